using System.Buffers;
using System.Runtime.InteropServices;
using MessagePack;
using Zarn.Backend.Storage;
using Zarn.Backend.Wire;

namespace Zarn.Backend.Journals;

/// <summary>
/// The answer to a journal query written as its page's rows are read: the envelope of a
/// <see cref="JournalSegmentWire"/>, byte for byte as serializing one gives, made without an entry object or a
/// string per row. A page's columns in the window query's order: entry id, kind, time, payload, author.
/// </summary>
internal sealed class JournalPageAnswer
{
    // A chat line's entry takes about 200 bytes: a page of them fits without the buffer growing.
    private const int EntryBytes = 256;

    // The envelope's members after the entries, both bounds given: at most 46 bytes.
    private const int EnvelopeBytes = 80;

    // The envelope's members before the entries, its array header at its longest: the page's count is known only
    // once its rows are in, so this much is kept free before them and the head is written into its end.
    private const int HeadBytes = 32;

    private readonly ArrayBufferWriter<byte> _answer;
    private readonly byte[] _journal;

    public JournalPageAnswer(string? journal, int limit)
    {
        _answer = new ArrayBufferWriter<byte>(HeadBytes + Math.Clamp(limit, 1, 1000) * EntryBytes + EnvelopeBytes);
        _answer.GetSpan(HeadBytes);
        _answer.Advance(HeadBytes);
        // The same id on every entry: encoded once.
        var encoded = new ArrayBufferWriter<byte>(64);
        var writer = new MessagePackWriter(encoded);
        writer.Write(journal);
        writer.Flush();
        _journal = encoded.WrittenSpan.ToArray();
    }

    /// <summary>The rows written so far.</summary>
    public int Count { get; private set; }

    /// <summary>Writes the row the reader stands on as the page's next entry.</summary>
    public static void Add(JournalPageAnswer page, IRowValues row)
    {
        var writer = new MessagePackWriter(page._answer);
        writer.WriteMapHeader(6);
        writer.WriteString("entryId"u8);
        writer.WriteString(row.GetUtf8(0));
        writer.WriteString("journalId"u8);
        writer.WriteRaw(page._journal);
        writer.WriteString("kind"u8);
        ReadOnlySpan<byte> kind = row.GetUtf8(1);
        // Only an empty value can be a null one: the engine is asked the column's type for those alone.
        if (kind.IsEmpty && row.IsNull(1)) writer.WriteNil();
        else writer.WriteString(kind);
        writer.WriteString("time"u8);
        writer.Write(row.GetInt64(2));
        writer.WriteString("payload"u8);
        ReadOnlySpan<byte> payload = row.GetBytes(3);
        if (payload.IsEmpty && row.IsNull(3)) writer.WriteNil();
        else writer.Write(payload);
        writer.WriteString("author"u8);
        writer.WriteString(row.GetUtf8(4));
        writer.Flush();
        page.Count++;
    }

    /// <summary>
    /// The whole envelope: {"status": 0, "data": {"entries", "startTime", "endTime", "complete"}}. The rows stay
    /// where they were written: the head goes into the room kept before them, the rest after them.
    /// </summary>
    public ReadOnlyMemory<byte> Envelope(long? start, long? end, bool complete)
    {
        var head = new ArrayBufferWriter<byte>(HeadBytes);
        var writer = new MessagePackWriter(head);
        writer.WriteMapHeader(2);
        writer.WriteString("status"u8);
        writer.Write(0);
        writer.WriteString("data"u8);
        writer.WriteMapHeader(4);
        writer.WriteString("entries"u8);
        writer.WriteArrayHeader(Count);
        writer.Flush();
        int from = HeadBytes - head.WrittenCount;
        head.WrittenSpan.CopyTo(MemoryMarshal.AsMemory(_answer.WrittenMemory).Span[from..]);
        writer = new MessagePackWriter(_answer);
        writer.WriteString("startTime"u8);
        WriteOptional(ref writer, start);
        writer.WriteString("endTime"u8);
        WriteOptional(ref writer, end);
        writer.WriteString("complete"u8);
        writer.Write(complete);
        writer.Flush();
        return _answer.WrittenMemory[from..];
    }

    private static void WriteOptional(ref MessagePackWriter writer, long? value)
    {
        if (value is { } known) writer.Write(known);
        else writer.WriteNil();
    }
}
