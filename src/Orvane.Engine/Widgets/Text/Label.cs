using System.Numerics;
using Orvane.Engine.Drawing;

namespace Orvane.Engine.Widgets;

/// <summary>
/// Text in a rectangle, with a little markup (see <see cref="RichText"/>) unless <see cref="RichText"/>
/// is off, when it is shown as it stands. With <see cref="AutoShrink"/> it takes the largest size between
/// <see cref="MinSize"/> and <see cref="MaxSize"/> at which it fits.
/// </summary>
public sealed class Label : Graphic
{
    public string Text = "";
    public float FontSize = 24;
    public bool Bold;
    public bool Italic;
    public bool RichText = true;
    public Align Alignment = Align.Center;
    public bool Wrap = true;
    public bool AutoShrink;
    public float MinSize = 10;

    /// <summary>The largest size auto-shrink tries; 0 means <see cref="FontSize"/>.</summary>
    public float MaxSize;
    public float LineSpacing = 1f;
    public Colour OutlineColor = Colour.Clear;
    public float OutlineWidth;
    public Colour ShadowColor = Colour.Clear;

    /// <summary>Shadow offset in canvas units, y up: (2, -3) drops it right and down.</summary>
    public Vector2 ShadowOffset;

    [Scenes.Shared]
    private TextLayout? cached;
    private (string Text, float Size, bool Bold, bool Italic, bool Rich, Align Align, bool Wrap, bool Shrink, float Min, float Max, float Spacing, Vector2 Box, int Generation) cacheKey;

    // Layouts ask for the preferred size every frame; it is measured again only when the text or its style changes.
    private Vector2 preferred;
    private (string? Text, float Size, bool Bold, bool Italic, bool Rich, float Spacing, int Generation) preferredKey;

    public Label()
    {
        PointerTarget = false;
    }

    /// <summary>The text placed in the label's rectangle at the size chosen for it.</summary>
    public TextLayout Layout()
    {
        var box = Rect.Size;
        var key = (Text, FontSize, Bold, Italic, RichText, Alignment, Wrap, AutoShrink, MinSize, MaxSize, LineSpacing, box, TextMetrics.Generation);
        if (cached is not null && cacheKey == key)
        {
            return cached;
        }

        cacheKey = key;
        cached = Fit(box, TextMetrics.Current);
        return cached;
    }

    /// <summary>The size the text takes on one line per paragraph at its own font size.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            var key = (Text, FontSize, Bold, Italic, RichText, LineSpacing, TextMetrics.Generation);
            if (preferredKey == key)
            {
                return preferred;
            }

            var spans = Widgets.RichText.Parse(Text ?? "", Bold, Italic, RichText);
            var layout = TextLayout.Build(spans, FontSize, FontSize, new Vector2(float.PositiveInfinity, 0), false, Align.TopLeft, LineSpacing, TextMetrics.Current);
            preferredKey = key;
            preferred = new Vector2(MathF.Ceiling(layout.Extent.X), MathF.Ceiling(layout.Extent.Y));
            return preferred;
        }
    }

    private TextLayout Fit(Vector2 box, ITextMetrics metrics)
    {
        var spans = Widgets.RichText.Parse(Text ?? "", Bold, Italic, RichText);
        var max = MaxSize > 0 ? MaxSize : FontSize;
        var first = TextLayout.Build(spans, AutoShrink ? max : FontSize, FontSize, box, Wrap, Alignment, LineSpacing, metrics);
        if (!AutoShrink || first.Fits)
        {
            return first;
        }

        // The largest whole size that fits, found by halving; the smallest allowed when none does.
        var lo = MathF.Max(1, MathF.Floor(MinSize));
        var hi = MathF.Floor(max);
        var best = TextLayout.Build(spans, lo, FontSize, box, Wrap, Alignment, LineSpacing, metrics);
        while (hi - lo > 1 && best.Fits)
        {
            var mid = MathF.Floor((lo + hi) / 2);
            var attempt = TextLayout.Build(spans, mid, FontSize, box, Wrap, Alignment, LineSpacing, metrics);
            if (attempt.Fits)
            {
                lo = mid;
                best = attempt;
            }
            else
            {
                hi = mid;
            }
        }

        return best;
    }
}
