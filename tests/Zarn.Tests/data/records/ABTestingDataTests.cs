/*
 * Tests how an A/B test picks its entry for a player's group: entries are tried in list order, and
 * GetValue and GetString read the number and text of the match.
 */
using QuorData;

namespace Zarn.Tests.data.records;

public sealed class ABTestingDataTests
{
    private static ABTestingValue Entry(int min, int max, float number, string text) =>
        new() { randomGroup = new IntInterval { min = min, max = max }, numericValue = number, stringValue = text };

    private static ABTestingData Test(params ABTestingValue[] entries) => new() { values = entries.ToList() };

    [Theory]
    [InlineData(5, 2.5f, "B")]
    [InlineData(4, 1.5f, "A")]
    [InlineData(0, 1.5f, "A")]
    [InlineData(9, 2.5f, "B")]
    [InlineData(10, 1.5f, "A")]
    [InlineData(-1, 1.5f, "A")]
    public void TheFirstEntryHoldingTheGroupWinsElseTheFirstEntry(int group, float number, string text)
    {
        // Ranges include min and exclude max: group 5 belongs to B, while 10 and -1 match neither
        // and fall back to A.
        ABTestingData test = Test(Entry(0, 5, 1.5f, "A"), Entry(5, 10, 2.5f, "B"));
        Assert.Equal(number, test.GetValue(group));
        Assert.Equal(text, test.GetString(group));
    }

    [Theory]
    [InlineData(7, "A")]
    [InlineData(12, "C")]
    [InlineData(15, "A")]
    public void OverlapsGoToTheEarlierEntryAndEmptyRangesMatchNothing(int group, string text)
    {
        // Group 7 lies in both A and B, so A wins. The range 15 to 15 holds nothing, so group 15
        // falls back to A, not X.
        ABTestingData test = Test(Entry(0, 10, 1f, "A"), Entry(5, 10, 2f, "B"), Entry(15, 15, 3f, "X"),
            Entry(12, 13, 4f, "C"));
        Assert.Equal(text, test.GetString(group));
    }

    [Fact]
    public void WithoutEntriesTheValueIsZeroAndTheTextEmpty()
    {
        // Covers both an unset list and an empty one.
        foreach (ABTestingData test in new[] { new ABTestingData(), Test() })
        {
            Assert.Equal(0f, test.GetValue(3));
            Assert.Equal("", test.GetString(3));
        }
    }
}
