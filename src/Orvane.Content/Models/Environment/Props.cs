using System.Numerics;
using Orvane.Content.Models.Kit;
using Orvane.Engine.Drawing;

namespace Orvane.Content.Models.Environment;

/// <summary>The larger props: a thatched wash hut, a carved statue and a pond with lily pads.</summary>
internal static class Props
{
    private static readonly Colour Water = Colour.FromHex("#4FC3DC");
    private static readonly Colour Deep = Colour.FromHex("#2F9CC0");
    private static readonly Colour Sand = Colour.FromHex("#E9D29A");
    private static readonly Colour Carved = Colour.FromHex("#B98A55");

    /// <summary>A hut on stilts with a thatched roof, a wash tub and a line of laundry, over four cells.</summary>
    public static void WashHut(MeshBuilder b)
    {
        b.BevelBox(new Vector3(1.1f, 0.08f, 1.0f), 0.03f, Palette.WoodLight, at: new(-0.2f, 0.2f, 0.2f));
        foreach (var (x, z) in new[] { (-0.7f, -0.25f), (0.3f, -0.25f), (-0.7f, 0.65f), (0.3f, 0.65f) })
        {
            b.Cylinder(0.045f, 0.2f, Palette.WoodDark, sides: 5, at: new(x, 0.1f, z));
        }

        b.BevelBox(new Vector3(0.95f, 0.6f, 0.85f), 0.03f, Palette.Wood, at: new(-0.2f, 0.54f, 0.2f));
        b.Box(new Vector3(0.26f, 0.42f, 0.02f), Palette.WoodDark, at: new(-0.2f, 0.45f, -0.235f));
        b.Box(new Vector3(0.2f, 0.16f, 0.02f), Palette.Gold, at: new(0.12f, 0.6f, -0.235f));
        b.Cone(0.9f, 0.6f, Palette.Thatch, sides: 4, at: new(-0.2f, 1.14f, 0.2f), rotation: new(0, 45, 0), scale: new(1f, 1f, 0.95f));
        b.Cone(0.22f, 0.2f, Palette.Thatch.Shade(-0.15f), sides: 4, at: new(-0.2f, 1.48f, 0.2f), rotation: new(0, 45, 0));

        // The tub and the line in front.
        b.Cylinder(0.2f, 0.2f, Palette.WoodLight, sides: 8, topRadius: 0.24f, at: new(0.5f, 0.1f, -0.55f));
        b.Cylinder(0.2f, 0.01f, Water, sides: 8, at: new(0.5f, 0.19f, -0.55f));
        b.Box(new Vector3(0.14f, 0.24f, 0.03f), Palette.StoneLight, at: new(0.52f, 0.25f, -0.45f), rotation: new(-15, 0, 0));
        b.Cylinder(0.025f, 0.7f, Palette.WoodDark, sides: 4, at: new(-0.85f, 0.35f, -0.6f));
        b.Cylinder(0.025f, 0.7f, Palette.WoodDark, sides: 4, at: new(0.15f, 0.35f, -0.6f));
        b.Rod(new Vector3(-0.85f, 0.66f, -0.6f), new Vector3(0.15f, 0.66f, -0.6f), 0.008f, Palette.Cream, sides: 3);
        b.Box(new Vector3(0.2f, 0.24f, 0.015f), Palette.Red, at: new(-0.6f, 0.53f, -0.6f));
        b.Box(new Vector3(0.18f, 0.2f, 0.015f), Palette.Energy, at: new(-0.33f, 0.55f, -0.6f));
        b.Box(new Vector3(0.16f, 0.22f, 0.015f), Palette.Cream, at: new(-0.08f, 0.54f, -0.6f));
    }

    /// <summary>A tall carved head on a stepped plinth, with a flower garland, over four cells.</summary>
    public static void Statue(MeshBuilder b)
    {
        b.BevelBox(new Vector3(1.5f, 0.2f, 1.5f), 0.05f, Palette.StoneDark, at: new(0, 0.1f, 0));
        b.BevelBox(new Vector3(1.1f, 0.2f, 1.1f), 0.05f, Palette.Stone, at: new(0, 0.3f, 0));
        b.BevelBox(new Vector3(0.7f, 1.2f, 0.6f), 0.08f, Carved, at: new(0, 1.0f, 0));
        b.BevelBox(new Vector3(0.78f, 0.16f, 0.68f), 0.04f, Carved.Shade(-0.2f), at: new(0, 1.62f, 0));
        b.Box(new Vector3(0.5f, 0.1f, 0.05f), Palette.Ink, at: new(0, 0.78f, -0.31f));
        b.Box(new Vector3(0.1f, 0.3f, 0.1f), Carved.Shade(-0.15f), at: new(0, 1.05f, -0.33f));
        b.Eyes(new Vector3(0, 1.3f, -0.28f), 0.3f, 0.09f);
        b.Torus(0.38f, 0.05f, Colour.FromHex("#F27FB2"), sides: 10, tubeSides: 4, at: new(0, 0.55f, 0));
        b.Sphere(0.06f, Palette.Gold, detail: 0, at: new(0.3f, 0.58f, -0.24f));
        b.Sphere(0.06f, Palette.Gold, detail: 0, at: new(-0.3f, 0.58f, -0.24f));
    }

    /// <summary>A round pond over two rows and three columns: a sandy rim, clear shallows, deep middle, lily pads and reeds.</summary>
    public static void Pond(MeshBuilder b)
    {
        b.Cylinder(1.0f, 0.06f, Sand, sides: 16, at: new(0, 0.03f, 0), scale: new(1.45f, 1f, 0.95f));
        b.Cylinder(0.9f, 0.02f, Water, sides: 16, at: new(0, 0.07f, 0), scale: new(1.45f, 1f, 0.95f));
        b.Cylinder(0.55f, 0.02f, Deep, sides: 14, at: new(0.05f, 0.085f, 0), scale: new(1.45f, 1f, 0.95f));
        foreach (var (x, z) in new[] { (-0.6f, 0.2f), (0.5f, -0.35f), (0.2f, 0.45f) })
        {
            b.Cylinder(0.14f, 0.01f, Palette.Leaf, sides: 7, at: new(x, 0.1f, z));
        }

        b.Sphere(0.05f, Colour.FromHex("#F27FB2"), detail: 0, at: new(-0.6f, 0.13f, 0.2f));
        for (var i = 0; i < 5; i++)
        {
            b.Cylinder(0.018f, 0.4f + i % 2 * 0.12f, Palette.LeafDark, sides: 4, at: new(1.15f + (i % 2) * 0.07f, 0.2f, -0.25f + i * 0.11f), rotation: new(0, 0, (i - 2) * 6));
        }

        b.Sphere(0.16f, Palette.Slate, detail: 0, at: new(-1.25f, 0.08f, -0.3f));
        b.Sphere(0.12f, Palette.StoneDark, detail: 0, at: new(-1.1f, 0.06f, 0.5f));
    }
}
