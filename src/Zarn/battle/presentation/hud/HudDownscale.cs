using Framework.Core;
using Vexel;

namespace Zarn.Battle.Presentation;

/// <summary>How the HUD brings a projected point back from the render downscale to screen pixels, per engine; the
/// composition root installs the renderer's. Without one, points are used as projected.</summary>
public static class HudDownscale
{
    private static readonly EngineLocal<Func<Vector2, Vector2>> Scalers = new();

    public static void Install(Engine engine, Func<Vector2, Vector2>? downscale) => Scalers.Set(engine, downscale);

    /// <summary>The screen point of a projected point.</summary>
    public static Vector2 Downscaled(Vector2 projected) => Scalers.Value is { } f ? f(projected) : projected;
}
