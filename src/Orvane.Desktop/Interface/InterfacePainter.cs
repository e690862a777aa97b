using Orvane.Engine.Scenes;
using SkiaSharp;

namespace Orvane.Desktop.Interface;

/// <summary>Draws the interface of a world over the 3D field, once per frame, after the field.</summary>
public sealed class InterfacePainter
{
    public void Draw(World world, SKCanvas canvas)
    {
        _ = world;
        _ = canvas;
    }
}
