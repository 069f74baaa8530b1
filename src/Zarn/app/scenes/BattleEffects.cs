/*
 * Builds a table of particle looks into a live effects manager. Build creates the manager's object
 * and passes each table entry to Add, which turns it into an inactive child carrying one
 * configured particle system. A separate pool object is then parented beside those children and
 * Fill is called on the finished hierarchy. A new effect therefore needs just another table entry.
 */
using Vexel;
using Zarn.Battle.Presentation;

namespace Zarn.App;

/// <summary>The battle's effects manager with the effects that combat, objectives and abilities ask for.</summary>
public static class BattleEffects
{
    /// <summary>The trails of hit-scan shots leave the muzzle this fast and stretch this many seconds of flight.
    /// </summary>
    public const float TrailSpeed = 120f;
    /// <summary>
    /// Shared by every stretched look, so the streak grows with speed: BulletTrails gets 120 × 0.05
    /// = 6 units, ThunderFX 12 × 0.05 = 0.6.
    /// </summary>
    public const float TrailSeconds = 0.05f;

    /// <summary>
    /// Entries that leave out trailing values get radius 0, angle 25, duration 0.1 and no
    /// stretching. The eighth positional value is the radius, so a look that changes just the angle
    /// must name it.
    /// </summary>
    public static readonly BattleEffectLook[] Effects =
    [
        new("Explosion", new Color(1f, 0.55f, 0.1f, 1f), 40, 0.9f, 0.9f, 4f, ParticleSystemShapeType.Sphere, 0.5f),
        new("PlayerDeathBlue", new Color(0.15f, 0.65f, 1f, 1f), 24, 0.4f, 0.8f, 3f,
            ParticleSystemShapeType.SkinnedMeshRenderer, 0.4f),
        new("PlayerDeathRed", new Color(1f, 0.1f, 0.1f, 1f), 24, 0.4f, 0.8f, 3f,
            ParticleSystemShapeType.SkinnedMeshRenderer, 0.4f),
        new("PlayerDeathRedNoCoin", new Color(0.6f, 0.1f, 0.1f, 1f), 16, 0.4f, 0.8f, 3f,
            ParticleSystemShapeType.SkinnedMeshRenderer, 0.4f),
        new("BulletTrails", new Color(1f, 0.9f, 0.3f, 1f), 1, 0.12f, 0.15f, TrailSpeed, ParticleSystemShapeType.Cone,
            Angle: 0f, Stretched: true),
        new("EnvImpact", new Color(0.75f, 0.75f, 0.7f, 1f), 6, 0.3f, 0.4f, 2f, ParticleSystemShapeType.Cone, Angle: 40f),
        new("Headshot", new Color(1f, 0f, 0f, 1f), 8, 0.35f, 0.5f, 2f, ParticleSystemShapeType.Sphere),
        new("Bodyshot", new Color(1f, 0.5f, 0f, 1f), 6, 0.35f, 0.4f, 2f, ParticleSystemShapeType.Cone, Angle: 40f),
        new("ArmorImpact", new Color(0f, 1f, 1f, 1f), 6, 0.35f, 0.4f, 2f, ParticleSystemShapeType.Cone, Angle: 40f),
        // The area ability's pulses: a ring spreading flat from the unit to about its scan radius for its use time.
        new("AreaPulse", new Color(0.55f, 0.85f, 1f, 0.85f), 160, 0.4f, 1.5f, 4.3f, ParticleSystemShapeType.Circle,
            0.5f, Duration: 2f),
        // Effects photo mode offers for cinematics, as placeholders: bursts of their colours.
        new("ExploSlime", new Color(0.35f, 0.9f, 0.2f, 1f), 40, 0.8f, 0.9f, 3.5f, ParticleSystemShapeType.Sphere, 0.5f),
        new("Heal", new Color(0.6f, 1f, 0.6f, 0.9f), 30, 0.4f, 1.2f, 1.5f, ParticleSystemShapeType.Cone, 0.6f, 15f),
        new("ThunderFX", new Color(0.85f, 0.9f, 1f, 1f), 20, 0.3f, 0.3f, 12f, ParticleSystemShapeType.Cone, Angle: 5f,
            Stretched: true),
        new("VoodooResurection", new Color(0.6f, 0.2f, 0.9f, 0.9f), 60, 0.5f, 1.5f, 2f, ParticleSystemShapeType.Circle,
            1f),
    ];

    public static FXManager Build()
    {
        var root = new GameObject("FXManager");
        FXManager manager = root.AddComponent<FXManager>();
        foreach (BattleEffectLook look in Effects) Add(root.transform, look);
        manager.pool = new GameObject("FXPool").transform;
        manager.pool.SetParent(root.transform, false);
        // Runs last because the effect children and the pool must be in place first; the manager
        // was added to an active object before either existed.
        manager.Fill();
        return manager;
    }

    /// <summary>
    /// Burst becomes a steady rate over the run: Explosion emits 40 / 0.1 = 400 a second, AreaPulse
    /// 160 / 2 = 80. Duration must be above zero, or the division gives no finite rate.
    /// </summary>
    private static void Add(Transform root, in BattleEffectLook look)
    {
        var child = new GameObject(look.Name);
        child.transform.SetParent(root, false);
        // Switched off before the particle system is added, so the effect is not live while half
        // configured; Add leaves it off.
        child.SetActive(false);
        ParticleSystem effect = child.AddComponent<ParticleSystem>();
        ParticleSystem.MainModule main = effect.main;
        (main.startColor, main.startSize, main.startLifetime, main.startSpeed) =
            (look.Colour, look.Size, look.Lifetime, look.Speed);
        (main.duration, main.rateOverTime) = (look.Duration, look.Burst / look.Duration);
        (effect.shape.shapeType, effect.shape.radius, effect.shape.angle) = (look.Shape, look.Radius, look.Angle);
        // Other looks keep the particle system's default render mode and scales.
        if (!look.Stretched) return;
        (effect.renderMode, effect.lengthScale, effect.velocityScale) =
            (ParticleSystemRenderMode.Stretch, 0f, TrailSeconds);
    }
}
