using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using Orvane.Content.Levels;
using Orvane.Content.Scenes;
using Orvane.Desktop;
using Orvane.Desktop.Platform;
using Orvane.Desktop.Rendering;
using Orvane.Engine;
using Orvane.Engine.Scenes;

namespace Orvane.Playtest.Bench;

/// <summary>
/// Figures of the battle's cost, as "name value" lines from one run: the rules alone on a busy battle and
/// on ten times its crowd, what a frame allocates, and whole drawn frames of an empty scene and of the
/// busy battle at the lowest and the highest quality, how even the busy frames are, how soon a fresh start
/// shows the menu, the slowest scene to load and the most memory held. The targets' verdicts follow;
/// none fails the run.
/// </summary>
internal static class BenchCommand
{
    public const int Towers = 60;
    private const int Creeps = 150;
    private const double FrameSeconds = 0.02;
    private const string EmptyScene = "Bench_Empty";
    private const int Starts = 3;

    public static Command Create()
    {
        var frames = new Option<int>("--frames") { Description = "Measured frames of the rules alone", DefaultValueFactory = _ => 400 };
        var drawn = new Option<int>("--drawn-frames") { Description = "Measured frames with drawing", DefaultValueFactory = _ => 120 };
        var pictures = new Option<string?>("--pictures") { Description = "Folder for a picture of the busy battle's last measured frame at each quality" };
        var rulesOnly = new Option<bool>("--rules-only") { Description = "Measure the rules alone and stop", Hidden = true };
        var crowdOnly = new Option<int>("--rules-crowd") { Description = "Measure the rules alone on this many creeps and stop", Hidden = true };
        var passes = new Option<bool>("--passes") { Description = "Only the busy battle's drawn frames, with the time of each drawing pass and the triangles of each mesh", Hidden = true };
        var drawnOnly = new Option<bool>("--drawn-only") { Description = "Only the drawn frames: the empty scene's and the busy battle's at the lowest and the highest quality", Hidden = true };
        var lowOnly = new Option<bool>("--low-only") { Description = "Only the busy battle's drawn frames at the lowest quality", Hidden = true };
        var loadsOnly = new Option<bool>("--scene-loads") { Description = "Only the scenes' loads, each scene's time split into building, the first frame's rules and its drawing, with the runtime's compiling and collecting", Hidden = true };
        var command = new Command("bench", "Measure the busy battle's frame: rules, allocation and drawing") { frames, drawn, pictures, rulesOnly, crowdOnly, passes, drawnOnly, lowOnly, loadsOnly };
        command.SetAction(parsed => parsed.GetValue(crowdOnly) > 0 ? RulesOn(parsed.GetValue(crowdOnly), Math.Max(1, parsed.GetValue(frames)))
            : parsed.GetValue(rulesOnly) ? RulesOnly(Math.Max(1, parsed.GetValue(frames)))
            : parsed.GetValue(lowOnly) ? LowOnly(Math.Max(1, parsed.GetValue(drawn)), parsed.GetValue(pictures))
            : parsed.GetValue(drawnOnly) ? DrawnOnly(Math.Max(1, parsed.GetValue(drawn)), parsed.GetValue(pictures))
            : parsed.GetValue(loadsOnly) ? LoadsOnly()
            : parsed.GetValue(passes) ? Passes(Math.Max(1, parsed.GetValue(drawn)), parsed.GetValue(pictures))
            : Run(Math.Max(1, parsed.GetValue(frames)), Math.Max(1, parsed.GetValue(drawn)), parsed.GetValue(pictures)));
        return command;
    }

    /// <summary>The game's scenes and the benchmark's empty one.</summary>
    public static SceneCatalog Scenes() => Catalog.Create().Add(EmptyScene, static _ => { });

    private static int Run(int frames, int drawnFrames, string? pictures)
    {
        if (pictures is not null)
        {
            Directory.CreateDirectory(pictures);
        }

        // Fresh starts come first, while this process holds little.
        var firstMenu = StartupMeter.Measure(MenuScene.Name, Starts);
        var firstEmpty = StartupMeter.Measure(EmptyScene, Starts);
        var (busy, _) = Rules(Creeps, frames);
        Print("step_busy_ms", busy.MeanMs);
        var (crowd, _) = Rules(Creeps * 10, frames);
        Print("step_10x_ms", crowd.MeanMs);
        Print("alloc_kb_per_frame", busy.AllocKbPerFrame);
        var (empty, _) = Drawn(EmptyScene, new RenderQuality(), samples: null, 0, drawnFrames, null);
        Print("frame_empty_ms", empty.MeanMs);
        var (low, lowSamples) = Drawn(Level1.Scene, new RenderQuality { ShadowMapSize = 0 }.AtLevel(0), samples: 1, Creeps, drawnFrames, pictures is null ? null : Path.Combine(pictures, "busy_low.png"));
        Print("frame_busy_low_ms", low.MeanMs);
        var (high, highSamples) = Drawn(Level1.Scene, new RenderQuality(), samples: null, Creeps, drawnFrames, pictures is null ? null : Path.Combine(pictures, "busy_high.png"));
        Print("frame_busy_high_ms", high.MeanMs);
        var p99Ratio = high.P99Ms / high.MedianMs;
        Print("frame_p99_ratio", p99Ratio);
        Print("first_frame_ms", firstMenu);
        Print("first_frame_empty_ms", firstEmpty);
        var (slowest, loadMs) = SceneLoads();
        Print("scene_load_ms", loadMs);
        var peakMb = StartupMeter.PeakMb(Level1.Scene, Creeps);
        Print("peak_rss_mb", peakMb);

        Print("step_busy_median_ms", busy.MedianMs);
        Print("step_10x_median_ms", crowd.MedianMs);
        Print("frame_empty_median_ms", empty.MedianMs);
        Print("frame_busy_low_median_ms", low.MedianMs);
        Print("frame_busy_high_median_ms", high.MedianMs);
        Print("frame_busy_low_p99_ratio", low.P99Ms / low.MedianMs);
        Console.WriteLine($"scene_load_slowest {slowest}");
        Print("step_busy_cpu_ms", busy.CpuMs);
        Print("step_10x_cpu_ms", crowd.CpuMs);
        Print("busy_towers", Towers);
        Print("busy_creeps_min", busy.MinCreeps);
        Print("busy_shots_in_flight", busy.MeanShots);
        Print("10x_creeps_min", crowd.MinCreeps);
        Print("10x_shots_in_flight", crowd.MeanShots);
        Print("10x_alloc_kb_per_frame", crowd.AllocKbPerFrame);
        Print("low_samples", lowSamples);
        Print("high_samples", highSamples);
        Print("low_creeps_min", low.MinCreeps);
        Print("high_creeps_min", high.MinCreeps);
        RulesVerdicts(busy, crowd);
        Verdict("frame_busy_low_ms", low.MeanMs, 5 * empty.MeanMs);
        Verdict("frame_busy_high_ms", high.MeanMs, 10 * empty.MeanMs);
        Verdict("frame_p99_ratio", p99Ratio, 2);
        Verdict("first_frame_ms", firstMenu, 3 * firstEmpty);
        Verdict("scene_load_ms", loadMs, 250);
        Verdict("peak_rss_mb", peakMb, 350);
        return 0;
    }

    /// <summary>The drawn frames' figures alone, with the processor time the main thread spent on them.</summary>
    private static int DrawnOnly(int drawnFrames, string? pictures)
    {
        if (pictures is not null)
        {
            Directory.CreateDirectory(pictures);
        }

        var (empty, _) = Drawn(EmptyScene, new RenderQuality(), samples: null, 0, drawnFrames, null);
        var (low, _) = Drawn(Level1.Scene, new RenderQuality { ShadowMapSize = 0 }.AtLevel(0), samples: 1, Creeps, drawnFrames, pictures is null ? null : Path.Combine(pictures, "busy_low.png"));
        var (high, _) = Drawn(Level1.Scene, new RenderQuality(), samples: null, Creeps, drawnFrames, pictures is null ? null : Path.Combine(pictures, "busy_high.png"));
        Print("frame_empty_ms", empty.MeanMs);
        Print("frame_busy_low_ms", low.MeanMs);
        Print("frame_busy_high_ms", high.MeanMs);
        Print("frame_p99_ratio", high.P99Ms / high.MedianMs);
        Print("frame_busy_low_median_ms", low.MedianMs);
        Print("frame_busy_high_median_ms", high.MedianMs);
        Print("frame_busy_low_p99_ratio", low.P99Ms / low.MedianMs);
        Print("frame_busy_low_cpu_ms", low.CpuMs);
        Print("frame_busy_high_cpu_ms", high.CpuMs);
        Verdict("frame_busy_low_ms", low.MeanMs, 5 * empty.MeanMs);
        Verdict("frame_busy_high_ms", high.MeanMs, 10 * empty.MeanMs);
        Verdict("frame_p99_ratio", high.P99Ms / high.MedianMs, 2);
        return 0;
    }

    /// <summary>The busy battle's drawn frames at the lowest quality alone, for comparing builds quickly.</summary>
    private static int LowOnly(int drawnFrames, string? pictures)
    {
        if (pictures is not null)
        {
            Directory.CreateDirectory(pictures);
        }

        var (low, _) = Drawn(Level1.Scene, new RenderQuality { ShadowMapSize = 0 }.AtLevel(0), samples: 1, Creeps, drawnFrames, pictures is null ? null : Path.Combine(pictures, "busy_low.png"));
        Print("frame_busy_low_ms", low.MeanMs);
        Print("frame_busy_low_median_ms", low.MedianMs);
        Print("frame_busy_low_cpu_ms", low.CpuMs);
        return 0;
    }

    /// <summary>The rules' figures alone, with the processor time the measuring thread spent on them.</summary>
    private static int RulesOnly(int frames)
    {
        var (busy, busyFingerprint) = Rules(Creeps, frames);
        Print("step_busy_ms", busy.MeanMs);
        var (crowd, crowdFingerprint) = Rules(Creeps * 10, frames);
        Print("step_10x_ms", crowd.MeanMs);
        Print("alloc_kb_per_frame", busy.AllocKbPerFrame);
        Print("step_busy_median_ms", busy.MedianMs);
        Print("step_10x_median_ms", crowd.MedianMs);
        Print("step_busy_cpu_ms", busy.CpuMs);
        Print("step_10x_cpu_ms", crowd.CpuMs);
        Console.WriteLine($"busy_fingerprint {busyFingerprint:x16}");
        Console.WriteLine($"10x_fingerprint {crowdFingerprint:x16}");
        Print("10x_alloc_kb_per_frame", crowd.AllocKbPerFrame);
        Print("busy_creeps_min", busy.MinCreeps);
        Print("busy_shots_in_flight", busy.MeanShots);
        Print("10x_creeps_min", crowd.MinCreeps);
        Print("10x_shots_in_flight", crowd.MeanShots);
        RulesVerdicts(busy, crowd);
        return 0;
    }

    private static void RulesVerdicts(FrameFigures busy, FrameFigures crowd)
    {
        Verdict("step_busy_ms", busy.MeanMs, 0.5);
        Verdict("step_10x_ms", crowd.MeanMs, 12 * busy.MeanMs);
        Verdict("alloc_kb_per_frame", busy.AllocKbPerFrame, 16);
    }

    private static int RulesOn(int creeps, int frames)
    {
        var (figures, _) = Rules(creeps, frames);

        Print("step_ms", figures.MeanMs);
        Print("step_cpu_ms", figures.CpuMs);
        Print("alloc_kb_per_frame", figures.AllocKbPerFrame);
        return 0;
    }

    /// <summary>
    /// The state of the battle after the measured frames, folded into one number: the same seed and the
    /// same rules give the same number, so a change that was meant only to be faster shows if it changed
    /// the battle.
    /// </summary>
    private static ulong Fingerprint(World world)
    {
        var hash = 14695981039346656037UL;
        void Mix(float v) => hash = (hash ^ (uint)BitConverter.SingleToInt32Bits(v)) * 1099511628211UL;
        foreach (var unit in Orvane.Game.Units.Waves.SpawnManager.instance?.activeUnitList ?? [])
        {
            var at = unit.Transform.Position;
            Mix(unit.hp);
            Mix(unit.sh);
            Mix(at.X);
            Mix(at.Y);
            Mix(at.Z);
        }

        foreach (var tower in world.Live<Orvane.Game.Units.UnitTower>())
        {
            Mix(tower.cooldown);
            Mix(tower.Transform.Rotation.Y);
        }

        Mix(world.Random.Value);
        return hash;
    }

    /// <summary>The busy battle's drawn frames at the lowest and the highest quality, pass by pass.</summary>
    private static int Passes(int drawnFrames, string? pictures)
    {
        if (pictures is not null)
        {
            Directory.CreateDirectory(pictures);
        }

        foreach (var (name, quality, samples, mainThread) in new[] { ("low", new RenderQuality { ShadowMapSize = 0 }.AtLevel(0), (int?)1, false), ("low_main", new RenderQuality { ShadowMapSize = 0 }.AtLevel(0), 1, true), ("high", new RenderQuality(), null, false) })
        {
            var profile = new PassProfile(mainThread);
            var (figures, _) = Drawn(Level1.Scene, quality, samples, Creeps, drawnFrames, pictures is null ? null : Path.Combine(pictures, $"busy_{name}.png"), profile);
            Print($"{name}_frame_ms", figures.MeanMs);
            Print($"{name}_main_thread_cpu_ms", figures.CpuMs);
            var frames = Math.Max(1, profile.Frames);
            foreach (var (pass, ms) in profile.PassMs)
            {
                Print($"{name}_cpu_ms {pass}", ms / frames);
            }

            Print($"{name}_cpu_ms all", profile.PassMs.Values.Sum() / frames);
            foreach (var (pass, ms) in profile.WallMs)
            {
                Print($"{name}_wall_ms {pass}", ms / frames);
            }

            Print($"{name}_still_redraws", profile.StillRedraws);
            Print($"{name}_still_renderers", profile.StillRenderers / (double)frames);
            foreach (var (what, amount) in profile.Counts)
            {
                Print($"{name}_per_frame {what}", amount / frames);
            }

            Print($"{name}_triangles", profile.Meshes.Where(m => !m.Key.StartsWith("shadow map", StringComparison.Ordinal)).Sum(m => m.Value.Triangles) / (double)frames);
            foreach (var (mesh, (triangles, instances, ms)) in profile.Meshes.OrderByDescending(m => m.Value.Ms).Take(60))
            {
                var across = profile.Across(mesh[(mesh.IndexOf(' ', StringComparison.Ordinal) + 1)..].Replace(".coarse", "", StringComparison.Ordinal).Replace(".tiny", "", StringComparison.Ordinal));
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}_mesh {mesh} {ms / frames:0.00} ms {triangles / frames} triangles, {instances / (double)frames:0.#} drawn, {across:0} px"));
            }
        }

        return 0;
    }

    /// <summary>
    /// The rules alone, in a world without a window, after the crowd has filled and settled. A first
    /// battle of the same crowd runs until the runtime has compiled what it needs, so that the measured
    /// one, which runs a fixed number of frames to stay the same battle from run to run, times the game.
    /// </summary>
    private static (FrameFigures Figures, ulong Fingerprint) Rules(int creeps, int frames)
    {
        RulesBattle(creeps, battle => Warmup.Run(() => battle.World.Frame(FrameSeconds), frames));
        return RulesBattle(creeps, battle => Measure(battle, frames));
    }

    private static T RulesBattle<T>(int creeps, Func<BusyBattle, T> run)
    {
        var dataDir = Options.FreshDataDir("bench");
        Log.ToFolder(dataDir);
        var world = new World(Catalog.Create(), seed: 1) { Strict = true };
        try
        {
            world.Screen.Resize(1366, 768);
            world.LoadSceneNow(Level1.Scene);
            Frames(world, 3);
            var battle = BusyBattle.Arrange(world, Towers, creeps);
            battle.Fill(settleFrames: 200);
            return run(battle);
        }
        finally
        {
            world.Dispose();
            BusyBattle.Forget();
            Log.Close();
            TryDelete(dataDir);
        }
    }

    private static (FrameFigures Figures, ulong Fingerprint) Measure(BusyBattle battle, int frames)
    {
        var world = battle.World;
        var before = world.Time.FixedTime;
        var figures = FrameMeter.Measure(frames, () => world.Frame(FrameSeconds), battle);
        CheckOneStepEach(world.Time.FixedTime - before, frames);
        var fingerprint = Fingerprint(world);
        CheckBattle(battle, figures, battle.Crowd.Target);
        return (figures, fingerprint);
    }

    /// <summary>Whole frames through the real host and renderer, with the window hidden.</summary>
    private static (FrameFigures Figures, int Samples) Drawn(string scene, RenderQuality quality, int? samples, int creeps, int frames, string? picture, PassProfile? profile = null)
    {
        var dataDir = Options.FreshDataDir("bench");
        var options = new GameOptions
        {
            DataDir = dataDir,
            Scene = scene,
            Width = 1366,
            Height = 768,
            Sound = false,
            Strict = true,
            Quality = quality,
            Samples = samples,
            Scenes = Scenes,
        };
        try
        {
            using var host = GameHost.Create(options, visible: false);
            for (var i = 0; i < 3; i++)
            {
                host.Step(FrameSeconds);
            }

            BusyBattle? battle = null;
            if (creeps > 0)
            {
                battle = BusyBattle.Arrange(host.World, Towers, creeps);
                battle.Fill(settleFrames: 200);
            }

            // The first drawn frames build the GPU's buffers and programs, and the field's still things
            // join their kept picture after a while; none of that is the steady cost.
            Warmup.Run(() => host.Step(FrameSeconds), 150);

            host.Renderer.Profile = profile;
            var figures = FrameMeter.Measure(frames, () => host.Step(FrameSeconds), battle);
            host.Renderer.Profile = null;
            if (battle is not null)
            {
                CheckBattle(battle, figures, creeps);
            }

            if (picture is not null)
            {
                File.WriteAllBytes(picture, host.Renderer.LastFramePng());
            }

            return (figures, host.Renderer.Samples);
        }
        finally
        {
            BusyBattle.Forget();
            TryDelete(dataDir);
        }
    }

    /// <summary>The scenes' loads alone, each split as in <see cref="SceneLoads"/>.</summary>
    private static int LoadsOnly()
    {
        // The whole benchmark opens the scenes after its busy battles: the runtime has compiled the battle by then.
        Drawn(Level1.Scene, new RenderQuality(), samples: null, Creeps, 10, null);
        var (slowest, ms) = SceneLoads();
        Print("scene_load_ms", ms);
        Console.WriteLine($"scene_load_slowest {slowest}");
        Verdict("scene_load_ms", ms, 250);
        return 0;
    }

    /// <summary>
    /// Each of the game's scenes opened once, in the order of the catalogue, in one window that has shown
    /// the menu first, as the game does: the time from asking for the scene to its first frame drawn. The
    /// slowest scene and its time. It prints a line per scene: the whole and the main thread's processor time
    /// in it, the building, the first frame's rules and its drawing, and what the runtime spent compiling and
    /// collecting meanwhile.
    /// </summary>
    private static (string Scene, double Ms) SceneLoads()
    {
        var dataDir = Options.FreshDataDir("bench");
        var options = new GameOptions { DataDir = dataDir, Scene = MenuScene.Name, Sound = false, Strict = true, Scenes = Scenes };
        try
        {
            using var host = GameHost.Create(options, visible: false);
            Frames(host, 10);
            var slowest = ("", 0.0);
            foreach (var name in Catalog.Create().Names)
            {
                var jit = JitInfo.GetCompilationTime(currentThread: true);
                var methods = JitInfo.GetCompiledMethodCount(currentThread: true);
                var paused = GC.GetTotalPauseDuration();
                var collections = (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));
                var cpu = ThreadClock.Nanoseconds();
                var start = Stopwatch.GetTimestamp();
                host.World.LoadSceneNow(name);
                var built = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                host.World.Frame(FrameSeconds);
                var ruled = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                host.Render();
                var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                if (ms > slowest.Item2)
                {
                    slowest = (name, ms);
                }

                var cpuMs = (ThreadClock.Nanoseconds() - cpu) / 1e6;
                var compiling = (JitInfo.GetCompilationTime(currentThread: true) - jit).TotalMilliseconds;
                var compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - methods;
                var collecting = (GC.GetTotalPauseDuration() - paused).TotalMilliseconds;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"scene_load {name} {ms:0.0} ms ({cpuMs:0.0} on the processor): build {built:0.0}, frame {ruled - built:0.0}, draw {ms - ruled:0.0}; compiling {compiling:0.0} ms ({compiled} methods), collecting {collecting:0.0} ms ({GC.CollectionCount(0) - collections.Item1}/{GC.CollectionCount(1) - collections.Item2}/{GC.CollectionCount(2) - collections.Item3} by generation), heap {GC.GetGCMemoryInfo().HeapSizeBytes / 1048576.0:0} MB"));

                BusyBattle.Forget();
            }

            return slowest;
        }
        finally
        {
            BusyBattle.Forget();
            TryDelete(dataDir);
        }
    }

    private static void Frames(World world, int n)
    {
        for (var i = 0; i < n; i++)
        {
            world.Frame(FrameSeconds);
        }
    }

    private static void Frames(GameHost host, int n)
    {
        for (var i = 0; i < n; i++)
        {
            host.Step(FrameSeconds);
        }
    }

    private static void CheckOneStepEach(double steppedSeconds, int frames)
    {
        var steps = (int)Math.Round(steppedSeconds / FrameSeconds);
        if (steps != frames)
        {
            throw new PlaytestException($"{frames} frames ran {steps} fixed steps, not one each.");
        }
    }

    /// <summary>A figure is only worth its name when the battle was really busy while it was taken.</summary>
    private static void CheckBattle(BusyBattle battle, FrameFigures figures, int creeps)
    {
        if (battle.Towers < Towers || figures.MinCreeps < creeps - 3 || figures.MeanShots <= 0)
        {
            throw new PlaytestException($"The battle was not busy: {battle.Towers} towers, at least {figures.MinCreeps} creeps, {figures.MeanShots:0.0} shots in flight on average.");
        }
    }

    private static void Print(string name, double value) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.###}"));

    private static void Verdict(string name, double value, double target) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}_target {target:0.###} {(value <= target ? "met" : "missed")}"));

    private static void TryDelete(string dir)
    {
        try
        {
            Directory.Delete(dir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
