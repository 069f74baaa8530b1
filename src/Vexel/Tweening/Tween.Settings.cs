namespace Vexel.Tweening;

public abstract partial class Tween
{
    /// <summary>Progress of one loop at time seconds after the delay, eased, honouring yoyo loops.</summary>
    private protected float EasedProgress(double time)
    {
        if (Duration <= 0f) return 1f;
        double loopIndex = Math.Floor(time / Duration);
        float inLoop = (float)((time - loopIndex * Duration) / Duration);
        if (LoopType == LoopType.Yoyo && ((long)loopIndex & 1) == 1) inLoop = 1f - inLoop;
        return EaseFunctions.Evaluate(Ease, inLoop);
    }

    /// <summary>Eased progress of the final state: 0 after an even number of yoyo loops, else 1.</summary>
    private protected float EndProgress => LoopType == LoopType.Yoyo && Loops > 0 && Loops % 2 == 0 ? 0f : 1f;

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
