using Motoca.Net;
using Motoca.Net.Protocol;

namespace Motoca.Online;

/// <summary>
/// Where the game connects. With no server named (no MOTOCA_SERVER=host:port, no --server flag) it
/// connects to 127.0.0.1 on the default port and, when nothing is listening there, hosts the room
/// server itself, so a second game window on the same machine joins the first.
/// </summary>
public static class NetworkSettings
{
    /// <summary>"host:port" of a dedicated server, or null for the embedded default.</summary>
    public static string? serverAddress { get; set; }

    /// <summary>Players only meet players of the same app version.</summary>
    public static string appVersion { get; set; } = "1.0";

    /// <summary>The port of the embedded default.</summary>
    public static int defaultPort { get; set; } = ProtocolInfo.DefaultPort;

    /// <summary>Takes the server from a "--server host:port" argument, else from MOTOCA_SERVER.</summary>
    public static void Configure(string[]? args)
    {
        var given = args ?? Array.Empty<string>();
        var i = Array.IndexOf(given, "--server");
        var fromFlag = i >= 0 && i + 1 < given.Length ? given[i + 1] : null;
        var chosen = fromFlag ?? Environment.GetEnvironmentVariable("MOTOCA_SERVER");
        serverAddress = string.IsNullOrWhiteSpace(chosen) ? null : chosen.Trim();
    }

    /// <summary>The settings a connection uses now.</summary>
    public static ConnectionSettings Resolve()
    {
        var settings = new ConnectionSettings { AppVersion = appVersion, Address = "127.0.0.1", Port = defaultPort };
        if (serverAddress == null) return settings;
        var colon = serverAddress.LastIndexOf(':');
        if (colon > 0 && int.TryParse(serverAddress[(colon + 1)..], out var port))
        {
            settings.Address = serverAddress[..colon];
            settings.Port = port;
        }
        else settings.Address = serverAddress;
        return settings;
    }

    /// <summary>Back to the embedded default (tests).</summary>
    public static void Reset()
    {
        serverAddress = null;
        appVersion = "1.0";
        defaultPort = ProtocolInfo.DefaultPort;
    }
}
