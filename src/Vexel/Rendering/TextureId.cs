namespace Vexel;

/// <summary>
/// A texture held by the render back end (the handle its <see cref="ITextureFactory"/> side gave).
/// <see cref="None"/> (0) is the back end's plain white texture, which untextured quads draw with.
/// </summary>
public readonly record struct TextureId(int Value)
{
    /// <summary>No texture: quads drawn with it are flat colour.</summary>
    public static TextureId None => default;
}

/// <summary>A font face loaded by the render back end at one pixel size. <see cref="BuiltIn"/> (0) is the
/// back end's own font.</summary>
public readonly record struct FontId(int Value)
{
    /// <summary>The back end's built-in font.</summary>
    public static FontId BuiltIn => default;
}
