/*
 * Keeps what one object has of its own on top of a shared controller: parameter values and kinds
 * by parameter index, and the clip each state plays after overrides, by state index. Reset sizes
 * these arrays from the controller, resolves the clips and stops playback; parameters added to the
 * controller later get no slot until it runs again. Set and Get go by name, while playback reads
 * by index through Value.
 */
namespace Orvane.Engine.Animation;

/// <summary>The per-object side of an animator: parameter values, clip overrides, what plays, and the bound pose.</summary>
internal sealed partial class AnimatorRuntime
{
    private readonly Dictionary<string, int> parameterIndex = [];
    private readonly Dictionary<string, AnimationClip> overrides = [];
    private readonly HashSet<string> warned = [];
    private AnimatorController? controller;
    private float[] values = [];
    private ParameterKind[] kinds = [];
    private AnimationClip?[] clips = [];
    private string? lastSetName;
    private int lastSetIndex;

    public AnimatorRuntime(Animator owner, AnimatorController? controller)
    {
        // Owner comes first because Reset checks the clips' events against it.
        Owner = owner;
        Reset(controller);
    }

    public Animator Owner { get; }

    /// <summary>
    /// Overrides and the record of warnings already given outlive a change of controller; parameter
    /// values and playback do not.
    /// </summary>
    public void Reset(AnimatorController? c)
    {
        controller = c;
        parameterIndex.Clear();
        lastSetName = null;
        var ps = c?.Parameters ?? [];
        values = new float[ps.Count];
        kinds = new ParameterKind[ps.Count];
        for (var i = 0; i < ps.Count; i++)
        {
            parameterIndex[ps[i].Name] = i;
            values[i] = ps[i].Kind == ParameterKind.Trigger ? 0f : ps[i].Default;
            kinds[i] = ps[i].Kind;
        }

        ResolveClips();
        ResetPlayback();
    }

    public bool HasParameter(string name) => parameterIndex.ContainsKey(name);

    public void Set(string name, float value, ParameterKind kind)
    {
        // The rules set the same few parameters by the same names every step: the last one is kept at hand.
        int i;
        // Compares the string object, not its text; an equal name in another object goes through
        // the dictionary and is then the one remembered.
        if (ReferenceEquals(name, lastSetName))
        {
            i = lastSetIndex;
        }
        else if (parameterIndex.TryGetValue(name, out i))
        {
            (lastSetName, lastSetIndex) = (name, i);
        }
        else
        {
            Warn($"param:{name}", $"Animator on '{Owner.Name}': controller '{controller?.Name}' has no parameter '{name}'.");
            return;
        }

        // A trigger may be set as a bool in silence. Other mismatches are logged, yet the value is
        // still stored.
        if (kinds[i] != kind && !(kinds[i] == ParameterKind.Trigger && kind == ParameterKind.Bool))
        {
            Warn($"kind:{name}", $"Animator on '{Owner.Name}': '{name}' is a {kinds[i]}, set as a {kind}.");
        }

        values[i] = value;
    }

    public float Get(string name) => parameterIndex.TryGetValue(name, out var i) ? values[i] : 0f;

    /// <summary>A parameter by its place in the controller; one the controller gained after this runtime was made reads 0.</summary>
    private float Value(int parameter) => (uint)parameter < (uint)values.Length ? values[parameter] : 0f;

    /// <summary>
    /// Keyed by the name of the controller's clip, not by state, so one entry replaces that clip in
    /// all states that play it. Null brings the controller's clip back. Playback time is kept
    /// either way.
    /// </summary>
    public void Override(string placeholderName, AnimationClip? clip)
    {
        if (clip is null)
        {
            overrides.Remove(placeholderName);
        }
        else
        {
            overrides[placeholderName] = clip;
        }

        ResolveClips();
    }

    public AnimationClip? ClipOf(string state) => controller?.IndexOf(state) is int i and >= 0 ? clips[i] : null;

    private void ResolveClips()
    {
        var states = controller?.States ?? [];
        clips = new AnimationClip?[states.Count];
        // Cached bindings pair with a clip's tracks by index, so they are dropped whenever the
        // clips may have changed.
        stateBindings = new PoseBinding[]?[states.Count];
        for (var i = 0; i < states.Count; i++)
        {
            var original = states[i].Clip;
            clips[i] = original is not null && overrides.TryGetValue(original.Name, out var replacement) ? replacement : original;
        }

        CheckEvents();
    }

    /// <summary>Every event of every clip this object may play must have a receiver on it: said once, not on every call.</summary>
    private void CheckEvents()
    {
        if (Owner.SceneObject is null)
        {
            return;
        }

        foreach (var clip in clips)
        {
            foreach (var e in clip?.Events ?? [])
            {
                if (!AnimationEventReceivers.AnyReceives(Owner.SceneObject, e.Function))
                {
                    // The key is the function alone, so one missing in several clips is logged
                    // once, with the first clip's name.
                    Warn($"event:{e.Function}", $"Animation event '{e.Function}' of clip '{clip!.Name}' has no receiver on '{Owner.Name}'.");
                }
            }
        }
    }

    private void Warn(string key, string message)
    {
        if (warned.Add(key))
        {
            Log.Warning(message);
        }
    }
}
