namespace Framework.Pool;

// Taking over the list as its reader left it.
internal sealed partial class RecencyOrder
{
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
        int slot = _first;
        foreach (var listed in _list)
        {
            if (!ReferenceEquals(listed, _entries[slot])) return false;
            slot = _next[slot];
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
