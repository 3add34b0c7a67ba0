using System.Buffers.Binary;
using Motoca.Net.Protocol;

namespace Motoca.Net.Server;

/// <summary>
/// A call as the server relays it: checked field by field as a client reads it, its values never unpacked,
/// and sent on as the sender's own bytes with the sender's actor written in. Unpacking and packing every
/// value again made garbage of each call, and under a stream of them the collector's pauses reached the
/// other players' traffic.
/// </summary>
internal readonly ref struct RelayedCall
{
    private readonly ReadOnlySpan<byte> message;
    private readonly int senderAt;

    public RelayedCall(ReadOnlySpan<byte> message)
    {
        this.message = message;
        var r = new PacketReader(message);
        r.ReadByte();
        ViewId = (int)r.ReadCount(int.MaxValue, "view id");
        senderAt = r.Position;
        r.ReadInt();
        Method = r.ReadName(Limits.MaxCallNameLength, "call name");
        if (Method.Length == 0) throw new ProtocolException("call name is empty");
        Buffered = r.ReadBool();
        ValueCodec.SkipArray(ref r);
        r.ExpectEnd();
    }

    public int ViewId { get; }
    public string Method { get; }
    public bool Buffered { get; }

    /// <summary>The message as the others get it, written into the reused writer.</summary>
    public ReadOnlySpan<byte> WithSender(PacketWriter w, int actor)
    {
        w.Reset();
        w.WriteBytes(message);
        BinaryPrimitives.WriteInt32LittleEndian(w.Buffer.AsSpan(senderAt), actor);
        return w.Written;
    }
}
