using BenchmarkDotNet.Attributes;
using Vexel;
using Zarn.App;

namespace Zarn.Bench.App;

/// <summary>
/// One touch event raised to 10 subscribers through the touch input's reused dispatch copy, beside a plain loop
/// over the same delegates. Target: within 2× of the loop, 0 B allocated per event.
/// </summary>
[MemoryDiagnoser]
public class TouchDispatchBenchmark
{
    private const int Subscribers = 10;
    private readonly OnClickEvent[] _plain = new OnClickEvent[Subscribers];
    private Vexel.Engine _engine = null!;
    private Finger _finger = null!;
    private int _calls;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Vexel.Engine();
        _finger = new GameObject("Finger").AddComponent<Finger>();
        for (int i = 0; i < Subscribers; i++)
        {
            OnClickEvent handler = (_, _, _) => _calls++;
            _plain[i] = handler;
            _finger.OnTouchBegan += handler;
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark(Baseline = true)]
    public int PlainDelegateLoop()
    {
        OnClickEvent[] handlers = _plain;
        for (int i = 0; i < handlers.Length; i++) handlers[i](null, Vector3.one, Vector3.zero);
        return _calls;
    }

    [Benchmark]
    public int TouchInputDispatch()
    {
        _finger.DispatchTouchBegan(null, Vector3.one, Vector3.zero);
        return _calls;
    }
}
