using Framework.Core;
using Vexel;

namespace Zarn.Battle.Presentation;

/// <summary>The HUD's drawn pictures, made once per engine from pixels.</summary>
internal static class HudSprites
{
    public const int RingSizePx = 64;
    public const float RingThicknessPx = 3f;

    public const int CrossSizePx = 32;

    private static readonly EngineLocal<Texture2D> Rings = new(), Crosses = new();

    /// <summary>A white ring on a clear square, for circles that must not hide what they surround.</summary>
    public static Texture2D Ring()
    {
        Engine engine = Engine.Current ?? throw new InvalidOperationException("No engine is current.");
        if (Rings.Get(engine) is { } ring && ring) return ring;
        var pixels = new byte[RingSizePx * RingSizePx * 4];
        float centre = (RingSizePx - 1) * 0.5f, outer = RingSizePx * 0.5f - 0.5f;
        for (int y = 0; y < RingSizePx; y++)
        {
            for (int x = 0; x < RingSizePx; x++)
            {
                float distance = MathF.Sqrt((x - centre) * (x - centre) + (y - centre) * (y - centre));
                // One pixel of soft edge on each side keeps the thin line from stepping.
                float inside = Math.Clamp(outer - distance, 0f, 1f)
                    * Math.Clamp(distance - (outer - RingThicknessPx), 0f, 1f);
                int i = (y * RingSizePx + x) * 4;
                (pixels[i], pixels[i + 1], pixels[i + 2]) = (255, 255, 255);
                pixels[i + 3] = (byte)(inside * 255f);
            }
        }
        Texture2D made = Texture2D.FromPixels(RingSizePx, RingSizePx, pixels, "HudRing");
        Rings.Set(engine, made);
        return made;
    }

    /// <summary>A white diagonal cross on a clear square, the hit markers' look.</summary>
    public static Texture2D Cross()
    {
        Engine engine = Engine.Current ?? throw new InvalidOperationException("No engine is current.");
        if (Crosses.Get(engine) is { } cross && cross) return cross;
        var pixels = new byte[CrossSizePx * CrossSizePx * 4];
        int last = CrossSizePx - 1;
        for (int y = 0; y < CrossSizePx; y++)
        {
            for (int x = 0; x < CrossSizePx; x++)
            {
                // Four short strokes towards the corners, the middle left open for the reticle's dot.
                bool stroke = Math.Abs(x - y) <= 1 || Math.Abs(x + y - last) <= 1;
                bool open = Math.Abs(x - last * 0.5f) < 6f && Math.Abs(y - last * 0.5f) < 6f;
                int i = (y * CrossSizePx + x) * 4;
                (pixels[i], pixels[i + 1], pixels[i + 2]) = (255, 255, 255);
                pixels[i + 3] = stroke && !open ? (byte)255 : (byte)0;
            }
        }
        Texture2D made = Texture2D.FromPixels(CrossSizePx, CrossSizePx, pixels, "HudCross");
        Crosses.Set(engine, made);
        return made;
    }
}
