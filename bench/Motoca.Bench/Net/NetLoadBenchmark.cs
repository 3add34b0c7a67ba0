using System.Diagnostics;
using System.Reflection;
using Motoca.Bench.Report;
using Motoca.Net.Server;

namespace Motoca.Bench.Net;

/// <summary>
/// Load generator for the room service: N simulated players in rooms of five, each streaming a
/// 100-byte state at 10 Hz through a server in its own process. Reports the server's CPU, relay
/// latency (send to receive, same clock) and bytes on the wire per update over the payload.
/// Each count runs through the room service and through a bare LiteNetLib echo, the limit to compare with;
/// with --rounds R the two alternate R times (the order swapped each round) and the rows give medians, the
/// ratio line the spread of single rounds: on a shared machine one pair of runs can swing either way.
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
        var rounds = Arg(args, "--rounds", 1);
        var raised = rounds > 1 && Priority.Raise();
        var ratios = new List<string>();
        foreach (var n in Counts(args))
        {
            var clients = (n + 4) / 5 * 5;
            // The raw echo is the reference: measured beside the room service, same run, same load.
            var rooms = new List<RunFigures>();
            var echo = new List<RunFigures>();
            for (var round = 0; round < rounds; round++)
            {
                var echoFirst = round % 2 == 1;
                if (echoFirst) echo.Add(Measure(clients, seconds, threads, raw: true));
                rooms.Add(Measure(clients, seconds, threads, raw: false));
                if (!echoFirst) echo.Add(Measure(clients, seconds, threads, raw: true));
            }
            var r = RunFigures.Median(rooms);
            var e = RunFigures.Median(echo);
            table.Row(r.Row("room service", clients));
            table.Row(e.Row("raw LiteNetLib echo", clients));
            var spread = rounds == 1 ? "" : $" (rounds: p99 {Spread(rooms, echo, f => f.P99)}, CPU {Spread(rooms, echo, f => f.Cpu)})";
            ratios.Add($"{clients:N0} players: p99 {r.P99 / e.P99:0.00}×, CPU {r.Cpu / e.Cpu:0.00}×{spread}");
        }
        var note = rounds == 1 ? "Room service over the raw echo in this run: "
            : $"Medians of {rounds} rounds, room service and echo alternating{(raised ? ", bench and servers at raised priority" : "")}. Room service over the raw echo: ";
        var section = Text(args, "--section", "net");
        PerformancePage.Publish(args, section, table, note + string.Join("; ", ratios) + ".");
        return 0;
    }

    /// <summary>The player counts of --clients, comma-separated (default 500).</summary>
    private static int[] Counts(string[] args)
    {
        var i = Array.IndexOf(args, "--clients");
        if (i < 0 || i + 1 >= args.Length) return new[] { 500 };
        return args[i + 1].Split(',').Select(int.Parse).ToArray();
    }

    private static string Spread(List<RunFigures> rooms, List<RunFigures> echo, Func<RunFigures, double> figure)
    {
        var ratios = rooms.Zip(echo, (r, e) => figure(r) / figure(e)).ToList();
        return $"{ratios.Min():0.00}–{ratios.Max():0.00}×";
    }

    /// <summary>One run's figures; the table shows the median of each over the rounds.</summary>
    private sealed record RunFigures(double Cpu, double P50, double P99, double BytesPerUpdate, double Delivered)
    {
        public static RunFigures Median(List<RunFigures> runs) => new(
            MedianOf(runs, f => f.Cpu), MedianOf(runs, f => f.P50), MedianOf(runs, f => f.P99),
            MedianOf(runs, f => f.BytesPerUpdate), MedianOf(runs, f => f.Delivered));

        public string[] Row(string server, int count) => new[]
        {
            server, count.ToString("N0"), $"{Cpu * 100:0} %", $"{P50:0.00} ms", $"{P99:0.00} ms",
            $"{BytesPerUpdate:0.0} B ({(BytesPerUpdate / StatePayload.Size - 1) * 100:0.0} %)", $"{Delivered * 100:0} %",
        };

        private static double MedianOf(List<RunFigures> runs, Func<RunFigures, double> figure)
        {
            var sorted = runs.Select(figure).Order().ToList();
            var mid = sorted.Count / 2;
            return sorted.Count % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
        }
    }

    private static RunFigures Measure(int count, int seconds, int threadCount, bool raw)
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
        var figures = new RunFigures(cpu, LatencyRecorder.PercentileMs(samples, 0.5), LatencyRecorder.PercentileMs(samples, 0.99),
            (double)bytes / updates, updates / expected);
        Console.WriteLine("  " + string.Join(" | ", figures.Row(raw ? "raw LiteNetLib echo" : "room service", count)));
        foreach (var c in clients) c.Close();
        server.StandardInput.Close();
        server.WaitForExit(5000);
        return figures;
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
