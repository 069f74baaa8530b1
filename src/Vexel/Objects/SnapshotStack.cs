namespace Vexel;

/// <summary>
/// One engine's stack of list snapshots for walks that run handlers which may change the list walked: each
/// walk takes a frame on top and gives it back, so nested walks (a handler switching objects on or off) stack
/// up and a walk allocates nothing once the stack has grown to the deepest nesting. Main thread only.
/// </summary>
internal sealed class SnapshotStack<T>
    where T : class
{
    private T[] _items = new T[32];
    private int _top;

    /// <summary>Copies the list onto the stack; returns where the copy starts.</summary>
    public int Push(List<T> source)
    {
        int start = _top, count = source.Count;
        if (start + count > _items.Length) Array.Resize(ref _items, Math.Max(_items.Length * 2, start + count));
        source.CopyTo(_items, start);
        _top = start + count;
        return start;
    }

    /// <summary>The item at an absolute index of a frame pushed and not yet popped.</summary>
    public T this[int index] => _items[index];

    /// <summary>Gives back the frame that starts at start (and any left above it by a walk that threw).</summary>
    public void Pop(int start)
    {
        Array.Clear(_items, start, _top - start);
        _top = start;
    }
}
