using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Orvane.Content.Scenes;
using Orvane.Desktop;

namespace Orvane.Playtest.Bench;

/// <summary>
/// Fresh processes of the game: the benchmark starts this program again with the hidden
/// <c>first-frame</c> command, which prints the time from its start to the first drawn frame of a scene
/// and quits, so that nothing the benchmark itself has loaded helps the measure. With a crowd it then
/// plays the busy battle a while and prints the most memory it held.
/// </summary>
internal static class StartupMeter
{
    private const string Marker = "first_frame_ms";
    private const string PeakMarker = "peak_rss_mb";

    public static Command Create()
    {
        var scene = new Argument<string>("SCENE") { Description = "The scene whose first frame is timed" };
        var crowd = new Option<int>("--busy") { Description = "Then plays the busy battle with this many creeps and prints the peak memory" };
        var command = new Command("first-frame", "Prints the time from the process start to the first drawn frame of a scene") { scene, crowd };
        command.Hidden = true;
        command.SetAction(parsed => Child(parsed.GetValue(scene)!, parsed.GetValue(crowd), Options.FreshDataDir("first-frame")));
        return command;
    }

    /// <summary>The median of a few fresh starts, in milliseconds.</summary>
    public static double Measure(string scene, int runs)
    {
        var times = new List<double>();
        for (var i = 0; i < runs; i++)
        {
            times.Add(Start(scene, 0, Marker));
        }

        times.Sort();
        return times[times.Count / 2];
    }

    /// <summary>The most memory, in megabytes, that a fresh game held while it played the busy battle.</summary>
    public static double PeakMb(string scene, int creeps) => Start(scene, creeps, PeakMarker);

    private static double Start(string scene, int creeps, string marker)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath ?? "dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        if (Path.GetFileNameWithoutExtension(start.FileName) == "dotnet")
        {
            start.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
        }

        start.ArgumentList.Add("first-frame");
        start.ArgumentList.Add(scene);
        start.ArgumentList.Add("--busy");
        start.ArgumentList.Add(creeps.ToString(CultureInfo.InvariantCulture));
        using var child = Process.Start(start) ?? throw new PlaytestException("The program could not be started again.");
        var errors = child.StandardError.ReadToEndAsync();
        var output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        var line = output.Split('\n').FirstOrDefault(l => l.StartsWith(marker + " ", StringComparison.Ordinal));
        if (child.ExitCode != 0 || line is null)
        {
            throw new PlaytestException($"A fresh start in {scene} printed no {marker} (exit {child.ExitCode}): {errors.Result}");
        }

        return double.Parse(line[(marker.Length + 1)..], CultureInfo.InvariantCulture);
    }

    /// <summary>The most this process has held in memory at once: its high-water mark of resident pages.</summary>
    private static double PeakResidentMb()
    {
        const string key = "VmHWM:";
        var line = File.Exists("/proc/self/status") ? File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith(key, StringComparison.Ordinal)) : null;
        if (line is null)
        {
            return Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0);
        }

        return long.Parse(line[key.Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024.0;
    }

    private static int Child(string scene, int creeps, string dataDir)
    {
        var options = new GameOptions
        {
            DataDir = dataDir,
            Scene = scene,
            Sound = false,
            Strict = true,
            Scenes = BenchCommand.Scenes,
        };
        try
        {
            using var host = GameHost.Create(options, visible: false);
            host.Step(0.02);
            var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Marker} {since.TotalMilliseconds:0.#}"));
            if (creeps > 0)
            {
                host.Step(0.02);
                host.Step(0.02);
                var battle = BusyBattle.Arrange(host.World, BenchCommand.Towers, creeps);
                battle.Fill(settleFrames: 200);
                for (var i = 0; i < 100; i++)
                {
                    host.Step(0.02);
                }

                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{PeakMarker} {PeakResidentMb():0.#}"));
            }

            return 0;
        }
        finally
        {
            BusyBattle.Forget();
            try
            {
                Directory.Delete(dataDir, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
