/*
 * Holds a route's waypoints, sections, links and cached choices, and answers where it begins, ends
 * and leads. Init turns waypointTList into wpSecList and fills prevPath from the other routes'
 * nextPath, so section queries are meaningful only after it. Ground and flying creeps use the same
 * links but follow separate next-route indices. Creeps enter and leave through OnCreepEnter and
 * OnCreepExit, and the resulting list is what re-routing goes through when a way changes.
 */
using System.Numerics;
using Orvane.Engine.Scenes;
using Orvane.Game.Units;

namespace Orvane.Game.Core.Routes;

/// <summary>
/// A creep route: a chain of waypoints, cut into sections, linked to the routes it leads into. Where it
/// crosses a build platform only the entry and exit are laid out; the way across is searched on the grid.
/// </summary>
public sealed partial class Path : Component
{
    public static List<Path> individualPathList = [];
    public static List<List<Path>> completePathList = [];

    public float cachedDistToEnd;
    /// <summary>
    /// Index into nextPath; -1 when no open route leads on, which At turns into null.
    /// </summary>
    public int nextShortestIdx;
    public int nextShortestIdxBypass;
    /// <summary>
    /// Runs parallel to prevPath: the flag at an index belongs to the entry from the route at the
    /// same index, so both lists must change together.
    /// </summary>
    public List<bool> blockedEntryPoint = [];
    /// <summary>
    /// Indices into wpSecList of the sections without a way through; the route is open while this
    /// is empty.
    /// </summary>
    public List<int> blockedSec = [];
    public bool hasValidDestination = true;
    public float dynamicOffset;
    public bool loop;
    public bool warpToStart;
    public List<Transform> waypointTList = [];
    public List<WPSection> wpSecList = [];
    public List<Path> prevPath = [];
    public List<Path> nextPath = [];
    public bool fitPathToTerrain;
    public float fitPath_stepSize = 0.25f;
    public float fitPath_heightOffset;
    /// <summary>
    /// The length up to each exit of a branching last platform, indexed like nextPath; empty for
    /// other routes.
    /// </summary>
    public List<float> cachedDistList = [];
    public float cachedDistance;
    public float cachedDistanceBypass;
    public List<UnitCreep> creepOnPath = [];

    public bool IsStart() => prevPath.Count == 0;

    public bool IsEnd() => loop || nextPath.Count == 0;

    public int GetWPCount() => wpSecList.Count;

    public WPSection GetWpSec(int idx) => wpSecList[idx];

    public List<Vector3> GetWP(int idx, bool bypass = false) => wpSecList[idx].GetWaypointList(nextShortestIdx, bypass);

    public Vector3 GetSpawnPoint() => wpSecList[0].GetEntryPoint();

    public Vector3 GetFirstWP() => waypointTList[0].Position;

    /// <summary>
    /// The index matters only with a branching platform at the end, where each next route has its
    /// own exit. Otherwise the last waypoint serves them all, and there must be at least one.
    /// </summary>
    public Vector3 _GetLastWP(int idx = 0) =>
        HasBranchingPlatformEnd() ? wpSecList[^1].GetExitPoint(idx) : waypointTList[^1].Position;

    public bool HasBranchingPlatformEnd() => wpSecList.Count > 0 && wpSecList[^1].branch;

    public Path? GetNextShortestPath() => At(nextShortestIdx);

    public Path? GetNextShortestPathFlying() => At(nextShortestIdxBypass);

    private Path? At(int idx) => idx >= 0 && idx < nextPath.Count ? nextPath[idx] : null;

    public void OnCreepEnter(UnitCreep creep) => creepOnPath.Add(creep);

    public void OnCreepExit(UnitCreep creep) => creepOnPath.Remove(creep);

    /// <summary>The whole polyline a creep walks on this route, towards the currently shortest next route.</summary>
    public List<Vector3> GetAllWaypointList()
    {
        var points = new List<Vector3>();
        if (wpSecList.Count == 0)
        {
            return points;
        }

        points.Add(wpSecList[0].GetExitPoint(0));
        for (var i = 1; i < wpSecList.Count; i++)
        {
            var sec = wpSecList[i];
            points.Add(sec.GetEntryPoint());
            if (sec.isPlatform)
            {
                var sub = sec.GetWaypointList(nextShortestIdx, false);
                // Starts at 1 because the entry point was added just above; a way of 4 points adds
                // 3 more.
                for (var j = 1; j < sub.Count; j++)
                {
                    points.Add(sub[j]);
                }
            }
        }

        return points;
    }

    /// <summary>
    /// A start appears once per complete route, so one that leads to two ends is listed twice, and
    /// one that reaches no end is absent.
    /// </summary>
    public static List<Path> GetAllStartingPath() => completePathList.Select(static chain => chain[0]).ToList();
}
