/*
 * Compares an engine step that drives running timers and their labels with formatting as many time
 * texts directly. Setup starts the timers against a clock whose UTC time is fixed, attaches a
 * Label to each and steps the engine until the measured frames begin from a settled state. Both
 * benchmarks use the same durations.
 */
using System.Globalization;
using BenchmarkDotNet.Attributes;
using Zarn.Game;

namespace Zarn.Bench.Game;

/// <summary>
/// One frame of 50 running timers with a "short" label each, on a device clock that stands still (so the
/// labels stop changing), beside building the same 50 label texts with <see cref="string.Format(string, object)"/>.
/// </summary>
[MemoryDiagnoser]
public class TimerFrameBench
{
    private const int Timers = 50;
    private const float FrameSeconds = 1f / 60f;
    private readonly List<TimerModel> _timers = new();
    private Vexel.Engine _engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Vexel.Engine();
        UnbiasedTime clock = UnbiasedTime.Instantiate(null, new StillClock(), null);
        clock.DebugOnlineDisabled = true;
        _engine.Step(1, FrameSeconds);
        clock.ClockReliability = 2;
        // All timers start from this one reading of the game's clock, so they differ only in
        // duration.
        DateTime now = clock.Now();
        for (int i = 0; i < Timers; i++)
        {
            var timer = new TimerModel("bench" + i);
            // Durations rise by 61 s, so seconds and minutes both change from timer to timer: 3600
            // s for the first, 6589 s (1:49:49) for the last.
            timer.StartTimer(now, 3600 + (i * 61), this, "TimerExpired");
            timer.RegisterTimerLabel(new Label());
            _timers.Add(timer);
        }

        // 120 frames, two seconds of engine time, pass before anything is measured.
        _engine.Step(120, FrameSeconds);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // Timers are destroyed while their engine still exists, so it is disposed last.
        foreach (TimerModel timer in _timers) timer.Destroy();
        _engine.Dispose();
    }

    [Benchmark]
    public void PollAndRefreshFiftyTimers() => _engine.Step(1, FrameSeconds);

    [Benchmark(Baseline = true)]
    public int FormatFiftyLabels()
    {
        // Summing and returning the lengths keeps the JIT from dropping the formatting as unused
        // work.
        int length = 0;
        for (int i = 0; i < Timers; i++)
        {
            var left = TimeSpan.FromSeconds(3600 + (i * 61));
            length += string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", left.Hours, left.Minutes,
                left.Seconds).Length;
        }

        return length;
    }

    private sealed class StillClock : TimeProvider
    {
        private static readonly DateTimeOffset Start = new(2026, 3, 1, 12, 0, 0, TimeSpan.Zero);

        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        public override DateTimeOffset GetUtcNow() => Start;
    }

    private sealed class Label : ITimerLabel
    {
        public string? Tag => "short";

        public bool IsAlive => true;

        public TimeSpan? TimeLeft { get; set; }

        public string Text { get; private set; } = string.Empty;

        public string GetSuffix() => string.Empty;

        /// <summary>
        /// Stores the text as given and ignores args, so the label adds no formatting cost of its
        /// own.
        /// </summary>
        public void SetText(string text, params object[] args) => Text = text;
    }
}
