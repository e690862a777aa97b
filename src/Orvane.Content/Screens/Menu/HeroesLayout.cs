/*
 * Builds the heroes window: rows of hero and skin buttons on the left, the viewed hero with its
 * price and actions on the right, and a hidden info popup over them. Build creates the widgets
 * first, then a HeroesUI that receives them all, including four hidden patterns: a hero button, a
 * skin button, an ability row and a level row. The button handlers reach that HeroesUI through a
 * captured local, so it must be assigned before any press. Choice makes both kinds of picture
 * button and InfoPanel makes the popup with its rows.
 */
using Orvane.Content.Screens.Kit;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Profile.Menus;
using static Orvane.Content.Screens.Kit.Ui;
using static Orvane.Content.Screens.Menu.MenuKit;

namespace Orvane.Content.Screens.Menu;

/// <summary>The heroes and skins shop: hero and skin buttons on the left, the one viewed on the right.</summary>
public static class HeroesLayout
{
    public static SceneObject Build()
    {
        // Captured by the handlers below and by the popup's close action, and null until the
        // HeroesUI is added near the end.
        HeroesUI? ui = null;
        var heroTemplate = Choice("hero-item", out var heroParts).Hidden();
        // Hero and skin buttons look alike but carry different item components, so the component
        // is added here and not inside Choice.
        heroTemplate.AddComponent(new HeroesUIItem { HeroUI = heroParts.Image, lockObject = heroParts.Lock, selectedObject = heroParts.Selected, checkMark = heroParts.Check });
        var skinTemplate = Choice("skin-item", out var skinParts).Hidden();
        skinTemplate.AddComponent(new HeroesUISkinItem { HeroUI = skinParts.Image, lockObject = skinParts.Lock, selectedObject = skinParts.Selected, checkMark = skinParts.Check });
        // Choice buttons are 104 high and their gold frame reaches 4 beyond each side, so 104 + 4
        // + 4 fills the 112 of the row exactly. Change these numbers together.
        var heroes = Row("hero-row", Space.S, heroTemplate).Aligned(Align.Left).Height(112);
        var skins = Row("skin-row", Space.S, skinTemplate).Aligned(Align.Left).Height(112);
        var left = Column("heroes-left", Space.S,
                Loc("heroes-label", "KEY_HEROES", TextStyle.Body, Align.Left).Height(32), heroes,
                Loc("skins-label", "KEY_SKINS", TextStyle.Body, Align.Left).Height(32), skins,
                Text("hero-desc", "", out var descLabel, TextStyle.Body, Align.Left).Flexible())
            .Width(430);

        var picture = Icon(Icons.User, 190, "hero-big");
        var name = Text("hero-name", "", out var nameLabel, TextStyle.Title).Height(52);
        var price = Counter(Icons.Coin, out var priceLabel, "0", "hero-price");
        // The buy button, the choose button and the price are all built here and handed to
        // HeroesUI as separate objects, so each can be shown or hidden by itself.
        var buy = LocButton("hero-buy", "KEY_BUY", () => ui!.Unlock(), ButtonKind.Secondary, Icons.Coin).Size(230, Theme.ButtonHeight);
        var choose = LocButton("hero-choose", "KEY_CHOOSE", () => ui!.Select(), ButtonKind.Primary, Icons.Check).Size(230, Theme.ButtonHeight);
        var info = RoundButton("hero-info", Icons.Search, () => ui!.OpenInfoPopup(), ButtonKind.Wood);
        var actions = Row("hero-actions", Space.M, price, buy, choose, info).Aligned(Align.Center).FitContent();
        var right = Column("heroes-right", Space.S, Row("hero-big-row", 0, Spacer(), picture, Spacer()).Height(196), name, Row("hero-actions-row", 0, Spacer(), actions, Spacer()).Height(Theme.ButtonHeight + 4)).Flexible();

        // The close action is a lambda because ui is still null here; passing the method itself
        // would read ui at once and fail.
        var (infoPopup, abilityRow, levelRow) = InfoPanel(() => ui!.ClosedInfoPopup());
        var body = Split("heroes-body", Space.L, left, right);
        var modal = Modal("heroes", "KEY_HEROES", 1000, 540, null, body, infoPopup);
        // Keeps the popup out of its parent's layout, so that it covers the area by its own Fill
        // instead of taking a slot beside the body.
        infoPopup.AddComponent<LayoutItem>().Ignore = true;
        ui = modal.AddComponent(new HeroesUI
        {
            currentHeroIMG = picture.GetComponent<UiImage>(),
            currentHeroName = nameLabel,
            currentHeroDesc = descLabel,
            currentPrice = priceLabel,
            unlockButton = buy,
            selectButton = choose,
            priceObj = price,
            heroItemPrefab = heroTemplate,
            heroSkinPrefab = skinTemplate,
            infoPopup = infoPopup,
            abilitiesPrefab = abilityRow,
            levelsPrefab = levelRow,
            text = s => MenuText.Get(s, s),
            describeLevel = HeroTexts.Stats,
        });
        return modal;
    }

    /// <summary>
    /// Carries the inner objects of a choice button to the caller, which can then fill either item
    /// component without searching the tree by name.
    /// </summary>
    private sealed record Parts(UiImage Image, SceneObject Lock, SceneObject Selected, SceneObject Check);

    /// <summary>A hero or skin button: its picture, a lock while not owned, a gold frame while viewed, a tick for the one taken into battle.</summary>
    private static SceneObject Choice(string name, out Parts parts)
    {
        var image = Icon(Icons.User, 84, "picture").Anchor(Align.Center, 0, 3);
        // The frame has a clear fill so the picture shows through, and it is no pointer target, so
        // a press on it still reaches the button.
        var selected = Node("viewed").With<UiImage>(i =>
        {
            i.Picture = Engine.Widgets.Picture.Panel(Kit.Styles.Well with { Fill = Engine.Drawing.Colour.Clear, FillBottom = null, BorderWidth = 5, Border = Theme.Gold, Radius = Theme.Radius.M });
            i.PointerTarget = false;
        }).Fill(-4).Hidden();
        var locked = Node("locked", Icon(Icons.Lock, 40, "LockIcon").Anchor(Align.BottomRight, 2, 2)).Fill().Hidden();
        var check = Icon(Icons.Check, 40, "chosen").Anchor(Align.TopRight, -6, -6).Hidden();
        // One style feeds both the picture and the button's looks, so the pressed and hovered
        // states match the button's resting face.
        var style = Kit.Styles.Button(Theme.Sea);
        var o = Node(name, image, selected, locked, check).With<UiImage>(i => i.Picture = Engine.Widgets.Picture.Panel(style)).Size(104, 104);
        o.AddComponent<Button>().Looks = LooksOf(style);
        parts = new Parts(image.GetComponent<UiImage>()!, locked, selected, check);
        return o;
    }

    private static (SceneObject Popup, SceneObject AbilityRow, SceneObject LevelRow) InfoPanel(Action close)
    {
        // Makes one hidden two-column row with an InfoRow holding its labels. The first column has
        // a fixed width of 170, so the second column starts at the same place in ability and level
        // rows alike.
        SceneObject Row2(string name)
        {
            var first = Text("first", "", out var a, TextStyle.Body, Align.Left).Size(170, 52);
            var second = Text("second", "", out var b, TextStyle.Hint, Align.Left).Height(52).Flexible();
            var row = RowCard(name, 64, Space.M, first, second).Hidden();
            row.AddComponent(new InfoRow { first = a, second = b });
            return row;
        }

        var ability = Row2("ability-row");
        var level = Row2("level-row");
        var list = List("hero-info-list", out _, Space.S, ability, level).Flexible();
        // Tall enough for the ability and four levels without scrolling, and still inside a wide, short window.
        var card = Panel("hero-info-card", TitleBar("", close).Named("hero-info-title"), list).Size(760, 545).Anchor(Align.Center);
        // The title bar is made with empty text and this component supplies it from the key. The
        // lookup depends on the child being named Title; if that name changes, FindDeep finds
        // nothing and the build fails here.
        card.FindDeep("Title")!.AddComponent(new Game.Profile.Localization.DictionaryTextComponent { Key = "KEY_HERO_INFO" });
        // Looked up by its old name and then renamed, so a later search for "close" will not find
        // this button.
        card.FindDeep("close")!.Named("hero-info-close");
        // Fills the whole popup with ink at 45% opacity, so the window stays visible but subdued
        // behind the card.
        var dim = Node("hero-info-dim").With<UiImage>(i => i.Color = Theme.Ink.WithAlpha(0.45f)).Fill();
        return (Node("hero-info", dim, card).Fill().Hidden(), ability, level);
    }
}
