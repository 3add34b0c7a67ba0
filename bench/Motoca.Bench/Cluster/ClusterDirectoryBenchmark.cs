/*
 * Times room operations against a lone server and against two clustered ones, and publishes the
 * p50 and p99 of both side by side. Measure starts redis, two cluster nodes and three servers,
 * then hands pairs of ports to Creates, Joins and Seen, which open their own clients and return
 * one time in milliseconds per sample. Cells and Ms turn those lists into table rows. The ports
 * decide whether an operation stays on one server or crosses to the other.
 */
using System.Diagnostics;
using Motoca.Bench.Report;
using Motoca.Cluster;
using Motoca.Net;
using Motoca.Net.Client;
using Motoca.Net.Server;

namespace Motoca.Bench.Cluster;

/// <summary>
/// <c>cluster [--samples 100]</c>: what the shared directory costs. Two room servers joined through a
/// redis-server of the bench's own (two silos in this process, as two server programs would be) against a lone
/// server in the same run: a create, a join by name (for a room on the other server: the hop included), and the
/// time from a create on one server to a lobby on the other seeing the room.
/// </summary>
internal static class ClusterDirectoryBenchmark
{
    public static bool Handles(string mode) => mode == "cluster";

    public static int Run(string[] args)
    {
        // Any failure, a malformed --samples value included, ends as a message on standard error
        // and exit code 1.
        try { return Measure(args); }
        catch (Exception e)
        {
            Console.Error.WriteLine($"cluster: {e}");
            return 1;
        }
    }

    private static int Measure(string[] args)
    {
        var at = Array.IndexOf(args, "--samples");
        var samples = at >= 0 && at + 1 < args.Length ? int.Parse(args[at + 1]) : 100;
        using var redis = new RedisProcess();
        var settings = new ClusterSettings { Redis = $"127.0.0.1:{redis.Port}", ClusterId = "bench-" + Guid.NewGuid().ToString("N")[..8] };
        // Both nodes start from the same settings, so they share one redis and one cluster id and
        // form a single cluster.
        var nodes = new[] { ClusterNode.StartAsync(settings, null).GetAwaiter().GetResult(), ClusterNode.StartAsync(settings, null).GetAwaiter().GetResult() };
        using var lone = Started(null);
        using var a = Started(nodes[0].Directory);
        using var b = Started(nodes[1].Directory);
        try
        {
            var table = new MarkdownTable("Operation", "Lone server p50", "Lone p99", "Cluster p50", "Cluster p99");
            table.Row(Cells("create a room", Creates(lone.Port, samples), Creates(a.Port, samples)));
            table.Row(Cells("join by name, room on the same server", Joins(lone.Port, lone.Port, samples), Joins(a.Port, a.Port, samples)));
            // The first port hosts the room and the second one joins it. The lone server has no
            // peer, so its columns repeat the same-server join as the baseline for the hop.
            table.Row(Cells("join by name, room on the other server (hop)", Joins(lone.Port, lone.Port, samples), Joins(a.Port, b.Port, samples)));
            table.Row(Cells("create seen in a lobby (other server in the cluster)", Seen(lone.Port, lone.Port, samples / 2), Seen(a.Port, b.Port, samples / 2)));
            PerformancePage.Publish(args, "cluster", table,
                $"{samples} samples each, client-measured on loopback (send to the notification). Sync interval {settings.Timings.SyncInterval.TotalMilliseconds:0} ms.");
            return 0;
        }
        finally
        {
            // Using declarations are disposed only after this block, so the servers are stopped
            // explicitly here, before the nodes whose directories they use. Redis is declared
            // first and therefore goes last.
            a.Stop();
            b.Stop();
            foreach (var n in nodes) n.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    /// <summary>
    /// A null directory gives the lone server. Port 0 lets the system pick a free port, which
    /// callers read back from the server's Port after the start.
    /// </summary>
    private static RoomServer Started(ISharedDirectory directory)
    {
        // Every bench client comes from 127.0.0.1, so the per-address caps are lifted.
        var server = new RoomServer(new RoomServerOptions
        {
            Port = 0,
            Directory = directory,
            MaxConnectionsPerAddress = 4096,
            MaxHandshakesPerAddress = 4096,
            ConnectAttemptsPerSecondPerAddress = 100_000,
            ConnectAttemptBurstPerAddress = 100_000,
            MaxRoomsPerCreator = 4096,
        });
        server.Start();
        return server;
    }

    private static List<double> Creates(int port, int samples)
    {
        using var c = new BenchClient(port, "criador");
        var times = new List<double>();
        for (var i = 0; i < samples; i++)
        {
            // The clock covers the create up to its JoinedRoomEvent. Leaving is waited for but not
            // timed, so the next create starts with the client out of the room.
            var clock = Stopwatch.StartNew();
            c.Client.CreateRoom($"Sala {Guid.NewGuid():N}"[..20], new RoomOptions { MaxPlayers = 5, PlayerTtl = 0 });
            c.WaitFor<JoinedRoomEvent>();
            times.Add(clock.Elapsed.TotalMilliseconds);
            c.Client.LeaveRoom(becomeInactive: false);
            c.WaitFor<LeftRoomEvent>();
        }
        return times;
    }

    private static List<double> Joins(int hostPort, int joinerPort, int samples)
    {
        // The host stays in the room for the whole run, so it is never empty between joiners.
        using var host = new BenchClient(hostPort, "anfitriao");
        var room = $"Sala {Guid.NewGuid():N}"[..20];
        host.Client.CreateRoom(room, new RoomOptions { MaxPlayers = 0, PlayerTtl = 0 });
        host.WaitFor<JoinedRoomEvent>();
        Thread.Sleep(600);
        var times = new List<double>();
        for (var i = 0; i < samples; i++)
        {
            // Each sample uses a new client, connected before the clock starts, so connection time
            // is not part of the join.
            using var joiner = new BenchClient(joinerPort, "visita");
            var clock = Stopwatch.StartNew();
            joiner.Client.JoinRoom(room);
            joiner.WaitFor<JoinedRoomEvent>();
            times.Add(clock.Elapsed.TotalMilliseconds);
            joiner.Client.LeaveRoom(becomeInactive: false);
            joiner.WaitFor<LeftRoomEvent>();
        }
        return times;
    }

    private static List<double> Seen(int creatorPort, int lobbyPort, int samples)
    {
        using var creator = new BenchClient(creatorPort, "criador");
        using var lobby = new BenchClient(lobbyPort, "lobby");
        // The lobby is joined before the first create, so the updates being timed reach a client
        // already listening.
        lobby.Client.JoinLobby();
        lobby.WaitFor<JoinedLobbyEvent>();
        var times = new List<double>();
        for (var i = 0; i < samples; i++)
        {
            var room = $"Sala {Guid.NewGuid():N}"[..20];
            var clock = Stopwatch.StartNew();
            creator.Client.CreateRoom(room, new RoomOptions { MaxPlayers = 5, PlayerTtl = 0 });
            // Updates about other rooms, such as the removal of the previous sample's, are skipped
            // until one lists this room as present. The creator's own events are collected only
            // after the time is taken.
            lobby.WaitFor<RoomListUpdateEvent>(e => e.Rooms.Any(r => r.Name == room && !r.RemovedFromList));
            times.Add(clock.Elapsed.TotalMilliseconds);
            creator.WaitFor<JoinedRoomEvent>();
            creator.Client.LeaveRoom(becomeInactive: false);
            creator.WaitFor<LeftRoomEvent>();
        }
        return times;
    }

    private static string[] Cells(string what, List<double> alone, List<double> cluster) =>
        new[] { what, Ms(alone, 0.5), Ms(alone, 0.99), Ms(cluster, 0.5), Ms(cluster, 0.99) };

    /// <summary>
    /// Picks the value at rank q without interpolating, and needs at least one value. With 50
    /// values, p50 is index 25 and p99 is (int)49.5 = 49, the largest.
    /// </summary>
    private static string Ms(List<double> values, double q)
    {
        var sorted = values.Order().ToList();
        return $"{sorted[Math.Min(sorted.Count - 1, (int)(q * sorted.Count))]:0.00} ms";
    }
}
