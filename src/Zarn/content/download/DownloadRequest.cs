using Framework.Core;

namespace Framework.Download;

/// <summary>One queued request: its own copy of the files, its callbacks and its result.</summary>
public sealed class DownloadRequest
{
    private readonly List<FileRequest> _requests = new();
    private readonly IReadOnlyList<FileRequest> _readOnlyRequests;
    private readonly DownloadResult _result;
    private string? _token;
    private DownloadParameters _parameters;

    public DownloadRequest()
    {
        _readOnlyRequests = _requests.AsReadOnly();
        _result = new DownloadResult(_readOnlyRequests);
    }

    public string? Token => _token;

    public IReadOnlyList<FileRequest> Requests => _readOnlyRequests;

    public DownloadParameters Parameters => _parameters;

    public DownloadResult Result => _result;

    /// <summary>When set, the request ends before its next file.</summary>
    public bool Canceled { get; set; }

    /// <summary>Copies the files, so the caller may reuse its list at once.</summary>
    public void Prepare(string token, IEnumerable<FileRequest> requests, DownloadParameters parameters)
    {
        _token = token;
        _parameters = parameters;
        _requests.AddRange(requests);
        _result.Prepare(token);
    }

    public void OnDownloadStarted() => Raise(_parameters.DownloadStarted, "DownloadStarted");

    public void OnDownloadFinished() => Raise(_parameters.DownloadFinished, "DownloadFinished");

    public void Reset()
    {
        Canceled = false;
        _token = null;
        _requests.Clear();
        _parameters = default;
        _result.Reset();
    }

    // A failing callback is its owner's fault: logged, so the queue still moves on to the next request.
    private void Raise(Action<DownloadResult>? callback, string name)
    {
        if (callback == null) return;
        try
        {
            callback(_result);
        }
        catch (Exception error)
        {
            Log.Exception(error, "A {0} callback failed", name);
        }
    }
}
