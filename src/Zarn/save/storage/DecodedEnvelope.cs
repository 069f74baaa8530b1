using System.Buffers;
using System.Text;

namespace Framework.Save;

/// <summary>
/// An envelope read from a file: its digest, time and counter in <see cref="Info"/> (none for a JSON null) and
/// its content as the unescaped UTF-8 bytes of the text, held in pooled buffers until disposed.
/// </summary>
internal sealed class DecodedEnvelope : IDisposable
{
    private readonly byte[] _text;
    private readonly int _textLength;
    private bool _textRented;
    private byte[]? _unescaped;
    private byte[]? _content;
    private int _contentStart;
    private int _contentLength;

    public DecodedEnvelope(byte[] text, int textLength, bool textRented)
    {
        _text = text;
        _textLength = textLength;
        _textRented = textRented;
    }

    public SaveInfo? Info { get; set; }

    /// <summary>The envelope the reader fills in place of a new one, if any.</summary>
    public SaveInfo? Into { get; init; }

    /// <summary>An empty envelope for the reader to fill: <see cref="Into"/> emptied, else a new one.</summary>
    public SaveInfo NewInfo()
    {
        if (Into == null) return new SaveInfo();
        Into.Reset();
        return Into;
    }

    /// <summary>Whether the envelope has a content member at all.</summary>
    public bool HasContent => _content != null;

    /// <summary>Whether the digest was computed from the content (no stored digest came after it).</summary>
    public bool IsVersionComputed { get; set; }

    /// <summary>The content's UTF-8 bytes; empty without one.</summary>
    public ReadOnlySpan<byte> Content =>
        _content == null ? ReadOnlySpan<byte>.Empty : _content.AsSpan(_contentStart, _contentLength);

    /// <summary>The decoded envelope text, for a report.</summary>
    public string Text => Encoding.UTF8.GetString(_text, 0, _textLength);

    public ReadOnlySpan<byte> Utf8 => _text.AsSpan(0, _textLength);

    /// <summary>The content as it stands in the text, when it needed no unescaping.</summary>
    public void SetContent(int start, int length)
    {
        ReturnUnescaped();
        (_content, _contentStart, _contentLength) = (_text, start, length);
    }

    /// <summary>A pooled buffer of at least <paramref name="length"/> bytes that becomes the content.</summary>
    public byte[] RentContent(int length)
    {
        ReturnUnescaped();
        _unescaped = ArrayPool<byte>.Shared.Rent(length);
        (_content, _contentStart, _contentLength) = (_unescaped, 0, 0);
        return _unescaped;
    }

    public void SetContentLength(int length) => _contentLength = length;

    /// <summary>Back to no content member read.</summary>
    public void ClearContent()
    {
        ReturnUnescaped();
        IsVersionComputed = false;
    }

    /// <summary>Puts the content's text on <see cref="Info"/>, for callers that want the envelope whole.</summary>
    public void KeepContentText() =>
        Info?.SetReadContent(_content == null ? null : Encoding.UTF8.GetString(Content));

    public void Dispose()
    {
        ReturnUnescaped();
        if (_textRented) ArrayPool<byte>.Shared.Return(_text);
        _textRented = false;
    }

    private void ReturnUnescaped()
    {
        if (_unescaped != null) ArrayPool<byte>.Shared.Return(_unescaped);
        _unescaped = null;
        _content = null;
    }
}
