/*
 * Stores a record as a JSON object by walking its fields through their FieldBindings. Prepare must
 * have run before fields are written or read, and PlainCodec.For sees to that once the codec is
 * registered. The typed Write and Read settle null and box the record, then hand over to
 * WriteBoxed and ReadBoxed, which callers holding only an object can also enter directly. Reading
 * changes the given record in place and then fills whatever is still null; nesting depth grows by
 * one per level and bounds both empty records and cycles.
 */
using System.Reflection;
using System.Text.Json;

namespace Orvane.Engine.Storage.PlainText;

/// <summary>A plain record: its public fields in declaration order, those of its base records first.</summary>
internal sealed class RecordCodec<T> : PlainCodec<T>, IRecordCodec
{
    private static readonly bool IsStruct = typeof(T).IsValueType;

    private FieldBinding[] fields = [];
    private FieldBinding[] fillable = [];

    public override bool NeedsFill => true;

    protected override void Prepare()
    {
        fields = [.. StoredFields(typeof(T)).Select(FieldBinding.For)];
        fillable = [.. fields.Where(f => f.NeedsFill)];
    }

    public object CreateBoxed() => Activator.CreateInstance(typeof(T), nonPublic: true)!;

    /// <summary>
    /// A class element starts as null, and Read or Fill creates it when needed; a struct has no
    /// null, so it is created here.
    /// </summary>
    public override T New() => IsStruct ? (T)CreateBoxed() : default!;

    public override void Write(Utf8JsonWriter w, T value, int depth)
    {
        if (value is null)
        {
            // A null record at depth 10 is written as a blank object, at depth 11 as null. Fill
            // stops at the same depth, so a type that contains itself ends in both directions.
            if (depth > EmptyRecordDepth)
            {
                w.WriteNullValue();
                return;
            }

            value = (T)CreateBoxed();
        }

        WriteBoxed(w, value, depth);
    }

    public void WriteBoxed(Utf8JsonWriter w, object record, int depth)
    {
        // A cycle would otherwise recurse until the stack overflows, which cannot be caught. Depth
        // 96 is still written; 97 throws.
        if (depth > MaxDepth)
        {
            throw new InvalidOperationException($"{typeof(T).Name} is nested more than {MaxDepth} deep; does a record refer to itself?");
        }

        w.WriteStartObject();
        foreach (var f in fields)
        {
            f.Write(w, record, depth + 1);
        }

        w.WriteEndObject();
    }

    public override T Read(ref Utf8JsonReader r, T current, int depth)
    {
        if (r.TokenType == JsonTokenType.Null)
        {
            return Fill(current, depth);
        }

        if (r.TokenType != JsonTokenType.StartObject)
        {
            throw Mismatch(ref r, "an object");
        }

        // A class instance is filled where it is, so references to it stay valid; a struct is
        // boxed as a copy, and the return unboxes the changed copy.
        object record = current ?? CreateBoxed();
        ReadBoxed(ref r, record, depth);
        return (T)record;
    }

    public void ReadBoxed(ref Utf8JsonReader r, object record, int depth)
    {
        // Stored text lists the members in field order, so the next field is tried first.
        var next = 0;
        while (r.Read() && r.TokenType == JsonTokenType.PropertyName)
        {
            var found = Find(ref r, next);
            r.Read();
            if (found < 0)
            {
                // Skip passes over a whole nested object or array, so an unknown member leaves the
                // reader ready for the next name.
                r.Skip();
                continue;
            }

            fields[found].Read(ref r, record, depth + 1);
            next = found + 1;
        }

        // Fields the text left out keep the value the record already had, unless that is null:
        // text, lists, arrays and shallow records then become empty ones.
        foreach (var f in fillable)
        {
            f.Fill(record, depth + 1);
        }
    }

    public override T Fill(T current, int depth)
    {
        // An existing class record is returned as it is, without a look inside; a struct goes on,
        // since its own fields may be null.
        if (current is not null && !IsStruct)
        {
            return current;
        }

        if (depth > EmptyRecordDepth)
        {
            return current;
        }

        object record = current ?? CreateBoxed();
        foreach (var f in fillable)
        {
            f.Fill(record, depth + 1);
        }

        return (T)record;
    }

    private int Find(ref Utf8JsonReader r, int next)
    {
        // With fields a, b, c and text in the order c, a, the scan finds c and next becomes 3;
        // that is past the end, so a is found by the scan too.
        if (next < fields.Length && r.ValueTextEquals(fields[next].Utf8Name))
        {
            return next;
        }

        for (var i = 0; i < fields.Length; i++)
        {
            if (r.ValueTextEquals(fields[i].Utf8Name))
            {
                return i;
            }
        }

        return -1;
    }

    private static IEnumerable<FieldInfo> StoredFields(Type type)
    {
        // The stack reverses the walk from derived to base, so base fields come out first.
        var chain = new Stack<Type>();
        for (var t = type; t is not null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
        {
            chain.Push(t);
        }

        // Metadata order is the order of declaration in the source.
        return chain.SelectMany(t => t
            .GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly)
            .Where(f => !f.IsInitOnly && !f.IsDefined(typeof(NonSerializedAttribute), inherit: false))
            .OrderBy(f => f.MetadataToken));
    }
}
