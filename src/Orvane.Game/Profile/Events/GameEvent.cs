using Orvane.Engine.Scenes;

namespace Orvane.Game.Profile.Events;

/// <summary>
/// A signal shared by the scenes that raise it and those that answer it: data loaded, settings changed,
/// a connection made or lost. An asset, so it outlives scenes; listeners take themselves off when disabled.
/// </summary>
public sealed class GameEvent : IShared
{
    public ActionList CustomEvent = new();
    public ActionList<int> CustomIntEvent = new();

    public void Trigger() => CustomEvent.Fire();

    public void TriggerInt(int index) => CustomIntEvent.Fire(index);
}
