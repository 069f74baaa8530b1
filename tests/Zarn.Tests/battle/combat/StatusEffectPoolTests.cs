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

    // A joining unit's effects are made as it joins, not in the frame a crowd's fields first lay that many.
    [Fact]
    public void EffectsMadeReadyForAJoiningUnitServeWithoutAllocating()
    {
        // Emptied first: what other tests left in this thread's pool would serve as well.
        var drained = new List<SpeedEffect>();
        while (true)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            var effect = StatusEffectPool.Rent<SpeedEffect>();
            drained.Add(effect);
            if (GC.GetAllocatedBytesForCurrentThread() != before) break;
        }

        StatusEffectPool.ReadyForUnit();
        var served = new SpeedEffect[8];
        long start = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < served.Length; i++) served[i] = StatusEffectPool.Rent<SpeedEffect>();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - start;

        Assert.Equal(0, allocated);
        Assert.Equal(served.Length, served.Distinct(ReferenceEqualityComparer.Instance).Count());
        Assert.DoesNotContain(served, e => drained.Contains(e));
        foreach (var effect in served.Concat(drained)) StatusEffectPool.Return(effect);
    }
}
