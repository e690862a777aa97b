using Orvane.Engine.Scenes;

namespace Orvane.Game.Editor;

/// <summary>What an editor object or road piece is, what a battle may do with it, and the cells it covers.</summary>
public sealed class EnvironmentObject : Component
{
    public MAP_EDITOR_ENVIRONMENT prop;
    public MAP_EDITOR_ENVIRONMENT_BREAKABLE breakable;

    /// <summary>Footprint height in rows, from the anchor toward higher rows.</summary>
    public int occupiedRow = 1;

    /// <summary>Footprint width in columns, from the anchor toward lower columns.</summary>
    public int occupiedCol = 1;
    public Matrix posInMatrix = new();

    /// <summary>Every footprint cell's node, the anchor first.</summary>
    public List<int> nodeID = [];

    /// <summary>Drawing order: the anchor row + 1, so objects lower on the grid draw over those above.</summary>
    public int sortingOrder;

    public void SetNodeID(int id)
    {
        if (!nodeID.Contains(id))
        {
            nodeID.Add(id);
        }
    }

    public void SetNodeIDList(List<int> ids) => nodeID = [.. ids];

    public List<int> GetNodeID() => nodeID;

    public void SetMatrixPos(Matrix pos) => posInMatrix = pos.Copy();

    public Matrix GetMatrixPos() => posInMatrix;

    /// <summary>The cells the object covers with its anchor on <paramref name="anchor"/>, anchor first; none off the grid.</summary>
    public List<Matrix> Footprint(Matrix anchor)
    {
        var cells = new List<Matrix>(occupiedRow * occupiedCol);
        for (var i = 0; i < Math.Max(occupiedRow, 1); i++)
        {
            for (var j = 0; j < Math.Max(occupiedCol, 1); j++)
            {
                cells.Add(new Matrix(anchor.row + i, anchor.col - j));
            }
        }

        return cells;
    }
}
