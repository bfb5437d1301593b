using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Wardex.Platform;

/// <summary>
/// Asks the processor to bring a component's first cache line in ahead of its frame call. The runner's lists hold
/// thousands of components made at all times and lying all over memory, so a pass that touches each in turn waits
/// for memory at every one; asking a few entries ahead lets those loads overlap the calls before them. Only a hint:
/// nothing is read, and without the instruction (no SSE) it does nothing.
/// </summary>
internal static class ComponentPrefetch
{
    // Any object's fields seen from the first one on: the address of its first byte after the header.
    sealed class FirstField
    {
        public byte Value = 0;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void Ask(object target)
    {
        if (Sse.IsSupported)
            Sse.Prefetch0(Unsafe.AsPointer(ref Unsafe.As<FirstField>(target).Value));
    }
}
