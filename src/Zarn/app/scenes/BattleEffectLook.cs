using Vexel;

namespace Zarn.App;

/// <summary>
/// How one of the battle's effects looks: its colour, how many particles one run emits (over a run of
/// <see cref="Duration"/> seconds), their size, lifetime and speed, the shape they leave from and whether they
/// are drawn stretched along their motion.
/// </summary>
public readonly record struct BattleEffectLook(
    string Name,
    Color Colour,
    int Burst,
    float Size,
    float Lifetime,
    float Speed,
    ParticleSystemShapeType Shape,
    float Radius = 0f,
    float Angle = 25f,
    float Duration = 0.1f,
    bool Stretched = false);
