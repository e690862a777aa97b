using Orvane.Engine.Drawing;
using Orvane.Engine.Widgets;
using SkiaSharp;

namespace Orvane.Desktop.Interface;

/// <summary>
/// Small panels (bars, pills) painted once per style, size and tint into a picture and stamped from it,
/// whole pixels aligned: the bars over a crowd of creeps are hundreds of panels a frame, each of which
/// is half a dozen shaded shapes when painted afresh.
/// </summary>
internal sealed class PanelCache : IDisposable
{
    private const int MaxImages = 256;
    private const float MaxArea = 160 * 48;
    private readonly Dictionary<(PanelStyle Style, Colour Tint, int W, int H, int Sx, int Sy), (SKImage Image, int Margin)> images = [];

    /// <summary>Stamps the panel if it is small and upright on the screen; false leaves it to be painted.</summary>
    public bool Draw(SKCanvas canvas, SKRect rect, PanelStyle style, Colour tint, float alpha)
    {
        var m = canvas.TotalMatrix;
        if (m.SkewX != 0 || m.SkewY != 0 || m.ScaleX <= 0 || m.ScaleY <= 0 || m.Persp0 != 0 || m.Persp1 != 0)
        {
            return false;
        }

        var device = m.MapRect(rect);
        var w = (int)MathF.Round(device.Width);
        var h = (int)MathF.Round(device.Height);
        if (w <= 0 || h <= 0 || w * h > MaxArea)
        {
            return false;
        }

        var key = (style, tint, w, h, (int)MathF.Round(m.ScaleX * 100), (int)MathF.Round(m.ScaleY * 100));
        if (!images.TryGetValue(key, out var entry))
        {
            entry = Paint(style, tint, w, h, m.ScaleX, m.ScaleY);
            if (images.Count >= MaxImages)
            {
                Clear();
            }

            images[key] = entry;
        }

        using var paint = new SKPaint { Color = new SKColor(255, 255, 255, (byte)(255 * Math.Clamp(alpha, 0f, 1f) + 0.5f)) };
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(entry.Image, MathF.Round(device.Left) - entry.Margin, MathF.Round(device.Top) - entry.Margin, new SKSamplingOptions(SKFilterMode.Nearest), paint);
        canvas.Restore();
        return true;
    }

    private static (SKImage, int) Paint(PanelStyle style, Colour tint, int w, int h, float sx, float sy)
    {
        var reach = MathF.Abs(style.ShadowOffset.X) + MathF.Abs(style.ShadowOffset.Y) + style.ShadowBlur * 2 + 2;
        var margin = (int)MathF.Ceiling(reach * MathF.Max(sx, sy));
        using var surface = SKSurface.Create(new SKImageInfo(w + 2 * margin, h + 2 * margin, SKColorType.Rgba8888, SKAlphaType.Premul));
        var c = surface.Canvas;
        c.Clear(SKColors.Transparent);
        c.Translate(margin, margin);
        c.Scale(sx, sy);
        PanelDrawing.Draw(c, new SKRect(0, 0, w / sx, h / sy), style, tint, 1f);
        return (surface.Snapshot(), margin);
    }

    private void Clear()
    {
        foreach (var (image, _) in images.Values)
        {
            image.Dispose();
        }

        images.Clear();
    }

    public void Dispose() => Clear();
}
