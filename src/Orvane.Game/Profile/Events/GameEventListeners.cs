using Orvane.Engine.Scenes;

namespace Orvane.Game.Profile.Events;

/// <summary>Raises its channel from a button or an animation.</summary>
public sealed class GameEventHelper : Component
{
    public GameEvent? gameEvent;

    public void Trigger() => gameEvent!.Trigger();
}

/// <summary>Answers its channel with its own actions, exactly while it is enabled.</summary>
public sealed class GameEventListener : Component
{
    public GameEvent? gameEvent;
    public ActionList OnEventTriggered = new();

    private GameEvent? listened;

    protected override void OnEnable()
    {
        listened = gameEvent;
        listened?.CustomEvent.Add(Raise);
    }

    protected override void OnDisable()
    {
        listened?.CustomEvent.Remove(Raise);
        listened = null;
    }

    private void Raise() => OnEventTriggered.Fire();
}

/// <summary>The same for the channel's integer event, passing the number on.</summary>
public sealed class GameEventIntListener : Component
{
    public GameEvent? gameEvent;
    public ActionList<int> OnEventTriggered = new();

    private GameEvent? listened;

    protected override void OnEnable()
    {
        listened = gameEvent;
        listened?.CustomIntEvent.Add(Raise);
    }

    protected override void OnDisable()
    {
        listened?.CustomIntEvent.Remove(Raise);
        listened = null;
    }

    private void Raise(int index) => OnEventTriggered.Fire(index);
}
