namespace Online;

/// <summary>The file storage of each durability kind: one file-storage service serves all three.</summary>
public static class StorageMapper
{
    /// <summary>The storage for the kind, or null while the file-storage service is unavailable.</summary>
    public static IFileStorage? GetStorage(StorageDurability durability) =>
        BlobStorage.IfAvailable<IFileStorage>(static () => BlobStorage.Instance!);
}
