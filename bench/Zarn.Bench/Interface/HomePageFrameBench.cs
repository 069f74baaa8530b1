using BenchmarkDotNet.Attributes;
using Framework.UI;
using Vexel;
using Vexel.UI;
using Zarn.Tests.app;
using Zarn.Tests.content_build;
using Zarn.Tests.desktop;

namespace Zarn.Bench.Interface;

/// <summary>
/// One headless frame of the booted game's home page at rest, for a player past the practices with three chests in
/// the slots: the battle button and arena picture, the chest row, the missions button's sweep and pulse, the
/// fan-base hover and the resource bars, beside the UI package drawing the very same widgets, copied one for one
/// onto plain objects with no element, tween or script behind them. Both sides run the same game world, relay and
/// backend offline. Target: the home page's frame at most twice the plain widgets' frame, and 0 B allocated per
/// frame in steady state.
/// </summary>
[MemoryDiagnoser]
public class HomePageFrameBench
{
    private const float Step = 1f / 60f;
    // Three seconds: the page's slides and fades, the light wall's opening show and the bars' first count are over.
    private const int SettleFrames = 180;

    private readonly string _saves = Path.Combine(Path.GetTempPath(), "zarn-home-bench-" + Guid.NewGuid().ToString("N"));
    private ShippedContent _content = null!;
    private BootedGame _game = null!;

    [GlobalSetup(Target = nameof(HomePageAtRest))]
    public void SetupHomePage() => OpenHomePage();

    [GlobalSetup(Target = nameof(SameWidgetsPlain))]
    public void SetupPlain()
    {
        OpenHomePage();
        Vexel.Engine engine = _game.Host.Engine;
        int pageDraws = PlainWidgetCopies.DrawCount(engine);
        var plain = new PlainWidgetCopies();
        plain.CopyDrawn();
        UIManager.CloseAll();
        plain.HideOriginals();
        _game.Host.Step(Step, SettleFrames);
        int plainDraws = PlainWidgetCopies.DrawCount(engine);
        // Both sides must draw the same frame, or the comparison means nothing.
        if (plainDraws != pageDraws)
        {
            throw new InvalidOperationException($"The plain widgets draw {plainDraws} times, the home page {pageDraws}.");
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _game.Dispose();
        _content.Dispose();
        if (Directory.Exists(_saves)) Directory.Delete(_saves, recursive: true);
    }

    /// <summary>The home page's frame at rest: its hovers and pulses, the chest row and the bars.</summary>
    [Benchmark]
    public void HomePageAtRest() => _game.Host.Step(Step);

    /// <summary>The same visible widgets as plain objects, drawn by the UI package alone.</summary>
    [Benchmark(Baseline = true)]
    public void SameWidgetsPlain() => _game.Host.Step(Step);

    private void OpenHomePage()
    {
        _content = new ShippedContent();
        string data = PreparedSaves.Write(_content.OutputRoot, _saves, PreparedSaves.Chests);
        _game = new BootedGame(_content.OutputRoot, data, render: new NullRenderBackend(1280, 720));
        _game.Boot(traces: false, untilMenu: true);
        _game.Host.Step(Step, SettleFrames);
        if (UIManager.Get(Zarn.App.Main.MenuScreen)?.FindChild("OnlineButton", true) is not { Visible: true })
        {
            throw new InvalidOperationException("The home page does not show its battle button.");
        }
    }
}
