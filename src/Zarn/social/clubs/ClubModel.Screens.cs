using System.Collections;
using System.Globalization;
using Framework.Core;
using Framework.QuorScript;
using Framework.QuorWin;
using Online;
using QuorWin;
using Zarn.Game;
using Zarn.Platform;

namespace Zarn.Social.Clubs;

// What the club screens read of a club: its activity classes and admin count, its new members, its score and
// rank labels and its member list. Least form of the member upkeep and score until they land: the member list
// is the group's members with their public profiles, and the rank the last one known.
public sealed partial class ClubModel
{
    public const string ClubIdTag = "clubID";
    public const string MemberRow = "ClubMemberCard";
    public const string WelcomeRow = "WelcomeCard";
    public const string KickAllEvent = "Club_USE_KICK_ALLINACTIVE";
    public const string PlaceholderName = "[FF8800]PROFILE NOT FOUND";
    private const string LoadingSprite = "LoadingSprite";
    private const float EmptyListRedrawSeconds = 0.5f;

    /// <summary>Members seen 24 hours ago or more and under 72 hours ago, most recently seen first.</summary>
    public List<ClubMemberModel> GetAllSleepingUsers() =>
        Classed(m => AbsenceHours(m) >= activeTreshold && AbsenceHours(m) < inactiveTreshold);

    /// <summary>Members seen 72 hours ago or more, most recently seen first.</summary>
    public List<ClubMemberModel> GetAllInactiveUsers() => Classed(m => AbsenceHours(m) >= inactiveTreshold);

    private List<ClubMemberModel> Classed(Func<ClubMemberModel, bool> test)
    {
        List<ClubMemberModel> kept = clubMemberModels.Values.Where(test).ToList();
        foreach (ClubMemberModel member in kept)
        {
            member.displayCustomValue = ClubMemberModel.CustomValueDisplay.TOTAL_SCORE;
        }
        // OrderByDescending is stable: equal times keep the table's order.
        return kept.OrderByDescending(static m => m.profile?.lasConnectionTime ?? default).ToList();
    }

    /// <summary>Kicks every inactive member, each an independent request; the kick checks the player's role.</summary>
    public void KickAllInactivePlayers()
    {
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

    /// <summary>Tags the label with the club's id, keeps it and writes the score into the labels.</summary>
    public void RegisterClubScoreLabel(QRWElement element)
    {
        ArgumentNullException.ThrowIfNull(element);
        element.Set(ClubIdTag, playerGroup?.GroupId);
        if (!clubScoreLabels.Contains(element)) clubScoreLabels.Add(element);
        RefreshScoreLabels();
    }

    /// <summary>The club's score in its live labels; a score of 0 leaves them as they are.</summary>
    public void RefreshScoreLabels()
    {
        clubScoreLabels.RemoveAll(static label => label.IsDestroyed);
        if (groupScore == 0) return;
        foreach (QRWElement label in clubScoreLabels)
        {
            // A label reused for another club keeps that club's score.
            if (label.Get(ClubIdTag) as string != playerGroup?.GroupId) continue;
            UIUtils.SetTextSimple(label, string.Format(CultureInfo.CurrentCulture, "{0:###,####,##0}", groupScore));
        }
    }

    public void RegisterRankLabel(QRWElement element)
    {
        rankLabel = element;
        RefreshRankLabel();
    }

    /// <summary>The world rank after the game's "Rank" text; until a rank is known the label keeps its text.</summary>
    public void RefreshRankLabel()
    {
        if (rankLabel == null || rankLabel.IsDestroyed || lastRank <= 0) return;
        string rank = Framework.Localization.LocalizationManager.Instance.Get("MainMenu.Rank");
        UIUtils.SetTextSimple(rankLabel, "[FFBB00]" + rank + "[-] " + lastRank.ToString(CultureInfo.CurrentCulture));
    }

    /// <summary>Keeps the area as the club's member list and draws it, downloading the members if needed.</summary>
    public void RegisterClubMemberZone(QRWScrollArea area)
    {
        memberArea = area;
        if (clubMemberModels.Count == 0 && (playerGroup?.Members?.Count ?? 0) > 0) StartDownloadingProfile(false);
        RefreshMemberArea();
    }

    /// <summary>Begins the members' download: their public profiles, a placeholder for each one not found.</summary>
    public void StartDownloadingProfile(bool refresh) => Begin(FetchPlayerProfile(refresh));

    public IEnumerator FetchPlayerProfile(bool refresh)
    {
        List<string> ids = playerGroup?.Members?.Select(static m => m.ProfileId).OfType<string>().ToList() ?? [];
        var profiles = new List<ProfileModel>();
        if (ids.Count > 0)
        {
            var result = new BatchOperationResult<Blob>();
            yield return SocialManager.Instance.FetchPlayerProfiles(ids, result, profiles);
        }
        foreach (GroupMember member in playerGroup?.Members ?? [])
        {
            if (member.ProfileId is not { } id) continue;
            ProfileModel profile = profiles.FirstOrDefault(p => p.profileID == id)
                ?? (clubMemberModels.TryGetValue(id, out ClubMemberModel? known) ? known.profile : null)
                ?? new ProfileModel { profileID = id, userName = PlaceholderName };
            if (clubMemberModels.TryGetValue(id, out ClubMemberModel? entry))
            {
                (entry.profile, entry.playerGroupMember) = (profile, member);
            }
            else
            {
                clubMemberModels[id] = new ClubMemberModel
                {
                    profile = profile, playerGroupMember = member, clubModel = this,
                };
            }
        }
        foreach (string gone in clubMemberModels.Keys.Except(ids).ToList()) clubMemberModels.Remove(gone);
        RefreshMemberArea();
    }

    /// <summary>
    /// The welcome message, then the first 50 members by score, highest first, each ranked by its place; an
    /// empty list is drawn again every half second while its area lives.
    /// </summary>
    public void RefreshMemberArea()
    {
        if (memberArea is not { IsDestroyed: false } area) return;
        UIUtils.ClearContainer(area);
        List<ClubMemberModel> members = clubMemberModels.Values.Take(MaxMembers)
            .OrderByDescending(static m => m.score).ToList();
        var rows = new List<object>();
        if (welcomeMessage != null) rows.Add(welcomeMessage);
        for (int i = 0; i < members.Count; i++)
        {
            members[i].rank = i + 1;
            rows.Add(members[i]);
        }
        if (rows.Count == 0)
        {
            ScriptUtils.CallDelayed(EmptyListRedrawSeconds, RefreshMemberArea);
            return;
        }
        if (area.Parent?.FindChild(LoadingSprite, false) is { } loading) loading.Visible = false;
        var info = new ScrollElementInfo();
        info.AddTemplate(typeof(ClubMemberModel), MemberRow);
        info.AddTemplate(typeof(ChatMessageModel), WelcomeRow);
        area.BindData(rows, info);
        area.Update();
        area.ScrollToTop();
    }
}
