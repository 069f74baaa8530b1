namespace QuorData;

public sealed partial class LeaderBoardDataManager
{
    /// <summary>The loot of the last entry whose rank range holds the rank; a new default loot otherwise.</summary>
    public LootData? GetRewardForLeaderboardIDAndRank(string? leaderboardName, int rank)
    {
        LootData? answer = new LootData();
        foreach (var entry in RewardTable(leaderboardName) ?? [])
        {
            if (Holds(entry.rank, rank)) answer = entry.loot;
        }
        return answer;
    }

    /// <summary>The loot of the last reward entry whose score range holds the score, or none.</summary>
    public LootData? GetRewardForLeaderboardIDAndScore(string? leaderboardName, int score)
    {
        LootData? answer = null;
        foreach (var entry in RewardTable(leaderboardName) ?? [])
        {
            if (Holds(entry.scoreRange, score)) answer = entry.loot;
        }
        return answer;
    }

    /// <summary>
    /// A new loot gathering the rewards of the matching rank-only entries and score-only entries, in table order;
    /// none for a missing or empty table. Entries that set both ranges, or neither, are ignored.
    /// </summary>
    public LootData? GetRewardForLeaderboardIDAndRankAndScore(string? leaderboardName, int rank, int score)
    {
        var table = RewardTable(leaderboardName);
        if (table == null || table.Count == 0) return null;
        var answer = new LootData { rewards = new List<RewardData>() };
        foreach (var entry in table)
        {
            bool rankEntry = IsSet(entry.rank) && IsUnset(entry.scoreRange);
            bool scoreEntry = IsSet(entry.scoreRange) && IsUnset(entry.rank);
            bool matches = (rankEntry && Holds(entry.rank, rank)) || (scoreEntry && Holds(entry.scoreRange, score));
            if (matches && entry.loot?.rewards != null) answer.rewards.AddRange(entry.loot.rewards);
        }
        return answer;
    }

    private List<LeaderBoardRewardData>? RewardTable(string? leaderboardName) =>
        Get(leaderboardName)?.leaderboardReward;

    private static bool Holds(IntInterval range, int value) => range.min <= value && value <= range.max;

    private static bool IsSet(IntInterval range) => range.min != 0 && range.max != 0;

    private static bool IsUnset(IntInterval range) => range.min == 0 && range.max == 0;
}
