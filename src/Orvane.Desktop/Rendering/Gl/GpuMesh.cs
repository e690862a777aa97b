using System.Numerics;
using Orvane.Engine.Drawing;
using Silk.NET.OpenGL;

namespace Orvane.Desktop.Rendering.Gl;

/// <summary>A mesh's vertices and indices on the GPU, with a per-instance buffer of model matrices and tints.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    public const int InstanceFloats = 20;
    private const int VertexFloats = 10;

    private readonly GL gl;
    private readonly uint vao, vbo, ibo, instanceBuffer;
    private int instanceCapacity;

    public GpuMesh(GL gl)
    {
        this.gl = gl;
        vao = gl.GenVertexArray();
        vbo = gl.GenBuffer();
        ibo = gl.GenBuffer();
        instanceBuffer = gl.GenBuffer();
        gl.BindVertexArray(vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vbo);
        Attribute(0, 3, VertexFloats, 0);
        Attribute(1, 3, VertexFloats, 3);
        Attribute(2, 4, VertexFloats, 6);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        for (uint i = 0; i < 5; i++)
        {
            Attribute(3 + i, 4, InstanceFloats, (int)i * 4);
            gl.VertexAttribDivisor(3 + i, 1);
        }

        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, ibo);
        gl.BindVertexArray(0);
    }

    public int Version { get; private set; } = -1;
    public uint IndexCount { get; private set; }

    /// <summary>
    /// Whether every triangle carries its own face normal, as the mesh kit makes them. Such a mesh shares
    /// each corner among the triangles of one colour that meet there, and takes each face's normal,
    /// unblended, from the corner that it ends with: the same light with far fewer vertices.
    /// </summary>
    public bool Flat { get; private set; }

    public void Upload(Mesh mesh)
    {
        Flat = IsFlat(mesh);
        var (vertices, normals, indices) = Flat ? Shared(mesh) : (Enumerable.Range(0, mesh.VertexCount).ToArray(), mesh.Normals, mesh.Indices);
        if (LiesFlat(mesh))
        {
            indices = HighestFirst(mesh, vertices, indices);
        }

        var data = new float[vertices.Length * VertexFloats];
        for (var i = 0; i < vertices.Length; i++)
        {
            var o = i * VertexFloats;
            var v = vertices[i];
            var p = mesh.Positions[v];
            var n = normals[i];
            var c = mesh.Colours[v];
            data[o] = p.X;
            data[o + 1] = p.Y;
            data[o + 2] = p.Z;
            data[o + 3] = n.X;
            data[o + 4] = n.Y;
            data[o + 5] = n.Z;
            data[o + 6] = c.R;
            data[o + 7] = c.G;
            data[o + 8] = c.B;
            data[o + 9] = c.A;
        }

        gl.BindVertexArray(vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vbo);
        gl.BufferData<float>(BufferTargetARB.ArrayBuffer, data, BufferUsageARB.StaticDraw);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, ibo);
        gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
        gl.BindVertexArray(0);
        IndexCount = (uint)indices.Length;
        Version = mesh.Version;
    }

    /// <summary>Whether the mesh is ground, much wider than high: layers stacked on layers, seen from above.</summary>
    internal static bool LiesFlat(Mesh mesh)
    {
        var size = mesh.Bounds.Size;
        return size.Y <= 0.25f * MathF.Max(size.X, size.Z);
    }

    /// <summary>
    /// The triangles from the highest to the lowest. Ground is seen from above, so a layer then hides
    /// the ones under it before they are lit, instead of being lit over them.
    /// </summary>
    internal static int[] HighestFirst(Mesh mesh, int[] vertices, int[] indices)
    {
        var count = indices.Length / 3;
        var order = new int[count];
        var heights = new float[count];
        for (var t = 0; t < count; t++)
        {
            order[t] = t;
            heights[t] = -MathF.Max(mesh.Positions[vertices[indices[3 * t]]].Y, MathF.Max(mesh.Positions[vertices[indices[3 * t + 1]]].Y, mesh.Positions[vertices[indices[3 * t + 2]]].Y));
        }

        // A stable sort keeps triangles at one height in the order they were built.
        var sorted = order.OrderBy(t => heights[t]).ToArray();
        var result = new int[indices.Length];
        for (var t = 0; t < count; t++)
        {
            Array.Copy(indices, 3 * sorted[t], result, 3 * t, 3);
        }

        return result;
    }

    internal static bool IsFlat(Mesh mesh)
    {
        var (p, n, idx) = (mesh.Positions, mesh.Normals, mesh.Indices);
        for (var t = 0; t + 2 < idx.Length; t += 3)
        {
            var (a, b, c) = (idx[t], idx[t + 1], idx[t + 2]);
            var face = Vector3.Cross(p[b] - p[a], p[c] - p[a]);
            var length = face.Length();
            if (length < 1e-12f)
            {
                continue;
            }

            face /= length;
            if (Vector3.Dot(face, n[a]) < 0.999f || Vector3.Dot(face, n[b]) < 0.999f || Vector3.Dot(face, n[c]) < 0.999f)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// One vertex for each distinct position and colour, the indices pointing at those, and each
    /// triangle turned so that its last corner, whose attributes a flat varying takes, carries the
    /// triangle's normal. A corner serves the faces of one normal; a face whose corners all serve other
    /// faces gets a copy of one of them of its own.
    /// </summary>
    internal static (int[] Vertices, Vector3[] Normals, int[] Indices) Shared(Mesh mesh)
    {
        var first = new Dictionary<(Vector3, Colour), int>();
        var vertices = new List<int>();
        var normals = new List<Vector3>();
        var claimed = new List<bool>();
        var indices = new int[mesh.Indices.Length];
        Span<int> corner = stackalloc int[3];
        for (var t = 0; t + 2 < indices.Length; t += 3)
        {
            for (var k = 0; k < 3; k++)
            {
                var v = mesh.Indices[t + k];
                var key = (mesh.Positions[v], mesh.Colours[v]);
                if (!first.TryGetValue(key, out var shared))
                {
                    shared = Add(v, mesh.Normals[v], claim: false);
                    first[key] = shared;
                }

                corner[k] = shared;
            }

            var face = mesh.Normals[mesh.Indices[t]];
            var last = -1;
            for (var k = 0; k < 3 && last < 0; k++)
            {
                if (claimed[corner[k]] && Vector3.Dot(normals[corner[k]], face) > 0.9999f)
                {
                    last = k;
                }
            }

            for (var k = 0; k < 3 && last < 0; k++)
            {
                if (!claimed[corner[k]])
                {
                    last = k;
                    normals[corner[k]] = face;
                    claimed[corner[k]] = true;
                }
            }

            if (last < 0)
            {
                last = 2;
                corner[2] = Add(vertices[corner[2]], face, claim: true);
            }

            // Turning the corners round keeps the winding.
            indices[t] = corner[(last + 1) % 3];
            indices[t + 1] = corner[(last + 2) % 3];
            indices[t + 2] = corner[last];
        }

        return ([.. vertices], [.. normals], indices);

        int Add(int original, Vector3 normal, bool claim)
        {
            vertices.Add(original);
            normals.Add(normal);
            claimed.Add(claim);
            return vertices.Count - 1;
        }
    }

    /// <summary>Draws <paramref name="count"/> instances whose data starts at <paramref name="first"/> in <paramref name="instances"/>.</summary>
    public void Draw(float[] instances, int first, int count)
    {
        if (count == 0 || IndexCount == 0)
        {
            return;
        }

        gl.BindVertexArray(vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        var floats = count * InstanceFloats;
        var span = new ReadOnlySpan<float>(instances, first * InstanceFloats, floats);
        if (count > instanceCapacity)
        {
            instanceCapacity = Math.Max(count, instanceCapacity * 2);
            gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(instanceCapacity * InstanceFloats * sizeof(float)), null, BufferUsageARB.DynamicDraw);
        }

        gl.BufferSubData(BufferTargetARB.ArrayBuffer, 0, span);
        gl.DrawElementsInstanced(PrimitiveType.Triangles, IndexCount, DrawElementsType.UnsignedInt, null, (uint)count);
    }

    private void Attribute(uint index, int size, int strideFloats, int offsetFloats)
    {
        gl.EnableVertexAttribArray(index);
        gl.VertexAttribPointer(index, size, VertexAttribPointerType.Float, false, (uint)(strideFloats * sizeof(float)), (void*)(offsetFloats * sizeof(float)));
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(vao);
        gl.DeleteBuffer(vbo);
        gl.DeleteBuffer(ibo);
        gl.DeleteBuffer(instanceBuffer);
    }
}
