using Motoca.Bench.Report;
using Motoca.Net;
using Motoca.Net.Server;

namespace Motoca.Bench.Hostile;

/// <summary>
/// The server under attack: for each attack a fresh room server in its own process, with the options the
/// dedicated server uses, two honest players streaming in a room of their own from 127.0.0.1 and the
/// attacker in a process of its own from other loopback addresses. Rounds alternate: the honest players
/// alone, then under the attack, so each attacked window has its unattacked reference right beside it on a
/// machine that may be busy with other work. Reports medians of the rounds: the server's peak memory and
/// CPU, the honest players' relay latency, whether they stayed connected, and the lines the server logged.
/// Options: --seconds S (each window, 5), --rounds R (5), --rate N (each honest player's states a second, 50:
/// more samples than the game's 10 make the p99 a figure rather than the worst sample or two), --only I.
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
        var seconds = Arg(args, "--seconds", 5);
        var rounds = Arg(args, "--rounds", 5);
        var rate = Arg(args, "--rate", 50);
        var table = new MarkdownTable("Attack", "Server peak memory", "Server CPU", "Honest p50", "Honest p99 unattacked", "Honest p99 attacked",
            "p99 vs unattacked (spread)", "Honest stayed connected", "Server log lines");
        var failed = false;
        var attacks = Attacks();
        var only = Arg(args, "--only", -1);
        var raised = !args.Contains("--normal-priority") && Priority.Raise();
        for (var i = 0; i < attacks.Length; i++)
        {
            if (only >= 0 && i != only) continue;
            var measured = Measure(i, seconds, rounds, rate);
            var cells = Cells(attacks[i].Name, measured);
            table.Row(cells);
            Console.WriteLine($"  {string.Join(" | ", cells)}");
            failed |= measured.Trial.Any(w => !w.Connected || w.PeakMb > CeilingMb);
        }
        PerformancePage.Publish(args, "hostile", table,
            $"Each row: a fresh server process and {rounds} rounds of {seconds} s of the honest players alone, then {seconds} s under the " +
            "attack (after 1 s of warm-up; it stops 1 s before the next round). Medians of the rounds; the ratio is of the medians, " +
            $"its spread the lowest and highest ratio of one round's pair of windows. Each honest player streams {rate} states a second. Peak memory is the highest of the attacked windows. Memory ceiling {CeilingMb} MB." +
            (raised ? " Server and honest players at raised priority, attacker at the lowest." : " Everything at normal priority but the attacker, at the lowest."));
        return failed ? 1 : 0;
    }

    private static Attack[] Attacks() => new Attack[]
    {
        new HalfOpenAttack(), new BufferedCallAttack(), new RoomFloodAttack(), new SlotFloodAttack(),
        new LobbyFloodAttack(), new JunkAttack(), new MalformedAttack(),
    };

    private static string[] Cells(string name, Rounds r) => new[]
    {
        name, $"{r.Trial.Max(w => w.PeakMb):0} MB", $"{r.Median(r.Trial, w => w.Cpu) * 100:0} %", Figures.Ms(r.Median(r.Trial, w => w.P50)),
        Figures.Ms(r.Median(r.Reference, w => w.P99)), Figures.Ms(r.Median(r.Trial, w => w.P99)), Rounds.Spread(r.Ratio(w => w.P99)),
        r.Trial.All(w => w.Connected) ? "yes" : "**no**", r.Median(r.Trial, w => w.LogLines).ToString("N0"),
    };

    private static Rounds Measure(int attackIndex, int seconds, int rounds, int rate)
    {
        Console.WriteLine($"- {Attacks()[attackIndex].Name}");
        using var server = new ChildProcess("hostile-server");
        var honest = new HonestPair(rate);
        honest.Start(server.Ready);
        // The attacker runs in a process of its own at the lowest priority, as if on its own machine: on this one
        // its own CPU would otherwise be taken from the honest players and the server.
        using var attacker = new ChildProcess($"hostile-attack {attackIndex} {server.Ready}", lowPriority: true);
        var watched = new[] { (server, honest) };
        var result = new Rounds();
        Thread.Sleep(500);
        for (var round = 0; round < rounds; round++)
        {
            var quiet = ServerWindow.Measure(watched, seconds)[0];
            attacker.Send("on");
            attacker.WaitForLines(round + 1);
            var started = attacker.LastLine;
            Thread.Sleep(1000);
            var attacked = ServerWindow.Measure(watched, seconds)[0];
            attacker.Send("off");
            Thread.Sleep(1000);
            result.Add(quiet, attacked);
            Console.WriteLine($"  round {round + 1}: p99 {quiet.P99:0.00} → {attacked.P99:0.00} ms, p50 {quiet.P50:0.00} → {attacked.P50:0.00} ms, CPU {attacked.Cpu * 100:0} % ({started})");
        }
        honest.Stop();
        return result;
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
        lock (gate) Console.Out.WriteLine($"ready {server.Port}");
        Console.In.ReadToEnd();
        return 0;
    }

    // Runs the attack between "on" and "off", a fresh one each time, until the parent closes standard input.
    private static int Attack(int index, int port)
    {
        Console.Out.WriteLine("ready 0");
        Attack running = null;
        while (Console.In.ReadLine() is { } command)
        {
            running?.Stop();
            running = null;
            if (command != "on") continue;
            running = Attacks()[index];
            running.Start(port);
            running.WaitBegun();
            Console.Out.WriteLine($"on {running.Describe()}");
        }
        running?.Stop();
        return 0;
    }

    internal static int Arg(string[] args, string name, int fallback)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], out var v) ? v : fallback;
    }
}
