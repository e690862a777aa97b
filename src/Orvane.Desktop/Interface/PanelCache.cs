using System.Numerics;
using Orvane.Engine.Drawing;
using Orvane.Engine.Widgets;
using SkiaSharp;

namespace Orvane.Desktop.Interface;

/// <summary>
/// Small panels (bars, pills) and short labels painted once per look and size into one shared atlas and
/// stamped from it, whole pixels aligned. Stamps wait in a batch until something else is drawn or the
/// clip changes, and the batch goes out as one draw: the bars and numbers over a crowd of creeps are
/// hundreds of shapes a frame, and each draw has its own cost on a software rasteriser.
/// </summary>
internal sealed class PanelCache : IDisposable
{
    // The atlas starts small and doubles when it fills, up to its largest size; on the graphics context
    // it is held twice, as pixels and as a texture, so a battle's stamps should not pay for a menu's.
    private const int FirstAtlasSize = 1024;
    private const int MaxAtlasSize = 2048;
    private const float MaxArea = 200 * 64;
    private readonly Dictionary<(PanelStyle Style, Colour Tint, int W, int H, int Sx, int Sy), Place> panels = [];
    private readonly Dictionary<LabelLook, Place> labels = [];
    private SKBitmap atlas = NewAtlas(FirstAtlasSize);
    private SKCanvas painter;
    private SKImage? image;
    private int shelfX, shelfY, shelfHeight;
    private SKRect[] sprites = new SKRect[64];
    private SKRotationScaleMatrix[] spots = new SKRotationScaleMatrix[64];
    private SKColor[] colours = new SKColor[64];
    private int pending;
    private int changedTop, changedBottom = FirstAtlasSize;

    public PanelCache()
    {
        painter = new SKCanvas(atlas);
        painter.Clear(SKColors.Transparent);
    }

    /// <summary>Stamps the panel if it is small and upright on the screen; false leaves it to be painted.</summary>
    public bool Draw(SKCanvas canvas, SKRect rect, PanelStyle style, Colour tint, float alpha)
    {
        if (Find(canvas, canvas.TotalMatrix, rect, style, tint) is not { } found)
        {
            return false;
        }

        Stamp(found.Place, found.X, found.Y, alpha);
        return true;
    }

    /// <summary>Adds the panel to <paramref name="batch"/> as a stamp; false when it cannot be one.</summary>
    public bool Add(QuadBatch batch, in SKMatrix m, SKRect rect, PanelStyle style, Colour tint, float alpha)
    {
        if (Find(null, m, rect, style, tint) is not { } found)
        {
            return false;
        }

        if (!found.Place.Source.IsEmpty)
        {
            batch.AddStamp(found.Place.Source, found.X + found.Place.Left, found.Y + found.Place.Top, alpha);
        }

        return true;
    }

    /// <summary>Stamps a label of plain text that is small and upright on the screen; false leaves it to be painted.</summary>
    public bool Draw(SKCanvas canvas, Label label, SKRect rect, float alpha, TextDrawing text)
    {
        if (string.IsNullOrEmpty(label.Text) || label.Color.A * alpha <= 0.002f)
        {
            return true;
        }

        if (Find(canvas, canvas.TotalMatrix, label, rect, text) is not { } found)
        {
            return false;
        }

        Stamp(found.Place, found.X, found.Y, alpha);
        return true;
    }

    /// <summary>Adds a label to <paramref name="batch"/> as a stamp; false when it cannot be one.</summary>
    public bool Add(QuadBatch batch, in SKMatrix m, Label label, SKRect rect, float alpha, TextDrawing text)
    {
        if (string.IsNullOrEmpty(label.Text) || label.Color.A * alpha <= 0.002f)
        {
            return true;
        }

        if (Find(null, m, label, rect, text) is not { } found)
        {
            return false;
        }

        if (!found.Place.Source.IsEmpty)
        {
            batch.AddStamp(found.Place.Source, found.X + found.Place.Left, found.Y + found.Place.Top, alpha);
        }

        return true;
    }

    /// <summary>Where the panel's stamp is in the atlas, painted there first if need be, and the whole pixel it goes to.</summary>
    private (Place Place, float X, float Y)? Find(SKCanvas? canvas, in SKMatrix m, SKRect rect, PanelStyle style, Colour tint)
    {
        if (!Upright(m))
        {
            return null;
        }

        var device = m.MapRect(rect);
        var w = (int)MathF.Round(device.Width);
        var h = (int)MathF.Round(device.Height);
        if (w <= 0 || h <= 0 || w * h > MaxArea)
        {
            return null;
        }

        var key = (style, tint, w, h, (int)MathF.Round(m.ScaleX * 100), (int)MathF.Round(m.ScaleY * 100));
        if (!panels.TryGetValue(key, out var place))
        {
            var reach = MathF.Abs(style.ShadowOffset.X) + MathF.Abs(style.ShadowOffset.Y) + style.ShadowBlur * 2 + 2;
            var margin = (int)MathF.Ceiling(reach * MathF.Max(m.ScaleX, m.ScaleY));
            if (Reserve(canvas, w + 2 * margin, h + 2 * margin) is not { } source)
            {
                return null;
            }

            painter.Save();
            painter.ClipRect(source);
            painter.Translate(source.Left + margin, source.Top + margin);
            painter.Scale(m.ScaleX, m.ScaleY);
            PanelDrawing.Draw(painter, new SKRect(0, 0, w / m.ScaleX, h / m.ScaleY), style, tint, 1f);
            painter.Restore();
            place = Trim(new Place(source, -margin, -margin));
            panels[key] = place;
        }

        return (place, MathF.Round(device.Left), MathF.Round(device.Top));
    }

    /// <summary>Where the label's stamp is in the atlas, painted there first if need be, and the whole pixel it goes to.</summary>
    private (Place Place, float X, float Y)? Find(SKCanvas? canvas, in SKMatrix m, Label label, SKRect rect, TextDrawing text)
    {
        if (!Upright(m) || (label.RichText && label.Text.Contains('<')))
        {
            return null;
        }

        var look = new LabelLook(label.Text, label.FontSize, label.Bold, label.Italic, label.Alignment, label.Wrap, label.AutoShrink, label.MinSize, label.MaxSize,
            label.LineSpacing, label.Color, label.OutlineColor, label.OutlineWidth, label.ShadowColor, label.ShadowOffset, rect,
            (int)MathF.Round(m.ScaleX * 100), (int)MathF.Round(m.ScaleY * 100), TextMetrics.Generation);
        var unmoved = m with { TransX = 0, TransY = 0 };
        if (!labels.TryGetValue(look, out var place))
        {
            var bounds = TextDrawing.Reach(label, rect, glyphsOnly: true);
            var device = unmoved.MapRect(bounds);
            var left = (int)MathF.Floor(device.Left);
            var top = (int)MathF.Floor(device.Top);
            var w = (int)MathF.Ceiling(device.Right) - left;
            var h = (int)MathF.Ceiling(device.Bottom) - top;
            if (w * h > MaxArea || Reserve(canvas, w, h) is not { } source)
            {
                return null;
            }

            painter.Save();
            painter.ClipRect(source);
            painter.Translate(source.Left - left, source.Top - top);
            painter.Concat(unmoved);
            text.Draw(painter, label, rect, 1f);
            painter.Restore();
            place = Trim(new Place(source, left, top));
            labels[look] = place;
        }

        return (place, MathF.Round(m.TransX), MathF.Round(m.TransY));
    }

    /// <summary>
    /// The atlas as it is now in a texture of the GPU canvases' own, where there is one: else each change
    /// to the atlas would send all of it to the GPU again.
    /// </summary>
    public Func<SKImage>? GpuAtlas { get; set; }

    /// <summary>The atlas's side, in pixels; it grows when it fills.</summary>
    public int Size => atlas.Width;

    /// <summary>Counts the times the atlas was started afresh: stamps taken before then show other pixels now.</summary>
    public int Generation { get; private set; }

    /// <summary>
    /// The rows of the atlas painted since the last call, if any, and its premultiplied pixels, four bytes
    /// each, a row after another; for a copy of the atlas kept elsewhere.
    /// </summary>
    public bool TakeChangedRows(out int top, out int bottom, out IntPtr pixels)
    {
        (top, bottom, pixels) = (changedTop, changedBottom, atlas.GetPixels());
        (changedTop, changedBottom) = (atlas.Width, 0);
        return bottom > top;
    }

    /// <summary>Counts the whole atlas as changed, for a copy that starts empty.</summary>
    public void ChangedAll() => (changedTop, changedBottom) = (0, atlas.Width);

    /// <summary>Draws the stamps that wait, in the order they came, under the canvas's clip as it is now.</summary>
    public void Flush(SKCanvas canvas)
    {
        if (pending == 0)
        {
            return;
        }

        SKImage from;
        if (canvas.Context is not null && GpuAtlas is { } gpu)
        {
            from = gpu();
        }
        else
        {
            if (image is null)
            {
                // On the graphics context each look of the atlas goes up as a texture of its own, and a texture
                // lives until the draws that use it have gone out: the work so far goes out now, or a frame
                // that adds many stamps holds a whole atlas for each of them. The image shares the atlas's
                // pixels rather than copying them.
                Submit(canvas);
                using var pixels = atlas.PeekPixels();
                image = SKImage.FromPixels(pixels);
            }

            from = image;
        }

        // The draw takes whole arrays; the unused tail stamps nothing.
        Array.Fill(sprites, SKRect.Empty, pending, sprites.Length - pending);
        Array.Fill(spots, new SKRotationScaleMatrix(0, 0, 0, 0), pending, spots.Length - pending);
        Array.Fill(colours, SKColors.Transparent, pending, colours.Length - pending);
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawAtlas(from, sprites, spots, colours, SKBlendMode.Modulate, new SKSamplingOptions(SKFilterMode.Nearest), null);
        canvas.Restore();
        pending = 0;
    }

    private static void Submit(SKCanvas canvas) => (canvas.Context as GRContext)?.Flush();

    public static bool Upright(in SKMatrix m) =>
        m.SkewX == 0 && m.SkewY == 0 && m.ScaleX > 0 && m.ScaleY > 0 && m.Persp0 == 0 && m.Persp1 == 0;

    private void Stamp(Place place, float x, float y, float alpha)
    {
        if (place.Source.IsEmpty)
        {
            return;
        }

        if (pending == sprites.Length)
        {
            Array.Resize(ref sprites, pending * 2);
            Array.Resize(ref spots, pending * 2);
            Array.Resize(ref colours, pending * 2);
        }

        sprites[pending] = place.Source;
        spots[pending] = new SKRotationScaleMatrix(1, 0, x + place.Left, y + place.Top);
        colours[pending] = new SKColor(255, 255, 255, (byte)(255 * Math.Clamp(alpha, 0f, 1f) + 0.5f));
        pending++;
    }

    /// <summary>
    /// The place cut to the pixels that were painted in it: the room left for shadows and outlines is often
    /// mostly clear, and every clear pixel stamped still costs its blend.
    /// </summary>
    private Place Trim(Place place)
    {
        var s = place.Source;
        int x0 = (int)s.Left, y0 = (int)s.Top, x1 = (int)s.Right, y1 = (int)s.Bottom;
        var pixels = atlas.GetPixelSpan();
        var stride = atlas.Width;
        int left = x1, right = x0 - 1, top = y1, bottom = y0 - 1;
        for (var y = y0; y < y1; y++)
        {
            var row = pixels.Slice((y * stride + x0) * 4, (x1 - x0) * 4);
            for (var x = 0; x < x1 - x0; x++)
            {
                if (row[x * 4 + 3] != 0)
                {
                    left = Math.Min(left, x0 + x);
                    right = Math.Max(right, x0 + x);
                    top = Math.Min(top, y);
                    bottom = y;
                }
            }
        }

        return right < left
            ? new Place(SKRect.Empty, 0, 0)
            : new Place(new SKRect(left, top, right + 1, bottom + 1), place.Left + left - x0, place.Top + top - y0);
    }

    private static SKBitmap NewAtlas(int size) => new(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));

    /// <summary>
    /// A free place of the atlas, a pixel apart from the others; a full atlas is started afresh, larger if
    /// it may grow, after the stamps that wait on <paramref name="canvas"/> are drawn.
    /// </summary>
    private SKRect? Reserve(SKCanvas? canvas, int w, int h)
    {
        var size = atlas.Width;
        if (w <= 0 || h <= 0 || w + 1 > size || h + 1 > size)
        {
            return null;
        }

        if (shelfX + w + 1 > size)
        {
            shelfX = 0;
            shelfY += shelfHeight;
            shelfHeight = 0;
        }

        if (shelfY + h + 1 > size)
        {
            // The stamps drawn so far read the pixels when their work goes out, so it goes before the clear.
            if (canvas is not null)
            {
                Flush(canvas);
                Submit(canvas);
            }

            if (size < MaxAtlasSize)
            {
                image?.Dispose();
                image = null;
                painter.Dispose();
                atlas.Dispose();
                atlas = NewAtlas(size * 2);
                painter = new SKCanvas(atlas);
            }

            panels.Clear();
            labels.Clear();
            painter.Clear(SKColors.Transparent);
            shelfX = shelfY = shelfHeight = 0;
            Generation++;
            ChangedAll();
        }

        var source = SKRect.Create(shelfX, shelfY, w, h);
        shelfX += w + 1;
        shelfHeight = Math.Max(shelfHeight, h + 1);
        changedTop = Math.Min(changedTop, shelfY);
        changedBottom = Math.Max(changedBottom, shelfY + h);
        image?.Dispose();
        image = null;
        return source;
    }

    public void Dispose()
    {
        image?.Dispose();
        painter.Dispose();
        atlas.Dispose();
    }

    /// <summary>Where a stamp is in the atlas, and where its top-left stands from the point it is stamped at.</summary>
    private readonly record struct Place(SKRect Source, int Left, int Top);

    /// <summary>All that decides a label's pixels in its own frame.</summary>
    private readonly record struct LabelLook(string Text, float Size, bool Bold, bool Italic, Align Alignment, bool Wrap, bool Shrink, float Min, float Max,
        float Spacing, Colour Colour, Colour Outline, float OutlineWidth, Colour Shadow, Vector2 ShadowOffset, SKRect Rect, int Sx, int Sy, int Generation);
}
