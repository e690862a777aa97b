using Orvane.Content.Levels;
using Orvane.Content.Scenes;
using Orvane.Content.Screens.Kit;
using Orvane.Engine.Widgets;
using Orvane.Game.Core;
using Orvane.Game.Powers;
using Orvane.Game.Profile.Menus;
using Orvane.Game.Units;
using Orvane.Tests.Content.Levels;

namespace Orvane.Tests.Content.Menu;

/// <summary>The menu and the game's own battles, round and round, as a player goes between them.</summary>
public sealed class MenuRoundTripTests
{
    [Fact]
    public void Twenty_trips_from_the_menu_into_a_story_level_and_back_leave_the_menu_answering_as_on_the_first()
    {
        using var menu = new MenuWorld(realBattle: true);
        menu.Home();
        var wins = 0;
        for (var visit = 1; visit <= 20; visit++)
        {
            Assert.True(menu.Shown("main-screen"), $"visit {visit}");
            Assert.Equal(menu.Record.coins.ToString(Formats.Culture), menu.Text("coins"));

            // The story map shows every level won so far as done, and the next one open.
            menu.Press("story-open");
            for (var n = 1; n <= Campaign.Levels.Count; n++)
            {
                var stop = menu.Driver.Find($"story-level-{n}");
                Assert.Equal(n <= wins, stop.FindDeep("done")!.ActiveSelf);
                Assert.Equal(n > wins + 1, stop.FindDeep("locked")!.ActiveSelf);
            }

            var level = Campaign.Levels[Math.Min(wins, Campaign.Levels.Count - 1)];
            menu.Press($"story-level-{level.LevelID}");
            if (visit == 1)
            {
                menu.Press("tutorial-next", "tutorial-next", "tutorial-next", "tutorial-next");
            }

            menu.UntilBattle(level.Scene);
            menu.Driver.Frames(2);
            // The level's starting coins, with what the perks add.
            Assert.InRange(int.Parse(menu.Driver.Find("money").GetComponentInChildren<Label>()!.Text, Formats.Culture), level.StartingCash, level.StartingCash + 100);

            // The first two visits win their level and leave by the win screen, which books it; the others leave by the pause menu.
            var exp = menu.Record.exp;
            if (visit <= 2)
            {
                LevelBot.PlayOut(menu.Driver, level, LevelBot.Mix);
                Assert.True(GameControl.HasPlayerWon());
                menu.Driver.Seconds(2f);
                menu.Press("win-menu");
                wins++;
            }
            else
            {
                menu.Driver.Frames(2);
                if (CardChoice.Instance is { ChoiceOpen: true } choice && menu.Driver.TryLocate(choice.offeredViews[0].SceneObject, out var card))
                {
                    menu.Driver.ClickAt(card).Frames(2);
                }

                menu.Press("start-wave");
                menu.Driver.Seconds(2f);
                menu.Press("pause", "menu");
            }

            menu.Driver.Until(() => menu.World.ActiveScene?.Name == MenuScene.Name, 10f, "the menu to come back").Seconds(1f);
            Assert.Equal(visit <= 2, menu.Record.exp > exp);
            if (menu.Shown("levels-screen"))
            {
                menu.Press("levels-back");
            }
        }

        Assert.Equal(20, menu.Record.statistics.easyCount);
        Assert.Equal(2, menu.Record.storyLevelList.Count);
    }
}
