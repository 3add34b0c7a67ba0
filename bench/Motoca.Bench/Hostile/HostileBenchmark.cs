using System.Diagnostics;
using System.Reflection;
using Motoca.Bench.Net;
using Motoca.Bench.Report;
using Motoca.Net;
using Motoca.Net.Server;

namespace Motoca.Bench.Hostile;

/// <summary>
/// The server under attack: for each attack a fresh room server in its own process, with the options the
/// dedicated server uses, two honest players streaming in a room of their own from 127.0.0.1 and the
/// attack running from other loopback addresses for a bounded time. Reports the server's peak memory and
/// CPU, the honest players' relay latency beside the unattacked run's, whether they stayed connected, and
/// how many lines the server logged.
/// </summary>
internal static class HostileBenchmark
{
    /// <summary>The memory the server must stay under whatever is thrown at it.</summary>
    public const int CeilingMb = 512;

    public static bool Handles(string mode) => mode is "hostile" or "hostile-server" or "hostile-attack";

    public static int Run(string[] args)
    {
        if (args[0] == "hostile-server") return Serve();
        if (args[0] == "hostile-attack") return Attack(int.Parse(args[1]), int.Parse(args[2]));
        var seconds = Arg(args, "--seconds", 8);
        var table = new MarkdownTable("Attack", "Server peak memory", "Server CPU", "Honest p50", "Honest p99", "p99 vs unattacked", "Honest stayed connected", "Server log lines");
        var quiet = Measure(null, seconds);
        table.Row(Cells("none (reference)", quiet, quiet.P99));
        var failed = false;
        var attacks = Attacks();
        for (var i = 0; i < attacks.Length; i++)
        {
            var result = Measure(i, seconds);
            table.Row(Cells(attacks[i].Name, result, quiet.P99));
            failed |= !result.Connected || result.PeakMb > CeilingMb;
        }
        PerformancePage.Publish(args, "hostile", table,
            $"{seconds} s of each attack after 1 s of warm-up, a fresh server process for each row; memory ceiling {CeilingMb} MB.");
        return failed ? 1 : 0;
    }

    private static Attack[] Attacks() => new Attack[]
    {
        new HalfOpenAttack(), new BufferedCallAttack(), new RoomFloodAttack(), new SlotFloodAttack(),
        new LobbyFloodAttack(), new JunkAttack(), new MalformedAttack(),
    };

    private sealed record Result(double PeakMb, double Cpu, double P50, double P99, bool Connected, int LogLines);

    private static string[] Cells(string name, Result r, double quietP99) => new[]
    {
        name, $"{r.PeakMb:0} MB", $"{r.Cpu * 100:0} %", $"{r.P50:0.00} ms", $"{r.P99:0.00} ms",
        $"{r.P99 / quietP99:0.00}×", r.Connected ? "yes" : "**no**", r.LogLines.ToString("N0"),
    };

    private static Result Measure(int? attackIndex, int seconds)
    {
        var name = attackIndex is { } a ? Attacks()[a].Name : null;
        Console.WriteLine($"- {name ?? "no attack"}");
        using var server = StartChild("hostile-server", out var port, out var lines);
        var honest = new HonestPair();
        honest.Start(port);
        // The attacker runs in a process of its own, as it would on its own machine.
        using var attacker = attackIndex is { } index ? StartChild($"hostile-attack {index} {port}", out _, out _) : null;
        Thread.Sleep(1000);

        server.Refresh();
        var cpuBefore = server.TotalProcessorTime;
        var linesBefore = lines();
        var wall = Stopwatch.StartNew();
        honest.Record(true);
        var peak = 0L;
        while (wall.Elapsed.TotalSeconds < seconds)
        {
            server.Refresh();
            peak = Math.Max(peak, server.WorkingSet64);
            Thread.Sleep(50);
        }
        honest.Record(false);
        server.Refresh();
        var cpu = (server.TotalProcessorTime - cpuBefore).TotalSeconds / wall.Elapsed.TotalSeconds;
        var logged = lines() - linesBefore;
        var connected = honest.Connected;
        if (attacker != null)
        {
            attacker.StandardInput.Close();
            if (!attacker.WaitForExit(10000)) attacker.Kill(entireProcessTree: true);
        }
        honest.Stop();
        server.StandardInput.Close();
        if (!server.WaitForExit(5000)) server.Kill();

        var samples = honest.Samples();
        var result = new Result(peak / 1048576.0, cpu, LatencyRecorder.PercentileMs(samples, 0.5), LatencyRecorder.PercentileMs(samples, 0.99), connected, logged);
        Console.WriteLine($"  {string.Join(" | ", Cells(name ?? "none", result, result.P99))}");
        return result;
    }

    private static Process StartChild(string mode, out int port, out Func<int> lines)
    {
        var self = Environment.ProcessPath;
        var entry = Assembly.GetEntryAssembly()!.Location;
        var viaDotnet = Path.GetFileNameWithoutExtension(self) == "dotnet";
        var process = Process.Start(new ProcessStartInfo(self, viaDotnet ? $"\"{entry}\" {mode}" : mode)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        })!;
        string first;
        do first = process.StandardOutput.ReadLine() ?? throw new InvalidOperationException("the server did not start");
        while (!first.StartsWith("port ", StringComparison.Ordinal));
        port = int.Parse(first.Split(' ')[1]);
        var count = 0;
        new Thread(() => { while (process.StandardOutput.ReadLine() != null) Interlocked.Increment(ref count); }) { IsBackground = true }.Start();
        lines = () => Volatile.Read(ref count);
        return process;
    }

    // The dedicated server's options, on loopback; its log lines go to standard output, where the bench counts them.
    private static int Serve()
    {
        var gate = new object();
        using var server = new RoomServer(new RoomServerOptions
        {
            Port = 0,
            Log = (level, line) => { lock (gate) Console.Out.WriteLine($"{level} {line}"); },
        });
        server.Start();
        lock (gate) Console.Out.WriteLine($"port {server.Port}");
        Console.In.ReadToEnd();
        return 0;
    }

    // Runs one attack until the parent closes standard input.
    private static int Attack(int index, int port)
    {
        var attack = Attacks()[index];
        attack.Start(port);
        Console.Out.WriteLine("port 0");
        Console.In.ReadToEnd();
        attack.Stop();
        return 0;
    }

    private static int Arg(string[] args, string name, int fallback)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], out var v) ? v : fallback;
    }
}
