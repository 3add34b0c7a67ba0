/*
 * Plays one peer of a relay group and times how long the other members' packets take to arrive.
 * The constructor starts the connection, and from then on the caller drives everything through
 * Service, because the manager runs in manual mode. Each call polls events, sends a stamped
 * payload if one is due, then advances the library's timers. Incoming packets reach the listener
 * methods from inside PollEvents and go to the recorder handed to Service.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace Motoca.Bench.Net;

/// <summary>The same traffic on bare LiteNetLib: the group number at connect, then 100 bytes every 100 ms.</summary>
internal sealed class RawEchoLoadClient : ILoadClient, INetEventListener
{
    private static readonly long Interval = Stopwatch.Frequency / 10;
    private readonly NetManager manager;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly byte[] payload = StatePayload.New();
    private NetPeer peer;
    private LatencyRecorder recorder;
    private long nextSend;
    private long lastUpdate;

    public RawEchoLoadClient(int index, int port)
    {
        manager = new NetManager(this) { IPv6Enabled = false, EnableStatistics = true, AutoRecycle = true, DisconnectTimeout = 15000 };
        manager.StartInManualMode(0);
        // Integer division puts five consecutive indexes in one group: 0 to 4 send 0, 5 to 9 send
        // 1.
        peer = manager.Connect(new IPEndPoint(IPAddress.Loopback, port), BitConverter.GetBytes(index / 5));
        // A random phase within one interval keeps clients created together from sending in step.
        nextSend = Stopwatch.GetTimestamp() + Random.Shared.NextInt64(Interval);
    }

    public bool Ready { get; private set; }
    public long BytesReceived => manager.Statistics.BytesReceived;

    public void Service(long now, LatencyRecorder r)
    {
        recorder = r;
        manager.PollEvents();
        if (Ready && now >= nextSend)
        {
            // Stepping from the planned time rather than from now keeps the average rate when a
            // call comes late.
            nextSend += Interval;
            StatePayload.Stamp(payload);
            peer.Send(payload, DeliveryMethod.Sequenced);
        }
        var ms = clock.ElapsedMilliseconds;
        // Manual mode has no update thread, so this passes on the elapsed time and flushes the
        // packet queued above.
        manager.ManualUpdate(ms - lastUpdate);
        lastUpdate = ms;
    }

    public void Close() => manager.Stop();

    public void OnPeerConnected(NetPeer p) => Ready = true;
    public void OnPeerDisconnected(NetPeer p, DisconnectInfo info) => Ready = false;
    public void OnNetworkReceive(NetPeer p, NetPacketReader reader, byte channel, DeliveryMethod method) =>
        recorder?.Received(StatePayload.SentAt(reader.GetRemainingBytesSpan()));
    public void OnNetworkError(IPEndPoint endPoint, SocketError socketError) { }
    public void OnNetworkReceiveUnconnected(IPEndPoint remoteEndPoint, NetPacketReader reader, UnconnectedMessageType messageType) { }
    public void OnNetworkLatencyUpdate(NetPeer p, int latency) { }
    public void OnConnectionRequest(ConnectionRequest request) => request.Reject();
    public void OnMessageDelivered(NetPeer p, object userData) { }
    public void OnNtpResponse(LiteNetLib.Utils.NtpPacket packet) { }
    public void OnPeerAddressChanged(NetPeer p, IPEndPoint previousAddress) { }
}
