/*
 * Shows a progress bar over each tower that raises the constructing event, using a small pool of
 * bars copied from one template. The pool takes a free bar, or clones one, and hands it the tower;
 * from then on the bar updates itself every late frame. When the work ends or the tower is gone,
 * the bar clears its tower and hides, and that null is what marks it free for the next event.
 */
using System.Numerics;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Core;
using Orvane.Game.Units;

namespace Orvane.Game.Hud;

/// <summary>Progress bars of towers being built, upgraded or sold.</summary>
public sealed class UIOverlayConstruct : Component
{
    public const int StartCount = 2;

    public SceneObject? rootOverlayItem;
    public List<UIConstructOverlayItem> overlayItemList = [];

    protected override void OnCreate()
    {
        if (rootOverlayItem is null)
        {
            return;
        }

        // The template serves as the first bar, so a StartCount of 2 makes only one copy.
        OverlayPool.Fill(overlayItemList, rootOverlayItem, StartCount);

        foreach (var item in overlayItemList)
        {
            item.Init();
        }
    }

    protected override void OnEnable() => Kelvask.onTowerConstructingE += _AddTower;

    protected override void OnDisable() => Kelvask.onTowerConstructingE -= _AddTower;

    public void _AddTower(UnitTower tower)
    {
        if (!this.Exists())
        {
            return;
        }

        var item = OverlayPool.Take(overlayItemList, rootOverlayItem, static i => i.tower is null);

        if (item is not null)
        {
            // SetTower comes before the activation because a freshly cloned bar runs Init there,
            // which hides its object; in the other order a new bar would stay hidden.
            item.SetTower(tower);
            item.SceneObject.SetActive(true);
        }
    }
}

/// <summary>One construction bar; it stands over its tower until the work is done.</summary>
public sealed class UIConstructOverlayItem : Component
{
    public UnitTower? tower;
    public Slider? slider;
    public SceneObject? thisObj;
    public UiRect? rectT;

    /// <summary>How far above the tower the bar stands, in world units.</summary>
    public float raise = 1.6f;

    private bool ready;

    public void Init()
    {
        ready = true;
        thisObj = SceneObject;
        rectT = Transform as UiRect;
        slider = SceneObject.GetComponent<Slider>();
        SceneObject.SetActive(false);
    }

    public void SetTower(UnitTower t)
    {
        tower = t;
        // Bars cloned after start-up have not been through the owner's OnCreate, so they are set
        // up on first use.
        if (!ready)
        {
            Init();
        }

        slider?.SetValueWithoutNotify(t.GetConstructionStatus());
        Follow();
    }

    protected override void OnLateFrame()
    {
        if (tower is not { } t || !t.Exists())
        {
            tower = null;
            SceneObject.SetActive(false);
            return;
        }

        slider?.SetValueWithoutNotify(t.GetConstructionStatus());
        if (!t.InConstruction())
        {
            tower = null;
            SceneObject.SetActive(false);
            return;
        }

        Follow();
    }

    /// <summary>
    /// Without a main camera the bar keeps its last place.
    /// </summary>
    private void Follow()
    {
        if (tower is { } t && CameraControl.GetMainCam() is { } cam)
        {
            Transform.Position = UI.ToInterface(cam.WorldToScreenPoint(t.GetPos() + new Vector3(0, raise, 0)));
        }
    }
}
