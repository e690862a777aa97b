/*
 * Builds the looks of the shots and of the chain lightning; moving them is left to the caller. A
 * flying shot has a "Body" mesh laid along +z and a fading trail on its root, so the trail follows
 * whatever moves the root. The chain line has no body or trail: it is two line renderers that get
 * their shape from EffectModels.Zigzag.
 */
using System.Numerics;
using Orvane.Content.Models.Kit;
using Orvane.Engine.Drawing;
using Orvane.Engine.Geometry;
using Orvane.Engine.Scenes;

namespace Orvane.Content.Models.Effects;

/// <summary>The shots in flight, each pointing along +z with a trail behind it.</summary>
internal static class Shots
{
    public static SceneObject CannonBall()
    {
        var root = Rig.Node("CannonBall");
        // The small sphere is a highlight. Its centre lies about 0.058 from the middle, so with
        // its radius of 0.03 it stands about 0.008 out of the ball.
        Rig.Part(root, "Body", Rig.Mesh("shot.cannonball", b => b
            .Sphere(0.08f, Palette.IronDark, detail: 1)
            .Sphere(0.03f, Palette.Slate, detail: 0, at: new Vector3(-0.03f, 0.04f, -0.03f))));
        root.AddComponent(Trail(0.25f, 0.13f, Palette.Cream.WithAlpha(0.8f)));
        return root;
    }

    public static SceneObject Rocket()
    {
        var root = Rig.Node("Rocket");
        Rig.Part(root, "Body", Rig.Mesh("shot.rocket", b =>
        {
            // Cylinders and cones are built along y, and the quarter turn about x lays them along
            // z. The hull then runs from -0.1 to 0.1, and the nose, 0.1 long and centred on 0.15,
            // starts just where it ends.
            b.Cylinder(0.045f, 0.2f, Palette.Cream, sides: 8, rotation: new Vector3(90, 0, 0));
            b.Cone(0.048f, 0.1f, Palette.Red, sides: 8, at: new Vector3(0, 0, 0.15f), rotation: new Vector3(90, 0, 0));
            b.Cylinder(0.047f, 0.03f, Palette.Red, sides: 8, at: new Vector3(0, 0, -0.04f), rotation: new Vector3(90, 0, 0));
            for (var i = 0; i < 4; i++)
            {
                // The same roll turns both the fin's offset and the fin itself, so each one points
                // away from the hull, at 0, 90, 180 and 270 degrees.
                b.Wedge(new Vector3(0.012f, 0.06f, 0.08f), Palette.Red, at: Vector3.Transform(new Vector3(0, 0.06f, -0.08f), Euler.ToRotation(0, 0, i * 90f)), rotation: new Vector3(0, 0, i * 90f));
            }
        }));
        // The opposite turn points the flame backwards. Centred on -0.17 and 0.14 long, it begins
        // at -0.1, the tail of the hull.
        Rig.Part(root, "Flame", Rig.Mesh("shot.rocket.flame", b => b
            .Cone(0.04f, 0.14f, Palette.Gold, sides: 6, rotation: new Vector3(-90, 0, 0))
            .Cone(0.025f, 0.09f, Palette.Cream, sides: 5, at: new Vector3(0, 0, 0.01f), rotation: new Vector3(-90, 0, 0))), at: new Vector3(0, 0, -0.17f), shadows: false);
        // An end colour is given here so that the trail passes from gold to grey as it fades;
        // without one it would keep its hue.
        root.AddComponent(Trail(0.45f, 0.12f, Palette.Gold.WithAlpha(0.9f), Colour.FromHex("#B9B2A8").WithAlpha(0f)));
        // The node is turned like the flame, so its upward axis, and the smoke with it, faces
        // backwards.
        var smoke = Rig.Node("Smoke", root, new Vector3(0, 0, -0.18f), rotation: new Vector3(-90, 0, 0));
        // At 40 puffs a second living up to 0.7 seconds, about 28 are alive at most, so the cap of
        // 64 is not reached.
        smoke.AddComponent(new ParticleSystem
        {
            EmissionRate = 40f,
            StartLifetime = new Spread(0.4f, 0.7f),
            StartSpeed = new Spread(0.2f, 0.5f),
            StartSize = new Spread(0.1f, 0.16f),
            EndSizeFactor = 2.6f,
            ConeAngle = 15f,
            StartColour = Colour.FromHex("#E8E2D8"),
            StartColourAlt = Colour.FromHex("#BDB5AA"),
            ColourOverLife = Gradient.Between(Colour.White.WithAlpha(0.8f), Colour.White.WithAlpha(0f)),
            Drag = 1.5f,
            MaxParticles = 64,
        });
        return root;
    }

    public static SceneObject IceShard()
    {
        var root = Rig.Node("IceShard");
        // The main crystal lies straight along z, and the smaller one is tilted a little off it to
        // break the outline.
        Rig.Part(root, "Body", Rig.Mesh("shot.ice", b => b
            .Crystal(new Vector3(0, 0, -0.12f), 0.045f, 0.26f, Palette.IceMid, Palette.Ice, tilt: new Vector3(90, 0, 0))
            .Crystal(new Vector3(0.02f, 0, -0.1f), 0.025f, 0.14f, Palette.Ice, Palette.Snow, tilt: new Vector3(80, 20, 0))), shadows: false);
        root.AddComponent(Trail(0.3f, 0.1f, Palette.Ice.WithAlpha(0.85f), Palette.Snow.WithAlpha(0f)));
        return root;
    }

    public static SceneObject Bolt()
    {
        var root = Rig.Node("Bolt");
        Rig.Part(root, "Body", Rig.Mesh("shot.bolt", b =>
        {
            b.Cylinder(0.018f, 0.5f, Palette.Wood, sides: 5, rotation: new Vector3(90, 0, 0));
            // The head starts at 0.29 - 0.05 = 0.24, just inside the shaft's end at 0.25, so no
            // gap shows.
            b.Cone(0.036f, 0.1f, Palette.Slate, sides: 5, at: new Vector3(0, 0, 0.29f), rotation: new Vector3(90, 0, 0));
            for (var i = 0; i < 3; i++)
            {
                // Each vane is 0.05 high and centred 0.025 out, so its inner edge lies on the
                // shaft's axis and a roll of 120 degrees spaces the three evenly.
                b.Box(new Vector3(0.005f, 0.05f, 0.09f), Palette.Red, at: Vector3.Transform(new Vector3(0, 0.025f, -0.2f), Euler.ToRotation(0, 0, i * 120f)), rotation: new Vector3(0, 0, i * 120f));
            }
        }));
        root.AddComponent(Trail(0.2f, 0.06f, Palette.Cream.WithAlpha(0.7f)));
        return root;
    }

    /// <summary>The lightning between chained targets: a bright core over a soft violet glow, set by <see cref="EffectModels.Zigzag"/>.</summary>
    public static SceneObject ChainLine()
    {
        var root = Rig.Node("ChainLine");
        // No points are set here, so there is no path to draw until Zigzag is called. Zigzag hands
        // the same points to the line renderers on the root and below it, which keeps core and
        // glow on one path.
        root.AddComponent(new LineRenderer { Width = 0.07f, StartColour = Palette.Snow, EndColour = Palette.EnergyLight });
        var glow = Rig.Node("Glow", root);
        glow.AddComponent(new LineRenderer { StartWidth = 0.26f, EndWidth = 0.2f, StartColour = Palette.Energy.WithAlpha(0.55f), EndColour = Palette.Energy.WithAlpha(0.35f) });
        return root;
    }

    /// <summary>
    /// The trail narrows to nothing over its length. Without an end colour it fades to the start
    /// colour at zero alpha, so only its opacity changes and not its hue.
    /// </summary>
    private static TrailRenderer Trail(float time, float width, Colour start, Colour? end = null) => new()
    {
        Time = time,
        StartWidth = width,
        EndWidth = 0f,
        StartColour = start,
        EndColour = end ?? start.WithAlpha(0f),
        MinVertexDistance = 0.04f,
    };
}
