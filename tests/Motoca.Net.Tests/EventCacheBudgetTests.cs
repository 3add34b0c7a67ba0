using System.Diagnostics;
using System.Numerics;
using Motoca.Net.Client;
using Motoca.Net.Tests.Support;

namespace Motoca.Net.Tests;

/// <summary>
/// What the server keeps for late joiners has a byte budget per player and per room, reaches a
/// joiner at the pace it takes it in, and a peer that stops taking anything in is cut, not buffered for.
/// </summary>
public class EventCacheBudgetTests
{
    private static readonly string Padding = new('x', 1000);

    [Theory]
    [InlineData(16 * 1024, 1024 * 1024)]
    [InlineData(1024 * 1024, 16 * 1024)]
    public void Buffered_calls_over_the_budget_push_out_their_senders_oldest_and_never_anyone_elses(int perPlayer, int perRoom)
    {
        using var server = new TestServer(o => { o.CachedBytesPerPlayer = perPlayer; o.CachedBytesPerRoom = perRoom; });
        using var ana = TestClient.InRoom(server, "Ana", "Sala", new RoomOptions());
        using var bia = TestClient.InRoom(server, "Bia", "Sala");
        var anaView = Spawn(ana, bia);
        var biaView = Spawn(bia, ana);
        bia.Client.SendCall(biaView, "RecebeMsg", true, new object[] { "Bia:oi" });
        for (var i = 0; i < 100; i++) ana.Client.SendCall(anaView, "RecebeMsg", true, new object[] { $"Ana:{i:000}:{Padding}" });
        bia.WaitFor<CallReceivedEvent>(c => ((string)c.Args[0]).StartsWith("Ana:099"));

        using var caio = TestClient.InRoom(server, "Caio", "Sala");
        var lines = CallsUntil(caio, "Ana:099").Select(l => l.Length > 7 ? l[..7] : l).ToList();
        Assert.Contains("Bia:oi", lines);
        var anas = lines.Where(l => l.StartsWith("Ana:")).Select(l => int.Parse(l[4..7])).ToList();
        Assert.InRange(anas.Count, 5, 15);
        Assert.Equal(Enumerable.Range(100 - anas.Count, anas.Count), anas);
    }

    [Fact]
    public void A_late_joiner_gets_a_big_cache_whole_and_in_order_at_its_own_pace()
    {
        using var server = new TestServer(o =>
        {
            o.CachedBytesPerPlayer = o.CachedBytesPerRoom = 1024 * 1024;
            o.MaxPendingReliable = 150;
        });
        using var ana = TestClient.InRoom(server, "Ana", "Sala", new RoomOptions());
        using var bia = TestClient.InRoom(server, "Bia", "Sala");
        var view = Spawn(ana, bia);
        for (var batch = 0; batch < 4; batch++)
        {
            for (var i = 0; i < 50; i++) ana.Client.SendCall(view, "RecebeMsg", true, new object[] { $"{batch * 50 + i:000}:{Padding}" });
            bia.WaitFor<CallReceivedEvent>(c => ((string)c.Args[0]).StartsWith($"{batch * 50 + 49:000}"));
        }

        // Sent all at once, 200 messages would be over the 150 a peer may leave unacknowledged.
        using var caio = TestClient.InRoom(server, "Caio", "Sala");
        var lines = CallsUntil(caio, "199", 5000);
        Assert.Single(caio.Drain<ObjectSpawnedEvent>(0));
        Assert.Equal(Enumerable.Range(0, 200).Select(i => $"{i:000}"), lines.Select(l => l[..3]));
        Assert.True(caio.Client.InRoom);
        Assert.False(server.Logged("sem confirmação"), string.Join("\n", server.Warnings));
        Assert.False(server.Logged("TooSlow"));
    }

    [Fact]
    public void A_late_joiner_that_spawns_and_calls_during_its_replay_never_gets_its_own_back()
    {
        using var server = new TestServer(o => o.CachedBytesPerPlayer = o.CachedBytesPerRoom = 1024 * 1024);
        using var ana = TestClient.InRoom(server, "Ana", "Sala", new RoomOptions());
        using var bia = TestClient.InRoom(server, "Bia", "Sala");
        var view = Spawn(ana, bia);
        for (var i = 0; i < 200; i++) ana.Client.SendCall(view, "RecebeMsg", true, new object[] { $"{i:000}:{Padding}" });
        bia.WaitFor<CallReceivedEvent>(c => ((string)c.Args[0]).StartsWith("199"));

        // The replay of 200 kept calls takes several passes; Caio's own spawn and call land in the cache meanwhile.
        using var caio = TestClient.InRoom(server, "Caio", "Sala");
        var own = caio.Client.AllocateViewIds(1);
        caio.Client.SendSpawn(own, "Jogador_Online", Vector3.Zero, Quaternion.Identity, 0, null);
        caio.Client.SendCall(own[0], "RecebeMsg", true, new object[] { "Caio:oi" });
        bia.WaitFor<CallReceivedEvent>(c => (string)c.Args[0] == "Caio:oi");

        var lines = CallsUntil(caio, "199", 5000);
        Assert.Equal(Enumerable.Range(0, 200).Select(i => $"{i:000}"), lines.Select(l => l[..3]));
        caio.Client.SendCall(own[0], "RecebeMsg", false, new object[] { "Caio:fim" });
        bia.WaitFor<CallReceivedEvent>(c => (string)c.Args[0] == "Caio:fim");
        Assert.DoesNotContain(caio.Drain<ObjectSpawnedEvent>(0), e => e.ViewIds[0] == own[0]);
        Assert.DoesNotContain(caio.Drain<CallReceivedEvent>(0), e => (string)e.Args[0] == "Caio:oi");
    }

    [Fact]
    public void A_peer_that_stops_taking_anything_in_is_cut_and_the_room_plays_on()
    {
        using var server = new TestServer(o => o.MaxPendingReliable = 100);
        using var ana = TestClient.InRoom(server, "Ana", "Sala", new RoomOptions());
        using var bia = TestClient.InRoom(server, "Bia", "Sala");
        var view = Spawn(ana, bia);
        using var stuck = new NetworkClient(manualMode: true) { NickName = "Parado" };
        stuck.Connect(server.Settings());
        Pump(stuck, () => stuck.State == ClientState.ConnectedToMaster);
        stuck.JoinRoom("Sala");
        Pump(stuck, () => stuck.InRoom);
        ana.WaitFor<PlayerEnteredEvent>();

        // From here the stuck client never reads its socket again, so it acknowledges nothing.
        // 64 go out unacknowledged (the library's window); the rest wait, over the 100 allowed.
        for (var i = 0; i < 250; i++) ana.Client.SendCall(view, "RecebeMsg", false, new object[] { $"{i:000}" });
        bia.WaitFor<CallReceivedEvent>(c => (string)c.Args[0] == "249");
        ana.WaitUntil(() => server.Logged("TooSlow"), "the stuck peer cut");
        Assert.True(ana.WaitFor<PlayerLeftEvent>().Player.NickName == "Parado");
        Assert.True(ana.Client.InRoom && bia.Client.InRoom);
    }

    /// <summary>The texts of the calls that arrive, in order, up to the one starting with <paramref name="last"/>.</summary>
    private static List<string> CallsUntil(TestClient c, string last, int timeoutMs = TestClient.DefaultTimeoutMs)
    {
        c.WaitUntil(() => c.Unseen.OfType<CallReceivedEvent>().Any(e => ((string)e.Args[0]).StartsWith(last)), "the call " + last, timeoutMs);
        return c.Drain<CallReceivedEvent>(0).Select(e => (string)e.Args[0]).ToList();
    }

    private static int Spawn(TestClient owner, TestClient other)
    {
        var ids = owner.Client.AllocateViewIds(1);
        owner.Client.SendSpawn(ids, "Jogador_Online", Vector3.Zero, Quaternion.Identity, 0, null);
        other.WaitFor<ObjectSpawnedEvent>(e => e.ViewIds[0] == ids[0]);
        return ids[0];
    }

    private static void Pump(NetworkClient c, Func<bool> until)
    {
        var clock = Stopwatch.StartNew();
        while (!until())
        {
            c.Service();
            while (c.TryDequeue(out _)) { }
            if (clock.ElapsedMilliseconds > TestClient.DefaultTimeoutMs) throw new TimeoutException("manual client did not get there");
            Thread.Sleep(1);
        }
    }
}
