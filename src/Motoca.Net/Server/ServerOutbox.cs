using LiteNetLib;
using Motoca.Net.Protocol;

namespace Motoca.Net.Server;

/// <summary>Every send of the server goes through here, with one reused writer.</summary>
internal sealed class ServerOutbox
{
    private readonly PacketWriter writer = new(2048);

    public long MessagesSent { get; private set; }

    public void Send<T>(ClientSession to, in T message) where T : struct, IMessage
    {
        writer.WriteMessage(message);
        SendBytes(to, writer.Written, DeliveryMethod.ReliableOrdered);
    }

    /// <summary>Sends reliably and has the peer's acknowledgement come back as a delivery event carrying the session.</summary>
    public void SendTracked<T>(ClientSession to, in T message) where T : struct, IMessage
    {
        if (to.Closed) return;
        writer.WriteMessage(message);
        to.Peer.SendWithDeliveryEvent(writer.Written, 0, DeliveryMethod.ReliableOrdered, to);
        MessagesSent++;
    }

    /// <summary>Sends to every active member of the room but one (null: all of them).</summary>
    public void SendToRoom<T>(HostedRoom room, in T message, ClientSession except) where T : struct, IMessage
    {
        writer.WriteMessage(message);
        SendBytesToRoom(room, writer.Written, DeliveryMethod.ReliableOrdered, except);
    }

    public void SendBytesToRoom(HostedRoom room, ReadOnlySpan<byte> bytes, DeliveryMethod method, ClientSession except)
    {
        foreach (var slot in room.ActiveSlots)
            if (slot.Session != except) SendBytes(slot.Session, bytes, method);
    }

    public void SendBytes(ClientSession to, ReadOnlySpan<byte> bytes, DeliveryMethod method)
    {
        if (to.Closed) return;
        // A receiver with a smaller packet than the sender's misses that one update rather than failing the send.
        if (method is DeliveryMethod.Sequenced or DeliveryMethod.Unreliable && bytes.Length > to.Peer.GetMaxSinglePacketSize(method)) return;
        to.Peer.Send(bytes, method);
        MessagesSent++;
    }

    /// <summary>The message as bytes of its own, for the event cache.</summary>
    public byte[] Encode<T>(in T message) where T : struct, IMessage
    {
        writer.WriteMessage(message);
        return writer.Written.ToArray();
    }
}
