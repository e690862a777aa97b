using Orvane.Engine;
using Orvane.Engine.Scenes;
using Orvane.Game.Core;
using Orvane.Game.Profile.Catalog;
using Orvane.Game.Profile.Flow;

namespace Orvane.Game.Powers;

/// <summary>
/// The level-start choice of the battle's ultimate card from up to three owned cards, and the card changer
/// that a broken environment object may open, offering an owned card of another kind.
/// </summary>
public sealed class CardChoice : SingletonBase<CardChoice>
{
    public bool isBossLevel;

    /// <summary>The choice popup and the changer popup; shown and hidden as objects.</summary>
    public SceneObject? popupHelper;
    public CardItem? cardPrefab;
    public SceneObject? changePopup;
    public CardItem? newCard;
    public CardItem? oldCard;
    public List<HeroUltimateAbilityBase> selectedCardList = [];
    public List<HeroUltimateAbilityBase> allPurchasedCardList = [];
    public HeroUltimateAbilityBase? currentlySelected;
    public HeroUltimateAbilityBase? newPossibleChangeAbility;

    /// <summary>The card views made for this level's offer, in the order drawn.</summary>
    public List<CardItem> offeredViews = [];

    /// <summary>A popup opened (true) or closed (false): the choice popup, then the changer.</summary>
    public static event Action<bool>? onChoiceShownE;

    public static event Action<bool>? onChangerShownE;

    public CardChoice() => dontDestroyOnLoad = false;

    public bool ChoiceOpen { get; private set; }

    public bool ChangerOpen { get; private set; }

    protected override void OnStart()
    {
        if (Instance != this)
        {
            return;
        }

        changePopup?.SetActive(false);
        if (isBossLevel)
        {
            // The boss level's card is the one the bridge already holds.
            currentlySelected = SinglePlayerManagerCommunication.Instance?.currentUltimateAbility;
            EnergyManager.Instance?.Initialize();
            return;
        }

        ChoiceThreeCard();
    }

    public void ChoiceThreeCard()
    {
        allPurchasedCardList = [.. SinglePlayerManagerCommunication.Instance?.GetPurchasedUltimateAbilities() ?? []];
        var pool = new List<HeroUltimateAbilityBase>(allPurchasedCardList);
        selectedCardList.Clear();
        for (var n = 0; n < 3 && pool.Count > 0; n++)
        {
            var i = Orvane.Engine.Geometry.Random.Range(0, pool.Count);
            selectedCardList.Add(pool[i]);
            pool.RemoveAt(i);
        }

        // With no owned card there is nothing to choose: the battle goes on without a card.
        if (selectedCardList.Count == 0)
        {
            Log.Info("No owned card to offer.");
            return;
        }

        foreach (var card in selectedCardList)
        {
            var view = MakeView();
            view?.Initialize(card.Title, card.Description, card.sprite, () => Choose(card));
        }

        ChoiceOpen = true;
        popupHelper?.SetActive(true);
        onChoiceShownE?.Invoke(true);
    }

    private CardItem? MakeView()
    {
        if (cardPrefab is null)
        {
            return null;
        }

        var copy = World!.Instantiate(cardPrefab.SceneObject, cardPrefab.Transform.Parent);
        copy.SetActive(true);
        var view = copy.GetComponent<CardItem>()!;
        offeredViews.Add(view);
        return view;
    }

    public void Choose(HeroUltimateAbilityBase card)
    {
        if (!ChoiceOpen)
        {
            return;
        }

        currentlySelected = card;
        Log.Info($"Card chosen: {card.Title}");
        ChoiceOpen = false;
        popupHelper?.SetActive(false);
        onChoiceShownE?.Invoke(false);
        SinglePlayerManagerCommunication.Instance?.SetCurrentUltimate(card);
        EnergyManager.Instance?.Initialize();
    }

    /// <summary>Offers an owned card of another kind than the current one; with none to offer nothing opens.</summary>
    public void OpenCardChanger()
    {
        if (ChangerOpen || ChoiceOpen)
        {
            return;
        }

        currentlySelected ??= SinglePlayerManagerCommunication.Instance?.currentUltimateAbility;
        if (allPurchasedCardList.Count == 0)
        {
            allPurchasedCardList = [.. SinglePlayerManagerCommunication.Instance?.GetPurchasedUltimateAbilities() ?? []];
        }

        var kind = currentlySelected?.abilityType;
        var count = allPurchasedCardList.Count;
        if (count == 0 || allPurchasedCardList.All(c => c.abilityType == kind))
        {
            Log.Info("No other kind of card to change to.");
            return;
        }

        var i = Orvane.Engine.Geometry.Random.Range(0, count);
        while (allPurchasedCardList[i].abilityType == kind)
        {
            i = (i + 1) % count;
        }

        newPossibleChangeAbility = allPurchasedCardList[i];
        newCard?.Initialize(newPossibleChangeAbility.Title, newPossibleChangeAbility.Description, newPossibleChangeAbility.sprite);
        if (currentlySelected is { } old)
        {
            oldCard?.Initialize(old.Title, old.Description, old.sprite);
        }

        SetChanger(true);
    }

    public void StayWithOld() => CloseChanger();

    /// <summary>The collected energy stays; the levels follow the new card's thresholds.</summary>
    public void ChangeToNewAbility()
    {
        if (!ChangerOpen || newPossibleChangeAbility is not { } card)
        {
            return;
        }

        currentlySelected = card;
        SinglePlayerManagerCommunication.Instance?.SetCurrentUltimate(card);
        EnergyManager.Instance?.Initialize();
        CloseChanger();
    }

    private void CloseChanger()
    {
        if (ChangerOpen)
        {
            SetChanger(false);
        }
    }

    private void SetChanger(bool open)
    {
        ChangerOpen = open;
        changePopup?.SetActive(open);
        onChangerShownE?.Invoke(open);
    }
}
