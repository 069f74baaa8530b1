using Online;

namespace Zarn.Social.Clubs;

// Who holds which role. A role is the group member's rank: 0 leader, 1 co-leader, 10 member. Role tests always
// read the group member, never the member card's display position.
public sealed partial class ClubModel
{
    public const int LeaderRank = 0;
    public const int CoLeaderRank = 1;
    public const int MemberRank = 10;

    /// <summary>The co-leaders a club may have at most.</summary>
    public const int MaxCoLeaders = 5;

    private IEnumerable<GroupMember> GroupMembers => playerGroup?.Members ?? [];

    public int GetNumberOfLeader() => GroupMembers.Count(static m => m.Rank == LeaderRank);

    public int GetNumberOfColeader() => GroupMembers.Count(static m => m.Rank == CoLeaderRank);

    public GroupMember? GetPlayerGroupMember(string? profileID) =>
        GroupMembers.FirstOrDefault(m => m.ProfileId == profileID);

    public bool IsUserMember(string? id) =>
        GroupMembers.Any(m => m.ProfileId == id) || (id != null && clubMemberModels.ContainsKey(id));

    public bool IsGroupLeader(string? profileID) => HasRole(profileID, LeaderRank);

    public bool IsGroupCoLeader(string? profileID) => HasRole(profileID, CoLeaderRank);

    /// <summary>Leader or co-leader: the roles that may kick and promote to co-leader.</summary>
    public bool IsAdmin(string? profileID) => IsGroupLeader(profileID) || IsGroupCoLeader(profileID);

    // The member card's entry first; without one, any group member with that id.
    private bool HasRole(string? profileID, int role)
    {
        if (playerGroup?.Members == null || profileID == null) return false;
        if (clubMemberModels.TryGetValue(profileID, out ClubMemberModel? entry) && entry.playerGroupMember is { } m
            && m.Rank == role)
        {
            return true;
        }
        return playerGroup.Members.Any(member => member.ProfileId == profileID && member.Rank == role);
    }

    /// <summary>Always false: no flow calls it; the manager's rule is the one the leave button applies.</summary>
    public bool CanLeaveClub() => false;

    /// <summary>The leave rule with an exact size test and without the other-leader clause.</summary>
    public bool CanLeaveCubNew()
    {
        if (clubMemberModels.Count == 1) return true;
        if (OwnRole() is not LeaderRank) return true;
        return GetNumberOfColeader() > 0;
    }

    /// <summary>The player may promote when his role is at most co-leader and the club has room for a co-leader.
    /// </summary>
    public bool CanPromoteOtherUsers()
    {
        if (OwnRole() is > CoLeaderRank) return false;
        return GetNumberOfColeader() < MaxCoLeaders;
    }

    // The player's role from his member card's entry; none when he has no entry.
    internal int? OwnRole()
    {
        string? me = ClubManager.OwnProfileId();
        if (me == null || !clubMemberModels.TryGetValue(me, out ClubMemberModel? entry)) return null;
        return entry.playerGroupMember?.Rank;
    }
}
