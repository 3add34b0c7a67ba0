/*
 * Carries the client's one connection to the server over a LiteNetLib socket, giving received
 * payloads to one callback and the cause of the connection's end to another. Open starts the
 * socket and sends the connect request; after that the owner must keep calling Service, which
 * polls the library and stops the socket once OnPeerDisconnected has set the closed flag. In
 * manual mode Service and Flush also advance the library through Update; otherwise it runs on its
 * own threads.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using LiteNetLib;
using Motoca.Net.Protocol;

namespace Motoca.Net.Client;

/// <summary>
/// The client's socket. Events are collected by LiteNetLib and handed over only inside
/// <see cref="Service"/>, on the thread that calls it, so the client itself is single-threaded.
/// </summary>
internal sealed class ClientConnection : INetEventListener
{
    private readonly bool manualMode;
    private readonly Action<ReadOnlySpan<byte>> onMessage;
    private readonly Action<DisconnectCause> onClosed;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private NetManager? manager;
    private NetPeer? peer;
    private long lastUpdateMs;
    /// <summary>
    /// Set by the disconnect event, not by Close; from then until the next Open, sends, late
    /// messages and further disconnects are ignored.
    /// </summary>
    private bool closed;

    public ClientConnection(bool manualMode, Action<ReadOnlySpan<byte>> onMessage, Action<DisconnectCause> onClosed)
    {
        this.manualMode = manualMode;
        this.onMessage = onMessage;
        this.onClosed = onClosed;
    }

    /// <summary>
    /// The counters belong to the current manager, so both read 0 before Open and after Shut.
    /// </summary>
    public long BytesReceived => manager?.Statistics.BytesReceived ?? 0;
    public long BytesSent => manager?.Statistics.BytesSent ?? 0;

    /// <summary>Largest message that fits one unfragmented packet.</summary>
    public int MaxUnreliableSize => peer?.GetMaxSinglePacketSize(DeliveryMethod.Sequenced) ?? 1000;

    public void Open(ConnectionSettings settings, ReadOnlySpan<byte> request)
    {
        closed = false;
        // The two lower bounds keep connecting workable: 0 attempts becomes 1, and a 3 ms retry
        // delay becomes 10.
        manager = new NetManager(this)
        {
            IPv6Enabled = false,
            AutoRecycle = true,
            EnableStatistics = true,
            DisconnectTimeout = settings.DisconnectTimeoutMs,
            MaxConnectAttempts = Math.Max(1, settings.ConnectAttempts),
            ReconnectDelay = Math.Max(10, settings.ConnectRetryMs),
            UpdateTime = 5,
        };
        // A configured local address must be an IP literal, since Parse throws on a host name;
        // null binds every IPv4 interface. Port 0 below lets the system pick a free one.
        var local = settings.LocalAddress == null ? IPAddress.Any : IPAddress.Parse(settings.LocalAddress);
        var started = manualMode ? manager.StartInManualMode(local, IPAddress.IPv6None, 0) : manager.Start(local, IPAddress.IPv6None, 0);
        if (!started) throw new SocketException((int)SocketError.AddressNotAvailable);
        peer = manager.Connect(Resolve(settings.Address, settings.Port), request);
        Flush();
    }

    public void Send(ReadOnlySpan<byte> message, DeliveryMethod method)
    {
        if (peer == null || closed) return;
        peer.Send(message, method);
    }

    /// <summary>Sends what is queued now rather than at the library's next update.</summary>
    public void Flush()
    {
        if (manager == null) return;
        if (manualMode) Update();
        else manager.TriggerUpdate();
    }

    /// <summary>Disconnects, with the leave intent riding on the disconnect packet.</summary>
    public void Close(LeaveIntent intent)
    {
        if (peer == null || closed) return;
        // The closed flag is left to OnPeerDisconnected, so a local leave is reported through
        // onClosed like any other end, as ClientDisconnect.
        peer.Disconnect(new[] { (byte)intent });
        Flush();
    }

    /// <summary>Receives and hands over whatever arrived; stops the socket once the connection has ended.</summary>
    public void Service()
    {
        if (manager == null) return;
        manager.PollEvents();
        if (manualMode) Update();
        // Stopping waits until polling has returned, because the disconnect callback runs from
        // inside the manager that would be stopped.
        if (closed) Shut();
    }

    public void Shut()
    {
        // False means no disconnect packet is sent, so a deliberate leave needs Close first.
        // Repeated calls do nothing.
        manager?.Stop(false);
        manager = null;
        peer = null;
    }

    public void OnPeerConnected(NetPeer connected) { }

    public void OnPeerDisconnected(NetPeer disconnected, DisconnectInfo info)
    {
        if (closed) return;
        closed = true;
        onClosed(CauseOf(info));
    }

    /// <summary>
    /// AutoRecycle takes the reader back after this returns, so onMessage must copy any bytes it
    /// wants to keep.
    /// </summary>
    public void OnNetworkReceive(NetPeer from, NetPacketReader reader, byte channel, DeliveryMethod method)
    {
        if (!closed) onMessage(reader.GetRemainingBytesSpan());
    }

    public void OnNetworkError(IPEndPoint endPoint, SocketError socketError) { }
    public void OnNetworkReceiveUnconnected(IPEndPoint remoteEndPoint, NetPacketReader reader, UnconnectedMessageType messageType) { }
    public void OnNetworkLatencyUpdate(NetPeer p, int latency) { }
    public void OnConnectionRequest(ConnectionRequest request) => request.Reject();
    public void OnMessageDelivered(NetPeer p, object? userData) { }
    public void OnNtpResponse(LiteNetLib.Utils.NtpPacket packet) { }
    public void OnPeerAddressChanged(NetPeer p, IPEndPoint previousAddress) { }

    private void Update()
    {
        // Checked again because a callback during polling may have called Shut.
        if (manager == null) return;
        var now = clock.ElapsedMilliseconds;
        // Takes the time elapsed since the previous update: calls at 100 ms and 116 ms pass 16, so
        // the library's timers follow real time at any call rate.
        manager.ManualUpdate(now - lastUpdateMs);
        lastUpdateMs = now;
    }

    private static DisconnectCause CauseOf(DisconnectInfo info)
    {
        switch (info.Reason)
        {
            case DisconnectReason.ConnectionFailed: return DisconnectCause.ServerUnreachable;
            case DisconnectReason.Timeout: return DisconnectCause.Timeout;
            case DisconnectReason.DisconnectPeerCalled: return DisconnectCause.ClientDisconnect;
            case DisconnectReason.RemoteConnectionClose:
            case DisconnectReason.ConnectionRejected:
                // Only a payload of exactly one byte is read as a cause. An empty, longer or
                // undefined one falls back to InvalidConnectRequest for a rejection and
                // ServerShutdown for a close.
                var told = info.AdditionalData != null && info.AdditionalData.AvailableBytes == 1
                    ? (DisconnectCause)info.AdditionalData.GetByte() : DisconnectCause.None;
                if (told != DisconnectCause.None && Enum.IsDefined(told)) return told;
                return info.Reason == DisconnectReason.ConnectionRejected ? DisconnectCause.InvalidConnectRequest : DisconnectCause.ServerShutdown;
            default: return DisconnectCause.NetworkError;
        }
    }

    private static IPEndPoint Resolve(string address, int port)
    {
        // An IP literal skips DNS. A host name blocks the caller during lookup and throws if it
        // has no IPv4 address, the only family this socket uses.
        if (!IPAddress.TryParse(address, out var ip))
            ip = Dns.GetHostAddresses(address).First(a => a.AddressFamily == AddressFamily.InterNetwork);
        return new IPEndPoint(ip, port);
    }
}
