/*
 * Follows an SVG picture through PictureCache: read ahead by the static ReadAhead, rendered at a
 * given size by Image, and dropped by Release. What is read ahead is held outside any one cache,
 * so the tests turn on the order in which caches are made, used and disposed.
 */
using Orvane.Desktop.Interface;
using Orvane.Engine.Widgets;

namespace Orvane.Tests.Desktop;

public sealed class PictureCacheTests
{
    /// <summary>
    /// The rectangle fills the whole view box, so a pixel well inside the image must be plain red
    /// at any size.
    /// </summary>
    private const string Red = """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8" viewBox="0 0 8 8"><rect width="8" height="8" fill="#F00"/></svg>""";

    [Fact]
    public void A_picture_read_ahead_goes_to_the_first_cache_that_shows_it_and_a_later_cache_reads_its_own()
    {
        var picture = (SvgPicture)Picture.Svg("ahead", Red);
        // Runs before either cache exists, so that the first one finds the reading waiting.
        PictureCache.ReadAhead([picture]);
        using (var first = new PictureCache())
        {
            Assert.NotNull(first.Image(picture, 16, 16));
        }

        // The first cache has let its reading go; the later one must not draw from it.
        using var later = new PictureCache();
        using var bitmap = SkiaSharp.SKBitmap.FromImage(later.Image(picture, 16, 16)!);
        // The middle of the 16 by 16 image, away from any smoothed edge.
        Assert.Equal(new SkiaSharp.SKColor(255, 0, 0), bitmap.GetPixel(8, 8));
    }

    [Fact]
    public void A_picture_a_cache_has_read_is_not_read_ahead_again()
    {
        var picture = (SvgPicture)Picture.Svg("shown first", Red);
        using var cache = new PictureCache();
        Assert.NotNull(cache.Image(picture, 16, 16));

        PictureCache.ReadAhead([picture]);
        Assert.False(PictureCache.IsReadAhead(picture));
    }

    [Fact]
    public void A_released_picture_leaves_the_cache_and_is_parsed_afresh_when_drawn_again()
    {
        using var cache = new PictureCache();
        const string Markup = """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8" viewBox="0 0 8 8"><rect width="8" height="8" fill="#F00"/></svg>""";
        var kept = Picture.Svg("kept", Markup);
        Assert.NotNull(cache.Image(kept, 32, 32));
        // Each round makes a new picture of the same name and markup and draws it at two sizes.
        // Without the release, a hundred images would pile up.
        for (var i = 0; i < 50; i++)
        {
            var thumbnail = Picture.Svg("thumb", Markup);
            Assert.NotNull(cache.Image(thumbnail, 64, 36));
            Assert.NotNull(cache.Image(thumbnail, 128, 72));
            cache.Release(thumbnail);
        }

        // Only the kept picture, at its one size, is left.
        Assert.Equal((1, 1), cache.Count);
        cache.Release(kept);
        Assert.Equal((0, 0), cache.Count);
        Assert.NotNull(cache.Image(kept, 32, 32));
    }
}
