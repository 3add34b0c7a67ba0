/*
 * Join sends the room list at once if the session's budget allows; otherwise the session waits in
 * owed and Flush tries again. Room changes only mark state, and Flush turns it into messages:
 * local rooms first, then remote ones, then owed lists, with the player count on a timer of its
 * own. A room's Listed flag ties the two paths together, since Flush sets it and full lists
 * include only local rooms that have it. Nothing here locks, so calls must not overlap.
 */
using Motoca.Net.Protocol;
using Motoca.Net.Protocol.Messages;

namespace Motoca.Net.Server;

/// <summary>
/// The lobby: who is in it (per app version), which rooms changed since the last flush, and the
/// players-in-rooms count for peers outside rooms. Changes are gathered and sent at most every
/// <see cref="RoomServerOptions.LobbyFlushIntervalMs"/>. The whole list costs a peer from its own
/// list budget: a peer that keeps asking gets its next list when the budget has refilled, so
/// what it can make the server send stays bounded however often it asks.
/// </summary>
internal sealed class LobbyBroadcaster : ISharedDirectoryEvents
{
    private readonly ServerOutbox outbox;
    private readonly IRoomDirectory rooms;
    private readonly RoomServerOptions options;
    /// <summary>
    /// Lobby members whose full list did not fit their budget; they still get the incremental
    /// changes meanwhile.
    /// </summary>
    private readonly HashSet<ClientSession> owed = new();
    private readonly List<ClientSession> paid = new();
    private long lastFlushMs;
    private readonly Dictionary<string, HashSet<ClientSession>> members = new(StringComparer.Ordinal);
    /// <summary>
    /// A set, so a room that changes several times between flushes yields one entry, built from its
    /// state at the flush.
    /// </summary>
    private readonly HashSet<HostedRoom> dirty = new();
    /// <summary>
    /// Scratch list shared by FlushRooms and TrySendList; each clears it before filling, so neither
    /// may run inside the other.
    /// </summary>
    private readonly List<RoomListEntry> pending = new();
    private readonly RemoteRoomList remote = new();
    private bool countDirty;
    private long lastCountMs;

    public LobbyBroadcaster(ServerOutbox outbox, IRoomDirectory rooms, RoomServerOptions options)
    {
        this.outbox = outbox;
        this.rooms = rooms;
        this.options = options;
    }

    /// <summary>Joins the lobby and sends the list; a peer already in the lobby only hears that it is.</summary>
    public void Join(ClientSession session, long nowMs)
    {
        outbox.Send(session, new LobbyJoinedMessage());
        if (session.InLobby) return;
        session.InLobby = true;
        MembersOf(session.AppVersion).Add(session);
        if (!TrySendList(session, nowMs)) owed.Add(session);
    }

    public void Leave(ClientSession session, bool tell)
    {
        if (!session.InLobby) return;
        session.InLobby = false;
        // Without this a later flush would still send the list to a session that has left.
        owed.Remove(session);
        var set = MembersOf(session.AppVersion);
        set.Remove(session);
        // Drops the empty set, including one MembersOf has just created, so versions nobody uses
        // don't pile up.
        if (set.Count == 0) members.Remove(session.AppVersion);
        if (tell) outbox.Send(session, new LobbyLeftMessage());
    }

    public void RoomChanged(HostedRoom room) => dirty.Add(room);

    public void CountChanged() => countDirty = true;

    public void RemoteRoomChanged(string appVersion, RoomListEntry entry) => remote.Change(appVersion, entry);

    public void PlayersInRoomsChanged() => CountChanged();

    public void Flush(long nowMs, int playersInRooms, IEnumerable<ClientSession> everyone)
    {
        if (nowMs - lastFlushMs >= options.LobbyFlushIntervalMs)
        {
            lastFlushMs = nowMs;
            if (dirty.Count > 0) FlushRooms();
            // Runs before the owed lists are paid, so an older queued change is not sent after a
            // newer full list.
            remote.Flush(SendToMembers);
            if (owed.Count > 0) PayOwedLists(nowMs);
        }
        // A change inside the interval keeps countDirty set, so the count goes out on a later call
        // rather than being lost.
        if (countDirty && nowMs - lastCountMs >= options.PlayersOnlineIntervalMs)
        {
            countDirty = false;
            lastCountMs = nowMs;
            var message = new PlayersOnlineMessage { PlayersInRooms = playersInRooms };
            foreach (var s in everyone)
                if (s.Slot == null) outbox.Send(s, message);
        }
    }

    private void FlushRooms()
    {
        foreach (var group in dirty.GroupBy(r => r.AppVersion))
        {
            pending.Clear();
            foreach (var room in group)
            {
                var shouldList = room.Visible && !room.Removed;
                // A hidden or removed room yields an entry only if it was listed: visible then
                // hidden sends a removal, while created and removed between two flushes sends
                // nothing.
                if (shouldList || room.Listed) pending.Add(EntryFor(room, !shouldList));
                // Updated even when the version has no members, because later joiners' lists rely
                // on it.
                room.Listed = shouldList;
            }
            if (members.TryGetValue(group.Key, out var set) && set.Count > 0) SendChunked(pending, set);
        }
        dirty.Clear();
    }

    private void PayOwedLists(long nowMs)
    {
        // Paid sessions are gathered first so that owed is not modified while it is being
        // enumerated.
        paid.Clear();
        foreach (var s in owed)
            if (TrySendList(s, nowMs)) paid.Add(s);
        foreach (var s in paid) owed.Remove(s);
    }

    private bool TrySendList(ClientSession session, long nowMs)
    {
        pending.Clear();
        var bytes = 0;
        foreach (var room in rooms.Of(session.AppVersion))
        {
            // A room not yet flushed is skipped; the joiner, already a member, hears of it at the
            // next flush.
            if (!room.Listed) continue;
            pending.Add(EntryFor(room, false));
            bytes += RoomListEntry.MaxFixedBytes + System.Text.Encoding.UTF8.GetByteCount(room.Name);
        }
        foreach (var entry in remote.Of(session.AppVersion))
        {
            pending.Add(entry);
            bytes += RoomListEntry.MaxFixedBytes + System.Text.Encoding.UTF8.GetByteCount(entry.Name);
        }
        // The whole list is charged before anything is sent, so a refusal never leaves a peer with
        // part of it.
        if (!session.ListBudget.TryTake(bytes, nowMs)) return false;
        SendChunked(pending, new[] { session });
        return true;
    }

    private void SendToMembers(string appVersion, List<RoomListEntry> entries)
    {
        if (members.TryGetValue(appVersion, out var set) && set.Count > 0) SendChunked(entries, set);
    }

    private void SendChunked(List<RoomListEntry> entries, IEnumerable<ClientSession> to)
    {
        for (var start = 0; start < entries.Count; start += Limits.RoomsPerListMessage)
        {
            var count = Math.Min(Limits.RoomsPerListMessage, entries.Count - start);
            // GetRange copies the entries, so reusing pending later cannot alter this message.
            // With a limit of 100, 250 entries would go out as 100, 100 and 50; an empty list
            // sends no message.
            var message = new RoomListMessage { Rooms = entries.GetRange(start, count) };
            foreach (var s in to) outbox.Send(s, message);
        }
    }

    /// <summary>
    /// PlayerCount includes slots kept for dropped players, and is capped because a bare cast to
    /// byte could wrap 256 to 0.
    /// </summary>
    private static RoomListEntry EntryFor(HostedRoom room, bool removed) => new()
    {
        Name = room.Name,
        PlayerCount = (byte)Math.Min(room.SlotCount, 255),
        MaxPlayers = room.MaxPlayers,
        Open = room.Open,
        Visible = room.Visible,
        Removed = removed,
    };

    private HashSet<ClientSession> MembersOf(string appVersion)
    {
        if (!members.TryGetValue(appVersion, out var set)) members[appVersion] = set = new HashSet<ClientSession>();
        return set;
    }
}
