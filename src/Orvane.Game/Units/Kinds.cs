namespace Orvane.Game.Units;

/// <summary>Creep kinds as bits, matched against a tower's target mask.</summary>
[Flags]
public enum ENEMY_TYPE
{
    NONE = 0,
    DEFAULT = 1,
    TANK = 2,
    CAMO = 4,
}

/// <summary>The eight tower kinds; hero towers carry their own identifiers.</summary>
public enum TOWER_TYPE
{
    BASIC_TOWER = 0,
    ROCKET_TOWER = 1,
    SLOWING_TOWER = 2,
    ELECTRIC_TOWER = 3,
    BLOCK = 4,
    TRAP_TOWER = 5,
    RESOURCE_TOWER = 6,
    LONG_RANGE_PROJECTILE_TOWER = 7,
}

public enum HERO_TYPE
{
    NOT_A_HERO = 0,
    FIRST_HERO = 1,
    SECOND_HERO = 2,
}

/// <summary>
/// A hero tower's own identifier: its template number, outside the tower kinds, so that its buildings and
/// experience are counted apart from the kind it shoots like.
/// </summary>
public static class HeroTowerID
{
    public const int First = 100;
    public const int Second = 101;

    public static TOWER_TYPE Of(HERO_TYPE hero) => (TOWER_TYPE)(hero == HERO_TYPE.SECOND_HERO ? Second : First);

    /// <summary>The hero whose tower has this identifier, or none for an ordinary kind.</summary>
    public static HERO_TYPE HeroOf(TOWER_TYPE id) => (int)id switch
    {
        First => HERO_TYPE.FIRST_HERO,
        Second => HERO_TYPE.SECOND_HERO,
        _ => HERO_TYPE.NOT_A_HERO,
    };
}

public static class EnemyMask
{
    /// <summary>A tower may attack a creep when its mask shares a bit with the creep's kind.</summary>
    public static bool Matches(ENEMY_TYPE mask, ENEMY_TYPE kind) => (mask & kind) != 0;
}
