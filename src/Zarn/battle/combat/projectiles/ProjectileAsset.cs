using Vexel;

namespace Zarn.Battle.Combat;

/// <summary>
/// An authored projectile template: its body (sphere radius, mass, drag, gravity), its look (colour, trail),
/// the <see cref="Projectile"/> values, and the sub-projectile by template name. Built into a template by
/// <see cref="ProjectileTemplates"/>.
/// </summary>
public sealed class ProjectileAsset
{
    public string name = string.Empty;
    public float radius = 0.15f;
    public float mass = 1f;
    public float drag;
    public bool useGravity = true;
    public float[] colour = [0.9f, 0.9f, 0.9f, 1f];
    public bool trail;
    public bool ignoreOwner = true;
    public bool ignoreTeam = true;
    public bool explodeOtherProjectiles = true;
    public float launchForce;
    public Projectile.Trigger trigger = Projectile.Trigger.COLLISION_ON_UNIT_OR_DELAY;
    public float explosionScanRadius;
    public float delay;
    public float numberOfRebounds = 3f;
    public bool useDirectHitHitboxTag;

    /// <summary>The area scan's layers; none means the hit boxes and the projectiles (for chain reactions).</summary>
    public int explosionScanLayer;
    public HitEffectModel hitEffectModel = new();
    public float proximityExplosionDelay = 0.1f;
    public float directHitVerticalPushMultiplier = 1f;
    public bool directHitForceUpwardPush;
    public bool useConstantPushForceOnDirectHit;
    public Vector3 newPushDistance;
    public float newPushDirY;
    public bool isGuidedProjectile;
    public float aoeTicksInterval;
    public float aoeDuration;
    public string onExplosionSpawnPrefab = string.Empty;
    public string spawnClass = string.Empty;
    public int numberToSpawn = 1;
    public string impactSound = string.Empty;
    public bool useEmitFXFunctionInsteadOfPlayFX;
    public string impactFX = "Explosion";

    /// <summary>Why the asset cannot be used, or none.</summary>
    public string? Validate()
    {
        if (string.IsNullOrEmpty(name)) return "it has no name";
        if (!(radius > 0f) || !(mass > 0f)) return "radius and mass must be above 0";
        if (!float.IsFinite(launchForce) || !(delay >= 0f)) return "launchForce must be finite and delay not negative";
        if (!Enum.IsDefined(trigger)) return "its trigger is unknown";
        if (trigger == Projectile.Trigger.AOE && !(aoeTicksInterval > 0f)) return "aoeTicksInterval must be above 0";
        if (!(explosionScanRadius >= 0f) || numberToSpawn < 0) return "radius and count must not be negative";
        return onExplosionSpawnPrefab == name ? "it cannot release itself" : null;
    }
}
