using System.Numerics;
using Motoca.Net;
using Motoca.Net.Client;

namespace Motoca.Bench.Hostile;

/// <summary>
/// 50 players in rooms of five, each sending 1 KiB buffered calls at about 100 a second (inside the
/// per-peer rate), and a late joiner every second that is sent whatever the rooms kept.
/// </summary>
internal sealed class BufferedCallAttack : Attack
{
    private static readonly string Text = new('x', 1000);
    private readonly List<(NetworkClient Client, int View)> players = new();
    private long nextJoiner;
    private int joiners;

    public override string Name => "buffered calls at the legal rate";

    public override string Describe() => $"{players.Count(p => p.Client.InRoom)} players in rooms";

    protected override void Begin()
    {
        for (var i = 0; i < 50; i++)
        {
            var c = new NetworkClient(null, manualMode: true) { NickName = "b" + i };
            c.Connect(Settings(i));
            if (!Pump(c, () => c.State == ClientState.ConnectedToMaster)) continue;
            if (i % 5 == 0) c.CreateRoom($"buf{Generation}-{i / 5}", new RoomOptions { PlayerTtl = 60_000 });
            else c.JoinRoom($"buf{Generation}-{i / 5}");
            if (!Pump(c, () => c.InRoom)) continue;
            var view = c.AllocateViewIds(1)[0];
            c.SendSpawn(new[] { view }, "Jogador_Online", Vector3.Zero, Quaternion.Identity, 0, null);
            players.Add((c, view));
        }
    }

    protected override void Step()
    {
        foreach (var (c, view) in players)
            if (c.InRoom) c.SendCall(view, "RecebeMsg", true, new object[] { Text });
        Drain(players.Select(p => p.Client));
        if (Environment.TickCount64 >= nextJoiner)
        {
            nextJoiner = Environment.TickCount64 + 1000;
            LateJoiner();
        }
        Thread.Sleep(10);
    }

    protected override void End()
    {
        foreach (var (c, _) in players) c.Dispose();
    }

    private void LateJoiner()
    {
        using var c = new NetworkClient(null, manualMode: true) { NickName = "tarde" };
        c.Connect(Settings(100 + joiners));
        if (!Pump(c, () => c.State == ClientState.ConnectedToMaster, 500)) return;
        c.JoinRoom($"buf{Generation}-{joiners++ % 10}");
        Pump(c, () => c.InRoom, 500);
        Pump(c, () => false, 200); // takes in part of the replay, then goes
    }
}
