using BenchmarkDotNet.Attributes;
using Framework.AssetManagement;
using Framework.QuorWin;
using Framework.UI;
using QuorWin;
using Vexel;
using Vexel.UI;
using Zarn.App;
using Zarn.Screens;
using Zarn.Tests.content_build;

namespace Zarn.Bench.Interface;

/// <summary>
/// One headless frame of the shipped main menu at rest (its five pages in the pager, the tab bar, the background),
/// beside the UI package drawing the very same widgets, copied one for one onto plain objects with no tween,
/// element or script behind them (the unlit lights too, which the package draws transparent). Target: the menu frame at most twice the plain widgets' frame, and 0 B
/// allocated per frame in steady state. <see cref="SlideFrame"/> reports a frame of the pager's 0.4 s slide, one
/// page to another and back, for the record.
/// </summary>
[MemoryDiagnoser]
public class MenuFrameBench
{
    private const float Step = 1f / 60f;
    private const int SlideFrames = 24;

    private readonly string _data = Path.Combine(Path.GetTempPath(), "zarn-menu-bench-" + Guid.NewGuid().ToString("N"));
    private ShippedContent _content = null!;
    private Vexel.Engine _engine = null!;
    private QRWElement _pager = null!;
    private int _frame;

    [GlobalSetup(Targets = [nameof(MenuAtRest), nameof(SlideFrame)])]
    public void SetupMenu() => OpenMenu();

    [GlobalSetup(Target = nameof(SameWidgetsPlain))]
    public void SetupPlain()
    {
        OpenMenu();
        int menuDraws = Draws();
        var plain = new PlainWidgetCopies();
        plain.CopyDrawn();
        UIManager.CloseAll();
        plain.HideOriginals();
        Settle();
        int plainDraws = Draws();
        // Both sides must draw the same frame, or the comparison means nothing.
        if (plainDraws != menuDraws)
        {
            throw new InvalidOperationException($"The plain widgets draw {plainDraws} times, the menu {menuDraws}.");
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _engine.Dispose();
        _content.Dispose();
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }

    /// <summary>The menu's frame at rest: the pager, the tab bar and the pages' scripts and tweens idle.</summary>
    [Benchmark]
    public void MenuAtRest() => _engine.Step(Step);

    /// <summary>The same visible widgets as plain objects, drawn by the UI package alone.</summary>
    [Benchmark(Baseline = true)]
    public void SameWidgetsPlain() => _engine.Step(Step);

    /// <summary>A frame of the slide from the home page to the shop and back, a slide every 0.4 s.</summary>
    [Benchmark]
    public void SlideFrame()
    {
        if (_frame++ % SlideFrames == 0)
        {
            string page = _frame / SlideFrames % 2 == 0 ? "BattleScreen" : "ShopScreen";
            _pager.CallFunction(nameof(UI_Main_MainMenu_Container1.SelectCategory), [page, 0, 0]);
        }
        _engine.Step(Step);
    }

    private void OpenMenu()
    {
        _content = new ShippedContent();
        _engine = new Vexel.Engine(new EngineSettings
        {
            Render = new NullRenderBackend(1280, 720),
            Application = new ApplicationSettings { StreamingAssetsPath = _content.OutputRoot, PersistentDataPath = _data },
        });
        QRWTemplates.RegisterDefaults(ResourceStore.For(_engine));
        QRWFactory.RegisterEvents();
        UIRoot root = UIRoot.Create(720);
        FingerTouchEvents.Install(new GameObject("Finger").AddComponent<Finger>());
        QRWWindowManager windows = QRWWindowManager.Instantiate();
        windows.UIRoot = root.gameObject;
        windows.ProjectLayoutSize = new Vector2(1024f, 760f);
        AssetManager.Configure(_content.OutputRoot, _data);
        WebRequestSettings.For(_engine).RunInline = true;
        AssetManager.Instantiate(AssetManager.CreateDefaultProcessors());
        bool loaded = false;
        UIManager.LoadQRWs([.. Main.LayoutFiles], () => loaded = true);
        for (int frame = 0; frame < 200 && !loaded; frame++) _engine.Step(Step);
        if (!loaded) throw new InvalidOperationException("The menu's layouts did not load.");
        Framework.Core.SystemUpdater.Initialize(null);
        UIManager.OpenScreen("MainMenuBG", -2);
        _pager = UIManager.OpenScreen("MainMenu")![0]!;
        Settle();
    }

    // Two seconds: the opening slide, the cues' next frame and every start-up tween are over.
    private void Settle()
    {
        for (int frame = 0; frame < 120; frame++) _engine.Step(Step);
    }

    private int Draws() => PlainWidgetCopies.DrawCount(_engine);
}
