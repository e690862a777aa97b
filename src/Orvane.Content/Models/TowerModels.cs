using Orvane.Content.Models.Towers;
using Orvane.Engine.Scenes;

namespace Orvane.Content.Models;

/// <summary>The looks of the tower kinds; each has four visual levels.</summary>
public enum TowerLook
{
    Basic,
    Rocket,
    Slowing,
    Electric,
    Wall,
    Trap,
    Resource,
    LongRange,
}

/// <summary>
/// Tower templates, one per kind and visual level (1 smallest to 4). Each is a tree standing on y = 0,
/// facing +z, with "Body" (what squashes and stretches), "Turret" (what turns to aim, when the kind
/// aims), "Muzzle", "Muzzle2"… (where shots leave) and an animator with the states Idle, Build, Attack,
/// Upgrade, Sell and Hit, moved by the triggers Construct, Attack, Upgrade, Deconstruct and Hit.
/// </summary>
public static class TowerModels
{
    public const int Levels = 4;

    public static SceneObject Build(TowerLook kind, int level) => kind switch
    {
        TowerLook.Basic => BasicTower.Build(level),
        TowerLook.Rocket => RocketTower.Build(level),
        TowerLook.Slowing => SlowingTower.Build(level),
        TowerLook.Electric => ElectricTower.Build(level),
        TowerLook.Wall => WallBlock.Build(level),
        TowerLook.Trap => SpikeTrap.Build(level),
        TowerLook.Resource => GoldMine.Build(level),
        TowerLook.LongRange => LongRangeTower.Build(level),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "No such tower look."),
    };

    /// <summary>The four visual levels of a kind, smallest first: the replacement list of a base tower.</summary>
    public static IReadOnlyList<SceneObject> AllLevels(TowerLook kind) =>
        [.. Enumerable.Range(1, Levels).Select(level => Build(kind, level))];

    /// <summary>The stun hero, a figure with a great hammer; its "Barrel" is the hammer arm that swings.</summary>
    public static SceneObject StunHero(int level = 1) => HeroTowers.Stun(level);

    /// <summary>The salvo hero, a figure with a six-barrelled gun; "Muzzle" to "Muzzle3" ring the spinning drum.</summary>
    public static SceneObject SalvoHero(int level = 1) => HeroTowers.Salvo(level);
}
