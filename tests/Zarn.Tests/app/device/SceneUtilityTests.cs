/*
 * Covers three small scene components by stepping an engine with scripted input and a resizable
 * fake screen. Delayed calls are timed by explicit steps of 0.1 seconds, and the callbacks that
 * ran are read from a shared list. The back key and resize tests first run a plain frame, so that
 * a later change has a starting state to differ from.
 */
using Vexel;
using Zarn.App;

namespace Zarn.Tests.app.device;

/// <summary>The delayed call per object, quitting on the back key and the screen-size watch.</summary>
public sealed class SceneUtilityTests : IDisposable
{
    private readonly ScriptedInputBackend _input = new();
    private readonly RecordingRenderBackend _screen = new(800, 600);
    private readonly EngineHost _host;
    private readonly List<string> _calls = new();

    public SceneUtilityTests() =>
        _host = new EngineHost(new EngineSettings { Input = _input, Render = _screen });

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ASecondDelayedCallReplacesTheFirst()
    {
        var target = new GameObject("Element");
        InvokerComponent? first = InvokerComponent.Invoke(target, 0.5f, () => _calls.Add("first"));
        // The first call has used 0.2 of its 0.5 seconds when the second arrives. The ten steps
        // after that last a full second, past both delays, so a surviving first call would show up
        // in the list.
        _host.Step(0.1f, 2);
        InvokerComponent? second = InvokerComponent.Invoke(target, 0.5f, () => _calls.Add("second"));

        _host.Step(0.1f, 10);

        Assert.Same(first, second);
        Assert.Equal(new[] { "second" }, _calls);
    }

    [Fact]
    public void ACallWithParametersPassesThemAfterTheDelay()
    {
        var target = new GameObject("Element");
        var parameters = new List<object> { 3 };
        InvokerComponent.Invoke(target, 0.3f, p => _calls.Add($"got {p[0]}"), parameters);

        // Two steps reach 0.2 seconds, short of the 0.3 delay, and two more reach 0.4. Neither
        // check falls on the exact moment, where float rounding could decide the result.
        _host.Step(0.1f, 2);
        Assert.Empty(_calls);
        _host.Step(0.1f, 2);
        Assert.Equal(new[] { "got 3" }, _calls);
    }

    [Fact]
    public void AnInactiveTargetGetsNoCallAndADeactivatedOneLosesItsCall()
    {
        var inactive = new GameObject("Hidden");
        inactive.SetActive(false);
        Assert.Null(InvokerComponent.Invoke(inactive, 0.1f, () => _calls.Add("hidden")));

        var target = new GameObject("Element");
        InvokerComponent.Invoke(target, 0.2f, () => _calls.Add("dropped"));
        target.SetActive(false);
        // The delay of 0.2 seconds runs out while the object is disabled. The second half second,
        // after reactivation, shows that the call is dropped and not merely postponed.
        _host.Step(0.1f, 5);
        target.SetActive(true);
        _host.Step(0.1f, 5);

        Assert.Empty(_calls);
    }

    [Fact]
    public void CancelAllDropsThePendingCallAndIgnoresObjectsWithoutOne()
    {
        var target = new GameObject("Element");
        InvokerComponent.Invoke(target, 0.2f, () => _calls.Add("cancelled"));
        InvokerComponent.CancelAll(target);
        // An object without a pending call must be accepted quietly; an exception here would fail
        // the test.
        InvokerComponent.CancelAll(new GameObject("Plain"));

        _host.Step(0.1f, 5);

        Assert.Empty(_calls);
    }

    [Fact]
    public void TheBackKeyQuits()
    {
        new GameObject("Quit").AddComponent<QuitOnEscapeOrBack>();
        _host.Step();
        Assert.False(_host.Engine.IsQuitRequested);

        _input.Tap(KeyCode.Escape);
        _host.Step();

        Assert.True(_host.Engine.IsQuitRequested);
    }

    [Fact]
    public void EachResizeIsAnnouncedOnceAndARotationCounts()
    {
        new GameObject("Watch").AddComponent<ScreenResizeDetector>();
        int announced = 0;
        ScreenResizeDetector.screenDidResizeDelegate = () => announced++;

        _host.Step();
        // Width and height swap, so the pixel count stays the same and a check on area alone would
        // miss it. The two further frames at the new size must add no announcement.
        _screen.SetSize(600, 800, false);
        _host.Step(frames: 3);
        Assert.Equal(1, announced);

        ScreenResizeDetector.screenDidResizeDelegate = null;
        // This resize happens with no listener attached. The detector still takes in the new size,
        // so the listener attached afterwards hears nothing and the count stays at 1.
        _screen.SetSize(1024, 768, false);
        _host.Step();
        ScreenResizeDetector.screenDidResizeDelegate = () => announced++;
        _host.Step();
        Assert.Equal(1, announced);
    }
}
