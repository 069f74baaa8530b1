namespace Vexel;

/// <summary>Bilinear sampling and scaling of an <see cref="RgbImage"/>.</summary>
public static class RgbImageScaling
{
    /// <summary>
    /// The colour at normalised coordinates (u, v), 0..1 across the picture (v from the top): the four nearest
    /// pixel centres mixed by distance, edges clamped.
    /// </summary>
    public static Color32 GetPixelBilinear(this RgbImage image, float u, float v)
    {
        Span<byte> rgb = stackalloc byte[3];
        Sample(image, u, v, rgb);
        return new Color32(rgb[0], rgb[1], rgb[2], 255);
    }

    /// <summary>
    /// A new picture of width × height, each pixel (x, y) sampled bilinearly at (x / width, y / height): no
    /// half-pixel offset, so the first column and row sample the source's first. The source keeps its size.
    /// </summary>
    public static RgbImage Scale(this RgbImage source, int width, int height)
    {
        var scaled = new RgbImage(width, height);
        byte[] into = scaled.Pixels;
        for (int i = 0; i < width * height; i++)
        {
            int x = i % width, y = i / width;
            Sample(source, (float)x / width, (float)y / height, into.AsSpan(i * 3, 3));
        }
        return scaled;
    }

    private static void Sample(RgbImage image, float u, float v, Span<byte> rgb)
    {
        // Pixel centres sit at half-pixel positions: coordinate u × width − 0.5 in centre units.
        float fx = Math.Clamp(u * image.Width - 0.5f, 0f, image.Width - 1);
        float fy = Math.Clamp(v * image.Height - 0.5f, 0f, image.Height - 1);
        int x0 = (int)fx, y0 = (int)fy;
        int x1 = Math.Min(x0 + 1, image.Width - 1), y1 = Math.Min(y0 + 1, image.Height - 1);
        float tx = fx - x0, ty = fy - y0;
        byte[] p = image.Pixels;
        int w = image.Width;
        for (int c = 0; c < 3; c++)
        {
            float top = Lerp(p[(y0 * w + x0) * 3 + c], p[(y0 * w + x1) * 3 + c], tx);
            float bottom = Lerp(p[(y1 * w + x0) * 3 + c], p[(y1 * w + x1) * 3 + c], tx);
            rgb[c] = (byte)Math.Clamp(MathF.Round(Lerp(top, bottom, ty)), 0f, 255f);
        }
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
