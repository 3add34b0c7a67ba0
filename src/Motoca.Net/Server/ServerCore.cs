/*
 * Turns LiteNetLib events and a periodic tick into work for the lobby, room, object and directory
 * helpers. An accepted request becomes a ClientSession stored in the peer's Tag, and later events
 * find their session there. Incoming bytes pass the rate budget and the size limit, then Route
 * decodes them or hands them on raw. Ending a session takes two steps: Cut or Drop marks it closed
 * and disconnects the peer, then OnPeerDisconnected removes it from the lobby, room, gate and
 * directory. Tick drives what depends on time, and its NowMs is the clock the event handlers use.
 */
using System.Net;
using System.Net.Sockets;
using LiteNetLib;
using Motoca.Net.Protocol;
using Motoca.Net.Protocol.Messages;

namespace Motoca.Net.Server;

/// <summary>
/// The server's logic, run on the server's one thread: connection requests, sessions, and every
/// message routed to the lobby, the rooms or the objects. A peer that sends anything malformed,
/// oversize or too fast is disconnected with the cause; nothing it sends can stop the server.
/// </summary>
internal sealed class ServerCore : INetEventListener
{
    private readonly RoomServerOptions options;
    private readonly ServerLog log;
    private readonly HashSet<ClientSession> sessions = new();
    private readonly Gatekeeper gate;
    private readonly RefusalLog refusals;
    private long lastSweepMs;
    private readonly IRoomDirectory rooms;
    private readonly ServerOutbox outbox;
    private readonly ReplayPump replays;
    private readonly Backlog backlog;
    private readonly LobbyBroadcaster lobby;
    private readonly RoomOperations roomOps;
    private readonly ObjectRelay objects;
    private readonly ServerThreadQueue later;

    /// <summary>
    /// Construction order matters: the outbox needs the backlog, the replay pump and lobby need the
    /// outbox, and RoomOperations takes the lobby, the directory, the thread queue and the replay
    /// pump, so those must exist before it.
    /// </summary>
    public ServerCore(RoomServerOptions options, ServerLog log)
    {
        this.options = options;
        this.log = log;
        refusals = log.Refusals;
        // The first callback closes the session as too slow; the second only reports how many
        // reliable messages it has unacknowledged and leaves it connected.
        backlog = new Backlog(options.MaxPendingReliable, s => Cut(s, DisconnectCause.TooSlow, logIt: true),
            s => refusals.Refused("clientes atrasados", $"{s} tem {s.Unacked} mensagens confiáveis sem confirmação"));
        outbox = new ServerOutbox(backlog);
        replays = new ReplayPump(outbox);
        rooms = new RoomDirectory(options.MaxRooms, options.MaxRoomsPerCreator);
        Directory = options.Directory ?? new LocalSharedDirectory();
        later = new ServerThreadQueue(log);
        gate = new Gatekeeper(options);
        lobby = new LobbyBroadcaster(outbox, rooms, options);
        roomOps = new RoomOperations(rooms, lobby, outbox, log, Directory, later, options.MaxRoomsPerCreator, new CacheBudget(options), replays);
        objects = new ObjectRelay(outbox, log);
    }

    public ISharedDirectory Directory { get; }
    /// <summary>
    /// Handlers pass this value to budgets and deadlines instead of reading a clock, so everything
    /// handled between two updates is judged at the same time.
    /// </summary>
    public long NowMs { get; set; }
    public int SessionCount => sessions.Count;
    public int RoomCount => rooms.Count;
    public int PlayersInRooms => rooms.PlayersInRooms;
    public int WaitingSlots => roomOps.WaitingSlots;
    public long StatesRelayed => objects.StatesRelayed;

    /// <summary>True once per batch of sends, so the socket is flushed right after them.</summary>
    public bool SentSinceFlush
    {
        get
        {
            // Reading this property changes it. With 10 messages sent and flushedAt at 7 it
            // returns true and stores 10; a second read with no send between returns false, so one
            // caller should own the read.
            var sent = outbox.MessagesSent != flushedAt;
            flushedAt = outbox.MessagesSent;
            return sent;
        }
    }

    private long flushedAt;

    public void Tick(long nowMs)
    {
        NowMs = nowMs;
        foreach (var silent in gate.TakeOverdue(nowMs))
        {
            refusals.Refused("conexões sem resposta", $"{silent} não respondeu a tempo; desconectado");
            Drop(silent);
        }
        // Runs continuations of directory tasks that finished on other threads, so they can touch
        // rooms and sessions here without locks.
        later.RunReady();
        roomOps.ExpireInactive(nowMs);
        replays.Pump();
        backlog.Tick(nowMs);
        // Read after the deferred results and the expiries, so whatever they did to the count is
        // already in the number given to the directory and the lobby.
        var local = rooms.PlayersInRooms;
        // The lobby is the receiver of directory events, so pumping before the flush lets remote
        // room changes go out in this same tick.
        Directory.Pump(nowMs, local, lobby);
        lobby.Flush(nowMs, Directory.PlayersInRooms(local), sessions);
        // Added before refusals.Tick, so the dropped lines can be part of a summary written this
        // tick.
        refusals.Add("linhas da biblioteca de rede", LibraryLog.TakeDropped());
        refusals.Tick(nowMs);
        log.Events.Tick(nowMs);
        // With the default interval of 10,000 ms, a sweep at 50,000 is followed by the next at the
        // first tick from 60,000 on.
        if (nowMs - lastSweepMs >= options.RefusalSummaryIntervalMs)
        {
            lastSweepMs = nowMs;
            gate.ForgetQuiet(nowMs);
        }
    }

    /// <summary>Says goodbye to every peer with the shutdown cause.</summary>
    public void DisconnectAll(DisconnectCause cause)
    {
        // Walks a copy, so the loop does not depend on whether a disconnect takes its session out
        // of the set meanwhile.
        foreach (var s in sessions.ToArray()) Cut(s, cause, logIt: false);
    }

    public void OnConnectionRequest(ConnectionRequest request)
    {
        var address = request.RemoteEndPoint.Address.ToString();
        // Runs before the payload is parsed, so a request refused here costs no decoding. The
        // address has no port, so connections from one address are counted together.
        var refusal = gate.Admit(address, sessions.Count, NowMs);
        if (refusal != DisconnectCause.None) { Reject(request, refusal); return; }
        refusal = Check(request, out var wanted);
        if (refusal != DisconnectCause.None) { Reject(request, refusal); return; }
        var peer = request.Accept();
        // A client that gives no user id gets a random one of 32 hex digits, so two such players
        // are not taken for the same user.
        var userId = string.IsNullOrEmpty(wanted.UserId) ? Guid.NewGuid().ToString("N") : wanted.UserId;
        // The list bucket starts full. At the defaults, a peer that uses the whole 512 KiB burst
        // waits 32 seconds at 16 KiB per second for it to fill again.
        var session = new ClientSession(peer, wanted.Nickname, wanted.AppVersion, userId, new RateBudget(options, NowMs))
        {
            ListBudget = new TokenBucket(options.LobbyListBytesPerSecond, options.LobbyListByteBurst, NowMs),
        };
        // Must be set before any message is handled: receive, latency and disconnect events ignore
        // a peer whose Tag holds no session.
        peer.Tag = session;
        sessions.Add(session);
        // Paired with gate.Gone in OnPeerDisconnected, as SessionOpened is with SessionClosed; an
        // early return added between them would unbalance the counts.
        gate.Accepted(session, NowMs);
        log.Events.Happened("conexões", $"conectado: {session} versão '{session.AppVersion}'");
        // Its acknowledgement is the first sign that the peer is really there.
        Directory.SessionOpened(session.AppVersion);
        outbox.Send(session, new WelcomeMessage { PlayersInRooms = Directory.PlayersInRooms(rooms.PlayersInRooms) });
    }

    private void Reject(ConnectionRequest request, DisconnectCause refusal)
    {
        // Check has already reported a malformed request with the parser's message. A wrong key
        // gives the same cause and is refused without a line.
        if (refusal != DisconnectCause.InvalidConnectRequest)
            refusals.Refused($"conexões recusadas ({refusal})", $"conexão recusada de {request.RemoteEndPoint}: {refusal}");
        // Once, without the library's reliable reject: that keeps a peer per refused request resending
        // until the disconnect timeout, and a flood of requests never followed would fill its update loop.
        // A real client that misses it asks again and is refused again.
        request.RejectForce(new[] { (byte)refusal });
    }

    private DisconnectCause Check(ConnectionRequest request, out ConnectRequest wanted)
    {
        wanted = new ConnectRequest();
        try
        {
            var r = new PacketReader(request.Data.GetRemainingBytesSpan());
            wanted.Read(ref r);
            // The key is compared first, so a request wrong in both key and version is answered as
            // invalid, not as a protocol mismatch.
            return wanted.Key != ProtocolInfo.ConnectKey ? DisconnectCause.InvalidConnectRequest
                : wanted.Version != ProtocolInfo.Version ? DisconnectCause.ProtocolMismatch
                : DisconnectCause.None;
        }
        catch (ProtocolException e)
        {
            refusals.Refused("pedidos de conexão inválidos", $"pedido de conexão inválido de {request.RemoteEndPoint}: {e.Message}", warning: true);
            return DisconnectCause.InvalidConnectRequest;
        }
    }

    // Accept() already raised this, before the session was tied to the peer; the welcome goes out above.
    public void OnPeerConnected(NetPeer peer) { }

    public void OnPeerDisconnected(NetPeer peer, DisconnectInfo info)
    {
        if (peer.Tag is not ClientSession session) return;
        // Clearing the Tag makes the cleanup run once: a later event for this peer finds no
        // session and returns.
        peer.Tag = null;
        var intent = ReadIntent(info);
        // Set before the leave calls, because ServerOutbox skips closed sessions and nothing
        // should be sent to a peer that has gone.
        session.Closed = true;
        lobby.Leave(session, tell: false);
        // Anything but an explicit goodbye for good, such as a timeout or a cut by the server,
        // asks the room to keep the slot as inactive.
        roomOps.Leave(session, becomeInactive: intent != LeaveIntent.ForGood, tell: false, NowMs);
        sessions.Remove(session);
        gate.Gone(session);
        Directory.SessionClosed(session.AppVersion);
        lobby.CountChanged();
        log.Events.Happened("desconexões", $"desconectado: {session} ({info.Reason})");
    }

    public void OnNetworkReceive(NetPeer peer, NetPacketReader reader, byte channel, DeliveryMethod method)
    {
        // Messages still queued when a session was cut arrive here afterwards and are ignored.
        if (peer.Tag is not ClientSession session || session.Closed) return;
        gate.Proven(session);
        var message = reader.GetRemainingBytesSpan();
        // Charged before the size check and before parsing, so oversize and malformed messages use
        // up the budget too.
        if (!session.Budget.Take(message.Length, NowMs))
        {
            Cut(session, DisconnectCause.MessageRateExceeded, logIt: true);
            return;
        }
        try
        {
            // Thrown inside the try, so an oversize message ends like a malformed one: one
            // warning, then a cut.
            if (message.Length > Limits.MaxMessageBytes)
                throw new ProtocolException($"{message.Length} bytes, over the limit of {Limits.MaxMessageBytes}");
            Route(session, message, method);
        }
        catch (ProtocolException e)
        {
            refusals.Refused("mensagens malformadas", $"mensagem malformada de {session}: {e.Message}", warning: true);
            Cut(session, DisconnectCause.MalformedMessage, logIt: false);
        }
        catch (Exception e)
        {
            // Limits a failing handler to the one peer whose message caused it. Changes the
            // handler made before it threw are not undone.
            log.Error($"erro ao tratar mensagem de {session}: {e}");
            Cut(session, DisconnectCause.ServerError, logIt: false);
        }
    }

    public void OnNetworkError(IPEndPoint endPoint, SocketError socketError) =>
        refusals.Refused($"erros de rede ({socketError})", $"erro de rede com {endPoint}: {socketError}", warning: true);

    public void OnNetworkReceiveUnconnected(IPEndPoint remoteEndPoint, NetPacketReader reader, UnconnectedMessageType messageType) { }
    public void OnNetworkLatencyUpdate(NetPeer peer, int latency)
    {
        if (peer.Tag is ClientSession session) gate.Proven(session);
    }

    public void OnMessageDelivered(NetPeer peer, object userData)
    {
        if (userData is not ClientSession session) return;
        // Each mark holds how many reliable sends its acknowledgement covers. Seventeen quick
        // sends to a new session queue marks of 1 and 16: the first event lowers Unacked from 17
        // to 16, the second to 0.
        if (session.Marks.Count > 0) session.Unacked -= session.Marks.Dequeue();
        gate.Proven(session);
    }

    public void OnNtpResponse(LiteNetLib.Utils.NtpPacket packet) { }
    public void OnPeerAddressChanged(NetPeer peer, IPEndPoint previousAddress) { }

    private void Route(ClientSession session, ReadOnlySpan<byte> message, DeliveryMethod method)
    {
        var r = new PacketReader(message);
        var type = (MessageType)r.ReadByte();
        switch (type)
        {
            case MessageType.JoinLobby:
                // The result is unused, but reading still rejects a message with extra bytes. A
                // session that holds a room slot stays out of the lobby.
                Read<JoinLobbyMessage>(ref r);
                if (session.Slot == null) lobby.Join(session, NowMs);
                break;
            case MessageType.LeaveLobby:
                Read<LeaveLobbyMessage>(ref r);
                lobby.Leave(session, tell: true);
                break;
            case MessageType.CreateRoom:
                roomOps.Create(session, Read<CreateRoomMessage>(ref r));
                break;
            case MessageType.JoinRoom:
                roomOps.Join(session, Read<JoinRoomMessage>(ref r).Name);
                break;
            case MessageType.JoinRandomRoom:
                Read<JoinRandomRoomMessage>(ref r);
                roomOps.JoinRandom(session);
                break;
            case MessageType.RedeemPass:
                roomOps.Redeem(session, Read<RedeemPassMessage>(ref r).Pass);
                break;
            case MessageType.LeaveRoom:
                roomOps.Leave(session, Read<LeaveRoomMessage>(ref r).BecomeInactive, tell: true, NowMs);
                break;
            case MessageType.SetPlayerProperties:
                roomOps.SetProperties(session, Read<SetPlayerPropertiesMessage>(ref r).Properties);
                break;
            case MessageType.RoomLevel:
                roomOps.SetLevel(session, Read<RoomLevelMessage>(ref r).Level);
                break;
            case MessageType.RoomFlags:
                roomOps.SetFlags(session, Read<RoomFlagsMessage>(ref r));
                break;
            case MessageType.Spawn:
                objects.Spawn(session, Read<SpawnMessage>(ref r));
                break;
            case MessageType.Remove:
                objects.Remove(session, Read<RemoveMessage>(ref r).ViewId);
                break;
            case MessageType.State:
                // State and Call get the whole message, type byte included, instead of a decoded
                // one, so Read's check for leftover bytes does not apply to them.
                objects.State(session, message, method);
                break;
            case MessageType.Call:
                objects.Call(session, message);
                break;
            default:
                throw new ProtocolException($"message type {(byte)type} is not one a client may send");
        }
    }

    /// <summary>
    /// The reader is passed by ref to carry on after the type byte. Bytes left over after the
    /// fields count as malformed.
    /// </summary>
    private static T Read<T>(ref PacketReader r) where T : struct, IMessage
    {
        var m = new T();
        m.Read(ref r);
        r.ExpectEnd();
        return m;
    }

    /// <summary>
    /// Safe to repeat: a closed session returns at once, so the first cause wins. Callers pass
    /// logIt false when they have already logged the reason or want no line. Lobby and room cleanup
    /// is left to OnPeerDisconnected.
    /// </summary>
    private void Cut(ClientSession session, DisconnectCause cause, bool logIt)
    {
        if (session.Closed) return;
        if (logIt) refusals.Refused($"desconectados ({cause})", $"desconectando {session}: {cause}", warning: true);
        session.Closed = true;
        session.Peer.Disconnect(new[] { (byte)cause });
    }

    // A peer that never said a word gets no reliable goodbye to resend for the disconnect timeout.
    private static void Drop(ClientSession session)
    {
        if (session.Closed) return;
        session.Closed = true;
        session.Peer.NetManager.DisconnectPeerForce(session.Peer);
    }

    /// <summary>
    /// Trusts the client's reason only when the client itself closed the connection and sent
    /// exactly one byte naming a defined intent. Timeouts, missing or longer data and unknown
    /// values all become Drop, which lets the room keep the slot.
    /// </summary>
    private static LeaveIntent ReadIntent(DisconnectInfo info)
    {
        if (info.Reason != DisconnectReason.RemoteConnectionClose || info.AdditionalData == null) return LeaveIntent.Drop;
        if (info.AdditionalData.AvailableBytes != 1) return LeaveIntent.Drop;
        var intent = (LeaveIntent)info.AdditionalData.GetByte();
        return Enum.IsDefined(intent) ? intent : LeaveIntent.Drop;
    }
}
