namespace Orvane.Engine.Scenes;

/// <summary>A part of the world's frame that a system (physics, widgets, sound) takes.</summary>
public enum FrameStage
{
    /// <summary>After each fixed step's hooks: trigger contacts.</summary>
    AfterStep,

    /// <summary>After the fixed steps, before the frame hooks: widgets receive the pointer.</summary>
    Pointer,

    /// <summary>After the end-of-frame routines and destruction: sound and other output.</summary>
    EndOfFrame,
}

public sealed partial class World
{
    private readonly Dictionary<FrameStage, List<Action>> stages = [];

    /// <summary>Adds a system's work to one stage of every frame, after the work added before it.</summary>
    public void AddStage(FrameStage stage, Action work)
    {
        if (!stages.TryGetValue(stage, out var list))
        {
            list = [];
            stages[stage] = list;
        }

        list.Add(work);
    }

    public int FrameCount => Time.FrameCount;

    /// <summary>
    /// One frame: input events, fixed steps (then trigger contacts), widgets take the pointer, frame
    /// hooks, routines, late hooks, end-of-frame routines and destruction, then any scene change.
    /// Drawing comes after, and only reads.
    /// </summary>
    public void Frame(double realSeconds)
    {
        MakeCurrent();
        Time.BeginFrame(realSeconds);
        Input.BeginFrame();
        RunPendingStarts();

        var steps = Time.TakeSteps();
        for (var i = 0; i < steps; i++)
        {
            Time.InStep = true;
            RunPendingStarts();
            Visit(HookSet.Step);
            Routines.ResumeAfterStep();
            RunStage(FrameStage.AfterStep);
            Time.EndStep();
            Time.InStep = false;
        }

        RunStage(FrameStage.Pointer);
        RunPendingStarts();
        Visit(HookSet.Frame);
        Routines.ResumeFrame();
        Visit(HookSet.LateFrame);
        Routines.ResumeEndOfFrame();
        FlushDestruction();
        ApplySceneChange();
        RunStage(FrameStage.EndOfFrame);
        Time.EndFrame();
    }

    /// <summary>Calls one frame hook on every live component that has it, in order; the hook is chosen per call, not through a delegate.</summary>
    private void Visit(HookSet hook)
    {
        var list = Hooked(hook);
        var live = list.Settle();
        using var walk = list.Walking();
        for (var i = 0; i < live.Length; i++)
        {
            if (i + CacheHint.Ahead < live.Length)
            {
                CacheHint.Fetch(live[i + CacheHint.Ahead]);
            }

            var c = live[i];
            if (c.live)
            {
                try
                {
                    switch (hook)
                    {
                        case HookSet.Step:
                            c.OnStep();
                            break;
                        case HookSet.Frame:
                            c.OnFrame();
                            break;
                        default:
                            c.OnLateFrame();
                            break;
                    }
                }
                catch (Exception e) when (e is not HookException)
                {
                    Report(e, c);
                }
            }
        }
    }

    private LiveList Hooked(HookSet hook)
    {
        foreach (var (h, list) in hooked)
        {
            if (h == hook)
            {
                return list;
            }
        }

        throw new ArgumentOutOfRangeException(nameof(hook));
    }

    private void RunStage(FrameStage stage)
    {
        if (!stages.TryGetValue(stage, out var list))
        {
            return;
        }

        foreach (var work in list)
        {
            try
            {
                work();
            }
            catch (Exception e) when (e is not HookException)
            {
                Report(e, null);
            }
        }
    }
}
