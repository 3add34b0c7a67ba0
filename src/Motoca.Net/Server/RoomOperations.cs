/*
 * Carries out what sessions ask of rooms and keeps the local directory, the lobby and the shared
 * cluster directory in agreement. Requests to enter a room first pass Refused; those that need the
 * shared directory mark the session Busy and continue in a callback given to later.When, which
 * must look at session.Closed again because the client may have gone meanwhile. Successful entries
 * end in Enter, and departures end in AfterDeparture. Both settle the master, tell the room, and
 * publish the new state.
 */
using Motoca.Net.Protocol;
using Motoca.Net.Protocol.Messages;

namespace Motoca.Net.Server;

/// <summary>Creating, joining, leaving and expiring room slots, and telling everyone concerned.</summary>
internal sealed class RoomOperations
{
    private readonly IRoomDirectory rooms;
    private readonly LobbyBroadcaster lobby;
    private readonly ServerOutbox outbox;
    private readonly ServerLog log;
    /// <summary>
    /// A slot is put here when its player goes inactive, and taken out when the player returns, the
    /// slot runs out or it is removed for good.
    /// </summary>
    private readonly SlotExpiry expiry = new();
    private readonly ISharedDirectory shared;
    private readonly ServerThreadQueue later;
    private readonly int maxRoomsPerCreator;
    private readonly CacheBudget budget;
    private readonly ReplayPump replays;

    // Names being claimed cluster-wide for a create here; a second create of one waits for nothing.
    private readonly HashSet<(string, string)> reserving = new();

    public RoomOperations(IRoomDirectory rooms, LobbyBroadcaster lobby, ServerOutbox outbox, ServerLog log, ISharedDirectory shared, ServerThreadQueue later,
        int maxRoomsPerCreator, CacheBudget budget, ReplayPump replays)
    {
        this.maxRoomsPerCreator = maxRoomsPerCreator;
        this.budget = budget;
        this.replays = replays;
        this.rooms = rooms;
        this.lobby = lobby;
        this.outbox = outbox;
        this.log = log;
        this.shared = shared;
        this.later = later;
    }

    /// <summary>Inactive slots waiting for their time-to-live to run out.</summary>
    public int WaitingSlots => expiry.Count;

    /// <summary>
    /// Checks locally first, then reserves the name in the shared directory; the room joins the
    /// local directory only once the reservation is granted. Until then the key in reserving keeps
    /// the name from a second create.
    /// </summary>
    public void Create(ClientSession session, in CreateRoomMessage m)
    {
        if (Refused(session, RoomOperation.CreateRoom)) return;
        if (string.IsNullOrWhiteSpace(m.Name)) { Fail(session, RoomOperation.CreateRoom, RoomFailure.InvalidName); return; }
        var key = (session.AppVersion, m.Name);
        if (rooms.Find(session.AppVersion, m.Name) != null || reserving.Contains(key)) { Fail(session, RoomOperation.CreateRoom, RoomFailure.NameTaken); return; }
        if (rooms.CheckCreate(session.Address) is { } refusal) { RefuseRoom(session, refusal); return; }
        // A negative time-to-live asks for the longest allowed, and a larger one is cut to it.
        // Zero stays zero, and Leave then removes players for good instead of keeping their slots.
        var ttl = m.PlayerTtlMs < 0 ? Limits.MaxPlayerTtlMs : Math.Min(m.PlayerTtlMs, Limits.MaxPlayerTtlMs);
        var room = new HostedRoom(rooms.Counters, budget, session.AppVersion, m.Name, m.MaxPlayers, ttl, m.Open, m.Visible) { Creator = session.Address };
        reserving.Add(key);
        session.Busy = true;
        // PlayerCount is given as 1 for the creator, who gets a slot only in the callback.
        later.When(shared.ReserveAsync(SharedOf(room) with { PlayerCount = 1 }, maxRoomsPerCreator), (refusal, error) =>
        {
            reserving.Remove(key);
            session.Busy = false;
            var free = error == null && refusal == null;
            // The local caps are checked again because other rooms may have been added during the
            // wait: with one place left, two creates can both pass the first check, but only the
            // first to return still passes here.
            var late = free ? (session.Closed ? RoomFailure.NotReady : rooms.CheckCreate(session.Address)) : null;
            // A granted reservation that will not be used must be given back before the return for
            // a closed session, or the name would stay taken with no room behind it. When the
            // reservation was not granted, late is null and nothing is released.
            if (late != null) shared.Release(room.AppVersion, room.Name);
            if (session.Closed) return;
            if (error != null) { Fail(session, RoomOperation.CreateRoom, Unanswered(error, RoomFailure.NotReady)); return; }
            if (refusal == RoomFailure.TooManyRooms) { RefuseRoom(session, RoomFailure.TooManyRooms); return; }
            if (refusal is { } taken) { Fail(session, RoomOperation.CreateRoom, taken); return; }
            if (late is { } refusedNow) { RefuseRoom(session, refusedNow); return; }
            rooms.Add(room);
            log.Events.Happened("salas criadas", $"sala criada: '{room.Name}' por {session} (máx. {room.MaxPlayers}, ttl {ttl} ms)");
            Enter(session, room, room.Add(session), rejoined: false);
        });
    }

    public void Join(ClientSession session, string name) => Join(session, name, RoomOperation.JoinRoom, mayHop: true);

    /// <summary>
    /// Prefers the oldest joinable room on this server and asks the shared directory only when
    /// there is none. The empty name passed to Hop serves only to choose the wording of its log
    /// line.
    /// </summary>
    public void JoinRandom(ClientSession session)
    {
        if (Refused(session, RoomOperation.JoinRandomRoom)) return;
        var room = rooms.FindRandom(session.AppVersion);
        if (room != null) { Enter(session, room, room.Add(session), rejoined: false); return; }
        Hop(session, RoomOperation.JoinRandomRoom, "", () => shared.FindRandomAsync(session.AppVersion, session.UserId), RoomFailure.NoOpenRoom);
    }

    /// <summary>A client sent here by another server enters the room its pass names.</summary>
    public void Redeem(ClientSession session, string pass)
    {
        if (Refused(session, RoomOperation.JoinRoom)) return;
        session.Busy = true;
        later.When(shared.RedeemAsync(session.AppVersion, pass, session.UserId), (checkedPass, error) =>
        {
            // Must be cleared before Join below, whose own Refused check would turn away a busy
            // session.
            session.Busy = false;
            if (session.Closed) return;
            if (checkedPass == null)
            {
                log.Warning($"passe recusado de {session}");
                Fail(session, RoomOperation.JoinRoom, Unanswered(error, RoomFailure.PassRefused));
                return;
            }
            // With mayHop false, a room that vanished since the pass was issued gives NotFound, so
            // a client is not passed on from server to server.
            Join(session, checkedPass.RoomName, checkedPass.Operation, mayHop: false);
        });
    }

    private void Join(ClientSession session, string name, RoomOperation op, bool mayHop)
    {
        if (Refused(session, op)) return;
        var room = rooms.Find(session.AppVersion, name);
        if (room == null && mayHop) { Hop(session, op, name, () => shared.LocateAsync(session.AppVersion, name, session.UserId, op), RoomFailure.NotFound); return; }
        if (room == null) { Fail(session, op, RoomFailure.NotFound); return; }
        // The inactive slot is looked for before Open and IsFull are tested, so a returning player
        // gets its slot back even in a room that has since closed or filled up.
        var kept = room.FindInactive(session.UserId);
        if (kept != null)
        {
            // Taken off the expiry list first; otherwise the slot could run out with its player
            // back in it.
            expiry.Remove(kept);
            room.Activate(kept, session);
            Enter(session, room, kept, rejoined: true);
            return;
        }
        if (!room.Open) { Fail(session, op, RoomFailure.Closed); return; }
        if (room.IsFull) { Fail(session, op, RoomFailure.Full); return; }
        Enter(session, room, room.Add(session), rejoined: false);
    }

    /// <summary>Sends the client to the server that hosts its room, or fails with <paramref name="none"/> when no server does.</summary>
    private void Hop(ClientSession session, RoomOperation op, string name, Func<Task<RoomHop?>> lookup, RoomFailure none)
    {
        // Limits how many passes one connection can draw. Only a lookup that found a server adds
        // to PassesIssued; failed ones do not count.
        if (session.PassesIssued >= Limits.MaxPassesPerConnection)
        {
            log.Warning($"{session} pediu passes demais para outros servidores; recusado");
            Fail(session, op, RoomFailure.NotReady);
            return;
        }
        session.Busy = true;
        later.When(lookup(), (hop, error) =>
        {
            session.Busy = false;
            if (session.Closed) return;
            // No hop without an error means that no server has a room to offer, so the caller's
            // own failure code is sent; with an error the client gets NotReady.
            if (hop == null) { Fail(session, op, Unanswered(error, none)); return; }
            session.PassesIssued++;
            outbox.Send(session, new RoomElsewhereMessage { Operation = op, Host = hop.Host, Port = hop.Port, Pass = hop.Pass });
            log.Events.Happened("envios a outros servidores", $"{session} enviado a {hop.Host}:{hop.Port} para {(name.Length > 0 ? $"a sala '{name}'" : "uma sala aberta")}");
        });
    }

    /// <summary>The cause to report: the usual one, or "wait" when the directory could not be asked.</summary>
    private RoomFailure Unanswered(Exception? error, RoomFailure usual)
    {
        if (error == null) return usual;
        log.Warning($"diretório de salas sem resposta: {error.Message}");
        return RoomFailure.NotReady;
    }

    /// <summary>The player leaves its room: as inactive when asked and the room keeps slots, else for good.</summary>
    public void Leave(ClientSession session, bool becomeInactive, bool tell, long nowMs)
    {
        var slot = session.Slot;
        if (slot == null) return;
        session.Slot = null;
        var room = slot.Room;
        room.Objects.StopReplay(slot);
        // A room with no time-to-live ignores becomeInactive. Otherwise the deadline is now plus
        // the time-to-live: leaving at 10,000 ms with 60,000 ms to live gives 70,000 ms, on the
        // same clock that ExpireInactive is given.
        if (becomeInactive && room.PlayerTtlMs > 0)
        {
            room.Deactivate(slot, nowMs + room.PlayerTtlMs);
            expiry.Add(slot);
            outbox.SendToRoom(room, new PlayerLeftMessage { Actor = slot.Actor, Inactive = true }, null);
            log.Events.Happened("saídas de salas", $"{session} ficou inativo na sala '{room.Name}'");
        }
        else
        {
            RemoveForGood(slot);
            outbox.SendToRoom(room, new PlayerLeftMessage { Actor = slot.Actor, Inactive = false }, null);
            log.Events.Happened("saídas de salas", $"{session} saiu da sala '{room.Name}'");
        }
        if (tell) outbox.Send(session, new RoomLeftMessage());
        // Needed after going inactive too: the slot stays, but the room may need another master
        // and may be joinable again.
        AfterDeparture(room);
    }

    /// <summary>Drops inactive slots whose time-to-live has run out; looks only at those.</summary>
    public void ExpireInactive(long nowMs)
    {
        foreach (var slot in expiry.TakeDue(nowMs))
        {
            var room = slot.Room;
            RemoveForGood(slot);
            // A different message from Leave's, because the room was already told that this player
            // left when it went inactive.
            outbox.SendToRoom(room, new PlayerRemovedMessage { Actor = slot.Actor }, null);
            log.Events.Happened("vagas expiradas", $"vaga de '{slot.Nickname}' expirou na sala '{room.Name}'");
            AfterDeparture(room);
        }
    }

    /// <summary>
    /// Only the master may do this; requests from others, and ones that change nothing, are dropped
    /// without an answer.
    /// </summary>
    public void SetFlags(ClientSession session, in RoomFlagsMessage m)
    {
        var room = MasterRoom(session);
        if (room == null || (room.Open == m.Open && room.Visible == m.Visible)) return;
        room.Open = m.Open;
        room.Visible = m.Visible;
        // Must follow the new flags, since it reads them to decide whether a random join may still
        // pick this room.
        rooms.Changed(room);
        outbox.SendToRoom(room, m, session);
        Changed(room);
    }

    /// <summary>
    /// Only the master's request counts. Neither directory is told, as the level is not part of
    /// what SharedOf publishes or of what makes a room joinable.
    /// </summary>
    public void SetLevel(ClientSession session, string level)
    {
        var room = MasterRoom(session);
        if (room == null || room.Level == level) return;
        room.Level = level;
        outbox.SendToRoom(room, new RoomLevelMessage { Level = level }, session);
    }

    /// <summary>
    /// Open to any player for its own slot. The table replaces the old one whole, so a key left out
    /// of it is gone.
    /// </summary>
    public void SetProperties(ClientSession session, IReadOnlyDictionary<string, string> table)
    {
        var slot = session.Slot;
        if (slot == null) return;
        slot.Properties = table;
        outbox.SendToRoom(slot.Room, new PlayerPropertiesMessage { Actor = slot.Actor, Properties = table }, session);
    }

    /// <summary>
    /// Expects the session to hold the slot already, through room.Add or room.Activate. The master
    /// is picked before the snapshot is built so that the newcomer reads the right MasterActor from
    /// it, and the snapshot is sent before the replay is queued so that the client knows its room
    /// before cached events arrive.
    /// </summary>
    private void Enter(ClientSession session, HostedRoom room, RoomSlot slot, bool rejoined)
    {
        lobby.Leave(session, tell: false);
        var masterChanged = room.PickMaster();
        outbox.Send(session, Snapshot(room, slot));
        // Only queues the replay; the pump sends it in later passes. An empty cache gives a null
        // cursor, which Add ignores.
        replays.Add(room.Objects.StartReplay(slot));
        outbox.SendToRoom(room, new PlayerEnteredMessage { Player = EntryOf(slot) }, session);
        if (masterChanged) outbox.SendToRoom(room, new MasterChangedMessage { Actor = room.MasterActor }, session);
        log.Events.Happened("entradas em salas", $"{session} {(rejoined ? "voltou à" : "entrou na")} sala '{room.Name}' como #{slot.Actor}");
        // The entry may have filled the room, which then has to leave the joinable set.
        rooms.Changed(room);
        Changed(room);
        lobby.CountChanged();
    }

    /// <summary>
    /// Takes the actor's objects and cached events along with its slot, so later joiners are not
    /// sent them. The list RemoveOwnedBy returns is not used: the message the caller sends next
    /// tells the clients that the actor is gone.
    /// </summary>
    private void RemoveForGood(RoomSlot slot)
    {
        expiry.Remove(slot);
        slot.Room.Objects.StopReplay(slot);
        slot.Room.Objects.RemoveOwnedBy(slot.Actor);
        slot.Room.Remove(slot);
    }

    private void AfterDeparture(HostedRoom room)
    {
        // When no one can be master, MasterActor is 0 and there is nothing to announce.
        if (room.PickMaster() && room.MasterActor != 0)
            outbox.SendToRoom(room, new MasterChangedMessage { Actor = room.MasterActor }, null);
        if (room.SlotCount == 0)
        {
            rooms.Remove(room);
            log.Events.Happened("salas removidas", $"sala removida: '{room.Name}'");
        }
        else rooms.Changed(room);
        Changed(room);
        lobby.CountChanged();
    }

    /// <summary>Tells this server's lobby and the rest of the cluster.</summary>
    private void Changed(HostedRoom room)
    {
        lobby.RoomChanged(room);
        // Relies on rooms.Remove having set Removed before this call; in the other order an update
        // would be published for the empty room and its name would not be released.
        if (room.Removed) shared.Release(room.AppVersion, room.Name);
        else shared.Update(SharedOf(room));
    }

    /// <summary>
    /// Creator is the session's address, the same key that the local cap per creator counts by.
    /// </summary>
    private static SharedRoom SharedOf(HostedRoom room) =>
        new(room.AppVersion, room.Name, room.SlotCount, room.MaxPlayers, room.Open, room.Visible, room.Creator);

    /// <summary>
    /// Null both for a session outside any room and for a player who is not its master; callers
    /// treat the two alike.
    /// </summary>
    private static HostedRoom? MasterRoom(ClientSession session)
    {
        var slot = session.Slot;
        return slot != null && slot.Room.MasterActor == slot.Actor ? slot.Room : null;
    }

    /// <summary>
    /// Sends the failure itself, so a caller only has to return. Busy covers the wait for the
    /// shared directory: without it a session could start a second request meanwhile and end up in
    /// two rooms.
    /// </summary>
    private bool Refused(ClientSession session, RoomOperation op)
    {
        if (session.Slot == null && !session.Busy) return false;
        Fail(session, op, RoomFailure.NotReady);
        return true;
    }

    /// <summary>
    /// For refusals by a cap, which are also counted in the refusal log; other causes go straight
    /// to Fail.
    /// </summary>
    private void RefuseRoom(ClientSession session, RoomFailure why)
    {
        log.Refusals.Refused($"salas recusadas ({why})", $"sala recusada para {session}: {why}");
        Fail(session, RoomOperation.CreateRoom, why);
    }

    private void Fail(ClientSession session, RoomOperation op, RoomFailure code) =>
        outbox.Send(session, new OperationFailedMessage { Operation = op, Code = code });

    /// <summary>
    /// Players includes the newcomer's own entry, which LocalActor picks out, and inactive slots,
    /// which EntryOf marks.
    /// </summary>
    private static RoomJoinedMessage Snapshot(HostedRoom room, RoomSlot local) => new()
    {
        Name = room.Name,
        MaxPlayers = room.MaxPlayers,
        PlayerTtlMs = room.PlayerTtlMs,
        Open = room.Open,
        Visible = room.Visible,
        Level = room.Level,
        LocalActor = local.Actor,
        MasterActor = room.MasterActor,
        Players = room.Slots.Select(EntryOf).ToList(),
    };

    private static PlayerEntry EntryOf(RoomSlot s) => new()
    {
        Actor = s.Actor,
        Nickname = s.Nickname,
        Inactive = !s.IsActive,
        Number = s.Number,
        Properties = s.Properties,
    };
}
