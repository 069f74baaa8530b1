using System.Buffers;
using MessagePack;
using Zarn.Backend.Storage;
using Zarn.Backend.Wire;

namespace Zarn.Backend.Journals;

/// <summary>
/// The answer to a journal query written as its page's rows are read: the envelope of a
/// <see cref="JournalSegmentWire"/>, byte for byte as serializing one gives, made without an entry object or a
/// string per row. A page's columns in the window query's order: entry id, kind, time, payload, author. The bytes
/// are in a pooled buffer, handed back when the answer is disposed: the answer must not be read after that.
/// </summary>
internal sealed class JournalPageAnswer : IBufferWriter<byte>, IDisposable
{
    // A chat line's entry takes about 200 bytes: a page of them fits without the buffer growing.
    private const int EntryBytes = 256;

    // The envelope's members after the entries, both bounds given: at most 46 bytes.
    private const int EnvelopeBytes = 80;

    // The envelope's members before the entries, its array header at its longest: the page's count is known only
    // once its rows are in, so this much is kept free before them and the head is written into its end.
    private const int HeadBytes = 32;

    // An entry's map header and first key, then the keys that follow a member read from its row.
    private static readonly byte[] EntryHead = Encode(static (ref MessagePackWriter writer) =>
    {
        writer.WriteMapHeader(6);
        writer.WriteString("entryId"u8);
    });

    private static readonly byte[] TimeKey =
        Encode(static (ref MessagePackWriter writer) => writer.WriteString("time"u8));

    private static readonly byte[] PayloadKey =
        Encode(static (ref MessagePackWriter writer) => writer.WriteString("payload"u8));

    private static readonly byte[] AuthorKey =
        Encode(static (ref MessagePackWriter writer) => writer.WriteString("author"u8));

    private byte[] _buffer;
    private int _written;

    // The members between the entry id and the time, the same on every row: the journal id, and the kind when the
    // query names one, as every row it finds then holds exactly that kind.
    private readonly byte[] _middle;
    private readonly bool _kindRead;

    public JournalPageAnswer(string? journal, string? kind, int limit)
    {
        _buffer = ArrayPool<byte>.Shared.Rent(HeadBytes + Math.Clamp(limit, 1, 1000) * EntryBytes + EnvelopeBytes);
        _written = HeadBytes;
        _kindRead = kind == null;
        _middle = Encode((ref MessagePackWriter writer) =>
        {
            writer.WriteString("journalId"u8);
            writer.Write(journal);
            writer.WriteString("kind"u8);
            if (kind == null) return;
            writer.Write(kind);
            writer.WriteString("time"u8);
        });
    }

    /// <summary>The rows written so far.</summary>
    public int Count { get; private set; }

    /// <summary>The whole envelope once <see cref="End"/> has written it; empty before.</summary>
    public ReadOnlyMemory<byte> Answer { get; private set; }

    /// <summary>Writes the row the reader stands on as the page's next entry.</summary>
    public static void Add(JournalPageAnswer page, IRowValues row)
    {
        var writer = new MessagePackWriter(page);
        writer.WriteRaw(EntryHead);
        writer.WriteString(row.GetUtf8(0));
        writer.WriteRaw(page._middle);
        if (page._kindRead)
        {
            ReadOnlySpan<byte> kind = row.GetUtf8(1);
            // Only an empty value can be a null one: the engine is asked the column's type for those alone.
            if (kind.IsEmpty && row.IsNull(1)) writer.WriteNil();
            else writer.WriteString(kind);
            writer.WriteRaw(TimeKey);
        }
        writer.Write(row.GetInt64(2));
        writer.WriteRaw(PayloadKey);
        ReadOnlySpan<byte> payload = row.GetBytes(3);
        if (payload.IsEmpty && row.IsNull(3)) writer.WriteNil();
        else writer.Write(payload);
        writer.WriteRaw(AuthorKey);
        writer.WriteString(row.GetUtf8(4));
        writer.Flush();
        page.Count++;
    }

    /// <summary>
    /// Writes the whole envelope, {"status": 0, "data": {"entries", "startTime", "endTime", "complete"}}, into
    /// <see cref="Answer"/>. The rows stay where they were written: the head goes into the room kept before them,
    /// the rest after them.
    /// </summary>
    public void End(long? start, long? end, bool complete)
    {
        byte[] head = Encode((ref MessagePackWriter writer) =>
        {
            writer.WriteMapHeader(2);
            writer.WriteString("status"u8);
            writer.Write(0);
            writer.WriteString("data"u8);
            writer.WriteMapHeader(4);
            writer.WriteString("entries"u8);
            writer.WriteArrayHeader(Count);
        });
        int from = HeadBytes - head.Length;
        head.CopyTo(_buffer, from);
        var writer = new MessagePackWriter(this);
        writer.WriteString("startTime"u8);
        WriteOptional(ref writer, start);
        writer.WriteString("endTime"u8);
        WriteOptional(ref writer, end);
        writer.WriteString("complete"u8);
        writer.Write(complete);
        writer.Flush();
        Answer = _buffer.AsMemory(from, _written - from);
    }

    public void Advance(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        if (count > _buffer.Length - _written) throw new InvalidOperationException("advanced past the buffer");
        _written += count;
    }

    public Memory<byte> GetMemory(int sizeHint = 0)
    {
        Reserve(sizeHint);
        return _buffer.AsMemory(_written);
    }

    public Span<byte> GetSpan(int sizeHint = 0)
    {
        Reserve(sizeHint);
        return _buffer.AsSpan(_written);
    }

    private void Reserve(int sizeHint)
    {
        ObjectDisposedException.ThrowIf(_written < 0, this);
        int wanted = Math.Max(sizeHint, 1);
        if (_buffer.Length - _written >= wanted) return;
        byte[] larger = ArrayPool<byte>.Shared.Rent(checked(Math.Max(_written + wanted, _buffer.Length * 2)));
        _buffer.AsSpan(0, _written).CopyTo(larger);
        ArrayPool<byte>.Shared.Return(_buffer);
        _buffer = larger;
    }

    public void Dispose()
    {
        if (_written < 0) return;
        _written = -1;
        Answer = default;
        ArrayPool<byte>.Shared.Return(_buffer);
        _buffer = [];
    }

    private static void WriteOptional(ref MessagePackWriter writer, long? value)
    {
        if (value is { } known) writer.Write(known);
        else writer.WriteNil();
    }

    private delegate void Fragment(ref MessagePackWriter writer);

    private static byte[] Encode(Fragment fragment)
    {
        var encoded = new ArrayBufferWriter<byte>(64);
        var writer = new MessagePackWriter(encoded);
        fragment(ref writer);
        writer.Flush();
        return encoded.WrittenSpan.ToArray();
    }
}
