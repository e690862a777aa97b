using Orvane.Game.Profile.Events;

namespace Orvane.Content.Scenes;

/// <summary>
/// The menu's signals. Assets of the whole run: the singletons that outlive the first menu keep raising the
/// same channels, which every later visit of the menu listens to.
/// </summary>
public static class MenuChannels
{
    /// <summary>The record is ready, or coins, experience or owned things changed.</summary>
    public static readonly GameEvent DataChanged = new();

    public static readonly GameEvent SettingsChanged = new();
}
