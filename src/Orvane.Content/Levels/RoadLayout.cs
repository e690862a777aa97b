using System.Numerics;

namespace Orvane.Content.Levels;

/// <summary>The road piece kinds, in the order of the road piece templates.</summary>
public enum RoadPiece
{
    Straight = 0,
    Curve = 1,
    Threeway = 2,
    Cross = 3,
}

/// <summary>One cell's road piece and how it is turned, as road laying turns a flat tile onto the ground.</summary>
public readonly record struct LaidPiece(Cell Cell, RoadPiece Kind, Vector3 Rotation);

/// <summary>
/// The road pieces of all of a level's roads together, from which way each cell's road leads: a cell that two
/// roads pass straight through the other way is a crossing, one where a road joins or leaves another a threeway.
/// The gate's and the camp's cells, off the board, run on straight out of it.
/// </summary>
public static class RoadLayout
{
    [Flags]
    private enum Sides
    {
        None = 0,
        Up = 1,
        Down = 2,
        Left = 4,
        Right = 8,
    }

    public static IReadOnlyList<LaidPiece> Pieces(IEnumerable<Road> roads)
    {
        var order = new List<Cell>();
        var sides = new Dictionary<Cell, Sides>();
        void Join(Cell c, Sides s)
        {
            if (!sides.TryGetValue(c, out var had))
            {
                order.Add(c);
            }

            sides[c] = had | s;
        }

        foreach (var road in roads)
        {
            var cells = road.Cells;
            for (var i = 0; i + 1 < cells.Count; i++)
            {
                var toward = Toward(cells[i], cells[i + 1]);
                Join(cells[i], toward);
                Join(cells[i + 1], Opposite(toward));
            }

            Join(cells[0], Opposite(Toward(cells[0], cells[1])));
            Join(cells[^1], Toward(cells[^2], cells[^1]));
        }

        return [.. order.Select(c => Piece(c, sides[c]))];
    }

    private static LaidPiece Piece(Cell c, Sides s)
    {
        var count = new[] { Sides.Up, Sides.Down, Sides.Left, Sides.Right }.Count(x => s.HasFlag(x));
        return count switch
        {
            4 => new(c, RoadPiece.Cross, new Vector3(90, 0, 0)),
            3 => new(c, RoadPiece.Threeway, new Vector3(90, 0, (~s & (Sides.Up | Sides.Down | Sides.Left | Sides.Right)) switch
            {
                Sides.Down => 0,
                Sides.Up => 180,
                Sides.Left => 270,
                _ => 90,
            })),
            _ when s is (Sides.Up | Sides.Down) => new(c, RoadPiece.Straight, new Vector3(90, 0, 0)),
            _ when s is (Sides.Left | Sides.Right) => new(c, RoadPiece.Straight, new Vector3(90, 90, 0)),
            _ => new(c, RoadPiece.Curve, new Vector3(90, 0, s switch
            {
                Sides.Up | Sides.Left => 0,
                Sides.Down | Sides.Left => 90,
                Sides.Down | Sides.Right => 180,
                _ => 270,
            })),
        };
    }

    private static Sides Toward(Cell from, Cell to) => (to.Row - from.Row, to.Col - from.Col) switch
    {
        (1, 0) => Sides.Up,
        (-1, 0) => Sides.Down,
        (0, -1) => Sides.Left,
        (0, 1) => Sides.Right,
        _ => throw new ArgumentException($"Road cells {from} and {to} are not side by side"),
    };

    private static Sides Opposite(Sides s) => s switch
    {
        Sides.Up => Sides.Down,
        Sides.Down => Sides.Up,
        Sides.Left => Sides.Right,
        _ => Sides.Left,
    };
}
