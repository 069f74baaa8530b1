using System.Collections;
using System.Text.Json;
using Framework.Core;
using Online;
using Online.Leaderboard;
using Zarn.Game;

namespace Zarn.Social;

// Popular players followed for a player who follows almost nobody, so that the first feed is not empty.
public sealed partial class SocialManager
{
    public const string InfluencerStartLog = "StartDownload Influencer";
    public const string InfluencersDoneLog = "Auto Add Influencers complete ->";

    /// <summary>Rows read from the social board and from its country variant.</summary>
    public const int InfluencerRows = 100;

    /// <summary>Players followed at most from the country's candidates, then as many from the world's.</summary>
    public const int InfluencersPerList = 10;

    /// <summary>Starts the download and the automatic follows.</summary>
    public void DownloadInfluencers()
    {
        Log.Trace(InfluencerStartLog);
        Launch(IDownloadInfluencers());
    }

    /// <summary>
    /// A step routine: 100 rows of the social board and 100 of its country variant become cached profiles; up to
    /// 10 players of the player's country and then up to 10 others are drawn and followed as automatic friends.
    /// A row whose metadata cannot be read ends it before any follow.
    /// </summary>
    public IEnumerator IDownloadInfluencers()
    {
        string board = User.GetSocialLeaderboardName();
        string country = User.Instance?.GetCountryIsoCode() ?? string.Empty;
        var rows = new List<LeaderboardScore>();
        var countryRows = new List<LeaderboardScore>();
        // The two reads go out together; their rows are taken in the same order as one read after the other.
        yield return Together(QueryInfluencers(board, rows), QueryInfluencers(board + "-" + country, countryRows));
        rows.AddRange(countryRows);

        var local = new List<ProfileModel>();
        var world = new List<ProfileModel>();
        string? own = OwnProfileId();
        foreach (LeaderboardScore row in rows)
        {
            if (InfluencerProfile(row) is not { } profile) yield break;
            CacheProfile(profile);
            if (row.UserId == own) continue;
            (profile.countryCode == country ? local : world).Add(profile);
        }
        int followed = allFriends.Count;
        FollowDrawn(local);
        FollowDrawn(world);
        // One refresh of the friends' profiles for all the follows, where each follow alone would ask for one.
        if (allFriends.Count != followed) Launch(RefreshFriendProfileAndScore());
        Log.Trace(InfluencersDoneLog + allFriends.Count + "friends");
    }

    // The refresh of the friends' profiles with their scores asked beside it rather than after it: a score that
    // lands first is carried onto the profile when it arrives, so both orders end the same.
    private IEnumerator RefreshFriendProfileAndScore() => Together(FetchFriendProfile(), FetchFriendScore());

    // Both routines run from now on, each from the updater; the step ends once both have. Without an updater
    // they run one after the other. Waiting on a routine that already ended would cost a frame: answers that
    // came at once (requests run inline) go on within the same frame, as nested steps do.
    private static IEnumerator Together(IEnumerator first, IEnumerator second)
    {
        if (SystemUpdaterComponent.Instance is not { } host)
        {
            yield return first;
            yield return second;
            yield break;
        }
        Vexel.Coroutine running = host.StartCoroutine(first);
        Vexel.Coroutine other = host.StartCoroutine(second);
        if (!running.IsFinished) yield return running;
        if (!other.IsFinished) yield return other;
    }

    private static IEnumerator QueryInfluencers(string board, List<LeaderboardScore> rows)
    {
        if (LeaderboardService.Instance is not { } boards) yield break;
        var result = new OperationResult<LeaderboardScorePack>();
        yield return boards.Query(new LeaderboardQuery { Name = board, Count = InfluencerRows }, result);
        if (result.Successful && result.Data?.Scores is { } scores) rows.AddRange(scores);
    }

    // The candidate a board row describes, to be downloaded in full when shown; none for unreadable metadata.
    internal static ProfileModel? InfluencerProfile(LeaderboardScore row)
    {
        ScoreMetaData? meta;
        try
        {
            meta = JsonSerializer.Deserialize<ScoreMetaData>(row.Metadata ?? [], ProfileJson.Options);
        }
        catch (JsonException error)
        {
            Log.Warning("Influencer " + row.UserId + " unreadable: " + error.Message);
            return null;
        }
        if (meta == null || string.IsNullOrEmpty(row.UserId)) return null;
        return new ProfileModel
        {
            profileID = row.UserId, needToDownloadProfile = true, userName = meta.u, countryCode = meta.c,
            level = meta.l, avatarID = meta.a, iconDefinition = meta.ico, trophy = (int)row.Score,
        };
    }

    // A player on both boards may be drawn twice; following him again changes nothing.
    private void FollowDrawn(List<ProfileModel> candidates)
    {
        for (int i = 0; i < InfluencersPerList && candidates.Count > 0; i++)
        {
            int drawn = Random.Range(0, candidates.Count);
            FollowProfile(candidates[drawn], isAutoFriend: true);
            candidates.RemoveAt(drawn);
        }
    }
}
