using System.Numerics;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Core;
using Orvane.Game.Powers;
using Orvane.Game.Units;

namespace Orvane.Game.Hud;

/// <summary>A pool of health and shield bars, one over each unit, grown from one template and never shrunk.</summary>
public sealed class UIOverlayHP : Component
{
    public const int StartCount = 30;

    public SceneObject? rootOverlayItem;
    public List<UIHPOverlayItem> overlayItemList = [];

    private int busyBelow;

    protected override void OnCreate()
    {
        if (rootOverlayItem is null)
        {
            return;
        }

        OverlayPool.Fill(overlayItemList, rootOverlayItem, StartCount);

        foreach (var item in overlayItemList)
        {
            item.Init();
            item.SceneObject.SetActive(false);
        }
    }

    protected override void OnEnable() => Kelvask.onNewUnitE += AddUnit;

    /// <summary>The camera and the bars' frame are taken once a frame for all the bars.</summary>
    protected override void OnLateFrame()
    {
        var view = OverlayView.Now(rootOverlayItem?.Transform.Parent);
        var always = UIControl.AlwaysShowHPOverlay();
        var perks = PerkManager.HoldsUnitPerks();
        for (var i = 0; i < overlayItemList.Count; i++)
        {
            var item = overlayItemList[i];
            if (item.unit is not null)
            {
                item.Follow(view, always, perks);
                if (item.unit is null)
                {
                    busyBelow = Math.Min(busyBelow, i);
                }
            }
        }
    }

    protected override void OnDisable() => Kelvask.onNewUnitE -= AddUnit;

    public void AddUnit(Unit unit)
    {
        if (!this.Exists())
        {
            return;
        }

        var item = OverlayPool.Take(overlayItemList, rootOverlayItem, static i => i.unit is null, ref busyBelow);
        item?.SetUnit(unit);
        if (item is { unit: null })
        {
            busyBelow = Math.Min(busyBelow, overlayItemList.IndexOf(item));
        }
    }
}

/// <summary>
/// One bar: it sits over its unit on the screen and shows only while the unit is hurt or its shield is
/// spent in part. A creep with a health display of its own borrows the bar as its slider and fill for as
/// long as it lives, so that display's colour fade and the life-display setting apply to this one bar.
/// </summary>
public sealed class UIHPOverlayItem : Component
{
    public Unit? unit;
    public Slider? slider;
    public SceneObject? thisObj;
    public UiRect? rectT;
    public FadeGroup? canvasG;
    public Slider? sliderSH;
    public UiImage? fill;

    /// <summary>How far above the unit's position the bar stands, in world units.</summary>
    public float raise = 0.5f;

    private bool ready;
    private CreepWorldCanvas? own;
    private (float Hp, float Sh, float Alpha) shown;
    private FullTerms terms = FullTerms.None;

    public void Init()
    {
        ready = true;
        thisObj = SceneObject;
        rectT = Transform as UiRect;
        canvasG = SceneObject.GetComponent<FadeGroup>() ?? SceneObject.AddComponent<FadeGroup>();
        canvasG.BlocksPointer = false;
        canvasG.Interactable = false;
        slider = SceneObject.GetComponent<Slider>();
        fill = slider?.Fill?.SceneObject.GetComponent<UiImage>();
        sliderSH = Transform.ChildCount > 2 ? Transform.GetChild(2).SceneObject.GetComponent<Slider>() : null;
    }

    public void SetUnit(Unit u)
    {
        unit = u;
        if (!ready)
        {
            Init();
        }

        shown = (float.NaN, float.NaN, -1f);
        terms = FullTerms.None;
        SceneObject.SetActive(true);
        Lend(u);
        Follow(OverlayView.Now(Transform.Parent), UIControl.AlwaysShowHPOverlay(), PerkManager.HoldsUnitPerks());
    }

    /// <summary>Moves the bar over its unit and shows its values, touching only what changed since the last frame.</summary>
    internal void Follow(in OverlayView view, bool alwaysShow, bool unitPerks)
    {
        if (unit is not { } u || !u.Exists() || u.hp <= 0 || !u.SceneObject.ActiveInHierarchy)
        {
            unit = null;
            TakeBack();
            SceneObject.SetActive(false);
            return;
        }

        view.Place(Transform, u.GetPos() + new Vector3(0, raise, 0));

        var (full, fullSh) = u.GetFullHPSH(ref terms, unitPerks);
        var hp = full > 0 ? u.hp / full : 0;
        var sh = fullSh > 0 ? u.sh / fullSh : 0;
        var alpha = canvasG is null ? shown.Alpha
            : own is { } o && !o.SceneObject.ActiveSelf ? 0
            : alwaysShow || hp < 1 || (sh > 0 && sh < 1) ? 1 : 0;
        if ((hp, sh, alpha) == shown)
        {
            return;
        }

        if (hp != shown.Hp)
        {
            slider?.SetValueWithoutNotify(hp);
        }

        if (sh != shown.Sh)
        {
            sliderSH?.SetValueWithoutNotify(sh);
        }

        if (alpha != shown.Alpha && alpha >= 0)
        {
            canvasG!.Alpha = alpha;
        }

        shown = (hp, sh, alpha);
    }

    private void Lend(Unit u)
    {
        own = (u as UnitCreep)?.hpCanvas?.GetComponent<CreepWorldCanvas>();
        if (own is null)
        {
            return;
        }

        own.hpSlider = slider;
        own.fillImage = fill;
        own.ResetDamageColorLerp();
    }

    private void TakeBack()
    {
        if (own is not null && own.hpSlider == slider)
        {
            own.hpSlider = null;
            own.fillImage = null;
        }

        own = null;
    }
}
