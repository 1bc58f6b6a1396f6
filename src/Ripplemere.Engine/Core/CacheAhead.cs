using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Ripplemere.Engine.Core;

/// <summary>
/// Asks the processor to start fetching an object's memory now. The frame's lists visit thousands of objects
/// scattered over the heap; asking a few entries ahead lets those fetches overlap with the work on the current one.
/// Only a hint: it changes nothing the program reads, and a stale address (the collector moved the object) is harmless.
/// </summary>
internal static class CacheAhead
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static unsafe void Fetch(object obj)
    {
        if (Sse.IsSupported) Sse.Prefetch0(*(void**)Unsafe.AsPointer(ref obj));
    }
}
