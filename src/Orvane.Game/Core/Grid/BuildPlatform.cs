using System.Numerics;
using Orvane.Engine;
using Orvane.Engine.Geometry;
using Orvane.Engine.Scenes;
using Orvane.Game.Core.Routes;
using Orvane.Game.Units;
using Orvane.Game.Units.Placement;

namespace Orvane.Game.Core.Grid;

/// <summary>
/// A flat rectangle on which towers stand cell by cell. It snaps itself to the tower grid, owns the
/// node graph laid over it, and knows the creep routes that cross it.
/// </summary>
public sealed partial class BuildPlatform : Component
{
    public List<int> unavailablePrefabIDList = [];
    public Vector2 size;
    public bool walkable;
    public List<Path> pathList = [];
    public Transform? thisT;
    public bool formatted;
    public NodeVuro[] nodeGraph = [];
    public bool GizmoShowNodes = true;

    /// <summary>The texture tiling the scene's material should take: one tile per cell. Set by formatting.</summary>
    public Vector2 textureOffset;
    public Vector2 textureScale = Vector2.One;

    protected override void OnCreate()
    {
        SceneObject.Layer = Kelvask.GetLayerPlatform();
        thisT = Transform;
    }

    protected override void OnStart() => TowerManager.FormatPlatform(this);

    public Transform GetTransform() => thisT ??= Transform;

    public Vector3 GetPos() => GetTransform().Position;

    public Quaternion GetRot() => GetTransform().Rotation;

    public void Format(float gridSize, bool autoAdjustTextureToGrid)
    {
        if (formatted)
        {
            return;
        }

        formatted = true;
        var t = GetTransform();
        SceneObject.Layer = Kelvask.GetLayerPlatform();
        t.EulerAngles = new Vector3(90f, t.EulerAngles.Y, 0f);
        var worldScale = Kelvask.GetWorldScale(t);
        var n = Math.Max(1, (int)MathF.Round(worldScale.X / gridSize, MidpointRounding.ToEven));
        var m = Math.Max(1, (int)MathF.Round(worldScale.Y / gridSize, MidpointRounding.ToEven));
        t.LocalScale = new Vector3(n * gridSize, m * gridSize, 1f);
        size = new Vector2((int)(t.LocalScale.X / gridSize), (int)(t.LocalScale.Y / gridSize));
        if (autoAdjustTextureToGrid)
        {
            textureOffset = new Vector2(0.5f, 0.5f);
            textureScale = new Vector2(worldScale.X / gridSize, worldScale.Y / gridSize);
        }

        nodeGraph = AStar.GenerateNode(this, gridSize, 0f);
    }

    /// <summary>One walkable node at the platform's own place, for a tower set down off the grid.</summary>
    public void SingleNodePlatform() => nodeGraph = [new NodeVuro(GetPos(), 0)];

    public static Vector3 GetTilePos(BuildPlatform platform, Vector3 hitPos, float gridSize) => platform.GetTilePos(hitPos, gridSize);

    /// <summary>The centre of the cell under a world point. With an even cell count the centre lies on a border, hence the half-cell shift.</summary>
    public Vector3 GetTilePos(Vector3 hitPos, float gridSize)
    {
        var yaw = GetTransform().EulerAngles.Y;
        var v = Vector3.Transform(hitPos - GetPos(), Euler.ToRotation(0f, -yaw, 0f));
        var a = (int)size.X % 2 == 0 ? gridSize / 2f : 0f;
        var b = (int)size.Y % 2 == 0 ? gridSize / 2f : 0f;
        var i = MathF.Round((v.X + a) / gridSize, MidpointRounding.ToEven);
        var j = MathF.Round((v.Z + b) / gridSize, MidpointRounding.ToEven);
        return GetPos() + GetTransform().TransformDirection(new Vector3(i * gridSize - a, j * gridSize - b, 0f));
    }

    public NodeVuro GetNode(int idx) => nodeGraph[idx];

    /// <summary>Never none: when no node qualifies the first node stands in.</summary>
    public NodeVuro GetNearestNode(Vector3 point, int searchMode = 0)
    {
        var node = AStar.GetNearestNode(point, nodeGraph, searchMode);
        if (node is null)
        {
            Log.Info(nodeGraph.Length + "    node is null");
            return nodeGraph[0];
        }

        return node;
    }

    public List<Vector3> searchPath(int entryID, int exitID, int blockIdx = -1, bool smooth = true) =>
        AStar.Search(nodeGraph[entryID], nodeGraph[exitID], nodeGraph, blockIdx >= 0 ? nodeGraph[blockIdx] : null, smooth);

    public void AddPath(Path path) => pathList.Add(path);

    public void BuildTower(int nodeIdx, UnitTower? tower, bool updatePath = true)
    {
        nodeGraph[nodeIdx].SetTower(tower);
        if (updatePath)
        {
            Replan(tower);
        }
    }

    public void RemoveTower(int nodeIdx, bool updatePath = true)
    {
        nodeGraph[nodeIdx].ClearTower();
        if (updatePath)
        {
            Replan(null);
        }
    }
}
