using System.Buffers;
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

    // The envelope's members around the entries, both bounds given: at most 74 bytes.
    private const int EnvelopeBytes = 80;

    private readonly ArrayBufferWriter<byte> _entries;
    private readonly byte[] _journal;

    public JournalPageAnswer(string? journal, int limit)
    {
        _entries = new ArrayBufferWriter<byte>(Math.Clamp(limit, 1, 1000) * EntryBytes);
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
        var writer = new MessagePackWriter(page._entries);
        writer.WriteMapHeader(6);
        writer.WriteString("entryId"u8);
        writer.WriteString(row.GetUtf8(0));
        writer.WriteString("journalId"u8);
        writer.WriteRaw(page._journal);
        writer.WriteString("kind"u8);
        if (row.IsNull(1)) writer.WriteNil();
        else writer.WriteString(row.GetUtf8(1));
        writer.WriteString("time"u8);
        writer.Write(row.GetInt64(2));
        writer.WriteString("payload"u8);
        if (row.IsNull(3)) writer.WriteNil();
        else writer.Write(row.GetBytes(3));
        writer.WriteString("author"u8);
        writer.WriteString(row.GetUtf8(4));
        writer.Flush();
        page.Count++;
    }

    /// <summary>The whole envelope: {"status": 0, "data": {"entries", "startTime", "endTime", "complete"}}.</summary>
    public ReadOnlyMemory<byte> Envelope(long? start, long? end, bool complete)
    {
        var output = new ArrayBufferWriter<byte>(_entries.WrittenCount + EnvelopeBytes);
        var writer = new MessagePackWriter(output);
        writer.WriteMapHeader(2);
        writer.WriteString("status"u8);
        writer.Write(0);
        writer.WriteString("data"u8);
        writer.WriteMapHeader(4);
        writer.WriteString("entries"u8);
        writer.WriteArrayHeader(Count);
        writer.WriteRaw(_entries.WrittenSpan);
        writer.WriteString("startTime"u8);
        WriteOptional(ref writer, start);
        writer.WriteString("endTime"u8);
        WriteOptional(ref writer, end);
        writer.WriteString("complete"u8);
        writer.Write(complete);
        writer.Flush();
        return output.WrittenMemory;
    }

    private static void WriteOptional(ref MessagePackWriter writer, long? value)
    {
        if (value is { } known) writer.Write(known);
        else writer.WriteNil();
    }
}
