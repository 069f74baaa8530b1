using System.Collections;
using Online.Tracking;
using Vexel;

namespace Online;

/// <summary>
/// The client of the backend's "file-storage": one file, many files in one request, writes into the player's own
/// folder, and public files from the static-file host. Every durability kind of <see cref="StorageMapper"/> leads
/// here. Each operation is reported as a tracking event once its result is finished. A component of the online
/// object; main thread only.
/// </summary>
public sealed class BlobStorage : TrackedService<BlobStorage>, IFileStorage
{
    /// <summary>The backend service name in request addresses.</summary>
    public const string ServiceName = "file-storage";

    private FileStorageCalls<BlobStorage>? _calls;

    private FileStorageCalls<BlobStorage> Calls => _calls ??= new FileStorageCalls<BlobStorage>(this,
        static path => MakeGameApiUrl(ServiceName, path), sendsEmptyBatch: false, Track);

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
    public static string? MakeBlobPath(string name) => FileStorageCalls<BlobStorage>.MakeBlobPath(name);

    public static string? MakeBlobPath(Blob blob)
    {
        ArgumentNullException.ThrowIfNull(blob);
        return MakeBlobPath(blob.Name);
    }

    /// <summary>The static-file host's address of the name, encoded as a blob path is; none for a refused name.</summary>
    public static string? MakeStaticFileUrl(string name) =>
        BlobName.Encode(name) is { } encoded ? OnlineCore.Settings.StaticUrl + encoded : null;

    public IEnumerator GetBlob(string name, OperationResult<Blob>? result) => Calls.GetBlob(name, result);

    public IEnumerator GetBatch(IEnumerable<string> names, BatchOperationResult<Blob>? result) =>
        Calls.GetBatch(names, result, MessagePack);

    public IEnumerator PutPlayerBlob(Blob blob, OperationResult<Blob>? result) => Calls.PutPlayerBlob(blob, result);

    /// <summary>
    /// A public file from the static-file host, straight through the engine's web request: no backend headers, no
    /// online check, no counting, no retry. Without a result nothing happens at all.
    /// </summary>
    public IEnumerator GetStaticFile(string name, OperationResult<Blob>? result)
    {
        if (result == null || MakeStaticFileUrl(name) is not { } url) yield break;
        var answer = new DownloadBuffer();
        WebRequest request = WebRequest.Create(url, HttpMethods.Get);
        request.downloadHandler = answer;
        request.SendWebRequest();
        if (!request.isDone) yield return request;
        result.Code = request.responseCode;
        if (result.Successful)
        {
            result.Data = new Blob
            {
                Name = name,
                Content = answer.data,
                ContentType = request.GetResponseHeader("Content-Type"),
                CacheTtl = 0,
            };
        }
        result.Finish();
        Track("StaticDownload", "filename", name);
    }

    private void Track(string kind, string member, object value) =>
        QueueEvent(MakeEvent(kind, new Dictionary<string, object?> { [member] = value }));
}
