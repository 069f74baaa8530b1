namespace Vexel.Tweening;

/// <summary>Runs a callback once its delay has passed. Pausing keeps the time left.</summary>
public sealed class DelayedCall : Tween
{
    internal DelayedCall(TweenManager manager, float delaySeconds, Action callback)
        : base(manager, delaySeconds)
    {
        this.OnComplete(callback);
    }

    internal override bool IsPoolable => true;

    /// <summary>This object's next life, as a new call (the manager's pool hands it out).</summary>
    internal DelayedCall Reuse(float delaySeconds, Action callback)
    {
        Reuse(delaySeconds);
        return this.OnComplete(callback);
    }

    /// <summary>Seconds left before the callback runs.</summary>
    public float TimeLeft => MathF.Max(0f, FullDuration - Elapsed);

    /// <summary>
    /// Runs the callback once more after delaySeconds, once this call has completed or been killed, with no new
    /// allocation. Only for an owner that never hands the call out: a handle kept elsewhere would reach the new run.
    /// </summary>
    /// <exception cref="InvalidOperationException">The call is still pending, or recyclable.</exception>
    public void Rearm(float delaySeconds) => Relive(delaySeconds);

    private protected override void ApplyAt(double time)
    {
    }

    private protected override void ApplyEnd()
    {
    }
}
