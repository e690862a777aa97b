/*
 * Loads the settings store when it is opened and writes it back on a save. Load tries the main
 * file, then the backup; either is parsed completely into a list before the shared values are
 * replaced, so a broken file leaves them untouched. WriteFile builds the whole JSON text in memory
 * and hands it to SafeFile with the backup path. Save calls WriteFile under the lock, while Load
 * runs without it from the constructor, once FilePath is set.
 */
using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Orvane.Engine.Storage;

internal enum StoreKind
{
    Int,
    Float,
    Text,
}

/// <summary>
/// Only the member that Kind names carries the value; the others stay zero or null, so that the
/// record equality Put uses to spot an unchanged value compares like with like.
/// </summary>
internal readonly record struct StoreValue(StoreKind Kind, int Int, float Float, string? Text);

/// <summary>
/// The file: a flat JSON object. An integer is a JSON number without a fraction; a float always has a
/// decimal point or an exponent ("1.0", "2.5E-05"), so it reads back as a float even when whole; a text is a
/// JSON string.
/// </summary>
public sealed partial class KeyValueStore
{
    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private StoreOrigin Load()
    {
        var tmp = SafeFile.TemporaryPath(FilePath);
        try
        {
            // A write that did not finish; the file it would have replaced is still whole.
            File.Delete(tmp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not remove the unfinished write {tmp}: {e.Message}");
        }

        var hadFile = File.Exists(FilePath);
        if (hadFile && TryRead(FilePath))
        {
            return StoreOrigin.File;
        }

        if (hadFile)
        {
            Log.Warning($"The settings store {FilePath} is unreadable and was set aside");
            setAside.Add(SafeFile.SetAside(FilePath));
        }

        if (File.Exists(BackupPath))
        {
            if (TryRead(BackupPath))
            {
                Log.Warning($"The settings store was taken from its last good copy {BackupPath}");
                // The content now lives only in the backup, so it counts as unsaved and the next
                // save writes the main file anew.
                IsDirty = true;
                return StoreOrigin.Backup;
            }

            setAside.Add(SafeFile.SetAside(BackupPath));
            Log.Error($"The settings store and its last good copy are both unreadable; starting empty");
            return StoreOrigin.Lost;
        }

        // No backup exists here: an unreadable main file gives Lost, no file at all gives New.
        return hadFile ? StoreOrigin.Lost : StoreOrigin.New;
    }

    private bool TryRead(string path)
    {
        try
        {
            var read = Parse(File.ReadAllBytes(path));
            values.Clear();
            foreach (var (k, v) in read)
            {
                // Of duplicate keys the last one wins; Add would throw instead.
                values[k] = v;
            }

            return true;
        }
        catch (Exception e) when (e is JsonException or FormatException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not read {path}: {e.Message}");
            return false;
        }
    }

    private static List<KeyValuePair<string, StoreValue>> Parse(byte[] bytes)
    {
        var read = new List<KeyValuePair<string, StoreValue>>();
        var r = new Utf8JsonReader(bytes);
        if (!r.Read() || r.TokenType != JsonTokenType.StartObject)
        {
            throw new FormatException("the store is not a JSON object");
        }

        while (r.Read() && r.TokenType == JsonTokenType.PropertyName)
        {
            var key = r.GetString()!;
            r.Read();
            // A whole number too large for an int, such as 3000000000, falls through to the float
            // case. Null, true, false, arrays and nested objects are refused, which fails the
            // whole read.
            read.Add(new(key, r.TokenType switch
            {
                JsonTokenType.String => new StoreValue(StoreKind.Text, 0, 0, r.GetString()),
                JsonTokenType.Number when IsWhole(ref r) && r.TryGetInt32(out var i) => new StoreValue(StoreKind.Int, i, 0, null),
                JsonTokenType.Number => new StoreValue(StoreKind.Float, 0, r.GetSingle(), null),
                _ => throw new FormatException($"the value of \"{key}\" is {r.TokenType}, not a number or a text"),
            }));
        }

        if (r.TokenType != JsonTokenType.EndObject || r.Read())
        {
            throw new FormatException("the store does not end with its object");
        }

        return read;
    }

    /// <summary>
    /// Judges the spelling, not the value: 1 is whole, 1.0 and 1E+10 are not. Without this a float
    /// could come back as an integer, and GetFloat would then answer with its default.
    /// </summary>
    private static bool IsWhole(ref Utf8JsonReader r)
    {
        var raw = r.HasValueSequence ? r.ValueSequence.ToArray() : r.ValueSpan;
        return raw.IndexOfAny("."u8[0], (byte)'e', (byte)'E') < 0;
    }

    private void WriteFile()
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        // The inner scope disposes the writer, which flushes it, before the buffer's written span
        // is read below.
        using (var w = new Utf8JsonWriter(buffer, WriterOptions))
        {
            w.WriteStartObject();
            // Ordinal order makes the text depend on the content alone, not on the order in which
            // keys were set.
            foreach (var key in values.Keys.Order(StringComparer.Ordinal))
            {
                var v = values[key];
                w.WritePropertyName(key);
                switch (v.Kind)
                {
                    case StoreKind.Int:
                        w.WriteNumberValue(v.Int);
                        break;
                    case StoreKind.Float:
                        // Written raw because WriteNumberValue would put 1f down as 1, which loads
                        // as an integer.
                        w.WriteRawValue(FloatText(v.Float), skipInputValidation: true);
                        break;
                    default:
                        w.WriteStringValue(v.Text);
                        break;
                }
            }

            w.WriteEndObject();
        }

        try
        {
            SafeFile.Write(FilePath, buffer.WrittenSpan, BackupPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Thrown out of Save before it clears IsDirty, so the changes stay pending for another
            // try.
            throw new StoreSaveException($"Could not save the settings store {FilePath}: {e.Message}", e);
        }
    }

    /// <summary>
    /// "R" gives text that parses back to the same float: 1f yields "1" and becomes "1.0", while
    /// "0.5" and "2.5E-05" already carry a mark and stay as they are.
    /// </summary>
    private static string FloatText(float f)
    {
        var text = f.ToString("R", CultureInfo.InvariantCulture);
        return text.AsSpan().IndexOfAny('.', 'E') < 0 ? text + ".0" : text;
    }
}
