/*
 * Makes the shots, trap piece and shared effects that tower templates point to. The four shots and
 * the trap are built on first use, whereas the pulse, coin, dust and chain visuals are built when
 * the class is initialised. Shots go through the Shot helper, which turns a model into a
 * ShootObject and then lets a callback set the flight values. For picks the shot by kind and hands
 * out the same instance every time, so a change to it reaches every tower that uses it.
 */
using System.Numerics;
using Orvane.Content.Models;
using Orvane.Content.Models.Kit;
using Orvane.Content.Sounds;
using Orvane.Engine.Drawing;
using Orvane.Engine.Geometry;
using Orvane.Engine.Physics;
using Orvane.Engine.Scenes;
using Orvane.Game.Core;
using Orvane.Game.Units;

namespace Orvane.Content.Towers;

/// <summary>
/// What each tower kind fires or leaves behind, with its look and its world sounds. One template per
/// kind, shared by all of the kind's visual levels, so the balance values written into it reach them all.
/// </summary>
internal static class TowerShots
{
    private static readonly Lazy<ShootObject> CannonShot = new(() => Shot("CannonShot", EffectModels.CannonBall(), ShootObject._Type.Projectile, "cannon", Palette.Gold, s =>
    {
        s.speed = 9f;
        s.elevation = 0.9f;
        s.falloffRange = 2f;
    }));

    /// <summary>
    /// Passing burst puts a DeathBurst in place of the usual coloured hit flash.
    /// </summary>
    private static readonly Lazy<ShootObject> RocketShot = new(() => Shot("RocketShot", EffectModels.Rocket(), ShootObject._Type.Projectile, "rocket", Palette.Danger, s =>
    {
        s.speed = 6f;
        s.elevation = 1.6f;
        s.falloffRange = 2f;
    }, burst: EffectModels.DeathBurst(Palette.Gold)));

    private static readonly Lazy<ShootObject> SparkShot = new(() => Shot("SparkShot", Spark(), ShootObject._Type.Bouncy, "electric", Palette.Energy, s =>
    {
        s.speed = 14f;
        // Matches the targets of the Spark row in TowerKinds; change the two together, or the
        // tower and its bouncing shot will disagree on whom they may hit.
        s.enemyType = ENEMY_TYPE.DEFAULT | ENEMY_TYPE.CAMO;
    }));

    private static readonly Lazy<ShootObject> BoltShot = new(() =>
    {
        var shot = Shot("BallistaBolt", EffectModels.Bolt(), ShootObject._Type.Long_Range, "ballista", Palette.Cream, s =>
        {
            s.travelSpeed = 10f;
            s.travelTime = 0.9f;
            s.fixedHeight = 0.35f;
        });
        // The trigger collider and its handler go on the shot's own object, which exists only once
        // Shot has returned, so they cannot be added to the model beforehand.
        shot.SceneObject.AddComponent(new SphereCollider { Radius = 0.22f, IsTrigger = true });
        shot.SceneObject.AddComponent<LongRangeProjectile_Collider>();
        return shot;
    });

    private static readonly Lazy<SceneObject> TrapPiece = new(SpikeTrapPiece);

    /// <summary>
    /// Null means the kind fires nothing from this table, as with frost, wall, spikes and gold
    /// mine. The heroes ask here too, under the cannon and ballista kinds, so editing CannonShot or
    /// BoltShot also changes a hero's shot.
    /// </summary>
    public static ShootObject? For(TOWER_TYPE kind) => kind switch
    {
        TOWER_TYPE.BASIC_TOWER => CannonShot.Value,
        TOWER_TYPE.ROCKET_TOWER => RocketShot.Value,
        TOWER_TYPE.ELECTRIC_TOWER => SparkShot.Value,
        TOWER_TYPE.LONG_RANGE_PROJECTILE_TOWER => BoltShot.Value,
        _ => null,
    };

    /// <summary>The spikes a trap tower drops onto the road.</summary>
    public static SceneObject Trap => TrapPiece.Value;

    /// <summary>The frost ring of a slowing pulse.</summary>
    public static VisualObject FrostPulse { get; } = new() { obj = EffectModels.HitFlash(Palette.Ice), duration = 1f };

    public static VisualObject CoinPop { get; } = new() { obj = EffectModels.CoinPop(), duration = 1.2f };

    /// <summary>
    /// Used for both building and selling by ordinary, hero and island towers alike.
    /// </summary>
    public static VisualObject BuildDust { get; } = new() { obj = EffectModels.BuildDust(), duration = 1.2f };

    /// <summary>The lightning drawn between the creeps a spark chains through.</summary>
    public static SceneObject ChainLine { get; } = EffectModels.ChainLine();

    /// <summary>
    /// Adds its component to model, so every call needs a model of its own. The sound name is a
    /// stem: "cannon" loads "cannon-shot" and "cannon-hit".
    /// </summary>
    private static ShootObject Shot(string name, SceneObject model, ShootObject._Type type, string sound, Colour flash, Action<ShootObject> setup, SceneObject? burst = null)
    {
        model.Name = name;
        var s = model.AddComponent<ShootObject>();
        s.type = type;
        s.attachToShootPoint = false;
        // Collects the trails present at this moment, inactive ones included, so a model must have
        // its trails before it is passed in, as Spark does.
        s.trailList = [.. model.GetComponentsInChildren<TrailRenderer>(includeInactive: true)];
        s.effectHit = new VisualObject { obj = burst ?? EffectModels.HitFlash(flash), duration = 1f };
        s.shootSound = SoundLibrary.Effect(sound + "-shot");
        s.hitSound = SoundLibrary.Effect(sound + "-hit");
        // Runs last, so a kind's own values win over the common ones above.
        setup(s);
        return s;
    }

    /// <summary>A violet spark with a bright core and a short trail.</summary>
    private static SceneObject Spark()
    {
        var root = Rig.Node("Spark");
        Rig.Part(root, "Body", Rig.Mesh("shot.spark", b => b
            .Sphere(0.09f, Palette.Energy, detail: 1)
            .Sphere(0.05f, Palette.Snow, detail: 0, at: new Vector3(0, 0, 0.03f))), shadows: false);
        root.AddComponent(new TrailRenderer { Time = 0.18f, StartWidth = 0.12f, EndWidth = 0f, StartColour = Palette.EnergyLight, EndColour = Palette.Energy.WithAlpha(0f), MinVertexDistance = 0.04f });
        return root;
    }

    /// <summary>A ring of iron spikes on a wooden plate, lying on the road, that springs on the first creep over it.</summary>
    private static SceneObject SpikeTrapPiece()
    {
        var root = Rig.Node("SpikeTrap");
        Rig.Shadow(root, 0.3f, 0.25f);
        Rig.Part(root, "Body", Rig.Mesh("trap.spikes", b =>
        {
            b.Cylinder(0.26f, 0.05f, Palette.Wood, sides: 10, at: new Vector3(0, 0.025f, 0));
            b.Torus(0.24f, 0.02f, Palette.IronDark, sides: 10, tubeSides: 4, at: new Vector3(0, 0.05f, 0));
            for (var i = 0; i < 7; i++)
            {
                // Seven spikes spread evenly, about 51.4 degrees apart: 0, 51.4, 102.9 and so on.
                // The turn is about the vertical axis, so each stays at height 0.1 and 0.15 from
                // the centre, inside the plate's 0.26 radius.
                var a = i * 360f / 7f;
                var at = Vector3.Transform(new Vector3(0, 0.1f, 0.15f), Euler.ToRotation(0, a, 0));
                b.Cone(0.035f, 0.14f, Palette.Iron, sides: 4, at: at, rotation: new Vector3(-12, a, 0));
            }

            b.Cone(0.045f, 0.18f, Palette.Iron, sides: 4, at: new Vector3(0, 0.13f, 0));
        }));
        // The box is 0.4 high and centred at 0.2, so it reaches from the road surface up to 0.4.
        // At 0.6 wide it extends slightly past the 0.52 plate.
        root.AddComponent(new BoxCollider { Size = new Vector3(0.6f, 0.4f, 0.6f), Center = new Vector3(0, 0.2f, 0), IsTrigger = true });
        root.AddComponent<Trap_Collider>();
        return root;
    }
}
