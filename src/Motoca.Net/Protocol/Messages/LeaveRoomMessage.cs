namespace Motoca.Net.Protocol.Messages;

public struct LeaveRoomMessage : IMessage
{
    /// <summary>Keep the slot for the room's player time-to-live so the player can come back to it.</summary>
    public bool BecomeInactive;

    public readonly MessageType Type => MessageType.LeaveRoom;
    public readonly void Write(PacketWriter w) => w.WriteBool(BecomeInactive);
    public void Read(ref PacketReader r) => BecomeInactive = r.ReadBool();
}
