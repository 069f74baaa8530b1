using BenchmarkDotNet.Attributes;
using Vexel;
using Zarn.Battle.Presentation;

namespace Zarn.Bench.Battle;

/// <summary>
/// One headless frame of the touch tracker with two mouse-simulated fingers (the button and the Control mirror)
/// moving, alone and with a moving stick following the first finger. Target: 0 B allocated per frame.
/// </summary>
[MemoryDiagnoser]
public class TouchFrameBench
{
    private readonly ManualInputBackend _input = new();
    private Vexel.Engine _engine = null!;
    private VirtualTouchPad _pad = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Vexel.Engine(new EngineSettings { Input = _input });
        new GameObject("TouchHandler").AddComponent<TouchHandler>();
        var padObject = new GameObject("Pad");
        padObject.SetActive(false);
        _pad = padObject.AddComponent<VirtualTouchPad>();
        _pad.rectT = new Rect(100f, 100f, 200f, 200f);
        _engine.Step(1f / 60f);
        _input.MousePosition = new Vector2(200f, 200f);
        _input.Press(KeyCode.Mouse0);
        _input.Press(KeyCode.LeftControl);
        for (int i = 0; i < 5; i++) TrackerFrame();
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark(Baseline = true)]
    public void TrackerFrame()
    {
        // Back and forth by 30 px: both fingers move every frame.
        _input.MousePosition = new Vector2((_frame++ & 1) == 0 ? 230f : 200f, 200f);
        _engine.Step(1f / 60f);
    }

    [Benchmark]
    public void StickFrame()
    {
        if (!_pad.dragging)
        {
            _pad.gameObject.SetActive(true);
            _pad.OnPointerDown(new PointerEventData(-1, new Vector2(200f, 200f), Vector2.zero, null));
        }
        TrackerFrame();
    }
}
