using System.Collections;
using Framework.Core;
using Online;
using QuorData;
using Zarn.Game;
using Zarn.Social.Clubs;
using Zarn.UI;

namespace Zarn.Social;

// The player's posts: news posts of each kind, reposts of other players' posts, and the posting routine that
// comments and club posts go through too.
public sealed partial class SocialManager
{
    public const string RepostBoard = "MessageRepost";
    public const string PostLightSequence = "sideBlue";

    /// <summary>
    /// A step routine: adds the payload to the journal as an entry of that kind, once; on success logs and calls
    /// <paramref name="onSuccess"/>. A failure is logged and dropped.
    /// </summary>
    public IEnumerator PostTimelineEventCoroutine(string kind, byte[] payload, string journalId, Action? onSuccess)
    {
        var result = new OperationResult<JournalEntry>();
        if (JournalService.Instance is { } journals)
        {
            var entry = new JournalEntry { JournalId = journalId, Kind = kind, Payload = payload };
            yield return journals.AddEntry(entry, result);
        }
        if (!result.Successful)
        {
            Log.TraceCategory(logId, "JournalEntry Posted Error");
            yield break;
        }
        Log.TraceCategory(logId, "JournalEntryd  successfully on" + journalId);
        onSuccess?.Invoke();
    }

    /// <summary>Posts a new message of the type with the text, and the colours given as its "variables".</summary>
    public void PostOnNewsFeed(
        string message,
        ChatMessageType type,
        string? bgColor = null,
        string? txtColor = null,
        string? gradientColor = null)
    {
        var post = new ChatMessageModel { type = type, message = message };
        post.variables = ColourVariables(bgColor, txtColor, gradientColor);
        PostOnNewsFeed(post, false);
    }

    /// <summary>
    /// Posts the message to the news journal of its "profileID": a new post is stamped as the player's and
    /// counted; a repost keeps its author, so it goes to the author's journal, and counts as a repost.
    /// </summary>
    public void PostOnNewsFeed(ChatMessageModel model, bool isRepost)
    {
        ArgumentNullException.ThrowIfNull(model);
        if (isRepost)
        {
            numberOfSharePost++;
        }
        else
        {
            Stamp(model);
            numberOfPost++;
            if (model.type == ChatMessageType.SHARE_VIDEO_URL) numberOfVideo++;
            else if (model.type == ChatMessageType.NEWS_FEED_REVIEW) numberOfReview++;
        }
        GameInterface.Instance.LightSequence(PostLightSequence);
        Launch(PostTimelineEventCoroutine(NewsKind, TimelinePayload.Write(model), model.profileID + NewsJournalSuffix,
            () => RefreshNewsFeed()));
    }

    /// <summary>Stamps a new message as the player's: name, profile id, avatar portrait and the time now.</summary>
    public void Stamp(ChatMessageModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        User? player = User.Instance;
        model.userName = player?.userName;
        model.profileID = OwnProfileId();
        model.pictureURL = player?.avatarID is { } avatar ? UnitDataManager.Instance?.Get(avatar)?.portraitURI : null;
        model.originDate = User.NowUniversal();
    }

    /// <summary>Records the link among the player's shared videos and posts it with the text.</summary>
    public void ShareVideoUrl(string link, string message)
    {
        User.Instance?.RegisterNewSharedLink(link);
        var post = new ChatMessageModel { type = ChatMessageType.SHARE_VIDEO_URL, message = message, sharedURL = link };
        PostOnNewsFeed(post, false);
    }

    /// <summary>Posts a chest opening: the text, with the chest's id, its arena and the loot earned.</summary>
    public void ShareChestReplay(string message, string? chestID, IReadOnlyList<LootData>? lootsEarned, int arena)
    {
        var post = new ChatMessageModel
        {
            type = ChatMessageType.NEWS_FEED_CHEST_REPLAY, message = message,
            variables = new Dictionary<string, object?>
            {
                ["id"] = chestID, ["arena"] = arena, ["loots"] = lootsEarned?.ToList() ?? new List<LootData>(),
            },
        };
        PostOnNewsFeed(post, false);
    }

    /// <summary>Posts a unit review with its stars, and records it in the player's reviews.</summary>
    public void ShareReview(string unitID, int stars, string message)
    {
        var post = new ChatMessageModel
        {
            type = ChatMessageType.NEWS_FEED_REVIEW, message = message, sharedURL = unitID, itmDonated = stars,
            variables = new Dictionary<string, object?> { ["unitID"] = unitID, ["stars"] = stars },
        };
        User.Instance?.RegisterNewSharedReview(unitID, message, stars);
        PostOnNewsFeed(post, false);
    }

    /// <summary>
    /// Reposts another player's post: the player becomes its "rtUser" and "rtID", the first post it reposts stays
    /// its "opPostID", and it goes to its author's journal; the repost is recorded and counted on its board.
    /// </summary>
    public void SharePost(ChatMessageModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        model.variables ??= new Dictionary<string, object?>();
        model.variables[RepostUserKey] = User.Instance?.userName;
        model.variables[RepostIdKey] = OwnProfileId();
        model.variables.TryAdd(OriginalPostKey, model.id);
        PostOnNewsFeed(model, true);
        if (model.id == null) return;
        (allSharedPost ??= new ObservableDictionary<string, DateTime>())[model.id] = User.Now();
        PostScoreIncremental(1, model.id, RepostBoard, null, false, null);
    }

    public void DebugPostOnAllFriendNewsFeed(string message, ChatMessageType type)
    {
    }

    public void DebugPostOnDevNews(string message, ChatMessageType type)
    {
    }

    public void DebugShareVideoOnDevNews(string link, string message)
    {
    }

    public void DebugRemoveDevPostNews(string id)
    {
    }

    private static Dictionary<string, object?>? ColourVariables(string? bgColor, string? txtColor, string? gradient)
    {
        if (bgColor == null && txtColor == null && gradient == null) return null;
        var variables = new Dictionary<string, object?>();
        if (bgColor != null) variables["bgColor"] = bgColor;
        if (txtColor != null) variables["txtColor"] = txtColor;
        if (gradient != null) variables["gradient"] = gradient;
        return variables;
    }
}
