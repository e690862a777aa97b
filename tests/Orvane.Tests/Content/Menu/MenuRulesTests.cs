/*
 * Checks the rules of the menu screens, mostly by pressing named controls in a MenuWorld and
 * reading labels, popups and the player's record. Where a state would take long to reach, a test
 * writes it straight into the record or the store, and does so before opening the screen that
 * shows it. A few rules, such as the date check and the time format, are called directly. Tests
 * that need the connectivity check to get an answer start a LoopbackSite first and keep it alive
 * while the menu runs.
 */
using System.Globalization;
using Orvane.Content.Screens.Kit;
using Orvane.Engine.Widgets;
using Orvane.Game.Profile.Flow;
using Orvane.Game.Profile.Localization;
using Orvane.Game.Profile.Menus;
using Orvane.Game.Profile.Record;
using Orvane.Game.Units;

namespace Orvane.Tests.Content.Menu;

public sealed class MenuRulesTests
{
    [Fact]
    public void A_stored_date_is_read_in_the_devices_form_then_the_invariant_one_and_an_unreadable_one_counts_as_not_collected()
    {
        // The current culture is changed for the test and put back in the finally block, so a
        // failed case cannot leave Hungarian formats behind.
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo("hu-HU");
            // Calendar days decide, not elapsed hours. From 09:00, ten hours back is 23:00 on the
            // day before, so the reward is ready after less than 24 hours; three hours ahead is
            // noon on the same day, so it counts as collected.
            var today = new DateTime(2026, 12, 29, 9, 0, 0);
            (string Stored, bool Ready)[] cases =
            [
                ("", true),
                ("not a date at all", true),
                (today.ToString(new CultureInfo("hu-HU")), false),
                (today.AddHours(-10).ToString(CultureInfo.InvariantCulture), true),
                (today.AddHours(3).ToString(CultureInfo.InvariantCulture), false),
                (new DateTime(2026, 12, 28, 23, 59, 0).ToString(new CultureInfo("hu-HU")), true),
            ];
            foreach (var (stored, ready) in cases)
            {
                // The stored text goes into the message because the cases share one loop, and the
                // failing one could not be told otherwise.
                Assert.True(DailyReward.IsReady(stored, today) == ready, $"'{stored}' should be {(ready ? "ready" : "collected")}");
            }
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void A_day_pays_once_through_the_collect_button_also_after_a_restart_and_without_internet_the_panel_stays_shut()
    {
        using var folder = new Orvane.Tests.Engine.Storage.TempFolder();
        // No LoopbackSite exists yet, so this world's connectivity check fails. The reward must
        // still be marked as ready afterwards, because a refused opening may not use up the day.
        using (var offline = new MenuWorld(folder))
        {
            offline.Home().Press("daily-open");
            offline.UntilAnswered(() => offline.Popup is not null, "the connectivity answer");
            Assert.Equal("NO INTERNET", offline.Popup);
            Assert.False(offline.Shown("daily-card"));
            Assert.True(offline.Shown("daily-ready"));
        }

        // Declared outside the next block so that it also answers the world opened after the
        // restart.
        using var site = new LoopbackSite();
        using (var menu = new MenuWorld(folder))
        {
            menu.Home().Press("daily-open");
            menu.UntilAnswered(() => menu.Shown("daily-card"), "the panel");
            Assert.Equal(("Day 1", "10"), (menu.Text("day-0"), menu.Driver.Find("day-0").FindDeep("day-reward")!.GetComponentInChildren<Label>()!.Text));
            menu.Press("daily-collect");
            Assert.False(menu.Usable("daily-collect"));
            // Fires the handler directly, past the button that can no longer be pressed, so the
            // handler itself has to refuse a second payment.
            menu.Driver.Find("daily-collect").GetComponent<Button>()!.OnClick.Fire();
            Assert.Equal((10, 1), (menu.Record.coins, menu.Record.currentDayIndex));
            // The record has already moved on to index 1, yet the first tile keeps its caption
            // after collecting.
            Assert.Equal("Day 1", menu.Text("day-0"));
            Assert.False(menu.Shown("daily-ready"));
        }

        using var again = new MenuWorld(folder);
        again.Home().Press("daily-open");
        again.UntilAnswered(() => again.Shown("daily-card"), "the panel");
        again.Driver.Find("daily-collect").GetComponent<Button>()!.OnClick.Fire();
        // Still 10 and not 20: the stored collection date holds back the second payment in a new
        // world too.
        Assert.Equal(10, again.Record.coins);
    }

    [Fact]
    public void The_connectivity_check_drops_a_second_request_while_one_runs_and_an_error_status_is_no_internet()
    {
        // The site does answer, but with status 503, which separates an error answer from no
        // answer at all.
        using var site = new LoopbackSite(status: 503);
        using var menu = new MenuWorld();
        var answers = new List<(int, bool)>();
        var checker = InternetConnectionChecker.Instance!;
        checker.CheckInternet(ok => answers.Add((1, ok)));
        // Asked while the first check is still running, so this callback must never be called.
        checker.CheckInternet(ok => answers.Add((2, ok)));
        // Waits for the checker's own flag instead of for an answer, so the list is complete when
        // it is compared.
        menu.UntilAnswered(() => !checker.checking, "the check");
        Assert.Equal([(1, false)], answers);
        Assert.Equal(1, site.Requests);
    }

    /// <summary>
    /// The fill is the share of the way from the last threshold to the next, while the text shows
    /// total experience. At level 1 with 175 points the thresholds are 100 and 250, so the fill is
    /// (175 - 100) / (250 - 100) = 0.5. Level 42 lies far past the last threshold and must show a
    /// full bar just as level 10 does.
    /// </summary>
    [Fact]
    public void The_experience_bar_fills_between_thresholds_and_stays_full_past_the_last_one()
    {
        using var menu = new MenuWorld();
        menu.Home();
        (int Exp, int Level, float Fill, string Text)[] cases =
        [
            (30, 0, 0.3f, "30 / 100"),
            (175, 1, 0.5f, "175 / 250"),
            (9_999, 10, 1f, "9999 · top level"),
            (9_999, 42, 1f, "9999 · top level"),
        ];
        foreach (var (exp, level, fill, text) in cases)
        {
            menu.Save.SetExperience(exp, level);
            // Lets a frame pass so that the labels and the bar can take up the new values.
            menu.Driver.Frames();
            Assert.Equal(text, menu.Text("exp-text"));
            Assert.Equal(fill, menu.Driver.Find("exp-bar").FindDeep("Fill")!.GetComponent<UiImage>()!.FillAmount, 3);
            Assert.Equal(level.ToString(Formats.Culture), menu.Text("level-text"));
        }
    }

    [Fact]
    public void A_Hungarian_menu_shows_no_English_text_of_the_table_on_its_screens_and_popups()
    {
        using var menu = new MenuWorld(before: store => store.SetInt("Language", 1));
        menu.Home();
        var seen = new List<string>();
        // Collects findings with the place they were seen instead of asserting at once, so one
        // failing run lists the untranslated texts of all the screens visited.
        void Look(string where) => seen.AddRange(Orvane.Tests.Content.Texts.BattleTextsTests.NotHungarian(menu.World).Select(t => $"{where}: {t}"));

        Look("main");
        // An empty second name means that no inner tab is visited on that screen. Each screen is
        // closed before the next opens, since the opening buttons are on the main screen.
        foreach (var (open, inside, close) in new[]
        {
            ("story-open", "tab-free", "levels-back"), ("heroes-open", "", "heroes-close"), ("perks-open", "", "perks-close"),
            ("hammers-open", "", "hammers-close"), ("deck-open", "deck-tab-draw", "deck-close"), ("stats-open", "stats-tab-1", "stats-close"),
            ("achievements-open", "", "achievements-close"), ("settings-open", "", "settings-close"),
        })
        {
            menu.Press(open);
            Look(open);
            if (inside.Length > 0)
            {
                menu.Press(inside);
                Look(inside);
            }

            menu.Press(close);
        }

        // Every card owned: the draw refuses with its message, which is a text of the table too.
        menu.Record.ultimateList.AddRange(Enum.GetValues<Orvane.Game.Profile.Catalog.ULTIMATE_ABILITY_TYPE>());
        // With coins in hand, the refusal below can only come from owning the cards, not from a
        // lack of money.
        menu.GiveCoins(1000);
        menu.Press("deck-open", "deck-tab-draw", "deck-draw");
        Assert.Equal("MÁR MINDEN KÉPESSÉGED MEGVAN", menu.Popup);
        Look("all cards owned");
        Assert.Empty(seen);
    }

    [Theory]
    [InlineData(1, LanguageSystem.Languages.Hungarian, "Történet")]
    [InlineData(2, LanguageSystem.Languages.English, "Story")]
    [InlineData(7, LanguageSystem.Languages.English, "Story")]
    [InlineData(-3, LanguageSystem.Languages.English, "Story")]
    public void A_stored_language_of_neither_kind_counts_as_English(int stored, LanguageSystem.Languages language, string caption)
    {
        // Written before the world starts, because the language is checked straight after
        // construction. Of the numbers tried only 1 gives Hungarian; 2, 7 and -3 fall back to
        // English.
        using var menu = new MenuWorld(before: store => store.SetInt("Language", stored));
        Assert.Equal(language, LanguageSystem.Instance!.CurrentLanguage);
        Assert.Equal(caption, menu.Home().Text("story-open"));
    }

    [Fact]
    public void Story_levels_open_one_after_another_and_free_levels_show_stars_per_difficulty_won()
    {
        using var menu = new MenuWorld();
        // Stored IDs count from 0 while the buttons count from 1, so winning level 0 marks button
        // 1 as done, opens button 2 and leaves button 3 locked.
        menu.Record.storyLevelList.Add(new StoryData { levelID = 0 });
        // The flags are indexed by difficulty, so the first and third stars are won and the middle
        // one is not.
        menu.Record.levelList.Add(new LevelData { levelID = 0, completedDiff = [true, false, true] });
        menu.Home().Press("story-open");

        Assert.True(menu.Driver.Find("story-level-1").FindDeep("done")!.ActiveSelf);
        Assert.False(menu.Driver.Find("story-level-2").FindDeep("locked")!.ActiveSelf);
        Assert.True(menu.Driver.Find("story-level-3").FindDeep("locked")!.ActiveSelf);
        menu.Press("story-level-3");
        Assert.Equal("Level Locked!", menu.Popup);
        menu.ClosePopup();
        // A finished story level does not start again from the story map; it only answers with a
        // message pointing to free mode.
        menu.Press("story-level-1");
        Assert.Equal("Level Completed!\n You can replay the level in Freemode!", menu.Popup);
        menu.ClosePopup();

        menu.Press("tab-free");
        var stars = Enumerable.Range(0, 3).Select(d => menu.Driver.Find("free-level-1").FindDeep($"star-{d}")!.GetComponent<UiImage>()!).ToArray();
        Assert.Equal([LevelSelectItem.WonColour, LevelSelectItem.NotWonColour, LevelSelectItem.WonColour], stars.Select(s => s.Color));
        Assert.Equal([Icons.Star, LevelsLayoutStar, Icons.Star], stars.Select(s => s.Picture));
        menu.Press("free-level-2");
        Assert.Equal("Level locked! Play the story first!", menu.Popup);
        menu.ClosePopup();

        menu.Press("free-level-1");
        Assert.True(menu.Shown("difficulty"));
        Assert.Equal("200", menu.Text("diff-reward-2"));
        menu.Press("diff-2");
        Assert.False(menu.Shown("difficulty"), "the difficulty panel stays open over the level it started");
        menu.UntilBattle();
        var flow = SinglePlayerManager.Instance!;
        // Free mode, level ID 0 and difficulty index 2: the choice made in the panel has to reach
        // the flow that starts the battle. The same index is what raises hardCount below.
        Assert.Equal((false, 0, 2), (flow.isStory, flow.currentlySelectedLevelID, flow.currentSelectedDifficulty));
        Assert.Equal(1, menu.Record.statistics.hardCount);
    }

    private static Picture LevelsLayoutStar => Orvane.Content.Screens.Menu.LevelsLayout.EmptyStar;

    [Fact]
    public void Opening_settings_changes_nothing_and_a_quality_choice_changes_the_scenery_drawn()
    {
        using var menu = new MenuWorld();
        menu.Save.SetMusicVolume(0.4f);
        // The raw text is kept so that any write on opening shows up, even one to a member this
        // test does not name.
        var stored = menu.Store.GetString("USER_DATA");
        var heard = 0;
        Orvane.Content.Scenes.MenuChannels.SettingsChanged.CustomEvent.Add(() => heard++);
        menu.Home().Press("settings-open");
        // Filling the slider from the record must not count as the player moving it, so the stored
        // text and the event count are compared right after.
        Assert.Equal(0.4f, menu.Driver.Find("music-slider").GetComponent<Slider>()!.Value, 3);
        Assert.Equal((stored, 0), (menu.Store.GetString("USER_DATA"), heard));

        Assert.True(menu.World.Find("Rich Scenery")!.ActiveSelf);
        menu.Press("quality-0");
        // Passes when the scenery is inactive and also when the search finds nothing.
        Assert.False(menu.World.Find("Rich Scenery") is { ActiveSelf: true });
        Assert.False(menu.World.Find("Sun")!.GetComponent<Orvane.Engine.Drawing.Light>()!.CastShadows);
        menu.Press("quality-2");
        Assert.True(menu.World.Find("Rich Scenery")!.ActiveSelf);
        // Two quality choices were made, so the event was heard twice; the first 2 is the quality
        // chosen last.
        Assert.Equal((2, 2), (menu.Record.qualitySettings, heard));
    }

    [Fact]
    public void Statistics_rank_their_rows_with_bars_name_hero_towers_and_write_time_in_hours_minutes_and_seconds()
    {
        // 3725 seconds are 1 × 3600 + 2 × 60 + 5. A fraction is cut off, not rounded, so 59.9
        // stays at 59 seconds and does not become a minute.
        Assert.Equal(("01h:02m:05s", "00h:00m:59s"), (StatUI.TimeText(3725), StatUI.TimeText(59.9f)));
        using var menu = new MenuWorld();
        var stats = menu.Record.statistics;
        // Added out of order, so the ranking has to sort them. The bars are relative to the
        // highest counter, 4, which gives 4/4, 2/4 and 1/4.
        stats.towerList.AddRange([new() { id = TOWER_TYPE.ROCKET_TOWER, counter = 2 }, new() { id = (TOWER_TYPE)101, counter = 4 }, new() { id = TOWER_TYPE.BASIC_TOWER, counter = 1 }]);
        menu.Home().Press("stats-open", "stats-tab-3");
        menu.Driver.Seconds(0.5f);
        // Rows are put in order by the names of their scene objects, so those names must sort in
        // rank order for the checks below.
        var rows = menu.World.Live<StatItem>().Where(r => r.SceneObject.ActiveInHierarchy).OrderBy(r => r.SceneObject.Name).ToList();
        Assert.Equal(["Hero tower (Pip)", "Rocket tower", "Cannon tower"], rows.Select(r => r.levelName!.Text));
        Assert.Equal([1f, 0.5f, 0.25f], rows.Select(r => r.progress!.FillAmount));

        // Opening again neither doubles the rows nor loses them.
        menu.Press("stats-close", "stats-open", "stats-tab-3");
        // Only active rows are counted; hidden ones left in the scene do not matter.
        Assert.Equal(3, menu.World.Live<StatItem>().Count(r => r.SceneObject.ActiveInHierarchy));
    }

    [Fact]
    public void The_perk_shop_shows_the_next_level_locks_by_player_level_and_marks_a_perk_bought_out()
    {
        using var menu = new MenuWorld();
        menu.Home().GiveCoins(1_000);
        menu.Press("perks-open");
        Assert.True(menu.Driver.Find("perk-offer-1").FindDeep("level-locked")!.ActiveSelf);
        Assert.False(menu.Usable("perk-buy-1"));
        // Finds the label anew on each call, so it reads the current text after a purchase or a
        // reopening.
        string Steps() => menu.Driver.Find("perk-offer-0").FindDeep("steps")!.GetComponent<Label>()!.Text;
        for (var i = 0; i < 3; i++)
        {
            // The price shown is that of the next step, and it is read before the purchase. The
            // three steps cost 450 together, which leaves 550 of the 1,000 coins.
            Assert.Equal(new[] { "70", "140", "240" }[i], menu.Driver.Find("perk-offer-0").FindDeep("price")!.GetComponentInChildren<Label>()!.Text);
            Assert.Equal($"{i}/3", Steps());
            menu.Press("perk-buy-0");
        }

        Assert.True(menu.Driver.Find("perk-offer-0").FindDeep("collected")!.ActiveSelf);
        Assert.Equal("3/3", Steps());
        menu.Press("perks-close", "perks-open");
        Assert.Equal("3/3", Steps());
        Assert.False(menu.Usable("perk-buy-0"));
        Assert.Equal(1_000 - 70 - 140 - 240, menu.Record.coins);
        menu.Record.coins = 10;
        // Level 2 opens the second perk while 10 coins are too few for it, so the refusal is about
        // money and not about the level. The panel is opened again to show the changed record.
        menu.Save.SetExperience(0, 2);
        menu.Press("perks-close", "perks-open", "perk-buy-1");
        Assert.Equal("You don't have enough coins.", menu.Popup);
        // A refused purchase must leave no entry for the perk in the record.
        Assert.Null(menu.Save.GetPerkData(PERK_TYPE.ELECTRIC_TOBBLE));
    }
}
