using System.Diagnostics;
using System.Numerics;
using Motoca.Bench.Net;
using Motoca.Net;
using Motoca.Net.Client;

namespace Motoca.Bench.Hostile;

/// <summary>
/// Two honest players from 127.0.0.1 in a room of their own, each streaming a 100-byte state (at 10 Hz unless told)
/// and chatting with a buffered call every 2 s; records the other's relay latency.
/// </summary>
internal sealed class HonestPair
{
    private readonly long interval;
    private readonly int chatEvery;
    private readonly NetworkClient[] players = { new(null, manualMode: true), new(null, manualMode: true) };
    private readonly int[] views = new int[2];
    private readonly byte[] payload = StatePayload.New();
    private readonly List<long> samples = new();
    private Thread thread;
    private volatile bool running;
    private volatile bool recording;

    /// <param name="statesPerSecond">Each player's state rate: the game streams at 10; more gives the percentiles more samples.</param>
    public HonestPair(int statesPerSecond = 10)
    {
        interval = Stopwatch.Frequency / statesPerSecond;
        chatEvery = 2 * statesPerSecond;
    }

    public bool Connected => players.All(p => p.InRoom);

    public void Start(int port)
    {
        for (var i = 0; i < 2; i++)
        {
            players[i].NickName = i == 0 ? "Ana" : "Bia";
            players[i].Connect(new ConnectionSettings { Address = "127.0.0.1", Port = port, AppVersion = "bench", DisconnectTimeoutMs = 5000 });
            Pump(() => players[i].State == ClientState.ConnectedToMaster);
            if (i == 0) players[0].CreateRoom("honesta", new RoomOptions { MaxPlayers = 5, PlayerTtl = 10000 });
            else players[1].JoinRoom("honesta");
            Pump(() => players[i].InRoom);
            views[i] = players[i].AllocateViewIds(1)[0];
            players[i].SendSpawn(new[] { views[i] }, "Jogador_Online", Vector3.Zero, Quaternion.Identity, 0, null);
        }
        running = true;
        thread = new Thread(Run) { IsBackground = true, Name = "honest players" };
        thread.Start();
    }

    /// <summary>Latencies recorded between the two calls, sorted.</summary>
    public void Record(bool on)
    {
        if (on) lock (samples) samples.Clear();
        recording = on;
    }

    public List<long> Samples()
    {
        lock (samples) return samples.Order().ToList();
    }

    public void Stop()
    {
        running = false;
        thread?.Join();
        foreach (var p in players) p.Dispose();
    }

    private void Run()
    {
        var next = Stopwatch.GetTimestamp();
        var tick = 0;
        while (running)
        {
            foreach (var p in players)
            {
                p.Service();
                while (p.TryDequeue(out var e))
                    if (e is StateReceivedEvent s && recording)
                        lock (samples) samples.Add(Stopwatch.GetTimestamp() - StatePayload.SentAt(s.Bytes.AsSpan(s.Offset, s.Count)));
            }
            if (Stopwatch.GetTimestamp() >= next)
            {
                next += interval;
                tick++;
                for (var i = 0; i < 2; i++)
                {
                    if (!players[i].InRoom) continue;
                    StatePayload.Stamp(payload);
                    players[i].AddState(views[i], payload);
                    players[i].SendStates();
                    if (tick % chatEvery == i) players[i].SendCall(views[i], "RecebeMsg", true, new object[] { $"{players[i].NickName}:oi {tick}" });
                }
            }
            Thread.Sleep(0);
        }
    }

    private void Pump(Func<bool> until)
    {
        var end = Environment.TickCount64 + 5000;
        while (!until())
        {
            foreach (var p in players) { p.Service(); while (p.TryDequeue(out _)) { } }
            if (Environment.TickCount64 > end) throw new TimeoutException("the honest players could not get into their room");
            Thread.Sleep(1);
        }
    }
}
