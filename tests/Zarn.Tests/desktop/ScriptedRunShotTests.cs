using Vexel;
using Zarn.Desktop;
using Zarn.Tests.game;

namespace Zarn.Tests.desktop;

/// <summary>
/// A scripted run's stamped shots: the window captures one picture a frame, so shots sharing a frame are taken on
/// frames one after the other, and a shot that did not reach the disk fails the run instead of being announced.
/// </summary>
public sealed class ScriptedRunShotTests : IDisposable
{
    private readonly ProgressionWorld _world = new();
    private readonly List<string> _saved = [];
    private readonly ScriptedRun _run;

    public ScriptedRunShotTests()
    {
        _run = new GameObject("Run").AddComponent<ScriptedRun>();
        _run.Shots = [new StampedShot("a.png", 2), new StampedShot("b.png", 2), new StampedShot("c.png", 3)];
        _run.Save = _saved.Add;
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void ShotsSharingAFrameAreEachTakenOnAFrameOfTheirOwn()
    {
        for (int frame = 0; frame <= 2; frame++) _run.Advance();
        Assert.Equal(["a.png"], _saved);
        _run.Advance();
        Assert.Equal(["a.png", "b.png"], _saved);
        _run.Advance();
        Assert.Equal(["a.png", "b.png", "c.png"], _saved);
        Assert.False(_run.Failed);
    }

    [Fact]
    public void AShotTheWindowCouldNotWriteFailsTheRun()
    {
        _run.LastSaved = () => false;
        for (int frame = 0; frame <= 2; frame++) _run.Advance();
        Assert.False(_run.Failed);
        _run.Advance();
        Assert.True(_run.Failed);
        for (int i = 0; i < 5; i++) _run.Advance();
        Assert.Equal(["a.png"], _saved);
    }
}
