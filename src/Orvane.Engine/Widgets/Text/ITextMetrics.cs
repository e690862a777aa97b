namespace Orvane.Engine.Widgets;

/// <summary>How wide and tall text is, in canvas units at a given size; the painter provides the real one.</summary>
public interface ITextMetrics
{
    float Measure(ReadOnlySpan<char> text, float size, bool bold, bool italic);

    /// <summary>Height above the baseline of the tallest glyphs.</summary>
    float Ascent(float size);

    /// <summary>Depth below the baseline, positive.</summary>
    float Descent(float size);

    /// <summary>Distance from one baseline to the next.</summary>
    float LineHeight(float size);
}

/// <summary>The metrics in use; the program sets the painter's at start-up, tests keep the plain one.</summary>
public static class TextMetrics
{
    private static ITextMetrics current = new PlainTextMetrics();

    public static ITextMetrics Current
    {
        get => current;
        set
        {
            current = value;
            Generation++;
        }
    }

    /// <summary>Changes whenever the metrics change, so cached layouts know they are stale.</summary>
    public static int Generation { get; private set; }
}

/// <summary>Fixed-pitch metrics without any font: the same answer on every machine, for tests.</summary>
public sealed class PlainTextMetrics : ITextMetrics
{
    public float Measure(ReadOnlySpan<char> text, float size, bool bold, bool italic)
    {
        var width = 0f;
        foreach (var ch in text)
        {
            width += ch == ' ' ? 0.3f : bold ? 0.6f : 0.55f;
        }

        return width * size;
    }

    public float Ascent(float size) => 0.9f * size;

    public float Descent(float size) => 0.25f * size;

    public float LineHeight(float size) => 1.2f * size;
}
