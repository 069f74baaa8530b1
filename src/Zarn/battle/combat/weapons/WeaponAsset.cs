namespace Zarn.Battle.Combat;

/// <summary>
/// An authored weapon: its tuning, its one hit mode (a projectile template by name, else a melee sweep, else a
/// hit scan) and its shot sound. Units take a private <see cref="HitScan"/> copy of it.
/// </summary>
public sealed class WeaponAsset
{
    public string name = string.Empty;
    public WeaponData data = new();
    public HitScan? hitScan;
    public MeleeSweepAsset? meleeSweep;
    public string? projectile;
    public string soundToPlay = string.Empty;

    /// <summary>The hit-effect model of the hit mode; none for a projectile weapon (its projectile has one).</summary>
    public HitEffectModel? HitEffect =>
        projectile != null ? null : meleeSweep?.hitEffectModel ?? hitScan?.hitEffectModel;
}

/// <summary>The authored melee sweep: reach, swing time and direction, arc half-width, hit effects and the
/// pause after a hit. Each weapon swings a private <see cref="MeleeSweep"/> made from it.</summary>
public sealed class MeleeSweepAsset
{
    public float range = 2f;
    public float sweepDuration = 0.7f;
    public MeleeSweep.SWEEP_DIRECTIONS sweepDirection;
    public float angle = 60f;
    public HitEffectModel hitEffectModel = new();
    public float freezeFrame = 0.15f;

    /// <summary>Authored but not read by the swing.</summary>
    public float height;
}
