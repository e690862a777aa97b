/*
 * Draws one line of text on a rounded, half-transparent plate in the top-left corner, keeping its
 * typeface, paints and last font between frames until Dispose.
 */
using SkiaSharp;

namespace Orvane.Desktop.Rendering;

/// <summary>A line of frame figures in the corner, with accented letters to show that text shapes right.</summary>
internal sealed class DebugOverlay : IDisposable
{
    private readonly SKTypeface typeface = SKTypeface.FromFamilyName("DejaVu Sans", SKFontStyle.Bold) ?? SKTypeface.Default;
    private readonly SKPaint back = new() { Color = new SKColor(0x3B, 0x2A, 0x1A, 0xB0), IsAntialias = true };
    private readonly SKPaint ink = new() { Color = new SKColor(0xFF, 0xF3, 0xD6), IsAntialias = true };
    private SKFont? font;
    private float fontSize;

    public void Draw(SKCanvas canvas, float scale, string text)
    {
        var size = 15f * scale;
        // The font is made anew only when the scale changes its size by more than 0.01.
        if (font is null || Math.Abs(fontSize - size) > 0.01f)
        {
            font?.Dispose();
            font = new SKFont(typeface, size);
            fontSize = size;
        }

        var width = font.MeasureText(text);
        var pad = 6f * scale;
        // At scale 1 a text 100 wide gets a plate from 6 to 118, leaving 6 on either side of it.
        canvas.DrawRoundRect(new SKRect(pad, pad, pad * 3 + width, pad * 3 + size), pad, pad, back);
        canvas.DrawText(text, pad * 2, pad * 2 + size * 0.85f, SKTextAlign.Left, font, ink);
    }

    public void Dispose()
    {
        font?.Dispose();
        back.Dispose();
        ink.Dispose();
        typeface.Dispose();
    }
}
