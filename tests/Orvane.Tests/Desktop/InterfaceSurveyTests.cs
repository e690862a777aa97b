/*
 * Holds what InterfacePainter.Survey reports against what Draw really paints, pixel by pixel. The
 * Survey helper refills the shared coverage and returns the fingerprint, while Paint draws the
 * same canvas alone on transparent pixels. AssertCovered and the tile test then look for painted
 * pixels outside the rectangles found. Coverage describes only the latest survey, so after a
 * change the order is frame, Survey, then the check.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Orvane.Desktop.Interface;
using Orvane.Engine.Drawing;
using Orvane.Engine.Widgets;
using Orvane.Tests.Engine.Widgets;
using SkiaSharp;

namespace Orvane.Tests.Desktop;

/// <summary>
/// The window paints the interface again only when its survey's fingerprint moves, and lays it over the
/// frame only where the survey found something: a painted pixel outside that is lost, and a change that
/// the fingerprint misses leaves a stale interface on screen.
/// </summary>
public sealed class InterfaceSurveyTests : IDisposable
{
    private const int Width = 1366, Height = 768;
    private readonly ITextMetrics metrics = TextMetrics.Current;
    private readonly InterfacePainter painter = new();
    /// <summary>
    /// Refilled by each Survey call and read afterwards by AssertCovered and the tile test.
    /// </summary>
    private readonly Coverage coverage = new();

    public void Dispose()
    {
        // Both statics are shared with whatever test runs next, so they are not left as this one
        // had them.
        painter.Dispose();
        TextMetrics.Current = metrics;
        Picture.AlphaSampler = null;
    }

    [Fact]
    public void The_survey_covers_every_painted_pixel_and_its_fingerprint_moves_with_every_change()
    {
        using var ui = new WidgetFixture(Width, Height);
        // The shadow is offset by (3, -5) and blurred by 6, so it paints beyond the panel's own
        // 140 by 60 box, and a survey that took the box alone would lose its edge.
        var style = new PanelStyle { Fill = Colour.FromHex("#FFF3D6"), Radius = 12, ShadowColor = Colour.Black.WithAlpha(0.6f), ShadowOffset = new(3, -5), ShadowBlur = 6 };
        var panel = WidgetFixture.Node("panel", Vector2.Zero, Vector2.Zero, new(120, 200), new(140, 60)).With<UiImage>(i => i.Picture = Picture.Panel(style));
        var label = WidgetFixture.Node("label", Vector2.Zero, Vector2.Zero, new(300, 80), new(40, 30))
            .With<Label>(l => (l.Text, l.FontSize, l.Wrap, l.OutlineWidth, l.OutlineColor) = ("9999", 28, false, 3, Colour.Black));
        var bar = WidgetFixture.Node("bar", Vector2.Zero, Vector2.Zero, new(200, 260), new(160, 16)).With<UiImage>(i => (i.Color, i.Fill, i.FillAmount) = (Colour.FromHex("#58B83C"), FillMethod.Horizontal, 1f));
        var fade = panel.AddComponent<FadeGroup>();
        ui.Canvas(children: [panel, label, bar]);

        var prints = new List<ulong> { Survey(ui) };
        // An unchanged canvas must give the same print twice, otherwise a moved print would prove
        // nothing about the changes below.
        Assert.Equal(prints[0], Survey(ui));
        AssertCovered(ui);

        // Each change, one at a time; the text grows past its box, so what it covers must grow with it.
        var changes = new List<Action>
        {
            () => label.GetComponent<Label>()!.Text = "123456789",
            () => label.GetComponent<Label>()!.Color = Colour.FromHex("#E5533D"),
            () => bar.GetComponent<UiImage>()!.FillAmount = 0.4f,
            () => fade.Alpha = 0.5f,
            () => ((UiRect)panel.Transform).AnchoredPosition = new Vector2(125, 200),
            () => panel.SetActive(false),
        };
        // The changes pile up, and each print is checked against all the earlier ones. When the
        // panel goes in the last step, the label and the bar are still there to be painted.
        foreach (var change in changes)
        {
            change();
            ui.Frame();
            var print = Survey(ui);
            Assert.DoesNotContain(print, prints);
            prints.Add(print);
            AssertCovered(ui);
        }
    }

    [Fact]
    public void The_tiles_found_painted_hold_every_painted_pixel_and_no_clear_tile()
    {
        using var ui = new WidgetFixture(Width, Height);
        var style = new PanelStyle { Fill = Colour.FromHex("#FFF3D6"), Radius = 12, ShadowColor = Colour.Black.WithAlpha(0.6f), ShadowOffset = new(3, -5), ShadowBlur = 6 };
        // Neither 121 nor 203 is a multiple of 8, so the panel is not placed on the grid of tiles.
        var panel = WidgetFixture.Node("panel", Vector2.Zero, Vector2.Zero, new(121, 203), new(140, 60)).With<UiImage>(i => i.Picture = Picture.Panel(style));
        // One digit in a box of 200 by 40 leaves most of the box clear, which gives the search for
        // painted tiles something to leave out.
        var label = WidgetFixture.Node("label", Vector2.Zero, Vector2.Zero, new(700, 500), new(200, 40))
            .With<Label>(l => (l.Text, l.FontSize, l.Wrap, l.OutlineWidth, l.OutlineColor) = ("1", 28, false, 3, Colour.Black));
        ui.Canvas(children: [panel, label]);
        Survey(ui);
        var bytes = Paint(ui);

        // The window's layers are read back from the bottom row up, one surveyed rectangle at a time.
        var painted = new Coverage(8);
        // Reset comes first, then one AddPainted for each surveyed rectangle, and Finish before
        // the rectangles are read.
        painted.Reset(Width, Height);
        foreach (var r in coverage.Rects)
        {
            var rows = new uint[r.Width * r.Height];
            for (var row = 0; row < r.Height; row++)
            {
                // Bottom is exclusive and the rows are turned over: for a rectangle from 10 to 14,
                // row 0 reads y = 13 and row 3 reads y = 10.
                var y = r.Bottom - 1 - row;
                MemoryMarshal.Cast<byte, uint>(bytes.AsSpan((y * Width + r.Left) * 4, r.Width * 4)).CopyTo(rows.AsSpan(row * r.Width));
            }

            painted.AddPainted(rows, r, bottomUp: true);
        }

        painted.Finish();
        // Rounded up so that a partial tile at the edge has a place: 1366 pixels need (1366 + 7) /
        // 8 = 171 columns, while 768 divide evenly into 96 rows.
        var tiles = new bool[(Width + 7) / 8, (Height + 7) / 8];
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                // All four bytes are read as one number, so a pixel counts as painted if any
                // channel is set, however faint it is.
                if (MemoryMarshal.Read<uint>(bytes.AsSpan((y * Width + x) * 4)) != 0)
                {
                    tiles[x / 8, y / 8] = true;
                    Assert.True(painted.Rects.Any(r => r.Contains(x, y)), $"pixel ({x}, {y}) is painted but not found");
                }
            }
        }

        foreach (var r in painted.Rects)
        {
            // Steps of 8 from the rectangle's corner visit one point in each of its tiles, which
            // relies on that corner lying on a tile boundary.
            for (var y = r.Top; y < r.Bottom; y += 8)
            {
                for (var x = r.Left; x < r.Right; x += 8)
                {
                    Assert.True(tiles[x / 8, y / 8], $"the clear tile at ({x}, {y}) is laid over the frame");
                }
            }
        }

        // Covering every painted pixel would be easy with the surveyed rectangles themselves; the
        // smaller total area proves that the search narrowed them.
        Assert.True(painted.Rects.Sum(r => r.Width * r.Height) < coverage.Rects.Sum(r => r.Width * r.Height));
    }

    private ulong Survey(WidgetFixture ui)
    {
        coverage.Reset(Width, Height);
        // Assert.Single fails unless the world has exactly one canvas, and the pattern then names
        // that canvas for the call.
        var print = Assert.Single(InterfacePainter.CanvasesOf(ui.World)) is var canvas ? painter.Survey(ui.World, canvas, coverage) : 0;
        coverage.Finish();
        return print;
    }

    /// <summary>The canvas painted alone on clear pixels, rows from the top.</summary>
    private byte[] Paint(WidgetFixture ui)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        painter.Draw(ui.World, surface.Canvas);
        using var pixels = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        // Copies the surface into a bitmap of four bytes a pixel, which is why callers can index
        // the result as (y * Width + x) * 4.
        Assert.True(surface.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes, 0, 0));
        return pixels.GetPixelSpan().ToArray();
    }

    private void AssertCovered(WidgetFixture ui)
    {
        var bytes = Paint(ui);
        var painted = 0;
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                // Alpha is the fourth byte of a pixel: for (2, 1) that is (1366 + 2) * 4 + 3 =
                // 5475. Zero means nothing was painted there.
                if (bytes[(y * Width + x) * 4 + 3] == 0)
                {
                    continue;
                }

                painted++;
                Assert.True(coverage.Rects.Any(r => r.Contains(x, y)), $"pixel ({x}, {y}) is painted but not covered");
            }
        }

        // An empty picture would pass the loop without a single check, so at least one painted
        // pixel is required.
        Assert.True(painted > 0);
    }
}
