namespace Orvane.Engine.Scenes;

/// <summary>
/// An ordered list of callbacks that a widget or a scene's wiring fires. Firing an empty list does
/// nothing; a callback that throws is reported and the rest still run.
/// </summary>
public sealed class ActionList
{
    private readonly List<Action> actions = [];

    public int Count => actions.Count;

    public ActionList Add(Action action)
    {
        actions.Add(action);
        return this;
    }

    public void Remove(Action action) => actions.Remove(action);

    public void Clear() => actions.Clear();

    public void Fire()
    {
        foreach (var a in actions.ToArray())
        {
            ActionLists.Run(a.Invoke);
        }
    }
}

/// <summary>An ordered list of callbacks that take a value: a toggle's state, a slider's value.</summary>
public sealed class ActionList<T>
{
    private readonly List<Action<T>> actions = [];

    public int Count => actions.Count;

    public ActionList<T> Add(Action<T> action)
    {
        actions.Add(action);
        return this;
    }

    public void Remove(Action<T> action) => actions.Remove(action);

    public void Clear() => actions.Clear();

    public void Fire(T value)
    {
        foreach (var a in actions.ToArray())
        {
            ActionLists.Run(() => a(value));
        }
    }
}

internal static class ActionLists
{
    public static void Run(Action a)
    {
        var world = World.CurrentOrNull;
        if (world is null)
        {
            a();
            return;
        }

        try
        {
            a();
        }
        catch (Exception e) when (e is not HookException)
        {
            world.Report(e, null);
        }
    }
}
