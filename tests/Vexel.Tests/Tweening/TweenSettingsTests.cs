/*
 * Checks what the Init settings change: whether a throwing setter is contained or leaves the
 * frame, and whether growing past the capacity logs a warning. The constructor swaps the shared
 * console sink for a recording one and Dispose puts the old one back, so tests can read logged
 * lines without affecting later ones.
 */
using Vexel.Tests.Support;
using Vexel.Tweening;

namespace Vexel.Tests.Tweening;

public sealed class TweenSettingsTests : EngineTestBase
{
    private readonly RecordingConsoleSink _sink = new();
    private readonly IConsoleSink _previous;

    public TweenSettingsTests()
    {
        _previous = EngineConsole.Sink;
        EngineConsole.Sink = _sink;
    }

    public override void Dispose()
    {
        // Restored before the base teardown, so anything logged there goes to the previous sink.
        EngineConsole.Sink = _previous;
        base.Dispose();
    }

    [Fact]
    public void SafeModeDropsAFailingTweenAndKeepsTheOthersGoing()
    {
        float good = 0f;
        Engine.Tweens.Init(useSafeMode: true, TweenLogBehaviour.ErrorsOnly);
        // Created first, so its failure comes before the good tween's update in the same pass.
        Tween failing = Tweens.To(() => 0f, _ => throw new InvalidOperationException("gone"), 1f, 1f);
        Tweens.To(() => good, v => good = v, 1f, 1f).SetEase(Ease.Linear);

        Engine.Step(5, 0.1f);

        Assert.Equal(0.5f, good, 1e-3f);
        Assert.False(failing.IsActive());
        Assert.Single(_sink.Lines, line => line.Kind == LogKind.Exception && line.Message.Contains("gone"));
    }

    [Fact]
    public void WithoutSafeModeTheFailureLeavesTheFrame()
    {
        Engine.Tweens.Init(useSafeMode: false, TweenLogBehaviour.Default);
        Tweens.To(() => 0f, _ => throw new InvalidOperationException("gone"), 1f, 1f);

        Assert.Throws<InvalidOperationException>(() => Engine.Step(0.1f));
    }

    [Theory]
    [InlineData(TweenLogBehaviour.Default, 2)]
    [InlineData(TweenLogBehaviour.ErrorsOnly, 0)]
    public void CapacityGrowsPastItsRoomWithAWarningUnlessErrorsOnly(TweenLogBehaviour logBehaviour, int warnings)
    {
        float value = 0f;
        Engine.Tweens.Init(useSafeMode: true, logBehaviour);
        Tweens.SetTweensCapacity(2, 1);

        for (int i = 0; i < 3; i++) Tweens.To(() => value, v => value = v, 1f, 1f);
        Tweens.Sequence().Append(Tweens.To(() => value, v => value = v, 1f, 1f));
        // Four tweens exceed the room for 2, and this second sequence exceeds the room for 1. The
        // capacities become 4 and 2, with one warning for each growth.
        Tweens.Sequence();

        Assert.Equal((4, 2), (Engine.Tweens.TweenCapacity, Engine.Tweens.SequenceCapacity));
        Assert.Equal(warnings, _sink.Lines.Count(line => line.Kind == LogKind.Warning));
        Engine.Step(12, 0.1f);
        // The empty sequence must end as well for the count to reach 0.
        Assert.Equal(0, Engine.Tweens.ActiveCount);
    }
}
