using Vexel;
using Vexel.Tweening;

namespace Framework.Core;

/// <summary>Delayed calls on the current engine's tweening, on scaled time.</summary>
public sealed class EngineDelayedCalls : IDelayedCallFactory
{
    public static readonly EngineDelayedCalls Shared = new();

    /// <exception cref="InvalidOperationException">No engine is current on this thread.</exception>
    public IDelayedCall CallDelayed(float delaySeconds, Action onComplete) =>
        new Call(Tweens().DelayedCall(delaySeconds, onComplete));

    /// <exception cref="InvalidOperationException">No engine is current on this thread.</exception>
    public IReusableDelayedCall CallDelayedReusable(float delaySeconds, Action onComplete) =>
        new ReusableCall(Tweens().DelayedCall(delaySeconds, onComplete));

    private static TweenManager Tweens() => (Engine.Current
        ?? throw new InvalidOperationException("Delayed calls need a current engine.")).Tweens;

    private class Call : IDelayedCall
    {
        public Call(DelayedCall tween)
        {
            Tween = tween;
        }

        protected DelayedCall Tween { get; }

        public bool IsComplete => Tween.IsComplete();

        public void Pause() => Tween.Pause();

        public void Play() => Tween.Play();

        public void Kill() => Tween.Kill();

        public void Complete() => Tween.Complete();
    }

    // Handed out only to its invoker, which alone runs it again.
    private sealed class ReusableCall : Call, IReusableDelayedCall
    {
        public ReusableCall(DelayedCall tween)
            : base(tween)
        {
        }

        public void Rearm(float delaySeconds) => Tween.Rearm(delaySeconds);
    }
}
