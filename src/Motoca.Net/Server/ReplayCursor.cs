namespace Motoca.Net.Server;

/// <summary>How far a late joiner has got through the room's cache; the cache moves it on when the entry it waits at goes.</summary>
internal sealed class ReplayCursor
{
    public ReplayCursor(RoomSlot slot, LinkedListNode<CachedEvent>? next, long startedAfter)
    {
        Slot = slot;
        Next = next;
        StartedAfter = startedAfter;
    }

    public RoomSlot Slot { get; }

    /// <summary>The sequence of the last entry kept before the replay began.</summary>
    public long StartedAfter { get; }

    /// <summary>
    /// True for what the joiner itself sent once its replay had begun: the joiner made those itself, and the live relay
    /// never sends a sender its own. What it kept before (a player taking back its slot) is replayed as usual.
    /// </summary>
    public bool IsJoinersOwnSinceStart(CachedEvent entry) => entry.Owner == Slot.Actor && entry.Sequence > StartedAfter;

    /// <summary>The next entry to send; null once the joiner has had everything.</summary>
    public LinkedListNode<CachedEvent>? Next { get; set; }
}
