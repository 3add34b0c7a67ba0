/*
 * Starts an Orleans silo inside the current process and wraps it with the directory that talks to
 * its grains. StartAsync is the only way to get a node: it settles the ports, builds and starts
 * the host, and only then creates the directory from the running host's services. The node owns
 * the host, and disposing the node stops the silo, after which the directory has no grains to
 * call.
 */
using System.Net;
using System.Net.Sockets;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Motoca.Net;
using Orleans.Configuration;
using Orleans.Runtime;
using StackExchange.Redis;

namespace Motoca.Cluster;

/// <summary>
/// A silo in the room servers' cluster, with membership on Redis, hosted inside the room server
/// program. It holds the grains of the shared directory; <see cref="Directory"/> is the room
/// server's way to them.
/// </summary>
public sealed class ClusterNode : IAsyncDisposable
{
    private readonly IHost host;

    private ClusterNode(IHost host, GrainSharedDirectory directory)
    {
        this.host = host;
        Directory = directory;
    }

    public GrainSharedDirectory Directory { get; }

    public static async Task<ClusterNode> StartAsync(ClusterSettings settings, Action<NetLogLevel, string> log, CancellationToken cancel = default)
    {
        // A port of 0 in the settings is replaced by a free one before the silo is configured.
        var siloPort = settings.SiloPort != 0 ? settings.SiloPort : FreeTcpPort();
        var gatewayPort = settings.GatewayPort != 0 ? settings.GatewayPort : FreeTcpPort();
        var host = new HostBuilder()
            .UseOrleans(silo =>
            {
                silo.UseRedisClustering(o => o.ConfigurationOptions = ConfigurationOptions.Parse(settings.Redis));
                silo.Configure<ClusterOptions>(o =>
                {
                    o.ClusterId = settings.ClusterId;
                    o.ServiceId = "motoca-salas";
                });
                silo.ConfigureEndpoints(settings.SiloAddress, siloPort, gatewayPort);
                ClusterDefaults.Apply(silo);
            })
            .Build();
        await host.StartAsync(cancel);
        // The silo's own address, as the running host reports it, becomes the server name under
        // which the directory lists its rooms.
        var self = host.Services.GetRequiredService<ILocalSiloDetails>().SiloAddress.ToParsableString();
        var directory = new GrainSharedDirectory(host.Services.GetRequiredService<IGrainFactory>(), self,
            settings.PublicHost, settings.PublicPort, settings.Timings, log);
        log?.Invoke(NetLogLevel.Info, $"no cluster '{settings.ClusterId}' via redis {settings.Redis} como {self}");
        return new ClusterNode(host, directory);
    }

    /// <summary>
    /// A clean stop gets five seconds; if the timeout cancels it, the exception is swallowed so
    /// that the host is still disposed.
    /// </summary>
    public async ValueTask DisposeAsync()
    {
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(5));
        try { await host.StopAsync(timeout.Token); }
        catch (OperationCanceledException) { }
        host.Dispose();
    }

    /// <summary>
    /// Binding to port 0 makes the system choose a port; the listener closes on return, which frees
    /// that port for the silo.
    /// </summary>
    private static int FreeTcpPort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
