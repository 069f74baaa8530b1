using System.Text.Json.Serialization;
using QuorWin;
using Vexel;

namespace Zarn.Social;

// The news feed drawn into the feed screens' scroll areas: the player's own feed with its input bar, or a
// friend's posts only.
public sealed partial class SocialManager
{
    /// <summary>The text item that stands for the post input bar in the own feed's list.</summary>
    public const string ActionBarItem = "actionBar";

    public const string ActionBarWindow = "NewsFeedActionBar";

    public const string LoadingSpriteName = "LoadingSprite";

    /// <summary>Vertical units between two rows of a feed.</summary>
    public const float FeedRowSpacing = 15f;

    /// <summary>The registered news-feed area; none until a feed screen registers one.</summary>
    [JsonIgnore]
    public QRWScrollArea? newsFeedArea { get; private set; }

    /// <summary>The list bound to <see cref="newsFeedArea"/>: messages, and the input bar's text item.</summary>
    [JsonIgnore]
    public List<object> newsFeedOrdered { get; private set; } = new();

    /// <summary>Keeps the own feed's area, draws it and starts a whole refresh.</summary>
    public void RegisterNewsFeedZone(QRWElement? element)
    {
        if (!Keep(element)) return;
        RefreshNewsFeedZone(null);
        RefreshNewsFeed();
    }

    /// <summary>Keeps a friend's feed area and draws that friend's posts, without refreshing.</summary>
    public void RegisterNewsFeedZoneForUserID(QRWElement? element, string? profileId)
    {
        if (!Keep(element)) return;
        RefreshNewsFeedZone(profileId);
    }

    /// <summary>
    /// Draws the kept area: the news and the top stories merged, newest first, only the given author's when one
    /// is given; each message in the row window its type gives in a news feed, none for a hidden one.
    /// </summary>
    public void RefreshNewsFeedZone(string? profileId)
    {
        if (newsFeedArea is not { IsDestroyed: false } area) return;
        if (area.Parent?.FindChild(LoadingSpriteName, false) is { } loading) loading.Visible = false;
        rankedStoriesMessages = RemoveDoubleIDMessage(allNewsFeedMessages.Concat(allTopStoriesMessages).ToList());
        rankedStoriesMessages = NewsFeedMerge.SortByDate(rankedStoriesMessages);
        newsFeedOrdered = NewsFeedMerge.Rows(rankedStoriesMessages, profileId, ActionBarItem);
        var info = new ScrollElementInfo(FeedRowWindow, null) { BetweenSpace = new Vector2(0f, FeedRowSpacing) };
        // A row without a window takes no space: it is left out of what the area binds.
        area.BindData(newsFeedOrdered.Where(static item => FeedRowWindow(item) != null).ToList(), info);
        area.Update();
    }

    /// <summary>The list without doubles: of the messages sharing an id, the first stays.</summary>
    public List<ChatMessageModel> RemoveDoubleIDMessage(List<ChatMessageModel> messages) =>
        NewsFeedMerge.RemoveDoubles(messages);

    // Only a scroll area can hold a feed.
    private bool Keep(QRWElement? element)
    {
        if (element is not QRWScrollArea area)
        {
            Framework.Core.Log.Warning("A news feed needs a scroll area");
            return false;
        }
        newsFeedArea = area;
        area.ScrollToTop();
        return true;
    }

    private static string? FeedRowWindow(object item) => item switch
    {
        ChatMessageModel message => message.GetUIReference(ChatFilter.NEWS_FEED),
        string => ActionBarWindow,
        _ => null,
    };
}
