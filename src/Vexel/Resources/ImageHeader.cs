using System.Buffers.Binary;

namespace Vexel;

/// <summary>Reads the pixel size of a PNG or JPEG file from its header, without decoding the picture.</summary>
public static class ImageHeader
{
    private static ReadOnlySpan<byte> PngSignature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>True with the size when the bytes start a PNG (signature, then IHDR) or a JPEG (a start-of-frame
    /// marker before the scan); false for anything else or a size of 0.</summary>
    public static bool TryReadSize(ReadOnlySpan<byte> data, out int widthPx, out int heightPx)
    {
        widthPx = heightPx = 0;
        if (data.StartsWith(PngSignature)) return TryReadPng(data, out widthPx, out heightPx);
        if (data.Length > 3 && data[0] == 0xFF && data[1] == 0xD8) return TryReadJpeg(data, out widthPx, out heightPx);
        return false;
    }

    private static bool TryReadPng(ReadOnlySpan<byte> data, out int widthPx, out int heightPx)
    {
        widthPx = heightPx = 0;
        // The first chunk must be IHDR: length (4), type (4), width (4), height (4).
        if (data.Length < 24 || !data.Slice(12, 4).SequenceEqual("IHDR"u8)) return false;
        widthPx = BinaryPrimitives.ReadInt32BigEndian(data.Slice(16, 4));
        heightPx = BinaryPrimitives.ReadInt32BigEndian(data.Slice(20, 4));
        return widthPx > 0 && heightPx > 0;
    }

    private static bool TryReadJpeg(ReadOnlySpan<byte> data, out int widthPx, out int heightPx)
    {
        widthPx = heightPx = 0;
        int at = 2;
        while (at + 4 <= data.Length)
        {
            if (data[at] != 0xFF) return false;
            byte marker = data[at + 1];
            if (marker == 0xFF)
            {
                at++;
                continue;
            }
            int length = BinaryPrimitives.ReadUInt16BigEndian(data.Slice(at + 2, 2));
            // Start-of-frame markers C0..CF, except C4 (Huffman), C8 (reserved) and CC (arithmetic).
            if (marker is >= 0xC0 and <= 0xCF and not 0xC4 and not 0xC8 and not 0xCC)
            {
                if (at + 9 > data.Length) return false;
                heightPx = BinaryPrimitives.ReadUInt16BigEndian(data.Slice(at + 5, 2));
                widthPx = BinaryPrimitives.ReadUInt16BigEndian(data.Slice(at + 7, 2));
                return widthPx > 0 && heightPx > 0;
            }
            if (marker == 0xDA || length < 2) return false;
            at += 2 + length;
        }
        return false;
    }
}
