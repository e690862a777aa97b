using Orvane.Engine.Scenes;
using Orvane.Game.Profile.Flow;

namespace Orvane.Game.Profile.Menus;

/// <summary>The start screen; it tells the scene when the level chosen last was a story level.</summary>
public sealed class StartScreen : Component
{
    public ActionList OnStoryPlayedLast = new();

    protected override void OnStart()
    {
        if (SinglePlayerManager.Instance is { isStory: true })
        {
            OnStoryPlayedLast.Fire();
        }
    }
}
