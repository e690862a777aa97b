using System.Diagnostics;
using System.Runtime;

namespace Orvane.Playtest.Bench;

/// <summary>
/// Runs frames until the runtime has stopped compiling: code starts quickly compiled and is compiled
/// again, optimised, only after it has been called for a while, so frames measured before that is over
/// time the compiler's warm-up and not the game.
/// </summary>
internal static class Warmup
{
    private static readonly TimeSpan Quiet = TimeSpan.FromMilliseconds(600);
    private static readonly TimeSpan Longest = TimeSpan.FromSeconds(20);

    /// <summary>Frames, at least <paramref name="minFrames"/>, until no method has been compiled for a while.</summary>
    public static int Run(Action frame, int minFrames)
    {
        var start = Stopwatch.GetTimestamp();
        var compiled = JitInfo.GetCompiledMethodCount();
        var lastChange = start;
        var frames = 0;
        while (true)
        {
            frame();
            frames++;
            var now = Stopwatch.GetTimestamp();
            var count = JitInfo.GetCompiledMethodCount();
            if (count != compiled)
            {
                compiled = count;
                lastChange = now;
            }

            if (frames >= minFrames && (Stopwatch.GetElapsedTime(lastChange, now) >= Quiet || Stopwatch.GetElapsedTime(start, now) >= Longest))
            {
                return frames;
            }
        }
    }
}
