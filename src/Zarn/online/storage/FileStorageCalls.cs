using System.Collections;
using Framework.Core;
using Vexel;

namespace Online;

/// <summary>
/// The file operations both storage services share, against one backend service name, with the counters they
/// keep. Names are checked by <see cref="BlobName"/> before anything is sent; a refused name is a failed
/// precondition: logged, nothing sent, the result left unfinished. Main thread only.
/// </summary>
internal sealed class FileStorageCalls<T>
    where T : ServiceComponent<T>
{
    /// <summary>The error of a write without a profile id.</summary>
    public const string NoProfileError = "Can't put blob, no profile ID";

    /// <summary>The error of a write outside the player's folder: {0} the profile id, {1} the blob's name.</summary>
    public const string BadPathFormat = "Bad player blob path for {0}: {1}";

    /// <summary>The error of a read whose name is refused; {0} the name, percent-encoded whole.</summary>
    public const string BadNameFormat = "[Online] Refused blob name: {0}";

    private readonly T _service;
    private readonly Func<string, string> _apiUrl;
    private readonly bool _sendsEmptyBatch;
    private readonly Action<string, string, object>? _track;

    /// <param name="service">Runs the requests.</param>
    /// <param name="apiUrl">The service's address of a path.</param>
    /// <param name="sendsEmptyBatch">Whether a batch read of no names is still sent.</param>
    /// <param name="track">Queues a tracking event of a kind with one property; none reports nothing.</param>
    public FileStorageCalls(T service, Func<string, string> apiUrl, bool sendsEmptyBatch,
        Action<string, string, object>? track)
    {
        _service = service;
        _apiUrl = apiUrl;
        _sendsEmptyBatch = sendsEmptyBatch;
        _track = track;
    }

    public long UploadsCount { get; private set; }

    public long DownloadsCount { get; private set; }

    public string? LastBlobUploaded { get; private set; }

    public string? LastBlobDownloaded { get; private set; }

    /// <summary>"/raw/{appId}/{name}" with the name encoded segment by segment; none for a refused name.</summary>
    public static string? MakeBlobPath(string? name) => BlobName.Encode(name) is { } encoded
        ? "/raw/" + Uri.EscapeDataString(OnlineCore.ApplicationId) + "/" + encoded
        : null;

    public IEnumerator GetBlob(string name, OperationResult<Blob>? result)
    {
        result ??= new OperationResult<Blob>();
        if (MakeBlobPath(name) is not { } path)
        {
            Log.Error(BadNameFormat, Uri.EscapeDataString(name ?? string.Empty));
            yield break;
        }
        DownloadsCount++;
        LastBlobDownloaded = name;
        var answer = new DownloadBuffer();
        WebRequest request = WebRequest.Create(_apiUrl(path), HttpMethods.Get);
        request.downloadHandler = answer;
        yield return _service.RunRequest(request, result);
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
        _track?.Invoke("BlobGet", "filename", name);
    }

    public IEnumerator GetBatch(IEnumerable<string> names, BatchOperationResult<Blob>? result,
        MessagePackHelper codec)
    {
        ArgumentNullException.ThrowIfNull(names);
        result ??= new BatchOperationResult<Blob>();
        var list = new NamesList(names);
        if (list.Names!.Count == 0 && !_sendsEmptyBatch) yield break;
        if (list.Names.Count > 0) LastBlobDownloaded = list.Names[^1];
        var answer = new DownloadBuffer();
        WebRequest request = WebRequest.Create(_apiUrl("/batch"), HttpMethods.Post);
        request.uploadHandler = codec.UploadHandler(list);
        request.downloadHandler = answer;
        yield return _service.RunRequest(request, result);
        if (result.Successful) ReadPack(result, codec, answer.data, request.url);
        result.Finish();
        _track?.Invoke("BlobBatch", "count", list.Names.Count);
    }

    public IEnumerator PutPlayerBlob(Blob blob, OperationResult<Blob>? result)
    {
        ArgumentNullException.ThrowIfNull(blob);
        result ??= new OperationResult<Blob>();
        string profile = OnlineCore.Instance?.ProfileId ?? string.Empty;
        if (profile.Length == 0)
        {
            Log.Error(NoProfileError);
            yield break;
        }
        // The folder test runs on the checked name: "{pid}/../{other}/x" starts with the folder but leaves it.
        if (!BlobName.IsInFolder(blob.Name, profile) || MakeBlobPath(blob.Name) is not { } path)
        {
            Log.Error(BadPathFormat, profile, blob.Name);
            yield break;
        }
        UploadsCount++;
        LastBlobUploaded = blob.Name;
        WebRequest request = WebRequest.Create(_apiUrl(path), HttpMethods.Put);
        request.uploadHandler = new UploadBody(blob.Content, blob.ContentType);
        request.downloadHandler = new DownloadBuffer();
        yield return _service.RunRequest(request, result);
        result.Finish();
        _track?.Invoke("BlobPut", "filename", blob.Name);
    }

    // The pack's files in the order the map was read; a nil pack or nil files is a success with no blob.
    private void ReadPack(BatchOperationResult<Blob> result, MessagePackHelper codec, byte[] body, string url)
    {
        if (!codec.TryDeserializeResponse(body, out FilePack? pack))
        {
            Log.Warning(ServiceComponent<T>.BadAnswerFormat, url, nameof(FilePack));
            result.Code = ResultCodes.BadAnswer;
            return;
        }
        result.Data = new List<Blob>(pack?.Files?.Count ?? 0);
        if (pack?.Files == null) return;
        foreach ((string name, byte[] content) in pack.Files)
        {
            result.Data.Add(new Blob { Name = name, Content = content ?? [], ContentType = null, CacheTtl = 0 });
        }
        DownloadsCount += pack.Files.Count;
    }
}
