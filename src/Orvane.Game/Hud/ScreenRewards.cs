using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Profile.Flow;
using Orvane.Game.Units.Waves;

namespace Orvane.Game.Hud;

/// <summary>The experience a level's end grants: ten for every wave reached, the one it ended on included.</summary>
internal static class LevelEndExperience
{
    public static int Granted => (SpawnManager.GetCurrentWaveIndex() + 1) * 10;

    public static string Text => "+" + Granted + " XP";
}

/// <summary>The win screen's rewards, written when the screen comes up.</summary>
public sealed class WinScreenRewards : Component
{
    public Label? expReward;
    public Label? coinReward;

    protected override void OnEnable()
    {
        expReward?.Text = LevelEndExperience.Text;
        var manager = SinglePlayerManager.Instance;
        coinReward?.Text = "+" + (manager?.GetCurrentMapCoinReward() ?? 0);

        // Without the campaign there are no coins to win: the counter goes rather than show nothing won.
        coinReward?.SceneObject.Transform.Parent?.SceneObject.SetActive(manager is not null);
    }
}

/// <summary>The lose screen's reward: the experience the level's end really grants.</summary>
public sealed class LooseScreenReward : Component
{
    public Label? expReward;

    protected override void OnEnable() => expReward?.Text = LevelEndExperience.Text;
}
