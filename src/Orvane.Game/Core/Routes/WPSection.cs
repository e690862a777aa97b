using System.Numerics;
using Orvane.Engine.Scenes;
using Orvane.Game.Core.Grid;

namespace Orvane.Game.Core.Routes;

/// <summary>One section of a route: a waypoint, a way across a build platform, or a platform end that branches to several next routes.</summary>
public sealed partial class WPSection
{
    public Path? parentPath;
    public int index;
    public Transform? wpT;
    public bool isPlatform;
    public BuildPlatform? platform;
    public List<Vector3> wpList = [];
    public List<Vector3> wpListBypass = [];
    public int entryNodeID;
    public int exitNodeID;
    public List<List<Vector3>> wpListList = [];
    public List<int> exitNodeIDList = [];
    public bool branch;

    /// <summary>A plain waypoint.</summary>
    public WPSection(int index, Path route, Transform waypoint)
    {
        this.index = index;
        parentPath = route;
        wpT = waypoint;
        wpList = [waypoint.Position];
    }

    /// <summary>A crossing of a platform from the waypoint before it to the one after it.</summary>
    public WPSection(int index, Path route, BuildPlatform platform, Vector3 entry, Vector3 exit)
    {
        this.index = index;
        parentPath = route;
        SetPlatform(platform);
        entryNodeID = platform.GetNearestNode(entry, 1).ID;
        exitNodeID = platform.GetNearestNode(exit, 1).ID;
        wpList = platform.searchPath(entryNodeID, exitNodeID, -1, true);
        wpListBypass = [entry, exit];
    }

    /// <summary>A route ending on a platform: one way from the entry towards each next route's start.</summary>
    public WPSection(int index, Path route, BuildPlatform platform, Vector3 entry, List<Vector3> exits)
    {
        this.index = index;
        parentPath = route;
        SetPlatform(platform);
        branch = true;
        entryNodeID = platform.GetNearestNode(entry, 1).ID;
        foreach (var exit in exits)
        {
            var node = platform.GetNearestNode(exit, 1).ID;
            exitNodeIDList.Add(node);
            wpListList.Add(platform.searchPath(entryNodeID, node, -1, true));
        }

        var nearest = exitNodeIDList.Count == 0
            ? entry
            : exitNodeIDList.Select(id => platform.GetNode(id).pos).MinBy(p => Vector3.Distance(p, entry));
        wpListBypass = [entry, nearest];
    }

    private void SetPlatform(BuildPlatform p)
    {
        isPlatform = true;
        platform = p;
        p.walkable = true;
        wpT = p.GetTransform();
    }

    /// <summary>Whether creeps can get across: a branching end while any of its ways holds.</summary>
    public bool IsPassable() => branch ? wpListList.Any(static w => w.Count > 0) : wpList.Count > 0;

    public Vector3 GetEntryPoint() => isPlatform ? platform!.GetNode(entryNodeID).pos : wpT!.Position;

    public Vector3 GetExitPoint(int i = 0)
    {
        if (branch)
        {
            return platform!.GetNode(exitNodeIDList[Math.Clamp(i, 0, exitNodeIDList.Count - 1)]).pos;
        }

        return isPlatform ? platform!.GetNode(exitNodeID).pos : wpT!.Position;
    }

    public List<Vector3> GetWaypointList(int nextPathIdx, bool bypass = false)
    {
        if (!isPlatform)
        {
            return [wpT!.Position];
        }

        if (bypass)
        {
            return wpListBypass;
        }

        if (branch)
        {
            return nextPathIdx >= 0 && nextPathIdx < wpListList.Count ? wpListList[nextPathIdx] : [];
        }

        return wpList;
    }
}
