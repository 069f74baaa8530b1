/*
 * Checks the list of finished battles in BattleHistoryManager and the figures drawn from it: quick
 * history, needed result and difficulty delta. With registers one battle per result under the ids
 * b0, b1 and so on, so the last result given is the newest battle. Ids reads the list back in its
 * stored order, oldest first.
 */
using QuorData.Scripts;
using Zarn.Game;

namespace Zarn.Tests.game.history;

public sealed class BattleHistoryManagerTests
{
    private const GameResult V = GameResult.VICTORY;
    private const GameResult D = GameResult.DEFEAT;
    private const GameResult N = GameResult.DRAW;

    private static BattleHistoryManager With(params GameResult[] results)
    {
        var manager = new BattleHistoryManager();
        for (int i = 0; i < results.Length; i++)
        {
            manager.RegisterBattleHistory(new BattleModel { refID = "b" + i, battleResult = results[i] });
        }
        return manager;
    }

    private static string[] Ids(BattleHistoryManager manager) => manager.battleHistory!.Select(b => b.refID!).ToArray();

    [Fact]
    public void TheEleventhBattlePushesOutTheOldestAndUnfinishedOnesAreNotFiled()
    {
        BattleHistoryManager manager = With(Enumerable.Repeat(V, 11).ToArray());
        // Eleven battles b0 to b10 were registered and the list holds ten, so b0 is gone.
        Assert.Equal(Enumerable.Range(1, 10).Select(i => "b" + i), Ids(manager));

        // This battle has no result set and is not filed either.
        manager.RegisterBattleHistory(new BattleModel { refID = "waiting" });
        manager.RegisterBattleHistory(new BattleModel { refID = "going", battleResult = GameResult.ON_GOING });
        Assert.Equal(10, manager.battleHistory!.Count);
        Assert.DoesNotContain("going", Ids(manager));
    }

    [Fact]
    public void AnOnGoingBattleStillTrimsAnOverfullList()
    {
        var manager = new BattleHistoryManager();
        // Assigned directly, because registering would never let the list grow to eleven.
        manager.battleHistory = new(Enumerable.Range(0, 11).Select(i => new BattleModel { refID = "b" + i }));

        manager.RegisterBattleHistory(new BattleModel { refID = "going", battleResult = GameResult.ON_GOING });

        Assert.Equal(Enumerable.Range(1, 10).Select(i => "b" + i), Ids(manager));
    }

    [Theory]
    // Three battles: the oldest (a defeat) is left out.
    [InlineData(new[] { D, V, V }, 5, 2, 0, 0)]
    // Six battles: the five newest count.
    [InlineData(new[] { D, V, D, N, V, V }, 5, 3, 1, 1)]
    [InlineData(new[] { V }, 5, 0, 0, 0)]
    [InlineData(new GameResult[0], 3, 0, 0, 0)]
    public void TheQuickHistoryCountsTheNewestBattles(
        GameResult[] results, int number, int victories, int defeats, int draws)
    {
        Dictionary<GameResult, int> quick = With(results).GetQuickHistory(number);

        // In the six-battle row D drops out and V, D, N, V, V remain: 3, 1 and 1. A lone battle is
        // itself the oldest and counts for nothing.
        Assert.Equal((victories, defeats, draws), (quick[V], quick[D], quick[N]));
        // The three results have an entry even without battles, so callers can index them without
        // a check.
        Assert.Equal(3, quick.Count);
    }

    /// <summary>
    /// The delta is victories less defeats once the oldest battle is left out: V, D, D, V leaves 1
    /// - 2 = -1, so a victory is needed. V, V, V, N leaves 2 - 0 = 2 and calls for a defeat, and a
    /// balance of 0 asks for a draw.
    /// </summary>
    [Theory]
    [InlineData(new[] { V, D, D, V }, GameResult.VICTORY, -1)]
    [InlineData(new[] { V, V, V, N }, GameResult.DEFEAT, 2)]
    [InlineData(new[] { V, V, D }, GameResult.DRAW, 0)]
    [InlineData(new GameResult[0], GameResult.DRAW, 0)]
    public void TheNeededResultAndDeltaFollowTheRecentBalance(GameResult[] results, GameResult needed, int delta)
    {
        BattleHistoryManager manager = With(results);

        Assert.Equal(needed, manager.GetMostNeededResult());
        Assert.Equal(delta, manager.GetDifficultyDelta());
        Assert.Equal(results.Length > 1, manager.CanUseBattleHistory());
    }

    [Fact]
    public void TheDeltaSpansFiveBattlesAtMost()
    {
        // Ten battles are on file, but only five enter the balance.
        Assert.Equal(5, With(Enumerable.Repeat(V, 10).ToArray()).GetDifficultyDelta());
        Assert.Equal(-5, With(Enumerable.Repeat(D, 10).ToArray()).GetDifficultyDelta());
    }
}
