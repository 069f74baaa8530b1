namespace QuorWin;

/// <summary>
/// Row elements of one window, reused as rows scroll in and out. Elements are built on demand and never destroyed
/// by the pool; every element it ever made stays listed.
/// </summary>
public sealed class QRWElementPool
{
    private readonly Func<QRWElement> _build;
    private readonly Action<QRWElement> _reset;
    private readonly List<QRWElement> _all = new();
    private readonly Stack<QRWElement> _free = new();
    private readonly HashSet<QRWElement> _inUse = new(ReferenceEqualityComparer.Instance);

    public QRWElementPool(Func<QRWElement> build, Action<QRWElement> reset) => (_build, _reset) = (build, reset);

    /// <summary>Every element the pool has made, in or out of use.</summary>
    public IReadOnlyList<QRWElement> All => _all;

    public int CountInUse => _inUse.Count;

    /// <summary>A free element, or a new one when none is free.</summary>
    public QRWElement Get()
    {
        if (!_free.TryPop(out QRWElement? element))
        {
            element = _build();
            _all.Add(element);
        }
        _inUse.Add(element);
        return element;
    }

    /// <summary>Takes an element back (reset); one the pool does not hold out is ignored.</summary>
    public void Release(QRWElement element)
    {
        if (!_inUse.Remove(element)) return;
        _reset(element);
        _free.Push(element);
    }

    public void ReleaseAll()
    {
        foreach (QRWElement element in _all) Release(element);
    }

    /// <summary>Forgets every element, without touching them.</summary>
    public void Clear()
    {
        _all.Clear();
        _free.Clear();
        _inUse.Clear();
    }
}
