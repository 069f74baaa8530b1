using System.Globalization;
using Zarn.Social;
using Zarn.Social.Clubs;
using Zarn.UI;

namespace Zarn.Game;

// Trophies and the arena, shared links and reviews, flag and avatar.
public sealed partial class User
{
    /// <summary>The pop-up an arena rise queues.</summary>
    public const string ArenaUpPopUp = "ArenaUp";

    private const int MaxSharedLinks = 20;
    private const int MaxReviews = 10;

    /// <summary>Adds (or removes) trophies, moves the arena and posts the score to the season's boards.</summary>
    public void AddTrophies(int value, float animDelay)
    {
        trophies += value;
        pendingTrophies = 0;
        if (trophies < 1) trophies = 0;
        if (highestTrophiesPoint < trophies) highestTrophiesPoint = trophies;
        int oldArena = arenaLevel;
        arenaLevel = QuorData.ArenaDataManager.Instance?.GetArenaLevel(trophies) ?? 0;
        // After the clamp the bars start from the new score less the change asked for, not from the old score.
        GameInterface.Instance.AnimateArenaTrophiesBar(trophies - value, value);
        Refresh(animDelay, static ui => ui.RefreshTrophiesBar());
        if (arenaLevel > oldArena) PopUpManager.Instance.RegisterNewPopByData(ArenaUpPopUp);
        if (arenaLevel != oldArena) GameInterface.Instance.RefreshArenaContainer();
        string board = GetActiveSeasonTrophyPointsLeaderboardName();
        SocialManager.Instance.PostScore(board, trophies, null);
        PostClubTrophies(board);
    }

    public void AddPendingTrophies()
    {
        AddTrophies(pendingTrophies, 0f);
        pendingTrophies = 0;
    }

    /// <summary>Remembers a shared video link; the oldest goes past 20.</summary>
    public void RegisterNewSharedLink(string link)
    {
        allVideoShared.Add(link);
        if (allVideoShared.Count > MaxSharedLinks) allVideoShared.RemoveAt(0);
    }

    /// <summary>Remembers a written unit review with its game time; the oldest goes past 10.</summary>
    public void RegisterNewSharedReview(string unitID, string message, int stars)
    {
        allReviews.Add(new Dictionary<string, string>
        {
            ["id"] = unitID,
            ["mes"] = message,
            ["s"] = stars.ToString(CultureInfo.InvariantCulture),
            ["d"] = GameNow().ToString("O", CultureInfo.InvariantCulture),
        });
        if (allReviews.Count > MaxReviews) allReviews.RemoveAt(0);
    }

    public void ChangeFlag(string code)
    {
        customFlag = code;
        SocialManager.Instance.UploadProfile(true, false);
        GameInterface.Instance.RefreshFlagsIcon();
    }

    public void ChangeAvatar(string code)
    {
        avatarID = code;
        GameInterface.Instance.RefreshAvatarIcon();
        SocialManager.Instance.UploadProfile(true, false);
    }

    // A club with no individual scores yet posts nothing, so a new club's board is not given a 0.
    private void PostClubTrophies(string board)
    {
        ClubManager club = ClubManager.Instance;
        if (club.playerGroupID == null || club.allIndividualScores.Count == 0) return;
        SocialManager.Instance.PostScore(board + "Clan", club.GetClubScore(), club.playerGroupID);
        string? me = SocialManager.Instance.cachedProfileID;
        if (me == null || club.members.FirstOrDefault(m => m.profileID == me) is not { } member) return;
        member.score = trophies;
        member.profileTrophies = trophies;
    }
}
