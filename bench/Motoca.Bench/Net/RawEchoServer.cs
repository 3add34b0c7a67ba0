/*
 * Sorts peers into groups by the number in their connection request and forwards what each sends
 * to the rest of its group. The constructor already binds the socket, so Port can be read before
 * Run is called. Run then polls on its caller's thread, and the listener methods execute there,
 * which is why the group table and the sent flag need no lock.
 */
using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace Motoca.Bench.Net;

/// <summary>The limit: bare LiteNetLib relaying each packet to the other peers of its group, with the room server's threading: socket threads, events on one thread, a flush after sends.</summary>
internal sealed class RawEchoServer : INetEventListener
{
    private readonly NetManager manager;
    private readonly Dictionary<int, List<NetPeer>> groups = new();
    private bool sent;

    public RawEchoServer()
    {
        manager = new NetManager(this) { IPv6Enabled = false, AutoRecycle = true, DisconnectTimeout = 15000, UpdateTime = 5 };
        // Port 0 lets the system pick a free port, which Port then reports.
        manager.Start(IPAddress.Loopback, IPAddress.IPv6None, 0);
    }

    public int Port => manager.LocalPort;

    public void Run(Func<bool> keepGoing)
    {
        while (keepGoing())
        {
            sent = false;
            manager.PollEvents();
            // One wake-up after the whole batch sends the queued packets at once instead of
            // leaving them for the next 5 ms update.
            if (sent) manager.TriggerUpdate();
            Thread.Sleep(1);
        }
        manager.Stop();
    }

    public void OnConnectionRequest(ConnectionRequest request)
    {
        var group = request.Data.GetInt();
        var peer = request.Accept();
        // Stored as a boxed int, and OnNetworkReceive unboxes it with an int cast, so the type
        // must match there.
        peer.Tag = group;
        if (!groups.TryGetValue(group, out var members)) groups[group] = members = new List<NetPeer>();
        members.Add(peer);
    }

    public void OnNetworkReceive(NetPeer from, NetPacketReader reader, byte channel, DeliveryMethod method)
    {
        var bytes = reader.GetRemainingBytesSpan();
        // In a full group of five, one packet in becomes four out.
        foreach (var peer in groups[(int)from.Tag])
            if (peer != from) peer.Send(bytes, DeliveryMethod.Sequenced);
        sent = true;
    }

    public void OnPeerConnected(NetPeer peer) { }
    public void OnPeerDisconnected(NetPeer peer, DisconnectInfo info) { }
    public void OnNetworkError(IPEndPoint endPoint, SocketError socketError) { }
    public void OnNetworkReceiveUnconnected(IPEndPoint remoteEndPoint, NetPacketReader reader, UnconnectedMessageType messageType) { }
    public void OnNetworkLatencyUpdate(NetPeer peer, int latency) { }
    public void OnMessageDelivered(NetPeer peer, object userData) { }
    public void OnNtpResponse(LiteNetLib.Utils.NtpPacket packet) { }
    public void OnPeerAddressChanged(NetPeer peer, IPEndPoint previousAddress) { }
}
