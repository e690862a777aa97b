/*
 * Builds the "shots" command and runs it: for each tour screen whose name starts with the --only
 * text, a hidden game host is started, led to the screen and saved as a PNG. Each screen gets its
 * own host and its own fresh data folder, so one that fails neither stops nor colours the next.
 * The quality, size and language texts are checked before the output folder is made. The exit code
 * is 1 once a single screen has failed.
 */
using System.CommandLine;
using Orvane.Desktop;
using Orvane.Engine.Scenes;
using Orvane.Engine.Storage;
using Orvane.Game.Profile.Menus;
using Orvane.Game.Profile.Storage;

namespace Orvane.Playtest;

/// <summary>One PNG of each screen of the game, through the real renderer.</summary>
internal static class ShotsCommand
{
    public static Command Create()
    {
        var dir = new Argument<string>("DIR") { Description = "Folder for the pictures" };
        var size = Options.Size();
        var lang = Options.Lang();
        var only = new Option<string>("--only") { Description = "Only the screens whose name starts with this", DefaultValueFactory = _ => "" };
        var quality = new Option<string>("--quality") { Description = "The graphics quality the player has chosen: low, medium or high", DefaultValueFactory = _ => "high" };
        var command = new Command("shots", "Save a picture of every screen") { dir, size, lang, only, quality };
        command.SetAction(parsed => Run(parsed.GetValue(dir)!, parsed.GetValue(size)!, parsed.GetValue(lang)!, parsed.GetValue(only)!, parsed.GetValue(quality)!));
        return command;
    }

    private static int Run(string dir, string sizeText, string lang, string only, string quality)
    {
        var chosen = quality switch
        {
            "low" => 0,
            "medium" => 1,
            "high" => 2,
            _ => throw new PlaytestException($"--quality is low, medium or high, not '{quality}'."),
        };
        var (width, height) = Options.ParseSize(sizeText);
        var language = lang switch
        {
            "en" => 2,
            "hu" => 1,
            _ => throw new PlaytestException($"--lang is en or hu, not '{lang}'."),
        };

        Directory.CreateDirectory(dir);
        var failures = 0;
        // The default empty prefix matches each name. A prefix that matches none runs nothing,
        // counts no failure and returns 0.
        foreach (var screen in ScreenTour.All.Where(s => s.Name.StartsWith(only, StringComparison.Ordinal)))
        {
            var dataDir = Options.FreshDataDir("shots");
            var store = new KeyValueStore(dataDir);
            store.SetInt("Language", language);
            // Written out before the host is created, because the host is pointed at this same
            // folder.
            store.Save();
            try
            {
                using var host = GameHost.Create(new GameOptions { DataDir = dataDir, Scene = screen.Scene, Width = width, Height = height, Sound = false, Strict = true }, visible: false);
                var play = new Play(host);
                play.Settle();
                // Done between the two settles: the first scene is up by then, and the screen is
                // reached with the chosen quality in force.
                Choose(host.World, chosen);
                screen.Reach(play);
                play.Settle();
                var path = Path.Combine(dir, $"{screen.Name}.png");
                host.Screenshot(path);
                Console.WriteLine($"{screen.Name}: {path}");
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // A failed screen is counted and named, and the tour goes on; only running out of
                // memory ends it here.
                failures++;
                Console.Error.WriteLine($"{screen.Name}: FAILED: {e.Message}");
            }
            finally
            {
                // The host is disposed when the try block ends, so the game has been shut down
                // before its folder goes.
                TryDelete(dataDir);
            }
        }

        return failures == 0 ? 0 : 1;
    }

    /// <summary>Sets the quality as the settings panel does, and lets the scenery already out follow it.</summary>
    private static void Choose(World world, int quality)
    {
        SaveManager.Instance?.SetQuality(quality);
        SaveManager.Instance?.LoadSettings();
        foreach (var scenery in world.Live<QEnviromentUpdater>())
        {
            scenery.RefreshEnviroment();
        }
    }

    private static void TryDelete(string dir)
    {
        try
        {
            // A folder that cannot be removed for an IOException stays behind, so cleaning up does
            // not spoil the result of the run.
            Directory.Delete(dir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
