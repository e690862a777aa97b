using Orvane.Engine.Geometry;

namespace Orvane.Engine.Animation;

/// <summary>What a track of a clip drives on the object at its path.</summary>
public enum TrackTarget
{
    /// <summary>Local position: three curves, x, y and z.</summary>
    Position,

    /// <summary>Local rotation as Euler angles in degrees: three curves.</summary>
    Rotation,

    /// <summary>Local scale: three curves.</summary>
    Scale,

    /// <summary>A public float field or property, by name, on a component of the object: one curve.</summary>
    Float,

    /// <summary>The colour tint (r, g, b, a) of an <see cref="ITinted"/> component: four curves.</summary>
    Tint,
}

/// <summary>
/// Keyframed motion of one thing: a child transform found by <see cref="Path"/> (child names joined by
/// '/', empty for the animated object itself) and what of it the curves drive.
/// </summary>
public sealed class AnimationTrack
{
    public AnimationTrack(string path, TrackTarget target, Curve[] curves, string member = "")
    {
        var expected = target switch
        {
            TrackTarget.Float => 1,
            TrackTarget.Tint => 4,
            _ => 3,
        };
        if (curves.Length != expected)
        {
            throw new ArgumentException($"A {target} track takes {expected} curves, not {curves.Length}.", nameof(curves));
        }

        if (target == TrackTarget.Float && string.IsNullOrEmpty(member))
        {
            throw new ArgumentException("A float track needs the name of the member it drives.", nameof(member));
        }

        Path = path;
        Target = target;
        this.curves = curves;
        Member = member;
    }

    private readonly Curve[] curves;

    public string Path { get; }
    public TrackTarget Target { get; }
    public string Member { get; }
    public IReadOnlyList<Curve> Curves => curves;

    internal int CurveCount => curves.Length;

    public float EndTime => Curves.Max(c => c.EndTime);

    internal void Sample(float time, Span<float> into)
    {
        for (var i = 0; i < curves.Length; i++)
        {
            into[i] = curves[i].Evaluate(time);
        }
    }
}

/// <summary>Something whose colour an animation can tint, such as a renderer or an interface image.</summary>
public interface ITinted
{
    /// <summary>Red, green, blue and alpha, each 0..1.</summary>
    System.Numerics.Vector4 Tint { get; set; }
}
