namespace Zarn.Screens;

/// <summary>The text keys of the unit statistic rows the screens write from code.</summary>
public static class UnitStatTexts
{
    public const string HitPoints = "Label.HitPoints";
    public const string DamagePerSecond = "Label.DamagePerSecond";
    public const string Speed = "Label.Speed";
    public const string SpeedWhileShooting = "Label.SpeedWhileShooting";
    public const string RespawnDelay = "Label.RespawnDelay";
    public const string WeaponRange = "Label.WeaponRange";
    public const string StrongAgainst = "Label.StrongAgainst";

    /// <summary>Every key above, which each text table must have a row for.</summary>
    public static IReadOnlyList<string> All { get; } =
        [HitPoints, DamagePerSecond, Speed, SpeedWhileShooting, RespawnDelay, WeaponRange, StrongAgainst];
}
