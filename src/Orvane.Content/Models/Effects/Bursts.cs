/*
 * Builds small battle effects out of particle systems, meshes and animation clips. A factory makes
 * a new root node, hangs components on it or on named children, and returns it; nothing here
 * places the object in a scene or takes it out again. One-shot particle systems go through Once,
 * directly or by way of Spray and Puff, so that only their bursts emit, while Glitter and the
 * sparkle of EnergyDrop skip it and emit at a steady rate. The clips find their targets by child
 * name, so a renamed part must be renamed in its clip too.
 */
using System.Numerics;
using Orvane.Content.Models.Kit;
using Orvane.Engine.Animation;
using Orvane.Engine.Drawing;
using Orvane.Engine.Geometry;
using Orvane.Engine.Scenes;

namespace Orvane.Content.Models.Effects;

/// <summary>One-shot effects (hits, deaths, dust) and the little props that pop out of the battle (coins, energy).</summary>
internal static class Bursts
{
    /// <summary>
    /// Two layers play together: a spray of ten specks that shrink to a fifth of their size, and a
    /// still core that swells from 0.5 to 0.8 in 0.12 seconds. Spray takes its duration from the
    /// longest lifetime it is given, here 0.3 seconds, so lengthening the life lengthens the effect
    /// with no second number to change.
    /// </summary>
    public static SceneObject HitFlash(Colour colour)
    {
        var root = Rig.Node("HitFlash");
        root.AddComponent(Spray(10, new(0.15f, 0.3f), new(1.5f, 3f), new(0.12f, 0.22f), Palette.Snow, colour, endSize: 0.2f, radius: 0.05f, drag: 4f));
        Rig.Node("Core", root).AddComponent(Puff(0.12f, 0.5f, 1.6f, colour.Shade(0.5f), duration: 0.12f));
        return root;
    }

    /// <summary>
    /// The root carries the coloured spray, and the two children add gold stars and a pale puff.
    /// Each layer has its own node and its own particle system, so their timing, gravity and size
    /// can be tuned apart.
    /// </summary>
    public static SceneObject DeathBurst(Colour colour)
    {
        var root = Rig.Node("DeathBurst");
        root.AddComponent(Spray(18, new(0.35f, 0.7f), new(1.8f, 3.6f), new(0.14f, 0.26f), colour, colour.Shade(0.45f), endSize: 0.3f, drag: 2.5f, gravity: 0.5f));
        var stars = Rig.Node("Stars", root);
        // The stars burst 0.02 seconds after the spray and the puff, and with a gravity of 0.8
        // against the spray's 0.5 they follow a steeper arc.
        stars.AddComponent(Once(new ParticleSystem
        {
            Bursts = [new Burst(0.02f, 7)],
            StartLifetime = new Spread(0.4f, 0.6f),
            StartSpeed = new Spread(2f, 3f),
            StartSize = new Spread(0.08f, 0.12f),
            ConeAngle = 60f,
            StartColour = Palette.Gold,
            StartColourAlt = Palette.Snow,
            Gravity = 0.8f,
            Duration = 0.6f,
        }));
        // One ball grows from 0.7 to 0.7 × 1.8 = 1.26 within 0.18 seconds; the duration of 0.2
        // just outlasts it.
        Rig.Node("Puff", root).AddComponent(Puff(0.18f, 0.7f, 1.8f, Palette.Snow, duration: 0.2f));
        return root;
    }

    public static SceneObject BuildDust()
    {
        var root = Rig.Node("BuildDust");
        // A cone of 88 degrees is almost flat, so the dust runs out along the ground instead of
        // up. Strong drag stops it soon, while each speck doubles in size, at most from 0.36 to
        // 0.72. The gradient is white at both ends and changes only in alpha, which leaves the
        // tint to the two start colours.
        root.AddComponent(Once(new ParticleSystem
        {
            Bursts = [new Burst(0f, 16)],
            StartLifetime = new Spread(0.45f, 0.8f),
            StartSpeed = new Spread(1.2f, 2.2f),
            StartSize = new Spread(0.22f, 0.36f),
            EndSizeFactor = 2f,
            ConeAngle = 88f,
            ShapeRadius = 0.35f,
            StartColour = Palette.Road,
            StartColourAlt = Palette.Parchment,
            ColourOverLife = Gradient.Between(Colour.White.WithAlpha(0.85f), Colour.White.WithAlpha(0f)),
            Drag = 3f,
            Gravity = -0.05f,
            Duration = 0.8f,
        }));
        return root;
    }

    /// <summary>A gold coin that pops up, turns and vanishes, with a twinkle.</summary>
    public static SceneObject CoinPop()
    {
        var root = Rig.Node("CoinPop");
        // The cylinders are turned to lie along z, so the coin stands on its edge. Its layers are
        // nested by depth: half depths of 0.02 for the rim, 0.025 for the darker face and 0.03 for
        // the bar. Each inner layer therefore shows on both sides, and equal depths would make the
        // faces flicker.
        Rig.Part(root, "Coin", Rig.Mesh("effect.coin", b => b
            .Cylinder(0.14f, 0.04f, Palette.Gold, sides: 12, rotation: new Vector3(90, 0, 0))
            .Cylinder(0.1f, 0.05f, Palette.GoldDark, sides: 12, rotation: new Vector3(90, 0, 0))
            .Box(new Vector3(0.03f, 0.12f, 0.06f), Palette.Gold, rotation: new Vector3(0, 0, 0))), shadows: false);
        var sparkle = Rig.Node("Sparkle", root, new Vector3(0, 0.5f, 0));
        // The burst waits 0.25 seconds, when the coin has nearly reached the 0.6 height of its
        // first key stop. The last speck dies by 0.25 + 0.45 = 0.7 seconds, just as the coin
        // starts to shrink.
        sparkle.AddComponent(Once(new ParticleSystem
        {
            Bursts = [new Burst(0.25f, 8)],
            StartLifetime = new Spread(0.25f, 0.45f),
            StartSpeed = new Spread(0.8f, 1.6f),
            StartSize = new Spread(0.06f, 0.1f),
            Shape = EmitterShape.Sphere,
            StartColour = Palette.Gold,
            StartColourAlt = Palette.Snow,
            Drag = 3f,
            Duration = 0.5f,
        }));
        // The coin makes two full turns in 0.9 seconds, overshoots to 1.2 times its size, settles,
        // and shrinks away over the last 0.2. It ends at a thousandth of its size and not at zero,
        // which keeps its transform invertible.
        var clip = new AnimationClip("CoinPop", 0.9f)
            .Position("Coin", CurveShape.Smooth, (0f, new Vector3(0, 0.1f, 0)), (0.3f, new Vector3(0, 0.6f, 0)), (0.9f, new Vector3(0, 0.75f, 0)))
            .Rotation("Coin", CurveShape.Linear, (0f, Vector3.Zero), (0.9f, new Vector3(0, 720, 0)))
            .Scale("Coin", CurveShape.Smooth, (0f, new Vector3(0.3f)), (0.15f, new Vector3(1.2f)), (0.3f, Vector3.One), (0.7f, Vector3.One), (0.9f, new Vector3(0.001f)));
        root.AddComponent(new Animator { Controller = AnimatorController.Single(clip) });
        return root;
    }

    /// <summary>A glowing violet orb that hovers and turns where it dropped, with a slow sparkle, until it is picked up.</summary>
    public static SceneObject EnergyDrop()
    {
        var root = Rig.Node("EnergyDrop");
        // The shadow belongs to the root and not to the orb, so it stays put while the clip lifts
        // and turns the orb.
        Rig.Shadow(root, 0.2f, 0.25f);
        Rig.Part(root, "Orb", Rig.Mesh("effect.energy", b => b
            .Sphere(0.13f, Palette.Energy, detail: 1)
            .Sphere(0.07f, Palette.EnergyLight, detail: 0, at: new Vector3(-0.04f, 0.05f, -0.05f))
            .Crystal(new Vector3(0, -0.02f, 0), 0.04f, 0.12f, Palette.Snow, Palette.Snow)
            .Torus(0.19f, 0.014f, Palette.EnergyLight, sides: 12, tubeSides: 3, rotation: new Vector3(75, 0, 15))), at: new Vector3(0, 0.35f, 0), shadows: false);
        // The glow is a part of its own because the clip pulses its scale without touching the
        // orb.
        Rig.Part(root, "Glow", Rig.Mesh("effect.energy.glow", b => b.Sphere(0.22f, Palette.Energy.WithAlpha(0.28f), detail: 1)), at: new Vector3(0, 0.35f, 0), shadows: false);
        var sparkle = Rig.Node("Sparkle", root, new Vector3(0, 0.35f, 0));
        // This system is not passed through Once, since the drop has to sparkle for as long as it
        // lies there. At 6 specks a second living at most 0.9 seconds, about 5 are alive at a
        // time, well under the cap of 16.
        sparkle.AddComponent(new ParticleSystem
        {
            EmissionRate = 6f,
            StartLifetime = new Spread(0.5f, 0.9f),
            StartSpeed = new Spread(0.2f, 0.5f),
            StartSize = new Spread(0.05f, 0.09f),
            Shape = EmitterShape.Sphere,
            ShapeRadius = 0.15f,
            StartColour = Palette.EnergyLight,
            StartColourAlt = Palette.Snow,
            MaxParticles = 16,
        });
        // First and last keys agree, and 360 degrees equals none, so the loop has no visible seam.
        // Orb and Glow share the same height keys, from 0.33 to 0.43; change both together or the
        // glow drifts off the orb.
        var clip = new AnimationClip("EnergyHover", 2f, loop: true)
            .Position("Orb", CurveShape.Smooth, (0f, new Vector3(0, 0.33f, 0)), (1f, new Vector3(0, 0.43f, 0)), (2f, new Vector3(0, 0.33f, 0)))
            .Rotation("Orb", CurveShape.Linear, (0f, Vector3.Zero), (2f, new Vector3(0, 360, 0)))
            .Position("Glow", CurveShape.Smooth, (0f, new Vector3(0, 0.33f, 0)), (1f, new Vector3(0, 0.43f, 0)), (2f, new Vector3(0, 0.33f, 0)))
            .Scale("Glow", CurveShape.Smooth, (0f, Vector3.One), (0.5f, new Vector3(1.15f)), (1f, Vector3.One), (1.5f, new Vector3(1.15f)), (2f, Vector3.One));
        root.AddComponent(new Animator { Controller = AnimatorController.Single(clip) });
        return root;
    }

    /// <summary>A steady drift of golden glints rising over something worth a look.</summary>
    public static ParticleSystem Glitter(float rate, Spread life, Spread speed) => new()
    {
        EmissionRate = rate,
        StartLifetime = life,
        StartSpeed = speed,
        StartSize = new Spread(0.08f, 0.16f),
        EndSizeFactor = 0.3f,
        StartColour = Palette.GoldLight,
        StartColourAlt = Colour.White,
        Gravity = -0.03f,
        ConeAngle = 35f,
        ShapeRadius = 0.25f,
    };

    /// <summary>A single spray of two-toned specks out of a small ball, over as soon as its longest-lived speck is.</summary>
    private static ParticleSystem Spray(int count, Spread life, Spread speed, Spread size, Colour colour, Colour alt,
        float endSize = 1f, float radius = 0.1f, float drag = 0f, float gravity = 0f) => Once(new ParticleSystem
        {
            Bursts = [new Burst(0f, count)],
            StartLifetime = life,
            StartSpeed = speed,
            StartSize = size,
            EndSizeFactor = endSize,
            Shape = EmitterShape.Sphere,
            ShapeRadius = radius,
            StartColour = colour,
            StartColourAlt = alt,
            Gravity = gravity,
            Drag = drag,
            Duration = life.Max,
        });

    /// <summary>One still, soft ball that swells by <paramref name="swell"/> as it fades.</summary>
    private static ParticleSystem Puff(float life, float size, float swell, Colour colour, float duration) => Once(new ParticleSystem
    {
        Bursts = [new Burst(0f, 1)],
        StartLifetime = life,
        StartSpeed = 0f,
        StartSize = size,
        EndSizeFactor = swell,
        StartColour = colour,
        Duration = duration,
    });

    /// <summary>
    /// Changes the system it is given and returns that same object, so it can wrap an initialiser
    /// in place. It runs after the initialiser, so a Loop or EmissionRate set there is overwritten.
    /// </summary>
    private static ParticleSystem Once(ParticleSystem p)
    {
        p.Loop = false;
        // With no steady rate, the entries in Bursts are the only source of particles.
        p.EmissionRate = 0f;
        return p;
    }
}
