using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text.RegularExpressions;
using LiteNetLib;
using Motoca.Net.Client;
using Motoca.Net.Protocol;
using Motoca.Net.Tests.Support;

namespace Motoca.Net.Tests;

/// <summary>Connection requests, junk and refusals from one address cannot fill the server or its log.</summary>
public class ConnectionFloodTests
{
    private const string Attacker = "127.0.0.2";

    [Fact]
    public void Connect_requests_never_followed_take_few_places_and_are_dropped_at_the_deadline()
    {
        using var server = new TestServer(o =>
        {
            o.MaxConnections = 40;
            o.FirstMessageDeadlineMs = 600;
            o.ConnectAttemptBurstPerAddress = 1000;
        });
        var silent = new List<NetManager>();
        for (var i = 0; i < 100; i++) silent.Add(SendConnectRequestOnly(server.Port));
        try
        {
            Thread.Sleep(200);
            using var ana = TestClient.Connected(server, "Ana");
            Assert.InRange(server.Server.ConnectionCount, 1, 1 + new Server.RoomServerOptions().MaxHandshakesPerAddress);
            Assert.True(server.Logged($"conexão recusada de {Attacker}"), "the requests reached the server");

            ana.WaitUntil(() => server.Server.ConnectionCount == 1, "the silent peers dropped", 3000);
            ana.Drain<NetworkEvent>(800); // past the deadline: Ana answered, so Ana stays
            Assert.True(ana.Client.IsConnected);
        }
        finally
        {
            foreach (var m in silent) m.Stop(false);
        }
    }

    [Fact]
    public void Refused_and_silent_connect_requests_leave_the_network_library_no_peer_to_hold()
    {
        // A reliable reject or goodbye keeps a peer resending for the disconnect timeout: a flood of requests
        // never followed would keep thousands of them in the library's update loop.
        using var server = new TestServer(o =>
        {
            o.DisconnectTimeoutMs = 8000;
            o.FirstMessageDeadlineMs = 500;
            o.ConnectAttemptBurstPerAddress = 20;
            o.ConnectAttemptsPerSecondPerAddress = 0;
        });
        var silent = new List<NetManager>();
        for (var i = 0; i < 100; i++) silent.Add(SendConnectRequestOnly(server.Port));
        try
        {
            using var ana = TestClient.Connected(server, "Ana");
            ana.WaitUntil(() => server.Logged("recusada de " + Attacker), "the requests reached the server", 3000);
            ana.WaitUntil(() => server.Server.ConnectionCount == 1 && server.Server.LibraryPeerCount == 1, "only Ana's peer left", 3000);
            Assert.True(ana.Client.IsConnected);
        }
        finally
        {
            foreach (var m in silent) m.Stop(false);
        }
    }

    [Theory]
    [InlineData(3, 100)]
    [InlineData(100, 3)]
    public void One_address_gets_its_share_of_connections_and_attempts_and_others_still_get_in(int perAddress, int attemptBurst)
    {
        using var server = new TestServer(o =>
        {
            o.MaxConnectionsPerAddress = perAddress;
            o.ConnectAttemptBurstPerAddress = attemptBurst;
            o.ConnectAttemptsPerSecondPerAddress = 0; // no refill: a slow run must not earn the fourth attempt back
        });
        var clients = new List<TestClient>();
        try
        {
            for (var i = 0; i < 4; i++)
            {
                var c = new TestClient("Mau " + i, allowWarnings: true);
                clients.Add(c);
                var settings = server.Settings();
                settings.LocalAddress = Attacker;
                settings.ConnectAttempts = 1;
                settings.ConnectRetryMs = 8000; // the one request waits for its answer, however busy the machine (2 s was not)
                c.Client.Connect(settings);
                if (i < 3) c.WaitFor<ConnectedToMasterEvent>();
                else Assert.Equal(DisconnectCause.TooManyConnections, c.WaitFor<DisconnectedEvent>().Cause);
            }
            using var ana = TestClient.Connected(server, "Ana");
            // The server publishes its count after the pass that welcomed Ana, which may end after she hears it.
            ana.WaitUntil(() => server.Server.ConnectionCount == 4, "three of the address's peers and Ana", 3000);
        }
        finally
        {
            foreach (var c in clients) c.Dispose();
        }
    }

    [Fact]
    public void Junk_and_bad_connect_requests_are_counted_and_summed_up_not_logged_one_by_one()
    {
        using var server = new TestServer(o => o.RefusalSummaryIntervalMs = 500);
        using var ana = TestClient.Connected(server, "Ana");
        SendJunk(server.Port, 3000);
        var bad = new List<NetManager>();
        for (var i = 0; i < 30; i++) bad.Add(SendConnectRequestOnly(server.Port, new byte[] { 1, 2, 3 }, "127.0.0.3"));
        try
        {
            ana.WaitUntil(() => server.Logged("recusados nos últimos"), "the summary of refusals", 3000);
        }
        finally
        {
            foreach (var m in bad) m.Stop(false);
        }
        Assert.True(server.Warnings.Count() < 20, string.Join("\n", server.Warnings));
        var summary = server.Warnings.Last(l => l.Contains("recusados nos últimos"));
        Assert.Matches(@"\d+ (linhas da biblioteca de rede|pedidos de conexão inválidos)", summary);
        Assert.True(ana.Client.IsConnected);
    }

    [Fact]
    public void The_server_program_writes_a_handful_of_lines_under_a_stream_of_junk()
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "Motoca.Server.dll");
        using var process = Process.Start(new ProcessStartInfo("dotnet", $"\"{dll}\" --port 0 --bind 127.0.0.1")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        });
        var lines = new System.Collections.Concurrent.ConcurrentQueue<string>();
        var port = 0;
        using var portKnown = new ManualResetEventSlim();
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            lines.Enqueue(e.Data);
            var m = Regex.Match(e.Data, @"ouvindo em [\d.]+:(\d+)");
            if (!m.Success) return;
            port = int.Parse(m.Groups[1].Value);
            portKnown.Set();
        };
        process.ErrorDataReceived += (_, e) => { if (e.Data != null) lines.Enqueue(e.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            Assert.True(portKnown.Wait(15000), "the server program did not report its port");
            SendJunk(port, 20_000);
            Thread.Sleep(1000);
            Assert.True(lines.Count < 20, $"{lines.Count} lines, beginning with:\n{string.Join("\n", lines.Take(10))}");
        }
        finally
        {
            process.Kill();
            process.WaitForExit(5000);
        }
    }

    /// <summary>A connection request from a fresh port, and nothing after it: the manager is never serviced again.</summary>
    private static NetManager SendConnectRequestOnly(int port, byte[] data = null, string from = Attacker)
    {
        var manager = new NetManager(new EventBasedNetListener()) { IPv6Enabled = false };
        manager.StartInManualMode(IPAddress.Parse(from), IPAddress.IPv6None, 0);
        if (data == null)
        {
            var w = new PacketWriter();
            new ConnectRequest { Key = ProtocolInfo.ConnectKey, Version = ProtocolInfo.Version, AppVersion = "test", Nickname = "x", UserId = "" }.Write(w);
            data = w.Written.ToArray();
        }
        manager.Connect(new IPEndPoint(IPAddress.Loopback, port), data);
        manager.ManualUpdate(0);
        return manager;
    }

    /// <summary>Random datagrams, from many ports of the attacker's address.</summary>
    private static void SendJunk(int port, int count)
    {
        var random = new Random(14);
        var sockets = Enumerable.Range(0, 20).Select(_ => new UdpClient(new IPEndPoint(IPAddress.Parse(Attacker), 0))).ToList();
        var to = new IPEndPoint(IPAddress.Loopback, port);
        var buffer = new byte[80];
        for (var i = 0; i < count; i++)
        {
            random.NextBytes(buffer);
            var n = random.Next(1, buffer.Length);
            sockets[i % sockets.Count].Send(buffer, n, to);
        }
        foreach (var s in sockets) s.Dispose();
    }
}
