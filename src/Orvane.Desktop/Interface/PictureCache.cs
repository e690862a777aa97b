using System.Collections.Concurrent;
using System.Numerics;
using Orvane.Engine.Widgets;
using SkiaSharp;
using Svg.Skia;

namespace Orvane.Desktop.Interface;

/// <summary>SVG pictures parsed once and rasterised once per size (rounded up a little, so a squash does not redraw them).</summary>
internal sealed class PictureCache : IDisposable
{
    private const int MaxImages = 400;

    // Pictures read on the thread pool before they are first shown; the first cache to need one takes it.
    // Those that a cache has read already, itself or from there, are not read ahead again.
    private static readonly ConcurrentDictionary<SvgPicture, SKSvg> Ahead = new();
    private static readonly ConcurrentDictionary<SvgPicture, bool> Shown = new();
    private readonly Dictionary<SvgPicture, SKPicture?> parsed = [];
    private readonly Dictionary<(SvgPicture, int, int), SKImage> images = [];
    private readonly Dictionary<SvgPicture, SKSvg> keep = [];

    public SKImage? Image(SvgPicture picture, float widthPx, float heightPx)
    {
        var w = Bucket(widthPx);
        var h = Bucket(heightPx);
        if (images.TryGetValue((picture, w, h), out var image))
        {
            return image;
        }

        var source = Parse(picture);
        if (source is null)
        {
            return null;
        }

        if (images.Count >= MaxImages)
        {
            foreach (var old in images.Values)
            {
                old.Dispose();
            }

            images.Clear();
        }

        using var surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        var c = surface.Canvas;
        c.Clear(SKColors.Transparent);
        var cull = source.CullRect;
        if (cull.Width > 0 && cull.Height > 0)
        {
            c.Scale(w / cull.Width, h / cull.Height);
            c.Translate(-cull.Left, -cull.Top);
        }

        c.DrawPicture(source);
        image = surface.Snapshot();
        images[(picture, w, h)] = image;
        return image;
    }

    /// <summary>Opacity of the picture at a point given as fractions across and up, from a small raster.</summary>
    public float AlphaAt(Picture picture, Vector2 uv)
    {
        if (picture is not SvgPicture svg || Image(svg, 64, 64) is not { } image)
        {
            return 1f;
        }

        using var bitmap = SKBitmap.FromImage(image);
        var x = Math.Clamp((int)(uv.X * bitmap.Width), 0, bitmap.Width - 1);
        var y = Math.Clamp((int)((1 - uv.Y) * bitmap.Height), 0, bitmap.Height - 1);
        return bitmap.GetPixel(x, y).Alpha / 255f;
    }

    /// <summary>How many pictures are parsed and how many rasters are kept.</summary>
    public (int Parsed, int Images) Count => (parsed.Count, images.Count);

    /// <summary>Forgets a picture: its parsed form and every raster of it are freed.</summary>
    public void Release(SvgPicture picture)
    {
        parsed.Remove(picture);
        if (keep.Remove(picture, out var svg))
        {
            svg.Dispose();
        }

        foreach (var key in images.Keys.Where(k => ReferenceEquals(k.Item1, picture)).ToList())
        {
            images.Remove(key, out var image);
            image?.Dispose();
        }
    }

    /// <summary>Reads pictures ahead of their first showing, so that the frame that first shows one does not stop to read it.</summary>
    public static void ReadAhead(IEnumerable<SvgPicture> pictures)
    {
        foreach (var picture in pictures)
        {
            if (Shown.ContainsKey(picture) || Ahead.ContainsKey(picture))
            {
                continue;
            }

            try
            {
                var svg = SKSvg.CreateFromSvg(picture.Markup);
                if (!Ahead.TryAdd(picture, svg))
                {
                    svg.Dispose();
                }
                else if (Shown.ContainsKey(picture) && Ahead.TryRemove(picture, out var late))
                {
                    // A cache read it itself meanwhile: nobody will take this reading.
                    late.Dispose();
                }
            }
            catch (Exception e) when (e is FormatException or InvalidOperationException or System.Xml.XmlException or ArgumentException)
            {
                // Reading it when it is shown tells what is wrong with it.
            }
        }
    }

    /// <summary>Whether a reading of the picture waits to be taken by the first cache that shows it.</summary>
    internal static bool IsReadAhead(SvgPicture picture) => Ahead.ContainsKey(picture);

    private SKPicture? Parse(SvgPicture picture)
    {
        if (parsed.TryGetValue(picture, out var p))
        {
            return p;
        }

        Shown.TryAdd(picture, true);
        if (Ahead.TryRemove(picture, out var ready))
        {
            keep[picture] = ready;
            p = ready.Picture;
        }
        else
        {
            try
            {
                var svg = SKSvg.CreateFromSvg(picture.Markup);
                keep[picture] = svg;
                p = svg.Picture;
            }
            catch (Exception e) when (e is FormatException or InvalidOperationException or System.Xml.XmlException or ArgumentException)
            {
                Engine.Log.Warning($"Picture '{picture.Name}' could not be read: {e.Message}");
                p = null;
            }
        }

        parsed[picture] = p;
        return p;
    }

    private static int Bucket(float px)
    {
        var n = Math.Max(1, (int)MathF.Ceiling(px));
        var step = n <= 64 ? 4 : n <= 256 ? 8 : 32;
        return Math.Min(4096, (n + step - 1) / step * step);
    }

    public void Dispose()
    {
        foreach (var i in images.Values)
        {
            i.Dispose();
        }

        images.Clear();
        foreach (var s in keep.Values)
        {
            s.Dispose();
        }

        keep.Clear();
    }
}
