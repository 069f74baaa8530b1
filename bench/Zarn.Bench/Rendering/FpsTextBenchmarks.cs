/*
 * Compares two ways of building the same short line from three fixed figures. Setup gives the
 * counter its values and a callback that writes the text; the benchmarks then rebuild it and
 * return its length.
 */
using System.Globalization;
using BenchmarkDotNet.Attributes;
using Framework.Core;
using Vexel;
using Zarn.App.Rendering;

namespace Zarn.Bench.Rendering;

/// <summary>One frame-rate text refresh: the counter's reusable buffer against string.Format of that text.</summary>
[MemoryDiagnoser]
public class FpsTextBenchmarks
{
    private Vexel.Engine _engine = null!;
    private TovinFPSCounter2 _counter = null!;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Vexel.Engine(new EngineSettings());
        _counter = new GameObject("FPS").AddComponent<TovinFPSCounter2>();
        (_counter.avFps, _counter.avDelta, _counter.avRenderTime) = (59.9f, 16.7f, 3.2f);
        // Clear comes first because the buffer is reused: without it each refresh would append to
        // the last text.
        _counter.onTextUpdated = s => s.Clear().Add(_counter.avFps, 1).Add(" fps ").Add(_counter.avDelta, 1)
            .Add(" ms ").Add(_counter.avRenderTime, 1).Add(" ms");
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark]
    public int CounterBuffer()
    {
        _counter.RefreshText();
        return _counter.S.Length;
    }

    /// <summary>
    /// The figures give "59.9 fps 16.7 ms 3.2 ms", 23 characters.
    /// </summary>
    [Benchmark(Baseline = true)]
    public int StringFormat() => string.Format(CultureInfo.InvariantCulture, "{0:0.#} fps {1:0.#} ms {2:0.#} ms",
        _counter.avFps, _counter.avDelta, _counter.avRenderTime).Length;
}
