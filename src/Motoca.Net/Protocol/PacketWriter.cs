using System.Buffers.Binary;
using System.Numerics;
using System.Text;

namespace Motoca.Net.Protocol;

/// <summary>
/// Builds one message at a time in a growing buffer that is reused for every send, so sending
/// allocates nothing once the buffer has grown to the largest message. Little-endian throughout.
/// </summary>
public sealed class PacketWriter
{
    private byte[] buffer;
    private int length;

    public PacketWriter(int capacity = 1024) => buffer = new byte[capacity];

    public int Length => length;
    public byte[] Buffer => buffer;
    public ReadOnlySpan<byte> Written => buffer.AsSpan(0, length);

    public void Reset() => length = 0;

    /// <summary>Starts a new message of the given type, forgetting whatever was written before.</summary>
    public void Begin(MessageType type)
    {
        length = 0;
        WriteByte((byte)type);
    }

    public void WriteByte(byte value) => Grab(1)[0] = value;
    public void WriteBool(bool value) => WriteByte(value ? (byte)1 : (byte)0);
    public void WriteShort(short value) => BinaryPrimitives.WriteInt16LittleEndian(Grab(2), value);
    public void WriteUShort(ushort value) => BinaryPrimitives.WriteUInt16LittleEndian(Grab(2), value);
    public void WriteInt(int value) => BinaryPrimitives.WriteInt32LittleEndian(Grab(4), value);
    public void WriteLong(long value) => BinaryPrimitives.WriteInt64LittleEndian(Grab(8), value);
    public void WriteFloat(float value) => BinaryPrimitives.WriteSingleLittleEndian(Grab(4), value);

    /// <summary>7 bits a byte, low bits first: small ids and lengths take one or two bytes.</summary>
    public void WriteVarUInt(uint value)
    {
        while (value >= 0x80)
        {
            WriteByte((byte)(value | 0x80));
            value >>= 7;
        }
        WriteByte((byte)value);
    }

    public void WriteVector3(Vector3 v)
    {
        WriteFloat(v.X);
        WriteFloat(v.Y);
        WriteFloat(v.Z);
    }

    public void WriteQuaternion(Quaternion q)
    {
        WriteFloat(q.X);
        WriteFloat(q.Y);
        WriteFloat(q.Z);
        WriteFloat(q.W);
    }

    /// <summary>UTF-8 bytes after their count; null is written as the empty text.</summary>
    public void WriteString(string? value)
    {
        value ??= "";
        var count = Encoding.UTF8.GetByteCount(value);
        WriteVarUInt((uint)count);
        Encoding.UTF8.GetBytes(value, Grab(count));
    }

    public void WriteBytes(ReadOnlySpan<byte> bytes) => bytes.CopyTo(Grab(bytes.Length));

    /// <summary>Writes a message whole: its type byte, then its fields.</summary>
    public void WriteMessage<T>(in T message) where T : struct, IMessage
    {
        Begin(message.Type);
        message.Write(this);
    }

    private Span<byte> Grab(int count)
    {
        if (length + count > buffer.Length)
            Array.Resize(ref buffer, Math.Max(buffer.Length * 2, length + count));
        var span = buffer.AsSpan(length, count);
        length += count;
        return span;
    }
}
