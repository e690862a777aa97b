namespace Orvane.Engine.Storage;

/// <summary>
/// Writes a file so that a crash at any moment leaves either its old or its new content: the bytes go to a
/// temporary file beside it, are flushed to the disk, and then take the file's place in one rename.
/// </summary>
public static class SafeFile
{
    public static string TemporaryPath(string path) => path + ".tmp";

    /// <summary>
    /// Replaces <paramref name="path"/> with <paramref name="bytes"/>. When <paramref name="backupPath"/> is
    /// given and the file exists, the previous file becomes the backup in the same step. Throws
    /// <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> on failure, and then the old
    /// file is untouched.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes, string? backupPath = null)
    {
        var tmp = TemporaryPath(path);
        try
        {
            using (var stream = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            if (backupPath is not null && File.Exists(path))
            {
                File.Replace(tmp, path, backupPath, ignoreMetadataErrors: true);
            }
            else
            {
                File.Move(tmp, path, overwrite: true);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(tmp);
            throw;
        }
    }

    /// <summary>Moves an unreadable file out of the way under a new, dated name; it is never deleted, so it can be looked at later.</summary>
    public static string SetAside(string path, string reason = "unreadable")
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff", System.Globalization.CultureInfo.InvariantCulture);
        var target = $"{path}.{reason}-{stamp}";
        for (var n = 2; File.Exists(target) || Directory.Exists(target); n++)
        {
            target = $"{path}.{reason}-{stamp}-{n}";
        }

        File.Move(path, target);
        return target;
    }

    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path))
            {
                File.Delete(path);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The write failed already; a stray temporary file is harmless and is removed on the next load.
        }
    }
}
