namespace Motoca.Net.Protocol.Messages;

/// <summary>One room as the lobby sees it.</summary>
public struct RoomListEntry
{
    public string Name;
    public byte PlayerCount;
    public byte MaxPlayers;
    public bool Open;
    public bool Visible;
    public bool Removed;

    /// <summary>Bytes of an entry besides its name's UTF-8 bytes (name length, counts, flags).</summary>
    public const int MaxFixedBytes = 5;

    public readonly void Write(PacketWriter w)
    {
        w.WriteString(Name);
        w.WriteByte(PlayerCount);
        w.WriteByte(MaxPlayers);
        w.WriteByte((byte)((Open ? 1 : 0) | (Visible ? 2 : 0) | (Removed ? 4 : 0)));
    }

    public void Read(ref PacketReader r)
    {
        Name = r.ReadName(Limits.MaxRoomNameLength, "room name");
        PlayerCount = r.ReadByte();
        MaxPlayers = r.ReadByte();
        var flags = r.ReadByte();
        if (flags > 7) throw new ProtocolException($"room flags {flags} out of range");
        Open = (flags & 1) != 0;
        Visible = (flags & 2) != 0;
        Removed = (flags & 4) != 0;
    }
}
