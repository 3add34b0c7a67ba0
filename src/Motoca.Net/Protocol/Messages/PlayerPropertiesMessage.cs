/*
 * Carries one player's property table behind the actor number it belongs to. PropertiesCodec
 * handles the table, so a null one arrives as empty.
 */
namespace Motoca.Net.Protocol.Messages;

public struct PlayerPropertiesMessage : IMessage
{
    public int Actor;
    public IReadOnlyDictionary<string, string> Properties;

    public readonly MessageType Type => MessageType.PlayerProperties;

    public readonly void Write(PacketWriter w)
    {
        w.WriteInt(Actor);
        PropertiesCodec.Write(w, Properties);
    }

    public void Read(ref PacketReader r)
    {
        Actor = r.ReadInt();
        Properties = PropertiesCodec.Read(ref r);
    }
}
