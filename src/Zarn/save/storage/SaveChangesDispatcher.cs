namespace Framework.Save;

/// <summary>Passes each change record to the storages listening for its kind. Main thread only.</summary>
public sealed class SaveChangesDispatcher
{
    private readonly Dictionary<SaveOperationType, List<IStorage>> _listenersMap = new();

    /// <summary>Lists <paramref name="storage"/> under every kind set in <paramref name="operations"/>.</summary>
    /// <exception cref="ArgumentNullException">No storage.</exception>
    public void AddListener(IStorage storage, SaveOperationType operations)
    {
        ArgumentNullException.ThrowIfNull(storage);
        foreach (var operation in Enum.GetValues<SaveOperationType>())
        {
            if (operation != SaveOperationType.None && operations.HasFlag(operation))
            {
                EnsureStorageList(operation).Add(storage);
            }
        }
    }

    /// <summary>Removes one listing of the storage from every kind; false for none.</summary>
    public bool RemoveListener(IStorage? storage)
    {
        if (storage == null) return false;
        foreach (var list in _listenersMap.Values) list.Remove(storage);
        return true;
    }

    public void DispatchChanges(Framework.Core.IQueue<SaveChangesInfo> queue)
    {
        while (queue.Count > 0)
        {
            var record = queue.Dequeue();
            DispatchChanges(ref record);
        }
    }

    public void DispatchChanges(ref SaveChangesInfo record)
    {
        if (!_listenersMap.TryGetValue(record.Operation, out var listeners)) return;
        foreach (var listener in listeners) listener.NotifyChanges(ref record);
    }

    internal int ListenerCount(SaveOperationType operation) =>
        _listenersMap.TryGetValue(operation, out var list) ? list.Count : 0;

    private List<IStorage> EnsureStorageList(SaveOperationType operation)
    {
        if (!_listenersMap.TryGetValue(operation, out var list)) _listenersMap[operation] = list = new List<IStorage>();
        return list;
    }
}
