/*
 * Runs one bot through a fixed sequence of battles, records each outcome in a single list, and
 * judges the balance from that list once the bot is disposed. The bot is shared by the whole run,
 * so what one battle or shop visit leaves with it is there for the next. Order matters: the
 * outcomes carry no mark of story or free play, so the checks tell them apart by position, story
 * first. Faults are collected rather than thrown, so one run reports them together and then sets
 * the exit code.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Orvane.Game.Units.Waves;

namespace Orvane.Playtest.Bots;

/// <summary>
/// The whole single-player game, headless, by a bot that starts as a new player: the story from level 1 to
/// 10, then every level at every difficulty from the free levels, then the same pairs building nothing, and
/// the hard levels with three cannons never upgraded. A line per battle; it fails unless the story is won
/// through, every pair can be won, building nothing loses them all, the three cannons lose every hard
/// level, and the life left falls from easy to hard.
/// </summary>
internal static class CampaignCommand
{
    private const int Levels = 10;

    /// <summary>
    /// The number returned by the run becomes the command's exit code, so a script can tell a
    /// balance fault (1) from a clean run (0).
    /// </summary>
    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "Seed of the game's world", DefaultValueFactory = _ => 3 };
        var command = new Command("campaign", "Play the story and every level at every difficulty with a bot, and check the balance") { seed };
        command.SetAction(parsed => Run(parsed.GetValue(seed)));
        return command;
    }

    private static int Run(int seed)
    {
        var clock = Stopwatch.StartNew();
        var all = new List<Outcome>();
        // Declared outside the using block because it is filled from the bot at the end but read
        // after the bot is disposed.
        var unbought = new List<string>();
        using (var bot = new MenuBot(seed))
        {
            // Appends in playing order, which the later Take and Skip calls rely on, and hands the
            // outcome back so that the story loop can test it.
            Outcome Note(Outcome o)
            {
                all.Add(o);
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Name(o.Style),-6} level {o.Level,2} {o.Difficulty,-6} {(o.Won ? "won " : "lost")} life {o.Life,2}  broke {o.Broken}  coins {bot.Coins}"));
                return o;
            }

            for (var n = 1; n <= Levels; n++)
            {
                bot.Shop();
                // A lost level ends the story, but the free battles below are still played.
                if (!Note(bot.Story(n, Style.Full)).Won)
                {
                    break;
                }
            }

            Console.WriteLine($"after the story: {bot.Player()}");
            foreach (var style in new[] { Style.Full, Style.Nothing })
            {
                for (var n = 1; n <= Levels; n++)
                {
                    foreach (var d in Enum.GetValues<MapDifficulty>())
                    {
                        bot.Shop();
                        Note(bot.Free(n, d, style));
                    }
                }
            }

            for (var n = 1; n <= Levels; n++)
            {
                // No shopping here: these battles use whatever the bot owns after the earlier
                // rounds.
                Note(bot.Free(n, MapDifficulty.HARD, Style.ThreeBasic));
            }

            Console.WriteLine($"at the end: {bot.Player()}");
            unbought.AddRange(bot.Perks().Where(static p => p.Bought < p.Steps).Select(static p => p.Perk));
        }

        var faults = Faults(all);
        faults.AddRange(unbought.Select(static p => $"the perk {p} was never bought out"));
        // Story battles are played in the Full style too, so a complete story's ten outcomes are
        // skipped to leave the free ones.
        var full = all.Where(static o => o.Style == Style.Full).Skip(Levels).ToList();
        foreach (var d in Enum.GetValues<MapDifficulty>())
        {
            var lives = full.Where(o => o.Difficulty == d).Select(static o => o.Life).ToList();
            // DefaultIfEmpty makes the average 0 for a difficulty with no battles, where Average
            // would otherwise throw.
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"life left on {d}: {lives.Sum()} in all, {lives.DefaultIfEmpty().Average():0.0} a level"));
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"campaign: {all.Count} battles in {clock.Elapsed.TotalSeconds:0} s"));
        foreach (var f in faults)
        {
            Console.WriteLine($"campaign fault: {f}");
        }

        return faults.Count == 0 ? 0 : 1;
    }

    private static string Name(Style s) => s switch
    {
        Style.Nothing => "none",
        Style.ThreeBasic => "three",
        _ => "play",
    };

    private static List<string> Faults(List<Outcome> all)
    {
        var faults = new List<string>();
        var story = all.Take(Levels).ToList();
        // A story cut short still fails here, as its lost battle lies within the first ten
        // outcomes.
        if (story.Count < Levels || !story.All(static o => o.Style == Style.Full && o.Won))
        {
            faults.Add($"a new player did not get through the story: {story.Count(static o => o.Won)} of {Levels} levels won");
        }

        var free = all.Skip(Levels).ToList();
        faults.AddRange(free.Where(static o => o.Style == Style.Full && !o.Won).Select(static o => $"level {o.Level} on {o.Difficulty} was not won"));
        faults.AddRange(free.Where(static o => o.Style == Style.Nothing && o.Won).Select(static o => $"level {o.Level} on {o.Difficulty} was won without a tower"));
        faults.AddRange(free.Where(static o => o.Style == Style.ThreeBasic && o.Won).Select(static o => $"level {o.Level} on hard was won by three plain cannons"));
        // Sums follow the enum's numeric order, so the check below needs at least three
        // difficulties, numbered from easy to hard.
        var life = Enum.GetValues<MapDifficulty>().Select(d => free.Where(o => o.Style == Style.Full && o.Difficulty == d).Sum(static o => o.Life)).ToList();
        // The fall must be strict: sums of 150, 120, 120 are a fault because the last two are
        // equal.
        if (!(life[0] > life[1] && life[1] > life[2]))
        {
            faults.Add($"the life left does not fall from easy to hard: {string.Join(", ", life)}");
        }

        return faults;
    }
}
