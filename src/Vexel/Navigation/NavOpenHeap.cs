namespace Vexel;

/// <summary>What a search knows of one cell, together so that a cell's visit reads one cache line.</summary>
internal struct NavNode
{
    /// <summary>Where <see cref="Heap"/> holds a cell that has left the heap for good.</summary>
    public const int Closed = -2;

    /// <summary>The search that last touched the cell; the other fields hold only when it is the current one.
    /// </summary>
    public int Seen;

    public float G;
    public int Parent;

    /// <summary>The cell's place in the open heap, -1 when out of it, <see cref="Closed"/> once expanded.</summary>
    public int Heap;
}

/// <summary>
/// A binary min-heap of cell indexes by score, with decrease-key; sized once to the grid. Each entry carries its
/// score, so sifting compares within the heap; a cell's place is kept in its <see cref="NavNode"/>.
/// </summary>
internal sealed class NavOpenHeap
{
    private readonly Entry[] _entries;
    private readonly NavNode[] _nodes;

    public NavOpenHeap(NavNode[] nodes)
    {
        _nodes = nodes;
        _entries = new Entry[nodes.Length];
    }

    public int count { get; private set; }

    // Places left in the nodes need no reset: a node is read only in the search that stamped it.
    public void Clear() => count = 0;

    public void Push(int item, float score)
    {
        _entries[count] = new Entry(score, item);
        _nodes[item].Heap = count;
        Up(count++);
    }

    /// <summary>Lowers the score of an item in the heap, or pushes it when it has left.</summary>
    public void PushOrDecrease(int item, float score)
    {
        int at = _nodes[item].Heap;
        if (at < 0) { Push(item, score); return; }
        _entries[at].Score = score;
        Up(at);
    }

    /// <summary>The item of least score; its node is marked closed.</summary>
    public int Pop()
    {
        int top = _entries[0].Item;
        _nodes[top].Heap = NavNode.Closed;
        if (--count > 0)
        {
            _entries[0] = _entries[count];
            _nodes[_entries[0].Item].Heap = 0;
            Down(0);
        }
        return top;
    }

    private void Up(int i)
    {
        Entry moving = _entries[i];
        while (i > 0)
        {
            int parent = (i - 1) >> 1;
            if (_entries[parent].Score <= moving.Score) break;
            Place(i, _entries[parent]);
            i = parent;
        }
        Place(i, moving);
    }

    private void Down(int i)
    {
        Entry moving = _entries[i];
        while (true)
        {
            int l = 2 * i + 1, r = l + 1, least = i;
            float leastScore = moving.Score;
            if (l < count && _entries[l].Score < leastScore) (least, leastScore) = (l, _entries[l].Score);
            if (r < count && _entries[r].Score < leastScore) least = r;
            if (least == i) break;
            Place(i, _entries[least]);
            i = least;
        }
        Place(i, moving);
    }

    private void Place(int i, Entry entry)
    {
        _entries[i] = entry;
        _nodes[entry.Item].Heap = i;
    }

    private struct Entry(float score, int item)
    {
        public float Score = score;
        public readonly int Item = item;
    }
}
