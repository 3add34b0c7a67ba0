using System.Net;
using LiteNetLib;
using Motoca.Net.Protocol;

namespace Motoca.Bench.Hostile;

/// <summary>Connect requests from many ports of a few addresses, about 1,000 a second, never followed by anything.</summary>
internal sealed class HalfOpenAttack : Attack
{
    private readonly Queue<(long At, NetManager Manager)> open = new();
    private byte[] request;
    private int n;

    public override string Name => "half-open connections";

    protected override void Begin()
    {
        var w = new PacketWriter();
        new ConnectRequest { Key = ProtocolInfo.ConnectKey, Version = ProtocolInfo.Version, AppVersion = "bench", Nickname = "meio", UserId = "" }.Write(w);
        request = w.Written.ToArray();
    }

    protected override void Step()
    {
        for (var i = 0; i < 10; i++)
        {
            var m = new NetManager(new EventBasedNetListener()) { IPv6Enabled = false };
            m.StartInManualMode(IPAddress.Parse(From(n++ % 4)), IPAddress.IPv6None, 0);
            m.Connect(new IPEndPoint(IPAddress.Loopback, Port), request);
            m.ManualUpdate(0); // the request goes out; nothing ever answers the accept
            open.Enqueue((Environment.TickCount64, m));
        }
        while (open.Count > 0 && Environment.TickCount64 - open.Peek().At > 2000) open.Dequeue().Manager.Stop(false);
        Thread.Sleep(10);
    }

    protected override void End()
    {
        while (open.Count > 0) open.Dequeue().Manager.Stop(false);
    }
}
