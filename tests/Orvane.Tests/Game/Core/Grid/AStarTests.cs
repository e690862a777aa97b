/*
 * Checks path search, walkability and tower footprints on small grids. Each test makes a Field,
 * adds obstacles if it needs them, calls Ready and then searches between node ids through the
 * Search helper. Towers are built with updatePath off, and the tests search again themselves to
 * see the effect. The footprint tests call AStar.BuildableFromMatrix directly, with a pivot id and
 * a size in rows and columns.
 */
using System.Numerics;
using Orvane.Game.Core.Grid;
using Orvane.Tests.Game.Fixtures;

using Path = Orvane.Game.Core.Routes.Path;

namespace Orvane.Tests.Game.Core.Grid;

public class AStarTests
{
    /// <summary>
    /// A block of -1 names no node, so nothing is closed for the search.
    /// </summary>
    private static List<Vector3> Search(Field f, int from, int to, int block = -1, bool smooth = false) =>
        f.Platform.searchPath(from, to, block, smooth);

    [Fact]
    public void A_straight_way_is_preferred_to_an_equally_long_one_that_turns()
    {
        using var f = new Field(cols: 4, rows: 2).Ready();
        var way = Search(f, f.Id(0, 0), f.Id(1, 3));
        // Three columns and one row make four steps, hence five points with both ends counted.
        Assert.Equal(5, way.Count);
        Assert.Equal(f.Cell(0, 0), way[0]);
        Assert.Equal(f.Cell(1, 3), way[^1]);

        // Of the turning ways of equal length, the one that turns once wins over the staircase.
        var turns = 0;
        // Compares the direction into and out of each inner point; five points give three places
        // where a turn can show.
        for (var i = 1; i < way.Count - 1; i++)
        {
            if (Vector3.Normalize(way[i] - way[i - 1]) != Vector3.Normalize(way[i + 1] - way[i]))
            {
                turns++;
            }
        }

        Assert.Equal(1, turns);
    }

    [Fact]
    public void Start_and_goal_cases_and_the_temporary_block()
    {
        using var f = new Field(cols: 3, rows: 1).Ready();
        Assert.Equal([f.Cell(0, 1)], Search(f, f.Id(0, 1), f.Id(0, 1)));

        // Blocking the middle of a one-row platform cuts it; the block is lifted again after the failed search.
        Assert.Empty(Search(f, f.Id(0, 0), f.Id(0, 2), block: f.Id(0, 1)));
        Assert.True(f.Platform.GetNode(f.Id(0, 1)).walkable);
        Assert.Equal(3, Search(f, f.Id(0, 0), f.Id(0, 2)).Count);

        // A goal that is itself unwalkable gives an empty path, not a path to the nearest cell.
        f.Platform.GetNode(f.Id(0, 2)).walkable = false;
        Assert.Empty(Search(f, f.Id(0, 0), f.Id(0, 2)));
    }

    [Fact]
    public void A_mine_never_blocks_and_any_other_tower_does()
    {
        using var f = new Field(cols: 3, rows: 1).Ready();
        // On a one-row platform the middle cell lies on the sole way through, so the search result
        // depends on this tower alone.
        f.Platform.BuildTower(f.Id(0, 1), f.Tower(0, 1, mine: true), updatePath: false);
        Assert.NotEmpty(Search(f, f.Id(0, 0), f.Id(0, 2)));
        f.Platform.RemoveTower(f.Id(0, 1), updatePath: false);
        f.Platform.BuildTower(f.Id(0, 1), f.Tower(0, 1), updatePath: false);
        Assert.Empty(Search(f, f.Id(0, 0), f.Id(0, 2)));
    }

    [Fact]
    public void Obstacles_make_nodes_unwalkable_and_unlinked()
    {
        using var f = new Field(cols: 3, rows: 3);
        // Placed before Ready, unlike the towers of the other tests, so the obstacle is there when
        // the field is readied.
        f.Obstacle(1, 1);
        f.Ready();
        var centre = f.Platform.GetNode(f.Id(1, 1));
        Assert.False(centre.walkable);
        Assert.Null(centre.neighbourNode);

        // Without diagonals a corner node has only its two orthogonal neighbours, and the last column never wraps.
        Assert.Equal(2, f.Platform.GetNode(f.Id(0, 2)).neighbourNode!.Length);
        // Ids run row by row, so (0, 2) and (1, 0) have the neighbouring ids 2 and 3 although they
        // lie on opposite edges.
        Assert.DoesNotContain(f.Platform.GetNode(f.Id(1, 0)), f.Platform.GetNode(f.Id(0, 2)).neighbourNode!);
    }

    [Fact]
    public void With_diagonals_a_corner_beside_a_tower_is_never_cut()
    {
        using var f = new Field(cols: 2, rows: 2, diagonal: true).Ready();
        Assert.Equal(2, Search(f, f.Id(0, 0), f.Id(1, 1)).Count);

        // The tower stands beside the diagonal, not on it. The two-point way must still give way
        // to three points round the free corner (1, 0).
        f.Platform.BuildTower(f.Id(0, 1), f.Tower(0, 1), updatePath: false);
        var way = Search(f, f.Id(0, 0), f.Id(1, 1));
        Assert.Equal([f.Cell(0, 0), f.Cell(1, 0), f.Cell(1, 1)], way);
    }

    [Fact]
    public void Free_smoothing_goes_straight_and_resamples_every_one_point_one_cells()
    {
        using var f = new Field(cols: 6, rows: 3, smoothing: AStar._Smoothing.Free).Ready();
        var way = Search(f, f.Id(0, 0), f.Id(2, 5), smooth: true);
        var direct = Vector3.Distance(f.Cell(0, 0), f.Cell(2, 5));
        Assert.Equal(f.Cell(0, 0), way[0]);
        Assert.Equal(f.Cell(2, 5), way[^1]);
        Assert.Equal(direct, Orvane.Game.Core.Routes.Path.Length(way), 3);
        for (var i = 1; i < way.Count; i++)
        {
            // The extra 0.0001 leaves room for float rounding in the 1.1 spacing.
            Assert.True(Vector3.Distance(way[i - 1], way[i]) <= 1.1001f);
        }
    }

    [Fact]
    public void Diagonal_smoothing_replaces_staircases_where_the_cells_beside_are_free()
    {
        using var f = new Field(cols: 3, rows: 3, smoothing: AStar._Smoothing.Diagonal).Ready();
        var way = Search(f, f.Id(0, 0), f.Id(2, 2), smooth: true);
        Assert.Equal(f.Cell(0, 0), way[0]);
        Assert.Equal(f.Cell(2, 2), way[^1]);
        // Unsmoothed, two rows and two columns take four steps and five points, so fewer than five
        // shows that a corner was replaced by a diagonal.
        Assert.True(way.Count < 5);
    }

    /// <summary>
    /// A footprint spreads from its pivot towards lower columns and higher rows. Pivot 0 therefore
    /// fails at two columns and pivot 1 fits, while 13, the end of the first row, has room for all
    /// 14. Pivot 112 starts the last of nine rows and cannot take a second; 98, one row lower, can.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 2, false)]
    [InlineData(1, 2, 2, true)]
    [InlineData(13, 1, 14, true)]
    [InlineData(112, 2, 1, false)]
    [InlineData(98, 2, 1, true)]
    public void A_footprint_fits_only_inside_the_matrix(int pivot, int rows, int cols, bool fits)
    {
        using var f = new Field(cols: 14, rows: 9).Ready();
        var tower = f.Tower(0, 0);
        Assert.Equal(fits, AStar.BuildableFromMatrix(pivot, tower, rows, cols));
        if (fits)
        {
            Assert.Equal(rows * cols, tower.occupiedAreaIds.Count);
        }
    }

    [Fact]
    public void A_footprint_refuses_occupied_and_road_cells()
    {
        using var f = new Field(cols: 14, rows: 9).Ready();
        f.Platform.GetNode(f.Id(1, 4)).builtWithRoad = true;
        // The 2 by 2 footprint covers columns 3 and 4 of rows 0 and 1, and so includes the road
        // cell (1, 4).
        Assert.False(AStar.BuildableFromMatrix(f.Id(0, 4), f.Tower(0, 0), 2, 2));
        f.Platform.BuildTower(f.Id(0, 7), f.Tower(0, 7), updatePath: false);
        // Pivot 8 also covers column 7, where the tower stands; pivot 9 covers columns 8 and 9 and
        // is free.
        Assert.False(AStar.BuildableFromMatrix(f.Id(0, 8), f.Tower(0, 0), 1, 2));
        Assert.True(AStar.BuildableFromMatrix(f.Id(0, 9), f.Tower(0, 0), 1, 2));
    }
}
