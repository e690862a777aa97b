/*
 * Checks the save manager's operations on the player record: rewards, purchases, statistics and
 * settings. Each test opens a profile world, changes the record through Save or directly, and then
 * compares two views. Record is the live copy in memory and Stored is what was saved, so reading
 * Stored also proves that the operation wrote its result. Shown holds the text of a popup, or null
 * when there was none.
 */
using Orvane.Game.Profile.Catalog;
using Orvane.Game.Profile.Menus;
using Orvane.Game.Profile.Record;
using Orvane.Game.Units;

namespace Orvane.Tests.Game.Profile;

public sealed class OperationsTests
{
    /// <summary>
    /// Each read builds a new definition, so no test can alter another's. The two prices belong to
    /// the first and second level of the perk.
    /// </summary>
    private static PerkManagerHelper.Data Slower => new() { ID = PERK_TYPE.SLOWER_TOBBLE, maxCount = 2, prices = [30, 60], levelMinimum = 1 };

    [Fact]
    public void Daily_rewards_pay_ten_more_each_day_and_are_saved()
    {
        using var menu = new ProfileWorld();
        menu.Save.CollectDailyReward();
        menu.Save.CollectDailyReward();
        menu.Save.CollectDailyReward();

        // The three rewards are 10, 20 and 30 coins.
        Assert.Equal(60, menu.Stored().coins);
        Assert.Equal(3, menu.Stored().currentDayIndex);
        Assert.NotEqual("", menu.Record.lastCollectedRewardDate);
    }

    [Fact]
    public void Perk_levels_are_bought_in_turn_and_a_locked_or_finished_perk_is_not_sold()
    {
        using var menu = new ProfileWorld();
        menu.Save.AddCoins(500, true);

        // The record is still below the perk's minimum level of 1, so this purchase is refused and
        // the coins stay whole.
        menu.Save.SetPerkData(Slower);
        Assert.Equal(500, menu.Record.coins);

        menu.Record.currentLevel = 1;
        menu.Save.SetPerkData(Slower);
        menu.Save.SetPerkData(Slower);
        menu.Save.SetPerkData(Slower);

        Assert.Equal(2, menu.Stored().perkList.Single().currentIndex);
        // The first two purchases cost 30 and 60, which leaves 410 of 500. The third finds the
        // perk at its maximum count and takes nothing.
        Assert.Equal(410, menu.Stored().coins);
    }

    /// <summary>
    /// Each case pairs a label for the failure message with a purchase that must change nothing.
    /// The first hero is owned from the start, the skin and the editor are marked as owned first,
    /// and the undefined hero has nothing to sell.
    /// </summary>
    public static TheoryData<string, Action<ProfileWorld>> OwnedAlready => new()
    {
        { "hero", w => w.Save.UnlockHero(HERO_TYPE.FIRST_HERO, null) },
        { "hero without a definition", w => w.Save.UnlockHero(HERO_TYPE.NOT_A_HERO, null) },
        { "skin", w => { w.Record.skinsUnlocked.Add(SKIN_TYPE.FIRST_1); w.Save.UnlockSkin(HERO_TYPE.FIRST_HERO, SKIN_TYPE.FIRST_1, null); } },
        { "editor", w => { w.Record.levelEditorUnlocked = true; w.Save.UnlockMapEditor(null); } },
    };

    [Theory]
    [MemberData(nameof(OwnedAlready))]
    public void Buying_what_is_owned_already_costs_nothing(string what, Action<ProfileWorld> buy)
    {
        using var menu = new ProfileWorld();
        menu.Save.AddCoins(1000, true);
        var heroes = menu.Record.heroList.Count;

        buy(menu);

        Assert.True(menu.Record.coins == 1000, what);
        Assert.Equal(heroes, menu.Record.heroList.Count);
        // These refusals are silent, unlike a lack of coins, which shows a popup.
        Assert.Null(menu.Shown);
    }

    [Fact]
    public void A_hero_and_a_skin_are_paid_for_once_and_too_few_coins_refuse_with_the_popup()
    {
        using var menu = new ProfileWorld();
        var answers = new List<bool>();
        // The hero takes 200 of the 230 coins. The second attempt is refused because the hero is
        // owned, and the skin because 30 coins do not cover it.
        menu.Save.AddCoins(230, true);

        menu.Save.UnlockHero(HERO_TYPE.SECOND_HERO, answers.Add);
        menu.Save.UnlockHero(HERO_TYPE.SECOND_HERO, answers.Add);
        menu.Save.UnlockSkin(HERO_TYPE.FIRST_HERO, SKIN_TYPE.FIRST_1, answers.Add);
        Assert.Equal("Not enough coins.", menu.Shown);

        Assert.Equal([true, false, false], answers);
        var stored = menu.Stored();
        Assert.Equal(30, stored.coins);
        Assert.Equal([HERO_TYPE.FIRST_HERO, HERO_TYPE.SECOND_HERO], stored.heroList);
        // Buying a hero also adds its entry to the skin list, while the refused skin leaves the
        // list of unlocked skins empty.
        Assert.Equal([HERO_TYPE.FIRST_HERO, HERO_TYPE.SECOND_HERO], stored.skinList.Select(s => s.heroID));
        Assert.Empty(stored.skinsUnlocked);
    }

    [Fact]
    public void A_card_is_drawn_from_the_shop_cards_not_owned_whatever_the_stored_list_holds_and_the_boss_card_is_never_sold()
    {
        // The draw depends on the seed, so several are tried; the result must be the same for each
        // because just one card is left to sell.
        for (var seed = 1; seed <= 12; seed++)
        {
            using var menu = new ProfileWorld(seed: seed);
            menu.Record.ultimateList.Clear();
            // An undefined value and duplicates make the length of the list useless as a count of
            // owned cards, so ownership has to be judged card by card.
            menu.Record.ultimateList.AddRange([(ULTIMATE_ABILITY_TYPE)77, ULTIMATE_ABILITY_TYPE.DAMAGE_EVERYONE, ULTIMATE_ABILITY_TYPE.DAMAGE_EVERYONE]);
            menu.Record.ultimateList.AddRange(Enum.GetValues<ULTIMATE_ABILITY_TYPE>()
                .Where(t => t is not (ULTIMATE_ABILITY_TYPE.EXTRA_TOWER_ATTACK_RANGE or ULTIMATE_ABILITY_TYPE.BOSS_DAMAGE)));
            menu.Save.AddCoins(200, false);
            HeroUltimateAbilityBase? drawn = null;

            menu.Save.UnlockCard(c => drawn = c);
            Assert.Equal(ULTIMATE_ABILITY_TYPE.EXTRA_TOWER_ATTACK_RANGE, drawn!.abilityType);
            Assert.Equal(100, menu.Stored().coins);

            // If this callback ran it would clear drawn, so the later null check proves that it
            // was not called. The 100 coins left equal the price, so the refusal comes from having
            // every card and not from the purse.
            menu.Save.UnlockCard(c => drawn = null);
            Assert.Equal("YOU HAVE ALL THE ABILITIES", menu.Shown);
            Assert.NotNull(drawn);
            Assert.Equal(100, menu.Record.coins);
            Assert.DoesNotContain(ULTIMATE_ABILITY_TYPE.BOSS_DAMAGE, menu.Record.ultimateList);
        }
    }

    [Fact]
    public void Too_few_coins_for_a_card_says_so_even_when_every_card_is_owned()
    {
        using var menu = new ProfileWorld();
        menu.Record.ultimateList.AddRange(Enum.GetValues<ULTIMATE_ABILITY_TYPE>());
        // One coin short of the price of 100. Both reasons to refuse apply, and the message shows
        // that coins are checked before ownership.
        menu.Save.AddCoins(99, false);
        menu.Save.UnlockCard(null);
        Assert.Equal("Not enough coins.", menu.Shown);
    }

    [Fact]
    public void Level_starts_are_counted_per_difficulty_hero_and_level()
    {
        using var menu = new ProfileWorld();
        menu.Save.SetStatLevelStartData(LevelID.LEVEL_3, 2);
        menu.Save.SetStatLevelStartData(LevelID.LEVEL_3, 2);
        // Difficulty 5 matches none of the three difficulty counters, yet the start still counts
        // for the hero and the level: both reach 3 while the hard count stays at 2.
        menu.Save.SetStatLevelStartData(LevelID.LEVEL_3, 5);

        var stats = menu.Stored().statistics;
        Assert.Equal(2, stats.hardCount);
        Assert.Equal(3, stats.heroList.Single(h => h.id == HERO_TYPE.FIRST_HERO).counter);
        var level = stats.levelList.Single();
        Assert.Equal((3, 0, 0, 2), (level.counter, level.easyCount, level.mediumCount, level.hardCount));
    }

    [Fact]
    public void Settings_are_saved_only_when_they_change()
    {
        using var menu = new ProfileWorld();
        // The coins act as a marker: they are changed in memory only, so 999 appears in the stored
        // record as soon as anything saves it.
        menu.Record.coins = 999;

        // These three set values the record already holds, so no save may follow.
        menu.Save.SetQuality(menu.Record.qualitySettings);
        menu.Save.SetMusicVolume(1f);
        menu.Save.SetAutoStart(false);
        Assert.Equal(0, menu.Stored().coins);

        menu.Save.SetShowLife(true);
        Assert.Equal(999, menu.Stored().coins);
    }

    [Fact]
    public void Achievements_pay_once_and_hammer_packs_are_refused_without_the_coins()
    {
        using var menu = new ProfileWorld();
        menu.Save.AddAchievement(ACHIEVEMENT_TYPES.COMPLETE_ONE_LEVEL, 50);
        menu.Save.AddAchievement(ACHIEVEMENT_TYPES.COMPLETE_ONE_LEVEL, 50);
        menu.Save.SetGoldData(new ItemManagerHelper.Data { price = 40, rewardCount = 3 });
        menu.Save.SetDiamondData(new ItemManagerHelper.Data { price = 40, rewardCount = 1 });

        var stored = menu.Stored();
        // The achievement pays 50 once and the gold pack takes 40. The 10 left do not cover the
        // diamond pack; a second payout would have paid for both packs and left 20.
        Assert.Equal(10, stored.coins);
        Assert.Equal((3, 0), (stored.itemsData.goldHammerCount, stored.itemsData.diamondHammerCount));
        Assert.Equal("Not enough coins.", menu.Shown);
    }
}
