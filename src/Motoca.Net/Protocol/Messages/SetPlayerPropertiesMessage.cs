/*
 * Carries a set of string properties; PropertiesCodec does both the writing and the reading, so
 * layout changes belong there.
 */
namespace Motoca.Net.Protocol.Messages;

public struct SetPlayerPropertiesMessage : IMessage
{
    public IReadOnlyDictionary<string, string> Properties;

    public readonly MessageType Type => MessageType.SetPlayerProperties;
    public readonly void Write(PacketWriter w) => PropertiesCodec.Write(w, Properties);
    public void Read(ref PacketReader r) => Properties = PropertiesCodec.Read(ref r);
}
