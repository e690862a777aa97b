/*
 * Builds the two hero figures from shared parts: Pedestal and Figure serve both, while Hammer
 * belongs to Stun, and GunBody and Barrels to Salvo. Each build method makes a body with the
 * pedestal, a turret holding the figure, and under it a "Barrel" node for the weapon. Turning the
 * turret therefore turns figure, weapon and muzzles together while the pedestal stays still. The
 * motion is added last because it needs the finished weapon nodes.
 */
using System.Numerics;
using Orvane.Content.Models.Kit;
using Orvane.Engine.Drawing;
using Orvane.Engine.Scenes;

namespace Orvane.Content.Models.Towers;

/// <summary>
/// The two heroes: toy figures on a round pedestal who turn to face their foe. The stun hero swings a
/// great hammer; the salvo hero spins a six-barrelled gun. Higher levels add a belt, a cape and a crown.
/// </summary>
internal static class HeroTowers
{
    public static SceneObject Stun(int level)
    {
        var k = TowerParts.Check(level) - 1;
        var (root, body) = TowerParts.Start($"StunHero{level}", 0.5f);
        body.Draw(Rig.Mesh(TowerParts.Key("hero.stun", level, "pedestal"), b => Pedestal(b, k, Palette.Energy)));
        // The turret's origin is on the pedestal's top, so the figure's boots are modelled from y
        // = 0. The scale makes figure and weapon grow together, to 1.18 at level 4, and leaves the
        // pedestal alone.
        var turret = Rig.Node("Turret", body, new Vector3(0, Pedestal(k), 0), scale: new Vector3(1f + 0.06f * k));
        turret.Draw(Rig.Mesh(TowerParts.Key("hero.stun", level, "figure"), b => Figure(b, k, Palette.Energy, Palette.Iron, horns: true)));
        // At rest the hammer leans back 30 degrees. The swing below turns about the same axis with
        // the opposite sign, which brings it forward over the figure's front.
        var arm = Rig.Node("Barrel", turret, new Vector3(0.2f, 0.42f, 0.02f), rotation: new Vector3(-30, 0, 0));
        arm.Draw(Rig.Mesh(TowerParts.Key("hero.stun", level, "hammer"), b => Hammer(b, k)));
        // Placed close to the hammer's head, so the muzzle travels with the swing.
        Rig.Node("Muzzle", arm, new Vector3(0, 0.42f, 0.06f));
        new TowerMotion(root, TowerParts.Key("hero.stun", level, "motion"), body)
            .Swing(arm, new Vector3(110, 0, 0))
            .Finish();
        return root;
    }

    public static SceneObject Salvo(int level)
    {
        var k = TowerParts.Check(level) - 1;
        var (root, body) = TowerParts.Start($"SalvoHero{level}", 0.5f);
        body.Draw(Rig.Mesh(TowerParts.Key("hero.salvo", level, "pedestal"), b => Pedestal(b, k, Palette.Danger)));
        var turret = Rig.Node("Turret", body, new Vector3(0, Pedestal(k), 0), scale: new Vector3(1f + 0.06f * k));
        turret.Draw(Rig.Mesh(TowerParts.Key("hero.salvo", level, "figure"), b => Figure(b, k, Palette.Danger, Palette.Go, horns: false)));
        var gun = Rig.Node("Barrel", turret, new Vector3(0.1f, 0.3f, 0.2f));
        // The drum is a child of the gun, so the recoil carries it back while it whirls about its
        // own z axis.
        var drum = Rig.Node("Drum", gun, new Vector3(0, 0, 0.12f));
        gun.Draw(Rig.Mesh(TowerParts.Key("hero.salvo", level, "gun"), b => GunBody(b, k)));
        drum.Draw(Rig.Mesh(TowerParts.Key("hero.salvo", level, "drum"), b => Barrels(b, k)));
        for (var i = 0; i < 3; i++)
        {
            // The three muzzles are 120 degrees apart and the six barrels 60, on the same 0.05
            // circle, so the muzzles fall on every other barrel. Change the angles or radius here
            // and in Barrels together.
            var a = i * 120f * MathF.PI / 180f;
            Rig.Node(i == 0 ? "Muzzle" : $"Muzzle{i + 1}", drum, new Vector3(MathF.Sin(a) * 0.05f, MathF.Cos(a) * 0.05f, 0.3f));
        }

        new TowerMotion(root, TowerParts.Key("hero.salvo", level, "motion"), body)
            .Recoil(gun, new Vector3(0, 0, -0.05f))
            .Whirl(drum, Vector3.UnitZ, 1f)
            .Finish();
        return root;
    }

    /// <summary>
    /// Height of the pedestal's top, from 0.3 at level 1 to 0.39 at level 4. The turret's position
    /// and the pedestal's mesh both use it, which keeps the figure standing on the stone.
    /// </summary>
    private static float Pedestal(int k) => 0.3f + 0.03f * k;

    private static void Pedestal(MeshBuilder b, int k, Colour trim)
    {
        var h = Pedestal(k);
        b.Cylinder(0.4f, 0.12f, Palette.StoneDark, sides: 10, at: new Vector3(0, 0.06f, 0));
        // The base disc fills the lowest 0.12 and this part the rest up to h. At level 1 it is
        // 0.18 high with its centre at 0.21.
        b.Cylinder(0.33f, h - 0.12f, Palette.Stone, sides: 10, topRadius: 0.3f, at: new Vector3(0, 0.12f + (h - 0.12f) / 2, 0));
        b.Torus(0.31f, 0.03f, Palette.Gold, sides: 12, tubeSides: 4, at: new Vector3(0, h - 0.02f, 0));
        b.Box(new Vector3(0.2f, 0.1f, 0.03f), trim, at: new Vector3(0, 0.12f + (h - 0.12f) / 2, -0.31f), rotation: new Vector3(-3, 0, 0));
        b.Sphere(0.03f, Palette.Gold, detail: 0, at: new Vector3(0, 0.12f + (h - 0.12f) / 2, -0.33f));
        // One crystal is added for each level after the first, from left to right: none at level
        // 1, and x = -0.2, 0 and 0.2 at level 4.
        for (var i = 0; i < k; i++)
        {
            b.Crystal(new Vector3(-0.2f + 0.2f * i, h, 0.22f), 0.03f, 0.1f, Palette.Gold, Palette.GoldDark);
        }
    }

    /// <summary>A round toy figure: boots, a tunic, a belt, a big head with eyes and a helmet; the figure faces +z.</summary>
    private static void Figure(MeshBuilder b, int k, Colour tunic, Colour helmet, bool horns)
    {
        for (var s = -1; s <= 1; s += 2)
        {
            b.Capsule(0.06f, 0.04f, Palette.WoodDark, sides: 6, rings: 4, at: new Vector3(s * 0.08f, 0.06f, 0.02f), scale: new Vector3(1f, 0.8f, 1.3f));
        }

        b.Capsule(0.17f, 0.12f, tunic, sides: 9, rings: 4, at: new Vector3(0, 0.28f, 0), scale: new Vector3(1f, 1f, 0.85f));
        b.Torus(0.16f, 0.03f, Palette.WoodDark, sides: 10, tubeSides: 4, at: new Vector3(0, 0.22f, 0), scale: new Vector3(1f, 1f, 0.85f));
        b.BevelBox(new Vector3(0.07f, 0.06f, 0.03f), 0.01f, Palette.Gold, at: new Vector3(0, 0.22f, 0.14f));
        // Only the arm on the -x side is drawn here, because the weapon node takes up the other
        // side.
        b.Capsule(0.05f, 0.1f, tunic.Shade(-0.15f), sides: 6, rings: 4, at: new Vector3(-0.19f, 0.32f, 0.03f), rotation: new Vector3(-20, 0, 20));
        b.Sphere(0.05f, Palette.Skin, detail: 0, at: new Vector3(-0.22f, 0.23f, 0.06f));

        // Face, helmet, horns and crown are all placed from this point, so moving the head moves
        // them too.
        var head = new Vector3(0, 0.56f, 0.01f);
        b.Sphere(0.16f, Palette.Skin, detail: 1, at: head, scale: new Vector3(1.05f, 0.95f, 1f));
        // The horns flag also chooses the expression: the horned hero squints, the other does not.
        b.Eyes(head + new Vector3(0, 0.0f, 0.12f), 0.12f, 0.04f, squint: horns ? 0.2f : 0f);
        b.Sphere(0.025f, Palette.Skin.Shade(-0.1f), detail: 0, at: head + new Vector3(0, -0.05f, 0.155f));
        b.Capsule(0.17f, 0f, helmet, sides: 10, rings: 4, at: head + new Vector3(0, 0.05f, -0.01f), scale: new Vector3(1.03f, 0.75f, 1.03f));
        b.Torus(0.155f, 0.025f, helmet.Shade(-0.2f), sides: 10, tubeSides: 4, at: head + new Vector3(0, 0.04f, 0));
        if (horns)
        {
            for (var s = -1; s <= 1; s += 2)
            {
                // The sign of s turns each horn outwards, away from the middle of the helmet.
                b.Cone(0.04f, 0.15f, Palette.Cream, sides: 6, at: head + new Vector3(s * 0.17f, 0.12f, 0), rotation: new Vector3(0, 0, -s * 50));
            }
        }
        else
        {
            // A bandana knot and a feather in place of horns.
            b.Box(new Vector3(0.32f, 0.05f, 0.3f), Palette.Red, at: head + new Vector3(0, 0.06f, 0));
            b.Capsule(0.03f, 0.16f, Palette.Gold, sides: 5, rings: 2, at: head + new Vector3(0.1f, 0.2f, -0.08f), rotation: new Vector3(-30, 0, -25), scale: new Vector3(1f, 1f, 0.4f));
        }

        // The level extras add up: gold shoulder pieces from level 2, the cape as well from level
        // 3, and the crown at level 4. The belt above is worn at each level.
        if (k >= 1)
        {
            b.Box(new Vector3(0.13f, 0.06f, 0.06f), Palette.Gold, at: new Vector3(0.15f, 0.42f, 0), rotation: new Vector3(0, 0, -30));
            b.Box(new Vector3(0.13f, 0.06f, 0.06f), Palette.Gold, at: new Vector3(-0.15f, 0.42f, 0), rotation: new Vector3(0, 0, 30));
        }

        if (k >= 2)
        {
            // The figure faces +z, so the cape hangs at -z, just clear of the body, whose back is
            // at about -0.145.
            b.BevelBox(new Vector3(0.3f, 0.36f, 0.03f), 0.01f, tunic.Shade(-0.3f), at: new Vector3(0, 0.3f, -0.16f), rotation: new Vector3(8, 0, 0));
        }

        if (k == 3)
        {
            b.RingOf(5, 0.1f, head.Y + 0.17f, (m, at, yaw) => m.Cone(0.035f, 0.09f, Palette.Gold, sides: 4, at: at, rotation: new Vector3(0, yaw, 0)));
            b.Torus(0.1f, 0.02f, Palette.Gold, sides: 10, tubeSides: 4, at: head + new Vector3(0, 0.14f, 0));
        }
    }

    /// <summary>
    /// Modelled about the fist at the origin, which is the point the arm swings round, so the hand
    /// stays in place while the head sweeps. The handle runs from y = -0.05 to 0.45, up into the
    /// head.
    /// </summary>
    private static void Hammer(MeshBuilder b, int k)
    {
        b.Sphere(0.055f, Palette.Skin, detail: 0);
        b.Cylinder(0.028f, 0.5f, Palette.Wood, sides: 6, at: new Vector3(0, 0.2f, 0.04f));
        // The quarter turn lays the head's long side along z, the direction of the blow.
        b.BevelBox(new Vector3(0.26f + 0.03f * k, 0.15f + 0.01f * k, 0.15f + 0.01f * k), 0.035f, k == 3 ? Palette.Gold : Palette.Iron, at: new Vector3(0, 0.44f, 0.04f), rotation: new Vector3(0, 90, 0));
        b.Box(new Vector3(0.06f, 0.17f + 0.01f * k, 0.17f + 0.01f * k), Palette.Gold, at: new Vector3(0, 0.44f, 0.04f - 0.08f - 0.012f * k));
        b.Box(new Vector3(0.06f, 0.17f + 0.01f * k, 0.17f + 0.01f * k), Palette.Gold, at: new Vector3(0, 0.44f, 0.04f + 0.08f + 0.012f * k));
        b.Sphere(0.03f, Palette.EnergyLight, detail: 0, at: new Vector3(-0.09f, 0.44f, 0.04f));
    }

    private static void GunBody(MeshBuilder b, int k)
    {
        b.BevelBox(new Vector3(0.14f, 0.12f, 0.2f), 0.03f, k == 3 ? Palette.Gold : Palette.Iron, at: new Vector3(0, 0, 0));
        b.Box(new Vector3(0.04f, 0.1f, 0.05f), Palette.Wood, at: new Vector3(0, -0.08f, -0.05f), rotation: new Vector3(15, 0, 0));
        b.Sphere(0.05f, Palette.Skin, detail: 0, at: new Vector3(-0.09f, -0.02f, -0.02f));
    }

    /// <summary>
    /// Everything is centred on the z axis, about which the drum whirls; an offset would make it
    /// wobble.
    /// </summary>
    private static void Barrels(MeshBuilder b, int k)
    {
        b.Cylinder(0.08f, 0.05f, Palette.IronDark, sides: 8, at: new Vector3(0, 0, 0.02f), rotation: new Vector3(90, 0, 0));
        // The collar's radius of 0.075 just takes in the barrels, which reach 0.05 + 0.022 = 0.072
        // from the axis.
        b.Cylinder(0.075f, 0.03f, Palette.Iron, sides: 8, at: new Vector3(0, 0, 0.24f), rotation: new Vector3(90, 0, 0));
        for (var i = 0; i < 6; i++)
        {
            var a = i * 60f * MathF.PI / 180f;
            // The centre stays at z = 0.16, so a longer barrel grows at both ends. The tip goes
            // from 0.31 at level 1 to 0.34 at level 4, just past the muzzles at 0.3.
            b.Cylinder(0.022f, 0.3f + 0.02f * k, Palette.IronDark, sides: 5, at: new Vector3(MathF.Sin(a) * 0.05f, MathF.Cos(a) * 0.05f, 0.16f), rotation: new Vector3(90, 0, 0));
        }

    }
}
