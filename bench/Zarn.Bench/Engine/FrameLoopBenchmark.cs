/*
 * Times one 1/60 s engine step over GameObjects that each carry a Counter, whose Update adds the
 * frame time to a running total, on an engine that Setup fills once.
 */
using BenchmarkDotNet.Attributes;
using Vexel;

namespace Zarn.Bench.Engine;

/// <summary>One engine frame with many scripted components, each with a frame step; allocations per frame
/// shown.</summary>
[MemoryDiagnoser]
public class FrameLoopBenchmark
{
    private Vexel.Engine _engine = null!;

    [Params(1000)]
    public int Components { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Vexel.Engine();
        for (int i = 0; i < Components; i++) new GameObject("Updater " + i).AddComponent<Counter>();
        new GameObject("Camera").AddComponent<Camera>();
        // A hundred frames run here, so work done only in the first frames stays out of the
        // measurement.
        _engine.Step(100, 1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark]
    public void Frame() => _engine.Step(1f / 60f);

    public sealed class Counter : Behaviour
    {
        private float _total;

        protected override void Update() => _total += Time.deltaTime;
    }
}
