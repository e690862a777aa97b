/*
 * Stun and Salvo each build a new hero record per call, with the tower passed in or null when the
 * caller has none to give. Both get their level rows from Levels, which turns parallel arrays into
 * one entry per level.
 */
using Orvane.Game.Powers;
using Orvane.Game.Profile.Catalog;
using Orvane.Game.Profile.Record;
using Orvane.Game.Units;

namespace Orvane.Content.Heroes;

/// <summary>
/// The two heroes: the stun hero every player starts with, with two skins to buy, and the salvo hero
/// from the shop. The battle's hero towers come from the tower templates (<c>towerPrefab</c>).
/// </summary>
public static class HeroTable
{
    /// <summary>
    /// The description's "3 seconds" is plain text beside stunCooldown, so the two have to be
    /// changed together; Salvo's "Three rounds" and repeat pair up the same way.
    /// </summary>
    public static Heroes_SO Stun(UnitTower? tower = null) => new()
    {
        towerPrefab = tower,
        heroName = "Brom",
        heroDesc = "A stout smith whose hammer blow stops every creep in its tracks.",
        heroType = HERO_TYPE.FIRST_HERO,
        isUnlockedByDefault = true,
        heroDatas = Levels(damage: [6, 8, 11, 15], cooldown: [1.4f, 1.3f, 1.2f, 1.1f], range: [2.5f, 2.75f, 3f, 3.25f], sell: [40, 60, 80, 100]),
        abilitys = [new StunAbility { Title = "Earthshaker", Description = "Every creep stands still for 3 seconds.", abilityLoadingCooldown = 20, stunCooldown = 3 }],
        skinDatas = [new() { id = SKIN_TYPE.BASIC }, new() { id = SKIN_TYPE.FIRST_1, price = 300 }, new() { id = SKIN_TYPE.FIRST_2, price = 600 }],
    };

    public static Heroes_SO Salvo(UnitTower? tower = null) => new()
    {
        towerPrefab = tower,
        heroName = "Pip",
        heroDesc = "A tinkerer with a six-barrelled gun who fires salvo after salvo.",
        heroType = HERO_TYPE.SECOND_HERO,
        heroTobbleCoinPrice = 800,
        heroDatas = Levels(damage: [4, 5, 7, 9], cooldown: [0.8f, 0.75f, 0.7f, 0.6f], range: [3f, 3.25f, 3.5f, 3.75f], sell: [50, 70, 90, 120]),
        abilitys = [new ArsenalAbility { Title = "Salvo", Description = "Three rounds at half the creeps on the field.", abilityLoadingCooldown = 15, repeat = 3 }],
        skinDatas = [new() { id = SKIN_TYPE.BASIC }],
    };

    /// <summary>
    /// The damage array sets the number of levels: a shorter array beside it throws, and extra
    /// entries in a longer one are ignored. Experience grows with the square of the level, giving
    /// 10, 40, 90 and 160. The description formats the range in the current culture, so 2.5 may
    /// read "2,5".
    /// </summary>
    private static HeroDataOnLevels[] Levels(int[] damage, float[] cooldown, float[] range, int[] sell) =>
    [
        .. Enumerable.Range(0, damage.Length).Select(i => new HeroDataOnLevels
        {
            heroLevelText = "Level " + (i + 1),
            descriptions = $"Damage {damage[i]}, range {range[i]}",
            maxXpOnLevel = 10 * (i + 1) * (i + 1),
            damageOnLevel = damage[i],
            cooldownOnLevel = cooldown[i],
            rangeOnLevel = range[i],
            fullSellPriceOnLevel = sell[i],
        }),
    ];
}
