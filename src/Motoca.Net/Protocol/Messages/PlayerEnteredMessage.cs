namespace Motoca.Net.Protocol.Messages;

/// <summary>A player joined the room, or came back to an inactive slot.</summary>
public struct PlayerEnteredMessage : IMessage
{
    public PlayerEntry Player;

    public readonly MessageType Type => MessageType.PlayerEntered;
    public readonly void Write(PacketWriter w) => Player.Write(w);
    public void Read(ref PacketReader r) => Player.Read(ref r);
}
