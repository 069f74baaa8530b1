using BenchmarkDotNet.Attributes;
using Framework.AssetManagement.Patch;
using Framework.Data;
using Framework.UI;
using Vexel;
using Zarn.Bench.Interface;
using Zarn.Screens;
using Zarn.Tests.app;
using Zarn.Tests.content_build;

namespace Zarn.Bench.Debug;

/// <summary>
/// One frame of the package panel redrawing its 20 package rows (and their 4 groups) in place, each frame a refresh
/// tick, beside the UI package drawing the very same widgets copied onto plain objects with nothing behind them.
/// Target: the panel's frame at most 3 times the plain widgets' frame.
/// </summary>
[MemoryDiagnoser]
public class PackageDebugFrameBench
{
    // The panel refreshes every 0.05 s: a frame of that length holds one refresh.
    private const float Step = 0.05f;
    private const int SettleFrames = 40;

    private ShippedContent _content = null!;
    private BootedGame _game = null!;

    [GlobalSetup(Target = nameof(PanelRefreshing))]
    public void SetupPanel() => OpenPanel();

    [GlobalSetup(Target = nameof(SameRowsPlain))]
    public void SetupPlain()
    {
        OpenPanel();
        Vexel.Engine engine = _game.Host.Engine;
        int panelDraws = PlainWidgetCopies.DrawCount(engine);
        var plain = new PlainWidgetCopies();
        plain.CopyDrawn();
        UIManager.CloseAll();
        plain.HideOriginals();
        _game.Host.Step(Step, SettleFrames);
        int plainDraws = PlainWidgetCopies.DrawCount(engine);
        if (plainDraws != panelDraws)
        {
            throw new InvalidOperationException($"The plain widgets draw {plainDraws} times, the panel {panelDraws}.");
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _game.Dispose();
        _content.Dispose();
    }

    /// <summary>The panel's frame: the patch status, 20 package rows and 4 group rows rebound to their data.</summary>
    [Benchmark]
    public void PanelRefreshing() => _game.Host.Step(Step);

    /// <summary>The same visible widgets as plain objects, drawn by the UI package alone.</summary>
    [Benchmark(Baseline = true)]
    public void SameRowsPlain() => _game.Host.Step(Step);

    private void OpenPanel()
    {
        _content = new ShippedContent();
        _game = new BootedGame(_content.OutputRoot, render: new NullRenderBackend(1280, 720));
        _game.Boot(traces: false, untilMenu: true);
        Zarn.Debug.Options.CheatsAllowed = true;
        PackageManager.Instance!.UpdateData(Enumerable.Range(0, 4).Select(g => new PackageGroup
        {
            ID = "group" + g,
            Packages = Enumerable.Range(0, 5).Select(p => new PackageData { ID = $"package{g}{p}" }).ToList(),
        }).ToList());
        UIManager.CloseAll();
        DebugPanels.RegisterFrameworkLayout();
        UIManager.SwitchScreen("PackageDebug", DebugPanels.Layer);
        _game.Host.Step(Step, SettleFrames);
        if (UIManager.Get("PackageDebug")?.FindChild("ScrollAreaPackages", true) is not QuorWin.QRWScrollArea
            { Content.ChildrenCount: 20 })
        {
            throw new InvalidOperationException("The package panel does not show its 20 rows.");
        }
    }
}
