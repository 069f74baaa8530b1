using System.Collections;
using Framework.Core;
using Online;
using Zarn.Game;

namespace Zarn.Social;

// Following by friend code or from a profile, unfollowing and blocking, and the one-time follow push.
public sealed partial class SocialManager
{
    public const int FriendCodeLength = 22;
    public const string FollowersBoard = "followers";
    public const string ReportBoardPrefix = "report_";
    public const string FollowPushSuffix = " started to follow you";

    /// <summary>A followed player with more followers than this gets no follow push.</summary>
    public const int FollowPushMaxFollowers = 9;

    /// <summary>A followed player seen within this many seconds gets no follow push.</summary>
    public const double FollowPushAwaySeconds = 14400;

    // Draws out of 100 above which a follow sends no push.
    private const int FollowPushDraws = 29;

    /// <summary>
    /// The profile id of a friend code, or none for anything but exactly 22 characters of the URL-safe base64
    /// alphabet; never throws, since the code is typed by the player.
    /// </summary>
    public static Guid? FromShortString(string? str)
    {
        if (str is not { Length: FriendCodeLength }) return null;
        foreach (char c in str)
        {
            if (!char.IsAsciiLetterOrDigit(c) && c != '-' && c != '_') return null;
        }
        Span<byte> bytes = stackalloc byte[18];
        string base64 = str.Replace('_', '/').Replace('-', '+') + "==";
        if (!Convert.TryFromBase64String(base64, bytes, out int written) || written != 16) return null;
        return new Guid(bytes[..16]);
    }

    /// <summary>Follows the player of that friend code.</summary>
    public void AddFriendByShortID(string? str) => Launch(IAddFriendByShortID(str));

    /// <summary>
    /// A step routine: follows the player of that friend code. A code that does not decode, or a player already
    /// followed, changes nothing; a player without a stored profile stays followed without one.
    /// </summary>
    public IEnumerator IAddFriendByShortID(string? str)
    {
        if (FromShortString(str) is not { } guid) yield break;
        string id = guid.ToString("D");
        if (GetFriendByID(allFriends, id, FriendModel.OwnNetwork) != null) yield break;
        FriendModel friend = AddFriend(id, null, FriendModel.OwnNetwork);
        yield return friend.IDownloadProfile();
        if (friend.profileModel is not { } profile) yield break;
        PostScoreIncremental(1, id, FollowersBoard, null, false, profile.GetScoreMetaData());
        RefreshFriendProfile();
        if (profile.followers <= FollowPushMaxFollowers && CanSendFollowNotif(id)) SendFollowPush(id);
    }

    /// <summary>
    /// Follows the player of the profile, or gives the friend already following it. A new follow counts one more
    /// follower on the board and, at most once per player and only for a player with few followers who has been
    /// away a while, 30 draws in 100 push "… started to follow you".
    /// </summary>
    public FriendModel AddFriendByProfile(ProfileModel model, bool isAutoFriend)
    {
        ArgumentNullException.ThrowIfNull(model);
        int before = allFriends.Count;
        FriendModel friend = FollowProfile(model, isAutoFriend);
        if (allFriends.Count != before) RefreshFriendProfile();
        return friend;
    }

    // A follow without the refresh of the friends' profiles, which a caller following many does once at the end.
    private FriendModel FollowProfile(ProfileModel model, bool isAutoFriend)
    {
        if (GetFriendByProfileID(allFriends, model.profileID) is { } known) return known;
        string id = model.profileID ?? string.Empty;
        FriendModel friend = AddFriend(id, null, FriendModel.OwnNetwork);
        friend.isAutoFriend = isAutoFriend;
        friend.profileModel = model;
        PostScoreIncremental(1, id, FollowersBoard, null, false, model.GetScoreMetaData());
        if (Random.Range(0, 100) > FollowPushDraws) return friend;
        if (model.followers > FollowPushMaxFollowers || !CanSendFollowNotif(id)) return friend;
        if ((User.NowUniversal() - model.lasConnectionTime).TotalSeconds <= FollowPushAwaySeconds) return friend;
        RegisterFollowNotif(id);
        SendFollowPush(id);
        return friend;
    }

    /// <summary>The friend of that account on that network, appended when missing; the own id is not refused.</summary>
    public FriendModel AddFriend(string id, string? imageURL, string origin)
    {
        FriendModel? friend = GetFriendByID(allFriends, id, origin);
        if (friend == null)
        {
            friend = new FriendModel(id, imageURL, origin);
            allFriends.Add(friend);
        }
        RefreshFriendLabel();
        return friend;
    }

    /// <summary>Whether the player was not yet sent the follow push.</summary>
    public bool CanSendFollowNotif(string? profileID) =>
        allFollowedNotification == null || profileID == null || !allFollowedNotification.ContainsKey(profileID);

    /// <summary>Remembers that the player was sent the follow push, now in universal game time.</summary>
    public void RegisterFollowNotif(string profileID)
    {
        ObservableDictionary<string, DateTime> sent = allFollowedNotification ??= new();
        if (!sent.ContainsKey(profileID)) sent[profileID] = User.NowUniversal();
    }

    /// <summary>Unfollows: the friend, its news and its cached journal go; its follower count stays.</summary>
    public void RemoveFriendByProfile(ProfileModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        if (GetFriendByID(allFriends, model.profileID, null) is not { } friend) return;
        allFriends.Remove(friend);
        for (int i = allNewsFeedMessages.Count - 1; i >= 0; i--)
        {
            if (allNewsFeedMessages[i].profileID == model.profileID) allNewsFeedMessages.RemoveAt(i);
        }
        string journal = model.profileID + "_news";
        CustomCacheManager.Instance.ClearCache(journal);
        allTimelineLastRefreshDate?.Remove(journal);
        RefreshFriendLabel();
    }

    /// <summary>Blocks the player: kept with his profile, unfollowed, hidden from the feed and reported.</summary>
    public void BlockProfile(ProfileModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        string id = model.profileID ?? string.Empty;
        ObservableDictionary<string, ProfileModel> blocked = blockedUsers ??= new();
        if (!blocked.ContainsKey(id)) blocked[id] = model;
        RemoveFriendByProfile(model);
        ProcessAllNewsFeedMessages();
        RefreshNewsFeedZone(null);
        PostScore(1, ReportBoardPrefix + id, null, false);
    }

    private void SendFollowPush(string profileID)
    {
        string text = User.Instance?.userName + FollowPushSuffix;
        Launch(SendNotification(profileID, "follow", text, null, null, null, null));
    }
}
