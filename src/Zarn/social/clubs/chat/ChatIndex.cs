namespace Zarn.Social.Clubs;

/// <summary>
/// The club chat's messages by entry id, beside the ordered list: the first copy of an id stays the one found,
/// as a search of the list from its start would find it.
/// </summary>
internal sealed class ChatIndex
{
    private readonly Dictionary<string, ChatMessageModel> _byId = new(StringComparer.Ordinal);

    // Ids whose message was withdrawn for good (a closed room): walks overlap, and a re-read entry would come back
    // while the entry that withdrew it, already held, is never processed again.
    private readonly HashSet<string> _withdrawn = new(StringComparer.Ordinal);

    public ChatMessageModel? Find(string? id) => id != null && _byId.TryGetValue(id, out var found) ? found : null;

    /// <summary>False, and nothing changes, when a message of that id is held already.</summary>
    public bool TryAdd(ChatMessageModel message) =>
        message.id == null || (!_withdrawn.Contains(message.id) && _byId.TryAdd(message.id, message));

    public bool IsWithdrawn(string? id) => id != null && _withdrawn.Contains(id);

    /// <summary>Removes the message, and refuses its id from then on.</summary>
    public void Withdraw(ChatMessageModel message)
    {
        Remove(message);
        if (message.id != null) _withdrawn.Add(message.id);
    }

    public void Remove(ChatMessageModel message)
    {
        if (message.id != null && _byId.TryGetValue(message.id, out var held) && ReferenceEquals(held, message))
        {
            _byId.Remove(message.id);
        }
    }

    public void Clear()
    {
        _byId.Clear();
        _withdrawn.Clear();
    }
}
