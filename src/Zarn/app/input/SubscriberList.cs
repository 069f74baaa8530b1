namespace Zarn.App;

/// <summary>
/// An ordered list of handlers where one handler may stand several times, raised through a snapshot: a change
/// made while handlers run shows in the next raise, not the running one. The snapshot is copied again only after
/// a change, so raising allocates and copies nothing in the steady state. Main thread; raises never nest.
/// </summary>
internal sealed class SubscriberList<T>
    where T : Delegate
{
    private T[] _items = new T[4];
    private T[] _snapshot = new T[4];
    private int _count;
    private int _snapshotCount;
    private bool _changed;

    public int Count => _count;

    public void Add(T handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        if (_count == _items.Length) Array.Resize(ref _items, _count * 2);
        _items[_count++] = handler;
        _changed = true;
    }

    /// <summary>Takes out the first entry equal to handler; false when there is none.</summary>
    public bool Remove(T? handler)
    {
        if (handler is null) return false;
        for (int i = 0; i < _count; i++)
        {
            if (!_items[i].Equals(handler)) continue;
            _count--;
            Array.Copy(_items, i + 1, _items, i, _count - i);
            _items[_count] = null!;
            _changed = true;
            return true;
        }
        return false;
    }

    /// <summary>The handlers as they stand now; valid until the next call.</summary>
    public ReadOnlySpan<T> Snapshot()
    {
        if (_changed)
        {
            if (_snapshot.Length < _count) _snapshot = new T[_items.Length];
            Array.Copy(_items, _snapshot, _count);
            Array.Clear(_snapshot, _count, _snapshotCount > _count ? _snapshotCount - _count : 0);
            _snapshotCount = _count;
            _changed = false;
        }
        return new ReadOnlySpan<T>(_snapshot, 0, _snapshotCount);
    }
}
