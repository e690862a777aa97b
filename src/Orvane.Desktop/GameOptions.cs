using System.Globalization;
using Orvane.Content.Scenes;
using Orvane.Engine.Scenes;
using Orvane.Engine.Storage;

namespace Orvane.Desktop;

/// <summary>How the game is started: from the command line, or by the playtest tool.</summary>
public sealed record GameOptions
{
    public string DataDir { get; init; } = DefaultDataDir;

    /// <summary>The scene to open; none opens the game's first screen.</summary>
    public string? Scene { get; init; }

    public int Width { get; init; } = 1366;
    public int Height { get; init; } = 768;
    public int Seed { get; init; }

    /// <summary>An exception in a hook stops the run instead of being logged: playtests fail on it, the game plays on.</summary>
    public bool Strict { get; init; }

    /// <summary>The scenes to choose from; the game's own unless a tool brings more.</summary>
    public Func<SceneCatalog> Scenes { get; init; } = Catalog.Create;

    /// <summary>Whether to open the sound device; the playtest tool plays silent.</summary>
    public bool Sound { get; init; } = true;

    /// <summary>Frame figures and a line of accented text in the corner; F3 switches it.</summary>
    public bool Overlay { get; init; }

    /// <summary>Samples per pixel for the 3D; 1 turns multisampling off; none lets the host choose by the GL device.</summary>
    public int? Samples { get; init; }

    public Rendering.RenderQuality Quality { get; init; } = new();

    /// <summary>The web address whose answer tells the game it is online; none keeps it offline. The program passes its settings file's.</summary>
    public string ProbeUrl { get; init; } = "";

    /// <summary>The user's application-data folder + "Orvane", e.g. ~/.local/share/Orvane.</summary>
    public static string DefaultDataDir => DataFolders.DefaultData;

    /// <summary>"1366x768" into its two numbers.</summary>
    public static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        var parts = text.ToLowerInvariant().Split('x', '×');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= 64 and <= 16384 && height is >= 64 and <= 16384;
    }
}
