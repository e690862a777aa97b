/*
 * Floats short messages over world points, fed by the text event or by the static Show. Both ways
 * end in Place, which takes a hidden item from the pool, or clones the template, and starts it
 * there. Each late frame the owner takes the camera view once and passes it to every active item,
 * which rises, fades and finally hides itself. An item's active state is its only in-use mark, and
 * busyBelow lets the search skip the items known to be busy.
 */
using System.Numerics;
using Orvane.Engine.Drawing;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Core;

namespace Orvane.Game.Hud;

/// <summary>Floating texts over the field (hits, misses): each rises a little and fades in half a second of game time.</summary>
public sealed class UIOverlayText : Component
{
    public static UIOverlayText? instance;

    public SceneObject? rootOverlayItem;
    public List<UITextOverlayItem> overlayItemList = [];
    public Colour defaultColor = Colour.White;
    /// <summary>
    /// Lets only the first label set up decide the default colour. Copies made later may carry the
    /// tint of a message the template was showing, and must not replace it.
    /// </summary>
    public bool defaultColorSet;

    /// <summary>
    /// An instance whose component is gone counts as none: the static Show then drops its message
    /// and GetDefaultColor answers white.
    /// </summary>
    private static UIOverlayText? Live => instance.Exists() ? instance : null;

    protected override void OnCreate() => instance = this;

    protected override void OnStart()
    {
        if (!UIControl.ShowTextOverlay())
        {
            SceneObject.SetActive(false);
            return;
        }

        if (rootOverlayItem is not null)
        {
            var first = OverlayPool.Item<UITextOverlayItem>(rootOverlayItem);
            first.Init();
            first.SceneObject.SetActive(false);
            overlayItemList.Add(first);
        }
    }

    protected override void OnEnable() => Kelvask.onTextOverlayE += Show;

    protected override void OnLateFrame()
    {
        var view = OverlayView.Now(rootOverlayItem?.Transform.Parent);
        var dt = World!.Time.Delta;
        for (var i = 0; i < overlayItemList.Count; i++)
        {
            var item = overlayItemList[i];
            if (item.IsActive())
            {
                item.Rise(view, dt);
                if (!item.IsActive())
                {
                    // Keeps every item before busyBelow in use: with busyBelow at 5, freeing item
                    // 2 lowers it to 2, so the next search finds that item instead of cloning.
                    busyBelow = Math.Min(busyBelow, i);
                }
            }
        }
    }

    protected override void OnDisable() => Kelvask.onTextOverlayE -= Show;

    /// <summary>
    /// The zero alpha is a signal, not a transparent text: the item reads it as a request for the
    /// default colour.
    /// </summary>
    public void Show(string msg, Vector3 pos) => Place(msg, pos, new Colour(1, 1, 1, 0));

    public static void Show(string msg, Vector3 pos, Colour colour) => Live?.Place(msg, pos, colour);

    public static float GetDuration() => 0.5f;

    public static void SetDefaultColor(Colour colour)
    {
        if (Live is { defaultColorSet: false } s)
        {
            s.defaultColor = colour;
            s.defaultColorSet = true;
        }
    }

    public static Colour GetDefaultColor() => Live?.defaultColor ?? Colour.White;

    private int busyBelow;

    private void Place(string msg, Vector3 pos, Colour colour)
    {
        if (!this.Exists())
        {
            return;
        }

        var item = OverlayPool.Take(overlayItemList, rootOverlayItem, static i => !i.IsActive(), ref busyBelow);

        item?.Show(msg, pos + (new Vector3(0, 0.5f, 0) * World!.Time.Delta), colour);
    }
}

public sealed class UITextOverlayItem : Component
{
    public Vector3 targetPos;
    public float duration;
    public Label? label;
    public SceneObject? thisObj;
    public UiRect? rectT;
    public FadeGroup? canvasG;

    private bool ready;

    public void Init()
    {
        ready = true;
        thisObj = SceneObject;
        rectT = Transform as UiRect;
        canvasG = SceneObject.GetComponent<FadeGroup>() ?? SceneObject.AddComponent<FadeGroup>();
        canvasG.BlocksPointer = false;
        label = SceneObject.GetComponent<Label>() ?? SceneObject.GetComponentInChildren<Label>(true);
        if (label is not null)
        {
            UIOverlayText.SetDefaultColor(label.Color);
        }
    }

    public bool IsActive() => SceneObject.ActiveSelf;

    public void Show(string msg, Vector3 pos, Colour colour)
    {
        if (!ready)
        {
            Init();
        }

        // Restarts the life of a reused item, whose duration had run down to zero or below.
        targetPos = pos;
        duration = UIOverlayText.GetDuration();
        if (label is not null)
        {
            label.Text = msg;
            label.Color = colour.A > 0 ? colour : UIOverlayText.GetDefaultColor();
        }

        // Placed before it is activated, so that a reused item does not appear where its last
        // message ended.
        OverlayView.Now(Transform.Parent).Place(Transform, targetPos);
        SceneObject.SetActive(true);
    }

    /// <summary>One frame of rising and fading; the text hides when it has faded out.</summary>
    internal void Rise(in OverlayView view, float dt)
    {
        targetPos += new Vector3(0, 0.4f * dt, 0);
        view.Place(Transform, targetPos);
        duration -= dt;
        // Full strength until a quarter second is left, then a straight fade. In steps of 0.125
        // from 0.5, the remaining time of 0.375 and 0.25 gives alpha 1, 0.125 gives 0.5, and 0
        // hides the item.
        var alpha = duration > 0.25f ? 1f : duration * 4;
        canvasG?.Alpha = Math.Max(0, alpha);
        if (alpha <= 0)
        {
            SceneObject.SetActive(false);
        }
    }
}
