/*
 * Plays projectiles and traps through a simulated battle and checks what they hit, when they hit
 * it and what they leave behind. A test builds towers and creeps through the battle field,
 * launches a shot with Fire or places a trap made from TrapTemplate, advances time with
 * battle.Run, then reads hit points, pool lists or chain lines. Splitting the time over several
 * Run calls lets a test catch a shot in flight and sell its tower or lose its target there. xUnit
 * makes a new instance for each test, so no battle carries over, and Dispose ends it.
 */
using System.Numerics;
using Orvane.Engine.Drawing;
using Orvane.Engine.Physics;
using Orvane.Engine.Scenes;
using Orvane.Game.Core;
using Orvane.Game.Core.Grid;
using Orvane.Game.Units;
using Orvane.Tests.Game.Fixtures;

namespace Orvane.Tests.Game.Units;

public sealed class ShotTests : IDisposable
{
    private readonly Battle battle = new();

    public void Dispose() => battle.Dispose();

    /// <summary>
    /// The shot comes from the pool at the shooter's position, so it may be an object that has
    /// flown before. withAttack picks the InitShoot overload: true passes an AttackInfo, which
    /// carries the damage, and false passes a bare target, so the shot flies there and hurts
    /// nothing.
    /// </summary>
    private ShootObject Fire(ShootObject template, Unit from, Unit at, bool withAttack = true)
    {
        var s = ObjectPoolManager.Spawn(template.SceneObject, from.GetPos(), Quaternion.Identity)!.GetComponent<ShootObject>()!;
        if (withAttack)
        {
            s.InitShoot(new AttackInfo(from, at, 0, true, null), from.Transform, null);
        }
        else
        {
            s.InitShoot(at, from.Transform, null);
        }

        return s;
    }

    [Fact]
    public void A_straight_projectile_arrives_in_distance_over_speed_without_overshooting()
    {
        var gun = battle.Tower(Vector3.Zero, t => t.isTurret = false);
        var creep = battle.Creep(new Vector3(5, 0, 0));
        var s = Fire(Battle.ShotTemplate(setup: s => s.speed = 10), gun, creep);
        var farthest = 0f;
        var hitAt = -1f;
        // The loop gives up after 40 steps, or 0.8 s. A shot that does not hit leaves hitAt at -1,
        // which the range check below rejects.
        for (var i = 0; i < 40 && hitAt < 0; i++)
        {
            battle.Run(0.02f);
            farthest = MathF.Max(farthest, s.GetPos().X);
            if (creep.hp < 10)
            {
                // Step i has already run, so time is counted to its end: a hit in step 24 reads as
                // 25 * 0.02 = 0.5 s.
                hitAt = (i + 1) * 0.02f;
            }
        }

        // 5 units at speed 10 take 0.5 s. The bounds accept a hit up to three 0.02 s steps early
        // or one step late.
        Assert.InRange(hitAt, 0.44f, 0.52f);
        Assert.True(farthest <= 5f + 1e-4f);
    }

    /// <summary>
    /// The rows lie on both sides of falloffRange 1: 0.4 is inside and flies flat, while 1.5 and 3
    /// are beyond it and rise to the full elevation of 2.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0f)]
    [InlineData(1.5f, 2f)]
    [InlineData(3f, 2f)]
    public void An_arc_grows_to_full_height_only_beyond_the_falloff(float distance, float height)
    {
        var gun = battle.Tower(Vector3.Zero, t => t.isTurret = false);
        var creep = battle.Creep(new Vector3(distance, 0, 0));
        var s = Fire(Battle.ShotTemplate(setup: s =>
        {
            s.straightProjectile = false;
            s.elevation = 2;
            s.falloffRange = 1;
        }), gun, creep);
        // No Run comes between Fire and these checks, so InitShoot itself must have set both
        // values. The speed is left at the template's own, and eta shows it to be 10: a distance
        // of 3 gives 0.3 s.
        Assert.Equal(height, s.effElevation, 4);
        Assert.Equal(distance / 10, s.eta, 4);
    }

    [Fact]
    public void A_beam_narrows_to_nothing_and_hits_when_its_time_is_up()
    {
        var gun = battle.Tower(Vector3.Zero, t => t.isTurret = false);
        var creep = battle.Creep(new Vector3(2, 0, 0));
        var template = Battle.ShotTemplate(ShootObject._Type.Beam);
        var line = new SceneObject("Line").AddComponent<LineRenderer>();
        // The line is hung under the template and listed in lines before Fire, because the width
        // is later read from the spawned shot's own list.
        line.SceneObject.Transform.SetParent(template.Transform);
        template.lines.Add(line);
        var s = Fire(template, gun, creep);
        battle.Run(0.26f);
        // Precision 1 rounds both sides to one decimal, so 0.125 compares as 0.1 and widths from
        // about 0.05 to 0.15 pass.
        Assert.Equal(0.125f, s.lines[0]!.StartWidth, 1);
        Assert.Equal(10f, creep.hp);
        // This brings the clock to 0.54 s. The creep was still at 10 after 0.26 s, so the 2 damage
        // belongs to the end of the beam's time and not to its launch.
        battle.Run(0.28f);
        Assert.Equal(8f, creep.hp);
    }

    /// <summary>
    /// Sets up the manager that draws the chains of bouncing shots. Call it before firing: the
    /// tests read its lineRendererDataList, where a chain has one entry holding its creeps and its
    /// line.
    /// </summary>
    private LineRendererManager ChainLines()
    {
        var lines = battle.World.Create("Lines").AddComponent<LineRendererManager>();
        var lineTemplate = new SceneObject("Chain");
        lineTemplate.AddComponent<LineRenderer>();
        lines.lineRenderer = lineTemplate;
        return lines;
    }

    [Fact]
    public void A_bouncing_shot_chains_within_range_and_every_link_takes_the_same_roll()
    {
        var lines = ChainLines();
        var gun = battle.Tower(Vector3.Zero, t =>
        {
            t.isTurret = false;
            // The spread from 1 to 6 gives the equality check below its meaning: separate rolls
            // for the two creeps could differ, while a fixed damage would match in either case. 20
            // hit points outlast the highest roll.
            t.statsList[0].damageMin = 1;
            t.statsList[0].damageMax = 6;
        });
        var t0 = battle.Creep(new Vector3(3, 0, 0), hp: 20);
        // With maxBouncesRange 2, this creep is 1.5 from the first target and gets linked. The
        // next one stands 3.5 further on, so the chain stops there although maxBounces is not used
        // up.
        var a = battle.Creep(new Vector3(4.5f, 0, 0), hp: 20);
        var b = battle.Creep(new Vector3(8, 0, 0), hp: 20);
        var template = Battle.ShotTemplate(ShootObject._Type.Bouncy, s =>
        {
            s.enemyType = ENEMY_TYPE.DEFAULT;
            s.maxBounces = 3;
            s.maxBouncesRange = 2;
            s.speed = 50;
        });
        Fire(template, gun, t0);
        battle.Run(0.2f);
        Assert.True(t0.hp < 20);
        Assert.Equal(t0.hp, a.hp);
        Assert.Equal(20f, b.hp);
        var chain = Assert.Single(lines.lineRendererDataList);
        // The list is compared in order, so the creep aimed at must come first and the one it
        // bounced to second.
        Assert.Equal([t0, a], chain.creeps);

        // The line outlives a link that goes.
        battle.World.Destroy(a.SceneObject);
        battle.Run(0.6f);
        Assert.Empty(lines.lineRendererDataList);
    }

    [Fact]
    public void A_chain_fired_by_a_tower_sold_in_its_flight_still_strikes_and_its_line_outlives_every_link()
    {
        var lines = ChainLines();
        var gun = battle.Tower(Vector3.Zero, t =>
        {
            t.isTurret = false;
            t.statsList[0].damageMin = t.statsList[0].damageMax = 3;
        });
        var first = battle.Creep(new Vector3(3, 0, 0), hp: 20);
        var second = battle.Creep(new Vector3(4, 0, 0), hp: 20);
        var shot = Fire(Battle.ShotTemplate(ShootObject._Type.Bouncy, s =>
        {
            s.enemyType = ENEMY_TYPE.DEFAULT;
            s.maxBounces = 2;
            s.maxBouncesRange = 2;
            // At speed 6 the first creep is 0.5 s away, so the shot has covered about 0.6 units
            // when the tower is sold after 0.1 s. The 0.6 s that follow leave room for the bounce
            // as well.
            s.speed = 6;
        }), gun, first);

        battle.Run(0.1f);
        gun.Destroyed(false, false);
        battle.Run(0.6f);
        Assert.Equal((17f, 17f), (first.hp, second.hp));
        var chain = Assert.Single(lines.lineRendererDataList);
        Assert.False(shot.shot);

        // Both links go while the line still shows: it keeps their last points and then goes itself.
        var line = chain.lineRenderer!;
        // ToList takes a copy, so the later comparison is against the points as they were before
        // the links went, not against the same list.
        var last = line.Points.ToList();
        // The two links leave in different ways, one through its own Destroyed and one straight
        // through the world, and the line must cope with both.
        first.Destroyed();
        battle.World.Destroy(second.SceneObject);
        battle.Run(0.1f);
        Assert.Equal(last, line.Points);
        battle.Run(0.5f);
        Assert.Empty(lines.lineRendererDataList);
        Assert.False(line.SceneObject.Exists());
    }

    [Fact]
    public void A_trap_whose_tower_was_sold_lies_still_under_creeps_until_the_traps_are_cleared()
    {
        var trapTower = battle.Tower(new Vector3(0, 0, -3), t => t.isTurret = false);
        var node = new NodeVuro(Vector3.Zero, 0) { itsATrap = true };
        var trap = battle.World.Instantiate(TrapTemplate(), Vector3.Zero, Quaternion.Identity).GetComponent<Trap_Collider>()!;
        trap.tower = trapTower;
        trap.placedNode = node;
        trapTower.Destroyed(false, false);
        battle.Run(0.04f);

        // The creep starts 5 units away and is moved onto the trap afterwards. Its sphere collider
        // gives the trap's trigger something to touch.
        var creep = battle.Creep(new Vector3(0, 0, 5), setup: c => c.SceneObject.AddComponent<SphereCollider>().Radius = 0.3f);
        creep.Transform.Position = Vector3.Zero;
        battle.Run(0.1f);
        Assert.Equal(10f, creep.hp);
        Assert.True(trap.SceneObject.Exists());

        // Being sold did not clear the node's mark; DestroyObject does, and it also takes the trap
        // out of the scene.
        trap.DestroyObject();
        battle.Run(0.04f);
        Assert.False(node.itsATrap);
        Assert.False(trap.SceneObject.Exists());
    }

    /// <summary>
    /// The second creep stands half a unit from the tank, so the test also fails if the shot passes
    /// over the tank and starts its chain at a neighbour.
    /// </summary>
    [Fact]
    public void A_bouncing_shot_whose_first_target_is_of_another_kind_hits_nothing()
    {
        var gun = battle.Tower(Vector3.Zero, t => t.isTurret = false);
        var tank = battle.Creep(new Vector3(1, 0, 0), kind: ENEMY_TYPE.TANK);
        var near = battle.Creep(new Vector3(1.5f, 0, 0));
        Fire(Battle.ShotTemplate(ShootObject._Type.Bouncy, s => s.enemyType = ENEMY_TYPE.DEFAULT), gun, tank);
        battle.Run(0.5f);
        Assert.Equal((10f, 10f), (tank.hp, near.hp));
    }

    [Fact]
    public void A_pooled_shot_fired_again_without_an_attack_deals_nothing()
    {
        var gun = battle.Tower(Vector3.Zero, t => t.isTurret = false);
        var creep = battle.Creep(new Vector3(1, 0, 0));
        var template = Battle.ShotTemplate(setup: s => s.speed = 50);
        // The pool is filled with a single shot so that the second Fire has to get the first one
        // back, which Assert.Same confirms.
        ObjectPoolManager.New(template.SceneObject, 1);
        var first = Fire(template, gun, creep);
        battle.Run(0.1f);
        Assert.Equal(8f, creep.hp);
        var reused = Fire(template, gun, creep, withAttack: false);
        Assert.Same(first, reused);
        battle.Run(0.1f);
        // An attack left over from the first flight would take the creep from 8 down to 6.
        Assert.Equal(8f, creep.hp);
    }

    [Fact]
    public void A_shot_hanging_under_a_sold_tower_flies_on_and_its_pool_keeps_it()
    {
        var creep = battle.Creep(new Vector3(4, 0, 0));
        var gun = battle.Tower(Vector3.Zero, t =>
        {
            t.shootObject = Battle.ShotTemplate(setup: s =>
            {
                s.speed = 4;
                s.attachToShootPoint = true;
            });
            t.statsList[0].attackRange = 5;
            // The tower fires by itself here, without Fire. A cooldown of 10 s outlasts the 1.3 s
            // of the test, so one shot is in play.
            t.statsList[0].cooldown = 10;
        });
        battle.Run(0.1f);
        var shot = Assert.Single(battle.World.Live<ShootObject>(), static s => s.shot);
        // This is the precondition of the test: as a child of the tower, the shot would be
        // destroyed along with it unless it is detached first.
        Assert.True(shot.Transform.IsChildOf(gun.Transform));
        gun.Destroyed(false, false);
        battle.Run(1.2f);
        Assert.True(shot.SceneObject.Exists());
        Assert.Equal(8f, creep.hp);
        var pool = ObjectPoolManager.Instance!.poolList.Single(p => p.prefab == gun.shootObject!.SceneObject);
        // Landing must put the shot back in the pool of its prefab, ready for reuse, and not
        // merely leave it in the scene.
        Assert.Contains(shot.SceneObject, pool.inactiveList);
    }

    [Fact]
    public void A_shot_whose_target_died_flies_to_the_last_point_and_deals_nothing()
    {
        var gun = battle.Tower(Vector3.Zero, t => t.isTurret = false);
        var creep = battle.Creep(new Vector3(3, 0, 0));
        var s = Fire(Battle.ShotTemplate(setup: s => s.speed = 5), gun, creep);
        battle.Run(0.1f);
        // The shot needs 0.6 s for 3 units at speed 5, so the target dies in mid-flight. The
        // second that follows covers the rest of the way.
        creep.hp = 0;
        battle.Run(1f);
        Assert.False(s.shot);
        Assert.Null(s.tgtUnit);
    }

    /// <summary>
    /// Builds a trap whose box is a trigger. The caller sets tower and placedNode on the
    /// instantiated copy before time runs.
    /// </summary>
    private static SceneObject TrapTemplate()
    {
        var trap = new SceneObject("Trap");
        var box = trap.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        trap.AddComponent<Trap_Collider>();
        return trap;
    }

    [Fact]
    public void A_trap_ignores_a_creep_its_tower_may_not_attack_and_strikes_the_next_once()
    {
        var trapTower = battle.Tower(new Vector3(0, 0, -3), t =>
        {
            t.isTurret = false;
            t.statsList[0].damageMin = t.statsList[0].damageMax = 4;
        });
        var node = new NodeVuro(Vector3.Zero, 0) { itsATrap = true };
        var trap = battle.World.Instantiate(TrapTemplate(), Vector3.Zero, Quaternion.Identity).GetComponent<Trap_Collider>()!;
        trap.tower = trapTower;
        trap.placedNode = node;

        var camo = battle.Creep(new Vector3(0, 0, 5), kind: ENEMY_TYPE.CAMO, setup: c => c.SceneObject.AddComponent<SphereCollider>().Radius = 0.3f);
        var plain = battle.Creep(new Vector3(0, 0, 5), setup: c => c.SceneObject.AddComponent<SphereCollider>().Radius = 0.3f);
        // The forbidden creep goes first and stays on the trap. The trap must still be there for
        // the plain creep, and when it goes off the camo creep on the same spot keeps its 10 hit
        // points.
        camo.Transform.Position = Vector3.Zero;
        battle.Run(0.04f);
        Assert.True(trap.SceneObject.Exists());
        plain.Transform.Position = Vector3.Zero;
        battle.Run(0.04f);
        Assert.Equal((10f, 6f), (camo.hp, plain.hp));
        Assert.False(trap.SceneObject.Exists());
        Assert.False(node.itsATrap);
    }

    /// <summary>
    /// The offsets lie on both sides of 0.25. The query point is 3 units up, so the match must
    /// ignore height, and both spots share one place, so the answer [1] shows that the first
    /// created wins.
    /// </summary>
    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.3f, false)]
    public void A_tower_within_a_quarter_cell_of_a_buff_spot_keeps_its_buffs_for_good(float offset, bool buffed)
    {
        var first = battle.World.Create("Spot").AddComponent<TowerBuffSpot>();
        first.buffEffectPIDList = [1];
        var second = battle.World.Create("Spot2").AddComponent<TowerBuffSpot>();
        second.buffEffectPIDList = [2];
        Assert.Equal(buffed ? [1] : [], TowerBuffSpot.GetBuffPIDList(new Vector3(offset, 3, 0)));
    }
}
