/*
 * Paints a label run by run onto a Skia canvas and, for a text field, its selection and caret.
 * Draw works out the colours and passes from the label's layout and hands each pass to Run, which
 * splits the run into typeface segments and moves along by their widths. Reach estimates the area
 * that such drawing may touch. Run refills one shared segment list, so calls on an instance must
 * not overlap.
 */
using Orvane.Engine.Widgets;
using SkiaSharp;

namespace Orvane.Desktop.Interface;

/// <summary>Draws a label's laid-out runs: shadow, then outline, then face; and a text field's caret and selection.</summary>
internal sealed class TextDrawing(FontBook fonts)
{
    private readonly List<(int Start, int Length, SKTypeface Face)> segments = [];

    public void Draw(SKCanvas canvas, Label label, SKRect rect, float alpha)
    {
        // An opacity of 0.002 is about half an 8-bit step (0.002 * 255 = 0.51), so a label this
        // faint is left before any layout work.
        if (string.IsNullOrEmpty(label.Text) || label.Color.A * alpha <= 0.002f)
        {
            return;
        }

        var layout = label.Layout();
        using var fill = new SKPaint { IsAntialias = true };
        using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round };
        var outline = label.OutlineWidth > 0 && label.OutlineColor.A > 0;
        var shadow = label.ShadowColor.A > 0 && label.ShadowOffset != System.Numerics.Vector2.Zero;
        var faceAlpha = label.Color.A * alpha;
        foreach (var run in layout.Runs)
        {
            var x = rect.Left + run.X;
            var y = rect.Top + run.Baseline;
            // A run's own colour still fades with the label: 0.5 under a label at 0.5 gives 0.25,
            // before the alpha passed in is applied.
            var colour = run.Color is { } own ? own with { A = own.A * label.Color.A } : label.Color;
            if (shadow)
            {
                var dx = label.ShadowOffset.X;
                // The offset counts y upwards and the canvas downwards, so an offset of (2, -3)
                // puts the shadow 2 right and 3 down.
                var dy = -label.ShadowOffset.Y;
                fill.Color = InterfacePainter.Sk(label.ShadowColor, faceAlpha);
                stroke.Color = fill.Color;
                stroke.StrokeWidth = label.OutlineWidth * 2;
                // With an outline, the shadow is stroked as well as filled, so it has the shape of
                // the outlined text and not of the thinner face.
                Run(canvas, run, x + dx, y + dy, outline ? stroke : null, fill);
            }

            if (outline)
            {
                stroke.Color = InterfacePainter.Sk(label.OutlineColor, faceAlpha);
                // A stroke is centred on the glyph's edge, so a width of 2 * 3 leaves 3 outside
                // it; the face, drawn last, covers the inner half.
                stroke.StrokeWidth = label.OutlineWidth * 2;
                Run(canvas, run, x, y, stroke, null);
            }

            fill.Color = InterfacePainter.Sk(colour, alpha);
            Run(canvas, run, x, y, null, fill);
        }
    }

    /// <summary>
    /// All a label's drawing may touch in its own frame: text that does not fit runs past its rectangle,
    /// and outlines and shadows past the glyphs.
    /// </summary>
    public static SKRect Reach(Label label, SKRect rect, bool glyphsOnly = false)
    {
        var runs = label.Layout().Runs;
        // With glyphsOnly the rectangle is left out, unless there are no runs to measure instead.
        var bounds = glyphsOnly && runs.Count > 0 ? SKRect.Empty : rect;
        for (var i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            // The height is a generous guess from the font size: at size 20 the box runs from 24
            // above the baseline to 12 below.
            var box = new SKRect(rect.Left + run.X, rect.Top + run.Baseline - run.Size * 1.2f, rect.Left + run.X + run.Width, rect.Top + run.Baseline + run.Size * 0.6f);
            bounds = bounds.IsEmpty ? box : SKRect.Union(bounds, box);
        }

        // The shadow's offset widens all four sides, whichever way it points.
        var margin = 2 + label.OutlineWidth * 2 + MathF.Abs(label.ShadowOffset.X) + MathF.Abs(label.ShadowOffset.Y);
        bounds.Inflate(margin, margin);
        return bounds;
    }

    private void Run(SKCanvas canvas, PlacedRun run, float x, float y, SKPaint? stroke, SKPaint? fill)
    {
        fonts.Segments(run.Text, run.Bold, run.Italic, segments);
        foreach (var (start, length, face) in segments)
        {
            var font = fonts.Font(face, run.Size);
            var piece = run.Text.Substring(start, length);
            if (stroke is not null)
            {
                canvas.DrawText(piece, x, y, SKTextAlign.Left, font, stroke);
            }

            if (fill is not null)
            {
                canvas.DrawText(piece, x, y, SKTextAlign.Left, font, fill);
            }

            x += font.MeasureText(piece);
        }
    }

    /// <summary>The caret blinks, and stays on while the player types.</summary>
    public static bool CaretShown(TextInput input, float now) => (now - input.LastActivity) % 1.0f < 0.55f;

    /// <summary>The selection behind the text and a blinking caret (steady while typing).</summary>
    public void DrawCaret(SKCanvas canvas, TextInput input, Label field, SKRect rect, float alpha, float now)
    {
        var layout = field.Layout();
        var metrics = TextMetrics.Current;
        var text = input.Text;
        // An empty field has no run to start at, so the alignment places the caret: a fraction of
        // 0.5 in a width of 200 gives 100.
        var x0 = rect.Left + (layout.Runs.Count > 0 ? layout.Runs[0].X : field.Alignment.Fraction().X * rect.Width);
        var size = layout.Size;
        var top = rect.MidY - size * 0.6f;
        var bottom = rect.MidY + size * 0.6f;
        using var paint = new SKPaint { IsAntialias = true };
        var (s, e) = input.Selection;
        if (e > s)
        {
            var sx = x0 + metrics.Measure(text.AsSpan(0, s), size, field.Bold, field.Italic);
            var ex = x0 + metrics.Measure(text.AsSpan(0, e), size, field.Bold, field.Italic);
            paint.Color = InterfacePainter.Sk(field.Color with { A = 0.25f }, alpha);
            canvas.DrawRect(new SKRect(sx, top, ex, bottom), paint);
        }

        if (CaretShown(input, now))
        {
            // Clamping the caret to the text's length keeps the slice in range.
            var cx = x0 + metrics.Measure(text.AsSpan(0, Math.Min(input.Caret, text.Length)), size, field.Bold, field.Italic);
            paint.Color = InterfacePainter.Sk(field.Color, alpha);
            canvas.DrawRoundRect(new SKRect(cx, top, cx + MathF.Max(2f, size * 0.08f), bottom), 1, 1, paint);
        }
    }
}
