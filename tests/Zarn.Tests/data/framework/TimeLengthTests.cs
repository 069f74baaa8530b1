/*
 * Checks that TimeLength turns a length and its unit into seconds, both as a float and as a
 * TimeSpan. A month counts as 30 days, and a unit outside the enum gives zero instead of an
 * exception. The multiplication is done in float steps, so its order is part of the result.
 */
using Framework.Data;

namespace Zarn.Tests.data.framework;

public sealed class TimeLengthTests
{
    /// <summary>
    /// Worked values: 1.5 days is 1.5 x 86400 = 129600 seconds, and one month is 30 x 86400 =
    /// 2592000. The casts 6 and -1 lie just outside the defined units on either side.
    /// </summary>
    [Theory]
    [InlineData(TimeUnit.SECONDS, 12.5f, 12.5f)]
    [InlineData(TimeUnit.MINUTES, 2f, 120f)]
    [InlineData(TimeUnit.HOURS, 0.5f, 1800f)]
    [InlineData(TimeUnit.DAYS, 1.5f, 129600f)]
    [InlineData(TimeUnit.WEEKS, 2f, 1209600f)]
    [InlineData(TimeUnit.MONTH, 1f, 2592000f)]
    [InlineData((TimeUnit)6, 3f, 0f)]
    [InlineData((TimeUnit)(-1), 3f, 0f)]
    public void ConvertsItsLengthToSeconds(TimeUnit unit, float length, float seconds)
    {
        var time = new TimeLength { unit = unit, length = length };
        Assert.Equal(seconds, time.GetTimeInSeconds());
        Assert.Equal(TimeSpan.FromSeconds(seconds), time.ToTimeSpan());
    }

    [Fact]
    public void MultipliesInSinglePrecisionInTheGivenOrder()
    {
        // 0.1 x 60 x 60 x 24 x 30 in float steps, which differs from the double product rounded once.
        float expected = 0.1f;
        // Each pass stores the product back into a float, so rounding happens after every factor;
        // multiplying the factors together first could give another last digit.
        foreach (float factor in new[] { 60f, 60f, 24f, 30f }) expected *= factor;
        var time = new TimeLength { unit = TimeUnit.MONTH, length = 0.1f };
        Assert.Equal(expected, time.GetTimeInSeconds());
    }

    [Fact]
    public void ANeverSetLengthIsZeroSeconds()
    {
        var time = new TimeLength();
        Assert.Equal((TimeUnit.SECONDS, 0f), (time.unit, time.length));
        Assert.Equal(0f, time.GetTimeInSeconds());
        Assert.Equal(TimeSpan.Zero, time.ToTimeSpan());
    }

    /// <summary>
    /// Changing one length must not reach another, so the second still reads 3 weeks after the
    /// first is set to 4 hours.
    /// </summary>
    [Fact]
    public void EachLengthKeepsItsOwnValues()
    {
        var first = new TimeLength { unit = TimeUnit.HOURS, length = 2f };
        var second = new TimeLength { unit = TimeUnit.WEEKS, length = 3f };
        first.length = 4f;
        Assert.Equal((TimeUnit.HOURS, 4f), (first.unit, first.length));
        Assert.Equal((TimeUnit.WEEKS, 3f), (second.unit, second.length));
    }
}
