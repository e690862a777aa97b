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
            ModelsCommand.Create(),
            Bench.BenchCommand.Create(),
            Bench.StartupMeter.Create(),
            SoundCommand.Create(),
            Bots.CampaignCommand.Create(),
            Monkey.MonkeyCommand.Create(),
            VersusMatch.VersusCommand.Create(),
            VersusMatch.VersusCommand.CreateSide(),
        };

        try
        {
            // The campaign bot, the monkey and the two sides of a versus match play without a window.
            using var display = args is ["campaign" or "monkey" or "versus" or "versus-side", ..] ? null : VirtualDisplay.Ensure();
            return root.Parse(args).Invoke();
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"playtest: {e}");
            return 1;
        }
    }
}
