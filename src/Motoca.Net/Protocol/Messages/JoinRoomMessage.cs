/*
 * Asks to join one room by name; Read holds the name to the shared room name limit.
 */
namespace Motoca.Net.Protocol.Messages;

public struct JoinRoomMessage : IMessage
{
    public string Name;

    public readonly MessageType Type => MessageType.JoinRoom;
    public readonly void Write(PacketWriter w) => w.WriteString(Name);
    public void Read(ref PacketReader r) => Name = r.ReadName(Limits.MaxRoomNameLength, "room name");
}
