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
        var root = EngineObject.FindObjectOfType<UIRoot>()!;
        var copies = new PlainCopies(root.transform);
        copies.CopyDrawn(root.transform);
        UIManager.CloseAll();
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

    private int Draws()
    {
        var recorder = new RecordingRenderBackend();
        recorder.BeginFrame(Color.black);
        _engine.Interface.Draw(recorder);
        return recorder.Commands.Count(c => c is QuadDraw or TextRun);
    }

    /// <summary>Plain copies of the drawn widgets, each in a copy of its panel, placed where the original draws.</summary>
    private sealed class PlainCopies(Transform root)
    {
        private readonly Dictionary<UIPanel, Transform> _panels = new();
        private readonly Transform _top = new GameObject("Plain widgets").transform;

        public void CopyDrawn(Transform under)
        {
            _top.SetParent(root, false);
            foreach (UIWidget widget in under.GetComponentsInChildren<UIWidget>(includeInactive: false))
            {
                if (!widget.isActiveAndEnabled || widget.panel is not { } panel) continue;
                var copy = new GameObject(widget.name);
                Place(copy.transform, widget.transform, PanelOf(panel));
                Copy(widget, copy);
            }
        }

        private Transform PanelOf(UIPanel panel)
        {
            if (_panels.TryGetValue(panel, out Transform? made)) return made;
            Transform parent = panel.parentPanel is { } outer ? PanelOf(outer) : _top;
            var copy = new GameObject(panel.name + " (plain)");
            Place(copy.transform, panel.transform, parent);
            UIPanel plain = copy.AddComponent<UIPanel>();
            (plain.depth, plain.alpha, plain.clipping) = (panel.depth, panel.alpha, panel.clipping);
            (plain.baseClipRegion, plain.clipOffset, plain.clipSoftness) =
                (panel.baseClipRegion, panel.clipOffset, panel.clipSoftness);
            (plain.renderQueue, plain.startingRenderQueue) = (panel.renderQueue, panel.startingRenderQueue);
            _panels[panel] = copy.transform;
            return copy.transform;
        }

        private static void Place(Transform copy, Transform original, Transform parent)
        {
            copy.SetParent(parent, false);
            copy.SetPositionAndRotation(original.position, original.rotation);
            Vector3 scale = original.lossyScale, outer = parent.lossyScale;
            copy.localScale = new Vector3(scale.x / outer.x, scale.y / outer.y, scale.z / outer.z);
        }

        private static void Copy(UIWidget from, GameObject to)
        {
            UIWidget copy;
            switch (from)
            {
                case UISprite sprite:
                    UISprite s = to.AddComponent<UISprite>();
                    (s.atlas, s.spriteName, s.type) = (sprite.atlas, sprite.spriteName, sprite.type);
                    (s.fillDirection, s.fillAmount) = (sprite.fillDirection, sprite.fillAmount);
                    copy = s;
                    break;
                case UILabel label:
                    UILabel l = to.AddComponent<UILabel>();
                    (l.font, l.fontSize, l.supportEncoding) = (label.font, label.fontSize, label.supportEncoding);
                    (l.alignment, l.overflowMethod, l.maxLineCount) = (label.alignment, label.overflowMethod, label.maxLineCount);
                    (l.spacingX, l.spacingY) = (label.spacingX, label.spacingY);
                    (l.effectStyle, l.effectColor) = (label.effectStyle, label.effectColor);
                    (l.applyGradient, l.gradientTop, l.gradientBottom) =
                        (label.applyGradient, label.gradientTop, label.gradientBottom);
                    l.text = label.text;
                    copy = l;
                    break;
                case UITexture texture:
                    UITexture t = to.AddComponent<UITexture>();
                    (t.mainTexture, t.uvRect, t.shader) = (texture.mainTexture, texture.uvRect, texture.shader);
                    copy = t;
                    break;
                default:
                    throw new NotSupportedException("No plain copy of a " + from.GetType().Name);
            }
            (copy.pivot, copy.width, copy.height, copy.depth, copy.color) =
                (from.pivot, from.width, from.height, from.depth, from.color);
        }
    }
}
