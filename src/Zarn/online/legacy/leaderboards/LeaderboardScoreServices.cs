using System.Collections;
using Quorbel.Async;

namespace Online.Legacy;

/// <summary>The legacy leaderboard-score micro-service: a board's scores by query, or those of named players.</summary>
public sealed class LeaderboardScoreService : MicroService
{
    public LeaderboardScoreService()
        : base("leaderboard-score")
    {
    }

    public IEnumerator query(LeaderboardQuery message, OperationStatus? status, LeaderboardScorePack response) =>
        SendRequest(POST, "/query", message, status, response);

    public IEnumerator getPlayers(NamesPack message, OperationStatus? status, LeaderboardScorePack response) =>
        SendRequest(POST, "/players", message, status, response);
}

/// <summary>The legacy ranks micro-service: the rank each of a list of scores holds on a board.</summary>
public sealed class LeaderboardScoreMapReduceService : MicroService
{
    public LeaderboardScoreMapReduceService()
        : base("leaderboard-score-map-reduce")
    {
    }

    public IEnumerator queryRanks(LeaderboardScoreRankQuery message, OperationStatus? status,
        LeaderboardScoreRankPack response) =>
        SendRequest(POST, "/ranks/query", message, status, response);
}
