using Orvane.Desktop.Platform;
using SkiaSharp;

namespace Orvane.Desktop.Rendering;

/// <summary>Skia drawing into the game's own GL context, over the 3D already in the framebuffer.</summary>
internal sealed class SkiaLayer : IDisposable
{
    private const uint Rgba8 = 0x8058;

    private readonly GRContext context;
    private SKSurface? surface;
    private (uint Fbo, int W, int H) surfaceKey;

    public SkiaLayer(Func<string, IntPtr> getProcAddress)
    {
        // Under GLX, handing Skia the EGL entry points makes it crash on first use.
        var glInterface = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? IntPtr.Zero : getProcAddress(name))
            ?? throw new DesktopException("the GL driver cannot host the interface layer.");
        context = GRContext.CreateGl(glInterface)
            ?? throw new DesktopException("the GL driver cannot host the interface layer.");
    }

    /// <summary>A canvas over framebuffer <paramref name="fbo"/>, in pixels from the top-left.</summary>
    public SKCanvas Begin(uint fbo, int width, int height)
    {
        context.ResetContext();
        if (surface is null || surfaceKey != (fbo, width, height))
        {
            surface?.Dispose();
            var target = new GRBackendRenderTarget(width, height, 0, 8, new GRGlFramebufferInfo(fbo, Rgba8));
            surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888)
                ?? throw new DesktopException("the GL driver cannot host the interface layer.");
            surfaceKey = (fbo, width, height);
        }

        var canvas = surface.Canvas;
        canvas.ResetMatrix();
        canvas.RestoreToCount(1);
        return canvas;
    }

    public void End()
    {
        if (surface is not null)
        {
            context.Flush(surface);
        }

        context.Flush();
    }

    /// <summary>Forgets the surface of a framebuffer that is about to go.</summary>
    public void Forget()
    {
        surface?.Dispose();
        surface = null;
    }

    public void Dispose()
    {
        surface?.Dispose();
        context.Dispose();
    }
}
