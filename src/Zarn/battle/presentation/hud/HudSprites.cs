using Framework.Core;
using Vexel;

namespace Zarn.Battle.Presentation;

/// <summary>The HUD's drawn pictures, made once per engine from pixels.</summary>
internal static class HudSprites
{
    public const int RingSizePx = 64;
    public const float RingThicknessPx = 3f;

    private static readonly EngineLocal<Texture2D> Rings = new();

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
}
