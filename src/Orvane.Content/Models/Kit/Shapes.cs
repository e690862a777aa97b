using System.Numerics;
using Orvane.Engine.Drawing;
using Orvane.Engine.Geometry;

namespace Orvane.Content.Models.Kit;

/// <summary>Compound pieces that many toys share: eyes, rivets, rings of blocks, flags, ribbons of road.</summary>
internal static class Shapes
{
    /// <summary>
    /// Two round eyes with dark pupils and a spark of light, on the +z side of a head centred at
    /// <paramref name="at"/>: <paramref name="gap"/> apart, each of radius <paramref name="size"/>.
    /// </summary>
    public static MeshBuilder Eyes(this MeshBuilder b, Vector3 at, float gap, float size, float squint = 0f)
    {
        b.Eye(at + new Vector3(-gap / 2, 0, 0), size, -1, squint);
        return b.Eye(at + new Vector3(gap / 2, 0, 0), size, 1, squint);
    }

    /// <summary>One eye looking along +z; <paramref name="side"/> (-1 left, 1 right) turns its pupil a little outward.</summary>
    public static MeshBuilder Eye(this MeshBuilder b, Vector3 centre, float size, int side, float squint = 0f)
    {
        // However coarse the toy, it keeps its eyes.
        b.Keeping(k => k
            .Capsule(size, 0f, Palette.EyeWhite, sides: 7, rings: 4, at: centre, scale: new Vector3(1f, 1.15f - squint, 0.75f))
            .Capsule(size * 0.52f, 0f, Palette.Pupil, sides: 6, rings: 2, at: centre + new Vector3(side * size * 0.08f, -size * 0.1f, size * 0.55f), scale: new Vector3(1f, 1.1f, 0.55f)));
        b.Disc(size * 0.18f, Palette.EyeWhite, sides: 5, at: centre + new Vector3(side * size * 0.08f + size * 0.18f, size * 0.18f, size * 0.86f), rotation: new Vector3(0, 180, 0));
        if (squint > 0f)
        {
            b.Box(new Vector3(size * 2.3f, size * 0.35f, size * 0.5f), Palette.Ink, at: centre + new Vector3(0, size * 0.95f, size * 0.3f), rotation: new Vector3(0, 0, -side * 14f));
        }

        return b;
    }

    /// <summary><paramref name="count"/> copies of a block stood in a ring: battlements, rivets, spikes.</summary>
    public static MeshBuilder RingOf(this MeshBuilder b, int count, float radius, float y, Action<MeshBuilder, Vector3, float> piece, float phase = 0f)
    {
        for (var i = 0; i < count; i++)
        {
            var yaw = phase + i * 360f / count;
            var at = Vector3.Transform(new Vector3(0, 0, radius), Euler.ToRotation(0, yaw, 0)) + new Vector3(0, y, 0);
            piece(b, at, yaw);
        }

        return b;
    }

    /// <summary>A pennant on a pole standing at <paramref name="at"/>: a pole, a gold knob and a two-tone flag to +x.</summary>
    public static MeshBuilder Flag(this MeshBuilder b, Vector3 at, float height, Colour cloth)
    {
        b.Cylinder(0.022f, height, Palette.WoodDark, sides: 5, at: at + new Vector3(0, height / 2, 0));
        b.Capsule(0.04f, 0f, Palette.Gold, sides: 6, rings: 2, at: at + new Vector3(0, height + 0.02f, 0));
        b.Wedge(new Vector3(0.03f, 0.16f, 0.24f), cloth, at: at + new Vector3(0.13f, height - 0.09f, 0), rotation: new Vector3(0, -90, 0));
        b.Wedge(new Vector3(0.032f, 0.05f, 0.1f), cloth.Shade(0.35f), at: at + new Vector3(0.07f, height - 0.06f, 0), rotation: new Vector3(0, -90, 0));
        return b;
    }

    /// <summary>A bevelled plank standing between two points: posts, braces, handles.</summary>
    public static MeshBuilder Beam(this MeshBuilder b, Vector3 from, Vector3 to, float thickness, Colour colour, float bevel = 0.01f)
    {
        var d = to - from;
        var length = d.Length();
        if (length < 1e-5f)
        {
            return b;
        }

        var dir = d / length;
        var pitch = -MathF.Asin(Math.Clamp(dir.Y, -1f, 1f)) * Euler.Rad2Deg;
        var yaw = MathF.Atan2(dir.X, dir.Z) * Euler.Rad2Deg;
        return b.BevelBox(new Vector3(thickness, thickness, length), bevel, colour, at: (from + to) / 2, rotation: new Vector3(pitch, yaw, 0));
    }

    /// <summary>A round rod between two points.</summary>
    public static MeshBuilder Rod(this MeshBuilder b, Vector3 from, Vector3 to, float radius, Colour colour, int sides = 6)
    {
        var d = to - from;
        var length = d.Length();
        if (length < 1e-5f)
        {
            return b;
        }

        var dir = d / length;
        var pitch = MathF.Acos(Math.Clamp(dir.Y, -1f, 1f)) * Euler.Rad2Deg;
        var yaw = MathF.Atan2(dir.X, dir.Z) * Euler.Rad2Deg;
        return b.Cylinder(radius, length, colour, sides, at: (from + to) / 2, rotation: new Vector3(pitch, yaw, 0));
    }

    /// <summary>A faceted crystal standing on <paramref name="at"/>: a hexagonal shaft and a pointed cap, tilted by <paramref name="tilt"/>.</summary>
    public static MeshBuilder Crystal(this MeshBuilder b, Vector3 at, float radius, float height, Colour side, Colour tip, Vector3 tilt = default)
    {
        var q = Euler.ToRotation(tilt);
        var up = Vector3.Transform(Vector3.UnitY, q);
        var shaft = height * 0.7f;
        b.Cylinder(radius, shaft, side, sides: 6, topRadius: radius * 1.08f, at: at + up * (shaft / 2), rotation: tilt);
        b.Cone(radius * 1.08f, height - shaft, tip, sides: 6, at: at + up * (shaft + (height - shaft) / 2), rotation: tilt);
        return b;
    }
}
