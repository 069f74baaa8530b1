using System.Globalization;
using System.Text.Json;
using Framework.Core;
using Zarn.Game;
using Zarn.Platform;

namespace Zarn.Social;

// Social-network friends who play or not, their daily gifts and the app requests carrying them.
public sealed partial class SocialManager
{
    public const string RequestTypeKey = "rt";
    public const string RequestReceivedEvent = "FBRequestReceived";

    /// <summary>App-request type of a gift from the sender.</summary>
    public const int GiftRequest = 1;

    /// <summary>App-request type of the invitations of a mass invitation.</summary>
    public const int InvitationRequest = 0;

    /// <summary>
    /// The first friend of the list that is the same person as <paramref name="model"/>: the same social-network
    /// id, the same invitation token, or the same name (two friends without a name count as the same). A missing
    /// list holds nobody.
    /// </summary>
    public static FriendModel? CheckListForDuplicate(IEnumerable<FriendModel>? list, FriendModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        if (list == null) return null;
        foreach (FriendModel friend in list)
        {
            if (friend.fbID != null && model.fbID != null && friend.fbID == model.fbID) return friend;
            if (friend.inviteToken != null && model.inviteToken != null && friend.inviteToken == model.inviteToken)
                return friend;
            if (friend.name == model.name) return friend;
        }
        return null;
    }

    /// <summary>
    /// The friends who play, or who do not, in list order. A friend with a gift, a gift request or a referral gift
    /// waiting plays, and is saved so first; a friend invited today is not listed among those who do not play.
    /// </summary>
    public List<FriendModel> GetAllFriends(bool playing)
    {
        var found = new List<FriendModel>();
        foreach (FriendModel friend in allFriends)
        {
            if (friend.ShouldBeNotify()) friend.isPlaying = true;
            if (friend.isPlaying != playing) continue;
            if (!playing && friend.fbID != null && friendsInvitedToday?.Contains(friend.fbID) == true) continue;
            found.Add(friend);
        }
        return found;
    }

    /// <summary>How many friends play, or do not; nobody is marked playing by the count.</summary>
    public int GetNumberOfFriends(bool playing) => allFriends.Count(f => f.isPlaying == playing);

    public int GetNumberOfFriendYouCanGiveGift() => GetAllFriends(true).Count(static f => f.CanSendGift());

    /// <summary>The friends who do not play and were not unticked in the invitation list, in list order.</summary>
    public List<FriendModel> GetAllFriendsToInvite() =>
        allFriends.Where(static f => !f.isPlaying && !f.shallNotInvite).ToList();

    /// <summary>
    /// The friends with something waiting; with none, 1 while no gift was sent today (an invitation to send one),
    /// else 0.
    /// </summary>
    public int GetNumberOfNotif()
    {
        int waiting = allFriends.Count(static f => f.ShouldBeNotify());
        if (waiting > 0) return waiting;
        return giftSentToday is { Count: > 0 } ? 0 : 1;
    }

    /// <summary>Empties today's gift and invitation lists.</summary>
    public void ResetDailyGift()
    {
        giftAskedToday?.Clear();
        giftSentToday?.Clear();
        friendsInvitedToday?.Clear();
    }

    /// <summary>
    /// Handles one incoming app request: a gift marks its sender's gift as waiting, the other types do nothing.
    /// Returns the request's id, or none when it has no text id.
    /// </summary>
    public string? ProcessRequest(Dictionary<string, object?> dic)
    {
        ArgumentNullException.ThrowIfNull(dic);
        Log.TraceCategory(logId, "Request: " + string.Join(", ", dic.Select(static p => p.Key + "=" + p.Value)));
        string sender = dic.TryGetValue("from", out object? from) && from is Dictionary<string, object?> who
            && who.GetValueOrDefault("id") is { } id
                ? Convert.ToString(id, CultureInfo.InvariantCulture) ?? string.Empty
                : string.Empty;
        int type = dic.TryGetValue("data", out object? data) ? RequestType(data) : InvitationRequest;
        Log.TraceCategory(logId, "RECEIVED REQUEST TYPE:" + type.ToString(CultureInfo.InvariantCulture));
        if (type == GiftRequest) HasReceivedGiftFromFriend(sender);
        TrackingManager.LogEvent(RequestReceivedEvent, new Dictionary<string, object?> { ["type"] = type });
        return dic.GetValueOrDefault("id") as string;
    }

    /// <summary>
    /// Marks the gift of the friend holding that id on any network as waiting, unless a gift of that friend was
    /// collected on the same day of the year (the year is not compared).
    /// </summary>
    public void HasReceivedGiftFromFriend(string? id)
    {
        if (GetFriendByID(allFriends, id, null) is not { } friend) return;
        if (friend.lastGiftSentDate != default && friend.lastGiftSentDate.DayOfYear == User.Now().DayOfYear) return;
        friend.hasSentYouAGift = true;
    }

    /// <summary>The data of an app request of that type: {"rt":n}.</summary>
    public static string GetJsonStringForRequestType(int requestType) =>
        "{\"" + RequestTypeKey + "\":" + requestType.ToString(CultureInfo.InvariantCulture) + "}";

    /// <summary>Sends nothing: no social network takes app requests in this configuration.</summary>
    public void TryToSendGift(FriendModel model)
    {
    }

    /// <summary>Reads nothing: no social network delivers app requests in this configuration.</summary>
    public void CheckForNewRequest()
    {
    }

    /// <summary>Starts nothing: no social network delivers app requests in this configuration.</summary>
    public void StartAllRequest()
    {
    }

    // The request data comes from another player through the network: anything but a JSON object with a whole
    // number under "rt" reads as the plain invitation instead of throwing.
    private static int RequestType(object? data)
    {
        if (data is not string text) return InvitationRequest;
        try
        {
            using JsonDocument json = JsonDocument.Parse(text);
            return json.RootElement.ValueKind == JsonValueKind.Object
                && json.RootElement.TryGetProperty(RequestTypeKey, out JsonElement rt)
                && rt.ValueKind == JsonValueKind.Number && rt.TryGetInt32(out int n)
                    ? n
                    : InvitationRequest;
        }
        catch (JsonException)
        {
            return InvitationRequest;
        }
    }
}
