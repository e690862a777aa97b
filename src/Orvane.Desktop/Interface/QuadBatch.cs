using SkiaSharp;

namespace Orvane.Desktop.Interface;

/// <summary>
/// What a canvas draws, gathered as quads for one draw: stamps from the panel atlas and flat rectangles,
/// in the target's pixels from the top-left, in the order they are drawn.
/// </summary>
internal sealed class QuadBatch
{
    private Quad[] quads = new Quad[256];

    public int Count { get; private set; }

    public ReadOnlySpan<Quad> Quads => quads.AsSpan(0, Count);

    public void Clear() => Count = 0;

    /// <summary>An atlas stamp at whole pixel (<paramref name="x"/>, <paramref name="y"/>), faded by <paramref name="alpha"/>.</summary>
    public void AddStamp(SKRect source, float x, float y, float alpha) =>
        Add(new Quad(SKRect.Create(x, y, source.Width, source.Height), source, new SKColor(255, 255, 255, (byte)(255 * Math.Clamp(alpha, 0f, 1f) + 0.5f)), Flat: false));

    /// <summary>A rectangle of one colour, its edges smoothed where they fall inside a pixel.</summary>
    public void AddFlat(SKRect area, SKColor colour) => Add(new Quad(area, SKRect.Empty, colour, Flat: true));

    private void Add(in Quad quad)
    {
        if (Count == quads.Length)
        {
            Array.Resize(ref quads, Count * 2);
        }

        quads[Count++] = quad;
    }
}

/// <summary>One quad of a batch: where it goes, where its pixels are in the atlas, and its colour (unpremultiplied).</summary>
internal readonly record struct Quad(SKRect Area, SKRect Source, SKColor Colour, bool Flat);
