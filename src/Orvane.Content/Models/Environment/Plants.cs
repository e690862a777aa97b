/*
 * Shapes the plants by adding primitives to a mesh builder that the caller owns; nothing is built
 * or returned here. EnvironmentModels hands these methods to Rig.Mesh as recipes, and they work
 * about the origin with the ground at y = 0. Sizes, angles and colours come from loop indexes,
 * fixed tables and one fixed seed, so a plant comes out the same each time. Palm, Bamboo and
 * Mushrooms finish with Patch, which hides the foot of the stem.
 */
using System.Numerics;
using Orvane.Content.Models.Kit;
using Orvane.Engine.Drawing;
using Orvane.Engine.Geometry;

namespace Orvane.Content.Models.Environment;

/// <summary>The plants: palm, bamboo, flower beds, fern, hedge and mushrooms, each on a little patch of its own.</summary>
internal static class Plants
{
    private static readonly Colour Bark = Colour.FromHex("#A8743F");
    private static readonly Colour Cane = Colour.FromHex("#9BCB4A");
    private static readonly Colour BambooDark = Colour.FromHex("#76A834");

    public static void Palm(MeshBuilder b)
    {
        var at = Vector3.Zero;
        var tilt = 0f;
        // The trunk is a stack of six tapering pieces, each leaning 2.5 degrees more than the
        // last, from 0 to 12.5. A piece is 0.3 long but the next starts only 0.28 further on, and
        // that overlap covers the joints where the trunk bends. When the loop ends, the running
        // position is the top of the trunk, which the fronds and the spheres below are placed
        // from.
        for (var i = 0; i < 6; i++)
        {
            var r = 0.12f - i * 0.009f;
            var rotation = new Vector3(tilt, 30, 0);
            var up = Vector3.Transform(Vector3.UnitY, Euler.ToRotation(rotation));
            b.Cylinder(r, 0.3f, i % 2 == 0 ? Bark : Palette.Wood, sides: 6, topRadius: r * 0.82f, at: at + up * 0.15f, rotation: rotation);
            at += up * 0.28f;
            tilt += 2.5f;
        }

        for (var i = 0; i < 7; i++)
        {
            // Seven fronds stand about 51 degrees apart. Their pitch cycles through 80, 88 and 96
            // degrees, so some reach up slightly and others droop.
            var yaw = i * 360f / 7 + 10f;
            b.Capsule(0.12f, 0.55f, i % 2 == 0 ? Palette.Leaf : Palette.LeafDark, sides: 5, rings: 2, at: at + Vector3.Transform(new Vector3(0, -0.05f, 0.36f), Euler.ToRotation(0, yaw, 0)), rotation: new(80 + (i % 3) * 8, yaw, 0), scale: new(1.7f, 1f, 0.35f));
        }

        for (var i = 0; i < 3; i++)
        {
            b.Sphere(0.075f, Palette.WoodDark, detail: 0, at: at + Vector3.Transform(new Vector3(0, -0.1f, 0.1f), Euler.ToRotation(0, i * 120f + 40f, 0)));
        }

        Patch(b, 0.3f);
    }

    public static void Bamboo(MeshBuilder b)
    {
        (float X, float Z, float H)[] canes = [(-0.14f, -0.08f, 1.35f), (0.1f, 0.1f, 1.1f), (0.16f, -0.16f, 0.85f), (-0.05f, 0.2f, 0.7f)];
        foreach (var (x, z, h) in canes)
        {
            // A cane is made of whole segments, so its height is rounded down: 1.35 / 0.22 gives 6
            // segments and a top at 1.32. The leaves are hung from that top and not from the
            // listed height, or they would float above the cane.
            var segments = (int)(h / 0.22f);
            for (var s = 0; s < segments; s++)
            {
                b.Cylinder(0.045f, 0.2f, s % 2 == 0 ? Cane : BambooDark, sides: 6, at: new(x, s * 0.22f + 0.1f, z));
                // Segments are 0.2 long on a pitch of 0.22, and this wider ring, centred on the
                // gap between them, closes it.
                b.Cylinder(0.055f, 0.025f, BambooDark, sides: 6, at: new(x, s * 0.22f + 0.21f, z));
            }

            var top = segments * 0.22f;
            b.Capsule(0.05f, 0.18f, Palette.Leaf, sides: 4, rings: 1, at: new(x + 0.1f, top - 0.05f, z), rotation: new(0, 0, -60), scale: new(1.4f, 1f, 0.3f));
            b.Capsule(0.05f, 0.16f, Palette.LeafDark, sides: 4, rings: 1, at: new(x - 0.09f, top - 0.12f, z + 0.02f), rotation: new(0, 20, 55), scale: new(1.4f, 1f, 0.3f));
        }

        Patch(b, 0.32f);
    }

    /// <summary>A round bed of leaves with flowers of five petals and a bright heart.</summary>
    public static void Flowers(MeshBuilder b, Colour petal, Colour heart)
    {
        // The flattened bed reaches up to 0.08 + 0.3 × 0.35 = 0.185, so even the lowest flower, at
        // 0.2, clears it.
        b.Sphere(0.3f, Palette.LeafDark, detail: 1, at: new(0, 0.08f, 0), scale: new(1.2f, 0.35f, 1.1f));
        (float X, float Z, float H)[] heads = [(-0.16f, -0.1f, 0.3f), (0.14f, -0.14f, 0.24f), (0.05f, 0.16f, 0.34f), (-0.12f, 0.18f, 0.22f), (0.22f, 0.1f, 0.2f)];
        foreach (var (x, z, h) in heads)
        {
            b.Cylinder(0.012f, h, Palette.Leaf, sides: 4, at: new(x, h / 2, z));
            for (var p = 0; p < 5; p++)
            {
                var a = p * MathF.Tau / 5;
                // Petals sit 72 degrees apart on a circle of 0.05. Neighbouring centres are about
                // 0.059 apart, less than two radii of 0.045, so the petals merge into one bloom.
                b.Sphere(0.045f, petal, detail: 0, at: new(x + MathF.Cos(a) * 0.05f, h, z + MathF.Sin(a) * 0.05f), scale: new(1f, 0.4f, 1f));
            }

            b.Sphere(0.03f, heart, detail: 0, at: new(x, h + 0.015f, z));
        }
    }

    public static void Fern(MeshBuilder b)
    {
        for (var i = 0; i < 9; i++)
        {
            // The extra 12 degrees on odd fronds makes the gaps uneven: the yaws run 0, 52, 80,
            // 132 and so on.
            var yaw = i * 40f + (i % 2) * 12f;
            var dir = Vector3.Transform(Vector3.UnitZ, Euler.ToRotation(0, yaw, 0));
            b.Capsule(0.08f, 0.36f, i % 2 == 0 ? Palette.Leaf : Palette.Jungle, sides: 5, rings: 2, at: dir * 0.2f + new Vector3(0, 0.2f, 0), rotation: new(55 + (i % 3) * 10, yaw, 0), scale: new(1.5f, 1f, 0.3f));
        }

        b.Sphere(0.1f, Palette.LeafDark, detail: 0, at: new(0, 0.08f, 0));
    }

    /// <summary>A trimmed hedge two cells long, with a few red berries.</summary>
    public static void Hedge(MeshBuilder b)
    {
        b.BevelBox(new Vector3(1.7f, 0.42f, 0.62f), 0.12f, Palette.LeafDark, at: new(0, 0.23f, 0));
        for (var i = 0; i < 5; i++)
        {
            b.Sphere(0.22f, i % 2 == 0 ? Palette.Leaf : Palette.LeafDark, detail: 1, at: new(-0.68f + i * 0.34f, 0.42f + (i % 2) * 0.04f, 0), scale: new(1f, 0.7f, 1.2f));
        }

        // A fixed seed puts the berries in the same places on each build. Every berry draws x,
        // then height, then side, so an added or reordered draw moves the berries after it.
        var random = new Rand(11);
        for (var i = 0; i < 9; i++)
        {
            // The box is 0.31 deep on either side of its middle, so a berry at 0.32 shows a little
            // more than half of itself.
            b.Sphere(0.035f, Palette.Red, detail: 0, at: new(random.Range(-0.75f, 0.75f), random.Range(0.25f, 0.55f), random.Range(0, 1f) < 0.5f ? -0.32f : 0.32f));
        }
    }

    public static void Mushrooms(MeshBuilder b)
    {
        (float X, float Z, float S)[] caps = [(0, 0, 1f), (0.2f, 0.12f, 0.6f), (-0.18f, 0.14f, 0.5f), (0.1f, -0.2f, 0.45f)];
        // The third number scales one mushroom about its own foot: the stem is 0.3 × s high and
        // centred at 0.15 × s, so it stands on the ground at any size, and the cap is centred on
        // its top.
        foreach (var (x, z, s) in caps)
        {
            b.Cylinder(0.06f * s, 0.3f * s, Palette.Cream, sides: 6, topRadius: 0.05f * s, at: new(x, 0.15f * s, z));
            b.Sphere(0.2f * s, Palette.Red, detail: 1, at: new(x, 0.3f * s, z), scale: new(1f, 0.6f, 1f));
            b.Sphere(0.035f * s, Palette.Cream, detail: 0, at: new(x + 0.08f * s, 0.4f * s, z + 0.05f * s));
            b.Sphere(0.03f * s, Palette.Cream, detail: 0, at: new(x - 0.07f * s, 0.39f * s, z - 0.07f * s));
        }

        Patch(b, 0.28f);
    }

    /// <summary>A low tuft of grass round a plant's foot, so it sits in the ground rather than on it.</summary>
    public static void Patch(MeshBuilder b, float radius)
    {
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.Tau / 6 + 0.3f;
            // Each blade leans 18 degrees away from the centre, since the tilt is taken from the
            // same angle as its place. Its base lies at 0.07 - 0.08 = -0.01, just under the
            // ground, so no gap shows below it.
            b.Cone(0.05f, 0.16f, i % 2 == 0 ? Palette.Leaf : Palette.LeafDark, sides: 4, at: new(MathF.Cos(a) * radius, 0.07f, MathF.Sin(a) * radius), rotation: new(MathF.Sin(a) * 18, 0, -MathF.Cos(a) * 18));
        }
    }
}
