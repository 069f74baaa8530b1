namespace Vexel.Tweening;

/// <summary>Runs a callback once its delay has passed. Pausing keeps the time left.</summary>
public sealed class DelayedCall : Tween
{
    internal DelayedCall(TweenManager manager, float delaySeconds, Action callback)
        : base(manager, delaySeconds)
    {
        this.OnComplete(callback);
    }

    /// <summary>Seconds left before the callback runs.</summary>
    public float TimeLeft => MathF.Max(0f, FullDuration - Elapsed);

    private protected override void ApplyAt(double time)
    {
    }

    private protected override void ApplyEnd()
    {
    }
}
