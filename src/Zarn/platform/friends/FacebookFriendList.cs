using System.Globalization;
using Framework.Core;

namespace Zarn.Platform;

/// <summary>Which Facebook friends a list pages through.</summary>
public enum FacebookFriendType
{
    Playing = 0,
    NotPlaying = 1,
    All = 2,
}

/// <summary>
/// The player's Facebook friends, loaded a page at a time with each page's pictures: the listener hears of a page
/// once every picture started for it has answered. A list only grows; a new listing takes a new list.
/// </summary>
public sealed class FacebookFriendList
{
    private static readonly WorldLocal<Total> _total = new(static () => new Total());

    private readonly FacebookFriendType _friendListType;
    private readonly List<Friend> _friends = new();
    private List<Friend>? _addedFriends;
    private bool _canLoadMore = true;
    private int _currentListIndex;
    private int _pendingDownload;
    private OnFriendListRefreshed? _callback;

    public delegate void OnFriendListRefreshed(FacebookFriendList friendList, List<Friend> recentlyAdded);

    public FacebookFriendList(FacebookFriendType friendListType, int numberOfFriend)
    {
        _friendListType = friendListType;
        FriendsPerPage = numberOfFriend;
    }

    public int FriendsPerPage { get; }

    public IReadOnlyList<Friend> Friends => _friends;

    public string? NextPage { get; private set; }

    /// <summary>The total the last page with a summary reported, shared by every list of the game.</summary>
    public static int TotalFriendCount
    {
        get => _total.Value.Count;
        set => _total.Value.Count = value;
    }

    /// <summary>Loads the next page; ignored while a load runs, answered at once with none after the last page.
    /// </summary>
    public void LoadMore(OnFriendListRefreshed callback)
    {
        if (_callback != null) return;
        if (!_canLoadMore)
        {
            callback(this, new List<Friend>());
            return;
        }
        _callback = callback;
        GetFriends(_friendListType);
    }

    public void GetFriends(FacebookFriendType type)
    {
        if (type == FacebookFriendType.NotPlaying) GetInvitableFriends();
        else GetPlayerFriends();
    }

    public void GetPlayerFriends() => RequestPage("/me/friends");

    public void GetInvitableFriends() => RequestPage("/me/invitable_friends");

    public void AddResult(Dictionary<string, object?>? result)
    {
        result ??= new Dictionary<string, object?>();
        _addedFriends = SocialInterfaceFacebook.FBResultToFriendsList(result);
        _friends.AddRange(_addedFriends);
        NextPage = SocialInterfaceFacebook.FBResultToNextCursor(result);
        _canLoadMore = !string.IsNullOrEmpty(NextPage);
        if (result.GetValueOrDefault("summary") is Dictionary<string, object?> summary
            && summary.GetValueOrDefault("total_count") is { } total)
        {
            TotalFriendCount = Convert.ToInt32(total, CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Starts the pictures from the last friend of the page before on; a friend without an address has
    /// nothing to load and counts as loaded.</summary>
    public void DownloadFbPictures()
    {
        if (_friends.Count == 0)
        {
            CheckDownloadFinished();
            return;
        }
        int from = _currentListIndex;
        _currentListIndex = _friends.Count - 1;
        // All are counted before the first starts: a picture already cached answers inside its own call.
        _pendingDownload += _friends.Count - from;
        for (int i = from; i < _friends.Count; i++)
        {
            if (_friends[i] is FacebookFriend { FacebookPictureUrl.Length: > 0 } friend)
                friend.DownloadProfilePicture(OnPictureDownloaded);
            else OnPictureDownloaded(_friends[i]);
        }
    }

    public void OnPictureDownloaded(Friend friend)
    {
        _pendingDownload--;
        CheckDownloadFinished();
    }

    public void CheckDownloadFinished()
    {
        if (_pendingDownload > 0 || _callback is not { } callback) return;
        List<Friend> added = _addedFriends ?? new List<Friend>();
        (_callback, _addedFriends) = (null, null);
        callback(this, added);
    }

    // Sends the page's request; without a connection the load ends at once with nothing new, so it never hangs.
    private void RequestPage(string edge)
    {
        if (QRUser.Facebook is not SocialInterfaceFacebook { } facebook || !facebook.IsConnected())
        {
            Log.ErrorCategory(SocialInterfaceFacebook.LogId, "Attempting to retrieve friends on non-connected user");
            _addedFriends = new List<Friend>();
            CheckDownloadFinished();
            return;
        }
        string path = edge + "?fields=id,name,picture.type(square)&limit="
            + FriendsPerPage.ToString(CultureInfo.InvariantCulture);
        if (!string.IsNullOrEmpty(NextPage)) path += "&after=" + Uri.EscapeDataString(NextPage);
        DesktopFacebook.Current.API(path, FacebookHttpMethod.Get, answer =>
        {
            AddResult(answer.ResultDictionary);
            DownloadFbPictures();
        });
    }

    private sealed class Total
    {
        public int Count;
    }
}
