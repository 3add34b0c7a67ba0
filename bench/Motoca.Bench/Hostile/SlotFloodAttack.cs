using Motoca.Net;
using Motoca.Net.Client;

namespace Motoca.Bench.Hostile;

/// <summary>A room without a player limit and a long time-to-live, and a stream of new players who join and drop, each leaving a kept slot.</summary>
internal sealed class SlotFloodAttack : Attack
{
    private NetworkClient host;
    private int guests;

    public override string Name => "slots: join and drop without end";

    protected override void Begin()
    {
        host = new NetworkClient(null, manualMode: true) { NickName = "anfitriao" };
        host.Connect(Settings(0));
        Pump(host, () => host.State == ClientState.ConnectedToMaster);
        host.CreateRoom("sem limite", new RoomOptions { MaxPlayers = 0, PlayerTtl = 600_000 });
        Pump(host, () => host.InRoom);
    }

    protected override void Step()
    {
        using var c = new NetworkClient(null, manualMode: true) { NickName = "vaga", UserId = "vaga-" + guests };
        c.Connect(Settings(1 + guests++ % 60));
        if (Pump(c, () => c.State == ClientState.ConnectedToMaster, 500))
        {
            c.JoinRoom("sem limite");
            Pump(c, () => c.InRoom || c.State == ClientState.ConnectedToMaster, 500);
        }
        c.Disconnect();
        Pump(c, () => c.State == ClientState.Disconnected, 200);
        Drain(new[] { host });
    }

    protected override void End() => host.Dispose();
}
