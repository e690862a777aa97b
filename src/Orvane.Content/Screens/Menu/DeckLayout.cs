/*
 * Builds the deck window as a tree of scene objects and hands the finished parts to a DeckManager,
 * whose methods the tabs and the draw button call. The window holds two views laid over each
 * other, the list of owned cards and the draw view, and starts on the list. The manager is added
 * last because its fields take widgets that must exist first. A small component watches the drawn
 * card on each frame and hides the card back while that card is showing.
 */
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
        // The handlers below capture this variable rather than its present value, so they find the
        // manager assigned near the end of Build. None of them may run before that assignment,
        // because the null-forgiving mark does no check.
        DeckManager? deck = null;
        var deckTab = Tab("deck-tab-mine", "KEY_MY_DECK", Icons.Cards, () => deck!.SetMyCardScreen()).Size(260, Theme.ButtonHeight);
        var drawTab = Tab("deck-tab-draw", "KEY_DRAW_CARD", Icons.Plus, () => deck!.SetNewCardScreen()).Size(260, Theme.ButtonHeight);
        var tabs = Row("deck-tabs", Space.M, deckTab, drawTab, Spacer()).Aligned(Align.Center).Height(Theme.ButtonHeight);

        var cardTitle = Text("card-title", "", out var titleLabel, TextStyle.Body, Align.Left).Height(34);
        var cardDesc = Text("card-desc", "", out var descLabel, TextStyle.Hint, Align.Left).Height(36);
        var cardImage = Icon(Icons.Cards, 64, "card-image");
        var template = RowCard("deck-card", 84, Space.M, cardImage, Column("texts", 0, cardTitle, cardDesc).FitContent(width: false, height: true).Flexible()).Hidden();
        // The item must point at the labels and picture of this same row, since the row is given
        // to the manager as its cardPrefab. The row stays hidden because it is a pattern and holds
        // no card of its own.
        template.AddComponent(new MenuCardItem { titleText = titleLabel, descText = descLabel, image = cardImage.GetComponent<UiImage>() });
        var mine = List("deck-list", out _, Space.S, template).Flexible();

        var newImage = Icon(Icons.Cards, 96, "new-card-image");
        var newTitle = Text("new-card-title", "", out var newTitleLabel, TextStyle.Title).Height(44);
        var newDesc = Text("new-card-desc", "", out var newDescLabel, TextStyle.Body).Height(44);
        var newCard = Column("new-card", Space.XS, Row("new-card-top", 0, Spacer(), newImage, Spacer()).Height(100), newTitle, newDesc).Hidden();
        var back = Icon(CardBack, 184, "card-back");
        var price = Counter(Icons.Coin, out var priceLabel, "100", "draw-price");
        var draw = LocButton("deck-draw", "KEY_DRAW", () => deck!.UnlockNewCard(), ButtonKind.Secondary, Icons.Cards).Size(260, Theme.ButtonHeight);
        // Starts hidden while the list starts shown, so the two views do not overlap when the
        // window first opens.
        var drawView = Column("deck-draw-view", Space.M,
                Loc("draw-hint", "KEY_DRAW_HINT", TextStyle.Body).Height(44),
                // The drawn card's place is kept while it is hidden, so the draw button stays where it is.
                Node("new-card-slot", back, newCard.Fill()).Flexible().With<FaceDownUntilDrawn>(f => (f.back, f.drawn) = (back, newCard)),
                Row("draw-actions", Space.M, Spacer(), price, draw, Spacer()).Aligned(Align.Center).Height(Theme.ButtonHeight))
            .Flexible().Hidden();

        // Both views fill the same node and take no separate space, so whatever shows one has to
        // hide the other.
        var body = Body("deck-body", Space.S, tabs, Node("deck-views", mine.Fill(), drawView.Fill()).Flexible());
        var modal = Modal("deck", "KEY_DECK", 820, 576, null, body);
        // This assignment is what makes the three handlers above work. The images passed for the
        // tabs are those of the tab buttons themselves, and TabOn and TabOff are the pictures for
        // their two states.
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

    /// <summary>The back of a card: what lies where the drawn card will show.</summary>
    private static readonly Picture CardBack = Picture.Svg("card-back", """
        <svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 96 132'>
          <rect x='4' y='6' width='88' height='122' rx='12' fill='#3B2A1A' fill-opacity='0.3'/>
          <rect x='4' y='3' width='88' height='122' rx='12' fill='#7A6CF0' stroke='#3B2A1A' stroke-width='4'/>
          <rect x='13' y='12' width='70' height='104' rx='7' fill='none' stroke='#FFC83D' stroke-width='3'/>
          <path d='M48 34 L54 52 L72 52 L57.5 62.5 L63 80 L48 69.5 L33 80 L38.5 62.5 L24 52 L42 52 Z' fill='#FFC83D' stroke='#3B2A1A' stroke-width='3' stroke-linejoin='round'/>
          <circle cx='48' cy='98' r='5' fill='#FFC83D'/>
          <path d='M16 20 L80 20' stroke='#FFFFFF' stroke-opacity='0.25' stroke-width='3' stroke-linecap='round'/>
        </svg>
        """);

    /// <summary>Shows the card's back until a drawn card takes its place.</summary>
    private sealed class FaceDownUntilDrawn : Component
    {
        /// <summary>
        /// Both are set by Build through With. If back is null the component does nothing, and if
        /// drawn is null it counts as not yet drawn.
        /// </summary>
        public SceneObject? back;
        public SceneObject? drawn;

        protected override void OnFrame()
        {
            // The pattern is false for a null card as well as for an inactive one, so the back
            // shows in both cases.
            var face = drawn is { ActiveSelf: true };
            // The two must be opposites, so equal values mean a change is due. When a card
            // appears, face is true and the back is still active, so the back is switched off. On
            // the next frame the values differ and SetActive is not called again.
            if (back is not null && back.ActiveSelf == face)
            {
                back.SetActive(!face);
            }
        }
    }
}
