using Silk.NET.OpenGL;

namespace Orvane.Desktop.Rendering.Gl;

/// <summary>A depth texture seen from the sun, compared in hardware so each lookup is already a small blur.</summary>
internal sealed unsafe class ShadowMap : IDisposable
{
    private readonly GL gl;

    public ShadowMap(GL gl, int size)
    {
        this.gl = gl;
        Size = size;
        Texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, Texture);
        // Sixteen bits span the sun's depth range in steps far finer than the lookup's bias, and halve
        // what clearing, drawing and reading the map moves each frame.
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.DepthComponent16, (uint)size, (uint)size, 0, PixelFormat.DepthComponent, PixelType.UnsignedShort, null);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureCompareMode, (int)TextureCompareMode.CompareRefToTexture);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureCompareFunc, (int)DepthFunction.Lequal);
        Framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, TextureTarget.Texture2D, Texture, 0);
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    public int Size { get; }
    public uint Texture { get; }
    public uint Framebuffer { get; }

    public void Begin()
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        gl.Viewport(0, 0, (uint)Size, (uint)Size);
        gl.Clear(ClearBufferMask.DepthBufferBit);
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(Framebuffer);
        gl.DeleteTexture(Texture);
    }
}
