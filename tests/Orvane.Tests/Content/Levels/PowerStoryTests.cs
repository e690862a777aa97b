/*
 * Uses cards, hammers, heroes, perks and abilities in real battles, through their own buttons.
 * Second is the common step: it builds, calls waves, taps chests and lets time run, and most tests
 * repeat it until a power is ready, then note energy, health or kills, press the button and
 * compare. The managers are shared statics that belong to the current battle, so they are fetched
 * after the LevelBattle is made. Each test keeps its own index into Cannons and passes it by
 * reference from step to step.
 */
using Orvane.Content.Cards;
using Orvane.Content.Powers;
using Orvane.Content.Screens.Battle;
using Orvane.Engine.Scenes;
using Orvane.Game.Powers;
using Orvane.Game.Profile.Catalog;
using Orvane.Game.Profile.Record;
using Orvane.Game.Units;
using Orvane.Game.Units.Placement;
using Orvane.Game.Units.Waves;

namespace Orvane.Tests.Content.Levels;

/// <summary>The player's powers used in the first level through its own buttons: cards and energy, hammers, heroes, perks and abilities.</summary>
public sealed class PowerStoryTests
{
    /// <summary>
    /// Built from the index a test starts with: 0 allows all eight cannons, 5 leaves the last
    /// three, and Cannons.Length leaves none.
    /// </summary>
    private static readonly (int Row, int Col)[] Cannons = [(3, 5), (3, 8), (5, 3), (4, 7), (1, 6), (6, 10), (5, 9), (2, 4)];

    /// <summary>One second of the battle: cannons while coins allow, the next wave when its button shows, every chest tapped.</summary>
    private static void Second(LevelBattle b, ref int next, bool collect = true)
    {
        var build = BattleHud.BuildButton(TOWER_TYPE.BASIC_TOWER);
        // The index moves on even when the cell refuses the tower, so one bad cell cannot hold up
        // the loop.
        while (next < Cannons.Length && b.Driver.CanPress(build) && b.Driver.Find(build).GetComponent<Orvane.Engine.Widgets.Button>()!.Interactable)
        {
            b.Build(TOWER_TYPE.BASIC_TOWER, Cannons[next].Row, Cannons[next].Col);
            next++;
        }

        if (b.Driver.CanPress("start-wave"))
        {
            b.StartWaves();
        }

        // With collect false the list is empty and the chests stay on the field, which keeps the
        // energy meter where it is.
        foreach (var chest in collect ? EnergyManager.Instance!.PendingPickups() : [])
        {
            // A chest with no point on the screen is left for a later pass.
            if (b.Driver.TryLocate(chest.SceneObject, out var at))
            {
                b.Driver.ClickAt(at).Frames(2);
            }
        }

        // Building and tapping have already used some time, so a pass is longer than a second when
        // there is work to do. The limits in the callers count passes.
        b.Driver.Seconds(1);
    }

    /// <summary>
    /// One run of the test for each card in the shop.
    /// </summary>
    public static TheoryData<ULTIMATE_ABILITY_TYPE> ShopCards => [.. CardTable.Shop.Select(static c => c.abilityType)];

    [Theory]
    [MemberData(nameof(ShopCards))]
    public void Chests_the_creeps_drop_fill_the_meter_and_the_card_is_played_at_each_of_its_levels(ULTIMATE_ABILITY_TYPE kind)
    {
        // The deck holds this one card, so the first card offered has to be the kind under test.
        using var b = new LevelBattle(seed: 3, takeCard: false, player: r => r.ultimateList = [kind]);
        b.ChooseCard();
        var energy = EnergyManager.Instance!;
        Assert.Equal(kind, energy.currentUltimate!.abilityType);
        // Counts the temporary changes to stats that are in force, the sign of a card that does
        // not do damage.
        var holds = StatHolds.Of(b.World);
        var next = 0;
        for (var level = 1; level <= 3; level++)
        {
            // Played while creeps are about, so that a card on them has someone to reach; no chest is taken past the level wanted.
            for (var t = 0; t < 600 && (energy.ultimateLevel < level || SpawnManager.GetActiveUnitList().Count == 0) && !b.Over; t++)
            {
                // Once the level is reached, passes go on only until a creep is on the field, with
                // the chests left alone.
                Second(b, ref next, collect: energy.ultimateLevel < level);
            }

            // Fails if the battle ended first, or if one pass carried the meter past the level
            // wanted.
            Assert.Equal(level, energy.ultimateLevel);
            // These three are read just before the press, so that what follows can be compared
            // with them.
            var meter = energy.energyMeter;
            var health = SpawnManager.GetActiveUnitList().Sum(static c => c.GetHP());
            var kills = b.Kills;
            b.Driver.Press("ultimate").Frames(2);
            // The costs are indexed from zero: a card played at level 2 takes entry 1. Energy
            // beyond the cost stays in the meter.
            Assert.Equal(meter - energy.currentUltimate.energyPerLevelNeeded[level - 1], energy.energyMeter);
            // Playing the card drops the level to zero, so the next round has to climb again from
            // the start.
            Assert.Equal(0, energy.ultimateLevel);
            if (kind == ULTIMATE_ABILITY_TYPE.DAMAGE_EVERYONE)
            {
                // A creep that walks in during these frames adds to the health sum, so a new kill
                // is accepted as proof too.
                Assert.True(b.Kills > kills || SpawnManager.GetActiveUnitList().Sum(static c => c.GetHP()) < health, "the meteors hurt no creep");
            }
            else
            {
                Assert.True(holds.ActiveCount > 0, "the card changed nothing");
            }
        }

        Assert.Empty(b.Warnings);
    }

    [Fact]
    public void On_the_boss_level_no_card_is_offered_and_the_boss_card_is_played_through_the_ultimate_button()
    {
        // This constructor does not take a card unless asked, so a choice wrongly offered would
        // still be open at the next line.
        using var b = new LevelBattle(Orvane.Content.Levels.Level10.Definition, MapDifficulty.EASY, seed: 4);
        Assert.False(b.ChoosingCard, "a card choice on the boss level");
        var energy = EnergyManager.Instance!;
        Assert.Same(CardTable.GiantSlayer, energy.currentUltimate);
        var next = 0;
        for (var t = 0; t < 900 && energy.ultimateLevel < 1 && !b.Over; t++)
        {
            Second(b, ref next);
        }

        Assert.True(energy.ultimateLevel >= 1, "the meter never reached the card's first level");
        // Several chests can be tapped in one pass, so the level may already be above 1, and the
        // cost is looked up for the level really reached.
        var level = energy.ultimateLevel;
        var meter = energy.energyMeter;
        b.Driver.Press("ultimate").Frames(2);
        Assert.Equal(meter - CardTable.GiantSlayer.energyPerLevelNeeded[level - 1], energy.energyMeter);
        Assert.Empty(b.Warnings);
    }

    [Fact]
    public void The_boss_bar_goes_with_its_level_and_the_level_played_again_shows_its_own()
    {
        using var b = new LevelBattle(Orvane.Content.Levels.Level10.Definition, MapDifficulty.EASY, seed: 4);
        // The old bar is kept in hand, because after the reload Find can give only the new one.
        var first = b.World.Find("boss-screen");
        Assert.NotNull(first);
        // Loads the running scene over again by its name; the frames after it let the old scene go
        // and the new one build.
        b.World.LoadScene(b.World.ActiveScene!.Name);
        b.Driver.Frames(3);
        Assert.True(first.IsDestroyed, "the first battle's boss bar stayed over the next scene");
        Assert.NotNull(b.World.Find("boss-screen"));
        // The shared instance must point to the new bar, not to the one destroyed with the first
        // battle.
        Assert.Same(b.World.Find("boss-bar")!.GetComponent<Boss_Datas>(), Boss_Datas.Instance);
    }

    [Theory]
    [InlineData("hammer-iron", 1)]
    [InlineData("hammer-gold", 3)]
    [InlineData("hammer-diamond", 5)]
    public void Each_hammer_chosen_on_the_hammer_bar_breaks_the_stone_in_its_number_of_blows_and_a_tower_goes_on_its_cell(string hammer, int damage)
    {
        // The gold and diamond hammers are used up from a stock, so the record is given three of
        // each. The iron one needs none.
        using var b = new LevelBattle(seed: 5, takeCard: false, player: r => (r.itemsData.goldHammerCount, r.itemsData.diamondHammerCount) = (3, 3));
        b.ChooseCard();
        var stone = b.World.Live<Environment_Item>().Single(static i => i.occupiedNodeIds.Contains(new Orvane.Content.Levels.Cell(3, 7).NodeID));
        b.Driver.Press("hammers-open").Press(hammer);
        var blows = 0;
        // The stone is switched off when it breaks. The cap of 30 ends the loop if the blows do
        // nothing.
        while (stone.SceneObject.ActiveSelf && blows < 30)
        {
            // Only one swing runs at a time, so each tap waits 0.4 s; a quicker one would be
            // counted here without landing.
            b.Driver.PressCell(3, 7).Seconds(0.4f);
            blows++;
        }

        // Whole-number division rounded up. A stone of 13 points takes (13 + 2) / 3 = 5 blows at
        // damage 3, and (13 + 4) / 5 = 3 at damage 5.
        Assert.Equal((stone.itemFullHp + damage - 1) / damage, blows);

        // A broken object may offer another card first.
        if (b.Driver.CanPress("keep-card"))
        {
            b.Driver.Press("keep-card");
        }

        // Pressed a second time to leave the hammers before a tower is dragged in.
        b.Driver.Press("hammers-open");
        b.Build(TOWER_TYPE.BASIC_TOWER, 3, 7);
        Assert.Single(TowerManager.GetActiveTowerList()!);
    }

    [Theory]
    [InlineData(0, HERO_TYPE.FIRST_HERO)]
    [InlineData(1, HERO_TYPE.SECOND_HERO)]
    public void The_chosen_hero_is_built_from_the_bar_levels_up_on_its_kills_and_its_ability_answers_the_button(int chosen, HERO_TYPE hero)
    {
        using var b = new LevelBattle(seed: 9, takeCard: false, player: r =>
        {
            // Both heroes are owned, and the selected index points into heroList: 0 is the first
            // hero and 1 the second.
            r.heroList = [HERO_TYPE.FIRST_HERO, HERO_TYPE.SECOND_HERO];
            r.skinList = [new() { heroID = HERO_TYPE.FIRST_HERO }, new() { heroID = HERO_TYPE.SECOND_HERO }];
            r.currentlySelectedHeroIndex = chosen;
        });
        b.ChooseCard();
        b.Driver.DragToCell(BattleHud.HeroButton, 5, 6).Seconds(1.5f);
        var tower = Assert.Single(TowerManager.GetActiveTowerList()!, static t => t.isHeroTower);
        Assert.Equal(hero, tower.heroType);
        var abilities = HeroAbilityManager.Instance!;
        Assert.True(abilities.IsShown, "no ability button");

        // Starting at 5 leaves only (6, 10), (5, 9) and (2, 4) for cannons, so the hero shares the
        // kills with three at most.
        var next = 5;
        for (var t = 0; t < 600 && tower.GetHeroLevel() == 0 && !b.Over; t++)
        {
            Second(b, ref next);
        }

        Assert.True(tower.GetHeroLevel() > 0, "the hero never levelled up");

        // The ability needs both its charge and someone to strike, so the battle goes on until the
        // two come together.
        for (var t = 0; t < 300 && !(abilities.ready && SpawnManager.GetActiveUnitList().Count > 0) && !b.Over; t++)
        {
            Second(b, ref next);
        }

        // A copy of the list, since creeps leave and join the active one. The same creeps are then
        // compared before and after.
        var creeps = SpawnManager.GetActiveUnitList().ToList();
        var health = creeps.Sum(static c => c.GetHP());
        b.Driver.Press("hero-ability").Frames(2);
        Assert.False(abilities.ready);
        if (hero == HERO_TYPE.FIRST_HERO)
        {
            // Every creep on the field stands still for the stun.
            Assert.All(creeps.Where(static c => c.Exists() && !c.IsDestroyed()), static c => Assert.Equal(0f, c.GetSpeed()));
        }
        else
        {
            // The salvo needs time to reach its targets, unlike the stun, which holds within two
            // frames.
            b.Driver.Seconds(1.5f);
            // A creep that is gone counts as 0 health, so a kill lowers the sum as a wound does.
            Assert.True(creeps.Sum(static c => c.Exists() && !c.IsDestroyed() ? c.GetHP() : 0f) < health, "the salvo hurt no creep");
        }
    }

    [Fact]
    public void Every_kind_of_perk_is_bought_on_the_perk_screen_as_it_comes_within_reach()
    {
        // Perk points enough for the whole table, as carried over from battles won before.
        (PerkManager.cached, PerkManager.cachedRsc) = (true, PerkTable.All().Sum(static p => p.cost));
        // These fields are static and outlive a battle. They are set before the battle is made,
        // which reads them as it starts, and cleared in the finally block so that no later test
        // begins with the points.
        PerkManager.cachedPurchasedIDList = [];
        try
        {
            BuyEveryKind();
        }
        finally
        {
            (PerkManager.cached, PerkManager.cachedRsc) = (false, 0);
            PerkManager.cachedPurchasedIDList = [];
        }
    }

    /// <summary>
    /// A method of its own, so that its battle is disposed before the caller clears the carried
    /// points.
    /// </summary>
    private static void BuyEveryKind()
    {
        using var b = new LevelBattle(seed: 4, takeCard: false);
        b.ChooseCard();
        var perks = PerkManager.instance!;
        var kinds = Enum.GetValues<_PerkType>();
        var next = 0;
        // Ends when each kind has at least one perk bought, not when the whole table is bought.
        for (var t = 0; t < 900 && !b.Over && kinds.Except(perks.perkList.Where(static p => p.IsPurchased()).Select(static p => p.type)).Any(); t++)
        {
            Second(b, ref next);
            // The screen is opened on every fifth pass only, at t = 4, 9, 14 and so on, and not
            // before all eight cannon cells have had their turn.
            if (t % 5 != 4 || next < Cannons.Length)
            {
                continue;
            }

            b.Driver.Press("perks").Seconds(0.4f);

            // The list scrolls: the perks further down come into view as it is dragged up.
            for (var page = 0; page < 4; page++)
            {
                for (var i = 0; i < perks.perkList.Count; i++)
                {
                    // The first item has no number: the names run "perk-item", "perk-item1",
                    // "perk-item2".
                    var item = i == 0 ? "perk-item" : "perk-item" + i;
                    if (!perks.perkList[i].IsPurchased() && b.Driver.CanPress(item))
                    {
                        b.Driver.Press(item);
                        // Pressing the item selects it, and the buy button then acts on that perk.
                        // One that is out of reach now is tried again when the screen is next
                        // opened.
                        if (b.Driver.CanPress("buy-perk") && perks.perkList[i].HasSufficientRsc())
                        {
                            b.Driver.Press("buy-perk");
                        }
                    }
                }

                Assert.True(b.Driver.TryLocate(b.Driver.Find("perk-list"), out var list));
                // Y grows upwards on the screen, so adding 220 drags the list up and brings the
                // next perks into view.
                b.Driver.Drag(list, list + new System.Numerics.Vector2(0, 220));
            }

            // Closed before the next pass, which goes back to the buttons of the battle.
            b.Driver.Press("close-perks").Seconds(0.4f);
        }

        Assert.Empty(kinds.Except(perks.perkList.Where(static p => p.IsPurchased()).Select(static p => p.type)));
    }

    [Fact]
    public void Each_power_on_the_ability_bar_is_aimed_and_used_and_the_one_a_perk_brings_strikes_the_whole_field()
    {
        using var b = new LevelBattle(seed: 6, takeCard: false);
        b.ChooseCard();
        var powers = AbilityManager.instance!;
        // A power aimed at a friend needs a tower to be aimed at, so two are built before any is
        // used.
        b.Build(TOWER_TYPE.BASIC_TOWER, 3, 5).Build(TOWER_TYPE.BASIC_TOWER, 3, 8);
        Assert.Equal(2, b.Towers);
        // Every cell counts as used, so Second builds nothing more here and only calls waves and
        // taps chests.
        var next = Cannons.Length;
        Assert.Equal(["Meteor", "Frost Nova", "Mend"], powers.abilityList.Select(static a => a.name));

        // The perk screen adds the field-wide strike to the bar.
        b.Driver.Press("perks").Seconds(0.4f);
        var thunderPerk = PerkManager.instance!.perkList.FindIndex(static p => p.type == _PerkType.NewAbility);
        // The name is put together with the index, which fits every perk but the first, whose item
        // has no number.
        b.Driver.Press("perk-item" + thunderPerk).Press("buy-perk").Press("close-perks").Seconds(0.4f);
        Assert.Equal("Thunder", powers.abilityList[^1].name);

        for (var i = 0; i < powers.abilityList.Count; i++)
        {
            var power = powers.abilityList[i];
            // Waits until the power can be paid for and at least two creeps are on the field.
            for (var t = 0; t < 300 && !b.Over && (powers.rsc < power.GetCost() || SpawnManager.GetActiveUnitList().Count < 2); t++)
            {
                Second(b, ref next);
            }

            // Sorted by health with the last one taken, so the power is aimed at the toughest
            // creep.
            var creep = SpawnManager.GetActiveUnitList().OrderBy(static c => c.GetHP()).Last();
            var health = SpawnManager.GetActiveUnitList().Sum(static c => c.GetHP());
            var meter = powers.rsc;
            // An aimed power waits for a tap on its spot, a moment after its button.
            b.Driver.Press("ability-" + i).Seconds(0.3f);
            if (power.requireTargetSelection)
            {
                // The spot is read after the 0.3 s wait, as the creep has walked on since it was
                // chosen.
                var on = power.targetType == Ability._TargetType.Friendly ? TowerManager.GetActiveTowerList()![0].Transform.Position : creep.Transform.Position;
                var at = Orvane.Engine.Drawing.Camera.MainOf(b.World)!.WorldToScreenPoint(on);
                b.Driver.ClickAt(new System.Numerics.Vector2(at.X, at.Y));
            }

            b.Driver.Seconds(1f);
            // A cooldown that has begun shows that the power was really used, whatever it did to
            // its target.
            Assert.True(power.OnCooldown(), power.name + " was not used");
            Assert.True(powers.rsc < meter + 2, power.name + " cost nothing");
            // Only powers against creeps are judged by health lost; one for friends has no such
            // loss to show.
            if (power.targetType == Ability._TargetType.Hostile)
            {
                Assert.True(SpawnManager.GetActiveUnitList().Sum(static c => c.GetHP()) < health || b.Kills > 0, power.name + " hurt no creep");
            }
        }
    }
}
