namespace Vexel;

/// <summary>
/// Linear distance fog as a camera pass draws it: nothing nearer than Start, the fog colour in full from End on,
/// a straight blend between.
/// </summary>
public readonly record struct FogLook(bool Enabled, Color Color, float Start, float End)
{
    /// <summary>How much of the fog colour a point at distance takes: 0 to 1, 0 while the fog is off.</summary>
    public float Amount(float distance)
    {
        if (!Enabled) return 0f;
        if (End <= Start) return distance >= End ? 1f : 0f;
        return Math.Clamp((distance - Start) / (End - Start), 0f, 1f);
    }

    internal static FogLook Of(SceneLook look) =>
        look.Fog ? new FogLook(true, look.FogColor, look.FogStart, look.FogEnd) : default;
}
