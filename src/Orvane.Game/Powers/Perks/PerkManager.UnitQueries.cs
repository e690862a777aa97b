/*
 * Gives callers a fixed name for each unit stat and on-hit effect set, and passes the call on with
 * the matching key. GetModUnit and GetMulUnit do the work for the numbers: they ask each bought
 * tower perk about the stat and prefabID and fold the answers into the passed value. The effect
 * lists go to the overloads that take an OnHitSet. No state is held here, so the one thing that
 * can go wrong is a name paired with the wrong key or the wrong walk, which the compiler would not
 * notice.
 */
using Orvane.Game.Units;

namespace Orvane.Game.Powers;

// One named query per unit stat, each over the stat-keyed walk of the bought tower perks. Callers start a
// modifier at 0 and a multiplier at 1.
public sealed partial class PerkManager
{
    /// <summary>
    /// The passed value is part of the result: from 0, perks of +20 and +30 give 50, and from 100
    /// they give 150. Pass 0 to get the bonus alone.
    /// </summary>
    public static float GetModUnitHP(int prefabID, float value) => GetModUnit(UnitStat.HP, prefabID, value);

    /// <summary>
    /// Starts from 1 because the value is multiplied: factors 1.1 and 1.5 give 1.65, while a start
    /// of 0 would stay 0 whatever was bought.
    /// </summary>
    public static float GetMulUnitHP(int prefabID, float value) => GetMulUnit(UnitStat.HP, prefabID, value);

    public static float GetModUnitSH(int prefabID, float value) => GetModUnit(UnitStat.SH, prefabID, value);

    public static float GetMulUnitSH(int prefabID, float value) => GetMulUnit(UnitStat.SH, prefabID, value);

    /// <summary>
    /// Regeneration and stagger have their own keys, so a perk on SH does not reach them through
    /// these queries.
    /// </summary>
    public static float GetModUnitSHRegen(int prefabID, float value) => GetModUnit(UnitStat.SHRegen, prefabID, value);

    public static float GetMulUnitSHRegen(int prefabID, float value) => GetMulUnit(UnitStat.SHRegen, prefabID, value);

    public static float GetModUnitSHStagger(int prefabID, float value) => GetModUnit(UnitStat.SHStagger, prefabID, value);

    public static float GetMulUnitSHStagger(int prefabID, float value) => GetMulUnit(UnitStat.SHStagger, prefabID, value);

    /// <summary>
    /// Sums are not limited here: three perks of +0.4 give 1.2. A caller that needs a bounded
    /// chance has to clamp it.
    /// </summary>
    public static float GetModUnitDodge(int prefabID, float value) => GetModUnit(UnitStat.Dodge, prefabID, value);

    public static float GetMulUnitDodge(int prefabID, float value) => GetMulUnit(UnitStat.Dodge, prefabID, value);

    /// <summary>
    /// Damage reduction and crit reduction add up in the same plain way, with no diminishing effect
    /// between perks: +0.1 twice gives 0.2.
    /// </summary>
    public static float GetModUnitDmgReduc(int prefabID, float value) => GetModUnit(UnitStat.DmgReduc, prefabID, value);

    public static float GetMulUnitDmgReduc(int prefabID, float value) => GetMulUnit(UnitStat.DmgReduc, prefabID, value);

    public static float GetModUnitCritReduc(int prefabID, float value) => GetModUnit(UnitStat.CritReduc, prefabID, value);

    public static float GetMulUnitCritReduc(int prefabID, float value) => GetMulUnit(UnitStat.CritReduc, prefabID, value);

    /// <summary>
    /// Minimum and maximum are queried apart, so a perk meant to move the whole range must answer
    /// for both keys. With +2 on DmgMin alone, a range of 4 to 8 becomes 6 to 8.
    /// </summary>
    public static float GetModUnitDmgMin(int prefabID, float value) => GetModUnit(UnitStat.DmgMin, prefabID, value);

    public static float GetMulUnitDmgMin(int prefabID, float value) => GetMulUnit(UnitStat.DmgMin, prefabID, value);

    public static float GetModUnitDmgMax(int prefabID, float value) => GetModUnit(UnitStat.DmgMax, prefabID, value);

    public static float GetMulUnitDmgMax(int prefabID, float value) => GetMulUnit(UnitStat.DmgMax, prefabID, value);

    public static float GetModUnitAttackRange(int prefabID, float value) => GetModUnit(UnitStat.AttackRange, prefabID, value);

    public static float GetMulUnitAttackRange(int prefabID, float value) => GetMulUnit(UnitStat.AttackRange, prefabID, value);

    public static float GetModUnitAOE(int prefabID, float value) => GetModUnit(UnitStat.AOE, prefabID, value);

    public static float GetMulUnitAOE(int prefabID, float value) => GetMulUnit(UnitStat.AOE, prefabID, value);

    public static float GetModUnitCD(int prefabID, float value) => GetModUnit(UnitStat.CD, prefabID, value);

    /// <summary>
    /// Factors below 1 shrink the product with each perk but never bring it to 0 by themselves: 0.5
    /// and 0.8 give 0.4.
    /// </summary>
    public static float GetMulUnitCD(int prefabID, float value) => GetMulUnit(UnitStat.CD, prefabID, value);

    public static float GetModUnitHit(int prefabID, float value) => GetModUnit(UnitStat.Hit, prefabID, value);

    public static float GetMulUnitHit(int prefabID, float value) => GetMulUnit(UnitStat.Hit, prefabID, value);

    public static float GetModUnitCrit(int prefabID, float value) => GetModUnit(UnitStat.Crit, prefabID, value);

    public static float GetMulUnitCrit(int prefabID, float value) => GetMulUnit(UnitStat.Crit, prefabID, value);

    /// <summary>
    /// CritMul names the stat, not the operation: this query adds to it, and GetMulUnitCritMul
    /// multiplies it.
    /// </summary>
    public static float GetModUnitCritMul(int prefabID, float value) => GetModUnit(UnitStat.CritMul, prefabID, value);

    public static float GetMulUnitCritMul(int prefabID, float value) => GetMulUnit(UnitStat.CritMul, prefabID, value);

    /// <summary>
    /// The _AOE queries use keys of their own. Nothing here falls back to the plain stat, so a perk
    /// that answers DmgMin alone leaves the DmgMin_AOE result at its starting value.
    /// </summary>
    public static float GetModUnitDmgMin_AOE(int prefabID, float value) => GetModUnit(UnitStat.DmgMin_AOE, prefabID, value);

    public static float GetMulUnitDmgMin_AOE(int prefabID, float value) => GetMulUnit(UnitStat.DmgMin_AOE, prefabID, value);

    public static float GetModUnitDmgMax_AOE(int prefabID, float value) => GetModUnit(UnitStat.DmgMax_AOE, prefabID, value);

    public static float GetMulUnitDmgMax_AOE(int prefabID, float value) => GetMulUnit(UnitStat.DmgMax_AOE, prefabID, value);

    public static float GetModUnitAttackRange_AOE(int prefabID, float value) => GetModUnit(UnitStat.AttackRange_AOE, prefabID, value);

    public static float GetMulUnitAttackRange_AOE(int prefabID, float value) => GetMulUnit(UnitStat.AttackRange_AOE, prefabID, value);

    public static float GetModUnitCD_AOE(int prefabID, float value) => GetModUnit(UnitStat.CD_AOE, prefabID, value);

    public static float GetMulUnitCD_AOE(int prefabID, float value) => GetMulUnit(UnitStat.CD_AOE, prefabID, value);

    public static float GetModUnitHit_AOE(int prefabID, float value) => GetModUnit(UnitStat.Hit_AOE, prefabID, value);

    public static float GetMulUnitHit_AOE(int prefabID, float value) => GetMulUnit(UnitStat.Hit_AOE, prefabID, value);

    public static float GetModUnitCrit_AOE(int prefabID, float value) => GetModUnit(UnitStat.Crit_AOE, prefabID, value);

    public static float GetMulUnitCrit_AOE(int prefabID, float value) => GetMulUnit(UnitStat.Crit_AOE, prefabID, value);

    public static float GetModUnitCritMul_AOE(int prefabID, float value) => GetModUnit(UnitStat.CritMul_AOE, prefabID, value);

    public static float GetMulUnitCritMul_AOE(int prefabID, float value) => GetMulUnit(UnitStat.CritMul_AOE, prefabID, value);

    /// <summary>
    /// Range is the one number with a _Support key in this group; the support effects are reached
    /// through the on-hit lists further down.
    /// </summary>
    public static float GetModUnitAttackRange_Support(int prefabID, float value) => GetModUnit(UnitStat.AttackRange_Support, prefabID, value);

    public static float GetMulUnitAttackRange_Support(int prefabID, float value) => GetMulUnit(UnitStat.AttackRange_Support, prefabID, value);

    /// <summary>
    /// Mines follow the same rule as _AOE: separate keys for damage, area, cooldown, hit and crit,
    /// with no fallback to the plain or the _AOE stat.
    /// </summary>
    public static float GetModUnitDmgMin_Mine(int prefabID, float value) => GetModUnit(UnitStat.DmgMin_Mine, prefabID, value);

    public static float GetMulUnitDmgMin_Mine(int prefabID, float value) => GetMulUnit(UnitStat.DmgMin_Mine, prefabID, value);

    public static float GetModUnitDmgMax_Mine(int prefabID, float value) => GetModUnit(UnitStat.DmgMax_Mine, prefabID, value);

    public static float GetMulUnitDmgMax_Mine(int prefabID, float value) => GetMulUnit(UnitStat.DmgMax_Mine, prefabID, value);

    public static float GetModUnitAOE_Mine(int prefabID, float value) => GetModUnit(UnitStat.AOE_Mine, prefabID, value);

    public static float GetMulUnitAOE_Mine(int prefabID, float value) => GetMulUnit(UnitStat.AOE_Mine, prefabID, value);

    public static float GetModUnitCD_Mine(int prefabID, float value) => GetModUnit(UnitStat.CD_Mine, prefabID, value);

    public static float GetMulUnitCD_Mine(int prefabID, float value) => GetMulUnit(UnitStat.CD_Mine, prefabID, value);

    public static float GetModUnitHit_Mine(int prefabID, float value) => GetModUnit(UnitStat.Hit_Mine, prefabID, value);

    public static float GetMulUnitHit_Mine(int prefabID, float value) => GetMulUnit(UnitStat.Hit_Mine, prefabID, value);

    public static float GetModUnitCrit_Mine(int prefabID, float value) => GetModUnit(UnitStat.Crit_Mine, prefabID, value);

    public static float GetMulUnitCrit_Mine(int prefabID, float value) => GetMulUnit(UnitStat.Crit_Mine, prefabID, value);

    public static float GetModUnitCritMul_Mine(int prefabID, float value) => GetModUnit(UnitStat.CritMul_Mine, prefabID, value);

    public static float GetMulUnitCritMul_Mine(int prefabID, float value) => GetMulUnit(UnitStat.CritMul_Mine, prefabID, value);

    /// <summary>
    /// One chance per attack form, plain, _AOE and _Mine. It is queried apart from the effect lists
    /// below, so a perk can change the chance without touching which effects apply.
    /// </summary>
    public static float GetModUnitEffOnHitChance(int prefabID, float value) => GetModUnit(UnitStat.EffOnHitChance, prefabID, value);

    public static float GetMulUnitEffOnHitChance(int prefabID, float value) => GetMulUnit(UnitStat.EffOnHitChance, prefabID, value);

    public static float GetModUnitEffOnHitChance_AOE(int prefabID, float value) => GetModUnit(UnitStat.EffOnHitChance_AOE, prefabID, value);

    public static float GetMulUnitEffOnHitChance_AOE(int prefabID, float value) => GetMulUnit(UnitStat.EffOnHitChance_AOE, prefabID, value);

    public static float GetModUnitEffOnHitChance_Mine(int prefabID, float value) => GetModUnit(UnitStat.EffOnHitChance_Mine, prefabID, value);

    public static float GetMulUnitEffOnHitChance_Mine(int prefabID, float value) => GetMulUnit(UnitStat.EffOnHitChance_Mine, prefabID, value);

    /// <summary>
    /// Has its own key beside CD, CD_AOE and CD_Mine, so a perk on those does not change it.
    /// </summary>
    public static float GetModUnitCD_Rsc(int prefabID, float value) => GetModUnit(UnitStat.CD_Rsc, prefabID, value);

    public static float GetMulUnitCD_Rsc(int prefabID, float value) => GetMulUnit(UnitStat.CD_Rsc, prefabID, value);

    /// <summary>
    /// The method name is shortened while the key is BuildDuration; a search for the stat has to
    /// use the longer form. SellDur is paired with SellDuration in the same way.
    /// </summary>
    public static float GetModUnitBuildDur(int prefabID, float value) => GetModUnit(UnitStat.BuildDuration, prefabID, value);

    public static float GetMulUnitBuildDur(int prefabID, float value) => GetMulUnit(UnitStat.BuildDuration, prefabID, value);

    public static float GetModUnitSellDur(int prefabID, float value) => GetModUnit(UnitStat.SellDuration, prefabID, value);

    public static float GetMulUnitSellDur(int prefabID, float value) => GetMulUnit(UnitStat.SellDuration, prefabID, value);

    /// <summary>
    /// Overloads the method that takes an OnHitSet: without a set the call means Turret. The last
    /// bought perk that answers wins, and null means that no perk replaces the list.
    /// </summary>
    public static List<int>? GetUnitOverrideOnHitEff(int prefabID) => GetUnitOverrideOnHitEff(OnHitSet.Turret, prefabID);

    public static List<int>? GetUnitOverrideOnHitEff_AOE(int prefabID) => GetUnitOverrideOnHitEff(OnHitSet.AOE, prefabID);

    /// <summary>
    /// The override and append lists cover four sets, Support included, while the chance queries
    /// above have no Support form.
    /// </summary>
    public static List<int>? GetUnitOverrideOnHitEff_Support(int prefabID) => GetUnitOverrideOnHitEff(OnHitSet.Support, prefabID);

    public static List<int>? GetUnitOverrideOnHitEff_Mine(int prefabID) => GetUnitOverrideOnHitEff(OnHitSet.Mine, prefabID);

    /// <summary>
    /// Append joins the answers of all matching perks in the order of purchase: lists 1, 2 and 2, 3
    /// give 1, 2, 2, 3. The override is not considered here, so a caller that wants both has to ask
    /// for both and combine them.
    /// </summary>
    public static List<int>? GetUnitAppendOnHitEff(int prefabID) => GetUnitAppendOnHitEff(OnHitSet.Turret, prefabID);

    public static List<int>? GetUnitAppendOnHitEff_AOE(int prefabID) => GetUnitAppendOnHitEff(OnHitSet.AOE, prefabID);

    public static List<int>? GetUnitAppendOnHitEff_Support(int prefabID) => GetUnitAppendOnHitEff(OnHitSet.Support, prefabID);

    /// <summary>
    /// Null again means that no perk answered, so callers must test for it before reading the list.
    /// </summary>
    public static List<int>? GetUnitAppendOnHitEff_Mine(int prefabID) => GetUnitAppendOnHitEff(OnHitSet.Mine, prefabID);
}
