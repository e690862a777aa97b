using System.Numerics;
using Orvane.Engine;
using Orvane.Game.Units;

namespace Orvane.Game.Core.Grid;

/// <summary>Where a node stands in a running search.</summary>
public enum _ListStateVuro
{
    Unassigned = 0,
    Open = 1,
    Close = 2,
}

/// <summary>One grid cell of a build platform: a place for a tower and, where routes cross, a cell creeps walk.</summary>
public sealed partial class NodeVuro
{
    public int ID;
    public Vector3 pos;
    public NodeVuro[]? neighbourNode;
    public float[]? neighbourCost;
    public NodeVuro? parent;
    public bool walkable = true;
    public bool builtWithRoad;
    public float scoreG;
    public float scoreH;
    public float scoreF;
    public _ListStateVuro listState = _ListStateVuro.Unassigned;
    public float tempScoreG;
    public bool blockedForTower;
    public bool itsATrap;
    public UnitTower? occupiedTower;

    public NodeVuro()
    {
    }

    public NodeVuro(Vector3 position, int id)
    {
        pos = position;
        ID = id;
    }

    /// <summary>Creeps cannot pass: unwalkable, or a tower other than a mine stands here.</summary>
    public bool IsBlocked() => !walkable || (occupiedTower is not null && !occupiedTower.IsMine());

    public bool IsOccupied() => occupiedTower is not null;

    public bool IsBlockedForTower() => !walkable || blockedForTower;

    public void SetNeighbour(List<NodeVuro> neighbours, List<float> costs)
    {
        neighbourNode = [.. neighbours];
        neighbourCost = [.. costs];
    }

    public void SetTower(UnitTower? tower)
    {
        if (occupiedTower is not null && tower is not null)
        {
            Log.Warning("Node has been occupied!");
        }

        occupiedTower = tower;
    }

    public void ClearTower() => occupiedTower = null;

    public override string ToString() => $"Node {ID} {pos}";
}
