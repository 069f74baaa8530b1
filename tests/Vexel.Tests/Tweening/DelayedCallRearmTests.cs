/*
 * Checks when a delayed call may be armed again and when it then runs: from inside its own
 * callback or after a kill it may, while still pending it throws.
 */
using Vexel.Tests.Support;
using Vexel.Tweening;

namespace Vexel.Tests.Tweening;

public sealed class DelayedCallRearmTests : EngineTestBase
{
    [Fact]
    public void ACallRearmedFromItsOwnCallbackRunsOncePerDelay()
    {
        var frames = new List<int>();
        DelayedCall? call = null;
        call = Tweens.DelayedCall(0.2f, () =>
        {
            frames.Add(Time.frameCount);
            // The third run skips the rearm, so the chain ends and no tween stays active; at 0.1 s
            // a step, each 0.2 s delay spans two frames.
            if (frames.Count < 3) call!.Rearm(0.2f);
        });

        Engine.Step(12, 0.1f);

        Assert.Equal(3, frames.Count);
        Assert.Equal(new[] { 2, 2 }, new[] { frames[1] - frames[0], frames[2] - frames[1] });
        Assert.Equal(0, Engine.Tweens.ActiveCount);
    }

    [Fact]
    public void AKilledCallRearmedLaterRunsWithItsNewDelay()
    {
        int calls = 0;
        DelayedCall call = Tweens.DelayedCall(0.2f, () => calls++);
        call.Kill();
        Engine.Step(5, 0.1f);

        call.Rearm(0.5f);
        // Four steps reach 0.4 s of the new 0.5 s delay; the fifth completes it.
        Engine.Step(4, 0.1f);
        Assert.Equal(0, calls);
        Engine.Step(1, 0.1f);

        Assert.Equal(1, calls);
        Assert.True(call.IsComplete());
    }

    [Fact]
    public void APendingCallCannotBeRearmed()
    {
        DelayedCall call = Tweens.DelayedCall(1f, () => { });

        Assert.Throws<InvalidOperationException>(() => call.Rearm(1f));
    }
}
