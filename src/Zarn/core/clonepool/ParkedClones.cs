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
    // The entries' stamps beside them, so ordering reads one array instead of visiting each entry.
    private long[] _stamps = new long[4];
    private int _count;

    public int Count => _count;

    public GameObjectPoolable Last => _entries[_count - 1];

    /// <summary>Adds the entry in stamp order; a clone recycled in the order it was taken lands at the end.</summary>
    public void Add(GameObjectPoolable entry)
    {
        int count = _count;
        if (count == _entries.Length) Grow();
        var (entries, stamps) = (_entries, _stamps);
        long stamp = entry.Stamp;
        // Mostly at the end or just before the last, the clone handed out most recently, which stays until seen
        // in use; anywhere else is a shift.
        if (count == 0 || stamps[count - 1] <= stamp) (entries[count], stamps[count]) = (entry, stamp);
        else if (count == 1 || stamps[count - 2] <= stamp)
        {
            (entries[count], stamps[count]) = (entries[count - 1], stamps[count - 1]);
            (entries[count - 1], stamps[count - 1]) = (entry, stamp);
        }
        else Insert(entry, stamp);
        _count = count + 1;
        entry.IsParkedCandidate = true;
    }

    /// <summary>Takes over the new stamp of the last entry, moved to the front of its pool's list.</summary>
    public void RestampLast(long stamp) => _stamps[_count - 1] = stamp;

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
        Array.Copy(_stamps, index + 1, _stamps, index, _count - index);
        _entries[_count] = null!;
        entry.IsParkedCandidate = false;
    }

    public void Clear()
    {
        for (int i = 0; i < _count; i++) _entries[i].IsParkedCandidate = false;
        Array.Clear(_entries, 0, _count);
        _count = 0;
    }

    private void Insert(GameObjectPoolable entry, long stamp)
    {
        int index = _count - 2;
        while (index > 0 && _stamps[index - 1] > stamp) index--;
        Array.Copy(_entries, index, _entries, index + 1, _count - index);
        Array.Copy(_stamps, index, _stamps, index + 1, _count - index);
        (_entries[index], _stamps[index]) = (entry, stamp);
    }

    private void Grow()
    {
        Array.Resize(ref _entries, _count * 2);
        Array.Resize(ref _stamps, _count * 2);
    }

    // Stamps are unique and ascending here, so a binary search finds the entry.
    private int IndexOf(GameObjectPoolable entry)
    {
        int low = 0, high = _count - 1;
        long sought = entry.Stamp;
        while (low <= high)
        {
            int middle = (low + high) >>> 1;
            long stamp = _stamps[middle];
            if (stamp == sought) return ReferenceEquals(_entries[middle], entry) ? middle : -1;
            if (stamp < sought) low = middle + 1;
            else high = middle - 1;
        }
        return -1;
    }
}
