/*
 * Builds the whole file in memory: Encode writes the signature, then hands the header, the
 * compressed rows and an empty end chunk to WriteChunk in the order PNG requires. Compress
 * finishes all rows before their chunk is started, because a chunk's length precedes its data.
 * WriteChunk closes each chunk with a checksum from Crc, which reads a table built once at type
 * initialisation.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Vexel;

/// <summary>
/// Writes an <see cref="RgbImage"/> as a PNG file: 8-bit RGB, no interlace, each row with the "up" filter (the
/// row's difference from the one above, which packs smooth pictures well), one zlib stream in one IDAT chunk.
/// </summary>
public static class PngEncoder
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    private static readonly uint[] CrcTable = MakeCrcTable();

    /// <summary>The PNG bytes of the picture.</summary>
    public static byte[] Encode(RgbImage image)
    {
        ArgumentNullException.ThrowIfNull(image);
        using var file = new MemoryStream();
        file.Write(Signature);
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, image.Width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], image.Height);
        header[8] = 8;  // bits per channel
        header[9] = 2;  // colour type: RGB
        WriteChunk(file, "IHDR"u8, header);
        WriteChunk(file, "IDAT"u8, Compress(image));
        WriteChunk(file, "IEND"u8, ReadOnlySpan<byte>.Empty);
        return file.ToArray();
    }

    private static byte[] Compress(RgbImage image)
    {
        int stride = image.Width * 3;
        byte[] pixels = image.Pixels;
        // The extra leading byte holds the row's filter type; zlib consumes the buffer before the
        // next row overwrites it.
        var row = new byte[stride + 1];
        using var packed = new MemoryStream();
        // Disposing the stream writes the final block and checksum, so ToArray must wait until
        // this block ends.
        using (var zlib = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true))
        {
            for (int y = 0; y < image.Height; y++)
            {
                int start = y * stride;
                row[0] = y == 0 ? (byte)0 : (byte)2;
                // Differences wrap modulo 256: 5 below 10 is stored as 251, and a reader adding 10
                // gets 5 back.
                for (int i = 0; i < stride; i++)
                    row[i + 1] = (byte)(pixels[start + i] - (y == 0 ? 0 : pixels[start - stride + i]));
                zlib.Write(row);
            }
        }
        return packed.ToArray();
    }

    private static void WriteChunk(Stream file, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        file.Write(word);
        file.Write(type);
        file.Write(data);
        // The checksum covers type and data but not the length; inverting outside Crc lets the
        // second call continue the first.
        uint crc = Crc(Crc(0xFFFFFFFFu, type), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        file.Write(word);
    }

    private static uint Crc(uint crc, ReadOnlySpan<byte> data)
    {
        foreach (byte b in data) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            // Eight shifts per entry: 128 reaches 1 after seven, so entry 128 is 0xEDB88320.
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
