using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using Vexel;
using Zarn.App;
using Zarn.Debug;

namespace Zarn.Bench.Debug;

/// <summary>
/// One frame sampled into the QA performance report while it records (the bot's handler fills the six values:
/// frame time, frame rate, render time and share, memory, battery), beside the least such a sample can be: a
/// high-resolution clock read and six floats stored in preallocated columns. Targets: at most 2× the baseline's
/// time, 0 B a frame. Each invocation samples a battle's worth of frames, the recording restarted between.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class QaFrameSampleBench
{
    private const int Frames = 3600;
    private Vexel.Engine _engine = null!;
    private QaPerfReportManager _report = null!;
    private readonly float[][] _columns = Enumerable.Range(0, 6).Select(_ => new float[Frames]).ToArray();

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Vexel.Engine(new EngineSettings { RandomSeed = 3 });
        GameWorld.Create(_engine);
        var holder = new GameObject("QaBot");
        QaBotManager bot = holder.AddComponent<QaBotManager>();
        _report = holder.AddComponent<QaPerfReportManager>();
        _engine.Step(1f / 60f);
        bot.performanceManager = _report;
        _report.onLateUpdate += bot.UpdateFrameData;
        _report.renderDuration = 0.004f;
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
    public int ReportSample()
    {
        _report.StartRecord();
        for (int i = 0; i < Frames; i++) _report.SampleFrame();
        return _report.RecordedFrames;
    }
}
