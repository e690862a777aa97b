/*
 * Connects a record's fields to the codecs of their types. For checks that a codec can be had for
 * the field's type, then closes FieldBinding<T> over that type by reflection; the binding keeps
 * the codec and a compiled getter and setter. RecordCodec calls Write, Read and Fill with the
 * record as an object, and each fetches the current value, passes it to the codec and, save for
 * Write, stores the result. A struct record must therefore stay in one box throughout, since the
 * setter changes that box.
 */
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Orvane.Engine.Storage.PlainText;

/// <summary>One stored field of a record: its member name and typed access to it on the (boxed) record.</summary>
internal abstract class FieldBinding(FieldInfo field)
{
    public string Name { get; } = field.Name;

    public JsonEncodedText EncodedName { get; } = JsonEncodedText.Encode(field.Name);

    public byte[] Utf8Name { get; } = System.Text.Encoding.UTF8.GetBytes(field.Name);

    public abstract bool NeedsFill { get; }

    public static FieldBinding For(FieldInfo field)
    {
        // Asking for the codec here, before the reflective construction, lets an unsupported type
        // surface as a NotSupportedException that names the field; thrown inside the constructor
        // it would arrive wrapped in a TargetInvocationException. Nested records add their own
        // prefix, giving "Outer.a: Inner.b: ...".
        try
        {
            PlainCodec.For(field.FieldType);
        }
        catch (NotSupportedException e)
        {
            throw new NotSupportedException($"{field.DeclaringType!.Name}.{field.Name}: {e.Message}", e);
        }

        return (FieldBinding)Activator.CreateInstance(typeof(FieldBinding<>).MakeGenericType(field.FieldType), field)!;
    }

    public abstract void Write(Utf8JsonWriter w, object record, int depth);

    public abstract void Read(ref Utf8JsonReader r, object record, int depth);

    public abstract void Fill(object record, int depth);
}

internal sealed class FieldBinding<T> : FieldBinding
{
    private readonly PlainCodec<T> codec;
    private readonly Func<object, T> get;
    private readonly Action<object, T> set;

    public FieldBinding(FieldInfo field)
        : base(field)
    {
        codec = PlainCodec.For<T>();
        (get, set) = Accessors(field);
    }

    public override bool NeedsFill => codec.NeedsFill;

    public override void Write(Utf8JsonWriter w, object record, int depth)
    {
        w.WritePropertyName(EncodedName);
        codec.Write(w, get(record), depth);
    }

    public override void Read(ref Utf8JsonReader r, object record, int depth)
    {
        // The path is built from the inside out as the exception unwinds: "id" becomes "[2].id" in
        // the list codec and "heroList[2].id" here.
        try
        {
            set(record, codec.Read(ref r, get(record), depth));
        }
        catch (PlainJsonException e)
        {
            throw e.Under(Name);
        }
    }

    public override void Fill(object record, int depth) => set(record, codec.Fill(get(record), depth));

    private static (Func<object, T>, Action<object, T>) Accessors(FieldInfo field)
    {
        // Without runtime compilation, reflection does the same work; SetValue also changes a
        // boxed struct in place.
        if (!RuntimeFeature.IsDynamicCodeCompiled)
        {
            return (o => (T)field.GetValue(o)!, (o, v) => field.SetValue(o, v));
        }

        var owner = field.DeclaringType!;
        var box = Expression.Parameter(typeof(object), "record");
        var value = Expression.Parameter(typeof(T), "value");

        // Unbox yields the address inside the box, so a struct record is changed where it lies.
        Expression instance = owner.IsValueType ? Expression.Unbox(box, owner) : Expression.Convert(box, owner);
        var member = Expression.Field(instance, field);
        var getter = Expression.Lambda<Func<object, T>>(member, box).Compile();
        var setter = Expression.Lambda<Action<object, T>>(Expression.Assign(member, value), box, value).Compile();
        return (getter, setter);
    }
}
