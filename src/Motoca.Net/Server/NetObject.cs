namespace Motoca.Net.Server;

/// <summary>A spawned object: its owner, its views, and its entries in the room's event cache.</summary>
internal sealed class NetObject
{
    public NetObject(int owner, int[] viewIds)
    {
        Owner = owner;
        ViewIds = viewIds;
    }

    public int Owner { get; }
    public int[] ViewIds { get; }
    public int RootViewId => ViewIds[0];
    public CachedEvent? Spawn { get; set; }

    /// <summary>Buffered calls per view, oldest first, so the oldest can go when a view has too many.</summary>
    public Dictionary<int, LinkedList<CachedEvent>> BufferedCalls { get; } = new();
}
