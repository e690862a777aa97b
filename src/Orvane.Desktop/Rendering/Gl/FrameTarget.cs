using Silk.NET.OpenGL;

namespace Orvane.Desktop.Rendering.Gl;

/// <summary>
/// Where a frame is drawn: a multisampled buffer for the 3D, resolved into a plain one with a stencil
/// that the interface is painted into and that screenshots are read from.
/// </summary>
internal sealed unsafe class FrameTarget : IDisposable
{
    private readonly GL gl;
    private uint msaaFbo, msaaColour, msaaDepth;
    private uint fbo, colour, depth;
    private readonly bool readable;

    /// <summary>
    /// A target of <paramref name="samples"/> per pixel; a <paramref name="readable"/> one of a single
    /// sample keeps its colour and depth in textures, so that a draw can copy them.
    /// </summary>
    public FrameTarget(GL gl, int samples, bool readable = false)
    {
        this.gl = gl;
        Samples = samples;
        this.readable = readable;
    }

    // Whether the 3D's colour and depth were made as textures: colour and depth name them then.
    private bool textured;

    public int Width { get; private set; }
    public int Height { get; private set; }
    public int Samples { get; private set; }

    /// <summary>The resolved framebuffer: the interface is drawn here.</summary>
    public uint Framebuffer => fbo;

    public void EnsureSize(int width, int height)
    {
        if (width == Width && height == Height && fbo != 0)
        {
            return;
        }

        Release();
        Width = width;
        Height = height;
        fbo = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, fbo);
        textured = readable && Samples <= 1;
        if (textured)
        {
            colour = LayerTexture.Rgba(gl, width, height);

            // Copies read texel for texel, whatever the filter; a stretch blends between texels.
            gl.BindTexture(TextureTarget.Texture2D, colour);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
            gl.BindTexture(TextureTarget.Texture2D, 0);
            gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, colour, 0);
            depth = gl.GenTexture();
            gl.BindTexture(TextureTarget.Texture2D, depth);
            gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Depth24Stencil8, (uint)width, (uint)height, 0, PixelFormat.DepthStencil, PixelType.UnsignedInt248, null);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Nearest);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Nearest);
            gl.BindTexture(TextureTarget.Texture2D, 0);
            gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthStencilAttachment, TextureTarget.Texture2D, depth, 0);
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
            return;
        }

        colour = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, colour);
        gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.Rgba8, (uint)width, (uint)height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, RenderbufferTarget.Renderbuffer, colour);
        depth = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, depth);
        gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.Depth24Stencil8, (uint)width, (uint)height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthStencilAttachment, RenderbufferTarget.Renderbuffer, depth);

        if (Samples > 1)
        {
            msaaFbo = gl.GenFramebuffer();
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, msaaFbo);
            msaaColour = gl.GenRenderbuffer();
            gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, msaaColour);
            gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)Samples, InternalFormat.Rgba8, (uint)width, (uint)height);
            gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, RenderbufferTarget.Renderbuffer, msaaColour);
            msaaDepth = gl.GenRenderbuffer();
            gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, msaaDepth);
            gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)Samples, InternalFormat.Depth24Stencil8, (uint)width, (uint)height);
            gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthStencilAttachment, RenderbufferTarget.Renderbuffer, msaaDepth);
            if (gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer) != GLEnum.FramebufferComplete)
            {
                // Some drivers refuse this many samples: fall back to no multisampling.
                gl.DeleteFramebuffer(msaaFbo);
                gl.DeleteRenderbuffer(msaaColour);
                gl.DeleteRenderbuffer(msaaDepth);
                msaaFbo = msaaColour = msaaDepth = 0;
                Samples = 1;
            }
        }

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    /// <summary>Binds the buffer that the 3D is drawn into.</summary>
    public void BindForScene()
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, msaaFbo != 0 ? msaaFbo : fbo);
        gl.Viewport(0, 0, (uint)Width, (uint)Height);
    }

    /// <summary>
    /// Copies this target's 3D, colour, depth and stencil, into <paramref name="other"/>'s, which is of the
    /// same size and samples, and leaves <paramref name="other"/> bound for drawing on. A readable target
    /// is drawn over the other's by <paramref name="copy"/>, colour and depth alone: the 3D uses no stencil.
    /// </summary>
    public void CopySceneInto(FrameTarget other, SceneCopy copy)
    {
        if (textured)
        {
            other.BindForScene();
            copy.Draw(colour, depth);
            return;
        }

        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, msaaFbo != 0 ? msaaFbo : fbo);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, other.msaaFbo != 0 ? other.msaaFbo : other.fbo);
        gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit, BlitFramebufferFilter.Nearest);
        other.BindForScene();
    }

    /// <summary>Folds the multisampled 3D into the plain buffer, ready for the interface.</summary>
    public void Resolve()
    {
        if (msaaFbo == 0)
        {
            return;
        }

        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, msaaFbo);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, fbo);
        gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, fbo);
    }

    /// <summary>Stretches this resolved frame smoothly over the whole of <paramref name="other"/>'s plain buffer.</summary>
    public void StretchInto(FrameTarget other, SceneCopy copy)
    {
        if (textured)
        {
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, other.fbo);
            gl.Viewport(0, 0, (uint)other.Width, (uint)other.Height);
            copy.Stretch(colour, other.Width, other.Height);
            return;
        }

        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, fbo);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, other.fbo);
        gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, other.Width, other.Height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Linear);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, other.fbo);
    }

    /// <summary>Copies the finished frame to the window.</summary>
    public void Present(int windowWidth, int windowHeight)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, fbo);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, 0);
        gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, windowWidth, windowHeight, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    /// <summary>The finished frame as RGBA rows from the top.</summary>
    public byte[] ReadPixels()
    {
        var pixels = new byte[Width * Height * 4];
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, fbo);
        gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
        fixed (byte* p = pixels)
        {
            gl.ReadPixels(0, 0, (uint)Width, (uint)Height, PixelFormat.Rgba, PixelType.UnsignedByte, p);
        }

        var row = Width * 4;
        var swap = new byte[row];
        for (var y = 0; y < Height / 2; y++)
        {
            var top = pixels.AsSpan(y * row, row);
            var bottom = pixels.AsSpan((Height - 1 - y) * row, row);
            top.CopyTo(swap);
            bottom.CopyTo(top);
            swap.CopyTo(bottom);
        }

        for (var i = 3; i < pixels.Length; i += 4)
        {
            pixels[i] = 255;
        }

        return pixels;
    }

    private void Release()
    {
        if (fbo != 0)
        {
            gl.DeleteFramebuffer(fbo);
            if (textured)
            {
                gl.DeleteTexture(colour);
                gl.DeleteTexture(depth);
            }
            else
            {
                gl.DeleteRenderbuffer(colour);
                gl.DeleteRenderbuffer(depth);
            }
        }

        if (msaaFbo != 0)
        {
            gl.DeleteFramebuffer(msaaFbo);
            gl.DeleteRenderbuffer(msaaColour);
            gl.DeleteRenderbuffer(msaaDepth);
        }

        fbo = colour = depth = msaaFbo = msaaColour = msaaDepth = 0;
    }

    public void Dispose() => Release();
}
