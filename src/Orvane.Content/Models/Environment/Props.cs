/*
 * Builds three decorative models by handing fixed primitives to the caller's MeshBuilder, with one
 * unit to a cell, Y up and the ground at y = 0. The methods share only the colours and keep no
 * state, so they can run in any order. Upright shapes are placed by their centre, so one resting
 * on the ground has a y of half its height.
 */
using System.Numerics;
using Orvane.Content.Models.Kit;
using Orvane.Engine.Drawing;

namespace Orvane.Content.Models.Environment;

/// <summary>The props: a wash tub, a carved statue and a pond with lily pads.</summary>
internal static class Props
{
    private static readonly Colour Water = Colour.FromHex("#4FC3DC");
    private static readonly Colour Deep = Colour.FromHex("#2F9CC0");
    private static readonly Colour Sand = Colour.FromHex("#E9D29A");
    private static readonly Colour Carved = Colour.FromHex("#B98A55");

    /// <summary>A wooden wash tub with its washboard, a bucket and a short line of laundry, on one cell.</summary>
    public static void WashTub(MeshBuilder b)
    {
        b.Cylinder(0.24f, 0.26f, Palette.WoodLight, sides: 10, topRadius: 0.28f, at: new(0.05f, 0.13f, 0.05f));
        // The hoops follow the tub's taper: at y 0.07 the wall radius is 0.24 + 0.04 * 0.07 /
        // 0.26, about 0.25, and at y 0.2 it is about 0.27. Change the tub's radii and these must
        // change too.
        b.Torus(0.25f, 0.02f, Palette.Iron, sides: 10, tubeSides: 3, at: new(0.05f, 0.07f, 0.05f));
        b.Torus(0.27f, 0.02f, Palette.Iron, sides: 10, tubeSides: 3, at: new(0.05f, 0.2f, 0.05f));
        b.Cylinder(0.25f, 0.01f, Water, sides: 10, at: new(0.05f, 0.24f, 0.05f));
        b.Sphere(0.06f, Palette.Snow, detail: 0, at: new(0.12f, 0.26f, 0.0f));
        b.Sphere(0.05f, Palette.Snow, detail: 0, at: new(-0.02f, 0.26f, 0.1f));
        b.Box(new Vector3(0.18f, 0.34f, 0.03f), Palette.StoneLight, at: new(0.08f, 0.33f, 0.3f), rotation: new(-18, 0, 0));
        b.Cylinder(0.08f, 0.14f, Palette.Iron, sides: 8, topRadius: 0.09f, at: new(-0.3f, 0.07f, -0.25f));
        b.Cylinder(0.02f, 0.6f, Palette.WoodDark, sides: 4, at: new(-0.4f, 0.3f, 0.35f));
        b.Cylinder(0.02f, 0.6f, Palette.WoodDark, sides: 4, at: new(0.42f, 0.3f, 0.4f));
        b.Rod(new Vector3(-0.4f, 0.58f, 0.35f), new Vector3(0.42f, 0.58f, 0.4f), 0.006f, Palette.Cream, sides: 3);
        // The cloth hangs from the line: its top is at 0.48 + 0.09 = 0.57, just under the rod at
        // 0.58, and its z follows the rod's slant between the poles.
        b.Box(new Vector3(0.16f, 0.18f, 0.012f), Palette.Red, at: new(-0.2f, 0.48f, 0.365f));
        b.Box(new Vector3(0.14f, 0.16f, 0.012f), Palette.Energy, at: new(0.2f, 0.49f, 0.39f));
    }

    /// <summary>A tall carved head on a stepped plinth, with a flower garland, over four cells.</summary>
    public static void Statue(MeshBuilder b)
    {
        b.BevelBox(new Vector3(1.5f, 0.2f, 1.5f), 0.05f, Palette.StoneDark, at: new(0, 0.1f, 0));
        b.BevelBox(new Vector3(1.1f, 0.2f, 1.1f), 0.05f, Palette.Stone, at: new(0, 0.3f, 0));
        b.BevelBox(new Vector3(0.7f, 1.2f, 0.6f), 0.08f, Carved, at: new(0, 1.0f, 0));
        // The cap spans y 1.54 to 1.70 and so overlaps the head, which ends at 1.6, leaving no
        // gap. Its colour derives from Carved and follows any change to it.
        b.BevelBox(new Vector3(0.78f, 0.16f, 0.68f), 0.04f, Carved.Shade(-0.2f), at: new(0, 1.62f, 0));
        // The head's front face is at z = -0.3, so the mouth, nose and eyes straddle that plane;
        // the statue looks towards negative Z.
        b.Box(new Vector3(0.5f, 0.1f, 0.05f), Palette.Ink, at: new(0, 0.78f, -0.31f));
        b.Box(new Vector3(0.1f, 0.3f, 0.1f), Carved.Shade(-0.15f), at: new(0, 1.05f, -0.33f));
        b.Eyes(new Vector3(0, 1.3f, -0.28f), 0.3f, 0.09f);
        b.Torus(0.38f, 0.05f, Colour.FromHex("#F27FB2"), sides: 10, tubeSides: 4, at: new(0, 0.55f, 0));
        // The gold flowers sit on the garland: (0.3, -0.24) is about 0.38 from the centre, the
        // ring's radius.
        b.Sphere(0.06f, Palette.Gold, detail: 0, at: new(0.3f, 0.58f, -0.24f));
        b.Sphere(0.06f, Palette.Gold, detail: 0, at: new(-0.3f, 0.58f, -0.24f));
    }

    /// <summary>A round pond over two rows and three columns: a sandy rim, clear shallows, deep middle, lily pads and reeds.</summary>
    public static void Pond(MeshBuilder b)
    {
        b.Cylinder(1.0f, 0.06f, Sand, sides: 16, at: new(0, 0.03f, 0), scale: new(1.45f, 1f, 0.95f));
        // The layers climb in thin steps so that each shows above the last: sand ends at y 0.06,
        // water at 0.08, the deep middle at 0.095 and the pads at 0.105.
        b.Cylinder(0.9f, 0.02f, Water, sides: 16, at: new(0, 0.07f, 0), scale: new(1.45f, 1f, 0.95f));
        b.Cylinder(0.55f, 0.02f, Deep, sides: 14, at: new(0.05f, 0.085f, 0), scale: new(1.45f, 1f, 0.95f));
        foreach (var (x, z) in new[] { (-0.6f, 0.2f), (0.5f, -0.35f), (0.2f, 0.45f) })
        {
            b.Cylinder(0.14f, 0.01f, Palette.Leaf, sides: 7, at: new(x, 0.1f, z));
        }

        // This blossom repeats the first pad's x and z, so move the two together.
        b.Sphere(0.05f, Colour.FromHex("#F27FB2"), detail: 0, at: new(-0.6f, 0.13f, 0.2f));
        for (var i = 0; i < 5; i++)
        {
            // Odd reeds are taller and stand 0.07 further out, while the lean runs from -12 to 12
            // degrees, so the row looks uneven without random numbers.
            b.Cylinder(0.018f, 0.4f + i % 2 * 0.12f, Palette.LeafDark, sides: 4, at: new(1.15f + (i % 2) * 0.07f, 0.2f, -0.25f + i * 0.11f), rotation: new(0, 0, (i - 2) * 6));
        }

        b.Sphere(0.16f, Palette.Slate, detail: 0, at: new(-1.25f, 0.08f, -0.3f));
        b.Sphere(0.12f, Palette.StoneDark, detail: 0, at: new(-1.1f, 0.06f, 0.5f));
    }
}
