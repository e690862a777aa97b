/*
 * Holds the working state of one map being edited and turns pointer input into changes to it. Each
 * frame OnFrame finds the cell under the pointer and, on a left release, places the chosen object,
 * else extends the road if that tool is on, else removes the object there. Objects and road keep
 * off each other: Place checks both the taken nodes and the road's cells, while Extend tests new
 * cells against the taken nodes. Road edits end in LayRoad, which redraws the pieces from the
 * path. Save hands this state to the saver, and Restore replays a stored map through the same
 * fields.
 */
using System.Numerics;
using Orvane.Content.Editor;
using Orvane.Engine;
using Orvane.Engine.Drawing;
using Orvane.Engine.Geometry;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Editor;
using Orvane.Game.Profile.Storage;

namespace Orvane.Content.Scenes.Editor;

/// <summary>
/// The editor's working state and its pointer: the chosen object follows the pointer as a ghost on the
/// cell under it, a release over the board (never over the interface) places it or refuses it, a release
/// on a placed object selects it; with the road tool a release on a cell next to the road's end extends it.
/// </summary>
internal sealed class EditorTools : Component
{
    /// <summary>
    /// Set from outside: both surfaces must be there before SetGround, SetBackground or Restore
    /// runs, while a missing status label or name input is tolerated.
    /// </summary>
    public MeshRenderer ground = null!;
    public MeshRenderer background = null!;
    public SceneObject gridLines = null!;
    public Label status = null!;
    public TextInput? nameInput;
    public int planeIndex;
    public int backgroundIndex;
    public bool roadTool;
    public bool roadFinished;

    public readonly RoadPath road = new();
    /// <summary>
    /// Pairs each scene object with the record that Save writes; the two must be added and removed
    /// together, along with the object's nodes in occupied.
    /// </summary>
    public readonly List<(SceneObject Object, BuildedEnvironmentItems Item)> placed = [];

    /// <summary>
    /// Node ids covered by placed objects only. Road cells are not in it, which is why Place looks
    /// them up separately.
    /// </summary>
    private readonly HashSet<int> occupied = [];
    private readonly List<SceneObject> roadPieces = [];
    private EditorItem? chosen;
    private SceneObject? ghost;
    /// <summary>
    /// True when the last left press began off the interface, so a drag that starts on a panel and
    /// ends on the board changes nothing.
    /// </summary>
    private bool pressOnBoard;

    public EditorItem? Chosen => chosen;

    public SceneObject? Ghost => ghost;

    /// <summary>The object that a release on the board will place, or none to drop the ghost.</summary>
    public void Choose(EditorItem? item)
    {
        // Any choice, even none, switches the road tool off, so at most one of the two tools is
        // active.
        roadTool = false;
        chosen = item;
        if (ghost is not null)
        {
            World!.Destroy(ghost);
            ghost = null;
        }

        if (item is not null)
        {
            // Cell (0, 0) is only a starting position: the ghost stays hidden until OnFrame moves
            // it under the pointer.
            ghost = EditorBoard.Object(World!, item.Kind, new Matrix(0, 0), null);
            ghost?.SetActive(false);
        }
    }

    public void UseRoad()
    {
        // Must come before roadTool is set, because Choose switches the tool off.
        Choose(null);
        roadTool = true;
        Tell(road.Count == 0 ? "Tap a cell at the board's edge to start the road" : "Tap a cell next to the road's end to extend it");
    }

    public void SetGround(int index)
    {
        // The index is kept because Save stores the number, not the mesh.
        planeIndex = index;
        ground.Mesh = Models.Environment.Grounds.Board(index);
    }

    public void SetBackground(int index)
    {
        backgroundIndex = index;
        background.Mesh = Models.Environment.Grounds.Background(index);
    }

    /// <summary>Places an object with its anchor on a cell; false, and nothing placed, when a cell is off the board or taken.</summary>
    public bool Place(EditorItem item, Matrix anchor)
    {
        if (EditorBoard.Footprint(item, anchor) is not { } nodes)
        {
            Log.Info("Object placement is out of bounds!");
            return false;
        }

        // Built afresh from the current path at each call, so it cannot fall out of step with the
        // road after an undo or a clear.
        var roadNodes = road.Cells.Select(MapGrid.NodeId).ToHashSet();
        if (nodes.Any(n => occupied.Contains(n) || roadNodes.Contains(n)))
        {
            Log.Info("Node is occupied!");
            return false;
        }

        var o = EditorBoard.Object(World!, item.Kind, anchor, null)!;
        occupied.UnionWith(nodes);
        // The anchor is copied so the record does not share the caller's Matrix. The sorting order
        // follows the row: an anchor on row 3 gets 4.
        placed.Add((o, new BuildedEnvironmentItems
        {
            occupiedNodeId = nodes,
            occupiedMatrixPos = anchor.Copy(),
            sortingOrder = anchor.row + 1,
            breakableType = item.Breakable,
            propType = item.Kind,
        }));
        return true;
    }

    /// <summary>Removes the placed object covering a cell; false when none does.</summary>
    public bool RemoveAt(Matrix cell)
    {
        var node = MapGrid.NodeId(cell);
        // Searches by covered node, not by anchor, so any cell of a large object finds it.
        var i = placed.FindIndex(p => p.Item.occupiedNodeId.Contains(node));
        if (i < 0)
        {
            return false;
        }

        // Place refuses overlaps, so these nodes belong to this object alone and freeing them
        // cannot open a cell that another one covers.
        occupied.ExceptWith(placed[i].Item.occupiedNodeId);
        World!.Destroy(placed[i].Object);
        placed.RemoveAt(i);
        return true;
    }

    /// <summary>Starts the road or extends it by one cell next to its end; objects and the road's rules may refuse.</summary>
    public bool Extend(Matrix cell)
    {
        if (roadFinished)
        {
            return false;
        }

        bool ok;
        if (road.Count == 0)
        {
            // The first cell has no end to join, so only objects are checked here; later cells go
            // through TryAdd, which gets the same test as a callback.
            ok = !occupied.Contains(MapGrid.NodeId(cell));
            if (ok)
            {
                road.Start(cell);
            }
        }
        else
        {
            ok = road.TryAdd(cell, occupied.Contains);
        }

        if (ok)
        {
            LayRoad();
        }

        return ok;
    }

    /// <summary>
    /// Does nothing on a finished road, which has to be cleared instead. When RemoveLast refuses,
    /// the whole path is cleared, so undo can also take away the start.
    /// </summary>
    public void UndoRoad()
    {
        if (roadFinished)
        {
            return;
        }

        if (!road.RemoveLast())
        {
            road.Clear();
        }

        LayRoad();
    }

    public void ClearRoad()
    {
        road.Clear();
        // Without this reset Extend would go on refusing cells after the clear.
        roadFinished = false;
        LayRoad();
    }

    public RoadProblem FinishRoad()
    {
        var problem = RoadPath.Check(road.Cells, RoadPath.MinFinishCells);
        // This flag locks Extend and UndoRoad and opens Save; a failed check leaves the road open
        // for more cells.
        roadFinished = problem == RoadProblem.None;
        Tell(problem switch
        {
            RoadProblem.None => "The road is finished",
            RoadProblem.TooShort => $"A road needs at least {RoadPath.MinFinishCells} cells",
            RoadProblem.EndsOnPassedCell => "The road cannot end on a cell it has passed",
            _ => "This road cannot be finished",
        });
        return problem;
    }

    /// <summary>The road as the map stores it: one entry per cell in path order, each with its piece.</summary>
    public List<BuildedRoadSegments> RoadSegments()
    {
        // Pieces run parallel to the cells, so pieces[i] belongs to cell i; its yaw becomes the Y
        // part of the stored rotation.
        var pieces = RoadPath.Pieces(road.Cells);
        return [.. road.Cells.Select((c, i) => new BuildedRoadSegments { prefabIndex = pieces[i].Kind, occupiedMatrixPos = c.Copy(), nodeId = MapGrid.NodeId(c), prefabRotation = new Vector3(0, pieces[i].Yaw, 0) })];
    }

    /// <summary>Puts a stored map back: its surfaces, its objects and its road.</summary>
    public void Restore(EditorMap_Datas map)
    {
        SetGround(map.backgroundInfos.planeIndex);
        SetBackground(map.backgroundInfos.backgroundIndex);
        foreach (var e in map.environments)
        {
            // An entry whose kind is not in the catalogue, or whose anchor is off the board, is
            // skipped and the rest still load.
            if (EditorCatalogue.Items.FirstOrDefault(i => i.Kind == e.propType) is { } item && MapGrid.Contains(e.occupiedMatrixPos))
            {
                Place(item, e.occupiedMatrixPos);
            }
        }

        if (map.roadSegments.Count > 0)
        {
            road.Start(map.roadSegments[0].occupiedMatrixPos);
            foreach (var s in map.roadSegments.Skip(1))
            {
                // The test reports every cell as free, so restored objects do not block the stored
                // road; the road's own rules still apply.
                road.TryAdd(s.occupiedMatrixPos, static _ => false);
            }

            // Worked out again from the restored cells instead of being read from the map, so Save
            // and Extend follow the road as it stands now.
            roadFinished = RoadPath.Check(road.Cells, RoadPath.MinFinishCells) == RoadProblem.None;
            LayRoad();
        }

        if (nameInput is not null)
        {
            nameInput.Text = map.mapName;
        }
    }

    /// <summary>Saves the map with a thumbnail taken without the grid lines; the attention texts say what is missing.</summary>
    public MapSaveResult? Save()
    {
        var name = nameInput?.Text.Trim() ?? "";
        // The road is checked before the name, and null means that nothing was sent to the saver,
        // unlike a result that reports failure.
        if (!roadFinished || road.Count < RoadPath.MinSavedCells)
        {
            Tell($"Finish a road of at least {RoadPath.MinSavedCells} cells before saving");
            return null;
        }

        if (name.Length == 0)
        {
            Tell("Give the map a name before saving");
            return null;
        }

        byte[]? png = null;
        var shot = SceneObject.GetComponent<TakeScreenShot>() ?? SceneObject.AddComponent<TakeScreenShot>();
        shot.grid = gridLines;
        shot.screenShotCam = Camera.MainOf(World!);
        // Drops the ghost so that it does not show in the thumbnail; as a result no object or road
        // tool is active after a save.
        Choose(null);
        // The callback fills png, which SaveMap reads straight afterwards; if no picture has been
        // handed over by then, it is still null.
        shot.TakeScreenshotToFileStarter(CustomMapFiles.ThumbnailWidth, CustomMapFiles.ThumbnailHeight, p => png = p);
        var saver = MapEditor_SaveManager.Instance ?? World!.Create("Map Saver").AddComponent(new MapEditor_SaveManager { dontDestroyOnLoad = false });
        var result = saver.SaveMap(0, name, png, new BackgroundInfos { backgroundIndex = backgroundIndex, planeIndex = planeIndex }, RoadSegments(), [.. placed.Select(p => p.Item)]);
        Tell(result switch
        {
            MapSaveResult.Saved => "Saved",
            MapSaveResult.SavedWithoutThumbnail => "Saved, without its picture",
            _ => "The map could not be saved",
        });
        return result;
    }

    protected override void OnFrame()
    {
        var world = World!;
        var input = world.Input;
        var overInterface = EventSystem.Of(world).IsPointerOverInterface();
        var cell = PointerCell(input.PointerPosition);
        if (ghost is not null)
        {
            // Hidden over the interface as well as off the board, in step with the release test
            // below, so a visible ghost marks a cell where a release is acted on.
            ghost.SetActive(cell.IsSet && !overInterface);
            if (cell.IsSet)
            {
                ghost.Transform.Position = EditorBoard.At(cell) + new Vector3(0, 0.01f, 0);
            }
        }

        // The right button drops the chosen object and ends the frame, so a left release in the
        // same frame places nothing.
        if (input.ButtonUp(1) && chosen is not null)
        {
            Choose(null);
            return;
        }

        if (input.ButtonDown(0))
        {
            pressOnBoard = !overInterface;
        }

        // The press and the release must both be off the interface, and the release on a cell. A
        // press flag left over from a refused release is overwritten by the next press.
        if (!input.ButtonUp(0) || !pressOnBoard || overInterface || !cell.IsSet)
        {
            return;
        }

        pressOnBoard = false;
        // The object stays chosen after placing, so repeated taps put down more of the same kind.
        // Removal is reached only when neither tool is active.
        if (chosen is not null)
        {
            Tell(Place(chosen, cell) ? EditorLooks.Label(chosen.Kind) + " placed" : "That does not fit there");
        }
        else if (roadTool)
        {
            if (!Extend(cell))
            {
                Tell(roadFinished ? "The road is finished: clear it to draw again" : "The road can only go on to a free cell next to its end");
            }
        }
        else if (RemoveAt(cell))
        {
            Tell("Removed");
        }
    }

    /// <summary>
    /// Gives an unset Matrix when there is no camera or the ray misses the ground, so callers test
    /// IsSet before using the cell.
    /// </summary>
    private Matrix PointerCell(Vector2 pointer)
    {
        if (Camera.MainOf(World!) is not { } camera)
        {
            return new Matrix();
        }

        var ray = camera.ScreenPointToRay(pointer);
        // Meets the ray with the plane at height 0: a ray from height 10 pointing straight down
        // gives d = 10 and a point at height 0.
        return Plane3.Through(Vector3.UnitY, Vector3.Zero).Raycast(ray, out var d) ? EditorBoard.CellAt(ray.GetPoint(d)) : new Matrix();
    }

    /// <summary>
    /// Rebuilds every piece instead of adding one, because a new cell can change the piece before
    /// it, as when a straight end becomes a curve.
    /// </summary>
    private void LayRoad()
    {
        foreach (var p in roadPieces)
        {
            World!.Destroy(p);
        }

        roadPieces.Clear();
        var pieces = RoadPath.Pieces(road.Cells);
        for (var i = 0; i < road.Count; i++)
        {
            roadPieces.Add(EditorBoard.Piece(World!, pieces[i].Kind, pieces[i].Yaw, road.Cells[i], null));
        }
    }

    private void Tell(string text)
    {
        if (status is not null)
        {
            status.Text = text;
        }
    }
}
