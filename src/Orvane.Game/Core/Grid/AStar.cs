/*
 * Keeps the way-finder's settings on one scene component and offers static helpers for reading
 * them, measuring distances and preparing node graphs. The component claims the shared instance in
 * OnCreate, or Init finds or creates one. The Enable methods go through Instance on each call, so
 * they also answer, with fixed defaults, when no live component exists.
 */
using System.Numerics;
using Orvane.Engine.Scenes;

namespace Orvane.Game.Core.Grid;

/// <summary>
/// The battle's one way-finder over the grids of the build platforms, and the fixed 9 × 14 node
/// matrix on which multi-cell towers and road pieces count.
/// </summary>
public sealed partial class AStar : Component
{
    public enum _Smoothing
    {
        None = 0,
        Diagonal = 1,
        Free = 2,
    }

    public const int MatrixRows = 9;
    public const int MatrixColumns = 14;

    /// <summary>
    /// Can still refer to a component that no longer exists; read it through Instance, which checks
    /// that.
    /// </summary>
    public static AStar? instance;

    public bool flyingBypass;
    public bool diagonalNeighbour;
    public _Smoothing pSmoothing = _Smoothing.None;
    public NodeVuro?[,] nodeMatrix = new NodeVuro?[MatrixRows, MatrixColumns];

    public static AStar? Instance => instance.Exists() ? instance : null;

    protected override void OnCreate()
    {
        // The first live component keeps the role; a later one leaves the field alone.
        if (Instance is null)
        {
            instance = this;
        }
    }

    public static void Init()
    {
        if (Instance is not null)
        {
            return;
        }

        var world = World.Current;
        // Inactive objects are searched too, so a switched-off AStar with its scene settings is
        // adopted before a new one is made.
        instance = world.FindObjectOfType<AStar>(includeInactive: true) ?? world.Create("AStar").AddComponent<AStar>();
    }

    /// <summary>
    /// Without an instance this answers true, while the other switches answer false.
    /// </summary>
    public static bool EnableFlyingBypass() => Instance?.flyingBypass ?? true;

    public static bool EnableDiagonal() => Instance?.diagonalNeighbour ?? false;

    public static bool EnableSmoothing() => Instance is { } a && a.pSmoothing != _Smoothing.None;

    public static bool EnableDiagonalSmoothing() => Instance?.pSmoothing == _Smoothing.Diagonal;

    public static bool EnableFreeSmoothing() => Instance?.pSmoothing == _Smoothing.Free;

    public static float GetHorizontalDistance(Vector3 p1, Vector3 p2)
    {
        // Height is ignored: (0, 5, 0) and (3, 9, 4) are 5 apart.
        var dx = p1.X - p2.X;
        var dz = p1.Z - p2.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    /// <summary>Nearest by 3D distance; mode 0 any node, 1 walkable only, 2 unwalkable only. First of equals wins.</summary>
    public static NodeVuro? GetNearestNode(Vector3 point, NodeVuro[]? graph, int searchMode = 0)
    {
        // An unknown mode gives null, as does a graph in which no node qualifies;
        // BuildPlatform.GetNearestNode then falls back to its first node.
        if (graph is null || searchMode is < 0 or > 2)
        {
            return null;
        }

        NodeVuro? best = null;
        var bestDist = float.PositiveInfinity;
        foreach (var node in graph)
        {
            if ((searchMode == 1 && !node.walkable) || (searchMode == 2 && node.walkable))
            {
                continue;
            }

            var d = Vector3.Distance(point, node.pos);
            if (d < bestDist)
            {
                bestDist = d;
                best = node;
            }
        }

        return best;
    }

    public static void ResetGraph(NodeVuro[] graph)
    {
        // Clears what a search leaves on the nodes, but keeps walkability, towers and neighbour
        // links.
        foreach (var node in graph)
        {
            node.parent = null;
            node.listState = _ListStateVuro.Unassigned;
            node.scoreG = 0;
            node.scoreH = 0;
            node.scoreF = 0;
        }
    }
}
