namespace Zarn.Battle.Presentation;

/// <summary>
/// Entries of a list ordered by distance, farthest first, equal distances in the list's order. The arrays are
/// kept from frame to frame and grow only with the list, so ordering allocates nothing once they have.
/// </summary>
internal sealed class FarToNear
{
    private readonly Comparison<int> _compare;
    private int[] _order = new int[32];
    private float[] _distances = new float[32];
    // The entries added for the last sort, in the order added, and the order it found for them.
    private int[] _added = new int[32];
    private int[] _lastOrder = new int[32];
    private int _lastCount = -1;

    // Made once: a comparison made at each sort would allocate every frame.
    public FarToNear() => _compare = Compare;

    /// <summary>How many entries were added since <see cref="Begin"/>.</summary>
    public int Count { get; private set; }

    /// <summary>The list index of the entry at place i of the order, once sorted.</summary>
    public int this[int i] => _order[i];

    /// <summary>Starts an order over a list of listCount entries.</summary>
    public void Begin(int listCount)
    {
        Count = 0;
        if (_distances.Length >= listCount) return;
        int size = Math.Max(listCount, _distances.Length * 2);
        _order = new int[size];
        _distances = new float[size];
        (_added, _lastOrder, _lastCount) = (new int[size], new int[size], -1);
    }

    /// <summary>Adds the list's entry at index, distance metres away (never NaN).</summary>
    public void Add(int index, float distance)
    {
        _distances[index] = distance;
        _order[Count++] = index;
    }

    /// <summary>Orders the entries added. The same entries as at the last sort start from the order found then:
    /// distances drift little from frame to frame, so an insertion pass has few moves to make, where a full sort
    /// compares every entry again. The order is total, so either way gives the same one.</summary>
    public void Sort()
    {
        Span<int> order = _order.AsSpan(0, Count);
        bool sameEntries = Count == _lastCount && order.SequenceEqual(_added.AsSpan(0, Count));
        if (!sameEntries)
        {
            order.CopyTo(_added);
            order.Sort(_compare);
        }
        else
        {
            _lastOrder.AsSpan(0, Count).CopyTo(order);
            for (int i = 1; i < order.Length; i++)
            {
                int moving = order[i];
                int j = i - 1;
                for (; j >= 0 && Compare(order[j], moving) > 0; j--) order[j + 1] = order[j];
                order[j + 1] = moving;
            }
        }
        order.CopyTo(_lastOrder);
        _lastCount = Count;
    }

    // Far first; the list's order between equals, so the order is total and the same however the sort runs.
    private int Compare(int x, int y)
    {
        float dx = _distances[x], dy = _distances[y];
        return dx > dy ? -1 : dx < dy ? 1 : x.CompareTo(y);
    }
}
