using System.Buffers.Binary;
using System.Numerics;
using System.Text;

namespace Motoca.Net.Protocol;

/// <summary>
/// Reads a received message in place. Every read checks what is left and every bound; anything
/// out of shape throws <see cref="ProtocolException"/>, never returns a half-read value.
/// </summary>
public ref struct PacketReader
{
    private static readonly UTF8Encoding StrictUtf8 = new(false, true);

    private readonly ReadOnlySpan<byte> data;
    private int position;

    public PacketReader(ReadOnlySpan<byte> data)
    {
        this.data = data;
        position = 0;
    }

    public int Position => position;
    public int Remaining => data.Length - position;

    public byte ReadByte() => Take(1)[0];

    public bool ReadBool()
    {
        var b = ReadByte();
        if (b > 1) throw new ProtocolException($"boolean byte {b} is neither 0 nor 1");
        return b == 1;
    }

    public short ReadShort() => BinaryPrimitives.ReadInt16LittleEndian(Take(2));
    public ushort ReadUShort() => BinaryPrimitives.ReadUInt16LittleEndian(Take(2));
    public int ReadInt() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));
    public long ReadLong() => BinaryPrimitives.ReadInt64LittleEndian(Take(8));

    /// <summary>A finite float; NaN and infinities would poison positions on every other client.</summary>
    public float ReadFloat()
    {
        var f = BinaryPrimitives.ReadSingleLittleEndian(Take(4));
        if (!float.IsFinite(f)) throw new ProtocolException("float is not finite");
        return f;
    }

    public uint ReadVarUInt()
    {
        uint value = 0;
        for (var shift = 0; shift < 35; shift += 7)
        {
            var b = ReadByte();
            value |= (uint)(b & 0x7F) << shift;
            if ((b & 0x80) == 0) return value;
        }
        throw new ProtocolException("variable-length number runs past 5 bytes");
    }

    /// <summary>A count read from the wire, refused above <paramref name="max"/>.</summary>
    public int ReadCount(int max, string what)
    {
        var n = ReadVarUInt();
        if (n > max) throw new ProtocolException($"{what}: {n} is over the limit of {max}");
        return (int)n;
    }

    public Vector3 ReadVector3() => new(ReadFloat(), ReadFloat(), ReadFloat());

    public Quaternion ReadQuaternion() => new(ReadFloat(), ReadFloat(), ReadFloat(), ReadFloat());

    /// <summary>A UTF-8 text of at most <paramref name="maxChars"/> characters.</summary>
    public string ReadString(int maxChars, string what)
    {
        var count = ReadCount(maxChars * 3, what + " (bytes)");
        string text;
        try { text = StrictUtf8.GetString(Take(count)); }
        catch (DecoderFallbackException) { throw new ProtocolException($"{what} is not valid UTF-8"); }
        if (text.Length > maxChars)
            throw new ProtocolException($"{what} has {text.Length} characters, over the limit of {maxChars}");
        return text;
    }

    /// <summary>Checks a text as <see cref="ReadString"/> does and moves past it, without making a string of it.</summary>
    public void SkipString(int maxChars, string what)
    {
        var count = ReadCount(maxChars * 3, what + " (bytes)");
        int chars;
        try { chars = StrictUtf8.GetCharCount(Take(count)); }
        catch (DecoderFallbackException) { throw new ProtocolException($"{what} is not valid UTF-8"); }
        if (chars > maxChars)
            throw new ProtocolException($"{what} has {chars} characters, over the limit of {maxChars}");
    }

    /// <summary>
    /// A name that ends up in logs and on screen (nickname, room, level, template, call, app version):
    /// a text like any other, but a control character or a line break in it is malformed.
    /// </summary>
    public string ReadName(int maxChars, string what)
    {
        var text = ReadString(maxChars, what);
        if (!NameRules.IsClean(text)) throw new ProtocolException($"{what} holds a control character");
        return text;
    }

    public ReadOnlySpan<byte> ReadBytes(int count) => Take(count);

    /// <summary>Called after the last field: extra bytes mean the sender speaks another shape.</summary>
    public readonly void ExpectEnd()
    {
        if (position != data.Length)
            throw new ProtocolException($"{data.Length - position} unexpected bytes after the message");
    }

    private ReadOnlySpan<byte> Take(int count)
    {
        if (count < 0 || count > data.Length - position)
            throw new ProtocolException($"message ends early: {count} bytes wanted, {data.Length - position} left");
        var span = data.Slice(position, count);
        position += count;
        return span;
    }
}
