using System.Buffers;
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using LiteNetLib;
using Motoca.Net.Protocol;

namespace Motoca.Net.Server;

/// <summary>
/// Takes the network library's events on its own threads and queues them, in the order they came,
/// for the server's one thread; it wakes that thread when one arrives, so a packet is handled as
/// soon as it is in rather than after a sleep. Everything else still happens on the server's thread.
/// </summary>
internal sealed class LibraryInbox : INetEventListener, IDisposable
{
    private readonly ConcurrentQueue<LibraryEvent> queue = new();
    // Set only while the server's thread waits; a stale set costs one early wake, no more.
    private readonly AutoResetEvent arrived = new(false);
    private int waiting;

    public bool IsEmpty => queue.IsEmpty;

    /// <summary>Blocks until an event is queued or the timeout passes.</summary>
    public void Wait(int timeoutMs)
    {
        Volatile.Write(ref waiting, 1);
        Interlocked.MemoryBarrier();
        if (queue.IsEmpty) arrived.WaitOne(timeoutMs);
        Volatile.Write(ref waiting, 0);
    }

    /// <summary>Hands every queued event to <paramref name="core"/>, oldest first.</summary>
    public void Drain(ServerCore core)
    {
        while (queue.TryDequeue(out var e))
        {
            try { Dispatch(core, e); }
            finally { if (e.Bytes != null) ArrayPool<byte>.Shared.Return(e.Bytes); }
        }
    }

    private static void Dispatch(ServerCore core, in LibraryEvent e)
    {
        switch (e.Kind)
        {
            case LibraryEventKind.ConnectionRequest: core.OnConnectionRequest(e.Request!, e.Data); break;
            case LibraryEventKind.Receive: core.OnNetworkReceive(e.Peer!, e.Data, e.Method); break;
            case LibraryEventKind.Disconnect: core.OnPeerDisconnected(e.Peer!, e.Reason, e.Intent); break;
            case LibraryEventKind.Error: core.OnNetworkError(e.EndPoint!, e.Error); break;
            case LibraryEventKind.LatencyUpdate: core.OnNetworkLatencyUpdate(e.Peer!); break;
            case LibraryEventKind.Delivered: core.OnMessageDelivered(e.UserData); break;
        }
    }

    private void Add(in LibraryEvent e)
    {
        queue.Enqueue(e);
        Interlocked.MemoryBarrier();
        if (Volatile.Read(ref waiting) == 1 && Interlocked.Exchange(ref waiting, 0) == 1) arrived.Set();
    }

    private static byte[] Copy(ReadOnlySpan<byte> data)
    {
        var bytes = ArrayPool<byte>.Shared.Rent(Math.Max(data.Length, 1));
        data.CopyTo(bytes);
        return bytes;
    }

    public void OnConnectionRequest(ConnectionRequest request)
    {
        var data = request.Data.GetRemainingBytesSpan();
        Add(new LibraryEvent(LibraryEventKind.ConnectionRequest, Request: request, Bytes: Copy(data), Length: data.Length));
    }

    public void OnNetworkReceive(NetPeer peer, NetPacketReader reader, byte channel, DeliveryMethod method)
    {
        var data = reader.GetRemainingBytesSpan();
        Add(new LibraryEvent(LibraryEventKind.Receive, peer, Bytes: Copy(data), Length: data.Length, Method: method));
    }

    public void OnPeerDisconnected(NetPeer peer, DisconnectInfo info) =>
        Add(new LibraryEvent(LibraryEventKind.Disconnect, peer, Reason: info.Reason, Intent: ReadIntent(info)));

    public void OnNetworkError(IPEndPoint endPoint, SocketError socketError) =>
        Add(new LibraryEvent(LibraryEventKind.Error, EndPoint: endPoint, Error: socketError));

    public void OnNetworkLatencyUpdate(NetPeer peer, int latency) =>
        Add(new LibraryEvent(LibraryEventKind.LatencyUpdate, peer));

    public void OnMessageDelivered(NetPeer peer, object userData) =>
        Add(new LibraryEvent(LibraryEventKind.Delivered, peer, UserData: userData));

    // Accept() raises this before the session is tied to the peer; the server greets it there.
    public void OnPeerConnected(NetPeer peer) { }
    public void OnNetworkReceiveUnconnected(IPEndPoint remoteEndPoint, NetPacketReader reader, UnconnectedMessageType messageType) { }
    public void OnNtpResponse(LiteNetLib.Utils.NtpPacket packet) { }
    public void OnPeerAddressChanged(NetPeer peer, IPEndPoint previousAddress) { }

    // Read here: the goodbye's data is the library's buffer, gone once this call returns.
    private static LeaveIntent ReadIntent(DisconnectInfo info)
    {
        if (info.Reason != DisconnectReason.RemoteConnectionClose || info.AdditionalData == null) return LeaveIntent.Drop;
        if (info.AdditionalData.AvailableBytes != 1) return LeaveIntent.Drop;
        var intent = (LeaveIntent)info.AdditionalData.GetByte();
        return Enum.IsDefined(intent) ? intent : LeaveIntent.Drop;
    }

    public void Dispose() => arrived.Dispose();
}
