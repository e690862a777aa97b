/*
 * Builds the custom-map part of the menu as one hidden-and-shown widget tree and wires it to a
 * single LevelEditorHelper. Build creates the helper first, then the purchase modal, the browser
 * modal and the difficulty modal, handing the helper references to the pieces as they are made;
 * button callbacks go back to the helper's methods. MapRow supplies the hidden row that the helper
 * keeps as its prefab, with a CustomLevelItem answering its buttons and DamagedLooks restyling two
 * of them frame by frame. Difficulty stands apart from the helper's callbacks: its buttons report
 * to SinglePlayerManager.
 */
using Orvane.Content.Screens.Kit;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Editor;
using Orvane.Game.Profile.Flow;
using Orvane.Game.Profile.Localization;
using static Orvane.Content.Screens.Kit.Ui;
using static Orvane.Content.Screens.Menu.MenuKit;

namespace Orvane.Content.Screens.Menu;

/// <summary>
/// The player's own maps: the offer to buy the editor, the browser with its search, its new-map button and a
/// row per map (thumbnail, name, edit, play, remove), and the difficulty choice before a map is played.
/// </summary>
public static class CustomMapsLayout
{
    /// <summary>
    /// Returns the root that carries the helper as a component, and gives the same helper out
    /// through browser. Several later steps look objects up by name, such as "custom-maps-card" and
    /// "Title", so renaming those in the modal builder breaks this method.
    /// </summary>
    public static SceneObject Build(SceneCatalog scenes, out LevelEditorHelper browser)
    {
        // A scene missing from the catalog gives index -1 instead of an exception, so the screen
        // can still be built without it.
        var helper = new LevelEditorHelper
        {
            dontDestroyOnLoad = false,
            editSceneIndex = scenes.Find(Scenes.Editor.MapEditorScene.Scene)?.BuildIndex ?? -1,
            playSceneIndex = scenes.Find(Levels.CustomMapLevel.Scene)?.BuildIndex ?? -1,
            mapLimits = new MapLimits(Models.Environment.Grounds.BackgroundCount, Models.Environment.Grounds.GroundCount),
        };
        // The callbacks below capture the local helper because C# does not let a lambda capture an
        // out parameter.
        browser = helper;
        // The thumbnail source is static and shared between helpers; ??= keeps one that was
        // already set.
        LevelEditorHelper.ThumbnailPicture ??= Thumbnails.Of;

        var price = Counter(Icons.Coin, out var priceLabel, "20", "editor-price");
        helper.unlockText = priceLabel;
        // A spacer on each side shares the leftover width equally, which centres the price and the
        // buy button in their rows.
        var unlockBody = Body("editor-unlock-body", Space.M,
            Loc("editor-unlock-text", "KEY_EDITOR_UNLOCK_TEXT", TextStyle.Body).Height(80),
            Row("editor-unlock-price", 0, Spacer(), price, Spacer()).Height(48),
            Row("editor-unlock-actions", 0, Spacer(), LocButton("editor-buy", "KEY_BUY", helper.UnlockLevelEditor, ButtonKind.Primary, Icons.Coin).Size(260, Theme.ButtonHeight), Spacer()).Height(Theme.ButtonHeight + Space.S));
        var unlock = Modal("editor-unlock", "KEY_MAP_EDITOR", 560, 400, _ => helper.CloseLevelEditorPopup(), unlockBody);
        helper.unlockLevelEditorPopup = unlock;

        var search = Input("map-search", "KEY_SEARCH_MAPS", out var searchField, limit: 24, onSubmit: _ => helper.Search()).Flexible();
        helper.searchField = searchField;
        searchField.Placeholder?.SceneObject.AddComponent(new DictionaryTextComponent { Key = "KEY_SEARCH_MAPS" });
        var add = LocButton("map-add", "KEY_NEW_MAP", helper.AddNewLevel, ButtonKind.Primary, Icons.Plus).Size(220, Theme.ButtonHeight);
        helper.addNewCustomMapButton = add;
        // The order matters: index 0 is the player's maps and 1 the shared ones, for the choice's
        // captions, its dictionary keys and the browser's title alike.
        string[] lists = ["KEY_MY_MAPS", "KEY_SHARED_MAPS"];
        // Declared before the dropdown because its callback captures the variable, but filled in
        // only once the browser modal exists. Until then the callback skips the title.
        DictionaryTextComponent? title = null;
        // Clamping keeps an odd index inside the two keys: -1 gives KEY_MY_MAPS and 5 gives
        // KEY_SHARED_MAPS. The starting index 0 matches the title the modal is built with.
        var type = Choice("map-type", lists, 0, i =>
        {
            // The browser's title names the list shown.
            title?.Key = lists[Math.Clamp(i, 0, lists.Length - 1)];
            title?.UpdateText();
            helper.DropdownChanged();
        }).Width(250);
        helper.typeDropdown = type.GetComponent<Dropdown>();
        type.AddComponent(new DictionaryChoiceComponent { Keys = lists });
        var tools = Row("map-tools", Space.S, type, search, RoundButton("map-search-go", Icons.Search, helper.Search, ButtonKind.Secondary), add).Aligned(Align.Center).Height(Theme.ButtonHeight);

        var row = MapRow();
        var list = List("map-list", out _, Space.S, row).Flexible();
        // Ignore takes the hint out of the column's layout, so it keeps its centred place instead
        // of taking a slot among the rows. Size reuses the LayoutItem added here, so the flag
        // survives.
        var empty = Loc("map-list-empty", "KEY_NO_MAPS", TextStyle.Hint).With<LayoutItem>(static i => i.Ignore = true).Anchor(Align.Center).Size(600, 60).Hidden();
        empty.Transform.SetParent(list.Transform);
        helper.customLevelPrefab = row;
        helper.emptyListHint = empty;
        var browserPanel = Modal("custom-maps", "KEY_MY_MAPS", 940, 560, _ => helper.CloseLevelEditorPopup(), Body("custom-maps-body", Space.S, tools, list));
        helper.levelEditorPopup = browserPanel;

        // On a wide, low window the browser shrinks to stay clear of the menu's top and bottom bars.
        browserPanel.AddComponent(new Battle.FitHeight { Margin = BarsClearance, Card = (UiRect)browserPanel.FindDeep("custom-maps-card")!.Transform });
        // Must follow the Modal call, which creates the title; from here on the dropdown callback
        // can change it.
        title = browserPanel.FindDeep("Title")!.GetComponent<DictionaryTextComponent>();

        var difficulty = Difficulty();
        helper.difficultySelector = difficulty;
        var root = Node("custom-levels", unlock, browserPanel, difficulty).Fill();
        // The helper joins the tree last, when the references assigned above are already in place.
        root.AddComponent(helper);
        return root;
    }

    /// <summary>The height of the menu's top bar and a little more, kept clear above and below the browser.</summary>
    private const float BarsClearance = 88;

    /// <summary>One map's row: hidden in the list, copied for every map listed.</summary>
    private static SceneObject MapRow()
    {
        // Has no picture yet; the row's CustomLevelItem receives this image below, along with the
        // name label and the damage mark.
        var icon = Node("map-thumbnail").With<UiImage>(static i => i.PreserveAspect = true).Fill();
        var none = Icon(Icons.Map, 52, "map-no-thumbnail");
        none.GetComponent<UiImage>()!.Color = Theme.InkSoft;
        var frame = Node("map-thumbnail-frame", none, icon).With<UiImage>(static i => i.Picture = Picture.Panel(Styles.Well)).Size(160, 90);
        var name = Text("map-name", "", out var nameLabel, TextStyle.Bold, Align.Left).Height(40);
        var broken = Row("map-broken", Space.XS, Icon(Icons.Warning, 30), Loc("map-broken-text", "KEY_MAP_DAMAGED", TextStyle.Body, Align.Left).Flexible())
            .Aligned(Align.Center).Height(34).Hidden();
        var about = Column("map-about", Space.XS, name, broken).Aligned(Align.Left).Flexible();
        // The three buttons start without an action because the item that handles them can be
        // added only once the row exists; their handlers are attached right after it.
        var row = RowCard("map-row", 104, Space.M,
                frame,
                about,
                RoundButton("map-edit", Icons.Edit, null, ButtonKind.Secondary),
                RoundButton("map-play", Icons.Play, null, ButtonKind.Primary),
                RoundButton("map-remove", Icons.Trash, null, ButtonKind.Danger))
            .Hidden();
        var item = row.AddComponent(new CustomLevelItem { nameText = nameLabel, icon = icon.GetComponent<UiImage>(), brokenMark = broken });
        row.FindDeep("map-edit")!.GetComponent<Button>()!.OnClick.Add(item.Edit);
        row.FindDeep("map-play")!.GetComponent<Button>()!.OnClick.Add(item.Play);

        row.FindDeep("map-remove")!.GetComponent<Button>()!.OnClick.Add(item.Remove);

        // A damaged map's edit and play look disabled; pressed, they tell the player why.
        var edit = row.FindDeep("map-edit")!.GetComponent<Button>()!;
        // The looks are read here, before anything dims them, so DamagedLooks has the normal ones
        // to go back to.
        row.AddComponent(new DamagedLooks { item = item, edit = edit, play = row.FindDeep("map-play")!.GetComponent<Button>(), editLooks = edit.Looks, playLooks = row.FindDeep("map-play")!.GetComponent<Button>()!.Looks });
        return row;
    }

    /// <summary>The difficulty a map is played at; the level flow starts the map once it is chosen.</summary>
    private static SceneObject Difficulty()
    {
        // Captured by the buttons before it has a value, since the body holding them must exist
        // before the modal. It is assigned below, before a press can happen.
        SceneObject? modal = null;
        // Hides the kit's dropdown builder of the same name within this method. The number d is
        // both part of the button's name and the difficulty passed on: 0 easy, 1 medium, 2 hard.
        SceneObject Choice(int d, string key, ButtonKind kind) =>
            LocButton($"map-diff-{d}", key, () =>
            {
                modal!.SetActive(false);
                // With no manager present the press only closes the modal.
                SinglePlayerManager.Instance?.SelectDifficulty(d);
            }, kind, Icons.Play).Size(300, 68);

        var body = Body("map-diff-body", Space.M,
            Loc("map-diff-hint", "KEY_CHOOSE_DIFFICULTY", TextStyle.Body).Size(480, 36),
            Choice(0, "KEY_EASY", ButtonKind.Primary),
            Choice(1, "KEY_MEDIUM", ButtonKind.Secondary),
            Choice(2, "KEY_HARD", ButtonKind.Danger));
        body.GetComponent<Layout>()!.ChildAlignment = Align.Top;
        // Lets the children keep their own widths, 480 for the hint and 300 for the buttons,
        // instead of being stretched to the column.
        body.GetComponent<Layout>()!.ControlWidth = false;
        body.Aligned(Align.Center);
        modal = Modal("map-difficulty", "KEY_DIFFICULTY", 560, 460, null, body);
        return modal;
    }

    /// <summary>Shows a damaged map's edit and play buttons as disabled, while they still answer a press.</summary>
    private sealed class DamagedLooks : Component
    {
        public CustomLevelItem? item;
        public Button? edit;
        public Button? play;
        public Looks editLooks = new();
        public Looks playLooks = new();
        /// <summary>
        /// Dimmed copies are made once, on the first frame, and then reused; changing editLooks or
        /// playLooks after that would not alter them.
        /// </summary>
        private Looks? editDimmed;
        private Looks? playDimmed;

        /// <summary>
        /// Checks the item anew each frame, so a row whose map stops being damaged gets its normal
        /// looks back. A missing item counts as undamaged. Only the looks change here; the click
        /// handlers stay attached.
        /// </summary>
        protected override void OnFrame()
        {
            var broken = item?.Broken == true;
            editDimmed ??= ChosenMarks.Dimmed(editLooks);
            playDimmed ??= ChosenMarks.Dimmed(playLooks);
            edit?.Restyle(broken ? editDimmed : editLooks);
            play?.Restyle(broken ? playDimmed : playLooks);
        }
    }
}
