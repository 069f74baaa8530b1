/*
 * Checks the maths types against values worked out by hand: rounding, seeded random ranges,
 * rotations, vector helpers, bounds and colour conversion. Each test builds its own inputs and
 * shares nothing with the others. Vectors are mostly compared with their == operator, which
 * forgives tiny float errors, while scalar results are given a number of decimal places.
 */
namespace Vexel.Tests.Maths;

public sealed class MathTests
{
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(-2.5f, -2)]
    [InlineData(2.6f, 3)]
    public void RoundToIntSendsHalvesToEven(float value, int expected)
        => Assert.Equal(expected, Mathf.RoundToInt(value));

    [Fact]
    public void IntegerRangeExcludesMaximumAndFloatRangeStaysInBounds()
    {
        // The fixed seed makes every run draw the same numbers, so the check that all four
        // integers turn up cannot pass one day and fail the next.
        var random = new RandomSource(42);
        var seen = new HashSet<int>();
        for (int i = 0; i < 2000; i++)
        {
            seen.Add(random.Range(0, 4));
            float f = random.Range(-1f, 1f);
            Assert.InRange(f, -1f, 1f);
        }

        // The set has no order of its own, so it is sorted first. A 4 in it would mean the maximum
        // is included.
        Assert.Equal(new[] { 0, 1, 2, 3 }, seen.OrderBy(x => x));
        // An empty range gives back its own bound, for integers too, although their maximum is
        // otherwise excluded.
        Assert.Equal(7, random.Range(7, 7));
        Assert.Equal(2f, random.Range(2f, 2f));
    }

    [Fact]
    public void SameSeedRepeatsTheSequence()
    {
        var a = new RandomSource(9);
        var b = new RandomSource(9);

        Assert.Equal(Enumerable.Range(0, 5).Select(_
            => a.Range(0, 1000)), Enumerable.Range(0, 5).Select(_ => b.Range(0, 1000)));
    }

    [Fact]
    public void RotationsTurnTheWayTheAxesSay()
    {
        Assert.True(Quaternion.Euler(0, 90, 0) * Vector3.forward == Vector3.right);
        Assert.True(Quaternion.Euler(90, 0, 0) * Vector3.forward == Vector3.down);
        Assert.True(Quaternion.AngleAxis(90, Vector3.forward) * Vector3.right == Vector3.up);
        Assert.True(Quaternion.LookRotation(Vector3.left) * Vector3.forward == Vector3.left);
        Quaternion half = Quaternion.Slerp(Quaternion.identity, Quaternion.Euler(0, 90, 0), 0.5f);
        // Halfway between no turn and 90 degrees about y is 45, compared to three decimals.
        Assert.Equal(45f, half.eulerAngles.y, 3);
        Assert.True(Quaternion.Inverse(Quaternion.Euler(10, 20, 30)) * (Quaternion.Euler(10, 20,
            30) * Vector3.one) == Vector3.one);
    }

    [Fact]
    public void VectorHelpers()
    {
        Assert.Equal(90f, Vector3.Angle(Vector3.forward, Vector3.right), 3);
        Assert.Equal(-90f, Vector3.SignedAngle(Vector3.forward, Vector3.left, Vector3.up), 3);
        Assert.True(Vector3.ClampMagnitude(new Vector3(3, 4, 0), 1f) == new Vector3(0.6f, 0.8f, 0));
        Assert.True(Vector3.ProjectOnPlane(new Vector3(1, 1, 1), Vector3.up) == new Vector3(1, 0, 1));
        Assert.True(Vector3.Reflect(new Vector3(1, -1, 0), Vector3.up) == new Vector3(1, 1, 0));
        // The operator treats a difference of 1e-7 as equal, but Equals on the next line compares
        // exactly. Hash-based collections that use Equals therefore keep the two vectors apart.
        Assert.True(new Vector3(1e-7f, 0, 0) == Vector3.zero);
        Assert.False(new Vector3(1e-7f, 0, 0).Equals(Vector3.zero));
        var bounds = new Bounds(Vector3.zero, Vector3.one);
        bounds.Encapsulate(new Vector3(2, 0, 0));
        // The unit box reaches from -0.5 to 0.5 on each axis; taking in x = 2 moves only the x
        // maximum, so y and z stay at 0.5.
        Assert.True(bounds.max == new Vector3(2, 0.5f, 0.5f));
        Assert.True(bounds.Contains(new Vector3(1.5f, 0, 0)));
    }

    [Fact]
    public void ColorConvertsToBytesWithRounding()
    {
        Color32 c = new Color(1f, 0.5f, 0f, 2f);

        // 0.5 * 255 is 127.5 and becomes 128, where truncation would give 127; the alpha of 2 is
        // held to 255, so it converts back as 1.
        Assert.Equal(new Color32(255, 128, 0, 255), c);
        Assert.Equal(1f, ((Color)c).a);
    }
}
