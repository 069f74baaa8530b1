using Zarn.Battle.Combat;
using static Zarn.Battle.Combat.StatusEffect;

namespace Zarn.Tests.battle.combat;

public sealed class StatusEffectPoolTests
{
    // A crowded battle ends hundreds of effects in a few frames and lays as many again at the next pulses: every
    // one that came back serves again instead of a new one.
    [Fact]
    public void AThousandEffectsEndedAtOnceAllServeTheNextThousand()
    {
        var first = Enumerable.Range(0, 1000).Select(_ => StatusEffectPool.Rent<SpeedEffect>()).ToList();
        foreach (var effect in first) StatusEffectPool.Return(effect);

        var second = Enumerable.Range(0, 1000).Select(_ => StatusEffectPool.Rent<SpeedEffect>()).ToList();

        Assert.Equal(first.ToHashSet(ReferenceEqualityComparer.Instance),
            second.ToHashSet(ReferenceEqualityComparer.Instance));
        foreach (var effect in second) StatusEffectPool.Return(effect);
    }
}
