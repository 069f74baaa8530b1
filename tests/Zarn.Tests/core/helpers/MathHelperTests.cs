/*
 * Pins the scalar arithmetic of MathHelper and the index checks of the light vector types. Ratios,
 * remaps and multi-key blends rest on the same idea of a position within a range, and the rows
 * concentrate on its edges: empty ranges, reversed bounds and positions outside the ends. Rounding
 * and clamping are tested where ties or NaN decide the result.
 */
using Framework.Core;

namespace Zarn.Tests.core.helpers;

public sealed class MathHelperTests
{
    /// <summary>
    /// The ratio is not limited: 15 in 0 to 10 is 1.5, which lands on 250. The empty input range 2
    /// to 2 gives the output start, 7, and a reversed range works because both differences change
    /// sign.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 10f, 100f, 200f, 150f)]
    [InlineData(15f, 0f, 10f, 100f, 200f, 250f)]
    [InlineData(3f, 2f, 2f, 7f, 9f, 7f)]
    [InlineData(3f, 0f, 10f, 7f, 7f, 7f)]
    [InlineData(5f, 10f, 0f, 100f, 200f, 150f)]
    public void RemapIsLinearAndUnclamped(float v, float a, float b, float c, float d, float expected) =>
        Assert.Equal(expected, MathHelper.Remap(v, a, b, c, d), 4);

    /// <summary>
    /// The lower bound is tested first, which matters when bounds are reversed. With 10 to 0, 5 is
    /// below 10 and becomes 10, the start, giving 100; 20 is not below 10 but exceeds 0, so it
    /// becomes 0, the end, giving 200.
    /// </summary>
    [Theory]
    [InlineData(15f, 0f, 10f, 100f, 200f, 200f)]
    [InlineData(-5f, 0f, 10f, 100f, 200f, 100f)]
    [InlineData(5f, 10f, 0f, 100f, 200f, 100f)]
    [InlineData(20f, 10f, 0f, 100f, 200f, 200f)]
    [InlineData(10f, 10f, 0f, 100f, 200f, 200f)]
    public void RemapClampedClampsMinimumFirst(float v, float a, float b, float c, float d, float expected) =>
        Assert.Equal(expected, MathHelper.RemapClamped(v, a, b, c, d), 4);

    /// <summary>
    /// An angle above 180 is replaced by 360 minus itself, so 350 becomes 10. A negative result is
    /// moved up a full turn: -40 is clamped to -30 and returned as 330.
    /// </summary>
    [Theory]
    [InlineData(350f, -30f, 30f, 10f)]
    [InlineData(90f, -30f, 30f, 30f)]
    [InlineData(-40f, -30f, 30f, 330f)]
    [InlineData(20f, -30f, 30f, 20f)]
    public void ClampAngleMirrorsAbove180(float angle, float from, float to, float expected) =>
        Assert.Equal(expected, MathHelper.ClampAngle(angle, from, to), 4);

    [Fact]
    public void RatiosOfEmptyRangesAreZero()
    {
        Assert.Equal(0f, MathHelper.Ratio(5f, 5f, 5f));
        Assert.Equal(2f, MathHelper.Ratio(20f, 0f, 10f));
        Assert.Equal(1f, MathHelper.ClampedRatio(20f, 0f, 10f));
        // An empty range yields 0 even for a value above it, avoiding a division by zero.
        Assert.Equal(0f, MathHelper.ClampedRatio(7f, 3f, 3f));
    }

    /// <summary>
    /// NaN comes out as the minimum because CompareTo orders it below every number; the &lt; and
    /// &gt; operators would both be false and let it through.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 10f, 5f)]
    [InlineData(-1f, 0f, 10f, 0f)]
    [InlineData(11f, 0f, 10f, 10f)]
    [InlineData(float.NaN, 0f, 10f, 0f)]
    public void ClampUsesTheTypesOrdering(float v, float min, float max, float expected) =>
        Assert.Equal(expected, MathHelper.Clamp(v, min, max));

    /// <summary>
    /// 2.5, 3.5 and 0.125 are exact in binary, so they are true ties and go to the even neighbour.
    /// 1.23456 is no tie and rounds to the nearest.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 0, 2f)]
    [InlineData(3.5f, 0, 4f)]
    [InlineData(0.125f, 2, 0.12f)]
    [InlineData(1.23456f, 3, 1.235f)]
    public void RoundSendsHalvesToEven(float v, int digits, float expected) =>
        Assert.Equal(expected, MathHelper.Round(v, digits));

    /// <summary>
    /// Math.Round accepts at most 15 digits for a double, so 16 is the first count refused.
    /// </summary>
    [Fact]
    public void RoundRefusesDigitsOutOfRange() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => MathHelper.Round(1f, 16));

    /// <summary>
    /// Three keys sit at 0, 0.5 and 1, so 0.75 is halfway between 10 and 20. Times outside 0 to 1
    /// hold the nearest end key.
    /// </summary>
    [Theory]
    [InlineData(0.75f, 15f)]
    [InlineData(2f, 20f)]
    [InlineData(-1f, 0f)]
    [InlineData(0.25f, 5f)]
    [InlineData(0.5f, 10f)]
    public void MultipleLerpSpreadsKeysEvenly(float time, float expected) =>
        Assert.Equal(expected, MathHelper.MultipleLerp(new[] { 0f, 10f, 20f }, time), 4);

    [Fact]
    public void MultipleLerpOfOneOrNoKeys()
    {
        Assert.Equal(0f, MathHelper.MultipleLerp(Array.Empty<float>(), 0.5f));
        Assert.Equal(7f, MathHelper.MultipleLerp(new[] { 7f }, 0.9f));
    }

    [Fact]
    public void SmoothBlendsWithClampedRatio()
    {
        // The ratio weights the first argument against the last: 10 * 0.5 + 5 * 0.5 = 7.5. A ratio
        // of 3 counts as 1 and returns the first argument alone.
        Assert.Equal(7.5f, MathHelper.Smooth(10f, 0.5f, 5f));
        Assert.Equal(10f, MathHelper.Smooth(10f, 3f, 5f));
    }

    /// <summary>
    /// One shared bit is enough: A contains B | A here although B is not set in it.
    /// </summary>
    [Theory]
    [InlineData(FlagsSample.A | FlagsSample.B, FlagsSample.B, true)]
    [InlineData(FlagsSample.A, FlagsSample.B | FlagsSample.A, true)]
    [InlineData(FlagsSample.A, FlagsSample.B, false)]
    public void ContainsTestsSharedBits(FlagsSample value, FlagsSample flag, bool expected) =>
        Assert.Equal(expected, MathHelper.Contains(value, flag));

    [Fact]
    public void LightVectorIndexersRefuseOtherIndices()
    {
        var v3 = new LwVector3(1f, 2f) { [2] = 5f };
        Assert.Equal((1f, 2f, 5f), (v3[0], v3[1], v3[2]));
        var e3 = Assert.Throws<IndexOutOfRangeException>(() => v3[3]);
        Assert.Equal("Invalid Vector3 index!", e3.Message);
        var v2 = new LwVector2(1f, 2f);
        // The setter checks its index too, so a bad write throws instead of being lost.
        var e2 = Assert.Throws<IndexOutOfRangeException>(() => v2[-1] = 0f);
        Assert.Equal("Invalid Vector2 index!", e2.Message);
        // The implicit conversion to two components drops z without a cast.
        LwVector2 dropped = v3;
        Assert.Equal((1f, 2f), (dropped.x, dropped.y));
    }

    /// <summary>
    /// Must be public because it is a parameter type of a public test method.
    /// </summary>
    [Flags]
    public enum FlagsSample
    {
        A = 1,
        B = 2,
    }
}
