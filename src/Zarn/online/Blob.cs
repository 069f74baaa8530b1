namespace Online;

/// <summary>A file of the backend's storage.</summary>
public sealed class Blob
{
    public string Name { get; set; } = string.Empty;

    public string ContentType { get; set; } = "application/octet-stream";

    public byte[] Content { get; set; } = Array.Empty<byte>();

    /// <summary>How long a copy may be kept, in seconds; 0 means no caching.</summary>
    public int CacheTtl { get; set; }
}
