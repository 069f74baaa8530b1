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

// The member table's upkeep: the group's bare member list becomes the table of public profiles, with placeholders
// for members whose profile cannot be read, without members who left (the player himself noticing his kick),
// held at 50 members, and drawn as the member list with its welcome card. Also the download by id that a club
// invitation mail uses.
public sealed partial class ClubModel
{
    public const string MemberRow = "ClubMemberCard";
    public const string WelcomeRow = "WelcomeCard";
    public const string PlaceholderName = "[FF8800]PROFILE NOT FOUND";
    public const string WasKickedEvent = "Club_WAS_KICK";
    public const string YouWereKickedTrace = "You Were Kicked";

    /// <summary>The kicks one cap check sends at most; later score downloads go on with the rest.</summary>
    public const int MaxKicksPerCapCheck = 5;

    public const float EmptyListRedrawSeconds = 0.5f;
    private const string LoadingSprite = "LoadingSprite";
    private const string MemberLabel = "MemberLabel";

    /// <summary>The member count shown beside a member list, out of the club's room.</summary>
    public const string MemberCountFormat = "{0}/50";

    /// <summary>The club a mail names: the same as the group's id.</summary>
    public string? playerGroupID
    {
        get => playerGroup?.GroupId;
        set => (playerGroup ??= new Group()).GroupId = value;
    }

    /// <summary>The mail that named this club, whose record the download replaces.</summary>
    public MailModel? referencedMail { get; set; }

    /// <summary>Begins the club's download by its id, for the mail that names it.</summary>
    public void StartDownloadPlayerGroup() => Begin(FetchGroup(false));

    /// <summary>
    /// A step routine: the group of this record's id. Each group received becomes a new record (unless
    /// <paramref name="refresh"/>), the club of the mail that named this one, and downloads its members.
    /// </summary>
    public IEnumerator FetchGroup(bool refresh)
    {
        if (string.IsNullOrEmpty(GroupId))
        {
            Log.Error("Club playerGroupID was null");
            yield break;
        }
        var result = new BatchOperationResult<Group>();
        if (GroupService.Instance is { } groups) yield return groups.GetGroups([GroupId], result);
        if (!result.Successful) yield break;
        Log.Trace("Group fetch success 1");
        if (refresh) yield break;
        foreach (Group group in result.Data ?? [])
        {
            if (ClubMetadata.Read(group.Metadata) is not { } club) continue;
            club.playerGroup = group;
            if (referencedMail != null) referencedMail.clubModel = club;
            club.StartDownloadingProfile(false);
        }
    }

    /// <summary>Begins the members' download; <paramref name="refresh"/> changes nothing.</summary>
    public void StartDownloadingProfile(bool refresh) => Begin(FetchPlayerProfile(refresh));

    /// <summary>
    /// A step routine: the public profiles of the group's members in one batch into the table (an entry already
    /// there keeps its profile and takes the group member), then the upkeep; in every case the score download,
    /// the list's redraw and the presence check follow.
    /// </summary>
    public IEnumerator FetchPlayerProfile(bool refresh)
    {
        List<string> ids = GroupMembers.Select(static m => m.ProfileId).OfType<string>().ToList();
        Log.Trace("Member Profile Found " + ids.Count);
        profiles.Clear();
        var result = new BatchOperationResult<Blob>();
        yield return SocialManager.Instance.FetchPlayerProfiles(ids, result, profiles);
        if (result.Successful)
        {
            Log.Trace("Club Profile Found " + profiles.Count);
            foreach (ProfileModel? profile in profiles)
            {
                if (profile?.profileID is not { } id) continue;
                SocialManager.Instance.CacheProfile(profile);
                if (clubMemberModels.TryGetValue(id, out ClubMemberModel? entry))
                {
                    entry.playerGroupMember = GetPlayerGroupMember(id);
                    continue;
                }
                clubMemberModels[id] = new ClubMemberModel
                {
                    profile = profile, playerGroupMember = GetPlayerGroupMember(id), clubModel = this,
                };
            }
            RemoveMemberThatHaveLeft();
            FillEmptyProfile();
        }
        StartDownloadingScore(false);
        RefreshMemberArea();
        Begin(CheckMemberPresence());
    }

    /// <summary>
    /// Drops the entries the group no longer holds; when one was the player's own, he was kicked: his club state
    /// is cleared.
    /// </summary>
    public void RemoveMemberThatHaveLeft()
    {
        var held = new HashSet<string>(GroupMembers.Select(static m => m.ProfileId).OfType<string>());
        string? me = ClubManager.OwnProfileId();
        bool kicked = false;
        foreach (string id in clubMemberModels.Keys.Reverse().ToList())
        {
            if (held.Contains(id)) continue;
            clubMemberModels.Remove(id);
            kicked |= id == me;
        }
        if (!kicked) return;
        Log.Trace(YouWereKickedTrace);
        ClubManager.Instance.RemoveFromClub();
        TrackingManager.LogEvent(WasKickedEvent);
    }

    /// <summary>A placeholder entry for each group member whose profile was not read.</summary>
    public void FillEmptyProfile()
    {
        foreach (GroupMember member in GroupMembers)
        {
            if (member.ProfileId is not { } id || clubMemberModels.ContainsKey(id)) continue;
            clubMemberModels[id] = new ClubMemberModel
            {
                profile = Placeholder(id), playerGroupMember = member, clubModel = this,
            };
        }
    }

    /// <summary>A profile for a member whose own could not be read: his id and the orange "not found" name.</summary>
    public static ProfileModel Placeholder(string profileID) =>
        new() { profileID = profileID, userName = PlaceholderName };

    /// <summary>Kicks every group member without an entry, by a bare profile of his id; nothing calls it.</summary>
    public void RemoveMemberWithNoProfile()
    {
        foreach (GroupMember member in GroupMembers.ToList())
        {
            if (member.ProfileId is not { } id || clubMemberModels.ContainsKey(id)) continue;
            KickFromClub(new ClubMemberModel
            {
                profile = new ProfileModel { profileID = id }, playerGroupMember = member, clubModel = this,
            });
        }
    }

    /// <summary>
    /// Holds the club at 50 members: kicks the lowest-scored members beyond the fiftieth, at most five a run.
    /// Neither the player himself nor a leader or co-leader is ever picked, and only a leader or co-leader runs
    /// it; when the lowest places are theirs, the lowest others go instead.
    /// </summary>
    public void RemoveUserAbove50()
    {
        string? me = ClubManager.OwnProfileId();
        if (OwnRole() is not (LeaderRank or CoLeaderRank)) return;
        int excess = clubMemberModels.Count - MaxMembers;
        if (excess <= 0) return;
        // OrderByDescending is stable: equal scores keep the table's order.
        List<ClubMemberModel> ranked = clubMemberModels.Values.OrderByDescending(static m => m.score).ToList();
        int kicks = Math.Min(excess, MaxKicksPerCapCheck);
        for (int i = ranked.Count - 1; i >= 0 && kicks > 0; i--)
        {
            ClubMemberModel member = ranked[i];
            if (MemberId(member) == me || member.playerGroupMember?.Rank is LeaderRank or CoLeaderRank) continue;
            KickFromClub(member);
            kicks--;
        }
    }

    /// <summary>Keeps the area as the club's member list and draws it.</summary>
    public void RegisterClubMemberZone(QRWScrollArea area)
    {
        memberArea = area;
        RefreshMemberArea();
    }

    /// <summary>
    /// The welcome message, then the first 50 members of the table by score, highest first, each ranked by its
    /// place; an empty list is drawn again every half second while its area lives.
    /// </summary>
    public void RefreshMemberArea()
    {
        if (memberArea is not { IsDestroyed: false } area) return;
        // A recycling area takes the new list in place: rows destroyed just before it binds again would still
        // count in its content's bounds and scroll it past every row.
        if (!area.UseOptimisation) UIUtils.ClearContainer(area);
        List<object> rows = MemberRows();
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
        // The count beside the list follows the table it draws: a refresh after a join or a leave redraws only
        // the list, which would otherwise sit under the count the screen was opened with.
        if (area.Parent?.FindChild(MemberLabel, false) is { } count)
        {
            UIUtils.SetTextSimple(count, string.Format(CultureInfo.CurrentCulture, MemberCountFormat,
                GroupMembers.Count()));
        }
    }

    /// <summary>The member list's rows: the welcome message when there is one, then the ranked members.</summary>
    internal List<object> MemberRows()
    {
        // OrderByDescending is stable: equal scores keep the table's order.
        List<ClubMemberModel> members = clubMemberModels.Values.Take(MaxMembers)
            .OrderByDescending(static m => m.score).ToList();
        var rows = new List<object>(members.Count + 1);
        if (welcomeMessage != null) rows.Add(welcomeMessage);
        for (int i = 0; i < members.Count; i++)
        {
            members[i].rank = i + 1;
            rows.Add(members[i]);
        }
        return rows;
    }

    public ChatMessageModel? GetWelcomeVideo() => welcomeMessage;

    /// <summary>Members' presence is not asked of the backend: the step only says so.</summary>
    public IEnumerator CheckMemberPresence()
    {
        Log.Trace("CheckMemberPresence not implemented");
        yield break;
    }

    /// <summary>Does nothing: presence is not asked of the backend.</summary>
    public void RefreshMemberPresence()
    {
    }
}
