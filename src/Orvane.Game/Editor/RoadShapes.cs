namespace Orvane.Game.Editor;

/// <summary>The sides of a cell a road leaves by: rows run along +z, columns along +x.</summary>
[Flags]
public enum RoadSides
{
    None = 0,
    PlusZ = 1,
    PlusX = 2,
    MinusZ = 4,
    MinusX = 8,
    All = PlusZ | PlusX | MinusZ | MinusX,
}

/// <summary>
/// The four road pieces and what each opens to at a yaw. At yaw 0 a straight runs along z, a curve joins
/// +z to -x, a three-way junction opens to -x, +x and +z, and a crossing to all four sides; a positive yaw
/// turns +z toward +x. The templates of the editor and of a custom battle are made to match.
/// </summary>
public static class RoadShapes
{
    public const int Straight = 0;
    public const int Curve = 1;
    public const int Crossing = 2;
    public const int Junction = 3;

    public static RoadSides OpenSides(int kind, float yaw)
    {
        var sides = kind switch
        {
            Straight => RoadSides.PlusZ | RoadSides.MinusZ,
            Curve => RoadSides.PlusZ | RoadSides.MinusX,
            Crossing => RoadSides.All,
            Junction => RoadSides.MinusX | RoadSides.PlusX | RoadSides.PlusZ,
            _ => RoadSides.None,
        };
        var turns = ((int)MathF.Round(yaw / 90f) % 4 + 4) % 4;
        for (var i = 0; i < turns; i++)
        {
            sides = TurnRight(sides);
        }

        return sides;
    }

    /// <summary>The piece that opens to exactly these sides; one side alone gives a straight through it.</summary>
    public static (int Kind, float Yaw) PieceFor(RoadSides sides) => sides switch
    {
        RoadSides.PlusZ | RoadSides.MinusZ or RoadSides.PlusZ or RoadSides.MinusZ => (Straight, 0),
        RoadSides.PlusX | RoadSides.MinusX or RoadSides.PlusX or RoadSides.MinusX => (Straight, 90),
        RoadSides.PlusZ | RoadSides.PlusX => (Curve, 90),
        RoadSides.PlusZ | RoadSides.MinusX => (Curve, 0),
        RoadSides.MinusZ | RoadSides.PlusX => (Curve, 180),
        RoadSides.MinusZ | RoadSides.MinusX => (Curve, 270),
        RoadSides.All => (Crossing, 0),
        RoadSides.All & ~RoadSides.MinusZ => (Junction, 0),
        RoadSides.All & ~RoadSides.MinusX => (Junction, 90),
        RoadSides.All & ~RoadSides.PlusZ => (Junction, 180),
        RoadSides.All & ~RoadSides.PlusX => (Junction, 270),
        _ => (Straight, 0),
    };

    /// <summary>The side of <paramref name="from"/> that faces its neighbour <paramref name="to"/>.</summary>
    public static RoadSides Toward(Matrix from, Matrix to) => (to.row - from.row, to.col - from.col) switch
    {
        (1, 0) => RoadSides.PlusZ,
        (-1, 0) => RoadSides.MinusZ,
        (0, 1) => RoadSides.PlusX,
        (0, -1) => RoadSides.MinusX,
        _ => RoadSides.None,
    };

    public static RoadSides Opposite(RoadSides side) => TurnRight(TurnRight(side));

    // A quarter turn of positive yaw: +z to +x, +x to -z, -z to -x, -x to +z.
    private static RoadSides TurnRight(RoadSides s)
    {
        var turned = RoadSides.None;
        if (s.HasFlag(RoadSides.PlusZ))
        {
            turned |= RoadSides.PlusX;
        }

        if (s.HasFlag(RoadSides.PlusX))
        {
            turned |= RoadSides.MinusZ;
        }

        if (s.HasFlag(RoadSides.MinusZ))
        {
            turned |= RoadSides.MinusX;
        }

        if (s.HasFlag(RoadSides.MinusX))
        {
            turned |= RoadSides.PlusZ;
        }

        return turned;
    }
}
