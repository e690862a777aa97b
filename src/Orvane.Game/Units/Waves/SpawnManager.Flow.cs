/*
 * Starts waves and runs them as routines. The countdown in OnStep and the spawn button both end in
 * SpawnNextWave, which advances currentWaveIdx and starts SpawnWave, or hands over to the versus
 * part. SpawnWave starts one routine per usable sub-wave and waits for subSpawning, which these
 * routines lower as they finish, to reach zero. It then marks the wave spawned, may start the next
 * countdown, and schedules a wave check if no creep is left. readyToSpawn gates the button, while
 * spawning blocks a second start during placing.
 */
using System.Collections;
using Orvane.Engine;
using Orvane.Engine.Scenes;
using Orvane.Engine.Timing;
using Orvane.Game.Core;

namespace Orvane.Game.Units.Waves;

/// <summary>When waves start, and the routines that run a wave and its sub-waves.</summary>
public sealed partial class SpawnManager
{
    /// <summary>The countdown to the next wave runs on the physics step, so a pause holds it.</summary>
    protected override void OnStep()
    {
        // Zero or below means that no countdown is running; SpawnNextWave parks the timer at -1
        // for this.
        if (instance != this || spawnCDType == _SpawnCDType.None || GameControl.IsGameOver() || timeToNextWave <= 0)
        {
            return;
        }

        timeToNextWave -= World!.Time.FixedDeltaTime;
        if (timeToNextWave <= 0)
        {
            SpawnNextWave();
        }
    }

    /// <summary>The spawn button and the automatic start.</summary>
    public static void Spawn() => Live?._Spawn();

    public void _Spawn()
    {
        if (GameControl.IsGameOver() || !readyToSpawn)
        {
            return;
        }

        abilityIsLoaded = true;
        rscIsLoaded = true;
        // Three cases let the request through: the game has not begun, there is no countdown mode
        // and the field is empty, or a countdown mode allows skipping.
        if (!GameControl.HasGameStarted()
            || (spawnCDType == _SpawnCDType.None && activeUnitList.Count == 0)
            || (spawnCDType != _SpawnCDType.None && skippable))
        {
            SpawnNextWave();
        }
    }

    public void ReadyToSpawn()
    {
        readyToSpawn = true;
        Kelvask.OnEnableSpawn();
    }

    public void StartSpawnCountDown(float duration)
    {
        SetTimeToNextWave(duration);
        Kelvask.OnSpawnCountDown();
    }

    public void SetTimeToNextWave(float duration)
    {
        // The full length is kept beside the running value so that GetTimeToNextWaveRatio can
        // divide by it: 5 seconds left of 20 gives 0.25.
        timeToNextWaveFull = duration;
        timeToNextWave = duration;
    }

    public void SpawnNextWave()
    {
        if (!GameControl.HasGameStarted())
        {
            GameControl.StartGame();
        }

        if (spawning)
        {
            return;
        }

        readyToSpawn = false;
        SetTimeToNextWave(-1f);
        currentWaveIdx += 1;
        if (IsVersus)
        {
            VersusSpawnNextWave();
            return;
        }

        if (!endlessMode && currentWaveIdx < waveList.Count)
        {
            StartRoutine(SpawnWave(waveList[currentWaveIdx]));
            if (currentWaveIdx == waveList.Count - 1)
            {
                GameControl.InvalidAction("FINAL WAVE!!!");
            }
        }
        else
        {
            // The number generated is two ahead of the wave being started: starting wave index 3
            // appends number 5. In endless play the wave to run is then looked up by its number,
            // not its position.
            waveList.Add(generator.Generate(currentWaveIdx + 2));
            StartRoutine(SpawnWave(waveList[GetListIndexFromWaveIndex(currentWaveIdx)]));
        }

        Log.Info($"Wave {currentWaveIdx + 1} started");
        Kelvask.OnNewWave(currentWaveIdx + 1);
        Kelvask.AudioManager.OnNewWave();
    }

    private IEnumerator SpawnWave(Wave wave)
    {
        if (WaveLinks.DesignerRoutes is { } routes && routes.GetPathCount() > 1)
        {
            // With 4 paths, indexes 0 to 2 go through SetCustomPathIndex; at 3 the draw order is
            // reshuffled and the index reset.
            if (routes.GetCustomPathIndex() < routes.GetPathCount() - 1)
            {
                routes.SetCustomPathIndex();
            }
            else
            {
                ShuffleList(randomInRowList);
                routes.ResetCustomPathIndex();
            }
        }

        if (IsVersus)
        {
            // The versus partial hands its routine back through ref; if it sets none, the wave
            // goes on without waiting.
            IEnumerator? exchange = null;
            VersusWaveStartExchange(wave, ref exchange);
            if (exchange is not null)
            {
                yield return exchange;
            }

            // The exchange also stops waiting at game over, so no creep may be placed until that
            // is ruled out.
            if (GameControl.IsGameOver())
            {
                yield break;
            }
        }

        spawning = true;
        WaveLinks.Towers?.TowerBuildNowOffer();
        WaveLinks.Towers?.ResetTraps();
        Log.Info("Spawning wave-" + wave.waveIdx);
        subSpawning = wave.subWaveList.Count;
        for (var i = 0; i < wave.subWaveList.Count; i++)
        {
            if (wave.subWaveList[i].prefab is null)
            {
                Log.Warning("Prefab for sub-wave is unassigned");
                // A skipped sub-wave has no routine to lower the count, so it is taken off here;
                // otherwise the wait below would not end.
                subSpawning -= 1;
                continue;
            }

            IEnumerator? routine = null;
            if (IsVersus)
            {
                VersusSpawnSubWave(wave, i, ref routine);
            }

            StartRoutine(routine ?? SpawnSubWave(wave, i));
        }

        while (subSpawning > 0)
        {
            yield return null;
        }

        wave.spawned = true;
        // The final wave starts no countdown. Versus play uses a different test, which is true one
        // wave earlier because the last listed wave is held back for sudden death.
        if (spawnCDType == _SpawnCDType.Spawned && !(IsVersus ? OnFinalWave() : SingleplayerOnFinalWave()))
        {
            StartSpawnCountDown(wave.timeToNextWave);
            if (skippable)
            {
                ReadyToSpawn();
            }
        }

        Log.Info("Done spawning wave-" + wave.waveIdx);
        WaveLinks.SinglePlayer?.CheckXPTowerDatas();
        spawning = false;

        // A wave whose creeps were all gone before it finished spawning, or that had none, is checked now.
        if (wave.activeUnitCount < 1)
        {
            ScheduleWaveCheck(wave.waveIdx);
        }
    }

    private IEnumerator SpawnSubWave(Wave wave, int subIdx)
    {
        currentLife = GameControl.GetLife();
        if (GameControl.instance.Exists())
        {
            GameControl.instance!.currentWaveLostLife = 0;
        }

        var sub = wave.subWaveList[subIdx];
        if (sub.delay > 0)
        {
            yield return Wait.Seconds(sub.delay);
        }

        // The drawn path is stored in the sub-wave, so its later creeps follow the same one.
        if (sub.path is null && pathList.Count > 0)
        {
            sub.path = pathList[World!.Random.Range(0, pathList.Count)];
        }

        var showLife = WaveLinks.SinglePlayer?.GetShowLife() ?? true;
        var authored = AuthoredEntry(wave);
        // Drop indices cover the whole authored wave, so counter runs on across creep kinds and
        // advances even when a creep could not be made.
        var dropIdx = authored is null ? [] : ChooseEnergyDrops(authored.CreepCount());
        var counter = 0;
        foreach (var template in CreepsOf(sub, authored))
        {
            counter += 1;
            var creep = SpawnUnit(template, wave.waveIdx, sub, singlePlayerRule: authored is not null);
            if (creep is not null)
            {
                activeUnitList.Add(creep);
                creep.hpCanvas?.SetActive(showLife);
                wave.activeUnitCount += 1;
                creep.dropEnergy = dropIdx.Contains(counter - 1);
                creep.Tag = "Server_Creep";
            }

            yield return Wait.Seconds(sub.spacing);
        }

        subSpawning -= 1;
    }

    /// <summary>The authored entry a wave was built from; none for generated and hand-made waves.</summary>
    private Singleplayer_Wave_Lists? AuthoredEntry(Wave wave)
    {
        if (actualSingleplayerWaves is not { } set || !authoredWaves.Contains(wave))
        {
            return null;
        }

        return wave.waveIdx >= 0 && wave.waveIdx < set.wavesInLevel.Count ? set.wavesInLevel[wave.waveIdx] : null;
    }

    /// <summary>An authored wave spawns its set's creep kinds in order; any other wave its sub-wave's creep.</summary>
    private static IEnumerable<UnitCreep?> CreepsOf(SubWave sub, Singleplayer_Wave_Lists? authored)
    {
        if (authored is null)
        {
            for (var n = 0; n < sub.spawnCount; n++)
            {
                yield return sub.prefab;
            }

            yield break;
        }

        // Stops at the shorter list. Kinds A and B with counts 2 and 1 yield A, A, B.
        for (var i = 0; i < authored.creepsInWave.Count && i < authored.numberOfCreeps.Count; i++)
        {
            for (var n = 0; n < authored.numberOfCreeps[i]; n++)
            {
                yield return authored.creepsInWave[i];
            }
        }
    }
}
