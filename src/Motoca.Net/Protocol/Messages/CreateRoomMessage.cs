/*
 * Carries the settings of a room to be created, as a name followed by four fixed fields. The bytes
 * hold no field names, so Write and Read must keep the same order.
 */
namespace Motoca.Net.Protocol.Messages;

public struct CreateRoomMessage : IMessage
{
    public string Name;
    /// <summary>
    /// 0 means no limit, as in RoomOptions.
    /// </summary>
    public byte MaxPlayers;
    public int PlayerTtlMs;
    public bool Visible;
    public bool Open;

    public readonly MessageType Type => MessageType.CreateRoom;

    public readonly void Write(PacketWriter w)
    {
        w.WriteString(Name);
        w.WriteByte(MaxPlayers);
        w.WriteInt(PlayerTtlMs);
        w.WriteBool(Visible);
        w.WriteBool(Open);
    }

    public void Read(ref PacketReader r)
    {
        Name = r.ReadName(Limits.MaxRoomNameLength, "room name");
        MaxPlayers = r.ReadByte();
        PlayerTtlMs = r.ReadInt();
        Visible = r.ReadBool();
        Open = r.ReadBool();
    }
}
