/*
 * Bundles a colour texture, a depth-stencil renderbuffer and the framebuffer that joins them, so
 * that a picture can be drawn once and sampled many times. The constructor makes all three at one
 * fixed size, and the interface layer replaces the whole object when the frame's size changes.
 * Rgba stands apart from the instance: the still picture also calls it for its own colour layers.
 */
using Silk.NET.OpenGL;

namespace Orvane.Desktop.Rendering.Gl;

/// <summary>A colour texture with a stencil, drawn into as a framebuffer and read back as a texture.</summary>
internal sealed unsafe class LayerTexture : IDisposable
{
    private readonly GL gl;
    private uint stencil;

    public LayerTexture(GL gl, int width, int height)
    {
        this.gl = gl;
        Width = width;
        Height = height;
        Texture = Rgba(gl, width, height);
        Framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, Texture, 0);
        stencil = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, stencil);
        gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.Depth24Stencil8, (uint)width, (uint)height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthStencilAttachment, RenderbufferTarget.Renderbuffer, stencil);
        // Leaves the default framebuffer bound, whatever was bound before, so a caller must bind
        // its own target afterwards.
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    /// <summary>A new RGBA texture of undefined pixels, read texel for texel.</summary>
    public static uint Rgba(GL gl, int width, int height)
    {
        // The caller owns this name and has to delete it.
        var texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
        // GL's default minifying filter expects mipmaps; with level 0 alone the texture would be
        // incomplete.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Nearest);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Nearest);
        gl.BindTexture(TextureTarget.Texture2D, 0);
        return texture;
    }

    public int Width { get; }
    public int Height { get; }
    public uint Texture { get; }
    public uint Framebuffer { get; }

    public void Dispose()
    {
        gl.DeleteFramebuffer(Framebuffer);
        gl.DeleteRenderbuffer(stencil);
        gl.DeleteTexture(Texture);
        stencil = 0;
    }
}
