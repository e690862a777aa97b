/*
 * Gives callers a fixed name for each ability stat, while the work happens in GetModAbility and
 * GetMulAbility, which walk the bought ability perks and fold their answers into the passed value.
 * Nothing is stored or checked here, so a new stat needs an AbilityStat member and a forwarder
 * with the matching key.
 */
namespace Orvane.Game.Powers;

// One named query per ability stat, each over the stat-keyed walk of the bought ability perks. Callers start a
// modifier at 0 and a multiplier at 1; the use limit has no multiplier.
public sealed partial class PerkManager
{
    public static float GetModAbilityUseLimit(int prefabID, float value) => GetModAbility(AbilityStat.UseLimit, prefabID, value);

    /// <summary>
    /// Concerns the single-number cost; costs per resource go through GetModAbilityCostRsc and
    /// GetMulAbilityCostRsc.
    /// </summary>
    public static float GetModAbilityCost(int prefabID, float value) => GetModAbility(AbilityStat.Cost, prefabID, value);

    public static float GetMulAbilityCost(int prefabID, float value) => GetMulAbility(AbilityStat.Cost, prefabID, value);

    /// <summary>
    /// Minimum and maximum damage are separate keys, so a perk that shifts the whole range has to
    /// answer for both.
    /// </summary>
    public static float GetModAbilityDmgMin(int prefabID, float value) => GetModAbility(AbilityStat.DmgMin, prefabID, value);

    public static float GetMulAbilityDmgMin(int prefabID, float value) => GetMulAbility(AbilityStat.DmgMin, prefabID, value);

    public static float GetModAbilityDmgMax(int prefabID, float value) => GetModAbility(AbilityStat.DmgMax, prefabID, value);

    public static float GetMulAbilityDmgMax(int prefabID, float value) => GetMulAbility(AbilityStat.DmgMax, prefabID, value);

    public static float GetModAbilityAOE(int prefabID, float value) => GetModAbility(AbilityStat.AOE, prefabID, value);

    public static float GetMulAbilityAOE(int prefabID, float value) => GetMulAbility(AbilityStat.AOE, prefabID, value);

    public static float GetModAbilityCD(int prefabID, float value) => GetModAbility(AbilityStat.CD, prefabID, value);

    public static float GetMulAbilityCD(int prefabID, float value) => GetMulAbility(AbilityStat.CD, prefabID, value);

    public static float GetModAbilityHit(int prefabID, float value) => GetModAbility(AbilityStat.Hit, prefabID, value);

    public static float GetMulAbilityHit(int prefabID, float value) => GetMulAbility(AbilityStat.Hit, prefabID, value);

    public static float GetModAbilityCrit(int prefabID, float value) => GetModAbility(AbilityStat.Crit, prefabID, value);

    public static float GetMulAbilityCrit(int prefabID, float value) => GetMulAbility(AbilityStat.Crit, prefabID, value);

    /// <summary>
    /// CritMul is the stat itself, so it has an added and a multiplied form like the others: from
    /// 0, perks of +0.5 and +0.25 give 0.75 here.
    /// </summary>
    public static float GetModAbilityCritMul(int prefabID, float value) => GetModAbility(AbilityStat.CritMul, prefabID, value);

    public static float GetMulAbilityCritMul(int prefabID, float value) => GetMulAbility(AbilityStat.CritMul, prefabID, value);

    public static float GetModAbilityEffOnHitChance(int prefabID, float value) => GetModAbility(AbilityStat.EffOnHitChance, prefabID, value);

    /// <summary>
    /// The product is not limited to a range here; from 1, factors 1.5 and 2 give 3.
    /// </summary>
    public static float GetMulAbilityEffOnHitChance(int prefabID, float value) => GetMulAbility(AbilityStat.EffOnHitChance, prefabID, value);
}
