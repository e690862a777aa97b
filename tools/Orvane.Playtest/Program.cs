using System.CommandLine;

namespace Orvane.Playtest;

/// <summary>Plays the real game for checks: screenshots of every screen, and later bots and benchmarks.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var root = new RootCommand("Plays Orvane through its real window and renderer")
        {
            ShotsCommand.Create(),
            LocateCommand.Create(),
            ClicksCommand.Create(),
            Bench.BenchCommand.Create(),
            SoundCommand.Create(),
            Bots.CampaignCommand.Create(),
            Monkey.MonkeyCommand.Create(),
        };

        try
        {
            // The campaign bot and the monkey play without a window.
            using var display = args is ["campaign" or "monkey", ..] ? null : VirtualDisplay.Ensure();
            return root.Parse(args).Invoke();
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"playtest: {e}");
            return 1;
        }
    }
}
