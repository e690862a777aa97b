/*
 * Builds a single stone, a loose cluster and a mossy boulder from squashed, turned spheres given
 * to the caller's MeshBuilder. Centres lie lower than the shapes' half-heights, so the stones look
 * bedded in the ground. The turns differ from stone to stone, which keeps the same coarse sphere
 * from looking repeated.
 */
using Orvane.Content.Models.Kit;
using Orvane.Engine.Drawing;

namespace Orvane.Content.Models.Environment;

/// <summary>Grey faceted stones: one, a pair across two cells, a mossy boulder over four.</summary>
internal static class Stones
{
    private static readonly Colour Light = Colour.FromHex("#A3A09A");
    private static readonly Colour Dark = Colour.FromHex("#85827D");
    private static readonly Colour Moss = Colour.FromHex("#6FAE3E");

    public static void Stone(MeshBuilder b)
    {
        // Squashed to 0.8, the half-height is about 0.27 against a centre at 0.17, so roughly 0.1
        // lies below ground.
        b.Sphere(0.34f, Light, detail: 0, at: new(0, 0.17f, 0), rotation: new(10, 30, 5), scale: new(1.15f, 0.8f, 1f));
        b.Sphere(0.18f, Dark, detail: 0, at: new(0.26f, 0.09f, 0.14f), rotation: new(40, 10, 20));
        b.Sphere(0.12f, Light, detail: 0, at: new(-0.26f, 0.06f, -0.16f), rotation: new(5, 70, 30));
    }

    /// <summary>Three stones and some pebbles spread over two rows and two columns.</summary>
    public static void Cluster(MeshBuilder b)
    {
        b.Sphere(0.42f, Light, detail: 0, at: new(-0.42f, 0.26f, -0.35f), rotation: new(12, 20, 8), scale: new(1f, 0.9f, 0.95f));
        b.Sphere(0.36f, Dark, detail: 0, at: new(0.45f, 0.22f, -0.3f), rotation: new(30, 60, 15), scale: new(1.1f, 0.8f, 1f));
        b.Sphere(0.46f, Light, detail: 0, at: new(0.1f, 0.3f, 0.45f), rotation: new(20, 10, 30), scale: new(1.05f, 0.85f, 1f));
        // The pebbles' centres are at half their radius, here 0.08 for 0.16, so a resized pebble
        // needs a new y as well.
        b.Sphere(0.16f, Dark, detail: 0, at: new(-0.6f, 0.08f, 0.5f), rotation: new(5, 10, 40));
        b.Sphere(0.12f, Light, detail: 0, at: new(0.0f, 0.06f, -0.1f));
        b.Sphere(0.1f, Dark, detail: 0, at: new(0.7f, 0.05f, 0.35f));
    }

    public static void Boulder(MeshBuilder b)
    {
        b.Sphere(0.85f, Light, detail: 1, at: new(0, 0.56f, 0), rotation: new(8, 25, 4), scale: new(1.05f, 0.78f, 0.95f));
        // The moss is flattened to 0.35 and only yawed, so it stays a level cap near the boulder's
        // top, at about 1.22.
        b.Sphere(0.55f, Moss, detail: 0, at: new(-0.1f, 1.0f, 0.05f), rotation: new(0, 40, 0), scale: new(1.2f, 0.35f, 1.1f));
        b.Sphere(0.35f, Dark, detail: 0, at: new(0.7f, 0.2f, -0.55f), rotation: new(30, 10, 20));
        b.Sphere(0.28f, Light, detail: 0, at: new(-0.72f, 0.16f, -0.6f), rotation: new(10, 70, 30));
        b.Sphere(0.22f, Dark, detail: 0, at: new(-0.7f, 0.12f, 0.7f), rotation: new(50, 20, 10));
    }
}
