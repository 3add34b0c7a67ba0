namespace Motoca.Engine;

/// <summary>
/// Objects by tag and components by type (every base type and interface they have), each list in creation
/// order, so a scene-wide search walks only what it can match. Kept up to date as objects are created,
/// retagged, get or lose components and are destroyed; whether a match is active is checked when asked,
/// since activity follows the parents. Destroyed entries are skipped and dropped at the end of the frame.
/// </summary>
internal sealed class ObjectIndex
{
    private readonly Dictionary<string, List<GameObject>> byTag = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, List<Component>> byType = new();
    private readonly Dictionary<Type, Type[]> keysOf = new();
    private long nextObject, nextComponent;

    private static readonly Comparison<GameObject> ObjectOrder = (a, b) => a.serial.CompareTo(b.serial);
    private static readonly Comparison<Component> ComponentOrder = (a, b) =>
        a.gameObject.serial != b.gameObject.serial ? a.gameObject.serial.CompareTo(b.gameObject.serial) : a.serial.CompareTo(b.serial);

    /// <summary>Whether searches for the type can use the index (components and interfaces).</summary>
    public static bool Covers(Type type) => type.IsInterface || typeof(Component).IsAssignableFrom(type);

    /// <summary>Objects with the tag in creation order, destroyed ones included until the next compaction.</summary>
    public List<GameObject>? Tagged(string tag) => byTag.GetValueOrDefault(tag);

    /// <summary>Components of the type in creation order, destroyed ones included until the next compaction.</summary>
    public List<Component>? OfType(Type type) => byType.GetValueOrDefault(type);

    public void ObjectCreated(GameObject go)
    {
        go.serial = nextObject++;
        Retagged(go, null, go.tag);
    }

    public void Retagged(GameObject go, string? before, string after)
    {
        if (before is not null && byTag.TryGetValue(before, out var old)) RemoveObject(old, go);
        if (after is null || after == GameObject.Untagged) return;
        if (!byTag.TryGetValue(after, out var list)) byTag[after] = list = new List<GameObject>();
        InsertInOrder(list, go, ObjectOrder);
    }

    public void ComponentAdded(Component c)
    {
        c.serial = nextComponent++;
        foreach (var key in KeysOf(c.GetType()))
        {
            if (!byType.TryGetValue(key, out var list)) byType[key] = list = new List<Component>();
            InsertInOrder(list, c, ComponentOrder);
        }
    }

    /// <summary>Drops destroyed objects and components from every list.</summary>
    public void Compact()
    {
        foreach (var list in byTag.Values) list.RemoveAll(static go => go.isDestroyed);
        foreach (var list in byType.Values) list.RemoveAll(static c => c.isDestroyed);
    }

    private Type[] KeysOf(Type type)
    {
        if (keysOf.TryGetValue(type, out var keys)) return keys;
        var all = new List<Type>();
        for (var t = type; t is not null && typeof(Component).IsAssignableFrom(t); t = t.BaseType) all.Add(t);
        all.AddRange(type.GetInterfaces());
        return keysOf[type] = all.ToArray();
    }

    private static void RemoveObject(List<GameObject> list, GameObject go)
    {
        int lo = 0, hi = list.Count - 1;
        while (lo <= hi)
        {
            var mid = (lo + hi) >>> 1;
            var cmp = list[mid].serial.CompareTo(go.serial);
            if (cmp == 0) { list.RemoveAt(mid); return; }
            if (cmp < 0) lo = mid + 1;
            else hi = mid - 1;
        }
    }

    // Almost every insertion is an append: objects and components are mostly made in order.
    private static void InsertInOrder<T>(List<T> list, T item, Comparison<T> order)
    {
        var at = list.Count;
        while (at > 0 && order(list[at - 1], item) > 0) at--;
        list.Insert(at, item);
    }
}
