namespace Motoca.Net.Protocol.Messages;

/// <summary>Whether the room takes new players and whether the lobby lists it; both ways.</summary>
public struct RoomFlagsMessage : IMessage
{
    public bool Open;
    public bool Visible;

    public readonly MessageType Type => MessageType.RoomFlags;

    public readonly void Write(PacketWriter w)
    {
        w.WriteBool(Open);
        w.WriteBool(Visible);
    }

    public void Read(ref PacketReader r)
    {
        Open = r.ReadBool();
        Visible = r.ReadBool();
    }
}
