using System.Numerics;
using Orvane.Engine;
using Orvane.Engine.Scenes;
using Orvane.Game.Core.Routes;

namespace Orvane.Game.Units.Waves;

/// <summary>What the rest of the battle asks of the spawner: live creeps in range, wave numbers, settings.</summary>
public sealed partial class SpawnManager
{
    public static List<Unit> GetActiveUnitList() => Live?.activeUnitList ?? [];

    public static void AddActiveUnit(Unit unit) => Live?.activeUnitList.Add(unit);

    public static void RemoveActiveUnit(Unit unit) => Live?.activeUnitList.Remove(unit);

    public static List<Unit> GetUnitsWithinRange(Unit src, float range, UnitTower._TargetGroup tgtGroup = UnitTower._TargetGroup.All) =>
        GetUnitsWithinRange(src.Transform.Position, range, tgtGroup);

    /// <summary>Live creeps whose distance is below their radius plus the range, in list order.</summary>
    public static List<Unit> GetUnitsWithinRange(Vector3 pos, float range, UnitTower._TargetGroup tgtGroup = UnitTower._TargetGroup.All)
    {
        var result = new List<Unit>();
        GetUnitsWithinRange(pos, range, tgtGroup, result);
        return result;
    }

    /// <summary>The same creeps, put into <paramref name="into"/> after clearing it: for callers that ask every step.</summary>
    public static void GetUnitsWithinRange(Vector3 pos, float range, UnitTower._TargetGroup tgtGroup, List<Unit> into)
    {
        into.Clear();
        if (Live is not { } spawner)
        {
            return;
        }

        foreach (var unit in spawner.activeUnitList)
        {
            if (!unit.Exists()
                || (tgtGroup == UnitTower._TargetGroup.Air && !unit.IsFlying())
                || (tgtGroup == UnitTower._TargetGroup.Ground && unit.IsFlying()))
            {
                continue;
            }

            if (Vector3.Distance(pos, unit.Transform.Position) < unit.unitRadius + range)
            {
                into.Add(unit);
            }
        }
    }

    public static bool IsEndlessMode() => Live?.endlessMode ?? false;

    public static int GetTotalWaveCount() => Live?.waveList.Count ?? 0;

    public static int GetCurrentWaveIndex() => Live?.currentWaveIdx ?? 0;

    public static float GetTimeToNextWave() => Live?.timeToNextWave ?? -1f;

    public static float GetTimeToNextWaveRatio() => Live is { } s ? s.timeToNextWave / s.timeToNextWaveFull : 0f;

    public static bool IsBetweenWaves() => Live is { } s && s.spawnCDType == _SpawnCDType.None && !s.spawning && s.activeUnitList.Count == 0;

    public static bool OnFinalWave() => Live is { } s && s.currentWaveIdx >= s.waveList.Count - 2;

    public static bool SingleplayerOnFinalWave() => Live is { } s && s.currentWaveIdx >= s.waveList.Count - 1;

    public static bool GetInRowBool() => Live?.inRow ?? true;

    public static bool GetRandomInRow() => Live?.randomInRow ?? false;

    public static List<int> GetRandomInRowList() => Live?.randomInRowList ?? [];

    public static int GetRandomPointIndex() => Live?.randomPointIndex ?? 0;

    public bool IsOverrideMultiplier() => overrideType == SubWave._OverrideType.Multiplier;

    public bool GetAbilityIsLoaded() => abilityIsLoaded;

    public bool GetRscIsLoaded() => rscIsLoaded;

    /// <summary>In endless play waves are found by number; otherwise the number is the list index.</summary>
    public int GetListIndexFromWaveIndex(int waveIdx)
    {
        if (!endlessMode)
        {
            return waveIdx;
        }

        var i = waveList.FindIndex(w => w.waveIdx == waveIdx);
        return i < 0 ? 0 : i;
    }

    /// <summary>Every waypoint of the route of the wave's first sub-wave.</summary>
    public List<Vector3> GetWayPoints(Wave wave) =>
        wave.subWaveList.Count > 0 && wave.subWaveList[0].path is Path p ? p.GetAllWaypointList() : [];

    /// <summary>Replaces every listed wave by a generated one of the same number.</summary>
    public void GenerateWave()
    {
        Log.Info("GenerateWave_________________");
        for (var i = 0; i < waveList.Count; i++)
        {
            waveList[i] = generator.Generate(i);
        }

        authoredWaves.Clear();
    }

    public void UpdateGeneratorUnitList() => generator.UpdateUnitList();

    /// <summary>Shows or hides every live creep's health display by the player's setting.</summary>
    public void RefreshHPShow()
    {
        var show = WaveLinks.SinglePlayer?.GetShowLife() ?? true;
        foreach (var unit in activeUnitList)
        {
            if (unit is UnitCreep creep && creep.Exists())
            {
                creep.hpCanvas?.SetActive(show);
            }
        }
    }
}
