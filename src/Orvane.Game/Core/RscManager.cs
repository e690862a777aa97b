/*
 * Holds the battle's resource amounts in one component that the static methods reach through Live;
 * without a manager they return a default or do nothing. OnCreate fits the lists to the kinds in
 * Rsc_DB and restores carried amounts, OnStart sets the opening money, and OnStep adds
 * regeneration. Spending checks the whole cost before it subtracts anything, and changes during
 * play are announced through Kelvask.OnRscChanged. CachedRsc stores amounts in a static list that
 * a later manager's OnCreate can read.
 */
using Orvane.Engine;
using Orvane.Engine.Scenes;
using Orvane.Game.Core.Balance;
using Orvane.Game.Core.Databases;

namespace Orvane.Game.Core;

/// <summary>
/// The player's resource amounts in a battle, one per kind, money first. Every change goes through
/// here: gains pass the perk hook of their kind and are rounded half to even, costs are paid all or nothing.
/// </summary>
public sealed partial class RscManager : Component
{
    public enum _GainType
    {
        Generic = 0,
        CreepKilled = 1,
        WaveCleared = 2,
        RscTower = 3,
    }

    public static RscManager? instance;
    public static List<RscItem> rscItemList = [];
    /// <summary>
    /// Static, so it outlives the manager that filled it.
    /// </summary>
    public static List<int> cachedList = [];

    public bool carryOver;
    public float sellValueMultiplier = 1f;
    public bool regenerateRsc;
    /// <summary>
    /// Units gained per second for each kind, before the factor in regenMulList.
    /// </summary>
    public List<float> regenModList = [];
    public List<float> regenMulList = [];
    /// <summary>
    /// Fractions of a unit earned by regeneration but not yet paid out.
    /// </summary>
    public List<float> regenCachedList = [];
    public List<int> rscList = [100];

    /// <summary>
    /// Filters out an instance that has been destroyed, which the static field may still refer to.
    /// </summary>
    private static RscManager? Live => instance.Exists() ? instance : null;

    protected override void OnCreate()
    {
        // Init may have set instance to this object already, in which case the setup below still
        // has to run.
        if (Live is not null && instance != this)
        {
            Log.Warning("Multiple RscManager in scene! ");
            return;
        }

        rscItemList = [.. Rsc_DB.GetList()];
        var kinds = rscItemList.Count;
        // The rate lists are resized together with rscList. New kinds start at amount 0, rate 0
        // and factor 1, so they do not regenerate until a rate is added.
        if (rscList.Count != kinds)
        {
            Fit(rscList, kinds, 0);
            Fit(regenModList, kinds, 0f);
            Fit(regenMulList, kinds, 1f);
        }

        for (var i = 0; i < kinds; i++)
        {
            regenCachedList.Add(0f);
        }

        // A cache of another length belongs to a different set of kinds and is ignored.
        if (carryOver && cachedList.Count == rscList.Count && cachedList.Count > 0)
        {
            for (var i = 0; i < kinds; i++)
            {
                // This test also keeps the -1 marks of kinds that are not carried out of the
                // amounts.
                if (rscItemList[i].enableCarry)
                {
                    rscList[i] = cachedList[i];
                }
            }
        }

        instance = this;
    }

    protected override void OnStart()
    {
        if (instance == this && GameManager.Instance is { } gm && rscList.Count > 0)
        {
            // Replaces the money amount whatever OnCreate left there, a carried one included.
            rscList[0] = gm.playerDatas.beginCash;
        }
    }

    protected override void OnStep()
    {
        if (instance != this || !regenerateRsc)
        {
            return;
        }

        var paid = false;
        for (var i = 0; i < rscList.Count && i < regenModList.Count && i < regenMulList.Count; i++)
        {
            // With rate 2, factor 1.5 and a step of 0.02 s this adds 0.06. After 17 steps the sum
            // is about 1.02, so 1 is paid and 0.02 kept; without the store, such small gains would
            // be lost to whole numbers.
            regenCachedList[i] += regenModList[i] * regenMulList[i] * World!.Time.FixedDeltaTime;
            if (regenCachedList[i] > 1f)
            {
                var n = (int)MathF.Floor(regenCachedList[i]);
                rscList[i] += n;
                regenCachedList[i] -= n;
                paid = true;
            }
        }

        // One notice per step, however many kinds were paid. Regeneration does not pass the perk
        // hook.
        if (paid)
        {
            Kelvask.OnRscChanged(rscList);
        }
    }

    /// <summary>
    /// Makes sure instance points to a manager, searching the current world when there is none;
    /// false when the search finds nothing.
    /// </summary>
    public static bool Init()
    {
        if (Live is not null)
        {
            return true;
        }

        instance = World.CurrentOrNull?.FindObjectOfType<RscManager>();
        if (instance is null)
        {
            Log.Warning("No RscManager in scene!");
            return false;
        }

        return true;
    }

    public static int GetResourceCount() => Live is { } m ? m.rscList.Count : Rsc_DB.GetCount();

    /// <summary>
    /// With a manager this is the live list, so a change made to it takes effect at once but raises
    /// no OnRscChanged.
    /// </summary>
    public static List<int> GetResourceList() => Live?.rscList ?? [];

    public static int GetPlayerMoney() => Live?.rscList[0] ?? 0;

    /// <summary>
    /// Adds the amount as given, without the perk hook or a check of the balance, so a negative
    /// value subtracts.
    /// </summary>
    public static void AddMoney(int _money)
    {
        if (Live is { } m)
        {
            m.rscList[0] += _money;
            Kelvask.OnRscChanged(m.rscList);
        }
    }

    public static float GetSellMultiplier() => Live?.sellValueMultiplier ?? 1f;

    public static List<int> GetCachedList() => cachedList;

    public static string GetRscName(int idx) => idx >= 0 && idx < rscItemList.Count ? rscItemList[idx].name : "";

    public static object? GetRscIcon(int idx) => idx >= 0 && idx < rscItemList.Count ? rscItemList[idx].icon : null;

    /// <summary>
    /// Resizes the caller's own list to the number of kinds in the database and returns that same
    /// list.
    /// </summary>
    public static List<int> MatchRscList(List<int> list, int fillValue) => Fit(list, Rsc_DB.GetCount(), fillValue);

    public static List<float> MatchRscList(List<float> list, float fillValue) => Fit(list, Rsc_DB.GetCount(), fillValue);

    /// <summary>
    /// Works in place: [5] fitted to 3 with fill 0 becomes [5, 0, 0], and a longer list loses its
    /// tail.
    /// </summary>
    private static List<T> Fit<T>(List<T> list, int count, T fill)
    {
        while (list.Count < count)
        {
            list.Add(fill);
        }

        if (list.Count > count)
        {
            list.RemoveRange(count, list.Count - count);
        }

        return list;
    }

    public static void GainRsc(List<int> list, _GainType type = _GainType.Generic) => GainRsc(list.Select(static v => (float)v).ToList(), type);

    public static void GainRsc(List<float> list, _GainType type = _GainType.Generic)
    {
        var m = Live;
        // A list with more entries than there are kinds is rejected whole; a shorter one changes
        // the first kinds.
        if (m is null || list.Count > m.rscList.Count)
        {
            return;
        }

        var adjusted = BattleLinks.Perks?.ApplyRscGain(list, type) ?? list;
        // The perk hook may return a list of another length, so both counts limit the loop.
        for (var i = 0; i < adjusted.Count && i < m.rscList.Count; i++)
        {
            m.rscList[i] += Round(adjusted[i]);
        }

        Kelvask.OnRscChanged(m.rscList);
    }

    public static bool HasSufficientRsc(List<int> list) => HasSufficientRsc(list.Select(static v => (float)v).ToList());

    public static bool HasSufficientRsc(List<float> list)
    {
        var m = Live;
        // Without a manager nothing is affordable. A shorter list leaves the remaining kinds
        // unchecked, and an empty one passes.
        if (m is null || list.Count > m.rscList.Count)
        {
            return false;
        }

        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] > m.rscList[i])
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Compares with money alone, the kind at index 0.
    /// </summary>
    public static bool HasSufficientRsc(float price) => Live is { } m && m.rscList[0] >= price;

    public static bool SpendRsc(List<int> list) => SpendRsc(list.Select(static v => (float)v).ToList());

    /// <summary>Checks the unrounded cost and subtracts the rounded one, so no amount can go below zero.</summary>
    public static bool SpendRsc(List<float> list)
    {
        // Amounts are whole, so a cost that passes cannot round above them: with 3 in hand, 2.6
        // passes and takes 3, while 3.4 is refused although it would round to 3.
        if (!HasSufficientRsc(list))
        {
            return false;
        }

        var m = Live!;
        for (var i = 0; i < list.Count; i++)
        {
            m.rscList[i] -= Round(list[i]);
        }

        Kelvask.OnRscChanged(m.rscList);
        return true;
    }

    public static void ModifyRegenModRate(List<float> list) => AddInto(Live?.regenModList, list);

    /// <summary>
    /// The values are added to the factors, not multiplied: 0.5 on a factor of 1 gives 1.5, and
    /// -0.5 takes it back.
    /// </summary>
    public static void ModifyRegenMulRate(List<float> list) => AddInto(Live?.regenMulList, list);

    private static void AddInto(List<float>? rates, List<float> list)
    {
        if (rates is null)
        {
            return;
        }

        // The shorter list sets the limit, so surplus entries are ignored.
        for (var i = 0; i < rates.Count && i < list.Count; i++)
        {
            rates[i] += list[i];
        }
    }

    /// <summary>Keeps the carried kinds for the next level; -1 marks a kind that is not carried.</summary>
    public static void CachedRsc()
    {
        var m = Live;
        // With carryOver off the earlier cache stays as it was.
        if (m is null || !m.carryOver)
        {
            return;
        }

        cachedList = m.rscList.Select((v, i) => i < rscItemList.Count && rscItemList[i].enableCarry ? v : -1).ToList();
    }

    /// <summary>
    /// Halves go to the even neighbour: 2.5 gives 2 and 3.5 gives 4.
    /// </summary>
    public static int Round(float v) => (int)MathF.Round(v, MidpointRounding.ToEven);
}
