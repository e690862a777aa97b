/*
 * Turns the drawn path into road pieces and converts a finished road to and from stored segments.
 * FinisPath validates the path, then GenerateRoadObjects builds what RoadPath.Pieces returns;
 * DownloadRoadDatas builds from the stored kinds and rotations instead. Both rely on roads and
 * path describing the same cells in the same order. Where the road crosses itself, several entries
 * of roads point to one piece. The four lists by kind record the pieces made, and ClearRoadObjects
 * destroys what they hold.
 */
using System.Numerics;
using Orvane.Engine;
using Orvane.Engine.Geometry;
using Orvane.Engine.Physics;
using Orvane.Engine.Scenes;

namespace Orvane.Game.Editor;

// Finishing the road into pieces, removing it, and handing it to and from the stored map.
public sealed partial class RoadManager
{
    /// <summary>
    /// Finishes the road: refused with an attention panel when it is shorter than <see cref="minRoadCount"/>
    /// cells or ends on a cell it passed; otherwise its pieces are made and can be selected.
    /// </summary>
    public bool FinisPath()
    {
        // Checked before any state changes, so a refused road stays as drawn and can be continued.
        var problem = RoadPath.Check(path.Cells, minRoadCount);
        if (problem != RoadProblem.None)
        {
            EditorUI.Instance?.ShowAttention(problem == RoadProblem.TooShort ? EditorUI.RoadTooShort : EditorUI.RoadEndsOnItself, true);
            Log.Info("The road cannot be finished: " + problem);
            return false;
        }

        pathIsFinished = true;
        GenerateRoadObjects();
        RefreshButtons();
        ResetFakeRoads();
        EditorUI.Instance?.ShowPathMenu(false);
        // Must follow GenerateRoadObjects, because the colliders are reached through the pieces it
        // stores in roads.
        SetCollidersEnabled(true);
        EditorBuildManager.Instance?.ShowBuildedObjects(true);
        return true;
    }

    /// <summary>One piece per road node, shared by every pass over it; the start road turns with the first piece.</summary>
    public void GenerateRoadObjects()
    {
        ClearRoadObjects();
        var pieces = RoadPath.Pieces(path.Cells);
        // Keyed by node. A null piece is stored too, so a node whose template is missing is not
        // tried again on a later pass.
        var made = new Dictionary<int, SceneObject?>();
        for (var i = 0; i < roads.Count && i < pieces.Count; i++)
        {
            var (kind, yaw) = pieces[i];
            var cell = roads[i];
            var rotation = new Vector3(0, yaw, 0);
            // If cells 3 and 7 lie on one node, Pieces gives both the same kind and yaw, taken
            // from the sides of both passes. Cell 3 makes the piece and cell 7 reuses it.
            if (!made.TryGetValue(cell.nodeId, out var piece))
            {
                piece = InstantiateRoadSegment(kind, cell.roadPosition, rotation);
                Mark(piece, cell);
                made[cell.nodeId] = piece;
            }

            SetRoadProperties(i, piece, rotation, kind);
            // After DownloadRoadDatas, startRoad can be the first piece itself, which already has
            // this rotation; a separate start object is turned here.
            if (i == 0 && startRoad is { } gate && gate.Exists() && gate != piece)
            {
                gate.Transform.Rotation = Euler.ToRotation(rotation);
            }
        }
    }

    /// <summary>
    /// An index outside roadPrefabs gives no template, so the result is null and no list changes.
    /// Otherwise the piece is put in the list for its kind, where ClearRoadObjects will find it.
    /// </summary>
    public SceneObject? InstantiateRoadSegment(int prefabIndex, Vector3 position, Vector3 rotation)
    {
        var template = prefabIndex >= 0 && prefabIndex < roadPrefabs.Count ? roadPrefabs[prefabIndex] : null;
        if (Make(template, position, rotation) is not { } piece)
        {
            return null;
        }

        (prefabIndex switch
        {
            RoadShapes.Curve => curveRoads,
            RoadShapes.Crossing => crossRoads,
            RoadShapes.Junction => threewayRoads,
            _ => straightRoads,
        }).Add(piece);
        return piece;
    }

    /// <summary>
    /// For cell 0 this replaces the start object that BeginRoad stored as obj; startRoad still
    /// refers to it.
    /// </summary>
    public void SetRoadProperties(int index, SceneObject? roadSegment, Vector3 rotation, int roadIndex)
    {
        roads[index].obj = roadSegment;
        roads[index].roadRotation = rotation;
        roads[index].roadIndex = roadIndex;
    }

    /// <summary>
    /// Entries of roads keep their references to the destroyed pieces, so a caller must refill or
    /// clear roads afterwards, as GenerateRoadObjects and RemovePath do.
    /// </summary>
    public void ClearRoadObjects()
    {
        foreach (var list in new[] { straightRoads, curveRoads, threewayRoads, crossRoads })
        {
            foreach (var piece in list)
            {
                Destroy(piece);
            }

            list.Clear();
        }
    }

    /// <summary>Removes the whole road with its start; the start-road button can be used again.</summary>
    public void RemovePath()
    {
        ClearRoadObjects();
        // A start object placed by hand is in none of the four lists, so it has to be destroyed
        // separately.
        Destroy(startRoad);
        startRoad = null;
        starterRoadNodeId = lastRoadNodeId = -1;
        EditorUI.Instance?.SetStartRoadUsable(true);
        EditorBuildManager.Instance?.occupiedNodeIdswithRoads.Clear();
        roads.Clear();
        path.Clear();
        pathIsFinished = false;
        RefreshButtons();
        ResetFakeRoads();
        EditorUI.Instance?.ShowPathMenu(false);
    }

    /// <summary>The finished road as stored segments, in path order; none when there is no finished road.</summary>
    public List<BuildedRoadSegments>? UploadRoadDatas()
    {
        if (roads.Count == 0 || !pathIsFinished)
        {
            Log.Info("Path doesn't exist!");
            return null;
        }

        // A node passed twice yields two segments with the same nodeId. Both are needed, since
        // DownloadRoadDatas rebuilds the path from this sequence.
        return [.. roads.Select(static r => new BuildedRoadSegments
        {
            prefabIndex = r.roadIndex,
            occupiedMatrixPos = r.roadMatrixPos.Copy(),
            nodeId = r.nodeId,
            prefabRotation = r.roadRotation,
        })];
    }

    /// <summary>Rebuilds a stored, checked map's road as finished, one piece per node.</summary>
    public void DownloadRoadDatas(EditorMap_Datas datas)
    {
        // A map without segments leaves the present road untouched.
        if (datas.roadSegments.Count == 0)
        {
            return;
        }

        // Has to come first: it empties roads, path and the occupied nodes, which are filled again
        // below.
        RemovePath();
        var build = EditorBuildManager.Instance;
        var made = new Dictionary<int, SceneObject?>();
        foreach (var s in datas.roadSegments)
        {
            // Added once per segment, repeats included, just as NewRoad adds one entry per cell.
            build?.occupiedNodeIdswithRoads.Add(s.nodeId);
            var position = CellPosition(s.occupiedMatrixPos);
            var cell = new RoadDatas { nodeId = s.nodeId, roadIndex = s.prefabIndex, roadMatrixPos = s.occupiedMatrixPos.Copy(), roadPosition = position, roadRotation = s.prefabRotation };
            if (!made.TryGetValue(s.nodeId, out var piece))
            {
                piece = InstantiateRoadSegment(s.prefabIndex, position, s.prefabRotation);
                Mark(piece, cell);
                made[s.nodeId] = piece;
            }

            cell.obj = piece;
            roads.Add(cell);
        }

        path.Start(datas.roadSegments[0].occupiedMatrixPos);
        foreach (var s in datas.roadSegments.Skip(1))
        {
            // The callback reports no node as blocked, so objects on the map cannot stop a stored
            // road. TryAdd still applies its own rules on grid, adjacency, start and stepping
            // back.
            path.TryAdd(s.occupiedMatrixPos, static _ => false);
        }

        SetCollidersEnabled(true);
        pathIsFinished = true;
        var first = datas.roadSegments[0];
        // Without a start object from the build manager, the first piece serves as the start.
        startRoad = build?.MakeStartRoad(CellPosition(first.occupiedMatrixPos), first.prefabRotation) ?? roads[0].obj;
        starterRoadNodeId = roads[0].nodeId;
        EditorUI.Instance?.SetStartRoadUsable(false);
    }

    private static void Mark(SceneObject? piece, RoadDatas cell)
    {
        if (piece is null)
        {
            return;
        }

        // A component already in the template is reused; one is added to the piece only when none
        // is found.
        var env = piece.GetComponentInChildren<EnvironmentObject>(true) ?? piece.AddComponent<EnvironmentObject>();
        env.prop = MAP_EDITOR_ENVIRONMENT.ROAD;
        env.breakable = MAP_EDITOR_ENVIRONMENT_BREAKABLE.NOT_BREAKABLE;
        env.SetMatrixPos(cell.roadMatrixPos);
        env.SetNodeID(cell.nodeId);
    }

    /// <summary>Finished pieces can be selected; while drawing they cannot.</summary>
    private void SetCollidersEnabled(bool enabled)
    {
        // A shared piece is visited once per pass, which only sets the same value again.
        foreach (var r in roads)
        {
            if (r.obj is { } piece && piece.Exists() && piece.ActiveInHierarchy)
            {
                foreach (var box in piece.GetComponentsInChildren<BoxCollider>(true))
                {
                    box.Enabled = enabled;
                }
            }
        }
    }
}
