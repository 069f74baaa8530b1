using Framework.Core;
using Vexel;
using Zarn.Battle.Presentation;

namespace Zarn.Battle.Combat;

/// <summary>
/// Turns a held trigger into shots on the owner's peer: the fire cycle, recoil, spread, ammunition and reload.
/// Each fire ends with "ShootGraph" to every peer, which draws it. The hit mode is a projectile template, else
/// a melee sweep, else a hit scan.
/// </summary>
public sealed partial class Weapon : Behaviour
{
    public const float AcquisitionConeMaxRange = 100f;
    public const float BakedAcquisitionDistance = 20f;

    public Transform? pivot;
    public Transform? muzzle;
    public ParticleSystem? muzzleEmitter;
    public Animator? animator;

    /// <summary>The first-person view-model parts, shown only in first person.</summary>
    public GameObject[] viewmodelRenderersContainers = [];
    public string soundToPlay = string.Empty;
    public Vector3 parentPos;
    public Vector3 parentRot;
    public WeaponData data = new();
    public HitScan? hitScan;
    public IMeleeSweep? meleeSweep;
    public string? projectile;
    public IProjectileLauncher? projectileLauncher;
    public Vector3 forwardDisplacement;

    public Unit? unit;

    /// <summary>The authored weapon this one was configured from; a copy configures itself from it again, so
    /// that its hit scan is its own.</summary>
    public WeaponAsset? asset;
    private bool _isShooting;
    public bool firstScan = true;
    public float lastShootTime;
    public float lastFireRate;
    public float fireRateInSeconds;
    public float burstFireRateInSeconds;
    public int currentBurst;
    public int currentAmmo;
    public Vector3 currentRecoil;
    public float currentRecoilIncrement;
    public float currentRecoilFalloff;
    public float currentRecoilRecoveryRate;
    public float currentSpread;
    public float currentSpreadIncrement;
    public float currentSpreadFalloff;
    public float bakedAcquMagn;
    public float reticleValue;
    public float ratioMax = 1f;
    public Vector3 projDir;
    public int pIndx;
    /// <summary>The reload under way; none when idle, and still set when a reload was cut off by a disable.
    /// </summary>
    public RoutineRun? reloadRoutine;
    private float _muzzleOnAt = float.PositiveInfinity;
    private float _muzzleOffAt = float.PositiveInfinity;
    /// <summary>The wind-up under way; none when idle.</summary>
    public RoutineRun? fireDelayedRoutine;
    public bool controlledByHuman;
    public bool firstPerson;

    public const string ShootState = "Shoot";
    public const string ReloadState = "Reload";
    public const string WarmupState = "Warmup";

    /// <summary>The trigger; pressing it anew makes the next shot the first of a press.</summary>
    public bool Shoot
    {
        get => _isShooting;
        set
        {
            if (value && !_isShooting) firstScan = true;
            _isShooting = value;
        }
    }

    /// <summary>The hit-effect model of the hit scan or melee sweep; none for a projectile weapon.</summary>
    public HitEffectModel? HitEffect =>
        projectile != null ? null : meleeSweep?.hitEffectModel ?? hitScan?.hitEffectModel;

    /// <summary>Whether a burst has begun and must finish even after the trigger is released.</summary>
    public bool InBurst => currentBurst != data.burst;

    /// <summary>Takes an authored weapon: its tuning, a private copy of its hit scan, its mode and its sound.</summary>
    public void Configure(WeaponAsset asset)
    {
        this.asset = asset;
        data = asset.data;
        soundToPlay = asset.soundToPlay;
        projectile = asset.projectile;
        hitScan = asset.projectile == null && asset.meleeSweep == null ? asset.hitScan?.Copy() : null;
        meleeSweep = asset.projectile == null && asset.meleeSweep != null ? new MeleeSweep(asset.meleeSweep) : null;
        UpdateData();
        ReadyRoutines();
    }

    protected override void OnEnable()
    {
        StopRoutine(ref reloadRoutine);
        StopMuzzle();
        HandleMuzzle(false);
        Shoot = false;
        currentBurst = data.burst;
        currentAmmo = data.maxAmmo;
        DeriveIntervals();
        BakeAcquisitionMagnitude();
        reticleValue = bakedAcquMagn;
        lastFireRate = fireRateInSeconds;
        unit = GetComponentInParent<Unit>();
        if (unit)
        {
            ApplyTransform();
            if (controlledByHuman) SetAmmoUI();
            if (unit!.cameraPivot) pivot = unit.cameraPivot;
        }
        ratioMax = MathF.Max(data.spreadRatio.x, data.spreadRatio.y);
    }

    protected override void OnDisable()
    {
        controlledByHuman = false;
        firstPerson = false;
        Shoot = false;
    }

    private void DeriveIntervals()
    {
        fireRateInSeconds = 60f / data.fireRate;
        if (data.burstFireRate != 0f) burstFireRateInSeconds = 60f / data.burstFireRate;
    }

    /// <summary>Re-reads new data, as the shoot ability's swap does; a shot may follow at once.</summary>
    public void UpdateData()
    {
        DeriveIntervals();
        currentBurst = data.burst;
        lastFireRate = fireRateInSeconds;
        lastShootTime = Time.time - lastFireRate;
        currentRecoilRecoveryRate = data.recoilRecoveryRate;
        currentRecoilIncrement = 0f;
        currentSpreadIncrement = 0f;
        BakeAcquisitionMagnitude();
        ratioMax = MathF.Max(data.spreadRatio.x, data.spreadRatio.y);
    }

    /// <summary>Binds the hit mode to the unit; the unit calls it at its start.</summary>
    public void ConfigureWeapon()
    {
        if (unit && hitScan != null) hitScan.Init(unit!, gameObject.name);
        else if (unit && meleeSweep != null) meleeSweep.Init(unit!, gameObject.name);
        ApplyTransform();
    }

    public void ApplyTransform()
    {
        transform.localPosition = parentPos;
        transform.localEulerAngles = parentRot;
    }

    /// <summary>The acquisition cone as an angle in degrees, seen at 20 m.</summary>
    public void BakeAcquisitionMagnitude()
    {
        float r = MathHelper.Remap(BakedAcquisitionDistance, 0f, AcquisitionConeMaxRange, data.acquisitionCone.x,
            data.acquisitionCone.y);
        bakedAcquMagn = MathF.Atan2(r, BakedAcquisitionDistance) * 57.29578f;
    }

    public void SetAmmoUI()
    {
        var hud = HUDManager.Instance;
        if (hud == null) return;
        hud.ammo = data.unlimitedAmmo ? "∞" : currentAmmo.ToString();
        hud.ammoFill = data.maxAmmo > 0 ? (float)currentAmmo / data.maxAmmo : 1f;
    }

    private static void StopRoutine(ref RoutineRun? routine)
    {
        routine?.Stop();
        routine = null;
    }
}
