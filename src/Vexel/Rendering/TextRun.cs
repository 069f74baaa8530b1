namespace Vexel;

/// <summary>
/// One line of text in one font: its top-left corner (screen pixels), the pixel size it is drawn at, extra
/// pixels after each glyph, a vertical colour gradient (<see cref="Top"/> to <see cref="Bottom"/>; equal for
/// a flat colour) and the face style. Glyph advances come from <see cref="Face"/>, so back ends place glyphs
/// exactly where the layout measured them. The characters drawn are <see cref="Chars"/>: <see cref="Length"/>
/// of <see cref="Text"/> from <see cref="Start"/> (a length below 0 runs to its end), so a piece of a longer
/// text needs no string of its own.
/// </summary>
public readonly record struct TextRun(
    FontFace Face,
    FontId Font,
    string Text,
    Vector2 Position,
    int SizePx,
    float SpacingX,
    Color Top,
    Color Bottom,
    TextStyle Style,
    int Start = 0,
    int Length = -1)
{
    /// <summary>The characters drawn.</summary>
    public ReadOnlySpan<char> Chars => Length < 0 ? Text.AsSpan(Start) : Text.AsSpan(Start, Length);
}
