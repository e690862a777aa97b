using System.Numerics;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Core;
using Orvane.Game.Units;

namespace Orvane.Game.Hud;

/// <summary>A pool of health and shield bars, one over each unit, grown from one template and never shrunk.</summary>
public sealed class UIOverlayHP : Component
{
    public const int StartCount = 30;

    public SceneObject? rootOverlayItem;
    public List<UIHPOverlayItem> overlayItemList = [];

    protected override void OnCreate()
    {
        if (rootOverlayItem is null)
        {
            return;
        }

        overlayItemList.Add(Item(rootOverlayItem));
        for (var i = 1; i < StartCount; i++)
        {
            overlayItemList.Add(Item(UI.Clone(rootOverlayItem, rootOverlayItem.Name)));
        }

        foreach (var item in overlayItemList)
        {
            item.Init();
            item.SceneObject.SetActive(false);
        }
    }

    private static UIHPOverlayItem Item(SceneObject o) => o.GetComponent<UIHPOverlayItem>() ?? o.AddComponent<UIHPOverlayItem>();

    protected override void OnEnable() => Kelvask.onNewUnitE += AddUnit;

    protected override void OnDisable() => Kelvask.onNewUnitE -= AddUnit;

    public void AddUnit(Unit unit)
    {
        if (!this.Exists())
        {
            return;
        }

        var item = overlayItemList.Find(static i => i.unit is null);
        if (item is null && rootOverlayItem is not null)
        {
            item = Item(UI.Clone(rootOverlayItem, rootOverlayItem.Name));
            overlayItemList.Add(item);
        }

        item?.SetUnit(unit);
    }
}

/// <summary>One bar: it sits over its unit on the screen and shows only while the unit is hurt or its shield is spent in part.</summary>
public sealed class UIHPOverlayItem : Component
{
    public Unit? unit;
    public Slider? slider;
    public SceneObject? thisObj;
    public UiRect? rectT;
    public FadeGroup? canvasG;
    public Slider? sliderSH;

    /// <summary>How far above the unit's position the bar stands, in world units.</summary>
    public float raise = 0.5f;

    private bool ready;

    public void Init()
    {
        ready = true;
        thisObj = SceneObject;
        rectT = Transform as UiRect;
        canvasG = SceneObject.GetComponent<FadeGroup>() ?? SceneObject.AddComponent<FadeGroup>();
        canvasG.BlocksPointer = false;
        canvasG.Interactable = false;
        slider = SceneObject.GetComponent<Slider>();
        sliderSH = Transform.ChildCount > 2 ? Transform.GetChild(2).SceneObject.GetComponent<Slider>() : null;
    }

    public void SetUnit(Unit u)
    {
        unit = u;
        if (!ready)
        {
            Init();
        }

        SceneObject.SetActive(true);
        Follow();
    }

    protected override void OnLateFrame() => Follow();

    private void Follow()
    {
        if (unit is not { } u || !u.Exists() || u.hp <= 0 || !u.SceneObject.ActiveInHierarchy)
        {
            unit = null;
            SceneObject.SetActive(false);
            return;
        }

        if (CameraControl.GetMainCam() is { } cam)
        {
            var p = cam.WorldToScreenPoint(u.GetPos() + new Vector3(0, raise, 0));
            Transform.Position = UI.ToInterface(p);
        }

        var full = u.GetFullHP();
        var hp = full > 0 ? u.hp / full : 0;
        var fullSh = u.GetFullSH();
        var sh = fullSh > 0 ? u.sh / fullSh : 0;
        slider?.SetValueWithoutNotify(hp);
        sliderSH?.SetValueWithoutNotify(sh);
        if (!UIControl.AlwaysShowHPOverlay() && canvasG is not null)
        {
            canvasG.Alpha = hp < 1 || (sh > 0 && sh < 1) ? 1 : 0;
        }
    }
}
