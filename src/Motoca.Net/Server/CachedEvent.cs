using System.Buffers;

namespace Motoca.Net.Server;

/// <summary>
/// A spawn or a buffered call, kept as the bytes sent to clients, to replay to late joiners. It
/// sits in the room's cache and, for a call, in its sender's and its view's lists, so any of them
/// can let it go without a search. The bytes are rented from the shared pool and given back when the
/// entry goes: under a stream of buffered calls each new one pushes out an older one, and a fresh array
/// for each turned into collector pauses that every player felt.
/// </summary>
internal sealed class CachedEvent
{
    private byte[]? bytes;

    public CachedEvent(NetObject target, int viewId, ReadOnlySpan<byte> message)
    {
        Target = target;
        ViewId = viewId;
        Length = message.Length;
        bytes = ArrayPool<byte>.Shared.Rent(Length);
        message.CopyTo(bytes);
    }

    public NetObject Target { get; }
    public int Owner => Target.Owner;
    public int ViewId { get; }
    public int Length { get; }

    /// <summary>When the entry was kept, counted in entries kept by its room.</summary>
    public long Sequence { get; set; }

    /// <summary>The message; throws once the entry has been let go (its bytes belong to someone else by then).</summary>
    public ReadOnlySpan<byte> Message => bytes is { } b ? b.AsSpan(0, Length) : throw new InvalidOperationException("cached event already let go");

    public LinkedListNode<CachedEvent>? InCache { get; set; }
    public LinkedListNode<CachedEvent>? InOwnerCalls { get; set; }
    public LinkedListNode<CachedEvent>? InViewCalls { get; set; }

    /// <summary>Gives the bytes back to the pool; called once the entry is out of every list.</summary>
    public void Release()
    {
        if (bytes == null) return;
        ArrayPool<byte>.Shared.Return(bytes);
        bytes = null;
    }
}
