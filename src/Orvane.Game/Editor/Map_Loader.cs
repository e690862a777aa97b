using System.Numerics;
using Orvane.Engine;
using Orvane.Engine.Drawing;
using Orvane.Engine.Geometry;
using Orvane.Engine.Scenes;
using Orvane.Game.Core;
using Orvane.Game.Core.Grid;
using Orvane.Game.Core.Routes;
using Orvane.Game.Powers;
using Orvane.Game.Profile.Storage;
using Orvane.Game.Units.Placement;
using Orvane.Game.Units.Waves;

namespace Orvane.Game.Editor;

/// <summary>An object of a custom map that a battle may remove, with the cells it frees when it goes.</summary>
public sealed class CustomMapBreakable
{
    public SceneObject obj = null!;
    public MAP_EDITOR_ENVIRONMENT_BREAKABLE breakableType;
    public List<int> occupiedNodeIds = [];
}

/// <summary>
/// Builds the chosen custom map on the battle platform when the scene is made: its objects by their
/// breakable kind, one road piece per road cell with the nodes marked as road, the creep path along the
/// road (the battle's one designer path), and the background and ground. A map that cannot be read or is
/// out of range builds nothing and the player is told.
/// </summary>
public sealed class Map_Loader : SingletonBase<Map_Loader>, IDesignerPaths, IDesignerRoutes, ICustomMapRoute
{
    public Transform? cantBeRemoveObject;
    public Transform? removeWithoutHammer;
    public Transform? removeWithHammer;
    public BuildPlatform? buildPlatform;
    public PathIndicatorCustom? customPath;
    public MeshRenderer? background;
    public MeshRenderer? plane;
    public List<Mesh?> backgroundMaterials = [];
    public List<Mesh?> planeMaterials = [];

    /// <summary>Road pieces by kind: straight, curve, crossing, three-way.</summary>
    public List<SceneObject?> roadPrefabs = [];

    /// <summary>Object templates indexed by their kind's number.</summary>
    public List<SceneObject?> environmentPrefabs = [];

    /// <summary>How each kind of object breaks in this scene, its templates made to match; without it the map's own word is taken.</summary>
    public Func<MAP_EDITOR_ENVIRONMENT, MAP_EDITOR_ENVIRONMENT_BREAKABLE>? breakableOf;
    public EditorMap_Datas mapDatas = new();

    /// <summary>Cells that can be neither built on nor walked: fixed objects, and hammer objects until broken.</summary>
    public List<int> invalidNodeIDs = [];

    /// <summary>The objects a tower or a hammer may remove, for the environment manager.</summary>
    public List<CustomMapBreakable> breakables = [];

    private readonly List<int> roadNodes = [];

    /// <summary>Whether a map was built.</summary>
    public bool Built { get; private set; }

    IReadOnlyList<List<Vector3>> IDesignerPaths.Paths => customPath is { } p ? [p.allPosList] : [];

    int IDesignerPaths.customPathIndex => 0;

    IReadOnlyCollection<int> IDesignerPaths.pathPointNodeID => roadNodes;

    public int GetPathCount() => customPath is { allPosList.Count: > 0 } ? 1 : 0;

    public int GetCustomPathIndex() => 0;

    public void SetCustomPathIndex()
    {
    }

    public void ResetCustomPathIndex()
    {
    }

    public Vector3 GetFirstPoint(int pathIdx) => GetFirstPoint();

    public Vector3 GetFirstPoint() => customPath is { allPosList.Count: > 0 } p ? p.allPosList[0] : Vector3.Zero;

    protected override void OnAwake()
    {
        if (Instance != this)
        {
            return;
        }

        if (MapEditor_SaveManager.Instance is not { } maps)
        {
            Log.Info("MapEditor_SaveManager doesn't exist!");
            return;
        }

        var limits = new MapLimits(backgroundMaterials.Count, planeMaterials.Count);
        if (maps.LoadMap(limits) is not { } map)
        {
            if (maps.LastState == MapLoadState.Broken)
            {
                SaveManager.Instance?.ShowBrokenMap(maps.LastProblem);
            }

            return;
        }

        if (MapText.PlayProblem(map) is { } unplayable)
        {
            SaveManager.Instance?.ShowUnplayableMap(unplayable);
            return;
        }

        if (buildPlatform is null || !Fits(map))
        {
            Log.Error("The custom map does not fit this battle's platform or templates");
            SaveManager.Instance?.ShowBrokenMap("it does not fit the battle");
            return;
        }

        mapDatas = map;
        if (!buildPlatform.formatted)
        {
            TowerManager.FormatPlatform(buildPlatform);
        }

        LoadEnvironments();
        LoadRoads();
        LoadBackground();
        Built = true;
    }

    public void LoadEnvironments()
    {
        var graph = buildPlatform!.nodeGraph;
        foreach (var item in mapDatas.environments)
        {
            var template = (uint)item.propType < (uint)environmentPrefabs.Count ? environmentPrefabs[(int)item.propType] : null;
            if (template is null)
            {
                Log.Error("Target object is null!");
                continue;
            }

            var o = World!.Instantiate(template, graph[item.occupiedNodeId[0]].pos, Quaternion.Identity);
            if (o.GetComponentInChildren<EnvironmentObject>(true) is { } env)
            {
                env.sortingOrder = item.sortingOrder;
            }

            var breakable = BreakableOf(item);
            switch (breakable)
            {
                case MAP_EDITOR_ENVIRONMENT_BREAKABLE.NOT_BREAKABLE:
                    Parent(o, cantBeRemoveObject);
                    Block(item.occupiedNodeId);
                    break;
                case MAP_EDITOR_ENVIRONMENT_BREAKABLE.BREAKABLE_WITHOUT_HAMMER:
                    Parent(o, removeWithoutHammer);
                    Breakable(o, item, breakable);
                    break;
                case MAP_EDITOR_ENVIRONMENT_BREAKABLE.BREAKABLE_WITH_HAMMER:
                    Parent(o, removeWithHammer);
                    Breakable(o, item, breakable);
                    Block(item.occupiedNodeId);
                    break;
                default:
                    Log.Info("The breakable type not selected!");
                    break;
            }
        }
    }

    public void LoadRoads()
    {
        if (mapDatas.roadSegments.Count == 0)
        {
            return;
        }

        var graph = buildPlatform!.nodeGraph;
        var points = mapDatas.roadSegments.Select(s => graph[s.nodeId].pos).ToList();
        customPath?.TriggerPath(points);
        Log.Info("Custom path points: " + points.Count);
        BattleLinks.DesignerPaths = this;
        WaveLinks.DesignerRoutes = this;
        WaveLinks.CustomMap = this;
        foreach (var s in mapDatas.roadSegments)
        {
            var node = graph[s.nodeId];
            if (!roadNodes.Contains(s.nodeId) && roadPrefabs[s.prefabIndex] is { } template)
            {
                // A cell passed twice holds one shared piece.
                var piece = World!.Instantiate(template, new Vector3(node.pos.X, 0, node.pos.Z), Euler.ToRotation(s.prefabRotation));
                piece.Transform.SetParent(Transform);
            }

            node.builtWithRoad = true;
            if (!roadNodes.Contains(s.nodeId))
            {
                roadNodes.Add(s.nodeId);
            }
        }
    }

    public void LoadBackground()
    {
        var back = mapDatas.backgroundInfos;
        if (back.backgroundIndex < backgroundMaterials.Count)
        {
            background?.Mesh = backgroundMaterials[back.backgroundIndex];
        }

        if (back.planeIndex < planeMaterials.Count)
        {
            plane?.Mesh = planeMaterials[back.planeIndex];
        }
    }

    private bool Fits(EditorMap_Datas map)
    {
        var nodes = buildPlatform!.formatted ? buildPlatform.nodeGraph.Length : MapGrid.Cells;
        return nodes >= MapGrid.Cells && roadPrefabs.Count >= 4;
    }

    /// <summary>
    /// An object breaks as its kind does, whatever the stored map says, so an object of a kind that stays
    /// never closes cells that nothing could open again.
    /// </summary>
    private MAP_EDITOR_ENVIRONMENT_BREAKABLE BreakableOf(BuildedEnvironmentItems item)
    {
        if (breakableOf?.Invoke(item.propType) is not { } kind)
        {
            return item.breakableType;
        }

        if (kind != item.breakableType)
        {
            Log.Warning($"The map stores {item.propType} as {item.breakableType}; it is built as {kind}, as its kind is");
        }

        return kind;
    }

    /// <summary>The object's item learns the cells it frees when it goes.</summary>
    private void Breakable(SceneObject o, BuildedEnvironmentItems item, MAP_EDITOR_ENVIRONMENT_BREAKABLE breakable)
    {
        breakables.Add(new CustomMapBreakable { obj = o, breakableType = breakable, occupiedNodeIds = [.. item.occupiedNodeId] });
        o.GetComponentInChildren<Environment_Item>(true)?.occupiedNodeIds.AddRange(item.occupiedNodeId);
    }

    /// <summary>The cells stay blocked for creeps and towers; the environment manager blocks them when it starts.</summary>
    private void Block(List<int> nodes)
    {
        var environment = EnvironmentManager.Instance;
        foreach (var n in nodes)
        {
            invalidNodeIDs.Add(n);
            environment?.invalidNodeIDs.Add(n);

            // Until the environment manager takes the cells over, no tower goes on them.
            buildPlatform!.nodeGraph[n].blockedForTower = true;
        }
    }

    private static void Parent(SceneObject o, Transform? parent)
    {
        if (parent is not null)
        {
            o.Transform.SetParent(parent);
        }
    }
}
