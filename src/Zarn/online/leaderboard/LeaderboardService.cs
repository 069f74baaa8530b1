using System.Collections;
using Framework.Core;
using Online.Tracking;
using Vexel;

namespace Online.Leaderboard;

/// <summary>
/// The client of the backend's leaderboards: reads a board from a score on, the entries of given ids and the
/// ranks given scores would have; posts a score through the "leaderboard-write" function or within a group.
/// A tracked service (only the function post is reported). Operations are step routines the caller starts and
/// waits for; a component of the online object, main thread only.
/// </summary>
public sealed class LeaderboardService : TrackedService<LeaderboardService>
{
    /// <summary>The line of every function post: score, board, entry id and code in place of {0} to {3}.</summary>
    public const string UploadedFormat = "[Online] Uploaded score {0} on {1} as {2}: {3}";

    public const string WriteFunctionName = "leaderboard-write";

    /// <summary>Declared beside the write; no operation calls it.</summary>
    public const string RankScoreFunctionName = "leaderboard-rank-score";

    private const string Service = "leaderboard";

    // Made when first used: a function's address is fixed when it is made, and the backend's is the world's.
    private CloudFunction? _postScore;
    private CloudFunction? _rankScore;

    private CloudFunction PostScoreFunction =>
        _postScore ??= new CloudFunction(WriteFunctionName, HttpMethods.Post, CloudFunction.ContentMsgpack);

    /// <summary>The "leaderboard-rank-score" function, for a caller that wants it; nothing here calls it.</summary>
    public CloudFunction RankScoreFunction =>
        _rankScore ??= new CloudFunction(RankScoreFunctionName, HttpMethods.Post, CloudFunction.ContentMsgpack);

    /// <summary>A step routine: at most <c>Count</c> entries of the board from <c>Score</c> on.</summary>
    public IEnumerator Query(LeaderboardQuery query, OperationResult<LeaderboardScorePack> result)
    {
        ArgumentNullException.ThrowIfNull(query);
        ArgumentNullException.ThrowIfNull(result);
        return DoRequest(HttpMethods.Post, Service, "/query", query, result, finish: true);
    }

    /// <summary>A step routine: the board's entries of the listed ids; ids without an entry are absent.</summary>
    public IEnumerator GetPlayers(string leaderboard, List<string> players,
        OperationResult<LeaderboardScorePack> result)
    {
        ArgumentNullException.ThrowIfNull(players);
        ArgumentNullException.ThrowIfNull(result);
        var names = new NamesList(players) { Context = leaderboard };
        return DoRequest(HttpMethods.Post, Service, "/players", names, result, finish: true);
    }

    /// <summary>A step routine: the rank each score has or would have on the board, by its decimal text.</summary>
    public IEnumerator GetRanks(string leaderboard, List<long> scores, OperationResult<LeaderboardScoreRanks> result)
    {
        ArgumentNullException.ThrowIfNull(scores);
        ArgumentNullException.ThrowIfNull(result);
        var ranks = new LeaderboardScoreRanks { Name = leaderboard, Scores = scores };
        return DoRequest(HttpMethods.Post, Service, "/ranks", ranks, result, finish: true);
    }

    /// <summary>
    /// A step routine: posts the update within its group through the game API. The application id is set and,
    /// when none, the entry id becomes the player's profile id; the group goes as given.
    /// </summary>
    public IEnumerator PostGroupScore(ScoreUpdate update, OperationResult<ScoreUpdate> result)
    {
        ArgumentNullException.ThrowIfNull(update);
        ArgumentNullException.ThrowIfNull(result);
        Stamp(update);
        return DoRequest(HttpMethods.Post, Service, "/group", update, result, finish: true);
    }

    /// <summary>
    /// A step routine: posts the update through "leaderboard-write", with no group. Whatever the outcome it
    /// logs the upload line with the result's code and queues a "ScoreUpdate" event.
    /// </summary>
    public IEnumerator PostScore(ScoreUpdate update, OperationResult<ScoreUpdate>? result = null)
    {
        ArgumentNullException.ThrowIfNull(update);
        result ??= new OperationResult<ScoreUpdate>();
        update.Group = null;
        Stamp(update);
        yield return PostScoreFunction.Call(update, result);
        // Logged and reported on failure too: the code says which it was.
        Log.Trace(string.Format(System.Globalization.CultureInfo.InvariantCulture, UploadedFormat, update.Score,
            update.LeaderboardName, update.UserId, result.Code));
        QueueEvent(MakeEvent("ScoreUpdate", new Dictionary<string, object?>
        {
            ["leaderboardName"] = update.LeaderboardName,
            ["mode"] = (int)update.Mode,
            ["score"] = update.Score,
        }));
    }

    private void Stamp(ScoreUpdate update)
    {
        update.ApplicationId = OnlineCore.ApplicationId;
        update.UserId ??= (Core ?? OnlineCore.Instance)?.ProfileId;
    }
}
