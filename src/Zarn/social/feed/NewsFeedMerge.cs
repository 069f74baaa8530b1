namespace Zarn.Social;

/// <summary>
/// The feed's merge steps over lists of messages: hiding what is blocked or withdrawn, the merged list of news
/// and top stories, and the rows one feed draws. Each step indexes ids once instead of searching the list per
/// message, and gives the list a walk of first occurrences and one stable sort by date would give.
/// </summary>
public static class NewsFeedMerge
{
    /// <summary>The number of placeholder rows an empty feed shows.</summary>
    public const int LoadingRows = 3;

    /// <summary>
    /// Hides every message whose author is blocked, and the message each developer withdrawal names when that
    /// one is listed; nothing is shown again.
    /// </summary>
    public static void Scan(IReadOnlyList<ChatMessageModel> messages, Func<string, bool> isBlocked)
    {
        ArgumentNullException.ThrowIfNull(messages);
        ArgumentNullException.ThrowIfNull(isBlocked);
        Dictionary<string, ChatMessageModel>? byId = null;
        foreach (ChatMessageModel message in messages)
        {
            if (message.profileID is { } author && isBlocked(author)) message.isHidden = true;
            if (message.type != ChatMessageType.DEV_NEWS_REMOVE) continue;
            if (message.donateToMessageID is not { } target) continue;
            byId ??= FirstById(messages);
            if (byId.TryGetValue(target, out ChatMessageModel? withdrawn)) withdrawn.isHidden = true;
        }
    }

    /// <summary>
    /// The list without doubles: of the messages sharing an id the first stays (no id counts as one more id).
    /// </summary>
    public static List<ChatMessageModel> RemoveDoubles(IEnumerable<ChatMessageModel> messages)
    {
        ArgumentNullException.ThrowIfNull(messages);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        bool seenNoId = false;
        var kept = new List<ChatMessageModel>();
        foreach (ChatMessageModel message in messages)
        {
            bool first = message.id == null ? !seenNoId : seen.Add(message.id);
            if (message.id == null) seenNoId = true;
            if (first) kept.Add(message);
        }
        return kept;
    }

    /// <summary>The news followed by the top stories, one per id (the news copy first), oldest first.</summary>
    public static List<ChatMessageModel> Rank(IEnumerable<ChatMessageModel> news, IEnumerable<ChatMessageModel> top)
    {
        List<ChatMessageModel> merged = RemoveDoubles(news.Concat(top));
        return SortByDate(merged);
    }

    /// <summary>The messages oldest first; equal dates keep their order.</summary>
    public static List<ChatMessageModel> SortByDate(List<ChatMessageModel> messages) =>
        messages.Count < 2 ? messages : messages.OrderBy(static m => m.originDate).ToList();

    /// <summary>
    /// What a feed binds, newest first, from the ranked list: every message, or those of one author; three
    /// loading rows stand in for an empty ranked list (they have no author, so a friend's empty feed shows
    /// nothing), and the player's own feed starts with the post input bar.
    /// </summary>
    public static List<object> Rows(IReadOnlyList<ChatMessageModel> ranked, string? profileId, object actionBar)
    {
        ArgumentNullException.ThrowIfNull(ranked);
        IReadOnlyList<ChatMessageModel> source = ranked.Count > 0 ? ranked : LoadingPlaceholders();
        var rows = new List<object>(source.Count + 1);
        if (profileId == null) rows.Add(actionBar);
        var taken = new HashSet<ChatMessageModel>(ReferenceEqualityComparer.Instance);
        for (int i = source.Count - 1; i >= 0; i--)
        {
            ChatMessageModel message = source[i];
            if (profileId != null && message.profileID != profileId) continue;
            if (taken.Add(message)) rows.Add(message);
        }
        return rows;
    }

    private static ChatMessageModel[] LoadingPlaceholders()
    {
        var rows = new ChatMessageModel[LoadingRows];
        for (int i = 0; i < rows.Length; i++) rows[i] = new ChatMessageModel { type = ChatMessageType.LOADING_MESSAGE };
        return rows;
    }

    private static Dictionary<string, ChatMessageModel> FirstById(IReadOnlyList<ChatMessageModel> messages)
    {
        var byId = new Dictionary<string, ChatMessageModel>(messages.Count, StringComparer.Ordinal);
        foreach (ChatMessageModel message in messages)
        {
            if (message.id != null) byId.TryAdd(message.id, message);
        }
        return byId;
    }
}
