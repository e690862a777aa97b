/*
 * Plays whole levels to check when a wave counts as cleared and when that ends the level. Each
 * test sets its waves in the WaveBattle constructor, starts them with SpawnManager.Spawn, removes
 * creeps by hand and lets frames pass. A wave is cleared about one second after its last creep
 * goes, so the waits of 1.1 seconds or more before the assertions are needed.
 */
using Orvane.Game.Core;
using Orvane.Game.Units.Waves;
using static Orvane.Tests.Game.Units.Waves.WaveBattle;

namespace Orvane.Tests.Game.Units.Waves;

/// <summary>A level is won only once every wave is cleared, and no way of starting waves stalls it.</summary>
public sealed class WaveClearingTests
{
    /// <summary>
    /// Each row gives the countdown type, whether the countdown may be skipped, and whether the
    /// bridge starts waves by itself.
    /// </summary>
    public static TheoryData<SpawnManager._SpawnCDType, bool, bool> StartRules => new()
    {
        { SpawnManager._SpawnCDType.Spawned, false, false },
        { SpawnManager._SpawnCDType.Spawned, true, false },
        { SpawnManager._SpawnCDType.Cleared, true, false },
        { SpawnManager._SpawnCDType.Cleared, true, true },
        { SpawnManager._SpawnCDType.None, true, false },
    };

    /// <summary>
    /// The player kills every creep the moment it appears, so each wave loses its last creep before it
    /// has finished spawning; the middle wave has no creep at all.
    /// </summary>
    [Theory]
    [MemberData(nameof(StartRules))]
    public void A_level_played_to_its_end_is_won_whatever_starts_the_waves(SpawnManager._SpawnCDType type, bool skippable, bool autoStart)
    {
        var grunt = Creep("Grunt");
        using var battle = new WaveBattle(
            (s, _) =>
            {
                s.spawnCDType = type;
                s.skippable = skippable;
                s.waveList = [WaveOf(Sub(grunt, count: 3, spacing: 0.5f)), WaveOf(Sub(null)), WaveOf(Sub(grunt, count: 2))];
                // Shorter than the default of 5 seconds, so three waves fit well inside the loop's
                // limit.
                s.waveList.ForEach(static w => w.timeToNextWave = 1);
            },
            bridge: new Settings { autoStart = autoStart });
        var presses = 0;
        // The limit is 1500 frames, or 30 seconds, so a stalled level fails the assertions below
        // and does not hang the run.
        for (var i = 0; i < 1500 && !GameControl.IsGameOver(); i++)
        {
            battle.KillAll();
            // With autoStart only the first wave is started by hand; the later ones must come
            // without a press, or the level never ends.
            if (battle.Spawner.readyToSpawn && (!autoStart || presses == 0))
            {
                SpawnManager.Spawn();
                presses++;
            }

            battle.Frame();
        }

        Assert.True(GameControl.HasPlayerWon());
        Assert.All(battle.Spawner.waveList, static w => Assert.True(w.cleared));
        // The index counts from zero and stays on the last of the three waves.
        Assert.Equal(2, SpawnManager.GetCurrentWaveIndex());
        // The waves hold 3, 0 and 2 creeps, and each one was killed.
        Assert.Equal(5, battle.Stats.GetNumberOfDeadEnemy());
    }

    [Fact]
    public void With_the_final_wave_started_early_the_level_waits_for_its_creeps()
    {
        var grunt = Creep("Grunt");
        using var battle = new WaveBattle((s, _) =>
        {
            // A countdown after spawning, which the player may cut short.
            s.spawnCDType = SpawnManager._SpawnCDType.Spawned;
            s.waveList = [WaveOf(Sub(grunt, count: 2, spacing: 0.1f)), WaveOf(Sub(grunt, count: 2, spacing: 0.1f))];
        });
        SpawnManager.Spawn();
        battle.Seconds(0.5f);
        // Pressed half a second after the first wave, well inside its default countdown of 5
        // seconds, so both waves are alive together.
        SpawnManager.Spawn();
        battle.Seconds(0.5f);
        Assert.Contains("FINAL WAVE!!!", battle.Popups);

        // Only the first wave loses its creeps; the two of the final wave live on.
        foreach (var c in battle.Creeps.Where(static c => c.waveIdx == 0))
        {
            battle.Kill(c);
        }

        // Long enough for the first wave to clear. No wave is left to start, yet the level must go
        // on while the final wave has creeps.
        battle.Seconds(1.5f);
        Assert.True(battle.Spawner.waveList[0].cleared);
        Assert.False(GameControl.IsGameOver());
        Assert.False(battle.Spawner.checking);

        battle.KillAll();
        // The one-second wait before a clear, plus five frames to spare.
        battle.Seconds(1.1f);
        Assert.True(GameControl.HasPlayerWon());
    }

    [Fact]
    public void Two_waves_whose_last_creeps_go_within_a_second_are_both_cleared()
    {
        var grunt = Creep("Grunt");
        using var battle = new WaveBattle((s, _) =>
        {
            s.spawnCDType = SpawnManager._SpawnCDType.Spawned;
            s.waveList = [WaveOf(Sub(grunt)), WaveOf(Sub(grunt)), WaveOf(Sub(grunt))];
        });
        SpawnManager.Spawn();
        battle.Seconds(1.1f);
        SpawnManager.Spawn();
        battle.Seconds(1.1f);
        // Single throws unless just one creep of each wave is alive, so this also checks that both
        // waves have spawned.
        var (first, second) = (battle.Creeps.Single(static c => c.waveIdx == 0), battle.Creeps.Single(static c => c.waveIdx == 1));
        battle.Kill(first);
        // The second creep dies halfway through the first wave's one-second wait. The final wait
        // ends 1.6 seconds after the first death and 1.1 after the second, so neither death may be
        // lost to the other's check.
        battle.Seconds(0.5f);
        battle.Kill(second);
        battle.Seconds(1.1f);

        Assert.True(battle.Spawner.waveList[0].cleared);
        Assert.True(battle.Spawner.waveList[1].cleared);
        // The third wave has not been started, so the level is still open and the spawner ready
        // for a press.
        Assert.False(GameControl.IsGameOver());
        Assert.True(battle.Spawner.readyToSpawn);
    }

    [Fact]
    public void A_level_whose_base_falls_is_lost_and_pays_no_later_clear()
    {
        var brute = Creep("Brute", damageBase: 5);
        using var battle = new WaveBattle((s, _) => s.waveList = [WaveOf(Sub(brute, count: 2, spacing: 0.1f))], life: 5);
        // The template's own reward is 0 and the battle starts without cash, so any money at the
        // end could only come from this clear.
        battle.Spawner.waveList[0].rscGainOnCleared = [50];
        SpawnManager.Spawn();
        battle.Seconds(0.5f);
        foreach (var c in battle.Creeps)
        {
            // Each creep costs the whole life of 5, so the first one loses the level and the
            // second arrives after that.
            c.lifeLostOnDestination = 5;
            c.ReachDestination();
        }

        battle.Seconds(1.1f);
        Assert.True(GameControl.IsGameOver());
        Assert.False(GameControl.HasPlayerWon());
        Assert.Equal(0, battle.Money);
    }
}
