using Raylib_cs;

namespace Vexel.Raylib;

/// <summary>Where a glyph sits in its sheet (its picture, padding left out) and where its picture's top left corner
/// sits from the pen, in pixels at the sheet's size.</summary>
internal readonly record struct SheetGlyph(Rectangle Rec, int OffsetX, int OffsetY);
