/*
 * Follows a single-player run from the menu to its result: SinglePlayerManager takes the choice of
 * level, a bridge made by Battle picks it up, and OnWin or OnLoose books coins, completion,
 * experience and statistics in the saved record. The choice must be made before the bridge is
 * created, as it would be before a battle scene loads. Results are mostly read through
 * menu.Stored, which shows that they reached the store and not just memory. The two components
 * share static state, which Dispose puts back.
 */
using Orvane.Game.Core.Balance;
using Orvane.Game.Profile.Flow;
using Orvane.Game.Profile.Record;
using Orvane.Game.Units;
using Orvane.Game.Units.Waves;

namespace Orvane.Tests.Game.Profile;

/// <summary>The menu's level choice and a battle scene's bridge over it, without the battle's units.</summary>
public sealed class SinglePlayerFlowTests : IDisposable
{
    private readonly ProfileWorld menu;
    private readonly SinglePlayerManager levels;
    private readonly List<int> loads = [];

    public SinglePlayerFlowTests()
    {
        // Held back from its first frame so that the level manager is in the scene and fully set
        // up when that frame runs.
        menu = new ProfileWorld(start: false);
        levels = menu.World.Create("Levels").AddComponent(new SinglePlayerManager
        {
            expData = [new() { expLevel = 50 }, new() { expLevel = 150 }, new() { expLevel = 300 }],
            levelData = [new() { id = LevelID.LEVEL_1, buildSettingsIndex = 3, diff = MapDifficulty.MEDIUM }, new() { id = LevelID.LEVEL_2, buildSettingsIndex = 4 }],
            mapDatas = [new() { mapDiff = MapDifficulty.EASY, coinRewards = 10 }, new() { mapDiff = MapDifficulty.HARD, coinRewards = 30 }],
        });
        // The listener is the list's own Add, so loads collects the requested buildSettingsIndex
        // values in order.
        levels.OnLevelLoadRequest.Add(loads.Add);
        menu.Frame();
    }

    public void Dispose()
    {
        // These delegates and links are static and would outlive the test, so they go back to
        // plain values before the world is torn down.
        SinglePlayerManagerCommunication.activeTowerKinds = static () => [];
        SinglePlayerManagerCommunication.currentWaveIndex = static () => 0;
        WaveLinks.Clear();
        menu.Dispose();
    }

    private SinglePlayerManagerCommunication Battle() => menu.World.Create("Bridge").AddComponent<SinglePlayerManagerCommunication>();

    [Fact]
    public void A_won_custom_map_pays_its_coins_marks_no_level_and_is_booked_once()
    {
        levels.SelectLevel(LevelID.LEVEL_2);
        levels.SelectDifficulty(0);
        // The custom choice replaces the level and difficulty picked just before: index 2 is HARD
        // and pays 30, where difficulty 0 would have paid 10.
        levels.SelectCustomLevel(2);
        var bridge = Battle();

        bridge.OnWin();
        // The bridge already has its result, so neither this win nor the loss after it adds coins
        // or statistics.
        bridge.OnWin();
        bridge.OnLoose();

        var stored = menu.Stored();
        Assert.Equal(30, stored.coins);
        Assert.Empty(stored.levelList);
        Assert.Empty(stored.storyLevelList);
        Assert.Equal((1, 0), (stored.statistics.winCount, stored.statistics.lostCount));
    }

    [Fact]
    public void A_free_level_pays_and_marks_its_difficulty_and_a_story_level_is_only_marked()
    {
        levels.SelectLevel(LevelID.LEVEL_2);
        levels.SelectDifficulty(2);
        Battle().OnWin();
        levels.SelectStoryLevel(LevelID.LEVEL_1);
        // The first bridge has booked its result and can't book another, so it is removed, with a
        // frame run, before a second one is made.
        menu.World.Destroy(SinglePlayerManagerCommunication.Instance!.SceneObject);
        menu.Frame();
        Battle().OnWin();

        var stored = menu.Stored();
        Assert.Equal([4, 3], loads);
        Assert.Equal(30, stored.coins);
        // LEVEL_2 is stored as levelID 1 and LEVEL_1 as 0. The story win counts as medium, from
        // the level's own diff, and leaves the coins at the 30 of the free level.
        Assert.Equal([false, false, true], stored.levelList.Single(l => l.levelID == 1).completedDiff);
        Assert.Equal(0, stored.storyLevelList.Single().levelID);
        Assert.Equal((1, 1), (stored.statistics.mediumCount, stored.statistics.hardCount));
    }

    [Fact]
    public void A_lost_story_level_adds_statistics_and_experience_but_no_completion()
    {
        menu.Record.exp = 60;
        levels.SelectStoryLevel(LevelID.LEVEL_1);
        var kinds = new List<TOWER_TYPE> { TOWER_TYPE.BASIC_TOWER, TOWER_TYPE.BASIC_TOWER, TOWER_TYPE.ROCKET_TOWER };
        SinglePlayerManagerCommunication.activeTowerKinds = () => kinds;
        SinglePlayerManagerCommunication.currentWaveIndex = () => 9;
        var bridge = Battle();
        Assert.Same(bridge, WaveLinks.SinglePlayer);
        Assert.Equal(MapDifficulty.MEDIUM, bridge.GetMapDifficulty());
        Statics.leveledUp = false;

        for (var wave = 0; wave < 3; wave++)
        {
            // Counts kinds, not towers: with two basic towers and one rocket tower standing, three
            // calls give both kinds 3 experience.
            bridge.CheckXPTowerDatas();
        }

        bridge.OnLoose();

        var stored = menu.Stored();
        Assert.Empty(stored.storyLevelList);
        // The run adds 100 to the 60 set above. 160 is past the 50 and 150 of expData but short of
        // 300, which gives level 2 and sets leveledUp.
        Assert.Equal((160, 2), (stored.exp, stored.currentLevel));
        Assert.True(Statics.leveledUp);
        Assert.Equal([(TOWER_TYPE.BASIC_TOWER, 3), (TOWER_TYPE.ROCKET_TOWER, 3)], stored.towerDatas.Select(t => (t.id, t.exp)));
        Assert.Equal(1, stored.statistics.lostCount);
    }

    /// <summary>
    /// 100 is still level 1 with a full bar, and 101 is level 2 at 101 / 500 = 0.202. 500 is
    /// already level 3, where the bar isn't capped: 750 / 500 = 1.5.
    /// </summary>
    [Theory]
    [InlineData(-1, 1, 0f)]
    [InlineData(100, 1, 1f)]
    [InlineData(101, 2, 0.202f)]
    [InlineData(500, 3, 1f)]
    [InlineData(750, 3, 1.5f)]
    public void Tower_experience_gives_its_level_and_bar(int exp, int level, float bar)
    {
        // -1 stands for a tower kind with no entry in the record, which must read as level 1 with
        // an empty bar.
        if (exp >= 0)
        {
            menu.Record.towerDatas.Add(new UserData.TowerData { id = TOWER_TYPE.SLOWING_TOWER, exp = exp });
        }

        var bridge = Battle();
        Assert.Equal(bar, bridge.GetActualTowersXpPercent(TOWER_TYPE.SLOWING_TOWER, out var got), 0.0001f);
        Assert.Equal(level, got);
        Assert.Equal(level, bridge.GetTowerExpLevel(TOWER_TYPE.SLOWING_TOWER));
    }

    [Fact]
    public void The_snapshot_takes_perks_hammers_and_hero_and_a_hammer_blow_is_saved_at_once()
    {
        menu.Record.perkList.AddRange([new() { id = PERK_TYPE.SLOWER_TOBBLE, currentIndex = 2 }, new() { id = PERK_TYPE.SLOWER_TOBBLE_2, currentIndex = 1 }]);
        menu.Record.itemsData.goldHammerCount = 2;
        menu.Record.itemsData.goldHammerDurability = 1;
        levels.SelectLevel(LevelID.LEVEL_2);
        levels.SelectDifficulty(0);
        var broken = 0;
        var bridge = Battle();

        // Perk indexes 2 and 1 must give 3 for the slower; perks missing from the record give 0.
        Assert.Equal((3, 0, 0), (bridge.GetSlower(), bridge.GetElectricBounceIndex(), bridge.GetResourceTowerIndex()));
        Assert.Same(menu.Stun, bridge.GetHero());
        // The bridge holds the record's own list and not a copy, so experience added in battle
        // lands in what is saved.
        Assert.Same(menu.Record.towerDatas, bridge.towerList);
        bridge.ultimateCollection = menu.Save.ultimateCollection;
        Assert.Equal(menu.Cards.Take(3), bridge.GetPurchasedUltimateAbilities());

        // One blow is left on the first of two hammers, so this one breaks it: the count falls to
        // 1, durability returns to 5 and the callback runs once.
        bridge.UseGoldHammer(() => broken++);

        var items = menu.Stored().itemsData;
        Assert.Equal((1, 5, 1), (items.goldHammerCount, items.goldHammerDurability, broken));
    }
}
