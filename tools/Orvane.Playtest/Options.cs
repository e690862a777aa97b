using System.CommandLine;
using Orvane.Desktop;

namespace Orvane.Playtest;

/// <summary>Options that several commands share.</summary>
internal static class Options
{
    public static Option<string> Size() => new("--size") { Description = "Window size as WIDTHxHEIGHT", DefaultValueFactory = _ => "1366x768" };

    public static Option<string> Lang() => new("--lang") { Description = "Language of the texts: en or hu", DefaultValueFactory = _ => "en" };

    public static (int Width, int Height) ParseSize(string text) =>
        GameOptions.TryParseSize(text, out var w, out var h) ? (w, h) : throw new PlaytestException($"--size wants WIDTHxHEIGHT, not '{text}'.");

    /// <summary>A fresh, empty data folder for one run, so that no saved state leaks in.</summary>
    public static string FreshDataDir(string purpose)
    {
        var dir = Path.Combine(Path.GetTempPath(), $"orvane-{purpose}-{Environment.ProcessId}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(dir);
        return dir;
    }
}

/// <summary>A failed expectation: the command prints it and exits non-zero.</summary>
internal sealed class PlaytestException(string message) : Exception(message);
