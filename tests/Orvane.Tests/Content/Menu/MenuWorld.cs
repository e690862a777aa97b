using System.Net;
using Orvane.Content.Scenes;
using Orvane.Content.Screens;
using Orvane.Engine.Scenes;
using Orvane.Engine.Storage;
using Orvane.Engine.Widgets;
using Orvane.Game.Core.Balance;
using Orvane.Game.Driving;
using Orvane.Game.Profile.Flow;
using Orvane.Game.Profile.Menus;
using Orvane.Game.Profile.Popups;
using Orvane.Game.Profile.Record;
using Orvane.Game.Profile.Storage;
using Orvane.Tests.Engine.Storage;

namespace Orvane.Tests.Content.Menu;

/// <summary>
/// The real menu scene, headless, driven through its widgets, over a store in a temporary data folder. A
/// stand-in "Level_1" leads back to the menu, so that a test can go round the menu many times, unless the
/// test asks for the real battle; a second world on the same folder is the game started again.
/// </summary>
public sealed class MenuWorld : IDisposable
{
    private readonly bool ownsFolder;

    public MenuWorld(TempFolder? folder = null, Action<KeyValueStore>? before = null, bool fresh = true, bool realBattle = false, SceneCatalog? scenes = null)
    {
        ownsFolder = folder is null;
        Folder = folder ?? new TempFolder();
        DataFolders.UseData(Folder.Path);
        Store = new KeyValueStore(Folder.Path);
        KeyValueStore.Shared = Store;
        if (!Store.HasKey("Language"))
        {
            Store.SetInt("Language", 2);
        }

        before?.Invoke(Store);
        if (fresh)
        {
            // A new run of the program: its statics start again.
            Statics.gameStarted = false;
            Statics.leveledUp = false;
        }

        MenuScene.Music = false;
        if (!InternetConnectionChecker.ProbeUrl.StartsWith("http://127.0.0.1:", StringComparison.Ordinal))
        {
            InternetConnectionChecker.ProbeUrl = LoopbackSite.Offline;
        }

        scenes ??= realBattle ? Catalog.Create() : new SceneCatalog().Add(MenuScene.Name, MenuScene.Build).Add("Level_1", w => w.Create("Battle Stand-in"));
        World = new World(scenes, seed: 3) { Strict = true };
        World.LoadSceneNow(MenuScene.Name);
        Driver = new Driver(World).Use(new WidgetLocator(World));
        Driver.Seconds(1f);

        // A stored record shows the loading bar for its three seconds first.
        Driver.Until(() => !Shown("loading-panel"), 5f, "the loading bar to finish");
    }

    public TempFolder Folder { get; }

    public KeyValueStore Store { get; }

    public World World { get; }

    public Driver Driver { get; }

    public SaveManager Save => SaveManager.Instance!;

    public UserData Record => Save.userData;

    public string? Popup => PopupManager.Instance!.popupData.FirstOrDefault(p => p.targetObj!.ActiveInHierarchy)?.targetText?.Text;

    public string Text(string name) => Driver.Find(name).GetComponent<Label>()?.Text ?? Driver.Find(name).GetComponentInChildren<Label>()!.Text;

    public bool Shown(string name) => World.Find(name) is { ActiveInHierarchy: true };

    public bool Usable(string name) => Driver.Find(name).GetComponent<Button>()!.IsInteractable;

    /// <summary>Past the start screen, when it shows.</summary>
    public MenuWorld Home()
    {
        if (Driver.CanPress("start-tap"))
        {
            Driver.Press("start-tap");
        }

        return this;
    }

    public MenuWorld Press(params string[] names)
    {
        foreach (var name in names)
        {
            Driver.Press(name);
        }

        return this;
    }

    public void ClosePopup() => Driver.Press("popup-ok");

    public void GiveCoins(int coins)
    {
        Save.AddCoins(coins, true);
        Driver.Frames();
    }

    /// <summary>Runs until the battle scene of the level is the active one.</summary>
    public void UntilBattle(string scene = "Level_1") => Driver.Until(() => World.ActiveScene?.Name == scene, 5f, "the battle to load");

    /// <summary>Runs frames, letting real time pass too, until a request on another thread has been answered.</summary>
    public void UntilAnswered(Func<bool> condition, string what)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(10))
            {
                throw new DriverException($"Timed out waiting for {what}.");
            }

            Driver.Frames();
            Thread.Sleep(5);
        }

        // What the answer shows is laid out by the next frame.
        Driver.Frames(2);
    }

    public void BackToMenu()
    {
        World.LoadScene(MenuScene.Name);
        Driver.Seconds(1f);
    }

    public void Dispose()
    {
        World.Dispose();
        KeyValueStore.Shared = null!;
        if (ownsFolder)
        {
            Folder.Dispose();
        }
    }
}

/// <summary>A web site on this machine that answers every request with one status, for the connectivity check.</summary>
public sealed class LoopbackSite : IDisposable
{
    private readonly HttpListener listener = new();

    public LoopbackSite(int status = 200)
    {
        for (var attempt = 0; ; attempt++)
        {
            Port = 39000 + Random.Shared.Next(2000);
            try
            {
                listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
                listener.Start();
                break;
            }
            catch (HttpListenerException) when (attempt < 5)
            {
                listener.Prefixes.Clear();
            }
        }

        InternetConnectionChecker.ProbeUrl = Url;
        _ = Task.Run(async () =>
        {
            while (listener.IsListening)
            {
                try
                {
                    var context = await listener.GetContextAsync();
                    Requests++;
                    context.Response.StatusCode = status;
                    context.Response.Close();
                }
                catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
                {
                    return;
                }
            }
        });
    }

    public int Port { get; private set; }

    public string Url => $"http://127.0.0.1:{Port}/";

    public int Requests { get; private set; }

    public void Dispose()
    {
        listener.Close();
        InternetConnectionChecker.ProbeUrl = Offline;
    }

    /// <summary>A port on this machine where nothing listens: the check finds no internet, and no request leaves the machine.</summary>
    public const string Offline = "http://127.0.0.1:9/";
}
