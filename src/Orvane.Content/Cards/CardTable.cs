/*
 * Cards are built once as static objects. Shop and Collection gather those same objects into a new
 * list on each call, so a change made to a card shows in every collection that holds it. One-shot
 * cards are written out in full with a plain value per level, while the timed ones go through
 * Timed, which gives them a duration and a multiplier per level.
 */
using Orvane.Game.Profile.Catalog;

namespace Orvane.Content.Cards;

/// <summary>
/// The ultimate cards: five the shop sells (the first three in a new player's deck) and the boss card,
/// which boss levels hand out and the shop never offers.
/// </summary>
public static class CardTable
{
    /// <summary>
    /// Entries of the two arrays pair up by level: the first costs 4 energy for a value of 10, the
    /// third 12 energy for 50.
    /// </summary>
    public static readonly ULTIMATE_OneTimeUlti Meteorstorm = new()
    {
        Title = "Meteor Storm",
        Description = "Rocks rain on every creep on the field.",
        basicDeck = true,
        abilityType = ULTIMATE_ABILITY_TYPE.DAMAGE_EVERYONE,
        abilityTimeType = ULTIMATE_TIME_TYPE.ONE_TIME_ON_ENEMY,
        energyPerLevelNeeded = [4, 8, 12],
        valuePerLevel = [10, 25, 50],
    };

    public static readonly ULTIMATE_LongerTimeUlti GoldRush = Timed("Gold Rush", "Creeps pay more while it lasts.", true,
        ULTIMATE_ABILITY_TYPE.EXTRA_MONEY_REWARD, ULTIMATE_TIME_TYPE.LONGER_TIME_ON_ENEMY, 10, [1.5f, 2f, 3f]);

    public static readonly ULTIMATE_LongerTimeUlti BattleCry = Timed("Battle Cry", "Towers hit harder for a while.", true,
        ULTIMATE_ABILITY_TYPE.EXTRA_TOWER_ATTACK_DAMAGE, ULTIMATE_TIME_TYPE.LONGER_TIME_ON_TOWER, 10, [1.5f, 2f, 2.5f]);

    public static readonly ULTIMATE_LongerTimeUlti EagleEye = Timed("Eagle Eye", "Towers see further for a while.", false,
        ULTIMATE_ABILITY_TYPE.EXTRA_TOWER_ATTACK_RANGE, ULTIMATE_TIME_TYPE.LONGER_TIME_ON_TOWER, 12, [1.25f, 1.5f, 1.75f]);

    public static readonly ULTIMATE_LongerTimeUlti Frenzy = Timed("Frenzy", "Towers shoot faster for a while.", false,
        ULTIMATE_ABILITY_TYPE.EXTRA_TOWER_ATTACK_SPEED, ULTIMATE_TIME_TYPE.LONGER_TIME_ON_TOWER, 8, [1.5f, 2f, 3f]);

    public static readonly ULTIMATE_OneTimeUlti GiantSlayer = new()
    {
        Title = "Giant Slayer",
        Description = "A mighty blow against the boss.",
        abilityType = ULTIMATE_ABILITY_TYPE.BOSS_DAMAGE,
        abilityTimeType = ULTIMATE_TIME_TYPE.ONE_TIME_ON_BOSS,
        energyPerLevelNeeded = [5, 10, 15],
        valuePerLevel = [10, 25, 45],
    };

    /// <summary>The cards the shop sells, in its order.</summary>
    public static IReadOnlyList<HeroUltimateAbilityBase> Shop => [Meteorstorm, GoldRush, BattleCry, EagleEye, Frenzy];

    /// <summary>
    /// GiantSlayer goes last, at index 5, so the shop's cards keep the same indexes here as in
    /// Shop.
    /// </summary>
    public static UltimateCollection Collection() => new() { ultimates = [.. Shop, GiantSlayer] };

    /// <summary>
    /// The energy steps are fixed here for the timed cards, so the multipliers need three entries
    /// to match: Gold Rush gives 1.5 at 4 energy and 3 at 12. The duration is one number and
    /// doesn't grow with the level.
    /// </summary>
    private static ULTIMATE_LongerTimeUlti Timed(string title, string text, bool basic, ULTIMATE_ABILITY_TYPE type, ULTIMATE_TIME_TYPE time, float seconds, float[] multipliers) => new()
    {
        Title = title,
        Description = text,
        basicDeck = basic,
        abilityType = type,
        abilityTimeType = time,
        energyPerLevelNeeded = [4, 8, 12],
        ultiDuration = seconds,
        basicValueMultiplier = multipliers,
    };
}
