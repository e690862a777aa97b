/*
 * Builds the rocket launcher for one level: a geared post on the body, a yoke on the Turret node
 * and a tilted rack on the Barrel node. The rack's grid size comes from the Racks table, and Cell
 * turns a column and row into a position. Tips and Rack both use Cell, so the muzzle nodes and the
 * drawn rockets stay in line. Base, Yoke and Rack only add shapes, while Build owns the nodes, the
 * names and the motion.
 */
using System.Numerics;
using Orvane.Content.Models.Kit;
using Orvane.Engine.Drawing;
using Orvane.Engine.Scenes;

namespace Orvane.Content.Models.Towers;

/// <summary>A launcher rack tilted at the sky on a geared post: two rockets at level 1, six in two rows at level 4.</summary>
internal static class RocketTower
{
    /// <summary>
    /// Indexed by the zero-based level, giving 2, 3, 4 and 6 rockets. Yoke does not read this table
    /// but expects three columns at odd indexes, so a change here has to be matched there.
    /// </summary>
    private static readonly (int Columns, int Rows)[] Racks = [(2, 1), (3, 1), (2, 2), (3, 2)];

    public static SceneObject Build(int level)
    {
        var k = TowerParts.Check(level) - 1;
        var (root, body) = TowerParts.Start($"RocketTower{level}", 0.56f);
        var post = 0.26f + 0.06f * k;
        body.Draw(Rig.Mesh(TowerParts.Key("rocket", level, "body"), b => Base(b, k, post)));

        // Sits exactly on top of the post, which Base starts at 0.16, so that number must agree in
        // both places.
        var turret = Rig.Node("Turret", body, new Vector3(0, 0.16f + post, 0));
        turret.Draw(Rig.Mesh(TowerParts.Key("rocket", level, "yoke"), b => Yoke(b, k)));
        var (columns, rows) = Racks[k];
        var barrel = Rig.Node("Barrel", turret, new Vector3(0, 0.2f + 0.015f * k, 0), rotation: new Vector3(-22, 0, 0));
        barrel.Draw(Rig.Mesh(TowerParts.Key("rocket", level, "rack"), b => Rack(b, k, columns, rows)));
        var n = 0;
        foreach (var tip in Tips(columns, rows))
        {
            // The first node has the plain name Muzzle, as on the other towers, and the rest count
            // from Muzzle2, up to Muzzle6 at level 4. The order is that of Tips: the lowest row
            // first, and within a row from -X to +X.
            Rig.Node(n == 0 ? "Muzzle" : $"Muzzle{n + 1}", barrel, tip);
            n++;
        }

        new TowerMotion(root, TowerParts.Key("rocket", level, "motion"), body)
            .Recoil(barrel, new Vector3(0, -0.03f, -0.09f))
            .Finish();
        return root;
    }

    private const float Spacing = 0.15f;
    private const float Length = 0.42f;

    private static IEnumerable<Vector3> Tips(int columns, int rows)
    {
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                // The point is at z 0.21 + 0.14 = 0.35, inside the nose cone, which spans 0.27 to
                // 0.4.
                yield return Cell(c, r, columns, rows) + new Vector3(0, 0, Length / 2 + 0.14f);
            }
        }
    }

    /// <summary>
    /// Centres the grid on the barrel's origin, so the rack tilts about its middle. Three columns
    /// lie at -0.15, 0 and 0.15, two at -0.075 and 0.075. The division by 2f keeps the half step
    /// that an even count needs.
    /// </summary>
    private static Vector3 Cell(int c, int r, int columns, int rows) =>
        new((c - (columns - 1) / 2f) * Spacing, (r - (rows - 1) / 2f) * Spacing, 0);

    private static void Base(MeshBuilder b, int k, float post)
    {
        b.Footing(k, Palette.StoneDark, Palette.Slate);
        b.Cylinder(0.2f, post, Palette.Iron, sides: 8, topRadius: 0.15f, at: new Vector3(0, 0.16f + post / 2, 0));
        b.Torus(0.17f, 0.035f, Palette.Gold, sides: 10, tubeSides: 4, at: new Vector3(0, 0.2f + post * 0.3f, 0));
        // The teeth share the gold ring's height, 0.2 + post * 0.3, and together they read as a
        // gear. Change both expressions alike.
        b.RingOf(8, 0.2f, 0.2f + post * 0.3f, (m, at, yaw) => m.Box(new Vector3(0.05f, 0.05f, 0.04f), Palette.GoldDark, at: at, rotation: new Vector3(0, yaw, 0)));
        if (k >= 1)
        {
            // A crate of spare rockets beside the post.
            b.BevelBox(new Vector3(0.24f, 0.14f, 0.18f), 0.02f, Palette.WoodLight, at: new Vector3(0.24f, 0.23f, -0.2f), rotation: new Vector3(0, 15, 0));
            for (var i = 0; i < 2; i++)
            {
                // The spare rockets start at 0.29, just under the crate's top at 0.3, so they seem
                // to stand in it.
                var at = new Vector3(0.2f + i * 0.08f, 0.32f, -0.19f + i * 0.02f);
                b.Cylinder(0.03f, 0.06f, Palette.Cream, sides: 6, at: at);
                b.Cone(0.03f, 0.06f, Palette.Red, sides: 6, at: at + new Vector3(0, 0.06f, 0));
            }
        }

        if (k >= 2)
        {
            b.BevelBox(new Vector3(0.2f, 0.12f, 0.16f), 0.02f, Palette.Wood, at: new Vector3(-0.25f, 0.22f, 0.22f), rotation: new Vector3(0, -20, 0));
        }
    }

    private static void Yoke(MeshBuilder b, int k)
    {
        b.Cylinder(0.2f + 0.01f * k, 0.08f, Palette.IronDark, sides: 10, at: new Vector3(0, 0.03f, 0));
        // Odd k means three columns, which need half a Spacing, 0.075, more room on each side. At
        // level 2 the cheeks' inner faces are at 0.275 + 0.025 = 0.3, clear of the rack's half
        // width of 0.255.
        var wide = 0.2f + 0.075f * (k % 2 == 1 ? 1 : 0) + (k == 3 ? 0.01f : 0);
        for (var s = -1; s <= 1; s += 2)
        {
            b.BevelBox(new Vector3(0.05f, 0.26f, 0.16f), 0.02f, Palette.Iron, at: new Vector3(s * (wide + 0.05f), 0.15f, 0));
            b.Cylinder(0.045f, 0.04f, Palette.Gold, sides: 8, at: new Vector3(s * (wide + 0.08f), 0.2f, 0), rotation: new Vector3(0, 0, 90));
        }
    }

    /// <summary>
    /// An open cradle with the rockets lying in it, bodies, fins and noses in plain sight from above, so the
    /// launcher reads as rockets and not as a box.
    /// </summary>
    private static void Rack(MeshBuilder b, int k, int columns, int rows)
    {
        var w = columns * Spacing + 0.06f;
        var h = rows * Spacing;
        var frame = k == 3 ? Palette.Danger : Palette.Go;
        // The tray drops with the row count to stay under the lowest rockets: its centre is at
        // -0.085 for one row and -0.16 for two.
        b.BevelBox(new Vector3(w, 0.05f, Length), 0.02f, frame, at: new Vector3(0, -h / 2 - 0.01f, 0));
        for (var s = -1; s <= 1; s += 2)
        {
            var side = new Vector3(s * (w / 2 - 0.01f), -0.02f, 0);
            b.Box(new Vector3(0.03f, h * 0.75f, Length * 0.95f), frame.Shade(-0.12f), at: side);
            b.Box(new Vector3(0.035f, 0.03f, Length * 0.7f), Palette.Gold, at: side + new Vector3(0, h * 0.2f, 0));
        }

        var nose = k == 3 ? Palette.Gold : Palette.Red;
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                var at = Cell(c, r, columns, rows);
                b.Cylinder(0.045f, Length + 0.06f, Palette.Cream, sides: 8, at: at + new Vector3(0, 0, 0.03f), rotation: new Vector3(90, 0, 0));
                b.Cone(0.047f, 0.13f, nose, sides: 8, at: at + new Vector3(0, 0, Length / 2 + 0.125f), rotation: new Vector3(90, 0, 0));
                b.Cylinder(0.03f, 0.05f, Palette.IronDark, sides: 6, topRadius: 0.045f, at: at + new Vector3(0, 0, -Length / 2 - 0.02f), rotation: new Vector3(-90, 0, 0));
                // Two thin crossed plates make four fins. Their width of 0.13 must stay below
                // Spacing, or the fins of neighbouring rockets would touch.
                b.Box(new Vector3(0.13f, 0.012f, 0.08f), nose, at: at + new Vector3(0, 0, -Length / 2 + 0.05f));
                b.Box(new Vector3(0.012f, 0.13f, 0.08f), nose, at: at + new Vector3(0, 0, -Length / 2 + 0.05f));
            }
        }
    }
}
