/*
 * Turns designer point lists into scrolling lines and road pieces when the object awakes. OnAwake
 * registers the object in BattleLinks and WaveLinks, copies the points into pathPositions and
 * hands them to the line of the same index. It then lays roads either from the points' shape,
 * through GenerateRoadSegments, or from their stored roadIndex, through InstantiateRoad. Both ways
 * use Place to stand a piece and Mark to flag the platform node, which IsRoad reads. crossroadList
 * and threewayRoadList remember per path which positions have had such a piece.
 */
using System.Numerics;
using Orvane.Engine;
using Orvane.Engine.Scenes;
using Orvane.Game.Core.Grid;
using Orvane.Game.Units.Placement;
using Orvane.Game.Units.Waves;

namespace Orvane.Game.Core.Routes;

/// <summary>One designer point of a drawn creep path, with the road piece that stands on it.</summary>
public sealed class MakePath
{
    public Vector3 pathPointPositions;
    /// <summary>
    /// Looked up from the position when roads are generated; otherwise the stored value is used as
    /// it is.
    /// </summary>
    public int pathPointNodeID;

    /// <summary>Road piece kind: -1 none, 0 straight, 1 curve, 2 threeway, 3 cross.</summary>
    public int roadIndex = -1;
    /// <summary>
    /// Set by the generator alone; pieces laid through InstantiateRoad are not kept here.
    /// </summary>
    public SceneObject? roadObj;
    public Vector3 roadRotation;
    public bool outOfGrid;
}

public sealed class MakePathList
{
    public List<MakePath> pathList = [];
}

public sealed class PathVectors
{
    public List<Vector3> pathVectors = [];
}

/// <summary>
/// The creep paths a level designer drew as point lists over the build platform: shown as scrolling
/// lines, with road pieces laid on the cells they cover, whose nodes then count as road.
/// </summary>
public sealed partial class PathUpload : SingletonBase<PathUpload>, IDesignerPaths, IDesignerRoutes
{
    public bool drawPath;
    public bool generateRoad;
    public bool makeOwnRoads;
    public List<PathIndicatorCustom> customPath = [];
    public BuildPlatform? buildPlatform;
    public List<MakePathList> makePath = [];
    public List<PathVectors> pathPositions = [];
    public List<PathVectors> crossroadList = [];
    public List<PathVectors> threewayRoadList = [];
    public List<SceneObject?> roadPrefabs = [];
    public List<int> nodeIDs = [];
    public int customPathIndex;

    /// <summary>
    /// Pieces lie at this height whatever the Y of their point.
    /// </summary>
    private const float PieceHeight = -0.02f;

    /// <summary>
    /// The outer list is new on each read, but the inner ones are the lines' own point lists, so
    /// changing them changes the paths.
    /// </summary>
    IReadOnlyList<List<Vector3>> IDesignerPaths.Paths => customPath.Select(static c => c.allPosList).ToList();

    int IDesignerPaths.customPathIndex => customPathIndex;

    /// <summary>
    /// Builds a new set on each read, so a node visited twice appears once, unlike in nodeIDs.
    /// </summary>
    IReadOnlyCollection<int> IDesignerPaths.pathPointNodeID => makePath.SelectMany(static m => m.pathList).Select(static p => p.pathPointNodeID).ToHashSet();

    public int GetPathCount() => customPath.Count;

    public int GetCustomPathIndex() => customPathIndex;

    /// <summary>
    /// Takes no value but steps to the next path. It does not wrap; ResetCustomPathIndex starts
    /// again at 0.
    /// </summary>
    public void SetCustomPathIndex() => customPathIndex += 1;

    public void ResetCustomPathIndex() => customPathIndex = 0;

    /// <summary>
    /// Vector3.Zero answers for an index out of range or a path without points.
    /// </summary>
    public Vector3 GetFirstPoint(int pathIdx) =>
        pathIdx >= 0 && pathIdx < customPath.Count && customPath[pathIdx].allPosList.Count > 0 ? customPath[pathIdx].allPosList[0] : Vector3.Zero;

    /// <summary>
    /// Hands out the list itself, in which a node appears once per recorded visit.
    /// </summary>
    public List<int> GetNodeIDList() => nodeIDs;

    /// <summary>
    /// Hides the lines but leaves their points, so GetFirstPoint and Paths still work.
    /// </summary>
    public void ShowOffLineRenderers()
    {
        foreach (var c in customPath)
        {
            c.rend?.Enabled = false;
        }
    }

    protected override void OnAwake()
    {
        // An extra copy must not replace the registered instance in the links or lay a second set
        // of roads.
        if (Instance != this)
        {
            return;
        }

        BattleLinks.DesignerPaths = this;
        WaveLinks.DesignerRoutes = this;
        customPathIndex = 0;
        if (makePath.Count == 0)
        {
            return;
        }

        // Lines and paths pair up by index; a surplus on either side gets no points from here.
        for (var p = 0; p < customPath.Count && p < makePath.Count; p++)
        {
            while (pathPositions.Count <= p)
            {
                pathPositions.Add(new PathVectors());
            }

            pathPositions[p].pathVectors.AddRange(makePath[p].pathList.Select(static m => m.pathPointPositions));
            // The line object keeps this very list as allPosList, so a later change to pathVectors
            // shows in both, while the renderer holds its own copy.
            customPath[p].TriggerPath(pathPositions[p].pathVectors);
        }

        // With drawPath set the lines are all there is: no piece is laid and no node marked.
        if (drawPath || buildPlatform is null)
        {
            return;
        }

        TowerManager.FormatPlatform(buildPlatform);
        // Generating overwrites the stored kinds, so the designer's pieces below are an
        // alternative to it, not an addition.
        if (generateRoad)
        {
            GenerateRoadSegments();
            return;
        }

        for (var p = 0; p < makePath.Count; p++)
        {
            var points = makePath[p].pathList;
            for (var j = 0; j < points.Count; j++)
            {
                var m = points[j];
                if (m.roadIndex is >= 0 and <= 3)
                {
                    InstantiateRoad(p, m.pathPointNodeID, m.roadIndex, m.pathPointPositions, m.roadRotation);
                    // Here a node is listed when its point has a piece; the generator lists the
                    // nodes of all points.
                    nodeIDs.Add(m.pathPointNodeID);
                }
                else if (m.roadIndex != -1)
                {
                    Log.Info("Wrong prefab index: " + j);
                }
            }
        }
    }

    /// <summary>Places a designer's piece unless it is there already, and marks its node as road.</summary>
    public void InstantiateRoad(int p, int nodeID, int roadIndex, Vector3 position, Vector3 rotation)
    {
        // With makeOwnRoads no piece is laid, yet the node is still marked below.
        if (!makeOwnRoads)
        {
            if (roadIndex is 0 or 1)
            {
                Place(roadIndex, position, new Vector3(90, rotation.Y, rotation.Z));
            }
            else if (Record(roadIndex == 2 ? threewayRoadList : crossroadList, p, position))
            {
                Place(roadIndex, position, new Vector3(90, rotation.Y, rotation.Z));
            }
        }

        Mark(nodeID);
    }

    /// <summary>Records the position for path p; false when it was recorded already.</summary>
    private static bool Record(List<PathVectors> lists, int p, Vector3 position)
    {
        // Fills the gap up to p with empty entries: an empty list and p = 2 gives three.
        while (lists.Count <= p)
        {
            lists.Add(new PathVectors());
        }

        // The squared limit 1e-10 means closer than 0.00001 units.
        if (lists[p].pathVectors.Any(v => Vector3.DistanceSquared(v, position) < 1e-10f))
        {
            return false;
        }

        lists[p].pathVectors.Add(position);
        return true;
    }

    /// <summary>
    /// Asks without adding entries, so a path that has no list yet counts as not recorded.
    /// </summary>
    private static bool Recorded(List<PathVectors> lists, int p, Vector3 position) =>
        p < lists.Count && lists[p].pathVectors.Any(v => Vector3.DistanceSquared(v, position) < 1e-10f);

    private SceneObject? Place(int kind, Vector3 at, Vector3 euler)
    {
        // A kind outside the prefab list, or an empty slot in it, gives null instead of a piece.
        if (kind < 0 || kind >= roadPrefabs.Count || roadPrefabs[kind] is not { } template)
        {
            return null;
        }

        var piece = World!.Instantiate(template, new Vector3(at.X, PieceHeight, at.Z), Engine.Geometry.Euler.ToRotation(euler));
        piece.Transform.SetParent(Transform);
        return piece;
    }

    /// <summary>
    /// The ID is used as the index into nodeGraph; one outside it is ignored.
    /// </summary>
    private void Mark(int nodeID)
    {
        if (buildPlatform is not null && nodeID >= 0 && nodeID < buildPlatform.nodeGraph.Length)
        {
            buildPlatform.nodeGraph[nodeID].builtWithRoad = true;
        }
    }

    /// <summary>
    /// IDs beyond the graph count as no road, so the neighbour tests can ask about i - 14 or i + 14
    /// at the edge.
    /// </summary>
    private bool IsRoad(int nodeID) =>
        buildPlatform is not null && nodeID >= 0 && nodeID < buildPlatform.nodeGraph.Length && buildPlatform.nodeGraph[nodeID].builtWithRoad;
}
