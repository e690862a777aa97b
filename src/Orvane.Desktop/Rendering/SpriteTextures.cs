/*
 * Turns sprites into GL textures on demand and keeps each until the sprite's version changes. On a
 * cache miss, Get has Rasterise supply straight-alpha RGBA bytes, either the sprite's own or drawn
 * from its SVG, and Upload sends them with a chain of smaller levels from Halve. A sprite that
 * yields no pixels gets the shared white texture. Get, White and Dispose call GL, so its context
 * must be current on the calling thread.
 */
using Orvane.Engine;
using Orvane.Engine.Drawing;
using Silk.NET.OpenGL;
using SkiaSharp;
using Svg.Skia;

namespace Orvane.Desktop.Rendering;

/// <summary>GL textures of sprites: an SVG is rasterised once per version, pixels are uploaded as they are.</summary>
internal sealed unsafe class SpriteTextures(GL gl) : IDisposable
{
    /// <summary>
    /// Keyed by object identity, so two sprites with equal content still get a texture each.
    /// </summary>
    private readonly Dictionary<Sprite, (uint Texture, int Version, float Aspect)> cache = new(ReferenceEqualityComparer.Instance);
    private uint white;

    /// <summary>A 1×1 white texture, for draws that need one bound but show none.</summary>
    public uint White
    {
        get
        {
            // GL does not hand out the name 0, so 0 marks a texture not made yet; the first read
            // makes it.
            if (white == 0)
            {
                white = Upload([255, 255, 255, 255], 1, 1);
            }

            return white;
        }
    }

    public uint Get(Sprite sprite)
    {
        if (cache.TryGetValue(sprite, out var entry) && entry.Version == sprite.Version)
        {
            return entry.Texture;
        }

        if (entry.Texture != 0)
        {
            gl.DeleteTexture(entry.Texture);
        }

        var (pixels, w, h) = Rasterise(sprite);
        var texture = pixels is null ? White : Upload(pixels, w, h);
        // A failure is stored under the current version too, so a broken SVG is not parsed again
        // at every draw, only once its version changes.
        cache[sprite] = (texture, sprite.Version, h > 0 ? (float)w / h : 1f);
        return texture;
    }

    private static (byte[]? Pixels, int W, int H) Rasterise(Sprite sprite)
    {
        // Raw pixels win over an SVG and skip the conversion below, so they must already be
        // straight-alpha RGBA, four bytes a texel.
        if (sprite.Pixels is { } raw)
        {
            return (raw, sprite.PixelWidth, sprite.PixelHeight);
        }

        if (sprite.Svg is not { } text)
        {
            return (null, 0, 0);
        }

        try
        {
            using var svg = SKSvg.CreateFromSvg(text);
            if (svg.Picture is not { } picture)
            {
                return (null, 0, 0);
            }

            var bounds = picture.CullRect;
            // The longer side becomes Resolution texels: bounds of 200 by 100 at 256 give a scale
            // of 1.28 and a bitmap of 256 by 128. The floor of 1 keeps empty bounds from dividing
            // by zero.
            var scale = sprite.Resolution / MathF.Max(1f, MathF.Max(bounds.Width, bounds.Height));
            var w = Math.Max(1, (int)MathF.Round(bounds.Width * scale));
            var h = Math.Max(1, (int)MathF.Round(bounds.Height * scale));
            using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear(SKColors.Transparent);
                // The call made last applies to points first, so the picture's corner moves to the
                // origin and is scaled after that.
                canvas.Scale(scale);
                canvas.Translate(-bounds.Left, -bounds.Top);
                canvas.DrawPicture(picture);
            }

            return (Unpremultiply(bitmap.Bytes), w, h);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error(e, $"Cannot draw the picture of {sprite}");
            return (null, 0, 0);
        }
    }

    /// <summary>The effect shader blends straight alpha; Skia rasterises premultiplied.</summary>
    private static byte[] Unpremultiply(byte[] rgba)
    {
        for (var i = 0; i < rgba.Length; i += 4)
        {
            var a = rgba[i + 3];
            // Alpha 0 would divide by zero, and 255 changes nothing. At alpha 128 a stored 64
            // becomes 64 * 255 / 128 = 127.
            if (a is > 0 and < 255)
            {
                rgba[i] = (byte)Math.Min(255, rgba[i] * 255 / a);
                rgba[i + 1] = (byte)Math.Min(255, rgba[i + 1] * 255 / a);
                rgba[i + 2] = (byte)Math.Min(255, rgba[i + 2] * 255 / a);
            }
        }

        return rgba;
    }

    /// <summary>
    /// Uploads the picture with each smaller level made here, a texel the mean of the four above it. A
    /// software driver that makes the levels itself first builds a program to do it, which stalls the first
    /// frame that shows a sprite.
    /// </summary>
    private uint Upload(byte[] rgba, int w, int h)
    {
        var texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        var level = 0;
        // The minifying filter set below reads the smaller levels, so the chain must reach 1 by 1
        // or the texture is incomplete: 8 by 2 goes to 4 by 1, 2 by 1, then 1 by 1.
        while (true)
        {
            fixed (byte* p = rgba)
            {
                gl.TexImage2D(TextureTarget.Texture2D, level, InternalFormat.Rgba8, (uint)w, (uint)h, 0, PixelFormat.Rgba, PixelType.UnsignedByte, p);
            }

            if (w == 1 && h == 1)
            {
                break;
            }

            (rgba, w, h) = Halve(rgba, w, h);
            level++;
        }

        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.LinearMipmapLinear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
        return texture;
    }

    /// <summary>The next smaller level: half as wide and high, at least one texel, an odd last row or column counted twice.</summary>
    internal static (byte[] Rgba, int W, int H) Halve(byte[] rgba, int w, int h)
    {
        var nw = Math.Max(1, w / 2);
        var nh = Math.Max(1, h / 2);
        var half = new byte[nw * nh * 4];
        for (var y = 0; y < nh; y++)
        {
            // The clamps matter once a side is one texel: with h = 1 both rows are row 0, so the
            // mean still has four samples.
            var top = Math.Min(2 * y, h - 1) * w;
            var bottom = Math.Min(2 * y + 1, h - 1) * w;
            for (var x = 0; x < nw; x++)
            {
                var left = Math.Min(2 * x, w - 1);
                var right = Math.Min(2 * x + 1, w - 1);
                for (var c = 0; c < 4; c++)
                {
                    var sum = rgba[(top + left) * 4 + c] + rgba[(top + right) * 4 + c] + rgba[(bottom + left) * 4 + c] + rgba[(bottom + right) * 4 + c];
                    // Adding 2 rounds to the nearest value: a sum of 6 gives 2, where plain
                    // division gives 1.
                    half[(y * nw + x) * 4 + c] = (byte)((sum + 2) / 4);
                }
            }
        }

        return (half, nw, nh);
    }

    public void Dispose()
    {
        foreach (var (texture, _, _) in cache.Values)
        {
            // Sprites without pixels share the white texture, which is deleted after the loop
            // instead.
            if (texture != white)
            {
                gl.DeleteTexture(texture);
            }
        }

        if (white != 0)
        {
            gl.DeleteTexture(white);
        }

        cache.Clear();
    }
}
