using Motoca.Net.Protocol;

namespace Motoca.Net.Server;

/// <summary>How a <see cref="RoomServer"/> listens and what it lets each peer do.</summary>
public sealed class RoomServerOptions
{
    /// <summary>0 lets the system choose; read the chosen one from <see cref="RoomServer.Port"/>.</summary>
    public int Port = ProtocolInfo.DefaultPort;

    /// <summary>Loopback by default; the dedicated server listens on every interface.</summary>
    public string BindAddress = "127.0.0.1";

    public int MaxConnections = 4096;

    /// <summary>Connections one address may hold, handshakes it may have unfinished, and attempts it may make per second (with a burst).</summary>
    public int MaxConnectionsPerAddress = 64;
    public int MaxHandshakesPerAddress = 8;
    public int ConnectAttemptsPerSecondPerAddress = 20;
    public int ConnectAttemptBurstPerAddress = 40;

    /// <summary>Unfinished handshakes in all, whatever their address.</summary>
    public int MaxHandshakes = 512;

    /// <summary>How long a new peer has to show it is there (acknowledge the welcome, answer a ping, or send).</summary>
    public int FirstMessageDeadlineMs = 3000;

    /// <summary>How often refusals, and everyday events past <see cref="EventLinesPerKind"/>, are summed up in one log line.</summary>
    public int RefusalSummaryIntervalMs = 10_000;

    /// <summary>Lines of each everyday event (connected, joined, left...) written one by one per summary period; the rest are counted.</summary>
    public int EventLinesPerKind = 10;

    /// <summary>Sustained messages per second a peer may send, and the burst above it.</summary>
    public int MessagesPerSecond = 200;
    public int MessageBurst = 400;

    /// <summary>Sustained bytes per second a peer may send, and the burst above it.</summary>
    public int BytesPerSecond = 128 * 1024;
    public int ByteBurst = 256 * 1024;

    public int DisconnectTimeoutMs = 5000;

    /// <summary>Rooms the server holds at once, and rooms one creator (one address) may have open.</summary>
    public int MaxRooms = 2048;
    public int MaxRoomsPerCreator = 32;

    /// <summary>Bytes of spawns and buffered calls kept for late joiners: per player, per room and in all.</summary>
    public int CachedBytesPerPlayer = 64 * 1024;
    public int CachedBytesPerRoom = 512 * 1024;
    public long CachedBytesInAll = 128L * 1024 * 1024;

    /// <summary>Reliable messages a peer may leave unacknowledged (for a second, or 8 times as many at once) before it counts as too slow and is cut.</summary>
    public int MaxPendingReliable = 1024;

    /// <summary>How often, at most, lobby members hear which rooms changed.</summary>
    public int LobbyFlushIntervalMs = 100;

    /// <summary>Bytes of whole room lists a peer may be sent per second, and the burst (one full list at the room cap).</summary>
    public int LobbyListBytesPerSecond = 16 * 1024;
    public int LobbyListByteBurst = 512 * 1024;

    /// <summary>How often, at most, peers outside rooms hear the players-in-rooms count.</summary>
    public int PlayersOnlineIntervalMs = 500;

    /// <summary>Room names, the lobby's list and the count shared with other servers; null: this server alone.</summary>
    public ISharedDirectory? Directory;

    /// <summary>Receives the server's log lines (connections, rooms, refused messages, errors).</summary>
    public Action<NetLogLevel, string>? Log;
}
