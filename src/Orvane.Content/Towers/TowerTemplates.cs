using System.Numerics;
using Orvane.Content.Balance;
using Orvane.Content.Models;
using Orvane.Content.Models.Kit;
using Orvane.Engine.Animation;
using Orvane.Engine.Drawing;
using Orvane.Engine.Geometry;
using Orvane.Engine.Physics;
using Orvane.Engine.Scenes;
using Orvane.Game.Core;
using Orvane.Game.Hud;
using Orvane.Game.Units;
using Orvane.Game.Units.Placement;

namespace Orvane.Content.Towers;

/// <summary>
/// The tower templates: every kind at each of its four visual levels, made once and kept for the run.
/// Level 1 of a kind is the one the player builds; the later ones are reached by replacement only, so
/// they stay out of the build list. A base tower's replacement list holds every later visual level in
/// order (versus shows an opponent's tower by indexing it), and each later level lists the ones after
/// it, the next first (the tower panel always takes the first).
/// </summary>
public static class TowerTemplates
{
    /// <summary>The slow effect of the frost pulse, as the effect database knows it.</summary>
    public const int ChillEffectID = 1;
    public const int SunStoneEffectID = 2;

    private static readonly Lazy<IReadOnlyList<UnitTower>> Made = new(MakeAll);

    /// <summary>Every template, kind by kind, level 1 to 4 within a kind.</summary>
    public static IReadOnlyList<UnitTower> All => Made.Value;

    /// <summary>Tens name the kind, units the visual level: 1–4 the basic tower, 11–14 the rocket tower…</summary>
    public static int PrefabID(TOWER_TYPE kind, int level) => ((int)kind * 10) + level;

    public static UnitTower Of(TOWER_TYPE kind, int level = 1) => All[((int)kind * TowerModels.Levels) + level - 1];

    private static IReadOnlyList<UnitTower> MakeAll()
    {
        var all = new List<UnitTower>();
        foreach (var kind in TowerKinds.All.OrderBy(static k => k.Type))
        {
            var levels = Enumerable.Range(1, TowerModels.Levels).Select(level => Make(kind, level)).ToList();
            for (var i = 0; i < levels.Count; i++)
            {
                levels[i].upgradeTowerList = [.. levels.Skip(i + 1)];
            }

            all.AddRange(levels);
        }

        // A wall never grows a visual level: the panel turns it into a cannon (option 0) or a rocket tower (option 1).
        var conversions = new[] { all.First(static t => t.id == TOWER_TYPE.BASIC_TOWER), all.First(static t => t.id == TOWER_TYPE.ROCKET_TOWER) };
        foreach (var wall in all.Where(static t => t.id == TOWER_TYPE.BLOCK))
        {
            wall.upgradeTowerList = [.. conversions];
        }

        return all;
    }

    private static UnitTower Make(TowerKind kind, int level)
    {
        var root = TowerModels.Build(kind.Type, level);
        root.Name = $"{kind.Name} {level}";
        root.Layer = Kelvask.GetLayerTower();
        root.AddComponent(new BoxCollider { Size = new Vector3(0.8f, 1.2f, 0.8f), Center = new Vector3(0, 0.6f, 0) });
        var t = root.AddComponent<UnitTower>();
        t.id = kind.Type;
        t.prefabID = PrefabID(kind.Type, level);
        t.unitName = kind.Name;
        t.desp = kind.Description;
        t.hideInInspector = level > 1;
        t.towerType = kind.Label;
        t.targetType = kind.Targets;
        t.unitRadius = 0.4f;
        t.shootObject = TowerShots.For(kind.Type);
        t.shootPoint = [.. Muzzles(root)];
        if (kind.Aims && root.FindDeep("Turret") is { } turret)
        {
            t.turretPivot = turret.Transform;
            t.snapAiming = false;
            t.aimSpeed = 14f;
        }

        t.effectBuilt = TowerShots.BuildDust;
        t.effectSold = TowerShots.BuildDust;
        Animate(t, root);
        Stats(t, kind);
        Behaviour(t);
        return t;
    }

    /// <summary>The frost tower's own ring, which each pulse sends out from its foot to the edge of its reach.</summary>
    private static EffectIndicator FrostRing(SceneObject root)
    {
        var ring = Rig.Node("EffectRange", root);
        ring.AddComponent(new LineRenderer { Alignment = LineAlignment.Flat, Colour = Palette.Ice.WithAlpha(0.55f) });
        return ring.AddComponent(new EffectIndicator { lift = 0.06f });
    }

    private static IEnumerable<Transform?> Muzzles(SceneObject root)
    {
        if (root.FindDeep("Muzzle") is { } first)
        {
            yield return first.Transform;
        }

        for (var n = 2; root.FindDeep("Muzzle" + n) is { } more; n++)
        {
            yield return more.Transform;
        }
    }

    /// <summary>The model's own clips stand in for the unit's, so the rules' triggers play them.</summary>
    private static void Animate(UnitTower t, SceneObject root)
    {
        if (root.GetComponent<Animator>()?.Controller is not { } controller)
        {
            return;
        }
        t.animatorT = root.Transform;
        t.clipIdle = controller.ClipOf("Idle");
        t.clipAttack = controller.ClipOf("Attack");
        t.clipConstruct = controller.ClipOf("Build");
        t.clipDeconstruct = controller.ClipOf("Sell");
        t.clipHit = controller.ClipOf("Hit");
    }

    private static void Stats(UnitTower t, TowerKind kind)
    {
        var s = t.statsList[0];
        s.damageType = kind.DamageType;
        s.buildDuration = 0.6f;
        s.sellDuration = 0.4f;
        switch (kind.Type)
        {
            case TOWER_TYPE.ROCKET_TOWER:
                s.aoeRange = TowerBalance.RocketBlast;
                break;
            case TOWER_TYPE.SLOWING_TOWER:
                s.effectOnHitIDList_AOE = [ChillEffectID];
                break;
            case TOWER_TYPE.RESOURCE_TOWER:
                s.cooldown_Rsc = TowerBalance.Resource.cooldown;
                s.rscGain = [TowerBalance.Resource.rscGain];
                break;
        }
    }

    private static void Behaviour(UnitTower t)
    {
        switch (t.id)
        {
            case TOWER_TYPE.SLOWING_TOWER:
                t.isTurret = false;
                t.isAOE = true;
                t.shootEffObj_AOE = TowerShots.FrostPulse;
                t.effectRange = FrostRing(t.SceneObject);
                break;
            case TOWER_TYPE.BLOCK:
                t.isTurret = false;
                break;
            case TOWER_TYPE.TRAP_TOWER:
                t.isTurret = false;
                t.isTrap = true;
                t.trapPrefab = TowerShots.Trap;
                t.animationDuration = 0.45f;
                t.animationCurve = new Curve([new Keyframe(0f, 0f, 0f, 4f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f, -4f, 0f)]);
                break;
            case TOWER_TYPE.RESOURCE_TOWER:
                t.isTurret = false;
                t.isResource = true;
                t.shootEffObj_Resource = TowerShots.CoinPop;
                t.SceneObject.AddComponent(new TowerText { spawnPoint = Rig.Node("IncomeSpot", t.SceneObject, new Vector3(0, 1.3f, 0)).Transform });
                t.SceneObject.AddComponent<Screens.Battle.IncomeText>();
                break;
        }
    }
}
