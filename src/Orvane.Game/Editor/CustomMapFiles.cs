using System.Buffers.Binary;
using System.IO;
using Orvane.Engine;
using Orvane.Engine.Storage;

namespace Orvane.Game.Editor;

/// <summary>
/// The thumbnails of the custom maps: one 640 × 360 PNG per map in "CustomMaps" of the data folder, named
/// by the map's identifier and ".png". Only an identifier in GUID form ever becomes a file name, so a
/// stored map can neither read, write nor delete any other file.
/// </summary>
public static class CustomMapFiles
{
    public const string FolderName = "CustomMaps";
    public const int ThumbnailWidth = 640;
    public const int ThumbnailHeight = 360;

    private static ReadOnlySpan<byte> PngSignature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public static string Folder => DataFolders.DataSubfolder(FolderName);

    /// <summary>The thumbnail file of a map, or null when the identifier is not a GUID or the folder cannot be made.</summary>
    public static string? ThumbnailPath(string? mapID)
    {
        if (!MapText.IsMapId(mapID))
        {
            return null;
        }

        try
        {
            return System.IO.Path.Combine(Folder, mapID + ".png");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error(e, $"The folder {FolderName} cannot be made");
            return null;
        }
    }

    /// <summary>Replaces the map's thumbnail in one step; false, logged, when the identifier or the picture is wrong or the disk refuses.</summary>
    public static bool WriteThumbnail(string? mapID, byte[]? png)
    {
        if (ThumbnailPath(mapID) is not { } path)
        {
            Log.Error($"The thumbnail of \"{mapID}\" was not written: no file can be named by it");
            return false;
        }

        if (png is null || !IsThumbnail(png))
        {
            Log.Error($"The thumbnail of map {mapID} was not written: the picture is not a {ThumbnailWidth}x{ThumbnailHeight} PNG");
            return false;
        }

        try
        {
            SafeFile.Write(path, png);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error(e, $"The thumbnail of map {mapID} could not be written");
            return false;
        }
    }

    /// <summary>The map's thumbnail, or null when it is missing, unreadable or not a thumbnail (the list then shows an empty icon).</summary>
    public static byte[]? ReadThumbnail(string? mapID)
    {
        if (ThumbnailPath(mapID) is not { } path || !File.Exists(path))
        {
            return null;
        }

        try
        {
            var bytes = File.ReadAllBytes(path);
            if (IsThumbnail(bytes) && PngCheck.Decodes(bytes))
            {
                return bytes;
            }

            Log.Warning($"The thumbnail {path} is not a whole {ThumbnailWidth}x{ThumbnailHeight} PNG");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The thumbnail {path} could not be read: {e.Message}");
        }

        return null;
    }

    /// <summary>Deletes the map's thumbnail when there is one; a failure is logged and leaves a stray file.</summary>
    public static void DeleteThumbnail(string? mapID)
    {
        if (ThumbnailPath(mapID) is not { } path)
        {
            return;
        }

        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The thumbnail {path} could not be deleted: {e.Message}");
        }
    }

    /// <summary>A PNG whose header says 640 × 360.</summary>
    public static bool IsThumbnail(ReadOnlySpan<byte> png) =>
        png.Length >= 24 && png[..8].SequenceEqual(PngSignature) && png.Slice(12, 4).SequenceEqual("IHDR"u8)
        && BinaryPrimitives.ReadInt32BigEndian(png.Slice(16, 4)) == ThumbnailWidth
        && BinaryPrimitives.ReadInt32BigEndian(png.Slice(20, 4)) == ThumbnailHeight;
}
