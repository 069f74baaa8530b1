using Framework.Core;
using Online;
using Zarn.Game;

namespace Zarn.Social.Clubs;

// The rules the member screens apply before offering an action.
public sealed partial class ClubManager
{
    /// <summary>The player's own backend profile id; none before the first login.</summary>
    public static string? OwnProfileId() => OnlineCore.IfAvailable(static () => OnlineCore.Instance!.ProfileId);

    /// <summary>The club board of the active season: the season's trophy board followed by "Clan".</summary>
    public static string ClubBoard() => User.GetActiveSeasonTrophyPointsLeaderboardName() + "Clan";

    /// <summary>
    /// The player may leave unless he is the club's only leader with other members and no co-leader: a leader
    /// promotes somebody first.
    /// </summary>
    public bool CanLeaveClub()
    {
        if (clubModel is not { } club) return false;
        Log.Trace("CanLeaveClub " + club.clubMemberModels.Count);
        if (club.clubMemberModels.Count < 2) return true;
        // Without his own member card the group's member list tells the player's role.
        int? role = club.OwnRole() ?? club.GetPlayerGroupMember(OwnProfileId())?.Rank;
        if (role != ClubModel.LeaderRank) return true;
        return club.GetNumberOfColeader() > 0 || club.GetNumberOfLeader() > 1;
    }
}
