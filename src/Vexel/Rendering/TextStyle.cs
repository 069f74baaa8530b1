namespace Vexel;

/// <summary>Faces a text run is drawn with; combine freely.</summary>
[Flags]
public enum TextStyle
{
    /// <summary>The font as it is.</summary>
    None = 0,
    /// <summary>Thickened by drawing each glyph twice one pixel apart (advances do not change).</summary>
    Bold = 1,
    /// <summary>Slanted to the right by a fifth of the glyph height (advances do not change).</summary>
    Italic = 2,
}
