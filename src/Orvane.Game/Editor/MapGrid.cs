namespace Orvane.Game.Editor;

/// <summary>
/// The fixed shape of every custom map: 9 rows by 14 columns, node ID = row × 14 + column, the same
/// numbering as a battle platform, so a map drawn in the editor lands on the same cells in battle.
/// </summary>
public static class MapGrid
{
    public const int Rows = 9;
    public const int Columns = 14;
    public const int Cells = Rows * Columns;

    public static bool Contains(int row, int col) => row is >= 0 and < Rows && col is >= 0 and < Columns;

    public static bool Contains(Matrix? cell) => cell is not null && Contains(cell.row, cell.col);

    public static int NodeId(int row, int col) => row * Columns + col;

    public static int NodeId(Matrix cell) => NodeId(cell.row, cell.col);

    public static Matrix CellOf(int nodeId) => new(nodeId / Columns, nodeId % Columns);

    public static bool IsNode(int nodeId) => nodeId is >= 0 and < Cells;

    /// <summary>Whether two cells share a side.</summary>
    public static bool Adjacent(Matrix a, Matrix b) => Math.Abs(a.row - b.row) + Math.Abs(a.col - b.col) == 1;
}
