/*
 * Decodes each server message, applies it to the client at once and queues events for the game to
 * hear later. Handle guards Route, which picks a handler by the leading type byte; most messages
 * are fully decoded by Read before their handler runs. Handlers share the client's State,
 * CurrentRoom, Views and Hops, so messages must be handled in arrival order. Because events wait
 * in a queue, the room model may already be ahead of the event a callback is hearing. Room
 * handlers ignore messages that arrive when there is no current room.
 */
using Motoca.Net.Protocol;
using Motoca.Net.Protocol.Messages;

namespace Motoca.Net.Client;

/// <summary>Turns the server's messages into changes of the client's room model and queued events.</summary>
internal sealed class IncomingMessages
{
    private readonly NetworkClient client;

    public IncomingMessages(NetworkClient client) => this.client = client;

    public void Handle(ReadOnlySpan<byte> message)
    {
        // Only ProtocolException is caught. Drop records the cause before disconnecting, so the
        // game hears ProtocolMismatch rather than an ordinary disconnect.
        try { Route(message); }
        catch (ProtocolException e)
        {
            client.Write(NetLogLevel.Error, $"mensagem malformada do servidor: {e.Message}");
            client.Drop(DisconnectCause.ProtocolMismatch);
        }
    }

    private void Route(ReadOnlySpan<byte> message)
    {
        var r = new PacketReader(message);
        var type = (MessageType)r.ReadByte();
        switch (type)
        {
            case MessageType.Welcome: Welcome(Read<WelcomeMessage>(ref r)); break;
            case MessageType.PlayersOnline: client.CountOfPlayersInRooms = Read<PlayersOnlineMessage>(ref r).PlayersInRooms; break;
            case MessageType.LobbyJoined: Read<LobbyJoinedMessage>(ref r); LobbyJoined(); break;
            case MessageType.LobbyLeft: Read<LobbyLeftMessage>(ref r); client.InLobby = false; client.Enqueue(new LeftLobbyEvent()); break;
            case MessageType.RoomList: RoomList(Read<RoomListMessage>(ref r)); break;
            case MessageType.RoomJoined: RoomJoined(Read<RoomJoinedMessage>(ref r)); break;
            case MessageType.OperationFailed: Failed(Read<OperationFailedMessage>(ref r)); break;
            case MessageType.RoomLeft: Read<RoomLeftMessage>(ref r); RoomLeft(); break;
            case MessageType.PlayerEntered: PlayerEntered(Read<PlayerEnteredMessage>(ref r).Player); break;
            case MessageType.PlayerLeft: PlayerLeft(Read<PlayerLeftMessage>(ref r)); break;
            case MessageType.PlayerRemoved: PlayerGone(Read<PlayerRemovedMessage>(ref r).Actor); break;
            case MessageType.MasterChanged: MasterChanged(Read<MasterChangedMessage>(ref r).Actor, notify: true); break;
            case MessageType.PlayerProperties: Properties(Read<PlayerPropertiesMessage>(ref r)); break;
            case MessageType.RoomLevel: Level(Read<RoomLevelMessage>(ref r).Level); break;
            case MessageType.RoomFlags: Flags(Read<RoomFlagsMessage>(ref r)); break;
            case MessageType.Spawn: Spawned(Read<SpawnMessage>(ref r)); break;
            case MessageType.Remove: Removed(Read<RemoveMessage>(ref r).ViewId); break;
            // Passed on undecoded, because States needs offsets into the whole message.
            case MessageType.State: States(message); break;
            case MessageType.Call: Called(Read<CallMessage>(ref r)); break;
            case MessageType.RoomElsewhere: Elsewhere(Read<RoomElsewhereMessage>(ref r)); break;
            default: throw new ProtocolException($"message type {(byte)type} is not one a server sends");
        }
    }

    private static T Read<T>(ref PacketReader r) where T : struct, IMessage
    {
        var m = new T();
        m.Read(ref r);
        // Leftover bytes reject the message here, before its handler has changed anything.
        r.ExpectEnd();
        return m;
    }

    private void Welcome(WelcomeMessage m)
    {
        client.CountOfPlayersInRooms = m.PlayersInRooms;
        if (client.State != ClientState.Connecting) return;
        // True when this welcome belongs to a move between servers: either the pass was sent and
        // State is Joining again, or the trip back has ended. The game must not hear a second
        // connected event in either case.
        if (client.ArrivedAfterHop()) return;
        client.State = ClientState.ConnectedToMaster;
        client.Enqueue(new ConnectedToMasterEvent());
    }

    // Heard again while already in the lobby, it changes nothing: the list is kept, not sent again.
    private void LobbyJoined()
    {
        if (client.InLobby) return;
        client.InLobby = true;
        // Back in the lobby after a failed move to another server: the game never saw it leave.
        if (!client.Hops.TakeQuietLobby()) client.Enqueue(new JoinedLobbyEvent());
    }

    private void RoomList(RoomListMessage m)
    {
        var rooms = m.Rooms.Select(e => new RoomInfo
        {
            Name = e.Name,
            PlayerCount = e.PlayerCount,
            MaxPlayers = e.MaxPlayers,
            IsOpen = e.Open,
            IsVisible = e.Visible,
            RemovedFromList = e.Removed,
        }).ToList();
        client.Enqueue(new RoomListUpdateEvent(rooms));
    }

    private void RoomJoined(RoomJoinedMessage m)
    {
        // Must come before the players are filled in: it clears the views and sets the local actor
        // number to -1, which would wipe the number just assigned.
        client.ResetRoom();
        var room = new Room(m.Name)
        {
            MaxPlayers = m.MaxPlayers,
            PlayerTtl = m.PlayerTtlMs,
            IsOpen = m.Open,
            IsVisible = m.Visible,
            Level = m.Level,
        };
        // The local entry fills the existing LocalPlayer, so the room and the client share one
        // object. With LocalActor 3 and entries 1 and 3, entry 1 gets a new Player and entry 3
        // reuses LocalPlayer.
        foreach (var entry in m.Players)
            room.Put(entry.Actor == m.LocalActor ? Fill(client.LocalPlayer, entry) : Fill(new Player(entry.Actor, entry.Nickname, false), entry));
        client.CurrentRoom = room;
        client.InLobby = false;
        // The join completes any move; with the remembered home gone, a later disconnection is
        // reported instead of starting a trip back.
        client.Hops.Clear();
        client.State = ClientState.InRoom;
        // Needs CurrentRoom set and its players present. It stays silent because the joined event
        // already covers it.
        MasterChanged(m.MasterActor, notify: false);
        client.Enqueue(new JoinedRoomEvent());
        // Queued after the joined event, so the game knows it is in the room before it is told to
        // load a level.
        if (client.AutomaticallySyncScene && room.Level.Length > 0) client.Enqueue(new LevelLoadEvent(room.Level));
    }

    private void Failed(OperationFailedMessage m)
    {
        if (client.State == ClientState.Joining) client.State = ClientState.ConnectedToMaster;
        // After a move the new server answers a redeemed pass, so the operation the game first
        // asked for wins over the one in the message. Without a move, TakeOperation gives null and
        // the message's own is used.
        var op = client.Hops.TakeOperation() ?? m.Operation;
        // Forgets the server left behind and, if the player was in its lobby, asks to join the
        // lobby here.
        client.HopFailed();
        client.Enqueue(new RoomOperationFailedEvent(op, m.Code, RoomFailureMessages.For(m.Code)));
    }

    private void Elsewhere(RoomElsewhereMessage m)
    {
        // Accepted only as the answer to a pending join, and once per move. The plan is carried
        // out by the client's Service after the connection has been serviced, not inside this
        // handler.
        if (client.State != ClientState.Joining || client.Hops.Busy)
        {
            client.Write(NetLogLevel.Warning, "o servidor indicou outra sala sem pedido; ignorado");
            return;
        }
        client.Hops.Plan(m);
    }

    private void RoomLeft()
    {
        if (client.CurrentRoom == null) return;
        client.ResetRoom();
        // Only Leaving goes back to ConnectedToMaster; a disconnect already under way keeps its
        // state.
        if (client.State == ClientState.Leaving) client.State = ClientState.ConnectedToMaster;
        client.Enqueue(new LeftRoomEvent());
    }

    private void PlayerEntered(PlayerEntry entry)
    {
        var room = client.CurrentRoom;
        if (room == null) return;
        // An inactive player is still in the room, so a return reuses the same Player object.
        var player = room.GetPlayer(entry.Actor) ?? new Player(entry.Actor, entry.Nickname, false);
        room.Put(Fill(player, entry));
        client.Enqueue(new PlayerEnteredEvent(player));
    }

    private void PlayerLeft(PlayerLeftMessage m)
    {
        var room = client.CurrentRoom;
        var player = room?.GetPlayer(m.Actor);
        if (room == null || player == null) return;
        player.IsInactive = m.Inactive;
        // An inactive player keeps both slot and objects; a final leave loses both, with the
        // objects' removal events queued after the player's.
        if (!m.Inactive) room.Remove(m.Actor);
        client.Enqueue(new PlayerLeftEvent(player));
        if (!m.Inactive) RemoveObjectsOf(m.Actor);
    }

    private void PlayerGone(int actor)
    {
        // Drops the slot without a PlayerLeftEvent. An unknown actor or a missing room ends here.
        if (client.CurrentRoom?.Remove(actor) != true) return;
        RemoveObjectsOf(actor);
    }

    private void RemoveObjectsOf(int actor)
    {
        foreach (var root in client.Views.RemoveOwnedBy(actor)) client.Enqueue(new ObjectRemovedEvent(root));
    }

    private void MasterChanged(int actor, bool notify)
    {
        var room = client.CurrentRoom;
        if (room == null) return;
        room.MasterClientId = actor;
        // Recomputed for every player, which also clears the flag on the previous master.
        foreach (var p in room.Players.Values) p.IsMasterClient = p.ActorNumber == actor;
        if (notify && room.MasterClient != null) client.Enqueue(new MasterClientSwitchedEvent(room.MasterClient));
    }

    private void Properties(PlayerPropertiesMessage m) => client.CurrentRoom?.GetPlayer(m.Actor)?.ReplaceProperties(m.Properties);

    private void Level(string level)
    {
        if (client.CurrentRoom == null) return;
        client.CurrentRoom.Level = level;
        // The level is stored even when scene sync is off; only the load event depends on it.
        if (client.AutomaticallySyncScene) client.Enqueue(new LevelLoadEvent(level));
    }

    private void Flags(RoomFlagsMessage m)
    {
        if (client.CurrentRoom == null) return;
        client.CurrentRoom.IsOpen = m.Open;
        client.CurrentRoom.IsVisible = m.Visible;
    }

    private void Spawned(SpawnMessage m)
    {
        if (client.CurrentRoom == null) return;
        // Registered now rather than at dispatch, so states and calls arriving right behind the
        // spawn find their view.
        client.Views.Add(m.Owner, m.ViewIds);
        client.Enqueue(new ObjectSpawnedEvent(m.Owner, m.ViewIds, m.Template, m.Position, m.Rotation, m.Group, m.Data));
    }

    private void Removed(int viewId)
    {
        // Read before RemoveObject, after which the owner can no longer be looked up.
        var own = client.Views.OwnerOf(viewId) == client.LocalPlayer.ActorNumber;
        if (!client.Views.RemoveObject(viewId)) return;
        // The server removes an own object only when it refused its spawn: nobody else ever had it.
        if (own) client.Write(NetLogLevel.Warning, $"o servidor recusou o objeto {viewId} (a sala não tem mais espaço para ele); a cópia local foi removida");
        client.Enqueue(new ObjectRemovedEvent(viewId));
    }

    private void States(ReadOnlySpan<byte> message)
    {
        if (client.CurrentRoom == null) return;
        // The span cannot be stored in an event, so the message is copied once and all its state
        // events share that array.
        var bytes = message.ToArray();
        var r = new PacketReader(bytes);
        // Skips the type byte that Route has already read.
        r.ReadByte();
        var count = StateBatch.ReadCount(ref r);
        for (var i = 0; i < count; i++)
        {
            var viewId = StateBatch.ReadEntry(ref r, out var state);
            // The reader now stands just past the state: at position 20 after a 12-byte state, the
            // state began at 8.
            var offset = r.Position - state.Length;
            var owner = client.Views.OwnerOf(viewId);
            // Owner 0 means an unknown view. States of the local player's own views are skipped
            // too, since this client produces them.
            if (owner != 0 && owner != client.LocalPlayer.ActorNumber)
                client.Enqueue(new StateReceivedEvent(viewId, bytes, offset, state.Length));
        }
        // Checked last, so events from entries already read stay queued even if this throws.
        r.ExpectEnd();
    }

    private void Called(CallMessage m)
    {
        var room = client.CurrentRoom;
        if (room == null || !client.Views.Knows(m.ViewId)) return;
        // The sender is null when that player is no longer in the room.
        client.Enqueue(new CallReceivedEvent(m.ViewId, room.GetPlayer(m.Sender), m.Method, m.Args));
    }

    /// <summary>
    /// Overwrites the player in place, so references already held see the new values. The master
    /// flag is left to MasterChanged.
    /// </summary>
    private static Player Fill(Player p, PlayerEntry e)
    {
        p.ActorNumber = e.Actor;
        p.NickName = e.Nickname;
        p.IsInactive = e.Inactive;
        p.Number = e.Number;
        p.ReplaceProperties(e.Properties);
        return p;
    }
}
