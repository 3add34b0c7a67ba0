using Motoca.Net.Protocol;

namespace Motoca.Net.Server;

/// <summary>
/// The room's network objects by view id, and its event cache: spawns and buffered calls in the
/// order they happened, which is the order a late joiner receives them.
/// </summary>
internal sealed class RoomObjects
{
    private readonly Dictionary<int, NetObject> byView = new();
    private readonly Dictionary<int, int> liveViewsByOwner = new();
    private readonly LinkedList<CachedEvent> cache = new();

    public IEnumerable<CachedEvent> Cache => cache;

    public NetObject Find(int viewId) => byView.GetValueOrDefault(viewId);

    /// <summary>Null when the ids are fine for this owner, else why not.</summary>
    public string CheckNewViews(int owner, int[] viewIds)
    {
        if (liveViewsByOwner.GetValueOrDefault(owner) + viewIds.Length > Limits.MaxLiveViewsPerPlayer)
            return $"more than {Limits.MaxLiveViewsPerPlayer} live views";
        for (var i = 0; i < viewIds.Length; i++)
        {
            var id = viewIds[i];
            if (id / Limits.ViewsPerActor != owner || id % Limits.ViewsPerActor == 0)
                return $"view id {id} is outside the range of actor {owner}";
            if (byView.ContainsKey(id) || Array.IndexOf(viewIds, id) != i)
                return $"view id {id} is already in use";
        }
        return null;
    }

    public NetObject Add(int owner, int[] viewIds, byte[] spawnMessage)
    {
        var obj = new NetObject(owner, viewIds);
        foreach (var id in viewIds) byView[id] = obj;
        liveViewsByOwner[owner] = liveViewsByOwner.GetValueOrDefault(owner) + viewIds.Length;
        obj.SpawnEntry = cache.AddLast(new CachedEvent(obj, spawnMessage));
        return obj;
    }

    public void Buffer(NetObject obj, int viewId, byte[] callMessage)
    {
        if (!obj.BufferedCalls.TryGetValue(viewId, out var queue))
            obj.BufferedCalls[viewId] = queue = new Queue<LinkedListNode<CachedEvent>>();
        queue.Enqueue(cache.AddLast(new CachedEvent(obj, callMessage)));
        if (queue.Count > Limits.MaxBufferedCallsPerView) cache.Remove(queue.Dequeue());
    }

    public void Remove(NetObject obj)
    {
        foreach (var id in obj.ViewIds) byView.Remove(id);
        liveViewsByOwner[obj.Owner] -= obj.ViewIds.Length;
        cache.Remove(obj.SpawnEntry);
        foreach (var queue in obj.BufferedCalls.Values)
            foreach (var node in queue) cache.Remove(node);
        obj.BufferedCalls.Clear();
    }

    /// <summary>Removes every object the actor owns; returns them so the caller can tell the clients.</summary>
    public List<NetObject> RemoveOwnedBy(int owner)
    {
        var owned = byView.Values.Where(o => o.Owner == owner).Distinct().ToList();
        foreach (var obj in owned) Remove(obj);
        liveViewsByOwner.Remove(owner);
        return owned;
    }
}
