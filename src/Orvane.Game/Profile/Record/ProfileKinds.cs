namespace Orvane.Game.Profile.Record;

/// <summary>A hero's skins; the record keeps the bought ones by these numbers.</summary>
public enum SKIN_TYPE
{
    BASIC = 0,
    FIRST_1 = 1,
    FIRST_2 = 2,
}

/// <summary>The permanent perks of the menu's perk shop.</summary>
public enum PERK_TYPE
{
    SLOWER_TOBBLE = 0,
    ELECTRIC_TOBBLE = 1,
    SLOWER_TOBBLE_2 = 2,
    RESOURCE_TOWER_UPGRADE = 3,
}

public enum ACHIEVEMENT_TYPES
{
    COMPLETE_ONE_LEVEL = 0,
    COMPLETE_ONE_LEVEL_ON_HARD = 1,
}

/// <summary>The single-player levels, in campaign order.</summary>
public enum LevelID
{
    LEVEL_1 = 0,
    LEVEL_2 = 1,
    LEVEL_3 = 2,
    LEVEL_4 = 3,
    LEVEL_5 = 4,
    LEVEL_6 = 5,
    LEVEL_7 = 6,
    LEVEL_8 = 7,
    LEVEL_9 = 8,
    LEVEL_10 = 9,
}
