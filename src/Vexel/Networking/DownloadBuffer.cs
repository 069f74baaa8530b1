
namespace Vexel;

/// <summary>
/// Keeps the body of a request's last answered attempt in memory. Filled on the request's worker before the
/// request reports done; read on the main thread after that.
/// </summary>
public sealed class DownloadBuffer
{
    private string? _charSet;
    private string? _text;

    /// <summary>The body; empty until an attempt is answered.</summary>
    public byte[] data { get; private set; } = Array.Empty<byte>();

    /// <summary>The body decoded with the answer's character set (UTF-8 when none), decoded on first read.</summary>
    public string text => _text ??= WebRequest.DecodeText(data, _charSet);

    internal void Fill(byte[] body, string? charSet)
    {
        data = body;
        _charSet = charSet;
        _text = null;
    }

}
