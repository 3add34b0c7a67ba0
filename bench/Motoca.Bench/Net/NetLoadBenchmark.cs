using System.Diagnostics;
using System.Reflection;
using Motoca.Bench.Report;
using Motoca.Net.Server;

namespace Motoca.Bench.Net;

/// <summary>
/// Load generator for the room service: N simulated players in rooms of five, each streaming a
/// 100-byte state at 10 Hz through a server in its own process. Reports the server's CPU, relay
/// latency (send to receive, same clock) and bytes on the wire per update over the payload.
/// Each count runs twice: through the room service and through a bare LiteNetLib echo, the limit to compare with.
/// </summary>
internal static class NetLoadBenchmark
{
    public static bool Handles(string mode) => mode is "net" or "net-server" or "net-echo";

    public static int Run(string[] args)
    {
        switch (args[0])
        {
            case "net-server": return ServeRooms();
            case "net-echo": return ServeEcho();
        }
        var seconds = Arg(args, "--seconds", 10);
        var threads = Arg(args, "--threads", 4);
        var table = new MarkdownTable("Server", "N", "Server CPU", "p50", "p99", "Wire bytes per update", "Delivered");
        var ratios = new List<string>();
        foreach (var n in Counts(args))
        {
            var clients = (n + 4) / 5 * 5;
            // The raw echo is the reference: measured beside the room service, same run, same load.
            var rooms = Measure(clients, seconds, threads, raw: false);
            var echo = Measure(clients, seconds, threads, raw: true);
            table.Row(rooms.Row);
            table.Row(echo.Row);
            ratios.Add($"{clients:N0} players: p99 {rooms.P99 / echo.P99:0.00}×, CPU {rooms.Cpu / echo.Cpu:0.00}×");
        }
        var section = Text(args, "--section", "net");
        PerformancePage.Publish(args, section, table, "Room service over the raw echo in this run: " + string.Join("; ", ratios) + ".");
        return 0;
    }

    /// <summary>The player counts of --clients, comma-separated (default 500).</summary>
    private static int[] Counts(string[] args)
    {
        var i = Array.IndexOf(args, "--clients");
        if (i < 0 || i + 1 >= args.Length) return new[] { 500 };
        return args[i + 1].Split(',').Select(int.Parse).ToArray();
    }

    private static (string[] Row, double P99, double Cpu) Measure(int count, int seconds, int threadCount, bool raw)
    {
        using var server = StartChild(raw ? "net-echo" : "net-server", out var port);
        var clients = new List<ILoadClient>(count);
        for (var i = 0; i < count; i++)
            clients.Add(raw ? new RawEchoLoadClient(i, port) : new RoomServiceLoadClient(i, port));
        var driver = new LoadDriver(clients, threadCount);
        var setup = Stopwatch.StartNew();
        while (clients.Any(c => !c.Ready))
        {
            if (setup.Elapsed.TotalSeconds > 120) throw new TimeoutException($"{clients.Count(c => !c.Ready)} players never got ready");
            Thread.Sleep(50);
        }
        Thread.Sleep(1000);

        var bytesBefore = clients.Sum(c => c.BytesReceived);
        server.Refresh();
        var cpuBefore = server.TotalProcessorTime;
        var wall = Stopwatch.StartNew();
        LatencyRecorder.Recording = true;
        Thread.Sleep(seconds * 1000);
        LatencyRecorder.Recording = false;
        var elapsed = wall.Elapsed.TotalSeconds;
        server.Refresh();
        var cpu = (server.TotalProcessorTime - cpuBefore).TotalSeconds / elapsed;
        var bytes = clients.Sum(c => c.BytesReceived) - bytesBefore;
        driver.Stop();

        var samples = driver.Recorders.SelectMany(r => r.Samples).ToList();
        samples.Sort();
        var updates = samples.Count;
        var expected = count * 4 * 10 * elapsed;
        string[] row =
        {
            raw ? "raw LiteNetLib echo" : "room service", count.ToString("N0"), $"{cpu * 100:0} %",
            $"{LatencyRecorder.PercentileMs(samples, 0.5):0.00} ms", $"{LatencyRecorder.PercentileMs(samples, 0.99):0.00} ms",
            $"{(double)bytes / updates:0.0} B ({((double)bytes / updates / StatePayload.Size - 1) * 100:0.0} %)",
            $"{updates / expected * 100:0} %",
        };
        Console.WriteLine("  " + string.Join(" | ", row));
        foreach (var c in clients) c.Close();
        server.StandardInput.Close();
        server.WaitForExit(5000);
        return (row, LatencyRecorder.PercentileMs(samples, 0.99), cpu);
    }

    private static Process StartChild(string mode, out int port)
    {
        var self = Environment.ProcessPath;
        var entry = Assembly.GetEntryAssembly()!.Location;
        var viaDotnet = Path.GetFileNameWithoutExtension(self) == "dotnet";
        var process = Process.Start(new ProcessStartInfo(self, viaDotnet ? $"\"{entry}\" {mode}" : mode)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        })!;
        var line = process.StandardOutput.ReadLine() ?? throw new InvalidOperationException($"{mode} did not start");
        port = int.Parse(line.Split(' ')[1]);
        return process;
    }

    private static int ServeRooms()
    {
        // The dedicated server's caps, but for the connection count: the bench's players come from 125 loopback addresses.
        using var server = new RoomServer(new RoomServerOptions { Port = 0, MaxConnections = 10000 });
        server.Start();
        Console.WriteLine($"port {server.Port}");
        Console.In.ReadToEnd();
        return 0;
    }

    private static int ServeEcho()
    {
        var echo = new RawEchoServer();
        Console.WriteLine($"port {echo.Port}");
        var open = true;
        new Thread(() => { Console.In.ReadToEnd(); open = false; }) { IsBackground = true }.Start();
        echo.Run(() => open);
        return 0;
    }

    private static string Text(string[] args, string name, string fallback)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : fallback;
    }

    private static int Arg(string[] args, string name, int fallback)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], out var v) ? v : fallback;
    }
}
