namespace Orvane.Engine.Storage;

/// <summary>
/// The folders the game reads and writes: the data folder (the player's record, settings, custom maps,
/// the log), set from "--data-dir" or else in the user's application-data folder; and the
/// streaming-assets folder that ships beside the program.
/// </summary>
public static class DataFolders
{
    private static string? data;

    /// <summary>The user's application-data folder + "Orvane"; without one (no home set), beside the program.</summary>
    public static string DefaultData
    {
        get
        {
            var appData = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
            if (appData.Length == 0 && Environment.GetFolderPath(Environment.SpecialFolder.UserProfile) is { Length: > 0 } home)
            {
                appData = Path.Combine(home, ".local", "share");
            }

            return Path.Combine(appData.Length > 0 ? appData : AppContext.BaseDirectory, "Orvane");
        }
    }

    /// <summary>The data folder, made when first asked for.</summary>
    public static string Data
    {
        get
        {
            data ??= Path.GetFullPath(DefaultData);
            Directory.CreateDirectory(data);
            return data;
        }
    }

    public static string StreamingAssets => Path.Combine(AppContext.BaseDirectory, "StreamingAssets");

    /// <summary>Moves the data folder, e.g. to the one given by "--data-dir"; done before anything opens a file in it.</summary>
    public static void UseData(string folder)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(folder);
        data = Path.GetFullPath(folder);
        Directory.CreateDirectory(data);
    }

    /// <summary>A folder directly inside the data folder, such as "CustomMaps", made when missing.</summary>
    public static string DataSubfolder(string name) => Directory.CreateDirectory(Path.Combine(Data, SingleName(name))).FullName;

    /// <summary>A file of the streaming-assets folder, such as "Config.csv".</summary>
    public static string StreamingAsset(string fileName) => Path.Combine(StreamingAssets, SingleName(fileName));

    /// <summary>
    /// Refuses a name that would leave its folder: empty, ".", "..", rooted, or holding a path separator or a
    /// character the file system forbids.
    /// </summary>
    public static string SingleName(string name)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (name is "." or ".." || name.IndexOfAny(['/', '\\']) >= 0 || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0
            || Path.IsPathRooted(name))
        {
            throw new ArgumentException($"\"{name}\" is not a plain file or folder name.", nameof(name));
        }

        return name;
    }
}
