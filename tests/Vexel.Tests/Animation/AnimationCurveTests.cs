/*
 * Checks AnimationCurve.Evaluate against values worked out by hand, and the order and uniqueness
 * of the keys.
 */
namespace Vexel.Tests.Animation;

public sealed class AnimationCurveTests
{
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 5f)]
    [InlineData(1f, 10f)]
    [InlineData(3f, 10f)]
    public void ALinearCurveInterpolatesAndHoldsItsEnds(float time, float value)
        => Assert.Equal(value, AnimationCurve.Linear(0f, 0f, 1f, 10f).Evaluate(time), 4);

    /// <summary>
    /// With flat ends the cubic is 3t² − 2t³: at 0.25 that is 0.1875 − 0.03125 = 0.15625.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.15625f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.75f, 0.84375f)]
    public void FlatTangentsEaseInAndOut(float time, float value)
        => Assert.Equal(value, AnimationCurve.EaseInOut(0f, 0f, 1f, 1f).Evaluate(time), 4);

    [Fact]
    public void SlopesScaleWithTheSegmentLength()
    {
        // A straight line over two seconds: the slope of 1 per second must not bend it.
        var curve = new AnimationCurve(new Keyframe(0f, 0f, 1f, 1f), new Keyframe(2f, 2f, 1f, 1f));
        Assert.Equal(0.5f, curve.Evaluate(0.5f), 4);
        Assert.Equal(1.5f, curve.Evaluate(1.5f), 4);
    }

    [Fact]
    public void KeysAreKeptInTimeOrderAndEmptyCurvesAreZero()
    {
        var curve = new AnimationCurve();
        Assert.Equal(0f, curve.Evaluate(1f));
        curve.AddKey(new Keyframe(2f, 4f));
        curve.AddKey(new Keyframe(0f, 0f));
        // A second key at time 2 is refused with −1 and the first stays: the midpoint below is 2,
        // half of 4, where a value of 9 would give 4.5.
        Assert.Equal(-1, curve.AddKey(new Keyframe(2f, 9f)));
        Assert.Equal(new[] { 0f, 2f }, curve.keys.Select(k => k.time));
        Assert.Equal(2f, curve.Evaluate(1f), 4);
    }
}
