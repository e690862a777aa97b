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
