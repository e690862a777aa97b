using System.Numerics;
using Orvane.Engine;
using Orvane.Engine.Geometry;
using Orvane.Engine.Physics;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Core;
using Camera = Orvane.Engine.Drawing.Camera;

namespace Orvane.Game.Editor;

/// <summary>One road cell of the editor and the piece shown on it.</summary>
public sealed class RoadDatas
{
    public SceneObject? obj;

    /// <summary>0 straight, 1 curve, 2 crossing, 3 three-way junction.</summary>
    public int roadIndex;
    public int nodeId;
    public Matrix roadMatrixPos = new();
    public Vector3 roadPosition;
    public Vector3 roadRotation;
}

/// <summary>
/// The editor's road tool: from the start road the road is drawn cell by cell with plus buttons on the
/// cells it may go on to and a minus button on its last cell; finishing turns the cells into pieces.
/// </summary>
public sealed partial class RoadManager : SingletonBase<RoadManager>
{
    public const string PlusTag = "PlusRoad";
    public const string MinusTag = "MinusRoad";

    public Camera? cam;
    public SceneObject? plusButton;
    public SceneObject? minusButton;
    public SceneObject? roadLinePrefab;
    public int minRoadCount = RoadPath.MinFinishCells;
    public List<RoadDatas> roads = [];
    public List<SceneObject> straightRoads = [];
    public List<SceneObject> curveRoads = [];
    public List<SceneObject> threewayRoads = [];
    public List<SceneObject> crossRoads = [];

    /// <summary>The piece templates in the order of the piece kinds: straight, curve, crossing, three-way.</summary>
    public List<SceneObject?> roadPrefabs = [];
    public bool pathIsFinished;
    public SceneObject? startRoad;
    public int starterRoadNodeId = -1;
    public int lastRoadNodeId = -1;
    public List<SceneObject> editButtons = [];
    public List<SceneObject> roadLines = [];
    public bool haveMinusButton;

    private readonly RoadPath path = new();
    private readonly Dictionary<SceneObject, Matrix> plusCells = [];

    /// <summary>A road is being drawn: it has cells and is not finished.</summary>
    public bool Drawing => roads.Count > 0 && !pathIsFinished;

    public IReadOnlyList<Matrix> Cells => path.Cells;

    /// <summary>The cells a plus button stands on now.</summary>
    public IEnumerable<Matrix> Offered => plusCells.Values;

    public void SetStartRoad(SceneObject? road) => startRoad = road;

    /// <summary>The start road was placed on its cell: the road begins there.</summary>
    public void BeginRoad(SceneObject start, Matrix cell)
    {
        ClearRoadObjects();
        ResetFakeRoads();
        RefreshButtons();
        roads.Clear();
        path.Start(cell);
        startRoad = start;
        pathIsFinished = false;
        starterRoadNodeId = lastRoadNodeId = MapGrid.NodeId(cell);
        roads.Add(new RoadDatas { obj = start, nodeId = starterRoadNodeId, roadMatrixPos = cell.Copy(), roadPosition = CellPosition(cell) });
        CheckGridPosition(cell);
    }

    /// <summary>Offers the buttons around the road's last cell while it is drawn.</summary>
    public void OfferAroundLast()
    {
        if (Drawing && path.Last is { } last)
        {
            CheckGridPosition(last);
        }
    }

    /// <summary>Plus buttons on every cell the road may go on to from <paramref name="baseMatrix"/>, and the minus button on it.</summary>
    public void CheckGridPosition(Matrix baseMatrix)
    {
        RefreshButtons();
        if (pathIsFinished || path.Last is not { } last || MapGrid.NodeId(last) != MapGrid.NodeId(baseMatrix))
        {
            return;
        }

        foreach (var cell in path.Offers(CoveredByObject))
        {
            var yaw = (cell.col - last.col, cell.row - last.row) switch
            {
                (1, _) => 0f,
                (-1, _) => 180f,
                (_, -1) => 90f,
                _ => -90f,
            };
            if (Make(plusButton, CellPosition(cell), new Vector3(0, yaw, 0)) is { } plus)
            {
                plus.Tag = PlusTag;
                editButtons.Add(plus);
                plusCells[plus] = cell;
            }
        }

        if (roads.Count >= 2 && !haveMinusButton)
        {
            if (Make(minusButton, roads[^1].roadPosition, new Vector3(0, EntryYaw(), 0)) is { } minus)
            {
                minus.Tag = MinusTag;
                editButtons.Add(minus);
            }

            haveMinusButton = true;
        }
    }

    /// <summary>A tap on the plus button of a cell: the road goes on there.</summary>
    public bool TapPlus(Matrix cell)
    {
        if (pathIsFinished || !path.TryAdd(cell, CoveredByObject))
        {
            return false;
        }

        lastRoadNodeId = roads[^1].nodeId;
        NewRoad(cell, new RoadDatas());
        CheckGridPosition(cell);
        return true;
    }

    /// <summary>A tap on the minus button: the last cell is taken back; the start stays.</summary>
    public bool TapMinus()
    {
        if (pathIsFinished || !path.RemoveLast())
        {
            return false;
        }

        RefreshButtons();
        roads.RemoveAt(roads.Count - 1);
        EditorBuildManager.Instance?.occupiedNodeIdswithRoads.RemoveAt(EditorBuildManager.Instance.occupiedNodeIdswithRoads.Count - 1);
        lastRoadNodeId = roads.Count >= 2 ? roads[^2].nodeId : starterRoadNodeId;
        if (roadLines.Count > 0)
        {
            Destroy(roadLines[^1]);
            roadLines.RemoveAt(roadLines.Count - 1);
        }

        CheckGridPosition(path.Last!);
        return true;
    }

    public void NewRoad(Matrix baseMatrix, RoadDatas datas)
    {
        datas.nodeId = MapGrid.NodeId(baseMatrix);
        EditorBuildManager.Instance?.occupiedNodeIdswithRoads.Add(datas.nodeId);
        datas.roadMatrixPos = baseMatrix.Copy();
        var p = CellPosition(baseMatrix);
        datas.roadPosition = new Vector3(Round(p.X), Round(p.Y), Round(p.Z));
        roads.Add(datas);
        if (Make(roadLinePrefab, new Vector3(datas.roadPosition.X, 0.02f, datas.roadPosition.Z), Vector3.Zero) is { } line)
        {
            roadLines.Add(line);
        }
    }

    public void RefreshButtons()
    {
        foreach (var b in editButtons)
        {
            Destroy(b);
        }

        editButtons.Clear();
        plusCells.Clear();
        haveMinusButton = false;
    }

    public void ResetFakeRoads()
    {
        foreach (var l in roadLines)
        {
            Destroy(l);
        }

        roadLines.Clear();
    }

    protected override void OnFrame()
    {
        if (!startRoad.Exists() || pathIsFinished || cam is null || !Engine.Input.Controls.ButtonUp(0))
        {
            return;
        }

        var world = World!;
        if (EventSystem.Of(world).IsPointerOverInterface())
        {
            return;
        }

        var ray = cam.ScreenPointToRay(world.Input.PointerPosition);
        if (!PhysicsWorld.Of(world).Raycast(ray, out var hit, 1000f))
        {
            return;
        }

        var hitObject = ButtonOf(hit.SceneObject);
        if (hitObject is not null && plusCells.TryGetValue(hitObject, out var cell))
        {
            TapPlus(cell);
        }
        else if (hitObject?.Tag == MinusTag)
        {
            TapMinus();
        }
    }

    private static float Round(float v) => MathF.Round(v / 0.001f, MidpointRounding.ToEven) * 0.001f;

    /// <summary>The button a hit collider belongs to: the collider's object or one of its parents.</summary>
    private static SceneObject? ButtonOf(SceneObject hit)
    {
        for (var t = hit.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.Tag is PlusTag or MinusTag)
            {
                return t.SceneObject;
            }
        }

        return null;
    }

    private static bool CoveredByObject(int node) => EditorBuildManager.Instance?.occupiedNodeIdswithEnvironments.Contains(node) == true;

    /// <summary>The yaw that faces back along the road from its last cell.</summary>
    private float EntryYaw()
    {
        var last = roads[^1].roadPosition;
        var prev = roads[^2].roadPosition;
        return last.X > prev.X ? 90f : last.X < prev.X ? -90f : last.Z > prev.Z ? 180f : last.Z < prev.Z ? -180f : 0f;
    }

    private static Vector3 CellPosition(Matrix cell) =>
        NodeGenerator.Instance is { } grid ? grid.Position(cell) : NodeGenerator.CellPosition(Vector3.Zero, 1, cell.row, cell.col);

    private SceneObject? Make(SceneObject? template, Vector3 at, Vector3 euler)
    {
        if (template is null)
        {
            return null;
        }

        var o = World!.Instantiate(template, at, Euler.ToRotation(euler));
        o.Transform.SetParent(Transform);
        return o;
    }

    private void Destroy(SceneObject? o)
    {
        if (o.Exists())
        {
            World!.Destroy(o);
        }
    }
}
