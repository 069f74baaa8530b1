using System.Collections;
using Framework.Core;

namespace Online;

/// <summary>
/// The file storage of each durability kind. Every kind leads to the blob storage service; the volatile storage
/// service is not reachable here. The table is the world's and is filled on first use; a use before the blob
/// storage has started gets none, with one logged error, and the next use fills the table again.
/// </summary>
public class StorageMapper : IFileStorage
{
    /// <summary>The error of a use before the blob storage service has started.</summary>
    public const string NoBackendError = "[Online] No file storage: the blob storage service has not started";

    private static readonly WorldLocal<Table> _tables = new(static () => new Table());

    private readonly StorageDurability _durability;
    private readonly IFileStorage? _storage;

    public StorageMapper(StorageDurability durability)
    {
        _durability = durability;
        _storage = GetBackend();
    }

    /// <summary>The kind this mapper stands for.</summary>
    public StorageDurability Durability => _durability;

    /// <summary>The backend resolved when the mapper was made.</summary>
    public IFileStorage? BackendStorage => _storage;

    /// <summary>The blob storage service's instance, for every kind; none before it has started.</summary>
    public static IFileStorage? GetBackend() => BlobStorage.Instance;

    /// <summary>The storage service itself (not its mapper) for the kind; none before the blob storage started.</summary>
    public static IFileStorage? GetStorage(StorageDurability durability)
    {
        Table table = _tables.Value;
        // A backend destroyed since the fill (the online object rebuilt) is as good as none.
        if (table.Mappers?[StorageDurability.Best]._storage is not BlobStorage live || !live)
        {
            table.Mappers = Fill();
            if (table.Mappers == null)
            {
                Log.Error(NoBackendError);
                return null;
            }
        }
        return table.Mappers.TryGetValue(durability, out StorageMapper? mapper)
            ? mapper._storage
            : table.Mappers[StorageDurability.Best]._storage;
    }

    public virtual IEnumerator GetBlob(string name, OperationResult<Blob>? result) =>
        Backend().GetBlob(name, result);

    public virtual IEnumerator GetBatch(IEnumerable<string> names, BatchOperationResult<Blob>? result) =>
        Backend().GetBatch(names, result);

    public virtual IEnumerator PutPlayerBlob(Blob blob, OperationResult<Blob>? result) =>
        Backend().PutPlayerBlob(blob, result);

    private IFileStorage Backend() =>
        _storage ?? throw new InvalidOperationException("The " + _durability + " mapper has no file storage");

    private static Dictionary<StorageDurability, StorageMapper>? Fill()
    {
        var mappers = new Dictionary<StorageDurability, StorageMapper>(3);
        foreach (StorageDurability kind in (StorageDurability[])[StorageDurability.Best, StorageDurability.Medium,
                     StorageDurability.Volatile])
        {
            var mapper = new StorageMapper(kind);
            if (mapper._storage == null) return null;
            mappers[kind] = mapper;
        }
        return mappers;
    }

    private sealed class Table
    {
        public Dictionary<StorageDurability, StorageMapper>? Mappers;
    }
}
