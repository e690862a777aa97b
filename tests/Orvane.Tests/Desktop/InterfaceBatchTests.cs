/*
 * Compares two ways of showing the same widgets: InterfacePainter painting them, and the quads it
 * gathers for them. Each test builds a WidgetFixture canvas, runs a frame, has the shared painter
 * fill a QuadBatch through Batch or Survey, and checks the result against bitmaps made by Paint,
 * which starts each one from the same background. Draw replays the quads with Skia from the
 * painter's own atlas, so it has to run after the gathering that put the stamps there. After a
 * widget is changed, a frame runs before the canvas is gathered again.
 */
using System.Numerics;
using Orvane.Desktop.Interface;
using Orvane.Engine.Drawing;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Tests.Engine.Widgets;
using SkiaSharp;

namespace Orvane.Tests.Desktop;

/// <summary>
/// A canvas of bars and numbers is drawn as one batch of quads instead of being painted: the batch must
/// put the same pixels where the painter would, and a canvas with anything a quad cannot show is painted.
/// </summary>
public sealed class InterfaceBatchTests : IDisposable
{
    /// <summary>
    /// The fixture, the bitmaps and the coverage all take this size, because the pixel arithmetic
    /// below turns byte offsets into positions with it.
    /// </summary>
    private const int Width = 400, Height = 300;
    /// <summary>
    /// Field initialisers run in order, so this is read before the painter is constructed, and
    /// Dispose can put back what was current beforehand.
    /// </summary>
    private readonly ITextMetrics metrics = TextMetrics.Current;
    private readonly InterfacePainter painter = new();

    public void Dispose()
    {
        // The metrics and the alpha sampler are static and would outlive the test: the metrics
        // return to the value kept above, while the sampler is cleared to null.
        painter.Dispose();
        TextMetrics.Current = metrics;
        Picture.AlphaSampler = null;
    }

    [Fact]
    public void A_batch_of_bars_and_numbers_shows_what_the_painter_paints()
    {
        using var ui = new WidgetFixture(Width, Height);
        var bars = new List<SceneObject>();
        // Each bar moves 23.3 by 7.6 from the last, less than its size of 56 by 12, so neighbours
        // overlap. The alphas come out as 1, 0.7 and 0.4.
        for (var i = 0; i < 3; i++)
        {
            // Bars that overlap, at fractions of a pixel, faded and not, so order, rounding and alpha all show.
            var track = WidgetFixture.Node($"track{i}", Vector2.Zero, Vector2.Zero, new(100 + i * 23.3f, 120 + i * 7.6f), new(56, 12))
                .With<UiImage>(im => im.Picture = Picture.Panel(new PanelStyle { Fill = Colour.FromHex("#3B2A1A"), Radius = 6, BorderWidth = 2, Border = Colour.Black }));
            var fill = WidgetFixture.Node("fill", Vector2.Zero, Vector2.Zero, new(20.4f, 6.3f), new(33.7f, 7.5f), track.Transform)
                .With<UiImage>(im => im.Color = Colour.FromHex("#58B83C"));
            // The fade sits on the track while the fill is its child, so the comparison also takes
            // in how a parent's alpha reaches a child's quad.
            track.AddComponent<FadeGroup>().Alpha = 1f - i * 0.3f;
            bars.Add(track);
        }

        var number = WidgetFixture.Node("number", Vector2.Zero, Vector2.Zero, new(150, 180), new(80, 34))
            .With<Label>(l => (l.Text, l.FontSize, l.OutlineWidth, l.OutlineColor) = ("4.4", 26, 2, Colour.Black));
        ui.Canvas(children: [.. bars, number]);
        ui.Frame();

        var canvas = Assert.Single(InterfacePainter.CanvasesOf(ui.World));
        var batch = new QuadBatch();
        Assert.True(painter.Batch(ui.World, canvas, batch));
        // Three tracks, three fills and one number make 3 × 2 + 1 = 7, so the text "4.4" takes a
        // single quad rather than one for each character.
        Assert.Equal(7, batch.Count);

        using var painted = Paint(c => painter.Draw(ui.World, c));
        using var batched = Paint(c => Draw(c, batch));
        // The spans hold bytes, so the largest difference is that of one colour channel, not of a
        // whole pixel.
        var worst = 0;
        var a = painted.GetPixelSpan();
        var b = batched.GetPixelSpan();
        for (var i = 0; i < a.Length; i++)
        {
            worst = Math.Max(worst, Math.Abs(a[i] - b[i]));
        }

        // Only the soft edges of the flat fills may round a little differently.
        Assert.True(worst <= 40, $"a pixel differs by {worst}");
        // The limit counts channels too: fewer than 200 of the 400 × 300 × 4 = 480,000 bytes may
        // differ, and one pixel can use up several of them. Together with the limit above, this
        // rejects both one badly wrong pixel and a slight error spread widely.
        Assert.True(a.ToArray().Zip(b.ToArray()).Count(p => p.First != p.Second) < 200);

        // A clip is beyond a quad: such a canvas is painted.
        bars[0].AddComponent<Clip>();
        ui.Frame();
        // The same batch is used again, so the seven quads of the first gathering are emptied out
        // before the clipped canvas is tried.
        batch.Clear();
        Assert.False(painter.Batch(ui.World, canvas, batch));
    }

    [Fact]
    public void A_gathered_canvas_is_fingerprinted_by_its_quads_which_hold_still_and_move_with_every_change()
    {
        using var ui = new WidgetFixture(Width, Height);
        var track = WidgetFixture.Node("track", Vector2.Zero, Vector2.Zero, new(100.3f, 120.6f), new(56, 12))
            .With<UiImage>(im => im.Picture = Picture.Panel(new PanelStyle { Fill = Colour.FromHex("#3B2A1A"), Radius = 6, BorderWidth = 2, Border = Colour.Black }));
        var fill = WidgetFixture.Node("fill", Vector2.Zero, Vector2.Zero, new(20.4f, 6.3f), new(33.7f, 7.5f), track.Transform)
            .With<UiImage>(im => im.Color = Colour.FromHex("#58B83C"));
        var fade = track.AddComponent<FadeGroup>();
        var number = WidgetFixture.Node("number", Vector2.Zero, Vector2.Zero, new(250, 180), new(80, 34))
            .With<Label>(l => (l.Text, l.FontSize, l.OutlineWidth, l.OutlineColor) = ("4.4", 26, 2, Colour.Black));
        ui.Canvas(children: [track, number]);
        ui.Frame();
        var canvas = Assert.Single(InterfacePainter.CanvasesOf(ui.World));

        // Surveys the canvas as it stands and returns its fingerprint, checking the coverage on
        // the way. Coverage and batch are new on each call, so two equal prints cannot come from
        // leftovers of an earlier one.
        ulong Print()
        {
            var coverage = new Coverage();
            coverage.Reset(Width, Height);
            var batch = new QuadBatch();
            var print = painter.Survey(ui.World, canvas, coverage, batch, out var batched);
            Assert.True(batched);
            coverage.Finish();

            // Laid over the frame only where it is covered, the canvas must lose no pixel.
            using var painted = Paint(c => painter.Draw(ui.World, c));
            // The background alone serves as the reference: a pixel counts as painted when any of
            // its four bytes differs from this bitmap.
            using var bare = Paint(_ => { });
            var a = painted.GetPixelSpan();
            var b = bare.GetPixelSpan();
            for (var i = 0; i < a.Length; i += 4)
            {
                // Turns a byte offset back into a position: offset 1608 is pixel 402, which at 400
                // to a row is (2, 1).
                var (x, y) = (i / 4 % Width, i / 4 / Width);
                Assert.True(a.Slice(i, 4).SequenceEqual(b.Slice(i, 4)) || coverage.Rects.Any(r => r.Contains(x, y)), $"pixel ({x}, {y}) is painted but not covered");
            }

            return print;
        }

        var prints = new List<ulong> { Print() };
        // With nothing changed in between, a second survey must give the same number, or the
        // canvas would look changed on every frame.
        Assert.Equal(prints[0], Print());
        // The changes are not undone, so each one builds on those before it. The track moves by
        // exactly one pixel, from 100.3 to 101.3, which leaves its fraction alone: a fingerprint
        // made only from the fraction would miss it.
        var changes = new List<Action>
        {
            () => fill.GetComponent<UiImage>()!.Color = Colour.FromHex("#E5533D"),
            () => ((UiRect)fill.Transform).SizeDelta = new Vector2(30.2f, 7.5f),
            () => fade.Alpha = 0.5f,
            () => number.GetComponent<Label>()!.Text = "12",
            () => ((UiRect)track.Transform).AnchoredPosition = new Vector2(101.3f, 120.6f),
            () => fill.SetActive(false),
        };
        foreach (var change in changes)
        {
            change();
            ui.Frame();
            var print = Print();
            // Compared with all the earlier prints and not just the last, so a change may not
            // bring back the number of an older state either.
            Assert.DoesNotContain(print, prints);
            prints.Add(print);
        }
    }

    /// <summary>
    /// The opaque background gives faded widgets something to blend with, so a wrong alpha shows up
    /// as a wrong colour. The caller owns the bitmap and disposes it.
    /// </summary>
    private static SKBitmap Paint(Action<SKCanvas> draw)
    {
        var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(new SKColor(120, 190, 80));
        draw(canvas);
        canvas.Flush();
        return bitmap;
    }

    /// <summary>The quads as the GL layer draws them: stamps copied whole, flat rectangles with their edges smoothed.</summary>
    private void Draw(SKCanvas canvas, QuadBatch batch)
    {
        // Marking everything changed makes the atlas hand over its pixels even if its rows were
        // taken before. The range of rows is discarded, because the image is built from the whole
        // atlas.
        painter.Atlas.ChangedAll();
        Assert.True(painter.Atlas.TakeChangedRows(out _, out _, out var pixels));
        var info = new SKImageInfo(painter.Atlas.Size, painter.Atlas.Size, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var atlas = SKImage.FromPixels(info, pixels, info.RowBytes);
        using var paint = new SKPaint { IsAntialias = true };
        foreach (var q in batch.Quads)
        {
            if (q.Flat)
            {
                paint.Color = q.Colour;
                canvas.DrawRect(q.Area, paint);
            }
            else
            {
                // A stamp takes its colours from the atlas, and only the alpha of the quad's
                // colour is applied to it.
                paint.Color = SKColors.White.WithAlpha(q.Colour.Alpha);
                // Nearest sampling keeps neighbouring texels from being mixed, which would blur
                // the stamp and show up as a difference from the painter.
                canvas.DrawImage(atlas, q.Source, q.Area, new SKSamplingOptions(SKFilterMode.Nearest), paint);
            }
        }
    }
}
