using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Json.Serialization;
using Framework.Core;
using Online;
using Vexel;
using Zarn.Game;

namespace Zarn.Social;

// The news feed read: each followed player's journal, the player's own and the developer news, page after page
// forward from where each was last read, and replayed from the timeline cache after login.
public sealed partial class SocialManager
{
    public const string NewsJournalSuffix = "_news";
    public const string NewsKind = "news";

    /// <summary>The profile id in place of which the developer news is read.</summary>
    public const string DevNewsProfile = "devnews";

    public const string RepostIdKey = "rtID";
    public const string RepostUserKey = "rtUser";
    public const string OriginalPostKey = "opPostID";

    public const string TimelineErrorLog = "TimeLine Error";

    /// <summary>How far back a journal never read before is asked from.</summary>
    public static readonly TimeSpan FirstNewsWindow = TimeSpan.FromDays(7);

    /// <summary>Above this many cached entries a channel keeps <see cref="ShortCacheAge"/>.</summary>
    public const int LongCacheEntries = 400;

    public static readonly TimeSpan LongCacheAge = TimeSpan.FromHours(96);
    public static readonly TimeSpan ShortCacheAge = TimeSpan.FromHours(48);

    private static readonly TimeSpan Asking = TimeSpan.FromSeconds(1);

    private readonly NewsFeedIndex _newsIds = new();
    private bool _isRefreshingFeed;

    /// <summary>New messages arrived since the feed was last drawn.</summary>
    [JsonIgnore]
    public bool needToRefreshChat { get; set; }

    /// <summary>Whether a whole refresh holds the feed guard; each news page that arrives releases it.</summary>
    [JsonIgnore]
    public bool IsRefreshingNewsFeed => _isRefreshingFeed;

    // The application's entry object hosts the timeline routines; tests and the desktop both give the updater.
    private static Behaviour? RoutineHost => SystemUpdaterComponent.Instance;

    /// <summary>Starts a whole refresh of the feed unless one holds the guard.</summary>
    public void RefreshNewsFeed(DateTime? originDate = null, DateTime? endDate = null)
    {
        if (_isRefreshingFeed || RoutineHost is not { } host) return;
        _isRefreshingFeed = true;
        host.StartCoroutine(IRefreshNewsFeed(originDate, endDate));
    }

    /// <summary>
    /// A step routine: the first page of each friend's news, of the player's own and of the developer news in
    /// turn, then the top stories; then the messages are sorted and scanned and the feed redrawn when new ones
    /// came. Later pages go on in their own routines.
    /// </summary>
    public IEnumerator IRefreshNewsFeed(DateTime? originDate, DateTime? endDate)
    {
        dateOfAskingRefresh = User.NowUniversal();
        foreach (string friend in FollowedProfileIds().ToList())
        {
            yield return RefreshNewsDataCoroutine(friend, originDate, endDate);
        }
        if (!string.IsNullOrEmpty(cachedProfileID))
        {
            yield return RefreshNewsDataCoroutine(cachedProfileID, originDate, endDate);
        }
        yield return RefreshNewsDataCoroutine(DevNewsProfile, originDate, endDate);
        yield return IRefreshTopStoriesData();
        _isRefreshingFeed = false;
        ProcessAllNewsFeedMessages();
        RefreshPostCounts(allNewsFeedMessages);
        CustomCacheManager.Instance.lastNewsRefreshDate = dateOfAskingRefresh - Asking;
        if (!needToRefreshChat) yield break;
        RefreshNewsFeedZone(null);
        needToRefreshChat = false;
    }

    /// <summary>
    /// A step routine: one page of the profile's news journal from the given date, else from where it was last
    /// read, else from 7 days back. A page with entries starts the next page from its last entry's time (the
    /// journal excludes the start time); an empty page marks the journal read up to the time of asking minus
    /// 1 second. A failed query keeps the date, so the next refresh asks again from the same start.
    /// </summary>
    public IEnumerator RefreshNewsDataCoroutine(string profileId, DateTime? originDate, DateTime? endDate)
    {
        string journal = profileId + NewsJournalSuffix;
        DateTime last = GetLastRefreshDateForTimeline(journal);
        DateTime start = originDate ?? (last == default ? User.NowUniversal() - FirstNewsWindow : last);
        var query = new JournalQuery
        {
            JournalId = journal, Kind = NewsKind, Ascending = true, StartTime = start, EndTime = endDate,
        };
        Log.Trace("Query:" + journal + "-> Start Time " + start.ToString("o", CultureInfo.InvariantCulture));
        DateTime asked = User.NowUniversal();
        if (JournalService.Instance is not { } journals)
        {
            _isRefreshingFeed = false;
            Log.Warning(TimelineErrorLog);
            yield break;
        }
        var result = new OperationResult<JournalSegment>();
        yield return journals.QueryJournal(query, result);
        _isRefreshingFeed = false;
        if (!result.Successful)
        {
            Log.Warning(TimelineErrorLog);
            yield break;
        }
        IReadOnlyList<JournalEntry> entries = result.Data?.Entries ?? (IReadOnlyList<JournalEntry>)[];
        Log.Trace("JournalService Refresh Success: " + entries.Count + " new entries");
        foreach (JournalEntry entry in entries) ReadNewsEntry(entry);
        if (entries.Count > 0)
        {
            DateTime next = entries[^1].Time ?? start;
            RoutineHost?.StartCoroutine(RefreshNewsDataCoroutine(profileId, next, query.EndTime));
        }
        else
        {
            SetLastRefreshDateForTimeline(journal, asked - Asking);
        }
    }

    private void ReadNewsEntry(JournalEntry entry)
    {
        if (TimelinePayload.Read(entry) is not { } message) return;
        if (!FeedEntryTrust.Accepts(entry, message))
        {
            Log.Warning("News entry " + entry.EntryId + " dropped: not written by whom it names");
            return;
        }
        needToRefreshChat = true;
        ProcessNewsFeedMessage(message);
        if (!message.isHidden) CustomCacheManager.Instance.CacheMessage(entry);
    }

    /// <summary>
    /// Adds a read message to the feed: a repost stands for the post it reposts (its id becomes the
    /// "opPostID"), and a message whose id is listed already is dropped. Returns whether it was added.
    /// </summary>
    public bool ProcessNewsFeedMessage(ChatMessageModel message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (FeedEntryTrust.OriginalPostId(message) is { } original)
        {
            // The id names journals and board rows later on: only the backend's own form may.
            if (!FeedEntryTrust.IsEntryId(original)) return false;
            message.id = original;
        }
        if (!_newsIds.TryAdd(allNewsFeedMessages, message)) return false;
        if (message.type == ChatMessageType.USER_TALKING) message.ScanMessageForURL();
        return true;
    }

    /// <summary>The listed news message of that id, or none.</summary>
    public ChatMessageModel? GetChatMessageById(string? id) =>
        id == null || !_newsIds.Contains(allNewsFeedMessages, id) ? null : allNewsFeedMessages.First(m => m.id == id);

    /// <summary>Sorts the news by date, oldest first, then hides what is blocked or withdrawn.</summary>
    public void ProcessAllNewsFeedMessages()
    {
        NewsFeedIndex.SortByDate(allNewsFeedMessages);
        ScanAllMessage();
    }

    /// <summary>Hides the posts of blocked players and the developer news withdrawn by a listed withdrawal.</summary>
    public void ScanAllMessage() =>
        NewsFeedMerge.Scan(allNewsFeedMessages, id => blockedUsers?.ContainsKey(id) == true);

    /// <summary>Up to when the journal has been read; the zero date when never.</summary>
    public DateTime GetLastRefreshDateForTimeline(string journalId) =>
        allTimelineLastRefreshDate?.TryGetValue(journalId, out DateTime date) == true ? date : default;

    public void SetLastRefreshDateForTimeline(string journalId, DateTime date) =>
        (allTimelineLastRefreshDate ??= new ObservableDictionary<string, DateTime>())[journalId] = date;

    /// <summary>How many listed news messages the profile wrote.</summary>
    public int GetNumberOfNewsForUserID(string? profileId) =>
        allNewsFeedMessages.Count(m => m.profileID == profileId);

    /// <summary>
    /// Replays the cached news of the player, of each followed player and of the developers, before any query:
    /// entries older than 96 hours (48 above 400 entries in the channel) leave the cache, the others enter the
    /// cache's index and the feed.
    /// </summary>
    public void ProcessCachedFriendsNewsMessage()
    {
        CustomCacheManager cache = CustomCacheManager.Instance;
        var profiles = new List<string?> { cachedProfileID };
        profiles.AddRange(FollowedProfileIds());
        profiles.Add(DevNewsProfile);
        DateTime now = User.NowUniversal();
        foreach (string? profile in profiles)
        {
            string channel = profile + NewsJournalSuffix;
            if (cache.allTimeLineEventCaches?.TryGetValue(channel, out ObservableList<TimeLineEventCache>? entries)
                != true || entries == null) continue;
            Log.Trace("Cached TimeLineEvent " + entries.Count);
            TimeSpan keep = entries.Count <= LongCacheEntries ? LongCacheAge : ShortCacheAge;
            for (int i = entries.Count - 1; i >= 0; i--)
            {
                TimeLineEventCache cached = entries[i];
                if (now - cached.date > keep) entries.RemoveAt(i);
                else cache.chatMessageCacheIndex[channel + "_" + cached.ID] = cached;
            }
            foreach (TimeLineEventCache cached in entries) ReplayCached(channel, cached);
            Log.Trace("Cached Message " + allNewsFeedMessages.Count);
        }
        ProcessAllNewsFeedMessages();
    }

    private void ReplayCached(string channel, TimeLineEventCache cached)
    {
        byte[] payload = Encoding.UTF8.GetBytes(cached.payloadAsString ?? string.Empty);
        if (TimelinePayload.Read(payload, cached.ID, cached.date) is not { } message) return;
        if (!FeedEntryTrust.AcceptsCached(channel, message)) return;
        if (message.donationModel is { } donation) Log.Trace("model.donationModel was not null ->" + donation.refID);
        ProcessNewsFeedMessage(message);
    }

    // The followed players' profile ids, in the order they were followed.
    private IEnumerable<string> FollowedProfileIds() =>
        allFriends.Select(static f => f.profileID).Where(static id => !string.IsNullOrEmpty(id))!;
}
