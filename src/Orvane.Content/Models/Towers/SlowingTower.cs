/*
 * Builds the ice tower for one level: a pedestal on the body, a Crystal node floating over it and,
 * from level 3, a separate Shards node around that. Build derives the pedestal and crystal heights
 * from the zero-based level and passes them to Pedestal and Gem, so the drawn shapes and the node
 * positions agree. Pedestal, Gem and Shards only add shapes to the builder they receive. One
 * TowerMotion collects the movements of both nodes and is finished once, after the optional shards
 * have been added.
 */
using System.Numerics;
using Orvane.Content.Models.Kit;
using Orvane.Engine.Drawing;
using Orvane.Engine.Geometry;
using Orvane.Engine.Scenes;

namespace Orvane.Content.Models.Towers;

/// <summary>A frosty pedestal with a great ice crystal that hovers and turns; more crystals, then a ring of floating shards, as it grows.</summary>
internal static class SlowingTower
{
    public static SceneObject Build(int level)
    {
        var k = TowerParts.Check(level) - 1;
        var (root, body) = TowerParts.Start($"SlowingTower{level}", 0.55f);
        var pedestal = 0.2f + 0.07f * k;
        body.Draw(Rig.Mesh(TowerParts.Key("slowing", level, "body"), b => Pedestal(b, k, pedestal)));

        // Pedestal also starts its column at 0.16, so this is the column's top: 0.36 at level 1
        // and 0.57 at level 4.
        var top = 0.16f + pedestal;
        var height = 0.5f + 0.14f * k;
        var crystal = Rig.Node("Crystal", body, new Vector3(0, top + 0.1f, 0));
        crystal.Draw(Rig.Mesh(TowerParts.Key("slowing", level, "crystal"), b => Gem(b, k, height)));
        Rig.Node("Muzzle", crystal, new Vector3(0, height * 0.6f, 0));

        // Kept in a variable because the shards may still add a spin. Finish must wait until after
        // that branch.
        var motion = new TowerMotion(root, TowerParts.Key("slowing", level, "motion"), body)
            .Spin(crystal, Vector3.UnitY, 1f)
            .Hover(crystal, 0.05f)
            .Pulse(crystal, new Vector3(1.18f, 0.9f, 1.18f));
        if (k >= 2)
        {
            // A child of the body and not of the crystal, so the crystal's spin, bob and pulse do
            // not reach the ring. Its own spin runs the other way at twice the rate.
            var shards = Rig.Node("Shards", body, new Vector3(0, top + 0.15f + 0.05f * k, 0));
            shards.Draw(Rig.Mesh(TowerParts.Key("slowing", level, "shards"), b => Shards(b, k)));
            motion.Spin(shards, Vector3.UnitY, -2f);
        }

        motion.Finish();
        return root;
    }

    private static void Pedestal(MeshBuilder b, int k, float height)
    {
        b.Footing(k, Palette.StoneLight, Palette.StoneDark);
        var r = 0.27f + 0.02f * k;
        b.Cylinder(r, height, Palette.Stone, sides: 6, topRadius: r * 0.85f, at: new Vector3(0, 0.16f + height / 2, 0));
        b.Cylinder(r * 0.92f, 0.07f, Palette.Snow, sides: 6, at: new Vector3(0, 0.16f + height + 0.02f, 0));

        // Icicles dripping from the snowy lip, and ice stones set in the sides.
        b.RingOf(6, r * 0.86f, 0.16f + height - 0.04f, (m, at, yaw) => m.Cone(0.035f, 0.12f, Palette.Ice, sides: 4, at: at, rotation: new Vector3(180, yaw, 0)), phase: 30f);
        b.RingOf(3, r * 0.9f, 0.16f + height * 0.45f, (m, at, yaw) => m.Sphere(0.05f, Palette.IceMid, detail: 0, at: at, scale: new Vector3(1f, 1.3f, 0.6f), rotation: new Vector3(0, yaw, 0)), phase: 180f);

        // Small crystals stand around the big one, tilted out.
        var count = 2 + k;
        var top = 0.16f + height + 0.04f;
        for (var i = 0; i < count; i++)
        {
            // Spaces the crystals evenly from 15 degrees: at level 2 there are three, at 15, 135
            // and 255. The same yaw goes into the tilt, so each one leans away from the centre on
            // its own side.
            var yaw = i * 360f / count + 15f;
            var at = Vector3.Transform(new Vector3(0, top, r * 0.55f), Euler.ToRotation(0, yaw, 0));
            b.Crystal(at, 0.045f + 0.005f * k, 0.2f + 0.04f * (i % 2) + 0.03f * k, Palette.IceMid, Palette.Ice, tilt: new Vector3(28, yaw, 0));
        }

        if (k == 3)
        {
            b.Torus(r + 0.02f, 0.028f, Palette.Gold, sides: 12, tubeSides: 4, at: new Vector3(0, 0.2f, 0));
            b.RingOf(6, r + 0.03f, 0.2f, (m, at, yaw) => m.Sphere(0.04f, Palette.IceDeep, detail: 0, at: at), phase: 30f);
        }
    }

    private static void Gem(MeshBuilder b, int k, float height)
    {
        var r = 0.1f + 0.018f * k;
        // The downward point closes the gem from below. At level 1 it spans about -0.1 to 0.02,
        // where the main crystal begins.
        b.Cone(r, height * 0.25f, Palette.IceDeep, sides: 6, at: new Vector3(0, -height * 0.12f + 0.02f, 0), rotation: new Vector3(180, 0, 0));
        b.Crystal(new Vector3(0, 0.02f, 0), r, height * 0.8f, Palette.IceMid, Palette.Ice);
        // Thinner but taller than the main crystal, so its pale tip shows above it: at level 1 it
        // ends at 0.05 + 0.475 = 0.525 against 0.42.
        b.Crystal(new Vector3(0, 0.05f, 0), r * 0.55f, height * 0.95f, Palette.Ice, Palette.Snow, tilt: new Vector3(0, 30, 0));
        if (k >= 1)
        {
            b.Crystal(new Vector3(r * 0.7f, 0.0f, 0), r * 0.5f, height * 0.5f, Palette.IceDeep, Palette.IceMid, tilt: new Vector3(0, 0, -22));
            b.Crystal(new Vector3(-r * 0.7f, 0.0f, 0.02f), r * 0.45f, height * 0.42f, Palette.IceDeep, Palette.IceMid, tilt: new Vector3(0, 0, 25));
        }
    }

    private static void Shards(MeshBuilder b, int k)
    {
        var count = k == 3 ? 6 : 4;
        // The ring's radius is 0.37 at level 3 and 0.39 at level 4, which is 0.06 outside the
        // pedestal's foot.
        b.RingOf(count, 0.33f + 0.02f * k, 0.1f, (m, at, yaw) =>
            m.Sphere(0.05f, Palette.Ice, detail: 0, at: at, rotation: new Vector3(0, yaw, 20), scale: new Vector3(0.7f, 1.8f, 0.7f)));
    }
}
