/*
 * Turns loosely typed values into a tag byte plus payload and back. Write picks the tag from the
 * runtime type; Read and Skip pick the matching reader call from the tag, and the array methods
 * put a count in front and loop over them. A new type therefore needs a case in IsSupported,
 * Write, Read and Skip alike. No state is kept here: the position lives in the writer or reader
 * passed in.
 */
using System.Numerics;

namespace Motoca.Net.Protocol;

/// <summary>
/// Tagged values: 3-float vector, rotation, 16-bit and 32-bit integers, float, boolean and text
/// (which may be none). The tag lets a reader tell a mismatch from a value.
/// </summary>
public static class ValueCodec
{
    /// <summary>True for the types a call argument or a spawn datum may have.</summary>
    public static bool IsSupported(object? value) =>
        value is null or Vector3 or Quaternion or short or float or bool or string or int;

    /// <summary>
    /// The tag goes first, then the payload: (short)300 becomes the bytes 3, 0x2C, 0x01. An
    /// unsupported type throws before any byte of that value is written.
    /// </summary>
    public static void Write(PacketWriter w, object? value)
    {
        switch (value)
        {
            case null: w.WriteByte((byte)ValueTag.NoText); break;
            case Vector3 v: w.WriteByte((byte)ValueTag.Vector3); w.WriteVector3(v); break;
            case Quaternion q: w.WriteByte((byte)ValueTag.Rotation); w.WriteQuaternion(q); break;
            case short s: w.WriteByte((byte)ValueTag.Int16); w.WriteShort(s); break;
            case float f: w.WriteByte((byte)ValueTag.Float); w.WriteFloat(f); break;
            case bool b: w.WriteByte((byte)ValueTag.Bool); w.WriteBool(b); break;
            case int i: w.WriteByte((byte)ValueTag.Int32); w.WriteInt(i); break;
            case string t: WriteText(w, t); break;
            default:
                throw new ArgumentException(
                    $"{value.GetType().Name} cannot travel over the network; use Vector3, Quaternion, short, int, float, bool or string");
        }
    }

    public static void WriteText(PacketWriter w, string? text)
    {
        if (text == null)
        {
            w.WriteByte((byte)ValueTag.NoText);
            return;
        }
        // Counted in UTF-16 units, as ReadString counts them, and checked before the tag so a
        // refused text leaves nothing in the writer.
        if (text.Length > Limits.MaxTextLength)
            throw new ArgumentException($"text of {text.Length} characters is over the limit of {Limits.MaxTextLength}");
        w.WriteByte((byte)ValueTag.Text);
        w.WriteString(text);
    }

    public static object? Read(ref PacketReader r)
    {
        var tag = (ValueTag)r.ReadByte();
        // The arms share no common type, so each converts to object by itself: a short comes back
        // as a boxed short, not widened to int or float.
        return tag switch
        {
            ValueTag.Vector3 => r.ReadVector3(),
            ValueTag.Rotation => r.ReadQuaternion(),
            ValueTag.Int16 => r.ReadShort(),
            ValueTag.Float => r.ReadFloat(),
            ValueTag.Bool => r.ReadBool(),
            ValueTag.Int32 => r.ReadInt(),
            ValueTag.Text => r.ReadString(Limits.MaxTextLength, "text value"),
            ValueTag.NoText => null,
            _ => throw new ProtocolException($"unknown value tag {(byte)tag}"),
        };
    }

    /// <summary>Checks a value as <see cref="Read"/> does and moves past it, unboxed: the server relays values it never looks at.</summary>
    public static void Skip(ref PacketReader r)
    {
        var tag = (ValueTag)r.ReadByte();
        // Results are dropped, but the reads still reject truncated data, non-finite floats and
        // bad boolean bytes.
        switch (tag)
        {
            case ValueTag.Vector3: r.ReadVector3(); break;
            case ValueTag.Rotation: r.ReadQuaternion(); break;
            case ValueTag.Int16: r.ReadShort(); break;
            case ValueTag.Float: r.ReadFloat(); break;
            case ValueTag.Bool: r.ReadBool(); break;
            case ValueTag.Int32: r.ReadInt(); break;
            case ValueTag.Text: r.SkipString(Limits.MaxTextLength, "text value"); break;
            case ValueTag.NoText: break;
            default: throw new ProtocolException($"unknown value tag {(byte)tag}");
        }
    }

    public static void SkipArray(ref PacketReader r)
    {
        var n = r.ReadCount(Limits.MaxValuesPerCall, "value count");
        for (var i = 0; i < n; i++) Skip(ref r);
    }

    /// <summary>
    /// A null array is sent as a zero count, so it reads back as an empty array, not as null.
    /// </summary>
    public static void WriteArray(PacketWriter w, object?[]? values)
    {
        values ??= Array.Empty<object?>();
        if (values.Length > Limits.MaxValuesPerCall)
            throw new ArgumentException($"{values.Length} values are over the limit of {Limits.MaxValuesPerCall}");
        w.WriteVarUInt((uint)values.Length);
        foreach (var v in values) Write(w, v);
    }

    public static object?[] ReadArray(ref PacketReader r)
    {
        var n = r.ReadCount(Limits.MaxValuesPerCall, "value count");
        // The shared empty array avoids an allocation when there are no values.
        if (n == 0) return Array.Empty<object?>();
        var values = new object?[n];
        for (var i = 0; i < n; i++) values[i] = Read(ref r);
        return values;
    }
}
