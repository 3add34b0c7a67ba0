/*
 * Reports which room operation failed and why, as one byte and one short.
 */
namespace Motoca.Net.Protocol.Messages;

public struct OperationFailedMessage : IMessage
{
    public RoomOperation Operation;
    public RoomFailure Code;

    public readonly MessageType Type => MessageType.OperationFailed;

    public readonly void Write(PacketWriter w)
    {
        w.WriteByte((byte)Operation);
        w.WriteShort((short)Code);
    }

    public void Read(ref PacketReader r)
    {
        Operation = (RoomOperation)r.ReadByte();
        // Only the operation is checked against its enum; an unlisted Code is kept as read, and
        // RoomFailureMessages.For has a fallback text for it.
        if (!Enum.IsDefined(Operation)) throw new ProtocolException($"unknown operation {(byte)Operation}");
        Code = (RoomFailure)r.ReadShort();
    }
}
