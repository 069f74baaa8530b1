using System.Buffers.Binary;

namespace Vexel;

/// <summary>Reads the pixel size from the header of a PNG or JPEG file without decoding it.</summary>
public static class ImageHeader
{
    private static ReadOnlySpan<byte> PngSignature => new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A };

    /// <summary>Width and height of the picture; throws <see cref="InvalidDataException"/> for anything else.</summary>
    public static (int Width, int Height) ReadSize(ReadOnlySpan<byte> encoded)
    {
        if (encoded.Length >= 24 && encoded[..8].SequenceEqual(PngSignature))
        {
            int width = BinaryPrimitives.ReadInt32BigEndian(encoded[16..]);
            int height = BinaryPrimitives.ReadInt32BigEndian(encoded[20..]);
            if (width > 0 && height > 0) return (width, height);
        }
        else if (encoded.Length >= 4 && encoded[0] == 0xFF && encoded[1] == 0xD8)
        {
            return ReadJpegSize(encoded);
        }
        throw new InvalidDataException("The bytes are not a PNG or JPEG picture.");
    }

    private static (int, int) ReadJpegSize(ReadOnlySpan<byte> jpeg)
    {
        for (int at = 2; at + 9 < jpeg.Length;)
        {
            if (jpeg[at] != 0xFF) break;
            byte marker = jpeg[at + 1];
            int length = BinaryPrimitives.ReadUInt16BigEndian(jpeg[(at + 2)..]);
            // Start-of-frame markers (baseline, progressive, ...) carry the size; 0xC4, 0xC8, 0xCC are not frames.
            if (marker is >= 0xC0 and <= 0xCF and not 0xC4 and not 0xC8 and not 0xCC)
            {
                int height = BinaryPrimitives.ReadUInt16BigEndian(jpeg[(at + 5)..]);
                int width = BinaryPrimitives.ReadUInt16BigEndian(jpeg[(at + 7)..]);
                if (width > 0 && height > 0) return (width, height);
                break;
            }
            at += 2 + length;
        }
        throw new InvalidDataException("The JPEG picture has no readable frame header.");
    }
}
