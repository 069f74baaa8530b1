namespace Zarn.Platform;

// The readers of a friend page.
public sealed partial class SocialInterfaceFacebook
{
    /// <summary>The friends of a page: each entry with an id and a name; its picture when it has a web address.
    /// </summary>
    public static List<Friend> FBResultToFriendsList(Dictionary<string, object?> dict)
    {
        var friends = new List<Friend>();
        if (dict.GetValueOrDefault("data") is not List<object?> data) return friends;
        foreach (object? item in data)
        {
            if (item is not Dictionary<string, object?> entry || entry.GetValueOrDefault("id") is not string id
                || entry.GetValueOrDefault("name") is not string name) continue;
            var friend = new FacebookFriend { FacebookId = id, friendID = id, Name = name };
            if (FacebookGraph.TextAt(entry, "picture", "data", "url") is { } url && FacebookGraph.IsWebAddress(url))
                friend.FacebookPictureUrl = url;
            friends.Add(friend);
        }
        return friends;
    }

    /// <summary>The next page's cursor; none without "paging", "cursors" and "after".</summary>
    public static string? FBResultToNextCursor(Dictionary<string, object?> dict) =>
        dict.GetValueOrDefault("paging") is Dictionary<string, object?> paging
        && paging.GetValueOrDefault("cursors") is Dictionary<string, object?> cursors
        && cursors.TryGetValue("after", out object? after) && after != null
            ? Convert.ToString(after, System.Globalization.CultureInfo.InvariantCulture)
            : null;
}
