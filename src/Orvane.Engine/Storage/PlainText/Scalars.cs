/*
 * Codecs for the values without inner structure: numbers, booleans, text and enumerations. Read
 * expects the reader to stand on the value's token and leaves it there; it ignores the current
 * value and returns a new one. A token of the wrong kind ends in Mismatch, whose exception gains
 * its path from the field, list or array codec that called. SingleCodec relies on
 * DoubleCodec.NonFinite for the strings that stand for NaN and the infinities, so both accept the
 * same spellings.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Orvane.Engine.Storage.PlainText;

internal sealed class IntegerCodec<T> : PlainCodec<T>
    where T : struct, IBinaryInteger<T>
{
    /// <summary>
    /// The integer types that PlainCodec.Make sends here all fit in a long, so nothing is cut off;
    /// ulong is not among them.
    /// </summary>
    public override void Write(Utf8JsonWriter w, T value, int depth) => w.WriteNumberValue(long.CreateTruncating(value));

    public override T Read(ref Utf8JsonReader r, T current, int depth) => Parse(ref r);

    internal static T Parse(ref Utf8JsonReader r)
    {
        if (r.TokenType != JsonTokenType.Number)
        {
            throw Mismatch(ref r, "a whole number");
        }

        try
        {
            // TryGetInt64 takes only plain integer digits. For a byte field, 300 passes it, then
            // CreateChecked overflows and the catch below reports that the number does not fit
            // Byte.
            if (r.TryGetInt64(out var whole))
            {
                return T.CreateChecked(whole);
            }

            // Text written elsewhere may give a whole number as 3.0 or 1e3.
            var d = r.GetDouble();
            // 3.0 equals its floor and becomes 3; 2.5 has floor 2 and is refused. A whole value
            // too large for the type, such as 1e30, overflows into the catch below.
            return d == Math.Floor(d) ? T.CreateChecked(d) : throw new PlainJsonException($"expected a whole number, found {d}");
        }
        catch (OverflowException)
        {
            throw new PlainJsonException($"the number does not fit {typeof(T).Name}");
        }
    }
}

/// <summary>Floats are written in their shortest form that reads back to the same bits; NaN and the infinities as strings.</summary>
internal sealed class SingleCodec : PlainCodec<float>
{
    public override void Write(Utf8JsonWriter w, float value, int depth)
    {
        // JSON has no number for NaN or the infinities, and WriteNumberValue throws on them, so
        // they need the string form.
        if (float.IsFinite(value))
        {
            w.WriteNumberValue(value);
        }
        else
        {
            w.WriteStringValue(float.IsNaN(value) ? "NaN" : value > 0 ? "Infinity" : "-Infinity");
        }
    }

    public override float Read(ref Utf8JsonReader r, float current, int depth) =>
        r.TokenType == JsonTokenType.Number ? r.TryGetSingle(out var f) ? f : (float)r.GetDouble() : (float)DoubleCodec.NonFinite(ref r);
}

internal sealed class DoubleCodec : PlainCodec<double>
{
    public override void Write(Utf8JsonWriter w, double value, int depth)
    {
        if (double.IsFinite(value))
        {
            w.WriteNumberValue(value);
        }
        else
        {
            w.WriteStringValue(double.IsNaN(value) ? "NaN" : value > 0 ? "Infinity" : "-Infinity");
        }
    }

    public override double Read(ref Utf8JsonReader r, double current, int depth) =>
        r.TokenType == JsonTokenType.Number ? r.GetDouble() : NonFinite(ref r);

    /// <summary>
    /// Matches the exact spellings that Write produces, case included. Any other string, even
    /// "1.5", is a mismatch, as are null and the other tokens.
    /// </summary>
    internal static double NonFinite(ref Utf8JsonReader r)
    {
        if (r.TokenType == JsonTokenType.String)
        {
            if (r.ValueTextEquals("NaN"u8))
            {
                return double.NaN;
            }

            if (r.ValueTextEquals("Infinity"u8))
            {
                return double.PositiveInfinity;
            }

            if (r.ValueTextEquals("-Infinity"u8))
            {
                return double.NegativeInfinity;
            }
        }

        throw Mismatch(ref r, "a number");
    }
}

internal sealed class BoolCodec : PlainCodec<bool>
{
    public override void Write(Utf8JsonWriter w, bool value, int depth) => w.WriteBooleanValue(value);

    /// <summary>
    /// Only the two JSON literals count: 0, 1, "true" and null are all mismatches.
    /// </summary>
    public override bool Read(ref Utf8JsonReader r, bool current, int depth) => r.TokenType switch
    {
        JsonTokenType.True => true,
        JsonTokenType.False => false,
        _ => throw Mismatch(ref r, "true or false"),
    };
}

/// <summary>A text without value is stored, and read back, as the empty string.</summary>
internal sealed class TextCodec : PlainCodec<string>
{
    /// <summary>
    /// Text the record never received may still be null in the field, so the record codec must call
    /// Fill after reading.
    /// </summary>
    public override bool NeedsFill => true;

    public override void Write(Utf8JsonWriter w, string value, int depth) => w.WriteStringValue(value ?? "");

    public override string Read(ref Utf8JsonReader r, string current, int depth) => r.TokenType switch
    {
        JsonTokenType.String => r.GetString()!,
        JsonTokenType.Null => "",
        _ => throw Mismatch(ref r, "a string"),
    };

    public override string Fill(string current, int depth) => current ?? "";

    public override string New() => "";
}

/// <summary>An enumeration is stored as its integer value, never its name.</summary>
internal sealed class EnumCodec<T> : PlainCodec<T>
    where T : struct, Enum
{
    /// <summary>
    /// GetTypeCode reports an enumeration's underlying type. The sign must be known because the
    /// bits alone are ambiguous: an sbyte -1 read as a byte would be stored as 255, while a large
    /// ulong value would turn negative as a long.
    /// </summary>
    private static readonly bool Unsigned = Type.GetTypeCode(typeof(T)) is TypeCode.Byte or TypeCode.UInt16 or TypeCode.UInt32 or TypeCode.UInt64;

    public override void Write(Utf8JsonWriter w, T value, int depth)
    {
        if (Unsigned)
        {
            // The size selects the raw type with the same width as T, so the cast reads exactly
            // the value's own bytes; the result is then widened to ulong.
            w.WriteNumberValue(Unsafe.SizeOf<T>() switch
            {
                1 => Unsafe.As<T, byte>(ref value),
                2 => Unsafe.As<T, ushort>(ref value),
                4 => Unsafe.As<T, uint>(ref value),
                _ => Unsafe.As<T, ulong>(ref value),
            });
        }
        else
        {
            w.WriteNumberValue(Unsafe.SizeOf<T>() switch
            {
                1 => Unsafe.As<T, sbyte>(ref value),
                2 => Unsafe.As<T, short>(ref value),
                4 => Unsafe.As<T, int>(ref value),
                _ => Unsafe.As<T, long>(ref value),
            });
        }
    }

    public override T Read(ref Utf8JsonReader r, T current, int depth)
    {
        if (r.TokenType != JsonTokenType.Number)
        {
            throw Mismatch(ref r, "an enumeration's number");
        }

        if (Unsigned)
        {
            // Only plain integer digits are taken here: 3.0 is refused, though IntegerCodec
            // accepts it. The number need not belong to a named member.
            var u = r.TryGetUInt64(out var v) ? v : throw Mismatch(ref r, "a whole number");
            return Unsafe.SizeOf<T>() switch
            {
                1 => As(checked((byte)u)),
                2 => As(checked((ushort)u)),
                4 => As(checked((uint)u)),
                _ => As(u),
            };
        }

        var s = r.TryGetInt64(out var l) ? l : throw Mismatch(ref r, "a whole number");
        return Unsafe.SizeOf<T>() switch
        {
            1 => As(checked((sbyte)s)),
            2 => As(checked((short)s)),
            4 => As(checked((int)s)),
            _ => As(s),
        };
    }

    /// <summary>
    /// Reinterprets the bits without conversion, so TRaw must have the same size as T; the size
    /// switches in Read ensure that. The parameter is a local copy, so the reference touches
    /// nothing of the caller's.
    /// </summary>
    private static T As<TRaw>(TRaw raw)
        where TRaw : struct => Unsafe.As<TRaw, T>(ref raw);
}
