using System.Numerics;
using Orvane.Engine.Geometry;
using Orvane.Engine.Scenes;

namespace Orvane.Engine.Device;

public enum ScreenOrientation
{
    Landscape,
    Portrait,
}

/// <summary>The drawable area of the window, in pixels; the window keeps it current.</summary>
public sealed class ScreenInfo
{
    public int Width { get; private set; } = 1366;
    public int Height { get; private set; } = 768;

    /// <summary>Pixels per logical point of the desktop (2 on a doubled display).</summary>
    public float PixelDensity { get; private set; } = 1f;

    /// <summary>The part of the screen free of notches and rounded corners: the whole of a desktop window.</summary>
    public RectF SafeArea => new(0, 0, Width, Height);

    public ScreenOrientation Orientation => Width >= Height ? ScreenOrientation.Landscape : ScreenOrientation.Portrait;

    /// <summary>Raised after the size changes, before the next frame's hooks.</summary>
    public event Action<ScreenInfo>? Resized;

    public void Resize(int width, int height, float pixelDensity = 1f)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (width == Width && height == Height && Math.Abs(pixelDensity - PixelDensity) < 1e-6f)
        {
            return;
        }

        Width = width;
        Height = height;
        PixelDensity = pixelDensity;
        Resized?.Invoke(this);
    }

    public Vector2 Size => new(Width, Height);
}

/// <summary>The current world's screen.</summary>
public static class Screen
{
    public static int Width => World.Current.Screen.Width;
    public static int Height => World.Current.Screen.Height;
    public static RectF SafeArea => World.Current.Screen.SafeArea;
    public static ScreenOrientation Orientation => World.Current.Screen.Orientation;
}
