using System.Numerics;
using Orvane.Engine.Drawing;
using Orvane.Engine.Geometry;

namespace Orvane.Desktop.Rendering;

/// <summary>Fits the sun's shadow volume around what the camera sees of the ground and the things on it.</summary>
internal static class SunShadow
{
    /// <summary>Things stand at most this high above the ground; taller ones still cast, from above the fit.</summary>
    private const float CasterHeight = 6f;

    public static Matrix4x4 Fit(ViewSetup view, Vector3 sunForward, int mapSize, float reach)
    {
        var lightView = Matrix4x4.CreateLookAtLeftHanded(Vector3.Zero, sunForward, MathF.Abs(sunForward.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY);
        var ground = Plane3.Through(Vector3.UnitY, Vector3.Zero);
        var points = new List<Vector3>(16);
        var corners = view.Corners(MathF.Min(view.Camera.Far, reach));
        for (var i = 0; i < 4; i++)
        {
            var near = corners[i];
            var far = corners[i + 4];
            var dir = far - near;
            var length = dir.Length();
            var ray = new Ray(near, dir);
            var hit = ground.Raycast(ray, out var t) && t < length ? ray.GetPoint(t) : far with { Y = MathF.Max(0f, far.Y) };
            var flat = hit - view.Position;
            if (flat.Length() > reach)
            {
                hit = view.Position + Vector3.Normalize(flat) * reach;
            }

            points.Add(hit with { Y = 0f });
            points.Add(hit with { Y = CasterHeight });
        }

        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in points)
        {
            var l = Vector3.Transform(p, lightView);
            min = Vector3.Min(min, l);
            max = Vector3.Max(max, l);
        }

        // Whole texels, so the shadows do not crawl as the camera slides.
        var texel = MathF.Max(max.X - min.X, max.Y - min.Y) / mapSize;
        if (texel > 0)
        {
            min.X = MathF.Floor(min.X / texel) * texel;
            min.Y = MathF.Floor(min.Y / texel) * texel;
            max.X = min.X + texel * mapSize;
            max.Y = min.Y + texel * mapSize;
        }

        var nearZ = min.Z - 40f;
        var farZ = max.Z + 1f;
        var projection = new Matrix4x4(
            2f / (max.X - min.X), 0, 0, 0,
            0, 2f / (max.Y - min.Y), 0, 0,
            0, 0, 2f / (farZ - nearZ), 0,
            -(max.X + min.X) / (max.X - min.X), -(max.Y + min.Y) / (max.Y - min.Y), -(farZ + nearZ) / (farZ - nearZ), 1);
        return lightView * projection;
    }

    /// <summary>The brightest sun of the world, or a warm afternoon one when the scene has none.</summary>
    public static (Vector3 Forward, Colour Colour, float Strength, bool Shadows) Sun(IReadOnlyList<Light> lights)
    {
        Light? best = null;
        foreach (var l in lights)
        {
            if (l.Kind == LightKind.Directional && (best is null || l.Intensity > best.Intensity))
            {
                best = l;
            }
        }

        if (best is null)
        {
            return (Vector3.Transform(Vector3.UnitZ, Euler.ToRotation(55, -35, 0)), Colour.FromHex("#FFF1D6") * 0.65f, 0.75f, true);
        }

        return (best.Transform.Forward, best.Colour * best.Intensity, best.ShadowStrength, best.CastShadows);
    }
}
