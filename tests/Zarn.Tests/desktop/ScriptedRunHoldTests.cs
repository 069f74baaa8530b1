using Framework.UI;
using Vexel;
using Zarn.Desktop;
using Zarn.Tests.game;

namespace Zarn.Tests.desktop;

/// <summary>
/// A scripted run whose element opens later than its line's frame, as a screen waiting on a server's answer
/// does on a busy machine: the script holds, its count of frames stopped, and plays on once the element is there.
/// </summary>
public sealed class ScriptedRunHoldTests : IDisposable
{
    private readonly ProgressionWorld _world = new();
    private readonly List<string> _saved = [];
    private readonly ScriptedRun _run;

    public ScriptedRunHoldTests()
    {
        _world.RegisterWindows("Late");
        _run = new GameObject("Run").AddComponent<ScriptedRun>();
        _run.Actions = [new InputAction(2, InputScript.Tap, ["Late"], 0, 1)];
        _run.Shots = [new StampedShot("before.png", 1), new StampedShot("after.png", 4)];
        _run.Save = _saved.Add;
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void ALineWaitsForItsElementAndTheShotsAfterItKeepTheirDistance()
    {
        for (int i = 0; i < 30; i++) _run.Advance();

        // Frame 1's shot is taken; frame 2's tap waits, and nothing after it moves on.
        Assert.Equal(["before.png"], _saved);
        Assert.False(_run.Failed);
        Assert.Equal(0, _run.Input.PendingFrames);

        UIManager.OpenScreen("Late");
        _run.Advance();
        Assert.NotEqual(0, _run.Input.PendingFrames);
        _run.Advance();
        Assert.Equal(["before.png"], _saved);
        _run.Advance();

        // Two frames after the tap, as the script has it.
        Assert.Equal(["before.png", "after.png"], _saved);
        Assert.False(_run.Failed);
    }
}
