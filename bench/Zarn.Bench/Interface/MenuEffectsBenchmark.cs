using BenchmarkDotNet.Attributes;
using Framework.QuorWin;
using Framework.UI;
using QuorWin;
using Vexel;
using Vexel.Tweening;
using Vexel.UI;
using Zarn.App;
using Zarn.Screens;
using Zarn.UI;

namespace Zarn.Bench.Interface;

/// <summary>
/// The menus' effects beside the same motion built straight on the tween package over the same kind of sprites.
/// Particles: 10 spawners of 20 particles rising for 10 s of 1/60 s frames, beside 200 sprites each restarting a
/// rise, turn and fade of the same lives. Light wall: "waitingBorder" and 20 "chestOpen" requests played out,
/// beside the same flashes scheduled as plain tweens on the tiles. Targets: within 1.5× of the plain runs, no
/// element made after warm-up (checked), and no bytes allocated once warm.
/// </summary>
[MemoryDiagnoser]
public class MenuEffectsBenchmark
{
    private const int Spawners = 10;
    private const float FrameSeconds = 1f / 60f;
    private const int TenSeconds = 600;
    private const int WallFrames = 420;
    private const int WarmRuns = 20;

    private Vexel.Engine _particles = null!;
    private Vexel.Engine _plainParticles = null!;
    private Vexel.Engine _wall = null!;
    private Vexel.Engine _plainWall = null!;
    private readonly List<QRWElement> _spawners = new();
    private readonly List<UIWidget> _tiles = new();

    [GlobalSetup]
    public void Setup()
    {
        _particles = Build(out List<QRWElement> hosts);
        _particles.MakeCurrent();
        {
            foreach (QRWElement host in hosts)
            {
                QRWElement spawner = GameInterface.Instance.AddParticles(host, "FFD23F", "flyUp", null, null, "")!;
                spawner.CallFunction("SetBehaviour", ["flyUp", "FFD23F", null, null, ""]);
                _spawners.Add(spawner);
            }
        }
        _particles.Step(TenSeconds, FrameSeconds);
        _plainParticles = Build(out List<QRWElement> plainHosts);
        _plainParticles.MakeCurrent();
        {
            foreach (QRWElement host in plainHosts) PlainSparks(host);
        }
        _plainParticles.Step(TenSeconds, FrameSeconds);
        _wall = BuildWall();
        _plainWall = BuildWall();
        // The tween pools reach the size of the requests' overlap only over the first few runs; "once warm" is
        // after them.
        for (int i = 0; i < WarmRuns; i++)
        {
            WallRequests();
            PlainWallRequests();
        }
        AssertNoAllocation("the wall's requests", WallRequests, 100);
        AssertNoAllocation("the spawners' ten seconds", () => _particles.Step(TenSeconds, FrameSeconds), 5);
    }

    // The allocation column counts every thread of the process, the runtime's own included (a few bytes now and
    // then); the effects' goal is about the thread that runs them, so that is checked here, exactly.
    private static void AssertNoAllocation(string what, Action run, int runs)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < runs; i++) run();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        if (bytes != 0) throw new InvalidOperationException($"{what} allocated {bytes} B over {runs} warm runs");
        Console.WriteLine($"// {what}: 0 B over {runs} warm runs on the thread that runs them");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _particles.Dispose();
        _plainParticles.Dispose();
        _wall.Dispose();
        _plainWall.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void PlainSparksTenSeconds() => _plainParticles.Step(TenSeconds, FrameSeconds);

    [Benchmark]
    public void SpawnersTenSeconds()
    {
        _particles.Step(TenSeconds, FrameSeconds);
        _particles.MakeCurrent();
        {
            foreach (QRWElement spawner in _spawners)
            {
                if (((List<QRWElement>)spawner.Get(UI_Widgets_ParticleSpawner_Container1.ParticlesKey)!).Count != 20)
                {
                    throw new InvalidOperationException("a spawner made particles after warm-up");
                }
            }
        }
    }

    [Benchmark]
    public void PlainFlashesPlayedOut() => PlainWallRequests();

    [Benchmark]
    public void WallRequestsPlayedOut() => WallRequests();

    private void WallRequests()
    {
        _wall.MakeCurrent();
        {
            GameInterface.Instance.LightSequence("waitingBorder");
            for (int i = 0; i < 20; i++) GameInterface.Instance.LightSequence("chestOpen");
        }
        _wall.Step(WallFrames, FrameSeconds);
    }

    // The flashes the wall's two sequences ask for, each a light-up, then a fade to its end colour and dark.
    private void PlainWallRequests()
    {
        _plainWall.MakeCurrent();
        {
            var lit = new Color(0.15f, 0.65f, 0.95f, 1f);
            var end = new Color(0.12f, 0.35f, 0.97f, 0f);
            for (int i = 0; i < _tiles.Count; i++)
            {
                UIWidget tile = _tiles[i];
                int steps = (i % 7 == 0 || i % 7 == 6 || i < 7 || i >= 28) ? 5 : 0;
                for (int s = 0; s < steps + 20 * 2; s++)
                {
                    float at = 0.1f + s * 0.05f;
                    Tweens.Sequence().AppendInterval(at).Append(tile.TweenAlpha(1f, 0.1f))
                        .Append(tile.TweenColor(end, 0.2f)).SetTarget(tile.gameObject);
                }
            }
        }
        _plainWall.Step(WallFrames, FrameSeconds);
    }

    private static void PlainSparks(QRWElement host)
    {
        for (int i = 0; i < 20; i++)
        {
            var sprite = (QRWSprite)((QRWContainer)host).AddChild(new QRWSpriteModel
            {
                Id = "P" + i, Width = 18f, Height = 18f, Color = "FFD23F",
            })!;
            Rise(sprite.SpriteComponent!, host.Height);
        }
    }

    private static void Rise(UIWidget widget, float height)
    {
        float life = Vexel.Random.Range(1f, 2.3f);
        Transform t = widget.transform;
        float x = Vexel.Random.Range(-80f, 80f), y = Vexel.Random.Range(-height / 2f, height / 2f);
        t.localPosition = new Vector3(x, y, 0f);
        widget.color = new Color(1f, 0.82f, 0.25f, 1f);
        t.TweenLocalPositionY(height, life);
        t.TweenLocalRotation(new Vector3(0f, 0f, Vexel.Random.Range(0, 360)), life);
        widget.TweenColor(Color.black, life).OnComplete(() => Rise(widget, height));
    }

    private static Vexel.Engine Build(out List<QRWElement> hosts)
    {
        var engine = new Vexel.Engine();
        hosts = new List<QRWElement>();
        engine.MakeCurrent();
        {
            GameWorld.Create(engine);
            QRWTemplates.RegisterDefaults(ResourceStore.For(engine));
            Framework.Core.SystemUpdater.Initialize(null);
            UIRoot root = UIRoot.Create(720);
            QRWWindowManager windows = QRWWindowManager.Instantiate();
            windows.UIRoot = root.gameObject;
            windows.RegisterWindow(
            [
                Window("ParticleSpawner", new QRWContainerModel
                {
                    Id = "Container1", Script = "@UI_Widgets_ParticleSpawner_Container1",
                }),
                Window("Particle", new QRWSpriteModel
                {
                    Id = "Sprite1", Width = 18f, Height = 18f, Color = "FFFFFF",
                    Script = "@UI_Widgets_Particle_Sprite1",
                }),
            ], "bench");
            var model = new QRWContainerModel { Id = "Bench", Width = 1280f, Height = 720f };
            for (int i = 0; i < Spawners; i++)
            {
                model.Children.Add(new QRWContainerModel { Id = "Host" + i, Width = 160f, Height = 80f });
            }
            var window = (QRWContainer)QRWFactory.Create(model);
            window.UIGameObject!.transform.SetParent(root.transform, false);
            window.Update();
            hosts.AddRange(window.Children);
        }
        return engine;
    }

    private Vexel.Engine BuildWall()
    {
        var engine = new Vexel.Engine();
        engine.MakeCurrent();
        {
            GameWorld.Create(engine);
            // As the game runs once started: start-up turns each world's trace lines off, and the wall writes one
            // per request.
            Framework.Core.Log.Enabled = false;
            QRWTemplates.RegisterDefaults(ResourceStore.For(engine));
            Framework.Core.SystemUpdater.Initialize(null);
            UIRoot root = UIRoot.Create(720);
            QRWWindowManager windows = QRWWindowManager.Instantiate();
            windows.UIRoot = root.gameObject;
            windows.RegisterWindow(
            [
                Window("LightWall", new QRWContainerModel
                {
                    Id = "Container1", Width = 700f, Height = 500f, Script = "@UI_Main_LightWall_Container1",
                }),
                Window("Light", new QRWSpriteModel { Id = "Image1", Script = "@UI_Main_Light_Image1" }),
            ], "bench");
            QRWContainer wall = UIManager.OpenScreen("LightWall", 0)!;
            if (_tiles.Count == 0)
            {
                foreach (QRWElement tile in (List<QRWElement>)wall[0]!.Get("allElements")!) _tiles.Add(tile.Widget!);
            }
        }
        return engine;
    }

    private static QRWContainerModel Window(string id, QRWElementModel content) =>
        new() { Id = id, Children = [content] };
}
