/*
 * Starts a visible game on the Field scene, hooks a counter to one button and has xdotool click it
 * through the desktop, so the clicks take the window system's way in and not the driver's. Run
 * steps the game itself, through RunFor, while another thread waits for each click's process. The
 * button's place is worked out again for each window size. After both sizes the clicks seen are
 * compared with the clicks sent, and any difference, extra clicks included, ends in a
 * PlaytestException.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Orvane.Desktop;
using Orvane.Engine.Widgets;

namespace Orvane.Playtest;

/// <summary>
/// Sends instant clicks from outside, as a person's mouse does, to the real window running at a low frame
/// rate, before and after a resize, and checks that the game saw every one.
/// </summary>
internal static class ClicksCommand
{
    private const string Target = "speed";

    public static Command Create()
    {
        var fps = new Option<int>("--fps") { Description = "Frames a second the window runs at", DefaultValueFactory = _ => 30 };
        var count = new Option<int>("--count") { Description = "Clicks at each window size", DefaultValueFactory = _ => 10 };
        var command = new Command("clicks", "Click the real window with xdotool and count what the game saw") { fps, count };
        command.SetAction(parsed => Run(parsed.GetValue(fps), parsed.GetValue(count)));
        return command;
    }

    private static int Run(int fps, int count)
    {
        var dataDir = Options.FreshDataDir("clicks");
        using var host = GameHost.Create(new GameOptions { DataDir = dataDir, Scene = "Field", Sound = false, Strict = true }, visible: true);
        var play = new Play(host);
        play.Settle();
        var seen = 0;
        play.Driver.Find(Target).GetComponent<Button>()!.OnClick.Add(() => seen++);
        // The search waits for a window with this exact title and may print several ids, one a
        // line; the first is used for the resize and the clicks.
        var window = Xdotool("search", "--sync", "--name", "^Orvane$").Split('\n')[0].Trim();

        var expected = 0;
        foreach (var (w, h) in new[] { (1366, 768), (1024, 768) })
        {
            if (w != host.World.Screen.Width)
            {
                Xdotool("windowsize", window, w.ToString(CultureInfo.InvariantCulture), h.ToString(CultureInfo.InvariantCulture));
                // The clicks come in the first frames after the new size arrives.
                RunFor(host, fps, TimeSpan.Zero, () => host.World.Screen.Width == w);
            }

            // Worked out after the resize, since a new size can move the button.
            var (x, y) = WindowPoint(play);
            for (var i = 0; i < count; i++)
            {
                // Called directly, Xdotool would hold the game still until the process exits; on a
                // pool thread the frames go on while the click arrives.
                var click = Task.Run(() => Xdotool("mousemove", "--window", window, x, y, "click", "1"));
                RunFor(host, fps, TimeSpan.FromSeconds(0.25), () => click.IsCompleted);
                expected++;
            }

            RunFor(host, fps, TimeSpan.FromSeconds(0.5), () => false);
            Console.WriteLine($"clicks: {seen} of {expected} seen at {host.World.Screen.Width}x{host.World.Screen.Height}, {fps} frames a second");
        }

        return seen == expected ? 0 : throw new PlaytestException($"The game saw {seen} of {expected} clicks.");
    }

    /// <summary>
    /// Flips the driver's point, measured up from the bottom, and divides by the density: at height
    /// 1536 and density 2, (200, 100) becomes x 100, y 718.
    /// </summary>
    private static (string X, string Y) WindowPoint(Play play)
    {
        var target = play.Driver.Find(Target);
        if (!play.Driver.TryLocate(target, out var point))
        {
            throw new PlaytestException($"'{Target}' is not on the screen.");
        }

        var screen = play.Host.World.Screen;
        var x = (int)MathF.Round(point.X / screen.PixelDensity);
        var y = (int)MathF.Round((screen.Height - point.Y) / screen.PixelDensity);
        return (x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Runs the window on the real clock at the frame rate for a while, or until the condition holds after it.</summary>
    private static void RunFor(GameHost host, int fps, TimeSpan atLeast, Func<bool> until)
    {
        var clock = Stopwatch.StartNew();
        var frame = 1.0 / Math.Max(1, fps);
        var last = 0.0;
        // The condition gets five seconds beyond the minimum; when they run out the loop ends
        // without an error, and the caller goes on.
        var limit = atLeast + TimeSpan.FromSeconds(5);
        while (clock.Elapsed < atLeast || (!until() && clock.Elapsed < limit))
        {
            var now = clock.Elapsed.TotalSeconds;
            host.Step(now - last);
            last = now;
            // Only the rest of the frame is slept: at 30 a second, a step of 10 ms leaves about 23
            // ms, and a step longer than the frame leaves none.
            var spare = frame - (clock.Elapsed.TotalSeconds - now);
            if (spare > 0)
            {
                Thread.Sleep(TimeSpan.FromSeconds(spare));
            }
        }
    }

    private static string Xdotool(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }

        using var process = Process.Start(start) ?? throw new PlaytestException("xdotool could not be started.");
        // Output is read to its end before the wait, as a process blocked on a full pipe would not
        // exit.
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? output : throw new PlaytestException($"xdotool {string.Join(' ', args)} failed: {process.StandardError.ReadToEnd()}");
    }
}
