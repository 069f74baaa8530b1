using Vexel;

namespace Framework.Download;

/// <summary>The state of one file of a request. Owned by its manager; valid until the request's end callback.</summary>
public sealed class DownloadFileResult
{
    private string? _url;
    private string? _output;
    private string? _token;
    private WebRequest? _request;

    public string? Url => _url;

    public string? Output => _output;

    public string? Token => _token;

    /// <summary>The bytes of a file without an output path; empty otherwise, or when it failed.</summary>
    public byte[] Content { get; set; } = Array.Empty<byte>();

    /// <summary>The lower-case hexadecimal SHA-256 of the bytes received, hashed as they came; null on error.</summary>
    public string? Sha256 { get; set; }

    public bool HasError { get; set; }

    public string? Error { get; set; }

    /// <summary>0 before the transfer exists, 1 once it is done, else its download progress (0 to 1).</summary>
    public float Progress => _request == null ? 0f : _request.isDone ? 1f : _request.downloadProgress;

    /// <summary>The transfer, kept for its progress.</summary>
    internal WebRequest? Request
    {
        get => _request;
        set => _request = value;
    }

    public void Prepare(string? url, string? output, string? token)
    {
        _url = url;
        _output = output;
        _token = token;
    }

    public void SetError(string message)
    {
        Error = message;
        HasError = true;
    }

    public void Reset()
    {
        Content = Array.Empty<byte>();
        Sha256 = null;
        HasError = false;
        Error = null;
        _url = null;
        _output = null;
        _token = null;
        _request = null;
    }
}
