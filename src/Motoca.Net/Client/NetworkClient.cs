using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using LiteNetLib;
using Motoca.Net.Protocol;
using Motoca.Net.Protocol.Messages;

namespace Motoca.Net.Client;

/// <summary>
/// A connection to the room service, with no engine behind it: connect, lobby, rooms, players,
/// objects, the state stream and remote calls. Everything it receives is queued as
/// <see cref="NetworkEvent"/>s; call <see cref="Service"/> and drain the queue from one thread
/// (the engine does both between frames). Operations that cannot run now return false and log why.
/// </summary>
public sealed class NetworkClient : IDisposable
{
    private readonly Queue<NetworkEvent> events = new();
    private readonly PacketWriter writer = new(1024);
    private readonly ClientConnection connection;
    private readonly IncomingMessages incoming;
    private readonly StateSender states;
    private LeaveIntent leaveIntent = LeaveIntent.Drop;
    private DisconnectCause causeOverride;
    private ConnectionSettings settingsInUse = new();

    public NetworkClient(Action<NetLogLevel, string>? log = null, bool manualMode = false)
    {
        Log = log;
        LibraryLog.Listen(null); // the library's per-packet lines stay off the game's console
        incoming = new IncomingMessages(this);
        connection = new ClientConnection(manualMode, incoming.Handle, Closed);
        states = new StateSender(connection);
        LocalPlayer = new Player(-1, "", isLocal: true);
    }

    /// <summary>The local player's nickname, sent at the next connection.</summary>
    public string NickName { get; set; } = "";

    /// <summary>Secret identity that lets this client come back to its inactive slot; never shown to others.</summary>
    public string UserId { get; set; } = Guid.NewGuid().ToString("N");

    public ClientState State { get; internal set; }

    /// <summary>True from the server's welcome until the disconnection has been received, and while moving to another server for a room.</summary>
    public bool IsConnected => State is not (ClientState.Disconnected or ClientState.Connecting) || (State == ClientState.Connecting && Hops.Busy);
    public bool InLobby { get; internal set; }
    public bool InRoom => State is ClientState.InRoom or ClientState.Leaving;
    public DisconnectCause LastDisconnectCause { get; private set; }
    public int CountOfPlayersInRooms { get; internal set; }

    /// <summary>The room the player is in; null outside rooms.</summary>
    public Room? CurrentRoom { get; internal set; }
    public Player LocalPlayer { get; }
    [MemberNotNullWhen(true, nameof(CurrentRoom))]
    public bool IsMasterClient => CurrentRoom != null && CurrentRoom.MasterClientId == LocalPlayer.ActorNumber;

    /// <summary>When on, the client follows the master client's level (<see cref="LevelLoadEvent"/>).</summary>
    public bool AutomaticallySyncScene { get; set; }

    /// <summary>While false, events wait in the queue (the engine holds them during a level load).</summary>
    public bool IsMessageQueueRunning { get; set; } = true;

    public int PendingEvents => events.Count;
    public long BytesReceived => connection.BytesReceived;
    public long BytesSent => connection.BytesSent;

    internal Action<NetLogLevel, string>? Log { get; }
    internal ClientViews Views { get; } = new();
    internal RoomHopState Hops { get; } = new();

    public bool Connect(ConnectionSettings settings)
    {
        if (State != ClientState.Disconnected) return Refuse("Connect", "already connected or connecting");
        var nick = NickName ?? "";
        if (!NameRules.IsClean(nick))
        {
            Write(NetLogLevel.Warning, "caracteres de controle foram tirados do apelido");
            nick = NameRules.Cleaned(nick);
        }
        if (nick.Length > Limits.MaxNicknameLength)
        {
            Write(NetLogLevel.Warning, $"apelido com mais de {Limits.MaxNicknameLength} letras foi encurtado");
            nick = nick[..Limits.MaxNicknameLength];
        }
        LocalPlayer.NickName = nick;
        Hops.Clear();
        Open(settings);
        return true;
    }

    private void Open(ConnectionSettings settings)
    {
        var request = new ConnectRequest
        {
            Key = ProtocolInfo.ConnectKey,
            Version = ProtocolVersion,
            AppVersion = Clip(NameRules.Cleaned(settings.AppVersion), Limits.MaxAppVersionLength),
            Nickname = LocalPlayer.NickName,
            UserId = Clip(UserId, Limits.MaxUserIdLength),
        };
        writer.Reset();
        request.Write(writer);
        State = ClientState.Connecting;
        leaveIntent = LeaveIntent.Drop;
        settingsInUse = settings;
        try { connection.Open(settings, writer.Written); }
        catch (Exception e)
        {
            Write(NetLogLevel.Warning, $"não foi possível conectar a {settings.Address}:{settings.Port}: {e.Message}");
            connection.Shut();
            Closed(DisconnectCause.ServerUnreachable);
        }
    }

    /// <summary>Ends the connection; <see cref="IsConnected"/> stays true until the disconnection is serviced.</summary>
    public void Disconnect()
    {
        if (State is ClientState.Disconnected or ClientState.Disconnecting) return;
        var intent = State == ClientState.Leaving ? leaveIntent : LeaveIntent.Drop;
        State = ClientState.Disconnecting;
        connection.Close(intent);
    }

    public bool JoinLobby()
    {
        if (State != ClientState.ConnectedToMaster) return Refuse("JoinLobby", "not connected, or in a room");
        return Send(new JoinLobbyMessage());
    }

    public bool LeaveLobby()
    {
        if (!InLobby || !IsConnected) return Refuse("LeaveLobby", "not in the lobby");
        return Send(new LeaveLobbyMessage());
    }

    public bool CreateRoom(string? name, RoomOptions? options = null)
    {
        if (!ReadyForRoom("CreateRoom")) return false;
        if (string.IsNullOrWhiteSpace(name) || name.Length > Limits.MaxRoomNameLength || !NameRules.IsClean(name))
            return FailLocally(RoomOperation.CreateRoom, RoomFailure.InvalidName);
        options ??= new RoomOptions();
        State = ClientState.Joining;
        return Send(new CreateRoomMessage
        {
            Name = name,
            MaxPlayers = options.MaxPlayers,
            PlayerTtlMs = options.PlayerTtl,
            Visible = options.IsVisible,
            Open = options.IsOpen,
        });
    }

    public bool JoinRoom(string? name)
    {
        if (!ReadyForRoom("JoinRoom")) return false;
        if (string.IsNullOrEmpty(name) || name.Length > Limits.MaxRoomNameLength || !NameRules.IsClean(name))
            return FailLocally(RoomOperation.JoinRoom, RoomFailure.NotFound);
        State = ClientState.Joining;
        return Send(new JoinRoomMessage { Name = name });
    }

    public bool JoinRandomRoom()
    {
        if (!ReadyForRoom("JoinRandomRoom")) return false;
        State = ClientState.Joining;
        return Send(new JoinRandomRoomMessage());
    }

    /// <summary>Leaves the room; with <paramref name="becomeInactive"/> the slot is kept for the room's player time-to-live.</summary>
    public bool LeaveRoom(bool becomeInactive = true)
    {
        if (State != ClientState.InRoom) return Refuse("LeaveRoom", "not in a room");
        State = ClientState.Leaving;
        leaveIntent = becomeInactive ? LeaveIntent.Inactive : LeaveIntent.ForGood;
        return Send(new LeaveRoomMessage { BecomeInactive = becomeInactive });
    }

    public bool SetLocalPlayerProperties(IReadOnlyDictionary<string, string>? table)
    {
        var problem = PropertiesCodec.Problem(table);
        if (problem != null) return Refuse("SetCustomProperties", problem);
        LocalPlayer.ReplaceProperties(table);
        return !InRoom || Send(new SetPlayerPropertiesMessage { Properties = table ?? new Dictionary<string, string>() });
    }

    /// <summary>The master client sets the room's level; the others follow when they sync scenes.</summary>
    public bool SetRoomLevel(string? level)
    {
        if (!IsMasterClient || CurrentRoom.Level == level) return false;
        if (level == null || level.Length > Limits.MaxLevelNameLength || !NameRules.IsClean(level)) return Refuse("LoadLevel", "level name missing or too long");
        CurrentRoom.Level = level;
        return Send(new RoomLevelMessage { Level = level });
    }

    public bool SetRoomFlags(bool open, bool visible)
    {
        if (!IsMasterClient) return Refuse("SetRoomFlags", "only the master client may open, close, show or hide the room");
        CurrentRoom.IsOpen = open;
        CurrentRoom.IsVisible = visible;
        return Send(new RoomFlagsMessage { Open = open, Visible = visible });
    }

    /// <summary>View ids for a new object of the local player.</summary>
    public int[] AllocateViewIds(int count)
    {
        if (!InRoom) throw new InvalidOperationException("view ids exist only inside a room");
        return Views.Allocate(LocalPlayer.ActorNumber, count);
    }

    public bool SendSpawn(int[] viewIds, string template, Vector3 position, Quaternion rotation, byte group, object?[] data)
    {
        if (!InRoom) return Refuse("Instantiate", "not in a room");
        if (viewIds.Length is 0 or > Limits.MaxViewsPerSpawn) return Refuse("Instantiate", $"an object needs 1 to {Limits.MaxViewsPerSpawn} views");
        if (Views.LiveViewsOf(LocalPlayer.ActorNumber) + viewIds.Length > Limits.MaxLiveViewsPerPlayer)
            return Refuse("Instantiate", $"a player may have at most {Limits.MaxLiveViewsPerPlayer} live views; the server would refuse it");
        if (string.IsNullOrEmpty(template) || template.Length > Limits.MaxTemplateNameLength || !NameRules.IsClean(template))
            return Refuse("Instantiate", "template name missing, too long or with control characters");
        Views.Add(LocalPlayer.ActorNumber, viewIds);
        return Send(new SpawnMessage { ViewIds = viewIds, Template = template, Position = position, Rotation = rotation, Group = group, Data = data });
    }

    public bool SendRemove(int rootViewId)
    {
        if (!InRoom || Views.OwnerOf(rootViewId) != LocalPlayer.ActorNumber) return Refuse("Destroy", $"view {rootViewId} is not one of the local player's objects");
        Views.RemoveObject(rootViewId);
        return Send(new RemoveMessage { ViewId = rootViewId });
    }

    /// <summary>Sends a call by name on an own view to the others; <paramref name="buffered"/> keeps it for late joiners.</summary>
    public bool SendCall(int viewId, string method, bool buffered, object?[] args)
    {
        if (!InRoom) return Refuse("RPC", "not in a room");
        if (Views.OwnerOf(viewId) != LocalPlayer.ActorNumber) return Refuse("RPC", $"view {viewId} belongs to another player; calls go out on the sender's own views");
        if (string.IsNullOrEmpty(method) || method.Length > Limits.MaxCallNameLength || !NameRules.IsClean(method))
            return Refuse("RPC", "call name missing, too long or with control characters");
        return Send(new CallMessage { ViewId = viewId, Method = method, Buffered = buffered, Args = args });
    }

    /// <summary>Adds one own view's state to this tick's batch; <see cref="SendStates"/> sends it.</summary>
    public void AddState(int viewId, ReadOnlySpan<byte> state)
    {
        if (state.Length > Limits.MaxStateBytesPerView)
            throw new ArgumentException($"state of view {viewId} has {state.Length} bytes, over the limit of {Limits.MaxStateBytesPerView}");
        if (InRoom) states.Add(viewId, state);
    }

    public void SendStates()
    {
        states.Send();
        connection.Flush();
    }

    /// <summary>Receives what has arrived and turns it into queued events.</summary>
    public void Service()
    {
        connection.Service();
        if (Hops.Due is { } hop) MoveTo(hop);
        if (Hops.HomeDue is { } home) GoBack(home);
    }

    public bool TryDequeue([NotNullWhen(true)] out NetworkEvent? e)
    {
        if (IsMessageQueueRunning && events.Count > 0)
        {
            e = events.Dequeue();
            return true;
        }
        e = null;
        return false;
    }

    /// <summary>Services, then passes every queued notification to <paramref name="target"/>; returns the events handled.</summary>
    public int DispatchTo(INetworkCallbacks target)
    {
        Service();
        var n = 0;
        while (TryDequeue(out var e))
        {
            e.Notify(target);
            n++;
        }
        return n;
    }

    public void Dispose()
    {
        Disconnect();
        connection.Service();
        connection.Shut();
    }

    internal ushort ProtocolVersion { get; set; } = ProtocolInfo.Version;

    internal void Enqueue(NetworkEvent e) => events.Enqueue(e);

    /// <summary>Ends the connection and reports the given cause instead of our own disconnect.</summary>
    internal void Drop(DisconnectCause cause)
    {
        causeOverride = cause;
        Disconnect();
    }

    internal void Write(NetLogLevel level, string line) => Log?.Invoke(level, line);

    /// <summary>Leaves this server for the one that hosts the room; the game hears only the join or its failure.</summary>
    private void MoveTo(RoomElsewhereMessage hop)
    {
        Hops.Started(InLobby, settingsInUse);
        Write(NetLogLevel.Info, $"a sala está em {hop.Host}:{hop.Port}; mudando de servidor");
        connection.Close(LeaveIntent.ForGood);
        connection.Shut();
        InLobby = false;
        Open(new ConnectionSettings
        {
            Address = hop.Host,
            Port = hop.Port,
            AppVersion = settingsInUse.AppVersion,
            ConnectAttempts = settingsInUse.ConnectAttempts,
            ConnectRetryMs = settingsInUse.ConnectRetryMs,
            DisconnectTimeoutMs = settingsInUse.DisconnectTimeoutMs,
        });
    }

    /// <summary>Welcomed by the server the room lives on: show the pass instead of telling the game.</summary>
    internal bool ArrivedAfterHop()
    {
        if (Hops.TakeReturned()) { BackFromHop(); return true; }
        var pass = Hops.TakePass();
        if (pass == null) return false;
        State = ClientState.Joining;
        Send(new RedeemPassMessage { Pass = pass });
        return true;
    }

    /// <summary>A join on the new server failed: back where the player was, in the lobby if it was there.</summary>
    internal void HopFailed()
    {
        Hops.Answered();
        if (Hops.TakeLobbyReturn()) Send(new JoinLobbyMessage());
    }

    /// <summary>The room's server could not be reached: try the server left, still as if the player never moved.</summary>
    private void GoBack(ConnectionSettings home)
    {
        Write(NetLogLevel.Warning, $"o servidor da sala não respondeu; voltando a {home.Address}:{home.Port}");
        connection.Shut();
        Open(home);
    }

    /// <summary>Welcomed again where the player was: the join fails with its own cause, and the lobby is back if it was there.</summary>
    private void BackFromHop()
    {
        State = ClientState.ConnectedToMaster;
        var op = Hops.TakeOperation() ?? RoomOperation.JoinRoom;
        HopFailed();
        Enqueue(new RoomOperationFailedEvent(op, RoomFailure.RoomServerUnreachable, RoomFailureMessages.For(RoomFailure.RoomServerUnreachable)));
    }

    internal void ResetRoom()
    {
        CurrentRoom = null;
        Views.Clear();
        LocalPlayer.ActorNumber = -1;
        LocalPlayer.Number = -1;
        LocalPlayer.IsInactive = false;
        LocalPlayer.IsMasterClient = false;
        states.Clear();
    }

    /// <summary>For tests of hostile peers: sends bytes exactly as given.</summary>
    internal void SendRaw(ReadOnlySpan<byte> bytes, DeliveryMethod method)
    {
        connection.Send(bytes, method);
        connection.Flush();
    }

    private void Closed(DisconnectCause cause)
    {
        // Cut off on the way to the room's server (not by the game's own disconnect): go back instead.
        if (State != ClientState.Disconnecting && causeOverride == DisconnectCause.None && Hops.PlanReturn())
        {
            Write(NetLogLevel.Warning, $"sem conexão com o servidor da sala ({cause})");
            return;
        }
        if (causeOverride != DisconnectCause.None) cause = causeOverride;
        causeOverride = DisconnectCause.None;
        Hops.Clear();
        if (CurrentRoom != null) Enqueue(new LeftRoomEvent());
        ResetRoom();
        InLobby = false;
        State = ClientState.Disconnected;
        LastDisconnectCause = cause;
        Write(NetLogLevel.Info, $"desconectado: {cause}");
        Enqueue(new DisconnectedEvent(cause));
    }

    private bool Send<T>(in T message) where T : struct, IMessage
    {
        writer.WriteMessage(message);
        connection.Send(writer.Written, DeliveryMethod.ReliableOrdered);
        connection.Flush();
        return true;
    }

    private bool ReadyForRoom(string op)
    {
        if (State == ClientState.ConnectedToMaster) return true;
        return Refuse(op, State == ClientState.InRoom ? "already in a room" : $"the client is {State}");
    }

    private bool FailLocally(RoomOperation op, RoomFailure code)
    {
        Enqueue(new RoomOperationFailedEvent(op, code, RoomFailureMessages.For(code)));
        return false;
    }

    private bool Refuse(string op, string why)
    {
        Write(NetLogLevel.Warning, $"{op} ignorado: {why}");
        return false;
    }

    private static string Clip(string? s, int max) => s == null ? "" : s.Length > max ? s[..max] : s;
}
