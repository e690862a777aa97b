/*
 * Checks how towers are bought, replaced, limited, looked up and mirrored for an opponent.
 * Template makes a tower prefab and Strip a row of nodes; BuildTower or BuildTowerFromInspector
 * then joins the two, and the tests read the placed tower, the nodes, the purse and the active
 * tower list. Popup messages are gathered in popups through a static event, and the versus link is
 * static too, so both must be undone after use or they would reach into later tests.
 */
using System.Numerics;
using Orvane.Engine.Scenes;
using Orvane.Game.Core;
using Orvane.Game.Core.Grid;
using Orvane.Game.Units;
using Orvane.Game.Units.Placement;
using Orvane.Tests.Game.Fixtures;

namespace Orvane.Tests.Game.Units;

public sealed class TowerManagerTests : IDisposable
{
    private readonly Battle battle = new(money: 100, gems: 0);
    private readonly List<string> popups = [];
    private readonly Kelvask.PopupMessageHandler onPopup;

    public TowerManagerTests()
    {
        onPopup = popups.Add;
        Kelvask.onPopupMessageE += onPopup;
    }

    public void Dispose()
    {
        // The event is static and would otherwise keep this instance and its list alive and go on
        // adding to it.
        Kelvask.onPopupMessageE -= onPopup;
        battle.Dispose();
    }

    private static UnitTower Template(string name, int prefabID, Action<UnitTower>? setup = null)
    {
        var o = new SceneObject(name);
        var t = o.AddComponent<UnitTower>();
        t.prefabID = prefabID;
        t.isTurret = false;
        setup?.Invoke(t);
        return t;
    }

    /// <summary>
    /// Node IDs equal both the index in the graph and the x coordinate, so a test can name a node
    /// by its position.
    /// </summary>
    private BuildPlatform Strip(int count)
    {
        var platform = battle.World.Create("Platform").AddComponent<BuildPlatform>();
        platform.nodeGraph = [.. Enumerable.Range(0, count).Select(static i => new NodeVuro(new Vector3(i, 0, 0), i))];
        return platform;
    }

    /// <summary>
    /// The first row lacks gems, the second lacks coins, and the third can pay for both exactly in
    /// gems.
    /// </summary>
    [Theory]
    [InlineData(10, 5, 100, 0, false)]
    [InlineData(10, 0, 5, 0, false)]
    [InlineData(10, 5, 100, 5, true)]
    public void A_tower_is_built_only_when_its_whole_cost_is_paid(float coins, float gems, int haveCoins, int haveGems, bool built)
    {
        battle.Rsc.rscList = [haveCoins, haveGems];
        var template = Template("Wall", 4, t => t.statsList[0].cost = [coins, gems]);
        var obj = TowerManager.BuildTower(template, Strip(2), 0, true, false, -1, null, true, false);
        Assert.Equal(built, obj is not null);
        // A refused purchase must leave both amounts untouched. In the first row 100 coins would
        // cover the 10 asked, yet none may be taken, since the 5 gems are missing.
        Assert.Equal(built ? [haveCoins - (int)coins, haveGems - (int)gems] : [haveCoins, haveGems], battle.Rsc.rscList);
        Assert.Equal(built ? [] : ["Insufficient resources"], popups);
        Assert.Equal(built ? 1 : 0, TowerManager.GetActiveTowerList()!.Count);
    }

    [Fact]
    public void A_basic_tower_takes_level_zero_of_its_record_and_a_replacement_keeps_the_levels_of_the_one_it_replaces()
    {
        var next = Template("Gun II", 2, t => t.isTurret = true);
        var template = Template("Gun", 1, t =>
        {
            t.isTurret = true;
            t.upgradeTowerList = [next];
        });
        var platform = Strip(2);
        // The statistics object has to exist before the build, because the build is what counts
        // the tower in towerDatas.
        var stats = battle.World.Create("Statistics").AddComponent(new Orvane.Game.Units.Waves.Level_Statistics { dontDestroyOnLoad = false });
        var gun = TowerManager.BuildTower(template, platform, 1, false, false, -1, null, true, false)!.GetComponent<UnitTower>()!;
        Assert.Equal(1, stats.towerDatas[(int)TOWER_TYPE.BASIC_TOWER]);
        Assert.Equal((2f, 3f, 1f, true), (gun.statsList[0].damageMin, gun.statsList[0].attackRange, gun.statsList[0].cooldown, gun.buildNow));
        Assert.Equal([10f], gun.statsList[0].cost.Take(1));

        // The levels are set without paying for upgrades, so the replacement has something to
        // inherit: damage 2, range 1 and speed still 0.
        gun.attackDamageLevel = 2;
        gun.attackRangeLevel = 1;
        TowerManager.TowerBuildNowOffer();
        gun.UpgradeTowerNextLevel(0, true, false);
        var replaced = Assert.Single(TowerManager.GetActiveTowerList()!);
        Assert.Equal(2, replaced.prefabID);
        Assert.Equal((2, 1, 0, false), (replaced.attackDamageLevel, replaced.attackRangeLevel, replaced.attackSpeedLevel, replaced.buildNow));
        // The inherited levels also pick the values: damage goes from 2 at level 0 to 6 at level 2
        // and range from 3 to 4 at level 1, while the cooldown stays at 1.
        Assert.Equal((6f, 4f, 1f), (replaced.statsList[0].damageMin, replaced.statsList[0].attackRange, replaced.statsList[0].cooldown));
        Assert.Same(replaced, platform.GetNode(1).occupiedTower);
    }

    [Fact]
    public void A_trap_tower_takes_only_road_neighbours_that_lie_where_the_grid_puts_them()
    {
        var platform = battle.World.Create("Platform").AddComponent<BuildPlatform>();
        // The graph is three rows of 14, with x as the remainder and z as the quotient: node 14
        // lies at (0, 0, 1) and node 13 at (13, 0, 0).
        platform.nodeGraph = [.. Enumerable.Range(0, 42).Select(static i => new NodeVuro(new Vector3(i % 14, 0, i / 14), i))];
        foreach (var road in new[] { 13, 28, 29, 1, 0 })
        {
            platform.nodeGraph[road].builtWithRoad = true;
        }

        var trapTower = Template("Trap", 5, t => t.id = TOWER_TYPE.TRAP_TOWER);
        var placed = TowerManager.BuildTower(trapTower, platform, 14, false, false, -1, null, true, false)!.GetComponent<UnitTower>()!;

        // Node 14 starts the second row: 13 is the first row's far end, not its left neighbour.
        Assert.Contains("This neighbour ID is invalid: 13", battle.Logs);
        // The order counts: the straight neighbours 0 and 28 come before the diagonal ones 1 and
        // 29. Node 15 is also a neighbour but has no road.
        Assert.Equal([0, 28, 1, 29], placed.trapTowerNodeIDs.Select(static n => n.ID));
    }

    [Fact]
    public void A_type_at_its_limit_is_offered_on_no_node_until_one_of_its_towers_goes()
    {
        var limited = Template("Lab", 9, t => t.limitInScene = 2);
        battle.Towers.buildableList.Add(limited);
        var platform = Strip(4);
        var a = TowerManager.BuildTower(limited, platform, 0, false, false, -1, null, true, false)!.GetComponent<UnitTower>()!;
        // One of the two allowed towers stands, so the type is still offered. The second build
        // reaches the limit.
        Assert.Contains(limited, new SelectInfo(platform, 3).buildableList);
        TowerManager.BuildTower(limited, platform, 1, false, false, -1, null, true, false);
        Assert.DoesNotContain(limited, new SelectInfo(platform, 3).buildableList);
        // Node 0 is occupied, so nothing is offered there whatever the limit says.
        Assert.Empty(new SelectInfo(platform, 0).buildableList);
        a.Destroyed(false, false);
        Assert.Contains(limited, new SelectInfo(platform, 3).buildableList);
    }

    [Fact]
    public void Range_queries_answer_the_active_towers_within_their_radius_plus_the_range()
    {
        var platform = Strip(6);
        foreach (var node in new[] { 0, 2, 5 })
        {
            TowerManager.BuildTower(Template("Wall", 4), platform, node, false, false, -1, null, true, false);
        }

        // From x = 0.5 the towers are 0.5, 1.5 and 4.5 away, so the one at 5 is left out.
        var found = TowerManager.GetUnitsWithinRange(new Vector3(0.5f, 0, 0), 1.7f);
        Assert.Equal([0f, 2f], found.Select(static u => u.GetPos().X));
    }

    /// <summary>
    /// Does nothing when called; being present as the versus link is enough for these tests.
    /// </summary>
    private sealed class Host : IVersusBridge
    {
        public void SendLostState()
        {
        }
    }

    /// <summary>
    /// The lowest of the three levels decides the look. 3, 3 and 2 give 2, which is the second
    /// upgrade, Gun III; 0, 3 and 3 give 0, which is the basic Gun.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 2, 2, "Gun III")]
    [InlineData(0, 3, 3, 0, "Gun")]
    public void An_opponent_tower_is_shown_at_the_visual_level_of_its_lowest_upgrade(int damage, int range, int speed, int visual, string shown)
    {
        BattleLinks.Versus = new Host();
        try
        {
            var third = Template("Gun III", 3, t => t.isTurret = true);
            var second = Template("Gun II", 2, t => t.isTurret = true);
            var gun = Template("Gun", 1, t =>
            {
                t.isTurret = true;
                t.upgradeTowerList = [second, third];
            });
            TowerManager.BuildTowerFromInspector(gun, Strip(2), 0, false, -1, damage, range, speed, null);
            battle.World.Frame(0.02);
            // The prefix fits the basic tower and both upgrades, so Single also fails if a
            // replaced tower were still standing beside its successor.
            var placed = battle.World.Live<UnitTower>().Single(static t => t.unitName == "" && t.SceneObject.Name.StartsWith("Gun", StringComparison.Ordinal) && t.SceneObject.Exists());
            Assert.Equal(shown, placed.SceneObject.Name);
            Assert.Equal(visual, placed.levelValue);
            Assert.Equal("Client_Creep", placed.targetTag);
            // An opponent's tower must not count among the player's own towers.
            Assert.Empty(TowerManager.GetActiveTowerList()!);
        }
        finally
        {
            BattleLinks.Versus = null;
        }
    }
}
