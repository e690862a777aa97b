using Orvane.Content.Levels;
using Orvane.Content.Scenes;
using Orvane.Content.Scenes.Battle;
using Orvane.Content.Scenes.Editor;
using Orvane.Content.Scenes.Versus;
using Orvane.Content.Screens;
using Orvane.Engine;
using Orvane.Engine.Scenes;
using Orvane.Engine.Storage;
using Orvane.Engine.Widgets;
using Orvane.Game.Driving;
using Orvane.Game.Profile.Record;
using Orvane.Game.Profile.Storage;
using Orvane.Game.Versus;

namespace Orvane.Playtest.Monkey;

/// <summary>
/// A random player on a fresh data folder, headless: it clicks, drags, types, waits, changes the speed and
/// the window's size, quits and starts again, through every scene, leaning towards what leads deeper (waves,
/// cards, towers, shops, levels, maps). After every frame the watches check the game; now and then it must
/// find its way back to the menu by the interface alone, and the saved record must load from disk.
/// </summary>
internal sealed partial class Monkey : IDisposable
{
    private const int RecordEvery = 5000;

    private readonly string folder;
    private readonly Random rng;
    private readonly int seed;
    private readonly int frames;
    private readonly Hands hands;
    private readonly Watches watches = new();
    private readonly Peers peers = new();
    private readonly LoggedErrors errors = new();
    private World world = null!;
    private Driver driver = null!;
    private string scene = "";
    private bool joinReachable;
    private int nextHome;
    private int nextRecord = RecordEvery;

    public Monkey(int seed, int frames)
    {
        this.seed = seed;
        this.frames = frames;
        rng = new Random(seed);
        hands = new Hands(rng);
        folder = Options.FreshDataDir("monkey");
        Log.ToFolder(folder);
        nextHome = rng.Next(2000, 6000);
    }

    public int Frame { get; private set; }

    /// <summary>Where each action is written as it starts: its frame, scene and kind, to find where two runs part.</summary>
    public TextWriter? Trace { get; set; }

    /// <summary>Entries into each scene.</summary>
    public SortedDictionary<string, int> Visits { get; } = new(StringComparer.Ordinal);

    public int Homings { get; private set; }

    public int Restarts { get; private set; }

    public string Scene => scene;

    public string Folder => folder;

    /// <summary>The data folder and its log stay for a look after a failed run.</summary>
    public bool KeepFolder { get; set; }

    public void Run()
    {
        Start(MenuScene.Name);
        if (seed % 3 != 0)
        {
            Veteran();
        }

        while (Frame < frames)
        {
            if (world.QuitRequested)
            {
                Restart(MenuScene.Name);
            }
            else if (Frame >= nextHome)
            {
                Home();
                nextHome = Frame + rng.Next(2500, 9000);
            }
            else
            {
                Act();
            }

            if (Frame >= nextRecord)
            {
                Watches.RecordLoads(folder);
                nextRecord += RecordEvery;
            }
        }

        Home();
        KeyValueStore.Shared.Save();
        Watches.RecordLoads(folder);
    }

    /// <summary>The program started on the folder, at a scene.</summary>
    private void Start(string first)
    {
        world = Headless.Start(folder, seed, first, language: seed % 4 == 2 ? 1 : 2);
        KeyValueStore.Shared.SaveEveryFrame(world);
        driver = new Driver(world, 1.0 / 30.0).Use(new WidgetLocator(world));
        driver.AfterFrame = AfterFrame;
        hands.Driver = driver;
        scene = "";
        AfterFrame();
    }

    /// <summary>The window closed and the program started again on the same data folder.</summary>
    private void Restart(string first)
    {
        KeyValueStore.Shared.Save();
        peers.Drop();
        Headless.Stop(world);
        Restarts++;
        Watches.RecordLoads(folder);
        Start(first);
    }

    /// <summary>A player far into the game: the story won, the free levels open, coins and hammers to spend.</summary>
    private void Veteran()
    {
        driver.Until(() => SaveManager.Instance is { isDataLoaded: true }, 10f, "the record to load");
        var u = SaveManager.Instance!.userData;
        u.coins += 6000;
        u.storyLevelList = [.. Campaign.Levels.Select(static l => new StoryData { levelID = (int)l.LevelID })];
        u.levelList = [.. Campaign.Levels.Select(l => new LevelData { levelID = (int)l.LevelID, completedDiff = [true, rng.Next(2) == 0, false] })];
        u.itemsData.goldHammerCount += 3;
        u.itemsData.diamondHammerCount += 1;
        SaveManager.Instance.Save();
        Restart(MenuScene.Name);
    }

    private void AfterFrame()
    {
        Frame++;
        errors.Check();

        var now = world.ActiveScene?.Name ?? "";
        if (now != scene)
        {
            Entered(now);
        }

        watches.AfterFrame(world);
    }

    private void Entered(string now)
    {
        var fromMatch = scene == VersusScene.Scene;
        scene = now;
        Visits[now] = Visits.GetValueOrDefault(now) + 1;
        driver.Cells = now is MenuScene.Name or VersusLobbyScene.Scene or VersusScene.Scene ? null : new BoardCells(world);
        if (fromMatch)
        {
            peers.Drop();
        }

        joinReachable = rng.Next(2) == 0;
    }

    private bool IsBattle => Campaign.Levels.Any(l => l.Scene == scene) || scene == CustomMapLevel.Scene;

    private bool Shown(string name) => world.Find(name) is { ActiveInHierarchy: true };

    public void Dispose()
    {
        errors.Dispose();
        peers.Dispose();
        if (world is not null)
        {
            Headless.Stop(world);
        }

        Log.Close();
        try
        {
            if (!KeepFolder)
            {
                Directory.Delete(folder, recursive: true);
            }
        }
        catch (IOException)
        {
        }
    }

    /// <summary>Keeps the join screen on loopback: its field holds this machine's address or nothing, and the port is ours.</summary>
    private void KeepLoopback()
    {
        if (SyncManager.Instance is not { } sync)
        {
            return;
        }

        if (Shown("join-address"))
        {
            peers.AimJoin(sync, joinReachable);
            var input = world.Find("join-address")!.GetComponent<TextInput>() ?? world.Find("join-address")!.GetComponentInChildren<TextInput>();
            if (input is not null && input.Text is not ("" or "127.0.0.1") && hands.TryFind("join-address", out var field))
            {
                driver.ClickAt(field.At);
                hands.Retype("127.0.0.1");
            }
        }
        else
        {
            Peers.AimHost(sync);
        }
    }
}
