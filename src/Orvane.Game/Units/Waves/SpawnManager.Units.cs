/*
 * Holds the spawner's shared state and answers questions about it through static methods. Calls go
 * through Live, the one registered instance that still exists; with none, lists come back empty
 * and updates do nothing. Units enter and leave activeUnitList here, and the range query and the
 * between-waves test read it.
 */
using System.Numerics;
using Orvane.Engine.Scenes;

namespace Orvane.Game.Units.Waves;

// What the units need of the spawner, under the names the wave flow gives them: the live creeps and the
// range query over them, the between-waves test and the creep callbacks. The wave flow's own files
// take the place of this one.
public sealed partial class SpawnManager : Component
{
    /// <summary>
    /// Says what leads to the next wave: Spawned starts a countdown when a wave has finished
    /// spawning, Cleared waits until the wave is cleared, None uses no countdown.
    /// </summary>
    public enum _SpawnCDType
    {
        Spawned = 0,
        Cleared = 1,
        None = 2,
    }

    public static SpawnManager? instance;

    public _SpawnCDType spawnCDType = _SpawnCDType.Spawned;
    public bool spawning;
    public bool rscIsLoaded;
    public bool inRow = true;
    public bool randomInRow;
    public List<int> randomInRowList = [];
    public List<Unit> activeUnitList = [];

    private static SpawnManager? Live => instance.Exists() ? instance : null;

    protected override void OnCreate()
    {
        // The first live spawner keeps the role; a later one registers only if the earlier no
        // longer exists.
        if (Live is null)
        {
            instance = this;
        }
    }

    /// <summary>
    /// With a live spawner this is its own list, not a copy, so changes by a caller reach the
    /// spawner and can upset a loop over it.
    /// </summary>
    public static List<Unit> GetActiveUnitList() => Live?.activeUnitList ?? [];

    public static void AddActiveUnit(Unit unit) => Live?.activeUnitList.Add(unit);

    public static void RemoveActiveUnit(Unit unit) => Live?.activeUnitList.Remove(unit);

    public static List<Unit> GetUnitsWithinRange(Unit src, float range, UnitTower._TargetGroup tgtGroup = UnitTower._TargetGroup.All) =>
        GetUnitsWithinRange(src.GetPos(), range, tgtGroup);

    public static List<Unit> GetUnitsWithinRange(Vector3 pos, float range, UnitTower._TargetGroup tgtGroup = UnitTower._TargetGroup.All)
    {
        var result = new List<Unit>();
        foreach (var u in GetActiveUnitList())
        {
            if (!u.Exists())
            {
                continue;
            }

            if ((tgtGroup == UnitTower._TargetGroup.Air && !u.IsFlying()) || (tgtGroup == UnitTower._TargetGroup.Ground && u.IsFlying()))
            {
                continue;
            }

            // The radius widens the range and the limit itself is outside: radius 0.5 and range 3
            // accept 3.4 but not 3.5.
            if (Vector3.Distance(pos, u.GetPos()) < u.GetRadius() + range)
            {
                result.Add(u);
            }
        }

        return result;
    }

    public static bool IsBetweenWaves() => Live is { } s && s.spawnCDType == _SpawnCDType.None && !s.spawning && s.activeUnitList.Count == 0;

    public static bool GetInRowBool() => Live?.inRow ?? true;

    public static bool GetRandomInRow() => Live?.randomInRow ?? false;

    public static List<int> GetRandomInRowList() => Live?.randomInRowList ?? [];

    public static void CreepDestroyed(UnitCreep creep, bool reachDest, bool energy) => Live?.activeUnitList.Remove(creep);

    public static void SubUnitSpawned(UnitCreep creep) => Live?.activeUnitList.Add(creep);

    public static void ClearCleanWaveFlag(int waveIdx)
    {
    }

    public bool GetRscIsLoaded() => rscIsLoaded;
}
