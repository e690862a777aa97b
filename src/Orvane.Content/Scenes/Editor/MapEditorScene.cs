using Orvane.Content.Editor;
using Orvane.Content.Scenes.Battle;
using Orvane.Content.Screens.Kit;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Editor;
using static Orvane.Content.Screens.Kit.Ui;

namespace Orvane.Content.Scenes.Editor;

/// <summary>
/// The map editor: the battle's board and camera with the ground and background of the map, and tool
/// panels for the ground, the background, the three groups of objects, the road and saving.
/// </summary>
public static class MapEditorScene
{
    public const string Scene = "MapEditor";

    private static readonly string[] Tabs = ["Ground", "Background", "Plants", "Rocks", "Props", "Road", "Save"];

    public static void Build(World world)
    {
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
        var tools = world.Create("Map Editor").AddComponent<EditorTools>();
        tools.ground = ground;
        tools.background = background;
        tools.gridLines = EditorBoard.GridLines(world);
        // The editor's saver belongs to this scene: a map is read when the scene opens and written from it.
        var saver = MapEditor_SaveManager.Instance ?? world.Create("Map Saver").AddComponent(new MapEditor_SaveManager { dontDestroyOnLoad = false });

        var panels = new List<SceneObject>
        {
            Choices("panel-ground", EditorLooks.Grounds, tools.SetGround),
            Choices("panel-background", EditorLooks.Backgrounds, tools.SetBackground),
            Objects("panel-plants", EditorGroup.Plants, tools),
            Objects("panel-rocks", EditorGroup.Rocks, tools),
            Objects("panel-props", EditorGroup.Props, tools),
            Column("panel-road", Space.S,
                Button("road-draw", "Draw", tools.UseRoad, ButtonKind.Primary),
                Button("road-undo", "Undo", tools.UndoRoad, ButtonKind.Secondary),
                Button("road-finish", "Finish", () => tools.FinishRoad(), ButtonKind.Primary, Icons.Check),
                Button("road-clear", "Clear", tools.ClearRoad, ButtonKind.Danger, Icons.Trash)),
            Column("panel-save", Space.S,
                Input("map-name", "Map name", out var nameInput, limit: 24),
                Button("save", "Save", () => tools.Save(), ButtonKind.Primary, Icons.Save)),
        };
        tools.nameInput = nameInput;

        void Open(int index)
        {
            tools.Choose(null);
            tools.roadTool = index == 5;
            for (var i = 0; i < panels.Count; i++)
            {
                panels[i].SetActive(i == index);
            }
        }

        var tabs = Row("editor-tabs", Space.XS, [.. Tabs.Select((t, i) => Button("tab-" + t.ToLowerInvariant(), t, () => Open(i), ButtonKind.Wood).Width(112))])
            .Aligned(Align.Center).Edge(Align.Top, Theme.ButtonHeight + Space.S, Space.S);
        var side = Panel("editor-tools", [.. panels]).Size(260, 560).Anchor(Align.Left, Space.S, 20);
        var status = Text("editor-status", "Choose a tool", out var statusLabel, TextStyle.Bold).Edge(Align.Bottom, 40, Space.M);
        tools.status = statusLabel;
        world.Add(Screen("map-editor", 0, tabs, side, status));
        Open(2);

        if (saver.LoadMap() is { } map)
        {
            tools.Restore(map);
        }
    }

    private static SceneObject Choices(string name, IReadOnlyList<string> options, Action<int> choose) =>
        Column(name, Space.S, [.. options.Select((o, i) => Button($"{name}-{i}", o, () => choose(i), ButtonKind.Secondary))]);

    private static SceneObject Objects(string name, EditorGroup group, EditorTools tools) =>
        Column(name, Space.XS, [.. EditorCatalogue.InGroup(group).Select(o => Button("item-" + o.Kind.ToString().ToLowerInvariant(), EditorLooks.Label(o.Kind), () => tools.Choose(o), ButtonKind.Secondary).Height(52))]);
}
