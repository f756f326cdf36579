using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Paddy.Engine;

/// <summary>
/// A hint to the processor that an object will be read soon. A loop over thousands of small objects spends
/// a crowded step waiting on memory for one object after another; asking for objects a few places ahead
/// lets those waits overlap. Only a hint: it never faults, and where the processor has no such
/// instruction it does nothing.
/// </summary>
static class Prefetch
{
    /// <summary>Asks for the first three cache lines of <paramref name="o"/>, which hold the fields of a component, object or transform.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void Object(object? o)
    {
        if (!Sse.IsSupported || o == null) return;
        // The reference is the object's address; should a collection move the object meanwhile, the hint is merely wasted.
        var p = (byte*)Unsafe.As<object, nint>(ref o);
        Sse.Prefetch0(p);
        Sse.Prefetch0(p + 64);
        Sse.Prefetch0(p + 128);
    }
}
