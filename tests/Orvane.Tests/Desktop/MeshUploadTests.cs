/*
 * Checks how GpuMesh prepares mesh data for drawing, using only its results in memory. IsFlat
 * tells whether a mesh's corners may be shared, Shared builds the smaller vertex list with new
 * indices, and HighestFirst reorders those indices for meshes that LiesFlat accepts. The tests
 * follow the indices back to the built mesh and compare triangles.
 */
using System.Numerics;
using Orvane.Desktop.Rendering.Gl;
using Orvane.Engine.Drawing;

namespace Orvane.Tests.Desktop;

/// <summary>
/// Flat meshes go to the GPU with their corners shared; the triangles drawn must stay the ones built, and
/// each must end at a corner that carries its own normal.
/// </summary>
public class MeshUploadTests
{
    [Fact]
    public void A_flat_mesh_shares_its_corners_and_keeps_every_triangle_and_colour()
    {
        var mesh = new MeshBuilder()
            .Box(new Vector3(1, 1, 1), Colour.FromHex("#8A5A33"))
            .Sphere(0.5f, Colour.FromHex("#7CC04B"), detail: 1, at: new Vector3(0, 1, 0))
            .Box(new Vector3(0.5f, 0.2f, 0.5f), Colour.FromHex("#FFC83D"), at: new Vector3(0, 0.6f, 0))
            .Build();
        Assert.True(GpuMesh.IsFlat(mesh));

        // Each entry of vertices is the number of a corner in the built mesh, and normals runs
        // parallel to it. The new indices point into these two lists, so reaching a position takes
        // two lookups.
        var (vertices, normals, indices) = GpuMesh.Shared(mesh);
        Assert.Equal(mesh.Indices.Length, indices.Length);
        Assert.True(vertices.Length * 2 < mesh.VertexCount, $"{vertices.Length} of {mesh.VertexCount} vertices");
        for (var t = 0; t < indices.Length; t += 3)
        {
            // The same corners in the same winding, perhaps started at another one.
            var built = Enumerable.Range(0, 3).Select(k => (mesh.Positions[mesh.Indices[t + k]], mesh.Colours[mesh.Indices[t + k]])).ToArray();
            var drawn = Enumerable.Range(0, 3).Select(k => (mesh.Positions[vertices[indices[t + k]]], mesh.Colours[vertices[indices[t + k]]])).ToArray();
            // Built (a, b, c) and drawn (c, a, b) match at turn 1. The mirrored order (a, c, b)
            // matches at no turn, so a flipped winding fails.
            Assert.Contains(Enumerable.Range(0, 3), turn => Enumerable.Range(0, 3).All(k => built[k] == drawn[(k + turn) % 3]));
            // The normal is looked up at the triangle's last corner, while any built corner would
            // do for comparison since the mesh is flat. The dot product leaves room for rounding.
            Assert.True(Vector3.Dot(normals[indices[t + 2]], mesh.Normals[mesh.Indices[t]]) > 0.9999f, $"triangle {t / 3}");
        }
    }

    [Fact]
    public void Ground_is_drawn_from_its_highest_layer_down_and_upright_things_as_built()
    {
        // The layers are built from the lowest up, so leaving the order alone would fail.
        var layers = new MeshBuilder()
            .Quad(new Vector2(10, 10), Colour.FromHex("#35B6D1"), at: new Vector3(0, -0.7f, 0), rotation: new(90, 0, 0))
            .Box(new Vector3(8, 0.2f, 8), Colour.FromHex("#E9CD8F"), at: new Vector3(0, -0.3f, 0))
            .Quad(new Vector2(6, 6), Colour.FromHex("#7CC04B"), rotation: new(90, 0, 0))
            .Build();
        var (vertices, _, indices) = GpuMesh.Shared(layers);
        Assert.True(GpuMesh.LiesFlat(layers));
        var sorted = GpuMesh.HighestFirst(layers, vertices, indices);
        var tops = Enumerable.Range(0, sorted.Length / 3).Select(t => Enumerable.Range(0, 3).Max(k => layers.Positions[vertices[sorted[3 * t + k]]].Y)).ToArray();
        Assert.Equal(tops.OrderByDescending(y => y), tops);
        // Sorting may only move indices about: none may be lost, added or replaced.
        Assert.Equal(indices.Order(), sorted.Order());

        Assert.False(GpuMesh.LiesFlat(new MeshBuilder().Cylinder(0.3f, 1f, Colour.White).Build()));
    }

    [Fact]
    public void A_mesh_with_its_own_rounded_normals_keeps_them()
    {
        var mesh = new Mesh("smooth");
        Vector3[] corners = [new(0, 0, 0), new(0, 1, 0), new(1, 0, 0)];
        // The first corner's normal is tilted away from the other two, so one normal for the whole
        // triangle would lose it.
        mesh.SetData(corners, [Vector3.Normalize(new Vector3(0, 0.3f, -1)), -Vector3.UnitZ, -Vector3.UnitZ], [Colour.White, Colour.White, Colour.White], [0, 1, 2]);
        Assert.False(GpuMesh.IsFlat(mesh));
    }
}
