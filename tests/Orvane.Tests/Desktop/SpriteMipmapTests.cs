using Orvane.Desktop.Rendering;

namespace Orvane.Tests.Desktop;

public sealed class SpriteMipmapTests
{
    [Fact]
    public void Each_smaller_level_halves_the_size_and_keeps_the_mean_colour_down_to_one_texel()
    {
        // 3 × 2: a red column, a blue column and an odd white column, which counts twice in its texel.
        byte[] rgba =
        [
            255, 0, 0, 255, 0, 0, 255, 255, 255, 255, 255, 255,
            255, 0, 0, 255, 0, 0, 255, 255, 255, 255, 255, 255,
        ];

        var (half, w, h) = SpriteTextures.Halve(rgba, 3, 2);

        Assert.Equal((1, 1), (w, h));
        Assert.Equal([128, 0, 128, 255], half);

        // A column one texel wide stays one wide while its height halves.
        var (column, cw, ch) = SpriteTextures.Halve([.. Enumerable.Repeat((byte)9, 4 * 4)], 1, 4);
        Assert.Equal((1, 2), (cw, ch));
        Assert.All(column, b => Assert.Equal(9, b));
    }
}
