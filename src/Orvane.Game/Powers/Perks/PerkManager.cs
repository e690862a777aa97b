/*
 * Static calls from the rest of the game reach the current manager through Live. OnCreate
 * registers it with the battle and wave links and clones the allowed perks; a frame after OnStart,
 * StartStep buys the carried-over perks again for free and runs the first wave grant. Paid
 * purchases and wave grants both go through _PurchasePerk, which records the bought IDs.
 * KeepProgress puts currency and bought IDs into the static cache, which a later manager reads
 * only if loadFromCache is set.
 */
using Orvane.Engine;
using Orvane.Engine.Scenes;
using Orvane.Game.Core;
using Orvane.Game.Core.Databases;
using Orvane.Game.Units.Waves;

namespace Orvane.Game.Powers;

/// <summary>
/// The perks of one battle: its copies of the perk database, the perk currency, purchases and wave grants,
/// the registries of bought perks that the stat queries walk, and the running totals of the gain perks.
/// Registries and totals belong to this manager, so a scene without one answers every query neutrally;
/// only the cache that carries progress into the next battle outlives it.
/// </summary>
public sealed partial class PerkManager : Component, IPerkHooks, IWavePerkHooks
{
    public static PerkManager? instance;
    public static bool cached;
    public static List<int> cachedPurchasedIDList = [];
    public static int cachedRsc;

    public bool inGameScene = true;
    public bool loadFromCache;
    public bool cacheOnLevelWon;
    public bool cacheOnRestart;
    public bool useRscManagerForCost;
    public int rsc;
    public List<int> unavailablePrefabIDList = [];
    public List<int> purchasedPrefabIDList = [];
    public List<Perk> perkList = [];

    public List<int> uPIDList = [];
    public List<int> aPIDList = [];
    public List<int> ePIDList = [];
    public List<int> pPIDList = [];
    public List<int> tuPIDList = [];

    /// <summary>
    /// OnDestroy leaves instance set, so the Exists() test is what turns a destroyed manager into
    /// null for the static members.
    /// </summary>
    private static PerkManager? Live => instance.Exists() ? instance : null;

    public static bool IsEnabled() => Live is not null;

    /// <summary>Whether any perk on unit stats is held; without one they read as their base values.</summary>
    public static bool HoldsUnitPerks() => Live is { } m && m.uPIDList.Count > 0;

    public static bool InGameScene() => Live?.inGameScene ?? false;

    public static bool UseRscManagerForCost() => Live?.useRscManagerForCost ?? false;

    public static int GetRsc() => Live?.rsc ?? 0;

    public static void GainRsc(int value)
    {
        if (Live is not { } m)
        {
            return;
        }

        m.rsc += value;
        if (value != 0)
        {
            Kelvask.OnPerkRscChanged(m.rsc);
        }
    }

    public static void SpendRsc(int value)
    {
        if (Live is not { } m)
        {
            return;
        }

        m.rsc -= value;
        if (value != 0)
        {
            Kelvask.OnPerkRscChanged(m.rsc);
        }
    }

    public static bool HasSufficientRsc(float value) => value <= GetRsc();

    /// <summary>
    /// Hands out the manager's own list, not a copy, so a caller's edits change the battle's perks;
    /// with no manager it is a fresh empty list.
    /// </summary>
    public static List<Perk> GetPerkList() => Live?.perkList ?? [];

    /// <summary>
    /// Unlike its neighbours this has no fallback: it needs a live manager and an index within
    /// perkList, or it throws.
    /// </summary>
    public static Perk GetPerkFromList(int idx) => Live!.perkList[idx];

    public static Perk? GetPerk(int prefabID) => Live?.perkList.Find(p => p.prefabID == prefabID);

    public static List<int> GetPurchasedPrefabIDList() => Live?.purchasedPrefabIDList ?? [];

    public static int GetPurchasedPerkCount() => Live?.purchasedPrefabIDList.Count ?? 0;

    public static List<int> GetCachedPurchasedIDList() => cachedPurchasedIDList;

    public static int GetCachedRsc() => cachedRsc;

    public static bool PurchasePerk(int idx) => Live?._PurchasePerk(idx, true) ?? false;

    /// <summary>
    /// With useRsc false, the route of wave grants and restored perks, the affordability test and
    /// the purchase sound are skipped, and the perk is told not to charge.
    /// </summary>
    public bool _PurchasePerk(int idx, bool useRsc)
    {
        var p = perkList[idx];
        if (useRsc && !p.HasSufficientRsc())
        {
            Kelvask.PopupMessage("Insufficient Resource");
            Kelvask.AudioManager.OnInvalidAction();
            return false;
        }

        p.Purchase(useRsc);
        // A restored perk's ID is already in the list when StartStep buys it again, so this test
        // keeps it from being listed twice.
        if (!purchasedPrefabIDList.Contains(p.prefabID))
        {
            purchasedPrefabIDList.Add(p.prefabID);
        }

        Log.Info("_PurchasePerk   " + p.name + "    " + p.prefabID);
        if (useRsc)
        {
            Kelvask.AudioManager.OnPerkPurchased();
        }

        return true;
    }

    /// <summary>Grants, free and silently, every perk whose unlock wave has come.</summary>
    public static void WaveCleared(int waveIdx)
    {
        if (Live is not { } m)
        {
            return;
        }

        for (var i = 0; i < m.perkList.Count; i++)
        {
            var p = m.perkList[i];
            // waveIdx counts from zero and autoUnlockOnWave from one: a waveIdx of 2 grants
            // unbought perks set to 1, 2 or 3. A setting of 0 or less is never granted here.
            if (!p.IsPurchased() && p.autoUnlockOnWave > 0 && waveIdx + 1 >= p.autoUnlockOnWave)
            {
                m._PurchasePerk(i, false);
            }
        }
    }

    public static List<int> VerifyPerkPrereq(List<int> prereq)
    {
        if (Live is { } m)
        {
            // Edits the caller's list in place and returns that same list with only the unmet
            // prerequisites: [3, 5, 8] with 5 bought becomes [3, 8].
            prereq.RemoveAll(m.purchasedPrefabIDList.Contains);
        }

        return prereq;
    }

    public static void CachedProgress() => Live?.KeepProgress();

    private void KeepProgress()
    {
        cachedRsc = rsc;
        foreach (var p in perkList)
        {
            if (p.IsPurchased() && !cachedPurchasedIDList.Contains(p.prefabID))
            {
                cachedPurchasedIDList.Add(p.prefabID);
            }
        }

        cached = true;
    }

    /// <summary>
    /// The registries take IDs without a duplicate check, so an ID added twice is visited twice by
    /// a walk such as GetTowerUpgradeUnlockedList.
    /// </summary>
    public static void AddUnitPerkID(int id) => Live?.uPIDList.Add(id);

    public static void AddAbilityPerkID(int id) => Live?.aPIDList.Add(id);

    public static void AddEffectPerkID(int id) => Live?.ePIDList.Add(id);

    public static void AddPerkPerkID(int id) => Live?.pPIDList.Add(id);

    public static void AddTowerUpgradePerkID(int id) => Live?.tuPIDList.Add(id);

    /// <summary>Upgrade branches the matching perks unlock, in registry order; one perk unlocking all ends the search.</summary>
    public static List<int> GetTowerUpgradeUnlockedList(int pID, int count)
    {
        var result = new List<int>();
        if (Live is not { } m)
        {
            return result;
        }

        foreach (var id in m.tuPIDList)
        {
            if (m.PerkOf(id) is not { } p || !p.CheckID(pID))
            {
                continue;
            }

            if (p.unlockAllUpgrade)
            {
                // Gives the branch indexes 0 to count - 1 and drops what was gathered so far;
                // Math.Max keeps a negative count from making Range throw.
                return Enumerable.Range(0, Math.Max(count, 0)).ToList();
            }

            foreach (var branch in p.towerUpgradeList)
            {
                // With count 2 and matching perks listing [1] and [1, 0], the result is [1, 0].
                // Once full it takes no more branches, but the outer walk goes on, so a later perk
                // that unlocks all still replaces it.
                if (result.Count >= count)
                {
                    break;
                }

                if (!result.Contains(branch))
                {
                    result.Add(branch);
                }
            }
        }

        return result;
    }

    protected override void OnCreate()
    {
        instance = this;
        BattleLinks.Perks = this;
        BattleLinks.UnitPerks = this;
        WaveLinks.Perks = this;
        if (loadFromCache && cached)
        {
            rsc = cachedRsc;
            purchasedPrefabIDList = cachedPurchasedIDList;
        }

        foreach (var p in Perk_DB.GetList())
        {
            if (p is not null && !unavailablePrefabIDList.Contains(p.prefabID))
            {
                perkList.Add(p.Clone());
            }
        }

        ResetTotals();
    }

    protected override void OnStart() => StartRoutine(StartStep());

    private System.Collections.IEnumerator StartStep()
    {
        yield return null;
        // The reset has to stay ahead of the purchases below, or it would discard whatever they
        // add to the totals.
        ResetTotals();
        if (purchasedPrefabIDList.Count > 0)
        {
            for (var i = 0; i < perkList.Count; i++)
            {
                if (purchasedPrefabIDList.Contains(perkList[i].prefabID))
                {
                    _PurchasePerk(i, false);
                }
            }
        }

        // Grants the perks with autoUnlockOnWave 1 at the start; running after the restore, it
        // passes over those already bought again.
        WaveCleared(0);
    }

    protected override void OnDestroy()
    {
        // Outside a game scene progress is kept on every teardown; inside one, only when
        // cacheOnRestart is set.
        if (!inGameScene || cacheOnRestart)
        {
            KeepProgress();
        }
    }

    void IPerkHooks.GainRsc(int value) => GainRsc(value);

    void IPerkHooks.CachedProgress() => CachedProgress();

    List<float> IPerkHooks.ApplyRscGain(List<float> list, RscManager._GainType type) => ApplyRscGain(list, type);

    int IWavePerkHooks.GetLifeGainOnWaveCleared(int value) => GetLifeGainOnWaveCleared(value);

    int IWavePerkHooks.GetAbRscGainOnWaveCleared(int value) => GetAbRscGainOnWaveCleared(value);

    void IWavePerkHooks.WaveCleared(int wave) => WaveCleared(wave);

    /// <summary>The bought perk of a registry entry; registries hold only perks of this battle's list.</summary>
    private Perk? PerkOf(int prefabID)
    {
        foreach (var p in perkList)
        {
            if (p.prefabID == prefabID)
            {
                return p;
            }
        }

        return null;
    }
}
