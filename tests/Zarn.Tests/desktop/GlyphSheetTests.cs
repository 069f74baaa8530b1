using Raylib_cs;
using Vexel.Raylib;
using Vexel.UI;
using RL = Raylib_cs.Raylib;

namespace Zarn.Tests.desktop;

/// <summary>
/// The window rasterises a glyph when text first draws it, into a sheet of its own packing. A glyph's quad must
/// sample the same texels as from the library's atlas of every glyph: the same picture with the same clear padding
/// around it, placed alike against the pen. The library's atlas needs no window, so this runs headless.
/// </summary>
public sealed unsafe class GlyphSheetTests
{
    private const int First = 32, Count = 224;

    public static TheoryData<int, string> Texts => new()
    {
        // Every glyph, so the sheet grows under glyphs already packed.
        { 28, AllCodepoints() },
        { 91, AllCodepoints() },
        // A character past the drawn range draws as '?', and one the font lacks draws nothing.
        { 57, "\u263A\u0085Zarn" },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void GlyphsBuiltOnDemandMatchTheFullAtlas(int sizePx, string text)
    {
        byte[] bytes = File.ReadAllBytes(Path.Combine(XvfbRun.RepositoryRoot(), "content", UISystem.DefaultFontPath));
        int[] codepoints = Enumerable.Range(First, Count).ToArray();
        GlyphInfo* glyphs;
        fixed (byte* data = bytes)
        fixed (int* points = codepoints)
        {
            glyphs = RL.LoadFontData(data, bytes.Length, sizePx, points, Count, FontType.Default);
        }
        Rectangle* recs;
        Image atlas = RL.GenImageFontAtlas(glyphs, &recs, Count, sizePx, GlyphSheet.Padding, 0);
        try
        {
            var sheet = new GlyphSheet(bytes, UISystem.DefaultFontPath, sizePx);
            // All built first, then compared: the glyphs packed before the sheet grew are checked where they ended.
            List<(char C, SheetGlyph Glyph)> built = text.Select(c => (c, sheet.Glyph(c))).ToList();
            var mismatches = new List<string>();
            foreach ((char c, SheetGlyph glyph) in built)
            {
                int index = (c is >= (char)First and < (char)(First + Count) ? c : '?') - First;
                if (!Same(glyph, glyphs[index], recs[index], atlas, sheet)) mismatches.Add($"U+{(int)c:X4}");
            }
            Assert.True(mismatches.Count == 0, "Drawn unlike the full atlas: " + string.Join(", ", mismatches));
        }
        finally
        {
            RL.MemFree(recs);
            RL.UnloadImage(atlas);
            RL.UnloadFontData(glyphs, Count);
        }
    }

    private static bool Same(SheetGlyph glyph, GlyphInfo expected, Rectangle expectedRec, Image atlas, GlyphSheet sheet)
    {
        if (glyph.OffsetX != expected.OffsetX || glyph.OffsetY != expected.OffsetY) return false;
        if (glyph.Rec.Width != expectedRec.Width || glyph.Rec.Height != expectedRec.Height) return false;
        // The quad spans the picture and its padding: every texel it can sample.
        int pad = GlyphSheet.Padding;
        int width = (int)expectedRec.Width + 2 * pad, height = (int)expectedRec.Height + 2 * pad;
        var atlasTexels = new ReadOnlySpan<byte>(atlas.Data, atlas.Width * atlas.Height * 2);
        for (int y = 0; y < height; y++)
        {
            int from = (((int)expectedRec.Y - pad + y) * atlas.Width + (int)expectedRec.X - pad) * 2;
            int to = (((int)glyph.Rec.Y - pad + y) * sheet.Width + (int)glyph.Rec.X - pad) * 2;
            if (!atlasTexels.Slice(from, width * 2).SequenceEqual(sheet.Pixels.Slice(to, width * 2))) return false;
        }
        return true;
    }

    private static string AllCodepoints() => new(Enumerable.Range(First, Count).Select(c => (char)c).ToArray());
}
