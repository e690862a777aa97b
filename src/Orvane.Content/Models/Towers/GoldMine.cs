using System.Numerics;
using Orvane.Content.Models.Kit;
using Orvane.Engine.Drawing;
using Orvane.Engine.Scenes;
using Orvane.Game.Profile.Decor;

namespace Orvane.Content.Models.Towers;

/// <summary>
/// A gold mine dug into a rocky knoll: a timbered mouth facing the road side, rails running out of it to a
/// cart heaped with gold, and a headframe on the knoll whose wheel keeps turning. The knoll grows and
/// shows more gold veins with each level; a lantern from level 2, a stepped footing from level 3, gold
/// trim and a flag at level 4.
/// </summary>
internal static class GoldMine
{
    public static SceneObject Build(int level)
    {
        var k = TowerParts.Check(level) - 1;
        var (root, body) = TowerParts.Start($"GoldMine{level}", 0.58f);
        var size = 0.42f + 0.05f * k;
        body.Draw(Rig.Mesh(TowerParts.Key("resource", level, "body"), b => Mine(b, k)));

        var radius = 0.13f + 0.02f * k;
        var wheel = Rig.Node("Wheel", body, new Vector3(0.12f, Hub(k), 0.12f));
        wheel.Draw(Rig.Mesh(TowerParts.Key("resource", level, "wheel"), b => Wheel(b, k, radius)));
        Rig.Node("Muzzle", body, new Vector3(0, 0.14f + size * 1.45f + 0.2f, 0));

        // A gold coin turns over the mine and bobs once for each payout.
        var coin = Rig.Part(body, "Coin", Rig.Mesh("resource.coin", Coin), new Vector3(0, 0.14f + size * 1.45f + 0.1f, 0), shadows: false);
        coin.AddComponent(new Simple_rotate_local { dir = Vector3.UnitY, speed = 120f });
        coin.AddComponent(new OscillateMove { axis = OscillateMove._Axis.Y, speed = MathF.Tau, magnitude = 0.05f });
        new TowerMotion(root, TowerParts.Key("resource", level, "motion"), body)
            .Spin(wheel, Vector3.UnitZ, 2f)
            .Finish();
        return root;
    }

    private const float Floor = 0.14f;

    /// <summary>The height of the headframe's wheel, which rises with the knoll.</summary>
    private static float Hub(int k) => Floor + 0.5f + 0.07f * k;

    private static void Coin(MeshBuilder b) => b.Cylinder(0.09f, 0.03f, Palette.Gold, sides: 10, rotation: new Vector3(90, 0, 0));

    private static void Mine(MeshBuilder b, int k)
    {
        b.Footing(k, Palette.WoodLight, Palette.WoodDark);
        var trim = k == 3 ? Palette.Gold : Palette.WoodDark;

        // The knoll: one big rock with smaller ones leaning on it, higher with each level.
        var hill = 0.3f + 0.025f * k;
        b.Sphere(hill, Palette.Slate, detail: 1, at: new Vector3(0, Floor + 0.04f, 0.14f), scale: new Vector3(1.25f, 0.95f + 0.12f * k, 0.85f));
        b.Sphere(0.17f, Palette.StoneDark, detail: 0, at: new Vector3(-0.28f, Floor + 0.06f, 0.2f), rotation: new Vector3(10, 30, 0));
        b.Sphere(0.14f, Palette.StoneDark, detail: 0, at: new Vector3(0.3f, Floor + 0.05f, 0.24f), rotation: new Vector3(20, 70, 0));
        var top = Floor + 0.04f + hill * (0.95f + 0.12f * k);

        // Gold veins glinting out of the rock, more at each level.
        for (var i = 0; i < 3 + 2 * k; i++)
        {
            var a = 0.6f + i * 1.1f;
            var p = new Vector3(MathF.Cos(a) * 0.28f, Floor + 0.12f + 0.07f * (i % 3) + 0.03f * k, 0.14f - MathF.Abs(MathF.Sin(a)) * 0.2f);
            b.Cone(0.035f, 0.09f, i % 3 == 0 ? Palette.GoldLight : Palette.Gold, sides: 4, at: p, rotation: new Vector3(-50, i * 50f, i % 2 == 0 ? 25 : -25));
        }

        // The mouth: a dark opening under timber, facing -z.
        var mouth = new Vector3(-0.08f, Floor, -0.1f);
        b.Box(new Vector3(0.24f, 0.26f, 0.08f), Palette.Cave, at: mouth + new Vector3(0, 0.13f, 0));
        for (var s = -1; s <= 1; s += 2)
        {
            b.Box(new Vector3(0.05f, 0.3f, 0.06f), Palette.Wood, at: mouth + new Vector3(s * 0.14f, 0.15f, -0.03f));
        }

        b.BevelBox(new Vector3(0.38f, 0.06f, 0.08f), 0.02f, trim, at: mouth + new Vector3(0, 0.32f, -0.03f));
        b.Box(new Vector3(0.08f, 0.07f, 0.02f), Palette.Gold, at: mouth + new Vector3(0, 0.32f, -0.075f));

        // Rails on sleepers out of the mouth, and the cart brimming with gold.
        for (var s = -1; s <= 1; s += 2)
        {
            b.Box(new Vector3(0.02f, 0.02f, 0.34f), Palette.Iron, at: new Vector3(-0.08f + s * 0.06f, Floor + 0.02f, -0.26f));
        }

        for (var i = 0; i < 2; i++)
        {
            b.Box(new Vector3(0.18f, 0.015f, 0.04f), Palette.WoodDark, at: new Vector3(-0.08f, Floor + 0.008f, -0.15f - i * 0.12f));
        }

        var cart = new Vector3(-0.08f, Floor + 0.1f, -0.3f);
        b.BevelBox(new Vector3(0.2f, 0.1f, 0.16f), 0.02f, Palette.Iron, at: cart);
        b.Box(new Vector3(0.21f, 0.02f, 0.17f), trim, at: cart + new Vector3(0, 0.045f, 0));
        for (var i = 0; i < 4 + k; i++)
        {
            b.Sphere(0.045f, i % 3 == 0 ? Palette.GoldDark : Palette.Gold, detail: 0, at: cart + new Vector3(-0.06f + 0.06f * (i % 3), 0.07f + 0.03f * (i / 3), -0.03f + 0.06f * (i % 2)), rotation: new Vector3(i * 30, i * 50, 0));
        }

        for (var s = -1; s <= 1; s += 2)
        {
            b.Cylinder(0.035f, 0.02f, Palette.IronDark, sides: 6, at: cart + new Vector3(s * 0.1f, -0.06f, 0), rotation: new Vector3(0, 0, 90));
        }

        // The headframe: two raking legs up the knoll to the wheel's axle.
        var hub = new Vector3(0.12f, Hub(k), 0.12f);
        for (var s = -1; s <= 1; s += 2)
        {
            b.Beam(new Vector3(0.12f + s * 0.14f, top - 0.12f, 0.16f), hub + new Vector3(s * 0.02f, 0, 0.04f), 0.04f, trim, 0f);
        }

        b.Beam(new Vector3(0.12f, top - 0.12f, 0.34f), hub + new Vector3(0, 0, 0.04f), 0.035f, Palette.Wood, 0f);

        // Gold nuggets heaped by the cart, more with each level.
        var nuggets = 2 + 2 * k;
        for (var i = 0; i < nuggets; i++)
        {
            var a = i * 2.4f;
            var r = 0.035f + 0.012f * (i % 3);
            var ring = 0.04f + 0.035f * MathF.Sqrt(i);
            var p = new Vector3(0.22f + MathF.Cos(a) * ring, Floor + r * 0.6f + (i < 2 ? 0.03f : 0), -0.28f + MathF.Sin(a) * ring * 0.6f);
            b.Sphere(r, i % 4 == 0 ? Palette.GoldDark : Palette.Gold, detail: 0, at: p, rotation: new Vector3(i * 40, i * 70, 0));
        }

        if (k >= 1)
        {
            // A lantern on a post to work by.
            b.Cylinder(0.025f, 0.26f, Palette.WoodDark, sides: 5, at: new Vector3(0.36f, Floor + 0.13f, -0.12f));
            b.Sphere(0.04f, Palette.GoldLight, detail: 0, at: new Vector3(0.36f, Floor + 0.28f, -0.12f));
        }

        if (k == 3)
        {
            b.Flag(new Vector3(-0.22f, top - 0.08f, 0.2f), 0.34f, Palette.Go);
        }
    }

    /// <summary>The headframe's sheave, turning to face the road side.</summary>
    private static void Wheel(MeshBuilder b, int k, float radius)
    {
        var rim = k == 3 ? Palette.Gold : Palette.WoodLight;
        b.Torus(radius, 0.022f, rim, sides: 10, tubeSides: 4, rotation: new Vector3(90, 0, 0));
        b.Cylinder(0.04f, 0.08f, Palette.IronDark, sides: 6, rotation: new Vector3(90, 0, 0));
        for (var i = 0; i < 3; i++)
        {
            b.Box(new Vector3(0.025f, radius * 2f, 0.025f), Palette.WoodDark, rotation: new Vector3(0, 0, i * 60f));
        }
    }
}
