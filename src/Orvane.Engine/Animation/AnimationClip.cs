using System.Numerics;
using Orvane.Engine.Geometry;
using Orvane.Engine.Scenes;

namespace Orvane.Engine.Animation;

/// <summary>A moment in a clip that calls a method, by name, on the components of the animated object.</summary>
public sealed record AnimationEvent(float Time, string Function, string StringParameter = "", float FloatParameter = 0f, int IntParameter = 0);

/// <summary>
/// A named piece of motion: tracks that drive transforms, floats and tints, and timed events. Shared by every
/// object that plays it. Built with the chaining methods, which each add a track or an event.
/// </summary>
public sealed class AnimationClip(string name, float length = 0f, bool loop = false) : IShared
{
    private readonly List<AnimationTrack> tracks = [];
    private readonly List<AnimationEvent> events = [];
    private float length = length;
    private float? measured;

    public string Name { get; } = name;
    public bool Loop { get; set; } = loop;

    /// <summary>The clip's length in seconds: as given, else the end of its longest track (at least a frame).</summary>
    public float Length
    {
        get => length > 0f ? length : measured ??= MathF.Max(1f / 60f, tracks.Count == 0 ? 0f : tracks.Max(t => t.EndTime));
        set => length = value;
    }

    public IReadOnlyList<AnimationTrack> Tracks => tracks;

    internal List<AnimationTrack> TrackList => tracks;

    internal List<AnimationEvent> EventList => events;

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>An empty clip that a controller's state holds until an object puts its own clip in its place by name.</summary>
    public static AnimationClip Placeholder(string name, float length = 1f, bool loop = false) => new(name, length, loop);

    public AnimationClip Add(AnimationTrack track)
    {
        tracks.Add(track);
        measured = null;
        return this;
    }

    public AnimationClip Position(string path, CurveShape shape, params (float Time, Vector3 Value)[] keys) =>
        Add(new AnimationTrack(path, TrackTarget.Position, Split3(shape, keys)));

    /// <summary>Euler angles in degrees; keys may run past 360 for whole turns.</summary>
    public AnimationClip Rotation(string path, CurveShape shape, params (float Time, Vector3 Value)[] keys) =>
        Add(new AnimationTrack(path, TrackTarget.Rotation, Split3(shape, keys)));

    public AnimationClip Scale(string path, CurveShape shape, params (float Time, Vector3 Value)[] keys) =>
        Add(new AnimationTrack(path, TrackTarget.Scale, Split3(shape, keys)));

    public AnimationClip Float(string path, string member, Curve curve) =>
        Add(new AnimationTrack(path, TrackTarget.Float, [curve], member));

    public AnimationClip Float(string path, string member, CurveShape shape, params (float Time, float Value)[] keys) =>
        Float(path, member, Curve.FromPoints(shape, keys));

    public AnimationClip Tint(string path, CurveShape shape, params (float Time, Vector4 Value)[] keys) =>
        Add(new AnimationTrack(path, TrackTarget.Tint,
        [
            Curve.FromPoints(shape, [.. keys.Select(k => (k.Time, k.Value.X))]),
            Curve.FromPoints(shape, [.. keys.Select(k => (k.Time, k.Value.Y))]),
            Curve.FromPoints(shape, [.. keys.Select(k => (k.Time, k.Value.Z))]),
            Curve.FromPoints(shape, [.. keys.Select(k => (k.Time, k.Value.W))]),
        ]));

    public AnimationClip Event(float time, string function, string argument = "") => Event(new AnimationEvent(time, function, argument));

    public AnimationClip Event(AnimationEvent e)
    {
        var at = events.FindLastIndex(x => x.Time <= e.Time) + 1;
        events.Insert(at, e);
        return this;
    }

    public override string ToString() => $"AnimationClip({Name}, {Length:0.###} s{(Loop ? ", loop" : "")})";

    private static Curve[] Split3(CurveShape shape, (float Time, Vector3 Value)[] keys) =>
    [
        Curve.FromPoints(shape, [.. keys.Select(k => (k.Time, k.Value.X))]),
        Curve.FromPoints(shape, [.. keys.Select(k => (k.Time, k.Value.Y))]),
        Curve.FromPoints(shape, [.. keys.Select(k => (k.Time, k.Value.Z))]),
    ];
}
