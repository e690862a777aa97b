using Orvane.Engine.Scenes;

namespace Orvane.Engine.Animation;

public enum AnimatorUpdateMode
{
    /// <summary>Game time: stands still while the game is paused.</summary>
    Normal,

    /// <summary>Real time: menus animate while the game is paused.</summary>
    UnscaledTime,
}

/// <summary>What an animator's current state is and how far it has played.</summary>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime, float Length, bool Loop)
{
    public bool IsName(string name) => Name == name;
}

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: keeps the parameter values, moves between
/// states when their transitions allow, blends poses while it crossfades, and calls animation events on
/// the object's components. A state's clip can be replaced by name for this object alone
/// (<see cref="OverrideClip"/>), so one controller serves every unit.
/// </summary>
public sealed partial class Animator : Component
{
    private AnimatorController? controller;

    // A copy of a live animator shares this reference; it notices that the runtime is not its own and makes one.
    [Shared]
    private AnimatorRuntime? runtime;

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            if (controller == value)
            {
                return;
            }

            controller = value;
            runtime?.Reset(value);
        }
    }

    /// <summary>Multiplies the speed of every state.</summary>
    public float Speed { get; set; } = 1f;

    public AnimatorUpdateMode UpdateMode { get; set; } = AnimatorUpdateMode.Normal;

    public bool IsInTransition => Runtime.Fading;

    private AnimatorRuntime Runtime
    {
        get
        {
            if (runtime is null || runtime.Owner != this)
            {
                runtime = new AnimatorRuntime(this, controller);
            }

            return runtime;
        }
    }

    public void SetTrigger(string name) => Runtime.Set(name, 1f, ParameterKind.Trigger);

    public void ResetTrigger(string name) => Runtime.Set(name, 0f, ParameterKind.Trigger);

    public void SetBool(string name, bool value) => Runtime.Set(name, value ? 1f : 0f, ParameterKind.Bool);

    public void SetFloat(string name, float value) => Runtime.Set(name, value, ParameterKind.Float);

    public bool GetBool(string name) => Runtime.Get(name) != 0f;

    public float GetFloat(string name) => Runtime.Get(name);

    /// <summary>Whether a trigger is set and not yet used by a transition.</summary>
    public bool IsTriggerSet(string name) => Runtime.Get(name) != 0f;

    public bool HasParameter(string name) => Runtime.HasParameter(name);

    /// <summary>Plays a state from <paramref name="normalizedTime"/> at once, without blending.</summary>
    public void Play(string state, float normalizedTime = 0f) => Runtime.Play(state, normalizedTime);

    /// <summary>Blends from the current pose into a state over <paramref name="seconds"/>.</summary>
    public void CrossFade(string state, float seconds) => Runtime.CrossFade(state, seconds);

    /// <summary>
    /// Plays <paramref name="clip"/> wherever a state of the controller holds a clip named
    /// <paramref name="placeholderName"/>, for this object alone; null puts the original back.
    /// </summary>
    public void OverrideClip(string placeholderName, AnimationClip? clip) => Runtime.Override(placeholderName, clip);

    /// <summary>The clip a state plays on this object, overrides applied.</summary>
    public AnimationClip? ClipOf(string state) => Runtime.ClipOf(state);

    public AnimatorStateInfo CurrentState => Runtime.Info;

    /// <summary>Advances by <paramref name="seconds"/> of this animator's time and writes the pose; the frame hook calls it.</summary>
    public void Advance(float seconds) => Runtime.Advance(seconds);

    protected internal override void OnStart() => Runtime.EnterDefault();

    protected internal override void OnFrame()
    {
        var clock = World!.Time;
        Advance(UpdateMode == AnimatorUpdateMode.UnscaledTime ? clock.UnscaledDelta : clock.Delta);
    }
}
