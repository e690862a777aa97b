using Orvane.Content.Screens.Kit;
using Orvane.Engine.Widgets;
using Orvane.Game.Profile.Flow;
using Orvane.Game.Profile.Localization;
using Orvane.Game.Profile.Menus;
using Orvane.Tests.Engine.Storage;

namespace Orvane.Tests.Content.Menu;

public sealed class MenuVisitTests
{
    [Fact]
    public void The_twentieth_visit_works_as_the_first_with_the_lasting_singletons_wired_to_the_menu_of_the_day()
    {
        using var menu = new MenuWorld();
        Assert.True(menu.Shown("start-screen"));
        menu.Home();
        menu.GiveCoins(10_000);

        for (var visit = 1; visit <= 20; visit++)
        {
            // Once left, the start screen stays skipped for the run.
            Assert.False(menu.Shown("start-screen"));
            Assert.True(menu.Shown("main-screen"), $"visit {visit}");

            // Coins shown follow a change raised by the lasting record owner through the channel.
            menu.GiveCoins(1);
            Assert.Equal(menu.Record.coins.ToString(Formats.Culture), menu.Text("coins"));

            // A purchase through a screen of this visit, and its count on that screen.
            menu.Press("hammers-open", "hammer-buy-0");
            Assert.Equal(visit.ToString(Formats.Culture), menu.Driver.Find("hammer-offer-0").FindDeep("count")!.GetComponent<Label>()!.Text);
            menu.Press("hammers-close");

            // The deck lists the owned cards once each, however often it is opened.
            menu.Press("deck-open");
            Assert.Equal(3, menu.World.Live<MenuCardItem>().Count(c => c.SceneObject.ActiveInHierarchy));
            menu.Press("deck-close");

            // One fader answers the level requests: this visit's, not a destroyed one.
            Assert.Equal(1, SinglePlayerManager.Instance!.OnLevelLoadRequest.Count);
            menu.Press("story-open", "story-level-1");

            // A first-time player reads the pages on the controls once, before the first story level.
            Assert.Equal(visit == 1, menu.Shown("tutorial"));
            if (visit == 1)
            {
                menu.Press("tutorial-next", "tutorial-next", "tutorial-back", "tutorial-next");
                Assert.Equal("Next", menu.Text("tutorial-next"));
                menu.Press("tutorial-next");
                // The last page's button starts the level.
                Assert.Equal("Start", menu.Text("tutorial-next"));
                menu.Press("tutorial-next");
                Assert.False(menu.Shown("tutorial"));
            }

            menu.UntilBattle();
            menu.BackToMenu();
        }

        Assert.Equal(20, menu.Record.itemsData.goldHammerCount);
        Assert.Equal(20, menu.Record.statistics.easyCount);
    }

    [Fact]
    public void Purchases_rewards_and_settings_made_through_their_buttons_survive_a_restart()
    {
        using var folder = new TempFolder();
        using var site = new LoopbackSite();
        using (var menu = new MenuWorld(folder))
        {
            menu.Home().GiveCoins(2_000);
            menu.Press("hammers-open", "hammer-buy-1", "hammer-buy-2", "hammers-close");
            menu.Press("heroes-open", "hero-item-1", "hero-buy", "hero-choose", "heroes-close");
            menu.Press("perks-open", "perk-buy-0", "perks-close");
            menu.Press("deck-open", "deck-tab-draw", "deck-draw");
            Assert.True(menu.Shown("new-card"));
            menu.Press("deck-close");
            menu.Press("daily-open");
            menu.UntilAnswered(() => menu.Shown("daily-card"), "the daily reward to open");
            menu.Press("daily-collect", "daily-close");
            menu.Press("settings-open", "quality-0", "fps-2", "auto-start", "lang-hu");
            menu.Driver.Drag(menu.Driver.Find("music-slider").Transform is UiRect r ? r.ScreenRect.Center : default, (menu.Driver.Find("music-slider").Transform as UiRect)!.ScreenRect.Min);
            Assert.Equal(2_000 - 150 - 100 - 800 - 70 - 100 + 10, menu.Record.coins);
        }

        using var again = new MenuWorld(folder);
        var r2 = again.Record;
        Assert.Equal((3, 1), (r2.itemsData.goldHammerCount, r2.itemsData.diamondHammerCount));
        Assert.Equal(1, r2.currentlySelectedHeroIndex);
        Assert.Equal(1, again.Save.GetPerkData(Orvane.Game.Profile.Record.PERK_TYPE.SLOWER_TOBBLE)!.currentIndex);
        Assert.Equal(4, r2.ultimateList.Count);
        Assert.Equal((1, 0, 2, true), (r2.currentDayIndex, r2.qualitySettings, r2.fpsSettings, r2.autoStart));
        Assert.Equal(0f, r2.musicVolume);
        Assert.Equal(LanguageSystem.Languages.Hungarian, LanguageSystem.Instance!.CurrentLanguage);

        // The screens read it back: the chosen hero's check mark, the settings' ticks, Hungarian captions.
        again.Home();
        Assert.Equal("Történet", again.Text("story-open"));
        again.Press("settings-open");
        Assert.True(again.Driver.Find("quality-0").GetComponent<Toggle>()!.IsOn);
        Assert.False(again.Driver.Find("quality-1").GetComponent<Toggle>()!.IsOn);
        Assert.Equal((true, false), (again.Driver.Find("lang-hu").FindDeep("Image")!.ActiveSelf, again.Driver.Find("lang-en").FindDeep("Image")!.ActiveSelf));
        Assert.NotEqual(again.Driver.Find("lang-hu").GetComponent<UiImage>()!.Picture, again.Driver.Find("lang-en").GetComponent<UiImage>()!.Picture);

        // A tick clicks as a button does, once the button's own click has died away.
        again.Driver.Seconds(1f);
        Assert.DoesNotContain(Orvane.Game.Profile.Audio.AudioManager.Instance!.sfxList, static s => s.IsPlaying);
        again.Press("show-life");
        Assert.Contains(Orvane.Game.Profile.Audio.AudioManager.Instance!.sfxList, static s => s.IsPlaying);
        again.Press("settings-close", "heroes-open");
        Assert.True(again.Driver.Find("hero-item-1").FindDeep("chosen")!.ActiveSelf);
        again.Press("heroes-close", "daily-open");
        again.UntilAnswered(() => again.Shown("daily-card"), "the daily reward to open");
        Assert.False(again.Usable("daily-collect"));
    }
}
