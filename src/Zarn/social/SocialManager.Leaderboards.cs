using System.Collections;
using System.Text.Json.Serialization;
using System.Globalization;
using Framework.Core;
using Framework.Localization;
using Online;
using QuorWin;
using Vexel;
using Zarn.Game;
using Zarn.Social.Clubs;
using LeaderboardService = Online.Leaderboard.LeaderboardService;

namespace Zarn.Social;

// The read side of the leaderboards: the follower count, the world rank, the number of active players.
public sealed partial class SocialManager
{
    public const float FollowersRefreshSeconds = 600f;
    public const string ActivePlayersKey = "MainMenu.ActivePlayers";
    public const string ActivePlayersFormat = "{0:###,###,##0}";

    private const int FallbackKeptSeconds = 120;

    private bool _followerLoopRunning;
    private Coroutine? _activePlayersAsk;
    private DateTime? _activePlayersAnsweredAt;

    /// <summary>The number shown as active players: the rank a score of 0 takes on the season board; 0 until then.
    /// </summary>
    [JsonIgnore]
    public int numberOfActivePlayers { get; internal set; }

    /// <summary>The labels showing the number of active players; made on the first registration.</summary>
    [JsonIgnore]
    public List<QRWElement?>? allTotalPlayersLabel { get; private set; }

    private static Behaviour? Updater => SystemUpdaterComponent.Instance;

    /// <summary>
    /// An endless step routine: the player's own entry on "followers" gives the follower count, every 600 s of
    /// real time; no entry keeps the count. One loop runs per world: a later login's call ends at once and the
    /// running loop goes on serving it, where each login used to add one more loop.
    /// </summary>
    public IEnumerator RefreshFollowers()
    {
        if (_followerLoopRunning) yield break;
        _followerLoopRunning = true;
        var players = new List<string> { cachedProfileID ?? ClubManager.OwnProfileId() ?? string.Empty };
        while (true)
        {
            var result = new OperationResult<LeaderboardScorePack>();
            if (LeaderboardService.Instance is { } service)
            {
                yield return service.GetPlayers(FollowersBoard, players, result);
            }
            else result.Code = 503;
            if (result.Successful)
            {
                foreach (LeaderboardScore entry in result.Data?.Scores ?? [])
                {
                    followers = (int)entry.Score;
                    Log.Trace(" RefreshFollowers Successful");
                    RefreshFriendMenuButton();
                }
            }
            else Log.Trace("RefreshFollowers FAILURE" + result.Code);
            yield return new WaitForSecondsRealtime(FollowersRefreshSeconds);
        }
    }

    /// <summary>A step routine: the rank of the first entry at or below the player's trophies, as the world rank.
    /// </summary>
    public IEnumerator RefreshWorldRank()
    {
        var query = new LeaderboardQuery
        {
            Name = User.GetActiveSeasonTrophyPointsLeaderboardName(), Count = 1, Score = User.Instance?.trophies ?? 0,
        };
        var result = new OperationResult<LeaderboardScorePack>();
        yield return Query(query, result);
        if (!result.Successful)
        {
            Log.Trace("WORLD RANK FAILURE");
            yield break;
        }
        foreach (LeaderboardScore entry in result.Data?.Scores ?? [])
        {
            currentWorldRank = (int)entry.Rank;
            Log.Trace("Receiving World Rank " + currentWorldRank);
        }
    }

    /// <summary>Starts <see cref="IFetchScore"/> for the board.</summary>
    public void FetchScore(string leaderboardName) => Updater?.StartCoroutine(IFetchScore(leaderboardName));

    /// <summary>A step routine: the board's top 50 written to the debug log, one line per entry.</summary>
    public IEnumerator IFetchScore(string leaderboardName)
    {
        var result = new OperationResult<LeaderboardScorePack>();
        yield return Query(new LeaderboardQuery { Name = leaderboardName, Count = 50 }, result);
        if (!result.Successful) yield break;
        if (result.Data?.Scores is not { } scores)
        {
            Log.Trace("Data is Null");
            yield break;
        }
        foreach (LeaderboardScore entry in scores)
        {
            // Passed as a value, so braces in a player's name are not read as a format.
            Log.Trace((object)string.Format(CultureInfo.InvariantCulture,
                "Got score: {0} score {1} rank {2} userName{3}", entry.UserId, entry.Score, entry.Rank,
                MetadataName(entry.Metadata)));
        }
    }

    /// <summary>
    /// Asks for the number of active players. An ask while one is under way waits for its answer, and an answer
    /// younger than the leaderboards' expiry delay is shown again (a failure is not kept): opening the leaderboard window registers its
    /// label twice, and each opening used to send two more queries for one number.
    /// </summary>
    public void RefreshActivePlayersNumbers()
    {
        if (_activePlayersAsk is { IsFinished: false }) return;
        if (_activePlayersAnsweredAt is { } at && (User.Now() - at).TotalSeconds < ActivePlayersKeptSeconds())
        {
            RefreshActivePlayersLabel();
            return;
        }
        _activePlayersAsk = Updater?.StartCoroutine(GetActivePlayersNumber());
    }

    private static int ActivePlayersKeptSeconds() =>
        QuorData.LeaderBoardDataManager.Instance?.expirationDelay ?? FallbackKeptSeconds;

    /// <summary>A step routine: the rank of the first entry at or below score 0 is the number of active players.
    /// A failure or an empty answer changes nothing.</summary>
    public IEnumerator GetActivePlayersNumber()
    {
        var query = new LeaderboardQuery
        {
            Name = User.GetActiveSeasonTrophyPointsLeaderboardName(), Count = 1, Score = 0,
        };
        var result = new OperationResult<LeaderboardScorePack>();
        yield return Query(query, result);
        if (!result.Successful) yield break;
        // An answer without an entry is an answer too: kept, it spares the next registrations their query.
        _activePlayersAnsweredAt = User.Now();
        foreach (LeaderboardScore entry in result.Data?.Scores ?? [])
        {
            numberOfActivePlayers = (int)entry.Rank;
            RefreshActivePlayersLabel();
        }
    }

    /// <summary>Keeps the label (once) and asks for the number again, for every registration.</summary>
    public void RegisterActivePlayersLabel(QRWElement? element)
    {
        allTotalPlayersLabel ??= new List<QRWElement?>();
        if (!allTotalPlayersLabel.Contains(element)) allTotalPlayersLabel.Add(element);
        RefreshActivePlayersNumbers();
    }

    /// <summary>Writes the number into every live label; below 1 the labels keep their layout text. Labels found
    /// gone are dropped after the walk.</summary>
    public void RefreshActivePlayersLabel()
    {
        if (allTotalPlayersLabel == null) return;
        foreach (QRWElement? label in allTotalPlayersLabel)
        {
            if (label == null || label.IsDestroyed || numberOfActivePlayers < 1) continue;
            string number = string.Format(CultureInfo.InvariantCulture, ActivePlayersFormat, numberOfActivePlayers);
            UIUtils.SetText(label, (object)string.Format(CultureInfo.InvariantCulture,
                LocalizationManager.Instance.Get(ActivePlayersKey), number));
        }
        allTotalPlayersLabel.RemoveAll(static label => label == null || label.IsDestroyed);
    }

    private static IEnumerator Query(LeaderboardQuery query, OperationResult<LeaderboardScorePack> result)
    {
        if (LeaderboardService.Instance is { } service) return service.Query(query, result);
        result.Code = 503;
        return Enumerable.Empty<object>().GetEnumerator();
    }

    // The "u" of an entry's score metadata; empty without metadata or a readable name.
    private static string MetadataName(byte[]? metadata)
    {
        if (metadata == null) return string.Empty;
        try
        {
            using var json = System.Text.Json.JsonDocument.Parse(metadata);
            return json.RootElement.ValueKind == System.Text.Json.JsonValueKind.Object
                && json.RootElement.TryGetProperty("u", out var name)
                && name.ValueKind == System.Text.Json.JsonValueKind.String
                ? name.GetString() ?? string.Empty
                : string.Empty;
        }
        catch (System.Text.Json.JsonException)
        {
            return string.Empty;
        }
    }
}
