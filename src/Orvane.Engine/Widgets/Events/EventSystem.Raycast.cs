using System.Numerics;
using Orvane.Engine.Scenes;

namespace Orvane.Engine.Widgets;

public sealed partial class EventSystem
{
    /// <summary>
    /// The top-most object whose graphic stops the pointer at a screen point (pixels, y up): canvases
    /// from the top down, and inside one the last drawn first. Groups that do not block and clipped
    /// regions let the point through.
    /// </summary>
    public SceneObject? Raycast(Vector2 screen)
    {
        var canvases = CanvasesInDrawOrder();
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var c = canvases[i];
            var hit = Hit(c.SceneObject, screen / c.ScaleFactor);
            if (hit is not null)
            {
                return hit;
            }
        }

        return null;
    }

    /// <summary>
    /// A screen point (pixels, y up) where a press lands on the object or on something inside it; false
    /// when it is hidden, covered, or a control that cannot be used now. Drivers press widgets here.
    /// </summary>
    public bool TryLocate(SceneObject target, out Vector2 screen)
    {
        screen = default;
        if (!target.Exists() || !target.ActiveInHierarchy || target.Transform is not UiRect rect || rect.Canvas is null
            || target.GetComponent<Selectable>() is { IsInteractable: false })
        {
            return false;
        }

        var r = rect.ScreenRect;
        ReadOnlySpan<Vector2> tries = [new(0.5f, 0.5f), new(0.3f, 0.5f), new(0.7f, 0.5f), new(0.5f, 0.3f), new(0.5f, 0.7f), new(0.2f, 0.2f), new(0.8f, 0.8f), new(0.2f, 0.8f), new(0.8f, 0.2f)];
        foreach (var t in tries)
        {
            var p = new Vector2(r.X + r.Width * t.X, r.Y + r.Height * t.Y);
            if (Raycast(p) is { } hit && hit.Transform.IsChildOf(target.Transform))
            {
                screen = p;
                return true;
            }
        }

        return false;
    }

    private static SceneObject? Hit(SceneObject o, Vector2 point)
    {
        if (!o.ActiveSelf || o.IsDestroyed)
        {
            return null;
        }

        var rect = o.Transform as UiRect;
        Vector2 local = default;
        var haveLocal = rect is not null && ToLocal(rect, point, out local);
        var components = o.Components;
        for (var ci = 0; ci < components.Count; ci++)
        {
            var c = components[ci];
            if (c is FadeGroup { Enabled: true, BlocksPointer: false })
            {
                return null;
            }

            if (c is Clip { Enabled: true } && (!haveLocal || !rect!.Rect.Contains(local)))
            {
                return null;
            }
        }

        var children = o.Transform.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var hit = Hit(children[i].SceneObject, point);
            if (hit is not null)
            {
                return hit;
            }
        }

        if (!haveLocal)
        {
            return null;
        }

        for (var ci = 0; ci < components.Count; ci++)
        {
            var c = components[ci];
            if (c is Graphic { PointerTarget: true, IsActiveAndEnabled: true } g && g.Hits(local))
            {
                return o;
            }
        }

        return null;
    }

    private static bool ToLocal(UiRect rect, Vector2 canvasPoint, out Vector2 local)
    {
        if (!Matrix4x4.Invert(rect.LocalToWorld, out var inv))
        {
            local = default;
            return false;
        }

        var p = Vector3.Transform(new Vector3(canvasPoint, 0), inv);
        local = new Vector2(p.X, p.Y);
        return true;
    }
}
