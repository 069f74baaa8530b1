using System.Collections;
using Framework.Core;
using Online;
using Zarn.Game;
using Zarn.Platform;

namespace Zarn.Social.Clubs;

// Kicking and promoting, and the hand-over from a leader gone for three days.
public sealed partial class ClubModel
{
    public const string ReportedName = "[FF0000]CLUB IS REPORTED[-]";
    public const string ReportedDescription =
        "You've reported this club, we'll investigate further and possibly rename or ban this club.";
    public const string PromotedLeaderNotice = "MainMenu.NotifYouWerePromotedLeaderOfYourClub";
    public const string PromotedLeaderNoticeId = "NotifYouWerePromotedLeaderOfYourClub";

    /// <summary>
    /// The leader removes anyone, a co-leader a plain member, from the club; anyone else is refused here, as the
    /// group service would refuse him.
    /// </summary>
    public void KickFromClub(ClubMemberModel clubMember)
    {
        ArgumentNullException.ThrowIfNull(clubMember);
        if (!CallerMay("kick", MayKick(ClubManager.OwnProfileId(), clubMember))) return;
        Begin(KickStep(clubMember));
    }

    private bool MayKick(string? me, ClubMemberModel clubMember)
    {
        if (IsGroupLeader(me)) return true;
        if (!IsGroupCoLeader(me)) return false;
        string? id = clubMember.profile?.profileID ?? clubMember.playerGroupMember?.ProfileId;
        // The group's list is the rank the service checks; a member card read earlier may be older.
        int? rank = GetPlayerGroupMember(id)?.Rank ?? clubMember.playerGroupMember?.Rank;
        return rank is null or MemberRank;
    }

    private IEnumerator KickStep(ClubMemberModel clubMember)
    {
        string? id = clubMember.profile?.profileID ?? clubMember.playerGroupMember?.ProfileId;
        var result = new OperationResult<DummyObject>();
        yield return SetRank(id, null, result);
        if (!result.Successful)
        {
            Log.Trace("Was not kicked");
            yield break;
        }
        string text = clubMember.profile?.userName + KickedText;
        SendClubMessage(text, ChatMessageType.USER_LEAVING);
        // A placeholder profile (no version) was never downloaded: there is nobody known to write to.
        if (!string.IsNullOrEmpty(clubMember.profile?.version))
        {
            SocialManager.Instance.SendMailTo(id!, QRUser.Instance?.GetPlayerName(), MailType.PRIVATE_MESSAGE, name,
                KickMailText, ClubManager.OwnProfileId(), null, KickMailValiditySeconds);
        }
        clubMemberModels.Remove(id!);
        ClubManager.Instance.RefreshClubWindow();
        Log.Trace(text);
    }

    /// <summary>The leader or a co-leader makes the member a co-leader.</summary>
    public void PromoteUser(string profileID) => SetAsCoLeader(profileID);

    /// <summary>The leader or a co-leader makes the member a co-leader.</summary>
    public void SetAsCoLeader(string profileID)
    {
        if (!CallerMay("promote to co-leader", IsAdmin(ClubManager.OwnProfileId()))) return;
        Begin(PromoteStep(profileID, CoLeaderRank));
    }

    /// <summary>The leader makes the member a leader too; the previous leader keeps his role.</summary>
    public void SetAsLeader(string profileID)
    {
        if (!CallerMay("promote to leader", IsGroupLeader(ClubManager.OwnProfileId()))) return;
        Begin(PromoteStep(profileID, LeaderRank));
    }

    private static bool CallerMay(string action, bool allowed)
    {
        if (!allowed) Log.Warning("Club: the player's role may not " + action);
        return allowed;
    }

    private IEnumerator PromoteStep(string profileID, int rank)
    {
        var result = new OperationResult<DummyObject>();
        yield return SetRank(profileID, rank, result);
        if (!result.Successful)
        {
            Log.Trace("Club is full");
            yield break;
        }
        if (clubMemberModels.TryGetValue(profileID, out ClubMemberModel? entry))
        {
            if (rank == CoLeaderRank || entry.profile != null)
            {
                SendClubMessage(entry.profile?.userName + (rank == LeaderRank ? LeaderText : CoLeaderText),
                    ChatMessageType.USER_JOINING);
            }
            if (entry.playerGroupMember != null) entry.playerGroupMember.Rank = rank;
        }
        Log.Trace("Promote User");
    }

    /// <summary>
    /// The club needs a new leader: no member of the table is leader (an empty table included), or the first
    /// leader has been away for at least <see cref="inactiveTreshold"/> hours. Never for a cheater.
    /// </summary>
    public bool NeedToReplaceLeader()
    {
        if (User.Instance?.isCheater == true) return false;
        ClubMemberModel? leader = clubMemberModels.Values.FirstOrDefault(static m => m.playerGroupMember?.Rank == LeaderRank);
        if (leader == null) return true;
        return AbsenceHours(leader) >= inactiveTreshold;
    }

    /// <summary>Hours since the member was last seen, on game time in universal time.</summary>
    public static double AbsenceHours(ClubMemberModel member) =>
        (User.NowUniversal() - (member.profile?.lasConnectionTime ?? default)).TotalHours;

    /// <summary>
    /// Hands the club to the best placed member: a co-leader seen within the inactive threshold, else a very
    /// active member, else an active one, the highest score first; else the player himself.
    /// </summary>
    public void SelectMostAppropriateUserToBecomeLeader()
    {
        if (ChooseNewLeader() is { } id) SetAsLeaderAutoPromotion(id);
    }

    /// <summary>The member the automatic choice hands the club to; the player himself when nobody fits.</summary>
    internal string? ChooseNewLeader()
    {
        List<ClubMemberModel> candidates = clubMemberModels.Values
            .Where(m => m.playerGroupMember?.Rank == CoLeaderRank && AbsenceHours(m) < inactiveTreshold).ToList();
        if (candidates.Count == 0) candidates = GetAllVeryActiveUsers();
        if (candidates.Count == 0) candidates = GetAllActiveUsers();
        if (candidates.Count == 0) return ClubManager.OwnProfileId();
        // OrderByDescending is stable: equal scores keep the candidates' order.
        ClubMemberModel chosen = candidates.OrderByDescending(static m => m.score).First();
        return chosen.profile?.profileID ?? chosen.playerGroupMember?.ProfileId;
    }

    /// <summary>
    /// The hand-over while the leader check stands: the previous leader becomes co-leader and the member leader,
    /// and the member is told. The requests go without the role checks of the admin steps, since a member may
    /// take over from a leader gone this long; the group service checks the absence itself.
    /// </summary>
    public void SetAsLeaderAutoPromotion(string profileID)
    {
        if (!NeedToCheckIfLeaderIsActive) return;
        if (!NeedToReplaceLeader())
        {
            Log.Warning("Club: the leader is active; no hand-over");
            return;
        }
        DowngradePreviousLeader();
        Begin(PromoteStep(profileID, LeaderRank));
        SystemUpdaterComponent.Instance?.StartCoroutine(SocialManager.Instance.SendNotification(profileID, string.Empty,
            Framework.Localization.LocalizationManager.Instance.Get(PromotedLeaderNotice), null, "club", "status",
            PromotedLeaderNoticeId));
    }

    /// <summary>The first leader of the table becomes co-leader, when the table holds someone else too.</summary>
    public void DowngradePreviousLeader()
    {
        ClubMemberModel? leader = clubMemberModels.Values.FirstOrDefault(static m => m.playerGroupMember?.Rank == LeaderRank);
        string? id = leader?.profile?.profileID ?? leader?.playerGroupMember?.ProfileId;
        if (id != null && clubMemberModels.Count > 1) Begin(PromoteStep(id, CoLeaderRank));
        Log.Trace("previous leaders was downgraded");
    }

    /// <summary>A club the player reported shows as reported; nothing is sent or stored.</summary>
    public void ApplyReportingSanction()
    {
        name = ReportedName;
        description = ReportedDescription;
        isReported = true;
    }
}
