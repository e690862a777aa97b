/*
 * Builds the cannon tower for one level as a small tree of nodes. The body holds the masonry, the
 * turret stands on it, and the barrel hangs from the turret with one or two muzzles at its tip, so
 * each part follows the one beneath it. Build works out the sizes from the level and hands them to
 * Shaft, Drum and Cannon, which only add shapes to the mesh builder they are given. The recoil
 * motion is attached last, once the nodes it moves exist.
 */
using System.Numerics;
using Orvane.Content.Models.Kit;
using Orvane.Engine.Drawing;
using Orvane.Engine.Scenes;

namespace Orvane.Content.Models.Towers;

/// <summary>A sturdy round stone tower with a cannon on a turning drum: taller, banded and battlemented as it grows, twin-barrelled from level 3.</summary>
internal static class BasicTower
{
    public static SceneObject Build(int level)
    {
        // k runs from 0 at level 1 to 3 at level 4, so k >= 2 below means level 3 and up.
        var k = TowerParts.Check(level) - 1;
        var (root, body) = TowerParts.Start($"BasicTower{level}", 0.56f);
        var height = 0.5f + 0.16f * k;
        var radius = 0.28f + 0.025f * k;
        // The shaft starts at y = 0.16, so its top is at 0.66 at level 1 and 1.14 at level 4. The
        // turret and parapet are placed from this value and rise with it.
        var top = 0.16f + height;
        body.Draw(Rig.Mesh(TowerParts.Key("basic", level, "body"), b => Shaft(b, k, height, radius, top)));

        var turret = Rig.Node("Turret", body, new Vector3(0, top + 0.06f, 0));
        turret.Draw(Rig.Mesh(TowerParts.Key("basic", level, "drum"), b => Drum(b, k)));
        var barrel = Rig.Node("Barrel", turret, new Vector3(0, 0.16f + 0.01f * k, 0.02f));
        var length = 0.36f + 0.05f * k;
        var bore = 0.08f + 0.012f * k;
        barrel.Draw(Rig.Mesh(TowerParts.Key("basic", level, "barrel"), b => Cannon(b, k, length, bore)));
        if (k >= 2)
        {
            // These x offsets must match those in Cannon, or shots leave beside the barrels: 0.12
            // either side at level 3, 0.13 at level 4. As children of the barrel, the muzzles move
            // with its recoil.
            Rig.Node("Muzzle", barrel, new Vector3(-0.1f - 0.01f * k, 0, length + 0.02f));
            Rig.Node("Muzzle2", barrel, new Vector3(0.1f + 0.01f * k, 0, length + 0.02f));
        }
        else
        {
            Rig.Node("Muzzle", barrel, new Vector3(0, 0, length + 0.02f));
        }

        new TowerMotion(root, TowerParts.Key("basic", level, "motion"), body)
            .Recoil(barrel, new Vector3(0, 0.01f, -0.1f - 0.015f * k))
            .Finish();
        return root;
    }

    /// <summary>
    /// Adds everything that stays still when the turret turns. The gun points along +z, while the
    /// door, window and banner sit on the -z side.
    /// </summary>
    private static void Shaft(MeshBuilder b, int k, float height, float radius, float top)
    {
        b.Footing(k, Palette.Stone, Palette.StoneDark);
        b.Cylinder(radius, height, Palette.Stone, sides: 8, topRadius: radius * 0.9f, at: new Vector3(0, 0.16f + height / 2, 0));
        // Integer division makes this 1, 1, 2 and 3 bands for levels 1 to 4.
        var bands = 1 + k / 2 + (k == 3 ? 1 : 0);
        for (var i = 0; i < bands; i++)
        {
            var y = 0.16f + height * (i + 1) / (bands + 1);
            // The shaft narrows to 0.9 of its radius at the top, so each band takes the shaft's
            // radius at its own height plus 0.02 to stand proud of the wall.
            var r = radius * (1f - 0.1f * (i + 1) / (bands + 1)) + 0.02f;
            b.Cylinder(r, 0.05f, Palette.StoneDark, sides: 8, at: new Vector3(0, y, 0));
        }

        // Loose blocks in the masonry, in two tones, so the shaft reads as built and not turned.
        var stones = 3 + k;
        for (var i = 0; i < stones; i++)
        {
            // Fixed steps scatter the blocks without random numbers, so a level looks the same
            // each time. At level 1 the yaws are 20, 157.5 and 295 degrees, and the height
            // fractions 0, 0.618 and 0.236.
            var yaw = i * 137.5f + 20f;
            var y = 0.22f + (height - 0.12f) * ((i * 0.618f) % 1f);
            var r = radius * (1f - 0.1f * (y - 0.16f) / height);
            // The block is pushed out along +z to the wall, then swung round by yaw. Giving the
            // box the same yaw keeps its thin side facing outwards.
            var at = Vector3.Transform(new Vector3(0, y, r + 0.005f), Orvane.Engine.Geometry.Euler.ToRotation(0, yaw, 0));
            b.Box(new Vector3(0.12f, 0.07f, 0.04f), i % 2 == 0 ? Palette.StoneLight : Palette.StoneDark, at: at, rotation: new Vector3(0, yaw, 0));
        }

        // A wooden door and a slit window on the side the camera sees.
        b.BevelBox(new Vector3(0.15f, 0.2f, 0.05f), 0.02f, Palette.Wood, at: new Vector3(0, 0.26f, -radius + 0.005f));
        // This disc is centred on the door's top edge and as wide as the door, which gives it a
        // round arch.
        b.Cylinder(0.075f, 0.05f, Palette.Wood, sides: 8, at: new Vector3(0, 0.36f, -radius + 0.005f), rotation: new Vector3(90, 0, 0));
        // At 72% of the height the tapered wall is at about 0.93 of the base radius, hence the
        // factor.
        b.Box(new Vector3(0.035f, 0.12f, 0.03f), Palette.Ink, at: new Vector3(0, 0.16f + height * 0.72f, -radius * 0.93f));
        if (k >= 1)
        {
            // A red banner with a gold disc, hung from the top.
            var by = top - 0.12f - 0.03f * k;
            // The banner lengthens by 0.04 a level while its centre drops by 0.03, so its upper
            // edge stays within 0.02 of the shaft's top.
            b.Box(new Vector3(0.18f, 0.26f + 0.04f * k, 0.025f), Palette.Red, at: new Vector3(0.0f, by, -radius * 0.93f - 0.02f), rotation: new Vector3(-5, 0, 0));
            b.Wedge(new Vector3(0.18f, 0.07f, 0.025f), Palette.Red, at: new Vector3(0, by - 0.17f - 0.02f * k, -radius * 0.93f - 0.012f), rotation: new Vector3(-90, 0, 0));
            b.Cylinder(0.045f, 0.02f, Palette.Gold, sides: 8, at: new Vector3(0, by + 0.02f, -radius * 0.93f - 0.04f), rotation: new Vector3(90, 0, 0));
        }

        // The parapet with merlons: more of them, and gold-capped, as the tower grows.
        var rim = radius * 0.9f + 0.06f;
        b.Cylinder(rim, 0.12f, Palette.StoneDark, sides: 8, topRadius: rim + 0.02f, at: new Vector3(0, top + 0.04f, 0));
        var merlons = k >= 2 ? 8 : 6;
        // Eight merlons stand 45 degrees apart, so the phase turns them by half a step.
        b.RingOf(merlons, rim - 0.03f, top + 0.15f, (m, at, yaw) => m.BevelBox(new Vector3(0.1f + 0.01f * k, 0.11f, 0.08f), 0.018f, Palette.Stone, at: at, rotation: new Vector3(0, yaw, 0)), phase: 22.5f);
        if (k == 3)
        {
            b.Torus(rim + 0.01f, 0.025f, Palette.Gold, sides: 12, tubeSides: 4, at: new Vector3(0, top - 0.02f, 0));
            b.Flag(new Vector3(-rim + 0.05f, top + 0.2f, rim * 0.3f), 0.42f, Palette.Red);
        }
    }

    private static void Drum(MeshBuilder b, int k)
    {
        var r = 0.19f + 0.02f * k;
        b.Cylinder(r, 0.12f, k >= 2 ? Palette.Iron : Palette.WoodLight, sides: 10, at: new Vector3(0, 0.04f, 0));
        b.Torus(r, 0.022f, k == 3 ? Palette.Gold : Palette.IronDark, sides: 10, tubeSides: 4, at: new Vector3(0, 0.1f, 0));

        // The gun carriage: two wooden cheeks either side of the trunnions.
        var wide = k >= 2 ? 0.23f + 0.01f * k : 0.12f + 0.01f * k;
        // s is -1, then 1, for the two sides. The cheeks stand wider from level 3 to take both
        // barrels.
        for (var s = -1; s <= 1; s += 2)
        {
            b.Box(new Vector3(0.05f, 0.16f, 0.22f), Palette.Wood, at: new Vector3(s * wide, 0.17f, 0), rotation: new Vector3(0, 0, 0));
        }
    }

    private static void Cannon(MeshBuilder b, int k, float length, float bore)
    {
        var offsets = k >= 2 ? new[] { -0.1f - 0.01f * k, 0.1f + 0.01f * k } : [0f];
        foreach (var x in offsets)
        {
            var at = new Vector3(x, 0, 0);
            // The length and centre are chosen so that the barrel runs from z = -0.12, where the
            // breech ball sits, to z = length, whatever the level.
            b.Cylinder(bore, length + 0.12f, Palette.IronDark, sides: 8, topRadius: bore * 0.85f, at: at + new Vector3(0, 0, (length - 0.12f) / 2), rotation: new Vector3(90, 0, 0));
            b.Cylinder(bore * 1.3f, 0.07f, Palette.Iron, sides: 8, at: at + new Vector3(0, 0, length - 0.02f), rotation: new Vector3(90, 0, 0));
            b.Cylinder(bore * 0.6f, 0.02f, Palette.Pupil, sides: 8, at: at + new Vector3(0, 0, length + 0.016f), rotation: new Vector3(90, 0, 0));
            b.Sphere(bore * 1.2f, Palette.IronDark, detail: 0, at: at + new Vector3(0, 0, -0.12f));
            b.Cylinder(bore * 1.12f, 0.04f, k == 3 ? Palette.Gold : Palette.Iron, sides: 8, at: at + new Vector3(0, 0, length * 0.35f), rotation: new Vector3(90, 0, 0));
            b.Cylinder(0.03f, 0.08f, Palette.IronDark, sides: 6, at: at + new Vector3(0, 0, -0.2f), rotation: new Vector3(90, 0, 0));
        }

        if (k >= 2)
        {
            b.Box(new Vector3(0.32f + 0.02f * k, 0.05f, 0.08f), Palette.Iron, at: new Vector3(0, 0, -0.02f));
        }
    }
}
