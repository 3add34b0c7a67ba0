/*
 * Asks for a room without naming one, so it has no fields.
 */
namespace Motoca.Net.Protocol.Messages;

public struct JoinRandomRoomMessage : IMessage
{
    public readonly MessageType Type => MessageType.JoinRandomRoom;
    public readonly void Write(PacketWriter w) { }
    public void Read(ref PacketReader r) { }
}
