using System.Net;
using System.Net.Sockets;

namespace Motoca.Bench.Hostile;

/// <summary>
/// Datagrams from many ports: random bytes, and bytes that start like the network library's own
/// packets (each header value in turn) with random after them.
/// </summary>
internal sealed class JunkAttack : Attack
{
    private readonly List<UdpClient> sockets = new();
    private readonly Random random = new(14);
    private readonly byte[] buffer = new byte[200];
    private int sent;

    public override string Name => "junk datagrams, random and library-framed";

    protected override void Begin()
    {
        for (var i = 0; i < 40; i++) sockets.Add(new UdpClient(new IPEndPoint(IPAddress.Parse(From(i % 4)), 0)));
    }

    protected override void Step()
    {
        var to = new IPEndPoint(IPAddress.Loopback, Port);
        for (var i = 0; i < 200; i++)
        {
            random.NextBytes(buffer);
            if (sent % 2 == 0) buffer[0] = (byte)(sent / 2 % 32);
            sockets[sent++ % sockets.Count].Send(buffer, random.Next(1, buffer.Length), to);
        }
        Thread.Sleep(1);
    }

    protected override void End()
    {
        foreach (var s in sockets) s.Dispose();
    }
}
