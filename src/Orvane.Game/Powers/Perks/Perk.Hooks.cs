/*
 * Answers what this perk changes for the thing with a given prefab id. The stat, cost and gain
 * queries pass through Answers, the on-hit queries through OnHit and the price queries through
 * PricesOf; each checks hooksBound and CheckID before giving a value. StatValue then maps the
 * asked stat to a field of effect.stats. Apply, in the purchase half of the class, calls
 * SetupCallback for the four Modify types, and until then every query gives its neutral answer.
 */
using Orvane.Game.Units;

namespace Orvane.Game.Powers;

// The perk's stat answers. Until the perk is bought they are neutral; a modifier perk then answers the
// modifier queries and a multiplier perk the multiplier queries, both answer the on-hit queries.
public partial class Perk
{
    /// <summary>
    /// Nothing in this class sets it back to false, so a bound perk keeps answering.
    /// </summary>
    private bool hooksBound;

    public void SetupCallback() => hooksBound = true;

    /// <summary>Looks at the identifier only, not at what kind of thing asks.</summary>
    public bool CheckID(int prefabID)
    {
        // Comes before the type, so with applyToAll even a type that has no id list matches.
        if (applyToAll)
        {
            return true;
        }

        // The perk's type picks the one list that is searched, so an id present only in another
        // list does not match.
        return type switch
        {
            _PerkType.ModifyTower or _PerkType.UnlockTowerUpgrade => towerPIDList.Contains(prefabID),
            _PerkType.ModifyAbility => abilityPIDList.Contains(prefabID),
            _PerkType.ModifyEffect => effectPIDList.Contains(prefabID),
            _PerkType.ModifyPerkCost => perkPIDList.Contains(prefabID),
            _ => false,
        };
    }

    /// <summary>
    /// The perk's kind must equal the kind of query, so one perk never answers both GetMod and
    /// GetMul with its value.
    /// </summary>
    private bool Answers(bool multiplier, int prefabID) => hooksBound && IsMultiplier() == multiplier && CheckID(prefabID);

    /// <summary>
    /// Zero is neutral because modifiers are added. A multiplier perk with hp 1.2 gives 0 here and
    /// 1.2 from GetMul.
    /// </summary>
    public float GetMod(UnitStat stat, int prefabID) => Answers(false, prefabID) ? StatValue(stat) : 0f;

    public float GetMul(UnitStat stat, int prefabID) => Answers(true, prefabID) ? StatValue(stat) : 1f;

    public float GetMod(AbilityStat stat, int prefabID) => Answers(false, prefabID) ? StatValue(stat) : 0f;

    /// <summary>The use limit has no multiplier.</summary>
    public float GetMul(AbilityStat stat, int prefabID) => stat != AbilityStat.UseLimit && Answers(true, prefabID) ? StatValue(stat) : 1f;

    /// <summary>
    /// Null means no change. Otherwise the perk's list is passed on with no copy made here, so
    /// treat it as read-only; the other three resource queries do the same.
    /// </summary>
    public List<float>? GetModCostRsc(int prefabID) => Answers(false, prefabID) ? effect.stats.cost : null;

    public List<float>? GetMulCostRsc(int prefabID) => Answers(true, prefabID) ? effect.stats.cost : null;

    public List<float>? GetModRscGain(int prefabID) => Answers(false, prefabID) ? effect.stats.rscGain : null;

    public List<float>? GetMulRscGain(int prefabID) => Answers(true, prefabID) ? effect.stats.rscGain : null;

    public List<int>? GetOverrideOnHitEff(OnHitSet set, int prefabID) => OnHit(set, prefabID, overriding: true);

    public List<int>? GetAppendOnHitEff(OnHitSet set, int prefabID) => OnHit(set, prefabID, overriding: false);

    /// <summary>
    /// A bought perk-cost perk multiplies the prices of the perks it names: <see cref="gainList"/> the
    /// prices in resources, entry by entry, and <see cref="gain"/> the price in perk currency.
    /// </summary>
    public List<float> GetCost(int prefabID) => PricesOf(prefabID) ? [.. gainList] : [];

    /// <summary>
    /// 1 leaves the price as it is.
    /// </summary>
    public float GetCostMul(int prefabID) => PricesOf(prefabID) ? gain : 1f;

    /// <summary>
    /// Unlike Answers, this does not look at IsMultiplier; it asks for a perk-cost perk through
    /// IsForPerk.
    /// </summary>
    private bool PricesOf(int prefabID) => hooksBound && IsForPerk() && CheckID(prefabID);

    /// <summary>
    /// The override flag stored with the effects decides which query gets them. An AOE list [3]
    /// flagged as overriding comes back from GetOverrideOnHitEff, while GetAppendOnHitEff gives
    /// null.
    /// </summary>
    private List<int>? OnHit(OnHitSet set, int prefabID, bool overriding)
    {
        if (!hooksBound || !CheckID(prefabID))
        {
            return null;
        }

        var s = effect.stats;
        // Each attack kind has its own flag and list; a set not named here falls to the main
        // attack.
        var (over, list) = set switch
        {
            OnHitSet.AOE => (s.overrideExistingEffect_AOE, s.effectOnHitIDList_AOE),
            OnHitSet.Support => (s.overrideExistingEffect_Support, s.effectOnHitIDList_Support),
            OnHitSet.Mine => (s.overrideExistingEffect_Mine, s.effectOnHitIDList_Mine),
            _ => (s.overrideExistingEffect, s.effectOnHitIDList),
        };
        // An empty list counts as no answer, so an overriding perk without effects does not wipe
        // the existing ones.
        return over == overriding && list.Count > 0 ? list : null;
    }

    /// <summary>
    /// The use limit and the cost come from the perk's own gain and costMul, the rest from its
    /// effect stats. A stat without an arm gets the on-hit chance.
    /// </summary>
    private float StatValue(AbilityStat stat)
    {
        var s = effect.stats;
        return stat switch
        {
            AbilityStat.UseLimit => gain,
            AbilityStat.Cost => costMul,
            AbilityStat.DmgMin => s.damageMin,
            AbilityStat.DmgMax => s.damageMax,
            AbilityStat.AOE => s.aoeRange,
            AbilityStat.CD => s.cooldown,
            AbilityStat.Hit => s.hit,
            AbilityStat.Crit => s.critChance,
            AbilityStat.CritMul => s.critMultiplier,
            _ => s.effectOnHitChance,
        };
    }

    /// <summary>
    /// The AOE, Support and Mine stats read their own fields, so a change to the main attack does
    /// not carry over to them. The last arm serves the sell duration and would also catch a newly
    /// added stat, so give that its own arm.
    /// </summary>
    private float StatValue(UnitStat stat)
    {
        var s = effect.stats;
        return stat switch
        {
            UnitStat.HP => s.hp,
            UnitStat.SH => s.sh,
            UnitStat.SHRegen => s.shRegen,
            UnitStat.SHStagger => s.shStagger,
            UnitStat.DmgMin => s.damageMin,
            UnitStat.DmgMax => s.damageMax,
            UnitStat.AttackRange => s.attackRange,
            UnitStat.AOE => s.aoeRange,
            UnitStat.CD => s.cooldown,
            UnitStat.Hit => s.hit,
            UnitStat.Crit => s.critChance,
            UnitStat.CritMul => s.critMultiplier,
            UnitStat.EffOnHitChance => s.effectOnHitChance,
            UnitStat.DmgMin_AOE => s.damageMin_AOE,
            UnitStat.DmgMax_AOE => s.damageMax_AOE,
            UnitStat.AttackRange_AOE => s.attackRange_AOE,
            UnitStat.CD_AOE => s.cooldown_AOE,
            UnitStat.Hit_AOE => s.hit_AOE,
            UnitStat.Crit_AOE => s.critChance_AOE,
            UnitStat.CritMul_AOE => s.critMultiplier_AOE,
            UnitStat.EffOnHitChance_AOE => s.effectOnHitChance_AOE,
            UnitStat.AttackRange_Support => s.attackRange_Support,
            UnitStat.DmgMin_Mine => s.damageMin_Mine,
            UnitStat.DmgMax_Mine => s.damageMax_Mine,
            UnitStat.AOE_Mine => s.aoeRange_Mine,
            UnitStat.CD_Mine => s.cooldown_Mine,
            UnitStat.Hit_Mine => s.hit_Mine,
            UnitStat.Crit_Mine => s.critChance_Mine,
            UnitStat.CritMul_Mine => s.critMultiplier_Mine,
            UnitStat.EffOnHitChance_Mine => s.effectOnHitChance_Mine,
            UnitStat.CD_Rsc => s.cooldown_Rsc,
            UnitStat.Dodge => s.dodge,
            UnitStat.DmgReduc => s.dmgReduc,
            UnitStat.CritReduc => s.critReduc,
            UnitStat.BuildDuration => s.buildDuration,
            _ => s.sellDuration,
        };
    }
}
