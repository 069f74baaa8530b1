using Vexel;
using Vexel.Tweening;

namespace Framework.Core;

/// <summary>Delayed calls on the current engine's tweening, on scaled time.</summary>
public sealed class EngineDelayedCalls : IDelayedCallFactory
{
    public static readonly EngineDelayedCalls Shared = new();

    /// <exception cref="InvalidOperationException">No engine is current on this thread.</exception>
    public IDelayedCall CallDelayed(float delaySeconds, Action onComplete)
    {
        Engine engine = Engine.Current
            ?? throw new InvalidOperationException("Delayed calls need a current engine.");
        return new Call(engine.Tweens.DelayedCall(delaySeconds, onComplete));
    }

    private sealed class Call : IDelayedCall
    {
        private readonly DelayedCall _tween;

        public Call(DelayedCall tween)
        {
            _tween = tween;
        }

        public bool IsComplete => _tween.IsComplete();

        public void Pause() => _tween.Pause();

        public void Play() => _tween.Play();

        public void Kill() => _tween.Kill();

        public void Complete() => _tween.Complete();
    }
}
