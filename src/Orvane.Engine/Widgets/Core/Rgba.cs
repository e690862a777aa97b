/*
 * Holds a colour as four floats and converts it from hex text and to a packed integer. Hex text
 * puts alpha last while ToArgb puts it in the top byte, so the two byte orders differ. Arithmetic
 * does not clamp channels; only ToArgb does.
 */
using System.Globalization;

namespace Orvane.Engine.Widgets;

/// <summary>A colour with straight alpha, each channel from 0 to 1.</summary>
public readonly record struct Rgba(float R, float G, float B, float A = 1f)
{
    public static readonly Rgba White = new(1, 1, 1);
    public static readonly Rgba Black = new(0, 0, 0);
    public static readonly Rgba Clear = new(0, 0, 0, 0);

    /// <summary>"#rrggbb" or "#rrggbbaa" (the '#' optional); white when it cannot be read.</summary>
    public static Rgba Hex(string hex)
    {
        TryHex(hex, out var c);
        return c;
    }

    public static bool TryHex(string hex, out Rgba colour)
    {
        // Set before parsing, so every failure leaves white, which Hex then returns.
        colour = White;
        var s = hex.StartsWith('#') ? hex[1..] : hex;
        if (s.Length is not (6 or 8) || !uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v))
        {
            return false;
        }

        if (s.Length == 6)
        {
            // Six digits gain an opaque alpha byte, so both lengths unpack alike: "ff8000" becomes
            // 0xFF8000FF, giving R 1, G 128/255, B 0 and A 1.
            v = (v << 8) | 0xFF;
        }

        colour = new Rgba(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
        return true;
    }

    public Rgba WithAlpha(float a) => this with { A = a };

    public static Rgba operator *(Rgba a, Rgba b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// A t outside 0 to 1 extrapolates beyond the two colours.
    /// </summary>
    public static Rgba Lerp(Rgba a, Rgba b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    /// <summary>Mixed toward black (negative) or white (positive) by the amount.</summary>
    public Rgba Shade(float amount) => amount >= 0
        ? new Rgba(R + (1 - R) * amount, G + (1 - G) * amount, B + (1 - B) * amount, A)
        : new Rgba(R * (1 + amount), G * (1 + amount), B * (1 + amount), A);

    /// <summary>
    /// Adding 0.5 before the cast rounds to the nearest byte: 0.5 gives 127.5 + 0.5 = 128.
    /// </summary>
    public uint ToArgb() =>
        ((uint)(Math.Clamp(A, 0, 1) * 255 + 0.5f) << 24) | ((uint)(Math.Clamp(R, 0, 1) * 255 + 0.5f) << 16)
        | ((uint)(Math.Clamp(G, 0, 1) * 255 + 0.5f) << 8) | (uint)(Math.Clamp(B, 0, 1) * 255 + 0.5f);
}
