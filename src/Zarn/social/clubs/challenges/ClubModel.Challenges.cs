using System.Globalization;
using System.Text.Json;
using Framework.Core;
using Framework.Localization;
using QuorData;
using Framework.QuorWin;
using QuorWin;
using Zarn.Game;
using Zarn.Platform;

namespace Zarn.Social.Clubs;

// Club challenges: the leader's start post, the members' contribution posts, and their registration and count in
// the recompute pass. A challenge is registered only from a start post by the club's leader.
public sealed partial class ClubModel
{
    public const string ChallengeCardWindow = "ClubChallengeCard";
    public const string StartChallengeNotificationKey = "MainMenu.StartChallengeNotification";

    /// <summary>A new run of every challenge record the player's display script lets him see, with its target.</summary>
    public List<ClubChallengeModel> GetPossibleClubChallenge()
    {
        var offered = new List<ClubChallengeModel>();
        foreach (ClubChallengeData record in ClubChallengeDataManager.Instance?.GetData() ?? [])
        {
            if (User.Instance?.IsDataForUser(record.shallDisplayObjectiveScript) != true) continue;
            var challenge = new ClubChallengeModel();
            challenge.SetData(record.ID);
            challenge.AssignTargetValue();
            offered.Add(challenge);
        }
        return offered;
    }

    public void DrawAllChallenge(QRWElement area)
    {
        UIUtils.ClearContainer(area);
        List<ClubChallengeModel> offered = GetPossibleClubChallenge();
        for (int i = 0; i < offered.Count; i++)
        {
            UIUtils.AppendNewElementWithOffset(area, ChallengeCardWindow, i, QRWAnchorPoint.Bottom, offered[i], -30);
        }
        (area as QRWScrollArea)?.ScrollToTop();
    }

    /// <summary>
    /// The leader starts the challenge for the club: the start post, a push to every other member, and the wait
    /// before the next start. The challenge itself is registered from the chat, as on every member's device.
    /// </summary>
    public void StartChallenge(ClubChallengeModel challengeModel)
    {
        ClubManager manager = ClubManager.Instance;
        ChatMessageModel post = NewOwnMessage(ChatMessageType.START_CHALLENGE);
        post.message = string.Join(",", challengeModel.refID,
            challengeModel.targetValue.ToString(CultureInfo.InvariantCulture), manager.playerGroupID);
        post.pictureURL = OwnPortrait();
        PostTimelineEvent(ChatKind, TimelinePayload.Write(post));
        string text = string.Format(CultureInfo.InvariantCulture,
            LocalizationManager.Instance.Get(StartChallengeNotificationKey), name, challengeModel.data?.name);
        string? me = ClubManager.OwnProfileId();
        foreach (Online.GroupMember member in playerGroup?.Members ?? [])
        {
            if (member.ProfileId is not { } id || id == me) continue;
            ChatHost?.StartCoroutine(SocialManager.Instance.SendNotification(id, string.Empty, text, null, "club",
                "start_challenge", challengeModel.refID));
        }
        manager.StartTimerRestrictNewChallenge(User.Now(), Math.Truncate(challengeModel.DurationSeconds));
        TrackingManager.LogEvent("Club_START_CHALLENGE", new Dictionary<string, object?>
        {
            ["challengeID"] = challengeModel.refID, ["value"] = challengeModel.targetValue,
        });
    }

    /// <summary>Posts the player's points to that challenge; this post writes every member, defaults too.</summary>
    public void SendPointContribution(int value, string challengeUniqueID)
    {
        ChatMessageModel post = NewOwnMessage(ChatMessageType.TROPHY_CONTRIBUTION);
        post.message = challengeUniqueID;
        post.donateToMessageID = challengeUniqueID;
        post.itmDonated = value;
        PostTimelineEvent(ChatKind, JsonSerializer.SerializeToUtf8Bytes(post, PlainSettings));
    }

    // The plain settings: every payload member written, nulls and defaults included, whatever the members' own
    // leave-out rule says; the device's own members stay out.
    private static readonly JsonSerializerOptions PlainSettings = new(TimelinePayload.Options)
    {
        DefaultIgnoreCondition = System.Text.Json.Serialization.JsonIgnoreCondition.Never,
        TypeInfoResolver = new System.Text.Json.Serialization.Metadata.DefaultJsonTypeInfoResolver
        {
            Modifiers =
            {
                static info =>
                {
                    foreach (var property in info.Properties) property.ShouldSerialize = null;
                },
            },
        },
    };

    /// <summary>Registers the start posts still younger than their duration, then picks the active challenge.</summary>
    public void CheckForNewChallenge()
    {
        if (allChallengeModel == null) return;
        DateTime now = User.NowUniversal();
        foreach (ChatMessageModel message in allChatMessages)
        {
            if (message.type != ChatMessageType.START_CHALLENGE) continue;
            string[] parts = (message.message ?? string.Empty).Split(',');
            if (ClubChallengeDataManager.Instance?.Get(parts[0]) is not { } record) continue;
            double duration = record.duration?.GetTimeInSeconds() ?? 0;
            if (!((now - message.originDate).TotalSeconds < duration)) continue;
            if (IsChallengeAlreadyRegister(message)) continue;
            // Only the leader starts a challenge. Without a member table yet the start waits for a later pass.
            if (!IsGroupLeader(message.profileID)) continue;
            RegisterNewChallenge(message);
        }
        if (allChallengeModel.Count > 0) SetActiveChallenge();
        Log.Trace("Active Challenge: " + allChallengeModel.Count);
    }

    public bool IsChallengeAlreadyRegister(ChatMessageModel model) =>
        allChallengeModel?.Any(c => c.uniqueChallengeID == model.id) == true;

    public void RegisterNewChallenge(ChatMessageModel model)
    {
        string[] parts = (model.message ?? string.Empty).Split(',');
        if (parts.Length < 2 || allChallengeModel == null) return;
        if (!int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int target)) return;
        var challenge = new ClubChallengeModel { startDate = model.originDate };
        challenge.SetData(parts[0]);
        challenge.targetValue = target;
        challenge.playerGroupID = parts.Length >= 3 ? parts[2] : GroupId;
        challenge.uniqueChallengeID = model.id;
        challenge.StartTimer();
        allChallengeModel.Add(challenge);
        RestrictFrom(challenge);
    }

    // A start seen on another device still holds here: the wait starts from the start post unless one runs.
    private static void RestrictFrom(ClubChallengeModel challenge)
    {
        ClubManager manager = ClubManager.Instance;
        if (manager.timerRestrictStartNewChallenge != null) return;
        manager.StartTimerRestrictNewChallenge(UnbiasedTime.Instance.ToLocal(challenge.startDate),
            Math.Truncate(challenge.DurationSeconds));
    }

    /// <summary>The latest-started challenge of this club that still runs becomes the active one.</summary>
    public void SetActiveChallenge()
    {
        activeChallengeModel = null;
        foreach (ClubChallengeModel challenge in allChallengeModel ?? [])
        {
            Log.Trace("challenge.playerGroupID :" + challenge.playerGroupID + "/" + GroupId);
            if (challenge.IsChallengeExpired() || challenge.isFinished || challenge.hasProcessRewardDistribution
                || challenge.playerGroupID != GroupId)
            {
                continue;
            }
            if (activeChallengeModel != null && challenge.startDate <= activeChallengeModel.startDate) continue;
            activeChallengeModel = challenge;
            RestrictFrom(challenge);
        }
    }

    public void ComputeChallengeContribution()
    {
        if (allChallengeModel == null) return;
        TakeMemberTable();
        TargetGroups points = GroupByTarget(ChatMessageType.TROPHY_CONTRIBUTION, _pointGroups);
        var doomed = new HashSet<ChatMessageModel>();
        foreach (ClubChallengeModel challenge in allChallengeModel.ToList())
        {
            challenge.contributors.Clear();
            challenge.currentProgress = CountPoints(challenge.uniqueChallengeID, points, doomed);
            challenge.CheckIfCompleted();
        }
        RemoveMessages(doomed);
        activeChallengeModel?.RefreshCard();
    }

    private readonly TargetGroups _pointGroups = new();

    public int CountAllTrophyContribution(string id)
    {
        TakeMemberTable();
        var doomed = new HashSet<ChatMessageModel>();
        int sum = CountPoints(id, GroupByTarget(ChatMessageType.TROPHY_CONTRIBUTION, new()), doomed);
        RemoveMessages(doomed);
        return sum;
    }

    // Newest first; a contributor who left no longer counts and his post leaves the chat. A declared number of
    // points counts only above 0 and up to what the target still needs.
    private int CountPoints(string? id, TargetGroups points, HashSet<ChatMessageModel> doomed)
    {
        if (points.Get(id) is not { } posts) return 0;
        if (GetChallengeBy(id, GroupId) is not { } challenge) return 0;
        int sum = 0;
        for (int i = posts.Count - 1; i >= 0; i--)
        {
            ChatMessageModel post = posts[i];
            if (!CountsAsMember(post.profileID))
            {
                doomed.Add(post);
                continue;
            }
            int amount = Counted(post.itmDonated, challenge.targetValue - sum);
            if (amount == 0) continue;
            sum += amount;
            challenge.RegisterNewDonation(post.profileID!, amount);
        }
        return sum;
    }

    /// <summary>The challenge of that id, when it belongs to the club of that group id and that is this club.</summary>
    public ClubChallengeModel? GetChallengeBy(string? id, string? playerGroupID)
    {
        if (playerGroupID == null || playerGroupID != GroupId) return null;
        return allChallengeModel?.FirstOrDefault(c => c.uniqueChallengeID == id && c.playerGroupID == playerGroupID);
    }

    private static string? OwnPortrait() =>
        UnitDataManager.Instance?.Get(User.Instance?.avatarID)?.portraitURI;
}
