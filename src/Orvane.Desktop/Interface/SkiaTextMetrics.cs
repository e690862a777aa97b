/*
 * Sums the widths of single-typeface segments that the font book splits the text into; the
 * vertical figures come from the book's primary bold face alone, at the size asked for.
 */
using Orvane.Engine.Widgets;
using SkiaSharp;

namespace Orvane.Desktop.Interface;

/// <summary>Text measured with the fonts the painter draws with, so labels fit what is drawn.</summary>
internal sealed class SkiaTextMetrics(FontBook book) : ITextMetrics
{
    private readonly List<(int Start, int Length, SKTypeface Face)> segments = [];

    public float Measure(ReadOnlySpan<char> text, float size, bool bold, bool italic)
    {
        if (text.IsEmpty)
        {
            return 0;
        }

        book.Segments(text, bold, italic, segments);
        var width = 0f;
        foreach (var (start, length, face) in segments)
        {
            width += book.Font(face, size).MeasureText(text.Slice(start, length));
        }

        return width;
    }

    public float Ascent(float size)
    {
        book.Font(book.Primary(true, false), size).GetFontMetrics(out var m);
        // Skia gives the ascent as a negative distance above the baseline, so the sign is turned:
        // -14 becomes a height of 14.
        return -m.Ascent;
    }

    public float Descent(float size)
    {
        book.Font(book.Primary(true, false), size).GetFontMetrics(out var m);
        return m.Descent;
    }

    public float LineHeight(float size) => (Ascent(size) + Descent(size)) * 1.08f;
}
