using System.Buffers.Binary;
using System.Text;
using Vexel;

namespace Online.Relay;

/// <summary>
/// The state-exchange stream of one view: little-endian floats and ints. Reads past the end yield false and
/// mark the stream short, so a reader can drop a partial state whole.
/// </summary>
public sealed class RelayStream
{
    private byte[] _buffer = new byte[64];
    private int _length;
    private int _position;

    public bool isWriting { get; private set; }

    public bool isReading => !isWriting;

    /// <summary>A read ran past the end of the stream.</summary>
    public bool IsShort { get; private set; }

    internal ReadOnlySpan<byte> Written => _buffer.AsSpan(0, _length);

    /// <summary>Bytes written so far, or bytes not yet read; what a reader bounds its counts by.</summary>
    public int Remaining => isWriting ? _length : _length - _position;

    internal void BeginWrite()
    {
        isWriting = true;
        _length = 0;
        IsShort = false;
    }

    internal void BeginRead(ReadOnlySpan<byte> data)
    {
        isWriting = false;
        if (_buffer.Length < data.Length) _buffer = new byte[data.Length];
        data.CopyTo(_buffer);
        _length = data.Length;
        _position = 0;
        IsShort = false;
    }

    public void SendNext(float value) => BinaryPrimitives.WriteSingleLittleEndian(Reserve(4), value);

    public void SendNext(int value) => BinaryPrimitives.WriteInt32LittleEndian(Reserve(4), value);

    public void SendNext(Vector3 value)
    {
        SendNext(value.x);
        SendNext(value.y);
        SendNext(value.z);
    }

    public void SendNext(Quaternion value)
    {
        SendNext(value.x);
        SendNext(value.y);
        SendNext(value.z);
        SendNext(value.w);
    }

    /// <summary>A text as its UTF-8 byte count, then the bytes.</summary>
    public void SendNext(string value)
    {
        int count = Encoding.UTF8.GetByteCount(value);
        SendNext(count);
        Encoding.UTF8.GetBytes(value, Reserve(count));
    }

    /// <summary>
    /// A text written by <see cref="SendNext(string)"/>, as its UTF-8 bytes inside the stream (valid until the next
    /// read), so a reader can look it up without allocating. A count that is negative, above maxBytes or past the
    /// end marks the stream short.
    /// </summary>
    public bool TryReceiveUtf8(int maxBytes, out ReadOnlySpan<byte> utf8)
    {
        utf8 = default;
        if (!TryReceive(out int count)) return false;
        if (count < 0 || count > maxBytes || count > _length - _position)
        {
            IsShort = true;
            return false;
        }
        utf8 = _buffer.AsSpan(_position, count);
        _position += count;
        return true;
    }

    public bool TryReceive(out float value)
    {
        value = Take(out var span) ? BinaryPrimitives.ReadSingleLittleEndian(span) : 0f;
        return !IsShort;
    }

    public bool TryReceive(out int value)
    {
        value = Take(out var span) ? BinaryPrimitives.ReadInt32LittleEndian(span) : 0;
        return !IsShort;
    }

    public bool TryReceive(out Vector3 value)
    {
        bool ok = TryReceive(out float x) & TryReceive(out float y) & TryReceive(out float z);
        value = new Vector3(x, y, z);
        return ok;
    }

    public bool TryReceive(out Quaternion value)
    {
        bool ok = TryReceive(out float x) & TryReceive(out float y) & TryReceive(out float z) & TryReceive(out float w);
        value = new Quaternion(x, y, z, w);
        return ok;
    }

    private bool Take(out ReadOnlySpan<byte> span)
    {
        if (IsShort || _position + 4 > _length)
        {
            IsShort = true;
            span = default;
            return false;
        }
        span = _buffer.AsSpan(_position, 4);
        _position += 4;
        return true;
    }

    private Span<byte> Reserve(int count)
    {
        if (!isWriting) throw new InvalidOperationException("The stream is being read.");
        if (_length + count > _buffer.Length) Array.Resize(ref _buffer, Math.Max(_buffer.Length * 2, _length + count));
        var span = _buffer.AsSpan(_length, count);
        _length += count;
        return span;
    }
}
