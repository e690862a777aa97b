using System.Numerics;
using Orvane.Content.Editor;
using Orvane.Content.Models.Environment;
using Orvane.Content.Scenes.Battle;
using Orvane.Content.Screens.Kit;
using Orvane.Content.Texts;
using Orvane.Engine.Drawing;
using Orvane.Engine.Physics;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Editor;
using Orvane.Game.Profile.Decor;
using Orvane.Game.Profile.Localization;
using Orvane.Game.Profile.Storage;
using static Orvane.Content.Screens.Kit.Ui;
using static Orvane.Content.Screens.Menu.MenuKit;

namespace Orvane.Content.Scenes.Editor;

/// <summary>
/// The map editor: the battle's board and camera with the ground and background of the map, the node grid,
/// the placing and road tools, and panels for the ground, the background, the three groups of objects, the
/// road and saving; a selected object offers move and remove, and attention panels say what is missing.
/// </summary>
public static class MapEditorScene
{
    public const string Scene = "MapEditor";

    /// <summary>The index of the road panel among the tool panels.</summary>
    public const int RoadPanel = 5;

    private static readonly string[] Tabs = ["ground", "background", "plants", "rocks", "props", "road", "save"];

    /// <summary>The attention texts by their panel's index: road too short, no road to save, no name, road ends on itself.</summary>
    private static readonly string[] Attentions = ["KEY_ATTENTION_ROAD_SHORT", "KEY_ATTENTION_NO_ROAD", "KEY_ATTENTION_NO_NAME", "KEY_ATTENTION_ROAD_LOOP"];

    public static void Build(World world)
    {
        // The editor opened on its own, not from the menu, still speaks the player's language.
        LocalizationTable.Register();
        if (LanguageSystem.Instance is null)
        {
            world.Create("Language").AddComponent<LanguageSystem>();
        }

        var lighting = FieldScene.Surroundings(world);
        foreach (var name in new[] { "Sea", "Island" })
        {
            world.Find(name)?.SetActive(false);
        }

        // The tool panel sits at the left: the framing keeps the whole board clear of it.
        var camera = BattleCamera.Build(world, lighting.FogColour);
        if (camera.SceneObject.GetComponent<BoardFraming>() is { } framing)
        {
            framing.SideBand = 290f;
            framing.BottomBand = 70f;
        }

        var (ground, background) = EditorBoard.Surfaces(world, 0, 0);
        ground.SceneObject.AddComponent(new BoxCollider { Center = new Vector3(0, -0.05f, 0), Size = new Vector3(MapGrid.Columns, 0.1f, MapGrid.Rows) });
        var gridLines = EditorBoard.GridLines(world);

        world.Create("Node Grid").AddComponent(new NodeGenerator { dontDestroyOnLoad = false, gamePlatform = ground.Transform });
        var ui = new EditorUI { dontDestroyOnLoad = false, roadPanelIndex = RoadPanel };
        world.Create("Editor UI").AddComponent(ui);
        EditorBuildManager.Data Entry(EditorItem i) => new() { id = i.Kind, obj = EditorPieces.Item(i) };
        var build = new EditorBuildManager
        {
            dontDestroyOnLoad = false,
            cam = camera,
            plants = [.. EditorCatalogue.InGroup(EditorGroup.Plants).Select(Entry)],
            rocks = [.. EditorCatalogue.InGroup(EditorGroup.Rocks).Select(Entry)],
            props = [.. EditorCatalogue.InGroup(EditorGroup.Props).Select(Entry)],
            starterRoad = EditorPieces.StartRoad(),
            plans = [.. Enumerable.Range(0, Grounds.GroundCount).Select(static i => (Mesh?)Grounds.Board(i))],
            backgrounds = [.. Enumerable.Range(0, Grounds.BackgroundCount).Select(static i => (Mesh?)Grounds.Background(i))],
            plan = ground,
            background = background,
            selectedTint = SelectedTint,
        };
        world.Create("Build Manager").AddComponent(build);
        var road = new RoadManager
        {
            dontDestroyOnLoad = false,
            cam = camera,
            plusButton = EditorPieces.Plus(),
            minusButton = EditorPieces.Minus(),
            roadLinePrefab = EditorPieces.Line(),
            roadPrefabs = [.. Enumerable.Range(0, 4).Select(static k => (SceneObject?)EditorPieces.Road(k))],
        };
        world.Create("Road Manager").AddComponent(road);

        // The editor's saver belongs to this scene: a map is read when the scene opens and written from it.
        world.Create("Map Saver").AddComponent(new MapEditor_SaveManager { dontDestroyOnLoad = false });
        var shot = world.Create("Thumbnail").AddComponent(new TakeScreenShot { screenShotCam = BattleCamera.Thumbnail(world, lighting.FogColour), grid = gridLines });
        var manager = world.Create("Map Editor").AddComponent(new MapEditor_Manager { dontDestroyOnLoad = false, screenshotMaker = shot });

        var status = Text("editor-status", "", out var statusLabel, TextStyle.Bold);
        void Save()
        {
            ui.ShowAttention(0, false);
            var saved = manager.SaveTheMap();
            statusLabel.Text = !saved ? "" : LanguageSystem.Text(manager.LastSave == MapSaveResult.SavedWithoutThumbnail ? "KEY_MAP_SAVED_NO_PICTURE" : "KEY_MAP_SAVED");
        }

        var startRoad = LocButton("road-start", "KEY_START_ROAD", () => build.SelectRoad(), ButtonKind.Primary, Icons.Map);
        ui.startRoad = startRoad.GetComponent<Button>();
        var panels = new List<SceneObject>
        {
            Choices("panel-ground", "KEY_GROUND_", Grounds.GroundCount, build.SelectPlanMaterial),
            Choices("panel-background", "KEY_BACKGROUND_", Grounds.BackgroundCount, build.SelectBackgroundMaterial),
            Objects("panel-plants", EditorGroup.Plants, build.SelectPlantsObject),
            Objects("panel-rocks", EditorGroup.Rocks, build.SelectRocksObject),
            Objects("panel-props", EditorGroup.Props, build.SelectPropsObject),
            Column("panel-road", Space.S,
                Loc("road-hint", "KEY_ROAD_HINT", TextStyle.Body).Height(110),
                startRoad),
            Column("panel-save", Space.S,
                Input("map-name", "KEY_MAP_NAME", out var nameInput, limit: 24),
                LocButton("save", "KEY_SAVE_MAP", Save, ButtonKind.Primary, Icons.Save),
                status.Height(40)),
        };
        ui.menuPanels = [.. panels];
        ui.mapNameInputField = nameInput;
        nameInput.Placeholder?.SceneObject.AddComponent(new DictionaryTextComponent { Key = "KEY_MAP_NAME" });

        void Open(int index)
        {
            build.ResetSelectedObj();
            statusLabel.Text = "";
            ui.OnMenuButtonClick(index);
        }

        var tabButtons = Tabs.Select((t, i) => LocButton("tab-" + t, "KEY_TAB_" + t.ToUpperInvariant(), () => Open(i), ButtonKind.Wood).WideAsCaption(112)).ToList();
        var tabs = Row("editor-tabs", Space.XS, [.. tabButtons])
            .Aligned(Align.Center).Edge(Align.Top, Theme.ButtonHeight + Space.S, Space.S);

        // The open tab stands in gold, and the ground and background in use in green.
        var marks = new ChosenMarks();
        tabs.AddComponent(marks);
        var tabLooks = (LooksOf(Styles.Button(Theme.Gold)), tabButtons[0].GetComponent<Button>()!.Looks);
        for (var i = 0; i < tabButtons.Count; i++)
        {
            var panel = panels[i];
            marks.Add(tabButtons[i], () => panel.ActiveSelf, tabLooks);
        }

        MarkChoices(marks, panels[0], () => build.planeIndex);
        MarkChoices(marks, panels[1], () => build.backgroundIndex);
        var back = RoundButton("editor-back", Icons.Back, () => world.LoadScene(MenuScene.Name), ButtonKind.Danger).Anchor(Align.TopLeft, Space.S, Space.S);
        // Under the back button, so that neither hides the other on a wide, low window. Its handle slides it
        // off to the left and back, to show the board's left columns whole.
        var tools = Panel("editor-tools", [.. panels]).Size(ToolsWidth, 500).Anchor(Align.TopLeft);
        var handle = RoundButton("tools-slide", Icons.ChevronDown, kind: ButtonKind.Wood).Anchor(Align.TopRight, 0, Space.S);
        var side = Node("editor-side", tools, handle).Size(ToolsWidth + Space.XS + Theme.RoundButton, 500).Anchor(Align.TopLeft, Space.S, Theme.RoundButton + 2 * Space.S);
        // The chevron points the way the panel will go: left while it is shown, right while it is away.
        var arrow = handle.FindDeep("Image")!.Transform;
        arrow.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2);
        handle.GetComponent<Button>()!.OnClick.Add(() => arrow.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI));
        var shown = Rect(side).AnchoredPosition;
        side.AddComponent(new MenuMover
        {
            uiButton = handle.GetComponent<Button>(),
            uiElement = Rect(side),
            positionA = shown,
            positionB = shown - new Vector2(ToolsWidth + Space.S, 0),
            animationLength = 0.25f,
        });

        // While the name is typed, the panel keeps clear of an on-screen keyboard and the board takes no taps.
        var blocker = Node("input-blocker").With<UiImage>(i => i.Color = Colour.Clear).Fill().Hidden();
        nameInput.SceneObject.AddComponent(new MoveCanvasWhileEditing { parent = Rect(side), inputBlocker = blocker, botPadding = Space.M });

        var pathMenu = Bar("path-menu", LocButton("road-finish", "KEY_FINISH_ROAD", () => road.FinisPath(), ButtonKind.Primary, Icons.Check).WideAsCaption(230))
            .Anchor(Align.BottomRight, Space.M, Space.M).Hidden();
        ui.editPathMenu = pathMenu;
        var move = LocButton("item-move", "KEY_MOVE", build.EditMoveButton, ButtonKind.Secondary, Icons.Edit).WideAsCaption(170);
        var itemMenu = Bar("item-menu", move, LocButton("item-remove", "KEY_REMOVE", build.EditRemoveButton, ButtonKind.Danger, Icons.Trash).WideAsCaption(170))
            .Anchor(Align.Bottom, 0, Space.M).Hidden();
        ui.editItemMenu = itemMenu;
        ui.moveButton = move;

        // A note in the band right of the board, which the framing keeps clear at every window shape.
        var attention = Attentions.Select((t, i) => Backing($"attention-{i}", Styles.Parchment,
                Column($"attention-column-{i}", Space.XS,
                    Row($"attention-top-{i}", Space.S, Icon(Icons.Warning, 44), Spacer(), RoundButton($"attention-close-{i}", Icons.Close, () => ui.ShowAttention(i, false), ButtonKind.Danger)).Aligned(Align.Center),
                    Loc("attention-text", t, TextStyle.Body).Height(110)).Fill(Space.M))
            .Size(260, 210).Anchor(Align.TopRight, Space.S, Theme.ButtonHeight + 2 * Space.S).Hidden()).ToList();
        ui.mapEditorAttentionPanel = [.. attention];
        world.Add(Screen("map-editor", 0, [blocker, tabs, back, side, pathMenu, itemMenu, .. attention]));
        Open(2);
    }

    private const float ToolsWidth = 260;

    /// <summary>A wooden bar as wide as the buttons it holds in a row.</summary>
    private static SceneObject Bar(string name, params SceneObject[] buttons) =>
        Backing(name, Styles.Wood, buttons).With<Layout>(static l =>
        {
            l.Kind = LayoutKind.Row;
            l.Spacing = Space.S;
            l.ControlWidth = true;
            l.ControlHeight = true;
            l.FitWidth = true;
            l.Padding = Padding.All(Space.S);
        }).Height(Theme.ButtonHeight + 2 * Space.S);

    private static readonly Colour SelectedTint = new(1.45f, 1.3f, 0.8f, 1f);

    private static void MarkChoices(ChosenMarks marks, SceneObject panel, Func<int> chosen)
    {
        var looks = (LooksOf(ButtonStyle(ButtonKind.Primary)), LooksOf(ButtonStyle(ButtonKind.Secondary)));
        var choices = panel.Transform.Children;
        for (var i = 0; i < choices.Count; i++)
        {
            var index = i;
            marks.Add(choices[i].SceneObject, () => chosen() == index, looks);
        }
    }

    private static SceneObject Choices(string name, string keys, int count, Action<int> choose) =>
        Column(name, Space.S, [.. Enumerable.Range(0, count).Select(i => LocButton($"{name}-{i}", keys + i, () => choose(i), ButtonKind.Secondary))]);

    private static SceneObject Objects(string name, EditorGroup group, Action<int> select) =>
        Column(name, Space.XS, [.. EditorCatalogue.InGroup(group).Select((o, i) => LocButton("item-" + o.Kind.ToString().ToLowerInvariant(), "KEY_ITEM_" + o.Kind, () => select(i), ButtonKind.Secondary).Height(Theme.Touch))]);
}
