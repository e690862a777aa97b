/*
 * Builds the ballista tower for one level from a chain of nodes: body, Turret, Barrel and Muzzle,
 * each the parent of the next. Build turns the level into a zero-based k and derives the deck
 * height and bow span from it. It hands these to Scaffold, Mount and Ballista, which only add
 * shapes to the mesh builder they are given. Because of the nesting, a turn of the turret carries
 * the barrel and muzzle along, while the recoil moves the barrel and muzzle alone.
 */
using System.Numerics;
using Orvane.Content.Models.Kit;
using Orvane.Engine.Drawing;
using Orvane.Engine.Scenes;

namespace Orvane.Content.Models.Towers;

/// <summary>
/// A tall timber scaffold with a great ballista on top: the tallest of the towers, taller again at
/// every level, stone-footed from level 3, with a gold-tipped bow at level 4.
/// </summary>
internal static class LongRangeTower
{
    public static SceneObject Build(int level)
    {
        var k = TowerParts.Check(level) - 1;
        var (root, body) = TowerParts.Start($"LongRangeTower{level}", 0.58f);
        // The deck rises 0.2 a level: 0.62, 0.82, 1.02 and 1.22. Both the scaffold and the turret
        // node are placed from this value, so the weapon stays on its platform.
        var deck = 0.62f + 0.2f * k;
        body.Draw(Rig.Mesh(TowerParts.Key("longrange", level, "body"), b => Scaffold(b, k, deck)));

        var turret = Rig.Node("Turret", body, new Vector3(0, deck + 0.06f, 0));
        turret.Draw(Rig.Mesh(TowerParts.Key("longrange", level, "mount"), b => Mount(b, k)));
        // The pivot at 0.2 is the top of the mount's wooden block, which spans 0.04 to 0.2. The -8
        // degree pitch lifts the front of the ballista, which points along +Z.
        var barrel = Rig.Node("Barrel", turret, new Vector3(0, 0.2f, 0), rotation: new Vector3(-8, 0, 0));
        var span = 0.26f + 0.04f * k;
        barrel.Draw(Rig.Mesh(TowerParts.Key("longrange", level, "ballista"), b => Ballista(b, k, span)));
        Rig.Node("Muzzle", barrel, new Vector3(0, 0.05f, 0.5f));
        new TowerMotion(root, TowerParts.Key("longrange", level, "motion"), body)
            .Recoil(barrel, new Vector3(0, 0.02f, -0.12f))
            .Finish();
        return root;
    }

    private static void Scaffold(MeshBuilder b, int k, float deck)
    {
        b.Footing(k, Palette.StoneDark, Palette.Slate);
        var foot = 0.3f;
        var head = 0.2f;
        var baseY = 0.16f;
        if (k >= 2)
        {
            // A stone lower storey carries the timber from level 3.
            var stone = 0.22f + 0.08f * (k - 2);
            b.BevelBox(new Vector3(0.62f, stone, 0.62f), 0.05f, Palette.Stone, at: new Vector3(0, baseY + stone / 2, 0));
            b.BevelBox(new Vector3(0.66f, 0.05f, 0.66f), 0.02f, Palette.StoneDark, at: new Vector3(0, baseY + stone, 0));
            // The door stands on the footing, so it has to be placed before baseY is raised to the
            // top of the stone.
            b.BevelBox(new Vector3(0.14f, 0.16f, 0.04f), 0.02f, Palette.Wood, at: new Vector3(0, baseY + 0.08f, -0.31f));
            baseY += stone;
            // The legs move in to stand on the block, whose half width is 0.31. At 0.3 a leg 0.07
            // thick would stick out over its edge.
            foot = 0.26f;
        }

        // Steps of 2 give only -1 and 1 on each axis, hence four corner legs, which lean in from
        // foot to head as they rise.
        for (var sx = -1; sx <= 1; sx += 2)
        {
            for (var sz = -1; sz <= 1; sz += 2)
            {
                b.Beam(new Vector3(sx * foot, baseY, sz * foot), new Vector3(sx * head, deck, sz * head), 0.07f, Palette.Wood);
            }
        }

        // Cross braces on each face, two storeys of them on the tall ones.
        var storeys = k >= 1 ? 2 : 1;
        for (var st = 0; st < storeys; st++)
        {
            // The braces follow the leaning legs, so height and half width are interpolated alike.
            // At level 2, with baseY 0.16 and deck 0.82, the storeys run from 0.16 to 0.49 and on
            // to 0.82, while the half width goes 0.3, 0.25, 0.2. The float product comes first, so
            // st / storeys is never an integer division.
            var y0 = baseY + (deck - baseY) * st / storeys;
            var y1 = baseY + (deck - baseY) * (st + 1) / storeys;
            var w0 = foot + (head - foot) * st / storeys;
            var w1 = foot + (head - foot) * (st + 1) / storeys;
            for (var face = 0; face < 4; face++)
            {
                var yaw = face * 90f;
                var q = Orvane.Engine.Geometry.Euler.ToRotation(0, yaw, 0);
                // Each brace is written once for the -Z side, and P turns its ends about the
                // vertical axis to the current face.
                Vector3 P(float x, float y, float z) => Vector3.Transform(new Vector3(x, y, z), q);
                b.Beam(P(-w0, y0 + 0.04f, -w0 - 0.01f), P(w1, y1 - 0.04f, -w1 - 0.01f), 0.035f, Palette.WoodLight, 0f);
                // Set 0.01 further out than its partner, so that the two braces cross without
                // lying in the same plane.
                b.Beam(P(w0, y0 + 0.04f, -w0 - 0.02f), P(-w1, y1 - 0.04f, -w1 - 0.02f), 0.035f, Palette.WoodDark, 0f);
            }
        }

        b.BevelBox(new Vector3(0.6f, 0.07f, 0.6f), 0.02f, Palette.WoodLight, at: new Vector3(0, deck + 0.01f, 0));
        for (var i = 0; i < 4; i++)
        {
            b.Box(new Vector3(0.6f, 0.01f, 0.012f), Palette.WoodDark, at: new Vector3(0, deck + 0.047f, -0.22f + i * 0.15f));
        }

        // A rope ladder up the front and a lookout flag at the back.
        b.Beam(new Vector3(-0.07f, baseY, -foot - 0.03f), new Vector3(-0.07f, deck, -head - 0.03f), 0.025f, Palette.Thatch, 0f);
        b.Beam(new Vector3(0.07f, baseY, -foot - 0.03f), new Vector3(0.07f, deck, -head - 0.03f), 0.025f, Palette.Thatch, 0f);
        if (k == 3)
        {
            b.Flag(new Vector3(-0.26f, deck + 0.04f, 0.26f), 0.5f, Palette.Red);
            b.BevelBox(new Vector3(0.64f, 0.03f, 0.64f), 0.01f, Palette.Gold, at: new Vector3(0, deck - 0.035f, 0));
        }
    }

    private static void Mount(MeshBuilder b, int k)
    {
        b.Cylinder(0.2f, 0.07f, Palette.WoodDark, sides: 10, at: new Vector3(0, 0.02f, 0));
        b.Torus(0.2f, 0.02f, k == 3 ? Palette.Gold : Palette.Iron, sides: 10, tubeSides: 4, at: new Vector3(0, 0.05f, 0));
        b.BevelBox(new Vector3(0.12f, 0.16f, 0.12f), 0.02f, Palette.Wood, at: new Vector3(0, 0.12f, 0));
    }

    private static void Ballista(MeshBuilder b, int k, float span)
    {
        var arms = k >= 2 ? Palette.Iron : Palette.WoodDark;
        b.BevelBox(new Vector3(0.1f, 0.07f, 0.72f), 0.02f, Palette.WoodLight, at: new Vector3(0, 0, 0.08f));
        b.BevelBox(new Vector3(0.14f, 0.1f, 0.1f), 0.02f, Palette.Iron, at: new Vector3(0, 0.01f, 0.34f));
        b.Cylinder(0.04f, 0.2f, Palette.IronDark, sides: 6, at: new Vector3(0, 0, -0.24f), rotation: new Vector3(0, 0, 90));

        // The bow: each arm bends back in two pieces, joined to the string at its tip.
        for (var s = -1; s <= 1; s += 2)
        {
            var root = new Vector3(s * 0.06f, 0.01f, 0.34f);
            var elbow = new Vector3(s * span * 0.6f, 0.02f, 0.3f);
            // The tip lies behind the root, at z 0.18 against 0.34, which gives the bow its
            // backward bend. Both string halves run from the tips to one point behind, so it looks
            // drawn. Span sets only the width: the tips are at 0.26 at level 1 and 0.38 at level
            // 4.
            var tip = new Vector3(s * span, 0.02f, 0.18f);
            b.Beam(root, elbow, 0.045f + 0.005f * k, arms, 0f);
            b.Beam(elbow, tip, 0.04f + 0.005f * k, arms, 0f);
            b.Sphere(0.03f, k == 3 ? Palette.Gold : Palette.IronDark, detail: 0, at: tip);
            b.Beam(tip, new Vector3(0, 0.03f, -0.08f), 0.012f, Palette.Cream, 0f);
        }

        // The bolt laid in its groove.
        b.Cylinder(0.018f, 0.56f, Palette.Wood, sides: 5, at: new Vector3(0, 0.05f, 0.18f), rotation: new Vector3(90, 0, 0));
        // The head spans z 0.45 to 0.55 and overlaps the shaft, which ends at 0.46. Build puts the
        // Muzzle at this same centre, so move them together.
        b.Cone(0.036f, 0.1f, k == 3 ? Palette.Gold : Palette.Slate, sides: 5, at: new Vector3(0, 0.05f, 0.5f), rotation: new Vector3(90, 0, 0));
        for (var i = 0; i < 3; i++)
        {
            // Each box is centred on the shaft and shows on both sides, so three of them 120
            // degrees apart read as six vanes.
            b.Box(new Vector3(0.005f, 0.05f, 0.08f), Palette.Red, at: new Vector3(0, 0.05f, -0.06f), rotation: new Vector3(0, 0, i * 120f));
        }
    }
}
