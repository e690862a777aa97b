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
