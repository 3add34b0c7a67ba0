using System.Numerics;
using LiteNetLib;
using Motoca.Net;
using Motoca.Net.Client;
using Motoca.Net.Protocol;
using Motoca.Net.Protocol.Messages;

namespace Motoca.Bench.Hostile;

/// <summary>
/// Players who get in and then send what costs them the connection: names with line breaks and
/// escapes, and state batches bigger than one packet sent on a channel that fragments; they connect again at once.
/// </summary>
internal sealed class MalformedAttack : Attack
{
    private int round;

    public override string Name => "control characters and oversize state batches";

    protected override void Step()
    {
        using var c = new NetworkClient(null, manualMode: true) { NickName = "mau", UserId = "mau-" + round };
        c.Connect(Settings(round++ % 50));
        if (!Pump(c, () => c.State == ClientState.ConnectedToMaster, 500)) return;
        c.CreateRoom("mal " + round, new RoomOptions());
        if (!Pump(c, () => c.InRoom, 500)) return;
        var ids = c.AllocateViewIds(8);
        c.SendSpawn(ids, "Jogador_Online", Vector3.Zero, Quaternion.Identity, 0, null);
        var w = new PacketWriter();
        if (round % 2 == 0)
        {
            StateBatch.Begin(w, ids.Length);
            foreach (var id in ids) StateBatch.WriteEntry(w, id, new byte[500]);
        }
        else w.WriteMessage(new RoomLevelMessage { Level = "Game_Online\n[erro] linha forjada\u001b[2J" });
        c.SendRaw(w.Written, DeliveryMethod.ReliableOrdered);
        Pump(c, () => c.State == ClientState.Disconnected, 500);
    }
}
