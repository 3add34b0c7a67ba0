using System.Net;

namespace Motoca.Cluster;

/// <summary>How a room server joins the cluster: where membership lives and how it is reached.</summary>
public sealed class ClusterSettings
{
    /// <summary>The Redis server that holds membership, as HOST:PORT.</summary>
    public string Redis = "127.0.0.1:6379";

    /// <summary>Servers with the same id form one cluster; a fresh id starts a fresh one.</summary>
    public string ClusterId = "motoca";

    /// <summary>The address other silos reach this one at, and the ports (0: the system picks free ones).</summary>
    public IPAddress SiloAddress = IPAddress.Loopback;
    public int SiloPort;
    public int GatewayPort;

    /// <summary>Where players reach this room server; the port 0 means the room server's own.</summary>
    public string PublicHost = "127.0.0.1";
    public int PublicPort;

    public ClusterTimings Timings = new();

    /// <summary>Reads "redis://HOST:PORT"; null and an error when it is not that.</summary>
    public static string? ParseRedisUrl(string? url, out string? error)
    {
        error = null;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme != "redis" || uri.Host.Length == 0)
        {
            error = $"endereço do cluster inválido: '{url}' (use redis://HOST:PORTA)";
            return null;
        }
        return $"{uri.Host}:{(uri.Port > 0 ? uri.Port : 6379)}";
    }
}
