using System.Numerics;
using Orvane.Content.Models.Kit;
using Orvane.Engine.Drawing;
using Orvane.Engine.Scenes;
using Orvane.Game.Profile.Decor;

namespace Orvane.Content.Models.Towers;

/// <summary>
/// A miner's shack with a red roof and a big wheel that keeps turning, gold heaped by the door: a cart on
/// rails from level 2, a rocky mine mouth and chimney from level 3, gold trim and a flag at level 4.
/// </summary>
internal static class GoldMine
{
    public static SceneObject Build(int level)
    {
        var k = TowerParts.Check(level) - 1;
        var (root, body) = TowerParts.Start($"GoldMine{level}", 0.58f);
        var size = 0.42f + 0.05f * k;
        body.Draw(Rig.Mesh(TowerParts.Key("resource", level, "body"), b => Shack(b, k, size)));

        var radius = 0.2f + 0.03f * k;
        var wheel = Rig.Node("Wheel", body, new Vector3(size / 2 + 0.07f, 0.14f + radius + 0.02f, 0.05f));
        wheel.Draw(Rig.Mesh(TowerParts.Key("resource", level, "wheel"), b => Wheel(b, k, radius)));
        Rig.Node("Muzzle", body, new Vector3(0, 0.14f + size * 1.45f + 0.2f, 0));

        // A gold coin turns over the roof and bobs once for each payout.
        var coin = Rig.Part(body, "Coin", Rig.Mesh("resource.coin", Coin), new Vector3(0, 0.14f + size * 1.45f + 0.1f, 0), shadows: false);
        coin.AddComponent(new Simple_rotate_local { dir = Vector3.UnitY, speed = 120f });
        coin.AddComponent(new OscillateMove { axis = OscillateMove._Axis.Y, speed = MathF.Tau, magnitude = 0.05f });
        new TowerMotion(root, TowerParts.Key("resource", level, "motion"), body)
            .Spin(wheel, Vector3.UnitX, 2f)
            .Finish();
        return root;
    }

    private static void Coin(MeshBuilder b) => b.Cylinder(0.09f, 0.03f, Palette.Gold, sides: 10, rotation: new Vector3(90, 0, 0));

    private static void Shack(MeshBuilder b, int k, float size)
    {
        b.Footing(k, Palette.WoodLight, Palette.WoodDark);
        var floor = 0.14f;
        var wall = size * 0.8f;
        var at = new Vector3(-0.05f, floor, 0.02f);

        if (k >= 2)
        {
            // The rocky hill behind with a dark mine mouth framed in timber.
            b.Sphere(0.3f, Palette.Slate, detail: 1, at: new Vector3(-0.12f, floor + 0.1f, 0.27f), scale: new Vector3(1.35f, 0.9f, 0.6f));
            b.Sphere(0.18f, Palette.StoneDark, detail: 0, at: new Vector3(0.22f, floor + 0.06f, 0.3f), rotation: new Vector3(10, 30, 0));
        }

        b.BevelBox(new Vector3(size, wall, size * 0.85f), 0.025f, Palette.WoodLight, at: at + new Vector3(0, wall / 2, 0));

        // Dark corner posts and a plank line, a door and a glowing window.
        for (var sx = -1; sx <= 1; sx += 2)
        {
            for (var sz = -1; sz <= 1; sz += 2)
            {
                b.Box(new Vector3(0.05f, wall + 0.02f, 0.05f), Palette.WoodDark, at: at + new Vector3(sx * size / 2, wall / 2, sz * size * 0.85f / 2));
            }
        }

        b.Box(new Vector3(size + 0.02f, 0.03f, size * 0.85f + 0.02f), Palette.WoodDark, at: at + new Vector3(0, wall * 0.5f, 0));
        b.BevelBox(new Vector3(0.14f, 0.22f, 0.03f), 0.015f, Palette.Wood, at: at + new Vector3(-size * 0.15f, 0.11f, -size * 0.43f));
        b.Sphere(0.012f, Palette.Gold, detail: 0, at: at + new Vector3(-size * 0.15f + 0.04f, 0.11f, -size * 0.45f));
        b.BevelBox(new Vector3(0.11f, 0.1f, 0.03f), 0.01f, Palette.Gold, at: at + new Vector3(size * 0.22f, wall * 0.62f, -size * 0.43f));
        b.Box(new Vector3(0.012f, 0.1f, 0.035f), Palette.WoodDark, at: at + new Vector3(size * 0.22f, wall * 0.62f, -size * 0.43f));

        // A gable roof of two red slopes with a ridge beam.
        var roof = size * 0.42f;
        var eaves = size * 0.85f / 2 + 0.06f;
        var top = wall + roof;
        var colour = Palette.Red;
        for (var s = -1; s <= 1; s += 2)
        {
            var from = at + new Vector3(0, wall - 0.02f, s * eaves);
            var to = at + new Vector3(0, top, 0);
            var mid = (from + to) / 2;
            var slope = MathF.Atan2(roof + 0.02f, eaves) * 180f / MathF.PI;
            var length = MathF.Sqrt(eaves * eaves + (roof + 0.02f) * (roof + 0.02f));
            b.BevelBox(new Vector3(size + 0.12f, 0.05f, length + 0.02f), 0.015f, colour, at: mid, rotation: new Vector3(s * slope, 0, 0));
            if (k == 3)
            {
                b.Box(new Vector3(size + 0.14f, 0.02f, 0.03f), Palette.Gold, at: from + new Vector3(0, 0.01f, s * 0.01f));
            }
        }

        b.Wedge(new Vector3(size * 0.98f, roof, size * 0.85f), Palette.Wood, at: at + new Vector3(0, wall + roof / 2 - 0.01f, 0), rotation: new Vector3(0, 0, 0), scale: new Vector3(1f, 1f, 0.5f));
        b.Wedge(new Vector3(size * 0.98f, roof, size * 0.85f), Palette.Wood, at: at + new Vector3(0, wall + roof / 2 - 0.01f, 0), rotation: new Vector3(0, 180, 0), scale: new Vector3(1f, 1f, 0.5f));
        b.BevelBox(new Vector3(size + 0.16f, 0.06f, 0.06f), 0.02f, Palette.WoodDark, at: at + new Vector3(0, top + 0.01f, 0));

        if (k >= 2)
        {
            b.BevelBox(new Vector3(0.09f, 0.22f, 0.09f), 0.02f, Palette.StoneDark, at: at + new Vector3(-size * 0.3f, top - 0.02f, size * 0.12f));
            b.Cylinder(0.06f, 0.03f, Palette.Slate, sides: 6, at: at + new Vector3(-size * 0.3f, top + 0.1f, size * 0.12f));
        }

        if (k == 3)
        {
            b.Flag(at + new Vector3(size * 0.3f, top - 0.06f, 0), 0.34f, Palette.Go);
        }

        // Gold nuggets heaped by the door, more with each level.
        var nuggets = 3 + 2 * k;
        for (var i = 0; i < nuggets; i++)
        {
            var a = i * 2.4f;
            var r = 0.04f + 0.012f * (i % 3);
            var ring = 0.05f + 0.035f * MathF.Sqrt(i);
            var p = new Vector3(-0.28f + MathF.Cos(a) * ring, floor + r * 0.6f + (i < 2 ? 0.03f : 0), -0.3f + MathF.Sin(a) * ring * 0.6f);
            b.Sphere(r, i % 4 == 0 ? Palette.GoldDark : Palette.Gold, detail: 0, at: p, rotation: new Vector3(i * 40, i * 70, 0));
        }

        if (k >= 1)
        {
            // Rails and a cart brimming with gold.
            for (var s = -1; s <= 1; s += 2)
            {
                b.Box(new Vector3(0.02f, 0.02f, 0.5f), Palette.Iron, at: new Vector3(0.28f + s * 0.06f, floor + 0.01f, -0.1f));
            }

            var cart = new Vector3(0.28f, floor + 0.09f, -0.27f);
            b.BevelBox(new Vector3(0.17f, 0.1f, 0.2f), 0.02f, Palette.Iron, at: cart, scale: new Vector3(1f, 1f, 1f));
            for (var i = 0; i < 4; i++)
            {
                b.Sphere(0.045f, Palette.Gold, detail: 0, at: cart + new Vector3(-0.04f + 0.08f * (i % 2), 0.06f, -0.04f + 0.08f * (i / 2)), rotation: new Vector3(i * 30, i * 50, 0));
            }

            for (var s = -1; s <= 1; s += 2)
            {
                b.Cylinder(0.035f, 0.02f, Palette.IronDark, sides: 8, at: cart + new Vector3(s * 0.09f, -0.06f, 0), rotation: new Vector3(0, 0, 90));
            }
        }
    }

    private static void Wheel(MeshBuilder b, int k, float radius)
    {
        var rim = k == 3 ? Palette.Gold : Palette.Wood;
        b.Torus(radius, 0.025f, rim, sides: 12, tubeSides: 4, rotation: new Vector3(0, 0, 90));
        b.Cylinder(0.05f, 0.08f, Palette.IronDark, sides: 8, rotation: new Vector3(0, 0, 90));
        for (var i = 0; i < 3; i++)
        {
            b.Box(new Vector3(0.025f, radius * 2f, 0.03f), Palette.WoodDark, rotation: new Vector3(i * 60f, 0, 0));
        }

        for (var i = 0; i < 8; i++)
        {
            var a = i * 45f;
            var dir = new Vector3(0, MathF.Cos(a * MathF.PI / 180f), MathF.Sin(a * MathF.PI / 180f));
            b.Box(new Vector3(0.08f, 0.1f, 0.025f), Palette.WoodLight, at: dir * (radius + 0.03f), rotation: new Vector3(a, 0, 0));
        }
    }
}
