namespace Motoca.Net.Server;

/// <summary>How far a late joiner has got through the room's cache; the cache moves it on when the entry it waits at goes.</summary>
internal sealed class ReplayCursor
{
    public ReplayCursor(RoomSlot slot, LinkedListNode<CachedEvent>? next)
    {
        Slot = slot;
        Next = next;
    }

    public RoomSlot Slot { get; }

    /// <summary>The next entry to send; null once the joiner has had everything.</summary>
    public LinkedListNode<CachedEvent>? Next { get; set; }
}
