/*
 * Exercises the offer of ultimate cards at the start of a battle and the later swap to another
 * card. Each test calls Start, which fills the bridge with owned cards, adds an EnergyManager and
 * a CardChoice to one Battle, and runs a frame so that the offer is ready to inspect. A choice
 * then flows from CardChoice to the bridge's current card and on to the thresholds of the energy
 * meter, so the tests read all three. The Battle is shared by the helpers of one test and disposed
 * after it.
 */
using Orvane.Engine.Scenes;
using Orvane.Game.Powers;
using Orvane.Game.Profile.Catalog;
using Orvane.Game.Profile.Flow;
using Orvane.Tests.Game.Fixtures;

namespace Orvane.Tests.Game.Powers;

public sealed class CardChoiceTests : IDisposable
{
    private static readonly ULTIMATE_ABILITY_TYPE[] Kinds =
    [
        ULTIMATE_ABILITY_TYPE.DAMAGE_EVERYONE,
        ULTIMATE_ABILITY_TYPE.EXTRA_MONEY_REWARD,
        ULTIMATE_ABILITY_TYPE.EXTRA_TOWER_ATTACK_DAMAGE,
        ULTIMATE_ABILITY_TYPE.EXTRA_TOWER_ATTACK_RANGE,
        ULTIMATE_ABILITY_TYPE.EXTRA_TOWER_ATTACK_SPEED,
    ];

    private readonly Battle battle = new(money: 100);

    public void Dispose() => battle.Dispose();

    /// <summary>
    /// The three levels lie at one, two and three times the threshold, so a threshold of 4 gives 4,
    /// 8 and 12.
    /// </summary>
    private static HeroUltimateAbilityBase Card(ULTIMATE_ABILITY_TYPE kind, int threshold = 10) =>
        new ULTIMATE_OneTimeUlti { Title = kind.ToString(), abilityType = kind, energyPerLevelNeeded = [threshold, threshold * 2, threshold * 3] };

    /// <summary>A battle whose player owns the given cards, with an energy manager and the choice, started.</summary>
    private (CardChoice Choice, EnergyManager Energy, SinglePlayerManagerCommunication Bridge) Start(bool boss, params HeroUltimateAbilityBase[] owned)
    {
        // The bridge is filled before the managers join the battle; its current card is the first
        // owned one, or null when none is owned.
        var bridge = battle.Bridge(b => (b.purchasedUltimateList, b.currentUltimateAbility) = ([.. owned], owned.Length > 0 ? owned[0] : null));
        var energy = battle.Add(new EnergyManager());
        var view = new SceneObject("Card");
        view.AddComponent<CardItem>();
        var popup = battle.World.Create("Choice");
        var changer = battle.World.Create("Changer");
        battle.World.Add(view, popup.Transform);
        view.SetActive(false);
        var choice = battle.Add(new CardChoice { isBossLevel = boss, popupHelper = popup, changePopup = changer, cardPrefab = view.GetComponent<CardItem>() });
        battle.World.Frame(0.02);
        return (choice, energy, bridge);
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(5, 3)]
    public void The_offer_holds_up_to_three_different_owned_cards(int owned, int offered)
    {
        var (choice, _, _) = Start(false, [.. Kinds.Take(owned).Select(k => Card(k))]);
        Assert.Equal(offered, choice.selectedCardList.Distinct().Count());
        Assert.Equal(offered, choice.offeredViews.Count);
        Assert.True(choice.ChoiceOpen);
    }

    [Fact]
    public void Choosing_a_card_makes_it_the_battle_card_and_starts_the_meter_on_its_thresholds()
    {
        var (choice, energy, bridge) = Start(false, Card(Kinds[0], 10), Card(Kinds[1], 4));
        // View i belongs to card i of selectedCardList. The wanted card is looked up by kind, so
        // the test holds in whatever order the cards are offered.
        choice.offeredViews[choice.selectedCardList.FindIndex(c => c.abilityType == Kinds[1])].OnClick();
        Assert.Equal((Kinds[1], false), (bridge.currentUltimateAbility!.abilityType, choice.ChoiceOpen));
        Assert.Equal((4, 8, 12), (energy.oneThirdFillMax, energy.twoThirdFillMax, energy.threeThirdFillMax));
    }

    [Fact]
    public void The_changer_offers_another_kind_and_a_change_keeps_the_collected_energy()
    {
        // Two cards share Kinds[0], so after one of them is chosen the only card of another kind
        // is Kinds[2].
        var (choice, energy, bridge) = Start(false, Card(Kinds[0], 10), Card(Kinds[0], 12), Card(Kinds[2], 3));
        choice.Choose(choice.selectedCardList.First(c => c.abilityType == Kinds[0]));
        energy.AddEnergy(7);
        // Ten openings must all propose Kinds[2]; a pick that only sometimes skipped the held kind
        // would be caught here.
        for (var i = 0; i < 10; i++)
        {
            choice.OpenCardChanger();
            Assert.True(choice.ChangerOpen);
            Assert.Equal(Kinds[2], choice.newPossibleChangeAbility!.abilityType);
            choice.StayWithOld();
            Assert.False(choice.ChangerOpen);
        }

        choice.OpenCardChanger();
        choice.ChangeToNewAbility();
        // The 7 energy survives the change and is measured against the new thresholds 3, 6 and 9:
        // past 6 but not 9, hence level 2.
        Assert.Equal((Kinds[2], 7, 2), (bridge.currentUltimateAbility!.abilityType, energy.energyMeter, energy.ultimateLevel));
    }

    [Fact]
    public void With_nothing_of_another_kind_the_changer_opens_nothing()
    {
        // The cards differ in thresholds but not in kind, and kind alone decides whether there is
        // something to change to.
        var (choice, _, _) = Start(false, Card(Kinds[0]), Card(Kinds[0], 5));
        choice.Choose(choice.selectedCardList[0]);
        choice.OpenCardChanger();
        Assert.False(choice.ChangerOpen);
        Assert.False(choice.changePopup!.ActiveSelf);
    }

    [Fact]
    public void An_owner_of_no_card_is_offered_nothing_and_nothing_waits_to_be_closed()
    {
        var (choice, energy, _) = Start(false);
        Assert.False(choice.ChoiceOpen);
        Assert.Empty(choice.offeredViews);
        choice.OpenCardChanger();
        Assert.False(choice.ChangerOpen);
        // Without a card, energy is still collected, but using the ability spends none of it.
        energy.AddEnergy(5);
        energy.UltimateAbility();
        Assert.Equal(5, energy.energyMeter);
    }

    [Fact]
    public void A_boss_level_offers_no_choice_and_the_meter_works_with_the_bridge_card()
    {
        // The boss card is owned[0], so Start makes it the bridge's current card. Its thresholds
        // are 5, 10 and 15, and 6 energy passes only the first.
        var boss = Card(ULTIMATE_ABILITY_TYPE.BOSS_DAMAGE, 5);
        var (choice, energy, _) = Start(true, boss, Card(Kinds[1]));
        Assert.False(choice.ChoiceOpen);
        Assert.Same(boss, energy.currentUltimate);
        energy.AddEnergy(6);
        Assert.Equal(1, energy.ultimateLevel);
    }
}
