using System.Numerics;
using Orvane.Engine;
using Orvane.Engine.Scenes;
using Orvane.Game.Core;
using Orvane.Game.Core.Grid;

namespace Orvane.Game.Editor;

/// <summary>
/// The editor's 9 × 14 node grid, laid like a battle platform's: centred on <see cref="gamePlatform"/>,
/// rows along +z, columns along +x, node ID = row × 14 + column, so a cell has the same place in the
/// editor and in a custom battle.
/// </summary>
public sealed class NodeGenerator : SingletonBase<NodeGenerator>
{
    public Transform? gamePlatform;
    public int gridsize = 1;
    public NodeVuro[,] nodeMatrix = new NodeVuro[MapGrid.Rows, MapGrid.Columns];

    private bool generated;

    protected override void OnAwake()
    {
        if (Instance == this)
        {
            Generate();
        }
    }

    /// <summary>The nodes of a grid of <paramref name="gridSize"/> cells centred on the platform, with orthogonal neighbours.</summary>
    public static NodeVuro[] GenerateNode(Transform? platform, float gridSize, float heightOffset)
    {
        var centre = platform?.Position ?? Vector3.Zero;
        var graph = new NodeVuro[MapGrid.Cells];
        for (var i = 0; i < graph.Length; i++)
        {
            graph[i] = new NodeVuro(CellPosition(centre, gridSize, i / MapGrid.Columns, i % MapGrid.Columns) + new Vector3(0, heightOffset, 0), i);
        }

        foreach (var node in graph)
        {
            var r = node.ID / MapGrid.Columns;
            var c = node.ID % MapGrid.Columns;
            var near = new List<NodeVuro>(4);
            foreach (var (dr, dc) in new[] { (0, 1), (0, -1), (1, 0), (-1, 0) })
            {
                if (MapGrid.Contains(r + dr, c + dc))
                {
                    near.Add(graph[MapGrid.NodeId(r + dr, c + dc)]);
                }
            }

            node.SetNeighbour(near, [.. near.Select(_ => gridSize)]);
        }

        return graph;
    }

    public static Vector3 CellPosition(Vector3 centre, float gridSize, int row, int col) =>
        centre + new Vector3((col - (MapGrid.Columns - 1) / 2f) * gridSize, 0, (row - (MapGrid.Rows - 1) / 2f) * gridSize);

    public NodeVuro[,] GetNodeMatrix()
    {
        Generate();
        return nodeMatrix;
    }

    /// <summary>The node of a cell; callers keep the cell on the grid.</summary>
    public NodeVuro GetNodeFromMatrix(int row, int col) => GetNodeMatrix()[row, col];

    public Vector3 Position(Matrix cell) => GetNodeFromMatrix(cell.row, cell.col).pos;

    /// <summary>The first cell, rows then columns, whose node lies within 0.001 of the point in x and z; (-1, -1) when none.</summary>
    public Matrix GetNodeFromMatrixWithPosition(Vector3 pos)
    {
        var m = GetNodeMatrix();
        for (var r = 0; r < MapGrid.Rows; r++)
        {
            for (var c = 0; c < MapGrid.Columns; c++)
            {
                var p = m[r, c].pos;
                if (MathF.Abs(p.X - pos.X) <= 0.001f && MathF.Abs(p.Z - pos.Z) <= 0.001f)
                {
                    return new Matrix(r, c);
                }
            }
        }

        return new Matrix();
    }

    /// <summary>The cell whose square holds the point (height ignored); (-1, -1) off the grid.</summary>
    public Matrix CellUnder(Vector3 point)
    {
        var first = GetNodeMatrix()[0, 0].pos;
        var g = Math.Max(gridsize, 1);
        var col = (int)MathF.Floor((point.X - first.X) / g + 0.5f);
        var row = (int)MathF.Floor((point.Z - first.Z) / g + 0.5f);
        return MapGrid.Contains(row, col) ? new Matrix(row, col) : new Matrix();
    }

    private void Generate()
    {
        if (generated)
        {
            return;
        }

        generated = true;
        var graph = GenerateNode(gamePlatform, Math.Max(gridsize, 1), 0);
        foreach (var node in graph)
        {
            nodeMatrix[node.ID / MapGrid.Columns, node.ID % MapGrid.Columns] = node;
        }

        for (var r = 0; r < MapGrid.Rows; r++)
        {
            Log.Info("Row " + r + ": " + string.Concat(Enumerable.Range(0, MapGrid.Columns).Select(c => nodeMatrix[r, c].ID + " ")));
        }
    }
}
