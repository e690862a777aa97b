/*
 * Moves playback forward in time and decides which state plays. Advance is the step: it enters the
 * default state if nothing plays, moves the current clip, sends the events it passed, moves the
 * outgoing clip of a fade, looks for a transition and writes the pose. Play and CrossFade change
 * the state by name from outside that sequence. They all share the current and previous playback
 * and the fade clock; previous and the clock count only while Fading is set.
 */
namespace Orvane.Engine.Animation;

internal sealed partial class AnimatorRuntime
{
    // Clips are at least this long for normalised time, so a state without a clip still has an end.
    private const float EmptyStateLength = 1f;
    private const int MaxLoopsPerAdvance = 4;

    private Playback current = Playback.None;
    private Playback previous = Playback.None;
    private float fadeDuration;
    private float fadeElapsed;

    public bool Fading { get; private set; }

    public AnimatorStateInfo Info
    {
        get
        {
            if (controller is null || current.State < 0)
            {
                return default;
            }

            var length = LengthOf(current.State);
            return new AnimatorStateInfo(controller.States[current.State].Name, current.Time / length, length, clips[current.State]?.Loop ?? false);
        }
    }

    private void ResetPlayback()
    {
        current = Playback.None;
        previous = Playback.None;
        Fading = false;
    }

    public void EnterDefault()
    {
        // Does nothing once a state plays, so Advance can call it each step. Clips are bound
        // before Play because a binding reads its resting value when it is made, before the clip
        // moves it.
        if (current.State < 0 && controller?.DefaultState is { } name)
        {
            BindAll();
            Play(name, 0f);
        }
    }

    public void Play(string state, float normalizedTime)
    {
        var i = StateIndex(state);
        if (i < 0)
        {
            return;
        }

        current = Playback.Enter(i, normalizedTime * LengthOf(i));
        previous = Playback.None;
        Fading = false;
    }

    public void CrossFade(string state, float seconds)
    {
        var i = StateIndex(state);
        if (i >= 0)
        {
            CrossFade(i, seconds);
        }
    }

    private void CrossFade(int state, float seconds)
    {
        if (seconds <= 0f || current.State < 0)
        {
            current = Playback.Enter(state, 0f);
            previous = Playback.None;
            Fading = false;
            return;
        }

        // Interrupting a blend keeps whichever of the two poses weighs more.
        if (!Fading || fadeElapsed >= fadeDuration * 0.5f)
        {
            // With a duration of 0.4, an interruption at 0.1 finds the current clip at weight 0.25
            // and drops it, keeping previous; at 0.3 its weight is 0.75 and it becomes previous.
            previous = current;
        }

        current = Playback.Enter(state, 0f);
        fadeDuration = seconds;
        fadeElapsed = 0f;
        Fading = true;
    }

    public void Advance(float seconds)
    {
        if (controller is null || controller.StateList.Count == 0)
        {
            return;
        }

        EnterDefault();
        var playing = current.State;
        AdvancePlayback(ref current, seconds);
        FireEvents(current);
        if (current.State != playing)
        {
            // An event changed the state; the new one starts from its own beginning next time.
            ApplyPose();
            return;
        }

        if (Fading)
        {
            AdvancePlayback(ref previous, seconds);
            fadeElapsed += seconds;
        }

        TakeTransition();
        ApplyPose();
        // Cleared only after the pose is written: the last pose adds the outgoing clip at weight
        // 0, which returns values that it alone drove to rest.
        if (Fading && fadeElapsed >= fadeDuration)
        {
            Fading = false;
            previous = Playback.None;
        }
    }

    private void AdvancePlayback(ref Playback p, float seconds)
    {
        if (p.State < 0)
        {
            return;
        }

        var state = controller!.StateList[p.State];
        var speedParameter = controller.Plan.SpeedParameter[p.State];
        // The speeds multiply: state 1.5, owner 2 and parameter 0.5 give 1.5.
        var rate = state.Speed * Owner.Speed * (speedParameter == AnimatorPlan.NoParameter ? 1f : Value(speedParameter));
        var length = LengthOf(p.State);
        p.Last = p.Time;
        p.Time += seconds * rate;
        if (!(clips[p.State]?.Loop ?? false))
        {
            p.Time = Math.Clamp(p.Time, 0f, length);
        }
        else if (p.Time - p.Last > MaxLoopsPerAdvance * length)
        {
            // Shortens the event window, not the time: a 0.5-second loop moved by 10 seconds keeps
            // its new time but sends events from the last 2 seconds only.
            p.Last = p.Time - MaxLoopsPerAdvance * length;
        }
    }

    private void FireEvents(Playback p)
    {
        var clip = p.State >= 0 ? clips[p.State] : null;
        // Equal times mean a clip held at its end or a rate of zero, and a lower time means it
        // runs backwards; neither sends events.
        if (clip is null || clip.EventList.Count == 0 || p.Time <= p.Last || !Owner.IsActiveAndEnabled)
        {
            return;
        }

        var length = LengthOf(p.State);
        var state = p.State;
        // Event times are per loop, so each loop the step touched is checked with its own offset.
        // For a 2-second loop going from 1.9 to 2.1, loops 0 and 1 are tried and an event at 0.05
        // fires once, at 2.05.
        var firstLoop = clip.Loop ? (int)MathF.Floor(MathF.Max(0f, p.Last) / length) : 0;
        var lastLoop = clip.Loop ? (int)MathF.Floor(p.Time / length) : 0;
        var events = clip.EventList;
        for (var loop = firstLoop; loop <= lastLoop; loop++)
        {
            for (var i = 0; i < events.Count; i++)
            {
                var e = events[i];
                var at = loop * length + e.Time;
                if (at > p.Last && at <= p.Time)
                {
                    AnimationEventReceivers.Send(Owner.SceneObject, e);
                    if (current.State != state || !Owner.IsActiveAndEnabled)
                    {
                        return;
                    }
                }
            }
        }
    }

    /// <summary>
    /// Takes at most one transition per step, the first in list order that may leave. Any-state
    /// moves can interrupt a fade; a state's own moves wait until it is over.
    /// </summary>
    private void TakeTransition()
    {
        var plan = controller!.Plan;
        var from = current.State;
        foreach (var t in plan.Any)
        {
            if ((t.To != from || t.CanTransitionToSelf) && MayLeave(t))
            {
                Take(t);
                return;
            }
        }

        if (Fading)
        {
            return;
        }

        foreach (var t in plan.Own[from])
        {
            if (MayLeave(t))
            {
                Take(t);
                return;
            }
        }
    }

    /// <summary>
    /// An exit time of 1 in a 2-second clip is met from 2 seconds on, with a small margin for
    /// rounding. A clip that does not loop stops at 1, so a higher exit time needs a loop.
    /// </summary>
    private bool MayLeave(PlannedTransition t) =>
        (t.ExitTime is not { } exit || current.Time / LengthOf(current.State) >= exit - 1e-5f) && Holds(t.Conditions);

    private void Take(PlannedTransition t)
    {
        foreach (var c in t.Conditions)
        {
            // The move uses up the triggers it tested, so they can't cause a second one. The
            // length check covers a parameter the controller gained after the values were sized.
            if (c.Parameter < kinds.Length && kinds[c.Parameter] == ParameterKind.Trigger)
            {
                values[c.Parameter] = 0f;
            }
        }

        CrossFade(t.To, t.Duration);
    }

    private bool Holds(PlannedCondition[] conditions)
    {
        foreach (var c in conditions)
        {
            var v = Value(c.Parameter);
            var ok = c.Mode switch
            {
                ConditionMode.If => v != 0f,
                ConditionMode.IfNot => v == 0f,
                ConditionMode.Greater => v > c.Threshold,
                _ => v < c.Threshold,
            };
            if (!ok)
            {
                return false;
            }
        }

        return true;
    }

    private int StateIndex(string state)
    {
        var i = controller?.IndexOf(state) ?? -1;
        if (i < 0)
        {
            Warn($"state:{state}", $"Animator on '{Owner.Name}': controller '{controller?.Name}' has no state '{state}'.");
        }

        return i;
    }

    private float LengthOf(int state) => clips[state] is { } clip ? clip.Length : EmptyStateLength;

    /// <summary>Where a state is in its clip, in seconds; loops keep counting so events fire once per loop.</summary>
    private struct Playback
    {
        public int State;
        public float Time;
        public float Last;

        public static Playback None => new() { State = -1 };

        // Just before the start, so events at time 0 fire on the first advance.
        public static Playback Enter(int state, float time) => new() { State = state, Time = time, Last = time - 1e-6f };
    }
}
