namespace Zarn.ContentBuilder.Atlas;

/// <summary>
/// Draws an atlas source's sprites and packs them into one picture: rows ("shelves") filled tallest first,
/// 2 pixels apart, in a power-of-two square just large enough. Gives the PNG and its descriptor text.
/// </summary>
public static class AtlasPacker
{
    private const int Padding = 2;

    public static (byte[] Png, string Descriptor) Pack(AtlasSource source, string pictureName)
    {
        var order = source.Sprites.OrderByDescending(s => s.Height).ThenBy(s => s.Name, StringComparer.Ordinal)
            .ToList();
        int size = 64;
        List<(AtlasSpriteSource Sprite, int X, int Y)>? places;
        while ((places = Place(order, size)) is null) size *= 2;
        var pixels = new byte[size * size * 4];
        var descriptor = new System.Text.StringBuilder();
        descriptor.Append("# Generated from the atlas source by the content builder; do not edit.\n");
        descriptor.Append("texture ").Append(pictureName).Append('\n');
        foreach ((AtlasSpriteSource sprite, int x, int y) in places.OrderBy(p => p.Sprite.Name, StringComparer.Ordinal))
        {
            Draw(sprite, pixels, size, x, y);
            descriptor.Append($"sprite {sprite.Name} {x} {y} {sprite.Width} {sprite.Height}");
            if (sprite.Slice is { } slice) descriptor.Append(' ').AppendJoin(' ', slice);
            if (sprite.Additive) descriptor.Append(" additive");
            descriptor.Append('\n');
        }
        return (PngWriter.Encode(size, size, pixels), descriptor.ToString());
    }

    private static List<(AtlasSpriteSource, int, int)>? Place(List<AtlasSpriteSource> order, int size)
    {
        var places = new List<(AtlasSpriteSource, int, int)>();
        int x = Padding, y = Padding, shelf = 0;
        foreach (AtlasSpriteSource sprite in order)
        {
            if (x + sprite.Width + Padding > size)
            {
                (x, y, shelf) = (Padding, y + shelf + Padding, 0);
            }
            if (x + sprite.Width + Padding > size || y + sprite.Height + Padding > size) return null;
            places.Add((sprite, x, y));
            x += sprite.Width + Padding;
            shelf = Math.Max(shelf, sprite.Height);
        }
        return places;
    }

    private static void Draw(AtlasSpriteSource sprite, byte[] pixels, int stride, int left, int top)
    {
        byte[] fill = AtlasSource.ParseColour(sprite.Color)!;
        byte[] border = AtlasSource.ParseColour(sprite.Border) ?? fill;
        float rx = sprite.Width / 2f, ry = sprite.Height / 2f;
        for (int y = 0; y < sprite.Height; y++)
        {
            for (int x = 0; x < sprite.Width; x++)
            {
                // Distance inside the edge, in pixels: a border is the outermost borderWidth of them.
                float inside = sprite.Shape == "circle"
                    ? Circle(x + 0.5f - rx, y + 0.5f - ry, rx, ry)
                    : Math.Min(Math.Min(x, sprite.Width - 1 - x), Math.Min(y, sprite.Height - 1 - y));
                if (inside < 0f) continue;
                byte[] colour = inside < sprite.BorderWidth ? border : fill;
                int at = ((top + y) * stride + left + x) * 4;
                colour.CopyTo(pixels, at);
                if (inside < sprite.Fade) pixels[at + 3] = (byte)MathF.Round(colour[3] * inside / sprite.Fade);
            }
        }
        foreach (AtlasMark mark in sprite.Marks ?? []) DrawMark(mark, pixels, stride, left, top, sprite);
        if (sprite.Caption is not { } caption) return;
        byte[] ink = AtlasSource.ParseColour(sprite.CaptionColor) ?? [0, 0, 0, 255];
        foreach ((int x, int y) in AtlasCaption.Pixels(caption, sprite.Width, sprite.Height))
        {
            ink.CopyTo(pixels, ((top + y) * stride + left + x) * 4);
        }
    }

    // A pixel belongs to a mark when its centre lies inside the shape; marks are clipped to their sprite.
    private static void DrawMark(AtlasMark mark, byte[] pixels, int stride, int left, int top, AtlasSpriteSource sprite)
    {
        byte[] colour = AtlasSource.ParseColour(mark.Color)!;
        for (int y = 0; y < sprite.Height; y++)
        {
            for (int x = 0; x < sprite.Width; x++)
            {
                if (!Inside(mark, x + 0.5f, y + 0.5f)) continue;
                colour.CopyTo(pixels, ((top + y) * stride + left + x) * 4);
            }
        }
    }

    private static bool Inside(AtlasMark mark, float px, float py)
    {
        if (mark.Points is { } points) return InPolygon(points, px, py);
        IReadOnlyList<float> box = mark.Box!;
        float dx = px - box[0], dy = py - box[1];
        if (dx < 0 || dy < 0 || dx > box[2] || dy > box[3]) return false;
        if (mark.Shape == "rect") return true;
        float ex = dx / box[2] * 2f - 1f, ey = dy / box[3] * 2f - 1f;
        return ex * ex + ey * ey <= 1f;
    }

    // Even-odd rule: count the edges a ray to the right of the point crosses.
    private static bool InPolygon(IReadOnlyList<float> points, float px, float py)
    {
        bool inside = false;
        int count = points.Count / 2;
        for (int i = 0, j = count - 1; i < count; j = i++)
        {
            float xi = points[2 * i], yi = points[2 * i + 1], xj = points[2 * j], yj = points[2 * j + 1];
            if ((yi > py) != (yj > py) && px < (xj - xi) * (py - yi) / (yj - yi) + xi) inside = !inside;
        }
        return inside;
    }

    private static float Circle(float dx, float dy, float rx, float ry)
    {
        float distance = MathF.Sqrt(dx * dx / (rx * rx) + dy * dy / (ry * ry));
        return (1f - distance) * MathF.Min(rx, ry);
    }
}
