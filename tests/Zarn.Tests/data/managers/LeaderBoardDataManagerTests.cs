/*
 * Tests LeaderBoardDataManager, which caches the player's scores per leaderboard and looks up
 * rewards by rank, by score or by both. Cached scores age against the clock in
 * RecordScriptServices, which is static: the constructor fixes it at noon and Dispose clears it.
 * Reward tables are built from small entries whose loot is named by a RefID, so an expected reward
 * is just a string. The three lookups differ in how they treat several matches, zero bounds and a
 * missing table.
 */
using Framework.SocialManagement;
using QuorData;
using QuorData.Scripts;

namespace Zarn.Tests.data.managers;

public sealed class LeaderBoardDataManagerTests : IDisposable
{
    private readonly GameHost _game = new();
    private static readonly DateTime Noon = new(2024, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly LeaderBoardDataManager _manager = new();

    public LeaderBoardDataManagerTests()
    {
        RecordScriptServices.Now = () => Noon;
        // Ranges overlap on purpose, so that the tests can tell the last match from the first.
        // "empty" has a table without entries, while "noTable" has none at all.
        _manager.UpdateData(new List<LeaderBoardDefinitionData>
        {
            Board("ranks", Entry(1, 1, 0, 0, "first"), Entry(2, 3, 0, 0, "podium"), Entry(1, 10, 0, 0, "top10")),
            Board("mixed", Entry(1, 10, 0, 0, "top10"), Entry(0, 0, 1000, 1999, "k1"), Entry(0, 10, 0, 0, "zero"),
                Entry(1, 10, 1, 5, "both")),
            Board("scores", Entry(0, 0, 0, 499, "low"), Entry(0, 0, 400, 999, "mid")),
            Board("empty"),
            new LeaderBoardDefinitionData { ID = "noTable" },
        });
    }

    public void Dispose()
    {
        RecordScriptServices.Clear();
        _game.Dispose();
    }

    private static LeaderBoardDefinitionData Board(string id, params LeaderBoardRewardData[] entries) =>
        new() { ID = id, leaderboardReward = entries.ToList() };

    /// <summary>
    /// A pair of zeros stands for a range that is not used; only the combined lookup treats it that
    /// way.
    /// </summary>
    private static LeaderBoardRewardData Entry(int rankMin, int rankMax, int scoreMin, int scoreMax, string reward) =>
        new()
        {
            rank = new IntInterval { min = rankMin, max = rankMax },
            scoreRange = new IntInterval { min = scoreMin, max = scoreMax },
            loot = new LootData { rewards = [new RewardData { RefID = reward }] },
        };

    /// <summary>
    /// The age is counted back from the fixed clock, and the score is ten times the rank, so a
    /// copied rank and score can be recognised together.
    /// </summary>
    private static LeaderBoardScoreModel Score(string? id, int secondsAgo, int rank = 1) =>
        new() { leaderBoardID = id, receiveDate = Noon.AddSeconds(-secondsAgo), Rank = rank, Score = rank * 10 };

    /// <summary>
    /// Null stands both for no loot and for loot without a reward list, so tests that must tell
    /// them apart check the loot itself. An empty reward list gives "".
    /// </summary>
    private static string? Names(LootData? loot) =>
        loot?.rewards == null ? null : string.Join(",", loot.rewards.Select(r => r.RefID));

    /// <summary>
    /// An entry is fresh while it is less than 120 seconds old, so exactly 120 is already too old.
    /// GetPlayerScore ignores the age.
    /// </summary>
    [Theory]
    [InlineData(119, true)]
    [InlineData(120, false)]
    public void CachedScoreExpiresAfterTwoMinutes(int secondsAgo, bool found)
    {
        _manager.UpdatePlayerScore(Score("weekly", secondsAgo));

        Assert.Equal(found, _manager.GetCachedPlayerScore("weekly") != null);
        Assert.NotNull(_manager.GetPlayerScore("weekly"));
    }

    [Fact]
    public void CacheSkipsOldEntriesButPlayerScoreTakesTheFirst()
    {
        var old = Score("weekly", 300);
        var fresh = Score("weekly", 10);
        // "WEEKLY" comes first and is fresh, so it would be returned if IDs were compared without
        // regard to case.
        _manager.allLeaderBoardScore = [Score("WEEKLY", 1), old, fresh];

        Assert.Same(fresh, _manager.GetCachedPlayerScore("weekly"));
        Assert.Same(old, _manager.GetPlayerScore("weekly"));
        Assert.Null(_manager.GetCachedPlayerScore("daily"));
    }

    /// <summary>
    /// The incoming score is 500 seconds old and the cached one 200, so rank and score are
    /// overwritten but the date stays at 200, which is still too old for the cache. The update from
    /// 5 seconds ago then makes the same object fresh without adding a second entry.
    /// </summary>
    [Fact]
    public void UpdateCopiesRankAndScoreButKeepsTheLaterDate()
    {
        var cached = Score("weekly", 200, rank: 3);
        _manager.UpdatePlayerScore(cached);

        _manager.UpdatePlayerScore(Score("weekly", 500, rank: 1));

        Assert.Equal((1, 10, Noon.AddSeconds(-200)), (cached.Rank, cached.Score, cached.receiveDate));
        Assert.Null(_manager.GetCachedPlayerScore("weekly"));
        _manager.UpdatePlayerScore(Score("weekly", 5, rank: 2));
        Assert.Same(cached, _manager.GetCachedPlayerScore("weekly"));
        Assert.Single(_manager.allLeaderBoardScore!);
    }

    /// <summary>
    /// The manager stores the passed model and not a copy, so the later change to 42 shows through.
    /// A null ID works as a key like any other.
    /// </summary>
    [Fact]
    public void UpdateOfANewLeaderboardAppendsTheModelItself()
    {
        var model = Score(null, 0);

        _manager.UpdatePlayerScore(model);
        model.Rank = 42;

        Assert.Equal(42, _manager.GetPlayerScore(null)!.Rank);
    }

    /// <summary>
    /// Rank 1 fits both "first" (1 to 1) and "top10" (1 to 10), and the later entry is taken.
    /// Without a match the caller still gets a loot object, but its reward list is null.
    /// </summary>
    [Theory]
    [InlineData("ranks", 1, "top10")] // the last matching entry wins
    [InlineData("ranks", 3, "top10")]
    [InlineData("ranks", 11, null)]
    [InlineData("mixed", 0, "zero")] // a rank range starting at 0 matches here
    [InlineData("noTable", 1, null)]
    public void RankRewardIsTheLastMatchOrADefaultLoot(string board, int rank, string? expected)
    {
        var loot = _manager.GetRewardForLeaderboardIDAndRank(board, rank);

        Assert.NotNull(loot);
        Assert.Equal(expected, Names(loot));
    }

    /// <summary>
    /// Score 450 lies in 0 to 499 and in 400 to 999, so the later "mid" wins. Unlike the rank
    /// lookup, this one may return no loot at all.
    /// </summary>
    [Theory]
    [InlineData("scores", 450, "mid")]
    [InlineData("scores", 100, "low")]
    [InlineData("scores", 1000, null)]
    [InlineData("noTable", 1, null)]
    public void ScoreRewardIsTheLastMatchOrNone(string board, int score, string? expected) =>
        Assert.Equal(expected, Names(_manager.GetRewardForLeaderboardIDAndScore(board, score)));

    /// <summary>
    /// Rewards of matching rank entries and score entries are collected in table order. For rank 0
    /// and score 3 the "both" entry fits by score but is skipped for having two ranges, which
    /// leaves an empty list; a table that is empty or missing gives null instead.
    /// </summary>
    [Theory]
    [InlineData("mixed", 4, 1500, "top10,k1")]
    [InlineData("mixed", 11, 1500, "k1")]
    [InlineData("mixed", 4, 500, "top10")]
    [InlineData("mixed", 0, 3, "")] // entries with a zero bound, or with both ranges, are ignored
    [InlineData("empty", 1, 1, null)]
    [InlineData("noTable", 1, 1, null)]
    public void CombinedRewardGathersRankAndScoreBrackets(string board, int rank, int score, string? expected) =>
        Assert.Equal(expected, Names(_manager.GetRewardForLeaderboardIDAndRankAndScore(board, rank, score)));

    /// <summary>
    /// The loot is a new object, but its rewards are those of the table, so changing one through
    /// the result would change the table as well.
    /// </summary>
    [Fact]
    public void CombinedRewardSharesTheRewardObjects()
    {
        var table = _manager.Get("mixed")!.leaderboardReward!;

        var loot = _manager.GetRewardForLeaderboardIDAndRankAndScore("mixed", 4, 1500)!;

        Assert.Same(table[0].loot!.rewards![0], loot.rewards![0]);
        Assert.NotSame(table[0].loot, loot);
    }

    /// <summary>
    /// Backslashes are doubled as well as quotes escaped; otherwise an ID with a backslash before a
    /// quote would end the string early. A null ID becomes an empty quoted string.
    /// </summary>
    [Theory]
    [InlineData("weekly", "\"weekly\"")]
    [InlineData("", "\"\"")]
    [InlineData(null, "\"\"")]
    [InlineData("a\"b", "\"a\\\"b\"")]
    [InlineData("a\\\"", "\"a\\\\\\\"\"")]
    public void CorvantStringQuotesTheIdAndEscapesQuotesInside(string? id, string expected) =>
        Assert.Equal(expected, _manager.GetCorvantString(id));
}
