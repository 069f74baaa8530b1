using Framework.Core;

namespace Framework.Download;

/// <summary>
/// Fetches files over HTTP for its owner: requests wait in a queue and run one at a time, their files one after
/// another, on a step routine of the main-thread dispatcher. No retry and no resume. Only a 2xx answer is a file;
/// every other outcome fails that file and writes nothing. Main thread only.
/// </summary>
public sealed partial class DownloadManager
{
    public const int DefaultPoolCapacity = 2;
    public const int MaxTokenAttempt = 4;

    private readonly Pool<DownloadRequest> _requestsPool;
    private readonly Pool<DownloadFileResult> _fileResultsPool;
    private readonly Pool<List<string?>> _stringListPool;
    private readonly Pool<List<FileRequest>> _fileRequestsPool;
    private readonly List<DownloadRequest> _downloadQueue = new();
    private readonly Func<Guid> _newGuid;
    private DownloadRequest? _currentDownload;
    private bool _pause;

    public DownloadManager()
        : this(Guid.NewGuid)
    {
    }

    /// <param name="newGuid">The source of request tokens; tests force collisions through it.</param>
    internal DownloadManager(Func<Guid> newGuid)
    {
        _newGuid = newGuid;
        _requestsPool = new Pool<DownloadRequest>(static () => new DownloadRequest(), DefaultPoolCapacity)
        {
            onItemDispose = static r => r.Reset(),
        };
        _fileResultsPool = new Pool<DownloadFileResult>(static () => new DownloadFileResult(), DefaultPoolCapacity)
        {
            onItemDispose = static f => f.Reset(),
        };
        _stringListPool = new Pool<List<string?>>(static () => new List<string?>(), DefaultPoolCapacity)
        {
            onItemDispose = static l => l.Clear(),
        };
        _fileRequestsPool = new Pool<List<FileRequest>>(static () => new List<FileRequest>(), DefaultPoolCapacity)
        {
            onItemDispose = static l => l.Clear(),
        };
    }

    /// <summary>
    /// The address of the social network's unsupported-browser page: a file whose answer ends there fails with
    /// "Facebook-UnsupportedBrowser". Empty means no check.
    /// </summary>
    public string UnsupportedBrowserPage { get; set; } = string.Empty;

    /// <summary>The running request, or null while idle.</summary>
    public DownloadRequest? CurrentDownload => _currentDownload;

    /// <summary>Requests not yet ended, the running one first.</summary>
    public int QueuedCount => _downloadQueue.Count;

    /// <summary>The size cap of a file whose request states none; no download is ever unbounded.</summary>
    public long DefaultMaxBytes { get; set; } = 256L << 20;

    /// <summary>Stored and reported only: requests keep running whatever it says.</summary>
    public bool IsPaused => _pause;

    public void Pause() => _pause = true;

    public void Resume() => _pause = false;

    /// <summary>One file; a null or empty output keeps its bytes in memory.</summary>
    public DownloadResult Download(string? url, string? output, DownloadParameters parameters)
    {
        List<string?> urls = _stringListPool.Get()!;
        List<string?> outputs = _stringListPool.Get()!;
        try
        {
            urls.Add(url);
            outputs.Add(output);
            return Download(urls, outputs, parameters);
        }
        finally
        {
            _stringListPool.Dispose(urls);
            _stringListPool.Dispose(outputs);
        }
    }

    /// <summary>Several files; <paramref name="outputs"/> may be null or shorter than the URLs.</summary>
    public DownloadResult Download(IList<string?> urls, IList<string?>? outputs, DownloadParameters parameters)
    {
        List<FileRequest> requests = _fileRequestsPool.Get()!;
        try
        {
            CreateRequests(urls, outputs, requests);
            return Download(requests, parameters);
        }
        finally
        {
            _fileRequestsPool.Dispose(requests);
        }
    }

    /// <summary>
    /// Queues the files as one request, starting it at once when idle (its first file then starts before this
    /// returns), and returns its result.
    /// </summary>
    /// <exception cref="InvalidOperationException">No unique token could be made; nothing was queued.</exception>
    public DownloadResult Download(IList<FileRequest> requests, DownloadParameters? parameters = null)
    {
        ArgumentNullException.ThrowIfNull(requests);
        DownloadRequest request = AddPendingDownload(requests, parameters ?? default);
        if (_currentDownload == null) StartDownload(request);
        return request.Result;
    }

    public static void CreateRequests(IList<string?> urls, IList<string?>? outputs, List<FileRequest> result)
    {
        for (int i = 0; i < urls.Count; i++)
        {
            result.Add(new FileRequest(urls[i], outputs != null && i < outputs.Count ? outputs[i] : null));
        }
    }

    /// <summary>Cancels the running request before its next file; the file in transfer completes.</summary>
    public void Cancel()
    {
        if (_currentDownload != null) _currentDownload.Canceled = true;
    }

    /// <summary>The first file of the running request whose address contains the text; null when idle.</summary>
    public DownloadFileResult? GetStatus(string url)
    {
        if (_currentDownload == null) return null;
        foreach (DownloadFileResult file in _currentDownload.Result.FileResults)
        {
            if (file.Url != null && file.Url.Contains(url, StringComparison.Ordinal)) return file;
        }
        return null;
    }

    public int GetIndexByToken(string token) =>
        _downloadQueue.FindIndex(r => string.Equals(r.Token, token, StringComparison.Ordinal));

    public bool TokenExists(string token) => GetIndexByToken(token) >= 0;

    public void RemovePendingDownload(string token)
    {
        int index = GetIndexByToken(token);
        if (index >= 0) _downloadQueue.RemoveAt(index);
    }

    /// <summary>A token no queued request holds: up to five draws.</summary>
    /// <exception cref="InvalidOperationException">Every draw collided.</exception>
    public string CreateToken()
    {
        for (int attempt = 0; attempt <= MaxTokenAttempt; attempt++)
        {
            string token = _newGuid().ToString();
            if (!TokenExists(token)) return token;
        }
        throw new InvalidOperationException("Failed to generate a unique GUID");
    }

    private DownloadRequest AddPendingDownload(IList<FileRequest> requests, DownloadParameters parameters)
    {
        string token = CreateToken();
        DownloadRequest request = _requestsPool.Get()!;
        request.Prepare(token, requests, parameters);
        _downloadQueue.Add(request);
        return request;
    }
}
