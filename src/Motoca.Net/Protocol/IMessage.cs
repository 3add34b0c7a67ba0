namespace Motoca.Net.Protocol;

/// <summary>A typed message: writes and reads its fields in one order, after the type byte.</summary>
public interface IMessage
{
    MessageType Type { get; }
    void Write(PacketWriter writer);
    void Read(ref PacketReader reader);
}
