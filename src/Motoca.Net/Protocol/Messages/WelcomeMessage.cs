/*
 * Carries one integer, sent as four little-endian bytes after the type byte that WriteMessage puts
 * first.
 */
namespace Motoca.Net.Protocol.Messages;

public struct WelcomeMessage : IMessage
{
    public int PlayersInRooms;

    public readonly MessageType Type => MessageType.Welcome;
    public readonly void Write(PacketWriter w) => w.WriteInt(PlayersInRooms);
    public void Read(ref PacketReader r) => PlayersInRooms = r.ReadInt();
}
