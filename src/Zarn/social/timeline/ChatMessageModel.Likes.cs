using System.Collections;
using System.Globalization;
using System.Text.Json.Serialization;
using Framework.Core;
using Framework.Localization;
using Online;
using Online.Leaderboard;
using QuorWin;
using Zarn.Game;
using Zarn.UI;

namespace Zarn.Social;

// Likes of a news post, and the like and repost counts read from their counter boards.
public sealed partial class ChatMessageModel
{
    public const string LikeBoard = "MessageLike";
    public const string RepostBoard = "MessageRepost";

    /// <summary>
    /// The player likes this news post: +1 on the like board and today's board, the like remembered and the
    /// author told at the first few likes, at 5 and at 10. A post the player liked already changes nothing.
    /// </summary>
    public void LikeMessageLB(QRWElement? button)
    {
        SocialManager social = SocialManager.Instance;
        GameInterface.Instance.LightSequence(SocialManager.PostLightSequence);
        // Posting first would count a second like of the same post.
        if (id == null || social.allLikes?.ContainsKey(id) == true) return;
        social.PostScoreIncremental(1, id, LikeBoard, null, false, null);
        social.PostScoreIncremental(1, id, SocialManager.GetTopStoriesLeaderboard(0), null, false, null);
        lastLikeRefresh = default;
        (social.allLikes ??= new ObservableDictionary<string, DateTime>())[id] = User.Now();
        button?.BindData(this);
        if (LikePush(likes) is { } push && profileID != null)
        {
            string text = string.Format(CultureInfo.InvariantCulture,
                LocalizationManager.Instance.Get("MainMenu." + push), User.Instance?.userName);
            Launch(social.SendNotification(profileID, null, text, null, "club", "like", push));
        }
        CountLike();
    }

    /// <summary>The unique id of the push a like sends at that count last read; none at other counts.</summary>
    public static string? LikePush(int likes) => likes switch
    {
        <= 3 => "LikedYourActivity",
        4 => "5LikedYourActivity",
        9 => "10LikedYourActivity",
        _ => null,
    };

    /// <summary>Whether the player may like this message: neither liked by him from this device nor in the club.
    /// </summary>
    public bool CanLike()
    {
        if (id != null && SocialManager.Instance.allLikes?.ContainsKey(id) == true) return false;
        return SocialManager.Instance.cachedProfileID is not { } own || !allLikes.Contains(own);
    }

    /// <summary>Counts a club like by that profile, once.</summary>
    public void RegisterNewLike(string profileId)
    {
        if (!allLikes.Contains(profileId)) allLikes.Add(profileId);
    }

    /// <summary>Keeps the label that shows the like count, shows it and reads the count when due.</summary>
    public void RegisterLikeLabel(QRWElement? element)
    {
        likeLabel = element;
        element?.BindData(this);
        RefreshLikeLabel();
        CountLike();
    }

    public void RefreshLikeLabel()
    {
        if (likeLabel is not { IsDestroyed: false } label || !ReferenceEquals(label.DataContext, this)) return;
        UIUtils.SetForeignText(label, likes >= 1 ? likes.ToString(CultureInfo.InvariantCulture) : string.Empty);
    }

    /// <summary>Keeps the shared-by label, shows it and reads the repost count when due.</summary>
    public void RegisterSharedByLabel(QRWElement? element)
    {
        sharedByLabel = element;
        element?.BindData(this);
        RefreshSharedByLabel();
        CountRepost();
    }

    /// <summary>Whether the like count may be read now: none is being read and 300 s passed since the last.</summary>
    [JsonIgnore]
    public bool IsLikeCountDue => !isRefreshingLikes && Due(lastLikeRefresh);

    [JsonIgnore]
    public bool IsRepostCountDue => !isRefreshingReposts && Due(lastRepostFresh);

    /// <summary>Reads the like count from its board when due.</summary>
    public void CountLike()
    {
        if (!IsLikeCountDue || id == null) return;
        isRefreshingLikes = true;
        Launch(SocialManager.ICountPosts(LikeBoard, [this]));
    }

    /// <summary>Reads the repost count from its board when due.</summary>
    public void CountRepost()
    {
        if (!IsRepostCountDue || id == null) return;
        isRefreshingReposts = true;
        Launch(SocialManager.ICountPosts(RepostBoard, [this]));
    }

    /// <summary>Whether the player may repost this post: not his own, not reposted by him already.</summary>
    public bool CanSharePost()
    {
        SocialManager social = SocialManager.Instance;
        if (id != null && social.allSharedPost?.ContainsKey(id) == true) return false;
        if (IsOwn) return false;
        return FeedEntryTrust.RepostedBy(this) is not { } reposter || reposter != social.cachedProfileID;
    }

    /// <summary>Takes the count a board read gave this post, ends the read and redraws its label.</summary>
    internal void CountRead(string board, long? score, bool succeeded, long code)
    {
        bool likesBoard = board == LikeBoard;
        if (likesBoard) (isRefreshingLikes, lastLikeRefresh) = (false, User.NowUniversal());
        else (isRefreshingReposts, lastRepostFresh) = (false, User.NowUniversal());
        string name = likesBoard ? "ICountLike" : "ICountRepost";
        if (!succeeded)
        {
            Log.Trace(name + " FAILURE" + code);
            return;
        }
        if (score is { } count)
        {
            if (likesBoard) likes = (int)count;
            else repost = (int)count;
        }
        Log.Trace(" " + name + " Successful");
        if (likesBoard) RefreshLikeLabel();
        else RefreshSharedByLabel();
    }

    private bool Due(DateTime last) => (User.NowUniversal() - last).TotalSeconds >= delayBeforeNextLikeRefresh;

    private static void Launch(IEnumerator routine)
    {
        Vexel.Behaviour? host = SystemUpdaterComponent.Instance;
        host ??= LeaderboardService.Instance;
        host?.StartCoroutine(routine);
    }
}
