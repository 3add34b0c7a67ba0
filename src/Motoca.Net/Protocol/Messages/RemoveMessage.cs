/*
 * Names the object to remove by view id, sent as a plain int, unlike CallMessage's WriteVarUInt.
 */
namespace Motoca.Net.Protocol.Messages;

public struct RemoveMessage : IMessage
{
    public int ViewId;

    public readonly MessageType Type => MessageType.Remove;
    public readonly void Write(PacketWriter w) => w.WriteInt(ViewId);
    public void Read(ref PacketReader r) => ViewId = r.ReadInt();
}
