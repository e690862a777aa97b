/*
 * Checks which tower cells a walkable platform accepts and how routes and creeps adapt when a
 * tower goes up or is sold. The tests lay routes over a small Field, change the grid with Build or
 * Sell, and call Replanned to bring section paths, block marks and creep paths up to date. A few
 * checks sit between Build and Replanned, so that order matters. Cells are given as (row, column).
 */
using System.Numerics;
using Orvane.Engine.Geometry;
using Orvane.Game.Core.Routes;
using Orvane.Tests.Game.Fixtures;

using Path = Orvane.Game.Core.Routes.Path;

namespace Orvane.Tests.Game.Core.Routes;

public class RouteBlockingTests
{
    /// <summary>
    /// The road enters and leaves at the middle row, with section 1 as the crossing. The caller
    /// owns the returned Field and must dispose it.
    /// </summary>
    private static (Field F, Path Road) Straight(int cols = 5, int rows = 3)
    {
        var f = new Field(cols, rows);
        var road = f.Route("Road", 1, f.West(rows / 2), Vector3.Zero, f.East(rows / 2));
        f.Ready();
        return (f, road);
    }

    [Fact]
    public void The_only_route_can_be_lengthened_but_never_cut()
    {
        var (f, road) = Straight();
        using var _ = f;
        // Entry and exit cells are refused, since the road has no other way on or off the
        // platform, while (1, 2) can be walked round.
        Assert.False(f.Platform.CheckForNode(f.Id(1, 0)));
        Assert.False(f.Platform.CheckForNode(f.Id(1, 4)));
        Assert.True(f.Platform.CheckForNode(f.Id(1, 2)));

        f.Build(1, 2);
        // Asked before Replanned: row 2 would stay open with (0, 3) filled, so the refusal does
        // not come from a cut.
        Assert.False(f.Platform.CheckForNode(f.Id(0, 3)));
        f.Replanned();
        // Going round (1, 2) costs one step sideways and one back, so 5 cells become 7.
        Assert.Equal(7, road.GetWpSec(1).wpList.Count);
        Assert.DoesNotContain(f.Cell(1, 2), road.GetWpSec(1).wpList);

        f.Build(0, 2);
        f.Replanned();
        // (0, 2) and (1, 2) are filled, so this is the last gap in column 2.
        Assert.False(f.Platform.CheckForNode(f.Id(2, 2)));
    }

    [Fact]
    public void A_creep_inside_the_crossing_takes_the_new_way_one_frame_after_the_build()
    {
        var (f, road) = Straight();
        using var _ = f;
        var creep = f.Creep(road, 1, f.Cell(1, 0));
        creep.subWpIdx = 0;

        f.Build(1, 2);
        // The creep keeps its old five cells until Replanned runs.
        Assert.Equal(5, creep.subPath.Count);
        f.Replanned();
        Assert.Equal(7, creep.subPath.Count);
        Assert.DoesNotContain(f.Cell(1, 2), creep.subPath);
    }

    [Fact]
    public void No_tower_walls_in_a_creep_or_goes_up_in_its_way()
    {
        var (f, road) = Straight(cols: 5, rows: 3);
        using var _ = f;
        // These two towers leave (1, 1) the only gap in column 1 and (1, 2) the only cell after
        // it, so filling either would cut the road too.
        f.Build(0, 1);
        f.Replanned();
        f.Build(2, 1);
        f.Replanned();

        // The creep stands in row 1, column 1: its only way on is column 2, which is still open around row 1.
        var creep = f.Creep(road, 1, f.Cell(1, 1));
        Assert.False(f.Platform.CheckForNode(f.Id(1, 1)));
        Assert.False(f.Platform.CheckForNode(f.Id(1, 2)));
        Assert.True(f.Platform.CheckForNode(f.Id(0, 3)));
    }

    [Fact]
    public void A_branch_may_be_cut_while_another_reaches_a_base_and_creeps_before_it_turn_back()
    {
        var f = new Field(cols: 5, rows: 3);
        using var _ = f;
        var start = f.Route("Start", f.West(1) - new Vector3(3, 0, 0), f.West(1) - new Vector3(1, 0, 0));
        var over = f.Route("Over", 1, f.West(1), Vector3.Zero, f.East(1));
        // Runs 5 units to the side, off the three-row platform, so towers cannot cut it.
        var around = f.Route("Around", f.West(1) - new Vector3(1, 0, 5), f.East(1) + new Vector3(0, 0, -5));
        start.nextPath = [over, around];
        f.Ready();
        Assert.Equal(over, start.GetNextShortestPath());

        // Section 0 lies before the crossing, so the creep can still turn back.
        var creep = f.Creep(over, 0, f.West(1));
        f.Build(0, 2);
        f.Replanned();
        f.Build(2, 2);
        f.Replanned();
        // Column 2 is down to its last gap, yet the tower is allowed because Around still reaches
        // a base.
        Assert.True(f.Platform.CheckForNode(f.Id(1, 2)));

        f.Build(1, 2);
        f.Replanned();
        Assert.True(over.IsBlocked());
        Assert.True(creep.reverse);
        Assert.Equal(around, start.GetNextShortestPath());
        Assert.True(start.hasValidDestination);

        // With the crossing cut, nothing may cut the way around.
        Assert.True(Path.HasAlternatePath(over, null));
    }

    [Fact]
    public void Selling_clears_a_cut_and_the_route_is_whole_again()
    {
        var f = new Field(cols: 3, rows: 1);
        using var _ = f;
        var start = f.Route("Start", f.West(0) - new Vector3(2, 0, 0), f.West(0) - new Vector3(1, 0, 0));
        var over = f.Route("Over", 1, f.West(0), Vector3.Zero, f.East(0));
        var around = f.Route("Around", new Vector3(-3, 0, 5), new Vector3(3, 0, 5));
        start.nextPath = [over, around];
        f.Ready();

        var tower = f.Build(0, 1);
        f.Replanned();
        Assert.True(over.IsBlocked());
        f.Sell(tower, 0, 1);
        f.Replanned();
        Assert.False(over.IsBlocked());
        Assert.Equal(3, over.GetWpSec(1).wpList.Count);
        Assert.Equal(over, start.GetNextShortestPath());
    }

    [Fact]
    public void Random_builds_and_sales_never_close_the_last_way_or_strand_a_creep()
    {
        var (f, road) = Straight(cols: 7, rows: 5);
        using var _ = f;
        var creep = f.Creep(road, 1, f.Cell(2, 0));
        // The fixed seed repeats the same 300 steps on each run.
        var rand = new Rand(7);
        var towers = new Dictionary<int, Orvane.Game.Units.UnitTower>();
        for (var step = 0; step < 300; step++)
        {
            var id = rand.Range(0, f.Cols * f.Rows);
            var (row, col) = (id / f.Cols, id % f.Cols);
            if (towers.Remove(id, out var built))
            {
                f.Sell(built, row, col);
            }
            else if (f.Platform.CheckForNode(id))
            {
                towers[id] = f.Build(row, col);
            }

            // Must come before the creep moves, or it could step along a path through the new
            // tower.
            f.Replanned();

            // The creep moves on along whatever way it now has.
            if (creep.subPath.Count > 1 && rand.Value < 0.3f)
            {
                creep.Transform.Position = creep.subPath[1];
                creep.lastTargetPos = creep.subPath[1];
                creep.targetPos = creep.subPath[Math.Min(2, creep.subPath.Count - 1)];
                creep.subWpIdx = 0;
                creep.subPath = creep.GetPathToExitForTest();
            }

            var way = road.GetWpSec(1).wpList;
            Assert.NotEmpty(way);
            Assert.False(road.IsBlocked());
            foreach (var t in towers.Keys)
            {
                Assert.DoesNotContain(f.Platform.GetNode(t).pos, way);
                Assert.DoesNotContain(f.Platform.GetNode(t).pos, creep.subPath);
            }

            Assert.NotEmpty(road.GetWpSec(1).GetPathForUnit(creep, true, -1));
        }

        // Shows that the loop did not pass merely because nearly every build was refused.
        Assert.True(towers.Count > 5);
    }
}

internal static class CreepTestExtensions
{
    public static List<Vector3> GetPathToExitForTest(this Orvane.Game.Units.UnitCreep creep) =>
        creep.path!.GetWpSec(creep.wpIdx).GetPathForUnit(creep, true, -1);
}
