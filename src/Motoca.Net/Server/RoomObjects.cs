using Motoca.Net.Protocol;

namespace Motoca.Net.Server;

/// <summary>
/// The room's network objects by view id, and its event cache: spawns and buffered calls in the
/// order they happened, which is the order a late joiner receives them. The cache has a byte budget
/// per player, per room and in all: a buffered call over it pushes out its sender's own oldest
/// buffered calls, and when the sender has none left it is relayed but not kept; a spawn over it
/// is refused. So a player can only ever crowd out their own calls, never another player's.
/// </summary>
internal sealed class RoomObjects
{
    private readonly Dictionary<int, NetObject> byView = new();
    private readonly Dictionary<int, int> liveViewsByOwner = new();
    private readonly Dictionary<int, long> bytesByOwner = new();
    private readonly Dictionary<int, LinkedList<CachedEvent>> callsByOwner = new();
    private readonly LinkedList<CachedEvent> cache = new();
    private readonly List<ReplayCursor> replays = new();
    private readonly CacheBudget budget;
    private long kept;

    public RoomObjects(CacheBudget budget) => this.budget = budget;

    public IEnumerable<CachedEvent> Cache => cache;
    public long CachedBytes { get; private set; }

    public NetObject? Find(int viewId) => byView.GetValueOrDefault(viewId);

    /// <summary>Null when the ids are fine for this owner, else why not.</summary>
    public string? CheckNewViews(int owner, int[] viewIds)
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

    /// <summary>Adds the object and caches its spawn; null when the owner's cache budget cannot take it.</summary>
    public NetObject? Add(int owner, int[] viewIds, ReadOnlySpan<byte> spawnMessage)
    {
        if (!MakeRoom(owner, spawnMessage.Length)) return null;
        var obj = new NetObject(owner, viewIds);
        foreach (var id in viewIds) byView[id] = obj;
        liveViewsByOwner[owner] = liveViewsByOwner.GetValueOrDefault(owner) + viewIds.Length;
        obj.Spawn = Keep(new CachedEvent(obj, obj.RootViewId, spawnMessage));
        return obj;
    }

    /// <summary>Keeps a buffered call for late joiners; false when it is relayed only (over budget with nothing of its sender's left to let go).</summary>
    public bool Buffer(NetObject obj, int viewId, ReadOnlySpan<byte> callMessage)
    {
        if (!obj.BufferedCalls.TryGetValue(viewId, out var viewCalls))
            obj.BufferedCalls[viewId] = viewCalls = new LinkedList<CachedEvent>();
        if (viewCalls.Count >= Limits.MaxBufferedCallsPerView && viewCalls.First is { } oldest) Drop(oldest.Value);
        if (!MakeRoom(obj.Owner, callMessage.Length)) return false;
        var ev = Keep(new CachedEvent(obj, viewId, callMessage));
        ev.InViewCalls = viewCalls.AddLast(ev);
        if (!callsByOwner.TryGetValue(obj.Owner, out var ownerCalls)) callsByOwner[obj.Owner] = ownerCalls = new LinkedList<CachedEvent>();
        ev.InOwnerCalls = ownerCalls.AddLast(ev);
        return true;
    }

    public void Remove(NetObject obj)
    {
        foreach (var id in obj.ViewIds) byView.Remove(id);
        liveViewsByOwner[obj.Owner] -= obj.ViewIds.Length;
        foreach (var calls in obj.BufferedCalls.Values)
            while (calls.First != null) Drop(calls.First.Value);
        obj.BufferedCalls.Clear();
        Drop(obj.Spawn);
    }

    /// <summary>Removes every object the actor owns; returns them so the caller can tell the clients.</summary>
    public List<NetObject> RemoveOwnedBy(int owner)
    {
        var owned = byView.Values.Where(o => o.Owner == owner).Distinct().ToList();
        foreach (var obj in owned) Remove(obj);
        liveViewsByOwner.Remove(owner);
        bytesByOwner.Remove(owner);
        callsByOwner.Remove(owner);
        return owned;
    }

    /// <summary>Starts a late joiner on the cache from its first entry.</summary>
    public ReplayCursor? StartReplay(RoomSlot slot)
    {
        StopReplay(slot);
        if (cache.First == null) return null;
        var cursor = new ReplayCursor(slot, cache.First, kept);
        replays.Add(cursor);
        slot.Replay = cursor;
        return cursor;
    }

    public void StopReplay(RoomSlot slot)
    {
        if (slot.Replay == null) return;
        replays.Remove(slot.Replay);
        slot.Replay = null;
    }

    // Pushes out the owner's oldest buffered calls until the new bytes fit every budget; false if they still do not.
    private bool MakeRoom(int owner, int size)
    {
        while (OverBudget(owner, size))
        {
            if (!callsByOwner.TryGetValue(owner, out var calls) || calls.First == null) return false;
            Drop(calls.First.Value);
        }
        return true;
    }

    private bool OverBudget(int owner, int size) =>
        bytesByOwner.GetValueOrDefault(owner) + size > budget.PerPlayer ||
        CachedBytes + size > budget.PerRoom ||
        budget.Used + size > budget.InAll;

    private CachedEvent Keep(CachedEvent ev)
    {
        ev.InCache = cache.AddLast(ev);
        ev.Sequence = ++kept;
        Count(ev, +1);
        return ev;
    }

    private void Drop(CachedEvent? ev)
    {
        if (ev?.InCache == null) return;
        foreach (var cursor in replays)
            if (cursor.Next == ev.InCache) cursor.Next = ev.InCache.Next;
        cache.Remove(ev.InCache);
        ev.InCache = null;
        ev.InViewCalls?.List?.Remove(ev.InViewCalls);
        ev.InOwnerCalls?.List?.Remove(ev.InOwnerCalls);
        Count(ev, -1);
        ev.Release();
    }

    private void Count(CachedEvent ev, int sign)
    {
        long size = sign * ev.Length;
        CachedBytes += size;
        budget.Used += size;
        var mine = bytesByOwner.GetValueOrDefault(ev.Owner) + size;
        if (mine <= 0) bytesByOwner.Remove(ev.Owner);
        else bytesByOwner[ev.Owner] = mine;
    }
}
