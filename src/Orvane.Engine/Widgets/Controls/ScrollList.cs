using System.Numerics;
using Orvane.Engine.Scenes;

namespace Orvane.Engine.Widgets;

/// <summary>
/// Moves its content inside a viewport by dragging and by the wheel. Past the ends the content
/// stretches and springs back; let go, it glides to a stop. Motion runs in real time.
/// The viewport clips its content (give it a <see cref="Clip"/>), so presses outside it miss the items.
/// </summary>
public sealed class ScrollList : Component, IBeginDrag, IDrag, IEndDrag, IScroll
{
    public UiRect? Content;

    /// <summary>The visible window; the object's own rectangle when unset.</summary>
    public UiRect? Viewport;
    public bool Horizontal;
    public bool Vertical = true;

    /// <summary>Seconds the content takes to spring back inside.</summary>
    public float Elasticity = 0.1f;
    public bool Inertia = true;

    /// <summary>The share of speed kept after one second of gliding.</summary>
    public float DecelerationRate = 0.135f;

    /// <summary>Canvas units moved per step of the wheel.</summary>
    public float WheelStep = 60f;
    public ActionList<Vector2> OnValueChanged = new();

    private Vector2 velocity;
    private bool dragging;
    private Vector2 dragStartContent;
    private Vector2 dragStartPointer;
    private Vector2 lastPosition;

    private UiRect View => Viewport ?? (UiRect)Transform;

    public bool IsDragging => dragging;

    /// <summary>0..1 along each axis: x 0 at the left end, y 1 at the top end.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            if (!Content.Exists())
            {
                return new Vector2(0, 1);
            }

            var c = ContentBounds(Vector2.Zero);
            var v = View.Rect;
            var x = c.Width > v.Width ? (v.X - c.X) / (c.Width - v.Width) : 0f;
            var y = c.Height > v.Height ? 1f - (c.YMax - v.YMax) / (c.Height - v.Height) : 1f;
            return new Vector2(x, y);
        }

        set
        {
            if (!Content.Exists())
            {
                return;
            }

            var c = ContentBounds(Vector2.Zero);
            var v = View.Rect;
            var move = Vector2.Zero;
            if (Horizontal && c.Width > v.Width)
            {
                move.X = (v.X - Math.Clamp(value.X, 0, 1) * (c.Width - v.Width)) - c.X;
            }

            if (Vertical && c.Height > v.Height)
            {
                move.Y = (v.YMax + (1 - Math.Clamp(value.Y, 0, 1)) * (c.Height - v.Height)) - c.YMax;
            }

            Content!.AnchoredPosition += move;
            velocity = Vector2.Zero;
        }
    }

    public void OnBeginDrag(PointerEvent e)
    {
        if (!Content.Exists() || !View.ScreenToLocal(e.Position, out var p))
        {
            return;
        }

        dragging = true;
        velocity = Vector2.Zero;
        dragStartPointer = p;
        dragStartContent = Content!.AnchoredPosition;
    }

    public void OnDrag(PointerEvent e)
    {
        if (!dragging || !Content.Exists() || !View.ScreenToLocal(e.Position, out var p))
        {
            return;
        }

        var wanted = dragStartContent + Axes(p - dragStartPointer);
        var delta = wanted - Content!.AnchoredPosition;
        var over = Offset(delta);
        if (over != Vector2.Zero)
        {
            // Past an end the content follows the pointer less and less, like a rubber band.
            var v = View.Rect;
            wanted += new Vector2(over.X - Rubber(over.X, v.Width), over.Y - Rubber(over.Y, v.Height));
        }

        Content.AnchoredPosition = wanted;
    }

    public void OnEndDrag(PointerEvent e) => dragging = false;

    public void OnScroll(PointerEvent e)
    {
        if (!Content.Exists())
        {
            return;
        }

        var d = e.Scroll;
        if (Vertical && !Horizontal && d.Y == 0)
        {
            d.Y = d.X;
        }

        // Wheel up shows what is above: the content moves down.
        var move = Axes(new Vector2(d.X, -d.Y) * WheelStep);
        Content!.AnchoredPosition += move + Offset(move);
        velocity = Vector2.Zero;
    }

    protected internal override void OnLateFrame()
    {
        if (!Content.Exists() || World is not { } world)
        {
            return;
        }

        var dt = world.Time.UnscaledDelta;
        var position = Content!.AnchoredPosition;
        if (!dragging && dt > 0)
        {
            var over = Offset(Vector2.Zero);
            var step = Vector2.Zero;
            for (var axis = 0; axis < 2; axis++)
            {
                var o = axis == 0 ? over.X : over.Y;
                ref var vel = ref axis == 0 ? ref velocity.X : ref velocity.Y;
                if (o != 0)
                {
                    // Critically damped spring back to the end.
                    var t = 1f - MathF.Exp(-dt * 4f / MathF.Max(0.01f, Elasticity));
                    var s = o * t;
                    if (MathF.Abs(o - s) < 0.5f)
                    {
                        s = o;
                    }

                    vel = 0;
                    if (axis == 0)
                    {
                        step.X = s;
                    }
                    else
                    {
                        step.Y = s;
                    }
                }
                else if (Inertia && vel != 0)
                {
                    vel *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(vel) < 1f)
                    {
                        vel = 0;
                    }

                    if (axis == 0)
                    {
                        step.X = vel * dt;
                    }
                    else
                    {
                        step.Y = vel * dt;
                    }
                }
            }

            if (step != Vector2.Zero)
            {
                Content.AnchoredPosition = position + step;
            }
        }
        else if (dragging && dt > 0)
        {
            var moved = (position - lastPosition) / dt;
            velocity = Vector2.Lerp(velocity, moved, MathF.Min(1f, dt * 10f));
        }

        if (Content.AnchoredPosition != lastPosition)
        {
            lastPosition = Content.AnchoredPosition;
            OnValueChanged.Fire(NormalizedPosition);
        }
    }

    private Vector2 Axes(Vector2 v) => new(Horizontal ? v.X : 0, Vertical ? v.Y : 0);

    /// <summary>The content's rectangle in the viewport's frame, as if moved by <paramref name="delta"/>.</summary>
    private Geometry.RectF ContentBounds(Vector2 delta)
    {
        var c = Content!;
        Span<Vector3> corners = stackalloc Vector3[4];
        c.GetWorldCorners(corners);
        var inv = View.WorldToLocal;
        var a = Vector3.Transform(corners[0], inv);
        var b = Vector3.Transform(corners[2], inv);
        var min = Vector2.Min(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)) + delta;
        var max = Vector2.Max(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)) + delta;
        return Geometry.RectF.FromMinMax(min, max);
    }

    /// <summary>How far the content must move to be back in bounds after moving by <paramref name="delta"/>.</summary>
    private Vector2 Offset(Vector2 delta)
    {
        var c = ContentBounds(delta);
        var v = View.Rect;
        var o = Vector2.Zero;
        if (Horizontal)
        {
            if (c.Width <= v.Width || c.X > v.X)
            {
                o.X = v.X - c.X;
            }
            else if (c.XMax < v.XMax)
            {
                o.X = v.XMax - c.XMax;
            }
        }

        if (Vertical)
        {
            if (c.Height <= v.Height || c.YMax < v.YMax)
            {
                o.Y = v.YMax - c.YMax;
            }
            else if (c.Y > v.Y)
            {
                o.Y = v.Y - c.Y;
            }
        }

        return o;
    }

    private static float Rubber(float over, float size) =>
        size <= 0 ? 0 : (1f - 1f / (MathF.Abs(over) * 0.55f / size + 1f)) * size * MathF.Sign(over);
}
