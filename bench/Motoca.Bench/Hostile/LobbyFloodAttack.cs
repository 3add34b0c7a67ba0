using LiteNetLib;
using Motoca.Net;
using Motoca.Net.Client;
using Motoca.Net.Protocol;

namespace Motoca.Bench.Hostile;

/// <summary>Twenty lobby members with 30 rooms listed, each asking for the list again and again (repeated joins, leave and join) at the legal message rate.</summary>
internal sealed class LobbyFloodAttack : Attack
{
    private static readonly byte[] Join = { (byte)MessageType.JoinLobby };
    private static readonly byte[] Leave = { (byte)MessageType.LeaveLobby };
    private readonly List<NetworkClient> askers = new();

    public override string Name => "lobby: the list asked for again and again";

    protected override void Begin()
    {
        var maker = new NetworkClient(null, manualMode: true) { NickName = "salas" };
        maker.Connect(Settings(0));
        Pump(maker, () => maker.State == ClientState.ConnectedToMaster);
        for (var i = 0; i < 30; i++)
        {
            maker.CreateRoom($"Sala listada com um nome comprido {i}", new RoomOptions { PlayerTtl = 600_000 });
            if (!Pump(maker, () => maker.InRoom, 500)) break;
            maker.LeaveRoom(becomeInactive: true);
            Pump(maker, () => !maker.InRoom, 500);
        }
        for (var i = 0; i < 20; i++)
        {
            var c = new NetworkClient(null, manualMode: true) { NickName = "lista" + i };
            c.Connect(Settings(1 + i));
            if (!Pump(c, () => c.State == ClientState.ConnectedToMaster)) continue;
            c.JoinLobby();
            askers.Add(c);
        }
    }

    protected override void Step()
    {
        foreach (var c in askers)
        {
            if (!c.IsConnected) continue;
            for (var i = 0; i < 10; i++) c.SendRaw(Join, DeliveryMethod.ReliableOrdered);
            for (var i = 0; i < 5; i++)
            {
                c.SendRaw(Leave, DeliveryMethod.ReliableOrdered);
                c.SendRaw(Join, DeliveryMethod.ReliableOrdered);
            }
        }
        Drain(askers);
        Thread.Sleep(100);
    }

    protected override void End()
    {
        foreach (var c in askers) c.Dispose();
    }
}
