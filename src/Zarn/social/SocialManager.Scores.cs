using System.Collections;
using System.Text.Json.Serialization;
using Framework.Core;
using Online;
using Online.Leaderboard;
using Zarn.Game;
using Zarn.Social.Clubs;

namespace Zarn.Social;

// Every score post of the game: absolute scores to a board and its country variant, and counter increments.
// Each post is a step routine of its own whose outcome is only traced.
public sealed partial class SocialManager
{
    /// <summary>The updates launched, oldest first: board, score and entry id as sent.</summary>
    [JsonIgnore]
    public List<(string Leaderboard, int Score, string? GroupId)> postedScores { get; } = new();

    /// <summary>
    /// Posts the value to the board and to its country variant (the board, "-" and the player's country code),
    /// both under the group id when one is given, else under the player's profile id, each with the player's
    /// metadata. The cheater flag is not sent.
    /// </summary>
    public void PostScore(int value, string leaderboard, string? playerGroupID, bool isCheater)
    {
        ArgumentNullException.ThrowIfNull(leaderboard);
        Launch(UpdatingScore(AbsoluteUpdate(value, leaderboard, playerGroupID)));
        string country = User.Instance?.GetCountryIsoCode() ?? string.Empty;
        Launch(UpdatingScore(AbsoluteUpdate(value, leaderboard + "-" + country.ToLowerInvariant(), playerGroupID)));
    }

    /// <summary>Does nothing.</summary>
    public void PostScore(int value)
    {
    }

    /// <summary>
    /// Adds the value to the entry of the item on the counter board, under the player's profile id, with the
    /// metadata when given. The group id and the cheater flag are not used.
    /// </summary>
    public void PostScoreIncremental(
        int value,
        string itemID,
        string category,
        string? playerGroupID,
        bool isCheater,
        byte[]? metaData)
    {
        var update = new ScoreUpdate
        {
            Mode = LeaderboardScoreMode.LATEST, LeaderboardName = category, Score = value, Group = itemID,
            UserId = OwnProfileId(), Metadata = metaData,
        };
        postedScores.Add((category, value, itemID));
        Launch(UpdatingGroupScore(update));
    }

    /// <summary>The player's score metadata, read from the player record and the club manager now.</summary>
    public byte[] GetScoreMetaData()
    {
        User? player = User.Instance;
        ClubManager clubs = ClubManager.Instance;
        ClubIconDefinition? icon = clubs.HasClub ? clubs.iconDefinition : null;
        return new ScoreMetaData
        {
            u = player?.userName, l = player?.level ?? 0, o = player?.startOfDayRank ?? 0,
            c = player?.GetCountryIsoCode(), a = player?.avatarID, ico = ProfileIcon(icon),
        }.ToBytes();
    }

    /// <summary>A step routine: sends one absolute update and traces whether it went.</summary>
    public IEnumerator UpdatingScore(ScoreUpdate score)
    {
        var result = new OperationResult<ScoreUpdate>();
        if (LeaderboardService.Instance is { } service) yield return service.PostScore(score, result);
        Log.TraceCategory(logId, (result.Successful ? "Posting Score Success " : "Posting Score FAILURE ") +
            score.LeaderboardName);
    }

    /// <summary>A step routine: sends one counter update and traces whether it went.</summary>
    public IEnumerator UpdatingGroupScore(ScoreUpdate score)
    {
        var result = new OperationResult<ScoreUpdate>();
        if (LeaderboardService.Instance is { } service) yield return service.PostGroupScore(score, result);
        Log.TraceCategory(logId, (result.Successful ? "Posting Group Score Success " : "Posting Group Score FAILURE ")
            + score.LeaderboardName);
    }

    /// <summary>
    /// Marks the friend whose id on that network is <paramref name="id"/> as playing and, when the value's text is
    /// an integer, takes it as the friend's score. Nothing calls it.
    /// </summary>
    public void AssignScoreToFriendID(object? value, string id, string? origin)
    {
        if (value == null || GetFriendByID(allFriends, id, origin) is not { } friend) return;
        friend.isPlaying = true;
        if (int.TryParse(value.ToString(), System.Globalization.CultureInfo.InvariantCulture, out int score))
        {
            friend.score = score;
        }
    }

    internal static ProfileClubIcon? ProfileIcon(ClubIconDefinition? icon) => icon == null ? null : new ProfileClubIcon
    {
        animalIndex = icon.animalIndex, bg1Index = icon.bg1Index, bg2Index = icon.bg2Index,
        bg1Color = icon.bg1Color, bg2Color = icon.bg2Color, clubName = icon.clubName,
    };

    private ScoreUpdate AbsoluteUpdate(int value, string leaderboard, string? playerGroupID)
    {
        string? entry = playerGroupID ?? OwnProfileId();
        postedScores.Add((leaderboard, value, playerGroupID));
        return new ScoreUpdate
        {
            Mode = LeaderboardScoreMode.LATEST, LeaderboardName = leaderboard, Score = value, UserId = entry,
            Metadata = GetScoreMetaData(),
        };
    }

    // The backend core's id when there is one, else the one remembered at the last login.
    private string? OwnProfileId() => OnlineCore.Instance?.ProfileId is { Length: > 0 } id ? id : cachedProfileID;

    // On the framework's updater, or on the service a post goes through when a world has no updater.
    private static void Launch(IEnumerator post)
    {
        Vexel.Behaviour? host = SystemUpdaterComponent.Instance;
        host ??= LeaderboardService.Instance;
        host?.StartCoroutine(post);
    }
}
