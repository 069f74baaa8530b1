namespace Vexel;

/// <summary>Colour formats of render textures, by the engine's format numbers.</summary>
public enum RenderTextureFormat
{
    /// <summary>32-bit colour with alpha, 8 bits a channel.</summary>
    ARGB32 = 0,
    /// <summary>Depth only.</summary>
    Depth = 1,
    /// <summary>16-bit floating-point channels.</summary>
    ARGBHalf = 2,
    /// <summary>Depth for shadows.</summary>
    Shadowmap = 3,
    /// <summary>16-bit colour, 5-6-5 bits, no alpha.</summary>
    RGB565 = 4,
    /// <summary>16-bit colour with alpha, 4 bits a channel.</summary>
    ARGB4444 = 5,
    /// <summary>16-bit colour, 5 bits a channel, 1 bit of alpha.</summary>
    ARGB1555 = 6,
    /// <summary>The device's default colour format.</summary>
    Default = 7,
}

/// <summary>How a texture is sampled when stretched.</summary>
public enum FilterMode
{
    /// <summary>Nearest texel: blocky.</summary>
    Point = 0,
    /// <summary>Linear between texels.</summary>
    Bilinear = 1,
    /// <summary>Linear between texels and mip levels.</summary>
    Trilinear = 2,
}
