namespace Vexel;

/// <summary>A raw request body and its content type, sent as they are by every attempt of a request.</summary>
public sealed class UploadBody
{
    /// <summary>Keeps <paramref name="data"/> (not copied: leave it unchanged while requests use it).</summary>
    public UploadBody(byte[] data, string? contentType = null)
    {
        this.data = data ?? throw new ArgumentNullException(nameof(data));
        this.contentType = contentType;
    }

    /// <summary>The bytes sent.</summary>
    public byte[] data { get; }

    /// <summary>The "Content-Type" sent with the body; null or empty for none.</summary>
    public string? contentType { get; }
}
