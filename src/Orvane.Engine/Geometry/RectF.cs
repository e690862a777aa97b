/*
 * Stores a rectangle as corner and size and derives the far corner and centre on each read; sizes
 * are neither reordered nor clamped, so FromMinMax needs min below max.
 */
using System.Numerics;

namespace Orvane.Engine.Geometry;

/// <summary>An axis-aligned rectangle by its lower-left corner and size; y grows upward.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(XMax, YMax);
    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);
    public Vector2 Size => new(Width, Height);

    public bool Contains(Vector2 p) => p.X >= X && p.X <= XMax && p.Y >= Y && p.Y <= YMax;

    /// <summary>
    /// Strict comparisons: rectangles that merely share an edge do not overlap, although Contains
    /// accepts points on that edge.
    /// </summary>
    public bool Overlaps(RectF o) => o.X < XMax && o.XMax > X && o.Y < YMax && o.YMax > Y;

    public static RectF FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);
}
