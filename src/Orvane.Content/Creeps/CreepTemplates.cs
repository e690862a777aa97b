/*
 * Turns the rows of Kinds into finished creep templates: a model with its collider and target
 * point, the balance numbers, the clips and the damage looks. The first read of All, or of a
 * property that goes through Named, runs MakeAll once; later reads get the same objects, so a
 * change to a template reaches everyone who uses it. MakeAll calls Make for each row and then
 * links the splitter to its small kind. Kinds, Names and All share one order, and both the lookup
 * by name and the identifiers depend on it.
 */
using System.Numerics;
using Orvane.Content.Balance;
using Orvane.Content.Models;
using Orvane.Content.Models.Kit;
using Orvane.Content.Sounds;
using Orvane.Engine.Animation;
using Orvane.Engine.Drawing;
using Orvane.Engine.Physics;
using Orvane.Engine.Scenes;
using Orvane.Game.Core;
using Orvane.Game.Units;

namespace Orvane.Content.Creeps;

/// <summary>One campaign creep: its look, its numbers, its kind bit and how big it stands.</summary>
internal sealed record CreepKind(string Name, Func<SceneObject> Model, CreepStats Stats, ENEMY_TYPE Kind, Colour Burst, float Size, bool Flying = false);

/// <summary>
/// The campaign creeps, made once and kept for the run. Their identifiers start at 200, apart from every
/// tower's. Health, speed, reward and the life they take come from <see cref="CreepBalance"/>.
/// </summary>
public static class CreepTemplates
{
    /// <summary>
    /// A template's identifier is this plus its row in Kinds: Plain is 200, Splitter 204 and Flying
    /// 207. The raider holds 260, so 60 rows fit before one reaches it.
    /// </summary>
    public const int FirstPrefabID = 200;

    /// <summary>
    /// Inserting or moving a row shifts the identifiers of the rows after it, while adding one at
    /// the end leaves the others alone. The field must stay above Names, whose initializer reads
    /// it, because static initializers run in text order.
    /// </summary>
    private static readonly CreepKind[] Kinds =
    [
        new("Plain", CreepModels.Plain, CreepBalance.Plain, ENEMY_TYPE.DEFAULT, Colour.FromHex("#F08A3C"), 0.28f),
        new("Fast", CreepModels.Fast, CreepBalance.Fast, ENEMY_TYPE.DEFAULT, Colour.FromHex("#E85DA0"), 0.25f),
        new("Tank", CreepModels.Tank, CreepBalance.Tank, ENEMY_TYPE.TANK, Colour.FromHex("#8AA3C4"), 0.4f),
        new("Camouflaged", CreepModels.Camouflaged, CreepBalance.Camouflaged, ENEMY_TYPE.CAMO, Palette.Go, 0.3f),
        new("Splitter", CreepModels.Splitter, CreepBalance.Splitter, ENEMY_TYPE.DEFAULT, Colour.FromHex("#49A8F0"), 0.34f),
        new("SplitterSmall", CreepModels.SplitterSmall, CreepBalance.SplitterSmall, ENEMY_TYPE.DEFAULT, Colour.FromHex("#9AD6FF"), 0.2f),
        new("Boss", CreepModels.Boss, CreepBalance.Boss, ENEMY_TYPE.TANK, Palette.Danger, 0.55f),
        new("Flying", CreepModels.Flying, CreepBalance.Flying, ENEMY_TYPE.DEFAULT, Palette.Energy, 0.3f, Flying: true),
    ];

    /// <summary>
    /// A Lazy given just a factory lets one thread run it while others wait, which matters because
    /// BattleDatabases.Prepare makes the templates on the thread pool. An exception from MakeAll is
    /// kept and thrown again on later reads.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<UnitCreep>> Made = new(MakeAll);

    /// <summary>Every creep template, in the order of <see cref="Names"/>.</summary>
    public static IReadOnlyList<UnitCreep> All => Made.Value;

    public static IReadOnlyList<string> Names { get; } = [.. Kinds.Select(static k => k.Name)];

    public static UnitCreep Plain => Named("Plain");

    public static UnitCreep Fast => Named("Fast");

    public static UnitCreep Tank => Named("Tank");

    public static UnitCreep Camouflaged => Named("Camouflaged");

    public static UnitCreep Splitter => Named("Splitter");

    public static UnitCreep Boss => Named("Boss");

    public static UnitCreep Flying => Named("Flying");

    /// <summary>
    /// The index found in Kinds is used on All, which holds one template per row. Names match
    /// exactly, case included; an unknown one gives index -1, and the lookup throws.
    /// </summary>
    public static UnitCreep Named(string name) => All[Array.FindIndex(Kinds, k => k.Name == name)];

    private static IReadOnlyList<UnitCreep> MakeAll()
    {
        // ToList runs Make once per row; a bare Select would build new creeps each time it was
        // walked, and the splitter link below would be lost.
        var all = Kinds.Select((k, i) => Make(k, FirstPrefabID + i)).ToList();
        var splitter = all[Array.FindIndex(Kinds, static k => k.Name == "Splitter")];
        // Both creeps must exist before this link, so it can't be set inside Make.
        splitter.spawnOnDestroyed = all[Array.FindIndex(Kinds, static k => k.Name == "SplitterSmall")];
        splitter.sodCount = CreepBalance.SplitInto;
        return all;
    }

    private static UnitCreep Make(CreepKind kind, int prefabID)
    {
        var root = kind.Model();
        root.Name = kind.Name;
        root.Layer = Kelvask.GetLayerCreep();
        // The centre stands at 1.2 times the size, and flyers get 0.6 more: Plain is at 0.336,
        // Flying at 0.96. The target point and the collider share this height, so shots aim at the
        // collider's middle.
        var height = kind.Size * 1.2f + (kind.Flying ? 0.6f : 0f);
        var aim = Rig.Node("TargetPoint", root, new Vector3(0, height, 0));
        root.AddComponent(new SphereCollider { Radius = kind.Size, Center = new Vector3(0, height, 0) });

        var c = root.AddComponent<UnitCreep>();
        c.prefabID = prefabID;
        c.unitName = kind.Name;
        c.id = kind.Kind;
        c.flying = kind.Flying;
        c.unitRadius = kind.Size;
        c.targetPoint = aim.Transform;
        c.faceTravelingDir = true;
        c.snapToDir = false;
        c.rotateSpeed = 10f;
        var s = c.statsList[0];
        s.hp = kind.Stats.Hp;
        s.speed = kind.Stats.Speed;
        s.armorType = kind.Stats.Armour;
        // Health is written to the stats entry and to the unit itself, so a change has to touch
        // both, as RaiderTemplate does.
        c.hp = kind.Stats.Hp;
        c.rscGainOnDestroyed = [kind.Stats.Reward];
        // One balance number fills this field and the next: 3 for the boss, 2 for the tank, 1 for
        // the others.
        c.damageBase = kind.Stats.BaseDamage;
        c.lifeLostOnDestination = kind.Stats.BaseDamage;
        c.effectDestroyed = new VisualObject { obj = EffectModels.DeathBurst(kind.Burst), duration = 1.2f };
        c.soundDestination = SoundLibrary.Effect("creep-arrival");
        Animate(c, root);
        DamageStates(root);
        c.hpCanvas = HealthDisplay(root);
        return c;
    }

    /// <summary>The creep's own health display; the field's pooled bar over it is lent to it while it lives.</summary>
    private static SceneObject HealthDisplay(SceneObject root)
    {
        var display = Rig.Node("HealthDisplay", root);
        var canvas = display.AddComponent<CreepWorldCanvas>();
        canvas.fullHealthColor = Colour.FromHex("#58B83C");
        canvas.threeQuarterHealthColor = Colour.FromHex("#B5D13A");
        canvas.halfHealthColor = Colour.FromHex("#FFC83D");
        canvas.lowHealthColor = Colour.FromHex("#E5533D");
        return display;
    }

    private static void Animate(UnitCreep c, SceneObject root)
    {
        // A model without an animator or a controller is accepted, and its clip fields stay as
        // they were.
        if (root.GetComponent<Animator>()?.Controller is not { } controller)
        {
            return;
        }
        c.animatorT = root.Transform;
        c.clipMove = controller.ClipOf("Walk");
        c.clipHit = controller.ClipOf("Hit");
        c.clipDestroyed = controller.ClipOf("Die");
        c.clipSpawn = controller.ClipOf("Spawn");
        c.clipDestination = controller.ClipOf("Arrive");
    }

    /// <summary>
    /// Whole, hurt and badly hurt, as the damage display switches them: the heavy state keeps the light
    /// marks too, so the wounds add up.
    /// </summary>
    private static void DamageStates(SceneObject root)
    {
        // Both nodes are found by name in the model. If either is missing, the creep gets no
        // damage display at all.
        if (root.FindDeep("Damage1") is not { } light || root.FindDeep("Damage2") is not { } heavy)
        {
            return;
        }

        if (light.GetComponent<MeshRenderer>()?.Mesh is { } marks)
        {
            // The offset puts the copied marks where the light ones are, given that both nodes
            // share a parent and the heavy one is neither turned nor scaled: light at height 0.3
            // and heavy at 0.1 gives 0.2.
            Rig.Part(heavy, "Damage1Kept", marks, light.Transform.LocalPosition - heavy.Transform.LocalPosition);
        }

        // An empty node fills the unhurt state, so the array runs from whole to badly hurt.
        var whole = Rig.Node("Whole", light.Transform.Parent!.SceneObject);
        var states = root.AddComponent<CreepDamaged>();
        states.creepState = [whole, light, heavy];
    }
}
