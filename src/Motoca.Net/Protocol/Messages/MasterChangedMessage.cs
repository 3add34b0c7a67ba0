/*
 * Announces the room's new master client by actor number, the message's single field.
 */
namespace Motoca.Net.Protocol.Messages;

public struct MasterChangedMessage : IMessage
{
    public int Actor;

    public readonly MessageType Type => MessageType.MasterChanged;
    public readonly void Write(PacketWriter w) => w.WriteInt(Actor);
    public void Read(ref PacketReader r) => Actor = r.ReadInt();
}
