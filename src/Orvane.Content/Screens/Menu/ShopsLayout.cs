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

    public static SceneObject Hammers(ItemManagerHelper.Data[] offers)
    {
        var helper = new ItemManagerHelper { items = offers };
        var rows = new SceneObject[offers.Length];
        for (var i = 0; i < offers.Length; i++)
        {
            var title = Text("title", "", out var titleLabel, TextStyle.Body, Align.Left).Height(34);
            var desc = Text("desc", "", out var descLabel, TextStyle.Hint, Align.Left).Height(28);
            var owned = Row("owned", Space.XS, Loc("Text", "KEY_OWNED", TextStyle.Hint, Align.Left).Size(150, 26), Text("count", "0", out var countLabel, TextStyle.Body, Align.Left).Size(60, 26)).Aligned(Align.Center).Height(26);
            var price = Counter(Icons.Coin, out var priceLabel, "0", "price");
            var row = new ItemManagerRow { titleText = titleLabel, descText = descLabel, priceText = priceLabel, countText = countLabel };
            var buy = LocButton($"hammer-buy-{i}", "KEY_BUY", row.Purchase, ButtonKind.Secondary).Size(180, Theme.ButtonHeight);
            var o = RowCard($"hammer-offer-{i}", 104, Space.M, Icon(offers[i].IsGold ? GoldHammer : DiamondHammer, 64), Column("texts", 0, title, desc, owned).FitContent(width: false, height: true).Flexible(), price, buy);
            o.AddComponent(row);
            offers[i].row = row;
            rows[i] = o;
        }

        var list = List("hammer-list", out _, Space.S, rows).Flexible();
        var modal = Modal("hammers", "KEY_HAMMER_SHOP", 860, 540, null, Body("hammers-body", Space.S, Loc("hammer-hint", "KEY_HAMMER_HINT", TextStyle.Hint).Height(30), list));
        modal.AddComponent(helper);
        return modal;
    }

    public static SceneObject Perks(PerkManagerHelper.Data[] offers, out PerkManagerHelper shop)
    {
        var helper = new PerkManagerHelper { datas = offers };
        var rows = new SceneObject[offers.Length];
        for (var i = 0; i < offers.Length; i++)
        {
            var title = Text("title", "", out var titleLabel, TextStyle.Body, Align.Left).Height(34);
            // The perk's bought levels sit under its icon, in the same place on every row.
            var steps = Text("steps", "", out var stepsLabel, TextStyle.Bold).Size(72, 28);
            var badge = Column("badge", 0, Icon(Icons.Upgrade, 52), steps).Aligned(Align.Center).Width(72);
            var desc = Text("desc", "", out var descLabel, TextStyle.Hint, Align.Left).Height(44);
            var price = Counter(Icons.Coin, out var priceLabel, "0", "price");
            var item = new PerkItemHelper { titleText = titleLabel, descText = descLabel, priceText = priceLabel, priceObj = price, stepsText = stepsLabel };
            var buy = LocButton($"perk-buy-{i}", "KEY_BUY", item.Purchase, ButtonKind.Secondary).Size(180, Theme.ButtonHeight);
            item.buyButton = buy.GetComponent<Button>();
            var collected = Row("collected", Space.XS, Icon(Icons.Check, 32), Loc("Text", "KEY_ALL_BOUGHT", TextStyle.Body, Align.Left).Size(160, 34)).Aligned(Align.Center).Height(40).Hidden();
            var locked = Row("level-locked", Space.XS, Icon(Icons.Lock, 32), Text("Text", "", out var lockLabel, TextStyle.Body, Align.Left).Size(160, 34)).Aligned(Align.Center).Height(40).Hidden();
            lockLabel.SceneObject.AddComponent(new UnlockLevelText { level = offers[i].levelMinimum });
            item.collected = collected;
            item.levelLocked = locked;
            var marks = Column("marks", 0, collected, locked).Width(200);
            var o = RowCard($"perk-offer-{i}", 104, Space.M, badge, Column("texts", 0, title, desc).FitContent(width: false, height: true).Flexible(), marks, price, buy);
            o.AddComponent(item);
            offers[i].perkItem = item;
            rows[i] = o;
        }

        var list = List("perk-list", out _, Space.S, rows).Flexible();
        var modal = Modal("perks", "KEY_PERK_SHOP", 1040, 540, null, Body("perks-body", Space.S, Loc("perk-hint", "KEY_PERK_HINT", TextStyle.Hint).Height(30), list));
        shop = modal.AddComponent(helper);
        return modal;
    }

    /// <summary>"Unlocks at level 3" in the player's language.</summary>
    private sealed class UnlockLevelText : Game.Profile.Localization.DictionaryComponent
    {
        public int level;

        public override void UpdateText() =>
            SceneObject.GetComponent<Label>()!.Text = MenuText.Get("KEY_UNLOCKS_AT_LEVEL", "Unlocks at level [0]").Replace("[0]", level.ToString(Formats.Culture), StringComparison.Ordinal);

        protected override void OnEnabled() => UpdateText();
    }

    private static Picture Tinted(string name, string head, string rim) => Picture.Svg(name, $"""
        <svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 48 48'>
          <rect x='21' y='16' width='7' height='28' rx='3' transform='rotate(35 24 24)' fill='#A8743F' stroke='#3B2A1A' stroke-width='3'/>
          <rect x='10' y='8' width='26' height='12' rx='3' transform='rotate(35 24 24)' fill='{head}' stroke='#3B2A1A' stroke-width='3'/>
          <rect x='13' y='10' width='8' height='3' rx='1.5' transform='rotate(35 24 24)' fill='#FFFFFF' fill-opacity='0.7'/>
          <rect x='10' y='17' width='26' height='3' transform='rotate(35 24 24)' fill='{rim}'/>
        </svg>
        """);
}
