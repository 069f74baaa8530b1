using System.Globalization;
using Zarn.Social;
using Zarn.Social.Clubs;
using Zarn.UI;

namespace Zarn.Game;

/// <summary>
/// The player's trophies and arena, posted to the season's boards and the club's, and the player's shared links,
/// reviews, flag and avatar.
/// </summary>
internal sealed class UserTrophies
{
    private const int MaxSharedLinks = 20;
    private const int MaxReviews = 10;

    private readonly User _user;

    public UserTrophies(User user) => _user = user;

    public void AddTrophies(int value, float animDelay)
    {
        _user.trophies += value;
        _user.pendingTrophies = 0;
        if (_user.trophies < 1) _user.trophies = 0;
        if (_user.highestTrophiesPoint < _user.trophies) _user.highestTrophiesPoint = _user.trophies;
        int oldArena = _user.arenaLevel;
        _user.arenaLevel = QuorData.ArenaDataManager.Instance?.GetArenaLevel(_user.trophies) ?? 0;
        // After the clamp the bars start from the new score less the change asked for, not from the old score.
        GameInterface.Instance.AnimateArenaTrophiesBar(_user.trophies - value, value);
        _user.RefreshInterface(animDelay, static ui => ui.RefreshTrophiesBar());
        if (_user.arenaLevel > oldArena) PopUpManager.Instance.RegisterNewPopByData(User.ArenaUpPopUp);
        if (_user.arenaLevel != oldArena) GameInterface.Instance.RefreshArenaContainer();
        string board = User.GetActiveSeasonTrophyPointsLeaderboardName();
        SocialManager.Instance.PostScore(_user.trophies, board, null, false);
        PostClubTrophies(board);
    }

    public void RegisterNewSharedLink(string link)
    {
        _user.allVideoShared.Add(link);
        if (_user.allVideoShared.Count > MaxSharedLinks) _user.allVideoShared.RemoveAt(0);
    }

    public void RegisterNewSharedReview(string unitID, string message, int stars)
    {
        _user.allReviews.Add(new Dictionary<string, string>
        {
            ["id"] = unitID,
            ["mes"] = message,
            ["s"] = stars.ToString(CultureInfo.InvariantCulture),
            ["d"] = User.Now().ToString("O", CultureInfo.InvariantCulture),
        });
        if (_user.allReviews.Count > MaxReviews) _user.allReviews.RemoveAt(0);
    }

    public void ChangeFlag(string code)
    {
        _user.customFlag = code;
        SocialManager.Instance.NeedToRefreshPlayerProfileOnline(false);
        GameInterface.Instance.RefreshFlagsIcon();
    }

    public void ChangeAvatar(string code)
    {
        _user.avatarID = code;
        GameInterface.Instance.RefreshAvatarIcon();
        SocialManager.Instance.NeedToRefreshPlayerProfileOnline(false);
    }

    // The club score of the last score download, which does not count this change yet, goes to the club board
    // under the club's id; a club without member scores yet posts nothing, so a new club's board is not given a 0.
    // The player's own member entry then takes his new trophies.
    private void PostClubTrophies(string board)
    {
        if (ClubManager.Instance.clubModel is not { GroupId: { Length: > 0 } group } club) return;
        if (club.individualScore.Count == 0) return;
        SocialManager.Instance.PostScore(club.ComputeClubScore(), board + "Clan", group, false);
        if (ClubManager.OwnProfileId() is not { } me || !club.clubMemberModels.TryGetValue(me, out var member)) return;
        int trophies = _user.trophies;
        member.score = trophies;
        if (member.profile != null) member.profile.trophy = trophies;
    }
}
