namespace Motoca.Net.Protocol.Messages;

/// <summary>
/// A remote call by name on a view. The server sets <see cref="Sender"/>; <see cref="Buffered"/>
/// asks it to keep the call for players who join later.
/// </summary>
public struct CallMessage : IMessage
{
    public int ViewId;
    public int Sender;
    public string Method;
    public bool Buffered;
    public object?[] Args;

    public readonly MessageType Type => MessageType.Call;

    public readonly void Write(PacketWriter w)
    {
        w.WriteVarUInt((uint)ViewId);
        w.WriteInt(Sender);
        w.WriteString(Method);
        w.WriteBool(Buffered);
        ValueCodec.WriteArray(w, Args);
    }

    public void Read(ref PacketReader r)
    {
        ViewId = (int)r.ReadCount(int.MaxValue, "view id");
        Sender = r.ReadInt();
        Method = r.ReadName(Limits.MaxCallNameLength, "call name");
        if (Method.Length == 0) throw new ProtocolException("call name is empty");
        Buffered = r.ReadBool();
        Args = ValueCodec.ReadArray(ref r);
    }
}
