using BenchmarkDotNet.Attributes;
using Vexel;
using Zarn.Battle.Presentation;

namespace Zarn.Bench.Battle;

/// <summary>
/// Fifty copies of a small template taken from a clone pool and given back, beside making and destroying fifty
/// fresh copies. Target: the pool at most 0.2× the fresh cycle and 0 B per cycle after warm-up.
/// Templates are kept inactive, and the pool's front switches a copy on, so a fresh copy is switched on too: both
/// cycles hand out the same thing, a shown copy under the parent.
/// </summary>
[MemoryDiagnoser]
public class ClonePoolCycleBench
{
    private const int Count = 50;
    private const string PoolId = "Bench";
    private readonly GameObject[] _copies = new GameObject[Count];
    private Vexel.Engine _engine = null!;
    private GameObject _template = null!;
    private Transform _parent = null!;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Vexel.Engine();
        _template = new GameObject("Marker");
        _template.AddComponent<MeshRenderer>();
        _template.SetActive(false);
        _parent = new GameObject("Parent").transform;
        PoolCycle();
        _engine.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark]
    public void PoolCycle()
    {
        for (int i = 0; i < Count; i++)
        {
            _copies[i] = _template.Clone(PoolId, Count);
            _copies[i].transform.SetParent(_parent, false);
        }
        for (int i = 0; i < Count; i++) _copies[i].Recycle(PoolId, Count);
    }

    [Benchmark(Baseline = true)]
    public void FreshCycle()
    {
        for (int i = 0; i < Count; i++)
        {
            _copies[i] = EngineObject.Instantiate(_template, _parent);
            _copies[i].SetActive(true);
        }
        for (int i = 0; i < Count; i++) EngineObject.DestroyImmediate(_copies[i]);
        // A switched-on copy waits for the next frame's start pass, which a game runs every frame; without it the
        // queue of destroyed copies would only grow between frames that never come.
        _engine.Dispatch.RunPendingStarts();
    }
}
