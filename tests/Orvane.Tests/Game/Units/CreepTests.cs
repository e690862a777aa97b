/*
 * Exercises wave creeps in a running battle: walking a route, arriving, dying, releasing children,
 * buffing neighbours and animating. The tests get their battle from the shared Battle fixture, act
 * on a creep directly or let battle.Run advance game time, and then read life, money, the active
 * unit list and the creep's own fields. xUnit constructs the class anew for each test case, so no
 * battle is shared between cases, and Dispose ends it. The designer path tests also set the static
 * BattleLinks.DesignerPaths, which outlives the battle and has to be cleared by the test itself.
 */
using System.Numerics;
using Orvane.Engine.Animation;
using Orvane.Engine.Scenes;
using Orvane.Game.Core;
using Orvane.Game.Units;
using Orvane.Game.Units.Waves;
using Orvane.Tests.Game.Fixtures;

namespace Orvane.Tests.Game.Units;

public sealed class CreepTests : IDisposable
{
    /// <summary>
    /// Static, so the same instance goes into each case's battle. Its prefabID, 31, is the number
    /// by which the support creep names it in effectOnHitIDList_Support.
    /// </summary>
    private static readonly Effect Rally = new() { prefabID = 31, effType = Effect._EffType.Multiplier };
    private readonly Battle battle;

    public CreepTests()
    {
        // Reset(true) puts amounts at 1, the neutral value of a multiplier, so that the speed of 2
        // set next is meant to be the only thing the effect changes. Repeating it per case starts
        // each battle from the same stats.
        Rally.stats.Reset(true);
        Rally.stats.speed = 2;
        battle = new Battle(effects: [Rally]);
    }

    public void Dispose() => battle.Dispose();

    /// <summary>
    /// Creates a creep at the origin and starts it on the route. Speed and the reward of 3 are set
    /// before the caller's setup runs, so setup can override them, and Init comes last, when the
    /// stats are in place. The last argument of Init is false here, while the designer path tests
    /// pass true.
    /// </summary>
    private UnitCreep Walker(Orvane.Game.Core.Routes.Path route, float speed = 5, Action<UnitCreep>? setup = null)
    {
        var c = battle.Creep(Vector3.Zero, setup: c =>
        {
            c.statsList[0].speed = speed;
            c.rscGainOnDestroyed = [3];
            setup?.Invoke(c);
        });
        c.Init(0, route, -1, -1, true, false, null, null, false);
        return c;
    }

    [Fact]
    public void A_creep_walks_its_route_costs_life_at_the_end_and_no_pool_keeps_it()
    {
        // Two legs of 4 at speed 5 take 1.6 s, so a run of 2.5 s covers the whole walk with time
        // to spare. Life starts at 10 and loses one.
        var route = battle.Route(false, new Vector3(0, 0, 0), new Vector3(4, 0, 0), new Vector3(4, 0, 4));
        var creep = Walker(route);
        Assert.Equal(Vector3.Zero, creep.Transform.Position);
        battle.Run(2.5f);
        Assert.Equal(9, battle.Level.life);
        Assert.Empty(SpawnManager.GetActiveUnitList());
        Assert.Empty(route.creepOnPath);
        // The object itself must be gone, not merely inactive: a creep handed back to a pool would
        // still exist.
        Assert.False(creep.SceneObject.Exists());
    }

    [Fact]
    public void A_creep_that_has_arrived_cannot_be_killed_paid_for_or_counted_again()
    {
        var route = battle.Route(false, new Vector3(0, 0, 0), new Vector3(1, 0, 0));
        var creep = Walker(route, setup: c => c.lifeGainedOnDestroyedChance = 1);
        // Read before arrival. Walker set a reward of 3, so unchanged money shows that Destroyed
        // paid nothing afterwards, and a life of 9 shows that the second arrival cost nothing
        // more.
        var money = battle.Money;
        creep.ReachDestination();
        creep.Destroyed(true, true);
        creep.ReachDestination();
        Assert.Equal(money, battle.Money);
        Assert.Equal(9, battle.Level.life);
        // Arriving takes no hit points, so hp alone does not tell whether a creep is still in
        // play.
        Assert.True(creep.hp > 0);
    }

    [Fact]
    public void A_killed_creep_pays_once()
    {
        var creep = battle.Creep(Vector3.Zero, setup: c => c.rscGainOnDestroyed = [3]);
        var money = battle.Money;
        // The fixture's creep has 10 hit points, so the first attack of 50 kills it. The second
        // attack and the direct Destroyed call reach a creep that is already dead and must not add
        // another 3.
        creep.ApplyAttack(new AttackInfo(50));
        creep.ApplyAttack(new AttackInfo(50));
        creep.Destroyed(true, true);
        Assert.Equal(money + 3, battle.Money);
        Assert.Empty(SpawnManager.GetActiveUnitList());
    }

    [Fact]
    public void A_creep_on_a_looping_route_that_warps_costs_life_every_lap_and_never_leaves()
    {
        var route = battle.Route(true, new Vector3(0, 0, 0), new Vector3(2, 0, 0), new Vector3(2, 0, 2));
        route.warpToStart = true;
        var creep = Walker(route);
        // Two legs of 2 at speed 5 take about 0.8 s, and the warp saves the walk back, so 3.1 s
        // leaves room for more than the two laps that the bound of 8 asks for.
        battle.Run(3.1f);
        Assert.True(battle.Level.life <= 8);
        Assert.True(creep.SceneObject.Exists());
        Assert.Contains(creep, SpawnManager.GetActiveUnitList());
    }

    [Theory]
    [InlineData(-1f, 10f)]
    [InlineData(0f, 10f)]
    [InlineData(25f, 25f)]
    public void An_override_of_zero_or_less_restores_the_template_health(float value, float hp)
    {
        var creep = battle.Creep(Vector3.Zero, hp: 10);
        // Starting from 40 makes the restore visible: -1 and 0 must bring back the 10 the creep
        // was created with, while 25 simply replaces the 40.
        creep.SetHP(40);
        creep.SetHP(value);
        Assert.Equal(hp, creep.statsList[0].hp);
        // cachedHP keeps the 10 through each override, which is what lets ResetHP return to it
        // even after 25.
        Assert.Equal(10f, creep.cachedHP);
        creep.ResetHP();
        Assert.Equal(10f, creep.statsList[0].hp);
    }

    [Theory]
    [InlineData(1f, 11)]
    [InlineData(0f, 10)]
    public void Death_gives_life_by_its_chance(float chance, int life)
    {
        // With the cap off, life is free to rise from 10 to 11. Chances of 1 and 0 leave nothing
        // to the random draw.
        battle.Level.capLife = false;
        var creep = battle.Creep(Vector3.Zero, setup: c =>
        {
            c.lifeGainedOnDestroyedChance = chance;
            c.lifeGainedOnDestroyed = 1;
        });
        creep.Destroyed(true, true);
        Assert.Equal(life, battle.Level.life);
    }

    [Fact]
    public void A_released_creep_continues_its_parents_way_on_its_parents_side()
    {
        var template = new SceneObject("Spawnling");
        var t = template.AddComponent<UnitCreep>();
        t.statsList[0].hp = 3;
        t.rscGainOnDestroyed = [1];
        var route = battle.Route(false, new Vector3(0, 0, 0), new Vector3(6, 0, 0), new Vector3(6, 0, 6));
        var parent = Walker(route, speed: 2, setup: c =>
        {
            c.spawnOnDestroyed = t;
            c.sodCount = 2;
        });
        // Set on the parent only; the template is given no tag, so children that carry this one
        // took it from the parent.
        parent.Tag = "Client_Creep";
        // One second at speed 2 leaves the parent about 2 along the first leg of 6, well between
        // two waypoints, so children placed at a waypoint would fail the distance check.
        battle.Run(1f);
        // Taken before Destroyed, while the parent is still in play, as the reference for where
        // its children may appear.
        var at = parent.GetPos();
        parent.Destroyed(false, true);
        var subs = SpawnManager.GetActiveUnitList().OfType<UnitCreep>().ToList();
        Assert.Equal(2, subs.Count);
        Assert.All(subs, s =>
        {
            Assert.Equal("Client_Creep", s.Tag);
            Assert.Same(route, s.path);
            // The children share the parent's route and waypoint indices instead of starting over
            // with a path of their own.
            Assert.Equal((parent.wpIdx, parent.subWpIdx, false), (s.wpIdx, s.subWpIdx, s.ownPath));
            Assert.Equal(3f, s.hp);
            // Children may be spread up to 0.5 from the parent, but only along X, the direction of
            // this leg; the next check holds Z to four decimals.
            Assert.InRange(Vector3.Distance(at, s.GetPos()), 0f, 0.5f);
            Assert.Equal(at.Z, s.GetPos().Z, 4);
        });
    }

    /// <summary>
    /// Three short paths that start at Z 0, 5 and 9, so a creep's position alone reveals which one
    /// it was given. customPathIndex starts at 0.
    /// </summary>
    private sealed class Routes : IDesignerPaths
    {
        public IReadOnlyList<List<Vector3>> Paths { get; } = [[new(0, 0, 0), new(1, 0, 0)], [new(0, 0, 5), new(1, 0, 5)], [new(0, 0, 9), new(1, 0, 9)]];

        public int customPathIndex { get; set; }

        public IReadOnlyCollection<int> pathPointNodeID => [];
    }

    /// <summary>
    /// The three ways of choosing lead to different paths: inRow gives path 0 and wins when both
    /// flags are set, randomInRow alone gives the first entry of randomInRowList, 2, and with
    /// neither the creep's own randomPathIndex, 1, decides.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 2)]
    [InlineData(true, true, 0)]
    [InlineData(false, false, 1)]
    public void A_designer_path_creep_walks_the_path_whose_start_the_spawner_chose(bool inRow, bool randomInRow, int path)
    {
        var routes = new Routes();
        BattleLinks.DesignerPaths = routes;
        battle.Spawner.inRow = inRow;
        battle.Spawner.randomInRow = randomInRow;
        battle.Spawner.randomInRowList = [2, 0, 1];
        try
        {
            var route = battle.Route(false, new Vector3(0, 0, 0), new Vector3(1, 0, 0));
            var creep = battle.Creep(Vector3.Zero, setup: c => c.randomPathIndex = 1);
            creep.Init(0, route, -1, -1, true, false, null, null, true);
            Assert.Same(routes.Paths[path], creep.subPath);
            // The creep was created at the origin, so for paths 1 and 2 this shows that Init moved
            // it to the path's start.
            Assert.Equal(routes.Paths[path][0], creep.GetPos());
        }
        finally
        {
            // Cleared in finally, so that a failed assertion does not leave these paths in place
            // for later tests.
            BattleLinks.DesignerPaths = null;
        }
    }

    [Fact]
    public void A_creep_released_after_the_spawner_moved_to_another_designer_path_stays_on_its_parents_and_drops_no_energy()
    {
        var routes = new Routes();
        BattleLinks.DesignerPaths = routes;
        try
        {
            var child = new SceneObject("Spawnling").AddComponent<UnitCreep>();
            child.rscGainOnDestroyed = [1];

            // Every copy in the pool once dropped energy as a wave creep.
            var used = Enumerable.Range(0, 3).Select(_ => ObjectPoolManager.Spawn(child.SceneObject, Vector3.Zero, Quaternion.Identity)!).ToList();
            // All three copies are out at once before any goes back, so they are distinct objects,
            // each returned to the pool with the flag still set.
            used.ForEach(static o => o.GetComponent<UnitCreep>()!.dropEnergy = true);
            used.ForEach(static o => ObjectPoolManager.Unspawn(o));
            var route = battle.Route(false, new Vector3(0, 0, 0), new Vector3(1, 0, 0));
            var parent = battle.Creep(Vector3.Zero, setup: c => (c.spawnOnDestroyed, c.sodCount) = (child, 1));
            parent.Init(0, route, -1, -1, true, false, null, null, true);
            // Set on the parent too, so the final check also fails if a child copies the flag from
            // it.
            parent.dropEnergy = true;
            // The parent took path 0 while the index was 0. A child that read the index again on
            // release would land on path 2.
            routes.customPathIndex = 2;
            parent.Destroyed(false, true);

            var sub = Assert.Single(SpawnManager.GetActiveUnitList().OfType<UnitCreep>());
            // Proves that the child is one of the flagged copies; with a fresh object the
            // dropEnergy check would show nothing.
            Assert.Contains(sub.SceneObject, used);
            Assert.Same(routes.Paths[0], sub.subPath);
            Assert.False(sub.dropEnergy);
        }
        finally
        {
            BattleLinks.DesignerPaths = null;
        }
    }

    [Fact]
    public void A_support_creep_buffs_its_neighbours_and_its_buff_leaves_when_it_dies()
    {
        var friend = battle.Creep(new Vector3(1, 0, 0));
        var leader = battle.Creep(Vector3.Zero, setup: c =>
        {
            c.isSupport = true;
            c.prefabID = 8;
            // The friend stands 1 away, inside this range of 2.
            c.statsList[0].attackRange_Support = 2;
            c.statsList[0].effectOnHitIDList_Support = [31];
        });
        battle.Run(0.04f);
        // The fixture's speed of 3 is doubled to 6 for the friend, while the leader stays at 3
        // because its buff does not reach itself.
        Assert.Equal(6f, friend.GetSpeed());
        Assert.Equal(3f, leader.GetSpeed());
        leader.Destroyed(false, true);
        battle.Run(0.04f);
        Assert.Equal(3f, friend.GetSpeed());
        Assert.Empty(friend.supportSrcList);
    }

    [Fact]
    public void A_standing_creep_stays_put_but_still_turns_to_its_target()
    {
        var route = battle.Route(false, new Vector3(0, 0, 0), new Vector3(0, 0, 4), new Vector3(4, 0, 4));
        // A multiplier of 0 brings the speed to 0 whatever the base speed is.
        var creep = Walker(route, setup: c => c.speedMultiplier = 0);
        creep.targetPos = new Vector3(4, 0, 0);
        battle.Run(0.1f);
        Assert.Equal(Vector3.Zero, creep.GetPos());
        // The heading checked is +Z, where the route's next waypoint lies, although targetPos was
        // set by hand to +X.
        Assert.Equal(1f, Vector3.Dot(creep.Transform.Forward, Vector3.UnitZ), 3);
    }

    [Fact]
    public void The_walk_plays_at_the_ground_speed_and_stands_switched_off_through_a_stun()
    {
        var route = battle.Route(false, new Vector3(0, 0, 0), new Vector3(0, 0, 40));
        UnitCreep creep = null!;
        Animator animator = null!;
        // Assembled by hand instead of through battle.Creep, because the creep needs an Animator
        // whose controller has a Speed parameter, reached through animatorT.
        battle.World.Batch(() =>
        {
            var o = battle.World.Create("Creep");
            o.Tag = "Server_Creep";
            animator = o.AddComponent(new Animator { Controller = new AnimatorController().Float("Speed").State("Walk", new AnimationClip("walk", 1f, loop: true)) });
            creep = o.AddComponent<UnitCreep>();
            creep.animatorT = o.Transform;
            creep.statsList[0].speed = 2.5f;
        });
        // A creep made without the fixture has to be put on the active list here, before Init.
        SpawnManager.AddActiveUnit(creep);
        creep.Init(0, route, -1, -1, true, false, null, null, false);
        battle.Run(0.1f);
        Assert.Equal((2.5f, true), (animator.GetFloat("Speed"), animator.Enabled));

        var stun = new Effect { prefabID = 32, stun = true, duration = 1f };
        stun.stats.Reset(false);
        creep.ApplyEffect(stun);
        battle.Run(0.1f);
        Assert.Equal((0f, false), (animator.GetFloat("Speed"), animator.Enabled));

        creep.Destroyed(true, true);
        // The stun of 1 s has run for only about 0.1 s, so it is death, not the end of the stun,
        // that switches the animator on again.
        Assert.True(animator.Enabled, "the fall plays");
    }
}
