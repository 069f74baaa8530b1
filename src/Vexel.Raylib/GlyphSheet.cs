using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Vexel.Raylib;

/// <summary>
/// One face at one pixel size as a grey-alpha sheet whose glyphs are rasterised one at a time, when text first needs
/// them, and packed in rows. Every texel is white, its alpha the glyph's coverage, and each glyph keeps
/// <see cref="Padding"/> clear texels on every side, as the library's own font atlases do: a glyph's quad samples
/// the same texels as from an atlas of every glyph, so text draws the same. No GPU state; main thread.
/// </summary>
internal sealed unsafe class GlyphSheet
{
    /// <summary>Clear texels around each glyph, the library's own font padding.</summary>
    public const int Padding = 4;

    // The codepoints the window draws; any other character draws as '?', as the library's fonts do.
    private const int FirstCodepoint = 32, LastCodepoint = 255, Fallback = '?';

    private readonly byte[] _font;
    private readonly string _name;
    private readonly Dictionary<int, SheetGlyph> _glyphs = new();
    private byte[] _pixels;
    private int _x = Padding, _y = Padding, _rowHeight;

    /// <summary>A sheet for the font file's bytes (TrueType or OpenType) at sizePx, holding only the fallback
    /// glyph, which also proves the font can be rasterised.</summary>
    /// <exception cref="InvalidDataException">The font cannot be rasterised.</exception>
    public GlyphSheet(byte[] font, string name, int sizePx)
    {
        (_font, _name, SizePx) = (font, name, sizePx);
        int cell = sizePx + 2 * Padding;
        Width = (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)(8 * cell));
        Height = (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)cell);
        _pixels = Clear(Width * Height);
        Glyph(Fallback);
    }

    /// <summary>The size the glyphs are rasterised at, in pixels.</summary>
    public int SizePx { get; }

    /// <summary>The sheet's width in texels; it never changes.</summary>
    public int Width { get; }

    /// <summary>The sheet's height in texels; it doubles when a row no longer fits.</summary>
    public int Height { get; private set; }

    /// <summary>Glyphs rasterised so far.</summary>
    public int Count => _glyphs.Count;

    /// <summary>Two bytes a texel (grey, alpha), rows top first.</summary>
    public ReadOnlySpan<byte> Pixels => _pixels;

    /// <summary>The glyph drawn for c, rasterised and packed on first use.</summary>
    public SheetGlyph Glyph(int c)
    {
        int codepoint = c is >= FirstCodepoint and <= LastCodepoint ? c : Fallback;
        if (_glyphs.TryGetValue(codepoint, out SheetGlyph glyph)) return glyph;
        glyph = Rasterise(codepoint);
        _glyphs[codepoint] = glyph;
        return glyph;
    }

    /// <summary>A copy of the texels inside rec, rows top first.</summary>
    public byte[] Region(Rectangle rec)
    {
        int x0 = (int)rec.X, y0 = (int)rec.Y, width = (int)rec.Width, height = (int)rec.Height;
        var region = new byte[width * height * 2];
        for (int row = 0; row < height; row++)
        {
            Array.Copy(_pixels, ((y0 + row) * Width + x0) * 2, region, row * width * 2, width * 2);
        }
        return region;
    }

    private SheetGlyph Rasterise(int codepoint)
    {
        GlyphInfo* info;
        fixed (byte* data = _font)
        {
            info = RL.LoadFontData(data, _font.Length, SizePx, &codepoint, 1, FontType.Default);
        }
        if (info == null) throw new InvalidDataException($"The font '{_name}' could not be rasterised.");
        try
        {
            // A glyph the font lacks has an empty picture: it still takes its clear place, so its quad samples
            // nothing but clear texels.
            Image image = info->Image;
            Rectangle rec = Place(image.Width, image.Height);
            Copy(image, (int)rec.X, (int)rec.Y);
            return new SheetGlyph(rec, info->OffsetX, info->OffsetY);
        }
        finally
        {
            RL.UnloadFontData(info, 1);
        }
    }

    private Rectangle Place(int width, int height)
    {
        if (width + 2 * Padding > Width) throw new InvalidDataException("A glyph is wider than its sheet.");
        if (_x + width + Padding > Width)
        {
            (_x, _y, _rowHeight) = (Padding, _y + _rowHeight + 2 * Padding, 0);
        }
        while (_y + height + Padding > Height) Grow();
        var rec = new Rectangle(_x, _y, width, height);
        _x += width + 2 * Padding;
        _rowHeight = Math.Max(_rowHeight, height);
        return rec;
    }

    // Rows keep their place: the texels already packed stay where their glyphs say.
    private void Grow()
    {
        byte[] grown = Clear(Width * Height * 2);
        Array.Copy(_pixels, grown, _pixels.Length);
        (_pixels, Height) = (grown, Height * 2);
    }

    private void Copy(Image image, int x0, int y0)
    {
        var coverage = (byte*)image.Data;
        for (int y = 0; y < image.Height; y++)
        {
            int row = ((y0 + y) * Width + x0) * 2 + 1;
            for (int x = 0; x < image.Width; x++) _pixels[row + x * 2] = coverage[y * image.Width + x];
        }
    }

    private static byte[] Clear(int texels)
    {
        var pixels = new byte[texels * 2];
        for (int i = 0; i < pixels.Length; i += 2) pixels[i] = 255;
        return pixels;
    }
}
