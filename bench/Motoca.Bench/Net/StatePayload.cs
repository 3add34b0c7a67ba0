using System.Buffers.Binary;
using System.Diagnostics;

namespace Motoca.Bench.Net;

/// <summary>The 100-byte state every simulated player sends: its send time, then filler.</summary>
internal static class StatePayload
{
    public const int Size = 100;

    public static void Stamp(byte[] payload) => BinaryPrimitives.WriteInt64LittleEndian(payload, Stopwatch.GetTimestamp());

    public static long SentAt(ReadOnlySpan<byte> payload) => BinaryPrimitives.ReadInt64LittleEndian(payload);

    public static byte[] New()
    {
        var payload = new byte[Size];
        for (var i = 8; i < Size; i++) payload[i] = (byte)i;
        return payload;
    }
}
