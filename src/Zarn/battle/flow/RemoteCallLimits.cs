namespace Zarn.Battle;

/// <summary>
/// The bounds a combat remote call's values must keep: fixed ceilings, narrowed per shooter where its weapon
/// data say what one hit can do.
/// </summary>
public static class RemoteCallLimits
{
    /// <summary>Room above the authored largest hit for rounding on the sender.</summary>
    public const float HitPowerMargin = 1.05f;

    public const float MaxHitPower = 100_000f;

    /// <summary>A hit without a shooter from another peer than the target's is an air strike's missile.</summary>
    public const float MaxNoShooterHitPower = Combat.AirStrike.Power * HitPowerMargin;
    /// <summary>A heal is a percentage of the healer's maximum: never more than all of it.</summary>
    public const float MaxHealPercent = 100f;
    public const float MaxArmor = 100_000f;
    public const float MaxArmorDurationSeconds = 600f;
    public const float MaxForce = 10_000f;
    public const float MaxEffectMultiplier = 100_000f;
    public const int MaxTagLength = 64;

    /// <summary>The largest coordinate a position may have while no arena is loaded.</summary>
    public const float MaxCoordinate = 100_000f;

    /// <summary>
    /// The largest power a hit from that shooter may carry: its weapon's largest single-hit damage times its
    /// level multiplier (99999 under the one-shot cheat), with a margin. Without a hit-scan or melee weapon the
    /// fixed ceiling holds (the no-shooter id, projectiles and abilities bring their own data).
    /// </summary>
    public static float MaxHitPowerOf(Combat.Unit? shooter)
    {
        var effect = shooter ? shooter!.currentWeapon?.HitEffect : null;
        if (effect == null) return MaxHitPower;
        float mult = Debug.Options.Cheats.oneShotKill ? 99999f : shooter!.CardLevelMultiplier;
        return effect.MaxHitPower * mult * HitPowerMargin + 1f;
    }

    /// <summary>
    /// The largest heal percentage a healer may send to that target: its heal ability's tick, which passes 100
    /// when the target's maximum is above the healer's, with a margin; the fixed ceiling for any other healer.
    /// </summary>
    public static float MaxHealPercentOf(Combat.Unit? shooter, Combat.Shootable? target)
    {
        if (!shooter || !target || shooter!.ability is not Combat.HealAbility heal) return MaxHealPercent;
        return MathF.Max(MaxHealPercent, heal.TickPower(target!) * HitPowerMargin);
    }

    public static bool InRange(float value, float max) => float.IsFinite(value) && value >= 0f && value <= max;
}
