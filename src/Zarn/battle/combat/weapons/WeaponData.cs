using Vexel;

namespace Zarn.Battle.Combat;

/// <summary>
/// The tuning of a weapon, an authored asset the code only reads. The field initialisers are the asset's
/// defaults, so a field the author leaves out keeps them. <see cref="Validate"/> runs when assets load.
/// </summary>
public sealed class WeaponData
{
    /// <summary>The most shots one frame may fire, whatever the data and the frame length.</summary>
    public const int MaxShotsPerFrame = 64;

    public string name = string.Empty;
    public int XYVibrations = 4;
    public float XYAmplitude = 0.125f;
    public float XYDuration = 0.1f;
    public float fireRate = 650f;
    public int burst = 1;
    public float burstFireRate;
    public float fireDelay;
    public bool unlimitedAmmo;
    public int maxAmmo = 30;
    public int projectilesPerShot = 1;
    public float reloadTime = 1.5f;
    public bool magazine = true;
    public float muzzleDuration = 0.0333f;
    public float reloadDelay = 0.1f;
    public Vector2 muzzleRotationRange;
    public bool recoil = true;
    public Vector3 recoilMin = new(-0.01f, 0.01f, 0.01f);
    public Vector3 recoilMax = new(-0.1f, 0.1f, 0.1f);
    public float recoilIncrement = 0.1f;
    public float recoilFalloff = 0.3f;
    public float recoilRecoveryRate = 10f;
    public float maxVerticalRecoil = 1f;
    public bool spread = true;
    public Vector2 spreadRatio = new(1f, 1f);
    public float spreadMin = 0.01f;
    public float spreadMax = 1f;
    public float spreadIncrement = 0.1f;
    public float spreadFalloff = 0.3f;
    public bool displaySpread = true;
    public bool useSoftLock = true;
    public bool autoShoot = true;
    public float acquisitionDistance = 100f;
    public Vector2 acquisitionCone = new(0.4f, 3f);
    public float acquisitionTime = 0.2f;
    public float acquisitionTimeFalloff = 0.5f;
    public float shootingFalloff;

    /// <summary>A private copy: every field is a value, so a shallow copy is whole.</summary>
    public WeaponData Copy() => (WeaponData)MemberwiseClone();

    /// <summary>
    /// The error that refuses this asset, or null when it is sound. A zero or negative interval would make the
    /// number of shots due in a frame unbounded, so both fire rates must be positive where they are used.
    /// </summary>
    public string? Validate()
    {
        if (!(fireRate > 0f) || !float.IsFinite(fireRate)) return "fireRate must be above 0";
        if (burst > 1 && !(burstFireRate > 0f)) return "burstFireRate must be above 0 when burst is above 1";
        if (burst < 1) return "burst must be at least 1";
        if (maxAmmo < 1) return "maxAmmo must be at least 1";
        if (projectilesPerShot < 1) return "projectilesPerShot must be at least 1";
        if (!(reloadTime >= 0f) || !(reloadDelay >= 0f) || !(fireDelay >= 0f)) return "times must not be negative";
        return null;
    }
}
