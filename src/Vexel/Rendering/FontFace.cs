using System.Buffers.Binary;

namespace Vexel;

/// <summary>
/// The glyph metrics of a TrueType or OpenType (CFF) font file, read from its own tables ("head", "hhea",
/// "hmtx", "cmap"), so text measures the same with and without a window. A size of N pixels scales the font so
/// that ascender − descender is N pixels; advances are truncated to whole pixels. Immutable; any thread.
/// </summary>
public sealed class FontFace
{
    private readonly Dictionary<int, int> _glyphOfCodepoint;
    private readonly ushort[] _advanceUnits;
    private readonly int _heightUnits;

    private FontFace(string name, byte[] data, Dictionary<int, int> glyphs, ushort[] advances, int ascender,
        int descender)
    {
        Name = name;
        Data = data;
        _glyphOfCodepoint = glyphs;
        _advanceUnits = advances;
        AscenderUnits = ascender;
        _heightUnits = Math.Max(1, ascender - descender);
    }

    /// <summary>
    /// The stand-in for the back end's built-in font: a fixed advance of 0.6 × size per glyph, drawn glyph by
    /// glyph in the back end's own font. Used when a font is missing.
    /// </summary>
    public static FontFace BuiltIn { get; } = new("BuiltIn", Array.Empty<byte>(), new Dictionary<int, int>(),
        new ushort[] { 6 }, 10, 0);

    /// <summary>The name given at parse time (usually the font's path).</summary>
    public string Name { get; }

    /// <summary>The font file's bytes; empty for <see cref="BuiltIn"/>. Do not change them.</summary>
    public byte[] Data { get; }

    /// <summary>True for the built-in stand-in.</summary>
    public bool IsBuiltIn => Data.Length == 0;

    internal int AscenderUnits { get; }

    /// <summary>Reads a font file; throws <see cref="InvalidDataException"/> when it is not one.</summary>
    public static FontFace Parse(byte[] data, string name)
    {
        ArgumentNullException.ThrowIfNull(data);
        try
        {
            return Read(data, name);
        }
        catch (ArgumentOutOfRangeException)
        {
            throw new InvalidDataException($"'{name}' is cut short: not a whole font file.");
        }
    }

    /// <summary>True when the font maps codepoint to a glyph of its own.</summary>
    public bool HasGlyph(int codepoint)
        => IsBuiltIn ? codepoint is >= 32 and < 127 : _glyphOfCodepoint.ContainsKey(codepoint);

    /// <summary>How far the pen moves after codepoint at sizePx, in whole pixels; unmapped codepoints use the
    /// font's "missing" glyph 0.</summary>
    public int Advance(int codepoint, int sizePx)
    {
        int glyph = IsBuiltIn ? 0 : _glyphOfCodepoint.GetValueOrDefault(codepoint);
        int units = _advanceUnits[Math.Min(glyph, _advanceUnits.Length - 1)];
        return (int)((float)units * sizePx / _heightUnits);
    }

    /// <summary>Width in pixels of text drawn at sizePx, spacingX extra pixels after each glyph but the last.
    /// </summary>
    public float Measure(ReadOnlySpan<char> text, int sizePx, float spacingX)
    {
        float width = 0f;
        for (int i = 0; i < text.Length; i++)
        {
            width += Advance(text[i], sizePx);
            if (i > 0) width += spacingX;
        }
        return width;
    }

    private static FontFace Read(byte[] data, string name)
    {
        ReadOnlySpan<byte> file = data;
        uint tag = BinaryPrimitives.ReadUInt32BigEndian(file);
        if (tag != 0x00010000 && tag != 0x4F54544F && tag != 0x74727565)
        {
            throw new InvalidDataException($"'{name}' is not a TrueType or OpenType font.");
        }
        int head = Table(file, "head", name), hhea = Table(file, "hhea", name);
        int hmtx = Table(file, "hmtx", name), cmap = Table(file, "cmap", name);
        int ascender = BinaryPrimitives.ReadInt16BigEndian(file[(hhea + 4)..]);
        int descender = BinaryPrimitives.ReadInt16BigEndian(file[(hhea + 6)..]);
        int metricCount = BinaryPrimitives.ReadUInt16BigEndian(file[(hhea + 34)..]);
        _ = head;
        var advances = new ushort[Math.Max(1, metricCount)];
        for (int i = 0; i < metricCount; i++)
        {
            advances[i] = BinaryPrimitives.ReadUInt16BigEndian(file[(hmtx + 4 * i)..]);
        }
        return new FontFace(name, data, FontCmap.Read(file, cmap, name), advances, ascender, descender);
    }

    private static int Table(ReadOnlySpan<byte> file, string tag, string name)
    {
        int count = BinaryPrimitives.ReadUInt16BigEndian(file[4..]);
        for (int i = 0; i < count; i++)
        {
            ReadOnlySpan<byte> record = file.Slice(12 + 16 * i, 16);
            if (System.Text.Encoding.ASCII.GetString(record[..4]) != tag) continue;
            int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            if (offset <= 0 || offset >= file.Length) break;
            return offset;
        }
        throw new InvalidDataException($"'{name}' has no '{tag}' table.");
    }
}
