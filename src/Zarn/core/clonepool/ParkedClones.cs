namespace Framework.Pool;

/// <summary>
/// The entries of one template in one pool that were parked when last seen, oldest stamp first, so the last is
/// the one nearest the front of the pool's list. An entry whose clone went into use stays until it reaches the
/// end, where <see cref="GameObjectPool"/> drops it on sight; an entry the pool stops tracking leaves at once.
/// </summary>
internal sealed class ParkedClones
{
    private readonly List<GameObjectPoolable> _entries = new();

    public int Count => _entries.Count;

    public GameObjectPoolable Last => _entries[^1];

    /// <summary>Adds the entry in stamp order; a clone recycled in the order it was taken lands at the end.</summary>
    public void Add(GameObjectPoolable entry)
    {
        int count = _entries.Count;
        int index = count;
        while (index > 0 && _entries[index - 1].Stamp > entry.Stamp) index--;
        // Mostly just before the last, the clone handed out most recently, which stays until seen in use.
        if (index == count - 1)
        {
            _entries.Add(_entries[index]);
            _entries[index] = entry;
        }
        else _entries.Insert(index, entry);
        entry.IsParkedCandidate = true;
    }

    public void RemoveLast()
    {
        _entries[^1].IsParkedCandidate = false;
        _entries.RemoveAt(_entries.Count - 1);
    }

    public void Remove(GameObjectPoolable entry)
    {
        int index = IndexOf(entry);
        if (index < 0) return;
        _entries.RemoveAt(index);
        entry.IsParkedCandidate = false;
    }

    public void Clear()
    {
        foreach (var entry in _entries) entry.IsParkedCandidate = false;
        _entries.Clear();
    }

    // Stamps are unique and ascending here, so a binary search finds the entry.
    private int IndexOf(GameObjectPoolable entry)
    {
        int low = 0, high = _entries.Count - 1;
        while (low <= high)
        {
            int middle = (low + high) >>> 1;
            long stamp = _entries[middle].Stamp;
            if (stamp == entry.Stamp) return ReferenceEquals(_entries[middle], entry) ? middle : -1;
            if (stamp < entry.Stamp) low = middle + 1;
            else high = middle - 1;
        }
        return -1;
    }
}
