namespace Framework.Save;

/// <summary>The kinds of change a saved model or a storage reports.</summary>
[Flags]
public enum SaveOperationType
{
    None = 0,
    ItemAdded = 1,
    ItemDeleted = 2,
    ItemUpdated = 4,
    StorageAdded = 8,
    StorageDeleted = 16,
    StorageUpdated = 32,
}

/// <summary>A property store's change: what happened and the object it happened to.</summary>
public delegate void PropertyStoreChangedEventHandler(SaveOperationType operation, object? data);
