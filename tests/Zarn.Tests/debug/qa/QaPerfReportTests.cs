/*
 * Checks the arithmetic and timing of QaPerfReportManager, a component on a GameObject in a
 * headless host. StartRecord opens a recording, each game step then lets the onLateUpdate handlers
 * fill a FramePerf, and StopRecord returns a RecordPerf with the averages and their differences
 * from earlier recordings. FramePerf is a sparse set of figures by integer key, and its operators
 * are also tested directly. Camera tests replace the manager's Stopwatch with a SteppedStopwatch,
 * so render times are exact.
 */
using Vexel;
using Zarn.Debug;
using FramePerf = Zarn.Debug.QaPerfReportManager.FramePerf;
using RecordPerf = Zarn.Debug.QaPerfReportManager.RecordPerf;

namespace Zarn.Tests.debug.qa;

/// <summary>
/// The performance report on a headless engine stepped with fixed frames: what a recording averages, how its
/// differences move against the previous and the first recording, percent changes from a base of 0, and the
/// render timing from the first camera of a frame to its last.
/// </summary>
public sealed class QaPerfReportTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists by the time the
    /// constructor creates its GameObject. xUnit builds a new instance for each test, which gives
    /// each one its own host and an empty history.
    /// </summary>
    private readonly GameHost _game = new();
    private readonly QaPerfReportManager _report;

    public QaPerfReportTests()
    {
        _report = new GameObject("Report").AddComponent<QaPerfReportManager>();
        _game.Step();
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AnEmptyRecordingAveragesToZerosAndCountsNoFrames()
    {
        // No step runs between start and stop, so the averages have no frames to divide by.
        _report.StartRecord();
        RecordPerf record = _report.StopRecord();

        Assert.Equal((0, 0f), (record.frameCount, record.recordTime));
        // Each key must read 0 here; a plain 0 / 0 would give NaN.
        for (int key = 0; key < FramePerf.KeyCount; key++)
        {
            Assert.Equal(0f, record.averageFramePerformance.GetValue(key));
            Assert.Equal(0f, record.deltaPercentAverage.GetValue(key));
        }
    }

    [Fact]
    public void ARecordingAveragesWhatTheHandlersFilledOverItsFramesOfGameTime()
    {
        int frame = 0;
        // Numbers the frames 1 to 4, so the average is (1 + 2 + 3 + 4) / 4 = 2.5, and a dropped or
        // doubled frame would shift it.
        _report.onLateUpdate += record =>
        {
            frame++;
            record.SetValue(QaBotManager.Tracking_FrameRate, frame);
            record.SetValue(QaBotManager.Tracking_RamUsage, 10f);
        };
        // Handlers are called only while a recording runs: this step and the two after StopRecord
        // must leave the counter alone.
        _game.Step(0.5f);
        Assert.Equal(0, frame);

        _report.StartRecord();
        _game.Step(0.25f, 4);
        RecordPerf record = _report.StopRecord();
        _game.Step(0.25f, 2);

        Assert.Equal((4, 1f), (record.frameCount, record.recordTime));
        Assert.Equal(2.5f, record.averageFramePerformance.GetValue(QaBotManager.Tracking_FrameRate));
        Assert.Equal(10f, record.averageFramePerformance.GetValue(QaBotManager.Tracking_RamUsage));
        // A key no handler filled stays absent from the average instead of turning into a measured
        // 0.
        Assert.False(record.averageFramePerformance.HasValue(QaBotManager.Tracking_GpuTime));
        Assert.Equal(4, frame);
    }

    [Fact]
    public void ABattleLongerThanThePreallocatedHistoryKeepsEveryFrame()
    {
        // Twice the preallocated size plus 10 takes the recording well past its first storage. The
        // count is even, so the alternating 1 and 3 occur equally often and average exactly 2;
        // losing an odd number of frames would show.
        int frames = QaPerfReportManager.PreallocatedFrames * 2 + 10, frame = 0;
        _report.onLateUpdate += record => record.SetValue(QaBotManager.Tracking_DeltaTime, frame++ % 2 == 0 ? 1f : 3f);

        _report.StartRecord();
        _game.Step(0.01f, frames);
        RecordPerf record = _report.StopRecord();

        Assert.Equal(frames, record.frameCount);
        Assert.Equal(2f, record.averageFramePerformance.GetValue(QaBotManager.Tracking_DeltaTime));
    }

    [Fact]
    public void TheFirstRecordingsDifferencesAreZeroAndLaterOnesCompareWithThePreviousAndTheFirst()
    {
        float value = 0f;
        _report.onLateUpdate += record => record.SetValue(QaBotManager.Tracking_FrameRate, value);

        // The declarators run from left to right, and that order decides which recording counts as
        // first and which as previous.
        RecordPerf first = Record(50f), second = Record(40f), third = Record(60f);

        Assert.Same(first, _report.firstRecord);
        Assert.Same(third, _report.lastRecord);
        // The history is kept newest first.
        Assert.Equal([third, second, first], _report.recordHistory);
        // The third recording tells the two bases apart: against the second it is 60 - 40 = 20, or
        // 50 percent of 40, and against the first 60 - 50 = 10, or 20 percent of 50.
        var deltas = new (RecordPerf Record, float Delta, float DeltaPercent, float Absolute, float AbsolutePercent)[]
        {
            (first, 0f, 0f, 0f, 0f),
            // The second compares with the first both ways.
            (second, -10f, -20f, -10f, -20f),
            (third, 20f, 50f, 10f, 20f),
        };
        foreach (var row in deltas)
        {
            Assert.Equal((row.Delta, row.DeltaPercent, row.Absolute, row.AbsolutePercent),
                (row.Record.deltaAverage.GetValue(0), row.Record.deltaPercentAverage.GetValue(0),
                    row.Record.absoluteDeltaAverage.GetValue(0), row.Record.absoluteDeltaPercentAverage.GetValue(0)));
        }

        RecordPerf Record(float perFrame)
        {
            // The handler reads this captured variable at each frame, so it must be set before the
            // steps. All three frames get the same value, which makes the average that value.
            value = perFrame;
            _report.StartRecord();
            _game.Step(0.1f, 3);
            return _report.StopRecord();
        }
    }

    /// <summary>
    /// The base keeps its sign in the division: from -4 to 2 the change is 6, and 6 / -4 * 100
    /// gives -150 although the value rose.
    /// </summary>
    [Theory]
    [InlineData(50f, 40f, -20f)]
    [InlineData(-4f, 2f, -150f)]
    // A base of 0 has no percent change: 0, so that every figure stays a number.
    [InlineData(0f, 7f, 0f)]
    [InlineData(0f, 0f, 0f)]
    public void APercentChangeIsOfThePreviousValue(float previous, float next, float percent)
    {
        FramePerf before = Perf(previous), after = Perf(next);

        // Takes the earlier record first, the reverse of the subtraction below, where the later
        // one stands on the left.
        FramePerf change = FramePerf.GetAsPercentDiff(before, after);

        Assert.Equal(percent, change.GetValue(1), 4);
        Assert.True(float.IsFinite(change.GetValue(1)));
        Assert.Equal(next - previous, (after - before).GetValue(1));
    }

    [Fact]
    public void DifferencesRunOverTheKeysOfTheirLeftRecordOnly()
    {
        var left = new FramePerf { [0] = 5f, [3] = 2f };
        var right = new FramePerf { [3] = 1f, [4] = 9f };

        // The subtraction runs over left's keys 0 and 3 and reads right's absent 0 as 0, giving 5
        // - 0 and 2 - 1. The percent runs over right's keys 3 and 4, since right is the base
        // there: (2 - 1) / 1 is 100 percent, and (0 - 9) / 9 is -100 because left lacks key 4.
        FramePerf difference = left - right, percent = FramePerf.GetAsPercentDiff(right, left);

        Assert.Equal((true, true, false), (difference.HasValue(0), difference.HasValue(3), difference.HasValue(4)));
        Assert.Equal((5f, 1f), (difference.GetValue(0), difference.GetValue(3)));
        Assert.Equal((false, true, true), (percent.HasValue(0), percent.HasValue(3), percent.HasValue(4)));
        Assert.Equal((100f, -100f), (percent.GetValue(3), percent.GetValue(4)));
    }

    [Fact]
    public void AnAverageOfRecordsDividesByTheirNumberAndOfNoneIsEmpty()
    {
        FramePerf average = FramePerf.GetAverage([Perf(1f), Perf(2f), Perf(6f)]);

        Assert.Equal(3f, average.GetValue(1));
        // An average of no records has no keys at all, and reading an absent key gives 0, so
        // callers need HasValue to tell the two apart.
        Assert.False(FramePerf.GetAverage([]).HasValue(1));
        Assert.Equal(0f, FramePerf.GetAverage([]).GetValue(1));
    }

    /// <summary>
    /// The rows are the nearest keys outside 0 to 5. Writing one throws, while reading one quietly
    /// gives 0.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(6)]
    public void ARecordKeepsTheSixTrackingKeysOnly(int key)
    {
        var record = new FramePerf();

        Assert.Throws<ArgumentOutOfRangeException>(() => record.SetValue(key, 1f));
        Assert.Equal(0f, record.GetValue(key));
    }

    [Fact]
    public void AFramesRenderTimeRunsFromItsFirstCameraToItsLastInWholeMilliseconds()
    {
        var stopwatch = new SteppedStopwatch();
        _report.Stopwatch = stopwatch;
        Camera first = new GameObject("First").AddComponent<Camera>(), second = new GameObject("Second")
            .AddComponent<Camera>();
        _report.StartRecord();

        // The callbacks are called by hand, without a game step, so the clock moves only where the
        // test advances it.
        _report.OnCamPreRender(first);
        stopwatch.Advance(4);
        _report.OnCamPostRender(first);
        // The second camera's start does not restart the timing.
        _report.OnCamPreRender(second);
        stopwatch.Advance(8.9);
        // After the first camera's end the duration is still -1, because the second camera has yet
        // to finish.
        Assert.Equal(-1f, _report.renderDuration);
        _report.OnCamPostRender(second);

        // 4 + 8.9 is 12.9 ms, cut to 12 whole milliseconds and stored as 0.012 s. The camera count
        // is back at 0, ready for the next frame.
        Assert.Equal((0.012f, 0), (_report.renderDuration, _report.cameraCount));
    }

    [Fact]
    public void TheEnginesCameraCallbacksTimeTheFramesOnlyWhileRecordingAndWhileEnabled()
    {
        // Every read moves the clock 3 ms on: one read at the first camera's start, one at the last one's end.
        var stopwatch = new SteppedStopwatch { StepPerRead = 3 * TimeSpan.TicksPerMillisecond };
        _report.Stopwatch = stopwatch;
        new GameObject("Eye").AddComponent<Camera>();
        new GameObject("Overlay").AddComponent<Camera>();

        _game.Step();
        Assert.Equal(-1f, _report.renderDuration);
        _report.StartRecord();
        _game.Step();
        // Two reads lie 3 ms apart, hence 0.003 s. A read at each start and end of both cameras
        // would move the clock further and give a larger figure.
        Assert.Equal(0.003f, _report.renderDuration);

        _report.enabled = false;
        // The larger step makes a timing taken while disabled visible: it would replace 0.003 with
        // 0.02.
        stopwatch.StepPerRead = 20 * TimeSpan.TicksPerMillisecond;
        _game.Step();
        Assert.Equal(0.003f, _report.renderDuration);
    }

    /// <summary>
    /// The value goes under key 1, which the percent and average tests read back.
    /// </summary>
    private static FramePerf Perf(float value) => new() { [1] = value };
}
