namespace Framework.Pool;

/// <summary>
/// The entries of one template in one pool that were parked when last seen, oldest stamp first, so the last is
/// the one nearest the front of the pool's list. An entry whose clone went into use stays until it reaches the
/// end, where <see cref="GameObjectPool"/> drops it on sight; an entry the pool stops tracking leaves at once.
/// </summary>
internal sealed class ParkedClones
{
    // A bare array of a sealed type: a store needs no element type check, and nothing counts versions.
    private GameObjectPoolable[] _entries = new GameObjectPoolable[4];
    private int _count;

    public int Count => _count;

    public GameObjectPoolable Last => _entries[_count - 1];

    /// <summary>Adds the entry in stamp order; a clone recycled in the order it was taken lands at the end.</summary>
    public void Add(GameObjectPoolable entry)
    {
        if (_count == _entries.Length) Array.Resize(ref _entries, _count * 2);
        var entries = _entries;
        int index = _count;
        while (index > 0 && entries[index - 1].Stamp > entry.Stamp) index--;
        // Mostly just before the last, the clone handed out most recently, which stays until seen in use.
        if (index == _count - 1) entries[_count] = entries[index];
        else if (index < _count) Array.Copy(entries, index, entries, index + 1, _count - index);
        entries[index] = entry;
        _count++;
        entry.IsParkedCandidate = true;
    }

    public void RemoveLast()
    {
        var last = _entries[--_count];
        _entries[_count] = null!;
        last.IsParkedCandidate = false;
    }

    public void Remove(GameObjectPoolable entry)
    {
        int index = IndexOf(entry);
        if (index < 0) return;
        _count--;
        Array.Copy(_entries, index + 1, _entries, index, _count - index);
        _entries[_count] = null!;
        entry.IsParkedCandidate = false;
    }

    public void Clear()
    {
        for (int i = 0; i < _count; i++) _entries[i].IsParkedCandidate = false;
        Array.Clear(_entries, 0, _count);
        _count = 0;
    }

    // Stamps are unique and ascending here, so a binary search finds the entry.
    private int IndexOf(GameObjectPoolable entry)
    {
        int low = 0, high = _count - 1;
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
