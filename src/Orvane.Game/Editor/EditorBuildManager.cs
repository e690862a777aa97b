using System.Collections;
using System.Numerics;
using Orvane.Engine;
using Orvane.Engine.Drawing;
using Orvane.Engine.Geometry;
using Orvane.Engine.Physics;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Core;
using Camera = Orvane.Engine.Drawing.Camera;

namespace Orvane.Game.Editor;

/// <summary>
/// Placing the editor's objects: a chosen object follows the pointer as a ghost standing on the cell under
/// it; a release over the grid places it when its whole footprint is on the grid and free, else the
/// ghost flashes red and stays. Placed objects can be selected, moved and removed.
/// </summary>
public sealed partial class EditorBuildManager : SingletonBase<EditorBuildManager>
{
    public const string ItemTag = "MapEditor_Item";
    public const string StartRoadTag = "StartRoad";

    public Camera? cam;
    public List<Data> plants = [];
    public List<Data> rocks = [];
    public List<Data> props = [];
    public SceneObject? starterRoad;

    /// <summary>The ground and background looks to choose from, and the surfaces that wear them.</summary>
    public Mesh?[] plans = [];
    public Mesh?[] backgrounds = [];
    public MeshRenderer? plan;
    public MeshRenderer? background;
    public int layerMask = PhysicsWorld.AllLayers;
    public float gridSize = 1f;
    public SceneObject? pendingObject;
    public Vector3 pos;
    public List<int> occupiedNodeIdswithEnvironments = [];
    public List<int> occupiedNodeIdswithRoads = [];
    public List<SceneObject> buildedEnvironmentObjects = [];
    public SceneObject? selectedObject;
    public int backgroundIndex;
    public int planeIndex;

    /// <summary>The cell under the pointer on the last frame it was over the grid; (-1, -1) otherwise.</summary>
    public Matrix PointerCell { get; private set; } = new();

    /// <summary>The tint that marks the selected object, so the player sees what Move and Remove act on.</summary>
    public Colour selectedTint = Colour.White;

    private SceneObject? marked;

    /// <summary>A placed object lifted by Move, and the cell it stood on: dropping it puts it back there.</summary>
    private (SceneObject Obj, Matrix From)? lifted;

    private static EditorUI? Ui => EditorUI.Instance;

    private static RoadManager? Road => RoadManager.Instance;

    public void SelectPlantsObject(int index) => Select(plants, index);

    public void SelectRocksObject(int index) => Select(rocks, index);

    public void SelectPropsObject(int index) => Select(props, index);

    public void SelectRoad()
    {
        if (Road?.startRoad.Exists() == true)
        {
            return;
        }

        NewGhost(starterRoad);
    }

    public void ResetSelectedObj()
    {
        if (lifted is { } moved && ReferenceEquals(moved.Obj, pendingObject) && moved.Obj.Exists() && PlaceObject(moved.From))
        {
            return;
        }

        lifted = null;
        if (pendingObject.Exists())
        {
            World!.Destroy(pendingObject);
        }

        pendingObject = null;
    }

    public void SelectBackgroundMaterial(int index)
    {
        if ((uint)index < (uint)backgrounds.Length)
        {
            backgroundIndex = index;
            background?.Mesh = backgrounds[index];
        }
    }

    public void SelectPlanMaterial(int index)
    {
        if ((uint)index < (uint)plans.Length)
        {
            planeIndex = index;
            plan?.Mesh = plans[index];
        }
    }

    /// <summary>The ghost stands on the cell; false, with the ghost left where it was, off the grid.</summary>
    public bool MoveGhostTo(Matrix cell)
    {
        if (pendingObject is not { } ghost || !ghost.Exists() || !MapGrid.Contains(cell))
        {
            return false;
        }

        ghost.Transform.Position = CellPosition(cell) + new Vector3(0, 0.01f, 0);
        return true;
    }

    /// <summary>
    /// Places the ghost with its anchor on the cell: refused, logged and flashed when a footprint cell is off
    /// the grid or taken by an object or the road.
    /// </summary>
    public bool PlaceObject(Matrix anchor)
    {
        Ui?.ShowItemMenu(false, true);
        if (pendingObject is not { } ghost || !ghost.Exists() || EnvOf(ghost) is not { } env)
        {
            return false;
        }

        var nodes = new List<int>();
        string? failure = null;
        foreach (var cell in MapGrid.Contains(anchor) ? env.Footprint(anchor) : [anchor])
        {
            if (!MapGrid.Contains(cell))
            {
                failure = "Object placement is out of bounds!";
                break;
            }

            var node = MapGrid.NodeId(cell);
            if (occupiedNodeIdswithEnvironments.Contains(node) || occupiedNodeIdswithRoads.Contains(node))
            {
                failure = "Node is occupied!";
                break;
            }

            nodes.Add(node);
        }

        if (failure is not null)
        {
            Log.Info(failure);
            Log.Info("Cannot place object, some nodes are out of bounds or occupied.");
            StartRoutine(InvalidPosition(ghost));
            return false;
        }

        MoveGhostTo(anchor);
        env.SetMatrixPos(anchor);
        env.SetNodeIDList(nodes);
        Log.Info($"Matrix Pos: Row: {anchor.row} Col: {anchor.col}");
        Log.Info("Node IDs: " + string.Join(", ", nodes));
        pendingObject = null;
        lifted = null;
        if (env.prop == MAP_EDITOR_ENVIRONMENT.ROAD)
        {
            Ui?.SetStartRoadUsable(false);
            Ui?.ShowPathMenu(true);
            occupiedNodeIdswithRoads.AddRange(nodes);
            SetSelectable(ghost, false);
            Road?.BeginRoad(ghost, anchor);
            return true;
        }

        env.sortingOrder = anchor.row + 1;
        buildedEnvironmentObjects.Add(ghost);
        occupiedNodeIdswithEnvironments.AddRange(nodes);
        if (Ui?.roadPanelIsActive == true)
        {
            Road?.OfferAroundLast();
        }

        return true;
    }

    public void EditMoveButton()
    {
        if (selectedObject is not { } obj || !obj.Exists() || EnvOf(obj) is not { } env || env.prop == MAP_EDITOR_ENVIRONMENT.ROAD)
        {
            return;
        }

        Free(env);
        buildedEnvironmentObjects.Remove(obj);
        ResetSelectedObj();
        pendingObject = obj;
        lifted = (obj, env.GetMatrixPos().Copy());
        selectedObject = null;
        Ui?.ShowItemMenu(false, true);

        // The buttons come back when the object is down again.
        Road?.RefreshButtons();
    }

    public void EditRemoveButton()
    {
        if (selectedObject is not { } obj || !obj.Exists())
        {
            return;
        }

        selectedObject = null;
        Ui?.ShowItemMenu(false, true);
        if (EnvOf(obj) is { prop: MAP_EDITOR_ENVIRONMENT.ROAD })
        {
            Road?.RemovePath();
            return;
        }

        if (EnvOf(obj) is { } env)
        {
            Free(env);
        }

        buildedEnvironmentObjects.Remove(obj);
        World!.Destroy(obj);
        if (Ui?.roadPanelIsActive == true)
        {
            Road?.OfferAroundLast();
        }
    }

    /// <summary>Selects the placed object or road piece on the cell, or nothing; the item menu follows.</summary>
    public SceneObject? SelectAt(Matrix cell)
    {
        var node = MapGrid.Contains(cell) ? MapGrid.NodeId(cell) : -1;
        selectedObject = buildedEnvironmentObjects.Find(o => EnvOf(o)?.nodeID.Contains(node) == true)
            ?? (Road is { pathIsFinished: true } road ? road.roads.Find(r => r.nodeId == node)?.obj : null);
        if (selectedObject is null)
        {
            Ui?.ShowItemMenu(false, true);
        }
        else
        {
            Ui?.ShowItemMenu(true, EnvOf(selectedObject)?.prop != MAP_EDITOR_ENVIRONMENT.ROAD);
        }

        return selectedObject;
    }

    /// <summary>While a road is drawn, placed objects show their alternative look on the road panel (false).</summary>
    public void ShowBuildedObjects(bool value)
    {
        var drawing = Road is { Drawing: true } && buildedEnvironmentObjects.Count > 0;
        foreach (var o in buildedEnvironmentObjects)
        {
            var children = o.Transform.Children;
            for (var i = 0; i < children.Count; i++)
            {
                children[i].SceneObject.SetActive(drawing ? (i == 0) == value : i == 0);
            }
        }
    }

    /// <summary>A new start road object at a cell's position, for a stored road opened again; none without a template.</summary>
    public SceneObject? MakeStartRoad(Vector3 at, Vector3 rotation)
    {
        if (starterRoad is null)
        {
            return null;
        }

        var o = World!.Instantiate(starterRoad, at, Euler.ToRotation(rotation));
        if (EnvOf(o) is { } env)
        {
            env.prop = MAP_EDITOR_ENVIRONMENT.ROAD;
        }

        return o;
    }

    protected override void OnStep()
    {
        if (cam is not null && World is { } world && PhysicsWorld.Of(world).Raycast(cam.ScreenPointToRay(world.Input.PointerPosition), out var hit, 1000f, layerMask))
        {
            pos = hit.Point;
        }
    }

    protected override void OnFrame()
    {
        MarkSelected();
        var world = World!;
        var input = world.Input;
        var overInterface = EventSystem.Of(world).IsPointerOverInterface();
        PointerCell = PointerOnGrid(world, out var cell) ? cell : new Matrix();
        if (pendingObject.Exists())
        {
            MoveGhostTo(PointerCell);
            if (input.ButtonUp(1))
            {
                ResetSelectedObj();
            }
            else if (input.ButtonUp(0) && !overInterface && MapGrid.Contains(PointerCell))
            {
                PlaceObject(PointerCell);
            }

            return;
        }

        if (input.ButtonUp(0) && !overInterface && cam is not null)
        {
            SelectAt(PointerCell);
        }
    }

    private void MarkSelected()
    {
        var want = selectedObject.Exists() ? selectedObject : null;
        if (ReferenceEquals(want, marked))
        {
            return;
        }

        Tint(marked, Colour.White);
        Tint(want, selectedTint);
        marked = want;
    }

    private static void Tint(SceneObject? o, Colour tint)
    {
        if (!o.Exists())
        {
            return;
        }

        foreach (var r in o!.GetComponentsInChildren<MeshRenderer>(true))
        {
            r.Tint = tint;
        }
    }

    private bool PointerOnGrid(World world, out Matrix cell)
    {
        cell = new Matrix();
        if (cam is null || !world.Input.PointerInside)
        {
            return false;
        }

        var ray = cam.ScreenPointToRay(world.Input.PointerPosition);
        if (!PhysicsWorld.Of(world).Raycast(ray, out var hit, 1000f, layerMask))
        {
            return false;
        }

        pos = hit.Point;
        cell = NodeGenerator.Instance?.CellUnder(hit.Point) ?? new Matrix();
        return MapGrid.Contains(cell);
    }

    private void Select(List<Data> group, int index)
    {
        ResetSelectedObj();
        if ((uint)index < (uint)group.Count)
        {
            NewGhost(group[index].obj);
        }
    }

    private void NewGhost(SceneObject? template)
    {
        ResetSelectedObj();
        if (template is null)
        {
            return;
        }

        pendingObject = World!.Instantiate(template, pos, Transform.Rotation);
        MoveGhostTo(PointerCell);
    }

    private void Free(EnvironmentObject env)
    {
        foreach (var n in env.nodeID)
        {
            occupiedNodeIdswithEnvironments.Remove(n);
        }
    }

    private static void SetSelectable(SceneObject o, bool value)
    {
        foreach (var box in o.GetComponentsInChildren<BoxCollider>(true))
        {
            box.Enabled = value;
        }
    }

    internal static EnvironmentObject? EnvOf(SceneObject o) =>
        o.GetComponent<EnvironmentObject>() ?? o.GetComponentInChildren<EnvironmentObject>(true);

    private static Vector3 CellPosition(Matrix cell) =>
        NodeGenerator.Instance is { } grid ? grid.Position(cell) : NodeGenerator.CellPosition(Vector3.Zero, 1, cell.row, cell.col);

    /// <summary>The ghost flashes from red back to white over one second of game time.</summary>
    private static IEnumerator InvalidPosition(SceneObject ghost)
    {
        var renderers = ghost.GetComponentsInChildren<MeshRenderer>(true);
        for (var elapsed = 0f; elapsed < 1f; elapsed += ghost.World!.Time.Delta)
        {
            var t = Math.Clamp(elapsed, 0f, 1f);
            foreach (var r in renderers)
            {
                r.Tint = new Colour(1, t, t, 1);
            }

            yield return null;
            if (!ghost.Exists())
            {
                yield break;
            }
        }

        foreach (var r in renderers)
        {
            r.Tint = Colour.White;
        }
    }

    /// <summary>One placeable object of a group: its kind and its template.</summary>
    public sealed class Data
    {
        public MAP_EDITOR_ENVIRONMENT id;
        public SceneObject? obj;
    }
}
