/*
 * Builds the five island towers as ready-made templates, each on the first read of its property
 * and kept from then on, so later reads share one instance. A builder first calls Make, which
 * dresses the model with what the five have in common, and then writes its own numbers into the
 * first stats entry. That order matters, because Make also sets a default target mask that some
 * builders replace. The three shooting towers get a new shot from Beam, Lightning or Burst, while
 * the totem and the mine work through their own flags and stat fields instead.
 */
using System.Numerics;
using Orvane.Content.Models;
using Orvane.Content.Models.Kit;
using Orvane.Content.Models.Towers;
using Orvane.Content.Screens.Battle;
using Orvane.Content.Sounds;
using Orvane.Engine.Drawing;
using Orvane.Engine.Physics;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Core;
using Orvane.Game.Units;

namespace Orvane.Content.Towers;

/// <summary>
/// Towers that keep their own numbers rather than a balance record: the sun-glass (a beam), the storm
/// pole (lightning), the mortar (a burst where it aims), the drum totem (a support tower) and the
/// coconut mine. Their kinds lie past the eight of the balance records, so the tower manager leaves
/// their stats alone.
/// </summary>
public static class IslandTowerTemplates
{
    /// <summary>
    /// The casts give values that TowerKinds has no row for, so TowerKinds.Of throws on them and
    /// TowerShots.For returns null. That is why the builders below bring their own shots.
    /// </summary>
    public const TOWER_TYPE SunGlassKind = (TOWER_TYPE)20;
    public const TOWER_TYPE StormPoleKind = (TOWER_TYPE)21;
    public const TOWER_TYPE MortarKind = (TOWER_TYPE)22;
    public const TOWER_TYPE DrumTotemKind = (TOWER_TYPE)23;
    public const TOWER_TYPE CoconutMineKind = (TOWER_TYPE)24;

    /// <summary>The drum totem's beat, as the effect database knows it: harder and quicker shots.</summary>
    public const int DrumBeatEffectID = 20;

    /// <summary>
    /// Lazy runs its builder once, even when several threads ask together. If a builder throws, the
    /// exception is kept and thrown again on later reads, so a failed template is not retried.
    /// </summary>
    private static readonly Lazy<UnitTower> MadeSunGlass = new(SunGlass);
    private static readonly Lazy<UnitTower> MadeStormPole = new(StormPole);
    private static readonly Lazy<UnitTower> MadeMortar = new(Mortar);
    private static readonly Lazy<UnitTower> MadeDrumTotem = new(DrumTotem);
    private static readonly Lazy<UnitTower> MadeCoconutMine = new(CoconutMine);

    public static UnitTower SunGlassTower => MadeSunGlass.Value;

    public static UnitTower StormPoleTower => MadeStormPole.Value;

    public static UnitTower MortarTower => MadeMortar.Value;

    public static UnitTower DrumTotemTower => MadeDrumTotem.Value;

    public static UnitTower CoconutMineTower => MadeCoconutMine.Value;

    /// <summary>
    /// Reading this builds whichever of the five are not made yet. The list is new on each read,
    /// but the towers in it are the same shared instances, so a change to one shows everywhere.
    /// </summary>
    public static IReadOnlyList<UnitTower> All => [SunGlassTower, StormPoleTower, MortarTower, DrumTotemTower, CoconutMineTower];

    private static UnitTower SunGlass()
    {
        // The only builder that leaves aims at its default of true, so a "Turret" node in the
        // model becomes the pivot that turns.
        var t = Make(IslandTowers.SunGlass(), SunGlassKind, 300, "Sun-glass", "Focuses the sun into a burning beam on one creep.", IslandIcons.SunGlass, cost: 70);
        var s = t.statsList[0];
        (s.damageMin, s.damageMax, s.attackRange, s.cooldown) = (5f, 7f, 3.2f, 1.1f);
        // Assignment replaces Make's mask as a whole, so the two kinds Make had set must be named
        // again beside CAMO.
        t.targetType = ENEMY_TYPE.DEFAULT | ENEMY_TYPE.TANK | ENEMY_TYPE.CAMO;
        t.shootObject = Beam();
        return t;
    }

    private static UnitTower StormPole()
    {
        var t = Make(IslandTowers.StormPole(), StormPoleKind, 310, "Storm Pole", "Its rain cloud throws a jagged bolt at the nearest creep.", IslandIcons.StormPole, cost: 60, aims: false);
        var s = t.statsList[0];
        (s.damageMin, s.damageMax, s.attackRange, s.cooldown) = (6f, 9f, 2.8f, 1.4f);
        // Leaves out TANK, which Make had set, and adds CAMO: the pole does not target tanks.
        t.targetType = ENEMY_TYPE.DEFAULT | ENEMY_TYPE.CAMO;
        t.shootObject = Lightning();
        return t;
    }

    private static UnitTower Mortar()
    {
        var t = Make(IslandTowers.Mortar(), MortarKind, 320, "Mortar", "Lobs a shell that bursts on the spot, hurting everything round it.", IslandIcons.Mortar, cost: 85, aims: false);
        // Damage runs from 7 to 10. The aoeRange of 1.1 is the size of the burst and is separate
        // from the attackRange of 3.8, which is how far off the target may be.
        var s = t.statsList[0];
        (s.damageMin, s.damageMax, s.attackRange, s.cooldown, s.aoeRange) = (7f, 10f, 3.8f, 2.4f, 1.1f);
        t.targetType = ENEMY_TYPE.DEFAULT | ENEMY_TYPE.TANK;
        t.shootObject = Burst();
        return t;
    }

    private static UnitTower DrumTotem()
    {
        // No shootObject is set here. The totem's reach and its beat go into the _Support fields,
        // and the beat is passed as an effect id rather than as numbers, so its strength is not
        // decided here.
        var t = Make(IslandTowers.DrumTotem(), DrumTotemKind, 330, "Drum Totem", "Its beat makes every tower around it shoot harder and faster.", IslandIcons.DrumTotem, cost: 90, aims: false);
        t.isTurret = false;
        t.isSupport = true;
        t.towerType = UnitTower._TowerType.Support;
        var s = t.statsList[0];
        s.attackRange_Support = 2.2f;
        s.effectOnHitIDList_Support = [DrumBeatEffectID];
        return t;
    }

    private static UnitTower CoconutMine()
    {
        var t = Make(IslandTowers.CoconutMine(), CoconutMineKind, 340, "Coconut Mine", "Laid even where a tower may not stand; bursts under the first creep.", IslandIcons.CoconutMine, cost: 30, aims: false);
        t.isTurret = false;
        t.isMine = true;
        t.towerType = UnitTower._TowerType.Mine;
        t.destroyOnTrigger = true;
        t.shootEffObj_Mine = new VisualObject { obj = EffectModels.DeathBurst(Palette.Gold), duration = 1.2f };
        // The mine's numbers go into the _Mine fields; Make's cost, hit points and durations stay
        // in the same stats entry.
        var s = t.statsList[0];
        (s.damageMin_Mine, s.damageMax_Mine, s.aoeRange_Mine, s.cooldown_Mine) = (25f, 30f, 1.2f, 0.5f);
        return t;
    }

    /// <summary>
    /// Adds a collider and a UnitTower to root itself, so it needs a freshly built model on each
    /// call; passing one root twice would put two of each on it. The returned component lives on
    /// that root.
    /// </summary>
    private static UnitTower Make(SceneObject root, TOWER_TYPE kind, int prefabID, string name, string text, Picture icon, float cost, bool aims = true)
    {
        root.Name = name;
        root.Layer = Kelvask.GetLayerTower();
        root.AddComponent(new BoxCollider { Size = new Vector3(0.8f, 1.2f, 0.8f), Center = new Vector3(0, 0.6f, 0) });
        var t = root.AddComponent<UnitTower>();
        t.id = kind;
        t.prefabID = prefabID;
        t.unitName = name;
        t.desp = text;
        t.icon = icon;
        t.unitRadius = 0.4f;
        t.targetType = ENEMY_TYPE.DEFAULT | ENEMY_TYPE.TANK;
        // A model without a "Muzzle" node gives an empty array, not null.
        t.shootPoint = root.FindDeep("Muzzle") is { } muzzle ? [muzzle.Transform] : [];
        // With aims false the pivot is left unset even if the model has a "Turret" node, and the
        // same happens when aims is true but the node is missing.
        if (aims && root.FindDeep("Turret") is { } turret)
        {
            t.turretPivot = turret.Transform;
            t.snapAiming = false;
            t.aimSpeed = 12f;
        }

        t.effectBuilt = TowerShots.BuildDust;
        t.effectSold = TowerShots.BuildDust;
        var s = t.statsList[0];
        s.cost = [cost];
        // Selling pays back 60% of the price: about 42 for the sun-glass at 70, and 18 for the
        // mine at 30.
        s.sellValue = [cost * 0.6f];
        s.hp = 40f;
        s.buildDuration = 0.6f;
        s.sellDuration = 0.4f;
        // A model with no animator, or an animator with no controller, skips the whole block, and
        // the tower keeps its default clip fields.
        if (root.GetComponent<Engine.Animation.Animator>()?.Controller is { } controller)
        {
            // An unknown state name yields null instead of throwing, so a model may lack some of
            // the five states. If two states share a name, the first one wins.
            Engine.Animation.AnimationClip? Clip(string state) => controller.States.FirstOrDefault(x => x.Name == state)?.Clip;
            t.animatorT = root.Transform;
            t.clipIdle = Clip("Idle");
            t.clipAttack = Clip("Attack");
            t.clipConstruct = Clip("Build");
            t.clipDeconstruct = Clip("Sell");
            t.clipHit = Clip("Hit");
        }

        return t;
    }

    /// <summary>A hot white-gold beam that narrows as it fades.</summary>
    private static ShootObject Beam()
    {
        var root = Rig.Node("SunBeam");
        var line = root.AddComponent(new LineRenderer { Width = 0.14f, StartColour = Palette.Snow, EndColour = Palette.Gold });
        var s = root.AddComponent<ShootObject>();
        s.type = ShootObject._Type.Beam;
        // A beam hands its renderer over in lines, while Lightning uses lightningRenderers; the
        // list filled has to go with the type set above.
        s.lines = [line];
        s.beamDuration = 0.35f;
        s.startWidth = 0.16f;
        s.effectHit = new VisualObject { obj = EffectModels.HitFlash(Palette.Gold), duration = 0.8f };
        s.shootSound = SoundLibrary.Effect("electric-shot");
        return s;
    }

    /// <summary>A jagged violet bolt from the cloud to the creep.</summary>
    private static ShootObject Lightning()
    {
        var root = Rig.Node("StormBolt");
        var line = root.AddComponent(new LineRenderer { Width = 0.08f, StartColour = Palette.EnergyLight, EndColour = Palette.Snow });
        var s = root.AddComponent<ShootObject>();
        s.type = ShootObject._Type.Lightning;
        s.lightningRenderers = [line];
        s.timeOfZap = 0.22f;
        s.arcLength = 0.45f;
        s.maxLgtDist = 0.4f;
        s.effectHit = new VisualObject { obj = EffectModels.HitFlash(Palette.Energy), duration = 0.8f };
        s.shootSound = SoundLibrary.Effect("electric-shot");
        s.hitSound = SoundLibrary.Effect("electric-hit");
        return s;
    }

    /// <summary>The mortar's shell: nothing flies; after a short fuse the burst shows where the creep stood.</summary>
    private static ShootObject Burst()
    {
        var root = Rig.Node("MortarShell");
        var s = root.AddComponent<ShootObject>();
        s.type = ShootObject._Type.Effect;
        s.effectDuration = 0.3f;
        s.attachToShootPoint = false;
        // Makes its own dust rather than using TowerShots.BuildDust, so its shorter 0.8 duration
        // leaves the build and sell effect alone.
        s.effectShoot = new VisualObject { obj = EffectModels.BuildDust(), duration = 0.8f };
        s.effectHit = new VisualObject { obj = EffectModels.DeathBurst(Palette.Danger), duration = 1f };
        s.shootSound = SoundLibrary.Effect("rocket-shot");
        s.hitSound = SoundLibrary.Effect("rocket-hit");
        return s;
    }
}
