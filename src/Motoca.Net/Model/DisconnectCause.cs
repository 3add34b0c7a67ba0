namespace Motoca.Net;

/// <summary>Why the connection ended; the lobby shows the name.</summary>
public enum DisconnectCause : byte
{
    None = 0,
    /// <summary>The game asked to disconnect.</summary>
    ClientDisconnect = 1,
    /// <summary>Nothing answered at the server's address.</summary>
    ServerUnreachable = 2,
    /// <summary>The server went silent and the connection timed out.</summary>
    Timeout = 3,
    /// <summary>The server was stopped and said goodbye.</summary>
    ServerShutdown = 4,
    /// <summary>Client and server speak different protocol versions (refused at connect, or a message of another shape): update the game.</summary>
    ProtocolMismatch = 5,
    /// <summary>The server refused the connection request (bad key or fields).</summary>
    InvalidConnectRequest = 6,
    /// <summary>The server has no room for more connections.</summary>
    ServerFull = 7,
    /// <summary>This client sent a malformed, truncated or oversize message.</summary>
    MalformedMessage = 8,
    /// <summary>This client sent more than the server accepts per second.</summary>
    MessageRateExceeded = 9,
    /// <summary>The server failed while handling this client's message.</summary>
    ServerError = 10,
    /// <summary>The network failed under the socket.</summary>
    NetworkError = 11,
    /// <summary>Too many connections, or connection attempts, from this client's address.</summary>
    TooManyConnections = 12,
    /// <summary>This client did not take in what the server had to send it fast enough.</summary>
    TooSlow = 13,
}
