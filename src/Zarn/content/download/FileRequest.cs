namespace Framework.Download;

/// <summary>
/// One file to fetch: its address, the local file to write (or none to keep the bytes in memory), and the most
/// bytes it may have (none: the manager's default cap).
/// </summary>
public readonly struct FileRequest
{
    public FileRequest(string? url)
        : this(url, null)
    {
    }

    public FileRequest(string? url, string? output, long? maxBytes = null)
    {
        Url = url;
        Output = output;
        MaxBytes = maxBytes;
    }

    /// <summary>The address; an empty or missing one fails the file.</summary>
    public string? Url { get; }

    /// <summary>The file to write; none keeps the bytes in <see cref="DownloadFileResult.Content"/>.</summary>
    public string? Output { get; }

    /// <summary>The cap of the file's size; none: <see cref="DownloadManager.DefaultMaxBytes"/>.</summary>
    public long? MaxBytes { get; }
}
