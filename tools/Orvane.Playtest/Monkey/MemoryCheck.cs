/*
 * Warms the game up, measures its memory, puts it through scene changes and endless waves, and
 * turns too much growth into exit code 1. Run owns the sequence: Change moves between scenes,
 * Endless plays the demo level, and Measure takes a footprint between the stages. The driver calls
 * the log watch after its frames, so a logged error ends the run as a MonkeyFault, as does a
 * shortfall of waves. The first footprint has to come after the warm-up, or first-use caches would
 * count as growth.
 */
using System.Diagnostics;
using System.Globalization;
using Orvane.Content.Levels;
using Orvane.Content.Scenes;
using Orvane.Content.Scenes.Demo;
using Orvane.Content.Scenes.Editor;
using Orvane.Content.Scenes.Versus;
using Orvane.Content.Screens;
using Orvane.Engine;
using Orvane.Engine.Scenes;
using Orvane.Game.Core;
using Orvane.Game.Driving;
using Orvane.Game.Units.Waves;

namespace Orvane.Playtest.Monkey;

/// <summary>
/// Fifty scene changes and two hundred endless waves, headless: the managed heap after a full collection
/// and the resident memory are measured once the game is warm and again at the end, and may grow by a
/// small margin only.
/// </summary>
internal static class MemoryCheck
{
    private const int SceneChanges = 50;
    private const int Waves = 200;
    private const double ManagedMarginMb = 8;
    /// <summary>
    /// Wider than the managed margin because the working set also counts native memory, loaded code
    /// and heap pages the runtime has not handed back.
    /// </summary>
    private const double ResidentMarginMb = 64;

    private static readonly string[] Tour =
        [MenuScene.Name, .. Campaign.Levels.Select(static l => l.Scene), MapEditorScene.Scene, VersusLobbyScene.Scene, DemoMenuScene.Scene, DemoLevels.Platform.Scene];

    private readonly record struct Footprint(double ManagedMb, double ResidentMb);

    public static int Run(int seed)
    {
        var clock = Stopwatch.StartNew();
        var folder = Options.FreshDataDir("memory");
        Log.ToFolder(folder);
        // Subscribed before the world starts, so an error logged during startup is held and thrown
        // at the first check after a frame.
        using var errors = new LoggedErrors();
        var world = Headless.Start(folder, seed);
        try
        {
            var driver = new Driver(world, 0.1).Use(new WidgetLocator(world));
            driver.AfterFrame = errors.Check;

            // Once round, so that caches, pools and compiled code are in place before the first measure.
            foreach (var name in Tour)
            {
                Change(driver, name);
            }

            // Warms up the wave code as the tour did the scenes. The count is dropped, but too few
            // waves still throw.
            Endless(driver, 10);
            var start = Measure();
            for (var i = 0; i < SceneChanges; i++)
            {
                Change(driver, Tour[i % Tour.Length]);
            }

            // This footprint and the last are both taken in the menu, so their difference is not a
            // difference between scenes.
            Change(driver, MenuScene.Name);
            var scenes = Measure();
            var waves = Endless(driver, Waves);
            Change(driver, MenuScene.Name);
            var end = Measure();

            static string Mb(double v) => v.ToString("0.0", CultureInfo.InvariantCulture);
            Console.WriteLine($"memory: at the start {Mb(start.ManagedMb)} MB managed, {Mb(start.ResidentMb)} MB resident");
            Console.WriteLine($"memory: after {SceneChanges} scene changes {Mb(scenes.ManagedMb)} MB managed, {Mb(scenes.ResidentMb)} MB resident");
            Console.WriteLine($"memory: after {waves} endless waves {Mb(end.ManagedMb)} MB managed, {Mb(end.ResidentMb)} MB resident ({clock.Elapsed.TotalSeconds:0} s)");
            var faults = new List<string>();
            // Only growth from start to end is judged; the middle footprint is printed to show
            // which stage grew. From 40 to 48.5 MB is 8.5, over 8, and fails; exactly 8 or a
            // shrinking heap passes. Both limits are tested before returning, so one run can
            // report two faults.
            if (end.ManagedMb - start.ManagedMb > ManagedMarginMb)
            {
                faults.Add($"the managed heap grew by {Mb(end.ManagedMb - start.ManagedMb)} MB (allowed {ManagedMarginMb})");
            }

            if (end.ResidentMb - start.ResidentMb > ResidentMarginMb)
            {
                faults.Add($"the resident memory grew by {Mb(end.ResidentMb - start.ResidentMb)} MB (allowed {ResidentMarginMb})");
            }

            foreach (var f in faults)
            {
                Console.WriteLine($"memory fault: {f}");
            }

            return faults.Count == 0 ? 0 : 1;
        }
        catch (Exception e)
        {
            // A MonkeyFault's message explains itself; any other exception is printed whole, with
            // its stack trace.
            Console.WriteLine($"memory: FAILED: {(e is MonkeyFault ? e.Message : e.ToString())}");
            return 1;
        }
        finally
        {
            // Runs on success and failure alike. The world stops while the log is still open, and
            // the log closes before its folder is deleted.
            Headless.Stop(world);
            Log.Close();
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Change(Driver driver, string scene)
    {
        driver.World.LoadScene(scene);
        driver.Until(() => driver.World.ActiveScene?.Name == scene, 10f, $"{scene} to load").Frames(20);
    }

    /// <summary>The endless demo, its waves called as soon as they may be, the camp never falling; the waves that started.</summary>
    private static int Endless(Driver driver, int waves)
    {
        Change(driver, DemoLevels.Platform.Scene);
        // Progress is counted from the index found here, so the level need not start at zero.
        var first = SpawnManager.GetCurrentWaveIndex();
        // The pass limit keeps a stalled spawner from hanging the check: 10 waves get up to 60,000
        // passes, 200 get 1,200,000.
        for (var i = 0; i < waves * 6000 && SpawnManager.GetCurrentWaveIndex() - first < waves; i++)
        {
            if (GameControl.instance is { } control)
            {
                // Topped up on each pass so that leaks cannot end the game early; a life already
                // above 1000 is left alone.
                control.life = Math.Max(control.life, 1000);
            }

            if (driver.CanPress("start-wave"))
            {
                driver.Press("start-wave");
            }

            driver.Frames();
        }

        var started = SpawnManager.GetCurrentWaveIndex() - first;
        var s = SpawnManager.instance;
        return started >= waves ? started : throw new MonkeyFault($"only {started} of {waves} endless waves started: game over {GameControl.IsGameOver()}, spawning {s?.spawning}, sub-waves {s?.subSpawning}, next in {s?.timeToNextWave}, ready {s?.readyToSpawn}, creeps {s?.activeUnitList.Count}, life {GameControl.GetLife()}");
    }

    private static Footprint Measure()
    {
        // Objects with finalizers outlive the collection that finds them, so later rounds free
        // what the finalizers let go.
        for (var i = 0; i < 3; i++)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
        }

        using var self = Process.GetCurrentProcess();
        return new Footprint(GC.GetTotalMemory(forceFullCollection: true) / 1048576.0, self.WorkingSet64 / 1048576.0);
    }
}
