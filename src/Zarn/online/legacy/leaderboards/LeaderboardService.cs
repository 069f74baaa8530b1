using Framework.Core;

namespace Online.Legacy;

/// <summary>
/// The legacy leaderboard service in its least form: the requests go to the world's backend, and without one
/// they fail at once with "offline".
/// </summary>
public static class LeaderboardService
{
    private static readonly WorldLocal<Holder> _backends = new(static () => new Holder());

    /// <summary>The world's leaderboard backend; none while there is no backend client.</summary>
    public static ILeaderboardBackend? Backend
    {
        get => _backends.Value.Backend;
        set => _backends.Value.Backend = value;
    }

    public static void FetchRanks(
        string leaderboard, List<LeaderboardEntry> entries, Action<bool, string, List<LeaderboardEntry>> done)
    {
        if (Backend is { } backend) backend.FetchRanks(leaderboard, entries, done);
        else done(false, "offline", entries);
    }

    public static void FetchTop(string leaderboard, int count, Action<bool, string, List<LeaderboardEntry>> done)
    {
        if (Backend is { } backend) backend.FetchTop(leaderboard, count, done);
        else done(false, "offline", []);
    }

    private sealed class Holder
    {
        public ILeaderboardBackend? Backend { get; set; }
    }
}
