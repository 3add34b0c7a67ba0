using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Motoca.Engine;

/// <summary>
/// The behaviours that get one per-frame handler, in the order they went live. Removal leaves a hole
/// that is closed after the loop, so the list can change while it is being run.
/// </summary>
internal sealed class HandlerList
{
    // How far ahead of the call the loop asks for a behaviour's memory. A city's behaviours lie scattered
    // across the heap among their objects and transforms; fetched one at a time they wait on memory at
    // 100,000, fetched this far ahead they arrive while earlier ones run.
    private const int Ahead = 32;

    private readonly Handler kind;
    private Behaviour?[] items = new Behaviour?[16];
    private int count;
    private int holes;

    public HandlerList(Handler kind) => this.kind = kind;

    public int Count => count;

    public Behaviour? this[int i] => items[i];

    public void Add(Behaviour b)
    {
        if (b.slots[(int)kind] >= 0) return;
        if (count == items.Length) Array.Resize(ref items, count * 2);
        b.slots[(int)kind] = count;
        items[count++] = b;
    }

    public void Remove(Behaviour b)
    {
        var slot = b.slots[(int)kind];
        if (slot < 0) return;
        items[slot] = null;
        b.slots[(int)kind] = -1;
        holes++;
    }

    /// <summary>
    /// Calls the handler of every started live behaviour that was in the list when the loop began, in order,
    /// then closes the holes. Behaviours added meanwhile wait for the next run; removed ones are skipped.
    /// </summary>
    public void Run<TCall>() where TCall : struct, IHandlerCall
    {
        var n = count;
        var i = 0;
        Behaviour? current = null;
        // The try stays outside the loop, so a call costs no handler set-up; a throw resumes after the thrower.
        while (i < n)
        {
            try
            {
                for (; i < n; i++)
                {
                    // Read the field each time: an Add during a handler may have moved the list.
                    var list = items;
                    if (i + Ahead < n) Prefetch(list[i + Ahead]);
                    var b = list[i];
                    if (b is null || !b.started || !b.live) continue;
                    current = b;
                    TCall.Call(b);
                }
            }
            catch (Exception e)
            {
                Lifecycle.Report(current!, kind.ToString(), e);
                i++;
            }
        }
        Compact();
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static unsafe void Prefetch(Behaviour? b)
    {
        if (!Sse.IsSupported || b is null) return;
        // Only a hint: a stale address after a collection moved the object costs a wasted fetch, no fault.
        var at = (byte*)Unsafe.As<Behaviour, nint>(ref b);
        Sse.Prefetch0(at);
        Sse.Prefetch0(at + 64);
    }

    /// <summary>Closes the holes left by removals, keeping the order.</summary>
    public void Compact()
    {
        if (holes == 0) return;
        var w = 0;
        for (var r = 0; r < count; r++)
        {
            var b = items[r];
            if (b is null) continue;
            items[w] = b;
            b.slots[(int)kind] = w;
            w++;
        }
        Array.Clear(items, w, count - w);
        count = w;
        holes = 0;
    }
}
