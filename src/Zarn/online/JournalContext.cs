using System.Globalization;
using System.Text;
using System.Text.Json;
using Framework.Core;
using Zarn.Platform;

namespace Online;

/// <summary>
/// A named journal that buffers entries as JSON until it is flushed to the backend's tracking events. Payloads
/// are written through one reused writer into one growing byte store, so buffering allocates nothing once the
/// store is sized; an entry's text is made when the entry is read. Main thread only.
/// </summary>
public sealed class JournalContext
{
    /// <summary>The entries the buffer holds before it first grows.</summary>
    public const int InitialCapacity = 50;

    // Room for a battle event's payload, which runs to about a hundred bytes.
    private const int BytesPerEntry = 128;

    // A vector's derived properties (its normalised copy, ...) would recurse: only its coordinates are written.
    private static readonly JsonSerializerOptions PayloadOptions = new()
    {
        Converters = { new VectorPayloadConverter() },
    };

    private readonly List<JournalRecord> _records;
    private readonly List<JournalEntry> _made;
    private readonly JournalPayloadStore _payloads;
    private readonly Utf8JsonWriter _writer;

    /// <param name="capacity">The entries the buffer holds before it first grows.</param>
    public JournalContext(string name, int capacity = InitialCapacity)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(capacity);
        Name = name;
        StartTime = Now();
        _records = new List<JournalRecord>(capacity);
        _made = new List<JournalEntry>();
        _payloads = new JournalPayloadStore(capacity * BytesPerEntry);
        // What the serialiser writes to a text by itself: compact, with its default escaping.
        _writer = new Utf8JsonWriter(_payloads, new JsonWriterOptions { Encoder = PayloadOptions.Encoder });
        Entries = new JournalEntries(this);
    }

    public string Name { get; }

    /// <summary>When the journal began: the server's time when known, else the world's universal time.</summary>
    public DateTime StartTime { get; private set; }

    /// <summary>The entries waiting for the next flush, oldest first.</summary>
    public IReadOnlyList<JournalEntry> Entries { get; }

    internal int Count => _records.Count;

    /// <summary>Buffers the object written as JSON under that kind; one that cannot be written is logged.</summary>
    public void AddEntry<T>(string kind, T obj)
    {
        DateTime time = Now();
        int start = _payloads.Length;
        // A non-finite number (a NaN position) is an argument error of the writer, not a JSON one.
        try
        {
            JsonSerializer.Serialize(_writer, obj, PayloadOptions);
            _writer.Flush();
            _records.Add(new JournalRecord(kind, time, start, _payloads.Length - start));
        }
        catch (Exception error) when (error is NotSupportedException or JsonException or ArgumentException
                                          or InvalidOperationException)
        {
            _payloads.Truncate(start);
            Log.Error("Journal {0}: entry {1} not written: {2}", Name, kind, error.Message);
        }
        finally
        {
            _writer.Reset();
        }
    }

    /// <summary>
    /// While the backend is available, sends every buffered entry as a tracking event (its kind, time and payload)
    /// and clears the buffer; otherwise keeps it.
    /// </summary>
    public void Flush()
    {
        if (!OnlineCore.Available) return;
        for (int i = 0; i < _records.Count; i++)
        {
            JournalEntry entry = EntryAt(i);
            TrackingManager.LogEvent(entry.Kind ?? string.Empty, new Dictionary<string, object?>
            {
                ["time"] = entry.Time?.ToString("O", CultureInfo.InvariantCulture),
                ["payload"] = Encoding.UTF8.GetString(entry.Payload ?? Array.Empty<byte>()),
            });
        }
        Clear();
    }

    /// <summary>Begins again from now with an empty buffer, keeping its storage; what was buffered is
    /// dropped.</summary>
    public void Restart()
    {
        StartTime = Now();
        Clear();
    }

    /// <summary>The entry at <paramref name="index"/>, its text made at its first read.</summary>
    internal JournalEntry EntryAt(int index)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)_records.Count, nameof(index));
        for (int i = _made.Count; i <= index; i++)
        {
            JournalRecord record = _records[i];
            _made.Add(new JournalEntry
            {
                JournalId = Name,
                Kind = record.Kind,
                Time = record.Time,
                Payload = _payloads.Slice(record.Start, record.Length).ToArray(),
            });
        }
        return _made[index];
    }

    private void Clear()
    {
        _records.Clear();
        _made.Clear();
        _payloads.Truncate(0);
    }

    private static DateTime Now() =>
        ServerTimeFetcher.Instance?.Clock.CurrentExpectedServerTime ?? WorldClock.Current.GetUtcNow().UtcDateTime;
}
