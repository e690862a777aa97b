namespace Orvane.Game.Units;

/// <summary>The game's sound cues that the battle's units trigger.</summary>
public enum SFX_TYPE
{
    ENEMY_ATTACH_1,
    ENEMY_ATTACH_2,
    ENEMY_ATTACH_3,
    ENEMY_DESTROY,
    ROCK_DROP_1,
    ROCK_DROP_2,
    ROCK_DROP_3,
    ELECTRIC_SHOT,
    TOWER_BUILD,
    HERO_BUILD,
    HERO_UPGRADE,
}
