/*
 * Holds the table of the eight balance-record tower kinds, one row each, with the traits that do
 * not change from level to level. TowerTemplates sorts the rows by Type and makes a template from
 * each row for every visual level, copying name, targets, label and damage type onto it.
 */
using Orvane.Content.Balance;
using Orvane.Game.Units;

namespace Orvane.Content.Towers;

/// <summary>What sets one tower kind apart: its name, what it attacks and how, and which parts aim.</summary>
internal sealed record TowerKind(
    TOWER_TYPE Type,
    string Name,
    string Description,
    UnitTower._TowerType Label,
    ENEMY_TYPE Targets,
    int DamageType,
    bool Aims);

internal static class TowerKinds
{
    private const ENEMY_TYPE Ground = ENEMY_TYPE.DEFAULT | ENEMY_TYPE.TANK;
    private const ENEMY_TYPE Everything = ENEMY_TYPE.DEFAULT | ENEMY_TYPE.TANK | ENEMY_TYPE.CAMO;

    /// <summary>
    /// Row order is free, since TowerTemplates sorts by Type. The set of rows is not:
    /// TowerTemplates.Of finds a tower by position, so kind 3 at level 2 with four levels is index
    /// 3 * 4 + 2 - 1 = 13. A missing or doubled row would shift the kinds after it.
    /// </summary>
    public static readonly IReadOnlyList<TowerKind> All =
    [
        new(TOWER_TYPE.BASIC_TOWER, "Cannon", "A sturdy cannon: steady shots at anything that walks in plain sight.", UnitTower._TowerType.Turret, Ground, DamageBalance.Shot, Aims: true),
        new(TOWER_TYPE.ROCKET_TOWER, "Rockets", "Slow rockets whose blast hurts every creep around the one they hit.", UnitTower._TowerType.Turret, Ground, DamageBalance.Blast, Aims: true),
        new(TOWER_TYPE.SLOWING_TOWER, "Frost", "A frost pulse that chills and slows every creep in reach, even hidden ones.", UnitTower._TowerType.AOE, Everything, DamageBalance.Shot, Aims: false),
        new(TOWER_TYPE.ELECTRIC_TOWER, "Spark", "Lightning that leaps from creep to creep and shows up the hidden ones.", UnitTower._TowerType.Turret, ENEMY_TYPE.DEFAULT | ENEMY_TYPE.CAMO, DamageBalance.Spark, Aims: false),
        new(TOWER_TYPE.BLOCK, "Wall", "A cheap stone block; it can be turned into a cannon or a rocket tower.", UnitTower._TowerType.Block, ENEMY_TYPE.NONE, DamageBalance.Shot, Aims: false),
        new(TOWER_TYPE.TRAP_TOWER, "Spikes", "Drops spike traps onto the road beside it; the first creep to step on one pays.", UnitTower._TowerType.Trap, Everything, DamageBalance.Pierce, Aims: false),
        new(TOWER_TYPE.RESOURCE_TOWER, "Gold Mine", "Digs up coins while a wave is on.", UnitTower._TowerType.Resource, ENEMY_TYPE.NONE, DamageBalance.Shot, Aims: false),
        new(TOWER_TYPE.LONG_RANGE_PROJECTILE_TOWER, "Ballista", "A far-reaching bolt that pierces every creep in a line.", UnitTower._TowerType.Turret, Everything, DamageBalance.Pierce, Aims: true),
    ];

    /// <summary>
    /// Scans the table and throws InvalidOperationException for a type without a row, such as the
    /// island kinds.
    /// </summary>
    public static TowerKind Of(TOWER_TYPE type) => All.First(k => k.Type == type);
}
