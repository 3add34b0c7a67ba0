using System.Numerics;
using Motoca.Net.Protocol;

namespace Motoca.Net;

/// <summary>
/// One view's share of the state stream. The owner's observed components write typed values into
/// it; on every other client the same components read them back in the same order.
/// </summary>
public sealed class NetStream
{
    private readonly PacketWriter writer = new(256);
    private byte[] data = Array.Empty<byte>();
    private int position;
    private int end;

    /// <summary>True on the owner's copy: write. False on remote copies: read.</summary>
    public bool isWriting { get; private set; }
    public bool isReading => !isWriting;

    /// <summary>Values left to read.</summary>
    public bool HasMore => position < end;

    public ReadOnlySpan<byte> Written => writer.Written;

    public void StartWriting()
    {
        isWriting = true;
        writer.Reset();
    }

    public void StartReading(byte[] bytes, int offset, int count)
    {
        isWriting = false;
        data = bytes;
        position = offset;
        end = offset + count;
    }

    public void Write(Vector3 value) => Put(ValueTag.Vector3).WriteVector3(value);
    public void Write(Quaternion value) => Put(ValueTag.Rotation).WriteQuaternion(value);
    public void Write(short value) => Put(ValueTag.Int16).WriteShort(value);
    public void Write(float value) => Put(ValueTag.Float).WriteFloat(value);
    public void Write(bool value) => Put(ValueTag.Bool).WriteBool(value);
    public void Write(int value) => Put(ValueTag.Int32).WriteInt(value);

    /// <summary>Text, or none (null).</summary>
    public void Write(string text)
    {
        CheckWriting();
        ValueCodec.WriteText(writer, text);
    }

    /// <summary>Writes any supported value by its own type.</summary>
    public void SendNext(object value)
    {
        CheckWriting();
        ValueCodec.Write(writer, value);
    }

    public Vector3 ReadVector3() => (Vector3)Take(ValueTag.Vector3);
    public Quaternion ReadQuaternion() => (Quaternion)Take(ValueTag.Rotation);
    public short ReadShort() => (short)Take(ValueTag.Int16);
    public float ReadFloat() => (float)Take(ValueTag.Float);
    public bool ReadBool() => (bool)Take(ValueTag.Bool);
    public int ReadInt() => (int)Take(ValueTag.Int32);

    /// <summary>Text, or null when the writer sent none.</summary>
    public string? ReadText()
    {
        var tag = PeekTag();
        if (tag != ValueTag.Text && tag != ValueTag.NoText) throw Mismatch(ValueTag.Text, tag);
        return (string?)ReceiveNext();
    }

    /// <summary>Reads the next value whatever its type.</summary>
    public object? ReceiveNext()
    {
        if (isWriting) throw new InvalidOperationException("this stream is being written; read only on remote copies");
        var r = new PacketReader(data.AsSpan(position, end - position));
        var value = ValueCodec.Read(ref r);
        position += r.Position;
        return value;
    }

    private object Take(ValueTag expected)
    {
        var tag = PeekTag();
        if (tag != expected) throw Mismatch(expected, tag);
        return ReceiveNext() ?? throw Mismatch(expected, ValueTag.NoText);
    }

    private ValueTag PeekTag()
    {
        if (isWriting) throw new InvalidOperationException("this stream is being written; read only on remote copies");
        if (position >= end) throw new InvalidOperationException("the stream has no more values: the writer sent fewer than are read");
        return (ValueTag)data[position];
    }

    private static InvalidOperationException Mismatch(ValueTag expected, ValueTag found) =>
        new($"the stream holds {found} where {expected} is read: writer and reader disagree on the order");

    private PacketWriter Put(ValueTag tag)
    {
        CheckWriting();
        writer.WriteByte((byte)tag);
        return writer;
    }

    private void CheckWriting()
    {
        if (!isWriting) throw new InvalidOperationException("this stream is being read; write only on the owner's copy");
    }
}
