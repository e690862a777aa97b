using System.Numerics;
using Orvane.Engine.Drawing;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Units;
using Orvane.Game.Units.Placement;

namespace Orvane.Tests.Content.Levels;

/// <summary>The gold mine's income text in the real first level, over the field while a wave is on.</summary>
public sealed class IncomeTextTests
{
    [Fact]
    public void A_gold_mine_that_earns_shows_its_income_rising_over_it_and_fading_then_the_text_goes_with_the_mine()
    {
        using var b = new LevelBattle();
        b.Build(TOWER_TYPE.RESOURCE_TOWER, 3, 5).Driver.Seconds(3f);
        var mine = Assert.Single(TowerManager.GetActiveTowerList()!);
        b.StartWaves();

        b.Driver.Until(() => b.World.Find("income-text") is not null, 20f, "the mine to earn");
        var text = b.World.Find("income-text")!;
        var label = text.GetComponent<Label>()!;
        Assert.Matches(@"^\+\d+\$$", label.Text);

        // It stands over the mine on the screen, rises and fades within its second, then hides.
        var camera = Camera.MainOf(b.World)!;
        var over = camera.WorldToScreenPoint(mine.GetPos() + new Vector3(0, 1.3f, 0));
        var first = ((UiRect)text.Transform).ScreenCenter;
        Assert.True(Vector2.Distance(first, new Vector2(over.X, over.Y)) < 40f, $"the text shows at {first}, the mine's top at {over}");
        b.Driver.Seconds(0.5f);
        Assert.True(((UiRect)text.Transform).ScreenCenter.Y > first.Y + 10f, "the text does not rise");
        Assert.InRange(label.Color.A, 0.2f, 0.8f);
        b.Driver.Seconds(0.6f);
        Assert.False(text.ActiveSelf);

        mine.Sell();
        b.Driver.Seconds(3f);
        Assert.False(text.Exists());
    }
}
