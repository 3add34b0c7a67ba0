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
/// How far a remote copy of a ridden bike trails its owner: two games in this process on a real server over
/// loopback, the owner's bike riding a 25 m circle at 12 m/s, the observer's link held by a delaying relay (0, 50 and
/// 150 ms each way, plus up to a fifth of that as jitter). Every frame (60 per second, real time) the copy's position
/// and heading are compared with the owner's; the reference, measured beside it, is the latest received state itself
/// (what the copy would show if it jumped to each update). Then a room of five riding: bytes per second per client.
/// <c>dotnet run -c Release --project bench/Motoca.Bench -- smoothing [--seconds 20] [--page docs/PERFORMANCE.md]</c>
/// </summary>
internal static class SmoothingBenchmark
{
    private const float Frame = 1f / 60f;
    private const float Radius = 25f;
    private const float Speed = 12f;

    public static bool Handles(string mode) => mode == "smoothing";

    public static int Run(string[] args)
    {
        var seconds = Args.Int(args, "--seconds", 20);
        using var server = new RoomServer(new RoomServerOptions { Port = 0, Log = (_, _) => { } });
        server.Start();
        var table = new MarkdownTable("Added delay each way", "Copy: position error mean / p95 / worst",
            "Copy: heading error mean / p95", "Latest received: position mean / p95", "Latest received: heading mean / p95");
        var room = 0;
        foreach (var delay in new[] { 0, 50, 150 }) table.Row(Trail(server.Port, delay, seconds, "Sala " + room++));
        var (perClient, expected, block, rate) = RoomOfFive(server.Port, Math.Max(5, seconds / 2));
        var note = $"Room of five riding in \"Game_Online\" (riders, bikes and the ball; {rate} updates per second): " +
                   $"{Figures.Bytes(perClient)}/s received per client, against {Figures.Bytes(expected)}/s of the bikes' state " +
                   $"payload alone (4 other bikes × {block} bytes × {rate}/s).";
        Console.WriteLine(note);
        PerformancePage.Publish(args, "smoothing", table, note);
        return 0;
    }

    private static string[] Trail(int serverPort, int delayMs, int seconds, string roomName)
    {
        using var relay = new DelayRelay(serverPort, delayMs, delayMs / 5.0);
        using var owner = new OnlinePlayer("Dono", Settings(serverPort));
        using var observer = new OnlinePlayer("Observador", Settings(relay.Port));
        Until(() => owner.Client.IsConnected && observer.Client.IsConnected, owner, observer);
        owner.Client.CreateRoom(roomName);
        Until(() => owner.Client.InRoom, owner, observer);
        observer.Client.JoinRoom(roomName);
        Until(() => observer.Client.InRoom, owner, observer);
        owner.SpawnBike(Pose(0f).position);
        VehicleNetwork copy = null;
        Until(() => (copy = observer.CopyOf(owner)) != null, owner, observer);

        var copyError = new List<double>();
        var copyHeading = new List<double>();
        var latestError = new List<double>();
        var latestHeading = new List<double>();
        var clock = Stopwatch.StartNew();
        var frames = (int)((seconds + 3) / Frame);
        for (var frame = 0; frame < frames; frame++)
        {
            var (position, heading) = Pose(frame * Frame);
            Place(owner.Own, position, heading);
            owner.Step(Frame);
            observer.Step(Frame);
            if (frame * Frame >= 3f)
            {
                copyError.Add(Vector3.Distance(copy.transform.position, position));
                copyHeading.Add(PlayerNetwork.AngleBetween(copy.transform.rotation, heading));
                latestError.Add(Vector3.Distance(copy.Posicao_Online, position));
                latestHeading.Add(PlayerNetwork.AngleBetween(copy.Rotacao_Online, heading));
            }
            Pace(clock, frame + 1);
        }
        Console.WriteLine($"  +{delayMs} ms: copy {Summary(copyError)} m, {Summary(copyHeading)}°; latest {Summary(latestError)} m");
        return new[]
        {
            $"{delayMs} ms", $"{Mean(copyError):0.00} / {P(copyError, 0.95):0.00} / {P(copyError, 1):0.00} m",
            $"{Mean(copyHeading):0.0} / {P(copyHeading, 0.95):0.0}°", $"{Mean(latestError):0.00} / {P(latestError, 0.95):0.00} m",
            $"{Mean(latestHeading):0.0} / {P(latestHeading, 0.95):0.0}°",
        };
    }

    private static (double perClient, double expected, int block, int rate) RoomOfFive(int serverPort, int seconds)
    {
        // The whole online game: each member loads "Game_Online", its rider spawns and brings the chosen bike, and the
        // room's ball rolls; so the figure counts riders, bikes and the ball.
        Store.UseMemory();
        Store.SetString(ChavesSalvas.carrosEscolhida, "Tatu");
        var players = Enumerable.Range(0, 5).Select(i => new OnlinePlayer("Piloto" + i, Settings(serverPort), wholeGame: true)).ToArray();
        try
        {
            Until(() => players.All(p => p.Client.IsConnected), players);
            players[0].Client.CreateRoom("Sala de cinco");
            Until(() => players[0].Client.InRoom, players);
            foreach (var p in players.Skip(1)) p.Client.JoinRoom("Sala de cinco");
            Until(() => players.All(p => p.Client.InRoom), players);
            foreach (var p in players) p.PlayTheGame();
            Until(() => players.All(p => p.FindOwn() != null && p.Count<VehicleNetwork>() == 5 && p.Count<PlayerNetwork>() == 5), players);

            var clock = Stopwatch.StartNew();
            long before = 0;
            var measured = Stopwatch.StartNew();
            var frames = (int)((seconds + 2) / Frame);
            for (var frame = 0; frame < frames; frame++)
            {
                for (var i = 0; i < players.Length; i++)
                {
                    var (position, heading) = Pose(frame * Frame + i * 2f);
                    Place(players[i].Own, position, heading);
                    players[i].Step(Frame);
                }
                if (frame == (int)(2f / Frame))
                {
                    before = players.Sum(p => p.Client.BytesReceived);
                    measured.Restart();
                }
                Pace(clock, frame + 1);
            }
            var perClient = (players.Sum(p => p.Client.BytesReceived) - before) / measured.Elapsed.TotalSeconds / players.Length;
            var block = BlockBytes(players[0].Own);
            var rate = NetworkSystem.Of(players[0].Runtime).SerializationRate;
            return (perClient, 4.0 * block * rate, block, rate);
        }
        finally
        {
            foreach (var p in players) p.Dispose();
        }
    }

    private static void Place(VehicleNetwork bike, Vector3 position, Quaternion heading)
    {
        bike.transform.position = position;
        bike.transform.rotation = heading;
    }

    private static int BlockBytes(VehicleNetwork bike)
    {
        var stream = new NetStream();
        stream.StartWriting();
        foreach (var c in bike.pv.observedComponents) ((INetworkObservable)c).OnNetworkSerialize(stream);
        return stream.Written.Length;
    }

    // A lap of the circle, heading along it (yaw clockwise from +Z).
    private static (Vector3 position, Quaternion heading) Pose(float t)
    {
        var angle = Speed / Radius * t;
        var position = new Vector3(Radius * MathF.Sin(angle), BikeModel.OriginHeight, Radius * MathF.Cos(angle));
        return (position, Quat.Euler(0f, angle * Mathf.Rad2Deg + 90f, 0f));
    }

    private static ConnectionSettings Settings(int port) => new()
    {
        Address = "127.0.0.1",
        Port = port,
        AppVersion = "bench",
        ConnectAttempts = 5,
        ConnectRetryMs = 200,
        DisconnectTimeoutMs = 5000,
    };

    private static void Until(Func<bool> condition, params OnlinePlayer[] players)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > 30) throw new TimeoutException("the room did not come together in 30 s");
            foreach (var p in players) p.Step(Frame);
            Thread.Sleep(5);
        }
    }

    // Frames keep real time, so the network's delays are real delays.
    private static void Pace(Stopwatch clock, int frames)
    {
        var due = frames * Frame * 1000.0;
        var wait = due - clock.Elapsed.TotalMilliseconds;
        if (wait > 1) Thread.Sleep((int)wait);
    }

    private static double Mean(List<double> v) => v.Count == 0 ? 0 : v.Average();

    private static double P(List<double> v, double q)
    {
        if (v.Count == 0) return 0;
        var sorted = v.OrderBy(x => x).ToList();
        return sorted[Math.Min(sorted.Count - 1, (int)(q * (sorted.Count - 1)))];
    }

    private static string Summary(List<double> v) => $"{Mean(v):0.00}/{P(v, 0.95):0.00}/{P(v, 1):0.00}";
}
