namespace Motoca.Engine;

/// <summary>
/// The behaviours that get one per-frame handler, in the order they went live. Removal leaves a hole
/// that is closed after the loop, so the list can change while it is being run.
/// </summary>
internal sealed class HandlerList
{
    private readonly Handler kind;
    private readonly List<Behaviour?> items = new();
    private int holes;

    public HandlerList(Handler kind) => this.kind = kind;

    public int Count => items.Count;

    public Behaviour? this[int i] => items[i];

    public void Add(Behaviour b)
    {
        if (b.slots[(int)kind] >= 0) return;
        b.slots[(int)kind] = items.Count;
        items.Add(b);
    }

    public void Remove(Behaviour b)
    {
        var slot = b.slots[(int)kind];
        if (slot < 0) return;
        items[slot] = null;
        b.slots[(int)kind] = -1;
        holes++;
    }

    /// <summary>Closes the holes left by removals, keeping the order.</summary>
    public void Compact()
    {
        if (holes == 0) return;
        var w = 0;
        for (var r = 0; r < items.Count; r++)
        {
            var b = items[r];
            if (b is null) continue;
            items[w] = b;
            b.slots[(int)kind] = w;
            w++;
        }
        items.RemoveRange(w, items.Count - w);
        holes = 0;
    }
}
