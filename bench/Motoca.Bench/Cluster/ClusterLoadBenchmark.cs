/*
 * Measures server CPU, latency and delivery under load, with the same executable playing both
 * roles. The parent starts one child per server through StartChild, reads each child's port from
 * its first output line, connects the players and records for a fixed window. Each child runs
 * Serve, which blocks on standard input until the parent closes it. One redis serves the whole
 * run, while each row gets new processes and a new cluster id.
 */
using System.Diagnostics;
using System.Reflection;
using Motoca.Bench.Net;
using Motoca.Bench.Report;
using Motoca.Cluster;
using Motoca.Net.Server;

namespace Motoca.Bench.Cluster;

/// <summary>
/// <c>cluster-load [--clients 2000] [--servers 1,2,4] [--seconds 10] [--threads 4]</c>: the <c>net</c> load
/// (players in rooms of five streaming 100 bytes at 10 Hz) spread over K room server processes joined through a
/// redis-server of the bench's own, against one lone server process in the same run. A room's creator connects
/// to server (room mod K) and the others to (player mod K), so most joins hop to the room's server first.
/// </summary>
internal static class ClusterLoadBenchmark
{
    public static bool Handles(string mode) => mode is "cluster-load" or "cluster-server";

    public static int Run(string[] args)
    {
        if (args[0] == "cluster-server") return Serve(args);
        // Rounds up to whole rooms of five: 2000 stays 2000, 2001 becomes 2005.
        var clients = (Arg(args, "--clients", 2000) + 4) / 5 * 5;
        var seconds = Arg(args, "--seconds", 10);
        var threads = Arg(args, "--threads", 4);
        var counts = List(args, "--servers", new[] { 1, 2, 4 });
        using var redis = new RedisProcess();
        var table = new MarkdownTable("Servers", "Players", "Server CPU (all)", "p50", "p99", "Delivered", "Ready in");
        foreach (var k in counts) table.Row(Measure(clients, k, seconds, threads, redis.Port));
        PerformancePage.Publish(args, "cluster-load", table,
            $"{clients:N0} players, {seconds} s windows, {threads} driver threads; one server alone (no cluster) is the reference row.");
        return 0;
    }

    private static string[] Measure(int count, int servers, int seconds, int threadCount, int redisPort)
    {
        var clusterId = "bench-" + Guid.NewGuid().ToString("N")[..8];
        var children = new List<Process>();
        var ports = new List<int>();
        for (var s = 0; s < servers; s++)
        {
            children.Add(StartChild(servers == 1 ? "cluster-server alone" : $"cluster-server 127.0.0.1:{redisPort} {clusterId}", out var port));
            ports.Add(port);
        }
        // Clustered servers get a second after starting before any player connects; a lone one
        // needs no wait.
        Thread.Sleep(servers == 1 ? 0 : 1000);
        var clients = new List<ILoadClient>(count);
        var setup = Stopwatch.StartNew();
        for (var i = 0; i < count; i++)
        {
            // Every fifth player is a room's creator. With 4 servers, player 5 creates room 1 on
            // server 1, while players 6, 7, 8 and 9 go to servers 2, 3, 0 and 1, so only player 9
            // starts on the room's own server.
            var server = i % 5 == 0 ? i / 5 % servers : i % servers;
            clients.Add(new RoomServiceLoadClient(i, ports[server]));
        }
        var driver = new LoadDriver(clients, threadCount);
        while (clients.Any(c => !c.Ready))
        {
            // The 180 seconds run from before the first client was built, as does the "Ready in"
            // figure.
            if (setup.Elapsed.TotalSeconds > 180) throw new TimeoutException($"{clients.Count(c => !c.Ready)} players never got ready");
            Thread.Sleep(50);
        }
        var ready = setup.Elapsed.TotalSeconds;
        Thread.Sleep(1000);
        // Process can keep cached figures, so each CPU reading is preceded by a Refresh.
        foreach (var c in children) c.Refresh();
        var cpuBefore = children.Sum(c => c.TotalProcessorTime.TotalSeconds);
        var wall = Stopwatch.StartNew();
        LatencyRecorder.Recording = true;
        Thread.Sleep(seconds * 1000);
        LatencyRecorder.Recording = false;
        var elapsed = wall.Elapsed.TotalSeconds;
        foreach (var c in children) c.Refresh();
        // CPU seconds of all the servers per second of wall time, so it can pass 100 %: 12 CPU
        // seconds over a 10 s window show as 120 %.
        var cpu = (children.Sum(c => c.TotalProcessorTime.TotalSeconds) - cpuBefore) / elapsed;
        driver.Stop();
        var samples = driver.Recorders.SelectMany(r => r.Samples).ToList();
        samples.Sort();
        // Delivered compares the samples with what full delivery would give, each player's 10
        // messages a second reaching 4 others: 2000 players over 10 s make 800,000.
        string[] row =
        {
            servers == 1 ? "1 (alone)" : $"{servers} (cluster)", count.ToString("N0"), $"{cpu * 100:0} %",
            $"{LatencyRecorder.PercentileMs(samples, 0.5):0.00} ms", $"{LatencyRecorder.PercentileMs(samples, 0.99):0.00} ms",
            $"{samples.Count / (count * 4 * 10 * elapsed) * 100:0} %", $"{ready:0.0} s",
        };
        Console.WriteLine("  " + string.Join(" | ", row));
        foreach (var c in clients) c.Close();
        foreach (var child in children)
        {
            // Closing the input ends the child's ReadToEnd and lets it shut down in order; it is
            // killed only if that takes over 10 seconds.
            child.StandardInput.Close();
            if (!child.WaitForExit(10000)) child.Kill();
            child.Dispose();
        }
        return row;
    }

    /// <summary>A room server in its own process, alone or joined to the cluster; it stops when its input closes.</summary>
    private static int Serve(string[] args)
    {
        // The arguments after the mode are either "alone" or the redis address followed by the
        // cluster id.
        var alone = args[1] == "alone";
        var node = alone ? null : ClusterNode.StartAsync(new ClusterSettings { Redis = args[1], ClusterId = args[2] }, null).GetAwaiter().GetResult();
        using var server = new RoomServer(new RoomServerOptions
        {
            Port = 0,
            MaxConnections = 10000,
            // Every bench player comes from 127.0.0.1.
            MaxConnectionsPerAddress = 10000,
            MaxHandshakesPerAddress = 10000,
            MaxHandshakes = 10000,
            ConnectAttemptsPerSecondPerAddress = 1_000_000,
            ConnectAttemptBurstPerAddress = 1_000_000,
            MaxRoomsPerCreator = 10000,
            Directory = node?.Directory,
        });
        server.Start();
        // StartChild parses this line, so it must be the first one on standard output, and it is
        // written only once the server has started.
        Console.WriteLine($"port {server.Port}");
        Console.In.ReadToEnd();
        server.Stop();
        node?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        return 0;
    }

    private static Process StartChild(string mode, out int port)
    {
        var self = Environment.ProcessPath;
        var entry = Assembly.GetEntryAssembly()!.Location;
        // Under the dotnet host the process path is dotnet itself, so the entry assembly has to
        // come before the mode; a native executable takes the mode directly.
        var viaDotnet = Path.GetFileNameWithoutExtension(self) == "dotnet";
        var process = Process.Start(new ProcessStartInfo(self, viaDotnet ? $"\"{entry}\" {mode}" : mode)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        })!;
        // Blocks until the child reports its port. Null means its output closed without a line, as
        // when it exits early.
        var line = process.StandardOutput.ReadLine() ?? throw new InvalidOperationException($"{mode} did not start");
        port = int.Parse(line.Split(' ')[1]);
        return process;
    }

    /// <summary>
    /// A missing or non-numeric value gives the fallback, whereas List throws on an entry that is
    /// not a number.
    /// </summary>
    private static int Arg(string[] args, string name, int fallback)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], out var v) ? v : fallback;
    }

    private static int[] List(string[] args, string name, int[] fallback)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1].Split(',').Select(int.Parse).ToArray() : fallback;
    }
}
