using System.Diagnostics;
using Orvane.Desktop.Platform;

namespace Orvane.Playtest.Bench;

/// <summary>What a run of measured frames gave: mean wall time and allocation, and what the battle held meanwhile.</summary>
/// <remarks>The median stands beside the mean: on a shared machine a few slow frames move the mean alone.</remarks>
internal readonly record struct FrameFigures(double MeanMs, double MedianMs, double P99Ms, double AllocKbPerFrame, int MinCreeps, double MeanShots, int Frames, double CpuMs);

/// <summary>Times one frame at a time on this thread, and notes the battle's state between frames, outside the timing.</summary>
internal static class FrameMeter
{
    public static FrameFigures Measure(int frames, Action frame, BusyBattle? battle = null)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var times = new long[frames];
        long bytes = 0;
        var minCreeps = int.MaxValue;
        long shots = 0;
        long cpu = 0;
        for (var i = 0; i < frames; i++)
        {
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            var cpuStart = ThreadClock.Nanoseconds();
            frame();
            cpu += ThreadClock.Nanoseconds() - cpuStart;
            times[i] = Stopwatch.GetTimestamp() - start;
            bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
            if (battle is not null)
            {
                minCreeps = Math.Min(minCreeps, battle.LiveCreeps);
                shots += battle.ShotsInFlight;
            }
        }

        var toMs = 1000.0 / Stopwatch.Frequency;
        var mean = times.Sum() * toMs / frames;
        Array.Sort(times);
        var median = (times[(frames - 1) / 2] + times[frames / 2]) * toMs / 2;
        var p99 = times[Math.Min(frames - 1, (int)Math.Ceiling(frames * 0.99) - 1)] * toMs;
        return new FrameFigures(mean, median, p99, bytes / 1024.0 / frames, battle is null ? 0 : minCreeps, (double)shots / frames, frames, cpu / 1e6 / frames);
    }
}
