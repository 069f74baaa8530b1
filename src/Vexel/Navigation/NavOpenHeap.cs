using System.Runtime.CompilerServices;

namespace Vexel;

/// <summary>
/// What a search knows of one cell, in eight bytes so that a cache line holds eight cells: a search touches a
/// few hundred cells of a grid the rest of the frame has pushed out of the cache.
/// </summary>
internal struct NavNode
{
    /// <summary>Where <see cref="Heap"/> holds a cell no search under way has reached; every cell between searches.
    /// </summary>
    public const int Unseen = -1;

    /// <summary>Where <see cref="Heap"/> holds a cell that has left the heap for good.</summary>
    public const int Closed = -2;

    /// <summary>The cost of the best walk found to the cell; read only once the cell is seen.</summary>
    public float G;

    /// <summary>The cell's place in the open heap, else <see cref="Unseen"/> or <see cref="Closed"/>.</summary>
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

    /// <summary>Empties the heap; the places its cells had are the search's to reset.</summary>
    public void Clear() => count = 0;

    /// <summary>Adds an item that is not in the heap.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Push(int item, float score) => Up(count++, new Entry(score, item));

    /// <summary>Lowers the score of an item that is in the heap.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Decrease(int item, float score) => Up(_nodes[item].Heap, new Entry(score, item));

    /// <summary>The item of least score; its node is marked closed.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int Pop()
    {
        Entry[] entries = _entries;
        int top = entries[0].Item;
        _nodes[top].Heap = NavNode.Closed;
        int last = --count;
        if (last > 0) Down(entries[last]);
        return top;
    }

    // Puts moving at place i or above it, past every parent of greater score.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Up(int i, Entry moving)
    {
        Entry[] entries = _entries;
        while (i > 0)
        {
            int parent = (i - 1) >> 1;
            Entry above = entries[parent];
            if (above.Score <= moving.Score) break;
            Place(entries, i, above);
            i = parent;
        }
        Place(entries, i, moving);
    }

    // Puts moving in the emptied root. The hole first runs down the lesser children to the bottom (the left one on a
    // tie), then moving climbs back past those of no lesser score. The entries it passes are the very ones the usual
    // sift-down, which compares moving at every level, leaves in place: the same heap with about half the
    // comparisons, as an entry taken from the bottom mostly belongs near it again.
    private void Down(Entry moving)
    {
        Entry[] entries = _entries;
        int n = count, hole = 0;
        // Past the last entry (where moving was) no score is less than another: a left child alone is the lesser.
        entries[n] = new Entry(float.PositiveInfinity, 0);
        for (int child = 1; child < n; child = 2 * hole + 1)
        {
            child += entries[child + 1].Score < entries[child].Score ? 1 : 0;
            Place(entries, hole, entries[child]);
            hole = child;
        }
        while (hole > 0)
        {
            int parent = (hole - 1) >> 1;
            Entry above = entries[parent];
            if (above.Score < moving.Score) break;
            Place(entries, hole, above);
            hole = parent;
        }
        Place(entries, hole, moving);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Place(Entry[] entries, int i, Entry entry)
    {
        entries[i] = entry;
        _nodes[entry.Item].Heap = i;
    }

    private readonly struct Entry(float score, int item)
    {
        public readonly float Score = score;
        public readonly int Item = item;
    }
}
