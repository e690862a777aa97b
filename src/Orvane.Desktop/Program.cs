/*
 * Reads the command line into GameOptions, runs the game host with them and turns the outcome into
 * an exit code. Main declares the options and their action; invoking the parsed command calls that
 * action, which checks the window size and goes on to Run. Run reports the failures it expects in
 * one line on standard error.
 */
using System.CommandLine;
using Orvane.Content.Scenes;
using Orvane.Desktop.Platform;

namespace Orvane.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var dataDir = new Option<string>("--data-dir") { Description = "Folder for saves, settings and the log", DefaultValueFactory = _ => GameOptions.DefaultDataDir };
        // The catalogue is built at each start, as the help text lists its scene names.
        var scene = new Option<string?>("--scene") { Description = $"Scene to open: {string.Join(", ", Catalog.Create().Names)}" };
        var size = new Option<string>("--size") { Description = "Window size as WIDTHxHEIGHT", DefaultValueFactory = _ => "1366x768" };
        var seed = new Option<int>("--seed") { Description = "Seed of the game's random numbers", DefaultValueFactory = _ => 0 };
        var overlay = new Option<bool>("--overlay") { Description = "Show frame figures in the corner (F3 switches it)" };
        // Nullable, so that leaving it out (null) differs from a number given, and the default can
        // be chosen later.
        var samples = new Option<int?>("--msaa") { Description = "Samples per pixel for the 3D (1 turns it off; by default 4, or 1 on software GL)" };
        var probe = new Option<string>("--probe-url") { Description = $"Web address whose answer tells the game it is online (by default the one in {ProgramSettings.FileName})", DefaultValueFactory = _ => ProgramSettings.Shipped.ProbeUrl };
        var root = new RootCommand("Orvane, a tower-defence game") { dataDir, scene, size, seed, overlay, samples, probe };
        root.SetAction(parsed =>
        {
            // A size that cannot be read ends the program with 1 before a host is created.
            if (!GameOptions.TryParseSize(parsed.GetValue(size) ?? "", out var w, out var h))
            {
                Console.Error.WriteLine($"Orvane: --size wants WIDTHxHEIGHT, such as 1366x768, not '{parsed.GetValue(size)}'.");
                return 1;
            }

            var options = new GameOptions
            {
                DataDir = parsed.GetValue(dataDir) ?? GameOptions.DefaultDataDir,
                Scene = parsed.GetValue(scene),
                Width = w,
                Height = h,
                Seed = parsed.GetValue(seed),
                Overlay = parsed.GetValue(overlay),
                Samples = parsed.GetValue(samples),
                ProbeUrl = parsed.GetValue(probe) ?? "",
            };
            return Run(options);
        });
        // Help and parse errors are answered by the library without running the action; otherwise
        // the action's result is the exit code.
        return root.Parse(args).Invoke();
    }

    private static int Run(GameOptions options)
    {
        try
        {
            // The host is disposed before a catch below writes its message, so the window is
            // closed by then.
            using var host = GameHost.Create(options);
            return host.Run();
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine($"Orvane: {e.Message}");
            return 1;
        }
        catch (DesktopException e)
        {
            Console.Error.WriteLine($"Orvane: {e.Message}");
            // 2 tells a machine that cannot run the game from bad arguments or an unusable data
            // folder, which give 1.
            return 2;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Orvane: the data folder '{options.DataDir}' cannot be used: {e.Message}");
            return 1;
        }
    }
}
