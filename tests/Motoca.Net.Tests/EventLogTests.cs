using System.Diagnostics;
using System.Text.RegularExpressions;
using Motoca.Net.Client;
using Motoca.Net.Tests.Support;

namespace Motoca.Net.Tests;

/// <summary>Connections, joins and leaves are logged one by one on a quiet server, and summed up in a flood.</summary>
public class EventLogTests
{
    private const string Summary = "eventos nos últimos";

    [Fact]
    public void A_quiet_server_writes_every_connection_join_and_leave_and_no_summary()
    {
        using var server = new TestServer(o => o.RefusalSummaryIntervalMs = 300);
        using var ana = TestClient.InRoom(server, "Ana", "Praça", new RoomOptions { PlayerTtl = 60_000 });
        using (var bia = TestClient.InRoom(server, "Bia", "Praça"))
        {
            bia.Client.LeaveRoom(becomeInactive: false);
            bia.WaitFor<LeftRoomEvent>();
        }
        ana.Client.LeaveRoom(becomeInactive: true);
        ana.WaitFor<LeftRoomEvent>();
        ana.WaitUntil(() => server.Logged("desconectado: 'Bia'"), "Bia's disconnection logged");
        ana.Drain<NetworkEvent>(700); // past two summary periods

        foreach (var line in new[]
        {
            "conectado: 'Ana'", "sala criada: 'Praça' por 'Ana'", "entrou na sala 'Praça' como #1",
            "conectado: 'Bia'", "entrou na sala 'Praça' como #2", "saiu da sala 'Praça'",
            "desconectado: 'Bia'", "ficou inativo na sala 'Praça'",
        })
            Assert.True(server.Logged(line), $"no line with \"{line}\" in:\n{string.Join("\n", server.Lines)}");
        Assert.False(server.Logged(Summary));
    }

    [Fact]
    public void A_burst_of_joins_and_leaves_writes_a_few_lines_of_each_kind_and_counts_every_other_one()
    {
        const int linesPerKind = 3, periodMs = 1500, players = 30;
        using var server = new TestServer(o =>
        {
            // Its own loopback address: a client of another test still asking at a port this server took cannot count here.
            o.BindAddress = "127.0.0.77";
            o.EventLinesPerKind = linesPerKind;
            o.RefusalSummaryIntervalMs = periodMs;
            o.ConnectAttemptBurstPerAddress = 1000;
        });
        var clock = Stopwatch.StartNew();
        using var ana = TestClient.InRoom(server, "Ana", "Praça", new RoomOptions());
        for (var i = 0; i < players; i++)
        {
            using var p = TestClient.InRoom(server, "P" + i, "Praça");
            p.Client.LeaveRoom(becomeInactive: false);
            p.WaitFor<LeftRoomEvent>();
        }
        var burstMs = clock.ElapsedMilliseconds;
        const string Connected = "^conectado: ", Disconnected = "^desconectado: ", Joined = " entrou na sala ", Left = " saiu da sala ";
        // Under load the library may take a client's repeated connect request for a new connection and close the first,
        // so connections are counted against disconnections; joins and leaves are exact. A disconnect packet lost on a
        // busy machine leaves that peer to the server's timeout.
        bool AllCounted() => Count(server, Left, "saídas de salas") == players &&
            Count(server, Disconnected, "desconexões") == Count(server, Connected, "conexões") - 1;
        try { ana.WaitUntil(AllCounted, "every leave and disconnection written or counted", 30_000); }
        catch (TimeoutException) { /* the checks below say what is missing */ }

        // Every event is either its own line or part of a summary, and each kind wrote few lines per period.
        var periods = (int)(clock.ElapsedMilliseconds / periodMs) + 2;
        var connections = Count(server, Connected, "conexões");
        foreach (var (line, kind, events) in new[]
        {
            (Connected, "conexões", Math.Max(players + 1, connections)),
            (Joined, "entradas em salas", players + 1),
            (Left, "saídas de salas", players),
            (Disconnected, "desconexões", connections - 1),
        })
        {
            var written = server.Lines.Count(l => Regex.IsMatch(l, line));
            Assert.True(Count(server, line, kind) == events && written >= linesPerKind && written <= linesPerKind * periods,
                $"{kind}: {Count(server, line, kind)} of {events}, {written} written, in {periods} periods:\n{string.Join("\n", server.Lines)}");
        }
        Assert.True(server.Lines.Count() <= 4 * linesPerKind * periods + periods + 2,
            $"{server.Lines.Count()} lines in {burstMs} ms of joins:\n{string.Join("\n", server.Lines)}");
    }

    /// <summary>Lines matching <paramref name="line"/> written one by one, plus the counts the summaries give for that kind.</summary>
    private static int Count(TestServer server, string line, string kind)
    {
        var lines = server.Lines.ToList();
        var summed = lines.Where(l => l.StartsWith(Summary, StringComparison.Ordinal))
            .Select(l => Regex.Match(l, $@"(\d+) {kind}(,|$)"))
            .Where(m => m.Success)
            .Sum(m => int.Parse(m.Groups[1].Value));
        return summed + lines.Count(l => Regex.IsMatch(l, line));
    }
}
