/*
 * Turns a font's cmap table into a dictionary from codepoint to glyph index, which FontFace uses
 * for glyph checks and advances. Read picks one subtable and passes a slice starting at it to the
 * matching format reader, so offsets there count from the subtable's first byte. Numbers are
 * big-endian. Reads past the end throw ArgumentOutOfRangeException, which FontFace.Parse reports
 * as a cut-short file.
 */
using System.Buffers.Binary;

namespace Vexel;

/// <summary>Reads a font's character-to-glyph map (Unicode subtables of format 4 or 12).</summary>
internal static class FontCmap
{
    /// <summary>
    /// cmap is the table's byte offset in file; name serves only the error message.
    /// </summary>
    public static Dictionary<int, int> Read(ReadOnlySpan<byte> file, int cmap, string name)
    {
        int count = BinaryPrimitives.ReadUInt16BigEndian(file[(cmap + 2)..]);
        int best = -1, bestFormat = 0;
        for (int i = 0; i < count; i++)
        {
            ReadOnlySpan<byte> record = file[(cmap + 4 + 8 * i)..];
            int platform = BinaryPrimitives.ReadUInt16BigEndian(record);
            int encoding = BinaryPrimitives.ReadUInt16BigEndian(record[2..]);
            // Accepts platform 0, or platform 3 with encoding 1 (basic plane) or 10 (full
            // Unicode).
            if (platform != 0 && !(platform == 3 && encoding is 1 or 10)) continue;
            // Subtable offsets count from the start of the cmap table, not of the file.
            int offset = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(record[4..]);
            int format = BinaryPrimitives.ReadUInt16BigEndian(file[offset..]);
            // The full-range table (12) wins over the basic-plane one (4) when a font has both.
            if (format == 12 || (format == 4 && bestFormat != 12)) (best, bestFormat) = (offset, format);
        }
        if (best < 0) throw new InvalidDataException($"'{name}' has no Unicode character map.");
        return bestFormat == 12 ? ReadFormat12(file[best..]) : ReadFormat4(file[best..]);
    }

    private static Dictionary<int, int> ReadFormat4(ReadOnlySpan<byte> table)
    {
        var map = new Dictionary<int, int>();
        // The table stores twice the segment count, hence the halving.
        int segments = BinaryPrimitives.ReadUInt16BigEndian(table[6..]) / 2;
        // Four parallel arrays of 16-bit values; the extra 2 skips a padding word after the end
        // codes. Two segments give 14, 20, 24 and 28.
        int ends = 14, starts = ends + 2 * segments + 2, deltas = starts + 2 * segments, ranges = deltas + 2 * segments;
        for (int s = 0; s < segments; s++)
        {
            int end = BinaryPrimitives.ReadUInt16BigEndian(table[(ends + 2 * s)..]);
            int start = BinaryPrimitives.ReadUInt16BigEndian(table[(starts + 2 * s)..]);
            int delta = BinaryPrimitives.ReadInt16BigEndian(table[(deltas + 2 * s)..]);
            int rangeOffset = BinaryPrimitives.ReadUInt16BigEndian(table[(ranges + 2 * s)..]);
            // 0xFFFF is the closing segment's marker, not a character.
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                // Glyph numbers wrap at 16 bits: 40000 + 30000 gives 4464.
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The offset is relative to the range-offset slot itself, as the format defines it.
                    int at = ranges + 2 * s + rangeOffset + 2 * (c - start);
                    glyph = BinaryPrimitives.ReadUInt16BigEndian(table[at..]);
                    // A stored 0 means no glyph, so delta must not turn it into a real one.
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                // Leaving glyph 0 out makes FontFace.HasGlyph answer false, while Advance still
                // falls back to glyph 0.
                if (glyph != 0) map[c] = glyph;
            }
        }
        return map;
    }

    private static Dictionary<int, int> ReadFormat12(ReadOnlySpan<byte> table)
    {
        var map = new Dictionary<int, int>();
        int groups = (int)BinaryPrimitives.ReadUInt32BigEndian(table[12..]);
        for (int g = 0; g < groups; g++)
        {
            ReadOnlySpan<byte> group = table[(16 + 12 * g)..];
            int start = (int)BinaryPrimitives.ReadUInt32BigEndian(group);
            int end = (int)BinaryPrimitives.ReadUInt32BigEndian(group[4..]);
            int glyph = (int)BinaryPrimitives.ReadUInt32BigEndian(group[8..]);
            // Larger ranges than the basic plane are skipped rather than filling memory from a hostile file.
            if (end < start || end - start > 0x10000) continue;
            // Glyphs run on with the codepoints: a group starting at 100 with glyph 7 maps 102 to
            // 9.
            for (int c = start; c <= end; c++) map[c] = glyph + (c - start);
        }
        return map;
    }
}
