/*
 * Builds the hammer shop and the perk shop, each a modal with a hint above a list of offers. For
 * each offer a row component receives the labels and supplies the buy button's handler, and is
 * then written back into the caller's offer array. The shop's helper holds that same array, which
 * is how it reaches the rows. Helpers are attached after all rows are linked. Titles, prices and
 * counts are placeholders here, to be filled by the components.
 */
using Orvane.Content.Screens.Kit;
using Orvane.Engine.Drawing;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Profile.Menus;
using static Orvane.Content.Screens.Kit.Ui;
using static Orvane.Content.Screens.Menu.MenuKit;

namespace Orvane.Content.Screens.Menu;

/// <summary>The hammer shop and the perk shop: one row per offer.</summary>
public static class ShopsLayout
{
    public static readonly Picture GoldHammer = Tinted("hammer-gold", "#FFC83D", "#D99A1E");
    public static readonly Picture DiamondHammer = Tinted("hammer-diamond", "#7FE3F2", "#1E7F96");

    /// <summary>The height of an offer's row: four rows fit the card without scrolling.</summary>
    private const float OfferHeight = 82;

    /// <summary>
    /// Changes the array it is given: each entry's row is set to the component built for it.
    /// Passing the same array to a second call would leave its entries pointing at the newer rows.
    /// </summary>
    public static SceneObject Hammers(ItemManagerHelper.Data[] offers)
    {
        var helper = new ItemManagerHelper { items = offers };
        var rows = new SceneObject[offers.Length];
        for (var i = 0; i < offers.Length; i++)
        {
            var title = Text("title", "", out var titleLabel, TextStyle.Body, Align.Left).Height(32);
            var desc = Description(out var descLabel, 28);
            // How many the player holds, as a small stat of its own between the offer and its price.
            var ownedCaption = Loc("Text", "KEY_OWNED", TextStyle.Hint).Height(24);
            ownedCaption.GetComponent<Label>()!.FontSize = Theme.Font.Small;
            var owned = Column("owned", 0, ownedCaption, Text("count", "0", out var countLabel, TextStyle.Body).Height(30)).Size(130, 54);
            var price = Counter(Icons.Coin, out var priceLabel, "0", "price");
            // Made before the button because the button's handler is this object's Purchase
            // method. It gathers the labels created just above, so they have to come first.
            var row = new ItemManagerRow { titleText = titleLabel, descText = descLabel, priceText = priceLabel, countText = countLabel };
            var buy = LocButton($"hammer-buy-{i}", "KEY_BUY", row.Purchase, ButtonKind.Secondary).Size(170, Theme.ButtonHeight);
            // The icon depends only on IsGold: a false value gives the diamond hammer. The texts
            // column is the flexible one and takes the width left by the fixed parts.
            var o = RowCard($"hammer-offer-{i}", OfferHeight, Space.M, Icon(offers[i].IsGold ? GoldHammer : DiamondHammer, 60), Column("texts", 0, title, desc).FitContent(width: false, height: true).Flexible(), owned, price, buy);
            o.AddComponent(row);
            // Links the offer to its row, which the helper reaches through the shared array.
            offers[i].row = row;
            rows[i] = o;
        }

        // The card is named "hammers" while its list and hint use "hammer", giving the object
        // names "hammers-body" and "hammer-list".
        var modal = Shop("hammers", "hammer", "KEY_HAMMER_SHOP", "KEY_HAMMER_HINT", 900, rows);
        modal.AddComponent(helper);
        return modal;
    }

    /// <summary>
    /// Follows the same path as Hammers, with more states in each row: steps bought, all bought, or
    /// locked by level. The helper is also handed out, so the caller can reach the shop after it is
    /// built.
    /// </summary>
    public static SceneObject Perks(PerkManagerHelper.Data[] offers, out PerkManagerHelper shop)
    {
        var helper = new PerkManagerHelper { datas = offers };
        var rows = new SceneObject[offers.Length];
        for (var i = 0; i < offers.Length; i++)
        {
            var title = Text("title", "", out var titleLabel, TextStyle.Body, Align.Left).Height(30);
            // The perk's bought levels sit under its icon, in the same place on every row.
            var steps = Text("steps", "", out var stepsLabel, TextStyle.Bold).Size(72, 24);
            var badge = Column("badge", 0, Icon(Icons.Upgrade, 42), steps).Aligned(Align.Center).Size(72, 66);
            var desc = Description(out var descLabel, 40);
            var price = Counter(Icons.Coin, out var priceLabel, "0", "price");
            // The item and its button need each other. The item is made first so that its Purchase
            // can be the handler, and buyButton is filled in once the button exists.
            var item = new PerkItemHelper { titleText = titleLabel, descText = descLabel, priceText = priceLabel, priceObj = price, stepsText = stepsLabel };
            var buy = LocButton($"perk-buy-{i}", "KEY_BUY", item.Purchase, ButtonKind.Secondary).Size(170, Theme.ButtonHeight);
            item.buyButton = buy.GetComponent<Button>();
            // This mark and the lock below both start hidden, and the item receives both in order
            // to show them.
            var collected = Row("collected", Space.XS, Icon(Icons.Check, 32), Loc("Text", "KEY_ALL_BOUGHT", TextStyle.Body, Align.Left).Size(160, 34)).Aligned(Align.Center).Height(40).Hidden();
            var locked = Row("level-locked", Space.XS, Icon(Icons.Lock, 32), Text("Text", "", out var lockLabel, TextStyle.Body, Align.Left).Size(160, 34)).Aligned(Align.Center).Height(40).Hidden();
            // The level is copied from the offer at build time, so a later change to levelMinimum
            // does not reach this text.
            lockLabel.SceneObject.AddComponent(new UnlockLevelText { level = offers[i].levelMinimum });
            item.collected = collected;
            item.levelLocked = locked;
            // The mark stands level with the row's middle, beside the button it explains.
            var marks = Column("marks", 0, collected, locked).Size(200, 40);
            var o = RowCard($"perk-offer-{i}", OfferHeight, Space.M, badge, Column("texts", 0, title, desc).FitContent(width: false, height: true).Flexible(), marks, price, buy);
            o.AddComponent(item);
            // Must happen for each offer before the helper is attached below, as the helper finds
            // its rows through this array.
            offers[i].perkItem = item;
            rows[i] = o;
        }

        var modal = Shop("perks", "perk", "KEY_PERK_SHOP", "KEY_PERK_HINT", 1060, rows);
        shop = modal.AddComponent(helper);
        return modal;
    }

    /// <summary>An offer's description: small, in ink a shade softer than its title, on up to two lines.</summary>
    private static SceneObject Description(out Label label, float height)
    {
        // The height is the caller's choice: hammer rows pass 28 and perk rows 40, the latter
        // leaving more room for a wrapped text.
        var desc = Text("desc", "", out label, TextStyle.Body, Align.Left).Height(height);
        label.FontSize = Theme.Font.Small;
        label.Color = Theme.Ink.WithAlpha(0.78f);
        return desc;
    }

    /// <summary>A shop's card: its hint over the list of its offers.</summary>
    private static SceneObject Shop(string name, string item, string titleKey, string hintKey, float width, SceneObject[] rows)
    {
        // Both shops share this frame and its height of 576; only the width differs, 900 for
        // hammers and 1060 for perks. The list is flexible, so it takes what the 28-high hint
        // leaves.
        var list = List($"{item}-list", out _, Space.S, rows).Flexible();
        return Modal(name, titleKey, width, 576, null, Body($"{name}-body", Space.S, Loc($"{item}-hint", hintKey, TextStyle.Hint).Height(28), list));
    }

    /// <summary>"Unlocks at level 3" in the player's language.</summary>
    private sealed class UnlockLevelText : Game.Profile.Localization.DictionaryComponent
    {
        public int level;

        /// <summary>
        /// Puts the level in place of "[0]", so level 3 turns "Unlocks at level [0]" into "Unlocks
        /// at level 3". A translation has to keep "[0]" exactly, because Replace leaves a text
        /// without it unchanged and the number would be missing.
        /// </summary>
        public override void UpdateText() =>
            SceneObject.GetComponent<Label>()!.Text = MenuText.Get("KEY_UNLOCKS_AT_LEVEL", "Unlocks at level [0]").Replace("[0]", level.ToString(Formats.Culture), StringComparison.Ordinal);

        /// <summary>
        /// The label is created empty, so the text is written on enabling and does not wait for a
        /// change of language.
        /// </summary>
        protected override void OnEnabled() => UpdateText();
    }

    /// <summary>
    /// All four shapes turn by 35 degrees about (24, 24), the middle of the box, so they keep their
    /// places relative to one another. SVG paints in order: the head covers the handle's end, and
    /// the rim, from 17 to 20, lies over the head's lower edge. A shape added or moved needs the
    /// same transform.
    /// </summary>
    private static Picture Tinted(string name, string head, string rim) => Picture.Svg(name, $"""
        <svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 48 48'>
          <rect x='21' y='16' width='7' height='28' rx='3' transform='rotate(35 24 24)' fill='#A8743F' stroke='#3B2A1A' stroke-width='3'/>
          <rect x='10' y='8' width='26' height='12' rx='3' transform='rotate(35 24 24)' fill='{head}' stroke='#3B2A1A' stroke-width='3'/>
          <rect x='13' y='10' width='8' height='3' rx='1.5' transform='rotate(35 24 24)' fill='#FFFFFF' fill-opacity='0.7'/>
          <rect x='10' y='17' width='26' height='3' transform='rotate(35 24 24)' fill='{rim}'/>
        </svg>
        """);
}
