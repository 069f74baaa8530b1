using System.Collections.ObjectModel;

namespace Zarn.Social;

/// <summary>
/// The news feed's messages in the order they were read, at most one per <see cref="ChatMessageModel.id"/>:
/// <see cref="TryAdd"/> refuses an id already listed. The ids are indexed, so a refresh of thousands of posts
/// does not walk the list once per post; every change through the list keeps the index. Main thread only.
/// </summary>
public sealed class TimelineMessageList : Collection<ChatMessageModel>
{
    // Counts, not a set: a caller may still insert a double through the list's own members, and removing one copy
    // must leave the id listed.
    private readonly Dictionary<string, int> _ids = new(StringComparer.Ordinal);

    public TimelineMessageList()
        : base(new List<ChatMessageModel>())
    {
    }

    /// <summary>Whether a message of that id is listed.</summary>
    public bool ContainsId(string? id) => id != null && _ids.ContainsKey(id);

    /// <summary>Appends the message unless one of its id is listed; a message without id is always appended.
    /// </summary>
    public bool TryAdd(ChatMessageModel message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (ContainsId(message.id)) return false;
        Add(message);
        return true;
    }

    /// <summary>Sorts by <see cref="ChatMessageModel.originDate"/>, oldest first; equal dates keep their order.
    /// </summary>
    public void SortByDate()
    {
        var items = (List<ChatMessageModel>)Items;
        ChatMessageModel[] sorted = items.OrderBy(static m => m.originDate).ToArray();
        items.Clear();
        items.AddRange(sorted);
    }

    protected override void InsertItem(int index, ChatMessageModel item)
    {
        ArgumentNullException.ThrowIfNull(item);
        base.InsertItem(index, item);
        Tally(item.id, +1);
    }

    protected override void SetItem(int index, ChatMessageModel item)
    {
        ArgumentNullException.ThrowIfNull(item);
        Tally(this[index].id, -1);
        base.SetItem(index, item);
        Tally(item.id, +1);
    }

    protected override void RemoveItem(int index)
    {
        Tally(this[index].id, -1);
        base.RemoveItem(index);
    }

    protected override void ClearItems()
    {
        base.ClearItems();
        _ids.Clear();
    }

    private void Tally(string? id, int change)
    {
        if (id == null) return;
        int now = _ids.GetValueOrDefault(id) + change;
        if (now > 0) _ids[id] = now;
        else _ids.Remove(id);
    }
}
