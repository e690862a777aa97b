using System.Numerics;
using Orvane.Engine.Scenes;

namespace Orvane.Engine.Drawing;

public enum LineAlignment
{
    /// <summary>The ribbon turns to face the camera: reads as a line from anywhere.</summary>
    View,

    /// <summary>The ribbon lies flat, its width horizontal: paths and rings painted on the ground.</summary>
    Flat,
}

/// <summary>A ribbon through a list of points, optionally dashed, with dashes that can scroll along it.</summary>
public sealed class LineRenderer : Component
{
    public List<Vector3> Points { get; set; } = [];

    /// <summary>Whether the points are in world space; otherwise they follow the object's transform.</summary>
    public bool WorldSpace { get; set; } = true;

    public bool Loop { get; set; }
    public LineAlignment Alignment { get; set; } = LineAlignment.View;
    public float StartWidth { get; set; } = 0.1f;
    public float EndWidth { get; set; } = 0.1f;
    public Colour StartColour { get; set; } = Colour.White;
    public Colour EndColour { get; set; } = Colour.White;

    /// <summary>World length of each dash; 0 draws a solid line.</summary>
    public float DashLength { get; set; }
    public float GapLength { get; set; }

    /// <summary>Shifts the dashes along the line, in world units; move it each frame to make them march.</summary>
    public float TextureOffset { get; set; }

    public Colour Colour
    {
        set
        {
            StartColour = value;
            EndColour = value;
        }
    }

    public float Width
    {
        set
        {
            StartWidth = value;
            EndWidth = value;
        }
    }

    public int PositionCount => Points.Count;

    public void SetPositions(params ReadOnlySpan<Vector3> points)
    {
        Points.Clear();
        foreach (var p in points)
        {
            Points.Add(p);
        }
    }

    /// <summary>The points in world space, into <paramref name="into"/>.</summary>
    public void WorldPoints(List<Vector3> into)
    {
        into.Clear();
        if (WorldSpace)
        {
            into.AddRange(Points);
        }
        else
        {
            var m = Transform.LocalToWorld;
            foreach (var p in Points)
            {
                into.Add(Vector3.Transform(p, m));
            }
        }

        if (Loop && into.Count > 2)
        {
            into.Add(into[0]);
        }
    }
}
