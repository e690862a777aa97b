/*
 * Answers what the bought perks do to a unit, ability or effect by asking each perk in a registry
 * and combining the answers. Numbers are summed or multiplied onto the caller's value, cost and
 * gain lists are folded entry by entry from a neutral list, and on-hit effect lists are either
 * replaced or joined. The registries hold perk ids: uPIDList for units, aPIDList for abilities and
 * ePIDList for effects. The perks decide through their hooks whether they concern the prefabID.
 * Units reach the same queries through the IUnitPerks members at the end.
 */
using Orvane.Game.Core;
using Orvane.Game.Units;

namespace Orvane.Game.Powers;

// The stat queries: each walks one registry of bought perks in the order of purchase and combines their
// answers with the starting value; with no manager or no perk bought the result is neutral.
public sealed partial class PerkManager : IUnitPerks
{
    public static float GetModUnit(UnitStat stat, int prefabID, float value)
    {
        if (Live is { } m)
        {
            foreach (var id in m.uPIDList)
            {
                // An id without a perk counts as 0, so a stale registry entry cannot disturb the
                // sum. From 0, perks of +5 and +3 give 8.
                value += m.PerkOf(id)?.GetMod(stat, prefabID) ?? 0f;
            }
        }

        return value;
    }

    public static float GetMulUnit(UnitStat stat, int prefabID, float value)
    {
        if (Live is { } m)
        {
            foreach (var id in m.uPIDList)
            {
                // The neutral answer is 1 here; a 0 would wipe out the whole product. From 1,
                // factors 1.2 and 1.5 give 1.8.
                value *= m.PerkOf(id)?.GetMul(stat, prefabID) ?? 1f;
            }
        }

        return value;
    }

    public static float GetModAbility(AbilityStat stat, int prefabID, float value)
    {
        if (Live is { } m)
        {
            foreach (var id in m.aPIDList)
            {
                value += m.PerkOf(id)?.GetMod(stat, prefabID) ?? 0f;
            }
        }

        return value;
    }

    public static float GetMulAbility(AbilityStat stat, int prefabID, float value)
    {
        if (Live is { } m)
        {
            foreach (var id in m.aPIDList)
            {
                value *= m.PerkOf(id)?.GetMul(stat, prefabID) ?? 1f;
            }
        }

        return value;
    }

    public static List<float> GetModUnitCost(int prefabID, List<float>? modList = null) => ModList(Live?.uPIDList, p => p.GetModCostRsc(prefabID));

    public static List<float> GetMulUnitCost(int prefabID, List<float>? mulList = null) => MulList(Live?.uPIDList, p => p.GetMulCostRsc(prefabID));

    public static List<float> GetModUnitRscGain(int prefabID, List<float>? modList = null) => ModList(Live?.uPIDList, p => p.GetModRscGain(prefabID));

    public static List<float> GetMulUnitRscGain(int prefabID, List<float>? mulList = null) => MulList(Live?.uPIDList, p => p.GetMulRscGain(prefabID));

    public static List<float> GetModAbilityCostRsc(int prefabID, List<float>? modList = null) => ModList(Live?.aPIDList, p => p.GetModCostRsc(prefabID));

    public static List<float> GetMulAbilityCostRsc(int prefabID, List<float>? mulList = null) => MulList(Live?.aPIDList, p => p.GetMulCostRsc(prefabID));

    /// <summary>The last matching perk in the order of purchase decides; none when no perk answers.</summary>
    public static List<int>? GetUnitOverrideOnHitEff(OnHitSet set, int prefabID) => Override(Live?.uPIDList, p => p.GetOverrideOnHitEff(set, prefabID));

    public static List<int>? GetUnitAppendOnHitEff(OnHitSet set, int prefabID) => Append(Live?.uPIDList, p => p.GetAppendOnHitEff(set, prefabID));

    /// <summary>
    /// Abilities ask under the Turret set, so a perk hook has to answer for that set to reach them.
    /// </summary>
    public static List<int>? GetAbilityOverrideOnHitEff(int prefabID) => Override(Live?.aPIDList, p => p.GetOverrideOnHitEff(OnHitSet.Turret, prefabID));

    public static List<int>? GetAbilityAppendOnHitEff(int prefabID) => Append(Live?.aPIDList, p => p.GetAppendOnHitEff(OnHitSet.Turret, prefabID));

    /// <summary>Folds the matching effect perks into eff, which is changed in place (callers pass a copy).</summary>
    public static Effect ModifyEffect(Effect eff)
    {
        if (Live is not { } m || m.ePIDList.Count == 0)
        {
            return eff;
        }

        // Two accumulators keep the kinds apart, so all additions reach the effect before any
        // factor, whatever the order of purchase.
        var mod = new Effect();
        mod.SetAsModifier(true);
        var mul = new Effect();
        mul.SetAsMultiplier(true);
        var stun = false;
        foreach (var id in m.ePIDList)
        {
            // The effect's prefabID is matched against the perk's targets; perks for other effects
            // must not leak in, not even through stun.
            if (m.PerkOf(id) is not { } p || !p.CheckID(eff.prefabID))
            {
                continue;
            }

            // Collected apart from the numbers, for both kinds of perk: one matching perk with
            // stun is enough, and no perk can take stun away through this flag.
            stun |= p.effect.stun;
            if (p.IsMultiplier())
            {
                mul.ApplyMultiplier(p.effect);
            }
            else
            {
                mod.ApplyModifier(p.effect, 1f);
            }
        }

        eff.ApplyModifier(mod, 1f);
        eff.ApplyMultiplier(mul);
        eff.stun |= stun;
        return eff;
    }

    private static List<float> ModList(List<int>? registry, Func<Perk, List<float>?> answer) => Fold(registry, answer, defaultRsclistMod, RscManager.ApplyModifier);

    private static List<float> MulList(List<int>? registry, Func<Perk, List<float>?> answer) => Fold(registry, answer, defaultRsclistMul, RscManager.ApplyMultiplier);

    // A list answer whose length differs from the resource kinds is skipped by the list arithmetic itself.
    private static List<float> Fold(List<int>? registry, Func<Perk, List<float>?> answer, List<float> neutral, Func<List<float>, List<float>, List<float>> apply)
    {
        // The neutral lists are shared statics, so the fold works on a copy; with no registry that
        // copy is the answer.
        var result = new List<float>(neutral);
        if (registry is null || Live is not { } m)
        {
            return result;
        }

        foreach (var id in registry)
        {
            // A null answer means the perk has nothing to say and is skipped.
            if (m.PerkOf(id) is { } p && answer(p) is { } list)
            {
                // Relies on the arithmetic changing its first argument, as the returned list is
                // dropped.
                apply(result, list);
            }
        }

        return result;
    }

    private static List<int>? Override(List<int>? registry, Func<Perk, List<int>?> answer)
    {
        // Null means that no perk answered, which differs from an empty list: an empty answer
        // still counts and replaces an earlier one.
        List<int>? result = null;
        if (registry is null || Live is not { } m)
        {
            return result;
        }

        foreach (var id in registry)
        {
            if (m.PerkOf(id) is { } p && answer(p) is { } list)
            {
                // Passes on the perk's answer without copying it, so callers should treat the list
                // as read-only.
                result = list;
            }
        }

        return result;
    }

    private static List<int>? Append(List<int>? registry, Func<Perk, List<int>?> answer)
    {
        List<int>? result = null;
        if (registry is null || Live is not { } m)
        {
            return result;
        }

        foreach (var id in registry)
        {
            if (m.PerkOf(id) is { } p && answer(p) is { } list)
            {
                // Created at the first answer, so null still means no answer. The list is new,
                // which keeps AddRange away from the perks' lists; ids named by several perks stay
                // in it repeatedly.
                result ??= [];
                result.AddRange(list);
            }
        }

        return result;
    }

    // The units skip the list arithmetic altogether while no tower perk is bought.
    List<float>? IUnitPerks.GetModUnitRscGain(int prefabID) => uPIDList.Count == 0 ? null : GetModUnitRscGain(prefabID);

    /// <summary>
    /// Null tells the unit that there is nothing to multiply. The emptiness test looks at this
    /// instance, while the query it calls works on the live manager.
    /// </summary>
    List<float>? IUnitPerks.GetMulUnitRscGain(int prefabID) => uPIDList.Count == 0 ? null : GetMulUnitRscGain(prefabID);

    List<float>? IUnitPerks.GetModUnitCost(int prefabID) => uPIDList.Count == 0 ? null : GetModUnitCost(prefabID);

    List<float>? IUnitPerks.GetMulUnitCost(int prefabID) => uPIDList.Count == 0 ? null : GetMulUnitCost(prefabID);

    /// <summary>
    /// The plain name binds to the static method, since an explicit interface member cannot be
    /// called by simple name; this is forwarding, not recursion.
    /// </summary>
    Effect IUnitPerks.ModifyEffect(Effect eff) => ModifyEffect(eff);

    List<int> IUnitPerks.GetTowerUpgradeUnlockedList(int prefabID, int count) => GetTowerUpgradeUnlockedList(prefabID, count);
}
