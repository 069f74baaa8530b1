namespace Vexel;

/// <summary>
/// One textured rectangle: where (screen pixels, origin top-left), which part of the texture (<see cref="Uv"/>
/// in 0–1 texture units, origin top-left of the picture; a negative width reads it right to left), the tint, the
/// blend and whether the picture is shown in greyscale (luminance, then tinted).
/// </summary>
public readonly record struct QuadDraw(
    TextureId Texture,
    Rect Destination,
    Rect Uv,
    Color Tint,
    BlendMode Blend,
    bool Greyscale);
