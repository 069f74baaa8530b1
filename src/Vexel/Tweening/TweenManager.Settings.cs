namespace Vexel.Tweening;

/// <summary>Which of its own lines the tween manager writes to the engine console.</summary>
public enum TweenLogBehaviour
{
    /// <summary>Warnings (such as a capacity that had to grow) and errors.</summary>
    Default = 0,

    /// <summary>Errors only.</summary>
    ErrorsOnly = 1,
}

public sealed partial class TweenManager
{
    private int _liveTweens;
    private int _liveSequences;

    /// <summary>
    /// With safe mode (the default) a tween whose getter, setter or callback throws is logged as an error and
    /// killed, and the other tweens go on; without it the exception leaves the frame.
    /// </summary>
    public bool UseSafeMode { get; private set; } = true;

    /// <summary>Which lines the manager writes; <see cref="TweenLogBehaviour.Default"/> until set.</summary>
    public TweenLogBehaviour LogBehaviour { get; private set; }

    /// <summary>The number of value tweens, vibrations, path tweens and delayed calls room is kept for.</summary>
    public int TweenCapacity { get; private set; }

    /// <summary>The number of sequences room is kept for.</summary>
    public int SequenceCapacity { get; private set; }

    /// <summary>Sets the start-up options, with recycling off; call before creating tweens. Main thread.</summary>
    public void Init(bool useSafeMode, TweenLogBehaviour logBehaviour) => Init(false, useSafeMode, logBehaviour);

    /// <summary>
    /// Sets the start-up options; call before creating tweens. With recycleAllByDefault, new tweens are recyclable
    /// (<see cref="RecycleByDefault"/>): a holder keeps a <see cref="TweenHandle"/>, which stops reaching the tween
    /// once its object is reused, never a bare tween. Main thread.
    /// </summary>
    public void Init(bool recycleAllByDefault, bool useSafeMode, TweenLogBehaviour logBehaviour)
    {
        _engine.AssertMainThread();
        RecycleByDefault = recycleAllByDefault;
        UseSafeMode = useSafeMode;
        LogBehaviour = logBehaviour;
    }

    /// <summary>
    /// Reserves room for tweeners value tweens and sequences sequences (negative counts as 0). More still work:
    /// the room grows, with a warning unless logging errors only.
    /// </summary>
    public void SetTweensCapacity(int tweeners, int sequences)
    {
        TweenCapacity = Math.Max(0, tweeners);
        SequenceCapacity = Math.Max(0, sequences);
        _active.Capacity = Math.Max(_active.Capacity, TweenCapacity + SequenceCapacity);
    }

    private void CountIn(Tween tween)
    {
        if (tween is Sequence)
        {
            if (++_liveSequences > SequenceCapacity) SequenceCapacity = Grow(SequenceCapacity, "sequences");
        }
        else if (++_liveTweens > TweenCapacity)
        {
            TweenCapacity = Grow(TweenCapacity, "tweens");
        }
    }

    private void CountOut(Tween tween)
    {
        if (tween is Sequence) _liveSequences--;
        else _liveTweens--;
    }

    private int Grow(int capacity, string what)
    {
        int grown = Math.Max(capacity * 2, capacity + 1);
        if (LogBehaviour == TweenLogBehaviour.Default)
        {
            EngineConsole.Warning($"More {what} than the room kept for them: it grows from {capacity} to {grown}.");
        }
        _active.Capacity = Math.Max(_active.Capacity, TweenCapacity + SequenceCapacity + grown - capacity);
        return grown;
    }
}
