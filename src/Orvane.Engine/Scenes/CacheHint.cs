using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Orvane.Engine.Scenes;

/// <summary>
/// Asks the processor to start bringing an object's first lines of memory into its cache. A walk over a
/// crowd's thousands of objects, which do not stay in the cache from one frame to the next, asks for an
/// object a few places ahead of the one it works on, so that one has arrived by the time it is read.
/// </summary>
internal static class CacheHint
{
    /// <summary>How many places ahead of the one in hand a walk asks for.</summary>
    public const int Ahead = 4;

    public static unsafe void Fetch(object? o)
    {
        if (Sse.IsSupported && o is not null)
        {
            var at = *(byte**)Unsafe.AsPointer(ref o);
            Sse.Prefetch0(at);
            Sse.Prefetch0(at + 64);
        }
    }
}
