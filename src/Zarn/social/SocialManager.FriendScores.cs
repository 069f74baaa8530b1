using System.Collections;
using Framework.Core;
using Framework.QuorWin;
using Online;
using QuorWin;
using Zarn.Game;
using Zarn.Platform;
using LeaderboardService = Online.Leaderboard.LeaderboardService;

namespace Zarn.Social;

// The friends' season scores and the friends' score list.
public sealed partial class SocialManager
{
    public const string FriendScoreCard = "FriendScoreCard";
    public const string FriendScoreInvite = "FriendScoreInvite";
    public const int FriendScoreRows = 10;
    public const float FriendScoreCardOffset = -5f;
    public const int FriendScoreTopRanking = 5;
    public const float FriendScoreScrollSeconds = 1.5f;

    /// <summary>Registers the area the friends' lists are drawn in (<see cref="friendScrollArea"/>).</summary>
    public void RegisterFriendsScrollArea(QRWScrollArea? area) => friendScrollArea = area;

    /// <summary>
    /// A step routine: every friend's entry on the season board, each friend asked once; a friend's score (and
    /// the trophies of the friend's profile) takes the entry's. Entries of others are skipped; a failure changes
    /// nothing.
    /// </summary>
    public IEnumerator FetchFriendScore()
    {
        List<string> ids = allFriends.Select(static f => f.profileID).OfType<string>().Distinct().ToList();
        var result = new OperationResult<LeaderboardScorePack>();
        if (LeaderboardService.Instance is { } service)
        {
            yield return service.GetPlayers(User.GetActiveSeasonTrophyPointsLeaderboardName(), ids, result);
        }
        else result.Code = 503;
        if (!result.Successful || result.Data?.Scores is not { } scores) yield break;
        foreach (LeaderboardScore entry in scores)
        {
            if (GetFriendByID(allFriends, entry.UserId, FriendModel.OwnNetwork) is not { } friend) continue;
            friend.score = (int)entry.Score;
            if (friend.profileModel is { } profile) profile.trophy = (int)entry.Score;
        }
    }

    /// <summary>
    /// The player, then every friend with a profile who plays, by level, highest first; the sort keeps the
    /// player before the friends of the same level, and the friends in list order.
    /// </summary>
    public List<FriendModel> GetListOfFriendScore()
    {
        var own = new FriendModel
        {
            name = QRUser.Instance?.GetPlayerName(), imageURL = profilePictureURL, score = User.Instance?.level ?? 0,
            fbID = QRUser.Facebook?.GetUserId(),
        };
        var list = new List<FriendModel> { own };
        foreach (FriendModel friend in allFriends)
        {
            if (friend.profileModel is not { } profile || !friend.isPlaying) continue;
            friend.score = profile.level;
            list.Add(friend);
        }
        // OrderByDescending is stable: equal levels keep the player first and the friends in order.
        return list.OrderByDescending(static f => f.score).ToList();
    }

    /// <summary>
    /// One card per entry of <see cref="GetListOfFriendScore"/>, then invitation rows up to ten; the area rests
    /// at the top when the player is among the first five, else it ends on the player's card.
    /// </summary>
    public void DrawAllFriendsScore(QRWElement? sender)
    {
        if (sender is not QRWScrollArea area) return;
        List<FriendModel> entries = GetListOfFriendScore();
        string? ownFacebook = QRUser.Facebook?.GetUserId();
        QRWElement? ownCard = null;
        int ownRanking = 0;
        for (int i = 0; i < entries.Count; i++)
        {
            FriendModel entry = entries[i];
            entry.ranking = i + 1;
            if (entry.score == 0) entry.score = 1;
            QRWElement? card = UIUtils.AppendNewElementWithOffset(area, FriendScoreCard, i, QRWAnchorPoint.Bottom,
                entry, FriendScoreCardOffset);
            if (IsOwnEntry(entry, ownFacebook)) (ownCard, ownRanking) = (card, entry.ranking);
        }
        for (int i = entries.Count; i < FriendScoreRows; i++)
        {
            UIUtils.AppendNewElementWithOffset(area, FriendScoreInvite, i, QRWAnchorPoint.Bottom,
                FriendScoreCardOffset);
        }
        area.UpdateScrollContent();
        if (ownRanking <= FriendScoreTopRanking) area.ScrollToTop();
        else
        {
            area.ScrollToBottom();
            area.ScrollTo(ownCard, FriendScoreScrollSeconds);
        }
    }

    // Without a Facebook id every friend's missing id would equal the player's, and the last friend would pass
    // for the player: then only the player's own entry, the one that is no friend, is the player's card.
    private bool IsOwnEntry(FriendModel entry, string? ownFacebook) =>
        string.IsNullOrEmpty(ownFacebook) ? !allFriends.Contains(entry) : entry.fbID == ownFacebook;
}
