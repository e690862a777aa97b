/*
 * Builds the road trap for one level as a fixed plate and a separate Spikes node that is thrust
 * upward when it strikes. Build turns the level into a zero-based k, which sets sizes, materials
 * and the length of the thrust. Plate and Spikes both take their size from Radius, so the spikes
 * stay within the plate as it grows, and Spikes calls Spike for each single point.
 */
using System.Numerics;
using Orvane.Content.Models.Kit;
using Orvane.Engine.Drawing;
using Orvane.Engine.Scenes;

namespace Orvane.Content.Models.Towers;

/// <summary>
/// A flat spiked trap set into the road: a wooden hatch with a few spikes at level 1, an iron plate with a
/// ring of teeth and a gold rim at level 4. The "Spikes" jump up when it strikes.
/// </summary>
internal static class SpikeTrap
{
    public static SceneObject Build(int level)
    {
        var k = TowerParts.Check(level) - 1;
        var (root, body) = TowerParts.Start($"Trap{level}", 0.5f + 0.03f * k);
        body.Draw(Rig.Mesh(TowerParts.Key("trap", level, "plate"), b => Plate(b, k)));
        var spikes = Rig.Node("Spikes", body, new Vector3(0, 0.02f, 0));
        spikes.Draw(Rig.Mesh(TowerParts.Key("trap", level, "spikes"), b => Spikes(b, k)));
        // On the body, so it stays put while the spikes jump.
        Rig.Node("Muzzle", body, new Vector3(0, 0.1f, 0));
        new TowerMotion(root, TowerParts.Key("trap", level, "motion"), body)
            .Thrust(spikes, new Vector3(0, 0.07f + 0.01f * k, 0))
            .Finish();
        return root;
    }

    private static float Radius(int k) => 0.3f + 0.035f * k;

    private static void Plate(MeshBuilder b, int k)
    {
        var r = Radius(k);
        var plate = k >= 2 ? Palette.Iron : Palette.Wood;
        b.Cylinder(r + 0.04f, 0.04f, Palette.IronDark, sides: 8, at: new Vector3(0, 0.02f, 0));
        // The plate spans 0.02 to 0.07 and so rises 0.03 above the dark base, which shows as a rim
        // 0.04 wide. The planks, centred at 0.072, stand just proud of it.
        b.Cylinder(r, 0.05f, plate, sides: 8, at: new Vector3(0, 0.045f, 0));
        if (k < 2)
        {
            // Planks across the hatch.
            for (var i = -1; i <= 1; i++)
            {
                b.Box(new Vector3(0.015f, 0.012f, r * 1.7f), Palette.WoodDark, at: new Vector3(i * r * 0.5f, 0.072f, 0));
            }
        }

        b.RingOf(8, r + 0.02f, 0.05f, (m, at, yaw) => m.Sphere(0.025f, k == 3 ? Palette.Gold : Palette.Slate, detail: 0, at: at), phase: 22.5f);
        if (k >= 1)
        {
            // Saw teeth round the rim, pointing in.
            var teeth = 8 + 4 * k;
            b.RingOf(teeth, r - 0.02f, 0.09f, (m, at, yaw) => m.Cone(0.035f, 0.09f, k == 3 ? Palette.Gold : Palette.StoneLight, sides: 4, at: at, rotation: new Vector3(-60, yaw + 180, 0)));
        }

        if (k == 3)
        {
            b.Torus(r + 0.05f, 0.022f, Palette.Gold, sides: 12, tubeSides: 4, at: new Vector3(0, 0.04f, 0));
        }
    }

    private static void Spikes(MeshBuilder b, int k)
    {
        var r = Radius(k) * 0.7f;
        var height = 0.16f + 0.03f * k;
        var count = 4 + 3 * k;
        Spike(b, Vector3.Zero, height * 1.15f, k);
        for (var i = 0; i < count; i++)
        {
            // The first half of the indexes goes to the inner ring at half radius, the rest to the
            // outer one. At level 1 the inner spikes stand at 15 and 195 degrees and the outer
            // ones at 30 and 210, so none hides straight behind another.
            var ring = i < count / 2 ? 0.5f : 1f;
            var yaw = i * 360f / (count / 2 == 0 ? 1 : count / 2) + ring * 30f;
            var at = Vector3.Transform(new Vector3(0, 0, r * ring), Orvane.Engine.Geometry.Euler.ToRotation(0, yaw, 0));
            // Heights fall away from the middle: 1.15 of the base height at the centre, 0.975 on
            // the inner ring and 0.9 on the outer.
            Spike(b, at, height * (1.05f - 0.15f * ring), k);
        }
    }

    private static void Spike(MeshBuilder b, Vector3 at, float height, int k)
    {
        b.Cylinder(0.035f, 0.04f, Palette.IronDark, sides: 5, at: at + new Vector3(0, 0.05f, 0));
        b.Cone(0.032f, height * 0.7f, Palette.Slate, sides: 5, at: at + new Vector3(0, 0.07f + height * 0.35f, 0));
        // The tip starts at 0.57 of the height, inside the shaft that ends at 0.7, so no gap
        // shows. The point ends at 0.07 + 0.87 * height, about 0.23 for the centre spike at level
        // 1.
        b.Cone(0.014f, height * 0.3f, k == 3 ? Palette.Gold : Palette.StoneLight, sides: 5, at: at + new Vector3(0, 0.07f + height * 0.72f, 0));
    }
}
