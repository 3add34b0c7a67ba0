/*
 * Serves as a building block inside other messages such as PlayerEnteredMessage, so it has no
 * message type and leaves the reader just after its last field for whatever follows.
 */
namespace Motoca.Net.Protocol.Messages;

/// <summary>One player of a room as every member sees it.</summary>
public struct PlayerEntry
{
    public int Actor;
    public string Nickname;
    public bool Inactive;
    public short Number;
    /// <summary>
    /// May be null when writing, which goes out as an empty table; after Read it is never null.
    /// </summary>
    public IReadOnlyDictionary<string, string> Properties;

    public readonly void Write(PacketWriter w)
    {
        w.WriteInt(Actor);
        w.WriteString(Nickname);
        w.WriteBool(Inactive);
        w.WriteShort(Number);
        PropertiesCodec.Write(w, Properties);
    }

    public void Read(ref PacketReader r)
    {
        Actor = r.ReadInt();
        Nickname = r.ReadName(Limits.MaxNicknameLength, "nickname");
        Inactive = r.ReadBool();
        Number = r.ReadShort();
        Properties = PropertiesCodec.Read(ref r);
    }
}
