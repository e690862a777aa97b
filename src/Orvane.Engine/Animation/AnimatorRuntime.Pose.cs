namespace Orvane.Engine.Animation;

internal sealed partial class AnimatorRuntime
{
    private readonly Dictionary<(string Path, TrackTarget Target, string Member), PoseBinding> bindingsByKey = [];
    private readonly Dictionary<AnimationClip, PoseBinding[]> bound = [];
    private readonly float[] sample = new float[4];

    // By state: the bindings of the clip it plays here, found at its first pose.
    private PoseBinding[]?[] stateBindings = [];

    /// <summary>
    /// Blends the playing clips into the values they drive. Only the values of those clips are touched: a
    /// model binds every clip's values up front, and most of them rest while one clip plays.
    /// </summary>
    private void ApplyPose()
    {
        var w = Fading && fadeDuration > 0f ? Math.Clamp(fadeElapsed / fadeDuration, 0f, 1f) : 1f;
        var before = Fading ? TargetsOf(previous) : [];
        var now = TargetsOf(current);
        Begin(before);
        Begin(now);
        if (Fading)
        {
            AddPose(previous, before, 1f - w);
        }

        AddPose(current, now, w);

        // A value both clips drive is written twice, to the same result.
        Apply(before);
        Apply(now);
    }

    private static void Begin(PoseBinding[] targets)
    {
        foreach (var b in targets)
        {
            b.Begin();
        }
    }

    private static void Apply(PoseBinding[] targets)
    {
        foreach (var b in targets)
        {
            b.Apply();
        }
    }

    private PoseBinding[] TargetsOf(Playback p) =>
        p.State < 0 || clips[p.State] is not { } clip ? [] : stateBindings[p.State] ??= BindingsOf(clip);

    private void AddPose(Playback p, PoseBinding[] targets, float weight)
    {
        if (p.State < 0 || clips[p.State] is not { } clip)
        {
            return;
        }

        var time = clip.Loop ? Geometry.Mathx.Repeat(p.Time, clip.Length) : p.Time;
        var tracks = clip.TrackList;
        for (var i = 0; i < targets.Length; i++)
        {
            var track = tracks[i];
            var span = sample.AsSpan(0, track.CurveCount);
            track.Sample(time, span);
            targets[i].Add(span, weight);
        }
    }

    /// <summary>Binds every clip up front, so each value's resting pose is taken before any clip has moved it.</summary>
    private void BindAll()
    {
        foreach (var clip in clips)
        {
            if (clip is not null)
            {
                BindingsOf(clip);
            }
        }
    }

    private PoseBinding[] BindingsOf(AnimationClip clip)
    {
        if (bound.TryGetValue(clip, out var found))
        {
            return found;
        }

        var list = new PoseBinding[clip.Tracks.Count];
        for (var i = 0; i < list.Length; i++)
        {
            var track = clip.Tracks[i];
            var key = (track.Path, track.Target, track.Member);
            if (!bindingsByKey.TryGetValue(key, out var binding))
            {
                binding = PoseBinding.Bind(Owner.Transform, track);
                if (!binding.IsBound)
                {
                    Warn($"bind:{key}", $"Clip '{clip.Name}' drives {track.Target} {track.Member} at '{track.Path}', which '{Owner.Name}' lacks.");
                }

                bindingsByKey[key] = binding;
            }

            list[i] = binding;
        }

        bound[clip] = list;
        return list;
    }
}
