/*
 * Runs battles in WaveBattle and checks which creeps come out of a wave and which values they
 * carry. Each test sets up the SpawnManager in the setup callback, calls SpawnManager.Spawn, lets
 * game time pass and then reads the creeps on the field, the money and the wave list. A wave has
 * to be killed and given time to clear before the next Spawn, so the loops follow the order spawn,
 * inspect, kill, wait. The energy drop tests are the exception: they call ChooseEnergyDrops
 * directly and spawn nothing.
 */
using Orvane.Game.Core;
using Orvane.Game.Units;
using Orvane.Game.Units.Waves;
using static Orvane.Tests.Game.Units.Waves.WaveBattle;

namespace Orvane.Tests.Game.Units.Waves;

/// <summary>Where a battle's waves come from: the authored set of the difficulty, the generator, or hand-made records.</summary>
public sealed class WaveSourceTests
{
    /// <summary>
    /// Each inner array is one wave. Its pairs are split into two parallel lists, so entry i of
    /// creepsInWave belongs to entry i of numberOfCreeps: [(grunt, 2), (tank, 1)] becomes the kinds
    /// grunt, tank and the counts 2, 1.
    /// </summary>
    private static Singleplayer_Waves Set(MapDifficulty difficulty, params (UnitCreep Kind, int Count)[][] waves) => new()
    {
        mapDifficulty = difficulty,
        wavesInLevel = waves.Select(static w => new Singleplayer_Wave_Lists
        {
            creepsInWave = w.Select(static k => k.Kind).ToList(),
            numberOfCreeps = w.Select(static k => k.Count).ToList(),
        }).ToList(),
    };

    /// <summary>
    /// The two kinds differ in HP, speed, reward and damage, so a value taken from the wrong kind
    /// shows up in one of the per-creep lists below.
    /// </summary>
    [Fact]
    public void An_authored_wave_spawns_its_kinds_in_order_each_with_its_own_values()
    {
        var grunt = Creep("Grunt", hp: 10, reward: 1, damageBase: 1);
        var tank = Creep("Tank", hp: 30, speed: 0.5f, reward: 5, damageBase: 2);
        // Two waves are needed for the popup check: the first Spawn must not announce the final
        // wave and the second must.
        var medium = Set(MapDifficulty.MEDIUM, [(grunt, 2), (tank, 1)], [(tank, 1)]);
        medium.numberOfEnergyRanges = 1;
        // With three creeps a window of 90 to 100 percent lands on the last one, index 2, which is
        // why only the tank is expected to drop energy.
        medium.creepDropEnergyRange = [new EnergyDropRange { energyDropMinPercent = 90, energyDropMaxPercent = 100 }];
        var settings = new Settings { difficulty = MapDifficulty.MEDIUM };
        using var battle = new WaveBattle(
            (s, routes) =>
            {
                s.spawnCDType = SpawnManager._SpawnCDType.Cleared;
                s.player_1_path = routes[0];
                // The EASY set stands first with nine grunts, so taking the first set instead of
                // the one matching the difficulty would fail the checks below.
                s.singleplayerWaves = [Set(MapDifficulty.EASY, [(grunt, 9)]), medium];
            },
            bridge: settings);
        Assert.Same(medium, battle.Spawner.actualSingleplayerWaves);
        // Both kinds share one sub-wave, whose count is their sum, 2 + 1 = 3.
        Assert.Equal(3, battle.Spawner.waveList[0].subWaveList[0].spawnCount);

        SpawnManager.Spawn();
        battle.Seconds(3.5f);
        // The expected lists are in spawn order, and sorting by instanceID is what brings the
        // creeps into that order.
        var creeps = battle.Creeps.OrderBy(static c => c.instanceID).ToList();
        Assert.Equal(["Grunt", "Grunt", "Tank"], creeps.Select(static c => c.unitName));
        Assert.Equal([10f, 10f, 30f], creeps.Select(static c => c.hp));
        Assert.Equal([1f, 1f, 0.5f], creeps.Select(static c => c.statsList[0].speed));
        Assert.Equal([1, 1, 2], creeps.Select(static c => c.lifeLostOnDestination));
        Assert.Equal([false, false, true], creeps.Select(static c => c.dropEnergy));
        Assert.Equal(1, settings.xpChecks);

        battle.KillAll();
        battle.Seconds(1.1f);
        // Each kill pays the reward of its own kind: two grunts at 1 and one tank at 5 make 7.
        Assert.Equal(1 + 1 + 5, battle.Money);
        Assert.DoesNotContain("FINAL WAVE!!!", battle.Popups);
        SpawnManager.Spawn();
        Assert.Contains("FINAL WAVE!!!", battle.Popups);
    }

    /// <summary>
    /// The authored set holds two waves, so waves 0 and 1 must be grunts and waves 2 to 4 must come
    /// from the generator, whose only item is the runner.
    /// </summary>
    [Fact]
    public void Endless_play_runs_past_the_authored_set_on_generated_waves_along_their_own_routes()
    {
        var grunt = Creep("Grunt", hp: 10);
        var runner = Creep("Runner", hp: 4);
        using var battle = new WaveBattle(
            (s, routes) =>
            {
                s.endlessMode = true;
                s.spawnCDType = SpawnManager._SpawnCDType.Cleared;
                s.singleplayerWaves = [Set(MapDifficulty.EASY, [(grunt, 2)], [(grunt, 1)])];
                // An increment rate of 0 keeps the generated waves alike: two units over two
                // sub-waves each time, which gives the fixed count of 2 checked in the loop.
                s.generator.attTotalUnitCount = new GenAttribute { startValue = 2, incrementRate = 0 };
                s.generator.attSubWaveCount = new GenAttribute { startValue = 2, incrementRate = 0 };
                s.generator.genItemList = [new GenItem(runner)
                {
                    attInterval = new GenAttribute { startValue = 0.2f, incrementRate = 0 },

                    // Slow enough that a wave's creeps are still on the field when it is looked at.
                    attSpeed = new GenAttribute { startValue = 0.5f, incrementRate = 0 },
                }];
            },
            routes: 2,
            bridge: new Settings());
        for (var w = 0; w < 5; w++)
        {
            SpawnManager.Spawn();
            battle.Seconds(6.5f);
            // A wave's place in waveList is looked up from its wave index rather than assumed
            // equal to it, and waveIdx then confirms that the right entry was found.
            var wave = battle.Spawner.waveList[battle.Spawner.GetListIndexFromWaveIndex(w)];
            Assert.Equal(w, wave.waveIdx);
            // The list must already hold the wave two ahead. While authored wave 0 is on the
            // field, generated wave 2 has to exist.
            Assert.Contains(battle.Spawner.waveList, x => x.waveIdx == w + 2);
            var creeps = battle.Creeps.ToList();
            Assert.All(creeps, c => Assert.Equal(w, c.waveIdx));
            if (w < 2)
            {
                Assert.All(creeps, static c => Assert.Equal("Grunt", c.unitName));
            }
            else
            {
                Assert.Equal(2, creeps.Count);
                Assert.All(creeps, static c => Assert.Equal("Runner", c.unitName));

                // Creeps walk on from their spawn point, so each is found on its sub-wave's route.
                Assert.All(creeps, c => Assert.Contains(wave.subWaveList, sub => sub.path == c.path));
            }

            // The field is emptied and the wave cleared before the next Spawn. Creeps left over
            // would fail the check that all of them carry the current wave index.
            battle.KillAll();
            battle.Seconds(1.1f);
            Assert.True(wave.cleared);
        }

        // Running past the end of the authored set must not end the game, and all five waves count
        // as survived.
        Assert.False(GameControl.IsGameOver());
        Assert.Equal(5, battle.Stats.GetNumberOfSurvivedWaves());
    }

    /// <summary>
    /// The creep starts with HP 10, speed 1 and reward 4, and the sub-wave brings speed 3 and
    /// reward 7. Multiplier turns HP 2 into 10 * 2 = 20 and leaves the reward at 4 even with the
    /// reward override on. Override takes HP 2 as it is, while HP 0 means no override and keeps the
    /// creep's 10.
    /// </summary>
    public static TheoryData<SubWave._OverrideType, bool, float, float, float, int> Overrides => new()
    {
        // type, override reward, sub-wave HP, expected HP, expected speed, expected reward
        { SubWave._OverrideType.Multiplier, true, 2, 20, 3, 4 },
        { SubWave._OverrideType.Override, true, 2, 2, 3, 7 },
        { SubWave._OverrideType.Override, false, 2, 2, 3, 4 },
        { SubWave._OverrideType.Override, true, 0, 10, 3, 7 },
    };

    /// <summary>
    /// The first half checks the overridden values on a fresh creep. The second half plays two
    /// plain waves until the same object returns from the pool, and checks that it is back at its
    /// own values.
    /// </summary>
    [Theory]
    [MemberData(nameof(Overrides))]
    public void Sub_wave_values_override_or_multiply_and_a_pooled_creep_forgets_them(SubWave._OverrideType type, bool overrideReward, float hp, float expectedHP, float expectedSpeed, int expectedReward)
    {
        var grunt = Creep("Grunt", hp: 10, speed: 1, reward: 4);
        using var battle = new WaveBattle((s, _) =>
        {
            s.overrideType = type;
            s.spawnCDType = SpawnManager._SpawnCDType.Cleared;
            var strong = Sub(grunt);
            (strong.HP, strong.speed, strong.rscGain, strong.overrideRscGain) = (hp, 3, [7], overrideReward);
            var plain = Sub(grunt);
            // With the reward override off, the plain waves must pay the creep's own reward of 4.
            plain.overrideRscGain = false;
            // The third wave gets a clone, so the two plain waves do not share one sub-wave
            // object.
            s.waveList = [WaveOf(strong), WaveOf(plain), WaveOf(plain.Clone())];
        });
        SpawnManager.Spawn();
        battle.Frame();
        var creep = battle.Creeps.Single();
        Assert.Equal(expectedHP, creep.hp);
        Assert.Equal(expectedSpeed, creep.statsList[0].speed);
        Assert.Equal([expectedReward], creep.GetRscGainOnDestroy());

        // The pool hands the overridden copy out again two waves later.
        UnitCreep next = creep;
        for (var w = 1; w <= 2; w++)
        {
            battle.KillAll();
            battle.Seconds(2.1f);
            Assert.True(battle.Spawner.waveList[w - 1].cleared);
            SpawnManager.Spawn();
            battle.Frame();
            next = battle.Creeps.Single();
        }

        // Being the same object is what gives the next checks their meaning, because a newly made
        // creep would have the plain values anyway.
        Assert.Same(creep, next);
        Assert.Equal((10f, 1f), (next.hp, next.statsList[0].speed));
        Assert.Equal([4], next.GetRscGainOnDestroy());
    }

    /// <summary>
    /// A window of 0 to 0 points at creep 0 both times, so the second drop moves on to 1. With
    /// three creeps and 90 to 100, the first pick is 2 and the next ones wrap round to 0 and then
    /// 1. A drop count of -1 chooses none.
    /// </summary>
    public static TheoryData<int, int, int, int, int[]> EnergyDrops => new()
    {
        // creeps, drops, window from, window to, chosen creeps
        { 4, 2, 0, 0, [0, 1] },
        { 3, 3, 90, 100, [2, 0, 1] },
        { 4, -1, 0, 100, [] },
    };

    [Theory]
    [MemberData(nameof(EnergyDrops))]
    public void Energy_drops_move_on_from_a_creep_already_chosen(int creeps, int drops, int from, int to, int[] expected)
    {
        // The active set is assigned directly, with no choice by difficulty, since only its drop
        // count and window matter here.
        using var battle = new WaveBattle((s, _) => s.actualSingleplayerWaves = new Singleplayer_Waves
        {
            numberOfEnergyRanges = drops,
            creepDropEnergyRange = [new EnergyDropRange { energyDropMinPercent = from, energyDropMaxPercent = to }],
        });
        Assert.Equal(expected, battle.Spawner.ChooseEnergyDrops(creeps));
    }

    /// <summary>
    /// The pick is random, so 200 draws are gathered into a set that must be exactly 0 to 4. A 5
    /// would mean that the top of the window runs past the last creep, and a missing number that a
    /// creep cannot be reached.
    /// </summary>
    [Fact]
    public void A_full_window_never_picks_a_creep_past_the_last()
    {
        using var battle = new WaveBattle((s, _) => s.actualSingleplayerWaves = new Singleplayer_Waves
        {
            numberOfEnergyRanges = 1,
            creepDropEnergyRange = [new EnergyDropRange { energyDropMinPercent = 0, energyDropMaxPercent = 100 }],
        });
        var picks = Enumerable.Range(0, 200).Select(_ => battle.Spawner.ChooseEnergyDrops(5).Single()).ToHashSet();
        Assert.Equal([0, 1, 2, 3, 4], picks.Order());
    }
}
