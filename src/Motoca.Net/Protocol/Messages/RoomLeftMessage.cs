/*
 * Consists of its type byte alone; Write and Read move no fields.
 */
namespace Motoca.Net.Protocol.Messages;

public struct RoomLeftMessage : IMessage
{
    public readonly MessageType Type => MessageType.RoomLeft;
    public readonly void Write(PacketWriter w) { }
    public void Read(ref PacketReader r) { }
}
