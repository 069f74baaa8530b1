using System.Buffers;
using System.Collections;
using System.Text;
using Framework.Core;
using Online;
using QuorWin;
using Vexel;
using Zarn.Game;

namespace Zarn.Social.Clubs;

// Reading the chat: the page walk from the last read time, the device cache at the club's download, and the poll
// while the chat is shown. Every read ends in the recompute pass.
public sealed partial class ClubModel
{
    public const double ChatPollSeconds = 4;
    public const double CacheDateLimitHours = 48;
    public const int FirstReadDaysBack = 2;
    public const int CacheSmallLimitHours = 72;
    public const int CacheLargeLimitHours = 32;
    public const int CacheLargeAbove = 400;
    public const string SocialScreenElement = "SocialScreen";

    public const string QueryStartLog = "Query Start Time ";
    public const string WalkErrorLog = "TimeLine Error";

    // Set while a page query runs: the guard that keeps one page pending per record. A flag and not the routine's
    // handle, because a routine's first step runs inside its start call.
    private bool _pageQueryRunning;

    // The record of the same club downloaded again, once it took this one's place: only it reads the chat.
    private ClubModel? _replacement;

    /// <summary>Starts a walk from the cache date (or the given date) unless a page query runs.</summary>
    public void RefreshChatData(DateTime? originDate = null, DateTime? endDate = null)
    {
        if (_replacement != null || _pageQueryRunning || ChatHost is not { } host) return;
        _pageQueryRunning = true;
        Coroutine walk = host.StartCoroutine(WalkPage(originDate, endDate));
        if (_pageQueryRunning) refreshChatFn = walk;
    }

    private IEnumerator WalkPage(DateTime? originDate, DateTime? endDate)
    {
        var query = new JournalQuery { JournalId = ChatJournalId, Kind = ChatKind, Ascending = true };
        var cache = CustomCacheManager.Instance;
        if ((User.NowUniversal() - cache.lastChatRefreshDate).TotalHours > CacheDateLimitHours)
        {
            cache.lastChatRefreshDate = default;
        }
        query.StartTime = originDate
            ?? (cache.lastChatRefreshDate == default
                ? GameNowUniversal().AddDays(-FirstReadDaysBack)
                : cache.lastChatRefreshDate);
        query.EndTime = endDate;
        Log.Trace(QueryStartLog + query.StartTime);
        refreshInProgress = true;
        DateTime asked = User.NowUniversal();
        var result = new OperationResult<JournalSegment>();
        if (JournalService.Instance is { } journals) yield return journals.QueryJournal(query, result);
        _pageQueryRunning = false;
        refreshChatFn = null;
        if (!result.Successful)
        {
            Log.Trace(WalkErrorLog);
            // The walk is over: a failed page must not leave the walk marked as running, or the chat's own
            // registration would never start the next one.
            refreshInProgress = false;
            yield break;
        }
        List<JournalEntry> entries = result.Data?.Entries ?? [];
        if (entries.Count > 0)
        {
            Log.Trace("JournalService Refresh Success: " + entries.Count + " new entries");
            foreach (JournalEntry entry in entries) TakeEntry(entry, cache);
            RefreshChatData(entries[^1].Time, query.EndTime);
            yield break;
        }
        CompleteWalk(cache, asked);
    }

    private void TakeEntry(JournalEntry entry, CustomCacheManager cache)
    {
        if (TimelinePayload.Read(entry) is not { } message) return;
        // A withdrawn entry read again is not cached again: the cache is read back in the order it was written,
        // and the entry that withdrew it would then come first.
        if (_chatIndex.IsWithdrawn(message.id)) return;
        needToRefreshChat = true;
        LinkRoom(message);
        ProcessChatMessage(message);
        cache.CacheMessage(entry);
    }

    // A room read from the chat starts its countdown from the message's time, so a late reader closes it at once.
    private static void LinkRoom(ChatMessageModel message)
    {
        if (message.privateRoomModel is not { } room) return;
        room.message = message;
        room.InitTimer(message.originDate);
    }

    private void CompleteWalk(CustomCacheManager cache, DateTime asked)
    {
        ClubManager manager = ClubManager.Instance;
        if (manager.playerGroupNeedUpdate && manager.HasClub) manager.RefreshClub();
        ProcessAllChatMessages();
        cache.lastChatRefreshDate = asked.AddSeconds(-1);
        if (cache.allTimeLineEventCaches?.TryGetValue(ChatJournalId, out var cached) == true)
        {
            Log.Trace("Chat Cache size = " + cached.Count);
        }
        if (needToRefreshChat)
        {
            RefreshChatZone();
            needToRefreshChat = false;
        }
        refreshInProgress = false;
        manager.donationContribution?.Clear();
    }

    /// <summary>
    /// Takes in the club's cached entries: drops those past the age limit (72 hours, 32 hours above 400 entries),
    /// rebuilds the cache index, then reads the rest oldest first and runs the recompute pass.
    /// </summary>
    public void ProcessCachedMessage()
    {
        var cache = CustomCacheManager.Instance;
        if (cache.allTimeLineEventCaches?.TryGetValue(ChatJournalId, out var cached) != true || cached == null) return;
        Log.Trace("Cached TimeLineEvent " + cached.Count);
        int limit = cached.Count > CacheLargeAbove ? CacheLargeLimitHours : CacheSmallLimitHours;
        DateTime now = GameNowUniversal();
        string keyStart = ChatJournalId + "_";
        for (int i = cached.Count - 1; i >= 0; i--)
        {
            TimeLineEventCache entry = cached[i];
            if ((now - entry.date).TotalHours > limit) cached.RemoveAt(i);
            else cache.chatMessageCacheIndex[keyStart + entry.ID] = entry;
        }
        // One buffer for every payload's bytes; the copy of the list because a room close takes its room's entry
        // out of the cache.
        byte[] buffer = ArrayPool<byte>.Shared.Rent(4096);
        foreach (TimeLineEventCache entry in cached.ToList())
        {
            string text = entry.payloadAsString ?? string.Empty;
            if (Encoding.UTF8.GetMaxByteCount(text.Length) > buffer.Length)
            {
                ArrayPool<byte>.Shared.Return(buffer);
                buffer = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetMaxByteCount(text.Length));
            }
            int length = Encoding.UTF8.GetBytes(text, buffer);
            if (TimelinePayload.Read(buffer.AsSpan(0, length), entry.ID, entry.date) is not { } message) continue;
            if (message.donationModel is { } request) Log.Trace("model.donationModel was not null ->" + request.refID);
            LinkRoom(message);
            ProcessChatMessage(message);
        }
        ArrayPool<byte>.Shared.Return(buffer);
        Log.Trace("Cached Message " + allChatMessages.Count);
        ProcessAllChatMessages();
    }

    /// <summary>
    /// The chat screen shows this record's chat in the element: it is drawn, a walk starts unless one runs, and
    /// the poll starts unless it runs.
    /// </summary>
    public void RegisterChatZone(QRWElement element)
    {
        if (_replacement is { } next)
        {
            next.RegisterChatZone(element);
            return;
        }
        chatArea = element as QRWScrollArea;
        _chatZone = element;
        RefreshChatZone();
        if (!refreshInProgress) RefreshChatData();
        if (_polling || ChatHost is not { } host) return;
        _polling = true;
        Coroutine poll = host.StartCoroutine(Poll());
        if (_polling) autoRefreshChatFn = poll;
    }

    private QRWElement? _chatZone;
    private bool _polling;

    /// <summary>
    /// Hands the chat over to the record of the same club downloaded again, which has read the device cache: this
    /// one stops reading. Two records walking one chat lost entries: the walk of the one no longer shown cached
    /// them and moved the shared refresh date past them, so the one shown never read them. A walk still on its
    /// way is dropped, to be read again by the replacement; a shown chat area draws the replacement's rows.
    /// </summary>
    internal void HandChatOver(ClubModel replacement)
    {
        if (replacement == this || _replacement != null) return;
        _replacement = replacement;
        if (ChatHost is { } host)
        {
            host.StopCoroutine(refreshChatFn);
            host.StopCoroutine(autoRefreshChatFn);
        }
        (refreshChatFn, autoRefreshChatFn, _pageQueryRunning, _polling, refreshInProgress) =
            (null, null, false, false, false);
        QRWElement? zone = _chatZone;
        (chatArea, _chatZone) = (null, null);
        if (zone is { IsDestroyed: false }) replacement.RegisterChatZone(zone);
    }

    private IEnumerator Poll()
    {
        var wait = new WaitForSeconds((float)ChatPollSeconds);
        while (_chatZone is { IsDestroyed: false } && IsSocialScreenVisible())
        {
            yield return wait;
            RefreshChatData();
        }
        _polling = false;
        autoRefreshChatFn = null;
    }

    private static bool IsSocialScreenVisible() =>
        Framework.UI.UIManager.Get(ClubManager.MainMenuWindow)?.FindChild(SocialScreenElement, true) is
            { IsDestroyed: false, Visible: true };
}
