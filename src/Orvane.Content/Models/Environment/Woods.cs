/*
 * Builds the wooden scenery from tapered cylinders, discs and small accents given to the caller's
 * MeshBuilder. Cylinders stand along Y, so lying wood is rolled 90 degrees about Z, which puts the
 * base at positive X and the topRadius end at negative X. End faces are separate pale shapes
 * placed by hand, so changing a trunk's length, radius or turn means moving them too. Only the
 * pile shares a helper, LogAt, for its logs.
 */
using System.Numerics;
using Orvane.Content.Models.Kit;
using Orvane.Engine.Drawing;

namespace Orvane.Content.Models.Environment;

/// <summary>Wood: a stump, a log, a pile of logs, a long fallen trunk and a bare dry tree.</summary>
internal static class Woods
{
    private static readonly Colour Bark = Colour.FromHex("#7A4E2C");
    private static readonly Colour Rings = Colour.FromHex("#E2B877");
    private static readonly Colour Dry = Colour.FromHex("#9C8467");

    public static void Stump(MeshBuilder b)
    {
        b.Cylinder(0.3f, 0.34f, Bark, sides: 8, topRadius: 0.26f, at: new(0, 0.17f, 0));
        // The cut face reaches y 0.355, just above the bark's top at 0.34, and is 0.01 narrower,
        // which leaves a thin rim of bark.
        b.Cylinder(0.25f, 0.02f, Rings, sides: 8, at: new(0, 0.345f, 0));
        b.Torus(0.14f, 0.012f, Palette.WoodLight, sides: 8, tubeSides: 3, at: new(0, 0.358f, 0));
        for (var i = 0; i < 4; i++)
        {
            // Four roots at yaws 20, 110, 200 and 290. The same yaw turns both the offset and the
            // cylinder, so each root points away from the middle, and the pitch of 70 lays it
            // nearly flat.
            var yaw = i * 90f + 20f;
            var d = Vector3.Transform(Vector3.UnitZ, Orvane.Engine.Geometry.Euler.ToRotation(0, yaw, 0));
            b.Cylinder(0.07f, 0.22f, Bark, sides: 5, topRadius: 0.03f, at: d * 0.3f + new Vector3(0, 0.05f, 0), rotation: new(70, yaw, 0));
        }

        b.Sphere(0.06f, Palette.Red, detail: 0, at: new(0.2f, 0.2f, -0.2f), scale: new(1f, 0.5f, 1f));
    }

    /// <summary>
    /// A fallen trunk lying across two cells, tapering from its sawn end to its broken one, with a moss
    /// saddle, a snapped-off bough and a toadstool, so that from above it reads as a tree, not a plank.
    /// </summary>
    public static void Log(MeshBuilder b)
    {
        b.Cylinder(0.22f, 1.6f, Bark, sides: 7, topRadius: 0.16f, at: new(0, 0.2f, 0), rotation: new(0, 0, 90));
        // The trunk ends at x = 0.8, so the disc sits 0.005 beyond it to avoid flickering against
        // the end face. The discs are turned opposite ways so that both face outwards.
        b.Disc(0.19f, Rings, sides: 7, at: new(0.805f, 0.2f, 0), rotation: new(0, -90, 0));
        b.Disc(0.13f, Dry, sides: 7, at: new(-0.805f, 0.2f, 0), rotation: new(0, 90, 0));
        b.Sphere(0.28f, Palette.Leaf, detail: 0, at: new(-0.12f, 0.35f, 0), scale: new(1.3f, 0.32f, 0.85f));
        b.Cone(0.075f, 0.42f, Dry, sides: 5, at: new(0.42f, 0.5f, -0.04f), rotation: new(-15, 0, -35));
        b.Cylinder(0.03f, 0.12f, Palette.Cream, sides: 3, at: new(-0.45f, 0.06f, -0.3f));
        b.Cone(0.1f, 0.09f, Palette.Red, sides: 5, at: new(-0.45f, 0.15f, -0.3f));
    }

    public static void Pile(MeshBuilder b)
    {
        LogAt(b, new(0, 0.15f, -0.16f), 1.5f, 0.15f, yaw: 0);
        LogAt(b, new(0, 0.15f, 0.16f), 1.5f, 0.15f, yaw: 0);
        // The top log rests in the groove: 0.26 up and 0.16 across from each lower log is about
        // 0.305, just over two radii of 0.15.
        LogAt(b, new(0.05f, 0.41f, 0), 1.4f, 0.15f, yaw: 0);
        b.Box(new Vector3(0.08f, 0.6f, 0.08f), Palette.WoodDark, at: new(-0.8f, 0.3f, 0.34f));
        b.Box(new Vector3(0.08f, 0.6f, 0.08f), Palette.WoodDark, at: new(0.8f, 0.3f, -0.34f));
    }

    /// <summary>A short broken branch with a twig and a tuft of moss, light enough to go when a tower is built.</summary>
    public static void Branch(MeshBuilder b)
    {
        b.Cylinder(0.12f, 0.8f, Bark, sides: 7, topRadius: 0.09f, at: new(0, 0.12f, 0), rotation: new(0, 35, 90));
        // The cut face sits at the thick end: half the length, 0.4, turned by 35 degrees gives x =
        // 0.4 * cos 35 = 0.33 and z = -0.4 * sin 35 = -0.23.
        b.Cylinder(0.1f, 0.02f, Rings, sides: 7, at: new(0.33f, 0.12f, -0.23f), rotation: new(0, 35, 90));
        b.Cylinder(0.035f, 0.3f, Bark, sides: 5, topRadius: 0.015f, at: new(-0.05f, 0.3f, 0.1f), rotation: new(-25, 0, 20));
        b.Sphere(0.12f, Palette.Leaf, detail: 0, at: new(-0.12f, 0.22f, 0.08f), scale: new(1.5f, 0.4f, 1f));
        b.Sphere(0.05f, Palette.Red, detail: 0, at: new(0.15f, 0.05f, 0.2f));
    }

    public static void DryTree(MeshBuilder b)
    {
        b.Cylinder(0.11f, 1.1f, Dry, sides: 6, topRadius: 0.06f, at: new(0, 0.55f, 0), rotation: new(0, 0, 4));
        // Boughs are placed by their middle, chosen so the lower end is buried in the trunk: here
        // 0.25 back along 45 degrees from (0.2, 0.95) is about (0.02, 0.77).
        b.Cylinder(0.05f, 0.5f, Dry, sides: 5, topRadius: 0.02f, at: new(0.2f, 0.95f, 0), rotation: new(0, 0, -45));
        b.Cylinder(0.045f, 0.45f, Dry, sides: 5, topRadius: 0.02f, at: new(-0.18f, 0.8f, 0.05f), rotation: new(10, 0, 50));
        b.Cylinder(0.04f, 0.35f, Dry, sides: 5, topRadius: 0.015f, at: new(0.02f, 1.2f, -0.12f), rotation: new(-40, 0, 0));
        b.Cylinder(0.14f, 0.14f, Dry.Shade(-0.15f), sides: 6, topRadius: 0.1f, at: new(0, 0.07f, 0));
        b.Sphere(0.09f, Palette.StoneDark, detail: 0, at: new(0.22f, 0.05f, 0.15f));
    }

    /// <summary>
    /// Lays one log along X with a pale face on both ends. The faces are offset straight along X,
    /// which matches the log's axis at the yaw of 0 that Pile passes.
    /// </summary>
    private static void LogAt(MeshBuilder b, Vector3 at, float length, float radius, float yaw)
    {
        b.Cylinder(radius, length, Bark, sides: 8, at: at, rotation: new(0, yaw, 90));
        b.Cylinder(radius * 0.86f, 0.02f, Rings, sides: 8, at: at + new Vector3(length / 2, 0, 0), rotation: new(0, yaw, 90));
        b.Cylinder(radius * 0.86f, 0.02f, Rings, sides: 8, at: at - new Vector3(length / 2, 0, 0), rotation: new(0, yaw, 90));
    }
}
