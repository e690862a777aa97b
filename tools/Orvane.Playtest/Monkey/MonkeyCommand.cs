/*
 * Builds the monkey command and reports its outcome as an exit code, 0 for a pass and 1 for a
 * failure. Create declares the options and sends the parsed values either to MemoryCheck or to
 * Run, which plays one seeded Monkey and prints a summary or the details needed to replay it.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;

namespace Orvane.Playtest.Monkey;

/// <summary>The monkey on the command line: a seeded run of random play, and the memory check.</summary>
internal static class MonkeyCommand
{
    public static Command Create()
    {
        // The seed also sets the starting state: Monkey.Run gives seeds not divisible by three,
        // such as the default 1, an advanced record.
        var seed = new Option<int>("--seed") { Description = "Seed of the monkey and of the game's world", DefaultValueFactory = _ => 1 };
        // Tested between actions, so the last action and the final way home can carry a run past
        // this number.
        var frames = new Option<int>("--frames") { Description = "Frames to play", DefaultValueFactory = _ => 20000 };
        var trace = new Option<string?>("--trace") { Description = "A file to write each action to as it starts" };
        var memory = new Option<bool>("--memory") { Description = "Instead: many scene changes and endless waves, and the memory before and after" };
        var command = new Command("monkey", "Play the game at random, headless, and fail on an exception, an error, negative money, a screen with no way out, a wave that never ends or a record that does not load")
        {
            seed, frames, memory, trace,
        };
        // With --memory only the seed is passed on; --frames and --trace have no effect.
        command.SetAction(parsed => parsed.GetValue(memory) ? MemoryCheck.Run(parsed.GetValue(seed)) : Run(parsed.GetValue(seed), parsed.GetValue(frames), parsed.GetValue(trace)));
        return command;
    }

    private static int Run(int seed, int frames, string? trace)
    {
        var clock = Stopwatch.StartNew();
        using var traced = trace is null ? null : new StreamWriter(trace);
        // Declared after the trace writer and so disposed before it; the writer is flushed and
        // closed last, on failure too.
        using var monkey = new Monkey(seed, frames) { Trace = traced };
        try
        {
            monkey.Run();
        }
        catch (Exception e)
        {
            var what = e is MonkeyFault ? e.Message : e.ToString();
            // Must be set before the method returns, since disposing the monkey otherwise deletes
            // the folder named below.
            monkey.KeepFolder = true;
            Console.WriteLine($"monkey: seed {seed} FAILED at frame {monkey.Frame} in {monkey.Scene}: {what}");
            // The failing frame serves as the new limit: an action begun at frame 12340 that
            // failed at 12345 still starts, because 12340 is below 12345.
            Console.WriteLine($"monkey: replay with: dotnet run -c Release --project tools/Orvane.Playtest -- monkey --seed {seed} --frames {monkey.Frame}");
            Console.WriteLine($"monkey: the run's data folder and log are kept in {monkey.Folder}; scenes seen: {Seen(monkey)}");
            return 1;
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"monkey: seed {seed} passed {monkey.Frame} frames in {clock.Elapsed.TotalSeconds:0} s; {monkey.Homings} ways home, {monkey.Restarts} restarts; scenes: {Seen(monkey)}"));
        return 0;
    }

    /// <summary>
    /// Visits is sorted by ordinal name, so scenes are listed by name, not in the order they were
    /// entered.
    /// </summary>
    private static string Seen(Monkey monkey) => string.Join(", ", monkey.Visits.Select(static v => $"{v.Key} ×{v.Value}"));
}
