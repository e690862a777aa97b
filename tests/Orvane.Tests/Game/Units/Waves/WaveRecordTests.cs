/*
 * Checks the Wave record by itself, without spawning creeps: what Cleared pays and reports, what
 * Clone copies or shares, and the values a new wave starts with. Perks plugs into the static links
 * and logs the calls it gets, so one list shows both the amounts and their order.
 */
using Orvane.Game.Core;
using Orvane.Game.Units.Waves;
using static Orvane.Tests.Game.Units.Waves.WaveBattle;

namespace Orvane.Tests.Game.Units.Waves;

public sealed class WaveRecordTests
{
    private sealed class Perks : IWavePerkHooks, IAbilityRscSink, IPerkHooks
    {
        public List<string> calls = [];

        /// <summary>
        /// The hooks change their values, by doubling here and adding one below, so the results
        /// show whether they were asked.
        /// </summary>
        public int GetLifeGainOnWaveCleared(int value) => value * 2;

        public int GetAbRscGainOnWaveCleared(int value) => value + 1;

        public void WaveCleared(int wave) => calls.Add("cleared " + wave);

        /// <summary>
        /// Both interfaces declare GainRsc(int); separate explicit versions let the log tell which
        /// one was called.
        /// </summary>
        void IAbilityRscSink.GainRsc(int value) => calls.Add("ability " + value);

        void IPerkHooks.GainRsc(int value) => calls.Add("perk " + value);

        public List<float> ApplyRscGain(List<float> list, RscManager._GainType type) => list;

        public void CachedProgress()
        {
        }
    }

    [Fact]
    public void Clearing_pays_life_perk_currency_and_ability_resource_even_without_resources()
    {
        using var battle = new WaveBattle(life: 10);
        var perks = new Perks();
        WaveLinks.Perks = perks;
        WaveLinks.Abilities = perks;
        BattleLinks.Perks = perks;
        try
        {
            var wave = new Wave(3) { lifeGainOnCleared = 2, perkRscGainOnCleared = 4, abilityRscGainOnCleared = 5 };
            wave.Cleared();
            Assert.True(wave.IsCleared());
            // The gain of 2 is doubled by the hook, so 10 + 4 = 14.
            Assert.Equal(14, battle.Level.life);
            Assert.Equal(0, battle.Money);
            // Perk currency goes through unchanged, the ability gain is 5 + 1, and wave index 3 is
            // reported as number 4.
            Assert.Equal(["perk 4", "ability 6", "cleared 4"], perks.calls);
        }
        finally
        {
            // The battle's Dispose clears WaveLinks but not this link, which would otherwise stay
            // set for later tests.
            BattleLinks.Perks = null;
        }
    }

    [Fact]
    public void A_cloned_wave_has_its_own_lists_and_shares_its_creeps_and_routes()
    {
        using var battle = new WaveBattle();
        var grunt = Creep("Grunt");
        var wave = WaveOf(Sub(grunt, count: 3, spacing: 2, delay: 1, path: battle.Routes[0]), Sub(grunt, count: 1, spacing: 0.5f));
        var copy = wave.Clone();
        // Each of the three edits touches a different list of the copy; a shared list would show
        // the change in the original below.
        copy.subWaveList[0].rscGain.Add(9);
        copy.rscGainOnCleared.Add(1);
        copy.subWaveList.RemoveAt(1);

        Assert.Empty(wave.subWaveList[0].rscGain);
        Assert.Equal([0f], wave.rscGainOnCleared);
        Assert.Equal(2, wave.subWaveList.Count);
        Assert.Same(grunt, copy.subWaveList[0].prefab);
        Assert.Same(battle.Routes[0], copy.subWaveList[0].path);
        // Sub-waves are added up: 1 delay + 3 * 2 spacing for the first, 0.5 for the second.
        Assert.Equal(1 + 6 + 0.5f, wave.GetSpawnDuration());
    }

    [Fact]
    public void A_default_wave_holds_one_sub_wave_of_one_creep_without_a_template()
    {
        var wave = new Wave();
        var sub = wave.subWaveList.Single();
        Assert.Equal((-1, 5f, true, 1, 1f), (wave.waveIdx, wave.timeToNextWave, wave.clean, sub.spawnCount, sub.spacing));
        Assert.Null(sub.prefab);
        // A new wave has no live creep, yet it must not pass as cleared before it has been played.
        Assert.False(wave.CheckClear());
    }
}
