using Framework.Core;
using Zarn.Game;

namespace Zarn.Tests.Core.Timers;

/// <summary>
/// A frame loop the tests step by hand: one clock for the trusted time, delayed calls and the updater's delays on
/// scaled frame time, and the pause event. Installs itself as the process facilities and removes itself on dispose.
/// </summary>
internal sealed class DrivenWorld : IDisposable, IDelayedCallFactory, IGameTimerHost
{
    private readonly List<DrivenCall> _calls = new();
    private readonly List<(float Left, Action Action)> _updaterDelays = new();
    private readonly List<Action<bool>> _pauseHandlers = new();

    public DrivenWorld()
    {
        Clock = new ManualTime(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc));
        Trusted = new UnbiasedTime(Clock) { IsSessionRunning = true, ClockReliability = 2 };
        UnbiasedTime.SetInstance(Trusted);
        Invoker.Reset();
        Invoker.DelayedCalls = this;
        GameTimer.Host = this;
    }

    public ManualTime Clock { get; }

    public UnbiasedTime Trusted { get; }

    public int PauseHandlerCount => _pauseHandlers.Count;

    public int PendingUpdaterDelays => _updaterDelays.Count;

    public void Dispose()
    {
        Invoker.Reset();
        Invoker.DelayedCalls = null;
        GameTimer.Host = null;
        UnbiasedTime.SetInstance(null);
    }

    /// <summary>Steps frames of <paramref name="frameSeconds"/> until <paramref name="seconds"/> have passed.</summary>
    public void Run(double seconds, float frameSeconds = 0.1f)
    {
        int frames = (int)Math.Round(seconds / frameSeconds);
        for (int i = 0; i < frames; i++) Frame(frameSeconds);
    }

    public void Frame(float dt)
    {
        Clock.Advance(TimeSpan.FromSeconds(dt));
        foreach (DrivenCall call in _calls.ToArray()) call.Step(dt);
        _calls.RemoveAll(c => c.IsComplete || c.IsKilled);
        for (int i = _updaterDelays.Count - 1; i >= 0; i--)
        {
            (float left, Action action) = _updaterDelays[i];
            left -= dt;
            if (left > 0)
            {
                _updaterDelays[i] = (left, action);
                continue;
            }

            _updaterDelays.RemoveAt(i);
            action();
        }
    }

    /// <summary>The application pauses or resumes; the clock keeps running meanwhile if the test advances it.</summary>
    public void RaisePause(bool pause)
    {
        foreach (Action<bool> handler in _pauseHandlers.ToArray()) handler(pause);
    }

    public IDelayedCall CallDelayed(float delaySeconds, Action onComplete)
    {
        var call = new DrivenCall(delaySeconds, onComplete);
        _calls.Add(call);
        return call;
    }

    public void JoinPauseEvent(Action<bool> handler)
    {
        _pauseHandlers.Remove(handler);
        _pauseHandlers.Add(handler);
    }

    public void LeavePauseEvent(Action<bool> handler) => _pauseHandlers.Remove(handler);

    void IGameTimerHost.CallDelayed(float delaySeconds, Action action) => _updaterDelays.Add((delaySeconds, action));

    private sealed class DrivenCall : IDelayedCall
    {
        private readonly Action _onComplete;
        private float _left;
        private bool _paused;

        public DrivenCall(float delay, Action onComplete)
        {
            _left = delay;
            _onComplete = onComplete;
        }

        public bool IsComplete { get; private set; }

        public bool IsKilled { get; private set; }

        public void Pause() => _paused = true;

        public void Play() => _paused = false;

        public void Kill() => IsKilled = true;

        public void Complete()
        {
            if (IsComplete || IsKilled) return;
            IsComplete = true;
            _onComplete();
        }

        public void Step(float dt)
        {
            if (_paused || IsComplete || IsKilled) return;
            _left -= dt;
            if (_left <= 1e-4f) Complete();
        }
    }
}

/// <summary>A clock that moves only when told; its local time zone is UTC.</summary>
internal sealed class ManualTime : TimeProvider
{
    private DateTimeOffset _now;

    public ManualTime(DateTime utc) => _now = new DateTimeOffset(utc);

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => _now;

    public void Advance(TimeSpan by) => _now += by;
}
