/*
 * Builds the scene models of five single-look towers in code, one independent static method for
 * each. A method takes the root and body nodes from TowerParts.Start, draws the fixed shapes on
 * the body and hangs the moving part on a child node, so that it can move on its own. TowerMotion
 * then describes that movement, and the root is returned. The nodes have to exist before the
 * motion can refer to them, and Finish comes last in each chain. The methods share no fields and
 * take no level, so sizes and mesh keys are plain constants.
 */
using System.Numerics;
using Orvane.Content.Models.Kit;
using Orvane.Engine.Drawing;
using Orvane.Engine.Scenes;

namespace Orvane.Content.Models.Towers;

/// <summary>
/// The island's odd towers, each with one look: a brass sun-glass on a tripod, a storm pole under its own
/// rain cloud, a squat mortar, a drum totem with pennants and a coconut mine with a lit fuse.
/// </summary>
internal static class IslandTowers
{
    /// <summary>A brass lens on a wooden tripod that turns to burn a beam into its target.</summary>
    public static SceneObject SunGlass()
    {
        var (root, body) = TowerParts.Start("SunGlass", 0.5f);
        body.Draw(Rig.Mesh("tower.sunglass.body", b =>
        {
            b.Footing(0, Palette.StoneLight, Palette.StoneDark);
            // Each leg leans inward by 16 degrees. Half its length is 0.31, so the top moves in by
            // about 0.085, from radius 0.2 to 0.115, and ends just inside the copper cap of radius
            // 0.12. A change to the lean, length or ring radius can leave the legs short of the
            // cap.
            b.RingOf(3, 0.2f, 0.42f, (m, at, yaw) => m.Cylinder(0.035f, 0.62f, Palette.WoodDark, sides: 5, at: at, rotation: new Vector3(-16, yaw, 0)), phase: 30f);
            b.Cylinder(0.12f, 0.08f, Palette.Copper, sides: 8, at: new Vector3(0, 0.74f, 0));
        }));
        var turret = Rig.Node("Turret", body, new Vector3(0, 0.8f, 0));
        turret.Draw(Rig.Mesh("tower.sunglass.lens", b =>
        {
            b.Cylinder(0.09f, 0.5f, Palette.Gold, sides: 8, topRadius: 0.12f, at: new Vector3(0, 0.1f, 0.1f), rotation: new Vector3(80, 0, 0));
            b.Torus(0.16f, 0.04f, Palette.GoldDark, sides: 12, tubeSides: 4, at: new Vector3(0, 0.14f, 0.36f), rotation: new Vector3(90, 0, 0));
            // The half turn makes the glass face forward along +Z, the way the tube points. It
            // sits 0.03 in front of the gold ring's centre.
            b.Disc(0.14f, Palette.Ice, sides: 12, at: new Vector3(0, 0.14f, 0.39f), rotation: new Vector3(0, 180, 0));
            b.Sphere(0.06f, Palette.Snow, detail: 0, at: new Vector3(0.05f, 0.18f, 0.4f));
            b.Box(new Vector3(0.08f, 0.16f, 0.08f), Palette.Copper, at: new Vector3(0, 0.02f, -0.1f));
        }));
        // Hung on the turret, not the body, so the beam's start follows the lens when it turns or
        // recoils. It lies 0.03 in front of the glass.
        Rig.Node("Muzzle", turret, new Vector3(0, 0.14f, 0.42f));
        new TowerMotion(root, "tower.sunglass.motion", body).Recoil(turret, new Vector3(0, 0, -0.05f)).Finish();
        return root;
    }

    /// <summary>A palm-wood pole with a copper hook, under a small rain cloud that throws the lightning.</summary>
    public static SceneObject StormPole()
    {
        var (root, body) = TowerParts.Start("StormPole", 0.5f);
        body.Draw(Rig.Mesh("tower.storm.body", b =>
        {
            b.Footing(0, Palette.StoneDark, Palette.Slate);
            b.Cylinder(0.08f, 0.85f, Palette.WoodLight, sides: 6, topRadius: 0.06f, at: new Vector3(0, 0.58f, 0));
            for (var i = 0; i < 4; i++)
            {
                // The rope bands shrink with the pole's taper: radii 0.085, 0.08, 0.075 and 0.07
                // at heights 0.3, 0.48, 0.66 and 0.84. With one fixed radius the upper bands would
                // stand away from the wood.
                b.Torus(0.085f - 0.005f * i, 0.02f, Palette.WoodDark, sides: 8, tubeSides: 3, at: new Vector3(0, 0.3f + 0.18f * i, 0));
            }

            b.Rod(new Vector3(0, 1.0f, 0), new Vector3(0.12f, 1.1f, 0), 0.025f, Palette.Copper);
            b.Sphere(0.05f, Palette.CopperDark, detail: 0, at: new Vector3(0.13f, 1.12f, 0));
        }));
        // The cloud has its own node because it moves while the pole stands still. Its shapes are
        // placed around this point, so the pulse swells it about its middle.
        var cloud = Rig.Node("Cloud", body, new Vector3(0, 1.42f, 0));
        cloud.Draw(Rig.Mesh("tower.storm.cloud", b =>
        {
            b.Sphere(0.2f, Palette.Snow, detail: 1, scale: new Vector3(1.3f, 0.8f, 1.1f));
            b.Sphere(0.15f, Palette.StoneLight, detail: 1, at: new Vector3(0.2f, -0.03f, 0.02f));
            b.Sphere(0.14f, Palette.Cream, detail: 1, at: new Vector3(-0.2f, -0.02f, -0.03f));
            b.Sphere(0.1f, Palette.Slate, detail: 0, at: new Vector3(0.04f, -0.12f, 0.05f), scale: new Vector3(2f, 0.6f, 1.4f));
            b.Cone(0.05f, 0.16f, Palette.Gold, sides: 3, at: new Vector3(0.05f, -0.24f, 0.06f), rotation: new Vector3(180, 0, 20));
        }), shadows: false);
        // A child of the cloud, so the lightning's start bobs along with it. At rest it is 1.42 -
        // 0.2 = 1.22 above the body's origin, just over the copper ball at 1.12.
        Rig.Node("Muzzle", cloud, new Vector3(0, -0.2f, 0));
        new TowerMotion(root, "tower.storm.motion", body).Hover(cloud, 0.06f).Pulse(cloud, new Vector3(1.25f, 0.85f, 1.25f)).Finish();
        return root;
    }

    /// <summary>A squat iron mortar on a wooden sledge, mouth up; its shells burst where they land.</summary>
    public static SceneObject Mortar()
    {
        var (root, body) = TowerParts.Start("Mortar", 0.55f);
        body.Draw(Rig.Mesh("tower.mortar.body", b =>
        {
            b.BevelBox(new Vector3(0.8f, 0.14f, 0.8f), 0.05f, Palette.WoodDark, at: new Vector3(0, 0.07f, 0));
            b.Box(new Vector3(0.86f, 0.06f, 0.12f), Palette.Wood, at: new Vector3(0, 0.16f, 0.28f));
            b.Box(new Vector3(0.86f, 0.06f, 0.12f), Palette.Wood, at: new Vector3(0, 0.16f, -0.28f));
            b.Sphere(0.3f, Palette.IronDark, detail: 1, at: new Vector3(0, 0.36f, 0), scale: new Vector3(1f, 0.8f, 1f));
            b.Torus(0.3f, 0.04f, Palette.Copper, sides: 12, tubeSides: 4, at: new Vector3(0, 0.34f, 0));
        }));
        // The tube reaches down to 0.5 + 0.12 - 0.17 = 0.45, well below the top of the iron ball
        // at 0.36 + 0.3 * 0.8 = 0.6. That overlap hides the joint, and the recoil only sinks the
        // tube deeper.
        var barrel = Rig.Node("Barrel", body, new Vector3(0, 0.5f, 0));
        barrel.Draw(Rig.Mesh("tower.mortar.barrel", b =>
        {
            b.Cylinder(0.2f, 0.34f, Palette.Iron, sides: 10, topRadius: 0.24f, at: new Vector3(0, 0.12f, 0));
            b.Torus(0.24f, 0.045f, Palette.IronDark, sides: 12, tubeSides: 4, at: new Vector3(0, 0.3f, 0));
            // A dark disc laid flat at the rim stands in for the bore, as the tube is not modelled
            // hollow.
            b.Disc(0.19f, Palette.Shadow, sides: 12, at: new Vector3(0, 0.3f, 0), rotation: new Vector3(90, 0, 0));
        }));
        Rig.Node("Muzzle", barrel, new Vector3(0, 0.34f, 0));
        // The barrel points up, so its kick goes down the Y axis, not back along Z as on the
        // sun-glass.
        new TowerMotion(root, "tower.mortar.motion", body).Recoil(barrel, new Vector3(0, -0.08f, 0)).Finish();
        return root;
    }

    /// <summary>A carved totem with a skin drum and red pennants; its beat spurs on the towers round it.</summary>
    public static SceneObject DrumTotem()
    {
        var (root, body) = TowerParts.Start("DrumTotem", 0.5f);
        body.Draw(Rig.Mesh("tower.drum.body", b =>
        {
            b.Footing(0, Palette.StoneLight, Palette.StoneDark);
            // The two blocks stack without a gap: this one spans 0.17 to 0.51, the next 0.51 to
            // 0.81, and the crossbar starts at 0.81. Change one height and the centres above it
            // must move too.
            b.BevelBox(new Vector3(0.34f, 0.34f, 0.34f), 0.04f, Palette.WoodLight, at: new Vector3(0, 0.34f, 0));
            b.BevelBox(new Vector3(0.3f, 0.3f, 0.3f), 0.04f, Palette.Wood, at: new Vector3(0, 0.66f, 0));
            b.Eyes(new Vector3(0, 0.7f, 0.155f), 0.07f, 0.045f);
            b.Box(new Vector3(0.14f, 0.04f, 0.02f), Palette.Red, at: new Vector3(0, 0.6f, 0.155f));
            b.Box(new Vector3(0.5f, 0.06f, 0.1f), Palette.WoodDark, at: new Vector3(0, 0.84f, 0));
            b.Flag(new Vector3(0.24f, 0.86f, 0), 0.42f, Palette.Red);
            b.Flag(new Vector3(-0.24f, 0.86f, 0), 0.36f, Palette.Gold);
        }));
        var drum = Rig.Node("Drum", body, new Vector3(0, 1.0f, 0));
        drum.Draw(Rig.Mesh("tower.drum.drum", b =>
        {
            b.Cylinder(0.2f, 0.22f, Palette.Red, sides: 10, topRadius: 0.18f);
            // The skin lies 0.002 above the drum's top at 0.11, so the two flat faces do not share
            // a plane and flicker.
            b.Disc(0.18f, Palette.Cream, sides: 10, at: new Vector3(0, 0.112f, 0), rotation: new Vector3(90, 0, 0));
            b.Torus(0.2f, 0.025f, Palette.Gold, sides: 10, tubeSides: 3, at: new Vector3(0, -0.1f, 0));
        }));
        // The drum is the only moving part, and this tower has no Muzzle node, so code that looks
        // one up by name must cope with its absence.
        new TowerMotion(root, "tower.drum.motion", body).Pulse(drum, new Vector3(1.15f, 0.8f, 1.15f)).Finish();
        return root;
    }

    /// <summary>A coconut packed with powder, with a sparkling fuse; laid on the road, it bursts under the first creep.</summary>
    public static SceneObject CoconutMine()
    {
        var (root, body) = TowerParts.Start("CoconutMine", 0.32f);
        body.Draw(Rig.Mesh("tower.mine.body", b =>
        {
            b.Cylinder(0.28f, 0.04f, Palette.Thatch, sides: 10, at: new Vector3(0, 0.02f, 0));
            b.Sphere(0.2f, Palette.WoodDark, detail: 1, at: new Vector3(0, 0.2f, 0), scale: new Vector3(1f, 0.9f, 1f));
            b.Eyes(new Vector3(0, 0.24f, 0.18f), 0.06f, 0.03f);
            b.Torus(0.2f, 0.02f, Palette.Danger, sides: 10, tubeSides: 3, at: new Vector3(0, 0.2f, 0));
            // The fuse starts inside the shell, whose top is at 0.2 + 0.2 * 0.9 = 0.38, and ends
            // at (0.06, 0.5). The Spark node sits 0.02 above that end, so move both together.
            b.Rod(new Vector3(0, 0.36f, 0), new Vector3(0.06f, 0.5f, 0), 0.018f, Palette.Cream);
        }));
        var spark = Rig.Node("Spark", body, new Vector3(0.06f, 0.52f, 0));
        spark.Draw(Rig.Mesh("tower.mine.spark", b => b.Sphere(0.045f, Palette.Gold, detail: 0).Cone(0.03f, 0.08f, Palette.Danger, sides: 4, at: new Vector3(0, 0.04f, 0))), shadows: false);
        // Set at the coconut's centre and on the body, so the spark's pulse does not shift or
        // scale it.
        Rig.Node("Muzzle", body, new Vector3(0, 0.2f, 0));
        new TowerMotion(root, "tower.mine.motion", body).Pulse(spark, new Vector3(1.6f)).Finish();
        return root;
    }
}
