/*
 * Builds the screens and manager objects for a battle's powers in one pass through Managers. Each
 * screen builder makes its widgets and hands the ones a manager needs back through out parameters,
 * so a screen is built before the manager that is wired to it. The breakables are placed before
 * the environment manager for the same reason: it takes their parents and the cells they block.
 * Button clicks reach the managers through static members, while labels, fills and images are
 * passed as references. Renaming a node or building a widget twice can break that wiring.
 */
using Orvane.Content.Balance;
using Orvane.Content.Levels;
using Orvane.Content.Models;
using Orvane.Content.Models.Kit;
using Orvane.Content.Screens.Battle;
using Orvane.Content.Screens.Kit;
using Orvane.Engine.Drawing;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Core.Grid;
using Orvane.Game.Hud;
using Orvane.Game.Powers;
using Orvane.Game.Profile.Menus;
using static Orvane.Content.Screens.Kit.Ui;

namespace Orvane.Content.Scenes.Battle;

/// <summary>
/// The player's powers in a battle: perks and abilities read from their catalogues, the energy meter with
/// its pickups and the ultimate button, the hero's ability button, the card choice at the start, and the
/// hammers for breakable scenery. The hero's manager stands on its own object, since it hides its button.
/// </summary>
internal static class BattlePowers
{
    /// <summary>The power managers and the environment manager, which is returned for a map's own breakables.</summary>
    public static EnvironmentManager Managers(World world, Level level, BuildPlatform platform)
    {
        world.Create("PerkManager").AddComponent(new PerkManager { cacheOnLevelWon = true, loadFromCache = true, rsc = PlayerBalance.StartingPerkPoints });
        world.Create("AbilityManager").AddComponent(new AbilityManager { tgtSelectIndicator = EffectModels.RangeRing().Transform });

        // The out values are the very widgets on this screen. They go into the manager's
        // initialiser below, so its fields are filled before AddComponent receives it.
        var energyScreen = EnergyScreen(out var ultimate, out var icon, out var fills, out var pickups);
        world.Add(energyScreen);

        // Under the health bars: a pickup lies where a creep fell, and the creeps walking past keep their bars in sight.
        world.Add(Screen("battle-pickups", -15, pickups.Fill()));
        // The pickups node given here already hangs on the battle-pickups screen, so buttons
        // parented to it take that screen's order of -15 and not the 5 of the energy column.
        world.Create("EnergyManager").AddComponent(new EnergyManager
        {
            energyPrefab = EffectModels.EnergyDrop(),
            energyButtonPrefab = PickupButton(),
            energyButtonsUiParent = pickups,
            ultimateButton = (UiRect)ultimate.Transform,
            icon = icon,
            buttonFill = [.. fills],
        });

        var hero = HeroScreen(out var heroButton, out var loading, out var heroIcon, out var time);
        world.Add(hero);
        world.Create("HeroAbilityManager").AddComponent(new HeroAbilityManager
        {
            abilityButton = heroButton,
            loadingFill = loading,
            iconImage = heroIcon,
            timeText = time,
        });

        // The card texts are keys such as KEY_CHOOSE_CARD, so this screen goes through Localize;
        // the energy and hero screens hold no such keys.
        Localize(world, world.Add(CardScreen(out var popup, out var card, out var changer, out var newCard, out var oldCard)));
        world.Create("CardChoice").AddComponent(new CardChoice
        {
            isBossLevel = level.Boss,
            popupHelper = popup,
            cardPrefab = card,
            changePopup = changer,
            newCard = newCard,
            oldCard = oldCard,
        });

        var withItem = world.Create("Breakable With Item");
        var withoutItem = world.Create("Breakable");
        // Fills both parents and returns the node IDs under hammer objects. It must run before the
        // environment manager is made, which takes that list as its invalid nodes; plants are not
        // in it, since a tower may be built over them.
        var blocked = BattleField.Breakables(world, level, withItem.Transform, withoutItem.Transform);
        var environment = world.Create("EnvironmentManager").AddComponent(new EnvironmentManager
        {
            buildPlatform = platform,
            withItem = withItem.Transform,
            withoutItem = withoutItem.Transform,
            invalidNodeIDs = blocked,
        });
        Localize(world, world.Add(HammerScreen(out var select)));
        // HammerScreen made this component with its widgets already set; here it just gets an
        // object to live on.
        world.Create("UIEnvironmentSelect").AddComponent(select);

        // A chosen hammer takes the next tap, so the tower and creep panels make way for the field.
        UIEnvironmentSelect.hidePanels = static () =>
        {
            // The handler sits in a static field and captures nothing, so it does not hold on to
            // this battle's world.
            UITowerSelect.Hide(false);
            UICreepSelect.Hide(false);
        };
        return environment;
    }

    /// <summary>The ultimate button at the right edge with its three-part meter, and the layer that holds the pickups.</summary>
    private static SceneObject EnergyScreen(out SceneObject ultimate, out UiImage icon, out List<UiImage> fills, out SceneObject pickups)
    {
        // Three parts of 18 take 54 of the meter's 72, leaving 18 for the gaps and ends. The
        // ToList matters: the parts are used twice below, and a lazy query would make new nodes
        // each time, so the fills handed out would not be the ones in the meter.
        var segments = Enumerable.Range(1, 3).Select(i => Node("fill-" + i).Size(18, 18).With<UiImage>(im =>
        {
            im.Picture = Picture.Panel(Styles.Pill);
            im.Color = Colour.FromHex("#9B6BFF");
            im.Fill = FillMethod.Horizontal;
            im.FillAmount = 0f;
        })).ToList();
        // Instance is looked up at the click, not now, since the manager is created after this
        // button; without one the click does nothing.
        ultimate = RoundButton("ultimate", Icons.Energy, static () => EnergyManager.Instance?.UltimateAbility(), ButtonKind.Primary);
        // The first image found counts as the icon if it sits on a child; if it is the button's
        // own, or none is found, the button's own image is used.
        icon = ultimate.GetComponentInChildren<UiImage>(includeInactive: true) is { } first && first.SceneObject != ultimate ? first : ultimate.GetComponent<UiImage>()!;
        fills = [.. segments.Select(static s => s.GetComponent<UiImage>()!)];
        var meter = Row("energy-meter", Space.XS, [.. segments]).Aligned(Align.Center).Size(72, 24).With<UiImage>(static im => im.Picture = Picture.Panel(Styles.Track));
        // The hero column hangs from the same right anchor at -90, which is 130 away from this 40,
        // so a taller column here or there can make the two overlap.
        var column = Column("energy", Space.XS, ultimate, meter).Aligned(Align.Center).Width(SidePanel.PowersColumn).Anchor(Align.Right, Space.M, 40);
        // Left off this screen on purpose of order: Managers puts it on a screen of its own.
        pickups = Node("energy-pickups");
        return Screen("battle-energy", 5, column);
    }

    /// <summary>
    /// A template that EnergyManager gets as its button prefab; it is not put on a screen here, and
    /// no click handler is passed.
    /// </summary>
    private static SceneObject PickupButton()
    {
        var button = RoundButton("energy-pickup", Icons.Energy, null, ButtonKind.Secondary).Size(Theme.Touch, Theme.Touch);
        button.AddComponent<Energy_UI>();
        return button;
    }

    private static SceneObject HeroScreen(out Button button, out UiImage loading, out UiImage icon, out Label time)
    {
        var round = RoundButton("hero-ability", Icons.Hammer, null, ButtonKind.Wood);
        button = round.GetComponent<Button>()!;
        // Picks the icon by the same rule as the ultimate button: a child's image first, else the
        // button's own.
        icon = round.GetComponentInChildren<UiImage>(includeInactive: true) is { } inner && inner.SceneObject != round ? inner : round.GetComponent<UiImage>()!;
        var fill = Node("hero-loading").Size(Theme.RoundButton, 8).With<UiImage>(im =>
        {
            im.Picture = Picture.Panel(Styles.Pill);
            im.Color = Palette.Gold;
            im.Fill = FillMethod.Horizontal;
            im.FillAmount = 0f;
        });
        loading = fill.GetComponent<UiImage>()!;
        var timer = Backing("hero-timer", Styles.Pill, Text("time", "", out time, TextStyle.Number).Fill()).Size(Theme.RoundButton, 30);
        // The extra 8 leaves 4 on each side of the centred button.
        var column = Column("hero", Space.XS, round, fill, timer).Aligned(Align.Center).Width(Theme.RoundButton + 8).Anchor(Align.Right, Space.M, -90);
        // The button and timer start hidden. The loading bar stays active, but its fill amount of
        // 0 leaves it empty.
        round.SetActive(false);
        timer.SetActive(false);
        return Screen("battle-hero", 5, column);
    }

    private static SceneObject CardScreen(out SceneObject popup, out CardItem card, out SceneObject changer, out CardItem newCard, out CardItem oldCard)
    {
        var template = Card("card");
        // The template sits in the card row itself, so it must be inactive or it would show as a
        // blank card beside the real ones.
        template.SetActive(false);
        card = template.GetComponent<CardItem>()!;
        popup = Panel("card-choice", Text("card-title", "KEY_CHOOSE_CARD", TextStyle.Title).Height(56), Row("cards", Space.M, template).Aligned(Align.Center).Height(220))
            .Size(760, 360).Anchor(Align.Center).Hidden();
        // Unlike the template above, these two are shown as they are, so they stay active and are
        // hidden along with the changer around them.
        var fresh = Card("new-card");
        var old = Card("old-card");
        newCard = fresh.GetComponent<CardItem>()!;
        oldCard = old.GetComponent<CardItem>()!;
        var actions = Row("changer-actions", Space.M,
                Button("keep-card", "KEY_KEEP", static () => CardChoice.Instance?.StayWithOld(), ButtonKind.Secondary, Icons.Back).Flexible(),
                Button("change-card", "KEY_CHANGE", static () => CardChoice.Instance?.ChangeToNewAbility(), ButtonKind.Primary, Icons.Cards).Flexible())
            .Height(Theme.ButtonHeight);
        // A slot is 246 high: 30 for the caption and 210 for the card leave 6 for the gap, and the
        // row's 250 just holds it. A taller card needs all three numbers changed.
        var cards = Row("changer-cards", Space.M, Captioned("old-slot", "KEY_YOUR_CARD", old), Captioned("new-slot", "KEY_NEW_CARD", fresh)).Aligned(Align.Center).Height(250);
        changer = Panel("card-changer", Text("changer-title", "KEY_CHANGE_CARD", TextStyle.Title).Height(56), cards, actions)
            .Size(560, 470).Anchor(Align.Center).Hidden();

        // On a wide, short window the changer shrinks so that it keeps clear of the top and the build bar.
        var room = Node("card-changer-room", changer).Fill();
        // The fitting sits on the full-size room and not on the changer, so the room's height is
        // what there is to fit into, less the margin.
        room.AddComponent(new FitHeight { Margin = ClearOfBars });
        return Screen("battle-cards", 15, popup, room);
    }

    private static SceneObject Captioned(string name, string caption, SceneObject card) =>
        Column(name, Space.XS, Text(name + "-caption", caption, TextStyle.Bold).Height(30), card).Aligned(Align.Center).Size(200, 246);

    /// <summary>
    /// Builds the one card look used for the template and both changer slots. The icon, name and
    /// text take 64 + 30 + 80 = 174 of the 210 height, leaving 36 for gaps and insets.
    /// </summary>
    private static SceneObject Card(string name)
    {
        var o = Backing(name, Styles.Parchment,
                Column("card-body", Space.S,
                    Icon(Icons.Cards, 64, "card-image"),
                    Text("card-name", "", TextStyle.Bold).Height(30),
                    Text("card-text", "", TextStyle.Body).Height(80)).Fill(Space.S))
            .Size(200, 210);
        o.AddComponent<Button>();
        var item = o.AddComponent<CardItem>();
        // These lookups go by the node names given above; a name changed in one place alone makes
        // FindDeep miss and the build fail.
        item.title = o.FindDeep("card-name")!.GetComponent<Label>();
        item.desc = o.FindDeep("card-text")!.GetComponent<Label>();
        item.targetImg = o.FindDeep("card-image")!.GetComponent<UiImage>();
        return o;
    }

    /// <summary>
    /// Under the top bar's counters, measured from the top: the interface is scaled by width, so at wide
    /// windows the room above the middle shrinks and an offset from the middle would climb into the bar.
    /// </summary>
    /// <summary>The build bar's height with its margin, the taller of the two bars.</summary>
    private const float ClearOfBars = 120;

    /// <summary>
    /// Top margin, one round button, a small gap and another margin. The open button and the hammer
    /// bar both use it, so their tops line up.
    /// </summary>
    private const float BelowTopBar = Space.M + Theme.RoundButton + Space.S + Space.M;

    /// <summary>The three hammers on a small bar beside the hammer button, each named and tinted, shown and hidden by it.</summary>
    private static SceneObject HammerScreen(out UIEnvironmentSelect select)
    {
        // Makes one hammer's slot and hands out its parts. The image is the button's background,
        // which carries the highlight, while the count stays null for a hammer that is not
        // counted.
        SceneObject Hammer(string name, string caption, string tint, out Button button, out UiImage image, out Label? count, bool counted)
        {
            var round = RoundButton(name, Icons.Hammer, null, ButtonKind.Wood).Size(Theme.Touch, Theme.Touch);
            button = round.GetComponent<Button>()!;
            image = round.GetComponent<UiImage>()!;
            // Skips the button's own image, so the tint colours the hammer icon and leaves the
            // background alone.
            if (round.GetComponentsInChildren<UiImage>(includeInactive: true).FirstOrDefault(i => i.SceneObject != round) is { } icon)
            {
                icon.Color = Colour.FromHex(tint);
            }

            var title = Text(name + "-name", caption, TextStyle.Bold).Height(22);
            count = null;
            if (!counted)
            {
                return Column(name + "-slot", Space.XS, round, title).Aligned(Align.Center).Width(Theme.Touch + 28);
            }

            var text = Text(name + "-count", "0x", out var label, TextStyle.Number).Height(24);
            count = label;
            return Column(name + "-slot", Space.XS, round, title, text).Aligned(Align.Center).Width(Theme.Touch + 28);
        }

        var iron = Hammer("hammer-iron", MenuText.Get("KEY_HAMMER_IRON_NAME", "Iron"), "#D5DAE1", out var ironButton, out var ironImage, out _, counted: false);
        var gold = Hammer("hammer-gold", MenuText.Get("KEY_HAMMER_GOLD_NAME", "Gold"), "#FFC83D", out var goldButton, out var goldImage, out var goldCount, counted: true);
        var diamond = Hammer("hammer-diamond", MenuText.Get("KEY_HAMMER_DIAMOND_NAME", "Diamond"), "#7FE3F0", out var diamondButton, out var diamondImage, out var diamondCount, counted: true);
        // Starts to the right of the open button: its margin, its width, then a small gap. The
        // width of Touch + 40 leaves 12 beyond a slot's Touch + 28.
        var tools = Backing("hammers", Styles.Wood, Column("hammer-column", Space.S, iron, gold, diamond).Aligned(Align.Center).Fill(Space.S))
            .Size(Theme.Touch + 40, 340).Anchor(Align.TopLeft, Space.M + Theme.RoundButton + Space.S, BelowTopBar);
        tools.SetActive(false);
        // Made into a list because the same three icons are hidden here, handed to the component
        // and put on the screen; a lazy query would make a fresh set for each use.
        var swings = Enumerable.Range(0, 3).Select(i => Icon(Icons.Hammer, 72, "hammer-swing-" + i)).ToList();
        foreach (var s in swings)
        {
            s.SetActive(false);
        }

        // The iron button's picture serves as the normal background for all three, since they are
        // made alike. It is read here, before a highlight can replace it.
        select = new UIEnvironmentSelect
        {
            tools = tools,
            ironHammerButton = ironButton,
            goldHammerButton = goldButton,
            diamondHammerButton = diamondButton,
            ironHammerImg = ironImage,
            goldHammerImg = goldImage,
            diamondHammerImg = diamondImage,
            normalBG = ironImage.Picture,
            highlightBG = Picture.Panel(Styles.Header),
            numberOfGoldHammers = goldCount,
            numberOfDiamondHammers = diamondCount,
            uiHammers = [.. swings],
        };
        var toggle = RoundButton("hammers-open", Icons.Hammer, UIEnvironmentSelect.ShowTools, ButtonKind.Wood).Anchor(Align.TopLeft, Space.M, BelowTopBar);
        // The swing icons go straight on the screen and not inside the tools bar, so they can show
        // while the bar is hidden.
        return Screen("battle-hammers", 6, [toggle, tools, .. swings]);
    }
}
