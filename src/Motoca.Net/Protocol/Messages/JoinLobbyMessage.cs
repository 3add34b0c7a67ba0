/*
 * Asks to enter the lobby; the type alone says it, without fields.
 */
namespace Motoca.Net.Protocol.Messages;

public struct JoinLobbyMessage : IMessage
{
    public readonly MessageType Type => MessageType.JoinLobby;
    public readonly void Write(PacketWriter w) { }
    public void Read(ref PacketReader r) { }
}
