using Motoca.Net.Protocol;
using Motoca.Net.Protocol.Messages;

namespace Motoca.Net.Server;

/// <summary>
/// The lobby: who is in it (per app version), which rooms changed since the last flush, and the
/// players-in-rooms count for peers outside rooms. Changes are gathered and sent once per server tick.
/// </summary>
internal sealed class LobbyBroadcaster
{
    private readonly ServerOutbox outbox;
    private readonly Dictionary<string, HashSet<ClientSession>> members = new(StringComparer.Ordinal);
    private readonly HashSet<HostedRoom> dirty = new();
    private readonly List<RoomListEntry> pending = new();
    private readonly int playersOnlineIntervalMs;
    private bool countDirty;
    private long lastCountMs;

    public LobbyBroadcaster(ServerOutbox outbox, int playersOnlineIntervalMs)
    {
        this.outbox = outbox;
        this.playersOnlineIntervalMs = playersOnlineIntervalMs;
    }

    public void Join(ClientSession session, IEnumerable<HostedRoom> rooms)
    {
        if (!session.InLobby)
        {
            session.InLobby = true;
            MembersOf(session.AppVersion).Add(session);
        }
        outbox.Send(session, new LobbyJoinedMessage());
        pending.Clear();
        foreach (var room in rooms)
            if (room.Listed) pending.Add(EntryFor(room, false));
        SendChunked(pending, new[] { session });
    }

    public void Leave(ClientSession session, bool tell)
    {
        if (!session.InLobby) return;
        session.InLobby = false;
        var set = MembersOf(session.AppVersion);
        set.Remove(session);
        if (set.Count == 0) members.Remove(session.AppVersion);
        if (tell) outbox.Send(session, new LobbyLeftMessage());
    }

    public void RoomChanged(HostedRoom room) => dirty.Add(room);

    public void CountChanged() => countDirty = true;

    public void Flush(long nowMs, int playersInRooms, IEnumerable<ClientSession> everyone)
    {
        if (dirty.Count > 0) FlushRooms();
        if (countDirty && nowMs - lastCountMs >= playersOnlineIntervalMs)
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
                if (shouldList || room.Listed) pending.Add(EntryFor(room, !shouldList));
                room.Listed = shouldList;
            }
            if (members.TryGetValue(group.Key, out var set) && set.Count > 0) SendChunked(pending, set);
        }
        dirty.Clear();
    }

    private void SendChunked(List<RoomListEntry> entries, IEnumerable<ClientSession> to)
    {
        for (var start = 0; start < entries.Count; start += Limits.RoomsPerListMessage)
        {
            var count = Math.Min(Limits.RoomsPerListMessage, entries.Count - start);
            var message = new RoomListMessage { Rooms = entries.GetRange(start, count) };
            foreach (var s in to) outbox.Send(s, message);
        }
    }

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
