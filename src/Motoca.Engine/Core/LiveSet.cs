namespace Motoca.Engine;

/// <summary>
/// The enabled components of one kind, with constant-time add and remove (removal moves the last item
/// into the gap, so the order is not kept).
/// </summary>
internal sealed class LiveSet<T> where T : class
{
    private readonly List<T> items = new();
    private readonly Dictionary<T, int> index = new(ReferenceEqualityComparer.Instance);

    public int Count => items.Count;

    public IReadOnlyList<T> Items => items;

    /// <summary>The items themselves, for a loop that fetches ahead (<see cref="MemoryAhead"/>); do not change it.</summary>
    public List<T> ItemList => items;

    public void Add(T item)
    {
        if (index.ContainsKey(item)) return;
        index[item] = items.Count;
        items.Add(item);
    }

    public void Remove(T item)
    {
        if (!index.Remove(item, out var at)) return;
        var last = items.Count - 1;
        if (at != last)
        {
            items[at] = items[last];
            index[items[at]] = at;
        }
        items.RemoveAt(last);
    }

    public bool Contains(T item) => index.ContainsKey(item);

    public void Clear()
    {
        items.Clear();
        index.Clear();
    }
}
