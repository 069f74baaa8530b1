using System.Collections;

namespace Online;

/// <summary>
/// The twin of <see cref="BlobStorage"/> for short-lived files, against the backend's "volatile-storage": the
/// same three operations, no tracking, and a batch read of no names is still sent. The presence records live
/// here. A component of the online object; main thread only.
/// </summary>
public sealed class VolatileStorage : ServiceComponent<VolatileStorage>, IFileStorage
{
    /// <summary>The backend service name in request addresses.</summary>
    public const string ServiceName = "volatile-storage";

    private FileStorageCalls<VolatileStorage>? _calls;

    private FileStorageCalls<VolatileStorage> Calls => _calls ??= new FileStorageCalls<VolatileStorage>(this,
        static path => MakeGameApiUrl(ServiceName, path), sendsEmptyBatch: true, track: null);

    /// <summary>Uploads sent.</summary>
    public long uploadsCount => Calls.UploadsCount;

    /// <summary>Single reads sent plus files received by batch reads.</summary>
    public long downloadsCount => Calls.DownloadsCount;

    /// <summary>The name of the last blob whose upload was sent.</summary>
    public string? lastBlobUploaded => Calls.LastBlobUploaded;

    /// <summary>The name of the last blob asked for; after a batch read, the batch's last name.</summary>
    public string? lastBlobDownloaded => Calls.LastBlobDownloaded;

    public MessagePackHelper MessagePackCodec => MessagePack;

    /// <summary>"/raw/{appId}/{name}", each segment of the name percent-encoded; none for a refused name.</summary>
    public static string? MakeBlobPath(string name) => FileStorageCalls<VolatileStorage>.MakeBlobPath(name);

    public IEnumerator GetBlob(string name, OperationResult<Blob>? result) => Calls.GetBlob(name, result);

    public IEnumerator GetBatch(IEnumerable<string> names, BatchOperationResult<Blob>? result) =>
        Calls.GetBatch(names, result, MessagePack);

    public IEnumerator PutPlayerBlob(Blob blob, OperationResult<Blob>? result) => Calls.PutPlayerBlob(blob, result);
}
