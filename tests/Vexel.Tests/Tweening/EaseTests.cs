/*
 * Checks the easing functions against a table of expected values, first by direct calls and then
 * through a running tween. The table feeds both theories, each row giving an ease and its values
 * at t = 0.25, 0.5 and 0.8, while a separate fact compares the table's eases with the enum. An
 * ease added without a row therefore fails a test instead of going unchecked.
 */
using Vexel.Tests.Support;
using Vexel.Tweening;

namespace Vexel.Tests.Tweening;

public sealed class EaseTests : EngineTestBase
{
    // Values of the textbook curves at t = 0.25, 0.5 and 0.8, worked out apart from the code under test.
    public static TheoryData<Ease, float, float, float> Curves => new()
    {
        { Ease.Linear, 0.25000f, 0.50000f, 0.80000f },
        { Ease.InSine, 0.07612f, 0.29289f, 0.69098f },
        { Ease.OutSine, 0.38268f, 0.70711f, 0.95106f },
        { Ease.InOutSine, 0.14645f, 0.50000f, 0.90451f },
        { Ease.InQuad, 0.06250f, 0.25000f, 0.64000f },
        { Ease.OutQuad, 0.43750f, 0.75000f, 0.96000f },
        { Ease.InOutQuad, 0.12500f, 0.50000f, 0.92000f },
        { Ease.InCubic, 0.01562f, 0.12500f, 0.51200f },
        { Ease.OutCubic, 0.57812f, 0.87500f, 0.99200f },
        { Ease.InOutCubic, 0.06250f, 0.50000f, 0.96800f },
        { Ease.InQuart, 0.00391f, 0.06250f, 0.40960f },
        { Ease.OutQuart, 0.68359f, 0.93750f, 0.99840f },
        { Ease.InOutQuart, 0.03125f, 0.50000f, 0.98720f },
        { Ease.InQuint, 0.00098f, 0.03125f, 0.32768f },
        { Ease.OutQuint, 0.76270f, 0.96875f, 0.99968f },
        { Ease.InOutQuint, 0.01562f, 0.50000f, 0.99488f },
        { Ease.InExpo, 0.00552f, 0.03125f, 0.25000f },
        { Ease.OutExpo, 0.82322f, 0.96875f, 0.99609f },
        { Ease.InOutExpo, 0.01562f, 0.50000f, 0.99219f },
        { Ease.InCirc, 0.03175f, 0.13397f, 0.40000f },
        { Ease.OutCirc, 0.66144f, 0.86603f, 0.97980f },
        { Ease.InOutCirc, 0.06699f, 0.50000f, 0.95826f },
        { Ease.InBack, -0.06414f, -0.08770f, 0.29420f },
        { Ease.OutBack, 0.81741f, 1.08770f, 1.04645f },
        { Ease.InOutBack, -0.04385f, 0.50000f, 1.04968f },
        { Ease.InElastic, -0.00552f, -0.01562f, -0.12500f },
        { Ease.OutElastic, 0.91161f, 1.01562f, 1.00195f },
        { Ease.InOutElastic, -0.00781f, 0.50000f, 0.99219f },
        { Ease.InBounce, 0.02734f, 0.23438f, 0.69750f },
        { Ease.OutBounce, 0.47266f, 0.76562f, 0.94000f },
        { Ease.InOutBounce, 0.11719f, 0.50000f, 0.88625f },
    };

    /// <summary>
    /// Both sides are sorted before the comparison, so row order is free, but a missing ease or a
    /// second row for the same ease makes the sequences differ.
    /// </summary>
    [Fact]
    public void EveryEaseHasARow()
        => Assert.Equal(Enum.GetValues<Ease>().Order(), Curves.Select(row => (Ease)row[0]).Order());

    [Theory]
    [MemberData(nameof(Curves))]
    public void CurvesHitTheirValuesAndEndsAreExact(Ease ease, float quarter, float half, float late)
    {
        Assert.Equal(quarter, EaseFunctions.Evaluate(ease, 0.25f), 1e-4f);
        Assert.Equal(half, EaseFunctions.Evaluate(ease, 0.5f), 1e-4f);
        Assert.Equal(late, EaseFunctions.Evaluate(ease, 0.8f), 1e-4f);
        // The ends are compared without a tolerance, so a curve whose formula only comes near 0 or
        // 1 there fails.
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f));
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f));
    }

    [Theory]
    [MemberData(nameof(Curves))]
    public void ATweenShowsItsEasedValueAtChosenTimes(Ease ease, float quarter, float half, float late)
    {
        float value = 0f;
        Tweens.To(() => value, v => value = v, 10f, 2f).From(0f).SetEase(ease);

        // Over 2 s in 0.1 s steps, 5, 10, 16 and 20 steps reach t = 0.25, 0.5, 0.8 and 1. The
        // value runs from 0 to 10, so OutBack must read 10.877 at half time, beyond its end value;
        // clamping the eased value would fail here.
        Engine.Step(5, 0.1f);
        Assert.Equal(quarter * 10f, value, 1e-3f);
        Engine.Step(5, 0.1f);
        Assert.Equal(half * 10f, value, 1e-3f);
        Engine.Step(6, 0.1f);
        Assert.Equal(late * 10f, value, 1e-3f);
        Engine.Step(4, 0.1f);
        Assert.Equal(10f, value);
    }
}
