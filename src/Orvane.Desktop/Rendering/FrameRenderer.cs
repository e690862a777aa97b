using Orvane.Desktop.Interface;
using Orvane.Desktop.Rendering.Gl;
using Orvane.Engine;
using Orvane.Engine.Drawing;
using Orvane.Engine.Scenes;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Orvane.Desktop.Rendering;

/// <summary>
/// Draws whole frames of a world, the 3D and then the interface over it, into the window or into a
/// picture. It needs the GL context of the window that made it to be current.
/// </summary>
public sealed class FrameRenderer : IDisposable
{
    private readonly GL gl;
    private readonly SceneRenderer scene;
    private readonly SkiaLayer skia;
    private readonly DebugOverlay overlay = new();
    private readonly FrameTarget windowTarget;
    // The 3D at a lower resolution, when the quality asks for one, before it is stretched to the frame.
    private FrameTarget? smallTarget;
    private readonly InterfacePainter painter = new();
    private readonly InterfaceLayer layer;

    internal FrameRenderer(GL gl, Func<string, IntPtr> getProcAddress, int samples, RenderQuality quality)
    {
        this.gl = gl;
        scene = new SceneRenderer(gl, quality);
        skia = new SkiaLayer(getProcAddress);
        windowTarget = new FrameTarget(gl, samples);
        layer = new InterfaceLayer(gl, skia);
    }

    /// <summary>What the 3D may spend, changed at any time; the shadow map keeps the size it was made with.</summary>
    public RenderQuality Quality
    {
        get => scene.Quality;
        set => scene.Quality = value;
    }

    /// <summary>Shows frame figures and a line of accented text in the corner.</summary>
    public bool ShowOverlay { get; set; }

    public FrameStats Stats { get; } = new();

    /// <summary>When set, the 3D's passes and the interface are timed into it.</summary>
    internal PassProfile? Profile
    {
        get => scene.Profile;
        set
        {
            scene.Profile = value;
            layer.Profile = value;
        }
    }

    public int Samples => windowTarget.Samples;

    /// <summary>Draws the world's current frame into the window's buffer, ready to present.</summary>
    internal void DrawFrame(World world, int width, int height)
    {
        windowTarget.EnsureSize(width, height);
        Draw(world, windowTarget, null, withInterface: true);
    }

    internal void Present(int windowWidth, int windowHeight) => windowTarget.Present(windowWidth, windowHeight);

    /// <summary>The last frame drawn for the window, as PNG.</summary>
    public byte[] LastFramePng() => Encode(windowTarget.ReadPixels(), windowTarget.Width, windowTarget.Height);

    /// <summary>A PNG of the world's current frame at this size: 3D and interface.</summary>
    public byte[] RenderPng(World world, int width, int height) => Offscreen(world, width, height, null, withInterface: true);

    /// <summary>A PNG of what one camera sees, without the interface: map thumbnails and the like.</summary>
    public byte[] RenderPng(World world, Camera? camera, int width, int height) => Offscreen(world, width, height, camera ?? Camera.MainOf(world), withInterface: false);

    private byte[] Offscreen(World world, int width, int height, Camera? camera, bool withInterface)
    {
        using var target = new FrameTarget(gl, windowTarget.Samples);
        target.EnsureSize(Math.Max(1, width), Math.Max(1, height));
        Draw(world, target, camera, withInterface);
        var pixels = target.ReadPixels();
        skia.Forget(target.Framebuffer);
        return Encode(pixels, target.Width, target.Height);
    }

    private void Draw(World world, FrameTarget target, Camera? only, bool withInterface)
    {
        world.MakeCurrent();
        var scale = Math.Clamp(Quality.SceneScale, 0.25f, 1f);
        if (scale < 1f && only is null)
        {
            smallTarget ??= new FrameTarget(gl, windowTarget.Samples, readable: true);
            smallTarget.EnsureSize(Math.Max(1, (int)MathF.Round(target.Width * scale)), Math.Max(1, (int)MathF.Round(target.Height * scale)));
            scene.Render(world, smallTarget, null, (target.Width, target.Height));
            smallTarget.Resolve();
            smallTarget.StretchInto(target, scene.Copy);
            Profile?.End(gl, "stretch");
        }
        else
        {
            scene.Render(world, target, only);
            target.Resolve();
        }

        Profile?.End(gl, "resolve");
        Stats.Triangles = scene.Triangles;
        Stats.DrawCalls = scene.DrawCalls;
        if (!withInterface)
        {
            return;
        }

        var screen = world.Screen;
        var scaled = screen.Width != target.Width || screen.Height != target.Height;
        if (target == windowTarget && !scaled)
        {
            try
            {
                layer.Draw(target.Framebuffer, target.Width, target.Height, world, painter);
            }
            catch (Exception e) when (!world.Strict)
            {
                Log.Error(e, "The interface failed to draw");
            }

            if (ShowOverlay)
            {
                DrawOverlay(skia.Begin(target.Framebuffer, target.Width, target.Height), screen.PixelDensity, target);
                skia.End();
            }

            Profile?.End(gl, "interface");
            return;
        }

        // Pictures of another size than the screen's paint the interface straight onto the frame.
        var canvas = skia.Begin(target.Framebuffer, target.Width, target.Height);
        canvas.Save();
        if (scaled)
        {
            canvas.Scale((float)target.Width / screen.Width, (float)target.Height / screen.Height);
        }

        try
        {
            painter.Draw(world, canvas);
        }
        catch (Exception e) when (!world.Strict)
        {
            Log.Error(e, "The interface failed to draw");
        }

        canvas.Restore();
        if (ShowOverlay)
        {
            DrawOverlay(canvas, screen.PixelDensity, target);
        }

        skia.End();
    }

    private void DrawOverlay(SKCanvas canvas, float density, FrameTarget target) =>
        overlay.Draw(canvas, density, $"Orvane őű  {Stats}  {target.Width}×{target.Height} MSAA {Samples}  interface painted {layer.Paints}×");

    internal static byte[] Encode(byte[] rgba, int width, int height)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var image = SKImage.FromPixelCopy(info, rgba);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    public void Dispose()
    {
        layer.Dispose();
        windowTarget.Dispose();
        smallTarget?.Dispose();
        painter.Dispose();
        overlay.Dispose();
        skia.Dispose();
        scene.Dispose();
    }
}

/// <summary>The engine's way to ask for a picture of a camera's view, answered by the window's renderer.</summary>
internal sealed class WorldCapture(FrameRenderer renderer, World world) : IFrameCapture
{
    public byte[] RenderPng(Camera? camera, int width, int height) => renderer.RenderPng(world, camera, width, height);
}
