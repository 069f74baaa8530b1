namespace Online.Legacy;

/// <summary>What a legacy request got back, taken from the engine's finished request.</summary>
public sealed class WebRequestResponse
{
    /// <summary>The HTTP status; 0 when nothing came back.</summary>
    public long status;

    /// <summary>The transport's error text, or null.</summary>
    public string? error;

    /// <summary>The body, or null without an answer.</summary>
    public byte[]? body;

    public bool isDone;

    /// <summary>A network-level error: no whole answer.</summary>
    public bool isError;

    public ulong downloadedBytes;
    public ulong uploadedBytes;
    public Dictionary<string, string> headers = new(StringComparer.OrdinalIgnoreCase);
}
