using System.Numerics;
using Orvane.Engine.Scenes;

namespace Orvane.Engine.Widgets;

/// <summary>
/// The widgets' share of the frame. In the pointer stage it fits the canvases to the screen, lays out
/// the interface, finds what each pointer is over, from the top-most canvas down, and tells the widgets
/// there; at the end of the frame it lays out again so drawing sees this frame's changes.
/// It acts on the input edges only, so a driver presses widgets by pushing input events.
/// </summary>
public sealed partial class EventSystem
{
    private readonly World world;
    private readonly PointerEvent mouse = new();
    private readonly Dictionary<int, PointerEvent> fingers = [];
    private readonly List<Canvas> sorted = [];
    private readonly List<int> gone = [];

    private EventSystem(World world)
    {
        this.world = world;
        world.AddStage(FrameStage.Pointer, Process);
        world.AddStage(FrameStage.EndOfFrame, Prepare);
    }

    /// <summary>The world's event system, made and hooked into the frame on first need.</summary>
    public static EventSystem Of(World world) => world.Service(static w => new EventSystem(w));

    /// <summary>Pixels a held pointer must move before it drags rather than presses.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The widget that takes the keyboard, if any.</summary>
    public IFocusable? Focused { get; private set; }

    public PointerEvent Mouse => mouse;

    public void SetFocus(IFocusable? target)
    {
        if (ReferenceEquals(target, Focused))
        {
            return;
        }

        var old = Focused;
        Focused = target;
        old?.OnBlur();
        target?.OnFocus();
    }

    /// <summary>
    /// Whether the pointer is over an interface item that stops it. A negative id means the mouse
    /// (and the first finger); another id means that finger, or the mouse when no such finger is down.
    /// </summary>
    public bool IsPointerOverInterface(int pointerId = -1)
    {
        var input = world.Input;
        if (pointerId >= 0)
        {
            foreach (var t in input.Touches)
            {
                if (t.FingerId == pointerId)
                {
                    return Raycast(t.Position) is not null;
                }
            }
        }

        return input.PointerInside && Raycast(input.PointerPosition) is not null;
    }

    /// <summary>The root canvases in drawing order: later ones are drawn over earlier ones.</summary>
    public IReadOnlyList<Canvas> CanvasesInDrawOrder()
    {
        sorted.Clear();
        foreach (var c in world.Live<Canvas>())
        {
            if (c.IsRoot && c.Exists())
            {
                sorted.Add(c);
            }
        }

        // Stable: canvases of equal rank keep the order in which they came alive.
        var ranked = sorted.Select((c, i) => (c, i)).OrderBy(x => x.c.RenderOnTop).ThenBy(x => x.c.SortOrder).ThenBy(x => x.i).Select(x => x.c).ToList();
        sorted.Clear();
        sorted.AddRange(ranked);
        return sorted;
    }

    /// <summary>Fits the canvases and runs the layouts; drawing code calls it when it draws outside the frame.</summary>
    public void Prepare()
    {
        foreach (var c in world.Live<Canvas>())
        {
            c.Fit();
        }

        LayoutPass.Run(world);
    }

    private void Process()
    {
        Prepare();
        if (Focused is Component f && !f.IsActiveAndEnabled)
        {
            SetFocus(null);
        }

        var input = world.Input;
        var pos = input.PointerPosition;
        if (!input.PointerInside)
        {
            UpdateHover(mouse, null);
        }

        Run(mouse, pos, input.PointerInside ? Raycast(pos) : null, input.ButtonDown(0), input.ButtonUp(0), input.Scroll);

        // The first finger is the mouse already; the others are pointers of their own.
        gone.Clear();
        gone.AddRange(fingers.Keys);
        for (var i = 0; i < input.Touches.Count; i++)
        {
            var t = input.Touches[i];
            if (t.FingerId == input.PrimaryFingerId)
            {
                continue;
            }

            gone.Remove(t.FingerId);
            if (!fingers.TryGetValue(t.FingerId, out var e))
            {
                e = new PointerEvent { PointerId = t.FingerId, Position = t.Position };
                fingers[t.FingerId] = e;
            }

            var ended = t.Phase is Input.TouchPhase.Ended or Input.TouchPhase.Canceled;
            Run(e, t.Position, ended ? null : Raycast(t.Position), t.Phase == Input.TouchPhase.Began, ended, Vector2.Zero);
        }

        foreach (var id in gone)
        {
            var e = fingers[id];
            Run(e, e.Position, null, false, e.held, Vector2.Zero);
            fingers.Remove(id);
        }
    }

    private void Run(PointerEvent e, Vector2 pos, SceneObject? over, bool down, bool up, Vector2 scroll)
    {
        e.Delta = pos - e.Position;
        e.Position = pos;
        e.Over = over;
        e.Scroll = scroll;
        UpdateHover(e, over);

        if (up && e.held)
        {
            Release(e, over);
        }

        if (down)
        {
            Press(e, over);
        }

        if (e.held && !down && e.dragTarget.Exists())
        {
            if (!e.Dragging && e.Delta != Vector2.Zero && Vector2.Distance(pos, e.PressPosition) >= DragThreshold)
            {
                e.Dragging = true;
                Deliver<IBeginDrag>(e.dragTarget, e, static (h, ev) => h.OnBeginDrag(ev));
                if (e.Pressed is not null && e.Pressed != e.dragTarget)
                {
                    Deliver<IPointerUp>(e.Pressed, e, static (h, ev) => h.OnPointerUp(ev));
                    e.Pressed = null;
                }

                e.eligibleForClick = false;
            }

            if (e.Dragging && e.Delta != Vector2.Zero)
            {
                Deliver<IDrag>(e.dragTarget, e, static (h, ev) => h.OnDrag(ev));
            }
        }

        if (scroll != Vector2.Zero && HandlerUp<IScroll>(over) is { } scrolled)
        {
            Deliver<IScroll>(scrolled, e, static (h, ev) => h.OnScroll(ev));
        }
    }

    private void Press(PointerEvent e, SceneObject? over)
    {
        e.held = true;
        e.PressPosition = e.Position;
        e.eligibleForClick = true;
        e.Dragging = false;
        e.clickTarget = HandlerUp<IPointerClick>(over);
        e.dragTarget = HandlerUp<IDrag>(over);
        e.Pressed = HandlerUp<IPointerDown>(over) ?? e.clickTarget;
        if (e.Pressed is not null)
        {
            Deliver<IPointerDown>(e.Pressed, e, static (h, ev) => h.OnPointerDown(ev));
        }

        if (e.PointerId < 0)
        {
            SetFocus(HandlerUp<IFocusable>(over) is { } f ? f.GetComponents<IFocusable>().FirstOrDefault() : null);
        }
    }

    private void Release(PointerEvent e, SceneObject? over)
    {
        if (e.Pressed.Exists())
        {
            Deliver<IPointerUp>(e.Pressed, e, static (h, ev) => h.OnPointerUp(ev));
        }

        if (e.eligibleForClick && e.clickTarget.Exists() && HandlerUp<IPointerClick>(over) == e.clickTarget)
        {
            Deliver<IPointerClick>(e.clickTarget, e, static (h, ev) => h.OnPointerClick(ev));
        }

        if (e.Dragging && e.dragTarget.Exists())
        {
            Deliver<IEndDrag>(e.dragTarget, e, static (h, ev) => h.OnEndDrag(ev));
        }

        e.held = false;
        e.Dragging = false;
        e.Pressed = null;
        e.clickTarget = null;
        e.dragTarget = null;
        e.eligibleForClick = false;
    }

    private void UpdateHover(PointerEvent e, SceneObject? over)
    {
        var chain = e.hoverChain;
        var fresh = new List<SceneObject>();
        for (var t = over?.Transform; t is not null; t = t.Parent)
        {
            fresh.Add(t.SceneObject);
        }

        foreach (var o in chain)
        {
            if (!fresh.Contains(o) && o.Exists())
            {
                Deliver<IPointerExit>(o, e, static (h, ev) => h.OnPointerExit(ev));
            }
        }

        foreach (var o in fresh)
        {
            if (!chain.Contains(o))
            {
                Deliver<IPointerEnter>(o, e, static (h, ev) => h.OnPointerEnter(ev));
            }
        }

        chain.Clear();
        chain.AddRange(fresh);
    }

    /// <summary>The nearest object at or above <paramref name="o"/> with a live handler of the kind.</summary>
    private static SceneObject? HandlerUp<T>(SceneObject? o)
        where T : class
    {
        for (var t = o?.Transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var ci = 0; ci < components.Count; ci++)
            {
                var c = components[ci];
                if (c is T && c.IsActiveAndEnabled)
                {
                    return t.SceneObject;
                }
            }
        }

        return null;
    }

    private void Deliver<T>(SceneObject? o, PointerEvent e, Action<T, PointerEvent> call)
        where T : class
    {
        if (o is null)
        {
            return;
        }

        foreach (var c in o.Components.ToArray())
        {
            if (c is T h && c.IsActiveAndEnabled)
            {
                try
                {
                    call(h, e);
                }
                catch (Exception ex) when (ex is not HookException)
                {
                    world.Report(ex, c);
                }
            }
        }
    }
}
