namespace Vexel.UI;

// The many-quad forms: nine slices, and tiles.
public sealed partial class UISprite
{
    // A widget of tiny tiles would otherwise issue a quad per few pixels; past this many, tiles grow to fit.
    private const int MaxTiles = 4096;

    // Nine quads: the corners keep their picture size (in widget units), the edges stretch along, the centre both.
    private void FillSliced(Rect screen, UISpriteData s, float textureWidth, float textureHeight)
    {
        float unitX = width > 0 ? screen.width / width : 0f, unitY = height > 0 ? screen.height / height : 0f;
        // Built with every new widget and again whenever one moves: the cuts live on the stack.
        Span<float> xs = stackalloc float[4], ys = stackalloc float[4], us = stackalloc float[4],
            vs = stackalloc float[4];
        Cuts(xs, screen.x, screen.width, s.borderLeft * unitX, s.borderRight * unitX);
        Cuts(ys, screen.y, screen.height, s.borderTop * unitY, s.borderBottom * unitY);
        (us[0], us[1], us[2], us[3]) = (s.x, s.x + s.borderLeft, s.x + s.width - s.borderRight, s.x + s.width);
        (vs[0], vs[1], vs[2], vs[3]) = (s.y, s.y + s.borderTop, s.y + s.height - s.borderBottom, s.y + s.height);
        Commands.EnsureCapacity(Commands.Count + 9);
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                var dest = new Rect(xs[column], ys[row], xs[column + 1] - xs[column], ys[row + 1] - ys[row]);
                if (dest.width <= 0f || dest.height <= 0f) continue;
                var uv = new Rect(us[column] / textureWidth, vs[row] / textureHeight,
                    (us[column + 1] - us[column]) / textureWidth, (vs[row + 1] - vs[row]) / textureHeight);
                AddQuad(dest, _atlas!.texture.Id, uv, color, BatchShader);
            }
        }
    }

    // A span cut at its two borders; borders wider than the span share it in proportion.
    private static void Cuts(Span<float> cuts, float start, float size, float first, float last)
    {
        float total = first + last;
        if (total > size && total > 0f) (first, last) = (size * first / total, size * last / total);
        (cuts[0], cuts[1], cuts[2], cuts[3]) = (start, start + first, start + size - last, start + size);
    }

    // Tiles of the sprite's picture size (in widget units) from the top-left corner; the last column and row keep
    // the picture's left and top part.
    private void FillTiled(Rect screen, UISpriteData s, Rect uv)
    {
        float unitX = width > 0 ? screen.width / width : 0f, unitY = height > 0 ? screen.height / height : 0f;
        float tileW = s.width * unitX, tileH = s.height * unitY;
        if (tileW <= 0f || tileH <= 0f || screen.width <= 0f || screen.height <= 0f) return;
        // Cut columns and rows round the count up, so growing may take a second step.
        for (float count = Tiles(screen, tileW, tileH); count > MaxTiles; count = Tiles(screen, tileW, tileH))
        {
            float grow = MathF.Sqrt(count / MaxTiles) * 1.01f;
            (tileW, tileH) = (tileW * grow, tileH * grow);
        }
        for (float y = screen.y; y < screen.yMax - 0.001f; y += tileH)
        {
            float h = MathF.Min(tileH, screen.yMax - y);
            for (float x = screen.x; x < screen.xMax - 0.001f; x += tileW)
            {
                float w = MathF.Min(tileW, screen.xMax - x);
                var cut = new Rect(uv.x, uv.y, uv.width * w / tileW, uv.height * h / tileH);
                AddQuad(new Rect(x, y, w, h), _atlas!.texture.Id, cut, color, BatchShader);
            }
        }
    }

    private static float Tiles(Rect screen, float tileW, float tileH) =>
        MathF.Ceiling(screen.width / tileW) * MathF.Ceiling(screen.height / tileH);
}
