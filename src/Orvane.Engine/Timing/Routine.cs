/*
 * Steps iterators through the frames of a world, so that logic can be written as a sequence of
 * waits. Start runs a body to its first wait at once, and Advance stores that wait on the routine.
 * Three resume passes, each for its own stage of the frame, ask Ready whether the wait is over and
 * call Advance again. Stopping only sets IsDone; the entry leaves the list, and its owner's
 * routineCount drops, at the end of the next resume pass.
 */
using System.Collections;
using Orvane.Engine.Scenes;

namespace Orvane.Engine.Timing;

/// <summary>A running routine: an iterator that yields waits. It stops with its owner.</summary>
public sealed class Routine
{
    // The iterator that runs now, and the ones that started it, made only when a routine first nests one.
    internal IEnumerator? running;
    internal Stack<IEnumerator>? outer;
    internal Wait? wait;
    internal Routine? waitingFor;
    /// <summary>
    /// First frame in which the wait may end: begun during frame 7 it is 8, begun between frames it
    /// is the coming one.
    /// </summary>
    internal int readyFrame;
    internal double wakeAt;

    internal Routine(Component? owner) => Owner = owner;

    public Component? Owner { get; }
    public bool IsDone { get; internal set; }

    public void Stop() => IsDone = true;
}

/// <summary>Runs the routines of one world at the fixed places of its frame.</summary>
public sealed class RoutineRunner
{
    private readonly World world;
    private readonly List<Routine> routines = [];

    internal RoutineRunner(World world) => this.world = world;

    public int Count => routines.Count;

    internal Routine Start(Component? owner, IEnumerator body)
    {
        var r = new Routine(owner);
        r.running = body;
        routines.Add(r);
        // The count lets StopAll skip its scan for objects without routines; Forget takes it back
        // when the entry leaves the list.
        if (owner?.SceneObject is { } o)
        {
            o.routineCount++;
        }

        Advance(r);
        return r;
    }

    /// <summary>Calls <paramref name="action"/> after so many seconds of game time.</summary>
    public Routine After(float seconds, Action action) => Start(null, Delayed(seconds, action));

    private static IEnumerator Delayed(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in routines)
        {
            if (r.Owner == owner)
            {
                r.IsDone = true;
            }
        }
    }

    internal void StopAll(SceneObject owner)
    {
        if (owner.routineCount == 0)
        {
            return;
        }

        foreach (var r in routines)
        {
            if (r.Owner?.SceneObject == owner)
            {
                r.IsDone = true;
            }
        }
    }

    /// <summary>At a scene change: routines of objects that are gone, and timers that belong to no object, end.</summary>
    internal void DropOrphans()
    {
        foreach (var r in routines)
        {
            if (r.Owner is null || !r.Owner.Exists())
            {
                r.IsDone = true;
            }
        }
    }

    internal void Clear()
    {
        foreach (var r in routines)
        {
            Forget(r);
        }

        routines.Clear();
    }

    private static void Forget(Routine r)
    {
        if (r.Owner?.SceneObject is { } o)
        {
            o.routineCount--;
        }
    }

    internal void ResumeAfterStep() => Resume(static w => w is Wait.NextStepWait);

    internal void ResumeEndOfFrame() => Resume(static w => w is Wait.EndOfFrameWait);

    /// <summary>
    /// Takes what the other two passes leave, including a null wait: a plain one-frame yield or a
    /// wait for another routine.
    /// </summary>
    internal void ResumeFrame() => Resume(static w => w is not Wait.NextStepWait and not Wait.EndOfFrameWait);

    private void Resume(Func<Wait?, bool> stage)
    {
        var time = world.Time;
        // A body may start routines while it runs, which appends to the list. An index loop
        // survives that, and the fixed count leaves the newcomers for a later pass.
        var count = routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = routines[i];
            if (r.IsDone || !stage(r.wait) || !Ready(r, time))
            {
                continue;
            }

            // Tested only once the wait is over: an owner gone or inactive at that moment ends the
            // routine rather than pausing it.
            if (r.Owner is not null && !(r.Owner.Exists() && r.Owner.SceneObject.ActiveInHierarchy))
            {
                r.IsDone = true;
                continue;
            }

            Advance(r);
        }

        routines.RemoveAll(static r =>
        {
            if (r.IsDone)
            {
                Forget(r);
            }

            return r.IsDone;
        });
    }

    private static bool Ready(Routine r, Clock time)
    {
        // No frame test here, so a routine can go on in the same pass in which the other finished.
        // A stopped or failed one counts as done too.
        if (r.waitingFor is not null)
        {
            return r.waitingFor.IsDone;
        }

        // The frame test keeps a wait of zero seconds begun inside a frame from ending in that
        // frame, and an Until condition from being called before the next.
        return r.wait switch
        {
            Wait.GameSeconds => time.FrameCount >= r.readyFrame && time.GameTime >= r.wakeAt,
            Wait.RealSecondsWait => time.FrameCount >= r.readyFrame && time.RealTime >= r.wakeAt,
            Wait.UntilWait u => time.FrameCount >= r.readyFrame && u.Condition(),
            Wait.NextStepWait or Wait.EndOfFrameWait => true,
            _ => time.FrameCount >= r.readyFrame,
        };
    }

    /// <summary>Runs the routine up to its next wait.</summary>
    private void Advance(Routine r)
    {
        // Cleared before the body runs: a yielded null or routine sets no wait, and an old one
        // would send it to the wrong pass.
        r.wait = null;
        r.waitingFor = null;
        while (!r.IsDone && r.running is { } top)
        {
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e) when (e is not HookException)
            {
                // An error in a nested iterator ends the whole routine, outer iterators included;
                // a HookException passes on to the caller.
                r.IsDone = true;
                world.Report(e, r.Owner);
                return;
            }

            if (r.IsDone)
            {
                return;
            }

            if (!moved)
            {
                // The iterator that yielded the finished one continues in this same call, without
                // losing a frame.
                r.running = r.outer is { Count: > 0 } outer ? outer.Pop() : null;
                continue;
            }

            var time = world.Time;
            switch (top.Current)
            {
                case IEnumerator nested:
                    (r.outer ??= new()).Push(top);
                    r.running = nested;
                    continue;
                case Routine other:
                    r.waitingFor = other;
                    return;
                case Wait.GameSeconds s:
                    r.wait = s;
                    r.readyFrame = time.NextFrame;
                    // Begun at game time 10 with 1.5 seconds, it ends in the first frame at 11.5
                    // or later.
                    r.wakeAt = time.GameTime + s.Duration;
                    return;
                case Wait.RealSecondsWait s:
                    r.wait = s;
                    r.readyFrame = time.NextFrame;
                    r.wakeAt = time.RealTime + s.Duration;
                    return;
                case Wait w:
                    r.wait = w;
                    r.readyFrame = time.NextFrame;
                    return;
                default:
                    r.readyFrame = time.NextFrame;
                    return;
            }
        }

        r.IsDone = true;
    }
}
