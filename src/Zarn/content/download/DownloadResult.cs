namespace Framework.Download;

/// <summary>
/// What a caller of <see cref="DownloadManager.Download(IList{FileRequest}, DownloadParameters?)"/> observes; it
/// fills in as files arrive. Owned by the manager and reset once the request's end callback returns, so read it
/// from the callbacks or while the request runs.
/// </summary>
public sealed class DownloadResult
{
    private readonly IReadOnlyList<FileRequest> _requests;
    private readonly List<DownloadFileResult> _filePendings = new();
    private readonly List<DownloadFileResult> _fileResults = new();
    private readonly List<DownloadFileResult> _allFiles = new();
    private string? _token;
    private int _fileDownloaded;

    public DownloadResult(IReadOnlyList<FileRequest> requests)
    {
        _requests = requests;
    }

    public event Action<DownloadFileResult>? FileDownloadStarted;

    public event Action<DownloadFileResult>? FileDownloadFinished;

    public string? Token => _token;

    public IReadOnlyList<FileRequest> Requests => _requests;

    /// <summary>Every file started, in starting order.</summary>
    public IReadOnlyList<DownloadFileResult> FileResults => _allFiles;

    /// <summary>Finished files, failed ones included.</summary>
    public int FileDownloaded => _fileDownloaded;

    public bool HasError { get; set; }

    public bool Canceled { get; set; }

    /// <summary>The error of the first file that failed, in finishing order; null when none failed.</summary>
    public string? Error => _fileResults.FirstOrDefault(f => f.HasError)?.Error;

    /// <summary>Whether every requested file has finished, failed ones included.</summary>
    public bool AllFilesDownloaded => _requests.Count == _fileDownloaded;

    public void Prepare(string token) => _token = token;

    public void OnFileDownloadStarted(DownloadFileResult file)
    {
        if (!_filePendings.Contains(file)) _filePendings.Add(file);
        if (!_allFiles.Contains(file)) _allFiles.Add(file);
        FileDownloadStarted?.Invoke(file);
    }

    public void OnFileDownloadFinished(DownloadFileResult file)
    {
        _filePendings.Remove(file);
        if (!_allFiles.Contains(file)) _allFiles.Add(file);
        _fileResults.Add(file);
        _fileDownloaded++;
        HasError |= file.HasError;
        FileDownloadFinished?.Invoke(file);
    }

    public void Reset()
    {
        _token = null;
        _fileDownloaded = 0;
        _filePendings.Clear();
        _fileResults.Clear();
        _allFiles.Clear();
        HasError = false;
        Canceled = false;
        FileDownloadStarted = null;
        FileDownloadFinished = null;
    }
}
