namespace Zarn.Battle.Combat;

/// <summary>
/// The status effects that a record was read into and that are done with (expired, restarted in their place,
/// refused or cleared), kept per class for the next record of that class: a fight whose hits lay effects
/// allocates none once its first effects have come and gone. Only effects read from records come back here;
/// one made by a caller stays the caller's. One pool per thread, as each engine has its own main thread.
/// </summary>
internal static class StatusEffectPool
{
    // A pool never holds more than this many of a class: a burst of effects leaves at most this much behind. A
    // battle of 128 units has over 600 effects out at once and some 250 at its quietest, so a smaller stock
    // dropped effects as they ended and made them again at the next pulses.
    private const int MaxKept = 4096;

    // Effects of each kind made ready for every unit that joins: pulsed fields stack speed effects, and a
    // 128-unit battle's peak of them out at once rises to some 5.4 a unit over its first minutes.
    private const int SpeedEffectsPerUnit = 8;
    private const int OtherEffectsPerUnit = 4;

    /// <summary>Makes ready, kept here, the effects a unit joining the battle may carry at once, so a crowd's
    /// fields take kept effects instead of making new ones mid-battle as their peak rises.</summary>
    public static void ReadyForUnit()
    {
        Ready<StatusEffect.SpeedEffect>(SpeedEffectsPerUnit);
        Ready<StatusEffect.HPEffect>(OtherEffectsPerUnit);
        Ready<StatusEffect.StuntEffect>(OtherEffectsPerUnit);
        Ready<StatusEffect.DamagesMultEffect>(OtherEffectsPerUnit);
    }

    private static void Ready<T>(int count)
        where T : StatusEffect.StatusEffectModel, new()
    {
        var kept = Kept<T>.Free ??= new Stack<T>();
        for (int i = 0; i < count && kept.Count < MaxKept; i++)
        {
            T effect = new();
            (effect.FromPool, effect.InPool) = (true, true);
            kept.Push(effect);
        }
    }

    /// <summary>An effect of the class to read a record into: one kept, else a new one; every member is the
    /// reader's to set.</summary>
    public static T Rent<T>()
        where T : StatusEffect.StatusEffectModel, new()
    {
        var kept = Kept<T>.Free;
        T effect = kept is { Count: > 0 } ? kept.Pop() : new T();
        (effect.FromPool, effect.InPool) = (true, false);
        return effect;
    }

    /// <summary>Takes back an effect that is done with; one not read from a record, or already back, is left as
    /// it is.</summary>
    public static void Return(StatusEffect.StatusEffectModel effect)
    {
        if (!effect.FromPool || effect.InPool) return;
        effect.InPool = true;
        switch (effect)
        {
            case StatusEffect.HPEffect hp: Keep(hp); break;
            case StatusEffect.SpeedEffect speed: Keep(speed); break;
            case StatusEffect.StuntEffect stun: Keep(stun); break;
            case StatusEffect.DamagesMultEffect damage: Keep(damage); break;
        }
    }

    /// <summary>Takes back every effect of the list, then empties it.</summary>
    public static void ReturnAll<T>(List<T> effects)
        where T : StatusEffect.StatusEffectModel
    {
        foreach (T effect in effects) Return(effect);
        effects.Clear();
    }

    private static void Keep<T>(T effect)
        where T : StatusEffect.StatusEffectModel
    {
        var kept = Kept<T>.Free ??= new Stack<T>();
        if (kept.Count < MaxKept) kept.Push(effect);
    }

    private static class Kept<T>
    {
        [ThreadStatic] public static Stack<T>? Free;
    }
}
