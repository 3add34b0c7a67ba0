namespace Motoca.Net.Protocol.Messages;

/// <summary>A client that was sent here from another server shows its pass to enter the room.</summary>
public struct RedeemPassMessage : IMessage
{
    public string Pass;

    public readonly MessageType Type => MessageType.RedeemPass;
    public readonly void Write(PacketWriter w) => w.WriteString(Pass);
    public void Read(ref PacketReader r) => Pass = r.ReadString(Limits.MaxPassLength, "pass");
}
