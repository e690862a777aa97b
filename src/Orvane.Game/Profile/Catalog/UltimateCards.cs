using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;

namespace Orvane.Game.Profile.Catalog;

public enum ULTIMATE_ABILITY_TYPE
{
    DAMAGE_EVERYONE = 0,
    EXTRA_MONEY_REWARD = 1,
    EXTRA_TOWER_ATTACK_DAMAGE = 2,
    EXTRA_TOWER_ATTACK_RANGE = 3,
    EXTRA_TOWER_ATTACK_SPEED = 4,
    BOSS_DAMAGE = 5,
}

public enum ULTIMATE_TIME_TYPE
{
    ONE_TIME_ON_ENEMY = 0,
    LONGER_TIME_ON_ENEMY = 1,
    ONE_TIME_ON_TOWER = 2,
    LONGER_TIME_ON_TOWER = 3,
    ONE_TIME_ON_BOSS = 4,
}

/// <summary>An ultimate card: what the player owns, draws into a battle and charges with energy.</summary>
public class HeroUltimateAbilityBase : IShared
{
    public string Title = "";
    public string Description = "";
    public Picture? sprite;

    /// <summary>A new player owns the card.</summary>
    public bool basicDeck;
    public ULTIMATE_ABILITY_TYPE abilityType;
    public ULTIMATE_TIME_TYPE abilityTimeType;

    /// <summary>Energy thresholds of levels 1, 2 and 3, ascending.</summary>
    public int[] energyPerLevelNeeded = new int[3];

    /// <summary>A card that boss levels hand out; the shop never sells it.</summary>
    public bool IsBossCard => abilityTimeType == ULTIMATE_TIME_TYPE.ONE_TIME_ON_BOSS;
}

/// <summary>A card used once per press: on every creep or on the boss, with the value of its level.</summary>
public sealed class ULTIMATE_OneTimeUlti : HeroUltimateAbilityBase
{
    /// <summary>The values at levels 1, 2 and 3.</summary>
    public float[] valuePerLevel = new float[3];
}

/// <summary>A card whose effect lasts: its multiplier at the level used holds for the duration.</summary>
public sealed class ULTIMATE_LongerTimeUlti : HeroUltimateAbilityBase
{
    public float ultiDuration;

    /// <summary>The multipliers at levels 1, 2 and 3.</summary>
    public float[] basicValueMultiplier = new float[3];
}

/// <summary>Every ultimate card of the game, in the order the shop draws from.</summary>
public sealed class UltimateCollection : IShared
{
    public HeroUltimateAbilityBase?[] ultimates = [];
}
