/*
 * Follows waves through a battle: spawning by delay and spacing, the countdown to the next wave,
 * clearing and pay, lives lost at the base, and range queries over live creeps. Each test sets up
 * its waves in a WaveBattle, starts them with SpawnManager.Spawn and steps time. Setting
 * World.Time.Scale to 0 tells game time from real time: the countdown stops, while the wait before
 * a clear runs on.
 */
using System.Numerics;
using Orvane.Game.Core;
using Orvane.Game.Units;
using Orvane.Game.Units.Waves;
using static Orvane.Tests.Game.Units.Waves.WaveBattle;

namespace Orvane.Tests.Game.Units.Waves;

public sealed class WaveFlowTests
{
    [Fact]
    public void Sub_waves_start_together_and_place_their_creeps_on_their_own_routes_by_delay_and_spacing()
    {
        var grunt = Creep("Grunt");
        var runner = Creep("Runner");
        using var battle = new WaveBattle(
            (s, routes) => s.waveList = [WaveOf(Sub(grunt, count: 3, spacing: 1, path: routes[0]), Sub(runner, count: 2, spacing: 2, delay: 0.5f, path: routes[1]))],
            routes: 2);
        var seen = new List<(float Time, string Name, Vector3 At)>();
        // The position is taken as the creep is announced, before it has walked, so it can be
        // compared with the route's spawn point.
        Kelvask.NewUnitHandler onNew = u => seen.Add((battle.World.Time.Now, u.unitName, u.Transform.Position));
        Kelvask.onNewUnitE += onNew;
        try
        {
            var start = battle.World.Time.Now;
            SpawnManager.Spawn();
            battle.Seconds(5);

            Assert.True(GameControl.IsGamePlaying());
            Assert.Equal(["Grunt", "Runner", "Grunt", "Grunt", "Runner"], seen.Select(static x => x.Name));
            // Rounding to a tenth hides the 0.02 steps in which creeps can appear.
            var times = seen.Select(x => MathF.Round(x.Time - start, 1)).ToArray();
            // Grunts come at 0, 1 and 2; runners at their delay of 0.5 and one spacing later, at
            // 0.5 + 2 = 2.5.
            Assert.Equal([0f, 0.5f, 1f, 2f, 2.5f], times);
            Assert.All(seen, x => Assert.Equal(x.Name == "Grunt" ? battle.Routes[0].GetSpawnPoint() : battle.Routes[1].GetSpawnPoint(), x.At));
            Assert.All(battle.Creeps, c => Assert.Same(c.unitName == "Grunt" ? battle.Routes[0] : battle.Routes[1], c.path));
            // One run of ids covers both sub-waves, starting at 1. All five creeps must still be
            // alive for this to hold.
            Assert.Equal([1, 2, 3, 4, 5], battle.Creeps.Select(static c => c.instanceID).Order());
            Assert.True(battle.Spawner.waveList[0].spawned);
        }
        finally
        {
            // The event is static, so the handler must come off even when an assertion fails.
            Kelvask.onNewUnitE -= onNew;
        }
    }

    [Fact]
    public void A_wave_is_cleared_and_paid_one_real_second_after_its_last_creep_even_while_paused()
    {
        var grunt = Creep("Grunt", reward: 3);
        using var battle = new WaveBattle((s, _) =>
        {
            s.spawnCDType = SpawnManager._SpawnCDType.Cleared;
            s.waveList = [WaveOf(Sub(grunt, count: 2, spacing: 0.1f)), WaveOf(Sub(grunt))];
            s.waveList[0].rscGainOnCleared = [10];
        });
        SpawnManager.Spawn();
        battle.Seconds(0.5f);
        var wave = battle.Spawner.waveList[0];
        var first = battle.Creeps.First();
        battle.Kill(first);
        // Longer than the wait before a clear, yet the wave stays open because its second creep
        // lives.
        battle.Seconds(1.5f);
        Assert.False(wave.cleared);

        battle.Kill(battle.Creeps.Single());
        // Game time stops here, so the clear below can only come from a wait in real time: not yet
        // at 0.9 seconds, done at 0.9 + 0.2 = 1.1.
        battle.World.Time.Scale = 0;
        battle.Seconds(0.9f);
        Assert.False(wave.cleared);
        battle.Seconds(0.2f);

        Assert.True(wave.cleared);
        // Two kills at 3 each and the clear bonus of 10.
        Assert.Equal(3 + 3 + 10, battle.Money);
        Assert.True(battle.Spawner.readyToSpawn);
        Assert.False(battle.Spawner.checking);
        Assert.Equal(2, battle.Stats.GetNumberOfDeadEnemy());
        Assert.Equal(1, battle.Stats.GetNumberOfSurvivedWaves());
    }

    [Fact]
    public void The_countdown_after_spawning_holds_while_paused_and_then_starts_the_next_wave()
    {
        var grunt = Creep("Grunt");
        using var battle = new WaveBattle((s, _) =>
        {
            // No press may cut the countdown short, so the second wave can only start when it runs
            // out.
            s.skippable = false;
            s.waveList = [WaveOf(Sub(grunt)), WaveOf(Sub(grunt)), WaveOf(Sub(grunt))];
            s.waveList[0].timeToNextWave = 2;
        });
        SpawnManager.Spawn();
        battle.Seconds(1.1f);
        // At most 0.2 of the 2 seconds has gone although 1.1 have passed, so the countdown began
        // about a second after the press and not with it.
        Assert.InRange(SpawnManager.GetTimeToNextWave(), 1.8f, 2f);
        battle.World.Time.Scale = 0;
        // Five real seconds would outlast the countdown if it ran while paused.
        battle.Seconds(5);
        Assert.Equal(0, SpawnManager.GetCurrentWaveIndex());
        battle.World.Time.Scale = 1;
        // Covers the 2 seconds at most that were left. The second wave then has its own countdown
        // of 5, so the index stops at 1.
        battle.Seconds(2.1f);
        Assert.Equal(1, SpawnManager.GetCurrentWaveIndex());
    }

    [Fact]
    public void Creeps_that_reach_the_base_cost_life_dirty_their_wave_and_are_not_counted_as_kills()
    {
        var brute = Creep("Brute", damageBase: 3);
        using var battle = new WaveBattle((s, _) => s.waveList = [WaveOf(Sub(brute, count: 2, spacing: 0.1f))], life: 10);
        SpawnManager.Spawn();
        battle.Seconds(0.5f);
        var creeps = battle.Creeps.ToList();
        creeps[0].lifeLostOnDestination = 3;
        creeps[0].ReachDestination();
        // Reports the same creep by hand on top of ReachDestination. The wave must count it out
        // only once: the active count ends at 0 for two creeps, not below, and the kill count
        // stays at 1.
        SpawnManager.CreepDestroyed(creeps[0], true, false);
        battle.Kill(creeps[1]);
        battle.Seconds(1.1f);

        // One creep reached the base, so 10 - 3 = 7.
        Assert.Equal(7, battle.Level.life);
        var wave = battle.Spawner.waveList[0];
        Assert.False(wave.clean);
        Assert.Equal(0, wave.activeUnitCount);
        Assert.Equal(1, battle.Stats.GetNumberOfDeadEnemy());
        // Lost life makes the wave unclean but does not cost the level, since some life is left
        // and the only wave is cleared.
        Assert.True(GameControl.HasPlayerWon());
    }

    [Theory]
    [InlineData(UnitTower._TargetGroup.All, "near-ground near-air")]
    [InlineData(UnitTower._TargetGroup.Ground, "near-ground")]
    [InlineData(UnitTower._TargetGroup.Air, "near-air")]
    public void Range_queries_take_the_creeps_radius_and_the_target_group(UnitTower._TargetGroup group, string expected)
    {
        var ground = Creep("ground");
        var air = Creep("air");
        air.flying = true;
        // With no spacing or delay the four creeps are out within the two frames below.
        using var battle = new WaveBattle((s, _) => s.waveList = [WaveOf(Sub(ground, count: 2, spacing: 0), Sub(air, count: 2, spacing: 0))]);
        SpawnManager.Spawn();
        battle.Frame();
        battle.Frame();
        // The groups are complete before the first pass of the loop, so renaming creeps inside it
        // does not regroup them.
        foreach (var kind in battle.Creeps.GroupBy(static c => c.unitName))
        {
            // Radius 0.25: a creep 2.2 away counts at range 2, one 2.3 away does not.
            var (near, far) = (kind.First(), kind.Last());
            near.Transform.Position = new Vector3(0, 0, 2.2f);
            far.Transform.Position = new Vector3(0, 0, 2.3f);
            near.unitName = "near-" + near.unitName;
            far.unitName = "far-" + far.unitName;
        }

        var found = SpawnManager.GetUnitsWithinRange(Vector3.Zero, 2, group).Select(static u => u.unitName);
        // The order counts too: results follow the list of live units, where the ground sub-wave
        // was entered first.
        Assert.Equal(expected, string.Join(' ', found));
    }
}
