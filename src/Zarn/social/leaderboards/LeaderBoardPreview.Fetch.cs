using System.Collections;
using Framework.Core;
using Framework.SocialManagement;
using Online;
using Zarn.Game;
using Zarn.Social.Clubs;
using static Zarn.Social.LeaderBoardInterface;
using LeaderboardService = Online.Leaderboard.LeaderboardService;

namespace Zarn.Social;

// Fetching the list of the current type: players and influencers from the board, clubs from the club board with
// their groups.
public sealed partial class LeaderBoardPreview
{
    /// <summary>
    /// Fetches the list the shared type shows, on the framework updater; an answer kept from a recent fetch of the
    /// same board and type is shown in its place, and an ask while one is under way waits for its answer.
    /// </summary>
    public void FetchTopScore()
    {
        LeaderBoardCategory category = View.currentCategory;
        switch (View.currentType)
        {
            case LeaderBoardType.PLAYERS:
                Fetch<LeaderBoardScoreModel>(
                    new(QueriedName(leaderBoardID, category), category, LeaderBoardType.PLAYERS),
                    done => GetTopScores(leaderBoardID, 0, done, category),
                    rows => TopScoreAreReceived(Copy<LeaderBoardScoreModel>(rows)));
                break;
            case LeaderBoardType.CLUB:
                FetchTopScoreClub();
                break;
            case LeaderBoardType.INFLUENCERS:
                Fetch<LeaderBoardScoreModel>(new(QueriedName(leaderBoardID, category), category,
                        LeaderBoardType.INFLUENCERS),
                    done => Influencers(leaderBoardID, done, category),
                    rows => TopScoreAreReceived(Copy<LeaderBoardScoreModel>(rows)));
                break;
        }
    }

    /// <summary>Fetches the clubs of this board's club board ("Clan" appended).</summary>
    public void FetchTopScoreClub()
    {
        LeaderBoardCategory category = View.currentCategory;
        string board = leaderBoardID + ClubBoardSuffix;
        Fetch<ClubModel>(new(QueriedName(board, ClubCategory(category)), ClubCategory(category), LeaderBoardType.CLUB),
            done => GetTopScoresClub(board, 0, done, category),
            clubs => TopClubScoreAreReceived(Copy<ClubModel>(clubs)));
    }

    /// <summary>
    /// A step routine: the top 50 of the board (<c>TOP</c>) or of its country variant (<c>COUNTRY</c>), one row
    /// per entry in answer order, the owner made from the entry's score metadata. Other categories ask nothing,
    /// and a failed answer ends without calling back.
    /// </summary>
    public IEnumerator GetTopScores(
        string leaderBoardID,
        int startIndex,
        Action<List<LeaderBoardScoreModel>> callback,
        LeaderBoardCategory category)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (category is not (LeaderBoardCategory.TOP or LeaderBoardCategory.COUNTRY)) yield break;
        var query = new LeaderboardQuery { Name = QueriedName(leaderBoardID, category), Count = 50 };
        var result = new OperationResult<LeaderboardScorePack>();
        if (LeaderboardService.Instance is { } service) yield return service.Query(query, result);
        else result.Code = 503;
        Log.Trace("Fetching top scores:" + query.Name);
        if (!result.Successful || result.Data?.Scores is not { } scores) yield break;
        DateTime now = User.Now();
        callback(scores.Select(entry => LeaderBoardRows.Row(entry, leaderBoardID, now)).ToList());
    }

    /// <summary>
    /// A step routine: the club board's top 50 (or its country variant), then those clubs' groups; each club is
    /// read from its group's metadata with its rank and score, a club the player reported under its sanction.
    /// </summary>
    public IEnumerator GetTopScoresClub(
        string leaderBoardID,
        int startIndex,
        Action<List<ClubModel>> callback,
        LeaderBoardCategory category)
    {
        ArgumentNullException.ThrowIfNull(callback);
        category = ClubCategory(category);
        var query = new LeaderboardQuery { Name = QueriedName(leaderBoardID, category), Count = 50 };
        Log.Trace("Trying to fetch Top Club SCores");
        var result = new OperationResult<LeaderboardScorePack>();
        if (category is not (LeaderBoardCategory.TOP or LeaderBoardCategory.COUNTRY)) result.Code = 400;
        else if (LeaderboardService.Instance is { } service) yield return service.Query(query, result);
        else result.Code = 503;
        if (!result.Successful)
        {
            Log.Trace("Could Not Fetch Top Club");
            yield break;
        }
        var entries = new Dictionary<string, LeaderboardScore>(StringComparer.Ordinal);
        var ids = new List<string>();
        foreach (LeaderboardScore entry in result.Data?.Scores ?? [])
        {
            if (entry.UserId == null || !entries.TryAdd(entry.UserId, entry)) continue;
            ids.Add(entry.UserId);
        }
        if (ids.Count == 0) yield break;
        var groups = new BatchOperationResult<Group>();
        if (GroupService.Instance is { } service2) yield return service2.GetGroups(ids, groups);
        else groups.Code = 503;
        if (!groups.Successful)
        {
            Log.Trace("Could Not Fetch Group of top Club");
            yield break;
        }
        Log.Trace("Group fetch success " + groups.Data!.Count);
        callback(groups.Data.Select(group => LeaderBoardRows.Club(group, entries)).OfType<ClubModel>().ToList());
    }

    /// <summary>
    /// A step routine: the rows' owners replaced by the players' full profiles, fetched in one batch; whether the
    /// fetch succeeds or not, the rows go on to <paramref name="done"/>.
    /// </summary>
    public IEnumerator IFetchTopInfluencerProfile(
        List<LeaderBoardScoreModel> scores,
        Action<List<LeaderBoardScoreModel>> done)
    {
        ArgumentNullException.ThrowIfNull(scores);
        ArgumentNullException.ThrowIfNull(done);
        var byId = new Dictionary<string, LeaderBoardScoreModel>(StringComparer.Ordinal);
        foreach (LeaderBoardScoreModel row in scores)
        {
            if (row.profileID != null) byId.TryAdd(row.profileID, row);
        }
        var result = new BatchOperationResult<Blob>();
        var profiles = new List<ProfileModel>();
        yield return SocialManager.Instance.FetchPlayerProfiles(byId.Keys.ToList(), result, profiles);
        if (result.Successful)
        {
            foreach (ProfileModel profile in profiles)
            {
                if (profile.profileID != null && byId.TryGetValue(profile.profileID, out var row)) row.Owner = profile;
            }
        }
        done(scores);
    }

    // The board's rows, then their owners' profiles, as one routine: the answer is kept only once both are in.
    private IEnumerator Influencers(string board, Action<List<LeaderBoardScoreModel>> done,
        LeaderBoardCategory category)
    {
        List<LeaderBoardScoreModel>? rows = null;
        yield return GetTopScores(board, 0, received => rows = received, category);
        if (rows != null) yield return IFetchTopInfluencerProfile(rows, done);
    }

    /// <summary>The influencer rows arrived: their full profiles are fetched before they are shown.</summary>
    public void TopInfluencerAreReceived(List<LeaderBoardScoreModel> allScore) =>
        Host?.StartCoroutine(IFetchTopInfluencerProfile(allScore, TopScoreAreReceived));

    internal static string QueriedName(string board, LeaderBoardCategory category) =>
        category == LeaderBoardCategory.COUNTRY ? board + "-" + CountryCode() : board;

    // The player's own slice of the club board needs a club; without one the top is shown.
    private static LeaderBoardCategory ClubCategory(LeaderBoardCategory category) =>
        category == LeaderBoardCategory.AROUND_USER && string.IsNullOrEmpty(ClubManager.Instance.playerGroupID)
            ? LeaderBoardCategory.TOP
            : category;

    private static List<T> Copy<T>(object rows) => new((List<T>)rows);

    private static void Fetch<T>(
        LeaderBoardAnswers.Key key,
        Func<Action<List<T>>, IEnumerator> fetch,
        Action<object> show)
    {
        LeaderBoardAnswers answers = View.Answers;
        if (answers.TryServe(key, show)) return;
        if (Host is not { } host) return;
        answers.Started(key);
        bool delivered = false;
        host.StartCoroutine(Run(fetch(rows =>
        {
            delivered = true;
            answers.Received(key, rows);
            show(rows);
        }), () =>
        {
            if (!delivered) answers.Failed(key);
        }));
    }

    private static IEnumerator Run(IEnumerator routine, Action ended)
    {
        yield return routine;
        ended();
    }
}
