using Motoca.Net.Protocol;

namespace Motoca.Net.Client;

/// <summary>Which views exist in the room, who owns each, and which ids the local player may hand out next.</summary>
internal sealed class ClientViews
{
    private readonly Dictionary<int, int> ownerOf = new();
    private readonly Dictionary<int, int[]> objects = new();
    private int nextLocal = 1;

    public bool Knows(int viewId) => ownerOf.ContainsKey(viewId);

    public int OwnerOf(int viewId) => ownerOf.GetValueOrDefault(viewId);

    public IReadOnlyCollection<int> Roots => objects.Keys;

    /// <summary>How many views of the actor exist now (a spawn is rare, so counting is fine).</summary>
    public int LiveViewsOf(int actor) => ownerOf.Values.Count(owner => owner == actor);

    public void Clear()
    {
        ownerOf.Clear();
        objects.Clear();
        nextLocal = 1;
    }

    public void Add(int owner, int[] viewIds)
    {
        foreach (var id in viewIds) ownerOf[id] = owner;
        objects[viewIds[0]] = viewIds;
    }

    public bool RemoveObject(int rootViewId)
    {
        if (!objects.Remove(rootViewId, out var ids)) return false;
        foreach (var id in ids) ownerOf.Remove(id);
        return true;
    }

    public List<int> RemoveOwnedBy(int actor)
    {
        var roots = objects.Where(o => ownerOf.GetValueOrDefault(o.Key) == actor).Select(o => o.Key).ToList();
        foreach (var root in roots) RemoveObject(root);
        return roots;
    }

    /// <summary>The next free ids in the local actor's block.</summary>
    public int[] Allocate(int actor, int count)
    {
        var ids = new int[count];
        for (var i = 0; i < count; i++) ids[i] = NextFree(actor, ids, i);
        return ids;
    }

    private int NextFree(int actor, int[] taken, int takenCount)
    {
        for (var tries = 1; tries < Limits.ViewsPerActor; tries++)
        {
            var id = actor * Limits.ViewsPerActor + nextLocal;
            nextLocal = nextLocal % (Limits.ViewsPerActor - 1) + 1;
            if (!ownerOf.ContainsKey(id) && Array.IndexOf(taken, id, 0, takenCount) < 0) return id;
        }
        throw new InvalidOperationException($"all {Limits.ViewsPerActor - 1} view ids of player #{actor} are in use");
    }
}
