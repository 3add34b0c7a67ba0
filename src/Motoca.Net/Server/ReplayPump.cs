using LiteNetLib;

namespace Motoca.Net.Server;

/// <summary>
/// Sends the room's cache to late joiners a little at a time: each pass tops up what a joiner
/// has unacknowledged to a small window, so a big cache reaches it as fast as it acknowledges, never as one
/// lump that fills memory and delays everyone else's traffic.
/// </summary>
internal sealed class ReplayPump
{
    /// <summary>Reliable messages a joiner may have unacknowledged before the pump waits (the library's own window is 64 packets).</summary>
    public const int WindowPackets = 64;

    /// <summary>Bytes sent to one joiner in one pass at most.</summary>
    public const int BytesPerPass = 64 * 1024;

    private readonly ServerOutbox outbox;
    private readonly List<ReplayCursor> cursors = new();

    public ReplayPump(ServerOutbox outbox) => this.outbox = outbox;

    public int Joiners => cursors.Count;

    public void Add(ReplayCursor? cursor)
    {
        if (cursor != null) cursors.Add(cursor);
    }

    public void Pump()
    {
        for (var i = cursors.Count - 1; i >= 0; i--)
        {
            var cursor = cursors[i];
            if (cursor.Slot.Replay != cursor || !Send(cursor))
            {
                if (cursor.Slot.Replay == cursor) cursor.Slot.Room.Objects.StopReplay(cursor.Slot);
                cursors.RemoveAt(i);
            }
        }
    }

    // Sends what the window allows; false once the joiner has had everything (or is gone).
    private bool Send(ReplayCursor cursor)
    {
        var session = cursor.Slot.Session;
        if (session == null || session.Closed) return false;
        var sent = 0;
        while (cursor.Next != null && sent < BytesPerPass &&
               session.Unacked < WindowPackets)
        {
            var entry = cursor.Next.Value;
            cursor.Next = cursor.Next.Next;
            if (cursor.IsJoinersOwnSinceStart(entry)) continue;
            outbox.SendBytes(session, entry.Message, DeliveryMethod.ReliableOrdered);
            sent += entry.Length;
        }
        return cursor.Next != null;
    }
}
