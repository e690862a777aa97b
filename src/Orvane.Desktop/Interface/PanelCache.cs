using Orvane.Engine.Drawing;
using Orvane.Engine.Widgets;
using SkiaSharp;

namespace Orvane.Desktop.Interface;

/// <summary>
/// Small panels (bars, pills) painted once per style, size and tint into one shared atlas and stamped
/// from it, whole pixels aligned. Stamps wait in a batch until something else is drawn or the clip
/// changes, and the batch goes out as one draw: the bars over a crowd of creeps are hundreds of panels
/// a frame, and each draw has its own cost on a software rasteriser.
/// </summary>
internal sealed class PanelCache : IDisposable
{
    private const int AtlasSize = 1024;
    private const float MaxArea = 160 * 48;
    private readonly Dictionary<(PanelStyle Style, Colour Tint, int W, int H, int Sx, int Sy), (SKRect Source, int Margin)> places = [];
    private readonly SKBitmap atlas = new(new SKImageInfo(AtlasSize, AtlasSize, SKColorType.Rgba8888, SKAlphaType.Premul));
    private readonly SKCanvas painter;
    private SKImage? image;
    private int shelfX, shelfY, shelfHeight;
    private SKRect[] sprites = new SKRect[64];
    private SKRotationScaleMatrix[] places2D = new SKRotationScaleMatrix[64];
    private SKColor[] colours = new SKColor[64];
    private int pending;

    public PanelCache()
    {
        painter = new SKCanvas(atlas);
        painter.Clear(SKColors.Transparent);
    }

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
        if (!places.TryGetValue(key, out var place))
        {
            if (Paint(canvas, style, tint, w, h, m.ScaleX, m.ScaleY) is not { } painted)
            {
                return false;
            }

            place = painted;
            places[key] = place;
        }

        if (pending == sprites.Length)
        {
            Array.Resize(ref sprites, pending * 2);
            Array.Resize(ref places2D, pending * 2);
            Array.Resize(ref colours, pending * 2);
        }

        var a = (byte)(255 * Math.Clamp(alpha, 0f, 1f) + 0.5f);
        sprites[pending] = place.Source;
        places2D[pending] = new SKRotationScaleMatrix(1, 0, MathF.Round(device.Left) - place.Margin, MathF.Round(device.Top) - place.Margin);
        colours[pending] = new SKColor(255, 255, 255, a);
        pending++;
        return true;
    }

    /// <summary>Draws the stamps that wait, in the order they came, under the canvas's clip as it is now.</summary>
    public void Flush(SKCanvas canvas)
    {
        if (pending == 0)
        {
            return;
        }

        if (image is null)
        {
            image = SKImage.FromBitmap(atlas);
        }

        // The draw takes whole arrays; the unused tail stamps nothing.
        Array.Fill(sprites, SKRect.Empty, pending, sprites.Length - pending);
        Array.Fill(places2D, new SKRotationScaleMatrix(0, 0, 0, 0), pending, places2D.Length - pending);
        Array.Fill(colours, SKColors.Transparent, pending, colours.Length - pending);
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawAtlas(image, sprites, places2D, colours, SKBlendMode.Modulate, new SKSamplingOptions(SKFilterMode.Nearest), null);
        canvas.Restore();
        pending = 0;
    }

    /// <summary>Paints a panel into a free place of the atlas, starting the atlas afresh when it is full.</summary>
    private (SKRect, int)? Paint(SKCanvas canvas, PanelStyle style, Colour tint, int w, int h, float sx, float sy)
    {
        var reach = MathF.Abs(style.ShadowOffset.X) + MathF.Abs(style.ShadowOffset.Y) + style.ShadowBlur * 2 + 2;
        var margin = (int)MathF.Ceiling(reach * MathF.Max(sx, sy));
        var pw = w + 2 * margin + 1;
        var ph = h + 2 * margin + 1;
        if (pw > AtlasSize || ph > AtlasSize)
        {
            return null;
        }

        if (shelfX + pw > AtlasSize)
        {
            shelfX = 0;
            shelfY += shelfHeight;
            shelfHeight = 0;
        }

        if (shelfY + ph > AtlasSize)
        {
            Flush(canvas);
            places.Clear();
            painter.Clear(SKColors.Transparent);
            shelfX = shelfY = shelfHeight = 0;
        }

        var source = new SKRect(shelfX, shelfY, shelfX + pw - 1, shelfY + ph - 1);
        painter.Save();
        painter.ClipRect(source);
        painter.Translate(shelfX + margin, shelfY + margin);
        painter.Scale(sx, sy);
        PanelDrawing.Draw(painter, new SKRect(0, 0, w / sx, h / sy), style, tint, 1f);
        painter.Restore();
        shelfX += pw;
        shelfHeight = Math.Max(shelfHeight, ph);
        image?.Dispose();
        image = null;
        return (source, margin);
    }

    public void Dispose()
    {
        image?.Dispose();
        painter.Dispose();
        atlas.Dispose();
    }
}
