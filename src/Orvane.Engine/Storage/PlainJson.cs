using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Orvane.Engine.Storage.PlainText;

namespace Orvane.Engine.Storage;

/// <summary>
/// The stored text form of plain records: one compact JSON object per record, a member for every public
/// field in declaration order (base record first) under its exact name; enumerations as integers; nested
/// records always written; vectors as objects with members x, y, z, w. Reading fills the fields it finds
/// and leaves the rest at their constructed values. Fields marked <see cref="NonSerializedAttribute"/>
/// and read-only fields are not stored.
/// </summary>
public static class PlainJson
{
    private static readonly JsonWriterOptions WriterOptions = new()
    {
        // Keeps non-ASCII letters and quotes readable; the text is never embedded in HTML.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Indented = false,
    };

    private static readonly JsonReaderOptions ReaderOptions = new()
    {
        MaxDepth = PlainCodec.MaxDepth + 8,
        CommentHandling = JsonCommentHandling.Skip,
    };

    [ThreadStatic]
    private static ArrayBufferWriter<byte>? buffer;

    [ThreadStatic]
    private static Utf8JsonWriter? writer;

    /// <summary>The record's stored text; its runtime type decides the members.</summary>
    public static string Write(object record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var codec = PlainCodec.RecordFor(record.GetType());
        var bytes = buffer ??= new ArrayBufferWriter<byte>(1024);
        var w = writer ??= new Utf8JsonWriter(bytes, WriterOptions);
        bytes.ResetWrittenCount();
        w.Reset(bytes);
        try
        {
            codec.WriteBoxed(w, record, 0);
            w.Flush();
            return Encoding.UTF8.GetString(bytes.WrittenSpan);
        }
        finally
        {
            // A huge record must not pin its buffer on the thread for ever.
            if (bytes.Capacity > 1 << 20)
            {
                buffer = null;
                writer = null;
            }
        }
    }

    /// <summary>A new record made by its constructor, then filled from the text.</summary>
    public static T Read<T>(string json) => (T)Read(json, typeof(T));

    public static object Read(string json, Type type)
    {
        var codec = PlainCodec.RecordFor(type);
        var record = codec.CreateBoxed();
        Parse(json, codec, record);
        return record;
    }

    /// <summary>Fills the fields of an existing record that the text names; a boxed struct is filled in its box.</summary>
    public static void ReadInto(string json, object record)
    {
        ArgumentNullException.ThrowIfNull(record);
        Parse(json, PlainCodec.RecordFor(record.GetType()), record);
    }

    private static void Parse(string json, IRecordCodec codec, object record)
    {
        ArgumentNullException.ThrowIfNull(json);
        var rented = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetMaxByteCount(json.Length));
        try
        {
            var length = Encoding.UTF8.GetBytes(json, rented);
            var r = new Utf8JsonReader(rented.AsSpan(0, length), ReaderOptions);
            if (!r.Read())
            {
                throw new PlainJsonException("The stored text is empty.");
            }

            if (r.TokenType != JsonTokenType.StartObject)
            {
                throw new PlainJsonException($"The stored text is not a JSON object (it starts with {r.TokenType}).");
            }

            codec.ReadBoxed(ref r, record, 0);
            if (r.Read())
            {
                throw new PlainJsonException("The stored text goes on after its object.");
            }
        }
        catch (JsonException e)
        {
            throw new PlainJsonException($"The stored text is not valid JSON: {e.Message}", e);
        }
        catch (OverflowException e)
        {
            throw new PlainJsonException($"A number in the stored text does not fit its field: {e.Message}", e);
        }
        catch (InvalidOperationException e)
        {
            throw new PlainJsonException($"The stored text does not fit {codec.Type.Name}: {e.Message}", e);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(rented);
        }
    }
}
