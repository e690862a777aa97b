/*
 * Read access to the manager's tower lists, a per-type tower count, and two static resets for
 * towers and traps. The static methods go through Instance and fall back to an empty list, null or
 * true when the scene has no manager. CountType keeps the counts that CheckTowerCounterLimit
 * reads.
 */
using System.Numerics;
using Orvane.Engine.Scenes;

namespace Orvane.Game.Units.Placement;

// Queries over the placed towers, the type counters and the per-wave resets.
public partial class TowerManager
{
    public static List<UnitTower> GetBuildableList() => Instance?.buildableList ?? [];

    /// <summary>
    /// Hands out the manager's own list, so a caller's edits change the manager, and null means no
    /// manager; GetActiveUnitList copies instead.
    /// </summary>
    public static List<UnitTower>? GetActiveTowerList() => Instance?.activeTowerList;

    public static List<UnitTower> GetSupportTowerList() => Instance?.supportTowerList ?? [];

    public static List<Unit> GetActiveUnitList() => Instance is { } m ? [.. m.activeTowerList] : [];

    public static List<UnitTower> GetAllTowerOfType1(int prefabID) =>
        Instance?.activeTowerList.Where(t => t.prefabID == prefabID).ToList() ?? [];

    public static List<Unit> GetUnitsWithinRange(Unit srcUnit, float range) => GetUnitsWithinRange(srcUnit.GetPos(), range);

    public static List<Unit> GetUnitsWithinRange(Vector3 pos, float range)
    {
        var result = new List<Unit>();
        GetUnitsWithinRange(pos, range, result);
        return result;
    }

    /// <summary>The same towers, put into <paramref name="into"/> after clearing it: for callers that ask every step.</summary>
    public static void GetUnitsWithinRange(Vector3 pos, float range, List<Unit> into)
    {
        into.Clear();
        if (Instance is not { } m)
        {
            return;
        }

        foreach (var t in m.activeTowerList)
        {
            // The tower's radius widens the reach: range 3 and radius 0.5 accept a centre nearer
            // than 3.5, and exactly 3.5 is out.
            if (t.Exists() && Vector3.Distance(pos, t.GetPos()) < t.unitRadius + range)
            {
                into.Add(t);
            }
        }
    }

    public static bool CheckTowerCounterLimit(int typeID, int limit)
    {
        // A negative type or a limit of zero or less means unlimited.
        if (typeID < 0 || limit <= 0 || Instance is not { } m)
        {
            return true;
        }

        var i = m.towerCounterTypeID.IndexOf(typeID);
        // True means one more may be built: with limit 3, counts 0 to 2 pass and 3 fails.
        return i < 0 || m.towerCounterList[i] < limit;
    }

    /// <summary>
    /// The two counter lists are parallel, so an index found in one must fit the other; a decrease
    /// for an unknown type is ignored.
    /// </summary>
    private void CountType(int typeID, int delta)
    {
        var i = towerCounterTypeID.IndexOf(typeID);
        if (i < 0)
        {
            if (delta > 0)
            {
                towerCounterTypeID.Add(typeID);
                towerCounterList.Add(delta);
            }

            return;
        }

        towerCounterList[i] += delta;
    }

    /// <summary>At each wave start: towers built before it no longer sell for their full price.</summary>
    public static void TowerBuildNowOffer()
    {
        foreach (var t in Instance?.activeTowerList ?? [])
        {
            t.buildNow = false;
        }
    }

    public static void ResetTraps()
    {
        foreach (var trap in traps)
        {
            if (trap.Exists())
            {
                // The search includes inactive children, and the trap itself is destroyed only
                // when it has no Trap_Collider.
                if (trap.GetComponentInChildren<Trap_Collider>(true) is { } trigger)
                {
                    trigger.DestroyObject();
                }
                else
                {
                    trap.World?.Destroy(trap);
                }
            }
        }

        traps.Clear();
    }
}
