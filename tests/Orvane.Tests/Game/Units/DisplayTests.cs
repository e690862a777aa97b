/*
 * Checks what the player sees of units: the direction and frame of a creep's sprite, its damage
 * model, and the ring or arc that marks a tower's range. Sector choice, damage state and ring
 * geometry are computed on a direct call, so those tests need no game time. Frame cycling and a
 * ring that follows its tower happen as battle.Run advances the battle.
 */
using System.Numerics;
using Orvane.Engine.Drawing;
using Orvane.Engine.Scenes;
using Orvane.Game.Units;
using Orvane.Game.Units.Placement;
using Orvane.Tests.Game.Fixtures;

namespace Orvane.Tests.Game.Units;

public sealed class DisplayTests : IDisposable
{
    private readonly Battle battle = new();

    public void Dispose() => battle.Dispose();

    /// <summary>
    /// Sectors are 45 degrees wide and centred on their compass point, so N reaches to 22.5
    /// inclusive and 22.6 is already NE. A heading of 359 wraps round to N.
    /// </summary>
    [Theory]
    [InlineData(315f, CreepSpriteAnimation._2DDir.NW)]
    [InlineData(22.5f, CreepSpriteAnimation._2DDir.N)]
    [InlineData(22.6f, CreepSpriteAnimation._2DDir.NE)]
    [InlineData(90f, CreepSpriteAnimation._2DDir.E)]
    [InlineData(359f, CreepSpriteAnimation._2DDir.N)]
    public void A_heading_picks_its_compass_sector(float heading, CreepSpriteAnimation._2DDir dir) =>
        Assert.Equal(dir, CreepSpriteAnimation.DirectionOf(heading));

    [Fact]
    public void Three_frames_at_ten_a_second_cycle_every_three_tenths()
    {
        var creep = battle.Creep(Vector3.Zero);
        // A target straight ahead on +Z gives the north heading, which is why only spriteList_N is
        // filled.
        creep.targetPos = new Vector3(0, 0, 5);
        var anim = creep.SceneObject.AddComponent<CreepSpriteAnimation>();
        anim.spriteRenderer = creep.SceneObject.AddComponent<SpriteRenderer>();
        Sprite[] frames = [Sprite.FromSvg("a", "<svg/>"), Sprite.FromSvg("b", "<svg/>"), Sprite.FromSvg("c", "<svg/>")];
        anim.spriteList_N = [.. frames];
        var shown = new List<Sprite?>();
        // Thirty steps of 0.02 s make 0.6 s, two cycles of 0.3 s. Only changes of sprite are
        // recorded, hence six entries, and the first is frames[1] because the first step already
        // advances the frame.
        for (var i = 0; i < 30; i++)
        {
            battle.Run(0.02f);
            if (shown.Count == 0 || shown[^1] != anim.spriteRenderer.Sprite)
            {
                shown.Add(anim.spriteRenderer.Sprite);
            }
        }

        Assert.Equal([frames[1], frames[2], frames[0], frames[1], frames[2], frames[0]], shown);
    }

    [Theory]
    [InlineData(70f, 0)]
    [InlineData(66f, 2)]
    [InlineData(50f, 1)]
    [InlineData(33f, 2)]
    public void The_damage_state_follows_the_share_of_health_left(float hp, int model)
    {
        // With a full health of 100, the hp values in the cases read as percentages.
        var creep = battle.Creep(Vector3.Zero, hp: 100);
        var states = new[] { battle.World.Create("Whole"), battle.World.Create("Dented"), battle.World.Create("Wrecked") };
        var d = creep.SceneObject.AddComponent<CreepDamaged>();
        d.creepState = [.. states];
        creep.hp = hp;
        d.UpdateCreepState();
        // Exactly one model may be active; the other two must be switched off.
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == model), states.Select(static s => s.ActiveSelf));
    }

    /// <summary>
    /// Stands the tower away from the origin, so a ring drawn around the origin instead of the
    /// tower would be noticed.
    /// </summary>
    private UnitTower RangeTower(float range, float fov = 360)
    {
        return battle.Tower(new Vector3(2, 0, 1), t =>
        {
            t.statsList[0].attackRange = range;
            t.targetingFov = fov;
        });
    }

    [Fact]
    public void A_ring_of_range_four_is_one_wide_with_its_outer_edge_on_the_range()
    {
        var line = battle.World.Create("Ring").AddComponent<LineRenderer>();
        var tower = RangeTower(4);
        var (segments, fov, _) = RangeRing.Draw(line, tower, 4, 50, tower.GetPos());
        // A closed ring needs one point more than it has segments.
        Assert.Equal((50, 360f, 51), (segments, fov, line.Points.Count));
        Assert.Equal(1f, line.StartWidth);
        // The line runs along the middle of its width: for a range of 4 and a width of 1 the
        // points lie at 4 - 0.5 = 3.5, and the outer edge falls on 4.
        Assert.All(line.Points, p => Assert.Equal(3.5f, Vector3.Distance(p, tower.GetPos()), 3));
    }

    [Fact]
    public void A_ninety_degree_arc_is_drawn_with_thirteen_segments_centred_on_the_aim()
    {
        var line = battle.World.Create("Arc").AddComponent<LineRenderer>();
        var tower = RangeTower(3, fov: 90);
        var (segments, _, angle) = RangeRing.Draw(line, tower, 3, 50, tower.GetPos());
        // A quarter of 50 segments is 12.5, which becomes 13, with 14 points. The arc starts half
        // its width, 45 degrees, to one side of the aim.
        Assert.Equal((13, 14), (segments, line.Points.Count));
        Assert.Equal(-45f, angle, 3);
        // The midpoint between the arc's two ends, relative to the tower, has to lie on +Z with no
        // sideways share, which holds only if the arc is symmetric about the aim.
        var mid = (line.Points[0] + line.Points[^1]) / 2 - tower.GetPos();
        Assert.True(mid.Z > 0 && MathF.Abs(mid.X) < 1e-3f);
    }

    [Fact]
    public void Selecting_a_block_draws_no_ring_and_a_preview_keeps_its_ring_centred_on_it()
    {
        var sel = battle.World.Create("Select").AddComponent<SelectControl>();
        var ring = battle.World.Create("Range");
        ring.AddComponent<LineRenderer>();
        sel.rIndicator = ring.AddComponent<RangeIndicator>();
        battle.Run(0.02f);
        var block = battle.Tower(Vector3.Zero, t => t.isTurret = false);
        SelectControl.SelectUnit(block);
        Assert.Same(block, SelectControl.GetSelectedUnit());
        Assert.False(ring.ActiveSelf);

        var preview = RangeTower(2);
        preview.isPreview = true;
        SelectControl.SelectUnit(preview);
        Assert.True(ring.ActiveSelf);
        // Moved after it was selected, so the ring can match only if it follows the tower during
        // the next step.
        preview.Transform.Position = new Vector3(-3, 0, 4);
        battle.Run(0.02f);
        Assert.Equal(preview.GetPos(), ring.Transform.Position);
    }
}
