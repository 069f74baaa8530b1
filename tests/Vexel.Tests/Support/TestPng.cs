/*
 * Builds a grey PNG in memory: Create writes the signature, then the header, pixel and end chunks
 * in the order the format demands, with Pixels packing the rows and WriteChunk framing each chunk.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Vexel.Tests.Support;

/// <summary>Writes small, valid PNG files (8-bit grey, one filter byte per row) for picture tests.</summary>
public static class TestPng
{
    public static byte[] Create(int widthPx, int heightPx)
    {
        using var file = new MemoryStream();
        file.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, widthPx);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), heightPx);
        // Bit depth 8; the four bytes after it stay zero, which means grey, standard compression
        // and filtering, no interlacing.
        header[8] = 8;
        WriteChunk(file, "IHDR", header);
        WriteChunk(file, "IDAT", Pixels(widthPx, heightPx));
        WriteChunk(file, "IEND", Array.Empty<byte>());
        return file.ToArray();
    }

    private static byte[] Pixels(int widthPx, int heightPx)
    {
        using var packed = new MemoryStream();
        // Disposing the zlib stream writes its last block and checksum, so packed is complete only
        // after this block.
        using (var zlib = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true))
        {
            // A 3 by 2 picture packs (3 + 1) * 2 = 8 zero bytes.
            zlib.Write(new byte[(widthPx + 1) * heightPx]);
        }
        return packed.ToArray();
    }

    private static void WriteChunk(Stream file, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        file.Write(word);
        byte[] typed = [.. System.Text.Encoding.ASCII.GetBytes(type), .. data];
        file.Write(typed);
        // The checksum covers type and data, not the length.
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32(typed));
        file.Write(word);
    }

    private static uint Crc32(byte[] data)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte b in data)
        {
            crc ^= b;
            for (int i = 0; i < 8; i++) crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320 : crc >> 1;
        }
        return ~crc;
    }
}
