using Orvane.Content.Models.Towers;
using Orvane.Engine.Scenes;
using Orvane.Game.Units;

namespace Orvane.Content.Models;

/// <summary>
/// Tower templates, one per kind and visual level (1 smallest to 4). Each is a tree standing on y = 0,
/// facing +z, with "Body" (what squashes and stretches), "Turret" (what turns to aim, when the kind
/// aims), "Muzzle", "Muzzle2"… (where shots leave) and an animator with the states Idle, Build, Attack,
/// Upgrade, Sell and Hit, moved by the triggers Construct, Attack, Upgrade, Deconstruct and Hit.
/// </summary>
public static class TowerModels
{
    public const int Levels = 4;

    public static SceneObject Build(TOWER_TYPE kind, int level) => kind switch
    {
        TOWER_TYPE.BASIC_TOWER => BasicTower.Build(level),
        TOWER_TYPE.ROCKET_TOWER => RocketTower.Build(level),
        TOWER_TYPE.SLOWING_TOWER => SlowingTower.Build(level),
        TOWER_TYPE.ELECTRIC_TOWER => ElectricTower.Build(level),
        TOWER_TYPE.BLOCK => WallBlock.Build(level),
        TOWER_TYPE.TRAP_TOWER => SpikeTrap.Build(level),
        TOWER_TYPE.RESOURCE_TOWER => GoldMine.Build(level),
        TOWER_TYPE.LONG_RANGE_PROJECTILE_TOWER => LongRangeTower.Build(level),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "No such tower look."),
    };

    /// <summary>The four visual levels of a kind, smallest first.</summary>
    public static IReadOnlyList<SceneObject> AllLevels(TOWER_TYPE kind) =>
        [.. Enumerable.Range(1, Levels).Select(level => Build(kind, level))];

    /// <summary>The stun hero, a figure with a great hammer; its "Barrel" is the hammer arm that swings.</summary>
    public static SceneObject StunHero(int level = 1) => HeroTowers.Stun(level);

    /// <summary>The salvo hero, a figure with a six-barrelled gun; "Muzzle" to "Muzzle3" ring the spinning drum.</summary>
    public static SceneObject SalvoHero(int level = 1) => HeroTowers.Salvo(level);
}
