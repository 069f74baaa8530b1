namespace Zarn.Backend.Groups;

/// <summary>What a rank change is judged on, gathered in the change's own transaction.</summary>
public sealed record RankChange
{
    /// <summary>The caller's rank; none when the caller is not a member.</summary>
    public int? CallerRank { get; init; }

    /// <summary>The target's rank; none when the target is not a member.</summary>
    public int? TargetRank { get; init; }

    public bool TargetIsCaller { get; init; }

    /// <summary>The rank asked for; none removes the member.</summary>
    public int? NewRank { get; init; }

    /// <summary>Every leader of the group has stayed away long enough (or it has none) for a take-over.</summary>
    public bool LeaderAbsent { get; init; }

    public int MembersCount { get; init; }

    public int MaxMembers { get; init; }

    /// <summary>The group's metadata leaves it open to all (its "isPublic" is missing or true).</summary>
    public bool IsPublic { get; init; }

    /// <summary>A member of the group has mailed the caller an invitation into it.</summary>
    public bool Invited { get; init; }

    public long MinTrophies { get; init; }

    public long CallerTrophies { get; init; }

    /// <summary>The developers' self-join as leader: the dev setting is on and the caller is "DebugClub".</summary>
    public bool DebugLeaderJoin { get; init; }
}

/// <summary>
/// The rule for ranks (0 leader, 1 co-leader, 10 member, none removes): the leader sets any rank of any member;
/// a co-leader makes a member co-leader or expels a member; a player joins at rank 10 an open group with room
/// whose trophy floor he reaches, or one that invited him; anyone leaves; and when every leader has been away
/// long enough, a member may take the lead and step the old leader down to co-leader.
/// </summary>
public static class GroupRights
{
    public const int Leader = 0;
    public const int CoLeader = 1;
    public const int Member = 10;

    /// <summary>None when the change is allowed; otherwise the rule it breaks, for a 403.</summary>
    public static string? Refusal(RankChange change) =>
        change.TargetIsCaller ? OwnRank(change) : OtherRank(change);

    private static string? OwnRank(RankChange change)
    {
        if (change.NewRank == null) return null;
        if (change.CallerRank == null) return Join(change);
        if (change.CallerRank == Leader || change.NewRank == change.CallerRank) return null;
        if (change.NewRank == Leader && change.LeaderAbsent) return null;
        return "rank: only the leader changes a member's rank, or a member takes the lead of an absent leader";
    }

    private static string? Join(RankChange change)
    {
        bool asLeader = change.NewRank == Leader && change.DebugLeaderJoin;
        if (change.NewRank != Member && !asLeader) return "rank: a player joins at rank 10";
        if (change.MembersCount >= change.MaxMembers) return $"group: full at {change.MaxMembers} members";
        if (!change.IsPublic && !change.Invited) return "group: closed, and the caller has no invitation";
        if (change.CallerTrophies < change.MinTrophies) return "minTrophies: the caller has fewer trophies";
        return null;
    }

    private static string? OtherRank(RankChange change)
    {
        if (change.CallerRank == null) return "gid: the caller is not a member";
        if (change.TargetRank == null) return "pid: not a member";
        if (change.CallerRank == Leader) return null;
        if (change.LeaderAbsent
            && (change.NewRank == Leader || (change.TargetRank == Leader && change.NewRank == CoLeader)))
        {
            return null;
        }
        if (change.CallerRank == CoLeader && change.TargetRank == Member
            && (change.NewRank == CoLeader || change.NewRank == null))
        {
            return null;
        }
        return "rank: a co-leader only promotes a member to co-leader or expels a member";
    }
}
