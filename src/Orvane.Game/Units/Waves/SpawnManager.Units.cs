using System.Numerics;
using Orvane.Engine.Scenes;

namespace Orvane.Game.Units.Waves;

// What the units need of the spawner: the live creeps and the range query over them, and the creep
// callbacks. Members the wave flow defines in its own files take the place of the matching ones here.
public partial class SpawnManager : Component
{
    public static SpawnManager? instance;

    public List<Unit> activeUnitList = [];
    public bool rscIsLoaded;
    public bool spawning;

    private static SpawnManager? Live => instance.Exists() ? instance : null;

    private static readonly List<Unit> NoUnits = [];

    public static List<Unit> GetActiveUnitList() => Live?.activeUnitList ?? NoUnits;

    public static void AddActiveUnit(Unit unit) => Live?.activeUnitList.Add(unit);

    public static void RemoveActiveUnit(Unit unit) => Live?.activeUnitList.Remove(unit);

    public static List<Unit> GetUnitsWithinRange(Unit src, float range, UnitTower._TargetGroup tgtGroup) =>
        GetUnitsWithinRange(src.GetPos(), range, tgtGroup);

    public static List<Unit> GetUnitsWithinRange(Vector3 pos, float range, UnitTower._TargetGroup tgtGroup)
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

            if (Vector3.Distance(pos, u.GetPos()) < u.GetRadius() + range)
            {
                result.Add(u);
            }
        }

        return result;
    }

    /// <summary>Between waves: no countdown runs, no wave is spawning and no creep is alive.</summary>
    public static bool IsBetweenWaves() => Live is not { } s || (!s.spawning && s.activeUnitList.Count == 0);

    public static bool RscIsLoaded() => Live?.rscIsLoaded ?? false;

    /// <summary>A creep died or reached its end: it leaves the live list.</summary>
    public static void CreepDestroyed(UnitCreep creep, bool reachDest, bool energy)
    {
        RemoveActiveUnit(creep);
        CreepRemoved?.Invoke(creep, reachDest, energy);
    }

    public static void SubUnitSpawned(UnitCreep creep) => AddActiveUnit(creep);

    public static void ClearCleanWaveFlag(int waveIdx)
    {
    }

    /// <summary>Told of every removed creep; the wave flow counts and checks its waves here.</summary>
    public static event Action<UnitCreep, bool, bool>? CreepRemoved;

    protected override void OnCreate()
    {
        if (!instance.Exists())
        {
            instance = this;
        }
    }
}
