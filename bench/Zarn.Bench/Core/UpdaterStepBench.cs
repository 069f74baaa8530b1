/*
 * Measures one updater step over ten counting systems while twenty delayed calls wait, against a
 * loop over ten delegates that each do a similar increment. Setup fills both sides with the same
 * count, and each benchmark then drives only its own side.
 */
using BenchmarkDotNet.Attributes;
using Framework.Core;
using Vexel;

namespace Zarn.Bench.Core;

/// <summary>One updater frame with ten systems and no due action, beside a plain list walk.</summary>
[MemoryDiagnoser]
public class UpdaterStepBench
{
    private Vexel.Engine _engine = null!;
    private SystemUpdaterComponent _updater = null!;
    private readonly List<Action> _baseline = new();
    private int _counter;

    private sealed class CountingSystem : ISystem
    {
        public int Updates;

        public void Update() => Updates++;

        public void OnQuit() { }

        public void OnPause(bool status) { }
    }

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Vexel.Engine();
        _updater = SystemUpdater.Initialize(null);
        for (int i = 0; i < 10; i++)
        {
            _updater.AddSystem(new CountingSystem());
            _baseline.Add(() => _counter++);
        }
        // Due after 1e9 seconds, which at 0.016 s a step is 62.5 billion steps away, so the calls
        // stay pending throughout the measurement.
        for (int i = 0; i < 20; i++) _updater.CallDelayed(1e9f, () => { });
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark]
    public void UpdaterStep() => _updater.Step(0.016f);

    [Benchmark(Baseline = true)]
    public void ListOfActions()
    {
        for (int i = 0; i < _baseline.Count; i++) _baseline[i]();
    }
}
