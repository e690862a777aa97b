using System.Numerics;
using Orvane.Content.Models.Effects;
using Orvane.Content.Models.Kit;
using Orvane.Engine.Drawing;
using Orvane.Engine.Geometry;
using Orvane.Engine.Scenes;

namespace Orvane.Content.Models;

/// <summary>
/// Shots, hit and death effects, pickups and ground markers. Shots point along +z, with a "Body" and a
/// trail; the one-shot effects play when they enter the world and are spent within a second.
/// </summary>
public static class EffectModels
{
    private static readonly Lazy<Mesh> SunStoneMesh = new(MakeSunStone);

    /// <summary>A sun stone: a golden rune disc in a ring of eight small standing stones, flat on its cell.</summary>
    public static Mesh SunStone() => SunStoneMesh.Value;

    private static Mesh MakeSunStone()
    {
        var b = new MeshBuilder()
            .Disc(0.55f, Colour.FromHex("#FFE27A"), sides: 20, at: new Vector3(0, 0.07f, 0), rotation: new Vector3(90, 0, 0))
            .Torus(0.55f, 0.045f, Palette.Gold, sides: 20, tubeSides: 4, at: new Vector3(0, 0.08f, 0))
            .Torus(0.3f, 0.025f, Palette.GoldDark, sides: 16, tubeSides: 3, at: new Vector3(0, 0.085f, 0));
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4 + MathF.PI / 4;
            // The taller stones stand at the cell's corners, where a tower's square foot leaves them seen.
            var h = i % 2 == 0 ? 0.34f : 0.2f;
            var r = i % 2 == 0 ? 0.6f : 0.52f;
            var at = new Vector3(MathF.Sin(a) * r, 0, MathF.Cos(a) * r);
            b.BevelBox(new Vector3(0.12f, h, 0.09f), 0.025f, Palette.Stone, at: at + new Vector3(0, h / 2, 0), rotation: new Vector3(0, i * 45f + 45f, 0));
            b.Sphere(0.035f, Palette.Gold, at: at + new Vector3(0, h + 0.025f, 0));
        }

        return b.Build("Sun Stone");
    }

    public static SceneObject CannonBall() => Shots.CannonBall();

    /// <summary>A rocket with a "Flame" behind and a trail of "Smoke".</summary>
    public static SceneObject Rocket() => Shots.Rocket();

    public static SceneObject IceShard() => Shots.IceShard();

    /// <summary>The long-range tower's bolt.</summary>
    public static SceneObject Bolt() => Shots.Bolt();

    /// <summary>A lightning line with a "Glow"; lay it between two points with <see cref="Zigzag"/>.</summary>
    public static SceneObject ChainLine() => Shots.ChainLine();

    public static SceneObject HitFlash() => Bursts.HitFlash(Palette.Gold);

    public static SceneObject HitFlash(Colour colour) => Bursts.HitFlash(colour);

    /// <summary>The burst a creep leaves behind, in its own colour.</summary>
    public static SceneObject DeathBurst(Colour colour) => Bursts.DeathBurst(colour);

    public static SceneObject DeathBurst() => Bursts.DeathBurst(Palette.Danger);

    public static SceneObject CoinPop() => Bursts.CoinPop();

    public static SceneObject EnergyDrop() => Bursts.EnergyDrop();

    public static SceneObject BuildDust() => Bursts.BuildDust();

    /// <summary>A tower's range on the ground: a soft disc and a dashed rim.</summary>
    public static SceneObject RangeRing(float radius = 1f) => Markers.RangeRing(radius, Palette.Snow);

    public static SceneObject SelectionMarker() => Markers.SelectionMarker();

    /// <summary>
    /// Lays a chain line from <paramref name="from"/> to <paramref name="to"/> in jagged steps that differ
    /// with <paramref name="seed"/>; call it again every few frames and the bolt crackles.
    /// </summary>
    public static void Zigzag(SceneObject chainLine, Vector3 from, Vector3 to, int seed)
    {
        var random = new Rand(seed);
        var length = Vector3.Distance(from, to);
        var steps = Math.Clamp((int)(length / 0.25f), 2, 24);
        var side = Vector3.Cross(Vector3.Normalize(to - from + new Vector3(0, 1e-4f, 0)), Vector3.UnitY);
        if (side.LengthSquared() < 1e-6f)
        {
            side = Vector3.UnitX;
        }

        side = Vector3.Normalize(side);
        var points = new Vector3[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var t = (float)i / steps;
            var swing = i == 0 || i == steps ? 0f : random.Range(-0.12f, 0.12f);
            points[i] = Vector3.Lerp(from, to, t) + side * swing + new Vector3(0, random.Range(-0.06f, 0.06f) * (i == 0 || i == steps ? 0 : 1), 0);
        }

        foreach (var line in chainLine.GetComponentsInChildren<LineRenderer>(includeInactive: true))
        {
            line.SetPositions(points);
        }
    }
}
