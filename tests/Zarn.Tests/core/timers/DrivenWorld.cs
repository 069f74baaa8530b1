using Framework.Core;
using Framework.Save;
using Vexel;
using Zarn.App;
using Zarn.Game;

namespace Zarn.Tests.core.timers;

/// <summary>
/// A headless engine and its game world, stepped by hand, with the default facilities: invokers on the engine's
/// delayed calls, game timers on its updater. One clock, advanced with every frame, is the trusted time.
/// </summary>
internal sealed class DrivenWorld : IDisposable
{
    private readonly EngineHost _host = new(maximumDeltaSeconds: 1000f);
    private readonly SystemUpdaterComponent _updater;

    public DrivenWorld()
    {
        GameWorld.Create(_host.Engine);
        Clock = new ManualTime(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc));
        UnbiasedTime.SetInstance(null);
        Trusted = UnbiasedTime.Instantiate(null, Clock, null);
        // No server here: every clock check fails at once, so sessions run at once; the tests set the level.
        Trusted.DebugOnlineDisabled = true;
        _host.Step(1f / 60f);
        Trusted.ClockReliability = 2;
        Invoker.Reset();
        Invoker.DelayedCalls = null;
        GameTimer.Host = null;
        _updater = SystemUpdater.Initialize(null);
    }

    public ManualTime Clock { get; }

    public UnbiasedTime Trusted { get; }

    public Engine Engine => _host.Engine;

    /// <summary>The console lines of the world's engine.</summary>
    public RecordingConsoleSink Console => _host.Console;

    public int PauseHandlerCount => _updater.PauseHandlerCount;

    public int PendingUpdaterDelays => _updater.PendingTimeActions;

    public void Dispose()
    {
        Invoker.Reset();
        UnbiasedTime.SetInstance(null);
        _host.Dispose();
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
        _host.Step(dt);
    }

    /// <summary>The application pauses or resumes; the clock keeps running meanwhile if the test advances it.</summary>
    public void RaisePause(bool pause) => _host.Engine.SetPaused(pause);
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
