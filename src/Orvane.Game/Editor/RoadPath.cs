namespace Orvane.Game.Editor;

/// <summary>Why a road cannot be finished or stored.</summary>
public enum RoadProblem
{
    None = 0,

    /// <summary>Fewer cells than the rule asks for.</summary>
    TooShort,

    /// <summary>A cell off the grid, or two following cells that do not share a side.</summary>
    Broken,

    /// <summary>The road passes its start cell again.</summary>
    RevisitsStart,

    /// <summary>The last cell is one the road passed already: creeps would have no end to walk to.</summary>
    EndsOnPassedCell,

    /// <summary>The road turns straight back to the cell it has just left, which leaves a dead end behind it.</summary>
    StepsBack,
}

/// <summary>
/// A road drawn cell by cell from its start on the map grid, and the pieces it turns into. The road may
/// cross and meet itself; it may never come back to its start, step straight back to the cell it has just
/// left, nor end on a cell it has passed.
/// </summary>
public sealed class RoadPath
{
    /// <summary>Fewest cells of a road that can be finished.</summary>
    public const int MinFinishCells = 5;

    /// <summary>Fewest cells of a road that a map can be saved with.</summary>
    public const int MinSavedCells = 8;

    private readonly List<Matrix> cells = [];

    public IReadOnlyList<Matrix> Cells => cells;

    public int Count => cells.Count;

    public Matrix? Last => cells.Count > 0 ? cells[^1] : null;

    /// <summary>The cell before the last one, which the next cell may not be.</summary>
    public Matrix? Previous => cells.Count > 1 ? cells[^2] : null;

    public void Start(Matrix cell)
    {
        cells.Clear();
        cells.Add(cell.Copy());
    }

    public void Clear() => cells.Clear();

    /// <summary>
    /// The cells a road may go on to from its last cell, in the order right, left, down, up: on the grid,
    /// not the start, not the cell just left and not <paramref name="blocked"/> (a node covered by an object).
    /// </summary>
    public List<Matrix> Offers(Func<int, bool> blocked)
    {
        var offers = new List<Matrix>(4);
        if (Last is not { } last)
        {
            return offers;
        }

        foreach (var (dr, dc) in new[] { (0, 1), (0, -1), (-1, 0), (1, 0) })
        {
            var next = new Matrix(last.row + dr, last.col + dc);
            if (CanGo(next, blocked))
            {
                offers.Add(next);
            }
        }

        return offers;
    }

    public bool TryAdd(Matrix cell, Func<int, bool> blocked)
    {
        if (Last is not { } last || !MapGrid.Adjacent(last, cell) || !CanGo(cell, blocked))
        {
            return false;
        }

        cells.Add(cell.Copy());
        return true;
    }

    /// <summary>Takes the last cell back; the start cell stays.</summary>
    public bool RemoveLast()
    {
        if (cells.Count < 2)
        {
            return false;
        }

        cells.RemoveAt(cells.Count - 1);
        return true;
    }

    /// <summary>What stops the road of these cells from being finished with at least <paramref name="minimum"/> cells.</summary>
    public static RoadProblem Check(IReadOnlyList<Matrix> road, int minimum)
    {
        if (road.Count < minimum || road.Count == 0)
        {
            return RoadProblem.TooShort;
        }

        for (var i = 0; i < road.Count; i++)
        {
            if (!MapGrid.Contains(road[i]) || (i > 0 && !MapGrid.Adjacent(road[i - 1], road[i])))
            {
                return RoadProblem.Broken;
            }
        }

        for (var i = 2; i < road.Count; i++)
        {
            if (MapGrid.NodeId(road[i]) == MapGrid.NodeId(road[i - 2]))
            {
                return RoadProblem.StepsBack;
            }
        }

        var start = MapGrid.NodeId(road[0]);
        var last = MapGrid.NodeId(road[^1]);
        for (var i = 1; i < road.Count - 1; i++)
        {
            var node = MapGrid.NodeId(road[i]);
            if (node == start)
            {
                return RoadProblem.RevisitsStart;
            }

            if (node == last)
            {
                return RoadProblem.EndsOnPassedCell;
            }
        }

        return road.Count > 1 && start == last ? RoadProblem.RevisitsStart : RoadProblem.None;
    }

    /// <summary>
    /// The piece of every cell, in path order. A cell between the ends gets the piece that opens to every side
    /// by which the road enters or leaves it on any of its passes, so a cell passed twice gets one shared
    /// junction or crossing. The first cell is a straight toward the second; the last is a straight facing
    /// the way it was entered (yaw 90 or 270 along x, 180 along z).
    /// </summary>
    public static List<(int Kind, float Yaw)> Pieces(IReadOnlyList<Matrix> road)
    {
        var sides = new Dictionary<int, RoadSides>();
        for (var i = 0; i < road.Count; i++)
        {
            var node = MapGrid.NodeId(road[i]);
            var s = sides.GetValueOrDefault(node);
            if (i > 0)
            {
                s |= RoadShapes.Toward(road[i], road[i - 1]);
            }

            if (i < road.Count - 1)
            {
                s |= RoadShapes.Toward(road[i], road[i + 1]);
            }

            sides[node] = s;
        }

        var pieces = new List<(int, float)>(road.Count);
        for (var i = 0; i < road.Count; i++)
        {
            if (i == 0)
            {
                pieces.Add(road.Count > 1 && road[1].row == road[0].row ? (RoadShapes.Straight, 90f) : (RoadShapes.Straight, 0f));
            }
            else if (i == road.Count - 1)
            {
                var prev = road[i - 1];
                var cell = road[i];
                pieces.Add((RoadShapes.Straight, cell.col > prev.col ? 90f : cell.col < prev.col ? 270f : 180f));
            }
            else
            {
                pieces.Add(RoadShapes.PieceFor(sides[MapGrid.NodeId(road[i])]));
            }
        }

        return pieces;
    }

    private bool CanGo(Matrix cell, Func<int, bool> blocked)
    {
        if (!MapGrid.Contains(cell))
        {
            return false;
        }

        var node = MapGrid.NodeId(cell);
        return node != MapGrid.NodeId(cells[0]) && (Previous is not { } prev || node != MapGrid.NodeId(prev)) && !blocked(node);
    }
}
