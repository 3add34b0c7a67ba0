using Motoca.Net.Protocol;

namespace Motoca.Net;

/// <summary>Where and as what the client connects.</summary>
public sealed class ConnectionSettings
{
    public string Address = "127.0.0.1";
    public int Port = ProtocolInfo.DefaultPort;

    /// <summary>Players only meet players of the same app version.</summary>
    public string AppVersion = "1.0";

    /// <summary>How many connection requests are sent, and how far apart, before giving up.</summary>
    public int ConnectAttempts = 10;
    public int ConnectRetryMs = 500;

    /// <summary>Silence after which the connection counts as lost.</summary>
    public int DisconnectTimeoutMs = 5000;

    /// <summary>The local address to send from; null lets the system choose (the load benchmark spreads players over loopback addresses).</summary>
    public string? LocalAddress;
}
