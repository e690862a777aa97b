/*
 * Turns a build platform into the grid of nodes that path search and tower placement use.
 * GenerateNode walks a probe over the platform to place the nodes, then marks blocked ones, links
 * neighbours and copies the nodes into the shared matrix. Marking has to come before linking,
 * because unwalkable nodes are given no links. A node's ID equals its index in the returned array,
 * which the neighbour offsets depend on.
 */
using System.Numerics;
using Orvane.Engine.Geometry;
using Orvane.Engine.Physics;
using Orvane.Game.Units.Placement;

namespace Orvane.Game.Core.Grid;

public sealed partial class AStar
{
    /// <summary>
    /// Colliders on these layers do not make a cell unwalkable; MarkBlocked inverts the mask to
    /// test for everything else. No-build areas are listed here because they stop towers but not
    /// walking.
    /// </summary>
    private static readonly int IgnoredForWalking =
        (1 << Kelvask.GetLayerPlatform()) | (1 << Kelvask.GetLayerTower()) | (1 << Kelvask.GetLayerTerrain())
        | (1 << Kelvask.GetLayerNoBuild()) | (1 << Kelvask.GetLayerPlatformHeightOffset());

    /// <summary>
    /// Lays nodes over the platform cell by cell, lifts them onto height surfaces, blocks those under
    /// obstacles and links neighbours. Row r runs along the platform's local y, column c along its x.
    /// </summary>
    public static NodeVuro[] GenerateNode(BuildPlatform platform, float gridSize, float heightOffset)
    {
        Init();
        var t = platform.GetTransform();
        // The cast drops a partial cell: a width of 10.5 with grid size 1 gives 10 columns, and
        // the remaining strip gets no nodes.
        var columns = (int)(t.LocalScale.X / gridSize);
        var rows = (int)(t.LocalScale.Y / gridSize);
        var physics = PhysicsWorld.Of(t.SceneObject.World!);

        // The probe walks the platform plane in its own frame: x along the columns, z along the rows.
        var frame = t.Rotation * Euler.ToRotation(-90f, 0f, 0f);
        var probeScale = TowerManager.GetTransform()?.LossyScale ?? Vector3.One;
        var probe = t.TransformPoint(new Vector3(-0.5f, -0.5f, 0f));
        void Move(Vector3 local) => probe += Vector3.Transform(local * probeScale, frame);
        // Starts from the platform's corner and moves half a cell both ways, so that nodes sit at
        // cell centres.
        Move(new Vector3(gridSize / 2f, heightOffset, gridSize / 2f));

        var heightMask = 1 << Kelvask.GetLayerPlatformHeightOffset();
        var graph = new NodeVuro[rows * columns];
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                var top = probe + new Vector3(0, 500, 0);
                // A vertical line from 500 above to 500 below looks for a height surface; a hit is
                // raised by 0.05, a miss keeps the probe's own position.
                var position = physics.Linecast(top, probe - new Vector3(0, 500, 0), out var hit, heightMask)
                    ? hit.Point + new Vector3(0, 0.05f, 0)
                    : probe;
                // Only the stored position is rounded; the probe keeps its full value, so rounding
                // errors do not add up across the grid.
                graph[r * columns + c] = new NodeVuro(Snap(position), r * columns + c);
                Move(new Vector3(gridSize, 0, 0));
            }

            // The inner loop ends a full row's width along, so this goes back to the first column
            // and one row on.
            Move(new Vector3(-columns * gridSize, 0, gridSize));
        }

        MarkBlocked(graph, gridSize, physics);
        LinkNeighbours(graph, columns, gridSize);
        FillMatrix(graph);
        return graph;
    }

    /// <summary>
    /// Rounds away the rotation's float noise (to 1e-4), so that cells in a row share their coordinate
    /// exactly: the diagonal tests of smoothing and re-planning compare coordinates exactly.
    /// </summary>
    private static Vector3 Snap(Vector3 v) => new(Round(v.X), Round(v.Y), Round(v.Z));

    private static float Round(float x) => MathF.Round(x * 10000f) / 10000f;

    private static void MarkBlocked(NodeVuro[] graph, float gridSize, PhysicsWorld physics)
    {
        // Slightly under half a cell, so the sphere stays within its own cell and does not pick up
        // an obstacle that merely touches the border.
        var radius = 0.45f * gridSize;
        var noBuild = 1 << Kelvask.GetLayerNoBuild();
        foreach (var node in graph)
        {
            if (physics.OverlapSphere(node.pos, radius, ~IgnoredForWalking).Count > 0)
            {
                node.walkable = false;
            }

            if (physics.OverlapSphere(node.pos, radius, noBuild).Count > 0)
            {
                node.blockedForTower = true;
            }
        }
    }

    private static void LinkNeighbours(NodeVuro[] graph, int columns, float gridSize)
    {
        // With grid size 1, straight neighbours lie 1 apart and diagonal ones about 1.41, so 1.1
        // admits only the former and 1.5 both.
        var reach = gridSize * (EnableDiagonal() ? 1.5f : 1.1f);
        Span<int> offsets = [-columns - 1, -columns, -columns + 1, -1, 1, columns - 1, columns, columns + 1];
        var neighbours = new List<NodeVuro>(8);
        var costs = new List<float>(8);
        for (var i = 0; i < graph.Length; i++)
        {
            var node = graph[i];
            if (!node.walkable)
            {
                continue;
            }

            neighbours.Clear();
            costs.Clear();
            foreach (var offset in offsets)
            {
                var j = i + offset;
                if (j < 0 || j >= graph.Length)
                {
                    continue;
                }

                // Index offsets wrap at row ends, and distance weeds that out: with 10 columns and
                // grid size 1, node 9 plus 1 is node 10, the start of the next row, about 9 away.
                var d = GetHorizontalDistance(node.pos, graph[j].pos);
                if (d < reach)
                {
                    neighbours.Add(graph[j]);
                    costs.Add(d);
                }
            }

            node.SetNeighbour(neighbours, costs);
        }
    }

    private static void FillMatrix(NodeVuro[] graph)
    {
        var matrix = instance!.nodeMatrix;
        // Nodes are laid out by the matrix's own width, so matrix rows match platform rows only
        // when the platform has MatrixColumns columns. Nodes beyond the matrix are left out.
        for (var i = 0; i < graph.Length && i < MatrixRows * MatrixColumns; i++)
        {
            matrix[i / MatrixColumns, i % MatrixColumns] = graph[i];
        }
    }
}
