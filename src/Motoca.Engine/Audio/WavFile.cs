/*
 * Builds and parses the fixed 44-byte header that precedes 16-bit mono samples. WriteHeader must
 * come first, at the start of the stream; SoundRecorder calls it with zero samples, then calls
 * PatchLength after each block it appends so that the two size fields keep up. ReadMono16 goes the
 * other way, turning a whole file held in memory into floats.
 */
using System.Buffers.Binary;

namespace Motoca.Engine;

/// <summary>The 44-byte header of a 16-bit mono PCM WAV file, and reading such a file back.</summary>
public static class WavFile
{
    public const int HeaderBytes = 44;

    public static void WriteHeader(Stream output, int rate, long samples)
    {
        var header = new byte[HeaderBytes];
        "RIFF"u8.CopyTo(header);
        "WAVEfmt "u8.CopyTo(header.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(header.AsSpan(20), 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(header.AsSpan(22), 1); // mono
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(24), rate);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(28), rate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(header.AsSpan(32), 2);
        BinaryPrimitives.WriteInt16LittleEndian(header.AsSpan(34), 16);
        "data"u8.CopyTo(header.AsSpan(36));
        Sizes(header, samples);
        output.Write(header);
    }

    /// <summary>Writes the sizes for this many samples into the header, leaving the stream where it was.</summary>
    public static void PatchLength(Stream output, long samples)
    {
        // A stream that cannot seek keeps the sizes WriteHeader gave it.
        if (!output.CanSeek) return;
        var at = output.Position;
        // Two bytes per sample, capped so that adding 36 below still fits an int: 500 samples give
        // 1000 data bytes and a RIFF size of 1036.
        var data = (int)Math.Min(samples * 2, int.MaxValue - HeaderBytes);
        Span<byte> size = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(size, 36 + data);
        output.Position = 4;
        output.Write(size);
        BinaryPrimitives.WriteInt32LittleEndian(size, data);
        output.Position = 40;
        output.Write(size);
        output.Position = at;
    }

    /// <summary>The samples of a 16-bit mono WAV written by <see cref="SoundRecorder"/>, in −1..1, and its rate.</summary>
    public static float[] ReadMono16(byte[] file, out int rate)
    {
        if (file.Length < HeaderBytes || !file.AsSpan(0, 4).SequenceEqual("RIFF"u8) || !file.AsSpan(8, 4).SequenceEqual("WAVE"u8))
            throw new InvalidDataException("not a WAV file");
        rate = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(24));
        // Takes the smaller of the declared and the present bytes, so a cut-off file yields what
        // it holds: 1000 declared with 601 present gives 300 samples, the odd byte dropped.
        var length = Math.Min(BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(40)), file.Length - HeaderBytes) / 2;
        var samples = new float[length];
        for (var i = 0; i < length; i++)
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(HeaderBytes + 2 * i)) / (float)short.MaxValue;
        return samples;
    }

    private static void Sizes(byte[] header, long samples)
    {
        var data = (int)Math.Min(samples * 2, int.MaxValue - HeaderBytes);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(4), 36 + data);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(40), data);
    }
}
