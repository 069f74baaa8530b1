using Framework.Core;
using Vexel;

namespace Zarn.Battle.Presentation;

/// <summary>The HUD's drawn pictures, made once per engine from pixels: white masks that the images tint.</summary>
internal static class HudSprites
{
    public const int RingSizePx = 64;
    public const float RingThicknessPx = 3f;

    public const int CrossSizePx = 32;

    public const int CrownWidthPx = 60, CrownHeightPx = 44;

    public const int TriangleWidthPx = 20, TriangleHeightPx = 16;

    public const int DiscSizePx = 64;

    private static readonly EngineLocal<Texture2D> Rings = new(), Crosses = new(), Crowns = new(), Triangles = new(),
        Discs = new(), Glows = new();

    /// <summary>A white ring on a clear square, for circles that must not hide what they surround.</summary>
    public static Texture2D Ring() => Made(Rings, RingSizePx, RingSizePx, "HudRing", RingCoverage);

    /// <summary>A white disc on a clear square: the objectives' circles.</summary>
    public static Texture2D Disc() => Made(Discs, DiscSizePx, DiscSizePx, "HudDisc", DiscCoverage);

    /// <summary>A white glow fading to clear at its rim: a highlight with no edge.</summary>
    public static Texture2D Glow() => Made(Glows, DiscSizePx, DiscSizePx, "HudGlow", GlowCoverage);

    /// <summary>A white diagonal cross on a clear square, the hit markers' look.</summary>
    public static Texture2D Cross() => Made(Crosses, CrossSizePx, CrossSizePx, "HudCross", CrossCoverage);

    /// <summary>A white crown, a band under three points, for the leader's mark.</summary>
    public static Texture2D Crown() => Made(Crowns, CrownWidthPx, CrownHeightPx, "HudCrown", CrownCoverage);

    /// <summary>A white triangle with its tip down, the mark that points at a human's unit.</summary>
    public static Texture2D Triangle()
        => Made(Triangles, TriangleWidthPx, TriangleHeightPx, "HudTriangle", TriangleCoverage);

    private static Texture2D Made(EngineLocal<Texture2D> cache, int width, int height, string name,
        Func<int, int, float> coverage)
    {
        Engine engine = Engine.Current ?? throw new InvalidOperationException("No engine is current.");
        if (cache.Get(engine) is { } kept && kept) return kept;
        var pixels = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                int i = (y * width + x) * 4;
                (pixels[i], pixels[i + 1], pixels[i + 2]) = (255, 255, 255);
                pixels[i + 3] = (byte)(Math.Clamp(coverage(x, y), 0f, 1f) * 255f);
            }
        }
        Texture2D made = Texture2D.FromPixels(width, height, pixels, name);
        cache.Set(engine, made);
        return made;
    }

    private static float RingCoverage(int x, int y)
    {
        float centre = (RingSizePx - 1) * 0.5f, outer = RingSizePx * 0.5f - 0.5f;
        float distance = MathF.Sqrt((x - centre) * (x - centre) + (y - centre) * (y - centre));
        // One pixel of soft edge on each side keeps the thin line from stepping.
        return Math.Clamp(outer - distance, 0f, 1f) * Math.Clamp(distance - (outer - RingThicknessPx), 0f, 1f);
    }

    private static float DiscCoverage(int x, int y)
    {
        float centre = (DiscSizePx - 1) * 0.5f;
        float distance = MathF.Sqrt((x - centre) * (x - centre) + (y - centre) * (y - centre));
        return Math.Clamp(DiscSizePx * 0.5f - 0.5f - distance, 0f, 1f);
    }

    private static float GlowCoverage(int x, int y)
    {
        float centre = (DiscSizePx - 1) * 0.5f;
        float distance = MathF.Sqrt((x - centre) * (x - centre) + (y - centre) * (y - centre));
        float fade = Math.Clamp(1f - distance / (DiscSizePx * 0.5f), 0f, 1f);
        return fade * fade;
    }

    private static float CrossCoverage(int x, int y)
    {
        int last = CrossSizePx - 1;
        // Four short strokes towards the corners, the middle left open for the reticle's dot.
        bool stroke = Math.Abs(x - y) <= 1 || Math.Abs(x + y - last) <= 1;
        bool open = Math.Abs(x - last * 0.5f) < 6f && Math.Abs(y - last * 0.5f) < 6f;
        return stroke && !open ? 1f : 0f;
    }

    // Rows count down from the top; u and v run 0..1 across the picture with v up.
    private static float CrownCoverage(int x, int y)
    {
        float u = (x + 0.5f) / CrownWidthPx, v = 1f - (y + 0.5f) / CrownHeightPx;
        if (u < 0.04f || u > 0.96f || v < 0.04f) return 0f;
        if (v < 0.4f) return 1f;
        // Three points over the band, their tips at the top edge.
        float nearest = MathF.Min(MathF.Abs(u - 0.17f), MathF.Min(MathF.Abs(u - 0.5f), MathF.Abs(u - 0.83f)));
        return v < 0.4f + 0.56f * (1f - nearest / 0.17f) ? 1f : 0f;
    }

    private static float TriangleCoverage(int x, int y)
    {
        float u = (x + 0.5f) / TriangleWidthPx, v = (y + 0.5f) / TriangleHeightPx;
        return MathF.Abs(u - 0.5f) * 2f < 1f - v ? 1f : 0f;
    }
}
