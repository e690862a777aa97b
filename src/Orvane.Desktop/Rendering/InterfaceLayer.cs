using Orvane.Desktop.Interface;
using Orvane.Desktop.Rendering.Gl;
using Orvane.Engine.Scenes;
using Silk.NET.OpenGL;

namespace Orvane.Desktop.Rendering;

/// <summary>
/// The interface painted into a texture of its own and laid over each frame, only where it has something.
/// The texture is painted again only when anything that decides its pixels changed since the last time:
/// on a software rasteriser painting the interface costs more than the whole 3D field, and in most
/// frames it stands still.
/// </summary>
internal sealed unsafe class InterfaceLayer : IDisposable
{
    private const string Vertex = """
        #version 330 core
        layout(location = 0) in vec2 aPos;
        uniform vec2 uSize;
        void main() { gl_Position = vec4(aPos / uSize * 2.0 - 1.0, 0.0, 1.0); }
        """;

    // The layer is as big as the frame, so each pixel takes its own texel; it holds premultiplied colour.
    private const string Fragment = """
        #version 330 core
        uniform sampler2D uLayer;
        out vec4 fragColour;
        void main() { fragColour = texelFetch(uLayer, ivec2(gl_FragCoord.xy), 0); }
        """;

    private readonly GL gl;
    private readonly SkiaLayer skia;
    private readonly ShaderProgram program;
    private readonly Coverage coverage = new();
    private readonly uint vao, vbo;
    private float[] quads = new float[12 * 16];
    private LayerTexture? texture;
    private ulong paintedPrint;
    private bool painted;

    public InterfaceLayer(GL gl, SkiaLayer skia)
    {
        this.gl = gl;
        this.skia = skia;
        program = new ShaderProgram(gl, "interface layer", Vertex, Fragment);
        vao = gl.GenVertexArray();
        vbo = gl.GenBuffer();
        gl.BindVertexArray(vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vbo);
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 2, VertexAttribPointerType.Float, false, 2 * sizeof(float), (void*)0);
        gl.BindVertexArray(0);
    }

    /// <summary>How often the texture was painted; the rest of the frames only laid it over.</summary>
    public int Paints { get; private set; }

    /// <summary>Paints the interface if it changed, then lays it over framebuffer <paramref name="fbo"/>.</summary>
    public void Draw(uint fbo, int width, int height, World world, InterfacePainter painter)
    {
        coverage.Reset(width, height);
        var print = painter.Survey(world, coverage);
        coverage.Finish();
        if (coverage.Rects.Count == 0)
        {
            return;
        }

        if (texture is null || texture.Width != width || texture.Height != height)
        {
            Forget();
            texture = new LayerTexture(gl, width, height);
        }

        if (!painted || print != paintedPrint)
        {
            var canvas = skia.Begin(texture.Framebuffer, width, height);
            canvas.Clear(SkiaSharp.SKColors.Transparent);
            painter.Draw(world, canvas);
            skia.End();
            paintedPrint = print;
            painted = true;
            Paints++;
        }

        Composite(fbo, width, height);
    }

    private void Composite(uint fbo, int width, int height)
    {
        var rects = coverage.Rects;
        if (quads.Length < rects.Count * 12)
        {
            quads = new float[rects.Count * 24];
        }

        var n = 0;
        foreach (var r in rects)
        {
            // Coverage counts rows from the top; the framebuffer from the bottom.
            float x0 = r.Left, x1 = r.Right, y0 = height - r.Bottom, y1 = height - r.Top;
            ReadOnlySpan<float> corners = [x0, y0, x0, y1, x1, y1, x0, y0, x1, y1, x1, y0];
            corners.CopyTo(quads.AsSpan(n));
            n += corners.Length;
        }

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, fbo);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.StencilTest);
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.CullFace);
        gl.ColorMask(true, true, true, true);
        gl.Enable(EnableCap.Blend);
        gl.BlendFuncSeparate(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha, BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        program.Use();
        program.Set("uSize", new System.Numerics.Vector2(width, height));
        program.Set("uLayer", 0);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, texture!.Texture);
        gl.BindVertexArray(vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vbo);
        gl.BufferData(BufferTargetARB.ArrayBuffer, new ReadOnlySpan<float>(quads, 0, n), BufferUsageARB.StreamDraw);
        gl.DrawArrays(PrimitiveType.Triangles, 0, (uint)(n / 2));
        gl.BindVertexArray(0);
        gl.BindTexture(TextureTarget.Texture2D, 0);
        gl.Disable(EnableCap.Blend);
        gl.Enable(EnableCap.DepthTest);
        gl.UseProgram(0);
    }

    /// <summary>Drops the texture, so the next frame paints it afresh.</summary>
    public void Forget()
    {
        if (texture is not null)
        {
            skia.Forget(texture.Framebuffer);
            texture.Dispose();
            texture = null;
        }

        painted = false;
    }

    public void Dispose()
    {
        Forget();
        program.Dispose();
        gl.DeleteVertexArray(vao);
        gl.DeleteBuffer(vbo);
    }
}
