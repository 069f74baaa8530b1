namespace Framework.Pool;

/// <summary>
/// A pool's entries from the most to the least recently used, linked by slot numbers so that a reused entry
/// moves to the front without shifting the others. The public list is filled from the links only
/// when it is read; whatever its reader then changes in it is taken over before the next operation.
/// </summary>
internal sealed partial class RecencyOrder
{
    private const int None = -1;
    private List<GameObjectPoolable> _list = new();
    // Each listed entry holds a slot here; a move rewrites a few integers in these arrays instead of references
    // in the neighbouring entries, so it needs no write barrier and visits no other entry.
    private GameObjectPoolable?[] _entries = new GameObjectPoolable?[8];
    private int[] _previous = new int[8];
    private int[] _next = new int[8];
    private int _first = None;
    private int _last = None;
    private int _count;
    private int _used;
    private int _free = None;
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
            return At(_first);
        }
    }

    public GameObjectPoolable? Last
    {
        get
        {
            if (_listOut) TakeOver();
            return At(_last);
        }
    }

    /// <summary>The entry before the one in that slot, or null at the front.</summary>
    public GameObjectPoolable? PreviousOf(int slot) => At(_previous[slot]);

    /// <summary>The entry after the one in that slot, or null at the end.</summary>
    public GameObjectPoolable? NextOf(int slot) => At(_next[slot]);

    public void AddFirst(GameObjectPoolable entry)
    {
        if (_listOut) TakeOver();
        if (entry.Order != null) throw TwiceListed(entry);
        int slot = Occupy(entry);
        (_previous[slot], _next[slot]) = (None, _first);
        if (_first != None) _previous[_first] = slot;
        else _last = slot;
        _first = slot;
        _listStale = true;
    }

    /// <summary>False for an entry that is not in the order (taken off the list from outside).</summary>
    public bool MoveToFront(GameObjectPoolable entry)
    {
        if (_listOut) TakeOver();
        if (!ReferenceEquals(entry.Order, this)) return false;
        int slot = entry.Slot, first = _first;
        if (slot == first) return true;
        // Not the first, so it has a previous entry and the order a first one.
        var (previous, next) = (_previous, _next);
        int before = previous[slot], after = next[slot];
        next[before] = after;
        if (after != None) previous[after] = before;
        else _last = before;
        (previous[slot], next[slot]) = (None, first);
        previous[first] = slot;
        _first = slot;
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

    private GameObjectPoolable? At(int slot) => slot == None ? null : _entries[slot];

    private int Occupy(GameObjectPoolable entry)
    {
        int slot = _free;
        if (slot != None) _free = _next[slot];
        else
        {
            if (_used == _entries.Length) Grow();
            slot = _used++;
        }
        _entries[slot] = entry;
        (entry.Order, entry.Slot) = (this, slot);
        _count++;
        return slot;
    }

    private void Grow()
    {
        int size = _entries.Length * 2;
        Array.Resize(ref _entries, size);
        Array.Resize(ref _previous, size);
        Array.Resize(ref _next, size);
    }

    private void LinkLast(GameObjectPoolable entry)
    {
        int slot = Occupy(entry);
        (_previous[slot], _next[slot]) = (_last, None);
        if (_last != None) _next[_last] = slot;
        else _first = slot;
        _last = slot;
    }

    private void Unlink(GameObjectPoolable entry)
    {
        int slot = entry.Slot;
        int before = _previous[slot], after = _next[slot];
        if (before != None) _next[before] = after;
        else _first = after;
        if (after != None) _previous[after] = before;
        else _last = before;
        (entry.Order, entry.Slot) = (null, None);
        (_entries[slot], _next[slot], _free) = (null, _free, slot);
        _count--;
        _listStale = true;
    }

    private void UnlinkAll()
    {
        for (int slot = _first; slot != None; slot = _next[slot]) (_entries[slot]!.Order, _entries[slot]!.Slot) =
            (null, None);
        Array.Clear(_entries, 0, _used);
        (_first, _last, _count, _used, _free, _listStale) = (None, None, 0, 0, None, true);
    }

    private void Fill()
    {
        _list.Clear();
        for (int slot = _first; slot != None; slot = _next[slot]) _list.Add(_entries[slot]!);
        _listStale = false;
    }
}
