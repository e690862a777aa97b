/*
 * Turns styled spans into positioned runs for one box and one font size. Build has Pieces cut the
 * spans into words, stretches of spaces and hard breaks, and BreakLines distributes these over
 * lines. It then measures each line, places the block by the alignment and lets PlaceLine merge
 * pieces into runs. Widths come from the metrics object and are added up piece by piece, so
 * breaking, alignment and run positions rest on the same numbers.
 */
using System.Numerics;
using Orvane.Engine.Drawing;

namespace Orvane.Engine.Widgets;

/// <summary>A piece of text placed in a label: x from the left edge, the baseline down from the top edge.</summary>
public readonly record struct PlacedRun(string Text, float X, float Baseline, float Size, bool Bold, bool Italic, Colour? Color, float Width);

/// <summary>Text broken into lines and placed in a rectangle, at the size that was chosen for it.</summary>
public sealed class TextLayout
{
    public float Size { get; private init; }
    public IReadOnlyList<PlacedRun> Runs { get; private init; } = [];
    public int LineCount { get; private init; }

    /// <summary>Width of the widest line and the height of all lines.</summary>
    public Vector2 Extent { get; private init; }

    /// <summary>
    /// True when the extent stays within the box in both directions, give or take the slack in
    /// Build.
    /// </summary>
    public bool Fits { get; private init; }

    /// <summary>
    /// A word, a stretch of spaces, or a hard break with empty text and no width. Size is already
    /// scaled, while Style still holds the whole source span, text included.
    /// </summary>
    private sealed record Piece(string Text, TextSpan Style, float Size, float Width, bool Space, bool Break);

    /// <summary>Lays out spans in a box of the given size; an infinite width never wraps.</summary>
    public static TextLayout Build(IReadOnlyList<TextSpan> spans, float size, float baseSize, Vector2 box, bool wrap, Align align, float lineSpacing, ITextMetrics metrics)
    {
        // Spans with their own size shrink and grow with the label: at size 12 for a base of 24, a
        // span of 40 is drawn at 20. A base of zero or less leaves such sizes unscaled.
        var scale = baseSize > 0 ? size / baseSize : 1f;
        var lines = BreakLines(Pieces(spans, size, scale, metrics), wrap ? box.X : float.PositiveInfinity, metrics);
        var runs = new List<PlacedRun>();
        var heights = new float[lines.Count];
        var widths = new float[lines.Count];
        var total = 0f;
        for (var l = 0; l < lines.Count; l++)
        {
            // Starting from the label's size gives an empty line its full height and keeps small
            // spans from shrinking a line.
            var tallest = size;
            var w = 0f;
            foreach (var p in lines[l])
            {
                tallest = MathF.Max(tallest, p.Size);
                w += p.Width;
            }

            // Spacing applies between lines, so the last one is left out: three lines of 20 at
            // spacing 1.5 make 30 + 30 + 20 = 80.
            heights[l] = metrics.LineHeight(tallest) * (l == lines.Count - 1 ? 1f : lineSpacing);
            widths[l] = w;
            total += heights[l];
        }

        var extent = new Vector2(widths.Length == 0 ? 0 : widths.Max(), total);
        var f = align.Fraction();
        // A vertical fraction of 1 puts the block at the top edge and 0 at the bottom; with 0.5, a
        // block of 60 in a box of 100 starts at 20.
        var top = (box.Y - total) * (1 - f.Y);
        var y = top;
        for (var l = 0; l < lines.Count; l++)
        {
            var tallest = lines[l].Count == 0 ? size : lines[l].Max(p => p.Size);
            var ascent = metrics.Ascent(tallest);
            var descent = metrics.Descent(tallest);
            // Half of the height left over by ascent and descent goes above the text: height 24,
            // ascent 16 and descent 4 put the baseline 2 + 16 = 18 below the line's top.
            var baseline = y + (metrics.LineHeight(tallest) - ascent - descent) / 2 + ascent;
            var x = (box.X - widths[l]) * f.X;
            PlaceLine(lines[l], x, baseline, runs);
            y += heights[l];
        }

        // Half a unit of tolerance, so rounding in the summed widths and heights does not make a
        // matching text count as too big.
        const float slack = 0.5f;
        return new TextLayout
        {
            Size = size,
            Runs = runs,
            LineCount = lines.Count,
            Extent = extent,
            Fits = extent.Y <= box.Y + slack && extent.X <= box.X + slack,
        };
    }

    /// <summary>Joins neighbouring pieces of one style into a run, so each is drawn at once.</summary>
    private static void PlaceLine(List<Piece> line, float x, float baseline, List<PlacedRun> into)
    {
        var i = 0;
        while (i < line.Count)
        {
            var first = line[i];
            var text = new System.Text.StringBuilder(first.Text);
            var width = first.Width;
            var j = i + 1;
            // The text is blanked on both sides because a style includes its span's text;
            // otherwise equal styles from different spans would never join.
            while (j < line.Count && line[j].Style with { Text = "" } == first.Style with { Text = "" } && line[j].Size == first.Size)
            {
                text.Append(line[j].Text);
                width += line[j].Width;
                j++;
            }

            into.Add(new PlacedRun(text.ToString(), x, baseline, first.Size, first.Style.Bold, first.Style.Italic, first.Style.Color, width));
            x += width;
            i = j;
        }
    }

    private static List<Piece> Pieces(IReadOnlyList<TextSpan> spans, float size, float scale, ITextMetrics metrics)
    {
        var pieces = new List<Piece>();
        foreach (var span in spans)
        {
            var s = span.Size is { } own ? own * scale : size;
            var text = span.Text;
            var i = 0;
            while (i < text.Length)
            {
                if (text[i] == '\n')
                {
                    pieces.Add(new Piece("", span, s, 0, false, true));
                    i++;
                    continue;
                }

                var space = text[i] == ' ';
                var j = i;
                // Only the plain space separates words, so "a  b" gives "a", two spaces as one
                // piece, and "b". A word that changes style midway becomes two pieces, and a line
                // may break between them.
                while (j < text.Length && text[j] != '\n' && (text[j] == ' ') == space)
                {
                    j++;
                }

                var part = text[i..j];
                pieces.Add(new Piece(part, span, s, metrics.Measure(part, s, span.Bold, span.Italic), space, false));
                i = j;
            }
        }

        return pieces;
    }

    private static List<List<Piece>> BreakLines(List<Piece> pieces, float width, ITextMetrics metrics)
    {
        // There is a line from the start, so empty text still counts as one.
        var lines = new List<List<Piece>> { new() };
        var x = 0f;
        foreach (var piece in pieces)
        {
            var line = lines[^1];
            if (piece.Break)
            {
                lines.Add([]);
                x = 0;
                continue;
            }

            if (piece.Space)
            {
                // Leading spaces survive only on the first line; after a wrap or a hard break they
                // are dropped. Spaces never cause a wrap themselves.
                if (line.Count > 0 || lines.Count == 1)
                {
                    line.Add(piece);
                    x += piece.Width;
                }

                continue;
            }

            // Wrapping needs a word already on the line, or an indent followed by a long word
            // would leave a blank line behind. At width 100, a word of 40 after 70 moves down
            // because 110 exceeds 100.
            if (x + piece.Width > width && line.Any(p => !p.Space))
            {
                TrimEnd(line);
                line = [];
                lines.Add(line);
                x = 0;
            }

            if (piece.Width > width)
            {
                // A word longer than the line is cut where it must be.
                var rest = piece.Text;
                while (rest.Length > 0)
                {
                    // At least one character is taken each round, so the loop ends even when a
                    // single character is wider than the line.
                    var n = 1;
                    while (n < rest.Length && x + metrics.Measure(rest.AsSpan(0, n + 1), piece.Size, piece.Style.Bold, piece.Style.Italic) <= width)
                    {
                        n++;
                    }

                    var cut = rest[..n];
                    var w = metrics.Measure(cut, piece.Size, piece.Style.Bold, piece.Style.Italic);
                    line.Add(piece with { Text = cut, Width = w });
                    rest = rest[n..];
                    if (rest.Length > 0)
                    {
                        line = [];
                        lines.Add(line);
                        x = 0;
                    }
                    else
                    {
                        // The last part leaves its line open, so the text that follows continues
                        // right after it.
                        x += w;
                    }
                }

                continue;
            }

            line.Add(piece);
            x += piece.Width;
        }

        foreach (var l in lines)
        {
            // Trailing spaces must go before Build sums the widths, or they would shift centred
            // and right-aligned lines.
            TrimEnd(l);
        }

        return lines;
    }

    private static void TrimEnd(List<Piece> line)
    {
        while (line.Count > 0 && line[^1].Space)
        {
            line.RemoveAt(line.Count - 1);
        }
    }
}
