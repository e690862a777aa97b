using Orvane.Content.Levels;
using Orvane.Content.Scenes;
using Orvane.Content.Screens.Kit;
using Orvane.Engine.Widgets;
using Orvane.Game.Core;
using Orvane.Game.Profile.Flow;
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
            Assert.Equal(level.StartingCash.ToString(Formats.Culture), menu.Driver.Find("coins").GetComponentInChildren<Label>()!.Text);

            // The first two visits win their level, as the end screen books it; the others leave at once.
            var exp = menu.Record.exp;
            if (visit <= 2)
            {
                LevelBot.PlayOut(menu.Driver, level, LevelBot.Mix);
                Assert.True(GameControl.HasPlayerWon(), LevelBot.LastReport);
                SinglePlayerManagerCommunication.Instance!.OnWin();
                wins++;
                Assert.True(menu.Record.exp > exp);
            }
            else
            {
                menu.Driver.Press("next-wave").Seconds(2f);
            }

            // Back through the battle's own way out, to the main screen or to the story map.
            GameControl.MainMenu();
            menu.Driver.Until(() => menu.World.ActiveScene?.Name == MenuScene.Name, 5f, "the menu to come back").Seconds(1f);
            if (menu.Shown("levels-screen"))
            {
                menu.Press("levels-back");
            }
        }

        Assert.Equal(20, menu.Record.statistics.easyCount);
        Assert.Equal(2, menu.Record.storyLevelList.Count);
    }
}
