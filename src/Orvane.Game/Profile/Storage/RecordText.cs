using System.IO;
using System.Text;
using Orvane.Engine;
using Orvane.Engine.Storage;
using Orvane.Game.Profile.Record;

namespace Orvane.Game.Profile.Storage;

/// <summary>
/// The player record as stored: its plain-record text, scrambled with the build's key. Beside the store it
/// keeps, in the data folder, a copy of the last record that was read or written well, and every record
/// that could not be read.
/// </summary>
public static class RecordText
{
    public const string LastGoodFile = "USER_DATA.good";
    public const string UnreadableFile = "USER_DATA.txt";

    public static string Write(UserData record) => Utils.Encrypt(PlainJson.Write(record), ProfileSettings.ScrambleKeyBytes);

    public static bool TryRead(string stored, out UserData record, out string problem)
    {
        try
        {
            record = PlainJson.Read<UserData>(Utils.Decrypt(stored, ProfileSettings.ScrambleKeyBytes));
            problem = "";
            return true;
        }
        catch (FormatException e)
        {
            record = null!;
            problem = e.Message;
            return false;
        }
    }

    public static string LastGoodPath => System.IO.Path.Combine(DataFolders.Data, LastGoodFile);

    public static void KeepLastGood(string stored)
    {
        try
        {
            SafeFile.Write(LastGoodPath, Encoding.UTF8.GetBytes(stored));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The store itself holds the record; only the spare copy is missing.
            Log.Warning($"The spare copy of the player record could not be written: {e.Message}");
        }
    }

    public static bool TryReadLastGood(out UserData record)
    {
        record = null!;
        try
        {
            return File.Exists(LastGoodPath) && TryRead(File.ReadAllText(LastGoodPath, Encoding.UTF8), out record, out _);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The spare copy of the player record could not be read: {e.Message}");
            return false;
        }
    }

    /// <summary>Puts unreadable stored text into a dated file of the data folder, so nothing the player had is lost; its path, or none.</summary>
    public static string? KeepUnreadable(string stored)
    {
        try
        {
            var path = System.IO.Path.Combine(DataFolders.Data, UnreadableFile);
            SafeFile.Write(path, Encoding.UTF8.GetBytes(stored));
            return SafeFile.SetAside(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error(e, "The unreadable player record could not be kept");
            return null;
        }
    }
}
