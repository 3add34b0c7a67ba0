/*
 * Runs the game-side networking end to end: games join a room, riders appear, and state, calls,
 * spawns and removals pass between them. Most tests begin with RiderPair, which returns Ana's own
 * rider and its copy on Bia's game. Nothing moves unless a game is stepped, so RunUntil must be
 * given every game that has to send or receive. The static Network methods act on the current
 * runtime, and so MakeCurrent comes before them. The log is shared by the games and is read to
 * confirm refusals.
 */
using System.Numerics;
using Motoca.Engine;
using Motoca.Online;
using Motoca.Net.Protocol;
using Motoca.Net.Tests.Support;

namespace Motoca.Net.Tests;

/// <summary>The engine side: two games in this process, each with its own runtime, on a real server.</summary>
public sealed class SceneNetworkTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the server and both games start
    /// fresh every time.
    /// </summary>
    private readonly TestServer server = new();
    private readonly TestGame ana = new("Ana");
    private readonly TestGame bia = new("Bia");

    /// <summary>
    /// The log is static and outlives a test, so old lines would satisfy or spoil the checks on it.
    /// </summary>
    public SceneNetworkTests() => Log.Clear();

    [Fact]
    public void Joining_loads_the_game_scene_everywhere_and_every_rider_exists_on_both_games()
    {
        ana.Connect(server);
        ana.Net.Client.CreateRoom("Sala 1234", new RoomOptions { MaxPlayers = 5, PlayerTtl = 10000 });
        // The test spawns nothing itself: it waits for the rider that appears once the room is
        // joined and the scene is loaded.
        TestGame.RunUntil(() => ana.Riders.Length == 1, ana);
        Assert.Equal("Game_Online", ana.Runtime.Scenes.activeSceneName);

        bia.Connect(server);
        bia.Net.Client.JoinRoom("Sala 1234");
        TestGame.RunUntil(() => bia.Riders.Length == 2 && ana.Riders.Length == 2, "both riders on both games", ana, bia);
        Assert.Equal("Game_Online", bia.Runtime.Scenes.activeSceneName);

        var anaOwn = ana.Riders.Single(r => r.view.isMine);
        var anaOnBia = bia.Riders.Single(r => !r.view.isMine);
        // Both games must know the rider by the same view id, and Bia's game must name Ana as its
        // owner.
        Assert.Equal((anaOwn.view.viewId, "Ana"), (anaOnBia.view.viewId, anaOnBia.view.ownerNickName));
        // The values the rider recorded in awake match the final ones, so the id and ownership
        // were already set when its own code first ran.
        Assert.Equal((anaOnBia.view.viewId, false), (anaOnBia.awakeViewId, anaOnBia.awakeIsMine));
        Assert.True(anaOwn.awakeIsMine);
        Assert.Contains("entered Bia", ana.Find<TestSceneConfig>()[0].heard);
        AssertNoNetworkWarnings();
    }

    [Fact]
    public void Owner_state_reaches_the_remote_copy_ten_times_a_second()
    {
        var (own, copy) = RiderPair();
        own.transform.position = new Vector3(1, 2, 3);
        own.transform.rotation = Quaternion.CreateFromYawPitchRoll(0.5f, 0, 0);
        (own.speed, own.turn, own.grounded, own.nickname) = (-32766, 0.97659f, true, "Ana");
        var before = copy.reads;

        // Sixty frames of 1/60 s make one second of game time, which at ten updates a second gives
        // ten reads.
        for (var frame = 0; frame < 60; frame++) TestGame.StepAll(ana, bia);
        // Only Bia is stepped from here on, so Ana sends nothing more while the updates under way
        // arrive.
        TestGame.RunUntil(() => copy.reads - before >= 10, "ten updates", bia);
        TestGame.StepAll(bia);

        // An eleventh read is allowed because the count can begin partway through a send interval.
        Assert.InRange(copy.reads - before, 10, 11);
        Assert.Equal(new Vector3(1, 2, 3), copy.transform.position);
        Assert.Equal((short)-32766, copy.speed);
        Assert.Equal((0.97659f, true, "Ana"), (copy.turn, copy.grounded, copy.nickname));
        // State flows from the owner outwards only, so the owner's rider must never read any.
        Assert.Equal(0, own.reads);
        AssertNoNetworkWarnings();
    }

    [Fact]
    public void Calls_run_by_name_on_the_views_object_everywhere_and_buffered_ones_reach_a_late_joiner()
    {
        var (own, copy) = RiderPair();
        own.view.RPC("RecebeMsg", CallTarget.AllBuffered, "Ana:oi");
        own.view.RPC("StatusCanvasNomeJogador", CallTarget.OthersBuffered, false);
        // No frame has been stepped yet, so the All call ran locally at once, while the Others
        // call skipped its sender.
        Assert.Equal(new[] { "Ana:oi" }, own.calls);
        TestGame.RunUntil(() => copy.calls.Count == 2, ana, bia);
        Assert.Equal(new[] { "Ana:oi", "nome False" }, copy.calls);

        using var caio = new TestGame("Caio");
        caio.Connect(server);
        caio.Net.Client.JoinRoom("Sala");
        // Caio joins after both calls were made, so he can only have them from the buffer, and in
        // the order they were sent.
        TestGame.RunUntil(() => caio.Riders.Any(r => r.view.ownerNickName == "Ana" && r.calls.Count == 2), "replay to Caio", ana, bia, caio);
        Assert.Equal(new[] { "Ana:oi", "nome False" }, caio.Riders.Single(r => r.view.ownerNickName == "Ana").calls);
        AssertNoNetworkWarnings();
    }

    [Fact]
    public void Calls_on_anothers_view_or_to_unmarked_methods_never_run()
    {
        var (own, copy) = RiderPair();
        // Reading Riders makes that game current, so the last one queried would otherwise decide
        // which game acts.
        bia.Runtime.MakeCurrent();
        copy.view.RPC("RecebeMsg", CallTarget.All, "Bia:fingindo");
        Assert.Empty(copy.calls);
        Assert.True(Log.Contains("calls are sent on one's own views only"));

        own.view.RPC("NotMarked", CallTarget.Others, "x");
        // The log line shows that the call was handled and refused, so the empty list below is not
        // just a call still on its way.
        TestGame.RunUntil(() => Log.Contains("no behaviour has a [NetworkCall] method \"NotMarked\""), ana, bia);
        Assert.Empty(copy.calls);
    }

    [Fact]
    public void Owner_leaving_for_good_removes_its_objects_there_and_leaving_clears_them_here()
    {
        var (own, copy) = RiderPair();
        ana.Net.Client.LeaveRoom(becomeInactive: false);
        // Ana's game drops to zero because leaving clears Bia's rider there as well as her own.
        TestGame.RunUntil(() => bia.Riders.Length == 1 && ana.Riders.Length == 0, ana, bia);
        Assert.True(bia.Riders[0].view.isMine);
        Assert.Contains("left Ana", bia.Find<TestSceneConfig>()[0].heard);
        Assert.Equal(0, ana.Net.Objects.Count);
    }

    [Fact]
    public void Network_destroy_removes_an_own_object_everywhere_and_refuses_anothers()
    {
        var (own, copy) = RiderPair();
        bia.Runtime.MakeCurrent();
        Network.Destroy(copy.gameObject);
        Assert.True(Log.Contains("only the owner removes a network object"));
        ana.Runtime.MakeCurrent();
        Network.Destroy(own.gameObject);
        TestGame.RunUntil(() => bia.Riders.Length == 1 && ana.Riders.Length == 1, ana, bia);
        // The rider left on Bia's game is her own, so the refused call above did not remove the
        // wrong one.
        Assert.All(bia.Riders, r => Assert.True(r.view.isMine));
    }

    [Fact]
    public void A_spawn_the_server_cannot_keep_for_late_joiners_goes_at_its_owner_too_and_the_room_plays_on()
    {
        // The string sent below takes at least 1000 of these 1024 bytes, too many to leave room
        // for the rest of that spawn.
        using var tight = new TestServer(o => o.CachedBytesPerPlayer = 1024);
        var (own, copy) = RiderPair(tight);
        ana.Runtime.MakeCurrent();
        var big = Network.Instantiate(TestGame.Rider, Vector3.One, Quaternion.Identity, 0, new object[] { new string('x', 1000) });
        Assert.True(big, "the owner's copy comes at once");

        // A game object converts to false once destroyed, so this waits for the owner's copy to
        // go.
        TestGame.RunUntil(() => !big, "the refused copy gone at its owner", ana, bia);
        Assert.True(Log.Contains("o servidor recusou o objeto"));
        Assert.True(tight.Logged("removido também no dono"));

        // Nobody else ever saw it, and the riders that fit still talk.
        own.view.RPC("RecebeMsg", CallTarget.Others, "Ana:ainda aqui");
        TestGame.RunUntil(() => copy.calls.Count == 1, ana, bia);
        Assert.Equal(2, bia.Riders.Length);
        Assert.Equal(2, ana.Riders.Length);
        // The refused object must also leave the network's own table, not just the scene.
        Assert.Equal(2, ana.Net.Objects.Count);
    }

    [Fact]
    public void Instantiate_past_a_players_live_view_cap_leaves_no_copy_here_and_the_others_still_go_out()
    {
        var (own, copy) = RiderPair();
        ana.Runtime.MakeCurrent();
        // Ana's first rider already counts towards the cap, so one fewer than the cap fills it
        // exactly.
        var riders = Enumerable.Range(1, Limits.MaxLiveViewsPerPlayer - 1)
            .Select(i => Network.Instantiate(TestGame.Rider, new Vector3(i, 0, 0), Quaternion.Identity)).ToList();
        Assert.All(riders, r => Assert.True(r));

        Assert.Null(Network.Instantiate(TestGame.Rider, Vector3.Zero, Quaternion.Identity));
        Assert.True(Log.Contains("the network client would not send it"));
        TestGame.StepAll(ana);
        Assert.Equal(Limits.MaxLiveViewsPerPlayer + 1, ana.Riders.Length); // Ana's own, and Bia's
        TestGame.RunUntil(() => bia.Riders.Length == Limits.MaxLiveViewsPerPlayer + 1, "every rider that went out on Bia's game", ana, bia);
        // The refusal must come from Ana's client before anything is sent, so the server has
        // nothing to log.
        Assert.False(server.Logged("live views"), "the server never had to refuse one");
    }

    [Fact]
    public void Instantiate_outside_a_room_or_of_an_unknown_template_spawns_nothing_and_says_why()
    {
        ana.Runtime.MakeCurrent();
        Assert.Null(Network.Instantiate(TestGame.Rider, Vector3.Zero, Quaternion.Identity));
        Assert.True(Log.Contains("not in a room"));
        ana.Connect(server);
        ana.Net.Client.CreateRoom("Sala", new RoomOptions());
        TestGame.RunUntil(() => ana.Riders.Length == 1, ana);
        ana.Runtime.MakeCurrent();
        // TestGame registers a template under TestGame.Rider only, so this name is unknown even
        // inside a room.
        Assert.Null(Network.Instantiate("Moto_Online", Vector3.Zero, Quaternion.Identity));
        Assert.True(Log.Contains("no template of that name"));
        // A double cannot be encoded, and here that gives null instead of an exception reaching
        // the caller.
        Assert.Null(Network.Instantiate(TestGame.Rider, Vector3.Zero, Quaternion.Identity, 0, new object[] { 2.0 }));
    }

    public void Dispose()
    {
        // The games close first, while the shared server is still running.
        ana.Dispose();
        bia.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// Ana creates the room and is in it before Bia joins, since a join needs an existing room.
    /// Waiting until both games hold two riders guarantees that each Single below finds exactly
    /// one. A test that needs other server options passes its own server.
    /// </summary>
    private (TestRider own, TestRider copy) RiderPair(TestServer on = null)
    {
        var server = on ?? this.server;
        ana.Connect(server);
        ana.Net.Client.CreateRoom("Sala", new RoomOptions());
        TestGame.RunUntil(() => ana.Riders.Length == 1, ana);
        bia.Connect(server);
        bia.Net.Client.JoinRoom("Sala");
        TestGame.RunUntil(() => bia.Riders.Length == 2 && ana.Riders.Length == 2, "rider pair", ana, bia);
        return (ana.Riders.Single(r => r.view.isMine), bia.Riders.Single(r => !r.view.isMine));
    }

    private static void AssertNoNetworkWarnings() =>
        Assert.DoesNotContain(Log.Lines, l => l.StartsWith("[aviso]") || l.StartsWith("[erro]"));
}
