/*
 * Checks the battle's overlays and widgets by pressing them and reading back time scale, labels,
 * money and towers. The screen tests centre on one rule: a screen that pauses sets the time scale
 * to 0 and gives back the speed found when it first opened, even if it is opened again meanwhile.
 * The bar and touch tests cover build buttons, health bars and the layout of buttons around a
 * point. Each battle test makes its own HudBattle, and waits in seconds where a screen has to
 * finish fading.
 */
using Orvane.Content.Screens.Battle;
using Orvane.Engine.Input;
using Orvane.Engine.Widgets;
using Orvane.Game.Core;
using Orvane.Game.Hud;
using Orvane.Game.Powers;
using Orvane.Game.Units;
using Orvane.Game.Units.Waves;

namespace Orvane.Tests.Game.Hud;

public sealed class ScreenTests
{
    /// <summary>
    /// Perk controls with one perk for sale and one held back, to show both sides of the perk
    /// screen.
    /// </summary>
    private sealed class TwoPerks : IPerkControls
    {
        public readonly List<Perk> List = [new() { name = "Sharp", prefabID = 1 }, new() { name = "Thick", prefabID = 2 }];
        public readonly HashSet<int> Bought = [];

        public bool IsEnabled => true;

        public bool UseRscManagerForCost => false;

        public object? RscIcon => null;

        /// <summary>
        /// A fixed balance: buying does not lower it, so a test can tell a purchase from Bought but
        /// not from the points.
        /// </summary>
        public int GetRsc() => 3;

        public IReadOnlyList<Perk> GetPerkList() => List;

        public bool IsAvailable(int idx) => idx == 0;

        public bool IsPurchased(int idx) => Bought.Contains(idx);

        public string GetDespUnavailable(int idx) => idx == 0 ? "" : "available after wave 2";

        public float GetPurchaseCost(int idx) => 1;

        public List<float> GetPurchaseCostRsc(int idx) => [1];

        /// <summary>
        /// True for the first purchase of an index and false for a repeat, as the set takes each
        /// index once.
        /// </summary>
        public bool PurchasePerk(int idx) => Bought.Add(idx);

        public int GetPurchasedPerkCount() => Bought.Count;
    }

    [Fact]
    public void The_pause_menu_stops_the_battle_escape_or_resume_gives_back_its_speed_and_quit_ends_the_program()
    {
        using var battle = new HudBattle();
        battle.Press("start-wave").Press("speed");
        // Doubled on purpose: a resume that simply set the speed to 1 would then be caught.
        Assert.Equal(2f, battle.World.Time.Scale);

        battle.Press("pause");
        Assert.Equal(0f, battle.World.Time.Scale);
        battle.Driver.Key(KeyCode.Escape);
        // The speed is back as soon as the key is handled, while the menu is still fading.
        Assert.Equal(2f, battle.World.Time.Scale);

        // The menu folds away, shrinking as it fades, then is put away; it opens whole again.
        var card = battle.World.Find("pause-card")!.Transform;
        Assert.InRange(card.LocalScale.X, 0.88f, 0.999f);
        battle.Driver.Seconds(0.3f);
        Assert.Null(battle.Driver.TryFind("pause-menu"));

        // Opened again after being put away, the card has to start from full size and opacity and
        // not from where the fade left them.
        battle.Driver.Key(KeyCode.Escape);
        Assert.Equal(0f, battle.World.Time.Scale);
        Assert.Equal(1f, card.LocalScale.X);
        Assert.Equal(1f, battle.World.Find("pause-menu")!.GetComponent<FadeGroup>()!.Alpha);
        battle.Press("resume");
        Assert.Equal(2f, battle.World.Time.Scale);

        // Escape while it folds away keeps it open.
        battle.Driver.Key(KeyCode.Escape);
        battle.Driver.Seconds(0.3f);
        Assert.NotNull(battle.Driver.TryFind("pause-menu"));
        Assert.Equal(1f, card.LocalScale.X);
        // The wait lets the menu close fully, so the next press on pause starts from a closed
        // menu.
        battle.Press("resume").Driver.Seconds(0.3f);

        Assert.False(battle.World.QuitRequested);
        battle.Press("pause").Press("quit");
        Assert.True(battle.World.QuitRequested);
    }

    [Fact]
    public void A_round_button_takes_presses_on_its_circle_and_lets_those_in_the_corners_of_its_square_through()
    {
        using var battle = new HudBattle();
        var pause = ((UiRect)battle.Driver.Find("pause").Transform).ScreenRect;
        // Two pixels in from both edges is inside the square but outside the circle: that point
        // lies (r - 2) * 1.41 from the centre, which exceeds any radius r above about 7.
        battle.Driver.ClickAt(new System.Numerics.Vector2(pause.X + 2, pause.Y + 2)).Frames(2);
        Assert.Null(battle.Driver.TryFind("pause-menu"));
        battle.Driver.ClickAt(pause.Center).Frames(2);
        Assert.NotNull(battle.Driver.TryFind("pause-menu"));
    }

    [Fact]
    public void The_framework_pause_screen_shown_twice_still_gives_back_the_speed_from_before()
    {
        using var battle = new HudBattle(options: new BattleHudOptions { FrameworkScreens = true });
        // Set directly to a speed that is neither 0 nor 1, so the value given back can only be the
        // one saved here.
        battle.World.Time.Scale = 3f;
        UIPauseScreen.Show();
        battle.Driver.Seconds(0.1f);
        // The scale is already 0 at this second call; saving it again would leave the battle
        // stopped after resume.
        UIPauseScreen.Show();
        battle.Driver.Seconds(0.4f);
        Assert.Equal(0f, battle.World.Time.Scale);
        battle.Press("framework-resume");
        Assert.Equal(3f, battle.World.Time.Scale);
    }

    [Fact]
    public void The_perk_screen_pauses_while_up_even_when_opened_twice_and_buying_marks_the_perk()
    {
        var perks = new TwoPerks();
        using var battle = new HudBattle(before: _ => HudLinks.Perks = perks);
        battle.Press("start-wave").Press("speed");
        battle.Press("perks");
        // Opens the screen a second time, past its button, while it is already up and the time
        // scale is 0.
        UIPerkScreen.Show();
        battle.Driver.Seconds(0.4f);
        Assert.Equal(0f, battle.World.Time.Scale);
        Assert.Equal("3", battle.TextOf("perk-points"));

        // The second perk, index 1; the first item carries no number. Being unavailable, it shows
        // its reason and offers no buy button.
        battle.Press("perk-item1");
        Assert.Equal("available after wave 2", battle.TextOf("perk-unavailable"));
        Assert.Null(battle.Driver.TryFind("buy-perk"));
        battle.Press("perk-item").Press("buy-perk");
        Assert.Contains(0, perks.Bought);
        Assert.Equal("Purchased Perk: 1", battle.TextOf("perk-count"));

        battle.Press("close-perks").Driver.Seconds(0.4f);
        Assert.Equal(2f, battle.World.Time.Scale);
        Assert.Null(battle.Driver.TryFind("perk-screen"));
    }

    [Theory]
    [InlineData(true, "win-xp", "+30 XP")]
    [InlineData(false, "lose-xp", "+30 XP")]
    public void The_end_cards_show_the_experience_the_level_really_grants(bool won, string counter, string text)
    {
        using var battle = new HudBattle();
        // Index 2 is the last of the battle's three waves.
        battle.Spawner.currentWaveIdx = 2;
        if (!won)
        {
            // Taking exactly the life that is left brings the level to a loss.
            battle.Level.LostLife(battle.Level.life);
        }
        else
        {
            GameControl.EndGame();
        }

        battle.Driver.Seconds(0.2f);
        if (won)
        {
            // This battle has no campaign behind it, so nothing is granted and no counter claims otherwise.
            Assert.True(battle.Driver.TryFind("win-screen") is not null);
            Assert.Null(battle.Driver.TryFind(counter));
        }
        else
        {
            Assert.Equal(text, battle.TextOf(counter));
        }
    }
}

/// <summary>
/// Tests of build buttons limited by a platform and of the bars above creeps. Where a platform bars
/// some towers, the buttons are numbered over those that remain, so a button's number need not
/// match the tower's place in the buildable list.
/// </summary>
public sealed class BarTests
{
    [Fact]
    public void At_a_build_point_that_allows_only_some_towers_each_button_goes_by_the_price_of_the_tower_it_shows()
    {
        var options = new BattleHudOptions { BuildMode = UIControl._BuildMode.PointNBuild };
        using var battle = new HudBattle(money: 20, options: options, buildable: null, before: b => { });
        // Barring goes by prefabID, so the cannon leaves this platform's choice but stays in the
        // buildable list.
        battle.Platform.unavailablePrefabIDList.Add(battle.Basic.prefabID);
        battle.Driver.Seconds(0.1f);

        // The cannon (10) is barred here; the wall (5) is the one button, and it is affordable.
        battle.Tap(0, 4);
        Assert.Equal("5", battle.TextOf("build-0"));
        Assert.False(battle.Driver.TryFind("build-1") is not null);
        battle.Press("build-0");
        Assert.Equal("Wall", battle.TowerAt(0, 4)!.unitName);
        // 20 - 5: the wall's own price was charged, not the cannon's 10.
        Assert.Equal(15, battle.Money);
    }

    [Fact]
    public void A_filtered_build_point_greys_a_button_whose_own_tower_is_too_dear()
    {
        var options = new BattleHudOptions { BuildMode = UIControl._BuildMode.PointNBuild };
        using var battle = new HudBattle(money: 20, options: options, buildable: null, before: b => { });
        // The list is now cannon, rocket, wall, and with the outer two barred the rocket becomes
        // button 0. The cannon at list index 0 costs 10 and would be affordable with 20, so a
        // price check by list index would wrongly enable the button.
        Orvane.Game.Units.Placement.TowerManager.Instance!.buildableList.Insert(1, battle.Rocket);
        battle.Platform.unavailablePrefabIDList.Add(battle.Basic.prefabID);
        battle.Platform.unavailablePrefabIDList.Add(battle.Wall.prefabID);
        battle.Driver.Seconds(0.1f);
        battle.Tap(0, 4);
        Assert.Equal("50", battle.TextOf("build-0"));
        Assert.False(battle.Driver.CanPress("build-0"));
    }

    /// <summary>
    /// The sizes differ in shape as well as in scale: about 16:9, 4:3 and 20:9.
    /// </summary>
    [Theory]
    [InlineData(1366, 768)]
    [InlineData(1024, 768)]
    [InlineData(2400, 1080)]
    public void A_health_bar_stands_over_its_creep_at_every_window_size(int width, int height)
    {
        using var battle = new HudBattle(width: width, height: height);
        battle.Press("start-wave").Driver.Seconds(4f);
        var creep = SpawnManager.GetActiveUnitList().OfType<UnitCreep>().First();
        // Half of the creep's 10 health, so that the bar has damage to show.
        creep.hp = 5;
        battle.Driver.Frames(2);
        var bar = battle.World.FindObjectsOfType<UIHPOverlayItem>().Single(i => i.unit == creep);
        // The raise is added in world units before projection, so the expected point follows the
        // camera at each window size.
        var over = battle.Camera.WorldToScreenPoint(creep.GetPos() + new System.Numerics.Vector3(0, bar.raise, 0));
        var at = ((Orvane.Engine.Widgets.UiRect)bar.Transform).ScreenCenter;
        // Up to two pixels of difference are accepted, since the creep keeps walking.
        Assert.InRange(System.Numerics.Vector2.Distance(at, new System.Numerics.Vector2(over.X, over.Y)), 0, 2);
        Assert.True(Orvane.Engine.Widgets.FadeGroup.AlphaOf(bar.SceneObject) > 0.9f);
    }
}

/// <summary>
/// Tests of the two-step build buttons used in touch mode and of the positions buttons take around
/// a point.
/// </summary>
public sealed class TouchTests
{
    [Fact]
    public void In_touch_mode_a_build_button_takes_one_tap_to_choose_and_a_second_to_build()
    {
        var options = new BattleHudOptions { BuildMode = UIControl._BuildMode.PointNBuild, TouchMode = true };
        using var battle = new HudBattle(money: 100, options: options);
        // Pressing the other button moves the choice instead of building, so two presses in a row
        // are not enough when they fall on different buttons.
        battle.Tap(0, 4).Press("build-0").Press("build-1");
        Assert.Null(battle.TowerAt(0, 4));
        Assert.False(battle.Driver.Find("build-0").FindDeepActive("Highlight"));
        Assert.True(battle.Driver.Find("build-1").FindDeepActive("Highlight"));

        battle.Press("build-1");
        Assert.Equal("Wall", battle.TowerAt(0, 4)!.unitName);
        Assert.Equal(95, battle.Money);
    }

    [Fact]
    public void Three_build_buttons_ring_the_point_a_third_of_a_turn_apart_starting_turned_from_straight_down()
    {
        var at = new System.Numerics.Vector3(500, 300, 0);
        var three = UIBuildButton.GetPieMenuPos(3, at, 120, 70);
        Assert.All(three, p => Assert.Equal(73.5f, System.Numerics.Vector3.Distance(p, at), 2));
        // With sin 60° = 0.866 the first button is at about (563.65, 263.25). The second is at y =
        // 373.5, a full radius from the centre, which puts it right above the point.
        Assert.Equal(at.X + (73.5f * MathF.Sin(MathF.PI / 3)), three[0].X, 2);
        Assert.Equal(at.Y - (73.5f * 0.5f), three[0].Y, 2);
        Assert.Equal(at.Y + 73.5f, three[1].Y, 2);
        // Two buttons are a case of their own: they sit 70 to either side and 10 up, not on the
        // ring.
        Assert.Equal([at + new System.Numerics.Vector3(70, 10, 0), at + new System.Numerics.Vector3(-70, 10, 0)], UIBuildButton.GetPieMenuPos(2, at, 120, 70));
    }
}

internal static class Found
{
    /// <summary>
    /// Looks through the object itself and all below it. A match under a hidden parent does not
    /// count, as the state asked for is that of the whole hierarchy.
    /// </summary>
    public static bool FindDeepActive(this Orvane.Engine.Scenes.SceneObject o, string name) =>
        o.SelfAndDescendants().Any(x => x.Name == name && x.ActiveInHierarchy);
}
