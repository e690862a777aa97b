namespace Orvane.Engine.Animation;

internal sealed partial class AnimatorRuntime
{
    private readonly Dictionary<(string Path, TrackTarget Target, string Member), PoseBinding> bindingsByKey = [];
    private readonly List<PoseBinding> bindings = [];
    private readonly Dictionary<AnimationClip, PoseBinding[]> bound = [];
    private readonly float[] sample = new float[4];

    // By state: the bindings of the clip it plays here, found at its first pose.
    private PoseBinding[]?[] stateBindings = [];

    private void ApplyPose()
    {
        foreach (var b in bindings)
        {
            b.Begin();
        }

        var w = Fading && fadeDuration > 0f ? Math.Clamp(fadeElapsed / fadeDuration, 0f, 1f) : 1f;
        if (Fading)
        {
            AddPose(previous, 1f - w);
        }

        AddPose(current, w);
        foreach (var b in bindings)
        {
            b.Apply();
        }
    }

    private void AddPose(Playback p, float weight)
    {
        if (p.State < 0 || clips[p.State] is not { } clip)
        {
            return;
        }

        var targets = stateBindings[p.State] ??= BindingsOf(clip);
        var time = clip.Loop ? Geometry.Mathx.Repeat(p.Time, clip.Length) : p.Time;
        for (var i = 0; i < targets.Length; i++)
        {
            var track = clip.Tracks[i];
            var span = sample.AsSpan(0, track.Curves.Count);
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
                bindings.Add(binding);
            }

            list[i] = binding;
        }

        bound[clip] = list;
        return list;
    }
}
