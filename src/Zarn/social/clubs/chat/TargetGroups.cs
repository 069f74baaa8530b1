namespace Zarn.Social.Clubs;

/// <summary>
/// Messages grouped by the id they name, in the order added. Kept by the club record from one recompute pass to
/// the next: the groups' lists are reused, so a pass over an unchanged chat allocates nothing for them.
/// </summary>
internal sealed class TargetGroups
{
    private readonly Dictionary<string, List<ChatMessageModel>> _byTarget = new(StringComparer.Ordinal);
    private readonly Stack<List<ChatMessageModel>> _spare = new();

    public void Clear()
    {
        foreach (List<ChatMessageModel> list in _byTarget.Values)
        {
            list.Clear();
            _spare.Push(list);
        }
        _byTarget.Clear();
    }

    public void Add(string target, ChatMessageModel message)
    {
        if (!_byTarget.TryGetValue(target, out List<ChatMessageModel>? list))
        {
            list = _spare.Count > 0 ? _spare.Pop() : new List<ChatMessageModel>();
            _byTarget[target] = list;
        }
        list.Add(message);
    }

    /// <summary>The messages naming that id, oldest first; none when no message names it.</summary>
    public List<ChatMessageModel>? Get(string? target) =>
        target != null && _byTarget.TryGetValue(target, out List<ChatMessageModel>? list) ? list : null;
}
