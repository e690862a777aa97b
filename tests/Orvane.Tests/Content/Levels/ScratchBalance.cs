/*
 * Plays campaign levels with the bot, once with its mix and once with basic towers alone, and
 * writes a line per level and difficulty to the test output and a text file; it asserts nothing
 * about the results.
 */
using Orvane.Content.Levels;
using Orvane.Game.Units;
using Orvane.Game.Units.Waves;
using Xunit.Abstractions;

namespace Orvane.Tests.Content.Levels;

public sealed class ScratchBalance(ITestOutputHelper output)
{
    [Fact]
    public void Table()
    {
        var only = Environment.GetEnvironmentVariable("LV");
        foreach (var level in Campaign.Levels)
        {
            if (only is not null && !only.Split(',').Contains(level.LevelID.ToString()))
            {
                continue;
            }

            // LD is matched on the first letter of the name, case included: "EH" keeps
            // difficulties starting with E or H.
            foreach (var d in Enum.GetValues<MapDifficulty>().Where(d => Environment.GetEnvironmentVariable("LD") is not { } ld || ld.Contains(d.ToString()[0])))
            {
                var good = LevelBot.Play(level, d, LevelBot.Mix);
                // Read before the second game, so that the report belongs to the mix.
                var report = LevelBot.LastReport;
                var three = LevelBot.Play(level, d, [TOWER_TYPE.BASIC_TOWER], most: 3);
                var line = $"{level.Scene} {d}: mix {good.Won} {good.Life}  three {three.Won} {three.Life}  {report}";
                output.WriteLine(line);
                File.AppendAllText("/tmp/lv/table.txt", line + "\n");
            }
        }
    }
}
