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

/// <summary>The authored part of a melee sweep; the sweep itself comes with the melee weapons.</summary>
public sealed class MeleeSweepAsset
{
    public HitEffectModel hitEffectModel = new();
}
