/*
 * Drives the slow motion owner with a fake clock to check the time scale, fixed step and mixer
 * pitch while it holds and after it ends. Each test calls Begin, lets Run pass real time in small
 * host steps, then reads the global Time values and the mixer. The constructor sets the fixed step
 * first, since the tests expect that base back.
 */
using Vexel;
using Zarn.Battle.Presentation;

namespace Zarn.Tests.battle.presentation.hud;

public sealed class SlowMotionTests : IDisposable
{
    private const float Step = 0.02f;
    private readonly GameHost _host = new();
    private readonly AudioMixer _mixer = new("Main", ("Pitch", 1f));
    private readonly SlowMotion _owner;

    public SlowMotionTests()
    {
        _owner = SlowMotion.For(_host.Engine);
        _owner.mainMixer = () => _mixer;
        Time.fixedDeltaTime = Step;
    }

    public void Dispose() => _host.Dispose();

    // Second request after how many real seconds: during the hold, during the restore, after the end.
    [Theory]
    [InlineData(0.0)]
    [InlineData(0.1)]
    [InlineData(0.6)]
    [InlineData(1.7)]
    [InlineData(2.0)]
    public void OverlappingSlowMotionsAlwaysEndAtTheBaseStepScaleAndPitch(double secondOnAfter)
    {
        _owner.Begin();
        Assert.Equal((SlowMotion.TimeScale, Step * SlowMotion.StepFactor), (Time.timeScale, Time.fixedDeltaTime));
        Run(secondOnAfter);
        _owner.Begin();
        // One factor on the base step, not two: a second request must not scale the already
        // reduced step.
        Assert.Equal(Step * SlowMotion.StepFactor, Time.fixedDeltaTime);
        Run(6.0);

        Assert.False(_owner.IsActive);
        Assert.Equal((1f, Step), (Time.timeScale, Time.fixedDeltaTime));
        Assert.True(_mixer.GetFloat("Pitch", out float pitch));
        Assert.Equal(1f, pitch);
    }

    [Fact]
    public void TheHoldLastsHalfAGameSecondAndThePitchDropsToHalf()
    {
        _owner.Begin();
        // 0.5 game seconds at a time scale of 0.3: about 1.67 real seconds.
        Run(1.6);
        Assert.Equal(SlowMotion.TimeScale, Time.timeScale);
        Assert.True(_mixer.GetFloat("Pitch", out float pitch));
        Assert.Equal(SlowMotion.Pitch, pitch, 3);
        // In all 1.8 real seconds, or 0.54 game seconds, so the hold is over and the scale is
        // rising.
        Run(0.2);
        Assert.True(Time.timeScale > SlowMotion.TimeScale);
    }

    [Fact]
    public void WithoutAMixerOnlyThePitchIsLeftOut()
    {
        _owner.mainMixer = () => null;
        _owner.Begin();
        Run(6.0);
        Assert.Equal((1f, Step), (Time.timeScale, Time.fixedDeltaTime));
    }

    private void Run(double realSeconds)
    {
        // The small margin stops rounding in the sum from adding an extra step; 0.1 gives five
        // steps and 0.0 none.
        for (double t = 0; t < realSeconds - 1e-9; t += 0.02) _host.Step(0.02f);
    }
}
