namespace Motoca.Net.Protocol.Messages;

/// <summary>
/// The room asked for lives on another server of the cluster: the client moves there and shows
/// the pass, which that server checks before letting it in.
/// </summary>
public struct RoomElsewhereMessage : IMessage
{
    public RoomOperation Operation;
    public string Host;
    public int Port;
    public string Pass;

    public readonly MessageType Type => MessageType.RoomElsewhere;

    public readonly void Write(PacketWriter w)
    {
        w.WriteByte((byte)Operation);
        w.WriteString(Host);
        w.WriteInt(Port);
        w.WriteString(Pass);
    }

    public void Read(ref PacketReader r)
    {
        Operation = (RoomOperation)r.ReadByte();
        if (!Enum.IsDefined(Operation)) throw new ProtocolException($"unknown operation {(byte)Operation}");
        Host = r.ReadString(Limits.MaxHostLength, "host");
        Port = r.ReadInt();
        if (Port is <= 0 or > 65535) throw new ProtocolException($"port {Port} is out of range");
        Pass = r.ReadString(Limits.MaxPassLength, "pass");
    }
}
