namespace Motoca.Net.Server;

/// <summary>
/// Inactive slots ordered by the time their player's time-to-live runs out. A pass looks only at
/// the slots due, so its cost does not grow with the number of rooms or of waiting slots.
/// </summary>
internal sealed class SlotExpiry
{
    private readonly SortedSet<RoomSlot> queue = new(Comparer<RoomSlot>.Create(ByDeadline));
    private readonly List<RoomSlot> due = new();
    private long seq;

    public int Count => queue.Count;

    public void Add(RoomSlot slot)
    {
        slot.ExpirySeq = ++seq;
        queue.Add(slot);
    }

    public void Remove(RoomSlot slot)
    {
        if (slot.ExpirySeq != 0) queue.Remove(slot);
        slot.ExpirySeq = 0;
    }

    /// <summary>The slots whose deadline has come, taken off the queue, earliest first. The list is reused.</summary>
    public List<RoomSlot> TakeDue(long nowMs)
    {
        due.Clear();
        while (queue.Min is { } slot && slot.InactiveUntilMs <= nowMs)
        {
            queue.Remove(slot);
            slot.ExpirySeq = 0;
            due.Add(slot);
        }
        return due;
    }

    private static int ByDeadline(RoomSlot a, RoomSlot b)
    {
        var c = a.InactiveUntilMs.CompareTo(b.InactiveUntilMs);
        return c != 0 ? c : a.ExpirySeq.CompareTo(b.ExpirySeq);
    }
}
