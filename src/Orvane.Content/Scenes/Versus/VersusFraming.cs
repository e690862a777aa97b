using System.Numerics;
using Orvane.Content.Scenes.Battle;
using Orvane.Engine.Drawing;
using Orvane.Engine.Geometry;
using Orvane.Engine.Scenes;

namespace Orvane.Content.Scenes.Versus;

/// <summary>
/// Keeps both fields of a match, gates and camps included, whole in the window between the top bar and
/// the side panel, whatever the window's shape and wherever the rig stands. The rig keeps its place and
/// the camera its distance, as the phases set them; the framing turns only the lens and slides the camera
/// sideways within its rig.
/// </summary>
internal sealed class VersusFraming : Component
{
    /// <summary>Canvas units, at a canvas width of 1366, that the interface keeps for itself at each edge: the top bar, the build bar, the side panel.</summary>
    public float TopBand { get; set; } = 92f;
    public float BottomBand { get; set; } = 132f;
    public float LeftBand { get; set; } = 16f;
    public float RightBand { get; set; } = 292f;

    private const float Widest = 100f;

    private Vector3[] points = [];
    private (int W, int H, Vector3 Rig, float Z) last;

    protected override void OnLateFrame()
    {
        if (SceneObject.GetComponent<Camera>() is not { } camera || World is not { } world || Transform.Parent is not { } rig)
        {
            return;
        }

        var now = (world.Screen.Width, world.Screen.Height, rig.Position, Transform.LocalPosition.Z);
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
        var scale = w / 1366f;
        var (left, right) = (LeftBand * scale, w - (RightBand * scale));
        var (bottom, top) = (BottomBand * scale, h - (TopBand * scale));
        for (var round = 0; round < 6; round++)
        {
            // A wider lens shrinks the picture about the middle of the window, by the ratio of the tangents.
            var box = Bounds(camera);
            var ratio = MathF.Max((box.MaxX - box.MinX) / (right - left), (box.MaxY - box.MinY) / (top - bottom));
            var tan = MathF.Tan(camera.FieldOfView * 0.5f * Euler.Deg2Rad) * ratio;
            camera.FieldOfView = MathF.Min(Widest, 2f * MathF.Atan(tan) * Euler.Rad2Deg);

            // Then slide the camera until the picture sits in the middle of the free part of the window.
            box = Bounds(camera);
            var pixelsPerUnit = h / 2f / MathF.Tan(camera.FieldOfView * 0.5f * Euler.Deg2Rad) / MeanDepth();
            var shift = new Vector2(((box.MinX + box.MaxX) / 2f) - ((left + right) / 2f), ((box.MinY + box.MaxY) / 2f) - ((bottom + top) / 2f)) / pixelsPerUnit;
            Transform.LocalPosition += new Vector3(shift.X, shift.Y, 0f);
        }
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
