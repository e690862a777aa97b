using System.Numerics;
using Orvane.Desktop.Rendering.Gl;
using Orvane.Engine.Drawing;

namespace Orvane.Tests.Desktop;

/// <summary>Flat meshes go to the GPU with their corners shared; the triangles drawn must stay the ones built.</summary>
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

        var (vertices, indices) = GpuMesh.Shared(mesh);
        Assert.Equal(mesh.Indices.Length, indices.Length);
        Assert.True(vertices.Length * 2 < mesh.VertexCount, $"{vertices.Length} of {mesh.VertexCount} vertices");
        for (var i = 0; i < indices.Length; i++)
        {
            var original = mesh.Indices[i];
            var shared = vertices[indices[i]];
            Assert.Equal(mesh.Positions[original], mesh.Positions[shared]);
            Assert.Equal(mesh.Colours[original], mesh.Colours[shared]);
        }
    }

    [Fact]
    public void A_mesh_with_its_own_rounded_normals_keeps_them()
    {
        var mesh = new Mesh("smooth");
        Vector3[] corners = [new(0, 0, 0), new(0, 1, 0), new(1, 0, 0)];
        mesh.SetData(corners, [Vector3.Normalize(new Vector3(0, 0.3f, -1)), -Vector3.UnitZ, -Vector3.UnitZ], [Colour.White, Colour.White, Colour.White], [0, 1, 2]);
        Assert.False(GpuMesh.IsFlat(mesh));
    }
}
