using Orvane.Engine.Scenes;

namespace Orvane.Engine.Drawing;

/// <summary>Renders what a camera sees into a picture; the program that owns the GL context provides it.</summary>
public interface IFrameCapture
{
    /// <summary>A PNG of <paramref name="width"/> by <paramref name="height"/> pixels, the world's 3D as seen by the camera (the main one when null), without the interface.</summary>
    byte[] RenderPng(Camera? camera, int width, int height);
}

public static class FrameCapture
{
    /// <summary>The capture that this world's program registered, or none in tests.</summary>
    public static IFrameCapture? Of(World world) => world.TryService<IFrameCapture>();

    public static void Provide(World world, IFrameCapture capture) => world.Service<IFrameCapture>(_ => capture);
}
