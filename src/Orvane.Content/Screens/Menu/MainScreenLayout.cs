/*
 * Builds the start screen, where one press anywhere leads to the main menu, and the main screen
 * with its top bar, hero, play buttons and tiles. Main does not return its live parts: it writes
 * labels and bars straight into the fields of the MenuUI it is given, and the daily badge and
 * button into the DailyReward in MenuCards. The cards themselves must therefore be built before
 * Main is called. Most of its buttons simply activate one of those cards, while the play buttons
 * run actions passed in by the caller.
 */
using System.Numerics;
using Orvane.Content.Screens.Kit;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Profile.Decor;
using Orvane.Game.Profile.Events;
using Orvane.Game.Profile.Menus;
using static Orvane.Content.Screens.Kit.Ui;
using static Orvane.Content.Screens.Menu.MenuKit;

namespace Orvane.Content.Screens.Menu;

/// <summary>The modal cards the main screen opens.</summary>
public sealed record MenuCards(SceneObject Daily, DailyReward DailyLogic, SceneObject Deck, SceneObject Achievements, SceneObject Heroes, SceneObject Hammers, SceneObject Perks, SceneObject Stats, SceneObject Settings);

/// <summary>The start screen and the main screen with coins, level, hero and the ways into every other screen.</summary>
public static class MainScreenLayout
{
    public static SceneObject Start()
    {
        var title = Logo("start-logo");
        var hint = Loc("start-hint", "KEY_TAP_TO_START", TextStyle.Title).Size(700, 60).Anchor(Align.Bottom, 0, 90);
        hint.AddComponent(new UI_Flashing { min = 0.35f, max = 1f, frequency = 0.8f, inverse = true });
        // A fully clear image over the whole screen, there to give the button below an area that
        // can be pressed.
        var tap = Node("start-tap").With<UiImage>(i => i.Color = Engine.Drawing.Colour.Clear).Fill();
        var button = tap.AddComponent<Button>();
        // The button covers the screen, so any tint or squash on hover or press would affect the
        // whole view. All three colours are clear and a squash of 1 leaves the size unchanged.
        button.Looks = new Looks { Normal = Engine.Drawing.Colour.Clear, Hovered = Engine.Drawing.Colour.Clear, Pressed = Engine.Drawing.Colour.Clear, Squash = 1f };
        button.OnClick.Add(tap.AddComponent<StaticsHelper>().GameStarted);
        // The same press also runs GameStarted, added just above, so the button both reports the
        // start and changes the screen.
        tap.Opens(MENU_SCREENS.MAIN);
        var root = Node("start-screen", tap, title, hint).Fill();
        root.AddComponent<StartScreen>();
        return root;
    }

    public static SceneObject Logo(string name)
    {
        var word = Text("Text", "Orvane", TextStyle.Title);
        var label = word.GetComponent<Label>()!;
        label.FontSize = 120;
        label.OutlineWidth = 6;
        label.ShadowOffset = new Vector2(0, -7);
        label.Color = Theme.Gold;
        word.Fill();
        var sub = Loc("Subtitle", "KEY_SUBTITLE", TextStyle.Bold).Size(600, 44).Anchor(Align.Bottom, 0, -6);
        var logo = Node(name, word, sub).Size(720, 170).Anchor(Align.Top, 0, 70);
        // Set on the parent of both texts, so the word and the subtitle swell together and keep
        // their distance.
        logo.AddComponent(new UI_AnimateScale { magnitude = 0.025f });
        return logo;
    }

    /// <summary>
    /// The menu and the daily logic are written to during the build, whereas the other cards are
    /// read when their buttons are pressed. If ownMaps or versus is left null, its button is still
    /// built and simply gets a null action.
    /// </summary>
    public static SceneObject Main(MenuUI menu, MenuCards cards, Action story, Action free, Action? ownMaps = null, Action? versus = null)
    {
        // The player's level on a star, the experience bar beside it and the level-up marker over both.
        var star = Node("level-star", Icon(Icons.Star, 60, "StarIcon"), Text("level-text", "0", out menu.levelText!, TextStyle.Number).Fill()).Size(60, 60);
        var bar = FillBar("exp-bar", out menu.fillExpImg!, Theme.Energy, 30).Width(240);
        var expLabel = Text("exp-text", "0 / 100", out menu.expText!, TextStyle.Bold).Fill();
        // Must follow the line above, whose out argument is what sets menu.expText.
        menu.expText.FontSize = Theme.Font.Small;
        // The text is hung on the bar after both exist. Not keeping the world position lets its
        // Fill apply to the bar, so the numbers lie over the bar at its full size.
        expLabel.Transform.SetParent(bar.Transform, worldPositionStays: false);
        // Placed on the screen root rather than in the top bar, so showing it does not push the
        // player box or the coins aside. It starts hidden, and MenuUI gets it as levelUpObj.
        var levelUp = Row("level-up", Space.XS, Icon(Icons.Upgrade, 30), Loc("Text", "KEY_LEVEL_UP", TextStyle.Bold).Size(140, 30), Text("new-level", "1", out menu.newLevelUpText!, TextStyle.Bold).Size(40, 30))
            .Padded(new Padding(Space.S, Space.S, Space.XS, Space.XS)).Aligned(Align.Center).FitContent()
            .With<UiImage>(i => i.Picture = Engine.Widgets.Picture.Panel(Kit.Styles.Button(Theme.Go)))
            .Anchor(Align.TopLeft, 10, 74).Hidden();
        levelUp.AddComponent(new UI_AnimateScale { magnitude = 0.06f });
        menu.levelUpObj = levelUp;
        var player = Row("player", Space.S, star, bar).Aligned(Align.Center).Padded(new Padding(Space.S, Space.M, Space.XS, Space.XS)).FitContent()
            .With<UiImage>(i => i.Picture = Engine.Widgets.Picture.Panel(Kit.Styles.Pill));
        var coins = Counter(Icons.Coin, out menu.coinText!, "0", "coins");
        var top = Row("top-bar", Space.M, player, Spacer(), coins,
                RoundButton("settings-open", Icons.Settings, () => cards.Settings.SetActive(true)))
            .Aligned(Align.Center).Edge(Align.Top, Theme.RoundButton + Space.S, Space.M);

        // The chosen hero stands on the left; pressing it opens the heroes.
        var heroImage = Node("hero-picture").With<UiImage>(i =>
        {
            i.PreserveAspect = true;
            i.PointerTarget = false;
        }).Size(190, 190);
        heroImage.AddComponent(new OscillateMove { axis = OscillateMove._Axis.Y, speed = 2.2f, magnitude = 4f });
        var heroButton = LocButton("heroes-open", "KEY_HEROES", () => cards.Heroes.SetActive(true), ButtonKind.Secondary, Icons.User).Size(210, Theme.ButtonHeight);
        var hero = Column("hero-stand", Space.S, heroImage, heroButton).Aligned(Align.Top).FitContent().Anchor(Align.Left, Space.XL, 20);
        // Lets the picture keep its width of 190 and the button its 210, instead of the column
        // setting one width for both.
        hero.GetComponent<Layout>()!.ControlWidth = false;
        // The component sits on the stand but is given the picture's image, which has no picture
        // of its own until one is set at run time.
        var baseUi = hero.AddComponent(new MenuBaseUI { heroImg = heroImage.GetComponent<UiImage>() });
        _ = baseUi;

        var play = Column("play", Space.S + Space.XS,
                Big(LocButton("story-open", "KEY_STORY", story, ButtonKind.Primary, Icons.Map)),
                Big(LocButton("free-open", "KEY_FREE_PLAY", free, ButtonKind.Secondary, Icons.Star)),
                Big(LocButton("maps-open", "KEY_MY_MAPS", ownMaps, ButtonKind.Wood, Icons.Edit)),
                Big(LocButton("versus-open", "KEY_VERSUS", versus, ButtonKind.Secondary, Icons.Wifi)))
            .FitContent().Anchor(Align.Center, 0, 22);
        // Without this the column would set the widths, and the 340 given by Big would not hold.
        play.GetComponent<Layout>()!.ControlWidth = false;

        // Goes through DailyLogic.Open, unlike the other tiles, which activate their card
        // directly. Switching the daily card on by hand would skip whatever Open does.
        var daily = Tile("daily-open", "KEY_DAILY", Icons.Calendar, () => cards.DailyLogic.Open(), ButtonKind.Secondary);
        var badge = Badge("daily-ready").Anchor(Align.TopRight, -6, -6).Hidden();
        // The badge is attached once the tile is built, and keeping its local placement holds it
        // at the tile's top right corner.
        badge.Transform.SetParent(daily.Transform, worldPositionStays: false);
        // The badge and the button handed over belong to the same tile, so the daily logic can
        // change both without knowing the layout. The badge stays hidden until something shows it.
        cards.DailyLogic.notification = badge;
        cards.DailyLogic.dailyButton = daily.GetComponent<Button>();
        var tiles = Row("tiles", Space.M,
                daily,
                Tile("deck-open", "KEY_DECK", Icons.Cards, () => cards.Deck.SetActive(true)),
                Tile("achievements-open", "KEY_ACHIEVEMENTS", Icons.Trophy, () => cards.Achievements.SetActive(true)),
                Tile("hammers-open", "KEY_HAMMERS", Icons.Hammer, () => cards.Hammers.SetActive(true)),
                Tile("perks-open", "KEY_PERKS", Icons.Upgrade, () => cards.Perks.SetActive(true)),
                Tile("stats-open", "KEY_STATISTICS", Icons.Range, () => cards.Stats.SetActive(true)))
            .Aligned(Align.Center).FitContent().Anchor(Align.Bottom, 0, Space.L);
        // The method is bound to menu at build time; no lambda is needed because menu already
        // exists, unlike the windows that are built before their logic.
        var quit = LocButton("quit", "KEY_QUIT", menu.Quit_Button, ButtonKind.Danger, Icons.Close).Size(170, Theme.ButtonHeight).Anchor(Align.BottomRight, Space.L, Space.L);
        return Node("main-screen", top, levelUp, hero, play, tiles, quit).Fill();
    }

    /// <summary>
    /// Enlarges a finished button and returns the same object, so it can wrap a LocButton call in
    /// place. It replaces any size set earlier.
    /// </summary>
    private static SceneObject Big(SceneObject button)
    {
        button.Size(340, 70);
        // Depends on the button having a child named Text with a Label; without one the build
        // fails here.
        var label = button.FindDeep("Text")!.GetComponent<Label>()!;
        label.FontSize = Theme.Font.Title - 6;
        // At these scales a 340 by 70 button grows to 357 by 73.5 under the pointer and shrinks to
        // about 330 by 68 when pressed. Spacing in the play column has to leave room for the
        // growth.
        button.AddComponent(new ButtonAnimation { hoverScale = new Vector2(1.05f, 1.05f), clickScale = new Vector2(0.97f, 0.97f), animationSpeed = 2f });
        return button;
    }
}
