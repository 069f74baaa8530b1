using Vexel;
using Vexel.Tweening;

namespace Framework.Core;

/// <summary>
/// Delayed calls on the current engine's tweening, on scaled time. A call holds its tween by handle: once the
/// tween is recycled the call reads as ended (complete when its callback ran) and ignores controls.
/// </summary>
public sealed class EngineDelayedCalls : IDelayedCallFactory
{
    public static readonly EngineDelayedCalls Shared = new();

    /// <exception cref="InvalidOperationException">No engine is current on this thread.</exception>
    public IDelayedCall CallDelayed(float delaySeconds, Action onComplete) =>
        new Call(Tweens(), delaySeconds, onComplete, reusable: false);

    /// <exception cref="InvalidOperationException">No engine is current on this thread.</exception>
    public IReusableDelayedCall CallDelayedReusable(float delaySeconds, Action onComplete) =>
        new ReusableCall(Tweens(), delaySeconds, onComplete);

    private static TweenManager Tweens() => (Engine.Current
        ?? throw new InvalidOperationException("Delayed calls need a current engine.")).Tweens;

    private class Call : IDelayedCall
    {
        private readonly Action _onComplete;
        private bool _ran;

        public Call(TweenManager tweens, float delaySeconds, Action onComplete, bool reusable)
        {
            _onComplete = onComplete;
            DelayedCall tween = tweens.DelayedCall(delaySeconds, Run);
            // A call run again keeps its tween for good; a recycled one could not be rearmed.
            if (reusable) tween.SetRecyclable(false);
            Handle = tween;
        }

        protected TweenHandle Handle { get; }

        public bool IsComplete => Handle.Tween is { } tween ? tween.IsComplete() : _ran;

        public void Pause() => Handle.Pause();

        public void Play() => Handle.Play();

        public void Kill() => Handle.Kill();

        public void Complete() => Handle.Complete();

        protected void Rearmed() => _ran = false;

        private void Run()
        {
            _ran = true;
            _onComplete();
        }
    }

    // Handed out only to its invoker, which alone runs it again.
    private sealed class ReusableCall : Call, IReusableDelayedCall
    {
        public ReusableCall(TweenManager tweens, float delaySeconds, Action onComplete)
            : base(tweens, delaySeconds, onComplete, reusable: true)
        {
        }

        public void Rearm(float delaySeconds)
        {
            Rearmed();
            ((DelayedCall)Handle.Tween!).Rearm(delaySeconds);
        }
    }
}
