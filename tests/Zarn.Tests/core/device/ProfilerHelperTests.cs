/*
 * Checks how ProfilerHelper charges elapsed time to tags and lays out its report, using a clock
 * that moves only through Advance so durations are known exactly. StartProfiling closes the
 * running step and opens the next, StopProfiling closes the last, and GetFormattedResult turns the
 * kept durations into text. The expected texts depend on the current culture, so each test starts
 * in the invariant one and Dispose restores the previous one.
 */
using System.Globalization;
using Framework.Core;
using Vexel;
using Zarn.Tests.core.timers;

namespace Zarn.Tests.core.device;

/// <summary>Step timing on a clock moved by hand, and the report's exact text.</summary>
public sealed class ProfilerHelperTests : IDisposable
{
    private readonly GameHost _game = new();
    private readonly ManualTime _clock = new(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc));
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the culture from before
    /// the switch to the invariant one.
    /// </summary>
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    public ProfilerHelperTests() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    public void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        _game.Dispose();
    }

    [Fact]
    public void ConsecutiveStartsTimeEachStepWithoutGaps()
    {
        var profiler = new ProfilerHelper(null, _clock);
        _clock.Advance(TimeSpan.FromSeconds(7)); // before the first start: counted by no tag
        profiler.StartProfiling("a");
        _clock.Advance(TimeSpan.FromSeconds(1));
        profiler.StartProfiling("b");
        _clock.Advance(TimeSpan.FromSeconds(2));
        profiler.StopProfiling();
        _clock.Advance(TimeSpan.FromSeconds(4)); // nothing runs

        // Only 1 + 2 = 3 seconds count: the 7 before the first start and the 4 after the stop
        // belong to no step. The shares follow as 1/3 = 33.3% and 2/3 = 66.7%.
        Assert.Equal(3.0, profiler.GetTotalTime(), 9);
        Assert.Equal(
            "Profiling time: 3.00000\n1.00000 - 33.3% - a\n2.00000 - 66.7% - b\n3.00000 - TOTAL\n",
            profiler.GetFormattedResult());
    }

    [Fact]
    public void ARepeatedTagKeepsOnlyItsLastDuration()
    {
        var profiler = new ProfilerHelper(null, _clock);
        profiler.StartProfiling("a");
        _clock.Advance(TimeSpan.FromSeconds(5));
        profiler.StartProfiling("b");
        _clock.Advance(TimeSpan.FromSeconds(0.5));
        // Restarting "a" replaces its 5 seconds with the new 1.5 instead of summing to 6.5, so the
        // total is 1.5 + 0.5 = 2.
        profiler.StartProfiling("a");
        _clock.Advance(TimeSpan.FromSeconds(1.5));
        profiler.StopProfiling();

        // Reserving a known tag returns its existing index, so "a" keeps the first place in the
        // report although it ran last.
        Assert.Equal(0, profiler.ReserveTagIndex("a"));
        Assert.Equal(
            "Profiling time: 2.00000\n1.50000 - 75.0% - a\n0.50000 - 25.0% - b\n2.00000 - TOTAL\n",
            profiler.GetFormattedResult());
    }

    [Fact]
    public void WithoutRecordedTimeEveryTagHasAnEqualShare()
    {
        var profiler = new ProfilerHelper("Boot", _clock);
        // Reserving lists a tag without starting it. With a total of zero no share can be worked
        // out by division, so four tags get 100 / 4 = 25% each.
        foreach (string tag in new[] { "w", "x", "y", "z" }) profiler.ReserveTagIndex(tag);

        Assert.Equal(
            "Boot\n0.00000 - 25.0% - w\n0.00000 - 25.0% - x\n0.00000 - 25.0% - y\n0.00000 - 25.0% - z\n"
            + "0.00000 - TOTAL\n",
            profiler.GetFormattedResult());
    }

    [Fact]
    public void NumbersFollowTheCurrentCulture()
    {
        // French formatting writes a decimal comma, which must show in the durations and the
        // percentages alike.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("fr-FR");
        var profiler = new ProfilerHelper(null, _clock);
        profiler.StartProfiling("a");
        _clock.Advance(TimeSpan.FromSeconds(0.25));
        profiler.StopProfiling();

        Assert.Equal("Profiling time: 0,25000\n0,25000 - 100,0% - a\n0,25000 - TOTAL\n", profiler.GetFormattedResult());
    }

    [Fact]
    public void ResetForgetsTagsAndStopsTheRunningOne()
    {
        var profiler = new ProfilerHelper(null, _clock);
        profiler.StartProfiling("a");
        _clock.Advance(TimeSpan.FromSeconds(1));
        // Reset drops the tag and its open step, so the second that follows is not counted and the
        // later stop has nothing to close. With no tags left, only the title and total lines
        // remain.
        profiler.Reset();
        _clock.Advance(TimeSpan.FromSeconds(1));
        profiler.StopProfiling();

        Assert.Equal(0.0, profiler.GetTotalTime());
        Assert.Equal("Profiling time: 0.00000\n0.00000 - TOTAL\n", profiler.GetFormattedResult());
    }

    /// <summary>
    /// The braces in the tag must come out unchanged, which would break if the report were treated
    /// as a format string. A null title leaves the traced title empty, while the report falls back
    /// to its default heading with the total time.
    /// </summary>
    [Theory]
    [InlineData("Boot", "<color=white>[Profiler]</color> : Boot\nBoot\n0.00000 - 100.0% - {a}\n0.00000 - TOTAL\n")]
    [InlineData(null, "<color=white>[Profiler]</color> : \nProfiling time: 0.00000\n0.00000 - 100.0% - {a}\n"
        + "0.00000 - TOTAL\n")]
    public void LogTracesTheTitleThenTheReportUnderItsCategory(string? title, string expected)
    {
        var sink = _game.Console;
        var profiler = new ProfilerHelper(title, _clock);
        profiler.ReserveTagIndex("{a}");

        profiler.Log();

        // Single also requires that the title and the report reach the console as one entry.
        Assert.Equal((LogKind.Log, expected), sink.Lines.Single());
    }
}
