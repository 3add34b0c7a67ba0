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
        var table = new MarkdownTable("Attack", "Server peak memory", "Server CPU", "Honest p50", "Honest p99", "Unattacked p99 just before", "p99 vs unattacked", "Honest stayed connected", "Server log lines");
        var failed = false;
        var attacks = Attacks();
        var only = Arg(args, "--only", -1);
        for (var i = 0; i < attacks.Length; i++)
        {
            if (only >= 0 && i != only) continue;
            var (quiet, attacked) = Measure(i, seconds);
            table.Row(Cells(attacks[i].Name, attacked, quiet));
            failed |= !attacked.Connected || attacked.PeakMb > CeilingMb;
        }
        PerformancePage.Publish(args, "hostile", table,
            $"Each row: a fresh server process, {seconds} s of the honest players alone (the unattacked reference, measured " +
            $"just before on the same server), then {seconds} s of the attack after 1 s of warm-up. Memory ceiling {CeilingMb} MB.");
        return failed ? 1 : 0;
    }

    private static Attack[] Attacks() => new Attack[]
    {
        new HalfOpenAttack(), new BufferedCallAttack(), new RoomFloodAttack(), new SlotFloodAttack(),
        new LobbyFloodAttack(), new JunkAttack(), new MalformedAttack(),
    };

    private sealed record Result(double PeakMb, double Cpu, double P50, double P99, bool Connected, int LogLines);

    private static string[] Cells(string name, Result r, Result quiet) => new[]
    {
        name, $"{r.PeakMb:0} MB", $"{r.Cpu * 100:0} %", $"{r.P50:0.00} ms", $"{r.P99:0.00} ms", $"{quiet.P99:0.00} ms",
        $"{r.P99 / quiet.P99:0.00}×", r.Connected ? "yes" : "**no**", r.LogLines.ToString("N0"),
    };

    private static (Result Quiet, Result Attacked) Measure(int attackIndex, int seconds)
    {
        var name = Attacks()[attackIndex].Name;
        Console.WriteLine($"- {name}");
        using var server = StartChild("hostile-server", out var port, out var lines);
        var honest = new HonestPair();
        honest.Start(port);
        Thread.Sleep(500);
        var quiet = Window(server, honest, lines, seconds);
        // The attacker runs in a process of its own at the lowest priority, as if on its own machine: on this one
        // its own CPU would otherwise be taken from the honest players and the server.
        using var attacker = StartChild($"hostile-attack {attackIndex} {port}", out _, out _, nice: true);
        Thread.Sleep(1000);
        var attacked = Window(server, honest, lines, seconds);
        attacker.StandardInput.Close();
        if (!attacker.WaitForExit(10000)) attacker.Kill(entireProcessTree: true);
        honest.Stop();
        server.StandardInput.Close();
        if (!server.WaitForExit(5000)) server.Kill();
        Console.WriteLine($"  {string.Join(" | ", Cells(name, attacked, quiet))}");
        return (quiet, attacked);
    }

    // Records the honest players and samples the server for the given time.
    private static Result Window(Process server, HonestPair honest, Func<int> lines, int seconds)
    {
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
        var samples = honest.Samples();
        return new Result(peak / 1048576.0, cpu, LatencyRecorder.PercentileMs(samples, 0.5), LatencyRecorder.PercentileMs(samples, 0.99), honest.Connected, logged);
    }

    private static Process StartChild(string mode, out int port, out Func<int> lines, bool nice = false)
    {
        var self = Environment.ProcessPath;
        var entry = Assembly.GetEntryAssembly()!.Location;
        var viaDotnet = Path.GetFileNameWithoutExtension(self) == "dotnet";
        var arguments = viaDotnet ? $"\"{entry}\" {mode}" : mode;
        var useNice = nice && File.Exists("/usr/bin/nice");
        var process = Process.Start(new ProcessStartInfo(useNice ? "/usr/bin/nice" : self, useNice ? $"-n 19 \"{self}\" {arguments}" : arguments)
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
