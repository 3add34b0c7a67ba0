namespace Motoca.Net.Protocol.Messages;

/// <summary>Client to server: the master client loads a level. Server to client: the room's level changed.</summary>
public struct RoomLevelMessage : IMessage
{
    public string Level;

    public readonly MessageType Type => MessageType.RoomLevel;
    public readonly void Write(PacketWriter w) => w.WriteString(Level);
    public void Read(ref PacketReader r) => Level = r.ReadName(Limits.MaxLevelNameLength, "level name");
}
