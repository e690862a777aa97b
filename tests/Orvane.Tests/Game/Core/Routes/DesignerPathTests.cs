/*
 * Checks how PathUpload turns designer points into road pieces, node marks and drawn lines. Level
 * builds a 14 by 9 Field and a PathUpload with one line per path, and returns both; the test then
 * owns the Field and disposes it. The path points must exist before Level runs, so each test takes
 * cell positions from a second field of the same size, called probe. Results are read from the
 * points, which PathUpload fills in, from its child objects and from the nodes.
 */
using System.Numerics;
using Orvane.Engine.Drawing;
using Orvane.Engine.Scenes;
using Orvane.Game.Core.Routes;
using Orvane.Tests.Game.Fixtures;

namespace Orvane.Tests.Game.Core.Routes;

public sealed class DesignerPathTests
{
    /// <summary>
    /// The order matters: a point's roadIndex is its place in this array, so 2 is a Threeway and 3
    /// a Cross.
    /// </summary>
    private static readonly SceneObject[] Pieces = [new("Straight"), new("Curve"), new("Threeway"), new("Cross")];

    private static (Field F, PathUpload Up) Level(bool generate, bool drawOnly, params List<MakePath>[] paths)
    {
        var f = new Field(cols: 14, rows: 9);
        f.Ready();
        PathUpload up = null!;
        f.World.Batch(() =>
        {
            var lines = paths.Select(_ =>
            {
                var o = f.World.Create("Line");
                o.AddComponent<LineRenderer>();
                return o.AddComponent<PathIndicatorCustom>();
            }).ToList();
            // Filled in completely before it is added to an object, so no callback of the
            // component sees half-set fields. The per-path lists run in parallel, with one entry
            // for each path at the same index.
            up = new PathUpload
            {
                dontDestroyOnLoad = false,
                generateRoad = generate,
                drawPath = drawOnly,
                buildPlatform = f.Platform,
                customPath = lines,
                makePath = [.. paths.Select(static p => new MakePathList { pathList = p })],
                pathPositions = [.. paths.Select(static _ => new PathVectors())],
                crossroadList = [.. paths.Select(static _ => new PathVectors())],
                threewayRoadList = [.. paths.Select(static _ => new PathVectors())],
                roadPrefabs = [.. Pieces],
            };
            f.World.Create("Roads").AddComponent(up);
        });
        return (f, up);
    }

    /// <summary>
    /// Sets positions alone; the node ids that the tests read later are worked out by PathUpload.
    /// </summary>
    private static List<MakePath> Through(Field f, params (int Row, int Col)[] cells) =>
        [.. cells.Select(c => new MakePath { pathPointPositions = f.Cell(c.Row, c.Col) })];

    private static string[] PiecesOn(Field f, PathUpload up) =>
        [.. up.Transform.Children.Select(static c => c.Name)];

    [Fact]
    public void A_path_turning_up_gets_a_curve_at_the_turn_straights_before_and_nothing_at_its_end()
    {
        using var probe = new Field(cols: 14, rows: 9);
        var (f, up) = Level(true, false, Through(probe, (0, 0), (0, 1), (0, 2), (1, 2), (2, 2)));
        using var _ = f;
        var pts = up.makePath[0].pathList;
        // -1 means no piece. The last point gets none and its node stays unmarked, so five points
        // give four children, while the line still shows all five.
        Assert.Equal([0, 0, 1, 0, -1], pts.Select(static p => p.roadIndex));

        // Coming in from the left side and leaving by the upper one.
        Assert.Equal(new Vector3(90, 0, 0), pts[2].roadRotation);
        // The X angle of 90 is common to both pieces; the Y angle differs, 90 for a straight along
        // the row and 0 for this curve.
        Assert.Equal(new Vector3(90, 90, 0), pts[0].roadRotation);
        Assert.Equal([true, true, true, true, false], pts.Select(p => f.Platform.GetNode(p.pathPointNodeID).builtWithRoad));
        Assert.Equal(4, PiecesOn(f, up).Length);
        Assert.Equal(f.Cell(0, 0), up.customPath[0].allPosList[0]);
        Assert.Equal(5, up.customPath[0].rend!.Points.Count);
    }

    [Fact]
    public void A_path_crossing_itself_straight_over_straight_among_road_cells_gets_one_cross()
    {
        using var probe = new Field(cols: 14, rows: 9);
        // Cell (2, 3) comes up twice, at index 2 along the row and at index 8 along the column.
        // Both points must hold the Cross index, yet one piece is placed.
        var path = Through(probe, (2, 1), (2, 2), (2, 3), (2, 4), (2, 5), (1, 5), (1, 4), (1, 3), (2, 3), (3, 3), (4, 3));
        var (f, up) = Level(true, false, path);
        using var _ = f;
        var pts = up.makePath[0].pathList;
        Assert.Equal(3, pts[2].roadIndex);
        Assert.Equal(3, pts[8].roadIndex);
        Assert.Single(PiecesOn(f, up), static n => n == "Cross");
    }

    [Fact]
    public void Designer_pieces_of_a_kind_that_is_placed_once_are_not_doubled_yet_mark_their_nodes()
    {
        using var probe = new Field(cols: 14, rows: 9);
        // Id 45 is row 3, column 3 on 14 columns: 3 * 14 + 3. Points a and b repeat it on purpose,
        // and c has index 7, past the four prefabs.
        var a = new MakePath { pathPointPositions = probe.Cell(3, 3), pathPointNodeID = 45, roadIndex = 2 };
        var b = new MakePath { pathPointPositions = probe.Cell(3, 3), pathPointNodeID = 45, roadIndex = 2 };
        var c = new MakePath { pathPointPositions = probe.Cell(3, 4), pathPointNodeID = 46, roadIndex = 7 };
        var (f, up) = Level(false, false, [a, b, c]);
        using var _ = f;
        Assert.Equal(["Threeway"], PiecesOn(f, up));
        Assert.True(f.Platform.GetNode(45).builtWithRoad);
        Assert.False(f.Platform.GetNode(46).builtWithRoad);
        // The list keeps the duplicate although one piece stands there, and leaves out c, which
        // has no prefab.
        Assert.Equal([45, 45], up.GetNodeIDList());
    }

    [Fact]
    public void Drawing_only_shows_the_lines_and_marks_no_node()
    {
        using var probe = new Field(cols: 14, rows: 9);
        // Both switches are on, so this also shows that drawing only wins over generating roads.
        var (f, up) = Level(true, true, Through(probe, (0, 0), (0, 1), (1, 1)));
        using var _ = f;
        Assert.Equal(3, up.customPath[0].allPosList.Count);
        Assert.DoesNotContain(f.Platform.nodeGraph, static n => n.builtWithRoad);
        Assert.Empty(PiecesOn(f, up));
    }

    /// <summary>
    /// The arguments are the offsets to the previous and the next cell. Left and up give 0, down
    /// and left 90, right and down 180, up and right 270. Two opposite sides, as in the last row,
    /// make no curve and fall back to 0.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 0, 1, 0f)]
    [InlineData(0, -1, -1, 0, 90f)]
    [InlineData(1, 0, 0, -1, 180f)]
    [InlineData(0, 1, 1, 0, 270f)]
    [InlineData(-1, 0, 1, 0, 0f)]
    public void A_curve_turns_by_the_two_sides_it_joins(float px, float pz, float nx, float nz, float angle) =>
        Assert.Equal(angle, PathUpload.CurveAngle(new Vector3(px, 0, pz), new Vector3(nx, 0, nz)));
}
