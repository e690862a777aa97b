/*
 * Defines the battle's perks as data, built afresh on each call to All. Make fills the fields
 * common to all perks and then runs a callback for those that depend on the perk's type. Stats
 * goes through Make as well, for perks that change the numbers of towers, powers or effects. Rows
 * refer to towers, powers, effects and each other by plain ids, so renumbering one means updating
 * whatever names it.
 */
using Orvane.Game.Powers;
using Orvane.Game.Units;

namespace Orvane.Content.Powers;

/// <summary>The battle's perks, one or more of every kind; bought on the perk screen with perk points.</summary>
public static class PerkTable
{
    /// <summary>
    /// Tower ids that the arrow tower perks apply to; they are copied into each perk's own list, so
    /// perks do not share this array.
    /// </summary>
    private static readonly int[] BasicTowers = [1, 2, 3, 4];
    /// <summary>
    /// The first id, 11, is also the tower that Rocket Works adds to the build bar.
    /// </summary>
    private static readonly int[] RocketTowers = [11, 12, 13, 14];

    /// <summary>
    /// Long Sight needs perk 3, and Bargain lists perks 4, 5 and 6 by id. Deep Frost's target, 1,
    /// has to match AbilityTable.FrostEffectID. Regeneration gains are per second: 0.05 is a life
    /// every 20 seconds and 0.5 a coin every 2 seconds. In the Stats rows a multiplier of 1.2 means
    /// 20% more and one of 0.85 means 15% less, while a modifier is an amount to add, such as 1
    /// cell of range.
    /// </summary>
    public static List<Perk> All() =>
    [
        Make(1, "Rocket Works", "Adds the rocket tower to the build bar.", _PerkType.NewTower, 2, p => p.newTowerPID = 11),
        Make(2, "Thunder Call", "Adds the lightning strike to your powers.", _PerkType.NewAbility, 2, p => p.newAbilityPID = AbilityTable.Lightning),
        Stats(3, "Sharp Arrows", "Arrow towers hit 20% harder.", _PerkType.ModifyTower, Perk._EffType.Multiplier, 1, s => s.damageMin = s.damageMax = 1.2f, BasicTowers),
        Stats(4, "Long Sight", "Arrow towers reach one cell further.", _PerkType.ModifyTower, Perk._EffType.Modifier, 2, s => s.attackRange = 1f, BasicTowers, prereq: 3),
        Stats(5, "Quick Fuse", "Rocket towers reload 15% faster.", _PerkType.ModifyTower, Perk._EffType.Multiplier, 2, s => s.cooldown = 0.85f, RocketTowers, minWave: 3),
        Stats(6, "Wide Blast", "Every power covers half a cell more.", _PerkType.ModifyAbility, Perk._EffType.Modifier, 2, s => s.aoeRange = 0.5f, [AbilityTable.Meteor, AbilityTable.Frost, AbilityTable.Lightning], costMul: 0f),
        Stats(7, "Deep Frost", "Frost lasts half as long again.", _PerkType.ModifyEffect, Perk._EffType.Multiplier, 2, _ => { }, [1], duration: 1.5f),
        Make(8, "Bargain", "Long Sight, Quick Fuse and Wide Blast at half price.", _PerkType.ModifyPerkCost, 1, p => (p.perkPIDList, p.gain, p.gainList) = ([4, 5, 6], 0.5f, [0.5f])),
        Make(9, "First Aid", "Gain 3 lives at once.", _PerkType.GainLife, 1, p => p.gain = 3),
        Make(10, "Stone Walls", "Raise the life cap by 5.", _PerkType.LifeCap, 2, p => (p.gain, p.effType) = (5, Perk._EffType.Modifier)),
        Make(11, "Herb Garden", "Regain a life every 20 seconds.", _PerkType.LifeRegen, 2, p => (p.gain, p.effType) = (0.05f, Perk._EffType.Modifier)),
        Make(12, "Victory Bells", "Every cleared wave gives a life.", _PerkType.LifeGainWaveCleared, 2, p => (p.gain, p.effType) = (1, Perk._EffType.Modifier)),
        Make(13, "Treasure", "Gain 60 coins at once.", _PerkType.GainRsc, 1, p => p.gainList = [60]),
        Make(14, "Coin Rain", "Earn a coin every 2 seconds.", _PerkType.RscRegen, 2, p => (p.gainList, p.effType) = ([0.5f], Perk._EffType.Modifier)),
        Make(15, "Lucky Purse", "All coin gains up by 10%.", _PerkType.RscGain, 3, p => (p.gain, p.gainList) = (1.1f, [1f])),
        Make(16, "Bounty", "Each creep pays one coin more.", _PerkType.RscGainCreepDestroyed, 2, p => (p.gain, p.gainList, p.effType) = (1, [0f], Perk._EffType.Modifier)),
        Make(17, "War Chest", "Wave rewards up by 25%.", _PerkType.RscGainWaveCleared, 2, p => (p.gain, p.gainList) = (1.25f, [1f])),
        Make(18, "Rich Veins", "Mines yield 20% more.", _PerkType.RscGainResourceTower, 2, p => (p.gain, p.gainList) = (1.2f, [1f])),
        Make(19, "Deep Well", "The power meter holds 20 more.", _PerkType.AbilityRscCap, 1, p => (p.gain, p.effType) = (20, Perk._EffType.Modifier)),
        Make(20, "Quick Spirit", "The power meter fills a half faster.", _PerkType.AbilityRscRegen, 2, p => (p.gain, p.effType) = (0.5f, Perk._EffType.Multiplier)),
        Make(21, "Wave Spirit", "Every cleared wave fills the meter by 10.", _PerkType.AbilityRscGainWaveCleared, 2, p => (p.gain, p.effType) = (10, Perk._EffType.Modifier)),
        Make(22, "Master Builder", "Unlocks every upgrade of the arrow towers.", _PerkType.UnlockTowerUpgrade, 3, p => (p.towerPIDList, p.unlockAllUpgrade) = ([.. BasicTowers], true)),
        Make(23, "Welcome Gift", "Granted at the first wave.", _PerkType.GainRsc, 0, p => (p.gainList, p.autoUnlockOnWave) = ([20], 1)),
    ];

    private static Perk Make(int id, string name, string text, _PerkType type, int cost, Action<Perk> setup)
    {
        // The resource cost follows from the point cost at 25 each, so a perk of 2 points gets 50
        // and the free Welcome Gift gets 0.
        var p = new Perk { prefabID = id, name = name, desp = text, type = type, cost = cost, costRsc = [cost * 25f] };
        // Runs last, so a row's callback can override anything set above.
        setup(p);
        return p;
    }

    /// <summary>
    /// Wraps the shared steps in the callback given to Make. A negative prereq means none and
    /// leaves the list empty; 3 becomes a list holding just 3.
    /// </summary>
    private static Perk Stats(int id, string name, string text, _PerkType type, Perk._EffType kind, int cost, Action<Stats> values, int[] targets,
        int prereq = -1, int minWave = 0, float costMul = 1f, float duration = 1f) => Make(id, name, text, type, cost, p =>
    {
        p.effType = kind;
        p.costMul = costMul;
        p.minWave = minWave;
        p.prereq = prereq < 0 ? [] : [prereq];
        // The effect's mode is set before the duration and values are written, so the row's own
        // numbers have the last word.
        if (kind == Perk._EffType.Multiplier)
        {
            p.effect.SetAsMultiplier(true);
        }
        else
        {
            p.effect.SetAsModifier(true);
        }

        p.effect.duration = duration;
        // Writes only the stats the row names; Deep Frost passes an empty callback because it
        // changes nothing but the duration, to 1.5.
        values(p.effect.stats);
        // The perk's type decides which list receives the ids: Wide Blast fills the ability list
        // and Deep Frost the effect list. Any other type falls through to the tower list, so a new
        // kind of target needs its own case here.
        var list = type switch { _PerkType.ModifyAbility => p.abilityPIDList, _PerkType.ModifyEffect => p.effectPIDList, _ => p.towerPIDList };
        list.AddRange(targets);
    });
}
