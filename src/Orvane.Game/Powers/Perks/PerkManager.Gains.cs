/*
 * Keeps running totals of what bought perks add to or multiply into gains, so that a gain is
 * computed without walking the perks again. The Add methods fold a perk into the totals of the
 * live manager, and the Apply and Get methods read them when a gain is due. Resource totals exist
 * per gain kind, each as one number for all resources plus a list with an entry per resource.
 * ResetTotals must run before perks are added, since it sizes the lists and wipes the totals. Perk
 * prices are the exception: they are computed by walking the bought perk-cost perks on each call.
 */
using Orvane.Engine;
using Orvane.Game.Core;

namespace Orvane.Game.Powers;

// The running totals of the resource-gain, life-gain and ability-resource perks, and what they do to a gain.
public sealed partial class PerkManager
{
    /// <summary>
    /// Must cover the values of RscManager._GainType, which are cast to indexes into the arrays
    /// below.
    /// </summary>
    private const int GainKinds = 4;

    /// <summary>
    /// Neutral lists, 0 for adding and 1 for multiplying, with one entry per resource. They are
    /// empty until ResetTotals runs, and queries copy them as starting values, so they must not be
    /// changed in place.
    /// </summary>
    public static List<float> defaultRsclistMod = [];
    public static List<float> defaultRsclistMul = [];

    /// <summary>By gain kind: 0 every gain, then creep killed, wave cleared, resource tower.</summary>
    public int[] rscGainMod = new int[GainKinds];
    public float[] rscGainMul = [1f, 1f, 1f, 1f];
    /// <summary>
    /// The outer index is the gain kind, the inner one the resource.
    /// </summary>
    public List<int>[] rscGainModList = [[], [], [], []];
    public List<float>[] rscGainMulList = [[], [], [], []];
    public int lifeGainOnWaveClearedMod;
    public float lifeGainOnWaveClearedMul = 1f;
    public int abRscGainOnWaveClearedMod;
    public float abRscGainOnWaveClearedMul = 1f;

    private void ResetTotals()
    {
        // List lengths follow the resource count, so the resources have to be known by now; a
        // perk's list of another length is skipped by the list arithmetic.
        var kinds = RscManager.GetResourceCount();
        defaultRsclistMod = [.. Enumerable.Repeat(0f, kinds)];
        defaultRsclistMul = [.. Enumerable.Repeat(1f, kinds)];
        for (var k = 0; k < GainKinds; k++)
        {
            rscGainMod[k] = 0;
            rscGainMul[k] = 1f;
            rscGainModList[k] = [.. Enumerable.Repeat(0, kinds)];
            rscGainMulList[k] = [.. Enumerable.Repeat(1f, kinds)];
        }

        lifeGainOnWaveClearedMod = 0;
        lifeGainOnWaveClearedMul = 1f;
        abRscGainOnWaveClearedMod = 0;
        abRscGainOnWaveClearedMul = 1f;
    }

    /// <summary>A resource-gain perk of a kind: the scalar and the per-resource totals of that kind.</summary>
    public static void AddRscGain(RscManager._GainType kind, bool multiplier, float gain, List<float> list)
    {
        if (Live is not { } m)
        {
            return;
        }

        var k = (int)kind;
        if (multiplier)
        {
            // Factors compound: 1.1 and then 1.2 leave 1.32.
            m.rscGainMul[k] *= gain;
        }
        else
        {
            // The cast drops the fraction, so 2.9 adds 2, whereas the wave-cleared life and
            // ability totals round.
            m.rscGainMod[k] += (int)gain;
            if (kind == RscManager._GainType.Generic)
            {
                Log.Info("rscGainMod: " + m.rscGainMod[k]);
            }
        }

        AddRscGainList(kind, multiplier, list);
    }

    /// <summary>
    /// The empty list matches no resource count, so this and the scalar methods below move just the
    /// single number of their kind.
    /// </summary>
    public static void AddRscGainMod(int val) => AddRscGain(RscManager._GainType.Generic, false, val, []);

    public static void AddRscGainModCreepKilled(int val) => AddRscGain(RscManager._GainType.CreepKilled, false, val, []);

    public static void AddRscGainModWaveCleared(int val) => AddRscGain(RscManager._GainType.WaveCleared, false, val, []);

    public static void AddRscGainModRscTower(int val) => AddRscGain(RscManager._GainType.RscTower, false, val, []);

    public static void AddRscGainMul(float val) => AddRscGain(RscManager._GainType.Generic, true, val, []);

    public static void AddRscGainMulCreepKilled(float val) => AddRscGain(RscManager._GainType.CreepKilled, true, val, []);

    public static void AddRscGainMulWaveCleared(float val) => AddRscGain(RscManager._GainType.WaveCleared, true, val, []);

    public static void AddRscGainMulRscTower(float val) => AddRscGain(RscManager._GainType.RscTower, true, val, []);

    /// <summary>
    /// The List methods are the counterpart: they leave the single number alone and touch one
    /// kind's per-resource entries.
    /// </summary>
    public static void AddRscGainModList(List<float> list) => AddRscGainList(RscManager._GainType.Generic, false, list);

    public static void AddRscGainModCreepKilledList(List<float> list) => AddRscGainList(RscManager._GainType.CreepKilled, false, list);

    public static void AddRscGainModWaveClearedList(List<float> list) => AddRscGainList(RscManager._GainType.WaveCleared, false, list);

    public static void AddRscGainModRscTowerList(List<float> list) => AddRscGainList(RscManager._GainType.RscTower, false, list);

    public static void AddRscGainMulList(List<float> list) => AddRscGainList(RscManager._GainType.Generic, true, list);

    public static void AddRscGainMulCreepKilledList(List<float> list) => AddRscGainList(RscManager._GainType.CreepKilled, true, list);

    public static void AddRscGainMulWaveClearedList(List<float> list) => AddRscGainList(RscManager._GainType.WaveCleared, true, list);

    public static void AddRscGainMulRscTowerList(List<float> list) => AddRscGainList(RscManager._GainType.RscTower, true, list);

    /// <summary>Only a kind's per-resource totals: each entry grows (or is multiplied) by the list's entry.</summary>
    private static void AddRscGainList(RscManager._GainType kind, bool multiplier, List<float> list)
    {
        if (Live is not { } m)
        {
            return;
        }

        if (multiplier)
        {
            // Changes the stored list in place, which is why the return value can be ignored.
            RscManager.ApplyMultiplier(m.rscGainMulList[(int)kind], list);
        }
        else
        {
            RscManager.ApplyModifier(m.rscGainModList[(int)kind], list);
        }
    }

    /// <summary>
    /// Index 0 holds the generic kind. A resource index outside the list still gets the single
    /// number, as At then returns the neutral 0.
    /// </summary>
    public static float GetGlobalRscGainMod(int idx) => Live is { } m ? m.rscGainMod[0] + At(m.rscGainModList[0], idx, 0) : 0f;

    public static float GetGlobalRscGainMul(int idx) => Live is { } m ? m.rscGainMul[0] * At(m.rscGainMulList[0], idx, 1f) : 1f;

    /// <summary>
    /// The general resource-gain perks apply to every gain, a kind's perks on top for gains of that kind.
    /// Works on a copy: the lists that callers pass (a wave's reward, a perk's own gain) stay as designed.
    /// </summary>
    public static List<float> ApplyRscGain(List<float> g, RscManager._GainType kind = RscManager._GainType.Generic)
    {
        if (Live is not { } m)
        {
            // With no manager the caller gets its own list back, not a copy.
            return g;
        }

        var result = new List<float>(g);
        var k = (int)kind;
        for (var i = 0; i < result.Count; i++)
        {
            var mod = GetGlobalRscGainMod(i);
            var mul = GetGlobalRscGainMul(i);
            // Kind 0 is already in mod and mul through the global getters; adding it again would
            // count generic perks twice.
            if (k != 0)
            {
                mod += m.rscGainMod[k] + At(m.rscGainModList[k], i, 0);
                mul *= m.rscGainMul[k] * At(m.rscGainMulList[k], i, 1f);
            }

            // Additions come before factors, and the additions of both levels are scaled by the
            // factors of both: a gain of 10 with generic +2 and x1.5 and kind +3 and x2 gives (10
            // + 5) x 3 = 45. An entry of 0 also receives the additions, so a resource the reward
            // left out can still be gained.
            result[i] = (result[i] + mod) * mul;
        }

        return result;
    }

    public static List<float> ApplyRscGainCreepKilled(List<float> g) => ApplyRscGain(g, RscManager._GainType.CreepKilled);

    public static List<float> ApplyRscGainWaveCleared(List<float> g) => ApplyRscGain(g, RscManager._GainType.WaveCleared);

    public static List<float> ApplyRscGainRscTower(List<float> g) => ApplyRscGain(g, RscManager._GainType.RscTower);

    /// <summary>
    /// Unlike resource gains, the added part is not scaled: a gain of 2 with x1.5 and +1 gives 1 +
    /// 3 = 4.
    /// </summary>
    public static int GetLifeGainOnWaveCleared(int gain) =>
        Live is { } m ? m.lifeGainOnWaveClearedMod + RscManager.Round(m.lifeGainOnWaveClearedMul * gain) : gain;

    public static int GetAbRscGainOnWaveCleared(int gain) =>
        Live is { } m ? m.abRscGainOnWaveClearedMod + RscManager.Round(m.abRscGainOnWaveClearedMul * gain) : gain;

    public static void AddLifeGainOnWaveCleared(bool multiplier, float gain)
    {
        if (Live is not { } m)
        {
            return;
        }

        if (multiplier)
        {
            m.lifeGainOnWaveClearedMul *= gain;
        }
        else
        {
            // Rounded once per perk as it is added, so fractions of several perks do not build up.
            m.lifeGainOnWaveClearedMod += RscManager.Round(gain);
        }
    }

    public static void AddAbRscGainOnWaveCleared(bool multiplier, float gain)
    {
        if (Live is not { } m)
        {
            return;
        }

        if (multiplier)
        {
            m.abRscGainOnWaveClearedMul *= gain;
        }
        else
        {
            m.abRscGainOnWaveClearedMod += RscManager.Round(gain);
        }
    }

    /// <summary>The product of the price factors the bought perk-cost perks give the perk.</summary>
    public static float GetPerkCostMul(int prefabID, float value)
    {
        if (Live is not { } m)
        {
            return value;
        }

        // Each bought perk-cost perk is asked for its factor for this prefabID; an id that PerkOf
        // cannot resolve leaves the value as it is.
        foreach (var id in m.pPIDList)
        {
            if (m.PerkOf(id) is { } p)
            {
                value *= p.GetCostMul(prefabID);
            }
        }

        return value;
    }

    public static List<float> GetPerkCost(int prefabID, List<float>? itemList)
    {
        // Copies the neutral list because the loop multiplies into it; using the shared one would
        // carry factors over into later queries.
        var result = new List<float>(defaultRsclistMul);
        if (Live is not { } m)
        {
            return result;
        }

        foreach (var id in m.pPIDList)
        {
            if (m.PerkOf(id) is { } p)
            {
                RscManager.ApplyMultiplier(result, p.GetCost(prefabID));
            }
        }

        return result;
    }

    public static void ModifyPerkCostMultiplier(float val, List<float> mulList)
    {
    }

    /// <summary>
    /// Callers pass the neutral value as fallback, so a missing entry leaves their formula
    /// unchanged.
    /// </summary>
    private static T At<T>(List<T> list, int i, T fallback) => i >= 0 && i < list.Count ? list[i] : fallback;
}
