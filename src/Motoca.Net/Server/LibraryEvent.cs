using System.Net;
using System.Net.Sockets;
using LiteNetLib;
using Motoca.Net.Protocol;

namespace Motoca.Net.Server;

/// <summary>
/// One event of the network library, copied out of its buffers so that the server's thread can
/// handle it after the library has recycled them. <see cref="Bytes"/> is rented; the inbox returns it.
/// </summary>
internal readonly record struct LibraryEvent(
    LibraryEventKind Kind,
    NetPeer? Peer = null,
    ConnectionRequest? Request = null,
    byte[]? Bytes = null,
    int Length = 0,
    DeliveryMethod Method = DeliveryMethod.Unreliable,
    DisconnectReason Reason = DisconnectReason.ConnectionFailed,
    LeaveIntent Intent = LeaveIntent.Drop,
    IPEndPoint? EndPoint = null,
    SocketError Error = SocketError.Success,
    object? UserData = null)
{
    public ReadOnlySpan<byte> Data => Bytes.AsSpan(0, Length);
}
