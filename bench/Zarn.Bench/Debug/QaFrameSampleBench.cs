using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using Vexel;
using Zarn.App;
using Zarn.Debug;

namespace Zarn.Bench.Debug;

/// <summary>
/// One frame sampled into the QA performance report while it records, its handler filling six values from one
/// high-resolution clock read, beside the least such a sample can be: the same clock read and six floats stored in
/// preallocated columns. Targets: at most 2× the baseline's time, 0 B a frame. The bot's own handler (frame time,
/// frame rate, render time and share, memory and battery, the memory read from the collector) is measured beside
/// them, without a target. Each invocation samples a battle's worth of frames, the recording restarted first.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class QaFrameSampleBench
{
    private const int Frames = 3600;
    private Vexel.Engine _engine = null!;
    private QaPerfReportManager _report = null!;
    private QaPerfReportManager _botReport = null!;
    private readonly float[][] _columns = Enumerable.Range(0, 6).Select(_ => new float[Frames]).ToArray();

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Vexel.Engine(new EngineSettings { RandomSeed = 3 });
        GameWorld.Create(_engine);
        var holder = new GameObject("QaBot");
        QaBotManager bot = holder.AddComponent<QaBotManager>();
        _report = holder.AddComponent<QaPerfReportManager>();
        _botReport = holder.AddComponent<QaPerfReportManager>();
        _engine.Step(1f / 60f);
        _report.onLateUpdate += SixValues;
        bot.performanceManager = _botReport;
        _botReport.onLateUpdate += bot.UpdateFrameData;
        _botReport.renderDuration = 0.004f;
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark(Baseline = true, OperationsPerInvoke = Frames)]
    public float ClockReadAndSixFloats()
    {
        for (int i = 0; i < Frames; i++)
        {
            float now = Stopwatch.GetTimestamp() * 1e-7f;
            for (int key = 0; key < 6; key++) _columns[key][i] = now + key;
        }
        return _columns[5][Frames - 1];
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public int ReportSample() => Sample(_report);

    [Benchmark(OperationsPerInvoke = Frames)]
    public int ReportSampleWithTheBotsValues() => Sample(_botReport);

    private static int Sample(QaPerfReportManager report)
    {
        report.StartRecord();
        for (int i = 0; i < Frames; i++) report.SampleFrame();
        return report.RecordedFrames;
    }

    private static void SixValues(QaPerfReportManager.FramePerf frame)
    {
        float now = Stopwatch.GetTimestamp() * 1e-7f;
        for (int key = 0; key < 6; key++) frame.SetValue(key, now + key);
    }
}
