using Zarn.Game;

namespace Zarn.Social;

// Look-ups over a friend list.
public sealed partial class SocialManager
{
    /// <summary>
    /// The first friend whose account on that network is <paramref name="id"/>; with no network, the first whose
    /// accounts hold it under any key. None when no friend matches.
    /// </summary>
    public static FriendModel? GetFriendByID(IEnumerable<FriendModel> list, string? id, string? origin)
    {
        ArgumentNullException.ThrowIfNull(list);
        foreach (FriendModel friend in list)
        {
            if (friend.ids is not { } accounts) continue;
            if (origin != null)
            {
                if (accounts.TryGetValue(origin, out string? held) && held == id) return friend;
                continue;
            }
            foreach (KeyValuePair<string, string> account in accounts)
            {
                if (account.Value == id) return friend;
            }
        }
        return null;
    }

    /// <summary>The first friend of that profile id, or none.</summary>
    public static FriendModel? GetFriendByProfileID(IEnumerable<FriendModel> list, string? id)
    {
        ArgumentNullException.ThrowIfNull(list);
        foreach (FriendModel friend in list)
        {
            if (friend.profileID == id) return friend;
        }
        return null;
    }

    /// <summary>Every friend, in list order, whose fetched profile names that club; a friend outside any club
    /// never matches.</summary>
    public static List<FriendModel> GetFriendByGroupID(IEnumerable<FriendModel> list, string? id)
    {
        ArgumentNullException.ThrowIfNull(list);
        var found = new List<FriendModel>();
        foreach (FriendModel friend in list)
        {
            if (friend.profileModel?.playerGroupID is { Length: > 0 } group && group == id) found.Add(friend);
        }
        return found;
    }

    // The friends by profile id, the first of each id kept, as the look-up by id would find it.
    private Dictionary<string, FriendModel> FriendsByProfileId()
    {
        var map = new Dictionary<string, FriendModel>(allFriends.Count);
        foreach (FriendModel friend in allFriends)
        {
            if (friend.profileID is { } id) map.TryAdd(id, friend);
        }
        return map;
    }
}
