using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RTexture = Raylib_cs.Texture2D;

namespace Vexel.Raylib;

/// <summary>
/// Which parts of a texture are wholly opaque: a running count of its see-through texels (alpha under 255), read
/// from the texture once. Main thread, window open.
/// </summary>
internal sealed class TextureOpacity
{
    private readonly int[] _seeThrough;
    private readonly int _width;
    private readonly int _height;

    private TextureOpacity(int width, int height, int[] seeThrough) =>
        (_width, _height, _seeThrough) = (width, height, seeThrough);

    public static unsafe TextureOpacity Read(RTexture texture)
    {
        Image image = RL.LoadImageFromTexture(texture);
        try
        {
            int w = image.Width, h = image.Height;
            var counts = new int[(w + 1) * (h + 1)];
            Raylib_cs.Color* colours = RL.LoadImageColors(image);
            try
            {
                for (int y = 0; y < h; y++)
                {
                    int row = 0;
                    for (int x = 0; x < w; x++)
                    {
                        if (colours[y * w + x].A < 255) row++;
                        counts[(y + 1) * (w + 1) + x + 1] = counts[y * (w + 1) + x + 1] + row;
                    }
                }
            }
            finally
            {
                RL.UnloadImageColors(colours);
            }
            return new TextureOpacity(w, h, counts);
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }

    /// <summary>
    /// Whether every texel a draw of the part uv (0–1 texture units, either direction) can sample is opaque. The
    /// part is widened by a texel each way for filtering; a part reaching the edge may sample the opposite edge
    /// (textures repeat), so it asks the whole texture.
    /// </summary>
    public bool IsOpaque(Rect uv)
    {
        if (_width == 0 || _height == 0) return false;
        float u0 = Math.Min(uv.x, uv.xMax), u1 = Math.Max(uv.x, uv.xMax);
        float v0 = Math.Min(uv.y, uv.yMax), v1 = Math.Max(uv.y, uv.yMax);
        int x0 = (int)MathF.Floor(u0 * _width) - 1, x1 = (int)MathF.Ceiling(u1 * _width) + 1;
        int y0 = (int)MathF.Floor(v0 * _height) - 1, y1 = (int)MathF.Ceiling(v1 * _height) + 1;
        if (x0 < 0 || y0 < 0 || x1 > _width || y1 > _height) (x0, y0, x1, y1) = (0, 0, _width, _height);
        int stride = _width + 1;
        int seeThrough = _seeThrough[y1 * stride + x1] - _seeThrough[y0 * stride + x1]
            - _seeThrough[y1 * stride + x0] + _seeThrough[y0 * stride + x0];
        return seeThrough == 0;
    }
}
