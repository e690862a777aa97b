using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Profile.Flow;
using Orvane.Game.Profile.Localization;
using Orvane.Game.Units.Waves;

namespace Orvane.Game.Hud;

/// <summary>The experience a level's end grants: ten for every wave reached, the one it ended on included.</summary>
internal static class LevelEndExperience
{
    public static int Granted => (SpawnManager.GetCurrentWaveIndex() + 1) * 10;

    public static string Text => LanguageSystem.Text("+[0] XP", Granted.ToString(System.Globalization.CultureInfo.InvariantCulture));
}

/// <summary>The win screen's rewards, written when the screen comes up.</summary>
public sealed class WinScreenRewards : Component
{
    public Label? expReward;
    public Label? coinReward;

    protected override void OnEnable()
    {
        // Without the campaign nothing is won: no experience is granted and there are no coins, so the
        // counters go rather than show a reward that never comes.
        var manager = SinglePlayerManager.Instance;
        foreach (var label in (ReadOnlySpan<Label?>)[expReward, coinReward])
        {
            label?.SceneObject.Transform.Parent?.SceneObject.SetActive(manager is not null);
        }

        if (manager is null)
        {
            return;
        }

        expReward?.Text = LevelEndExperience.Text;
        coinReward?.Text = "+" + manager.GetCurrentMapCoinReward();
    }
}

/// <summary>The lose screen's reward: the experience the level's end really grants.</summary>
public sealed class LooseScreenReward : Component
{
    public Label? expReward;

    protected override void OnEnable() => expReward?.Text = LevelEndExperience.Text;
}
