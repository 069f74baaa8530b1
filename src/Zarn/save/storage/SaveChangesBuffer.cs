using Framework.Core;

namespace Framework.Save;

/// <summary>
/// A ring of change queues: the current one collects changes; a save switches, so the changes it covers stay
/// apart from those made while it writes. Every operation holds the buffer's own lock.
/// </summary>
public sealed class SaveChangesBuffer<TQueue, TItem>
    where TQueue : class, IQueue<TItem>, new()
{
    public const int DefaultSize = 2;

    private readonly object _locker = new();
    private readonly TQueue?[] _queues;
    private int _currentPending;
    private int _previousPending = -1;

    public SaveChangesBuffer()
        : this(DefaultSize)
    {
    }

    /// <exception cref="ArgumentException">Fewer than one queue.</exception>
    public SaveChangesBuffer(int capacity)
    {
        if (capacity < 1) throw new ArgumentException("Capacity cannot be inferior or equal to zero", nameof(capacity));
        _queues = new TQueue?[capacity];
        for (int i = 0; i < capacity; i++) _queues[i] = CreateQueue();
    }

    public int CurrentIndex
    {
        get { lock (_locker) return _currentPending; }
    }

    public int PreviousIndex
    {
        get { lock (_locker) return _previousPending; }
    }

    /// <summary>The queue of the last save; none before the first switch.</summary>
    public TQueue? PreviousQueue
    {
        get { lock (_locker) return _previousPending < 0 ? null : _queues[_previousPending]; }
    }

    public TQueue? CreateQueue() => new TQueue();

    public void Enqueue(TItem item)
    {
        lock (_locker) _queues[_currentPending]?.Enqueue(item);
    }

    /// <summary>Appends to the queue of the last save; called only after a switch.</summary>
    public void EnqueueOnPrevious(TItem item)
    {
        lock (_locker)
        {
            if (_previousPending >= 0) _queues[_previousPending]?.Enqueue(item);
        }
    }

    public void SwitchQueue()
    {
        lock (_locker)
        {
            _previousPending = _currentPending;
            _currentPending = (_currentPending + 1) % _queues.Length;
            _queues[_currentPending]?.Clear();
        }
    }
}
