/*
 * Follows towers through their working life: upgrade, sale, replacement, support buffs, income,
 * mines, traps and hero levels. Each test configures a tower in the callback of battle.Tower,
 * registers it with TowerManager.AddTower where the node or the list of active towers matters, and
 * advances time with battle.Run. Haste is a static effect that the instances share, so the
 * constructor resets it before handing it to the new battle. The hero test installs a static
 * bridge and has to remove it again.
 */
using System.Numerics;
using Orvane.Engine.Scenes;
using Orvane.Game.Core;
using Orvane.Game.Core.Grid;
using Orvane.Game.Units;
using Orvane.Game.Units.Placement;
using Orvane.Tests.Game.Fixtures;

namespace Orvane.Tests.Game.Units;

public sealed class TowerTests : IDisposable
{
    private static readonly Effect Haste = new() { prefabID = 21, effType = Effect._EffType.Multiplier };
    private readonly Battle battle;

    public TowerTests()
    {
        // Reset clears what an earlier test may have left in the shared effect. The cooldown
        // factor is set afterwards, as the reset would undo it, and before the battle receives the
        // effect.
        Haste.stats.Reset(true);
        Haste.stats.cooldown = 0.5f;
        battle = new Battle(effects: [Haste]);
    }

    public void Dispose() => battle.Dispose();

    [Fact]
    public void An_upgrade_timer_landing_exactly_on_zero_completes_once()
    {
        var t = battle.Tower(Vector3.Zero, t =>
        {
            // The upgrade lasts exactly one 0.02 s step. The third entry leaves room for a level
            // 2, so completing twice would show as the wrong level.
            t.statsList = [new Stats(), new Stats { buildDuration = 0.02f }, new Stats()];
            t.isTurret = false;
        });
        t.Build(true);
        battle.Run(0.1f);
        Assert.Equal(1, t.level);
        Assert.False(t.isUpgrading);
    }

    [Fact]
    public void A_sale_refunds_once_and_removes_the_tower()
    {
        var t = battle.Tower(Vector3.Zero, t =>
        {
            t.isTurret = false;
            t.statsList[0].sellDuration = 0.02f;
            t.statsList[0].sellValue = [10];
        });
        var before = battle.Money;
        t.Sell();
        // The run lasts five times the sell duration, so a refund repeated on later steps would
        // raise the sum above 10.
        battle.Run(0.1f);
        Assert.Equal(before + 10, battle.Money);
        Assert.False(t.SceneObject.Exists());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Removing_a_multi_cell_tower_frees_its_whole_footprint_also_after_a_replacement(bool replaced)
    {
        var platform = battle.World.Create("Platform").AddComponent<BuildPlatform>();
        platform.nodeGraph = [.. Enumerable.Range(0, 4).Select(static i => new NodeVuro(new Vector3(i, 0, 0), i))];
        var next = new SceneObject("Mine 2").AddComponent<UnitTower>();
        (next.id, next.isTurret, next.isResource) = (TOWER_TYPE.RESOURCE_TOWER, false, true);
        var t = battle.Tower(Vector3.Zero, t => (t.id, t.isTurret, t.isResource, t.upgradeTowerList) = (TOWER_TYPE.RESOURCE_TOWER, false, true, [next]));
        TowerManager.AddTower(t, platform, 0, false, true, false);
        // The three cells are taken by hand: the tower keeps their IDs, and the nodes are blocked
        // and point back to it. The tower must know the IDs to free more than the node it was
        // added on.
        foreach (var id in new[] { 0, 1, 2 })
        {
            t.AddOccupiedAreaIds(id);
            platform.nodeGraph[id].walkable = false;
            platform.nodeGraph[id].occupiedTower = t;
        }

        if (replaced)
        {
            t.UpgradeTowerNextLevel(0, true, true);
            var standing = Assert.Single(TowerManager.GetActiveTowerList()!);
            Assert.NotSame(t, standing);
            // The replacement has to take over the whole footprint, not just node 0, or the other
            // cells would point at a tower that is gone.
            Assert.All(platform.nodeGraph.Take(3), n => Assert.True(!n.walkable && n.occupiedTower == standing));
            // From here the test removes the successor, which proves that it inherited the cell
            // IDs as well.
            t = standing;
        }

        t.Destroyed(false, false);
        Assert.All(platform.nodeGraph.Take(3), static n => Assert.True(n.walkable && !n.IsOccupied()));
        Assert.DoesNotContain(t, TowerManager.GetActiveTowerList()!);
    }

    /// <summary>
    /// Effect 21 is the prefabID of Haste. Reach 3 covers both guns from the places used below,
    /// which are 1 and about 1.4 units away from them.
    /// </summary>
    private UnitTower Support(Vector3 at) => battle.Tower(at, t =>
    {
        t.isTurret = false;
        t.isSupport = true;
        t.prefabID = 7;
        t.statsList[0].attackRange_Support = 3;
        t.statsList[0].effectOnHitIDList_Support = [21];
    });

    [Fact]
    public void Two_support_towers_stack_their_buff_and_each_sale_ends_one_stack()
    {
        var gun = battle.Tower(Vector3.Zero, t => t.statsList[0].cooldown = 2);
        var other = battle.Tower(new Vector3(2, 0, 0), t => t.statsList[0].cooldown = 2);
        TowerManager.AddTower(gun, null, -1, false, true, false);
        TowerManager.AddTower(other, null, -1, false, true, false);
        var s1 = Support(new Vector3(1, 0, 0));
        var s2 = Support(new Vector3(1, 0, 1));
        foreach (var s in new[] { s1, s2 })
        {
            // The support tower is added to the manager first and then told that it is built,
            // which is when the guns around it receive the buff.
            TowerManager.AddTower(s, null, -1, false, true, false);
            s.OnSupportTowerBuilt();
        }

        // The balance record sets the basic tower's cooldown to 1; the buff halves it.
        Assert.Equal(0.5f, gun.GetCooldown());
        // The stack counts the sources but does not deepen the effect: two supports still give 0.5
        // and not 0.25.
        Assert.Equal(2, gun.allEffectList.Single().stack);
        Assert.Equal(2, other.allEffectList.Single().stack);

        s1.Destroyed(false, false);
        battle.Run(0.02f);
        // The second support still stands, so the buff must survive the first sale with its count
        // lowered.
        Assert.Equal(1, gun.allEffectList.Single().stack);
        s2.Destroyed(false, false);
        battle.Run(0.02f);
        Assert.Empty(gun.allEffectList);
        Assert.Equal(1f, gun.GetCooldown());
    }

    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(true, false, 5)]
    [InlineData(false, true, 5)]
    public void A_resource_tower_earns_between_waves_only_when_set_to(bool activeBetweenWave, bool creepAlive, int earned)
    {
        battle.Spawner.rscIsLoaded = true;
        battle.Spawner.spawnCDType = Orvane.Game.Units.Waves.SpawnManager._SpawnCDType.None;
        if (creepAlive)
        {
            // A living creep counts as a wave in progress. It stands 50 units away so that its
            // presence is all that matters.
            battle.Creep(new Vector3(50, 0, 0));
        }

        battle.Tower(Vector3.Zero, t =>
        {
            t.isTurret = false;
            t.isResource = true;
            t.activeBetweenWave = activeBetweenWave;
            t.statsList[0].rscGain = [5];
            // A cooldown of 10 s limits the 0.1 s run to a single payment of 5.
            t.statsList[0].cooldown_Rsc = 10;
        });
        var before = battle.Money;
        battle.Run(0.1f);
        Assert.Equal(before + earned, battle.Money);
    }

    [Fact]
    public void A_mine_triggers_once_hurts_every_creep_in_its_reach_and_disappears()
    {
        var near = battle.Creep(new Vector3(0.1f, 0, 0));
        var reach = battle.Creep(new Vector3(1.2f, 0, 0));
        var beyond = battle.Creep(new Vector3(3f, 0, 0));
        var mine = battle.Tower(Vector3.Zero, t =>
        {
            t.isTurret = false;
            t.isMine = true;
            // The creep at 0.1 sets the mine off. The one at 1.2 lies within the blast range of
            // 1.5 and the one at 3 outside it.
            t.statsList[0].aoeRange_Mine = 1.5f;
            t.statsList[0].damageMin_Mine = t.statsList[0].damageMax_Mine = 3;
        });
        battle.Run(0.2f);
        // Both creeps in reach lose 3 once. A second blast within the 0.2 s would leave them at 4.
        Assert.Equal((7f, 7f, 10f), (near.hp, reach.hp, beyond.hp));
        Assert.False(mine.SceneObject.Exists());
    }

    [Fact]
    public void A_trap_tower_drops_on_its_nodes_in_turn_and_waits_on_a_node_still_holding_a_trap()
    {
        var trap = new SceneObject("Trap");
        trap.AddComponent<Trap_Collider>();

        // Traps drop only while a wave is on.
        battle.Creep(new Vector3(50, 0, 0));
        var nodes = Enumerable.Range(0, 3).Select(static i => new NodeVuro(new Vector3(i, 0, 2), i)).ToList();
        var tower = battle.Tower(Vector3.Zero, t =>
        {
            t.isTurret = false;
            t.isTrap = true;
            t.trapPrefab = trap;
            t.trapTowerNodeIDs = nodes;
            // The run of 0.5 s has time for more than three cooldowns, so the count of three shows
            // that the tower waits once its nodes are full.
            t.statsList[0].cooldown = 0.1f;
        });
        battle.Run(0.5f);
        Assert.Equal(3, TowerManager.traps.Count);
        Assert.All(nodes, static n => Assert.True(n.itsATrap));
        // After the third node the index has wrapped round to the first, where the tower is
        // waiting.
        Assert.Equal(0, tower.index);
        Assert.Equal(nodes[2].pos, TowerManager.traps[2].Transform.Position);

        // A trap in flight when its tower is sold still lands.
        TowerManager.ResetTraps();
        tower.cooldown = 0;
        // The drop now takes 0.2 s, so the trap is still on its way when the tower is sold after
        // 0.04 s. It lands on node 0, where the index had stopped.
        tower.animationDuration = 0.2f;
        battle.Run(0.04f);
        tower.Destroyed(false, false);
        battle.Run(0.3f);
        Assert.Equal(nodes[0].pos, TowerManager.traps.Single().Transform.Position);

        TowerManager.ResetTraps();
        Assert.Empty(TowerManager.traps);
        Assert.All(nodes, static n => Assert.False(n.itsATrap));
    }

    private sealed class Hero : IBattleBridge
    {
        public int slowerIndex => 0;

        public int electricBounceIndex => 0;

        public int resourceTowerIndex => 0;

        public HERO_TYPE currentHeroType => HERO_TYPE.FIRST_HERO;

        /// <summary>
        /// The first number is the experience that must be exceeded to leave that level; damage,
        /// range and cooldown follow.
        /// </summary>
        public IReadOnlyList<HeroLevelData> HeroLevels { get; } = [new(1, 5, 3, 1, 50), new(3, 8, 4, 0.8f, 60), new(9, 12, 5, 0.6f, 70)];

        public int refreshed;

        public void RefreshHeroXp(UnitTower tower) => refreshed++;
    }

    [Fact]
    public void A_hero_levels_up_past_each_threshold_and_gains_nothing_at_its_last_level()
    {
        var bridge = new Hero();
        BattleLinks.Bridge = bridge;
        try
        {
            var hero = battle.Tower(Vector3.Zero, t => t.isHeroTower = true);
            var levels = new List<int>();
            for (var i = 0; i < 8; i++)
            {
                hero.UpgradeHero();
                levels.Add(hero.heroLevel);
            }

            // Experience grows by one per call and must pass the threshold, not just meet it: 1
            // stays at level 0, 2 exceeds 1, 3 stays at level 1 and 4 exceeds 3. From then on
            // calls change nothing, so experience and refreshes both stop at 4.
            Assert.Equal([0, 1, 1, 2, 2, 2, 2, 2], levels);
            Assert.Equal(4, hero.heroActualXP);
            Assert.Equal(4, bridge.refreshed);
            Assert.Equal((12f, 12f, 5f, 0.6f), (hero.statsList[0].damageMin, hero.statsList[0].damageMax, hero.statsList[0].attackRange, hero.statsList[0].cooldown));
        }
        finally
        {
            // The bridge is static, so it is taken out even when an assertion fails.
            BattleLinks.Bridge = null;
        }
    }
}
