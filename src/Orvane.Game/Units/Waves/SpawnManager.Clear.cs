using System.Collections;
using Orvane.Engine;
using Orvane.Engine.Timing;
using Orvane.Game.Core;

namespace Orvane.Game.Units.Waves;

/// <summary>Creeps leaving the field, and the check that clears and pays waves and ends the level.</summary>
public sealed partial class SpawnManager
{
    /// <summary>A creep died (<paramref name="reachDest"/> false) or reached the end of its way.</summary>
    public static void CreepDestroyed(UnitCreep creep, bool reachDest, bool energy) => Live?._CreepDestroyed(creep, reachDest, energy);

    public void _CreepDestroyed(UnitCreep creep, bool reachDest, bool energy)
    {
        // A creep leaves the field once, however often its end is reported.
        if (!activeUnitList.Remove(creep))
        {
            return;
        }

        if (WaveLinks.SinglePlayer is not null && energy)
        {
            WaveLinks.Energy?.DropEnergy(creep.Transform.Position);
        }

        WaveLinks.Towers?.UpgradeHero();
        if (!reachDest)
        {
            Level_Statistics.Instance?.SetNumberOfDeadEnemy();
        }

        if (WaveOf(creep.waveIdx) is { } wave)
        {
            if (reachDest)
            {
                wave.clean = false;
            }

            wave.activeUnitCount -= 1;
        }

        ScheduleWaveCheck(creep.waveIdx);
    }

    /// <summary>A creep released by another creep joins its wave.</summary>
    public static void SubUnitSpawned(UnitCreep creep)
    {
        if (Live is not { } s)
        {
            return;
        }

        s.activeUnitList.Add(creep);
        s.totalCreepCount += 1;
        creep.instanceID = s.totalCreepCount;
        if (s.WaveOf(creep.waveIdx) is { } wave)
        {
            if (wave.cleared)
            {
                Log.Warning("Spawning subwave for cleared wave?");
            }

            wave.activeUnitCount += 1;
        }
    }

    public static void ClearCleanWaveFlag(int waveIdx)
    {
        if (Live?.WaveOf(waveIdx) is { } wave)
        {
            wave.clean = false;
        }
    }

    private Wave? WaveOf(int waveIdx)
    {
        var i = GetListIndexFromWaveIndex(waveIdx);
        if (i >= 0 && i < waveList.Count && waveList[i].waveIdx == waveIdx)
        {
            return waveList[i];
        }

        return waveList.Find(w => w.waveIdx == waveIdx);
    }

    /// <summary>
    /// One check one real second after the last removal; a newer removal puts it off. It looks at every
    /// wave, so a wave whose last creep went shortly before another wave's still gets cleared.
    /// </summary>
    private void ScheduleWaveCheck(int waveIdx)
    {
        StopRoutine(pendingCheck);
        pendingCheck = StartRoutine(WaveCheck(waveIdx));
    }

    private IEnumerator WaveCheck(int waveIdx)
    {
        yield return Wait.RealSeconds(1f);
        pendingCheck = null;
        if (IsVersus)
        {
            IEnumerator? check = null;
            VersusEndCheck(waveIdx, ref check);
            if (check is not null)
            {
                yield return check;
            }

            yield break;
        }

        SingleplayerEndCheck();
    }

    /// <summary>Clears and pays every wave that is done, then ends the level or makes the next wave ready.</summary>
    public void SingleplayerEndCheck()
    {
        if (checking || GameControl.IsGameOver())
        {
            return;
        }

        var done = waveList.FindAll(static w => w.CheckClear() && !w.cleared);
        if (done.Count == 0)
        {
            return;
        }

        checking = true;
        foreach (var wave in done)
        {
            Log.Info("Spawn:" + wave.spawned + "Active: " + wave.activeUnitCount);
            Kelvask.AudioManager.OnWaveCleared();
            wave.Cleared();
            Log.Info("Wave-" + wave.waveIdx + " cleared");
        }

        if (!endlessMode && SingleplayerOnFinalWave())
        {
            if (waveList.TrueForAll(static w => w.cleared))
            {
                // The level is over: the guard stays set.
                GameControl.EndGame();
                return;
            }

            checking = false;
            return;
        }

        OfferNextWave(done.Count);
    }

    private void OfferNextWave(int clearedCount)
    {
        for (var i = 0; i < clearedCount; i++)
        {
            Level_Statistics.Instance?.SetNumberOfSurvivedWaves();
        }

        if (spawnCDType == _SpawnCDType.Cleared && (WaveLinks.SinglePlayer?.AutoStartWaves() ?? false))
        {
            abilityIsLoaded = true;
            rscIsLoaded = true;
            ReadyToSpawn();
            checking = false;
            Spawn();
            return;
        }

        if (spawnCDType == _SpawnCDType.Cleared)
        {
            ReadyToSpawn();
            WaveLinks.Buttons?.ShowOnSpawnButton();
            WaveLinks.Buttons?.ShowOffTimeScaleButton();
            abilityIsLoaded = false;
            rscIsLoaded = false;
        }
        else if (spawnCDType == _SpawnCDType.None)
        {
            ReadyToSpawn();
        }

        // With a countdown after spawning, that countdown is the offer and it runs already.
        checking = false;
    }
}
