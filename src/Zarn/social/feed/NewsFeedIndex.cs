namespace Zarn.Social;

/// <summary>
/// The ids of the news feed's list, so a refresh of thousands of posts does not search the list once per post.
/// Other code may still change the list itself (an unfollow removes that friend's posts): a list of another
/// length than the one indexed, or another list, is indexed again before the next answer. Main thread only.
/// </summary>
internal sealed class NewsFeedIndex
{
    private readonly HashSet<string> _ids = new(StringComparer.Ordinal);
    private List<ChatMessageModel>? _list;
    private int _count;

    // Messages without an id are one more id, as a search comparing ids would have it.
    private bool _hasNoId;

    /// <summary>Whether a message of that id is listed.</summary>
    public bool Contains(List<ChatMessageModel> list, string? id)
    {
        Sync(list);
        return id == null ? _hasNoId : _ids.Contains(id);
    }

    /// <summary>Appends the message unless a message of its id is listed.</summary>
    public bool TryAdd(List<ChatMessageModel> list, ChatMessageModel message)
    {
        if (Contains(list, message.id)) return false;
        list.Add(message);
        Note(message);
        _count = list.Count;
        return true;
    }

    /// <summary>Sorts the list by date, oldest first, in place; equal dates keep their order.</summary>
    public static void SortByDate(List<ChatMessageModel> list)
    {
        if (list.Count < 2) return;
        ChatMessageModel[] sorted = list.OrderBy(static m => m.originDate).ToArray();
        list.Clear();
        list.AddRange(sorted);
    }

    private void Sync(List<ChatMessageModel> list)
    {
        if (ReferenceEquals(list, _list) && list.Count == _count) return;
        _ids.Clear();
        _hasNoId = false;
        foreach (ChatMessageModel message in list) Note(message);
        (_list, _count) = (list, list.Count);
    }

    private void Note(ChatMessageModel message)
    {
        if (message.id == null) _hasNoId = true;
        else _ids.Add(message.id);
    }
}
