/*
 * Checks that the values of a GameMaster_Editor survive a trip through a semicolon-separated text
 * file, and that a failed read or write leaves the old state alone. Each test gets its own
 * temporary folder, strict world and log list. Editor builds a component that points at the shared
 * FilePath, so one editor can save and a second, fresh one can load. Tests may replace the
 * thread's culture and add to the static log event's work, and Dispose undoes both.
 */
using System.Globalization;
using Orvane.Engine;
using Orvane.Engine.Scenes;
using Orvane.Game.Editor;
using Orvane.Tests.Engine.Storage;

namespace Orvane.Tests.Game.Editor;

public sealed class LevelValuesTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly World world = new(seed: 1) { Strict = true };
    /// <summary>
    /// Taken when the instance is built, before a test swaps the culture, so Dispose can put the
    /// machine's own one back.
    /// </summary>
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;
    private readonly List<string> logs = [];
    /// <summary>
    /// Kept in a field because Dispose must remove the same delegate that the constructor added.
    /// </summary>
    private readonly Action<Serilog.Events.LogEventLevel, string> onLog;

    public LevelValuesTests()
    {
        onLog = (_, m) => logs.Add(m);
        Log.Written += onLog;
    }

    private string FilePath => folder["Config.csv"];

    /// <summary>A culture writing "1,5" and a minus sign of its own, whatever the machine's cultures are.</summary>
    private static CultureInfo Comma()
    {
        // InvariantCulture itself is read-only, and setting a separator on it would throw; the
        // clone can be written.
        var c = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        c.NumberFormat.NumberDecimalSeparator = ",";
        c.NumberFormat.NegativeSign = "\u2212";
        return c;
    }

    private GameMaster_Editor Editor(int waves = 1, Action<GameMaster_Editor>? setup = null)
    {
        // Assigned inside the callback, so the return below relies on Batch running it before
        // coming back.
        GameMaster_Editor g = null!;
        world.Batch(() =>
        {
            g = new GameMaster_Editor { dontDestroyOnLoad = false, loadDatas = false, filePath = FilePath };
            g.enemyDatas = [.. Enumerable.Range(0, waves).Select(static _ => new GameMaster_Editor.EnemyDatas())];
            // Runs after the waves exist and before the component joins its object, so a setup may
            // index enemyDatas and override the defaults.
            setup?.Invoke(g);
            world.Create("Values").AddComponent(g);
        });
        return g;
    }

    /// <summary>
    /// Needs at least one wave. With a single wave, [0] and [^1] are the same entry. The fractions
    /// are sums of powers of two, which a float holds exactly, so tests can compare them without a
    /// tolerance.
    /// </summary>
    private static void Fill(GameMaster_Editor g)
    {
        g.playerLife = 25;
        g.towerSellMultiplier = 0.75f;
        g.blockUpgradeToCannonTowerPrice = 35;
        g.damageUpdateBuyPrice = [0, 10, 20, 30];
        g.rocketAttackSpeed = [1.5f, 1.25f, -0.125f, 0.5f];
        g.enemyDatas[0].enemySpeed = 2.5f;
        g.enemyDatas[^1].enemyHP = 90;
        g.mercenaryDatas.mercenarySpeed = 3.25f;
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Values_written_under_one_decimal_separator_read_back_under_the_other(bool writeComma, bool readComma)
    {
        var first = Editor(setup: Fill);
        CultureInfo.CurrentCulture = writeComma ? Comma() : CultureInfo.InvariantCulture;
        Assert.True(first.Save());
        var text = File.ReadAllText(FilePath);
        // Proves that the culture really shaped the text; otherwise the read below might never
        // meet the other separator.
        Assert.Contains(writeComma ? "towerSellMultiplier;0,75;" : "towerSellMultiplier;0.75;", text);

        CultureInfo.CurrentCulture = readComma ? Comma() : CultureInfo.InvariantCulture;
        world.Destroy(first.SceneObject);
        world.Frame(0.02);
        // Built without Fill, so the filled values it shows after Load have come from the file.
        var second = Editor();
        Assert.True(second.Load());
        Assert.Equal(0.75f, second.towerSellMultiplier);
        Assert.Equal(35, second.blockUpgradeToCannonTowerPrice);
        Assert.Equal([0, 10, 20, 30], second.damageUpdateBuyPrice);
        Assert.Equal([1.5f, 1.25f, -0.125f, 0.5f], second.rocketAttackSpeed);
        Assert.Equal(2.5f, second.enemyDatas[0].enemySpeed);
        Assert.Equal(3.25f, second.mercenaryDatas.mercenarySpeed);
    }

    [Fact]
    public void The_file_has_its_header_a_row_per_value_and_an_empty_line_per_separator()
    {
        Editor(waves: 1).Save();
        // The text ends in a newline, so the split yields one empty piece too many, which the
        // range drops.
        var lines = File.ReadAllText(FilePath).Split('\n')[..^1];
        Assert.Equal("ID;VALUE;DESCRIPTION", lines[0]);
        // Counts rows and blank separator lines together for one wave, without the header. Adding
        // a value or a separator changes this number.
        Assert.Equal(72, lines.Length - 1);
        Assert.Equal("playerLife;30;(Whole Number) Players max life", lines[1]);
        Assert.Equal("", lines[6]);
        Assert.Contains("wave_1_enemySpeed;0;(Decimal Number) You can set the Speed of the enemy ", lines);
        Assert.Equal("defaultPriceIncome;0;(Whole Number) You can set how much money you get when you buy a mercenary", lines[^1]);

        // The separators do not come back as entries; the header does, as a text.
        var table = ConfigFile.LoadData(path: FilePath);
        Assert.DoesNotContain(table.Keys, static k => k.Contains("SPACE"));
        Assert.Equal("VALUE", table["ID"].value);
    }

    [Theory]
    [InlineData("2.5", 2)]
    [InlineData("3.5", 4)]
    [InlineData("3,5", 4)]
    [InlineData("-7", -7)]
    public void A_decimal_under_a_whole_number_key_rounds_halves_to_even(string value, int life)
    {
        Editor().Save();
        // Relies on an untouched editor saving a playerLife of 30. With another default, Replace
        // would find nothing and the file would stay as it was.
        File.WriteAllText(FilePath, File.ReadAllText(FilePath).Replace("playerLife;30;", $"playerLife;{value};"));
        var g = Editor();
        Assert.True(g.Load());
        Assert.Equal(life, g.playerLife);
    }

    [Fact]
    public void Values_read_as_numbers_then_booleans_then_text()
    {
        Assert.Equal(2f, ConfigFile.ParseValue("2"));
        Assert.Equal(true, ConfigFile.ParseValue("True"));
        Assert.Equal("abc", ConfigFile.ParseValue("abc"));
        // Text with both separators is not taken for a number and comes back unchanged.
        Assert.Equal("1.234,5", ConfigFile.ParseValue("1.234,5"));
    }

    [Theory]
    [InlineData("no file", "File not found")]
    [InlineData("missing key", "\"blockBuyPrice\" is missing")]
    [InlineData("bad value", "\"playerBeginCash\" has the bad value \"lots\"")]
    [InlineData("huge value", "\"playerBeginCash\" has the bad value")]
    [InlineData("line without value", "Line 3 of Config.csv has no value")]
    [InlineData("key twice", "gives the key \"playerLife\" again")]
    public void A_faulty_file_changes_no_value_and_says_where_it_is_wrong(string fault, string logged)
    {
        Editor(setup: Fill).Save();
        var lines = File.ReadAllLines(FilePath).ToList();
        switch (fault)
        {
            case "no file":
                File.Delete(FilePath);
                break;
            case "missing key":
                lines.RemoveAll(static l => l.StartsWith("blockBuyPrice;", StringComparison.Ordinal));
                break;
            case "bad value":
                lines[2] = "playerBeginCash;lots;x";
                break;
            case "huge value":
                lines[2] = "playerBeginCash;1e30;x";
                break;
            case "line without value":
                lines[2] = "playerBeginCash";
                break;
            default:
                lines.Add("playerLife;99;again");
                break;
        }

        // Writing the lines back would create the deleted file again and hide the missing-file
        // case.
        if (fault != "no file")
        {
            File.WriteAllLines(FilePath, lines);
        }

        // Marker values set before Load. The faulty row may come after good ones, as the repeated
        // key at the very end does, so a load that applied rows as it went would overwrite some of
        // them.
        var g = Editor(setup: e =>
        {
            e.playerLife = 1;
            e.playerBeginCash = 2;
            e.towerSellMultiplier = 3;
        });
        var waves = g.enemyDatas;
        Assert.False(g.Load());
        Assert.Equal((1, 2, 3f), (g.playerLife, g.playerBeginCash, g.towerSellMultiplier));
        // The list must be the same instance, not just an equal one.
        Assert.Same(waves, g.enemyDatas);
        Assert.Contains(logs, l => l.Contains(logged, StringComparison.Ordinal));
    }

    [Fact]
    public void An_editor_with_fewer_waves_reads_only_its_own()
    {
        Editor(waves: 4, setup: Fill).Save();
        var g = Editor(waves: 3);
        Assert.True(g.Load());
        Assert.Equal(3, g.enemyDatas.Count);
        Assert.Equal(2.5f, g.enemyDatas[0].enemySpeed);
        // Fill puts the 90 HP on the last saved wave, the fourth. The third must stay at 0, which
        // shows that waves are matched by number and not from the end.
        Assert.Equal(0, g.enemyDatas[2].enemyHP);
    }

    [Fact]
    public void A_write_the_disk_refuses_leaves_the_earlier_file_whole()
    {
        var g = Editor(setup: Fill);
        g.Save();
        var before = File.ReadAllBytes(FilePath);
        // A folder with this name makes it impossible to create a file there, so Save fails at its
        // temporary file, before the real one is touched.
        Directory.CreateDirectory(FilePath + ".tmp");
        // Changes a saved value, so a write that did get through would alter the bytes compared
        // below.
        g.playerLife = 5;
        Assert.False(g.Save());
        Assert.Equal(before, File.ReadAllBytes(FilePath));
    }

    /// <summary>
    /// xUnit builds a new instance for each test case and disposes it afterwards. Log.Written is
    /// static, so a handler left on it would keep collecting messages from later tests.
    /// </summary>
    public void Dispose()
    {
        CultureInfo.CurrentCulture = culture;
        Log.Written -= onLog;
        world.Dispose();
        folder.Dispose();
    }
}
