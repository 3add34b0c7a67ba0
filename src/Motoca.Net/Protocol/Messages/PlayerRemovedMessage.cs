/*
 * Names a removed player by actor number alone, unlike PlayerLeftMessage, which adds an inactive
 * flag.
 */
namespace Motoca.Net.Protocol.Messages;

public struct PlayerRemovedMessage : IMessage
{
    public int Actor;

    public readonly MessageType Type => MessageType.PlayerRemoved;
    public readonly void Write(PacketWriter w) => w.WriteInt(Actor);
    public void Read(ref PacketReader r) => Actor = r.ReadInt();
}
