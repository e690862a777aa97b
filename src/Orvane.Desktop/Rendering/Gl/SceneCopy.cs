using Silk.NET.OpenGL;

namespace Orvane.Desktop.Rendering.Gl;

/// <summary>
/// Lays a kept picture's colour and depth over the whole of the bound framebuffer by drawing them, pixel
/// for pixel, or stretches a smaller picture's colour smoothly over it. A software rasteriser copies a
/// blit's memory, or works out a stretching blit's pixels, in good part on the thread that asks for it,
/// while a draw's pixels are filled by all of its threads.
/// </summary>
internal sealed class SceneCopy : IDisposable
{
    // One triangle that covers the whole view, from the vertex's number alone.
    private const string Vertex = """
        #version 330 core
        void main() {
            vec2 p = vec2((gl_VertexID << 1) & 2, gl_VertexID & 2);
            gl_Position = vec4(p * 2.0 - 1.0, 0.0, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330 core
        uniform sampler2D uColour;
        uniform sampler2D uDepth;
        out vec4 fragColour;
        void main() {
            ivec2 p = ivec2(gl_FragCoord.xy);
            fragColour = texelFetch(uColour, p, 0);
            gl_FragDepth = texelFetch(uDepth, p, 0).r;
        }
        """;

    private const string StretchFragment = """
        #version 330 core
        uniform sampler2D uColour;
        uniform vec2 uSize;
        out vec4 fragColour;
        void main() { fragColour = texture(uColour, gl_FragCoord.xy / uSize); }
        """;

    private readonly GL gl;
    private readonly ShaderProgram program;
    private readonly ShaderProgram stretch;
    private readonly uint vao;

    public SceneCopy(GL gl)
    {
        this.gl = gl;
        program = new ShaderProgram(gl, "scene copy", Vertex, Fragment);
        stretch = new ShaderProgram(gl, "scene stretch", Vertex, StretchFragment);
        vao = gl.GenVertexArray();
    }

    /// <summary>Draws <paramref name="colour"/> and <paramref name="depth"/> over the bound framebuffer, leaving the 3D's state as it found it.</summary>
    public void Draw(uint colour, uint depth)
    {
        program.Use();
        program.Set("uColour", 0);
        program.Set("uDepth", 1);
        gl.ActiveTexture(TextureUnit.Texture1);
        gl.BindTexture(TextureTarget.Texture2D, depth);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, colour);
        gl.Disable(EnableCap.CullFace);
        gl.DepthFunc(DepthFunction.Always);
        gl.BindVertexArray(vao);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        gl.BindVertexArray(0);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.Enable(EnableCap.CullFace);
        gl.ActiveTexture(TextureUnit.Texture1);
        gl.BindTexture(TextureTarget.Texture2D, 0);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, 0);
    }

    /// <summary>
    /// Stretches <paramref name="colour"/>, blending between its pixels, over the whole of the bound
    /// framebuffer of <paramref name="width"/> by <paramref name="height"/>, whose depth it leaves alone.
    /// </summary>
    public void Stretch(uint colour, int width, int height)
    {
        stretch.Use();
        stretch.Set("uColour", 0);
        stretch.Set("uSize", new System.Numerics.Vector2(width, height));
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, colour);
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.Blend);
        gl.DepthMask(false);
        gl.BindVertexArray(vao);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        gl.BindVertexArray(0);
        gl.DepthMask(true);
        gl.Enable(EnableCap.DepthTest);
        gl.Enable(EnableCap.CullFace);
        gl.BindTexture(TextureTarget.Texture2D, 0);
    }

    public void Dispose()
    {
        stretch.Dispose();
        program.Dispose();
        gl.DeleteVertexArray(vao);
    }
}
