using System.Collections;
using System.Globalization;
using System.Text.Json.Serialization;
using Framework.Core;
using Online;
using Online.Leaderboard;
using QuorWin;
using Vexel;
using Zarn.Game;

namespace Zarn.Social;

// The day's most liked posts: read from the daily like boards, fetched by id and drawn most liked first.
public sealed partial class SocialManager
{
    public const string LikeBoard = "MessageLike";

    /// <summary>How many rows of a daily board make the top stories.</summary>
    public const int TopStoriesRows = 10;

    /// <summary>The oldest day asked, in days from today, while the newer boards are empty.</summary>
    public const int OldestTopStoriesDay = -2;

    /// <summary>The registered top-stories area; none until the screen registers one.</summary>
    [JsonIgnore]
    public QRWScrollArea? topStoriesArea { get; private set; }

    /// <summary>The list bound to <see cref="topStoriesArea"/>, most liked first.</summary>
    [JsonIgnore]
    public List<ChatMessageModel> topStoriesOrdered { get; private set; } = new();

    /// <summary>The daily like board of the universal day <paramref name="offset"/> days from today.</summary>
    public static string GetTopStoriesLeaderboard(int offset) => TopStoriesBoard(User.NowUniversal().AddDays(offset));

    /// <summary>"MessageLike" and the day: four-digit year, "-", two-digit month, "-", the day without a zero.
    /// </summary>
    public static string TopStoriesBoard(DateTime day) =>
        LikeBoard + day.ToString("yyyy", CultureInfo.InvariantCulture) + "-"
        + day.ToString("MM", CultureInfo.InvariantCulture) + "-" + day.Day.ToString(CultureInfo.InvariantCulture);

    /// <summary>Starts a top-stories refresh; nothing keeps two from running at once.</summary>
    public void RefreshTopStoriesData() => RoutineHost?.StartCoroutine(IRefreshTopStoriesData());

    /// <summary>
    /// A step routine: the 10 most liked posts of today's board, else yesterday's, else the day before; the
    /// posts not fetched yet are fetched by id, and the area is redrawn when some were.
    /// </summary>
    public IEnumerator IRefreshTopStoriesData()
    {
        var likes = new Dictionary<string, int>(StringComparer.Ordinal);
        var order = new List<string>();
        for (int offset = 0; likes.Count == 0 && offset >= OldestTopStoriesDay; offset--)
        {
            if (LeaderboardService.Instance is not { } boards) break;
            var query = new LeaderboardQuery { Name = GetTopStoriesLeaderboard(offset), Count = TopStoriesRows };
            var result = new OperationResult<LeaderboardScorePack>();
            yield return boards.Query(query, result);
            if (!result.Successful) continue;
            if (result.Data?.Scores is not { Count: > 0 } rows)
            {
                Log.Trace("Data is Null");
                continue;
            }
            foreach (LeaderboardScore row in rows)
            {
                // A row names a post to fetch: only an id of the backend's own form may.
                if (!FeedEntryTrust.IsEntryId(row.UserId) || !likes.TryAdd(row.UserId!, (int)row.Score)) continue;
                order.Add(row.UserId!);
            }
        }

        List<string> toFetch = CollectCachedTopStories(order, likes);
        if (toFetch.Count == 0 || JournalService.Instance is not { } journals)
        {
            // Every story was cached: the area is left as drawn, as the refresh always did.
            Log.Trace("TopStories Fail" + 0);
            yield break;
        }
        var fetched = new OperationResult<JournalPack>();
        yield return journals.QueryEntries(new NamesList(toFetch), fetched);
        if (!fetched.Successful)
        {
            Log.Trace("TopStories Fail" + fetched.Code);
            yield break;
        }
        IReadOnlyList<JournalEntry> entries = fetched.Data?.Entries ?? (IReadOnlyList<JournalEntry>)[];
        Log.Trace("TopStories Refresh Success: " + entries.Count + " new entries");
        foreach (JournalEntry entry in entries) ReadTopStory(entry, likes);
        RefreshTopStoriesZone();
    }

    // The list becomes the cached stories in row order; the ids still to fetch are returned, and cached stories
    // that left the board are forgotten.
    private List<string> CollectCachedTopStories(List<string> order, Dictionary<string, int> likes)
    {
        allTopStoriesMessages.Clear();
        var toFetch = new List<string>();
        foreach (string id in order)
        {
            if (cachedTopStories?.TryGetValue(id, out ChatMessageModel? cached) == true && cached != null)
            {
                allTopStoriesMessages.Add(cached);
            }
            else toFetch.Add(id);
            Log.Trace("TopStories ID:" + id);
        }
        foreach (string gone in cachedTopStories?.Keys.Where(id => !likes.ContainsKey(id)).ToList() ?? [])
        {
            cachedTopStories!.Remove(gone);
        }
        Log.Trace("Fetching Top Stories " + toFetch.Count);
        return toFetch;
    }

    private void ReadTopStory(JournalEntry entry, Dictionary<string, int> likes)
    {
        needToRefreshChat = true;
        if (TimelinePayload.Read(entry) is not { } message || entry.EntryId is not { } id) return;
        if (!FeedEntryTrust.Accepts(entry, message)) return;
        message.likes = likes.GetValueOrDefault(id);
        allTopStoriesMessages.Add(message);
        CustomCacheManager.Instance.CacheMessage(entry);
        (cachedTopStories ??= new ObservableDictionary<string, ChatMessageModel>())[id] = message;
    }

    /// <summary>Keeps the top-stories area, draws what is known and starts a refresh.</summary>
    public void RegisterTopStoriesZone(QRWElement? element)
    {
        if (element is not QRWScrollArea area)
        {
            Log.Warning("Top stories need a scroll area");
            return;
        }
        topStoriesArea = area;
        area.ScrollToTop();
        RefreshTopStoriesZone();
        RefreshTopStoriesData();
    }

    /// <summary>Draws the top stories most liked first; of equal counts, the one that entered the list later first.
    /// </summary>
    public void RefreshTopStoriesZone()
    {
        if (topStoriesArea is not { IsDestroyed: false } area) return;
        if (allTopStoriesMessages.Count > 0 && area.Parent?.FindChild(LoadingSpriteName, false) is { } loading)
        {
            loading.Visible = false;
        }
        List<ChatMessageModel> ascending = allTopStoriesMessages.OrderBy(static m => m.likes).ToList();
        allTopStoriesMessages.Clear();
        allTopStoriesMessages.AddRange(ascending);
        ascending.Reverse();
        topStoriesOrdered = ascending;
        var info = new ScrollElementInfo(FeedRowWindow, null) { BetweenSpace = new Vector2(0f, FeedRowSpacing) };
        area.BindData(topStoriesOrdered.Where(static m => FeedRowWindow(m) != null).ToList(), info);
        area.Update();
    }
}
