/*
 * Checks how a trophy count is placed among arenas, and the texts and progress bars made from
 * that. Each test starts with arena0 to arena3 at thresholds 0, 100, 300 and 600; those that need
 * another order reset the manager and load their own.
 */
using QuorData;

namespace Zarn.Tests.data.rules;

public sealed class ArenaDataManagerTests : IDisposable
{
    private readonly ModelWorld _world = new();

    public ArenaDataManagerTests() => _world.SetArenas(0, 100, 300, 600);

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// A threshold already belongs to the arena it opens: 99 is still level 0 and 100 is level 1.
    /// Past the last arena the next score stays at the last threshold, 600.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "arena0", 0, 100)]
    [InlineData(99, 0, "arena0", 0, 100)]
    [InlineData(100, 1, "arena1", 100, 300)]
    [InlineData(5000, 3, "arena3", 600, 600)]
    // Below the first threshold there is no arena; the score reads the first threshold rather than failing.
    [InlineData(-5, -1, null, 0, 0)]
    public void TrophiesPlaceThePlayer(int trophies, int level, string? arena, int score, int next)
    {
        Assert.Equal(level, _world.Arenas.GetArenaLevel(trophies));
        Assert.Equal(arena, _world.Arenas.GetArenaData(trophies)?.ID);
        Assert.Equal(score, _world.Arenas.GetArenaScore(trophies));
        Assert.Equal(next, _world.Arenas.GetNextArenaScore(trophies));
        Assert.Equal("ARENA " + level, _world.Arenas.GetArenaString(trophies));
    }

    [Fact]
    public void TheWalkStopsAtTheFirstHigherThreshold()
    {
        _world.Arenas.ResetData();
        // The walk meets 300 before 100 and stops there, so 150 trophies stay at level 0 although
        // arena2 asks for only 100. Correct placement therefore relies on thresholds in ascending
        // order.
        _world.SetArenas(0, 300, 100);

        Assert.Equal(0, _world.Arenas.GetArenaLevel(150));
    }

    [Fact]
    public void ArenaTextsAndPositions()
    {
        ArenaData third = _world.Arenas.Get("arena2")!;

        Assert.Equal("300+", _world.Arenas.GetArenaScoreInterval(third));
        Assert.Equal(2, _world.Arenas.GetArenaIndex(third));
        Assert.Equal(-1, _world.Arenas.GetArenaIndex(new ArenaData()));
        Assert.Equal(11, _world.Arenas.GetGoldForArenaLevel(3));
    }

    /// <summary>
    /// Each row gives trophies, practice count and the three bars. The first bar follows practice,
    /// 3 ÷ 5 = 0.6 or 10 ÷ 5 = 2, but is 0 without trophies. The others measure the way to the next
    /// threshold: (150 − 100) ÷ (300 − 100) = 0.25. A bar whose arena is not reached yet shows 0.
    /// </summary>
    public static TheoryData<int, int, float[]> ArenaBars => new()
    {
        { 150, 3, new[] { 0.6f, 0.25f, 0f } },
        { 0, 3, new[] { 0f, 0f, 0f } },
        // Bars of arenas left behind are not limited to full.
        { 700, 10, new[] { 2f, 3f, 4f / 3f } },
    };

    [Theory]
    [MemberData(nameof(ArenaBars))]
    public void TheArenaListAlternatesCardsAndBars(int trophies, int practice, float[] bars)
    {
        _world.Player.trophies = trophies;
        _world.Player.numberOfPratice = practice;

        List<object> items = _world.Arenas.GetAllArenaItems();

        // Four arenas with a bar between neighbours make 4 + 3 = 7 items, arenas at even positions
        // and bars at odd ones.
        Assert.Equal(7, items.Count);
        for (int i = 0; i < 4; i++) Assert.Same(_world.Arenas.Get(i), items[2 * i]);
        for (int i = 0; i < 3; i++) Assert.Equal(bars[i], (float)items[2 * i + 1], 5);
    }

    [Fact]
    public void ANegativeBarIsLeftOut()
    {
        _world.Arenas.ResetData();
        _world.SetArenas(0, 300, 100, 600);
        _world.Player.trophies = 400;

        // The last bar is (400 − 100) ÷ (600 − 100) = 0.6. With one bar missing, two arenas stand
        // side by side and positions no longer tell arenas from bars.
        List<object> items = _world.Arenas.GetAllArenaItems();

        // After the second arena: (400 − 300) ÷ (100 − 300) is negative.
        Assert.Equal(new object[] { "arena0", 0f, "arena1", "arena2", 0.6f, "arena3" },
            items.Select(i => i is ArenaData a ? a.ID! : i));
    }
}
