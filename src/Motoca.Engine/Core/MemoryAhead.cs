using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Motoca.Engine;

/// <summary>
/// Asks for memory a loop will read a few items later. The per-frame passes walk components that lie scattered
/// over the heap among their objects; with a few hundred bikes they no longer fit the cache, and read one at a
/// time each waits on memory. Only a hint: an address made stale by a collection costs a wasted fetch, no fault.
/// </summary>
internal static class MemoryAhead
{
    // Items ahead of the current one: the component first, its object next, its transform and that one's parent
    // last, so each address has arrived by the time it is read to find the next.
    private const int ComponentLead = 12, ObjectLead = 8, TransformLead = 4, ParentLead = 2;

    /// <summary>Fetches the first two cache lines of an object.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void Fetch(object? o)
    {
        if (!Sse.IsSupported || o is null) return;
        var at = (byte*)Unsafe.As<object, nint>(ref o);
        Sse.Prefetch0(at);
        Sse.Prefetch0(at + 64);
    }

    /// <summary>
    /// In a loop at item <paramref name="i"/> over components that read their transforms: fetches the components,
    /// objects, transforms and parents that the next iterations need.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Components<T>(List<T> items, int i) where T : Component
    {
        if (!Sse.IsSupported) return;
        var n = items.Count;
        if (i + ComponentLead < n) Fetch(items[i + ComponentLead]);
        if (i + ObjectLead < n) Fetch(items[i + ObjectLead].gameObject);
        if (i + TransformLead < n) Fetch(items[i + TransformLead].transform);
        if (i + ParentLead < n) Fetch(items[i + ParentLead].transform.parent);
    }
}
