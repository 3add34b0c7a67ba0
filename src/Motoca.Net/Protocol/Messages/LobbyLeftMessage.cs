/*
 * Tells the client it left the lobby, with no fields.
 */
namespace Motoca.Net.Protocol.Messages;

public struct LobbyLeftMessage : IMessage
{
    public readonly MessageType Type => MessageType.LobbyLeft;
    public readonly void Write(PacketWriter w) { }
    public void Read(ref PacketReader r) { }
}
