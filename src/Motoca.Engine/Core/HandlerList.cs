using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics.X86;

namespace Motoca.Engine;

/// <summary>
/// The behaviours that get one per-frame handler, in the order they went live. Each entry keeps beside the
/// behaviour whether it may run (started, still in the list), so the loop reads only the list until it calls.
/// Removal marks the entry and the holes close after the loop, so the list can change while it is being run.
/// </summary>
internal sealed class HandlerList
{
    // How far ahead of the call the loop asks for a behaviour's memory. A city's behaviours lie scattered
    // across the heap among their objects and transforms; fetched one at a time they wait on memory at
    // 100,000, fetched this far ahead they arrive while earlier ones run.
    private const int Ahead = 32;

    private enum State : byte { Removed, Waiting, Ready }

    private struct Entry
    {
        public Behaviour Behaviour;
        public State State;
    }

    private readonly Handler kind;
    private Entry[] entries = new Entry[16];
    private int count;
    private int holes;
    // The entry being called, for the report when it throws.
    private int calling;
    // Loops running over this list (a handler might step the runtime itself).
    private int running;

    public HandlerList(Handler kind) => this.kind = kind;

    public int Count => count;

    public void Add(Behaviour b)
    {
        if (b.slots[(int)kind] >= 0) return;
        // A list that is not run (the immediate-mode pass switched off) would otherwise only grow.
        if (running == 0 && holes > count / 2) Compact();
        if (count == entries.Length) Array.Resize(ref entries, count * 2);
        b.slots[(int)kind] = count;
        entries[count++] = new Entry { Behaviour = b, State = b.started ? State.Ready : State.Waiting };
    }

    public void Remove(Behaviour b)
    {
        var slot = b.slots[(int)kind];
        if (slot < 0) return;
        // The behaviour stays in the entry until the holes close, so a handler that turns itself off and
        // then throws is still named in the report.
        entries[slot].State = State.Removed;
        b.slots[(int)kind] = -1;
        holes++;
    }

    /// <summary>Marks a behaviour in the list as started, so its handler runs from now on.</summary>
    public void Started(Behaviour b)
    {
        var slot = b.slots[(int)kind];
        if (slot >= 0) entries[slot].State = State.Ready;
    }

    /// <summary>
    /// Calls the handler of every started behaviour that was in the list when the loop began, in order, then
    /// closes the holes. Behaviours added meanwhile wait for the next run; removed ones are skipped.
    /// </summary>
    public void Run<TCall>() where TCall : struct, IHandlerCall
    {
        var n = count;
        var from = 0;
        var outerCalling = calling;
        running++;
        try
        {
            // The handler for a throw sits outside the loop, so the loop keeps its counters in registers.
            while (from < n)
            {
                try
                {
                    RunFrom<TCall>(from, n);
                    from = n;
                }
                catch (Exception e)
                {
                    Lifecycle.Report(entries[calling].Behaviour, kind.ToString(), e);
                    from = calling + 1;
                }
            }
        }
        finally
        {
            running--;
            calling = outerCalling;
        }
        // Entries move only when no loop is walking them.
        if (running == 0) Compact();
    }

    private void RunFrom<TCall>(int from, int n) where TCall : struct, IHandlerCall
    {
        for (var i = from; i < n; i++)
        {
            // Read the field each time: an Add during a handler may have moved the list.
            var list = entries;
            if (i + Ahead < n) Prefetch(list, i + Ahead);
            ref var entry = ref list[i];
            if (entry.State != State.Ready) continue;
            calling = i;
            TCall.Call(entry.Behaviour);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static unsafe void Prefetch(Entry[] list, int at)
    {
        if (!Sse.IsSupported) return;
        // Only a hint: a stale address after a collection moved the object costs a wasted fetch, no fault.
        // The caller keeps at below the count, which is within the array.
        var b = (byte*)Unsafe.As<Behaviour, nint>(ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(list), at).Behaviour);
        Sse.Prefetch0(b);
        Sse.Prefetch0(b + 64);
    }

    /// <summary>Closes the holes left by removals, keeping the order.</summary>
    public void Compact()
    {
        if (holes == 0) return;
        var w = 0;
        for (var r = 0; r < count; r++)
        {
            var entry = entries[r];
            if (entry.State == State.Removed) continue;
            entries[w] = entry;
            entry.Behaviour.slots[(int)kind] = w;
            w++;
        }
        Array.Clear(entries, w, count - w);
        count = w;
        holes = 0;
    }
}
