using Orvane.Content.Levels;
using Orvane.Content.Towers;
using Orvane.Game.Core;
using Orvane.Game.Units;
using Orvane.Game.Units.Placement;
using Orvane.Game.Units.Waves;

namespace Orvane.Tests.Content.Levels;

/// <summary>The sun stones of the twin coves: a tower built on one is stronger for good, one beside it is not.</summary>
public sealed class SunStoneTests
{
    [Fact]
    public void A_cannon_on_a_sun_stone_hits_harder_and_reaches_further_than_one_on_plain_grass()
    {
        var level = Level3.Definition;
        Assert.All(level.SunStones, c => Assert.True(level.IsBuildable(c), $"{c} cannot take a tower"));

        using var b = new LevelBattle(level, MapDifficulty.EASY, takeCard: true);
        var stone = level.SunStones[0];
        b.Build(TOWER_TYPE.BASIC_TOWER, stone.Row, stone.Col).Build(TOWER_TYPE.BASIC_TOWER, stone.Row, stone.Col + 2);
        var towers = TowerManager.GetActiveTowerList()!;
        Assert.Equal(2, towers.Count);
        var onStone = towers.Single(t => t.allEffectList.Any(static e => e.prefabID == TowerTemplates.SunStoneEffectID));
        var plain = towers.Single(t => t != onStone);
        Assert.Empty(plain.allEffectList);

        Assert.Equal(plain.GetAttackRange() * 1.2f, onStone.GetAttackRange(), 3);
        Assert.Equal(plain.GetDamageMax() * 1.3f, onStone.GetDamageMax(), 3);

        // The stone's gift lasts: it is still there long after any timed effect would have run out.
        b.StartWaves().Driver.Seconds(30);
        Assert.Contains(onStone.allEffectList, static e => e.prefabID == TowerTemplates.SunStoneEffectID);
    }
}
