using System.Text.Json.Serialization;
using Framework.Core;
using Zarn.Platform;

namespace Zarn.Social;

// Friends imported from the social network, the network's log-out, and the list filled with made-up friends.
public sealed partial class SocialManager
{
    public const string FakeFriendPictureKey = "ZARN_FAKE_FRIEND_PICTURE_URL";
    public const string DefaultFakeFriendPicture = "https://zarn.example/friends/placeholder.png";
    public const int FakeFriendCount = 5;

    private string? _fakeFriendPicture;

    /// <summary>The picture address of the made-up friends; from the environment unless replaced.</summary>
    [JsonIgnore]
    public string FakeFriendPictureUrl
    {
        get => _fakeFriendPicture ??= Environment.GetEnvironmentVariable(FakeFriendPictureKey) is { } set
            && !string.IsNullOrWhiteSpace(set) ? set.Trim() : DefaultFakeFriendPicture;
        set => _fakeFriendPicture = value;
    }

    /// <summary>
    /// Imports the network's friend list: each entry with an id and a name becomes a friend who plays (the id as
    /// its network id) or who does not (the id as its invitation token), unless the list already holds that
    /// person. A friend already listed without a network id who turns out to play takes the id and the picture.
    /// </summary>
    public void AddAllFriends(Dictionary<string, object?> dict, bool playing)
    {
        ArgumentNullException.ThrowIfNull(dict);
        if (dict.GetValueOrDefault("data") is not List<object?> entries) return;
        Log.TraceCategory(logId, entries.Count + "friends found, playing =" + playing);
        foreach (object? item in entries)
        {
            if (item is not Dictionary<string, object?> entry || entry.GetValueOrDefault("id") is not string id
                || entry.GetValueOrDefault("name") is not string name) continue;
            var friend = new FriendModel { name = name, isPlaying = playing };
            if (playing) friend.fbID = id;
            else friend.inviteToken = id;
            if (entry.TryGetValue("picture", out object? picture))
            {
                if (picture is not Dictionary<string, object?> held || !held.TryGetValue("data", out object? data))
                    continue;
                friend.imageURL = PictureAddress(data);
            }
            FriendModel? known = CheckListForDuplicate(allFriends, friend);
            if (known == null) allFriends.Add(friend);
            else if (playing && string.IsNullOrEmpty(known.fbID))
            {
                known.fbID = id;
                known.isPlaying = true;
                known.imageURL = friend.imageURL;
            }
        }
    }

    /// <summary>Logs out of the social network and forgets every friend, today's gifts and the network picture.
    /// </summary>
    public void FacebookLogOut()
    {
        (QRUser.Facebook as SocialInterfaceFacebook)?.LogOut();
        allFriends.Clear();
        giftSentToday?.Clear();
        giftAskedToday?.Clear();
        profilePictureURL = null;
    }

    /// <summary>Fills the list with made-up network friends once the friend list is fetched.</summary>
    public void OnFriendListFetchComplete() => FakeFillList(FakeFriendCount);

    /// <summary>Adds that many network friends, each with a new random id and the placeholder picture.</summary>
    public void FakeFillList(int value)
    {
        for (int i = 0; i < value; i++)
        {
            AddFriend(Guid.NewGuid().ToString(), FakeFriendPictureUrl, FriendModel.SocialNetwork);
        }
    }

    // The picture comes from the network's answer: only a web address is kept, never a local path to load.
    private static string? PictureAddress(object? data) =>
        data is Dictionary<string, object?> map && map.GetValueOrDefault("url") is string url
        && Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) && uri.Scheme is "http" or "https"
            ? url
            : null;
}
