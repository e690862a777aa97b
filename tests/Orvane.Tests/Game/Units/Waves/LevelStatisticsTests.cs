/*
 * Plays a short battle with a pause in it and checks that a Statistic_Datas snapshot copies game
 * time and counts from the level's statistics but shares the tower dictionary itself.
 */
using Orvane.Game.Units.Waves;

namespace Orvane.Tests.Game.Units.Waves;

public sealed class LevelStatisticsTests
{
    [Fact]
    public void The_snapshot_holds_game_time_towers_per_kind_and_the_counts()
    {
        using var battle = new WaveBattle();
        var stats = battle.Stats;
        Assert.Empty(stats.GetTowerDatas());
        stats.IncrementTowerPiece(0);
        stats.IncrementTowerPiece(3);
        stats.IncrementTowerPiece(0);
        stats.SetNumberOfDeadEnemy();
        battle.Seconds(1);
        // At scale 0 these two seconds of frames add no game time, so the snapshot reads 1 + 0.5 =
        // 1.5.
        battle.World.Time.Scale = 0;
        battle.Seconds(2);
        battle.World.Time.Scale = 1;
        battle.Seconds(0.5f);

        var snapshot = new Statistic_Datas();
        snapshot.SetDatas();
        Assert.Equal(1.5f, snapshot.time, 1);
        Assert.Equal(new Dictionary<int, int> { [0] = 2, [3] = 1 }, snapshot.towerDatas);
        Assert.Same(stats.GetTowerDatas(), snapshot.towerDatas);
        Assert.Equal((1, 0), (snapshot.numberOfDeadEnemy, snapshot.numberOfSurvivedWaves));
        Assert.False(stats.dontDestroyOnLoad);
    }
}
