using Vexel;
using Zarn.Battle.Presentation;

namespace Zarn.App;

/// <summary>The battle's effects manager with the effects that combat, objectives and abilities ask for.</summary>
public static class BattleEffects
{
    /// <summary>Each effect: name, colour, particles at once, particle size and lifetime.</summary>
    public static readonly (string Name, Color Colour, int Burst, float Size, float Lifetime)[] Effects =
    [
        ("Explosion", new Color(1f, 0.55f, 0.1f, 1f), 40, 0.9f, 0.9f),
        ("PlayerDeathBlue", new Color(0.15f, 0.65f, 1f, 1f), 24, 0.4f, 0.8f),
        ("PlayerDeathRed", new Color(1f, 0.1f, 0.1f, 1f), 24, 0.4f, 0.8f),
        ("PlayerDeathRedNoCoin", new Color(0.6f, 0.1f, 0.1f, 1f), 16, 0.4f, 0.8f),
        ("BulletTrails", new Color(1f, 0.9f, 0.3f, 1f), 1, 0.08f, 0.15f),
        ("EnvImpact", new Color(0.6f, 0.6f, 0.6f, 1f), 6, 0.15f, 0.4f),
        ("Headshot", new Color(1f, 0f, 0f, 1f), 8, 0.2f, 0.5f),
        ("Bodyshot", new Color(1f, 0.5f, 0f, 1f), 6, 0.2f, 0.4f),
        ("ArmorImpact", new Color(0f, 1f, 1f, 1f), 6, 0.2f, 0.4f),
        ("AreaPulse", new Color(0.55f, 0.85f, 1f, 1f), 40, 0.5f, 2f),
    ];

    public static FXManager Build()
    {
        var root = new GameObject("FXManager");
        FXManager manager = root.AddComponent<FXManager>();
        foreach (var (name, colour, burst, size, lifetime) in Effects)
        {
            var child = new GameObject(name);
            child.transform.SetParent(root.transform, false);
            child.SetActive(false);
            ParticleSystem effect = child.AddComponent<ParticleSystem>();
            (effect.main.startColor, effect.main.startSize, effect.main.startLifetime) = (colour, size, lifetime);
            (effect.main.duration, effect.main.rateOverTime) = (0.1f, burst / 0.1f);
            if (name.StartsWith("PlayerDeath", StringComparison.Ordinal))
                effect.shape.shapeType = ParticleSystemShapeType.SkinnedMeshRenderer;
        }
        manager.pool = new GameObject("FXPool").transform;
        manager.pool.SetParent(root.transform, false);
        manager.Fill();
        return manager;
    }
}
