namespace Framework.Pool;

/// <summary>
/// A pool's entries from the most to the least recently used, linked through the entries themselves so that a
/// reused entry moves to the front without shifting the others. The public list is filled from the links only
/// when it is read; whatever its reader then changes in it is taken over before the next operation.
/// </summary>
internal sealed class RecencyOrder
{
    private List<GameObjectPoolable> _list = new();
    private GameObjectPoolable? _first;
    private GameObjectPoolable? _last;
    private int _count;
    // The links changed since the list was filled / the list was handed out since it was last taken over.
    // Never both: a hand-out fills the list first, and every operation takes the list over before it changes.
    private bool _listStale;
    private bool _listOut;
    private bool _takingOver;

    /// <summary>The list, brought up to date; edits to it count from the next operation on.</summary>
    public List<GameObjectPoolable> List
    {
        get
        {
            if (_listStale) Fill();
            _listOut = true;
            return _list;
        }
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            (_list, _listStale, _listOut) = (value, false, true);
        }
    }

    public int Count
    {
        get
        {
            if (_listOut) TakeOver();
            return _count;
        }
    }

    public GameObjectPoolable? First
    {
        get
        {
            if (_listOut) TakeOver();
            return _first;
        }
    }

    public GameObjectPoolable? Last
    {
        get
        {
            if (_listOut) TakeOver();
            return _last;
        }
    }

    public void AddFirst(GameObjectPoolable entry)
    {
        if (_listOut) TakeOver();
        if (entry.Order != null) throw TwiceListed(entry);
        LinkFirst(entry);
    }

    /// <summary>False for an entry that is not in the order (taken off the list from outside).</summary>
    public bool MoveToFront(GameObjectPoolable entry)
    {
        if (_listOut) TakeOver();
        if (!ReferenceEquals(entry.Order, this)) return false;
        if (ReferenceEquals(entry, _first)) return true;
        // Not the first, so it has a previous entry and the order a first one.
        var previous = entry.Previous!;
        var next = entry.Next;
        previous.Next = next;
        if (next != null) next.Previous = previous;
        else _last = previous;
        (entry.Previous, entry.Next) = (null, _first);
        _first!.Previous = entry;
        _first = entry;
        _listStale = true;
        return true;
    }

    public void Remove(GameObjectPoolable entry)
    {
        if (_listOut) TakeOver();
        if (ReferenceEquals(entry.Order, this)) Unlink(entry);
    }

    public void Clear()
    {
        if (_listOut) TakeOver();
        UnlinkAll();
    }

    private void LinkFirst(GameObjectPoolable entry)
    {
        (entry.Order, entry.Previous, entry.Next) = (this, null, _first);
        if (_first != null) _first.Previous = entry;
        else _last = entry;
        _first = entry;
        _count++;
        _listStale = true;
    }

    private void LinkLast(GameObjectPoolable entry)
    {
        (entry.Order, entry.Previous, entry.Next) = (this, _last, null);
        if (_last != null) _last.Next = entry;
        else _first = entry;
        _last = entry;
        _count++;
    }

    private void Unlink(GameObjectPoolable entry)
    {
        if (entry.Previous != null) entry.Previous.Next = entry.Next;
        else _first = entry.Next;
        if (entry.Next != null) entry.Next.Previous = entry.Previous;
        else _last = entry.Previous;
        (entry.Order, entry.Previous, entry.Next) = (null, null, null);
        _count--;
        _listStale = true;
    }

    private void UnlinkAll()
    {
        for (var entry = _first; entry != null;)
        {
            var next = entry.Next;
            (entry.Order, entry.Previous, entry.Next) = (null, null, null);
            entry = next;
        }
        (_first, _last, _count, _listStale) = (null, null, 0, true);
    }

    private void Fill()
    {
        _list.Clear();
        for (var entry = _first; entry != null; entry = entry.Next) _list.Add(entry);
        _listStale = false;
    }

    // The list as its reader left it becomes the order. Checked whole before anything changes, so a list the
    // order cannot hold fails the operation and leaves the pool as it was.
    private void TakeOver()
    {
        if (Matches())
        {
            _listOut = false;
            return;
        }
        Check();
        UnlinkAll();
        foreach (var entry in _list) LinkLast(entry);
        (_listStale, _listOut) = (false, false);
    }

    private bool Matches()
    {
        if (_list.Count != _count) return false;
        var entry = _first;
        foreach (var listed in _list)
        {
            if (!ReferenceEquals(listed, entry)) return false;
            entry = entry!.Next;
        }
        return true;
    }

    private void Check()
    {
        var seen = new HashSet<GameObjectPoolable>(ReferenceEqualityComparer.Instance);
        _takingOver = true;
        try
        {
            foreach (var entry in _list)
            {
                if (entry == null) throw new InvalidOperationException("A clone pool's list holds a null entry.");
                // An entry moved here from another pool's list leaves that pool's order once it takes its list over.
                var other = entry.Order;
                if (other != null && other != this && other._listOut && !other._takingOver) other.TakeOver();
                if (!seen.Add(entry) || (entry.Order != null && entry.Order != this)) throw TwiceListed(entry);
            }
        }
        finally
        {
            _takingOver = false;
        }
    }

    private static InvalidOperationException TwiceListed(GameObjectPoolable entry) =>
        new($"The clone pool entry '{entry.name}' is listed twice; an entry belongs to one place in one pool.");
}
