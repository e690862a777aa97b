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

    public void Upload(Mesh mesh)
    {
        var data = new float[mesh.VertexCount * VertexFloats];
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var o = i * VertexFloats;
            var p = mesh.Positions[i];
            var n = mesh.Normals[i];
            var c = mesh.Colours[i];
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
        gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, mesh.Indices, BufferUsageARB.StaticDraw);
        gl.BindVertexArray(0);
        IndexCount = (uint)mesh.Indices.Length;
        Version = mesh.Version;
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
