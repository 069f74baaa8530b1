/*
 * Checks the lookup of required XP and the level step built on it, using a four-entry player table
 * that the constructor installs before each test case.
 */
namespace Zarn.Tests.data.rules;

public sealed class XpDataManagerTests : IDisposable
{
    private readonly ModelWorld _world = new();

    public XpDataManagerTests() => _world.SetXpTable("player", 10, 20, 30, 40);

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Level n reads entry n, counted from 1, and level 0 reads the first. The highest entry
    /// reached is the one before last, so levels 4 and 9 both give 30 and the 40 isn't returned. An
    /// unknown table gives 1000.
    /// </summary>
    [Theory]
    [InlineData("player", 0, 10)]
    [InlineData("player", 1, 10)]
    [InlineData("player", 2, 20)]
    [InlineData("player", 3, 30)]
    [InlineData("player", 4, 30)]
    [InlineData("player", 9, 30)]
    [InlineData("unknown", 0, 1000)]
    [InlineData("unknown", 7, 1000)]
    public void RequiredXpReadsTheTableWithinItsBounds(string table, int level, int xp) =>
        Assert.Equal(xp, _world.Xp.GetRequiredXpForNextLevel(table, level));

    [Fact]
    public void ASingleEntryTableReadsItsOnlyEntryAndAnEmptyOneReadsTheDefault()
    {
        _world.SetXpTable("unit", 7);
        _world.SetXpTable("zarnLevel");

        Assert.Equal(7, _world.Xp.GetRequiredXpForNextLevel("unit", 5));
        Assert.Equal(1000, _world.Xp.GetRequiredXpForNextLevel("zarnLevel", 1));
    }

    /// <summary>
    /// Level 2 requires 20, and only more than that moves up: 20 stays, 21 gives 3. Even 500 gives
    /// a single step.
    /// </summary>
    [Theory]
    [InlineData(2, 20, 2)]
    [InlineData(2, 21, 3)]
    [InlineData(2, 500, 3)]
    public void ComputeLevelMovesAtMostOneLevel(int level, int xp, int expected) =>
        Assert.Equal(expected, _world.Xp.ComputeLevel("player", level, xp));
}
