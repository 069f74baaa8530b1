namespace Zarn.ContentBuilder.Atlas;

/// <summary>
/// A caption drawn on a placeholder sprite: capital letters and digits of a 5 × 7 pixel font, scaled by the largest
/// whole factor that fits half the sprite's width and height, centred, one scaled pixel between characters.
/// </summary>
public static class AtlasCaption
{
    public const int GlyphWidth = 5;
    public const int GlyphHeight = 7;

    // Each glyph is seven rows of five bits, the leftmost pixel the highest bit.
    private static readonly Dictionary<char, byte[]> Glyphs = new()
    {
        ['A'] = [14, 17, 17, 31, 17, 17, 17], ['B'] = [30, 17, 17, 30, 17, 17, 30],
        ['C'] = [14, 17, 16, 16, 16, 17, 14], ['D'] = [30, 17, 17, 17, 17, 17, 30],
        ['E'] = [31, 16, 16, 30, 16, 16, 31], ['F'] = [31, 16, 16, 30, 16, 16, 16],
        ['G'] = [14, 17, 16, 23, 17, 17, 15], ['H'] = [17, 17, 17, 31, 17, 17, 17],
        ['I'] = [14, 4, 4, 4, 4, 4, 14], ['J'] = [7, 2, 2, 2, 2, 18, 12],
        ['K'] = [17, 18, 20, 24, 20, 18, 17], ['L'] = [16, 16, 16, 16, 16, 16, 31],
        ['M'] = [17, 27, 21, 21, 17, 17, 17], ['N'] = [17, 17, 25, 21, 19, 17, 17],
        ['O'] = [14, 17, 17, 17, 17, 17, 14], ['P'] = [30, 17, 17, 30, 16, 16, 16],
        ['Q'] = [14, 17, 17, 17, 21, 18, 13], ['R'] = [30, 17, 17, 30, 20, 18, 17],
        ['S'] = [15, 16, 16, 14, 1, 1, 30], ['T'] = [31, 4, 4, 4, 4, 4, 4],
        ['U'] = [17, 17, 17, 17, 17, 17, 14], ['V'] = [17, 17, 17, 17, 17, 10, 4],
        ['W'] = [17, 17, 17, 21, 21, 21, 10], ['X'] = [17, 17, 10, 4, 10, 17, 17],
        ['Y'] = [17, 17, 10, 4, 4, 4, 4], ['Z'] = [31, 1, 2, 4, 8, 16, 31],
        ['0'] = [14, 17, 19, 21, 25, 17, 14], ['1'] = [4, 12, 4, 4, 4, 4, 14],
        ['2'] = [14, 17, 1, 2, 4, 8, 31], ['3'] = [30, 1, 1, 14, 1, 1, 30],
        ['4'] = [2, 6, 10, 18, 31, 2, 2], ['5'] = [31, 16, 30, 1, 1, 17, 14],
        ['6'] = [6, 8, 16, 30, 17, 17, 14], ['7'] = [31, 1, 2, 4, 8, 8, 8],
        ['8'] = [14, 17, 17, 14, 17, 17, 14], ['9'] = [14, 17, 17, 15, 1, 2, 12],
    };

    /// <summary>Whether every character of the text has a glyph (letters are taken in either case).</summary>
    public static bool CanDraw(string text) =>
        text.Length > 0 && text.All(static c => Glyphs.ContainsKey(char.ToUpperInvariant(c)));

    /// <summary>
    /// The pixels the caption covers in a sprite of that size, from its top-left corner; none when not even a
    /// scale of 1 fits.
    /// </summary>
    public static IEnumerable<(int X, int Y)> Pixels(string text, int width, int height)
    {
        int columns = text.Length * (GlyphWidth + 1) - 1;
        int scale = Math.Min(width / 2 / columns, height / 2 / GlyphHeight);
        if (scale < 1) yield break;
        int left = (width - columns * scale) / 2, top = (height - GlyphHeight * scale) / 2;
        for (int i = 0; i < text.Length; i++)
        {
            byte[] rows = Glyphs[char.ToUpperInvariant(text[i])];
            for (int row = 0; row < GlyphHeight; row++)
            {
                for (int column = 0; column < GlyphWidth; column++)
                {
                    if ((rows[row] >> (GlyphWidth - 1 - column) & 1) == 0) continue;
                    int x0 = left + (i * (GlyphWidth + 1) + column) * scale, y0 = top + row * scale;
                    for (int dy = 0; dy < scale; dy++)
                    {
                        for (int dx = 0; dx < scale; dx++) yield return (x0 + dx, y0 + dy);
                    }
                }
            }
        }
    }
}
