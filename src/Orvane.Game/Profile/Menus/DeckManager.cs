/*
 * Runs a menu with two panels that are never shown together: the deck list and the draw of a new
 * card. Enabling it writes the unlock price, hides the card drawn earlier and opens the deck,
 * which rebuilds its rows from the save manager. A draw goes to the save manager with a callback
 * that fills the drawn card's panel. The list itself changes only through Refresh, which opening
 * the deck panel calls.
 */
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Profile.Catalog;
using Orvane.Game.Profile.Storage;

namespace Orvane.Game.Profile.Menus;

/// <summary>The ultimate cards of the menu: the deck of owned cards, and the draw of a random card not yet owned.</summary>
public sealed class DeckManager : Component
{
    public SceneObject? myDeskObj;
    public SceneObject? rollCardObj;
    public UiImage? myDeskButton;
    public UiImage? rollButton;
    public Picture? normalSprite;
    public Picture? selectedSprite;
    public SceneObject? cardPrefab;
    public SceneObject? newCard;
    public Label? title;
    public Label? desc;
    public UiImage? rollImg;
    public Label? priceText;
    public List<SceneObject> myCardsList = [];

    protected override void OnEnable()
    {
        priceText?.Text = (SaveManager.Instance?.unlockDeckPrice ?? 0).ToString(Formats.Culture);
        newCard?.SetActive(false);
        SetMyCardScreen();
    }

    public void SetMyCardScreen()
    {
        myDeskObj?.SetActive(true);
        rollCardObj?.SetActive(false);
        myDeskButton?.Picture = selectedSprite;
        rollButton?.Picture = normalSprite;
        Refresh();
    }

    public void SetNewCardScreen()
    {
        rollCardObj?.SetActive(true);
        myDeskObj?.SetActive(false);
        rollButton?.Picture = selectedSprite;
        myDeskButton?.Picture = normalSprite;
    }

    public void Refresh()
    {
        // Clearing comes before the checks, so a missing template or save manager leaves an empty
        // list and not outdated rows.
        ListRows.Clear(World!, myCardsList);
        if (cardPrefab is null || SaveManager.Instance is not { } save)
        {
            return;
        }

        foreach (var card in save.GetPurchasedUltimateAbilities())
        {
            // The count is read before the row is added, so the first row is number 0 and the next
            // 1.
            var row = ListRows.Make(World!, cardPrefab, myCardsList.Count);
            myCardsList.Add(row);
            row.GetComponent<MenuCardItem>()?.Initialize(card);
        }
    }

    public void UnlockNewCard() => SaveManager.Instance?.UnlockCard(card =>
    {
        newCard?.SetActive(true);
        // The card's own text serves as both key and fallback, so a text missing from the language
        // table is shown as it stands.
        title?.Text = MenuText.Get(card.Title, card.Title);
        desc?.Text = MenuText.Get(card.Description, card.Description);
        rollImg?.Picture = card.sprite;
    });
}

/// <summary>One card of the deck list: its title, description and picture.</summary>
public sealed class MenuCardItem : Component
{
    public Label? titleText;
    public Label? descText;
    public UiImage? image;

    public void Initialize(HeroUltimateAbilityBase card)
    {
        titleText?.Text = MenuText.Get(card.Title, card.Title);
        descText?.Text = MenuText.Get(card.Description, card.Description);
        image?.Picture = card.sprite;
    }
}
