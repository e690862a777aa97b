namespace Orvane.Desktop.Rendering;

/// <summary>Frame times of the last couple of seconds: the work of a frame, without any wait for the display.</summary>
public sealed class FrameStats
{
    private readonly double[] work = new double[120];
    private int next;
    private int filled;

    public int Triangles { get; internal set; }
    public int DrawCalls { get; internal set; }

    public void Add(double workSeconds)
    {
        work[next] = workSeconds;
        next = (next + 1) % work.Length;
        filled = Math.Min(filled + 1, work.Length);
    }

    public double AverageMs => filled == 0 ? 0 : work.AsSpan(0, filled).ToArray().Average() * 1000;

    public double WorstMs => filled == 0 ? 0 : work.AsSpan(0, filled).ToArray().Max() * 1000;

    public override string ToString() => $"{AverageMs:0.0} ms avg, {WorstMs:0.0} ms worst, {Triangles} triangles, {DrawCalls} draws";
}
