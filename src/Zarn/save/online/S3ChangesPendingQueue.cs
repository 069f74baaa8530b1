using Framework.Core;

namespace Framework.Save;

/// <summary>
/// A change queue holding at most one record per storage, in the order the storages first became pending, each
/// with the storage's latest record. Every operation holds the queue's lock.
/// </summary>
public sealed class S3ChangesPendingQueue : IQueue<SaveChangesInfo>
{
    private readonly object _locker = new();
    private readonly Pool<S3SaveChangesInfo> _saveChangePool = new(static () => new S3SaveChangesInfo(), 8);
    private readonly LinkedList<S3SaveChangesInfo> _changesList = new();
    private readonly Dictionary<IStorage, LinkedListNode<S3SaveChangesInfo>> _changesMap =
        new(ReferenceEqualityComparer.Instance);

    public int Count
    {
        get { lock (_locker) return _changesList.Count; }
    }

    /// <summary>A storage already pending keeps its place; its record is replaced only by a strictly later
    /// one.</summary>
    public void Enqueue(SaveChangesInfo record)
    {
        lock (_locker)
        {
            var storage = record.Storage;
            if (storage != null && _changesMap.TryGetValue(storage, out var pending))
            {
                if (record.FrameTime > pending.Value.SaveChange.FrameTime) pending.Value.SaveChange = record;
                return;
            }
            var entry = _saveChangePool.Get()!;
            entry.SaveChange = record;
            var node = _changesList.AddLast(entry);
            if (storage != null) _changesMap[storage] = node;
        }
    }

    /// <exception cref="InvalidOperationException">The queue is empty.</exception>
    public SaveChangesInfo Dequeue()
    {
        if (Count == 0) throw new InvalidOperationException("Failed to dequeue an empty queue");
        lock (_locker)
        {
            var entry = _changesList.First!.Value;
            _changesList.RemoveFirst();
            if (entry.SaveChange.Storage != null) _changesMap.Remove(entry.SaveChange.Storage);
            var record = entry.SaveChange;
            ReleaseS3Change(entry);
            return record;
        }
    }

    public void Clear()
    {
        lock (_locker)
        {
            foreach (var entry in _changesList) ReleaseS3Change(entry);
            _changesList.Clear();
            _changesMap.Clear();
        }
    }

    /// <summary>Resets the entry and returns it to the pool.</summary>
    public void ReleaseS3Change(S3SaveChangesInfo entry)
    {
        entry.Reset();
        _saveChangePool.Dispose(entry);
    }
}

/// <summary>A pooled entry of the coalescing queue.</summary>
public sealed class S3SaveChangesInfo
{
    public SaveChangesInfo SaveChange { get; set; }

    public void Reset() => SaveChange = default;
}
