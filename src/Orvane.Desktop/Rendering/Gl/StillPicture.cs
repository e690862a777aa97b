using Silk.NET.OpenGL;

namespace Orvane.Desktop.Rendering.Gl;

/// <summary>
/// The still things lit under the sun's shadow of the still casters alone, kept as textures: their
/// colour; in a second layer, the colour the sun's light gives each pixel that a further shadow would
/// take away, with the light's angle to the surface in alpha; and their depth. Moving casters' shadows
/// are then laid over the copy where they fall, with no need to draw the still things again.
/// </summary>
internal sealed unsafe class StillPicture : IDisposable
{
    private readonly GL gl;
    private uint fbo;

    public StillPicture(GL gl) => this.gl = gl;

    public int Width { get; private set; }
    public int Height { get; private set; }
    public uint Colour { get; private set; }
    public uint Drop { get; private set; }
    public uint Depth { get; private set; }

    public void EnsureSize(int width, int height)
    {
        if (width == Width && height == Height && fbo != 0)
        {
            return;
        }

        Release();
        Width = width;
        Height = height;
        Colour = LayerTexture.Rgba(gl, width, height);
        Drop = LayerTexture.Rgba(gl, width, height);
        Depth = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, Depth);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Depth24Stencil8, (uint)width, (uint)height, 0, PixelFormat.DepthStencil, PixelType.UnsignedInt248, null);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Nearest);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Nearest);
        gl.BindTexture(TextureTarget.Texture2D, 0);
        fbo = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, fbo);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, Colour, 0);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment1, TextureTarget.Texture2D, Drop, 0);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthStencilAttachment, TextureTarget.Texture2D, Depth, 0);
        GLEnum[] both = [GLEnum.ColorAttachment0, GLEnum.ColorAttachment1];
        gl.DrawBuffers(both);
        gl.ReadBuffer(ReadBufferMode.ColorAttachment0);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    /// <summary>Binds it for drawing, with both colour layers cleared: no light to take away where nothing is.</summary>
    public void Begin(Engine.Drawing.Colour clear)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, fbo);
        gl.Viewport(0, 0, (uint)Width, (uint)Height);
        gl.ClearBuffer(BufferKind.Color, 0, [clear.R, clear.G, clear.B, 1f]);
        gl.ClearBuffer(BufferKind.Color, 1, [0f, 0f, 0f, 0f]);
        gl.Clear(ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
    }

    /// <summary>Copies colour, depth and stencil into the target's plain buffer, of the same size, and binds that for drawing on.</summary>
    public void CopyInto(FrameTarget target)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, fbo);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, target.Framebuffer);
        gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit, BlitFramebufferFilter.Nearest);
        target.BindForScene();
    }

    private void Release()
    {
        if (fbo == 0)
        {
            return;
        }

        gl.DeleteFramebuffer(fbo);
        gl.DeleteTexture(Colour);
        gl.DeleteTexture(Drop);
        gl.DeleteTexture(Depth);
        fbo = 0;
    }

    public void Dispose() => Release();
}
