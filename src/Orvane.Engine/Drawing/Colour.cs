/*
 * Holds the drawing code's colour value and a gradient that blends such values by position. Text
 * and bytes are scaled into float channels, and each operation returns a new colour. The
 * arithmetic does not clamp its results, so a channel can leave [0, 1] until ToHex clamps it for
 * writing. Gradient sorts its keys once when built, and Evaluate relies on that order to find the
 * two keys to hand to Colour.Lerp.
 */
using System.Globalization;
using System.Numerics;

namespace Orvane.Engine.Drawing;

/// <summary>A colour as four floats in [0, 1], straight (not premultiplied) alpha, in the display's own space.</summary>
public readonly record struct Colour(float R, float G, float B, float A = 1f)
{
    public static readonly Colour White = new(1, 1, 1);
    public static readonly Colour Black = new(0, 0, 0);
    public static readonly Colour Clear = new(0, 0, 0, 0);

    /// <summary>"#RGB", "#RRGGBB" or "#RRGGBBAA", with or without the '#'.</summary>
    public static Colour FromHex(string hex) => TryHex(hex, out var c) ? c : throw new FormatException($"'{hex}' is not a colour.");

    /// <summary>Reads a colour written as <see cref="FromHex"/> takes it; false for anything else.</summary>
    public static bool TryHex(string hex, out Colour colour)
    {
        // A failed read leaves White in the out parameter, not transparent black. A null string
        // becomes an empty span and fails the length check.
        colour = White;
        var s = hex.AsSpan().TrimStart('#');
        if (s.Length is not (3 or 6 or 8) || !uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v))
        {
            return false;
        }

        // The first digit pair lands in the highest bits, so the shifts depend on length. A short
        // digit divided by 15 equals that digit doubled: 8 gives 8/15, the same as 0x88/255.
        colour = s.Length switch
        {
            3 => new Colour(((v >> 8) & 0xF) / 15f, ((v >> 4) & 0xF) / 15f, (v & 0xF) / 15f),
            6 => FromBytes((byte)(v >> 16), (byte)(v >> 8), (byte)v),
            _ => FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v),
        };
        return true;
    }

    public static Colour FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public Colour WithAlpha(float a) => this with { A = a };

    /// <summary>Lighter toward white (positive) or darker toward black (negative), keeping alpha.</summary>
    public Colour Shade(float amount) => amount >= 0
        ? new Colour(R + (1 - R) * amount, G + (1 - G) * amount, B + (1 - B) * amount, A)
        : new Colour(R * (1 + amount), G * (1 + amount), B * (1 + amount), A);

    public static Colour Lerp(Colour a, Colour b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Colour(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    public static Colour operator *(Colour a, Colour b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// Scales brightness only; alpha stays as it was, unlike in the product of two colours.
    /// </summary>
    public static Colour operator *(Colour a, float k) => new(a.R * k, a.G * k, a.B * k, a.A);

    public Vector4 ToVector4() => new(R, G, B, A);

    /// <summary>
    /// Alpha is written only below 1, so an opaque colour gives six digits and a half-transparent
    /// one ends in 80.
    /// </summary>
    public string ToHex() => $"#{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}{(A < 1f ? ToByte(A).ToString("X2", CultureInfo.InvariantCulture) : "")}";

    private static int ToByte(float v) => (int)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}

/// <summary>Colours along 0..1, by keys; what particles and trails fade through.</summary>
public sealed class Gradient
{
    private readonly (float At, Colour Colour)[] keys;

    public Gradient(params (float At, Colour Colour)[] keys)
    {
        if (keys.Length == 0)
        {
            throw new ArgumentException("A gradient needs at least one key.", nameof(keys));
        }

        // Sorts into a new array, leaving the caller's untouched. The sort is stable, so keys at
        // the same position keep their given order and form a hard step.
        this.keys = [.. keys.OrderBy(k => k.At)];
    }

    public static Gradient Between(Colour from, Colour to) => new((0f, from), (1f, to));

    public Colour Evaluate(float t)
    {
        if (t <= keys[0].At)
        {
            return keys[0].Colour;
        }

        for (var i = 1; i < keys.Length; i++)
        {
            if (t <= keys[i].At)
            {
                var (a, ca) = keys[i - 1];
                var (b, cb) = keys[i];
                // Here t lies above a and at most at b: keys at 0.2 and 0.6 with t = 0.3 give
                // 0.25. Nearly coincident keys take the later colour, avoiding division by a tiny
                // gap.
                return Colour.Lerp(ca, cb, b - a < 1e-6f ? 1f : (t - a) / (b - a));
            }
        }

        return keys[^1].Colour;
    }
}
