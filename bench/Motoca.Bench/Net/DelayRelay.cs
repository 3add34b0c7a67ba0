using System.Net;
using System.Net.Sockets;

namespace Motoca.Bench.Net;

/// <summary>
/// A UDP relay on 127.0.0.1 between one client and the server that holds every packet, both ways, for a delay plus a
/// random jitter (so packets may also arrive out of order, as on a real link). Point the client at <see cref="Port"/>.
/// </summary>
internal sealed class DelayRelay : IDisposable
{
    private readonly Socket front = Bound();
    private readonly Socket back = Bound();
    private readonly IPEndPoint server;
    private readonly double delayMs;
    private readonly double jitterMs;
    private readonly Random random = new(5);
    private readonly List<(double due, byte[] data, bool toServer)> held = new();
    private readonly System.Diagnostics.Stopwatch clock = System.Diagnostics.Stopwatch.StartNew();
    private readonly Thread pump;
    private EndPoint client;
    private volatile bool running = true;

    public DelayRelay(int serverPort, double delayMs, double jitterMs)
    {
        server = new IPEndPoint(IPAddress.Loopback, serverPort);
        (this.delayMs, this.jitterMs) = (delayMs, jitterMs);
        pump = new Thread(Pump) { IsBackground = true, Name = "atraso" };
        pump.Start();
    }

    public int Port => ((IPEndPoint)front.LocalEndPoint!).Port;

    public void Dispose()
    {
        running = false;
        pump.Join();
        front.Dispose();
        back.Dispose();
    }

    private static Socket Bound()
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return socket;
    }

    private void Pump()
    {
        var buffer = new byte[2048];
        while (running)
        {
            Take(front, buffer, toServer: true);
            Take(back, buffer, toServer: false);
            Release();
            Thread.Sleep(0);
        }
    }

    private void Take(Socket socket, byte[] buffer, bool toServer)
    {
        while (socket.Available > 0)
        {
            EndPoint from = new IPEndPoint(IPAddress.Any, 0);
            int n;
            try { n = socket.ReceiveFrom(buffer, ref from); }
            catch (SocketException) { return; }
            if (toServer) client = from;
            var due = clock.Elapsed.TotalMilliseconds + delayMs + random.NextDouble() * jitterMs;
            held.Add((due, buffer.AsSpan(0, n).ToArray(), toServer));
        }
    }

    private void Release()
    {
        var now = clock.Elapsed.TotalMilliseconds;
        for (var i = held.Count - 1; i >= 0; i--)
        {
            var (due, data, toServer) = held[i];
            if (due > now) continue;
            held.RemoveAt(i);
            try
            {
                if (toServer) back.SendTo(data, server);
                else if (client != null) front.SendTo(data, client);
            }
            catch (SocketException) { }
        }
    }
}
