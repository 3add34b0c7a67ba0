using LiteNetLib;
using Motoca.Net.Protocol;

namespace Motoca.Net.Server;

/// <summary>Every send of the server goes through here, with one reused writer.</summary>
internal sealed class ServerOutbox
{
    private readonly PacketWriter writer = new(2048);
    private readonly Backlog? backlog;

    /// <summary>At most this many reliable sends to a peer go out between two that ask for a delivery event.</summary>
    public const int MarkEvery = 16;

    /// <summary>Every reliable send is counted on its session and reported to <paramref name="backlog"/>.</summary>
    public ServerOutbox(Backlog? backlog = null) => this.backlog = backlog;

    public long MessagesSent { get; private set; }

    public void Send<T>(ClientSession to, in T message) where T : struct, IMessage
    {
        writer.WriteMessage(message);
        SendBytes(to, writer.Written, DeliveryMethod.ReliableOrdered);
    }

    /// <summary>Sends to every active member of the room but one (null: all of them).</summary>
    public void SendToRoom<T>(HostedRoom room, in T message, ClientSession? except) where T : struct, IMessage
    {
        writer.WriteMessage(message);
        SendBytesToRoom(room, writer.Written, DeliveryMethod.ReliableOrdered, except);
    }

    public void SendBytesToRoom(HostedRoom room, ReadOnlySpan<byte> bytes, DeliveryMethod method, ClientSession? except)
    {
        foreach (var slot in room.ActiveSlots)
            if (slot.Session is { } to && to != except) SendBytes(to, bytes, method);
    }

    /// <summary>A new cache entry: members still being replayed the cache get it from there, in order, so they are skipped.</summary>
    public void SendCachedToRoom(HostedRoom room, ReadOnlySpan<byte> bytes, ClientSession? except)
    {
        foreach (var slot in room.ActiveSlots)
            if (slot.Session is { } to && to != except && slot.Replay == null) SendBytes(to, bytes, DeliveryMethod.ReliableOrdered);
    }

    public void SendBytes(ClientSession to, ReadOnlySpan<byte> bytes, DeliveryMethod method)
    {
        if (to.Closed) return;
        // A receiver with a smaller packet than the sender's misses that one update rather than failing the send.
        if (method is DeliveryMethod.Sequenced or DeliveryMethod.Unreliable && bytes.Length > to.Peer.GetMaxSinglePacketSize(method)) return;
        MessagesSent++;
        if (method != DeliveryMethod.ReliableOrdered)
        {
            to.Peer.Send(bytes, method);
            return;
        }
        // Some sends ask for their acknowledgement as a delivery event carrying the session: that is how
        // the server knows what each peer still has to take in. Ordered, one acknowledged means the ones
        // before it arrived too, so one in a batch is enough, and far fewer events reach the logic thread.
        to.Unacked++;
        to.SinceMark++;
        if (to.Marks.Count == 0 || to.SinceMark >= MarkEvery)
        {
            to.Peer.SendWithDeliveryEvent(bytes, 0, method, to);
            to.Marks.Enqueue(to.SinceMark);
            to.SinceMark = 0;
        }
        else to.Peer.Send(bytes, method);
        backlog?.Sent(to);
    }

    /// <summary>The message as bytes of its own, for the event cache.</summary>
    public byte[] Encode<T>(in T message) where T : struct, IMessage
    {
        writer.WriteMessage(message);
        return writer.Written.ToArray();
    }
}
