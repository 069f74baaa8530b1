using QuorData.Scripts;

namespace QuorData;

/// <summary>
/// The leaderboard definitions, a short-lived cache of the player's own scores, and the rewards a leaderboard
/// gives for a rank or a score.
/// </summary>
[GameDataManager(Name = "LeaderBoardDataManager", File = "Data/LeaderBoardData.qrd")]
public sealed partial class LeaderBoardDataManager : GameDataManager<LeaderBoardDefinitionData>
{
    /// <summary>How long a cached score stays usable, in seconds.</summary>
    public int expirationDelay = 120;

    /// <summary>The manager registered in the broker; none when not registered.</summary>
    public static LeaderBoardDataManager? Instance => GameDataBroker.Instance.GetManager<LeaderBoardDataManager>();

    /// <summary>The cached scores of the player; replaceable as a whole.</summary>
    public List<ILeaderBoardScore>? allLeaderBoardScore { get; set; } = new();

    /// <summary>The first cached score of that leaderboard that arrived less than the delay ago, or none.</summary>
    public ILeaderBoardScore? GetCachedPlayerScore(string? leaderBoardId)
    {
        if (allLeaderBoardScore == null) return null;
        DateTime now = RecordScriptServices.Now();
        foreach (var score in allLeaderBoardScore)
        {
            if (score.leaderBoardID != leaderBoardId) continue;
            if ((now - score.receiveDate).TotalSeconds < expirationDelay) return score;
        }
        return null;
    }

    /// <summary>The first cached score of that leaderboard whatever its age, or none.</summary>
    public ILeaderBoardScore? GetPlayerScore(string? id) =>
        allLeaderBoardScore?.FirstOrDefault(score => score.leaderBoardID == id);

    /// <summary>Merges a freshly received score; a leaderboard not yet cached appends the model itself.</summary>
    public void UpdatePlayerScore(ILeaderBoardScore model)
    {
        allLeaderBoardScore ??= new List<ILeaderBoardScore>();
        bool matched = false;
        foreach (var score in allLeaderBoardScore)
        {
            if (score.leaderBoardID != model.leaderBoardID) continue;
            matched = true;
            score.Rank = model.Rank;
            score.Score = model.Score;
            if (model.receiveDate > score.receiveDate) score.receiveDate = model.receiveDate;
        }
        if (!matched) allLeaderBoardScore.Add(model);
    }

    /// <summary>
    /// The ID as a double-quoted text. Quotes and backslashes inside the ID are escaped, so an ID can never end
    /// the quoted text early; an ID without them comes out as it is, between quotes.
    /// </summary>
    public string GetCorvantString(string? leaderboardID) =>
        "\"" + (leaderboardID ?? string.Empty).Replace("\\", "\\\\").Replace("\"", "\\\"") + "\"";
}
