using System.Buffers;

namespace Online;

/// <summary>
/// One growing byte store the journal writes its payloads into, end to end; it doubles when full and keeps its
/// room when emptied.
/// </summary>
internal sealed class JournalPayloadStore : IBufferWriter<byte>
{
    private byte[] _bytes;

    public JournalPayloadStore(int capacity) => _bytes = new byte[Math.Max(capacity, 1)];

    /// <summary>The bytes written.</summary>
    public int Length { get; private set; }

    public ReadOnlySpan<byte> Slice(int start, int length) => _bytes.AsSpan(start, length);

    /// <summary>Drops everything written from <paramref name="length"/> on.</summary>
    public void Truncate(int length) => Length = length;

    public void Advance(int count)
    {
        if ((uint)count > (uint)(_bytes.Length - Length)) throw new ArgumentOutOfRangeException(nameof(count));
        Length += count;
    }

    public Memory<byte> GetMemory(int sizeHint = 0)
    {
        Reserve(sizeHint);
        return _bytes.AsMemory(Length);
    }

    public Span<byte> GetSpan(int sizeHint = 0)
    {
        Reserve(sizeHint);
        return _bytes.AsSpan(Length);
    }

    private void Reserve(int sizeHint)
    {
        int needed = Length + Math.Max(sizeHint, 1);
        if (needed <= _bytes.Length) return;
        Array.Resize(ref _bytes, Math.Max(needed, _bytes.Length * 2));
    }
}
