namespace Orvane.Content.Levels;

/// <summary>A cell of the 9 × 14 board: row 0 is nearest the camera, column 0 at the left.</summary>
public readonly record struct Cell(int Row, int Col)
{
    public const int Rows = 9;
    public const int Cols = 14;

    public bool OnBoard => Row is >= 0 and < Rows && Col is >= 0 and < Cols;

    /// <summary>The grid node under the cell: row × 14 + column.</summary>
    public int NodeID => (Row * Cols) + Col;
}

/// <summary>
/// A road drawn cell by cell from where creeps come in. It begins one cell off the board, at the gate,
/// and ends one cell off it, at the camp; "north" is up the board, away from the camera.
/// </summary>
public sealed record Road(IReadOnlyList<Cell> Cells)
{
    public static Road From(int row, int col) => new([new Cell(row, col)]);

    public Road East(int n) => Go(0, 1, n);

    public Road West(int n) => Go(0, -1, n);

    public Road North(int n) => Go(1, 0, n);

    public Road South(int n) => Go(-1, 0, n);

    public Cell Start => Cells[0];

    public Cell End => Cells[^1];

    private Road Go(int dRow, int dCol, int n)
    {
        var cells = Cells.ToList();
        for (var i = 0; i < n; i++)
        {
            var last = cells[^1];
            cells.Add(new Cell(last.Row + dRow, last.Col + dCol));
        }

        return new Road(cells);
    }
}
