using Motoca.Bench.Report;
using Motoca.Net;
using Motoca.Net.Client;

namespace Motoca.Bench.Hostile;

/// <summary>
/// Whether the server's work per pass grows with the rooms it holds: two server processes side by side, one
/// empty and one holding many idle rooms (each kept by a slot waiting out a 10-minute time-to-live), each
/// with two honest players streaming, measured at the same moments, round after round.
/// Options: --rooms N (2000), --seconds S (each window, 5), --rounds R (5).
/// </summary>
internal static class IdleRoomsBenchmark
{
    private const int RoomsPerAddress = 32;

    public static bool Handles(string mode) => mode is "rooms-idle";

    public static int Run(string[] args)
    {
        var rooms = HostileBenchmark.Arg(args, "--rooms", 2000);
        var seconds = HostileBenchmark.Arg(args, "--seconds", 5);
        var rounds = HostileBenchmark.Arg(args, "--rounds", 5);
        var raised = Priority.Raise();
        using var empty = new ChildProcess("hostile-server");
        using var full = new ChildProcess("hostile-server");
        var held = Fill(full.Ready, rooms);
        Console.WriteLine($"- {held} idle rooms held");
        var honestEmpty = new HonestPair(50);
        var honestFull = new HonestPair(50);
        honestEmpty.Start(empty.Ready);
        honestFull.Start(full.Ready);
        Thread.Sleep(500);
        var result = new Rounds();
        for (var round = 0; round < rounds; round++)
        {
            var w = ServerWindow.Measure(new[] { (empty, honestEmpty), (full, honestFull) }, seconds);
            result.Add(w[0], w[1]);
            Console.WriteLine($"  round {round + 1}: p99 {w[0].P99:0.00} / {w[1].P99:0.00} ms, CPU {w[0].Cpu * 100:0} / {w[1].Cpu * 100:0} %");
        }
        honestEmpty.Stop();
        honestFull.Stop();
        var table = new MarkdownTable("Server", "Server CPU", "Honest p50", "Honest p99", "p99 vs no rooms (spread)", "CPU vs no rooms (spread)", "Server peak memory", "Honest stayed connected");
        table.Row(Cells("no other rooms", result.Reference, result, reference: true));
        table.Row(Cells($"{held:N0} idle rooms", result.Trial, result, reference: false));
        PerformancePage.Publish(args, "rooms-idle", table,
            $"Two server processes at once, {rounds} rounds of {seconds} s measured at the same moments; medians of the rounds; ratios of the medians, " +
            "with the lowest and highest ratio of one round." + (raised ? " Servers and honest players at raised priority." : ""));
        return result.Trial.All(w => w.Connected) ? 0 : 1;
    }

    private static string[] Cells(string name, IReadOnlyList<ServerWindow> windows, Rounds r, bool reference) => new[]
    {
        name, $"{r.Median(windows, w => w.Cpu) * 100:0.0} %", Figures.Ms(r.Median(windows, w => w.P50)), Figures.Ms(r.Median(windows, w => w.P99)),
        reference ? "1×" : Rounds.Spread(r.Ratio(w => w.P99)), reference ? "1×" : Rounds.Spread(r.Ratio(w => w.Cpu)),
        $"{windows.Max(w => w.PeakMb):0} MB", windows.All(w => w.Connected) ? "yes" : "**no**",
    };

    // Rooms created and left as inactive, a creator's share from each loopback address, several addresses at a time.
    private static int Fill(int port, int rooms)
    {
        var addresses = (rooms + RoomsPerAddress - 1) / RoomsPerAddress;
        var held = 0;
        Parallel.For(0, addresses, new ParallelOptions { MaxDegreeOfParallelism = 8 }, a =>
        {
            var count = Math.Min(RoomsPerAddress, rooms - a * RoomsPerAddress);
            Interlocked.Add(ref held, FillFrom(port, a, count));
        });
        return held;
    }

    private static int FillFrom(int port, int address, int count)
    {
        using var c = new NetworkClient(null, manualMode: true) { NickName = "ocioso" + address };
        c.Connect(new ConnectionSettings { Address = "127.0.0.1", Port = port, AppVersion = "bench", LocalAddress = $"127.0.0.{2 + address}", DisconnectTimeoutMs = 5000 });
        if (!Wait(c, () => c.State == ClientState.ConnectedToMaster)) return 0;
        var held = 0;
        for (var i = 0; i < count; i++)
        {
            c.CreateRoom($"ociosa {address}-{i}", new RoomOptions { MaxPlayers = 5, PlayerTtl = 600_000 });
            if (!Wait(c, () => c.InRoom || c.State == ClientState.ConnectedToMaster) || !c.InRoom) continue;
            c.LeaveRoom(becomeInactive: true);
            if (Wait(c, () => !c.InRoom && c.State == ClientState.ConnectedToMaster)) held++;
        }
        return held;
    }

    private static bool Wait(NetworkClient c, Func<bool> until)
    {
        var end = Environment.TickCount64 + 5000;
        while (!until())
        {
            c.Service();
            while (c.TryDequeue(out _)) { }
            if (Environment.TickCount64 > end || c.State == ClientState.Disconnected) return until();
            Thread.Sleep(1);
        }
        return true;
    }
}
