namespace Orvane.Game.Versus;

/// <summary>
/// Background threads put their notices here; the main thread runs them in order once per frame. One
/// lock serialises the producers and the drain, and an action never runs under it, so an action may
/// queue or stop without deadlocking.
/// </summary>
internal sealed class MainThreadQueue
{
    private readonly object gate = new();
    private readonly Queue<Action> actions = new();

    public void Enqueue(Action action)
    {
        lock (gate)
        {
            actions.Enqueue(action);
        }
    }

    /// <summary>Runs what was queued, in order; <paramref name="keepGoing"/> is asked before each action.</summary>
    public void Drain(Func<bool> keepGoing)
    {
        while (keepGoing())
        {
            Action next;
            lock (gate)
            {
                if (!actions.TryDequeue(out next!))
                {
                    return;
                }
            }

            next();
        }
    }

    public void Clear()
    {
        lock (gate)
        {
            actions.Clear();
        }
    }
}
