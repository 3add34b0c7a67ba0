/*
 * Measures the network traffic each of five complete games receives in a shared room and sets it
 * against the bare state payload. Run starts one server and calls Measure twice, without and with
 * bikes. Measure lets Join bring the games together, takes control of each game's own rider, then
 * walks and steps the games frame by frame while counting bytes. The static engine and network
 * calls act on the current runtime, so each block of work on a game begins with MakeCurrent.
 */
using System.Diagnostics;
using System.Numerics;
using Motoca.Bench.Frames;
using Motoca.Bench.Report;
using Motoca.Engine;
using Motoca.Game;
using Motoca.Net;
using Motoca.Net.Server;
using Motoca.Online;

namespace Motoca.Bench.Net;

/// <summary>
/// What one client of a room of five receives while everyone walks: five whole games in this process (every
/// scene and template of the game, each with its own runtime and network client) in "Game_Online" on a real
/// server over loopback, each owner's rider walking its own 8 m circle with its walking animation, at the
/// service's default state rate. Measured per client over simulated time, against the state payload the four
/// other players' views carry. Once with riders only (no bike chosen), once as the game plays (each rider's
/// parked bike streams too).
/// <c>dotnet run -c Release --project bench/Motoca.Bench -- riders [--seconds 10] [--page docs/PERFORMANCE.md]</c>
/// </summary>
internal static class RiderRoomBenchmark
{
    private const float Frame = 1f / 60f;
    private const float Radius = 8f;
    private const float WalkSpeed = 2.2f;
    private const int Players = 5;

    public static bool Handles(string mode) => mode == "riders";

    public static int Run(string[] args)
    {
        var seconds = Args.Int(args, "--seconds", 10);
        using var server = new RoomServer(new RoomServerOptions { Port = 0, Log = (_, _) => { } });
        server.Start();
        // Port 0 leaves the choice to the system, so the address can be composed only after Start.
        // These settings are static and serve all five games, and Reset clears them at the end.
        NetworkSettings.serverAddress = "127.0.0.1:" + server.Port;
        NetworkSettings.appVersion = "bench";
        var table = new MarkdownTable("Room of five walking", "Received per client", "State payload per client", "Ratio", "Frames on time");
        table.Row(Measure("riders only", withBikes: false, seconds));
        table.Row(Measure("riders and their parked bikes", withBikes: true, seconds));
        PerformancePage.Publish(args, "riders", table);
        NetworkSettings.Reset();
        return 0;
    }

    private static string[] Measure(string what, bool withBikes, int seconds)
    {
        Store.UseMemory();
        // Stored before the games exist, because the riders spawn during Join.
        if (withBikes) Store.SetString(ChavesSalvas.carrosEscolhida, "Tatu");
        var games = Enumerable.Range(0, Players).Select(_ => new GameRuntime()).ToArray();
        try
        {
            Join(games, "Sala " + what);
            var riders = games.Select(Own).ToArray();
            for (var i = 0; i < Players; i++)
            {
                games[i].MakeCurrent();
                // With the scripts off and the body kinematic, Walk alone decides where the rider
                // is; otherwise input code or physics could move it between frames.
                foreach (var s in riders[i].scripts) s.enabled = false;
                riders[i].rigdbody.isKinematic = true;
            }
            var clients = games.Select(g => NetworkSystem.Of(g).Client).ToArray();
            var payload = PayloadPerClient(games, riders, withBikes);

            long before = 0;
            // About two seconds of walking run before counting starts, so the traffic of joining
            // and spawning stays out of the figure.
            var warmFrames = (int)(2f / Frame);
            var frames = warmFrames + (int)(seconds / Frame);
            var clock = Stopwatch.StartNew();
            var late = 0;
            for (var frame = 0; frame < frames; frame++)
            {
                for (var i = 0; i < Players; i++)
                {
                    games[i].MakeCurrent();
                    Walk(riders[i], frame * Frame, i);
                    games[i].Step(Frame);
                }
                // Read after all five games have stepped this frame, so the difference at the end
                // covers only the frames that follow.
                if (frame == warmFrames) before = clients.Sum(c => c.BytesReceived);
                if (!Pace(clock, frame + 1)) late++;
            }
            // The rate is taken over simulated time, so frames that run late do not lower the
            // bytes per second.
            var simulated = (frames - warmFrames) * Frame;
            var perClient = (clients.Sum(c => c.BytesReceived) - before) / simulated / Players;
            // Late frames are counted from the first frame, so the warm-up belongs to this
            // percentage too.
            var kept = 100.0 * (frames - late) / frames;
            Console.WriteLine($"  {what}: {perClient:0} B/s per client, payload {payload:0} B/s");
            return new[] { what, Figures.Bytes(perClient) + "/s", Figures.Bytes(payload) + "/s", $"{perClient / payload:0.00}×", $"{kept:0}%" };
        }
        finally
        {
            foreach (var g in games) g.Dispose();
        }
    }

    /// <summary>
    /// Members enter one at a time: each must be in the game scene with its own rider before the
    /// next begins, so the room exists by the time the others join it. The last wait holds until
    /// every game sees all five riders.
    /// </summary>
    private static void Join(GameRuntime[] games, string room)
    {
        for (var i = 0; i < games.Length; i++)
        {
            var g = games[i];
            g.MakeCurrent();
            GameScenes.RegisterAll(g);
            g.Scenes.LoadSceneNow(SceneNames.Menu);
            Network.nickName = "Piloto" + i;
            Network.automaticallySyncScene = true;
            Network.ConnectUsingSettings();
            Until(() => games.Take(i + 1).All(x => InRuntime(x, () => Network.isConnected)), games);
            // The wait above switches between runtimes, so this game is selected again before the
            // static Network calls.
            g.MakeCurrent();
            // Registered before the room request, so the callback is in place when the join
            // completes.
            Network.AddCallbackTarget(new LoadsTheGame());
            if (i == 0) Network.CreateRoom(room, new RoomOptions { MaxPlayers = Players, IsOpen = true, IsVisible = true });
            else Network.JoinRoom(room);
            Until(() => InRuntime(g, () => g.Scenes.activeSceneName == SceneNames.GameOnline && OwnOrNull() != null), games);
        }
        Until(() => games.All(g => InRuntime(g, () => GameObject.FindObjectsOfType<PlayerNetwork>().Length == Players)), games);
    }

    /// <summary>
    /// Takes the first game's blocks as typical for all. With a 50-byte rider, no bike and 10
    /// updates a second, the result is 4 × 50 × 10 = 2000 bytes per second. Packet headers and
    /// other messages are not in it, which is what the ratio brings out.
    /// </summary>
    private static float PayloadPerClient(GameRuntime[] games, PlayerNetwork[] riders, bool withBikes)
    {
        games[0].MakeCurrent();
        var rider = BlockBytes(riders[0].network_view);
        var bike = withBikes && riders[0].minhaMoto ? BlockBytes(riders[0].minhaMoto.GetComponent<NetworkView>()) : 0;
        return (Players - 1) * (rider + bike) * (float)Network.serializationRate;
    }

    /// <summary>
    /// Runs the view's own serializers into a scratch stream and takes its length; nothing is sent.
    /// </summary>
    private static int BlockBytes(NetworkView view)
    {
        var stream = new NetStream();
        stream.StartWriting();
        foreach (var c in view.observedComponents) ((INetworkObservable)c).OnNetworkSerialize(stream);
        return stream.Written.Length;
    }

    private static void Walk(PlayerNetwork rider, float t, int lane)
    {
        // Speed over radius gives 2.2 / 8 = 0.275 radians per second, a lap in about 23 seconds.
        var angle = WalkSpeed / Radius * t;
        // Lanes 0 to 4 are centred at x = -40, -20, 0, 20 and 40, so circles 16 m wide stay 4 m
        // apart.
        var centre = new Vector3(lane * 20f - 40f, 0.05f, 0f);
        rider.transform.position = centre + new Vector3(Radius * MathF.Sin(angle), 0f, Radius * MathF.Cos(angle));
        // At angle 0 the rider stands at +Z of the centre and moves towards +X, which is a yaw of
        // 90 degrees.
        rider.transform.rotation = Quat.Euler(0f, angle * Mathf.Rad2Deg + 90f, 0f);
        rider.animator.SetFloat("Speed", WalkSpeed);
        rider.animator.SetFloat("V", 1f);
        rider.animator.SetFloat("Forward", 1f);
        rider.animator.SetBool("Grounded", true);
    }

    private static PlayerNetwork Own(GameRuntime g) => InRuntime(g, OwnOrNull);

    private static PlayerNetwork OwnOrNull() =>
        GameObject.FindObjectsOfType<PlayerNetwork>().FirstOrDefault(r => r.network_view.isMine);

    /// <summary>
    /// Leaves g current afterwards; the previous runtime is not restored.
    /// </summary>
    private static T InRuntime<T>(GameRuntime g, Func<T> read)
    {
        g.MakeCurrent();
        return read();
    }

    /// <summary>
    /// Steps all the games between checks, since their clients make progress only when stepped. A
    /// condition that already holds returns without a step.
    /// </summary>
    private static void Until(Func<bool> condition, GameRuntime[] games)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > 60) throw new TimeoutException("the room did not come together in 60 s");
            foreach (var g in games)
            {
                g.MakeCurrent();
                g.Step(Frame);
            }
            Thread.Sleep(2);
        }
    }

    // Frames keep real time when they can; false when this frame was already late.
    private static bool Pace(Stopwatch clock, int frames)
    {
        // Due times count from the start of the clock, so a late frame can be caught up. Frame 60
        // is due at 1000 ms: at 990 it sleeps 10 ms, at 1010 it still counts as on time, and at
        // 1020 it is more than one frame behind and late.
        var wait = frames * Frame * 1000.0 - clock.Elapsed.TotalMilliseconds;
        if (wait > 1) Thread.Sleep((int)wait);
        return wait > -Frame * 1000.0;
    }

    private sealed class LoadsTheGame : INetworkCallbacks
    {
        public void OnJoinedRoom() => Network.LoadLevel(SceneNames.GameOnline);
    }
}
