/*
 * Stores vectors and quaternions as objects with one float member per component. The base class
 * does the writing and reading, and the subclasses supply the component count and access by index,
 * where 0 to 3 mean x, y, z and w. Reading starts from the current value and replaces the
 * components it finds, so the vector comes back changed and the caller must store it. NeedsFill
 * stays false, so a field missing from the text keeps its value.
 */
using System.Numerics;
using System.Text.Json;

namespace Orvane.Engine.Storage.PlainText;

/// <summary>
/// Vectors are stored as objects with lower-case members; the platform's own vectors name their fields
/// in upper case, so they get a codec of their own. Reading keeps the components the text leaves out.
/// </summary>
internal abstract class VectorCodec<T> : PlainCodec<T>
    where T : struct
{
    private static readonly SingleCodec Component = new();

    public override void Write(Utf8JsonWriter w, T value, int depth)
    {
        w.WriteStartObject();
        var n = Components;
        for (var i = 0; i < n; i++)
        {
            w.WritePropertyName(Names[i]);
            Component.Write(w, Get(value, i), depth + 1);
        }

        w.WriteEndObject();
    }

    /// <summary>
    /// With current (1, 2, 3), the text {"y":5} gives (1, 5, 3). A list element starts from
    /// default, so there it gives (0, 5, 0), and an omitted quaternion w is 0, not 1. If a member
    /// appears twice, the last one wins.
    /// </summary>
    public override T Read(ref Utf8JsonReader r, T current, int depth)
    {
        if (r.TokenType == JsonTokenType.Null)
        {
            return current;
        }

        if (r.TokenType != JsonTokenType.StartObject)
        {
            throw Mismatch(ref r, "an object with x, y" + (Components > 2 ? ", z" : "") + (Components > 3 ? ", w" : ""));
        }

        while (r.Read() && r.TokenType == JsonTokenType.PropertyName)
        {
            var index = -1;
            // The name must be matched before the reader moves on to the value. Only the names
            // this type has are compared, so a "z" given to a Vector2 counts as unknown and is
            // skipped.
            for (var i = 0; i < Components; i++)
            {
                if (r.ValueTextEquals(Utf8Names[i]))
                {
                    index = i;
                    break;
                }
            }

            r.Read();
            if (index < 0)
            {
                r.Skip();
            }
            else
            {
                try
                {
                    // The 0 has no effect, as SingleCodec ignores the current value; the strings
                    // for NaN and the infinities are accepted here too.
                    current = Set(current, index, Component.Read(ref r, 0, depth + 1));
                }
                catch (PlainJsonException e)
                {
                    throw e.Under(Labels[index]);
                }
            }
        }

        return current;
    }

    protected abstract int Components { get; }

    protected abstract float Get(T value, int index);

    protected abstract T Set(T value, int index, float component);

    private static readonly string[] Labels = ["x", "y", "z", "w"];

    /// <summary>
    /// Static fields are initialized in textual order, so Labels must stay above this line, or it
    /// would be null here.
    /// </summary>
    private static readonly JsonEncodedText[] Names = [.. Labels.Select(l => JsonEncodedText.Encode(l))];

    private static readonly byte[][] Utf8Names = ["x"u8.ToArray(), "y"u8.ToArray(), "z"u8.ToArray(), "w"u8.ToArray()];
}

internal sealed class Vector2Codec : VectorCodec<Vector2>
{
    protected override int Components => 2;

    protected override float Get(Vector2 value, int index) => value[index];

    /// <summary>
    /// The parameter is a copy, so the caller's vector changes only when it takes the returned
    /// value; the other Set overrides work the same way.
    /// </summary>
    protected override Vector2 Set(Vector2 value, int index, float component)
    {
        value[index] = component;
        return value;
    }
}

internal sealed class Vector3Codec : VectorCodec<Vector3>
{
    protected override int Components => 3;

    protected override float Get(Vector3 value, int index) => value[index];

    protected override Vector3 Set(Vector3 value, int index, float component)
    {
        value[index] = component;
        return value;
    }
}

internal sealed class Vector4Codec : VectorCodec<Vector4>
{
    protected override int Components => 4;

    protected override float Get(Vector4 value, int index) => value[index];

    protected override Vector4 Set(Vector4 value, int index, float component)
    {
        value[index] = component;
        return value;
    }
}

internal sealed class QuaternionCodec : VectorCodec<Quaternion>
{
    protected override int Components => 4;

    protected override float Get(Quaternion value, int index) => value[index];

    /// <summary>
    /// Relies on the quaternion's indexer using the order X, Y, Z, W, which matches the labels, so
    /// index 3 is the scalar part.
    /// </summary>
    protected override Quaternion Set(Quaternion value, int index, float component)
    {
        value[index] = component;
        return value;
    }
}
