namespace Online.Legacy;

/// <summary>
/// The legacy backend's leaderboard requests. Each answers once, through its callback, on the main thread:
/// whether the request succeeded, a status text, and the entries.
/// </summary>
public interface ILeaderboardBackend
{
    /// <summary>Ranks each entry's score on the board; the entries come back with their rank set.</summary>
    void FetchRanks(
        string leaderboard, List<LeaderboardEntry> entries, Action<bool, string, List<LeaderboardEntry>> done);

    /// <summary>The board's best <paramref name="count"/> entries, best first.</summary>
    void FetchTop(string leaderboard, int count, Action<bool, string, List<LeaderboardEntry>> done);
}
