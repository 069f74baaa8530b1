namespace Framework.Download;

/// <summary>The two callbacks of a request, both optional; each gets the request's result.</summary>
public struct DownloadParameters
{
    /// <summary>Raised when the request starts running.</summary>
    public Action<DownloadResult>? DownloadStarted;

    /// <summary>Raised when the request has ended, successfully or not; the result is reset once it returns.</summary>
    public Action<DownloadResult>? DownloadFinished;
}
