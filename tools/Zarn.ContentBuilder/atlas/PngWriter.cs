/*
 * Builds a complete PNG in memory from a buffer of four bytes per pixel, rows running top to
 * bottom. Encode writes the signature and then the header, pixel data and end chunks, an order the
 * format demands. Compress prepares the pixel data, and Chunk frames each part with its length and
 * a checksum looked up in CrcTable.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Zarn.ContentBuilder.Atlas;

/// <summary>Encodes 8-bit RGBA pixels as a PNG (no filtering, one compressed data chunk).</summary>
public static class PngWriter
{
    private static readonly uint[] CrcTable = BuildCrcTable();

    public static byte[] Encode(int width, int height, byte[] rgba)
    {
        using var output = new MemoryStream();
        output.Write(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A });
        // Width and height fill the first eight bytes; then come 8 bits per channel and colour
        // type 6 (RGBA). The last three bytes stay zero: standard compression and filtering, no
        // interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        (header[8], header[9]) = (8, 6);
        Chunk(output, "IHDR", header);
        Chunk(output, "IDAT", Compress(width, height, rgba));
        Chunk(output, "IEND", Array.Empty<byte>());
        return output.ToArray();
    }

    private static byte[] Compress(int width, int height, byte[] rgba)
    {
        using var compressed = new MemoryStream();
        // Fastest and smallest-level choices change the bytes between runtimes; the level is pinned.
        using (var zlib = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
        {
            for (int y = 0; y < height; y++)
            {
                // Each row must open with its filter type, 0 for none, so a 64×64 picture
                // compresses 64 × (1 + 256) = 16448 bytes.
                zlib.WriteByte(0);
                zlib.Write(rgba, y * width * 4, width * 4);
            }
        }
        // Read only after the inner using has ended, since disposing the zlib stream writes its
        // last block and checksum.
        return compressed.ToArray();
    }

    private static void Chunk(Stream output, string type, byte[] data)
    {
        var buffer = new byte[12 + data.Length];
        BinaryPrimitives.WriteInt32BigEndian(buffer, data.Length);
        System.Text.Encoding.ASCII.GetBytes(type, buffer.AsSpan(4));
        data.CopyTo(buffer, 8);
        // The checksum covers type and data but not the length, hence the start at offset 4.
        BinaryPrimitives.WriteUInt32BigEndian(buffer.AsSpan(8 + data.Length), Crc(buffer.AsSpan(4, 4 + data.Length)));
        output.Write(buffer);
    }

    private static uint Crc(ReadOnlySpan<byte> bytes)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte b in bytes) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc ^ 0xFFFFFFFF;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
