/*
 * Picks a typeface for each stretch of text and keeps the sized fonts made from them. Segments
 * takes the main face for the style, tests each character against it and asks the system for
 * another face where a glyph is lacking; Font then turns a piece's face and a size into a font.
 * Lookups are cached by style, character or size, and the fonts belong to the book until Dispose.
 */
using SkiaSharp;

namespace Orvane.Desktop.Interface;

/// <summary>
/// The interface's typefaces: the first bold sans the system has from a list of friendly ones, and for
/// any character it lacks, whatever system font has it. Text is measured and drawn in pieces, one per font.
/// </summary>
internal sealed class FontBook : IDisposable
{
    private static readonly string[] Families = ["Nunito", "Fredoka", "Baloo 2", "Quicksand", "Open Sans", "Noto Sans", "DejaVu Sans", "Liberation Sans", "Nimbus Sans"];

    private readonly Dictionary<(bool Bold, bool Italic), SKTypeface> primary = [];
    private readonly Dictionary<(int Codepoint, bool Bold, bool Italic), SKTypeface> fallback = [];
    private readonly Dictionary<(SKTypeface, float), SKFont> fonts = [];

    public SKTypeface Primary(bool bold, bool italic)
    {
        if (primary.TryGetValue((bold, italic), out var face))
        {
            return face;
        }

        var style = new SKFontStyle(bold ? SKFontStyleWeight.Bold : SKFontStyleWeight.Normal, SKFontStyleWidth.Normal, italic ? SKFontStyleSlant.Italic : SKFontStyleSlant.Upright);
        face = SKTypeface.Default;
        foreach (var family in Families)
        {
            var candidate = SKFontManager.Default.MatchFamily(family, style);
            // The match may be a substitute of another family, so the name is compared before it
            // is taken. When no listed family passes, the system default stays.
            if (candidate is not null && string.Equals(candidate.FamilyName, family, StringComparison.OrdinalIgnoreCase))
            {
                face = candidate;
                break;
            }
        }

        primary[(bold, italic)] = face;
        return face;
    }

    public SKFont Font(SKTypeface face, float size)
    {
        // Sizes are rounded to quarters to bound the number of fonts kept: 12.1 gives 12 and 12.2
        // gives 12.25. The font is made at the rounded size.
        var key = (face, MathF.Round(size * 4) / 4);
        if (!fonts.TryGetValue(key, out var font))
        {
            font = new SKFont(face, key.Item2) { Subpixel = true, Edging = SKFontEdging.Antialias, Hinting = SKFontHinting.Slight };
            fonts[key] = font;
        }

        return font;
    }

    /// <summary>Splits text into pieces that one typeface can show, the primary one wherever it can.</summary>
    public void Segments(ReadOnlySpan<char> text, bool bold, bool italic, List<(int Start, int Length, SKTypeface Face)> into)
    {
        into.Clear();
        var main = Primary(bold, italic);
        var probe = Font(main, 12);
        var start = 0;
        SKTypeface? current = null;
        var i = 0;
        while (i < text.Length)
        {
            var cp = i + 1 < text.Length && char.IsSurrogatePair(text[i], text[i + 1]) ? char.ConvertToUtf32(text[i], text[i + 1]) : text[i];
            var width = cp > 0xFFFF ? 2 : 1;
            // Spaces and control characters stay with the main face without a glyph test, as does
            // a character that no font has.
            var face = cp <= 0x20 || probe.ContainsGlyph(cp) ? main : FallbackFor(cp, bold, italic) ?? main;
            if (current is null)
            {
                current = face;
            }
            else if (face != current)
            {
                // Offsets count chars, not code points: "a😀b" with the emoji in another face gives
                // (0, 1), (1, 2) and (3, 1).
                into.Add((start, i - start, current));
                start = i;
                current = face;
            }

            i += width;
        }

        if (current is not null && i > start)
        {
            into.Add((start, i - start, current));
        }
    }

    /// <summary>
    /// Null means that the system offered no face; Segments then falls back to the main one.
    /// </summary>
    private SKTypeface? FallbackFor(int cp, bool bold, bool italic)
    {
        if (fallback.TryGetValue((cp, bold, italic), out var face))
        {
            return face;
        }

        var style = new SKFontStyle(bold ? SKFontStyleWeight.Bold : SKFontStyleWeight.Normal, SKFontStyleWidth.Normal, italic ? SKFontStyleSlant.Italic : SKFontStyleSlant.Upright);
        face = SKFontManager.Default.MatchCharacter(Primary(bold, italic).FamilyName, style, null, cp);
        if (face is not null)
        {
            fallback[(cp, bold, italic)] = face;
        }

        return face;
    }

    public void Dispose()
    {
        foreach (var f in fonts.Values)
        {
            f.Dispose();
        }

        // Emptied so that no disposed font can be handed out again.
        fonts.Clear();
    }
}
