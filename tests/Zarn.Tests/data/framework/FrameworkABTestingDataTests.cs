/*
 * Pins how ABTestingData.GetValue picks one weighted candidate from a seed. The seed acts as a
 * fraction of the total weight, and candidates take up that total in list order; a negative seed
 * is first swapped for a drawn one.
 */
using Framework.Data;

namespace Zarn.Tests.data.framework;

public sealed class FrameworkABTestingDataTests
{
    private static ABTestingData Weighted(params (float Weight, string Value)[] candidates) =>
        new() { Values = candidates.Select(c => new ABTestingValue { Weight = c.Weight, Value = c.Value }).ToList() };

    /// <summary>
    /// Weights 1 and 3 total 4, so 0.25 lands on 1, the inclusive end of "first", and 0.2501 lands
    /// just past it. Seed 2 lands on 8, beyond the total, and falls back to the first candidate.
    /// </summary>
    [Theory]
    [InlineData(0f, "first")]
    [InlineData(0.25f, "first")]
    [InlineData(0.2501f, "second")]
    [InlineData(0.5f, "second")]
    [InlineData(1f, "second")]
    [InlineData(2f, "first")]
    public void ChoosesTheCandidateWhereTheSeedFallsWithinTheTotalWeight(float seed, string expected) =>
        Assert.Equal(expected, Weighted((1f, "first"), (3f, "second")).GetValue(seed));

    [Fact]
    public void AllZeroWeightsGiveTheFirstCandidate() =>
        Assert.Equal("a", Weighted((0f, "a"), (0f, "b")).GetValue(0f));

    [Theory]
    [InlineData(0f, "first")]
    [InlineData(1f, "second")]
    public void ANegativeSeedIsReplacedByADrawFromZeroToOne(float draw, string expected)
    {
        // The counter shows that the draw function runs once per choice.
        int draws = 0;
        string? value = Weighted((1f, "first"), (3f, "second")).GetValue(-0.5f, () => { draws++; return draw; });
        Assert.Equal(expected, value);
        Assert.Equal(1, draws);
    }

    [Fact]
    public void WithoutCandidatesTheResultIsNone()
    {
        Assert.Null(new ABTestingData().GetValue(0.5f));
        Assert.Null(Weighted().GetValue(0.5f));
    }
}
