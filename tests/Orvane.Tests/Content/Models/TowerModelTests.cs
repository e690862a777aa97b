/*
 * Checks the tower and hero models against what the game and its animations look up by name. The
 * two theories run once per TOWER_TYPE value and walk all levels of that kind, while the two facts
 * build single models. ModelMeasure finds parts and measures size and triangles on the built
 * object directly. Only the last test instantiates a model in a World, because its animator has to
 * be advanced frame by frame.
 */
using System.Numerics;
using Orvane.Content.Models;
using Orvane.Engine.Animation;
using Orvane.Engine.Scenes;
using Orvane.Game.Units;

namespace Orvane.Tests.Content.Models;

public class TowerModelTests
{
    /// <summary>
    /// Read from the enum, so a new tower kind is tested without an edit here.
    /// </summary>
    public static TheoryData<TOWER_TYPE> Kinds() => [.. Enum.GetValues<TOWER_TYPE>()];

    /// <summary>
    /// Kinds that must have a Turret part; the check below also demands that the other kinds have
    /// none.
    /// </summary>
    private static readonly TOWER_TYPE[] Aiming = [TOWER_TYPE.BASIC_TOWER, TOWER_TYPE.ROCKET_TOWER, TOWER_TYPE.LONG_RANGE_PROJECTILE_TOWER];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_level_has_the_parts_the_rules_use_and_stays_in_budget(TOWER_TYPE kind)
    {
        foreach (var tower in TowerModels.AllLevels(kind))
        {
            Assert.NotNull(ModelMeasure.Find(tower, "Body"));
            Assert.Equal(Aiming.Contains(kind), ModelMeasure.Find(tower, "Turret") is not null);
            if (kind != TOWER_TYPE.BLOCK)
            {
                Assert.NotNull(ModelMeasure.Find(tower, "Muzzle"));
            }

            var controller = tower.GetComponent<Animator>()!.Controller!;
            foreach (var state in new[] { "Idle", "Build", "Attack", "Upgrade" })
            {
                Assert.True(controller.IndexOf(state) >= 0, $"{tower.Name} lacks the state {state}");
            }

            var triangles = ModelMeasure.Triangles(tower);
            Assert.InRange(triangles, 150, 1500);
            var size = ModelMeasure.Size(tower);
            // Footprint may exceed one unit by 0.05 on X and Z; height has no limit here.
            Assert.True(size.X <= 1.05f && size.Z <= 1.05f, $"{tower.Name} spills out of its cell: {size}");
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_visual_level_is_bigger_or_richer_than_the_one_before(TOWER_TYPE kind)
    {
        var levels = TowerModels.AllLevels(kind);
        for (var i = 1; i < levels.Count; i++)
        {
            var (before, after) = (levels[i - 1], levels[i]);
            // Either kind of growth is enough: 0.02 more height, or over 5% more triangles, so 400
            // must become at least 421.
            var grewTaller = ModelMeasure.Size(after).Y > ModelMeasure.Size(before).Y + 0.02f;
            var grewRicher = ModelMeasure.Triangles(after) > ModelMeasure.Triangles(before) * 1.05f;
            Assert.True(grewTaller || grewRicher, $"{after.Name} does not grow on {before.Name}");
            // A level that only grew richer may still lose up to 0.01 of height.
            Assert.True(ModelMeasure.Size(after).Y >= ModelMeasure.Size(before).Y - 0.01f, $"{after.Name} is shorter than {before.Name}");
        }
    }

    [Fact]
    public void Heroes_aim_and_fire_from_their_weapon()
    {
        foreach (var hero in new[] { TowerModels.StunHero(), TowerModels.SalvoHero(4) })
        {
            var muzzle = ModelMeasure.Find(hero, "Muzzle")!;
            // The muzzle must hang below the turret in the hierarchy, so that it turns with it.
            Assert.True(muzzle.Transform.IsChildOf(ModelMeasure.Find(hero, "Turret")!.Transform));
            Assert.InRange(ModelMeasure.Triangles(hero), 300, 1500);
        }
    }

    [Fact]
    public void A_built_tower_pops_up_then_recoils_on_an_attack_and_settles_back()
    {
        var world = new World { Strict = true };
        var tower = world.Instantiate(TowerModels.Build(TOWER_TYPE.BASIC_TOWER, 3));
        var animator = tower.GetComponent<Animator>()!;
        var body = ModelMeasure.Find(tower, "Body")!.Transform;
        var barrel = ModelMeasure.Find(tower, "Barrel")!.Transform;
        // Taken before the first frame, while no animation has moved the barrel yet.
        var rest = barrel.LocalPosition;

        world.Frame(0.05f);
        Assert.Equal("Build", animator.CurrentState.Name);
        Assert.NotEqual(Vector3.One, body.LocalScale);
        // One more second of frames, within which Build has to end.
        for (var i = 0; i < 60; i++)
        {
            world.Frame(1f / 60f);
        }

        Assert.Equal("Idle", animator.CurrentState.Name);
        animator.SetTrigger("Attack");
        world.Frame(1f / 60f);
        world.Frame(1f / 60f);
        Assert.Equal("Attack", animator.CurrentState.Name);
        Assert.True(barrel.LocalPosition.Z < rest.Z - 0.03f, "the barrel kicks back");
        // Forty frames are about 0.67 seconds, the time allowed for the recoil to end and the
        // barrel to return.
        for (var i = 0; i < 40; i++)
        {
            world.Frame(1f / 60f);
        }

        Assert.Equal("Idle", animator.CurrentState.Name);
        Assert.True(Vector3.Distance(rest, barrel.LocalPosition) < 1e-3f);
    }
}
