using Orvane.Content.Screens.Kit;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Profile.Menus;
using static Orvane.Content.Screens.Kit.Ui;
using static Orvane.Content.Screens.Menu.MenuKit;

namespace Orvane.Content.Screens.Menu;

/// <summary>The deck of owned ultimate cards and the draw of a new one.</summary>
public static class DeckLayout
{
    public static SceneObject Build()
    {
        DeckManager? deck = null;
        var deckTab = Tab("deck-tab-mine", "KEY_MY_DECK", Icons.Cards, () => deck!.SetMyCardScreen()).Size(260, Theme.ButtonHeight);
        var drawTab = Tab("deck-tab-draw", "KEY_DRAW_CARD", Icons.Plus, () => deck!.SetNewCardScreen()).Size(260, Theme.ButtonHeight);
        var tabs = Row("deck-tabs", Space.M, deckTab, drawTab, Spacer()).Aligned(Align.Center).Height(Theme.ButtonHeight);

        var cardTitle = Text("card-title", "", out var titleLabel, TextStyle.Body, Align.Left).Height(34);
        var cardDesc = Text("card-desc", "", out var descLabel, TextStyle.Hint, Align.Left).Height(36);
        var cardImage = Icon(Icons.Cards, 64, "card-image");
        var template = RowCard("deck-card", 84, Space.M, cardImage, Column("texts", 0, cardTitle, cardDesc).FitContent(width: false, height: true).Flexible()).Hidden();
        template.AddComponent(new MenuCardItem { titleText = titleLabel, descText = descLabel, image = cardImage.GetComponent<UiImage>() });
        var mine = List("deck-list", out _, Space.S, template).Flexible();

        var newImage = Icon(Icons.Cards, 96, "new-card-image");
        var newTitle = Text("new-card-title", "", out var newTitleLabel, TextStyle.Title).Height(44);
        var newDesc = Text("new-card-desc", "", out var newDescLabel, TextStyle.Body).Height(44);
        var newCard = Column("new-card", Space.XS, Row("new-card-top", 0, Spacer(), newImage, Spacer()).Height(100), newTitle, newDesc).Hidden();
        var price = Counter(Icons.Coin, out var priceLabel, "100", "draw-price");
        var draw = LocButton("deck-draw", "KEY_DRAW", () => deck!.UnlockNewCard(), ButtonKind.Secondary, Icons.Cards).Size(260, Theme.ButtonHeight);
        var drawView = Column("deck-draw-view", Space.M,
                Loc("draw-hint", "KEY_DRAW_HINT", TextStyle.Body).Height(44),
                // The drawn card's place is kept while it is hidden, so the draw button stays where it is.
                Node("new-card-slot", newCard.Fill()).Flexible(),
                Row("draw-actions", Space.M, Spacer(), price, draw, Spacer()).Aligned(Align.Center).Height(Theme.ButtonHeight))
            .Flexible().Hidden();

        var body = Body("deck-body", Space.S, tabs, Node("deck-views", mine.Fill(), drawView.Fill()).Flexible());
        var modal = Modal("deck", "KEY_DECK", 820, 620, null, body);
        deck = modal.AddComponent(new DeckManager
        {
            myDeskObj = mine,
            rollCardObj = drawView,
            myDeskButton = deckTab.GetComponent<UiImage>(),
            rollButton = drawTab.GetComponent<UiImage>(),
            normalSprite = TabOff,
            selectedSprite = TabOn,
            cardPrefab = template,
            newCard = newCard,
            title = newTitleLabel,
            desc = newDescLabel,
            rollImg = newImage.GetComponent<UiImage>(),
            priceText = priceLabel,
        });
        return modal;
    }
}
