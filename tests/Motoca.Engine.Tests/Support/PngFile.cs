/*
 * Builds a PNG in memory from a grid of pixels. Encode writes the signature and then three chunks
 * in the order the format requires: IHDR with the size, IDAT with the zlib-compressed rows, and
 * IEND. WriteChunk frames each one with its length and a checksum taken from CrcTable.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Motoca.Engine.Tests.Support;

/// <summary>Writes small RGBA PNG files so picture tests need no files on disk.</summary>
public static class PngFile
{
    private static readonly uint[] CrcTable = BuildCrcTable();

    /// <summary>A PNG of the given rows (top row first), each pixel as 0xRRGGBBAA.</summary>
    public static byte[] Encode(uint[,] rowsTopDown)
    {
        int height = rowsTopDown.GetLength(0), width = rowsTopDown.GetLength(1);
        using var file = new MemoryStream();
        file.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        WriteChunk(file, "IHDR", Header(width, height));
        WriteChunk(file, "IDAT", Compress(RawRows(rowsTopDown)));
        WriteChunk(file, "IEND", []);
        return file.ToArray();
    }

    private static byte[] Header(int width, int height)
    {
        // Bytes 10 to 12 stay zero, which selects the standard compression and filter methods and
        // no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(0), width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        return header;
    }

    private static byte[] RawRows(uint[,] rows)
    {
        int height = rows.GetLength(0), width = rows.GetLength(1);
        // Each row takes one filter byte plus four bytes per pixel, so 2 rows of 3 pixels need 2 ×
        // (1 + 12) = 26 bytes.
        var raw = new byte[height * (1 + width * 4)];
        var i = 0;
        for (var y = 0; y < height; y++)
        {
            raw[i++] = 0; // no filter
            // Big-endian order turns 0xRRGGBBAA into the bytes R, G, B, A, as PNG expects.
            for (var x = 0; x < width; x++, i += 4)
                BinaryPrimitives.WriteUInt32BigEndian(raw.AsSpan(i), rows[y, x]);
        }
        return raw;
    }

    private static byte[] Compress(byte[] raw)
    {
        using var output = new MemoryStream();
        // The stream must be disposed before ToArray, since closing it writes the last compressed
        // block and the checksum.
        using (var zlib = new ZLibStream(output, CompressionLevel.Optimal)) zlib.Write(raw);
        return output.ToArray();
    }

    private static void WriteChunk(Stream file, string type, byte[] data)
    {
        var typeBytes = Encoding.ASCII.GetBytes(type);
        var length = new byte[4];
        // The length counts the data alone, while the CRC below covers the type and the data.
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        file.Write(length);
        file.Write(typeBytes);
        file.Write(data);
        var crc = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crc, Crc([.. typeBytes, .. data]));
        file.Write(crc);
    }

    private static uint Crc(byte[] bytes)
    {
        var c = 0xFFFFFFFFu;
        foreach (var b in bytes) c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        return c ^ 0xFFFFFFFFu;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            // Each of the 8 steps shifts out the lowest bit and applies the reflected CRC-32
            // polynomial if that bit was 1.
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
