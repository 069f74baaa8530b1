using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RTexture = Raylib_cs.Texture2D;

namespace Vexel.Raylib;

/// <summary>Whether a part of a texture is wholly opaque, read back from the texture. Main thread, window open.
/// </summary>
internal static class TextureOpacity
{
    /// <summary>
    /// Whether every texel a draw of the part uv (0–1 texture units, either direction) can sample is opaque. The
    /// part is widened by a texel each way for filtering; a part reaching the edge may sample the opposite edge
    /// (textures repeat), so it asks the whole texture.
    /// </summary>
    public static unsafe bool IsOpaque(RTexture texture, Rect uv)
    {
        Image image = RL.LoadImageFromTexture(texture);
        try
        {
            int w = image.Width, h = image.Height;
            if (w == 0 || h == 0) return false;
            float u0 = Math.Min(uv.x, uv.xMax), u1 = Math.Max(uv.x, uv.xMax);
            float v0 = Math.Min(uv.y, uv.yMax), v1 = Math.Max(uv.y, uv.yMax);
            int x0 = (int)MathF.Floor(u0 * w) - 1, x1 = (int)MathF.Ceiling(u1 * w) + 1;
            int y0 = (int)MathF.Floor(v0 * h) - 1, y1 = (int)MathF.Ceiling(v1 * h) + 1;
            if (x0 < 0 || y0 < 0 || x1 > w || y1 > h) (x0, y0, x1, y1) = (0, 0, w, h);
            Raylib_cs.Color* colours = RL.LoadImageColors(image);
            try
            {
                for (int y = y0; y < y1; y++)
                {
                    for (int x = x0; x < x1; x++)
                    {
                        if (colours[y * w + x].A < 255) return false;
                    }
                }
                return true;
            }
            finally
            {
                RL.UnloadImageColors(colours);
            }
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }
}
