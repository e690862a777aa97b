using System.Diagnostics;

namespace Orvane.Playtest.Bench;

/// <summary>What a run of measured frames gave: mean wall time and allocation, and what the battle held meanwhile.</summary>
internal readonly record struct FrameFigures(double MeanMs, double AllocKbPerFrame, int MinCreeps, double MeanShots, int Frames);

/// <summary>Times one frame at a time on this thread, and notes the battle's state between frames, outside the timing.</summary>
internal static class FrameMeter
{
    public static FrameFigures Measure(int frames, Action frame, BusyBattle? battle = null)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        long ticks = 0;
        long bytes = 0;
        var minCreeps = int.MaxValue;
        long shots = 0;
        for (var i = 0; i < frames; i++)
        {
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            frame();
            ticks += Stopwatch.GetTimestamp() - start;
            bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
            if (battle is not null)
            {
                minCreeps = Math.Min(minCreeps, battle.LiveCreeps);
                shots += battle.ShotsInFlight;
            }
        }

        var ms = ticks * 1000.0 / Stopwatch.Frequency / frames;
        return new FrameFigures(ms, bytes / 1024.0 / frames, battle is null ? 0 : minCreeps, (double)shots / frames, frames);
    }
}
