using System.Collections;
using Quorbel.Async;

namespace Online.Legacy;

/// <summary>
/// Reads of the legacy leaderboards: a board's top (all, one country or one group), the entries around a score,
/// named players' entries and the ranks of scores. Each is a step routine filling the caller's list; the outcome
/// is in the caller's status. It posts nothing.
/// </summary>
public sealed class LeaderboardService : ScheduledService
{
    public const string ScoreField = "score";
    public const string CountryField = "properties.country";
    public const string GroupField = "properties.group";

    public string? profileId;

    public LeaderboardService(string appId, Vexel.Behaviour? runner)
        : base(2, false)
    {
        this.appId = appId;
        this.runner = runner;
    }

    public override string Name => "leaderboards";

    public void OnLoginDone(LoginInfo info)
    {
        if (!string.IsNullOrEmpty(info.profileId)) profileId = info.profileId;
    }

    public void OnIdentitySaveLoaded(OnlineSaveBundle bundle)
    {
        if (!string.IsNullOrEmpty(bundle.lastLoginInfo?.profileId)) profileId = bundle.lastLoginInfo.profileId;
    }

    public IEnumerator FetchTop(string? leaderboardName, int length, OperationStatus? status,
        List<LeaderboardEntry> entries) =>
        QueryTop(leaderboardName, length, [], status, entries);

    public IEnumerator FetchCountryTop(string? leaderboardName, string? country, int length, OperationStatus? status,
        List<LeaderboardEntry> entries) =>
        QueryTop(leaderboardName, length, [new QueryFilter(CountryField, QueryOperator.EQ, country)], status, entries);

    public IEnumerator FetchGroupTop(string? leaderboardName, string? group, int length, OperationStatus? status,
        List<LeaderboardEntry> entries) =>
        QueryTop(leaderboardName, length, [new QueryFilter(GroupField, QueryOperator.EQ, group)], status, entries);

    /// <summary>The best entries that pass the filters, appended to the list, which is then renumbered from 1.
    /// </summary>
    public IEnumerator QueryTop(string? leaderboardName, int length, List<QueryFilter>? filters,
        OperationStatus? status, List<LeaderboardEntry> entries)
    {
        status = OperationStatus.MakeOrReset(status);
        if (string.IsNullOrEmpty(leaderboardName))
        {
            Refuse(status, "Posting to an invalid leaderboard: {0}, denied", leaderboardName);
            yield break;
        }
        if (length <= 0)
        {
            Refuse(status, "Fetching an invalid rank range, length: {0}, denied", length);
            yield break;
        }
        var query = new LeaderboardQuery
        {
            leaderboardName = leaderboardName, filters = filters ?? [],
            order = new QueryOrder { field = ScoreField, asc = false }, count = length,
        };
        var answer = new LeaderboardScorePack();
        yield return ScoreService.query(query, status, answer);
        if (!status.Successful) yield break;
        ScoresToEntries(answer.scores ?? [], entries);
        for (int i = 0; i < entries.Count; i++) entries[i].Rank = i + 1;
    }

    /// <summary>Up to half the length above the score and the rest at or below it, highest first.</summary>
    public IEnumerator FetchAroundScore(string? leaderboardName, long score, int length, OperationStatus? status,
        List<LeaderboardEntry> entries, bool fillRanks)
    {
        status = OperationStatus.MakeOrReset(status);
        if (string.IsNullOrEmpty(leaderboardName))
        {
            Refuse(status, "Fetching on an invalid leaderboard: {0}, denied", leaderboardName);
            yield break;
        }
        if (length <= 0)
        {
            Refuse(status, "Fetching an invalid rank range, length: {0}, denied", length);
            yield break;
        }
        var query = new LeaderboardQuery
        {
            leaderboardName = leaderboardName, filters = [new QueryFilter(ScoreField, QueryOperator.GR, score)],
            order = new QueryOrder { field = ScoreField, asc = true }, count = length / 2,
        };
        var answer = new LeaderboardScorePack();
        yield return ScoreService.query(query, status, answer);
        ScoresToEntries(answer.scores ?? [], entries);
        query.filters = [new QueryFilter(ScoreField, QueryOperator.LE, score)];
        query.order.asc = false;
        answer.scores?.Clear();
        yield return ScoreService.query(query, status, answer);
        ScoresToEntries(answer.scores ?? [], entries);
        if (fillRanks) yield return FetchRanks(leaderboardName, entries, null);
    }

    /// <summary>The entries of the named players, with their ranks; null and empty ids are removed from the list.
    /// </summary>
    public IEnumerator FetchPlayers(string? leaderboardName, List<string?>? players, OperationStatus? status,
        List<LeaderboardEntry> entries)
    {
        status = OperationStatus.MakeOrReset(status);
        if (string.IsNullOrEmpty(leaderboardName))
        {
            Refuse(status, "Posting to an invalid leaderboard: {0}, denied", leaderboardName);
            yield break;
        }
        players?.RemoveAll(string.IsNullOrEmpty);
        if (players == null || players.Count == 0)
        {
            Refuse(status, "Fetching an invalid players list, denied");
            yield break;
        }
        entries.Clear();
        var answer = new LeaderboardScorePack();
        var names = new NamesPack { id = leaderboardName, names = [.. players.OfType<string>()] };
        yield return ScoreService.getPlayers(names, status, answer);
        if (!status.Successful) yield break;
        ScoresToEntries(answer.scores ?? [], entries);
        if (entries.Count > 0) yield return FetchRanks(leaderboardName, entries, null);
    }

    /// <summary>Each entry's rank from its score; an entry whose score the answer lacks keeps its rank.</summary>
    public IEnumerator FetchRanks(string? leaderboardName, List<LeaderboardEntry> entries, OperationStatus? status)
    {
        status = OperationStatus.MakeOrReset(status);
        var query = new LeaderboardScoreRankQuery { id = leaderboardName, scores = [.. entries.Select(e => e.Score)] };
        var answer = new LeaderboardScoreRankPack();
        yield return RankService.queryRanks(query, status, answer);
        if (!status.Successful || answer.ranks == null) yield break;
        foreach (var entry in entries)
        {
            if (answer.ranks.TryGetValue(entry.Score, out long rank)) entry.Rank = rank;
        }
    }

    /// <summary>Appends an entry per score, its hidden score as the score, then sorts the whole list highest first.
    /// </summary>
    public static void ScoresToEntries(IEnumerable<LeaderboardScore> scores, List<LeaderboardEntry> entries)
    {
        var logger = global::Online.Legacy.Online.Logger;
        foreach (var score in scores)
        {
            var entry = new LeaderboardEntry { ProfileId = score.userId, Score = score.hiddenScore };
            if (logger.ShouldWrite(Quorbel.Logging.Logger.LEVEL_INFO))
            {
                logger.Info("Score Entry received: {0}, {1}", entry.ProfileId, entry.Score);
            }
            entries.Add(entry);
        }
        entries.Sort(static (a, b) => b.Score.CompareTo(a.Score));
    }

    private static LeaderboardScoreService ScoreService =>
        global::Online.Legacy.Online.Service<LeaderboardScoreService>();

    private static LeaderboardScoreMapReduceService RankService =>
        global::Online.Legacy.Online.Service<LeaderboardScoreMapReduceService>();

    private void Refuse(OperationStatus status, string text, params object?[] args)
    {
        logger.Error(text, args);
        status.ClientFailed = true;
    }
}
