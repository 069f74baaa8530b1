namespace Vexel;

/// <summary>A binary min-heap of cell indexes by score, with decrease-key; sized once to the grid.</summary>
internal sealed class NavOpenHeap
{
    private readonly int[] _items;
    private readonly float[] _scores;
    private readonly int[] _position;

    public NavOpenHeap(int capacity)
    {
        (_items, _scores, _position) = (new int[capacity], new float[capacity], new int[capacity]);
        Array.Fill(_position, -1);
    }

    public int count { get; private set; }

    public void Clear()
    {
        for (int i = 0; i < count; i++) _position[_items[i]] = -1;
        count = 0;
    }

    public void Push(int item, float score)
    {
        _scores[item] = score;
        _items[count] = item;
        _position[item] = count;
        Up(count++);
    }

    /// <summary>Lowers the score of an item in the heap, or pushes it when it has left.</summary>
    public void PushOrDecrease(int item, float score)
    {
        if (_position[item] < 0) { Push(item, score); return; }
        _scores[item] = score;
        Up(_position[item]);
    }

    public int Pop()
    {
        int top = _items[0];
        _position[top] = -1;
        if (--count > 0)
        {
            _items[0] = _items[count];
            _position[_items[0]] = 0;
            Down(0);
        }
        return top;
    }

    private void Up(int i)
    {
        while (i > 0)
        {
            int parent = (i - 1) >> 1;
            if (_scores[_items[parent]] <= _scores[_items[i]]) break;
            Swap(i, parent);
            i = parent;
        }
    }

    private void Down(int i)
    {
        while (true)
        {
            int l = 2 * i + 1, r = l + 1, least = i;
            if (l < count && _scores[_items[l]] < _scores[_items[least]]) least = l;
            if (r < count && _scores[_items[r]] < _scores[_items[least]]) least = r;
            if (least == i) return;
            Swap(i, least);
            i = least;
        }
    }

    private void Swap(int a, int b)
    {
        (_items[a], _items[b]) = (_items[b], _items[a]);
        (_position[_items[a]], _position[_items[b]]) = (a, b);
    }
}
