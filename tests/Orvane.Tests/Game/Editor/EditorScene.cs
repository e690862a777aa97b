/*
 * Builds a map editor in code for the tests to drive, with a fake in place of the frame capture.
 * The EditorScene constructor picks the map index, registers the capture, creates the camera,
 * grid, UI, build, road and save components in one batch, adds a canvas with a button and runs two
 * frames. Tests then either call the managers directly or push pointer input at points worked out
 * by ScreenOf. Scene and profile share one lifetime: disposing the scene disposes the profile,
 * even one that was handed in.
 */
using System.Numerics;
using Orvane.Engine.Drawing;
using Orvane.Engine.Input;
using Orvane.Engine.Physics;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Editor;
using Orvane.Tests.Engine.Widgets;

namespace Orvane.Tests.Game.Editor;

/// <summary>A capture that hands back a thumbnail-sized PNG header, or fails when told to.</summary>
public sealed class FakeCapture : IFrameCapture
{
    public bool Fail;
    /// <summary>
    /// Counts calls, including those that fail, because it goes up before Fail is looked at.
    /// </summary>
    public int Taken;

    public byte[] RenderPng(Camera? camera, int width, int height)
    {
        Taken++;
        // The running count marks the picture, so consecutive captures differ in their bytes.
        return Fail ? throw new InvalidOperationException("no context") : Maps.Png(width, height, (byte)Taken);
    }
}

/// <summary>
/// The map editor without pictures, in the menu world of <see cref="EditorProfile"/>: a grid of 1-unit cells
/// centred on the origin under a camera looking straight down, a 1 × 1 palm, a 2 × 2 rock, a start road and
/// named road pieces, attention panels, a tool button in the corner and a fake capture.
/// </summary>
public sealed class EditorScene : IDisposable
{
    /// <summary>
    /// An index of -1 starts a new map and 0 opens the first stored one. Maps to be opened must be
    /// in the profile before this runs, since the scene has already loaded when the constructor
    /// returns.
    /// </summary>
    public EditorScene(int index = -1, EditorProfile? profile = null)
    {
        Profile = profile ?? new EditorProfile();
        Profile.Save.SetCustomMapIndex(index);
        var world = World;
        // A fixed screen size keeps the points from ScreenOf the same from run to run.
        world.Screen.Resize(1366, 768);
        // Registered before TakeScreenShot is created below. Capture exists by now because
        // property initialisers run ahead of the constructor body.
        FrameCapture.Provide(world, Capture);
        world.Batch(() =>
        {
            var camera = world.Create("Camera");
            camera.Tag = Camera.MainTag;
            camera.Transform.Position = new Vector3(0, 20, 0);
            camera.Transform.EulerAngles = new Vector3(90, 0, 0);
            Camera = camera.AddComponent<Camera>();
            var ground = world.Create("Ground");
            // The depth of 9 fits rows 0 to 8: in EditorTests a rock two rows high is accepted at
            // row 7 and refused at row 8.
            ground.AddComponent<BoxCollider>().Size = new Vector3(14, 0.1f, 9);
            Grid = world.Create("Grid").AddComponent<NodeGenerator>();
            Grid.dontDestroyOnLoad = false;
            Ui = new EditorUI { dontDestroyOnLoad = false, mapEditorAttentionPanel = [.. Enumerable.Range(0, 4).Select(i => (SceneObject?)world.Create("Attention" + i))] };
            Ui.mapNameInputField = world.Create("Name").AddComponent<TextInput>();
            world.Create("EditorUI").AddComponent(Ui);
            // The Select methods take positions in these arrays, so SelectRocksObject(0) picks the
            // 2 × 2 rock. The null backgrounds and plans are there for their count: the restart
            // test selects background 1 and plan 2, the last index of each.
            Build = new EditorBuildManager
            {
                dontDestroyOnLoad = false,
                cam = Camera,
                plants = [new() { id = MAP_EDITOR_ENVIRONMENT.PALM, obj = Item("Palm", MAP_EDITOR_ENVIRONMENT.PALM, 1, 1, MAP_EDITOR_ENVIRONMENT_BREAKABLE.BREAKABLE_WITHOUT_HAMMER) }],
                rocks = [new() { id = MAP_EDITOR_ENVIRONMENT.ROCK_1, obj = Item("Rock", MAP_EDITOR_ENVIRONMENT.ROCK_1, 2, 2, MAP_EDITOR_ENVIRONMENT_BREAKABLE.BREAKABLE_WITH_HAMMER) }],
                starterRoad = Item("StartRoad", MAP_EDITOR_ENVIRONMENT.ROAD, 1, 1, MAP_EDITOR_ENVIRONMENT_BREAKABLE.NOT_BREAKABLE),
                backgrounds = [null, null],
                plans = [null, null, null],
            };
            world.Create("Build").AddComponent(Build);
            // The order of roadPrefabs matters, because a road cell's roadIndex points into it: 2
            // is the crossing. Pieces finds the standing pieces by these four names, so a renamed
            // prefab would drop out of its result.
            Road = new RoadManager
            {
                dontDestroyOnLoad = false,
                cam = Camera,
                plusButton = new SceneObject("Plus"),
                minusButton = new SceneObject("Minus"),
                roadLinePrefab = new SceneObject("Line"),
                roadPrefabs = [new SceneObject("Straight"), new SceneObject("Curve"), new SceneObject("Crossing"), new SceneObject("Junction")],
            };
            world.Create("Road").AddComponent(Road);
            Maps = world.Create("Maps").AddComponent<MapEditor_SaveManager>();
            Maps.dontDestroyOnLoad = false;
            var shot = world.Create("Shot").AddComponent<TakeScreenShot>();
            Manager = world.Create("Manager").AddComponent<MapEditor_Manager>();
            Manager.dontDestroyOnLoad = false;
            Manager.screenshotMaker = shot;
        });
        ToolButton = WidgetFixture.Button("Tool", new Vector2(100, 100), new Vector2(160, 160), Clicks);
        var canvas = SceneObject.With("Canvas", x => new UiRect(x)).With<Canvas>();
        ToolButton.Transform.SetParent(canvas.Transform, worldPositionStays: false);
        world.Add(canvas);
        // The scene has been through two frames before a test touches it.
        Frames(2);
    }

    public EditorProfile Profile { get; }

    public World World => Profile.Profile.World;

    public FakeCapture Capture { get; } = new();

    public Camera Camera { get; private set; } = null!;

    public NodeGenerator Grid { get; private set; } = null!;

    public EditorUI Ui { get; private set; } = null!;

    public EditorBuildManager Build { get; private set; } = null!;

    public RoadManager Road { get; private set; } = null!;

    public MapEditor_SaveManager Maps { get; private set; } = null!;

    public MapEditor_Manager Manager { get; private set; } = null!;

    public SceneObject ToolButton { get; }

    public List<string> Clicks { get; } = [];

    /// <summary>Names of the road pieces standing now.</summary>
    public string[] Pieces => [.. Road.Transform.Children.Select(static c => c.Name).Where(static n => n is "Straight" or "Curve" or "Crossing" or "Junction")];

    /// <summary>
    /// The rows and cols given here are the footprint that placement checks against the grid edge,
    /// the road and other objects.
    /// </summary>
    public static SceneObject Item(string name, MAP_EDITOR_ENVIRONMENT kind, int rows, int cols, MAP_EDITOR_ENVIRONMENT_BREAKABLE breakable)
    {
        var o = new SceneObject(name);
        var env = o.AddComponent<EnvironmentObject>();
        env.prop = kind;
        env.occupiedRow = rows;
        env.occupiedCol = cols;
        env.breakable = breakable;
        if (kind == MAP_EDITOR_ENVIRONMENT.ROAD)
        {
            o.Tag = EditorBuildManager.StartRoadTag;
        }

        return o;
    }

    /// <summary>Places the start road and draws the road through the cells with the plus buttons.</summary>
    public void DrawRoad(IReadOnlyList<Matrix> cells)
    {
        // The first cell is placed as an object and the rest are tapped on, so cells must not be
        // empty and each cell must be one the road offers from the cell before it. The path is
        // left unfinished; callers run FinisPath themselves.
        Build.SelectRoad();
        Assert.True(Build.PlaceObject(cells[0]));
        foreach (var c in cells.Skip(1))
        {
            // Checked before the tap, so a bad list of cells fails at the exact step that cannot
            // be taken.
            Assert.Contains(Road.Offered, o => o.row == c.row && o.col == c.col);
            Assert.True(Road.TapPlus(c));
        }
    }

    public Vector2 ScreenOf(Vector3 world)
    {
        // Only X and Y are kept; the depth is of no use for pointer events.
        var s = Camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    public void MoveTo(Vector2 screen)
    {
        World.Input.Push(new InputEvent.PointerMove(screen.X, screen.Y));
        Frames();
    }

    public void Release(Vector2 screen, int button = 0)
    {
        // The move comes first so that the pointer is already at the spot when the button goes
        // down. Press and release are queued together, before any frame runs.
        World.Input.Push(new InputEvent.PointerMove(screen.X, screen.Y));
        World.Input.Push(new InputEvent.PointerButton(button, true, screen.X, screen.Y));
        World.Input.Push(new InputEvent.PointerButton(button, false, screen.X, screen.Y));
        Frames(2);
    }

    public void Frames(int n = 1) => Profile.Profile.Frame(n);

    public void Dispose() => Profile.Dispose();
}
