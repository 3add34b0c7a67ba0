/*
 * Asks to leave the lobby; the type is the entire content.
 */
namespace Motoca.Net.Protocol.Messages;

public struct LeaveLobbyMessage : IMessage
{
    public readonly MessageType Type => MessageType.LeaveLobby;
    public readonly void Write(PacketWriter w) { }
    public void Read(ref PacketReader r) { }
}
