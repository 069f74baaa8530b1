/*
 * Keeps a storage's items in a list and its saved text in a property, so tests can follow saving
 * without a disk. SaveSync serialises the list, records the text and then reports the change
 * through the base class, while loading replaces the list from that text. The async forms do the
 * same work at once on the caller's thread.
 */
using Framework.Save;

namespace Zarn.Tests.save;

/// <summary>A storage whose "file" is a string in memory; a write can be made to throw.</summary>
internal sealed class MemoryStorage<T> : LocalStorage
    where T : class
{
    private readonly List<T> _items = new();

    public MemoryStorage(string name, string file = "memory.dat")
        : base(name, file)
    {
    }

    public List<string> Writes { get; } = new();

    public bool ThrowOnWrite { get; set; }

    public string? File { get; set; }

    public object DataLockForTests => LockData;

    public override IReadOnlyList<object> GetData() => _items;

    public override void LoadAsync(Action? callback)
    {
        LoadSync();
        callback?.Invoke();
    }

    public override void LoadSync()
    {
        _items.Clear();
        if (File != null && SavedForm.Deserialize<List<T>>(File) is { } items) _items.AddRange(items);
    }

    public override void ClearData() => _items.Clear();

    public override void PushData(object data)
    {
        // An item already held is not added twice. Data of another type throws here, whereas
        // RemoveData answers false.
        if (!_items.Contains((T)data)) _items.Add((T)data);
    }

    public override bool RemoveData(object data) => data is T item && _items.Remove(item);

    public override void SaveSync()
    {
        lock (LockData)
        {
            EnterLock(LockData, "SaveSync {0}", Name);
            // Throws before File and Writes change, so the earlier text survives a failed write.
            if (ThrowOnWrite) throw new IOException("disk gone");
            File = SavedForm.Serialize(_items);
            Writes.Add(File);
            ExitLock(LockData);
        }
        EnqueueChangesOnPrevious(SaveOperationType.StorageUpdated, File);
        DispatchChanges();
        EndSave();
    }

    public override void SaveAsync() => SaveSync();
}
