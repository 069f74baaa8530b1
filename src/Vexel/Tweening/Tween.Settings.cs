namespace Vexel.Tweening;

public abstract partial class Tween
{
    /// <summary>
    /// Progress at time seconds after the delay: the eased progress of the current loop, reversed on odd yoyo loops,
    /// plus the number of loops done for incremental loops (so 2.5 is half-way through the third loop).
    /// </summary>
    private protected float EasedProgress(double time)
    {
        if (Duration <= 0f) return 1f;
        double loopIndex = Math.Floor(time / Duration);
        float inLoop = (float)((time - loopIndex * Duration) / Duration);
        if (LoopType == LoopType.Yoyo && ((long)loopIndex & 1) == 1) inLoop = 1f - inLoop;
        float eased = EaseFunctions.Evaluate(Ease, inLoop);
        return LoopType == LoopType.Incremental ? (float)loopIndex + eased : eased;
    }

    /// <summary>
    /// Progress of the final state: 0 after an even number of yoyo loops, the loop count for incremental loops, else 1.
    /// </summary>
    private protected float EndProgress => LoopType switch
    {
        LoopType.Yoyo when Loops > 0 && Loops % 2 == 0 => 0f,
        LoopType.Incremental when Loops > 0 => Loops,
        _ => 1f,
    };

    /// <summary>Rejects a loop kind this tween can't run; the base accepts all.</summary>
    private protected virtual void CheckLoopType(LoopType loopType)
    {
    }

    internal Tween SetEaseCore(Ease ease)
    {
        Ease = ease;
        return this;
    }

    internal Tween SetDelayCore(float seconds)
    {
        Delay = MathF.Max(0f, seconds);
        return this;
    }

    internal Tween SetLoopsCore(int loops, LoopType loopType)
    {
        CheckLoopType(loopType);
        Loops = loops < 0 ? -1 : Math.Max(1, loops);
        LoopType = loopType;
        return this;
    }

    internal Tween SetTargetCore(object? newTarget)
    {
        target = newTarget;
        return this;
    }

    internal Tween SetIdCore(object? newId)
    {
        id = newId;
        return this;
    }

    internal Tween SetUpdateCore(bool ignoreTimeScale)
    {
        IgnoreTimeScale = ignoreTimeScale;
        return this;
    }

    internal Tween OnStartCore(Action? action)
    {
        _onStart = action;
        return this;
    }

    internal Tween OnUpdateCore(Action? action)
    {
        _onUpdate = action;
        return this;
    }

    internal Tween OnCompleteCore(Action? action)
    {
        _onComplete = action;
        return this;
    }

    internal Tween OnKillCore(Action? action)
    {
        _onKill = action;
        return this;
    }

    internal bool Matches(object targetOrId) => Equals(target, targetOrId) || Equals(id, targetOrId);
}
