using Orvane.Game.Profile.Localization;

namespace Orvane.Game.Versus;

/// <summary>The two halves of a versus wave: building, then the wave itself.</summary>
public enum IN_GAME_STATE
{
    BUILDING = 0,
    WAVES = 1,
}

/// <summary>What a player may lay on the coming wave; the two players' choices are combined.</summary>
public enum BOOST_TYPE
{
    DOUBLE_COUNT = 0,
    HALF_COUNT = 1,
    DOUBLE_HP = 2,
    HALF_HP = 3,
    DOUBLE_SPEED = 4,
    HALF_SPEED = 5,
}

/// <summary>What the versus screens call things, in the player's language.</summary>
public static class VersusTexts
{
    /// <summary>A boost's name; nothing for a number that names no boost (none chosen, or another version's).</summary>
    public static string BoostName(int boost) => Enum.IsDefined((BOOST_TYPE)boost) ? LanguageSystem.Text(BoostKey((BOOST_TYPE)boost)) : "";

    /// <summary>A boost's name in English, which is also its key in the text table.</summary>
    public static string BoostKey(BOOST_TYPE boost) => boost switch
    {
        BOOST_TYPE.DOUBLE_COUNT => "Double count",
        BOOST_TYPE.HALF_COUNT => "Half count",
        BOOST_TYPE.DOUBLE_HP => "Double health",
        BOOST_TYPE.HALF_HP => "Half health",
        BOOST_TYPE.DOUBLE_SPEED => "Double speed",
        _ => "Half speed",
    };

    /// <summary>Which side of the match this device plays.</summary>
    public static string Side(bool firstField) => LanguageSystem.Text(firstField ? "Im Server" : "Im Client");
}
