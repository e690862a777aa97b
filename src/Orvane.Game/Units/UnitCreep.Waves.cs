/*
 * Applies per-wave overrides to a creep's base values, starts its life on a route and ends it by
 * death or arrival. SetHP, SetSH and SetSpeed share Set, which saves the base value once so that
 * the matching resets can bring it back. Init copies the resulting values into hp and sh, so
 * overrides have to be made before it. Destroyed and ReachDestination set hp to 0 before they tell
 * others, so a second ending is turned away by IsDestroyed, and both finish in Release.
 */
using System.Numerics;
using Orvane.Game.Core;
using Orvane.Game.Core.Routes;
using Orvane.Game.Units.Waves;

namespace Orvane.Game.Units;

/// <summary>
/// What the spawner needs of a creep: its wave and costs, its per-wave overrides, its placement on a
/// route, and its death and arrival, which tell the spawner. The full creep takes these over; the
/// level-0 values stand in for its per-level stats.
/// </summary>
public partial class UnitCreep
{
    public int waveIdx;
    public int randomPathIndex = -1;
    public int damageBase = 1;
    public int lifeLostOnDestination = 1;
    public bool dropEnergy;
    public bool ownPath;
    public Orvane.Engine.Scenes.SceneObject? hpCanvas;
    public List<int> rscGainOnDestroyed = [];

    public float hpLevel0 = 10f;
    public float shLevel0;
    public float speedLevel0 = 1f;
    public float hp;
    public float sh;
    public float cachedHP = -1f;
    public float cachedSH = -1f;
    public float cachedSpd = -1f;
    public List<int> cachedRscOnDestroy = [];

    public override bool IsFlying() => flying;

    public bool IsDestroyed() => hp <= 0;

    public int DamageTheBase() => damageBase;

    public List<int> GetRscGainOnDestroy() => rscGainOnDestroyed;

    public void SetHP(float value) => Set(ref hpLevel0, ref cachedHP, value);

    public void SetSH(float value) => Set(ref shLevel0, ref cachedSH, value);

    public void SetSpeed(float value) => Set(ref speedLevel0, ref cachedSpd, value);

    public void ResetHP() => Reset(ref hpLevel0, cachedHP);

    public void ResetSH() => Reset(ref shLevel0, cachedSH);

    public void ResetSpeed() => Reset(ref speedLevel0, cachedSpd);

    public void SetRscGainOnDestroy(List<int>? list)
    {
        // An empty cache counts as nothing saved. The cache holds the list itself, not a copy, so
        // changing that list in place changes the saved base too.
        if (cachedRscOnDestroy.Count == 0)
        {
            cachedRscOnDestroy = rscGainOnDestroyed;
        }

        rscGainOnDestroyed = list ?? cachedRscOnDestroy;
    }

    public void ResetRscGainOnDestroy()
    {
        if (cachedRscOnDestroy.Count > 0)
        {
            rscGainOnDestroyed = cachedRscOnDestroy;
        }
    }

    /// <summary>
    /// A negative cache means that no base is saved yet. With a base of 10, a value of 25 saves 10
    /// and sets 25; a later value of 0 or less brings 10 back.
    /// </summary>
    private static void Set(ref float stat, ref float cache, float value)
    {
        if (cache < 0)
        {
            cache = stat;
        }

        stat = value > 0 ? value : cache;
    }

    /// <summary>
    /// The cache is kept after a reset, so the next override still returns to the same base.
    /// </summary>
    private static void Reset(ref float stat, float cache)
    {
        if (cache >= 0)
        {
            stat = cache;
        }
    }

    /// <summary>Places the creep on its way for a new life.</summary>
    public void Init(int waveIndex, Path? p, int wpIndex, int subWpIndex, bool resetPos, bool rr, List<Path>? prevP, List<Vector3>? sPath, bool _ownPath)
    {
        waveIdx = waveIndex;
        wpIdx = Math.Max(wpIndex, 0);
        subWpIdx = Math.Max(subWpIndex, 0);
        reverse = rr;
        prevPathList = prevP ?? [];
        path = p;
        p?.OnCreepEnter(this);
        subPath = sPath ?? (p is not null && wpIdx < p.GetWPCount() ? SectionList(wpIdx) : []);
        // Once set, the flag stays set through later calls, and such a creep is not moved to the
        // path's first point.
        ownPath |= _ownPath;
        if (resetPos && !ownPath && p is not null && p.GetWPCount() > 0 && p.GetWP(0) is { Count: > 0 } first)
        {
            Transform.Position = first[0];
        }

        lastTargetPos = Transform.Position;
        hp = hpLevel0;
        sh = shLevel0;
        Kelvask.OnNewUnit(this);
    }

    /// <summary>Death: pays the kill reward and tells the spawner, once.</summary>
    public void Destroyed(bool spawnEffDestroyed = true, bool destroyedByAttack = false)
    {
        if (IsDestroyed())
        {
            return;
        }

        // Set before the calls below, so that a call back into either ending returns at once. A
        // caller must therefore not bring hp to 0 itself before calling, or no reward is paid and
        // the spawner is not told.
        hp = 0;
        path?.OnCreepExit(this);
        RscManager.GainRsc(rscGainOnDestroyed, RscManager._GainType.CreepKilled);
        SpawnManager.CreepDestroyed(this, false, dropEnergy);
        Release();
    }

    /// <summary>Arrival at the base: costs life and tells the spawner, once.</summary>
    public void ReachDestination()
    {
        if (IsDestroyed())
        {
            return;
        }

        hp = 0;
        path?.OnCreepExit(this);
        // Cleared only after the exit call, which needs it; from here GetPathDist gives 0.
        path = null;
        GameControl.instance?.LostLife(lifeLostOnDestination);
        SpawnManager.CreepDestroyed(this, true, false);
        Release();
    }

    private void Release()
    {
        // A creep the pool does not take back is destroyed in its world instead.
        if (!ObjectPoolManager.Unspawn(SceneObject))
        {
            World?.Destroy(SceneObject);
        }
    }
}
