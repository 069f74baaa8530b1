/*
 * Runs the tracker with mouse simulation on and checks which touches it publishes for a scripted
 * mouse, keyboard or touch screen. The script is queued up front and each engine step plays one
 * frame of it. After a step the tests read the published touches as text, or the records built
 * from them.
 */
using Vexel;
using Zarn.Battle.Presentation;

namespace Zarn.Tests.battle.presentation.input;

/// <summary>Mouse simulation: the left button is finger 0, left Control held with it a mirrored finger 1.</summary>
public sealed class TouchSimulationTests : IDisposable
{
    private readonly TouchFixture _fx = new(simulateWithMouse: true);

    public void Dispose() => _fx.Dispose();

    /// <summary>
    /// One entry per touch, as id:phase@x, in the tracker's own order.
    /// </summary>
    private string Samples() =>
        string.Join(" ", Enumerable.Range(0, TouchHandler.touches.Count).Select(i => TouchHandler.touches[i])
            .Select(t => $"{t.fingerId}:{t.phase}@{t.position.x}"));

    [Fact]
    public void LeftControlAddsAMirroredFingerAndReleasingTheButtonEndsBoth()
    {
        var seen = new List<string>();
        _fx.Script.Press(new Vector2(100, 100))
            .Frame(f => f.KeyDown(KeyCode.LeftControl))
            .MoveTo(new Vector2(120, 100))
            .Release();
        for (int i = 0; i < 4; i++)
        {
            _fx.Host.Step(TouchFixture.Frame);
            seen.Add(Samples());
        }

        // The second finger mirrors x across the 800 px screen, 100 to 700 and 120 to 680, and
        // keeps y. Both fingers read Stationary even on the frame where the mouse moves, and
        // releasing the button ends both although Control is still down.
        Assert.Equal(new[]
        {
            "0:Began@100",
            "0:Stationary@100 1:Began@700",
            "0:Stationary@120 1:Stationary@680",
            "0:Ended@120 1:Ended@680",
        }, seen);
        Assert.Equal(new[] { 0, 1 }, _fx.Handler.touchCache.Select(t => t.fingerId));
        Assert.Equal(new Vector2(680, 100), _fx.Record(1)!.position);
    }

    [Fact]
    public void TheDesktopKeepsMouseSimulationAndATouchScreenTurnsItOff()
    {
        _fx.Host.Step(TouchFixture.Frame);
        Assert.True(_fx.Handler.simulateTouchWithMouse);

        _fx.Script.Frame(f => f.TouchSupport(true, true));
        _fx.Host.Step(TouchFixture.Frame);
        // The fixture sets the flag on its own handler only; this one starts after touch support
        // was reported and shows what the tracker decides for itself.
        TouchHandler second = new GameObject("Second").AddComponent<TouchHandler>();
        _fx.Host.Step(TouchFixture.Frame);

        Assert.False(second.simulateTouchWithMouse);
    }

    [Fact]
    public void WithoutTheButtonThePlatformsTouchesPassThrough()
    {
        // Id 4 could not come from the simulation, which uses 0 and 1.
        _fx.Script.Frame(f => f.Touch(TouchFixture.Sample(4, 300, 200, TouchPhase.Began)));
        _fx.Host.Step(TouchFixture.Frame);

        Assert.Equal("4:Began@300", Samples());
    }
}
