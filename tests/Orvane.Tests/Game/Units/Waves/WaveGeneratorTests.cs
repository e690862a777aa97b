/*
 * Checks how SpawnGenerator turns curves and odds into waves. GenAttribute gives a value for a
 * wave index, GenItem holds the curves and odds of one creep kind, and Generate uses both to
 * choose sub-waves, kinds, counts, routes and delays. Much of that is drawn at random, so the
 * tests use flat curves, repeated draws and range checks in place of fixed results. The battle is
 * made first because routes and resource kinds come from it.
 */
using Orvane.Game.Units.Waves;
using static Orvane.Tests.Game.Units.Waves.WaveBattle;

namespace Orvane.Tests.Game.Units.Waves;

public sealed class WaveGeneratorTests
{
    /// <summary>
    /// A curve with the same value for every wave, so the wave index does not change the expected
    /// counts.
    /// </summary>
    private static GenAttribute Flat(float v) => new() { startValue = v, incrementRate = 0 };

    /// <summary>
    /// At wave 5 the curve gives 2 + 0.5 * 5 = 4.5. A maximum of 0 is a real limit and cuts it to
    /// 0, a minimum of 6 lifts it to 6, and -1 sets no limit. Whole values do not round halves up:
    /// 4.5 gives 4 and 2.5 gives 2.
    /// </summary>
    [Theory]
    [InlineData(2, 0.5f, -1, -1, 0, 2f, 2)]
    [InlineData(2, 0.5f, -1, -1, 5, 4.5f, 4)]
    [InlineData(2, 0.5f, -1, 0, 5, 0f, 0)]
    [InlineData(2, 0.5f, 6, -1, 5, 6f, 6)]
    [InlineData(2, 0.5f, -1, 3, 1, 2.5f, 2)]
    public void A_curve_grows_with_the_wave_and_is_clamped_only_by_limits_of_zero_or_more(float start, float inc, float min, float max, int wave, float value, int whole)
    {
        using var battle = new WaveBattle();
        var a = new GenAttribute { startValue = start, incrementRate = inc, limitMin = min, limitMax = max };
        Assert.Equal(value, a.GetValue(wave), 4);
        Assert.Equal(whole, a.GetValueInt(wave));
    }

    [Fact]
    public void A_deviation_varies_the_value_within_its_band()
    {
        using var battle = new WaveBattle();
        var a = new GenAttribute { startValue = 10, incrementRate = 0, deviation = 0.2f };
        var values = Enumerable.Range(0, 300).Select(_ => a.GetValue(0)).ToList();
        Assert.All(values, static v => Assert.InRange(v, 8f, 12f));
        // The band is 10 give or take 20 percent, 4 wide. Without this check a curve that ignored
        // its deviation and always gave 10 would pass.
        Assert.True(values.Max() - values.Min() > 3f);
    }

    [Fact]
    public void Creeps_are_shared_out_by_the_weight_of_the_kind_each_sub_wave_drew()
    {
        var kinds = new[] { Creep("A"), Creep("B"), Creep("C") };
        using var battle = new WaveBattle(routes: 3);
        var gen = new SpawnGenerator
        {
            attTotalUnitCount = Flat(10),
            attSubWaveCount = Flat(3),
            genItemList = kinds.Select((k, i) => new GenItem(k) { attOdds = Flat(i == 2 ? 2 : 1) }).ToList(),
        };
        // Must match the odds given to the kinds above, as the expected counts are worked out from
        // it.
        var weight = new Dictionary<string, float> { ["A"] = 1, ["B"] = 1, ["C"] = 2 };
        for (var w = 0; w < 20; w++)
        {
            var wave = gen.Generate(w);
            Assert.Equal(3, wave.subWaveList.Count);
            // Sums over the sub-waves drawn and not over the kinds, so a kind drawn twice counts
            // twice.
            var sum = wave.subWaveList.Sum(s => weight[s.prefab!.unitName]);
            // With A, B and C drawn the sum is 4: A and B get 2.5, which rounds to the even 2, and
            // C gets 5. That makes 9 creeps, so rounding may miss the total of 10. A sub-wave has
            // at least one creep.
            Assert.All(wave.subWaveList, s => Assert.Equal(Math.Max(1, (int)MathF.Round(weight[s.prefab!.unitName] / sum * 10, MidpointRounding.ToEven)), s.spawnCount));
            // The first sub-wave has no delay, so a wave opens at once; only later ones are drawn
            // from 0 to 5 seconds.
            Assert.Equal(0f, wave.subWaveList[0].delay);
            Assert.All(wave.subWaveList.Skip(1), static s => Assert.InRange(s.delay, 0f, 5f));
            Assert.All(wave.subWaveList, s => Assert.Contains(s.path, battle.Routes));
            Assert.InRange(wave.timeToNextWave, 5f, 10f);
        }
    }

    /// <summary>
    /// A total of 0 still gives one sub-wave of one creep. With two routes and the limit on, 5
    /// sub-waves become 2 of 12 / 2 = 6; without it, 12 / 5 = 2.4 gives 2 each. Three similar
    /// sub-waves get 12 / 3 = 4.
    /// </summary>
    [Theory]
    [InlineData(0, 5, true, false, 1, 1)]
    [InlineData(12, 5, true, false, 2, 6)]
    [InlineData(12, 5, false, false, 5, 2)]
    [InlineData(12, 3, false, true, 3, 4)]
    public void Sub_wave_count_and_size(int total, int subWaves, bool limitToRoutes, bool similar, int expectedSubWaves, int expectedFirstCount)
    {
        using var battle = new WaveBattle(routes: 2);
        var gen = new SpawnGenerator
        {
            attTotalUnitCount = Flat(total),
            attSubWaveCount = Flat(subWaves),
            limitSubWaveCountToPath = limitToRoutes,
            similarSubWave = similar,
            genItemList = [new GenItem(Creep("A"))],
        };
        var wave = gen.Generate(3);
        Assert.Equal(expectedSubWaves, wave.subWaveList.Count);
        Assert.Equal(expectedFirstCount, wave.subWaveList[0].spawnCount);
        Assert.All(wave.subWaveList, s => Assert.Equal(3, wave.waveIdx));
    }

    [Fact]
    public void With_every_route_used_the_sub_waves_take_the_routes_in_turn()
    {
        using var battle = new WaveBattle(routes: 3);
        var gen = new SpawnGenerator
        {
            attTotalUnitCount = Flat(6),
            attSubWaveCount = Flat(3),
            useAllPath = true,
            genItemList = [new GenItem(Creep("A"))],
        };
        var routes = gen.Generate(0).subWaveList.Select(static s => s.path).ToList();
        // Three sub-waves on three routes must use each route once; free random picks could repeat
        // one.
        Assert.Equal(3, routes.Distinct().Count());
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 5)]
    public void Without_an_eligible_kind_the_wave_keeps_its_single_empty_sub_wave(bool hasItem, int minWave)
    {
        using var battle = new WaveBattle();
        // Either there is no kind at all, or the only kind may not appear before wave 5 while wave
        // 2 is asked for.
        var gen = new SpawnGenerator { genItemList = hasItem ? [new GenItem(Creep("A")) { minWave = minWave }] : [] };
        var wave = gen.Generate(2);
        Assert.Null(wave.subWaveList.Single().prefab);
        Assert.Equal(2, wave.waveIdx);
    }

    [Fact]
    public void Weighted_choice_answers_no_index_for_no_odds()
    {
        using var battle = new WaveBattle();
        // A caller must look for -1 before using the answer as an index: it comes back for an
        // empty list and for odds that are all zero.
        Assert.Equal(-1, SpawnGenerator.ChooseOption(new List<float>()));
        Assert.Equal(-1, SpawnGenerator.ChooseOption([0f, 0f]));
        // Only index 1 has any weight, so the answer is certain although the choice is random.
        Assert.Equal(1, SpawnGenerator.ChooseOption([0f, 3f, 0f]));
    }

    [Fact]
    public void Reward_curves_are_sized_to_the_resource_kinds_and_never_pay_below_zero()
    {
        using var battle = new WaveBattle();
        var item = new GenItem(Creep("A"));
        // One curve, for the one resource kind of the battle, which has to exist before the item
        // is made.
        Assert.Single(item.attRscGain);
        item.attRscGain[0] = new GenAttribute { startValue = -3, incrementRate = 1 };
        // The curve gives -3 at wave 0, which is paid as 0, and -3 + 5 = 2 at wave 5.
        Assert.Equal([0], item.GetRscGain(0));
        Assert.Equal([2], item.GetRscGain(5));
        item.enableHPOverride = false;
        // With the override off GetHP answers -1, which is no hit point value but a sign that the
        // curve does not apply.
        Assert.Equal(-1f, item.GetHP(4));
    }
}
