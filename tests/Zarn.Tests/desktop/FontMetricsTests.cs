using Raylib_cs;
using Vexel;
using Vexel.UI;
using RL = Raylib_cs.Raylib;

namespace Zarn.Tests.desktop;

/// <summary>
/// The interface measures text from the font file's own tables; the window rasterises with its library's font
/// loader. Both must agree on every glyph's advance, or text would be laid out for one width and drawn at
/// another. The loader's glyph data needs no window, so this runs headless.
/// </summary>
public sealed class FontMetricsTests
{
    [Theory]
    [InlineData(16)]
    [InlineData(32)]
    [InlineData(57)]
    public unsafe void GlyphAdvancesMatchTheWindowsFontLoader(int sizePx)
    {
        string path = Path.Combine(XvfbRun.RepositoryRoot(), "content", UISystem.DefaultFontPath);
        byte[] bytes = File.ReadAllBytes(path);
        FontFace face = FontFace.Parse(bytes, UISystem.DefaultFontPath);
        // The loader gives the empty no-break space no advance (the font gives it a space's); the window places
        // glyphs by the reader's advances, so that glyph is left out of the comparison.
        int[] codepoints = Enumerable.Range(32, 224).Where(c => c != 0xA0 && face.HasGlyph(c)).ToArray();
        GlyphInfo* glyphs;
        fixed (byte* data = bytes)
        fixed (int* points = codepoints)
        {
            glyphs = RL.LoadFontData(data, bytes.Length, sizePx, points, codepoints.Length, FontType.Default);
        }
        Assert.True(glyphs != null, "The font loader read nothing.");
        try
        {
            var mismatches = new List<string>();
            for (int i = 0; i < codepoints.Length; i++)
            {
                int expected = glyphs[i].AdvanceX, actual = face.Advance(codepoints[i], sizePx);
                if (expected != actual) mismatches.Add($"U+{codepoints[i]:X4}: loader {expected}, reader {actual}");
            }
            Assert.True(mismatches.Count == 0, string.Join("\n", mismatches));
        }
        finally
        {
            RL.UnloadFontData(glyphs, codepoints.Length);
        }
    }
}
