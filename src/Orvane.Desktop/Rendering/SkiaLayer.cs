using Orvane.Desktop.Platform;
using SkiaSharp;

namespace Orvane.Desktop.Rendering;

/// <summary>Skia drawing into the game's own GL context, over the 3D already in the framebuffer.</summary>
internal sealed class SkiaLayer : IDisposable
{
    private const uint Rgba8 = 0x8058;

    private readonly GRContext context;
    private readonly Dictionary<uint, (SKSurface Surface, int W, int H)> surfaces = [];
    private SKSurface? current;

    public SkiaLayer(Func<string, IntPtr> getProcAddress)
    {
        // Under GLX, handing Skia the EGL entry points makes it crash on first use.
        var glInterface = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? IntPtr.Zero : getProcAddress(name))
            ?? throw new DesktopException("the GL driver cannot host the interface layer.");
        // The interface's glyphs fit in a small atlas; the library's default grows to megabytes of texture
        // that a software driver keeps in the program's memory.
        context = GRContext.CreateGl(glInterface, new GRContextOptions { GlyphCacheTextureMaximumBytes = (int)GlyphAtlasBytes })
            ?? throw new DesktopException("the GL driver cannot host the interface layer.");

        // The interface's glyphs, icons and panels fit well within this; the library's own budget is
        // several times larger, and on a software driver every byte of it is the program's memory.
        context.SetResourceCacheLimit(CacheBytes);
    }

    private const long CacheBytes = 48L * 1024 * 1024;
    private const long GlyphAtlasBytes = 1024 * 1024;

    /// <summary>A canvas over framebuffer <paramref name="fbo"/>, in pixels from the top-left.</summary>
    public SKCanvas Begin(uint fbo, int width, int height)
    {
        context.ResetContext();
        if (!surfaces.TryGetValue(fbo, out var entry) || entry.W != width || entry.H != height)
        {
            entry.Surface?.Dispose();
            var target = new GRBackendRenderTarget(width, height, 0, 8, new GRGlFramebufferInfo(fbo, Rgba8));
            var made = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888)
                ?? throw new DesktopException("the GL driver cannot host the interface layer.");
            entry = (made, width, height);
            surfaces[fbo] = entry;
        }

        current = entry.Surface;
        var canvas = current.Canvas;
        canvas.ResetMatrix();
        canvas.RestoreToCount(1);
        return canvas;
    }

    public void End()
    {
        if (current is not null)
        {
            context.Flush(current);
        }

        context.Flush();
        current = null;
    }

    /// <summary>An image over a GL texture of the program's own, RGBA with premultiplied colour, drawn through the canvases here.</summary>
    public SKImage Wrap(uint texture, int width, int height)
    {
        const uint texture2D = 0x0DE1;
        using var backend = new GRBackendTexture(width, height, false, new GRGlTextureInfo(texture2D, texture, Rgba8));
        return SKImage.FromTexture(context, backend, GRSurfaceOrigin.TopLeft, SKColorType.Rgba8888, SKAlphaType.Premul)
            ?? throw new DesktopException("the GL driver cannot host the interface layer.");
    }

    /// <summary>
    /// Hands the draws recorded so far to the driver, before the program changes a texture they may read:
    /// the driver then keeps the change after them.
    /// </summary>
    public void BeforeTextureChange() => context.Flush();

    /// <summary>After the program bound a texture and set how pixels are read, the library sets its own state again.</summary>
    public void AfterTextureChange() => context.ResetContext(GRGlBackendState.TextureBinding | GRGlBackendState.PixelStore);

    /// <summary>Forgets the surface of a framebuffer that is about to go.</summary>
    public void Forget(uint fbo)
    {
        if (surfaces.Remove(fbo, out var entry))
        {
            entry.Surface.Dispose();
        }
    }

    public void Dispose()
    {
        foreach (var entry in surfaces.Values)
        {
            entry.Surface.Dispose();
        }

        surfaces.Clear();
        context.Dispose();
    }
}
