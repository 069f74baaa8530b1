using Framework.Core;
using Vexel;
using Zarn.Game;

namespace Zarn.Battle.Combat;

/// <summary>
/// Swaps the unit's weapon for the ability's own set and fires it for the use time, 0.02 s after the press;
/// the unit's own fire decision is bypassed meanwhile. A unit dead at the swap starts no cooldown.
/// </summary>
public sealed class ShootAbility : Ability
{
    public const float SwitchDelay = 0.02f;

    private static readonly WeaponData DefaultWeapon = new();

    public HitScan? hitScan;
    public IMeleeSweep? meleeSweep;
    public string? projectile;
    public Vector3 forwardDisplacement;
    public WeaponData data = new();
    public HitScan? originalHitscan;
    public IMeleeSweep? originalMeleeSweep;
    public string? originalProjectile;
    public Vector3 originalForwardDisplacement;
    public WeaponData? originalData;

    private MeleeSweepAsset? _meleeAsset;

    /// <summary>The set is a shipped weapon's hit mode and a copy of its data, named by "weapon"; the shipped
    /// objects themselves are never handed to a unit's weapon.</summary>
    public override void ReadSettings(AbilitySettings s)
    {
        if (WeaponAssets.All.GetValueOrDefault(s.String("weapon", string.Empty)) is not { } asset) return;
        bool scans = asset.projectile == null && asset.meleeSweep == null;
        (projectile, data) = (asset.projectile, asset.data.Copy());
        hitScan = scans ? asset.hitScan?.Copy() : null;
        _meleeAsset = asset.projectile == null ? asset.meleeSweep : null;
    }

    /// <summary>Each unit's copy fires its own set: its own data, and a hit mode bound to that unit at Init.
    /// </summary>
    protected override void OnCopied()
    {
        data = data.Copy();
        hitScan = hitScan?.Copy();
        meleeSweep = _meleeAsset != null ? new MeleeSweep(_meleeAsset) : meleeSweep;
    }

    public override void Init()
    {
        if (unit)
        {
            hitScan?.Init(unit!, uiName);
            meleeSweep?.Init(unit!, uiName);
        }
        if (unit?.currentWeapon is not { } w) return;
        (originalData, originalHitscan, originalMeleeSweep) = (w.data, w.hitScan, w.meleeSweep);
        (originalProjectile, originalForwardDisplacement) = (w.projectile, w.forwardDisplacement);
    }

    public override void Use()
    {
        if (!unit) return;
        var u = unit!;
        u.bypassShooting = true;
        if (u.currentWeapon is { } weapon) weapon.Shoot = false;
        if (_swapIn?.Target != this) (_swapIn, _swapOut) = (SwapIn, SwapOut);
        SystemUpdaterComponent.Instance?.CallDelayed(SwitchDelay, _swapIn);
    }

    // The ability's unit is the one that pressed: a copy belongs to one unit.
    private void SwapIn()
    {
        if (unit is not { } u || !u || !u.alive) return;
        base.Use();
        SwitchData(true);
        if (u.currentWeapon is { } w) w.Shoot = true;
        SystemUpdaterComponent.Instance?.CallDelayed(duration, _swapOut!);
    }

    private void SwapOut()
    {
        if (unit is not { } u || !u || !u.alive) return;
        SwitchData(false);
        if (u.currentWeapon is { } w) w.Shoot = false;
    }

    /// <summary>On: a running reload is dropped and the ability's set loaded full; off: the unit's own set back,
    /// full, leaving any reload running.</summary>
    public void SwitchData(bool on)
    {
        if (unit?.currentWeapon is not { } w || (!on && originalData == null)) return;
        if (on && w.reloadRoutine is { } reload)
        {
            reload.Stop();
            w.reloadRoutine = null;
        }
        (w.hitScan, w.meleeSweep, w.projectile) = on
            ? (hitScan, meleeSweep, projectile)
            : (originalHitscan, originalMeleeSweep, originalProjectile);
        w.forwardDisplacement = on ? forwardDisplacement : originalForwardDisplacement;
        w.data = on ? data : originalData!;
        w.currentAmmo = w.data.maxAmmo;
        w.UpdateData();
        unit.bypassShooting = on;
    }

    public override void RestoreState()
    {
        base.RestoreState();
        if (unit) unit!.bypassShooting = false;
    }

    public override void Reset()
    {
        base.Reset();
        SwitchData(false);
    }

    public override void OnUnitDied() => SwitchData(false);

    public override void CheckIfAIShouldUse()
    {
        if (CanUse() && unit is { } u
            && u.currentAcquisitionTime >= (u.currentWeapon?.data ?? DefaultWeapon).acquisitionTime)
            Use();
    }

    public override List<InfoBarDescription> GetMenuDescription(UnitModel? model) => list;

    // Made for this copy at its first use (a copy made member-wise holds the template's): a use allocates nothing.
    private Action? _swapIn;
    private Action? _swapOut;
}
