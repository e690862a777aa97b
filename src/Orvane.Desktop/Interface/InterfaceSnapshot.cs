using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using SkiaSharp;

namespace Orvane.Desktop.Interface;

/// <summary>Draws a world's interface into an image without a window, for screenshots and visual checks.</summary>
public static class InterfaceSnapshot
{
    /// <summary>Sizes the world's screen, lays the interface out and saves it as a PNG over a backdrop.</summary>
    public static void SavePng(World world, InterfacePainter painter, string path, int width, int height, SKColor? backdrop = null)
    {
        world.Screen.Resize(width, height);
        EventSystem.Of(world).Prepare();
        EventSystem.Of(world).Prepare();
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(backdrop ?? new SKColor(0x35, 0xB6, 0xD1));
        painter.Draw(world, surface.Canvas);
        surface.Canvas.Flush();
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 90);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
