using Zarn.Battle.Presentation;

namespace Zarn.Tests.battle.presentation.hud.markers;

public sealed class FarToNearTests
{
    // A second sort of the same entries starts from the first one's order; it must come out as a fresh sort would,
    // however far the distances moved, ties in list order.
    [Theory]
    [InlineData("1 2 3 4", "1 2 3 4", "3 2 1 0")]
    [InlineData("1 2 3 4", "4 3 2 1", "0 1 2 3")]
    [InlineData("5 5 5 5", "2 9 2 9", "1 3 0 2")]
    [InlineData("3 1 4 1 5", "3 3 3 3 3", "0 1 2 3 4")]
    [InlineData("9 8 7 6 5", "5 6 7 8 20", "4 3 2 1 0")]
    public void ASecondSortOfTheSameEntriesGivesTheOrderAFreshSortGives(string first, string second, string expected)
    {
        var ranks = new FarToNear();
        Sort(ranks, first);

        Sort(ranks, second);

        Assert.Equal(expected, string.Join(' ', Enumerable.Range(0, ranks.Count).Select(i => ranks[i])));
    }

    [Fact]
    public void OtherEntriesThanLastTimeAreSortedAfresh()
    {
        var ranks = new FarToNear();
        Sort(ranks, "1 2 3 4");

        ranks.Begin(4);
        foreach (int i in new[] { 0, 2, 3 }) ranks.Add(i, i == 0 ? 10f : i);
        ranks.Sort();

        Assert.Equal([0, 3, 2], Enumerable.Range(0, ranks.Count).Select(i => ranks[i]));
    }

    private static void Sort(FarToNear ranks, string distances)
    {
        float[] values = distances.Split(' ').Select(float.Parse).ToArray();
        ranks.Begin(values.Length);
        for (int i = 0; i < values.Length; i++) ranks.Add(i, values[i]);
        ranks.Sort();
    }
}
