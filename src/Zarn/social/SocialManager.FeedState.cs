using Framework.Core;
using Zarn.Battle.Presentation.Photo;
using Zarn.Game;

namespace Zarn.Social;

// The timeline bookkeeping the feed, the top stories, the likes and the reposts read and write. Kept here until the
// manager's saved form carries it under the same names and types.
public sealed partial class SocialManager
{
    /// <summary>For each journal read, the time up to which it has been read.</summary>
    public ObservableDictionary<string, DateTime> allTimelineLastRefreshDate { get; set; } = new();

    /// <summary>Blocked players with the profile they had when blocked; their posts are hidden.</summary>
    public ObservableDictionary<string, ProfileModel> blockedUsers { get; set; } = new();

    /// <summary>Posts the player liked, with the time of the like.</summary>
    public ObservableDictionary<string, DateTime> allLikes { get; set; } = new();

    /// <summary>Posts the player reposted, with the time of the repost.</summary>
    public ObservableDictionary<string, DateTime> allSharedPost { get; set; } = new();

    public int numberOfSharePost { get; set; }

    /// <summary>Every news message read, one per id, in the order read until a refresh sorts them.</summary>
    public TimelineMessageList allNewsFeedMessages { get; set; } = new();

    /// <summary>The current top stories, each with its like count of the day.</summary>
    public List<ChatMessageModel> allTopStoriesMessages { get; set; } = new();

    /// <summary>The merged list last drawn: news and top stories, one per id, oldest first.</summary>
    public List<ChatMessageModel> rankedStoriesMessages { get; set; } = new();

    /// <summary>Top-story messages already fetched, by post id, reused while they stay among the day's.</summary>
    public ObservableDictionary<string, ChatMessageModel> cachedTopStories { get; set; } = new();

    /// <summary>Universal game time when the last whole news refresh started.</summary>
    public DateTime dateOfAskingRefresh { get; set; }

    /// <summary>The cinematics downloaded during this run, by blob name.</summary>
    public Dictionary<string, Cinematic> cachedCinematic { get; } = new(StringComparer.Ordinal);
}
