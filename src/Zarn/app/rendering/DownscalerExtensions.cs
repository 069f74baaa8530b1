using Vexel;

namespace Zarn.App.Rendering;

/// <summary>Texture pixels back to screen pixels, for placing marks over points the scaled camera projected.</summary>
public static class DownscalerExtensions
{
    /// <summary>The point divided by scale × density factor while scaling is on and both are positive.</summary>
    public static Vector2 Downscaled(this Vector2 _vect)
        => Factor() is { } f ? new Vector2(_vect.x / f, _vect.y / f) : _vect;

    /// <summary>The point (depth included) divided by scale × density factor while scaling is on.</summary>
    public static Vector3 Downscaled(this Vector3 _vect)
        => Factor() is { } f ? new Vector3(_vect.x / f, _vect.y / f, _vect.z / f) : _vect;

    private static float? Factor()
    {
        Downscaler? d = Downscaler.Instance;
        if (d is null || !d.use || !(d.scale > 0f) || !(d.dpiScale > 0f)) return null;
        return d.scale * d.dpiScale;
    }
}
