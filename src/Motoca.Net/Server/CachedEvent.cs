namespace Motoca.Net.Server;

/// <summary>
/// A spawn or a buffered call, kept as the bytes sent to clients, to replay to late joiners. It
/// sits in the room's cache and, for a call, in its sender's and its view's lists, so any of them
/// can let it go without a search.
/// </summary>
internal sealed class CachedEvent
{
    public CachedEvent(NetObject target, int viewId, byte[] message)
    {
        Target = target;
        ViewId = viewId;
        Message = message;
    }

    public NetObject Target { get; }
    public int Owner => Target.Owner;
    public int ViewId { get; }
    public byte[] Message { get; }

    public LinkedListNode<CachedEvent>? InCache { get; set; }
    public LinkedListNode<CachedEvent>? InOwnerCalls { get; set; }
    public LinkedListNode<CachedEvent>? InViewCalls { get; set; }
}
