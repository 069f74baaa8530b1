/*
 * Tests a clock that wraps another and can be switched from passing the inner time through to
 * advancing by frame lengths alone. A manual clock plays the part of real time, so each test can
 * move real time and frame time separately and see which one counts.
 */
namespace Vexel.Tests.Clocks;

/// <summary>A clock over a manual one that jumps ahead on its own, as real time does on a loaded machine.</summary>
public sealed class FrameFollowingClockTests
{
    private static readonly DateTime Start = new(2024, 3, 1, 12, 0, 0, DateTimeKind.Utc);
    private readonly ManualClock _real = new(Start);
    private readonly FrameFollowingClock _clock;

    public FrameFollowingClockTests() => _clock = new FrameFollowingClock(_real);

    private void Frame(double seconds) => ((IClock)_clock).FrameStepped(seconds);

    [Fact]
    public void UntilToldItIsTheInnerClock()
    {
        // Before the switch a stepped frame still reaches the inner clock, so 0.5 from the frame
        // and 2 from the advance make 2.5.
        Frame(0.5);
        _real.Advance(2);

        Assert.Equal((2.5, Start.AddSeconds(2.5)), (_clock.RealtimeSeconds, _clock.UtcNow));
    }

    [Fact]
    public void OnceFollowingFramesOnlyTheFramesMoveItsTimeAndDate()
    {
        _real.Advance(10);
        _clock.FollowFrames();
        _real.Advance(7);
        Frame(1d / 60d);
        Frame(1d / 60d);
        // A second FollowFrames must not take a new starting point: the 7 s and 3 s of real time
        // stay ignored, leaving the first 10 s plus two frames.
        _clock.FollowFrames();
        _real.Advance(3);

        Assert.Equal(10 + 2d / 60d, _clock.RealtimeSeconds, 9);
        Assert.Equal(Start.AddSeconds(10 + 2d / 60d), _clock.UtcNow);
    }
}
