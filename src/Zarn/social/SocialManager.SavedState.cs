using System.Text.Json.Serialization;
using Framework.Core;
using Zarn.Game;

namespace Zarn.Social;

// The saved properties, each under its key in the property bag. A collection the file does not hold reads as
// none until the start-up creates it; the lists a caller may reach before that are created on first read.
public sealed partial class SocialManager
{
    /// <summary>The followed players and imported friends, in the order they were added.</summary>
    public ObservableList<FriendModel> allFriends
    {
        get => GetProperty<ObservableList<FriendModel>>(nameof(allFriends)) ?? Created<FriendModel>(nameof(allFriends));
        set => SetProperty(nameof(allFriends), value);
    }

    /// <summary>The last opponents met, oldest first; none until the first is registered.</summary>
    public ObservableList<EncounterModel>? allEncounter
    {
        get => GetProperty<ObservableList<EncounterModel>>(nameof(allEncounter));
        set => SetProperty(nameof(allEncounter), value);
    }

    /// <summary>Blocked players with the profile they had when blocked.</summary>
    public ObservableDictionary<string, ProfileModel>? blockedUsers
    {
        get => GetProperty<ObservableDictionary<string, ProfileModel>>(nameof(blockedUsers));
        set => SetProperty(nameof(blockedUsers), value);
    }

    public ObservableList<FriendModel>? giftSentToday
    {
        get => GetProperty<ObservableList<FriendModel>>(nameof(giftSentToday));
        set => SetProperty(nameof(giftSentToday), value);
    }

    public ObservableList<FriendModel>? giftAskedToday
    {
        get => GetProperty<ObservableList<FriendModel>>(nameof(giftAskedToday));
        set => SetProperty(nameof(giftAskedToday), value);
    }

    /// <summary>Social-network ids ever invited.</summary>
    public ObservableList<string>? friendsInvitedAllTime
    {
        get => GetProperty<ObservableList<string>>(nameof(friendsInvitedAllTime));
        set => SetProperty(nameof(friendsInvitedAllTime), value);
    }

    public ObservableList<string>? friendsInvitedToday
    {
        get => GetProperty<ObservableList<string>>(nameof(friendsInvitedToday));
        set => SetProperty(nameof(friendsInvitedToday), value);
    }

    /// <summary>For each journal read, the time up to which it has been read.</summary>
    public ObservableDictionary<string, DateTime>? allTimelineLastRefreshDate
    {
        get => GetProperty<ObservableDictionary<string, DateTime>>(nameof(allTimelineLastRefreshDate));
        set => SetProperty(nameof(allTimelineLastRefreshDate), value);
    }

    /// <summary>Posts the player reposted, with the time of the repost.</summary>
    public ObservableDictionary<string, DateTime>? allSharedPost
    {
        get => GetProperty<ObservableDictionary<string, DateTime>>(nameof(allSharedPost));
        set => SetProperty(nameof(allSharedPost), value);
    }

    /// <summary>Posts the player liked, with the time of the like.</summary>
    public ObservableDictionary<string, DateTime>? allLikes
    {
        get => GetProperty<ObservableDictionary<string, DateTime>>(nameof(allLikes));
        set => SetProperty(nameof(allLikes), value);
    }

    /// <summary>Players already sent the follow push, with the universal time it went.</summary>
    public ObservableDictionary<string, DateTime>? allFollowedNotification
    {
        get => GetProperty<ObservableDictionary<string, DateTime>>(nameof(allFollowedNotification));
        set => SetProperty(nameof(allFollowedNotification), value);
    }

    public bool referralGiftWasSent
    {
        get => GetProperty<bool>(nameof(referralGiftWasSent));
        set => SetProperty(nameof(referralGiftWasSent), value);
    }

    /// <summary>The player's own news posts.</summary>
    public int numberOfPost
    {
        get => GetProperty<int>(nameof(numberOfPost));
        set => SetProperty(nameof(numberOfPost), value);
    }

    public int numberOfReview
    {
        get => GetProperty<int>(nameof(numberOfReview));
        set => SetProperty(nameof(numberOfReview), value);
    }

    public int numberOfVideo
    {
        get => GetProperty<int>(nameof(numberOfVideo));
        set => SetProperty(nameof(numberOfVideo), value);
    }

    public int numberOfSharePost
    {
        get => GetProperty<int>(nameof(numberOfSharePost));
        set => SetProperty(nameof(numberOfSharePost), value);
    }

    // Saved under the key without the final "s", as files already hold it.
    [JsonPropertyName(LengthOfMessagesKey)]
    public int lengthOfMessages
    {
        get => GetProperty<int>(LengthOfMessagesKey);
        set => SetProperty(LengthOfMessagesKey, value);
    }

    /// <summary>The picture address of the player's social-network account.</summary>
    public string? profilePictureURL
    {
        get => GetProperty<string>(nameof(profilePictureURL));
        set => SetProperty(nameof(profilePictureURL), value);
    }

    /// <summary>The backend profile id of the last login; the friend code is made from it.</summary>
    public string? cachedProfileID
    {
        get => GetProperty<string>(nameof(cachedProfileID));
        set => SetProperty(nameof(cachedProfileID), value);
    }

    private const string LengthOfMessagesKey = "lengthOfMessage";

    private ObservableList<T> Created<T>(string key)
    {
        var list = new ObservableList<T>();
        SetProperty(key, list);
        return list;
    }
}
