using Orvane.Engine;
using Orvane.Game.Units;

namespace Orvane.Game.Core.Grid;

public sealed partial class AStar
{
    /// <summary>Row and column of the first matrix cell holding the node with this ID; (-1, -1) when none.</summary>
    public static (int Row, int Column) GetNodeFromMatrixWithID(int nodeID)
    {
        Init();
        var matrix = instance!.nodeMatrix;
        for (var r = 0; r < MatrixRows; r++)
        {
            for (var c = 0; c < MatrixColumns; c++)
            {
                if (matrix[r, c]?.ID == nodeID)
                {
                    return (r, c);
                }
            }
        }

        return (-1, -1);
    }

    /// <summary>
    /// Whether a tower of <paramref name="objRow"/> rows by <paramref name="objCol"/> columns fits with its
    /// pivot on the node: rows grow upward from the pivot, columns leftward. Fills the tower's footprint.
    /// </summary>
    public static bool BuildableFromMatrix(int pivotNodeID, UnitTower tower, int objRow, int objCol)
    {
        tower.occupiedAreaIds.Clear();
        var (row, col) = GetNodeFromMatrixWithID(pivotNodeID);
        if (col - objCol < -1 || row + objRow > MatrixRows)
        {
            Log.Info("The area defined by the given parameters is out of matrix bounds!");
            return false;
        }

        var matrix = instance!.nodeMatrix;
        for (var r = row; r < row + objRow; r++)
        {
            if (r < 0 || r >= MatrixRows)
            {
                Log.Info($"Row {r} is out of matrix bounds!");
                return false;
            }

            for (var c = col; c > col - objCol; c--)
            {
                if (c < 0 || c >= MatrixColumns)
                {
                    Log.Info($"Column {c} is out of matrix bounds in row {r}!");
                    return false;
                }

                var node = matrix[r, c];
                if (node is null || !node.walkable || node.IsOccupied() || node.blockedForTower || node.builtWithRoad)
                {
                    Log.Info($"Position ({r}, {c}) does not meet the required conditions. Exiting...");
                    return false;
                }

                tower.occupiedAreaIds.Add(node.ID);
                Log.Info("Neighbours: " + node.ID);
            }
        }

        Log.Info(tower.occupiedAreaIds.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return true;
    }
}
