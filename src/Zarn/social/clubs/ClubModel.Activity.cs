using Framework.Core;
using Zarn.Game;
using Zarn.Platform;

namespace Zarn.Social.Clubs;

// How recently and how much the members play, from the member table as the upkeep last filled it: the four
// activity classes, the kick of every inactive member, and the small counts that badges and labels show.
public sealed partial class ClubModel
{
    public const string KickAllEvent = "Club_USE_KICK_ALLINACTIVE";

    /// <summary>Seconds of absence under which a member counts as online.</summary>
    public const double OnlineSeconds = 600;

    /// <summary>Hours a card request stays open to gifts, for the club's notification count.</summary>
    public const double OpenRequestHours = 8;

    /// <summary>Seen within the active threshold with at least the very-active daily battles.</summary>
    public List<ClubMemberModel> GetAllVeryActiveUsers() => Classed(m =>
        AbsenceHours(m) < activeTreshold && (m.profile?.dailyBattle ?? 0) >= dailyBattleToBeVeryActive);

    /// <summary>Seen within the active threshold with fewer daily battles.</summary>
    public List<ClubMemberModel> GetAllActiveUsers() => Classed(m =>
        AbsenceHours(m) < activeTreshold && (m.profile?.dailyBattle ?? 0) < dailyBattleToBeVeryActive);

    /// <summary>Seen 24 hours ago or more and under 72 hours ago.</summary>
    public List<ClubMemberModel> GetAllSleepingUsers() =>
        Classed(m => AbsenceHours(m) >= activeTreshold && AbsenceHours(m) < inactiveTreshold);

    /// <summary>Seen 72 hours ago or more; a placeholder, never seen, is among them.</summary>
    public List<ClubMemberModel> GetAllInactiveUsers() => Classed(m => AbsenceHours(m) >= inactiveTreshold);

    // The members passing the test, set to show their score, most recently seen first; OrderByDescending is
    // stable, so equal times keep the table's order.
    private List<ClubMemberModel> Classed(Func<ClubMemberModel, bool> test)
    {
        List<ClubMemberModel> kept = clubMemberModels.Values.Where(test).ToList();
        foreach (ClubMemberModel member in kept)
        {
            member.displayCustomValue = ClubMemberModel.CustomValueDisplay.TOTAL_SCORE;
        }
        return kept.OrderByDescending(static m => m.profile?.lasConnectionTime ?? default).ToList();
    }

    /// <summary>
    /// Kicks every inactive member, each an independent request. Only a leader or co-leader: anyone else sends
    /// nothing (the group service refuses him all the same).
    /// </summary>
    public void KickAllInactivePlayers()
    {
        if (!CallerMay("kick", IsAdmin(ClubManager.OwnProfileId()))) return;
        List<ClubMemberModel> inactive = GetAllInactiveUsers();
        foreach (ClubMemberModel member in inactive) KickFromClub(member);
        if (inactive.Count > 0) TrackingManager.LogEvent(KickAllEvent);
    }

    /// <summary>Members who joined the club less than 24 hours ago.</summary>
    public int GetNumberOfNewMembers() => clubMemberModels.Values.Count(static m => m.profile?.IsNewInClub() == true);

    /// <summary>
    /// The admin badge: one for each action waiting for the leaders: a club challenge may be started, the
    /// call-back may be used, some member is inactive.
    /// </summary>
    public int GetNumberOfAdminNotif() =>
        (ClubManager.Instance.timerRestrictStartNewChallenge == null ? 1 : 0)
        + (CanUseCallBack() ? 1 : 0)
        + (GetAllInactiveUsers().Count > 0 ? 1 : 0);

    /// <summary>
    /// The card requests of other members that the player can answer now, plus the boosters that can be
    /// activated.
    /// </summary>
    public int GetNumberOfClubNotif()
    {
        string? me = ClubManager.OwnProfileId();
        DateTime now = User.NowUniversal();
        int count = 0;
        foreach (ChatMessageModel message in allChatMessages)
        {
            if (message.isHidden || message.type != ChatMessageType.REQUEST_DONATION || message.profileID == me) continue;
            if (message.donationModel is not { data: { } record } donation) continue;
            double hours = (now - message.originDate).TotalHours;
            if (hours >= OpenRequestHours || donation.currentProgress >= record.maxDonation) continue;
            if (record.costToDonate is { } cost && User.Instance?.CanPay(cost) != true) continue;
            if (!IsUserMember(message.profileID) || !donation.CanContribute()) continue;
            Log.Trace("request donation" + message.userName + " ID" + message.id + "hour" + hours);
            count++;
        }
        return count + ClubManager.Instance.GetNumberOfActivableBooster();
    }

    /// <summary>Members seen under ten minutes ago, the player among them.</summary>
    public int GetNumberOfMemberOnline()
    {
        DateTime now = User.NowUniversal();
        return clubMemberModels.Values.Count(m => IsOnline(m, now));
    }

    /// <summary>Whether the member with this id was seen under ten minutes ago.</summary>
    public bool IsMemberOnline(string? profileId) =>
        profileId is not null && clubMemberModels.TryGetValue(profileId, out ClubMemberModel? member)
        && IsOnline(member, User.NowUniversal());

    private static bool IsOnline(ClubMemberModel member, DateTime now) =>
        (now - (member.profile?.lasConnectionTime ?? default)).TotalSeconds < OnlineSeconds;
}
