using Microsoft.Extensions.DependencyInjection;
using Motoca.Cluster.Grains;
using Motoca.Net;
using Motoca.Net.Client;
using Motoca.Net.Server;
using Motoca.Net.Tests.Support;
using Orleans.Runtime;
using Orleans.TestingHost;

namespace Motoca.Cluster.Tests.Support;

/// <summary>
/// An in-process test cluster with a real room server on 127.0.0.1 (system-chosen port) beside each
/// silo, each server using its own silo's grains, as the server program does.
/// </summary>
public sealed class RoomCluster : IAsyncDisposable
{
    private readonly TestCluster cluster;
    private readonly List<SiloHandle> silos;

    private RoomCluster(TestCluster cluster, List<SiloHandle> silos, List<RoomServer> servers)
    {
        this.cluster = cluster;
        this.silos = silos;
        Servers = servers;
    }

    public IReadOnlyList<RoomServer> Servers { get; }
    public List<GrainSharedDirectory> Directories { get; } = new();

    public static async Task<RoomCluster> StartAsync(int count, ClusterTimings timings = null, Action<RoomServerOptions> configure = null)
    {
        var builder = new TestClusterBuilder((short)count);
        builder.Options.ClusterId = "motoca-test-" + Guid.NewGuid().ToString("N")[..8];
        builder.AddSiloBuilderConfigurator<ClusterSiloSettings>();
        var cluster = builder.Build();
        await cluster.DeployAsync();
        var silos = cluster.Silos.ToList();
        var servers = new List<RoomServer>();
        var result = new RoomCluster(cluster, silos, servers);
        foreach (var silo in silos)
        {
            var services = ((InProcessSiloHandle)silo).ServiceProvider;
            var directory = new GrainSharedDirectory(services.GetRequiredService<IGrainFactory>(),
                services.GetRequiredService<ILocalSiloDetails>().SiloAddress.ToParsableString(), "127.0.0.1", 0, timings);
            var options = new RoomServerOptions { Port = 0, Directory = directory };
            configure?.Invoke(options);
            var server = new RoomServer(options);
            server.Start();
            servers.Add(server);
            result.Directories.Add(directory);
        }
        return result;
    }

    public ConnectionSettings Settings(int server) => new()
    {
        Address = "127.0.0.1",
        Port = Servers[server].Port,
        AppVersion = "test",
        ConnectAttempts = 3,
        ConnectRetryMs = 100,
        DisconnectTimeoutMs = 2000,
    };

    public TestClient Connect(int server, string nickname)
    {
        var c = new TestClient(nickname);
        c.Client.Connect(Settings(server));
        c.WaitFor<ConnectedToMasterEvent>();
        return c;
    }

    public TestClient InRoom(int server, string nickname, string room, byte maxPlayers = 5, int ttlMs = 10000)
    {
        var c = Connect(server, nickname);
        c.Client.CreateRoom(room, new RoomOptions { MaxPlayers = maxPlayers, PlayerTtl = ttlMs });
        c.WaitFor<JoinedRoomEvent>();
        return c;
    }

    /// <summary>The directory of the app version as a grain, through the test cluster's own client.</summary>
    public IRoomDirectoryGrain DirectoryGrain(string appVersion = "test") => cluster.Client.GetGrain<IRoomDirectoryGrain>(appVersion);

    /// <summary>Every idle activation goes, the directories' with their state, as if their silo had been lost.</summary>
    public Task ForgetActivationsAsync() => cluster.Client.GetGrain<IManagementGrain>(0).ForceActivationCollection(TimeSpan.Zero);

    /// <summary>The server and its silo die at once, without a word to anyone, as a crashed process would.</summary>
    public async Task KillAsync(int server)
    {
        Servers[server].Kill();
        await cluster.KillSiloAsync(silos[server]);
    }

    public async ValueTask DisposeAsync()
    {
        foreach (var s in Servers) s.Dispose();
        await cluster.StopAllSilosAsync();
        await cluster.DisposeAsync();
    }
}
