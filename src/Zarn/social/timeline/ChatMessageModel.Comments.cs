using System.Collections;
using System.Globalization;
using System.Text.Json.Serialization;
using Framework.Core;
using Online;
using QuorWin;
using Zarn.Game;

namespace Zarn.Social;

// The comments under a news post: their own journal, read forward page by page, drawn under the post, written.
public sealed partial class ChatMessageModel
{
    public const string CommentJournalSuffix = "_comment";
    public const string CommentKind = "comment";
    public const string CommentBoard = "MessageComment";

    /// <summary>The text item that stands for the comment input bar in the comments list.</summary>
    public const string CommentBarItem = "comment";

    /// <summary>How far back a post's comments are asked from when neither the post nor a mark says.</summary>
    public static readonly TimeSpan FirstCommentsWindow = TimeSpan.FromDays(2);

    /// <summary>At most this many comments before a new one still tell the author.</summary>
    public const int CommentsPushedUpTo = 3;

    private const float CommentRowSpacing = 20f;

    /// <summary>The journal of this post's comments; none for a post whose id is not the backend's entry id.</summary>
    [JsonIgnore]
    public string? CommentJournal => FeedEntryTrust.IsEntryId(id) ? id + CommentJournalSuffix : null;

    /// <summary>Keeps the comments area, draws it and reads the comments.</summary>
    public void RegisterCommentsZone(QRWElement? element)
    {
        if (element is not QRWScrollArea area) return;
        commentsArea = area;
        RefreshCommentZone();
        RefreshCommentsData();
    }

    /// <summary>Starts reading the comments unless a read of them runs.</summary>
    public void RefreshCommentsData(DateTime? originDate = null, DateTime? endDate = null)
    {
        if (isRefreshingComments || CommentJournal == null) return;
        isRefreshingComments = true;
        Launch(IRefreshCommentsData(originDate, endDate));
    }

    /// <summary>
    /// A step routine: one page of the comments from the given date, else from where they were last read, else
    /// (none read yet) from the post's own date, so the comments of an earlier run show again. A page with entries
    /// starts the next page; an empty one marks the journal read up to the time of asking minus 1 second.
    /// </summary>
    public IEnumerator IRefreshCommentsData(DateTime? originDate, DateTime? endDate)
    {
        SocialManager social = SocialManager.Instance;
        string journal = CommentJournal!;
        DateTime last = social.GetLastRefreshDateForTimeline(journal);
        DateTime start = originDate ?? CommentsStart(last);
        var query = new JournalQuery
        {
            JournalId = journal, Kind = CommentKind, Ascending = true, StartTime = start, EndTime = endDate,
        };
        Log.Trace("Query Start Time " + start.ToString("o", CultureInfo.InvariantCulture));
        DateTime asked = User.NowUniversal();
        var result = new OperationResult<JournalSegment>();
        if (JournalService.Instance is { } journals) yield return journals.QueryJournal(query, result);
        isRefreshingComments = false;
        if (!result.Successful)
        {
            Log.Warning(SocialManager.TimelineErrorLog);
            yield break;
        }
        IReadOnlyList<JournalEntry> entries = result.Data?.Entries ?? (IReadOnlyList<JournalEntry>)[];
        if (entries.Count > 0) Log.Trace("JournalService Refresh Success: " + entries.Count + " new entries");
        foreach (JournalEntry entry in entries) ReadComment(entry);
        if (entries.Count > 0)
        {
            RefreshCommentsData(entries[^1].Time ?? start, query.EndTime);
            yield break;
        }
        SortComments();
        social.SetLastRefreshDateForTimeline(journal, asked.AddSeconds(-1));
        if (!hasNewComments) yield break;
        RefreshCommentZone();
        hasNewComments = false;
    }

    // An empty list after a restart: the saved mark would skip the comments read before, which only memory held.
    private DateTime CommentsStart(DateTime last)
    {
        if (allCommentsMessage.Count == 0 && originDate != default) return originDate;
        return last == default ? User.NowUniversal() - FirstCommentsWindow : last;
    }

    private void ReadComment(JournalEntry entry)
    {
        if (TimelinePayload.Read(entry) is not { } comment) return;
        hasNewComments = true;
        ProcessCommentMessage(comment);
        if (!comment.isHidden) CustomCacheManager.Instance.CacheMessage(entry);
    }

    /// <summary>Adds a comment unless one of its id is there.</summary>
    public void ProcessCommentMessage(ChatMessageModel comment)
    {
        ArgumentNullException.ThrowIfNull(comment);
        if (GetCommentMessageByID(comment.id) == null) allCommentsMessage.Add(comment);
    }

    /// <summary>Sorts the comments oldest first; equal dates keep their order.</summary>
    public void ProcessAllComentsMessage() => SortComments();

    public ChatMessageModel? GetCommentMessageByID(string? commentId) =>
        commentId == null ? null : allCommentsMessage.FirstOrDefault(c => c.id == commentId);

    /// <summary>Draws the post, the comment bar and the comments newest first into the kept area.</summary>
    public void RefreshCommentZone()
    {
        if (commentsArea is not QRWScrollArea { IsDestroyed: false } area) return;
        if (area.Parent?.FindChild(SocialManager.LoadingSpriteName, false) is { } loading) loading.Visible = false;
        SortComments();
        var rows = new List<object> { this, CommentBarItem };
        for (int i = allCommentsMessage.Count - 1; i >= 0; i--) rows.Add(allCommentsMessage[i]);
        commentsBinding = allCommentsMessage.ToList();
        var info = new ScrollElementInfo(CommentRowWindow, null)
        {
            BetweenSpace = new Vexel.Vector2(0f, CommentRowSpacing),
        };
        area.BindData(rows.Where(static r => CommentRowWindow(r) != null).ToList(), info);
        area.ScrollToTop();
        area.Update();
    }

    /// <summary>Comments the post with a new message of the type, the text and the colours given.</summary>
    public void CommentOnMessage(
        string text,
        ChatMessageType type,
        string? bgColor = null,
        string? txtColor = null,
        string? gradientColor = null)
    {
        var comment = new ChatMessageModel { type = type, message = text, donateToMessageID = donateToMessageID };
        var variables = new Dictionary<string, object?>();
        if (bgColor != null) variables["bgColor"] = bgColor;
        if (txtColor != null) variables["txtColor"] = txtColor;
        if (gradientColor != null) variables["gradient"] = gradientColor;
        if (variables.Count > 0) comment.variables = variables;
        CommentOnMessage(comment);
    }

    /// <summary>
    /// Writes a prepared comment as the player's into this post's comment journal, counts it, and tells the
    /// author while the post had at most 3 comments.
    /// </summary>
    public void CommentOnMessage(ChatMessageModel comment)
    {
        ArgumentNullException.ThrowIfNull(comment);
        if (CommentJournal is not { } journal || id == null) return;
        SocialManager social = SocialManager.Instance;
        // Counted before posting: a post that succeeds at once reads the new comment back into the list.
        int before = allCommentsMessage.Count;
        social.Stamp(comment);
        Launch(social.PostTimelineEventCoroutine(CommentKind, TimelinePayload.Write(comment), journal,
            () => RefreshCommentsData()));
        social.PostScoreIncremental(1, id, CommentBoard, null, false, null);
        if (before > CommentsPushedUpTo || profileID == null) return;
        Launch(social.SendNotification(profileID, null, User.Instance?.userName + " commented on your post", null, null,
            null, null));
    }

    /// <summary>Records the link among the player's shared videos and comments this post with it and the text.
    /// </summary>
    public void ShareVideoUrl(string link, string message)
    {
        User.Instance?.RegisterNewSharedLink(link);
        CommentOnMessage(new ChatMessageModel
        {
            type = ChatMessageType.SHARE_VIDEO_URL, message = message, sharedURL = link,
        });
    }

    /// <summary>Tells the author the player is watching the cinematic.</summary>
    public void SendViewingNotification()
    {
        if (profileID == null) return;
        Launch(SocialManager.Instance.SendNotification(profileID, null,
            User.Instance?.userName + " is watching your cinematic", null, null, null, null));
    }

    private void SortComments()
    {
        if (allCommentsMessage.Count < 2) return;
        allCommentsMessage = allCommentsMessage.OrderBy(static c => c.originDate).ToList();
    }

    private static string? CommentRowWindow(object row) => row switch
    {
        ChatMessageModel message => message.GetUIReference(ChatFilter.NEWS_FEED),
        string => SocialManager.ActionBarWindow,
        _ => null,
    };
}
