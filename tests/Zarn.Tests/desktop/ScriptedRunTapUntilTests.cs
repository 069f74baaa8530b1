using Framework.UI;
using Vexel;
using Zarn.Desktop;
using Zarn.Tests.game;

namespace Zarn.Tests.desktop;

/// <summary>
/// A "tap-until" line, as a chest of unknown length is tapped through: it taps its element at once and then every
/// few frames, its count of frames stopped, until the awaited element is shown; the lines after it keep their
/// distance from that frame. A press and a release are two frames of the scripted input, and nothing reads them
/// here, so the frames pending count the taps.
/// </summary>
public sealed class ScriptedRunTapUntilTests : IDisposable
{
    private readonly ProgressionWorld _world = new();
    private readonly List<string> _saved = [];
    private readonly ScriptedRun _run;

    public ScriptedRunTapUntilTests()
    {
        _world.RegisterWindows("Chest", "Done");
        _run = new GameObject("Run").AddComponent<ScriptedRun>();
        _run.Actions = InputScript.Parse(["1 tap-until Chest Done 3", "2 tap Done"]);
        _run.Shots = [new StampedShot("after.png", 3)];
        _run.Save = _saved.Add;
        UIManager.OpenScreen("Chest");
    }

    public void Dispose() => _world.Dispose();

    private int Taps => _run.Input.PendingFrames / 2;

    [Fact]
    public void ItTapsEveryFewFramesUntilTheAwaitedElementShowsAndThenPlaysOn()
    {
        for (int i = 0; i < 11; i++) _run.Advance();

        // Frames 0 and 1, then the taps of frame 1 and three, six and nine frames later.
        Assert.Equal(4, Taps);
        Assert.Empty(_saved);

        UIManager.OpenScreen("Done");
        _run.Advance();
        Assert.Equal(4, Taps);
        _run.Advance();
        // The next line, a frame after the end of the taps, as the script has it; no tap of its own since.
        Assert.Equal(5, Taps);
        for (int i = 0; i < 10; i++) _run.Advance();
        Assert.Equal(5, Taps);
        Assert.Equal(["after.png"], _saved);
        Assert.False(_run.Failed);
    }

    [Fact]
    public void AnAwaitedElementThatNeverShowsFailsTheRunOnceItsTapsAreSpent()
    {
        for (int i = 0; i < 3 * ScriptedRun.MostTaps; i++) _run.Advance();
        Assert.False(_run.Failed);

        for (int i = 0; i < 10; i++) _run.Advance();

        Assert.True(_run.Failed);
        Assert.Equal(ScriptedRun.MostTaps, Taps);
        Assert.Empty(_saved);
    }

    [Fact]
    public void AnAwaitedElementThatIsAlreadyShownTakesNoTap()
    {
        UIManager.OpenScreen("Done");

        for (int i = 0; i < 3; i++) _run.Advance();

        Assert.Equal(1, Taps);
        Assert.False(_run.Failed);
    }
}
