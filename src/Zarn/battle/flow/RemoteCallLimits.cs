namespace Zarn.Battle;

/// <summary>
/// The bounds a combat remote call's values must keep. Interim ceilings: the weapon and ability data narrow
/// them per shooter once they land.
/// </summary>
public static class RemoteCallLimits
{
    public const float MaxHitPower = 100_000f;
    public const float MaxHealPercent = 1_000f;
    public const float MaxArmor = 100_000f;
    public const float MaxArmorDurationSeconds = 600f;
    public const float MaxForce = 10_000f;
    public const float MaxEffectMultiplier = 100_000f;
    public const int MaxTagLength = 64;

    /// <summary>The largest coordinate a position may have while no arena is loaded.</summary>
    public const float MaxCoordinate = 100_000f;

    public static bool InRange(float value, float max) => float.IsFinite(value) && value >= 0f && value <= max;
}
