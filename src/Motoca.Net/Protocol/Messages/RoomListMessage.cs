namespace Motoca.Net.Protocol.Messages;

/// <summary>Rooms that changed since the last list (or all rooms, right after joining the lobby).</summary>
public struct RoomListMessage : IMessage
{
    public List<RoomListEntry> Rooms;

    public readonly MessageType Type => MessageType.RoomList;

    public readonly void Write(PacketWriter w)
    {
        w.WriteVarUInt((uint)Rooms.Count);
        foreach (var room in Rooms) room.Write(w);
    }

    public void Read(ref PacketReader r)
    {
        var n = r.ReadCount(Limits.RoomsPerListMessage, "room count");
        Rooms = new List<RoomListEntry>(n);
        for (var i = 0; i < n; i++)
        {
            var entry = new RoomListEntry();
            entry.Read(ref r);
            Rooms.Add(entry);
        }
    }
}
