/*
 * Checks the pure arithmetic that places statistic bars in their parent, without booting the game.
 * Place asks GridPosition for the first count bars, each 440 by 36, and the tests compare the
 * centres, measured from the parent's middle with y pointing up.
 */
using Zarn.Screens;

namespace Zarn.Tests.ui.screens.social;

/// <summary>Where the statistic bars of the profile pages go in their parent.</summary>
public sealed class PlayerInfoBarGridTests
{
    private static (float X, float Y)[] Place(float pw, float ph, int count) =>
        Enumerable.Range(0, count)
            .Select(i => UI_Main_PlayerInfoBar_Container1.GridPosition(pw, ph, 440f, 36f, i)).ToArray();

    [Fact]
    public void SixBarsWithRoomForThreeAColumnFillTwoColumnsFromTheTopDown()
    {
        // 1.2 × 150 = 180 high: four rows of 46, so three bars a column; two bars of 440 across 960.
        (float X, float Y)[] at = Place(960f, 150f, 6);

        // The 80 units left over by two bars make three gaps of about 26.67, so the columns stand
        // at about -233.33 and 233.33.
        float gap = (960f - 2 * 440f) / 3f;
        float left = 220f + gap - 480f, right = 660f + 2 * gap - 480f;
        Assert.Equal([left, left, left, right, right, right], at.Select(p => p.X), new FloatComparer(0.01f));
        // 90 - 23 - 24 = 43, so the rows stand at 43, -3 and -49.
        float top = 90f - 23f - (180f - 3 * 36f) / 3f;
        Assert.Equal([top, top - 46f, top - 92f, top, top - 46f, top - 92f], at.Select(p => p.Y),
            new FloatComparer(0.01f));
    }

    [Theory]
    [InlineData(20f)]
    [InlineData(40f)]
    [InlineData(0f)]
    public void AParentTooLowForTwoRowsGetsOneBarAColumnRatherThanADivisionByZero(float height)
    {
        (float X, float Y)[] at = Place(960f, height, 3);

        // With one bar a column, three bars give three different x values and one shared y.
        Assert.All(at, p => Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y), "a position is not finite"));
        Assert.Equal(3, at.Select(p => p.X).Distinct().Count());
        Assert.Single(at.Select(p => p.Y).Distinct());
    }

    private sealed class FloatComparer(float tolerance) : IEqualityComparer<float>
    {
        /// <summary>
        /// Tolerance equality is not transitive, so no useful hash exists; the constant keeps equal
        /// values from ever having different hashes.
        /// </summary>
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= tolerance;

        public int GetHashCode(float value) => 0;
    }
}
