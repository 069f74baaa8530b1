using BenchmarkDotNet.Attributes;
using Framework.QuorWin;
using QuorWin;
using Vexel;
using Vexel.Tweening;
using Vexel.UI;
using Zarn.App;
using Zarn.UI;

namespace Zarn.Bench.Interface;

/// <summary>
/// One frame of 100 live element animations (50 colour pulses and 50 attention pulses, built by the interface
/// services) beside one frame of the same 100 timelines built straight on the tween package over the same kind of
/// elements; and a kill by id among 100 tweens beside a kill by handle. Targets: the services' frame within 1.5×
/// of the plain one, 0 bytes allocated per frame and per miss.
/// </summary>
[MemoryDiagnoser]
public class ElementAnimationBenchmark
{
    private const int Elements = 100;
    private const float FrameSeconds = 1f / 60f;
    private static readonly Color Red = new(1f, 0f, 0f, 1f);

    private readonly List<Tween> _killable = new();
    private Vexel.Engine _services = null!;
    private Vexel.Engine _plain = null!;
    private Vexel.Engine _kills = null!;
    private float _value;

    [GlobalSetup]
    public void Setup()
    {
        _services = Build(static elements =>
        {
            GameInterface services = GameInterface.Instance;
            for (int i = 0; i < Elements; i++)
            {
                if (i % 2 == 0) services.PulseToColor(elements[i], 0.5f, 255, 0, 0, 0f);
                else services.ScaleToAttract(elements[i]);
            }
        });
        _plain = Build(static elements =>
        {
            for (int i = 0; i < Elements; i++)
            {
                if (i % 2 == 0) PlainPulse(elements[i]);
                else PlainAttention(elements[i]);
            }
        });
        _kills = new Vexel.Engine();
        for (int i = 0; i < Elements; i++) _killable.Add(Killable(i));
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _services.Dispose();
        _plain.Dispose();
        _kills.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void PlainTweensFrame() => _plain.Step(FrameSeconds);

    [Benchmark]
    public void ElementAnimationsFrame() => _services.Step(FrameSeconds);

    /// <summary>Kills the middle tween by its handle and makes it again.</summary>
    [Benchmark]
    public void KillByHandleAmongHundred()
    {
        _killable[50].Kill();
        _killable[50] = Killable(50);
    }

    /// <summary>Kills the middle tween by its id and makes it again.</summary>
    [Benchmark]
    public int KillByIdAmongHundred()
    {
        int killed = _kills.Tweens.Kill(Ids[50]);
        _killable[50] = Killable(50);
        return killed;
    }

    /// <summary>Looks for an id no tween carries: the scan alone.</summary>
    [Benchmark]
    public int KillByIdMiss() => _kills.Tweens.Kill("Absent");

    private static readonly string[] Ids = Enumerable.Range(0, Elements).Select(i => "Anim-" + i).ToArray();

    private Tween Killable(int index) =>
        _kills.Tweens.To(() => _value, v => _value = v, 1f, 1000f).SetId(Ids[index]);

    private static Vexel.Engine Build(Action<List<QRWElement>> animate)
    {
        var engine = new Vexel.Engine();
        GameWorld.Create(engine);
        QRWTemplates.RegisterDefaults(ResourceStore.For(engine));
        UIRoot root = UIRoot.Create(720);
        var model = new QRWContainerModel { Id = "Bench", Width = 1280f, Height = 720f };
        for (int i = 0; i < Elements; i++)
        {
            model.Children.Add(new QRWSpriteModel { Id = "E" + i, Width = 40f, Height = 40f, Color = "0000FF" });
        }
        var window = (QRWContainer)QRWFactory.Create(model);
        window.UIGameObject!.transform.SetParent(root.transform, false);
        window.Update();
        animate(window.Children.ToList());
        // Past every start, so each frame measures running timelines only.
        engine.Step(30, FrameSeconds);
        return engine;
    }

    private static void PlainPulse(QRWElement element)
    {
        UIWidget widget = element.Widget!;
        Color back = widget.color;
        Tweens.Sequence().Append(widget.TweenColor(Red, 0.5f)).Append(widget.TweenColor(back, 0.5f))
            .SetLoops(-1).SetTarget(element.UIGameObject);
    }

    private static void PlainAttention(QRWElement element)
    {
        Transform placement = element.UIGameObject!.transform;
        Vector3 rest = Vector3.one;
        Tweens.Sequence()
            .Insert(0f, placement.TweenScale(rest, 0f))
            .Insert(1.0f, placement.TweenScale(rest * 1.05f, 0.2f)).Insert(1.2f, placement.TweenScale(rest, 0.2f))
            .Insert(1.4f, placement.TweenScale(rest * 1.05f, 0.2f)).Insert(1.6f, placement.TweenScale(rest, 0.2f))
            .SetLoops(-1).SetTarget(element.UIGameObject);
    }
}
