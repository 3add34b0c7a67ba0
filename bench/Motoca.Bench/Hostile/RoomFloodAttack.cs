using Motoca.Net;
using Motoca.Net.Client;

namespace Motoca.Bench.Hostile;

/// <summary>Create a room, leave it as inactive, create another: four players from four addresses, as fast as they are answered.</summary>
internal sealed class RoomFloodAttack : Attack
{
    private readonly List<NetworkClient> players = new();
    private int rooms;

    public override string Name => "rooms: create, leave inactive, repeat";

    protected override void Begin()
    {
        for (var i = 0; i < 4; i++)
        {
            var c = new NetworkClient(null, manualMode: true) { NickName = "sala" + i };
            c.Connect(Settings(i));
            if (Pump(c, () => c.State == ClientState.ConnectedToMaster)) players.Add(c);
        }
    }

    protected override void Step()
    {
        foreach (var c in players)
        {
            if (c.State != ClientState.ConnectedToMaster) continue;
            c.CreateRoom($"inundada {rooms++}", new RoomOptions { PlayerTtl = 600_000 });
            if (!Pump(c, () => c.InRoom || c.State == ClientState.ConnectedToMaster, 500) || !c.InRoom) continue;
            c.LeaveRoom(becomeInactive: true);
            Pump(c, () => !c.InRoom, 500);
        }
        Thread.Sleep(1);
    }

    protected override void End()
    {
        foreach (var c in players) c.Dispose();
    }
}
