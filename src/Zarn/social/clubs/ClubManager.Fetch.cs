using System.Collections;
using System.Text.Json.Serialization;
using Framework.Core;
using Online;
using Vexel;
using Zarn.Game;
using Zarn.Platform;
using LeaderboardService = Online.Leaderboard.LeaderboardService;

namespace Zarn.Social.Clubs;

// The player's club download with its retry, the club search with its previews, and the player's reports.
public sealed partial class ClubManager
{
    private readonly ClubDownloadRetry _retry = new();

    /// <summary>A download of the player's club has begun and not yet succeeded.</summary>
    [JsonIgnore]
    public bool startedToDownloadClub { get; private set; }

    /// <summary>The wait before the next retry of a failed club download, in seconds.</summary>
    [JsonIgnore]
    public float timeToRetryDownloadClub => _retry.timeToRetryDownloadClub;

    /// <summary>The club's group changed on the backend; the next chat refresh downloads it again.</summary>
    [JsonIgnore]
    public bool playerGroupNeedUpdate { get; set; }

    /// <summary>The clubs of the latest search, largest first.</summary>
    [JsonIgnore]
    public List<ClubModel> previewClubs { get; internal set; } = new();

    /// <summary>The member profiles of the latest search's clubs.</summary>
    [JsonIgnore]
    public List<ProfileModel> previewProfiles { get; private set; } = new();

    /// <summary>Each previewed member's club; never cleared, so an id keeps the club of the latest search.</summary>
    [JsonIgnore]
    public Dictionary<string, ClubModel> playerIDToClubModel { get; } = new();

    private static Behaviour? Host => SystemUpdaterComponent.Instance;

    public void StartDownloadClub()
    {
        startedToDownloadClub = true;
        Host?.StartCoroutine(FetchClub(false));
    }

    public void RefreshClub()
    {
        playerGroupNeedUpdate = false;
        Host?.StartCoroutine(FetchClub(true));
    }

    public static bool DoesGroupContainsUser(Group group, string? profileID) =>
        group.Members?.Any(m => m.ProfileId == profileID) == true;

    /// <summary>
    /// A step routine: the player's club from the group service into <see cref="clubModel"/>. A failure is
    /// tried again as a full download after <see cref="timeToRetryDownloadClub"/>.
    /// </summary>
    public IEnumerator FetchClub(bool refresh)
    {
        if (string.IsNullOrEmpty(playerGroupID))
        {
            Log.Error("Club playerGroupID was null");
            yield break;
        }
        if (dateOfJoiningClub == default) dateOfJoiningClub = User.Now().AddDays(-1);
        var result = new BatchOperationResult<Group>();
        if (GroupService.Instance is { } groups) yield return groups.GetGroups([playerGroupID], result);
        if (!result.Successful)
        {
            Log.Trace("FETCH CLUB FAILURE " + result.Code);
            float wait = _retry.Failed();
            Host?.StartCoroutine(RetryDownload(wait));
        }
        else
        {
            _retry.Succeeded();
            startedToDownloadClub = false;
            Log.Trace("Group fetch success " + result.Data!.Count);
            foreach (Group group in result.Data) TakeGroup(group, refresh);
            RefreshClubIconSlots();
        }
        if (clubModel is { } loaded)
        {
            if (User.Instance?.isCheater == true) loaded.LeaveClub();
            if (!refresh) loaded.NeedToCheckIfLeaderIsActive = true;
        }
    }

    private IEnumerator RetryDownload(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        StartDownloadClub();
    }

    private void TakeGroup(Group group, bool refresh)
    {
        if (refresh)
        {
            // A refresh takes the new members and metadata bytes; the record's settings stay as they were.
            if (clubModel == null) return;
            clubModel.playerGroup = group;
            clubModel.StartDownloadingProfile(false);
            return;
        }
        if (ClubMetadata.Read(group.Metadata) is not { } club) return;
        club.playerGroup = group;
        if (DoesGroupContainsUser(group, OnlineCore.IfAvailable(static () => OnlineCore.Instance!.ProfileId)))
        {
            club.StartDownloadingProfile(false);
            if (group.GroupId == playerGroupID)
            {
                ClubModel? previous = clubModel;
                clubModel = club;
                AssignClubIconDefinition(club);
                TakeClubChat(club);
                if (previous != null && previous.GroupId == club.GroupId) previous.HandChatOver(club);
            }
        }
        else
        {
            Log.Trace("Player was not in member");
            playerGroupID = null;
            clubModel = null;
        }
        RefreshClubWindow();
        RefreshMainMenuButton();
    }

    /// <summary>
    /// A step routine: the clubs the join screen's search finds, into <see cref="previewClubs"/>, then their
    /// members' profiles and season scores.
    /// </summary>
    public IEnumerator FetchGroup(string? customName, string? country)
    {
        List<ClubModel> before = previewClubs;
        yield return SearchGroups(customName, country);
        if (!ReferenceEquals(before, previewClubs)) yield return BatchDownloadProfile();
    }

    /// <summary>A step routine: the search alone; a success replaces <see cref="previewClubs"/>.</summary>
    private IEnumerator SearchGroups(string? customName, string? country)
    {
        var result = new BatchOperationResult<Group>();
        var query = ClubSearch.MakeQuery(customName, country, User.Instance?.trophies ?? 0);
        if (GroupService.Instance is { } groups) yield return groups.QueryGroups(query, result);
        if (!result.Successful)
        {
            Log.Trace("Cannot find club" + result.Code);
            yield break;
        }
        Log.Trace("Group fetch success " + result.Data!.Count);
        foreach (Group group in result.Data)
        {
            Log.Trace(string.Format(System.Globalization.CultureInfo.InvariantCulture, "GroupID {0} Meta {1}",
                group.GroupId, ClubMetadata.Text(group.Metadata)));
        }
        previewClubs = ClubSearch.Previews(result.Data, IsClubReported);
    }

    /// <summary>A step routine: the previewed clubs' member profiles, from the cache where it holds them.</summary>
    public IEnumerator BatchDownloadProfile()
    {
        List<string> ids = MapPreviewMembers();
        Log.Trace("Member Profile Found " + ids.Count);
        previewProfiles = new List<ProfileModel>();
        var cached = new List<ProfileModel>();
        for (int i = ids.Count - 1; i >= 0; i--)
        {
            if (!SocialManager.ProfileCache.TryGet(ids[i], out ProfileModel? profile) || profile == null) continue;
            cached.Add(profile);
            ids.RemoveAt(i);
        }
        if (ids.Count > 0)
        {
            var fetched = new BatchOperationResult<Online.Blob>();
            yield return SocialManager.Instance.FetchPlayerProfiles(ids, fetched, previewProfiles);
            if (!fetched.Successful)
            {
                yield return BatchPreviewScore();
                yield break;
            }
        }
        previewProfiles.AddRange(cached);
        foreach (ProfileModel profile in previewProfiles) AddPreviewMember(profile);
        yield return BatchPreviewScore();
    }

    /// <summary>The previewed clubs' member ids, in order, each mapped to its club.</summary>
    internal List<string> MapPreviewMembers()
    {
        var ids = new List<string>();
        foreach (ClubModel club in previewClubs)
        {
            foreach (GroupMember member in club.playerGroup!.Members!)
            {
                if (member.ProfileId == null) continue;
                ids.Add(member.ProfileId);
                playerIDToClubModel[member.ProfileId] = club;
            }
        }
        return ids;
    }

    /// <summary>The profile's entry in its previewed club's member table, made or bound to its group member.</summary>
    internal void AddPreviewMember(ProfileModel profile)
    {
        if (profile.profileID is not { } id || GetPreviewClubForPlayerID(id) is not { } club)
        {
            Log.Trace("Club not found for ID");
            return;
        }
        GroupMember? member = club.playerGroup?.Members?.FirstOrDefault(m => m.ProfileId == id);
        if (club.clubMemberModels.TryGetValue(id, out ClubMemberModel? known)) known.playerGroupMember = member;
        else
        {
            club.clubMemberModels[id] = new ClubMemberModel
            {
                profile = profile, playerGroupMember = member, clubModel = club,
            };
        }
    }

    /// <summary>
    /// A step routine: the previewed members' season scores and each previewed club's score; the previewed clubs'
    /// score labels show the outcome in every case, a failure's zero included.
    /// </summary>
    public IEnumerator BatchPreviewScore()
    {
        var ids = new List<string>();
        foreach (ClubModel club in previewClubs)
        {
            club.groupScore = 0;
            ids.AddRange(club.playerGroup!.Members!.Select(m => m.ProfileId).OfType<string>());
        }
        if (ids.Count > 0 && LeaderboardService.Instance is { } board)
        {
            var result = new OperationResult<LeaderboardScorePack>();
            yield return board.GetPlayers(User.GetActiveSeasonTrophyPointsLeaderboardName(), ids, result);
            if (result.Successful && result.Data?.Scores is { } scores) TakePreviewScores(scores);
        }
        foreach (ClubModel club in previewClubs) club.RefreshScoreLabels();
    }

    private void TakePreviewScores(List<LeaderboardScore> scores)
    {
        foreach (ClubModel club in previewClubs) club.individualScore = new List<double>();
        foreach (LeaderboardScore score in scores)
        {
            if (score.UserId == null || GetPreviewClubForPlayerID(score.UserId) is not { } club) continue;
            club.individualScore.Add(score.Score);
            if (club.clubMemberModels.TryGetValue(score.UserId, out ClubMemberModel? member))
            {
                member.score = (int)score.Score;
            }
        }
        foreach (ClubModel club in previewClubs) club.groupScore = club.ComputeClubScore();
    }

    public ClubModel? GetPreviewClubForPlayerID(string id) => playerIDToClubModel.GetValueOrDefault(id);

    public bool CanReportClub(string? id) => !IsClubReported(id);

    public bool IsClubReported(string? id) => id != null && allReportedClub?.Contains(id) == true;

    /// <summary>Reports the club on this device only: the search hides it from then on.</summary>
    public void ReportClub(ClubModel club, string reason)
    {
        ArgumentNullException.ThrowIfNull(club);
        allReportedClub ??= new ObservableList<string>();
        string? id = club.playerGroup?.GroupId;
        if (id == null || allReportedClub.Contains(id)) return;
        allReportedClub.Add(id);
        TrackingManager.LogEvent("CLUB_REPORTED", new Dictionary<string, object?>
        {
            ["playerGroupID"] = id, ["groupName"] = club.name, ["groupDescription"] = club.description,
            ["reason"] = reason,
        });
    }

    // The cache holds one club's chat: another club's is dropped, then the club's cached chat is read back.
    private static void TakeClubChat(ClubModel club)
    {
        var cache = CustomCacheManager.Instance;
        if (cache.assignPlayerGroupID != club.GroupId)
        {
            cache.ClearCache(cache.assignPlayerGroupID);
            cache.ClearAllClubCache();
            cache.assignPlayerGroupID = club.GroupId;
        }
        club.InitAllClubBoosterModel();
        club.ProcessCachedMessage();
    }
}
