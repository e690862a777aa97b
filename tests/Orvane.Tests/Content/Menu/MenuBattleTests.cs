/*
 * Runs the menu and a real battle in one MenuWorld and checks both what is shown and what is
 * stored. A test goes from Home through IntoBattle, which ends with a card chosen, and then lets
 * PlayOut run the level to its end. To imitate a restart, the first world is disposed and a second
 * is opened on the same TempFolder, so what it reads can only have come from storage. The helpers
 * depend on that order: cell presses need the driver's Cells, which IntoBattle sets once the
 * battle is there.
 */
using System.Text;
using System.Text.Json;
using Orvane.Content.Balance;
using Orvane.Content.Levels;
using Orvane.Content.Scenes.Battle;
using Orvane.Content.Screens.Battle;
using Orvane.Game.Core;
using Orvane.Game.Powers;
using Orvane.Game.Profile.Storage;
using Orvane.Game.Units;
using Orvane.Game.Units.Waves;
using Orvane.Tests.Engine.Storage;

namespace Orvane.Tests.Content.Menu;

/// <summary>The menu and the real first level together: what a player does in battle is in the record after a restart.</summary>
public sealed class MenuBattleTests
{
    /// <summary>
    /// Listed in building order, since PlayOut takes them from the front as money allows. Their
    /// number also appears in the stored tower statistics, so adding a cell changes the expected
    /// counter of 6.
    /// </summary>
    private static readonly (int Row, int Col)[] Cannons = [(3, 5), (3, 8), (5, 3), (4, 7), (1, 6), (6, 10)];

    /// <summary>From the main menu into the first story level, past the pages on the controls and the card choice.</summary>
    private static void IntoBattle(MenuWorld menu)
    {
        menu.Press("story-open", "story-level-1");
        // Pressed for as long as a next button is offered, so the number of pages does not matter
        // here.
        while (menu.Driver.CanPress("tutorial-next"))
        {
            menu.Press("tutorial-next");
        }

        menu.UntilBattle();
        menu.Driver.Cells = new BoardCells(menu.World);
        ChooseCard(menu);
    }

    /// <summary>
    /// Waits up to five seconds for the choice to open, then clicks the first offered card at its
    /// place on the screen. A battle begun by restart needs this call too, because the choice comes
    /// up again.
    /// </summary>
    private static void ChooseCard(MenuWorld menu)
    {
        menu.Driver.Until(() => CardChoice.Instance is { ChoiceOpen: true }, 5f, "the card choice");
        Assert.True(menu.Driver.TryLocate(CardChoice.Instance!.offeredViews[0].SceneObject, out var card));
        menu.Driver.ClickAt(card).Frames(2);
        Assert.False(CardChoice.Instance.ChoiceOpen);
    }

    /// <summary>Builds cannons on the cells as the coins come in, and calls each wave as soon as its button shows.</summary>
    private static void PlayOut(MenuWorld menu, params (int Row, int Col)[] cells)
    {
        var next = 0;
        // At most 900 rounds of one driven second plus the time spent on drags, so a level that
        // never ends fails below instead of hanging the test.
        for (var t = 0; t < 900 && !GameControl.IsGameOver(); t++)
        {
            // The index moves on after a drag whether or not the tower was accepted, so a refused
            // cell is not tried again. With no cells given nothing is built, which is how a caller
            // loses on purpose.
            while (next < cells.Length && RscManager.GetPlayerMoney() >= TowerBalance.Basic.buyPrice)
            {
                menu.Driver.DragToCell(BattleHud.BuildButton(TOWER_TYPE.BASIC_TOWER), cells[next].Row, cells[next].Col).Seconds(0.4f);
                next++;
            }

            if (menu.Driver.CanPress("start-wave"))
            {
                menu.Press("start-wave");
            }

            menu.Driver.Seconds(1);
        }

        Assert.True(GameControl.IsGameOver(), "the level did not end");
        // Gives the end of the level two more seconds before the callers look for the win or lose
        // screen.
        menu.Driver.Seconds(2);
    }

    /// <summary>
    /// Keeps the order in which the members stand in the JSON text, so comparing the result checks
    /// order as well as names.
    /// </summary>
    private static string[] Members(JsonElement e) => [.. e.EnumerateObject().Select(static p => p.Name)];

    [Fact]
    public void A_Hungarian_player_reads_the_hammer_bar_and_the_hero_panel_in_Hungarian()
    {
        // The language is put in the store before the menu world starts, where 1 stands for
        // Hungarian.
        using var menu = new MenuWorld(before: static s => s.SetInt("Language", 1), realBattle: true);
        menu.Home();
        IntoBattle(menu);
        string Shown(string name) => menu.Driver.Find(name).GetComponent<Orvane.Engine.Widgets.Label>()!.Text;

        menu.Press("hammers-open");
        Assert.Equal(["Vas", "Arany", "Gyémánt"], new[] { "iron", "gold", "diamond" }.Select(h => Shown($"hammer-{h}-name")));
        menu.Press("hammers-open");

        menu.Driver.DragToCell(BattleHud.HeroButton, 5, 6).Seconds(1.5f);
        menu.Driver.PressCell(5, 6).Frames(2);
        Assert.Equal("Szint 1", Shown("hero-level"));
        Assert.StartsWith("Sebzés ", Shown("hero-description"), StringComparison.Ordinal);
        // Hungarian writes decimals with a comma, so a point here would betray a number formatted
        // in another culture.
        Assert.DoesNotContain('.', Shown("hero-description"));
    }

    [Fact]
    public void A_game_closed_on_the_win_card_keeps_the_win()
    {
        using var folder = new TempFolder();
        // This inner world is disposed at the end of the block, before the next one opens the
        // folder; the folder itself outlives both.
        using (var menu = new MenuWorld(folder, realBattle: true))
        {
            menu.Home();
            IntoBattle(menu);
            PlayOut(menu, Cannons);
            Assert.True(GameControl.HasPlayerWon());
            menu.Driver.Seconds(1f);
            // No button of the win screen is pressed, so the win has to be stored by the time the
            // card is showing, not on leaving it.
            Assert.True(menu.Shown("win-screen"));
        }

        using var again = new MenuWorld(folder);
        Assert.Equal((1, 0), (again.Record.statistics.winCount, again.Record.statistics.lostCount));
        Assert.Equal([0], again.Record.storyLevelList.Select(static s => s.levelID));
    }

    /// <summary>
    /// Two battles share one world here: a win with six cannons, then a restart that is lost by
    /// building nothing. The stored numbers checked after the reopening follow from that course, so
    /// a change to the steps changes them.
    /// </summary>
    [Fact]
    public void A_win_a_loss_and_a_gold_hammer_blow_are_in_the_record_after_a_restart_stored_in_its_exact_form()
    {
        using var folder = new TempFolder();
        try
        {
            using (var menu = new MenuWorld(folder, realBattle: true))
            {
                menu.Home().GiveCoins(1_000);
                menu.Press("hammers-open", "hammer-buy-0", "hammers-close");
                Assert.Equal(1, menu.Record.itemsData.goldHammerCount);

                // A blow of the gold hammer on the stone, chosen on the hammer bar.
                IntoBattle(menu);
                // The stone is found through the nodes it occupies, and cell (3, 7) is the same
                // one the hammer strikes below.
                var stone = menu.World.Live<Environment_Item>().Single(i => i.occupiedNodeIds.Contains(new Cell(3, 7).NodeID));
                menu.Press("hammers-open", "hammer-gold");
                menu.Driver.PressCell(3, 7).Seconds(0.5f);
                // One blow takes three points from the stone and leaves the bought hammer with a
                // durability of four. Its count stays at one, as the check after the restart
                // shows.
                Assert.Equal(stone.itemFullHp - 3, stone.itemHp);
                Assert.Equal(4, menu.Record.itemsData.goldHammerDurability);

                PlayOut(menu, Cannons);
                Assert.True(GameControl.HasPlayerWon());
                menu.Press("win-restart");
                // The restarted level is recognised by the game no longer being over; without this
                // wait PlayOut could see the old result and return at once.
                menu.Driver.Until(() => !GameControl.IsGameOver(), 10f, "the level again");
                ChooseCard(menu);
                PlayOut(menu);
                Assert.False(GameControl.HasPlayerWon());
                menu.Press("lose-menu");
                menu.Driver.Until(() => menu.World.ActiveScene?.Name == "Menu", 10f, "the menu");
            }

            using var again = new MenuWorld(folder);
            var r = again.Record;
            Assert.Equal((1, 1), (r.statistics.winCount, r.statistics.lostCount));
            Assert.Equal((1, 4), (r.itemsData.goldHammerCount, r.itemsData.goldHammerDurability));
            // A single entry, though the level was played twice: the loss neither adds one nor
            // removes the one from the win.
            Assert.Equal([0], r.storyLevelList.Select(static s => s.levelID));
            Assert.True(r.statistics.enemiesKilledCount > 100, $"{r.statistics.enemiesKilledCount} kills");

            // The stored text: every member in its order, the enumerations as their numbers.
            var json = Utils.Decrypt(again.Store.GetString("USER_DATA"), Encoding.UTF8.GetBytes("orvane-cairn"));
            var root = JsonDocument.Parse(json).RootElement;
            // Names are compared letter for letter and in order, so renaming, moving or adding a
            // member of the stored record fails here.
            Assert.Equal(
                [
                    "email", "password", "coins", "nickName", "exp", "currentLevel", "levelEditorUnlocked", "autoStart", "showLife",
                    "musicVolume", "sfxVolume", "qualitySettings", "fpsSettings", "currentDayIndex", "lastCollectedRewardDate", "levelList",
                    "storyLevelList", "perkList", "towerDatas", "customLevels", "itemsData", "heroList", "currentlySelectedHeroIndex",
                    "skinList", "skinsUnlocked", "ultimateList", "completedAchievements", "statistics",
                ],
                Members(root));
            var stats = root.GetProperty("statistics");
            Assert.Equal(["enemiesKilledCount", "winCount", "lostCount", "easyCount", "mediumCount", "hardCount", "gameTime", "heroList", "levelList", "towerList"], Members(stats));
            Assert.Equal(["goldHammerCount", "goldHammerDurability", "diamondHammerCount", "diamondHamemrDurability"], Members(root.GetProperty("itemsData")));
            // Raw text is compared from here on, so spacing and the writing of enumerations as
            // numbers count too, not only the values.
            Assert.Equal("""[{"levelID":0}]""", root.GetProperty("storyLevelList").GetRawText());
            Assert.Equal("[1]", root.GetProperty("heroList").GetRawText());
            Assert.Equal("""[{"heroID":1,"currentIndex":0}]""", root.GetProperty("skinList").GetRawText());
            Assert.Equal("[0,1,2]", root.GetProperty("ultimateList").GetRawText());
            // The level was started once from the menu; the second battle was its restart.
            Assert.Equal("""{"id":0,"counter":1,"easyCount":1,"mediumCount":0,"hardCount":0}""", stats.GetProperty("levelList")[0].GetRawText());
            Assert.Equal("""{"id":1,"counter":1}""", stats.GetProperty("heroList")[0].GetRawText());
            // Six is the number of cells in Cannons: the won battle built them all and the lost
            // one added none.
            Assert.Equal("""{"id":0,"counter":6}""", stats.GetProperty("towerList")[0].GetRawText());
            Assert.Equal(["id", "exp"], Members(root.GetProperty("towerDatas")[0]));
            Assert.Equal(0, root.GetProperty("towerDatas")[0].GetProperty("id").GetInt32());
        }
        finally
        {
            // These are static and outlive the menu world, so they are reset even when an
            // assertion fails, before another test can meet them.
            BattleDatabases.Forget();
            WaveLinks.Clear();
        }
    }
}
