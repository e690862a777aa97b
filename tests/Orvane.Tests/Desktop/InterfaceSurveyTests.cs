using System.Numerics;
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
    private readonly Coverage coverage = new();

    public void Dispose()
    {
        painter.Dispose();
        TextMetrics.Current = metrics;
        Picture.AlphaSampler = null;
    }

    [Fact]
    public void The_survey_covers_every_painted_pixel_and_its_fingerprint_moves_with_every_change()
    {
        using var ui = new WidgetFixture(Width, Height);
        var style = new PanelStyle { Fill = Colour.FromHex("#FFF3D6"), Radius = 12, ShadowColor = Colour.Black.WithAlpha(0.6f), ShadowOffset = new(3, -5), ShadowBlur = 6 };
        var panel = WidgetFixture.Node("panel", Vector2.Zero, Vector2.Zero, new(120, 200), new(140, 60)).With<UiImage>(i => i.Picture = Picture.Panel(style));
        var label = WidgetFixture.Node("label", Vector2.Zero, Vector2.Zero, new(300, 80), new(40, 30))
            .With<Label>(l => (l.Text, l.FontSize, l.Wrap, l.OutlineWidth, l.OutlineColor) = ("9999", 28, false, 3, Colour.Black));
        var bar = WidgetFixture.Node("bar", Vector2.Zero, Vector2.Zero, new(200, 260), new(160, 16)).With<UiImage>(i => (i.Color, i.Fill, i.FillAmount) = (Colour.FromHex("#58B83C"), FillMethod.Horizontal, 1f));
        var fade = panel.AddComponent<FadeGroup>();
        ui.Canvas(children: [panel, label, bar]);

        var prints = new List<ulong> { Survey(ui) };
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

    private ulong Survey(WidgetFixture ui)
    {
        coverage.Reset(Width, Height);
        var print = Assert.Single(InterfacePainter.CanvasesOf(ui.World)) is var canvas ? painter.Survey(ui.World, canvas, coverage) : 0;
        coverage.Finish();
        return print;
    }

    private void AssertCovered(WidgetFixture ui)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        painter.Draw(ui.World, surface.Canvas);
        using var pixels = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        Assert.True(surface.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes, 0, 0));
        var bytes = pixels.GetPixelSpan();
        var painted = 0;
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                if (bytes[(y * Width + x) * 4 + 3] == 0)
                {
                    continue;
                }

                painted++;
                Assert.True(coverage.Rects.Any(r => r.Contains(x, y)), $"pixel ({x}, {y}) is painted but not covered");
            }
        }

        Assert.True(painted > 0);
    }
}
