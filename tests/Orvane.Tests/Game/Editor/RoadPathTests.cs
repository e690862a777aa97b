/*
 * Checks how a road of grid cells grows and which piece each cell gets. RoadPath.Pieces gives a
 * kind and a yaw per road entry, and RoadShapes.OpenSides turns those back into open sides that
 * can be compared with the cell's neighbours on the road. Random roads test the general rule, and
 * hand-laid ones pin exact kinds and yaws. The remaining tests cover Offers, TryAdd, RemoveLast
 * and the minimum length.
 */
using Orvane.Game.Editor;

namespace Orvane.Tests.Game.Editor;

public sealed class RoadPathTests
{
    /// <summary>
    /// The side of the first cell that looks toward the second; callers pass neighbouring cells.
    /// </summary>
    private static RoadSides Step(Matrix from, Matrix to) => RoadShapes.Toward(from, to);

    [Fact]
    public void Every_piece_of_a_random_road_opens_exactly_to_the_cells_the_road_joins_it_to()
    {
        var rng = new Random(11);
        for (var n = 0; n < 300; n++)
        {
            var road = Maps.RandomRoad(rng, RoadPath.MinFinishCells);
            var pieces = RoadPath.Pieces(road);
            // Collects sides per node and not per road entry, since a road may pass a cell twice
            // and both passes share one piece. A cell crossed along x and later along z ends with
            // all four sides.
            var used = new Dictionary<int, RoadSides>();
            for (var i = 0; i < road.Count; i++)
            {
                var s = used.GetValueOrDefault(MapGrid.NodeId(road[i]));
                // The first entry has no cell before it and the last none after it, so each adds
                // only one side.
                s |= i > 0 ? Step(road[i], road[i - 1]) : 0;
                s |= i < road.Count - 1 ? Step(road[i], road[i + 1]) : 0;
                used[MapGrid.NodeId(road[i])] = s;
            }

            // Needs a second loop, because a later pass over a cell can still add sides to an
            // earlier entry.
            for (var i = 0; i < road.Count; i++)
            {
                var open = RoadShapes.OpenSides(pieces[i].Kind, pieces[i].Yaw);
                var node = MapGrid.NodeId(road[i]);
                if (i == 0 || i == road.Count - 1)
                {
                    // The ends are straights: open toward the road, and on through the gate or the camp.
                    Assert.Equal(RoadShapes.Straight, pieces[i].Kind);
                    // Only asks that the used side is among the open ones, as an end piece also
                    // opens on its other side.
                    Assert.Equal(used[node], open & used[node]);
                }
                else
                {
                    // Between the ends the match must be exact: an extra opening would lead
                    // nowhere and a missing one would block the road.
                    Assert.Equal(used[node], open);
                }

                // Two entries of one cell always share its one piece.
                var first = road.FindIndex(c => MapGrid.NodeId(c) == node);
                Assert.Equal(pieces[first], pieces[i]);
            }
        }
    }

    [Fact]
    public void The_pieces_of_a_road_with_turns_a_crossing_and_a_junction()
    {
        // Right along row 2, up, back left over column 3 and down across row 2, then right along row 1 beside it.
        var road = Maps.Cells((2, 0), (2, 1), (2, 2), (2, 3), (2, 4), (3, 4), (3, 3), (2, 3), (1, 3), (1, 4), (1, 5));
        var pieces = RoadPath.Pieces(road);
        Assert.Equal((RoadShapes.Straight, 90f), pieces[0]);
        // Entries 3 and 7 are both cell (2, 3), passed first along x and then along z, so all four
        // sides are used.
        Assert.Equal((RoadShapes.Crossing, 0f), pieces[3]);
        Assert.Equal(pieces[3], pieces[7]);

        // Entered from the smaller-x side, left toward larger z.
        Assert.Equal((RoadShapes.Curve, 0f), pieces[4]);
        Assert.Equal((RoadShapes.Curve, 90f), RoadShapes.PieceFor(RoadSides.PlusZ | RoadSides.PlusX));
        // Cell (3, 3) is entered from larger x and left toward smaller z. With the two curves
        // above this gives the turning order: each 90 degrees moves both openings on by one side.
        Assert.Equal((RoadShapes.Curve, 180f), pieces[6]);
        Assert.Equal((RoadShapes.Straight, 90f), pieces[^1]);

        // A road that runs into its own side makes a junction closed on the far side.
        var tee = Maps.Cells((2, 0), (2, 1), (2, 2), (2, 3), (3, 3), (3, 2), (3, 1), (2, 1), (1, 1), (0, 1));
        // Entry 1 is (2, 1), run through along x and later along z from (3, 1) to (1, 1). That
        // uses four sides, so it is a crossing.
        Assert.Equal((RoadShapes.Crossing, 0f), RoadPath.Pieces(tee)[1]);
        var side = Maps.Cells((2, 0), (2, 1), (2, 2), (2, 3), (3, 3), (4, 3), (4, 2), (3, 2), (2, 2), (1, 2), (0, 2));
        Assert.Equal((RoadShapes.Crossing, 0f), RoadPath.Pieces(side)[2]);
        var meet = Maps.Cells((2, 0), (2, 1), (2, 2), (3, 2), (3, 3), (2, 3), (1, 3), (1, 2), (2, 2));
        Assert.Equal(RoadProblem.EndsOnPassedCell, RoadPath.Check(meet, RoadPath.MinFinishCells));
        // Cells (4, 2) and (4, 3) are each passed twice and share the stretch between them. Their
        // neighbours lie toward both x sides and smaller z, which leaves only larger z closed: a
        // junction at yaw 180.
        var junction = Maps.Cells((4, 0), (4, 1), (4, 2), (4, 3), (3, 3), (3, 2), (4, 2), (4, 3), (4, 4), (4, 5));
        Assert.Equal((RoadShapes.Junction, 180f), RoadPath.Pieces(junction)[2]);
        Assert.Equal((RoadShapes.Junction, 180f), RoadPath.Pieces(junction)[3]);
        Assert.Equal(RoadSides.All & ~RoadSides.PlusZ, RoadShapes.OpenSides(RoadShapes.Junction, 180));
    }

    [Fact]
    public void The_last_piece_faces_the_way_the_road_came_in()
    {
        // Along x the yaw tells the direction, 90 toward larger x and 270 toward smaller. Along z
        // both directions expect 180, so there the yaw cannot be read as a heading.
        Assert.Equal(90f, RoadPath.Pieces(Maps.Cells((0, 0), (0, 1)))[^1].Yaw);
        Assert.Equal(270f, RoadPath.Pieces(Maps.Cells((0, 1), (0, 0)))[^1].Yaw);
        Assert.Equal(180f, RoadPath.Pieces(Maps.Cells((0, 0), (1, 0)))[^1].Yaw);
        Assert.Equal(180f, RoadPath.Pieces(Maps.Cells((1, 0), (0, 0)))[^1].Yaw);

        // The first is a straight toward the second cell even when the road turns at once.
        Assert.Equal((RoadShapes.Straight, 0f), RoadPath.Pieces(Maps.Cells((0, 0), (1, 0), (1, 1)))[0]);
    }

    [Fact]
    public void Offers_skip_the_edge_the_start_the_cell_just_left_and_covered_cells_but_not_other_road_cells()
    {
        var road = new RoadPath();
        road.Start(new Matrix(0, 0));
        // Compares a list, so the order of the offers is fixed too. From the corner, the two cells
        // off the grid are left out.
        Assert.Equal(["(0, 1)", "(1, 0)"], road.Offers(static _ => false).Select(static c => c.ToString()));

        foreach (var c in Maps.Cells((0, 1), (1, 1), (1, 2), (0, 2)))
        {
            Assert.True(road.TryAdd(c, static _ => false));
        }

        // At (0, 2): (0, 1) is on the road and is offered, (1, 2) was just left; (0, 3) is covered.
        var covered = MapGrid.NodeId(0, 3);
        Assert.Equal(["(0, 1)"], road.Offers(n => n == covered).Select(static c => c.ToString()));
        Assert.False(road.TryAdd(new Matrix(1, 2), static _ => false));
        Assert.False(road.TryAdd(new Matrix(0, 3), n => n == covered));
        // (2, 2) is two rows from the road's end and so no neighbour. The three refused cells must
        // also leave the road unchanged, which the removal below confirms by ending on (1, 2).
        Assert.False(road.TryAdd(new Matrix(2, 2), static _ => false));

        Assert.True(road.RemoveLast());
        Assert.Equal("(1, 2)", road.Last!.ToString());
        // RemoveLast returns false once only the start is left; that ends the loop and leaves a
        // count of 1.
        while (road.RemoveLast())
        {
        }

        Assert.Equal(1, road.Count);
    }

    [Theory]
    [InlineData(4, RoadProblem.TooShort)]
    [InlineData(5, RoadProblem.None)]
    public void A_road_is_finished_from_five_cells(int cells, RoadProblem problem) =>
        Assert.Equal(problem, RoadPath.Check(Maps.Cells([.. Enumerable.Range(0, cells).Select(static c => (3, c))]), RoadPath.MinFinishCells));
}
