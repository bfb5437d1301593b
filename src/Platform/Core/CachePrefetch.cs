using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Wardex.Platform;

/// <summary>
/// Asks the processor to bring an object's first cache lines in ahead of its use, for a walk over objects that lie
/// all over memory (the component runner's passes, the window's walk over what it draws): the loads of the next
/// ones overlap the work on this one instead of each waiting in turn. Only a hint: nothing is read, an object moved
/// by the collector meanwhile costs nothing, and without the instruction (no SSE) it does nothing.
/// </summary>
public static class CachePrefetch
{
    const int LineBytes = 64;

    // Any object's fields seen from the first one on: the address of its first byte after the header.
    sealed class FirstField
    {
        public byte Value = 0;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void Object(object target, int lines)
    {
        if (!Sse.IsSupported)
            return;
        byte* start = (byte*)Unsafe.AsPointer(ref Unsafe.As<FirstField>(target).Value);
        for (int line = 0; line < lines; line++)
            Sse.Prefetch0(start + line * LineBytes);
    }
}
