using Orvane.Engine.Scenes;

namespace Orvane.Engine.Animation;

public enum ParameterKind
{
    Float,
    Bool,

    /// <summary>A bool that stays set until a transition that tests it is taken, then clears itself.</summary>
    Trigger,
}

public sealed record AnimatorParameter(string Name, ParameterKind Kind, float Default = 0f);

public enum ConditionMode
{
    /// <summary>The bool or trigger is set.</summary>
    If,

    /// <summary>The bool is not set.</summary>
    IfNot,
    Greater,
    Less,
}

public readonly record struct AnimatorCondition(string Parameter, ConditionMode Mode, float Threshold = 0f)
{
    public static AnimatorCondition Trigger(string name) => new(name, ConditionMode.If);

    public static AnimatorCondition IsTrue(string name) => new(name, ConditionMode.If);

    public static AnimatorCondition IsFalse(string name) => new(name, ConditionMode.IfNot);

    public static AnimatorCondition Above(string name, float threshold) => new(name, ConditionMode.Greater, threshold);

    public static AnimatorCondition Below(string name, float threshold) => new(name, ConditionMode.Less, threshold);
}

/// <summary>A state of a controller: the clip it plays and how fast.</summary>
public sealed record AnimatorState(string Name, AnimationClip? Clip, float Speed = 1f)
{
    /// <summary>A float parameter that multiplies the speed, such as an attack rate; none when empty.</summary>
    public string SpeedParameter { get; init; } = "";
}

/// <summary>
/// A move from one state (or from any state, when <see cref="From"/> is null) to another when every
/// condition holds and, with an exit time, once the source has played that fraction of its clip.
/// </summary>
public sealed record AnimatorTransition(string? From, string To, AnimatorCondition[] Conditions)
{
    /// <summary>Fraction of the source clip (1 = its end; 2 = the end of its second loop) before the move may happen; none when null.</summary>
    public float? ExitTime { get; init; }

    /// <summary>Seconds over which the two poses are blended.</summary>
    public float Duration { get; init; } = 0.1f;

    /// <summary>An any-state move that may restart the state it is already in.</summary>
    public bool CanTransitionToSelf { get; init; }
}

/// <summary>
/// A small state machine of clips, shared by every object that uses it: parameters, states, transitions and
/// a default state. Objects change it only through their own <see cref="Animator"/> (parameters, clip overrides).
/// </summary>
public sealed class AnimatorController : IShared
{
    private readonly List<AnimatorParameter> parameters = [];
    private readonly List<AnimatorState> states = [];
    private readonly List<AnimatorTransition> transitions = [];
    private AnimatorPlan? plan;

    public AnimatorController(string name = "Controller") => Name = name;

    public string Name { get; }
    public IReadOnlyList<AnimatorParameter> Parameters => parameters;
    public IReadOnlyList<AnimatorState> States => states;

    internal List<AnimatorState> StateList => states;
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    /// <summary>The clip the state named <paramref name="state"/> plays, or null where there is no such state.</summary>
    public AnimationClip? ClipOf(string state) => states.FirstOrDefault(s => s.Name == state)?.Clip;

    /// <summary>The state entered first; the first state added unless set.</summary>
    public string? DefaultState { get; set; }

    /// <summary>The controller by index; made again after any change to it.</summary>
    internal AnimatorPlan Plan => plan ??= new AnimatorPlan(this);

    /// <summary>A controller with one state playing one clip: for decorative motion.</summary>
    public static AnimatorController Single(AnimationClip clip, float speed = 1f) =>
        new AnimatorController(clip.Name).State(clip.Name, clip, speed);

    public AnimatorController Float(string name, float initial = 0f) => Parameter(new(name, ParameterKind.Float, initial));

    public AnimatorController Bool(string name, bool initial = false) => Parameter(new(name, ParameterKind.Bool, initial ? 1f : 0f));

    public AnimatorController Trigger(string name) => Parameter(new(name, ParameterKind.Trigger));

    public AnimatorController Parameter(AnimatorParameter p)
    {
        if (parameters.Any(x => x.Name == p.Name))
        {
            throw new ArgumentException($"Controller '{Name}' already has a parameter '{p.Name}'.", nameof(p));
        }

        parameters.Add(p);
        plan = null;
        return this;
    }

    public AnimatorController State(string name, AnimationClip? clip, float speed = 1f, string speedParameter = "") =>
        State(new AnimatorState(name, clip, speed) { SpeedParameter = speedParameter });

    public AnimatorController State(AnimatorState state)
    {
        if (IndexOf(state.Name) >= 0)
        {
            throw new ArgumentException($"Controller '{Name}' already has a state '{state.Name}'.", nameof(state));
        }

        states.Add(state);
        plan = null;
        DefaultState ??= state.Name;
        return this;
    }

    public AnimatorController Transition(string from, string to, params AnimatorCondition[] when) =>
        Transition(new AnimatorTransition(from, to, when));

    /// <summary>A move to <paramref name="to"/> from whatever state plays.</summary>
    public AnimatorController FromAny(string to, params AnimatorCondition[] when) =>
        Transition(new AnimatorTransition(null, to, when));

    /// <summary>A move once the source has played its clip to the end (or to <paramref name="exitTime"/>).</summary>
    public AnimatorController After(string from, string to, float exitTime = 1f, float duration = 0.1f) =>
        Transition(new AnimatorTransition(from, to, []) { ExitTime = exitTime, Duration = duration });

    public AnimatorController Transition(AnimatorTransition t)
    {
        if ((t.From is not null && IndexOf(t.From) < 0) || IndexOf(t.To) < 0)
        {
            throw new ArgumentException($"Transition {t.From ?? "any"} → {t.To} names a state that controller '{Name}' lacks.", nameof(t));
        }

        foreach (var c in t.Conditions)
        {
            if (parameters.All(p => p.Name != c.Parameter))
            {
                throw new ArgumentException($"Transition {t.From ?? "any"} → {t.To} tests '{c.Parameter}', which controller '{Name}' does not declare.", nameof(t));
            }
        }

        transitions.Add(t);
        plan = null;
        return this;
    }

    public int IndexOf(string state) => states.FindIndex(s => s.Name == state);
}
