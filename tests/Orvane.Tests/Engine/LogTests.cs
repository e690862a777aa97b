/*
 * Checks that the log rolls its files to stay within a size cap, dropping the oldest lines, and
 * stops writing once closed. Log is static, so a test must close it before reading the files or
 * leaving the folder.
 */
using Orvane.Engine;
using Orvane.Tests.Engine.Storage;

namespace Orvane.Tests.Engine;

public class LogTests
{
    [Fact]
    public void The_log_file_stays_within_its_cap_and_keeps_the_newest_lines()
    {
        using var dir = new TempFolder();
        Log.ToFolder(dir.Path, maxFileBytes: 16 * 1024);
        try
        {
            for (var i = 0; i < 2000; i++)
            {
                // Each line has at least 71 characters, so 2000 of them come to over 140,000 bytes
                // against a cap of 16,384 and force many rolls.
                Log.Info($"line {i:D5} {new string('x', 60)}");
            }
        }
        finally
        {
            Log.Close();
        }

        var files = Directory.GetFiles(dir.Path, "orvane*.log");
        Assert.InRange(files.Length, 1, 2);

        // A file is closed at the first line that reaches the cap, so it may pass it by that one line.
        Assert.All(files, f => Assert.InRange(new FileInfo(f).Length, 1, (16 * 1024) + 200));
        var text = string.Concat(files.Select(File.ReadAllText));
        Assert.Contains("line 01999", text);
        Assert.DoesNotContain("line 00000", text);

        // Logging after Close must not throw, nor reach the files.
        Log.Info("after closing");
        Assert.DoesNotContain("after closing", string.Concat(Directory.GetFiles(dir.Path, "orvane*.log").Select(File.ReadAllText)));
    }
}
