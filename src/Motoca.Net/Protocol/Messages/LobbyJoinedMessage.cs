/*
 * Tells the client it is in the lobby, with no fields.
 */
namespace Motoca.Net.Protocol.Messages;

public struct LobbyJoinedMessage : IMessage
{
    public readonly MessageType Type => MessageType.LobbyJoined;
    public readonly void Write(PacketWriter w) { }
    public void Read(ref PacketReader r) { }
}
