using System.Numerics;
using Orvane.Engine.Scenes;

namespace Orvane.Engine.Drawing;

/// <summary>
/// A picture asset: an SVG document or a block of RGBA pixels. The renderer rasterises an SVG once
/// and keeps it until <see cref="Version"/> moves.
/// </summary>
public sealed class Sprite : IShared
{
    private Sprite(string name) => Name = name;

    public string Name { get; }
    public string? Svg { get; private set; }

    /// <summary>Straight-alpha RGBA, rows from the top.</summary>
    public byte[]? Pixels { get; private set; }

    public int PixelWidth { get; private set; }
    public int PixelHeight { get; private set; }

    /// <summary>The pixel size an SVG is rasterised at, on its longer side.</summary>
    public int Resolution { get; set; } = 256;

    public int Version { get; private set; }

    public static Sprite FromSvg(string name, string svg) => new(name) { Svg = svg };

    public void SetSvg(string svg)
    {
        Svg = svg;
        Pixels = null;
        Version++;
    }

    public override string ToString() => $"Sprite({Name})";
}

/// <summary>A picture standing in the world on a quad that spans local x and y.</summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? Sprite { get; set; }

    /// <summary>World units of the quad.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The point of the quad at the transform's position: (0.5, 0) stands it on its bottom edge.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Colour Tint { get; set; } = Colour.White;

    /// <summary>Turns the quad to face the camera, keeping the object's scale.</summary>
    public bool FaceCamera { get; set; }
}
