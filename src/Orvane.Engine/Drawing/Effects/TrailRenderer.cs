using System.Numerics;
using Orvane.Engine.Scenes;

namespace Orvane.Engine.Drawing;

/// <summary>A point the trail passed, and when (game time).</summary>
public readonly record struct TrailPoint(Vector3 Position, float Time);

/// <summary>A ribbon left behind by a moving object, fading from start to end over <see cref="Time"/> seconds.</summary>
public sealed class TrailRenderer : Component
{
    private readonly List<TrailPoint> points = [];

    /// <summary>How long a point of the trail lasts, in game seconds.</summary>
    public float Time { get; set; } = 0.4f;

    public float StartWidth { get; set; } = 0.15f;
    public float EndWidth { get; set; }
    public Colour StartColour { get; set; } = Colour.White;
    public Colour EndColour { get; set; } = Colour.White.WithAlpha(0f);

    /// <summary>The trail adds a point only after moving this far, so a still object leaves no smear.</summary>
    public float MinVertexDistance { get; set; } = 0.05f;

    public bool Emitting { get; set; } = true;

    /// <summary>Oldest first, the newest being the object's position at the last frame.</summary>
    public IReadOnlyList<TrailPoint> Points => points;

    public void Clear() => points.Clear();

    protected internal override void OnEnable() => points.Clear();

    protected internal override void OnLateFrame()
    {
        var now = Timing.Time.Now;
        var cut = 0;
        while (cut < points.Count && now - points[cut].Time > Time)
        {
            cut++;
        }

        if (cut > 0)
        {
            points.RemoveRange(0, cut);
        }

        if (!Emitting)
        {
            return;
        }

        var here = Transform.Position;
        if (points.Count >= 2 && Vector3.Distance(points[^2].Position, here) < MinVertexDistance)
        {
            // Too close to the last kept point: the head moves with the object instead.
            points[^1] = new TrailPoint(here, now);
        }
        else
        {
            points.Add(new TrailPoint(here, now));
        }
    }
}
