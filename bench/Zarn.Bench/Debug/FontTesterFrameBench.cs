using BenchmarkDotNet.Attributes;
using Framework.UI;
using Vexel;
using Vexel.UI;
using Zarn.Debug;
using Zarn.Screens;
using Zarn.Tests.app;
using Zarn.Tests.content_build;

namespace Zarn.Bench.Debug;

/// <summary>
/// One frame of the font tester listing a level of 100 entries in its scroll view, with its top and second rows,
/// beside the UI package drawing 100 plain labels over the same test window. Target: the tester's frame at most
/// twice the plain labels' frame.
/// </summary>
[MemoryDiagnoser]
public class FontTesterFrameBench
{
    private const float Step = 1f / 60f;
    private const int Items = 100;
    private const int SettleFrames = 30;

    private ShippedContent _content = null!;
    private BootedGame _game = null!;

    [GlobalSetup(Target = nameof(TesterListing))]
    public void SetupTester()
    {
        OpenWindow();
        LocalizationFontTester tester = LocalizationFontTester.Show();
        tester.UseEntries(Enumerable.Range(0, Items).ToDictionary(i => $"Bench.Text{i:000}", i => "Text " + i));
        tester.currentLang = Framework.Localization.Language.ENGLISH;
        tester.Open(tester.currentMenus[0]);
        _game.Host.Step(Step, SettleFrames);
        if (tester.currentMenus.Count != Items) throw new InvalidOperationException("The level does not list 100.");
    }

    [GlobalSetup(Target = nameof(HundredLabelsPlain))]
    public void SetupPlain()
    {
        OpenWindow();
        UIRoot root = UIRoot.Create(720);
        var holder = new GameObject("Plain");
        holder.transform.SetParent(root.transform, false);
        holder.AddComponent<UIPanel>().depth = 1000;
        for (int i = 0; i < Items; i++)
        {
            var line = new GameObject("Label " + i);
            line.transform.SetParent(holder.transform, false);
            line.transform.localPosition = new Vector3(-300f, 300f - 6f * i, 0f);
            UILabel label = line.AddComponent<UILabel>();
            label.overflowMethod = UILabelOverflow.ResizeFreely;
            label.fontSize = 20;
            label.text = "[CLICK-TO-TEST] Text" + i.ToString("000");
        }
        _game.Host.Step(Step, SettleFrames);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _game.Dispose();
        _content.Dispose();
    }

    /// <summary>The tester's frame: its pass over the 100 entries and the drawing of what shows.</summary>
    [Benchmark]
    public void TesterListing() => _game.Host.Step(Step);

    /// <summary>100 labels drawn by the UI package, nothing behind them.</summary>
    [Benchmark(Baseline = true)]
    public void HundredLabelsPlain() => _game.Host.Step(Step);

    private void OpenWindow()
    {
        _content = new ShippedContent();
        _game = new BootedGame(_content.OutputRoot, render: new NullRenderBackend(1280, 720));
        _game.Boot(traces: false, untilMenu: true);
        Options.CheatsAllowed = true;
        UIManager.CloseAll();
        DebugPanels.RegisterFrameworkLayout();
        UIManager.SwitchScreen(LocalizationFontTester.Window, DebugPanels.Layer);
        _game.Host.Step(Step, SettleFrames);
    }
}
