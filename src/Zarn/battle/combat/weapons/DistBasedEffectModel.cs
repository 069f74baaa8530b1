using Framework.Core;
using Vexel;

namespace Zarn.Battle.Combat;

/// <summary>A power that falls off linearly between two distances and holds beyond them.</summary>
public class DistBasedEffectModel
{
    public Vector2 rangeInterval;
    public Vector2 powerInterval;

    public virtual float CalculateEffect(float hitDist) => MathHelper.RemapClamped(
        hitDist, rangeInterval.x, rangeInterval.y, powerInterval.x, powerInterval.y);

    /// <summary>The largest power at any distance.</summary>
    public float MaxPower => MathF.Max(powerInterval.x, powerInterval.y);

    /// <summary>A copy with the same values; every member is a value or an unchanging text.</summary>
    internal T CopyAs<T>() where T : DistBasedEffectModel => (T)MemberwiseClone();
}

/// <summary>The damage of a hit by distance.</summary>
public sealed class DamageEffect : DistBasedEffectModel;

/// <summary>The push of a hit by distance.</summary>
public sealed class PushEffect : DistBasedEffectModel;

/// <summary>Damage that chains on from the struck target to nearby enemy units.</summary>
public sealed class ChainDamageEffect : DistBasedEffectModel
{
    public float chainRange;
    public int targetCount;
    public string particleName = string.Empty;
}

/// <summary>A self-heal, in percent of the shooter's maximum hit points.</summary>
public sealed class HealEffect
{
    public float power;

    internal HealEffect Copy() => new() { power = power };
}
