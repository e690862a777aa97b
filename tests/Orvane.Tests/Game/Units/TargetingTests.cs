/*
 * Checks which creeps a tower picks, keeps and drops, and how its attacks and salvos are spread
 * over muzzles and targets. Gun builds a tower with a fast shot and range 5, and Walk adds creeps
 * whose route measures are set by hand. Many tests call ScanForTarget directly and read
 * attackTargetList, so no time passes; those about damage or spacing go through battle.Run
 * instead. Candidates are considered in the order they were registered, so the order in which
 * creeps are created matters in several tests.
 */
using System.Numerics;
using Orvane.Engine.Scenes;
using Orvane.Game.Core;
using Orvane.Game.Units;
using Orvane.Game.Units.Waves;
using Orvane.Tests.Game.Fixtures;

namespace Orvane.Tests.Game.Units;

public sealed class TargetingTests : IDisposable
{
    private readonly Battle battle = new();

    public void Dispose() => battle.Dispose();

    /// <summary>A creep whose route measures a test sets by hand.</summary>
    private sealed class Walker : UnitCreep
    {
        /// <summary>
        /// The overrides below return these fields unchanged, so a test can create ties between
        /// creeps without laying out a real path.
        /// </summary>
        public float dist;
        public int wp;
        public int sub;
        public float toTarget;

        public override float GetPathDist() => dist;

        public override int GetWPIdx() => wp;

        public override int GetSubWPIdx() => sub;

        public override float GetDistToTargetPos() => toTarget;
    }

    /// <summary>
    /// Does by hand what makes a creep visible to towers here: the tag, the kind and the entry in
    /// the active list. Calls must follow the candidate order a test relies on.
    /// </summary>
    private Walker Walk(Vector3 at, float dist, int wp = 0, int sub = 0, float toTarget = 0, float hp = 10)
    {
        var o = battle.World.Create("Walker");
        o.Tag = "Server_Creep";
        o.Transform.Position = at;
        var w = o.AddComponent<Walker>();
        w.id = ENEMY_TYPE.DEFAULT;
        (w.dist, w.wp, w.sub, w.toTarget, w.hp) = (dist, wp, sub, toTarget, hp);
        SpawnManager.AddActiveUnit(w);
        return w;
    }

    /// <summary>
    /// setup runs last, so a test can replace the shot, the range or anything else set here.
    /// </summary>
    private UnitTower Gun(Action<UnitTower>? setup = null) => battle.Tower(Vector3.Zero, t =>
    {
        t.shootObject = Battle.ShotTemplate(setup: s => s.speed = 100);
        t.statsList[0].attackRange = 5;
        setup?.Invoke(t);
    });

    [Fact]
    public void A_creep_the_mask_excludes_is_dropped_and_never_picked_again_so_the_tower_fires_at_the_next()
    {
        var camo = battle.Creep(new Vector3(1, 0, 0), kind: ENEMY_TYPE.CAMO);
        var plain = battle.Creep(new Vector3(2, 0, 0));
        var gun = Gun(t => t.targetMode = Unit._TargetMode.NearestToSelf);
        // The camo creep is put in the list as if it were a target already held. It is also the
        // nearer one, so after being dropped it would be picked again at once if the scan did not
        // apply the mask.
        gun.attackTargetList.Add(camo);
        battle.Run(0.1f);
        Assert.Equal([plain], gun.attackTargetList);
        Assert.Equal(8f, plain.hp);
        Assert.Equal(10f, camo.hp);
    }

    [Fact]
    public void A_kept_target_is_not_listed_twice()
    {
        var only = battle.Creep(new Vector3(1, 0, 0));
        // Two of the three places stay open after the kept target, which is what could tempt the
        // scan to list the same creep again.
        var gun = Gun(t => t.targetCountPerAttack = 3);
        gun.attackTargetList.Add(only);
        gun.ScanForTarget();
        Assert.Equal([only], gun.attackTargetList);
    }

    [Fact]
    public void A_tower_keeps_its_target_while_it_stays_valid()
    {
        var first = battle.Creep(new Vector3(3, 0, 0));
        var gun = Gun(t => t.targetMode = Unit._TargetMode.NearestToSelf);
        gun.ScanForTarget();
        var nearer = battle.Creep(new Vector3(1, 0, 0));
        gun.ScanForTarget();
        Assert.Equal([first], gun.attackTargetList);
        // The move to 9 puts the first creep beyond range 5. Only now may the nearer one take its
        // place, although it won by distance before.
        first.Transform.Position = new Vector3(9, 0, 0);
        gun.ScanForTarget();
        Assert.Equal([nearer], gun.attackTargetList);
    }

    /// <summary>
    /// The number is the index of the expected walker. For NearestToDestination, a, b and c tie at
    /// distance 5, waypoint 2 leaves b and c, and the shorter way to the next point, 1 against 2,
    /// leaves c. NearestToSpawn takes the longest distance, 9, which is d.
    /// </summary>
    public static TheoryData<Unit._TargetMode, int> Modes => new()
    {
        // Candidates in order: a (dist 5, wp 1), b (dist 5, wp 2), c (dist 5, wp 2, nearer its point), d (dist 9).
        { Unit._TargetMode.NearestToDestination, 2 },
        { Unit._TargetMode.NearestToSpawn, 3 },
        { Unit._TargetMode.MostHP, 1 },
        { Unit._TargetMode.LeastHP, 3 },
        { Unit._TargetMode.NearestToSelf, 0 },
    };

    [Theory]
    [MemberData(nameof(Modes))]
    public void Each_target_mode_picks_by_its_measure_and_tie_breaks(Unit._TargetMode mode, int expected)
    {
        // Listed first, two creeps no tower may target would win by every measure: the pick passes them over.
        Walk(new Vector3(0.5f, 0, 0), 1, hp: 50).canBeTargeted = false;
        // Between them the two cover the modes: the one before has the shortest path, the most hit
        // points and the nearest place, and this one has the longest path and the fewest hit
        // points.
        Walk(new Vector3(4.5f, 0, 0), 20, hp: 0.5f).canBeTargeted = false;
        Walker[] w =
        [
            Walk(new Vector3(1, 0, 0), 5, wp: 1, toTarget: 1, hp: 6),
            Walk(new Vector3(2, 0, 0), 5, wp: 2, toTarget: 2, hp: 9),
            Walk(new Vector3(3, 0, 0), 5, wp: 2, toTarget: 1, hp: 6),
            Walk(new Vector3(4, 0, 0), 9, hp: 2),
        ];
        var gun = Gun(t => t.targetMode = mode);
        gun.ScanForTarget();
        Assert.Equal([w[expected]], gun.attackTargetList);
    }

    [Fact]
    public void Most_hit_points_never_picks_a_creep_with_nothing_left()
    {
        // The spent creep is registered first, so a search that starts from the first candidate
        // without checking its hit points would have it as its opening best.
        Walk(new Vector3(1, 0, 0), 5, hp: 0.0001f).hp = -1;
        var gun = Gun(t =>
        {
            t.targetMode = Unit._TargetMode.MostHP;
            t.targetCountPerAttack = 1;
        });
        var alive = Walk(new Vector3(2, 0, 0), 5, hp: 1);
        // This creep ties with alive at 1 hit point. Having been registered later, it must lose.
        Walk(new Vector3(3, 0, 0), 5, hp: 1);
        gun.ScanForTarget();
        Assert.Equal([alive], gun.attackTargetList);
    }

    /// <summary>
    /// A field of 90 reaches 45 degrees to either side, so 30 is kept and 60 is dropped. An angle
    /// of 0 sets no limit, just like 360: a creep at 170 is kept in both cases.
    /// </summary>
    [Theory]
    [InlineData(90f, 30f, true)]
    [InlineData(90f, 60f, false)]
    [InlineData(360f, 170f, true)]
    [InlineData(0f, 170f, true)]
    public void A_field_of_view_keeps_only_creeps_within_half_its_angle(float fov, float bearing, bool kept)
    {
        // The bearing is measured from the +Z axis towards +X: 30 degrees at distance 3 gives
        // about (1.5, 0, 2.6).
        var a = bearing * MathF.PI / 180f;
        var creep = battle.Creep(new Vector3(MathF.Sin(a) * 3, 0, MathF.Cos(a) * 3));
        var gun = Gun(t => t.targetingFov = fov);
        gun.ScanForTarget();
        Assert.Equal(kept, gun.attackTargetList.Contains(creep));
    }

    [Fact]
    public void Only_the_last_muzzle_carries_the_attack_and_shots_leave_a_spacing_apart()
    {
        var creep = battle.Creep(new Vector3(3, 0, 0), hp: 20);
        var gun = Gun(t =>
        {
            // At speed 1 the shots need about 3 s to reach the creep, so all three are still in
            // flight when they are counted at 0.6 s.
            t.shootObject = Battle.ShotTemplate(setup: s => s.speed = 1);
            for (var i = 0; i < 3; i++)
            {
                var m = battle.World.Create("Muzzle");
                m.Transform.SetParent(t.Transform);
                t.shootPoint.Add(m.Transform);
            }

            t.shootPointSpacing = 0.2f;
            t.statsList[0].cooldown = 10;
        });
        battle.Run(0.6f);
        var times = battle.World.Live<ShootObject>().Where(static s => s.shot).Select(static s => s.shootTime).Order().ToList();
        Assert.Equal(3, times.Count);

        // A game-time wait resumes on a step at or just past its end: within two steps of the spacing.
        Assert.InRange(times[1] - times[0], 0.19f, 0.25f);
        Assert.InRange(times[2] - times[1], 0.19f, 0.25f);
        battle.Run(3.5f);
        // Three shots arrive but the creep loses 2 hit points and not 6, because the first two
        // muzzles fire without an attack.
        Assert.Equal(18f, creep.hp);
    }

    private static void Salvo(UnitTower t, ShootObject shot)
    {
        t.shootObject = shot;
        t.isTurret = false;
    }

    [Fact]
    public void The_salvo_fires_at_the_first_half_of_the_live_creeps_and_skips_those_gone_meanwhile()
    {
        var creeps = Enumerable.Range(0, 5).Select(i => battle.Creep(new Vector3(i, 0, 9))).ToList();
        var shot = Battle.ShotTemplate(ShootObject._Type.Long_Range);
        shot.SceneObject.AddComponent<LongRangeProjectile_Collider>();
        var hero = battle.Tower(Vector3.Zero, t => Salvo(t, shot));
        // A salvo needs myTower, which stays null on a tower that has not attacked, so it is set
        // by hand here.
        hero.myTower = hero;
        var aimed = new List<Unit>();
        hero.StartRoutine(hero.ArsenalShoot(1));
        Collect();

        // While the salvo waits, four creeps leave: the next index points past the end.
        foreach (var gone in creeps.Skip(1))
        {
            SpawnManager.RemoveActiveUnit(gone);
        }

        battle.Run(0.4f);
        Collect();
        // Half of five creeps gives the indexes 2, 1 and 0, taken downwards. Index 2 is fired
        // before the list shrinks, index 1 then finds a single creep listed and is skipped, and
        // index 0 still hits the one that stayed.
        Assert.Equal([creeps[2], creeps[0]], aimed);

        // Adds new targets in the order they are first seen. It sees just the shots aimed at the
        // moment of the call, so it runs once before the creeps leave and once after.
        void Collect()
        {
            foreach (var s in battle.World.Live<ShootObject>())
            {
                if (s.tgtUnit is { } u && !aimed.Contains(u))
                {
                    aimed.Add(u);
                }
            }
        }
    }

    [Fact]
    public void A_salvo_from_a_tower_that_never_attacked_logs_and_fires_nothing()
    {
        // A creep is present, so a lack of targets cannot be the reason that nothing is fired.
        battle.Creep(new Vector3(1, 0, 0));
        var shot = Battle.ShotTemplate(ShootObject._Type.Long_Range);
        shot.SceneObject.AddComponent<LongRangeProjectile_Collider>();
        var hero = battle.Tower(Vector3.Zero, t => Salvo(t, shot));
        hero.StartRoutine(hero.ArsenalShoot(1));
        battle.Run(0.1f);
        Assert.Contains("myTower is null! Make sure it is initialized.", battle.Logs);
        Assert.DoesNotContain(battle.World.Live<ShootObject>(), static s => s.shot);
    }
}
