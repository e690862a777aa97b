using Orvane.Desktop.Interface;
using Orvane.Desktop.Rendering.Gl;
using Silk.NET.OpenGL;

namespace Orvane.Desktop.Rendering;

/// <summary>
/// Draws a batch of interface quads straight with GL, in one draw: the bars and numbers over a crowd of
/// creeps are hundreds of small shapes a frame, and through the 2D library each would be a draw of its
/// own. It keeps a copy of the panel atlas in a texture, brought up to date with the rows painted since,
/// which the 2D library stamps from as well.
/// </summary>
internal sealed unsafe class QuadLayer : IDisposable
{
    private const string Vertex = """
        #version 330 core
        layout(location = 0) in vec2 aPos;
        layout(location = 1) in vec2 aSource;
        layout(location = 2) in vec4 aColour;
        layout(location = 3) in vec4 aEdges;
        uniform vec2 uSize;
        out vec2 vPos;
        out vec2 vSource;
        flat out vec4 vColour;
        flat out vec4 vEdges;
        void main()
        {
            vPos = aPos;
            vSource = aSource;
            vColour = vec4(aColour.rgb * aColour.a, aColour.a);
            vEdges = aEdges;
            gl_Position = vec4(aPos.x / uSize.x * 2.0 - 1.0, 1.0 - aPos.y / uSize.y * 2.0, 0.0, 1.0);
        }
        """;

    // Stamps take their texel as it is; a flat rectangle (no source) takes the share of each pixel it covers.
    private const string Fragment = """
        #version 330 core
        uniform sampler2D uAtlas;
        in vec2 vPos;
        in vec2 vSource;
        flat in vec4 vColour;
        flat in vec4 vEdges;
        out vec4 fragColour;
        void main()
        {
            if (vSource.x < 0.0)
            {
                vec2 cover = clamp(min(vPos + 0.5, vEdges.zw) - max(vPos - 0.5, vEdges.xy), 0.0, 1.0);
                fragColour = vColour * (cover.x * cover.y);
            }
            else
            {
                fragColour = vColour * texelFetch(uAtlas, ivec2(floor(vSource)), 0);
            }
        }
        """;


    private readonly GL gl;
    private readonly SkiaLayer skia;
    private readonly ShaderProgram program;
    private readonly uint vao, vbo;
    private uint atlas;
    private int atlasSize;
    private SkiaSharp.SKImage? atlasImage;
    private QuadVertex[] vertices = new QuadVertex[6 * 256];

    public QuadLayer(GL gl, SkiaLayer skia)
    {
        this.gl = gl;
        this.skia = skia;
        program = new ShaderProgram(gl, "interface quads", Vertex, Fragment);
        vao = gl.GenVertexArray();
        vbo = gl.GenBuffer();
        gl.BindVertexArray(vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vbo);
        var stride = (uint)sizeof(QuadVertex);
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 2, VertexAttribPointerType.Float, false, stride, (void*)0);
        gl.EnableVertexAttribArray(1);
        gl.VertexAttribPointer(1, 2, VertexAttribPointerType.Float, false, stride, (void*)8);
        gl.EnableVertexAttribArray(2);
        gl.VertexAttribPointer(2, 4, VertexAttribPointerType.UnsignedByte, true, stride, (void*)16);
        gl.EnableVertexAttribArray(3);
        gl.VertexAttribPointer(3, 4, VertexAttribPointerType.Float, false, stride, (void*)20);
        gl.BindVertexArray(0);
    }

    /// <summary>Draws the batch over framebuffer <paramref name="fbo"/>, with the atlas as it is now.</summary>
    public void Draw(uint fbo, int width, int height, QuadBatch batch, PanelCache panels)
    {
        var quads = batch.Quads;
        if (quads.Length == 0)
        {
            return;
        }

        Upload(panels);
        if (vertices.Length < quads.Length * 6)
        {
            vertices = new QuadVertex[quads.Length * 12];
        }

        var n = 0;
        foreach (ref readonly var q in quads)
        {
            n = q.Flat ? Flat(n, q) : Stamp(n, q);
        }

        OverlayState.Begin(gl, fbo, width, height);
        program.Use();
        program.Set("uSize", new System.Numerics.Vector2(width, height));
        program.Set("uAtlas", 0);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, atlas);
        gl.BindVertexArray(vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vbo);
        gl.BufferData(BufferTargetARB.ArrayBuffer, new ReadOnlySpan<QuadVertex>(vertices, 0, n), BufferUsageARB.StreamDraw);
        gl.DrawArrays(PrimitiveType.Triangles, 0, (uint)n);
        gl.BindVertexArray(0);
        gl.BindTexture(TextureTarget.Texture2D, 0);
        OverlayState.End(gl);
    }

    private int Stamp(int n, in Quad q)
    {
        var a = q.Area;
        var s = q.Source;
        return Corners(n, a.Left, a.Top, a.Right, a.Bottom, s.Left, s.Top, s.Right, s.Bottom, q, 0, 0, 0, 0);
    }

    // The quad takes in the whole pixels that the rectangle's edges cut.
    private int Flat(int n, in Quad q)
    {
        var a = q.Area;
        float x0 = MathF.Floor(a.Left), y0 = MathF.Floor(a.Top), x1 = MathF.Ceiling(a.Right), y1 = MathF.Ceiling(a.Bottom);
        return Corners(n, x0, y0, x1, y1, -1, -1, -1, -1, q, a.Left, a.Top, a.Right, a.Bottom);
    }

    private int Corners(int n, float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1, in Quad q, float e0, float e1, float e2, float e3)
    {
        var c = q.Colour;
        var colour = c.Red | ((uint)c.Green << 8) | ((uint)c.Blue << 16) | ((uint)c.Alpha << 24);
        var edges = new System.Numerics.Vector4(e0, e1, e2, e3);
        var a = new QuadVertex(x0, y0, u0, v0, colour, edges);
        var b = new QuadVertex(x0, y1, u0, v1, colour, edges);
        var d = new QuadVertex(x1, y1, u1, v1, colour, edges);
        var e = new QuadVertex(x1, y0, u1, v0, colour, edges);
        vertices[n] = a;
        vertices[n + 1] = b;
        vertices[n + 2] = d;
        vertices[n + 3] = a;
        vertices[n + 4] = d;
        vertices[n + 5] = e;
        return n + 6;
    }

    /// <summary>A corner: where it is, where in the atlas (negative for a flat rectangle), its colour's bytes and the rectangle's edges.</summary>
    [System.Runtime.InteropServices.StructLayout(System.Runtime.InteropServices.LayoutKind.Sequential)]
    private readonly record struct QuadVertex(float X, float Y, float U, float V, uint Colour, System.Numerics.Vector4 Edges);

    /// <summary>The atlas as it is now, as an image for the 2D library's canvases.</summary>
    public SkiaSharp.SKImage AtlasImage(PanelCache panels)
    {
        Upload(panels);
        return atlasImage ??= skia.Wrap(atlas, atlasSize, atlasSize);
    }

    /// <summary>
    /// Brings the texture's copy of the atlas up to date: only the rows painted since the last upload. The
    /// 2D library's draws recorded before go to the driver first, since they may read rows that a fresh
    /// atlas paints over. An atlas that grew takes a new texture.
    /// </summary>
    private void Upload(PanelCache panels)
    {
        var size = panels.Size;
        if (atlas != 0 && atlasSize != size)
        {
            skia.BeforeTextureChange();
            atlasImage?.Dispose();
            atlasImage = null;
            gl.DeleteTexture(atlas);
            atlas = 0;
        }

        if (atlas == 0)
        {
            atlasSize = size;
            atlas = LayerTexture.Rgba(gl, size, size);
            skia.AfterTextureChange();
            panels.ChangedAll();
        }

        if (!panels.TakeChangedRows(out var top, out var bottom, out var pixels))
        {
            return;
        }

        skia.BeforeTextureChange();
        gl.BindTexture(TextureTarget.Texture2D, atlas);
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 4);
        gl.TexSubImage2D(TextureTarget.Texture2D, 0, 0, top, (uint)size, (uint)(bottom - top), PixelFormat.Rgba, PixelType.UnsignedByte, (void*)(pixels + top * size * 4));
        gl.BindTexture(TextureTarget.Texture2D, 0);
        skia.AfterTextureChange();
    }

    public void Dispose()
    {
        atlasImage?.Dispose();
        program.Dispose();
        gl.DeleteVertexArray(vao);
        gl.DeleteBuffer(vbo);
        if (atlas != 0)
        {
            gl.DeleteTexture(atlas);
        }
    }
}

/// <summary>The GL state under which the interface's own draws lay premultiplied colour over the frame, and the 3D's state after.</summary>
internal static class OverlayState
{
    public static void Begin(GL gl, uint fbo, int width, int height)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, fbo);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.StencilTest);
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.CullFace);
        gl.ColorMask(true, true, true, true);
        gl.Enable(EnableCap.Blend);
        gl.BlendFuncSeparate(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha, BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
    }

    public static void End(GL gl)
    {
        gl.Disable(EnableCap.Blend);
        gl.Enable(EnableCap.DepthTest);
        gl.UseProgram(0);
    }
}
