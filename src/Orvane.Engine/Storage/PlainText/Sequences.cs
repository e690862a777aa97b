/*
 * Stores lists and arrays as JSON arrays, passing each item to the codec of the element type. Both
 * write null as an empty array, read null as an empty sequence, and replace earlier content
 * instead of merging with it. They differ in ownership: a list is refilled in place, while an
 * array read yields a new array, gathered first in a list reused per thread because the length is
 * unknown until the end.
 */
using System.Text.Json;

namespace Orvane.Engine.Storage.PlainText;

/// <summary>A growable list is a JSON array; reading refills the list the field already holds, so references to it stay good.</summary>
internal sealed class ListCodec<TElement> : PlainCodec<List<TElement>>
{
    private PlainCodec<TElement> element = null!;

    public override bool NeedsFill => true;

    /// <summary>
    /// The element codec is looked up here and not in a constructor, because the element may be a
    /// record that holds this very list; by now the codecs under construction are registered, so
    /// the lookup ends.
    /// </summary>
    protected override void Prepare() => element = For<TElement>();

    public override void Write(Utf8JsonWriter w, List<TElement> value, int depth)
    {
        w.WriteStartArray();
        if (value is not null)
        {
            foreach (var item in value)
            {
                element.Write(w, item, depth + 1);
            }
        }

        w.WriteEndArray();
    }

    public override List<TElement> Read(ref Utf8JsonReader r, List<TElement> current, int depth)
    {
        var list = current ?? [];
        // Clearing comes before the token checks, so null leaves the same list instance, now
        // empty.
        list.Clear();
        if (r.TokenType == JsonTokenType.Null)
        {
            return list;
        }

        if (r.TokenType != JsonTokenType.StartArray)
        {
            throw Mismatch(ref r, "an array");
        }

        while (r.Read() && r.TokenType != JsonTokenType.EndArray)
        {
            try
            {
                list.Add(element.Read(ref r, element.New(), depth + 1));
            }
            catch (PlainJsonException e)
            {
                // Count is the index of the item that failed, as it was not added yet: after two
                // good items the path gets "[2]".
                throw e.Under($"[{list.Count}]");
            }
        }

        return list;
    }

    public override List<TElement> Fill(List<TElement> current, int depth) => current ?? [];
}

/// <summary>A fixed array is a JSON array too; it takes the length the text gives it.</summary>
internal sealed class ArrayCodec<TElement> : PlainCodec<TElement[]>
{
    /// <summary>
    /// Held per thread, so parallel reads do not share it. It has no initializer, since that would
    /// run on one thread only; Read handles null instead.
    /// </summary>
    [ThreadStatic]
    private static List<TElement>? scratch;

    private PlainCodec<TElement> element = null!;

    public override bool NeedsFill => true;

    protected override void Prepare() => element = For<TElement>();

    public override void Write(Utf8JsonWriter w, TElement[] value, int depth)
    {
        w.WriteStartArray();
        if (value is not null)
        {
            foreach (var item in value)
            {
                element.Write(w, item, depth + 1);
            }
        }

        w.WriteEndArray();
    }

    public override TElement[] Read(ref Utf8JsonReader r, TElement[] current, int depth)
    {
        if (r.TokenType == JsonTokenType.Null)
        {
            return [];
        }

        if (r.TokenType != JsonTokenType.StartArray)
        {
            throw Mismatch(ref r, "an array");
        }

        // Nested arrays of the same element type would share the scratch list, so take it for this read only.
        var items = scratch ?? [];
        // While the field is null, a nested read makes a list of its own.
        scratch = null;
        items.Clear();
        try
        {
            while (r.Read() && r.TokenType != JsonTokenType.EndArray)
            {
                try
                {
                    items.Add(element.Read(ref r, element.New(), depth + 1));
                }
                catch (PlainJsonException e)
                {
                    throw e.Under($"[{items.Count}]");
                }
            }

            return [.. items];
        }
        finally
        {
            // The result was copied before this runs. Clearing keeps the idle list from holding
            // the items in memory, and also happens when a read fails.
            items.Clear();
            scratch = items;
        }
    }

    public override TElement[] Fill(TElement[] current, int depth) => current ?? [];
}
