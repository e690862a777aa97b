/*
 * Builds the model of one wall block at a visual level. Build checks the level, makes the root and
 * body nodes, draws the mesh on the body and returns the root. Wall works with the level less one
 * as k: the base and its bricks come first, then k 0 and 1 get wooden stakes and return early,
 * while k 2 and 3 go on to the stone top. Stakes, merlons and banners take their heights from the
 * base, so changing it moves them too.
 */
using System.Numerics;
using Orvane.Content.Models.Kit;
using Orvane.Engine.Drawing;
using Orvane.Engine.Scenes;

namespace Orvane.Content.Models.Towers;

/// <summary>
/// A chunky block of wall filling its cell: a low stone footing with a wooden palisade at level 1,
/// taller stakes at 2, a stone wall with merlons at 3, and banners and a gold shield at 4.
/// </summary>
internal static class WallBlock
{
    public static SceneObject Build(int level)
    {
        // Throws for a level outside 1 to 4 before any scene object is made, so k runs from 0 to
        // 3.
        var k = TowerParts.Check(level) - 1;
        var (root, body) = TowerParts.Start($"Wall{level}", 0.62f);
        body.Draw(Rig.Mesh(TowerParts.Key("wall", level, "body"), b => Wall(b, k)));
        new TowerMotion(root, TowerParts.Key("wall", level, "motion"), body).Finish();
        return root;
    }

    private static void Wall(MeshBuilder b, int k)
    {
        // Gives 0.22 at levels 1 and 2, 0.62 at level 3 and 0.72 at level 4.
        var stone = k <= 1 ? 0.22f : 0.62f + 0.1f * (k - 2);
        b.BevelBox(new Vector3(0.94f, stone, 0.56f), 0.05f, Palette.StoneDark, at: new Vector3(0, stone / 2, 0));
        b.BevelBox(new Vector3(0.9f, 0.05f, 0.5f), 0.02f, Palette.Stone, at: new Vector3(0, stone + 0.01f, 0));

        // Bricks set into both long faces, staggered row by row.
        var rows = k <= 1 ? 1 : 4 + (k - 2);
        // The row count must suit the wall's height: at level 4 the fifth row is centred at 0.65
        // and ends at 0.695, just under the 0.72 top.
        for (var r = 0; r < rows; r++)
        {
            for (var i = 0; i < 4; i++)
            {
                var x = -0.33f + i * 0.22f + (r % 2) * 0.11f;
                // Odd rows shift by half a step, which puts their fourth brick at 0.44,
                // overhanging the wall's end at 0.47, so they keep three.
                if (x > 0.4f)
                {
                    continue;
                }

                var y = 0.09f + r * 0.14f;
                var colour = (i + r) % 2 == 0 ? Palette.Stone : Palette.StoneLight;
                // The wall's face lies at 0.28, so a brick centred at 0.285 is half sunk and
                // stands out by 0.02.
                b.Box(new Vector3(0.18f, 0.09f, 0.03f), colour, at: new Vector3(x, y, -0.285f));
                b.Box(new Vector3(0.18f, 0.09f, 0.03f), colour, at: new Vector3(x, y, 0.285f));
            }
        }

        if (k <= 1)
        {
            // Sharpened stakes lashed together along the top.
            var stake = 0.28f + 0.1f * k;
            for (var i = 0; i < 6; i++)
            {
                var x = -0.375f + i * 0.15f;
                var h = stake + (i % 2 == 0 ? 0.03f : -0.02f);
                var colour = i % 2 == 0 ? Palette.Wood : Palette.WoodLight;
                b.Cylinder(0.07f, h, colour, sides: 6, at: new Vector3(x, stone + h / 2, 0));
                b.Cone(0.07f, 0.12f, colour.Shade(0.15f), sides: 6, at: new Vector3(x, stone + h + 0.06f, 0));
            }

            for (var s = -1; s <= 1; s += 2)
            {
                b.BevelBox(new Vector3(0.92f, 0.05f, 0.05f), 0.015f, Palette.Thatch, at: new Vector3(0, stone + stake * 0.55f, s * 0.07f));
            }

            if (k == 1)
            {
                b.BevelBox(new Vector3(0.92f, 0.05f, 0.05f), 0.015f, Palette.Thatch, at: new Vector3(0, stone + stake * 0.2f, -0.07f));
            }

            return;
        }

        // Merlons along the top; gold-capped with banners and a shield at the highest level.
        for (var i = 0; i < 4; i++)
        {
            var x = -0.345f + i * 0.23f;
            b.BevelBox(new Vector3(0.17f, 0.16f + 0.03f * (k - 2), 0.46f), 0.03f, Palette.Stone, at: new Vector3(x, stone + 0.1f, 0));
            if (k == 3)
            {
                b.BevelBox(new Vector3(0.18f, 0.03f, 0.47f), 0.01f, Palette.Gold, at: new Vector3(x, stone + 0.2f, 0));
            }
        }

        b.BevelBox(new Vector3(0.96f, 0.06f, 0.6f), 0.02f, Palette.Slate, at: new Vector3(0, 0.03f, 0));
        if (k == 3)
        {
            for (var s = -1; s <= 1; s += 2)
            {
                b.BevelBox(new Vector3(0.16f, 0.3f, 0.02f), 0.006f, Palette.Red, at: new Vector3(s * 0.3f, stone - 0.12f, -0.3f));
                b.Wedge(new Vector3(0.16f, 0.06f, 0.02f), Palette.Red, at: new Vector3(s * 0.3f, stone - 0.3f, -0.3f), rotation: new Vector3(-90, 0, 0));
            }

            // Three discs turned to face -Z, each reaching 0.015 further out than the last so that
            // all three show.
            b.Cylinder(0.13f, 0.04f, Palette.Gold, sides: 10, at: new Vector3(0, stone * 0.55f, -0.3f), rotation: new Vector3(90, 0, 0));
            b.Cylinder(0.09f, 0.03f, Palette.Red, sides: 10, at: new Vector3(0, stone * 0.55f, -0.32f), rotation: new Vector3(90, 0, 0));
            b.Cylinder(0.03f, 0.03f, Palette.Gold, sides: 6, at: new Vector3(0, stone * 0.55f, -0.335f), rotation: new Vector3(90, 0, 0));
        }
    }
}
