using System.Buffers;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text.Unicode;

namespace Framework.Save;

/// <summary>
/// Encrypts an envelope's text as the file holds it (its UTF-16 code units, little-endian, no byte-order mark)
/// from its UTF-8 bytes given in parts, a cache-sized piece at a time, straight into the file's stream: neither the
/// wide text nor the cipher text is ever held whole. The stream receives exactly the bytes
/// <see cref="RijndaelCryptography.Encrypt(ReadOnlySpan{byte}, Span{byte})"/> gives for the whole text. One thread
/// at a time; a part may be added on another thread than the last one only after that one's <see cref="Add"/>
/// has returned.
/// </summary>
internal sealed class EnvelopeCipher : IDisposable
{
    private const int BlockBytes = 16;

    // A whole number of blocks that stays in the processor's caches.
    private const int PieceBytes = 64 * 1024;

    private readonly ICryptoTransform _transform;
    private readonly Stream _output;
    private readonly byte[] _piece;
    private readonly byte[] _cipher;
    private int _pending;

    /// <param name="cryptography">The storage's cipher, which gives the fresh vector.</param>
    /// <param name="output">Where the length byte, the vector and the cipher text go, in order.</param>
    public EnvelopeCipher(RijndaelCryptography cryptography, Stream output)
    {
        _output = output;
        _piece = ArrayPool<byte>.Shared.Rent(PieceBytes);
        _cipher = ArrayPool<byte>.Shared.Rent(PieceBytes + BlockBytes);
        _transform = cryptography.BeginEncrypt(_cipher);
        output.Write(_cipher, 0, RijndaelCryptography.HeaderLength);
    }

    /// <summary>Encrypts the next part, which is whole UTF-8 (no character split across parts).</summary>
    /// <exception cref="InvalidDataException">The part is no whole UTF-8 text.</exception>
    public void Add(ReadOnlySpan<byte> utf8)
    {
        while (true)
        {
            var status = Utf8.ToUtf16(utf8, MemoryMarshal.Cast<byte, char>(_piece.AsSpan(_pending,
                PieceBytes - _pending)), out int read, out int chars, replaceInvalidSequences: false);
            utf8 = utf8[read..];
            int filled = _pending + chars * sizeof(char);
            // CBC takes whole blocks; the few bytes after the last one wait for the next piece or part.
            int whole = filled - filled % BlockBytes;
            if (whole > 0) _output.Write(_cipher, 0, _transform.TransformBlock(_piece, 0, whole, _cipher, 0));
            _pending = filled - whole;
            _piece.AsSpan(whole, _pending).CopyTo(_piece);
            if (status == OperationStatus.Done) return;
            if (status != OperationStatus.DestinationTooSmall)
                throw new InvalidDataException("The envelope is no whole UTF-8 text.");
        }
    }

    /// <summary>Pads and encrypts what is left.</summary>
    public void Finish() => _output.Write(_transform.TransformFinalBlock(_piece, 0, _pending));

    public void Dispose()
    {
        _transform.Dispose();
        ArrayPool<byte>.Shared.Return(_piece);
        ArrayPool<byte>.Shared.Return(_cipher);
    }
}
