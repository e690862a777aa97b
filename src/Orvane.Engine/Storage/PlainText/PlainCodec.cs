using System.Collections.Concurrent;
using System.Numerics;
using System.Text.Json;

namespace Orvane.Engine.Storage.PlainText;

/// <summary>Writes and reads one kind of value in the stored text form; one instance per type, shared.</summary>
internal abstract class PlainCodec
{
    /// <summary>Deeper than this the record holds a cycle, which the text form cannot express.</summary>
    public const int MaxDepth = 96;

    /// <summary>An empty nested record is written out, and made on reading, only this deep: a record type that contains itself stays finite.</summary>
    public const int EmptyRecordDepth = 10;

    private static readonly ConcurrentDictionary<Type, PlainCodec> Cache = new();
    private static readonly Lock Building = new();
    private static readonly Dictionary<Type, PlainCodec> InProgress = [];

    public abstract Type Type { get; }

    public static PlainCodec<T> For<T>() => (PlainCodec<T>)For(typeof(T));

    public static IRecordCodec RecordFor(Type type) =>
        For(type) as IRecordCodec ?? throw new NotSupportedException($"{type} is not a plain record: only records are stored at the top.");

    public static PlainCodec For(Type type)
    {
        if (Cache.TryGetValue(type, out var codec))
        {
            return codec;
        }

        lock (Building)
        {
            if (Cache.TryGetValue(type, out codec) || InProgress.TryGetValue(type, out codec))
            {
                return codec;
            }

            var outermost = InProgress.Count == 0;
            codec = Make(type);
            InProgress[type] = codec;
            try
            {
                // Records resolve their fields only now, so a record that refers to itself finds its codec.
                codec.Prepare();
            }
            catch
            {
                InProgress.Clear();
                throw;
            }

            if (outermost)
            {
                foreach (var (t, c) in InProgress)
                {
                    Cache[t] = c;
                }

                InProgress.Clear();
            }

            return codec;
        }
    }

    protected virtual void Prepare()
    {
    }

    protected static PlainJsonException Mismatch(ref Utf8JsonReader r, string expected) =>
        new($"expected {expected}, found {Describe(r.TokenType)}");

    private static string Describe(JsonTokenType token) => token switch
    {
        JsonTokenType.StartObject => "an object",
        JsonTokenType.StartArray => "an array",
        JsonTokenType.String => "a string",
        JsonTokenType.Number => "a number",
        JsonTokenType.True or JsonTokenType.False => "a boolean",
        JsonTokenType.Null => "null",
        _ => token.ToString(),
    };

    private static PlainCodec Make(Type type)
    {
        if (type == typeof(int) || type == typeof(long) || type == typeof(short) || type == typeof(byte)
            || type == typeof(uint) || type == typeof(ushort) || type == typeof(sbyte))
        {
            return Instantiate(typeof(IntegerCodec<>), type);
        }

        if (type == typeof(float))
        {
            return new SingleCodec();
        }

        if (type == typeof(double))
        {
            return new DoubleCodec();
        }

        if (type == typeof(bool))
        {
            return new BoolCodec();
        }

        if (type == typeof(string))
        {
            return new TextCodec();
        }

        if (type.IsEnum)
        {
            return Instantiate(typeof(EnumCodec<>), type);
        }

        if (type == typeof(Vector2))
        {
            return new Vector2Codec();
        }

        if (type == typeof(Vector3))
        {
            return new Vector3Codec();
        }

        if (type == typeof(Vector4))
        {
            return new Vector4Codec();
        }

        if (type == typeof(Quaternion))
        {
            return new QuaternionCodec();
        }

        if (type.IsSZArray)
        {
            return Instantiate(typeof(ArrayCodec<>), type.GetElementType()!);
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            return Instantiate(typeof(ListCodec<>), type.GetGenericArguments()[0]);
        }

        if (!IsPlainRecord(type))
        {
            throw new NotSupportedException(
                $"{type} cannot be stored as a plain record field; mark the field [NonSerialized] to leave it out.");
        }

        return Instantiate(typeof(RecordCodec<>), type);
    }

    private static bool IsPlainRecord(Type type) =>
        !type.IsPrimitive && !type.IsArray && !type.IsInterface && !type.IsAbstract && !type.IsPointer
        && !type.IsByRefLike && !type.ContainsGenericParameters && type != typeof(object) && type != typeof(decimal)
        && Nullable.GetUnderlyingType(type) is null && !typeof(Delegate).IsAssignableFrom(type)
        && !typeof(System.Collections.IEnumerable).IsAssignableFrom(type)
        && (type.IsValueType || type.GetConstructor(
            System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic,
            Type.EmptyTypes) is not null);

    private static PlainCodec Instantiate(Type generic, Type argument) =>
        (PlainCodec)Activator.CreateInstance(generic.MakeGenericType(argument))!;
}

internal abstract class PlainCodec<T> : PlainCodec
{
    public override Type Type => typeof(T);

    /// <summary>Whether reading may leave a value that <see cref="Fill"/> must complete (a null text, list or record).</summary>
    public virtual bool NeedsFill => false;

    public abstract void Write(Utf8JsonWriter w, T value, int depth);

    /// <summary>Reads the value at the reader's current token; records and vectors fill <paramref name="current"/>.</summary>
    public abstract T Read(ref Utf8JsonReader r, T current, int depth);

    /// <summary>The value a field holds when the text gave it nothing: empty text, an empty list, a zeroed record.</summary>
    public virtual T Fill(T current, int depth) => current;

    /// <summary>The starting value of a list element, before the element's text fills it.</summary>
    public virtual T New() => default!;
}

/// <summary>A record type, seen without its type argument: the entry points of <see cref="PlainJson"/>.</summary>
internal interface IRecordCodec
{
    Type Type { get; }

    object CreateBoxed();

    void WriteBoxed(Utf8JsonWriter w, object record, int depth);

    void ReadBoxed(ref Utf8JsonReader r, object record, int depth);
}
