/*
 * Describes where a tower is to be built and what may stand there. The constructor used decides
 * the kind of point; the one for a platform also filters the manager's tower list down to what the
 * node accepts. Queries about the node go through OnNode, so they answer false or null for a point
 * without a platform.
 */
using System.Numerics;
using Orvane.Engine.Geometry;
using Orvane.Game.Core.Grid;

namespace Orvane.Game.Units.Placement;

/// <summary>A build point: a platform node with the towers allowed there, a free world point, or a refusal with its reason.</summary>
public sealed class SelectInfo
{
    public BuildPlatform? platform;
    public int nodeID = -1;
    public bool invalidPoint;
    public bool hasWorldPoint;
    public string invalidText = "";
    public List<UnitTower> buildableList = [];
    public Vector3 buildPoint;

    public SelectInfo(BuildPlatform platform, int nodeID)
    {
        this.platform = platform;
        this.nodeID = nodeID;
        // The check reads platform and nodeID, so both are set first; an unavailable node keeps
        // the empty list.
        if (!AvailableForBuild())
        {
            return;
        }

        // A new list is made, so the removals below do not touch the manager's own.
        buildableList = [.. TowerManager.GetBuildableList()];
        buildableList.RemoveAll(static t => !TowerManager.CheckTowerCounterLimit(t.GetTypeID(), t.limitInScene));
        foreach (var pid in platform.unavailablePrefabIDList)
        {
            var i = buildableList.FindIndex(t => t.prefabID == pid);
            if (i >= 0)
            {
                buildableList.RemoveAt(i);
            }
        }

        if (PathBlocked())
        {
            // When the platform's check fails for this node, mines are the only towers left to
            // offer.
            buildableList.RemoveAll(static t => !t.IsMine());
        }
    }

    public SelectInfo(Vector3 point) => buildPoint = point;

    public SelectInfo(string text, Vector3 point)
    {
        invalidPoint = true;
        hasWorldPoint = true;
        invalidText = text;
        buildPoint = point;
    }

    /// <summary>
    /// No point is known here, so HasWorldPoint answers false, unlike the refusal above.
    /// </summary>
    public SelectInfo(string text)
    {
        invalidPoint = true;
        invalidText = text;
    }

    private static bool FreeForm => TowerManager.Instance?.freeFormMode ?? false;

    /// <summary>
    /// Guards the GetNode calls: nodeID is -1 without a node, and with 10 nodes only 0 to 9 pass.
    /// </summary>
    private bool OnNode => platform is not null && nodeID >= 0 && nodeID < platform.nodeGraph.Length;

    public bool HasValidPoint() => !invalidPoint;

    public bool HasWorldPoint() => !invalidPoint || hasWorldPoint;

    public bool IsOccupied() => OnNode && platform!.GetNode(nodeID).IsOccupied();

    public bool AvailableForBuild()
    {
        if (FreeForm)
        {
            return !invalidPoint;
        }

        if (!OnNode)
        {
            return false;
        }

        var node = platform!.GetNode(nodeID);
        return !node.IsBlockedForTower() && node.occupiedTower is null && !node.IsOccupied();
    }

    /// <summary>
    /// Free-form mode does not consult the list, which stays empty for a bare world point.
    /// </summary>
    public bool CanBuildTower(int towerPID) => FreeForm || buildableList.Exists(t => t.prefabID == towerPID);

    public bool PathBlocked() => OnNode && !platform!.CheckForNode(nodeID);

    public bool BuildedWithRoad() => OnNode && platform!.GetNode(nodeID).builtWithRoad;

    public UnitTower? GetTower() => OnNode ? platform!.GetNode(nodeID).occupiedTower : null;

    public NodeVuro? GetNode() => OnNode ? platform!.GetNode(nodeID) : null;

    public List<UnitTower> GetBuildableList() => buildableList;

    public Vector3 GetPos() => FreeForm || invalidPoint || !OnNode ? buildPoint : platform!.GetNode(nodeID).pos;

    public Quaternion GetRot()
    {
        if (FreeForm || platform is null)
        {
            return Quaternion.Identity;
        }

        // Only the turn about the vertical axis is kept, so a tower stands upright even on a
        // tilted platform.
        return Euler.ToRotation(0, Euler.Wrap(Euler.ToAngles(platform.GetRot()).Y), 0);
    }
}
