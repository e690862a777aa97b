using System.Diagnostics;
using Orvane.Desktop.Platform;
using Silk.NET.OpenGL;

namespace Orvane.Desktop.Rendering;

/// <summary>
/// Where a frame's drawing goes, for tuning: the processor time of each pass, each closed by waiting for
/// the GPU, and the triangles drawn of each mesh. Waiting costs time of its own, so only a profile uses it.
/// With <paramref name="mainThread"/> it waits for nothing and times only the drawing thread's own
/// processor time: a software rasteriser shades vertices and sorts triangles into tiles on the thread
/// that asks for the draw, and fills pixels on others, so this shows what holds up the frame there.
/// </summary>
internal sealed class PassProfile(bool mainThread = false)
{
    private readonly Dictionary<string, double> passMs = [];
    private readonly Dictionary<string, (long Triangles, long Instances, double Ms)> meshes = [];
    private TimeSpan mark;

    public int Frames { get; private set; }

    /// <summary>Frames whose still things were drawn afresh, and the still renderers summed over all frames.</summary>
    public int StillRedraws { get; internal set; }

    public long StillRenderers { get; internal set; }

    public IReadOnlyDictionary<string, double> PassMs => passMs;

    public IReadOnlyDictionary<string, (long Triangles, long Instances, double Ms)> Meshes => meshes;

    internal void Begin(GL gl)
    {
        mark = Now(gl);
        wallMark = Stopwatch.GetTimestamp();
        Frames++;
    }

    private long wallMark;
    private readonly Dictionary<string, double> wallMs = [];

    /// <summary>The wall time of each pass, when only the drawing thread is timed: where it waits shows as wall time beyond its processor time.</summary>
    public IReadOnlyDictionary<string, double> WallMs => wallMs;

    private TimeSpan Now(GL gl)
    {
        if (mainThread)
        {
            return TimeSpan.FromTicks(ThreadClock.Nanoseconds() / 100);
        }

        gl.Finish();
        return Process.GetCurrentProcess().TotalProcessorTime;
    }

    internal double End(GL gl, string pass)
    {
        var now = Now(gl);
        if (mainThread)
        {
            var wall = Stopwatch.GetTimestamp();
            wallMs[pass] = wallMs.GetValueOrDefault(pass) + Stopwatch.GetElapsedTime(wallMark, wall).TotalMilliseconds;
            wallMark = wall;
        }

        var ms = (now - mark).TotalMilliseconds;
        passMs[pass] = passMs.GetValueOrDefault(pass) + ms;
        mark = now;
        return ms;
    }

    private readonly Dictionary<string, (double Sum, long Count)> sizes = [];
    private readonly Dictionary<string, double> counts = [];

    /// <summary>Things counted over the frames profiled: pixels laid, quads drawn and the like.</summary>
    public IReadOnlyDictionary<string, double> Counts => counts;

    internal void Count(string what, double amount) => counts[what] = counts.GetValueOrDefault(what) + amount;

    /// <summary>How many pixels across each mesh is shown, on average.</summary>
    public double Across(string mesh) => sizes.TryGetValue(mesh, out var s) && s.Count > 0 ? s.Sum / s.Count : 0;

    internal void Sized(string mesh, float across)
    {
        var (sum, count) = sizes.GetValueOrDefault(mesh);
        sizes[mesh] = (sum + across, count + 1);
    }

    /// <summary>Closes one mesh's draw within <paramref name="pass"/>, timing it alone.</summary>
    internal void Drawn(GL gl, string pass, string mesh, int triangles, int instances)
    {
        var ms = End(gl, pass);
        var (t, i, m) = meshes.GetValueOrDefault(pass + " " + mesh);
        meshes[pass + " " + mesh] = (t + (long)triangles * instances, i + instances, m + ms);
    }
}
