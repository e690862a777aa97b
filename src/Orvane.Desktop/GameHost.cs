using System.Diagnostics;
using System.Reflection;
using System.Runtime.InteropServices;
using Orvane.Content.Levels;
using Orvane.Content.Scenes;
using Orvane.Content.Screens.Battle;
using Orvane.Content.Screens.Kit;
using Orvane.Content.Sounds;
using Orvane.Desktop.Audio;
using Orvane.Desktop.Interface;
using Orvane.Desktop.Platform;
using Orvane.Desktop.Rendering;
using Orvane.Engine;
using Orvane.Engine.Device;
using Orvane.Engine.Drawing;
using Orvane.Engine.Input;
using Orvane.Engine.Scenes;
using Orvane.Engine.Storage;
using Orvane.Engine.Widgets;
using Orvane.Game.Profile.Menus;
using Silk.NET.OpenGL;

namespace Orvane.Desktop;

/// <summary>
/// The game in a window: events in, one world frame, the drawing, the swap. The program runs it with
/// the real clock; the playtest tool steps it with a manual one, with the window hidden if it likes.
/// </summary>
public sealed class GameHost : IDisposable
{
    private const double TargetFrame = 1.0 / 60.0;

    private readonly SdlWindow window;
    private readonly SdlEvents events;
    private readonly GL gl;
    private readonly bool visible;
    private readonly AudioOutput audio = new();
    private double statsLogged;
    private Action<QualitySettings>? onQuality;
    private Task? iconsAhead;

    private GameHost(GameOptions options, SdlWindow window, GL gl, FrameRenderer renderer, World world, bool visible)
    {
        Options = options;
        this.window = window;
        this.gl = gl;
        this.visible = visible;
        Renderer = renderer;
        World = world;
        events = new SdlEvents(window) { LogClicks = true };
    }

    public GameOptions Options { get; }
    public World World { get; }
    public FrameRenderer Renderer { get; }
    public FrameStats Stats => Renderer.Stats;
    /// <summary>The window was closed, or the game asked to quit.</summary>
    public bool QuitRequested => events.QuitRequested || World.QuitRequested;

    /// <summary>
    /// Opens the window (hidden unless <paramref name="visible"/>), makes the world and loads the
    /// scene. Throws <see cref="DesktopException"/> when the machine cannot show it and
    /// <see cref="ArgumentException"/> for a scene the game does not have.
    /// </summary>
    public static GameHost Create(GameOptions options, bool visible = true)
    {
        var catalog = options.Scenes();
        var scene = options.Scene ?? Catalog.FirstScene;
        if (catalog.Find(scene) is null)
        {
            throw new ArgumentException($"Unknown scene '{scene}'. Scenes: {string.Join(", ", catalog.Names)}");
        }

        // The effects, the loading tune and the battle's templates are made on the thread pool while the window opens and
        // the first scene loads, so that the first battle does not stop to make them. Only the menu's first visit
        // plays the loading tune.
        _ = SoundLibrary.PrepareEffects();
        if (scene == MenuScene.Name)
        {
            _ = SoundLibrary.MusicAsync("LOADING_SCREEN");
        }

        _ = BattleDatabases.Prepare();
        _ = WarmPictureReader();
        DataFolders.UseData(options.DataDir);
        Log.ToFolder(DataFolders.Data);
        var store = new KeyValueStore(DataFolders.Data);
        KeyValueStore.Shared = store;
        var window = SdlWindow.Open("Orvane", options.Width, options.Height, visible);
        try
        {
            var gl = GL.GetApi(window.GetProcAddress);
            var version = GlString(gl, StringName.Version);
            var device = GlString(gl, StringName.Renderer);
            var renderer = new FrameRenderer(gl, window.GetProcAddress, SamplesFor(options, device), options.Quality) { ShowOverlay = options.Overlay };
            var world = new World(catalog, options.Seed) { Strict = options.Strict };
            var host = new GameHost(options, window, gl, renderer, world, visible);
            host.events.SyncScreen(world);
            FrameCapture.Provide(world, new WorldCapture(renderer, world));
            InternetConnectionChecker.ProbeUrl = options.ProbeUrl;
            host.FollowQuality();
            Log.Info($"Window {world.Screen.Width}x{world.Screen.Height} at density {world.Screen.PixelDensity}, GL {version} on {device}, vsync {(window.VSync ? "on" : "off")}");
            store.SaveEveryFrame(world);
            if (options.Sound)
            {
                host.audio.Start(world);
            }

            world.LoadSceneNow(scene);
            return host;
        }
        catch
        {
            window.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Reads a few of the interface's pictures ahead, on the thread pool while the window opens: the
    /// picture reader's first use loads and compiles much of it, which would otherwise fall on the first
    /// frames that show pictures, and the first frame takes these readings.
    /// </summary>
    private static Task WarmPictureReader() => Task.Run(static () => PictureCache.ReadAhead(new[] { Icons.Heart, Icons.Coin, Icons.Gem, Icons.Settings }.OfType<SvgPicture>()));

    /// <summary>
    /// Reads the rest of the kit's and the battle's icons on the thread pool once the first frame is up, so
    /// that neither the first frame nor the first battle stops to read its buttons' pictures.
    /// </summary>
    private static Task ReadIconsAhead() => Task.Run(static () => PictureCache.ReadAhead(
        new[] { typeof(Icons), typeof(BattleIcons), typeof(IslandIcons) }
            .SelectMany(static t => t.GetFields(BindingFlags.Public | BindingFlags.Static))
            .Select(static f => f.GetValue(null))
            .OfType<SvgPicture>()));

    /// <summary>Multisampling costs a software rasteriser several times the frame: it gets none unless asked by number.</summary>
    private static int SamplesFor(GameOptions options, string device)
    {
        if (options.Samples is { } asked)
        {
            return Math.Max(1, asked);
        }

        var software = device.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
            || device.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
            || device.Contains("SwiftShader", StringComparison.OrdinalIgnoreCase);
        return software ? 1 : 4;
    }

    private static unsafe string GlString(GL gl, StringName name) => SdlWindow.Describe((IntPtr)gl.GetString(name));

    /// <summary>One frame: events, the world moved on by <paramref name="seconds"/>, drawn, and shown if the window is.</summary>
    public void Step(double seconds)
    {
        window.MakeCurrent();
        events.Pump(World);
        World.Frame(seconds);
        if (World.Input.KeyDown(KeyCode.F3))
        {
            Renderer.ShowOverlay = !Renderer.ShowOverlay;
        }

        Render();
    }

    /// <summary>Draws the world as it stands, and shows it if the window is visible; for drivers that run the frames themselves.</summary>
    public void Render()
    {
        window.MakeCurrent();
        var (w, h) = window.PixelSize;
        Renderer.DrawFrame(World, w, h);
        iconsAhead ??= ReadIconsAhead();
        if (visible)
        {
            Renderer.Present(w, h);
            window.Swap();
        }
        else
        {
            gl.Finish();
        }
    }

    /// <summary>Runs with the real clock until the window is closed; the exit code.</summary>
    public int Run()
    {
        // A request to stop from outside closes the game as the window's close button does, saving first.
        var stop = false;
        void Stop(PosixSignalContext context)
        {
            context.Cancel = true;
            stop = true;
        }

        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalSeconds;
        while (!QuitRequested && !Volatile.Read(ref stop))
        {
            var start = clock.Elapsed.TotalSeconds;
            Step(start - last);
            last = start;
            var work = clock.Elapsed.TotalSeconds - start;
            Stats.Add(work);
            LogStats(start);

            // Without a display that waits for its refresh, wait here instead of spinning.
            var spare = TargetFrame - (clock.Elapsed.TotalSeconds - start);
            if (spare > 0.001)
            {
                Thread.Sleep(TimeSpan.FromSeconds(spare - 0.0005));
            }
        }

        Log.Info(World.QuitRequested ? "Quit from the game" : "Window closed");
        return 0;
    }

    /// <summary>The game's quality level, as the settings set it, chooses what the renderer draws from now on.</summary>
    private void FollowQuality()
    {
        var basis = Options.Quality;
        void Apply(QualitySettings q) => Renderer.Quality = basis.AtLevel(q.Level);
        onQuality = Apply;
        DeviceInfo.Quality.Changed += onQuality;
        Apply(DeviceInfo.Quality);
    }

    private void LogStats(double now)
    {
        if (now - statsLogged >= 10)
        {
            statsLogged = now;
            Log.Info($"Frames: {Stats}");
        }
    }

    /// <summary>Sizes the window in window coordinates, as a user dragging its edge would.</summary>
    public void ResizeWindow(int width, int height)
    {
        window.Resize(width, height);
        events.Pump(World);
        events.SyncScreen(World);
    }

    private static void SaveStore()
    {
        try
        {
            KeyValueStore.Shared.Save();
        }
        catch (StoreSaveException e)
        {
            Log.Error(e, "The settings could not be saved on closing");
        }
    }

    /// <summary>The frame last drawn, as PNG bytes.</summary>
    public byte[] CapturePng() => Renderer.LastFramePng();

    public void Screenshot(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        File.WriteAllBytes(path, CapturePng());
    }

    public void Dispose()
    {
        DeviceInfo.Quality.Changed -= onQuality;
        SaveStore();

        // The window shuts the whole platform layer down, sound included, so sound goes first.
        audio.Dispose();
        World.Dispose();
        Renderer.Dispose();
        window.Dispose();
        Log.Close();
    }
}
