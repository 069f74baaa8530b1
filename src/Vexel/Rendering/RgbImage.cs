namespace Vexel;

/// <summary>
/// A picture in memory as 24-bit RGB: three bytes a pixel, rows top first, no padding. Read back from the screen
/// (<see cref="IScreenReadback"/>), cropped, scaled and encoded (<see cref="PngEncoder"/>) on the CPU. Not
/// thread-safe; the caller owns it.
/// </summary>
public sealed class RgbImage
{
    /// <summary>A black picture of width × height pixels (both positive).</summary>
    public RgbImage(int width, int height)
        : this(width, height, new byte[CheckedLength(width, height)])
    {
    }

    /// <summary>A picture over existing pixels (width × height × 3 bytes, rows top first); they are not copied.
    /// </summary>
    public RgbImage(int width, int height, byte[] pixels)
    {
        ArgumentNullException.ThrowIfNull(pixels);
        if (pixels.Length != CheckedLength(width, height))
            throw new ArgumentException($"{width} × {height} RGB pixels need {width * height * 3} bytes.");
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>The pixels, three bytes each (R, G, B), rows top first.</summary>
    public byte[] Pixels { get; }

    /// <summary>The pixel at column x, row y (from the top); throws outside the picture.</summary>
    public Color32 GetPixel(int x, int y)
    {
        int i = Index(x, y);
        return new Color32(Pixels[i], Pixels[i + 1], Pixels[i + 2], 255);
    }

    /// <summary>Sets the pixel at column x, row y (from the top); alpha is dropped.</summary>
    public void SetPixel(int x, int y, Color32 color)
    {
        int i = Index(x, y);
        (Pixels[i], Pixels[i + 1], Pixels[i + 2]) = (color.r, color.g, color.b);
    }

    /// <summary>A copy of the rectangle at (x, y) of width × height pixels, which must lie inside the picture.
    /// </summary>
    public RgbImage Crop(int x, int y, int width, int height)
    {
        if (x < 0 || y < 0 || width <= 0 || height <= 0 || x + width > Width || y + height > Height)
            throw new ArgumentOutOfRangeException(nameof(width), $"{width} × {height} at ({x}, {y}) is not inside "
                + $"{Width} × {Height}.");
        var crop = new RgbImage(width, height);
        for (int row = 0; row < height; row++)
            Array.Copy(Pixels, Index(x, y + row), crop.Pixels, row * width * 3, width * 3);
        return crop;
    }

    private int Index(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) is outside {Width} × {Height}.");
        return (y * Width + x) * 3;
    }

    private static int CheckedLength(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "The size must be positive.");
        return checked(width * height * 3);
    }
}
