using Orvane.Content.Balance;
using Orvane.Content.Levels;
using Orvane.Content.Powers;
using Orvane.Content.Screens.Battle;
using Orvane.Game.Hud;
using Orvane.Game.Powers;
using Orvane.Game.Units;
using Orvane.Game.Units.Placement;
using Orvane.Game.Units.Waves;

namespace Orvane.Tests.Content.Levels;

/// <summary>Whole battles on the first level, played through the interface on a manual clock.</summary>
public sealed class LevelBattleTests
{
    /// <summary>Six cannons beside the bends, built one by one as the coins come in, as a new player would.</summary>
    private static readonly (int Row, int Col)[] Cannons = [(3, 5), (3, 8), (5, 3), (4, 7), (1, 6), (6, 10)];

    private static (bool Won, int Life, int Kills, float Time) Play(int seed, params (int Row, int Col)[] cells) => Play(seed, null, cells);

    private static (bool Won, int Life, int Kills, float Time) Play(int seed, Action<LevelBattle>? atStart, params (int Row, int Col)[] cells)
    {
        using var b = new LevelBattle(seed, takeCard: false);
        Assert.True(b.ChoosingCard);
        b.ChooseCard();
        atStart?.Invoke(b);
        var next = 0;
        void BuildWhatCanBePaid()
        {
            while (next < cells.Length && b.Money >= TowerBalance.Basic.buyPrice)
            {
                b.Build(TOWER_TYPE.BASIC_TOWER, cells[next].Row, cells[next].Col);
                next++;
            }
        }

        BuildWhatCanBePaid();
        b.StartWaves();
        for (var t = 0; t < 900 && !b.Over; t++)
        {
            b.Driver.Seconds(1);
            BuildWhatCanBePaid();

            // A new player's record leaves the waves to be called one by one.
            if (b.Driver.CanPress("start-wave"))
            {
                b.StartWaves();
            }
        }

        Assert.True(b.Over, "the level did not end");
        Assert.DoesNotContain(b.Warnings, static w => w.Contains("no subpath", StringComparison.Ordinal) || w.Contains("Prefab for sub-wave", StringComparison.Ordinal));
        return (b.Won, b.Life, b.Kills, b.Time);
    }

    [Fact]
    public void A_few_well_placed_cannons_win_the_level_and_the_same_seed_plays_it_the_same()
    {
        var first = Play(5, Cannons);
        Assert.True(first.Won);
        Assert.InRange(first.Life, 1, PlayerBalance.Life);
        Assert.True(first.Kills > 100, $"only {first.Kills} kills");
        Assert.Equal(first, Play(5, Cannons));
    }

    [Fact]
    public void With_every_perk_and_power_registered_six_cannons_still_win_and_no_tower_still_loses()
    {
        static void PowersAreIn(LevelBattle b)
        {
            Assert.Equal(PerkTable.All().Select(static p => p.prefabID), PerkManager.instance!.perkList.Select(static p => p.prefabID));
            Assert.Equal(AbilityTable.All().Where(static a => !a.hideInInspector).Select(static a => a.prefabID), AbilityManager.instance!.abilityList.Select(static a => a.prefabID));
            Assert.Same(EnergyManager.Instance, WaveLinks.Energy);
        }

        Assert.True(Play(11, PowersAreIn, Cannons).Won);
        var none = Play(11, PowersAreIn);
        Assert.False(none.Won);
        Assert.Equal(0, none.Kills);
    }

    [Fact]
    public void Building_nothing_loses_within_a_few_waves()
    {
        var result = Play(5);
        Assert.False(result.Won);
        Assert.Equal(0, result.Life);
        Assert.Equal(0, result.Kills);
    }

    [Fact]
    public void A_tower_dragged_onto_a_free_cell_is_built_for_its_price_and_the_road_and_scenery_refuse_it()
    {
        using var b = new LevelBattle();

        // The starting cash plus what the perks grant at the start.
        var cash = b.Money;
        Assert.True(cash >= PlayerBalance.StartingCash);
        b.Build(TOWER_TYPE.BASIC_TOWER, 3, 5);
        Assert.Equal(1, b.Towers);
        Assert.Equal(cash - TowerBalance.Basic.buyPrice, b.Money);

        // The road, a rock and the tower just built take no tower, and nothing is paid.
        foreach (var (row, col) in new[] { (6, 2), (4, 6), (3, 5) })
        {
            b.Build(TOWER_TYPE.BASIC_TOWER, row, col);
            Assert.Equal(1, b.Towers);
            Assert.Equal(cash - TowerBalance.Basic.buyPrice, b.Money);
        }

        // A kind the coins do not cover stays off.
        b.Build(TOWER_TYPE.BASIC_TOWER, 3, 8);
        Assert.Equal(2, b.Towers);
        var dear = UIBuildButton.instance!.towers.First(t => !t.isHeroTower && t.GetCost(-1)[0] > b.Money).id;
        Assert.False(b.Driver.CanPress(BattleHud.BuildButton(dear)) && b.Driver.Find(BattleHud.BuildButton(dear)).GetComponent<Orvane.Engine.Widgets.Button>()!.Interactable);

        // The first wave comes only when asked for, and starts the game.
        b.Driver.Seconds(3);
        Assert.Equal(-1, SpawnManager.GetCurrentWaveIndex());
        b.StartWaves().Driver.Seconds(2);
        Assert.Equal(0, SpawnManager.GetCurrentWaveIndex());
        Assert.Equal(11, SpawnManager.GetTotalWaveCount());
        Assert.NotEmpty(SpawnManager.GetActiveUnitList());
    }

    [Fact]
    public void Rocks_and_wood_hold_their_cells_until_the_hammer_breaks_them_and_flowers_give_way_to_a_tower()
    {
        using var b = new LevelBattle();
        Environment_Item On(int row, int col) => b.World.Live<Environment_Item>().Single(i => i.occupiedNodeIds.Contains(new Cell(row, col).NodeID));

        // The stone and every cell of the two-by-two rocks take no tower while they stand; each tap is a blow.
        foreach (var (row, col) in new[] { (3, 7), (6, 8), (7, 7) })
        {
            b.Build(TOWER_TYPE.BASIC_TOWER, row, col);
            Assert.Equal(0, b.Towers);
            b.Driver.PressCell(row, col).Seconds(0.4f);
        }

        Assert.Equal(On(6, 8).itemFullHp - 2, On(6, 8).itemHp);

        // The iron hammer takes one hit point a tap, one swing at a time; the last blow frees the cells.
        foreach (var (row, col, kind) in new[] { (3, 7, ITEM_TYPE.ROCK), (0, 4, ITEM_TYPE.WOOD), (6, 8, ITEM_TYPE.ROCK) })
        {
            var item = On(row, col);
            Assert.Equal(kind, item.type);
            Assert.InRange(item.itemFullHp, 10, 19);
            var left = item.itemHp;
            var taps = 0;
            while (item.SceneObject.ActiveSelf && taps < 30)
            {
                b.Driver.PressCell(row, col).Seconds(0.4f);
                taps++;
            }

            Assert.Equal(left, taps);

            // A broken object may offer another card; this player keeps the one chosen.
            if (b.Driver.CanPress("keep-card"))
            {
                b.Driver.Press("keep-card").Frames(2);
            }
        }

        b.Build(TOWER_TYPE.BASIC_TOWER, 3, 7).Build(TOWER_TYPE.BASIC_TOWER, 7, 7);
        Assert.Equal(2, b.Towers);

        // Flowers stand on a free cell: a tower built there clears them, and the fern beside stays.
        var flowers = On(4, 2);
        b.Build(TOWER_TYPE.BASIC_TOWER, 4, 2);
        Assert.Equal(3, b.Towers);
        Assert.False(flowers.SceneObject.ActiveSelf);
        Assert.True(On(1, 8).SceneObject.ActiveSelf);
        Assert.Empty(b.Warnings);
    }

    [Fact]
    public void A_gold_mine_dragged_over_a_cell_stands_on_that_cell()
    {
        using var b = new LevelBattle();
        b.Build(TOWER_TYPE.RESOURCE_TOWER, 3, 5);
        var mine = TowerManager.GetDragNDropTower() ?? TowerManager.GetActiveTowerList()!.Single();
        Assert.Equal(TOWER_TYPE.RESOURCE_TOWER, mine.id);
        var at = Orvane.Content.Scenes.Battle.BattleField.At(new Cell(3, 5));
        Assert.True(System.Numerics.Vector3.Distance(at with { Y = mine.GetPos().Y }, mine.GetPos()) < 0.01f, $"the mine stands at {mine.GetPos()}, its cell at {at}");
    }

    [Fact]
    public void The_creeps_that_carry_energy_chests_are_spread_over_each_wave()
    {
        Assert.True(Level1.Definition.Easy.Min(static w => w.Groups.Sum(static g => g.Count)) >= Level1.Definition.EnergyChests[0]);
        using var b = new LevelBattle();
        b.StartWaves();
        var carriers = new HashSet<UnitCreep>();
        var seen = new HashSet<UnitCreep>();
        for (var i = 0; i < 40 && SpawnManager.GetCurrentWaveIndex() == 0; i++)
        {
            b.Driver.Seconds(0.25f);
            foreach (var c in SpawnManager.GetActiveUnitList().OfType<UnitCreep>())
            {
                seen.Add(c);
                if (c.dropEnergy)
                {
                    carriers.Add(c);
                }
            }
        }

        Assert.Equal(6, seen.Count);
        Assert.Equal(Level1.Definition.EnergyChests[0], carriers.Count);
    }
}
