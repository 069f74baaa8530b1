namespace Framework.Download;

/// <summary>One file to fetch: its address, and the local file to write, or none to keep the bytes in memory.</summary>
public readonly struct FileRequest
{
    public FileRequest(string? url)
        : this(url, null)
    {
    }

    public FileRequest(string? url, string? output)
    {
        Url = url;
        Output = output;
    }

    /// <summary>The address; an empty or missing one fails the file.</summary>
    public string? Url { get; }

    /// <summary>The file to write; none keeps the bytes in <see cref="DownloadFileResult.Content"/>.</summary>
    public string? Output { get; }
}
