using System.Numerics;
using Orvane.Content.Scenes.Battle;
using Orvane.Engine.Drawing;
using Orvane.Engine.Geometry;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;

namespace Orvane.Content.Scenes.Versus;

/// <summary>
/// Shows both fields of a match, gates and camps included, as large as they fit in the window clear of the
/// interface's pieces (the top bar, the side panel, the build bar), whatever the window's shape and wherever
/// the rig stands. The picture goes into the largest free part of the window: on a tall window that is the
/// full width between the build bar and the side panel, on a wide one the part left of the side panel. The
/// rig keeps its place and the camera its distance, as the phases set them; the framing turns only the lens
/// and slides the camera sideways within its rig.
/// </summary>
internal sealed class VersusFraming : Component
{
    /// <summary>The interface's pieces the fields stay clear of.</summary>
    public IReadOnlyList<UiRect> KeepClear { get; set; } = [];

    /// <summary>Canvas units, at a canvas width of 1366, kept free between the fields and the window's edges or the interface.</summary>
    public float Gap { get; set; } = 12f;

    private const float Widest = 100f;

    private Vector3[] points = [];
    private (int W, int H, Vector3 Rig, float Z, float Layout) last;

    protected override void OnLateFrame()
    {
        if (SceneObject.GetComponent<Camera>() is not { } camera || World is not { } world || Transform.Parent is not { } rig)
        {
            return;
        }

        var now = (world.Screen.Width, world.Screen.Height, rig.Position, Transform.LocalPosition.Z, Layout());
        if (now == last || now.Width <= 0 || now.Height <= 0)
        {
            return;
        }

        last = now;
        if (points.Length == 0)
        {
            points = BoardFraming.Gather(world);
        }

        var (w, h) = (now.Width, now.Height);
        var gap = Gap * w / 1366f;
        for (var round = 0; round < 6; round++)
        {
            // A wider lens shrinks the picture about the middle of the window, by the ratio of the tangents.
            var box = Bounds(camera);
            var free = FreeBox((box.MaxX - box.MinX) / MathF.Max(1f, box.MaxY - box.MinY), w, h, gap);
            var ratio = MathF.Max((box.MaxX - box.MinX) / free.Width, (box.MaxY - box.MinY) / free.Height);
            var tan = MathF.Tan(camera.FieldOfView * 0.5f * Euler.Deg2Rad) * ratio;
            camera.FieldOfView = MathF.Min(Widest, 2f * MathF.Atan(tan) * Euler.Rad2Deg);

            // Then slide the camera until the picture sits in the middle of that free part.
            box = Bounds(camera);
            var pixelsPerUnit = h / 2f / MathF.Tan(camera.FieldOfView * 0.5f * Euler.Deg2Rad) / MeanDepth();
            var shift = new Vector2(((box.MinX + box.MaxX) / 2f) - free.Center.X, ((box.MinY + box.MaxY) / 2f) - free.Center.Y) / pixelsPerUnit;
            Transform.LocalPosition += new Vector3(shift.X, shift.Y, 0f);
        }
    }

    /// <summary>
    /// The largest picture of the given width-to-height shape that fits the window without touching the
    /// interface, centred in the free rectangle that holds it. The free rectangles worth trying have each
    /// side on a window edge or on an edge of one of the pieces.
    /// </summary>
    internal RectF FreeBox(float aspect, int w, int h, float gap)
    {
        Span<RectF> blocked = stackalloc RectF[KeepClear.Count];
        var n = 0;
        foreach (var piece in KeepClear)
        {
            if (piece.Exists() && piece.SceneObject.ActiveInHierarchy && piece.ScreenRect is { Width: > 0, Height: > 0 } r)
            {
                blocked[n++] = new RectF(r.X - gap, r.Y - gap, r.Width + (2 * gap), r.Height + (2 * gap));
            }
        }

        blocked = blocked[..n];
        Span<float> lefts = stackalloc float[n + 1];
        Span<float> rights = stackalloc float[n + 1];
        Span<float> bottoms = stackalloc float[n + 1];
        Span<float> tops = stackalloc float[n + 1];
        (lefts[0], rights[0], bottoms[0], tops[0]) = (gap, w - gap, gap, h - gap);
        for (var i = 0; i < n; i++)
        {
            (lefts[i + 1], rights[i + 1], bottoms[i + 1], tops[i + 1]) = (blocked[i].XMax, blocked[i].X, blocked[i].YMax, blocked[i].Y);
        }

        var (best, bestHeight) = (new RectF(gap, gap, w - (2 * gap), h - (2 * gap)), 0f);
        foreach (var l in lefts)
        {
            foreach (var r in rights)
            {
                foreach (var b in bottoms)
                {
                    foreach (var t in tops)
                    {
                        var room = new RectF(l, b, r - l, t - b);
                        var height = MathF.Min(room.Height, room.Width / aspect);
                        // Of rooms that hold the same picture, the roomiest, so the picture sits in the middle of the free space.
                        var better = height > bestHeight + 0.5f || (height > bestHeight - 0.5f && room.Width * room.Height > best.Width * best.Height);
                        if (better && l >= gap && r <= w - gap && b >= gap && t <= h - gap && Clear(room, blocked))
                        {
                            (best, bestHeight) = (room, height);
                        }
                    }
                }
            }
        }

        return bestHeight <= 0f ? best : new RectF(best.Center.X - (bestHeight * aspect / 2f), best.Center.Y - (bestHeight / 2f), bestHeight * aspect, bestHeight);
    }

    private static bool Clear(RectF room, ReadOnlySpan<RectF> blocked)
    {
        if (room.Width <= 0f || room.Height <= 0f)
        {
            return false;
        }

        foreach (var b in blocked)
        {
            if (b.Overlaps(room))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Where the interface's pieces stand, folded into one number that changes when any of them moves.</summary>
    private float Layout()
    {
        var sum = 0f;
        foreach (var piece in KeepClear)
        {
            if (piece.Exists() && piece.SceneObject.ActiveInHierarchy)
            {
                var r = piece.ScreenRect;
                sum += r.X + (3f * r.Y) + (7f * r.Width) + (13f * r.Height);
            }
        }

        return sum;
    }

    private (float MinX, float MaxX, float MinY, float MaxY) Bounds(Camera camera)
    {
        var projector = camera.Projector();
        var (minX, maxX, minY, maxY) = (float.MaxValue, float.MinValue, float.MaxValue, float.MinValue);
        foreach (var point in points)
        {
            var p = projector.ToScreen(point);
            (minX, maxX) = (MathF.Min(minX, p.X), MathF.Max(maxX, p.X));
            (minY, maxY) = (MathF.Min(minY, p.Y), MathF.Max(maxY, p.Y));
        }

        return (minX, maxX, minY, maxY);
    }

    private float MeanDepth()
    {
        var (at, forward) = (Transform.Position, Transform.Forward);
        var sum = 0f;
        foreach (var point in points)
        {
            sum += Vector3.Dot(point - at, forward);
        }

        return MathF.Max(1f, sum / points.Length);
    }
}
