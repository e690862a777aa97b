/*
 * Builds the electric tower for one level: a fixed coil on the body and an orb floating above it.
 * Build sets the height and orb size from the level, and Coil and Orb add the shapes. There is no
 * turret to turn; the muzzle sits at the centre of the orb, and the hover, spin and pulse motions
 * are all applied to that same orb node.
 */
using System.Numerics;
using Orvane.Content.Models.Kit;
using Orvane.Engine.Drawing;
using Orvane.Engine.Scenes;

namespace Orvane.Content.Models.Towers;

/// <summary>A tall coil of copper rings round an iron core, crowned by a humming energy orb; more rings and lightning rods as it grows.</summary>
internal static class ElectricTower
{
    public static SceneObject Build(int level)
    {
        var k = TowerParts.Check(level) - 1;
        var (root, body) = TowerParts.Start($"ElectricTower{level}", 0.55f);
        var height = 0.55f + 0.16f * k;
        body.Draw(Rig.Mesh(TowerParts.Key("electric", level, "body"), b => Coil(b, k, height)));

        var orbRadius = 0.12f + 0.02f * k;
        // Adding the orb's own radius keeps its underside 0.06 above the core at each level,
        // however large it grows. At level 1 its centre is at 0.16 + 0.55 + 0.12 + 0.06 = 0.89.
        var orb = Rig.Node("Orb", body, new Vector3(0, 0.16f + height + orbRadius + 0.06f, 0));
        orb.Draw(Rig.Mesh(TowerParts.Key("electric", level, "orb"), b => Orb(b, k, orbRadius)), shadows: false);
        Rig.Node("Muzzle", orb, Vector3.Zero);

        new TowerMotion(root, TowerParts.Key("electric", level, "motion"), body)
            .Hover(orb, 0.04f)
            .Spin(orb, Vector3.UnitY, 2f)
            .Pulse(orb, new Vector3(1.35f))
            .Finish();
        return root;
    }

    private static void Coil(MeshBuilder b, int k, float height)
    {
        b.Footing(k, Palette.StoneDark, Palette.Slate);
        b.Cylinder(0.24f + 0.01f * k, 0.14f, Palette.IronDark, sides: 8, topRadius: 0.2f, at: new Vector3(0, 0.23f, 0));
        b.Cylinder(0.07f + 0.005f * k, height, Palette.Iron, sides: 6, topRadius: 0.05f, at: new Vector3(0, 0.16f + height / 2, 0));
        var rings = 3 + k;
        for (var i = 0; i < rings; i++)
        {
            // Taking the middle of each equal share keeps t clear of 0 and 1, so no ring sits at
            // the very ends. At level 1, t is 1/6, 1/2 and 5/6, giving heights of about 0.38, 0.50
            // and 0.61 and radii of about 0.19, 0.16 and 0.13.
            var t = (i + 0.5f) / rings;
            var y = 0.32f + (height - 0.2f) * t;
            var r = (0.21f + 0.015f * k) * (1f - 0.45f * t);
            b.Torus(r, 0.032f + 0.004f * k, i % 2 == 0 ? Palette.Copper : Palette.CopperDark, sides: 10, tubeSides: 4, at: new Vector3(0, y, 0));
        }

        // The orb's cradle: prongs reaching up round it.
        var top = 0.16f + height;
        b.Cylinder(0.09f, 0.05f, Palette.Copper, sides: 8, at: new Vector3(0, top, 0));
        b.RingOf(3 + (k >= 2 ? 1 : 0), 0.09f, top + 0.08f, (m, at, yaw) => m.Cone(0.03f, 0.16f, k == 3 ? Palette.Gold : Palette.CopperDark, sides: 4, at: at, rotation: new Vector3(-20, yaw, 0)));
        if (k >= 2)
        {
            // Lightning rods on arms, each with a copper ball.
            for (var s = -1; s <= 1; s += 2)
            {
                var foot = new Vector3(s * 0.12f, 0.32f, 0);
                // The tip lies beyond the widest copper ring and rises with the tower: x = 0.34
                // and y = 0.75 at level 3, x = 0.36 and y = 0.81 at level 4.
                var tip = new Vector3(s * (0.3f + 0.02f * k), 0.45f + height * 0.35f, 0);
                b.Rod(foot, tip, 0.025f, Palette.Iron);
                b.Sphere(0.05f, Palette.Copper, detail: 1, at: tip);
            }
        }

        if (k == 3)
        {
            b.Torus(0.27f, 0.025f, Palette.Gold, sides: 12, tubeSides: 4, at: new Vector3(0, 0.18f, 0));
        }

        // Warning plate on the front.
        b.BevelBox(new Vector3(0.12f, 0.1f, 0.02f), 0.01f, Palette.Gold, at: new Vector3(0, 0.24f, -0.21f));
        // Set slightly forward of the plate, whose front is at z = -0.22, so that the mark stands
        // out from it instead of sharing its surface.
        b.Box(new Vector3(0.02f, 0.07f, 0.01f), Palette.Ink, at: new Vector3(0, 0.24f, -0.222f), rotation: new Vector3(0, 0, 25));
    }

    private static void Orb(MeshBuilder b, int k, float radius)
    {
        b.Sphere(radius, Palette.Energy, detail: 1);
        // The bright ball's centre is 0.55 of the radius from the middle and its own radius is
        // another 0.55, so it breaks through the orb's surface by a tenth as a highlight.
        b.Sphere(radius * 0.55f, Palette.EnergyLight, detail: 0, at: new Vector3(-radius * 0.3f, radius * 0.35f, -radius * 0.3f));
        b.Torus(radius * 1.3f, 0.014f, Palette.EnergyLight, sides: 12, tubeSides: 3, rotation: new Vector3(70, 0, 20));
        if (k >= 1)
        {
            // From level 2 a second, wider ring tilts the other way, so the two cross as the orb
            // spins.
            b.Torus(radius * 1.45f, 0.012f, Palette.EnergyLight, sides: 12, tubeSides: 3, rotation: new Vector3(-60, 40, 0));
        }
    }
}
