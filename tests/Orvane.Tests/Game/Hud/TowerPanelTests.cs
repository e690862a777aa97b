/*
 * Builds towers by dragging them from the bar, opens their panel by tapping their cell, and checks
 * prices, levels and money after each press. The expected sums come from the balance records in
 * HudBattle: a cannon costs 10, its damage steps 30 and then 60, and a sale returns half of what
 * was spent. The second class covers cases where the panel and the game could disagree, such as
 * another tower's news, lists of unequal length or a fade cut short; one of its tests calls the
 * upgrade calculation directly.
 */
using Orvane.Content.Screens.Kit;
using Orvane.Game.Hud;
using Orvane.Game.Units;

namespace Orvane.Tests.Game.Hud;

public sealed class TowerPanelTests
{
    [Fact]
    public void A_tower_dragged_from_the_bar_is_upgraded_and_sold_through_its_panel()
    {
        using var battle = new HudBattle(money: 200);
        battle.DragBuild("build-0", row: 0, col: 2);
        var tower = battle.TowerAt(0, 2)!;
        Assert.Equal("Cannon", tower.unitName);
        Assert.Equal(190, battle.Money);

        battle.Tap(0, 2).Press("upgrade-damage");
        Assert.Equal(160, battle.Money);
        // The price of 30 bought level 1, whose damage is the second entry of the list; the button
        // now shows the third price.
        Assert.Equal(4, tower.statsList[0].damageMax);
        Assert.Equal("60", battle.TextOf("upgrade-damage"));

        // Half of 10 + 30 comes back, once.
        Assert.Equal("20", battle.TextOf("sell-value"));
        battle.Press("sell");
        Assert.Equal(180, battle.Money);
        Assert.Null(battle.TowerAt(0, 2));
        // The panel has gone with its tower, so the same sale cannot be pressed again.
        Assert.False(battle.Driver.CanPress("sell"));
    }
}

public sealed class TowerPanelFaultTests
{
    /// <summary>A bridge whose hero has three levels; experience changes reach the panel as the real one's do.</summary>
    private sealed class HeroBridge : Orvane.Game.Core.IBattleBridge
    {
        public int slowerIndex => 0;

        public int electricBounceIndex => 0;

        public int resourceTowerIndex => 0;

        public HERO_TYPE currentHeroType => HERO_TYPE.FIRST_HERO;

        public IReadOnlyList<Orvane.Game.Core.HeroLevelData> HeroLevels { get; } =
            [new(2, 3, 3, 1, 80), new(5, 4, 3, 1, 120), new(9, 5, 3, 1, 160)];

        /// <summary>
        /// Sends the news straight to the panel's static refresh, whichever tower the panel is
        /// showing at that time.
        /// </summary>
        public void RefreshHeroXp(UnitTower tower) => UITowerSelect.RefreshHeroXpSlider(tower);
    }

    [Fact]
    public void A_hero_gaining_experience_while_another_tower_is_shown_leaves_that_towers_sale_alone()
    {
        var bridge = new HeroBridge();
        using var battle = new HudBattle(money: 200, before: b => Orvane.Game.Core.BattleLinks.Bridge = bridge);
        var hero = HudBattle.Template("Hero", 100, TOWER_TYPE.BASIC_TOWER, 80);
        hero.isHeroTower = true;
        hero.heroType = HERO_TYPE.FIRST_HERO;
        // Node 0 is row 0, column 0, where the hero is looked up further down.
        Orvane.Game.Units.Placement.TowerManager.BuildTower(hero, battle.Platform, 0, false, false, -1, null, true, false);
        battle.DragBuild("build-0", row: 2, col: 4);
        battle.Tap(2, 4);
        Assert.Equal("5", battle.TextOf("sell-value"));

        var placedHero = battle.TowerAt(0, 0)!;
        // Four calls bring the hero to level 1, so the panel is sent news while the cannon's sale
        // value of 5 is on show.
        for (var i = 0; i < 4; i++)
        {
            placedHero.UpgradeHero();
        }

        Assert.Equal(1, placedHero.heroLevel);
        Assert.Equal("5", battle.TextOf("sell-value"));
        var before = battle.Money;
        battle.Press("sell");
        Assert.Equal(before + 5, battle.Money);
        // The bridge is a static link that HudBattle does not reset, so the test removes it
        // itself.
        Orvane.Game.Core.BattleLinks.Bridge = null;
    }

    [Fact]
    public void A_wall_conversion_charges_the_price_its_button_shows()
    {
        using var battle = new HudBattle(money: 200);
        // Set after construction, which clears it. The rocket's 70 differs from the 45 in the
        // balance record, so the test can tell which price is used.
        UITowerSelect.levelValuePrices = () => (25, 70);
        battle.DragBuild("build-1", row: 0, col: 1);
        battle.Tap(0, 1);
        // This label sits inside a "price" child, deeper than TextOf looks.
        var shown = int.Parse(battle.Driver.Find("to-rocket").FindDeep("price")!.FindDeep("Text")!.GetComponent<Orvane.Engine.Widgets.Label>()!.Text);
        var before = battle.Money;
        battle.Press("to-rocket");
        Assert.Equal(70, shown);
        Assert.Equal(before - shown, battle.Money);
        Assert.Equal("Rocket", battle.TowerAt(0, 1)!.unitName);
    }

    [Fact]
    public void Upgrades_end_where_the_price_list_ends_even_when_more_values_are_listed()
    {
        using var battle = new HudBattle(money: 500);
        battle.DragBuild("build-0", row: 0, col: 3);
        battle.Tap(0, 3);
        battle.Press("upgrade-range").Press("upgrade-range");
        var tower = battle.TowerAt(0, 3)!;
        Assert.Equal(2, tower.attackRangeLevel);
        Assert.Equal("Max", battle.TextOf("upgrade-range"));
        Assert.False(battle.Driver.CanPress("upgrade-range"));
        // Level 2 uses the last of the three range prices, although five range values are listed.
        Assert.Equal(500 - 10 - 20 - 40, battle.Money);
    }

    /// <summary>
    /// Each row lets one check decide. The first two lack money and also fail a later check, yet
    /// still report the money; the third is stopped by a cap of 0 and the fourth by a price list
    /// without an entry for level 1, both without a popup. The last passes and pays 10.
    /// </summary>
    [Theory]
    [InlineData(5, 3, new[] { 0, 10 }, new[] { 1f }, 0, "Insufficient resources")]
    [InlineData(5, 0, new[] { 0, 10 }, new[] { 1f, 2f }, 0, "Insufficient resources")]
    [InlineData(50, 0, new[] { 0, 10 }, new[] { 1f, 2f }, 0, null)]
    [InlineData(50, 3, new[] { 0 }, new[] { 1f, 2f }, 0, null)]
    [InlineData(50, 3, new[] { 0, 10 }, new[] { 1f, 2f }, 1, null)]
    public void An_upgrade_checks_the_money_first_then_the_cap_then_the_lists(int money, int cap, int[] prices, float[] values, int reached, string? popup)
    {
        using var battle = new HudBattle(money: money);
        var tower = HudBattle.Template("Probe", 1, TOWER_TYPE.BASIC_TOWER, 10);
        tower.maxLevel = cap;
        var level = 0;
        UITowerSelect.UpgradeCalculate(tower, UITowerSelect.UPGRADE_TYPE.DAMAGE, ref level, [.. prices], [.. values]);
        Assert.Equal(reached, level);
        Assert.Equal(popup is null ? [] : [popup], battle.Popups);
        Assert.Equal(reached == 1 ? money - 10 : money, battle.Money);
    }

    [Theory]
    [InlineData(50, false, true)]
    [InlineData(300, true, false)]
    [InlineData(-1, false, false)]
    public void The_third_step_waits_for_experience_with_the_kind_and_without_the_bridge_there_is_no_bar_nor_lock(int exp, bool thirdOpen, bool locked)
    {
        // A negative experience stands for a battle without the bridge.
        using var battle = new HudBattle(money: 500, towerExp: exp < 0 ? null : exp);
        battle.DragBuild("build-0", row: 0, col: 3);
        battle.Tap(0, 3);
        // After these two steps 500 - 10 - 30 - 60 = 400 is left, enough for the third at 90, so
        // money cannot be what blocks it.
        battle.Press("upgrade-damage").Press("upgrade-damage");
        Assert.Equal(thirdOpen || exp < 0, battle.Driver.CanPress("upgrade-damage"));
        Assert.Equal(locked, battle.Driver.TryFind("lock-step-3") is not null);
        Assert.Equal(exp >= 0, battle.Driver.TryFind("tower-xp") is not null);
    }

    [Fact]
    public void A_panel_shown_again_while_it_still_fades_out_stays_shown()
    {
        using var battle = new HudBattle(money: 200);
        battle.DragBuild("build-0", row: 0, col: 2);
        battle.Tap(0, 2);
        // The first press, on an empty cell, starts the fade and the second follows with no wait
        // between; 0.6 seconds then give an old fade time to end and hide the panel if it were
        // still running.
        battle.Driver.PressCell(2, 6).PressCell(0, 2).Seconds(0.6f);
        Assert.True(UITowerSelect.IsActive());
        Assert.True(battle.Driver.CanPress("sell"));
    }
}
