using System.Buffers;
using System.Text;
using System.Text.Json;
using Framework.Core;
using MessagePack;
using Online.Tracking;
using Vexel;

namespace Online;

/// <summary>
/// Collects timed entries while something runs and hands them to the tracking service in one go. Each entry is
/// stamped on the scene clock and anchored to the server time taken at the start, so a battle's entries line up
/// with server time. Payloads are written through one reused writer into one growing byte store, so buffering
/// allocates nothing once the store is sized; an entry's record is made when it is first read. Main thread only.
/// </summary>
public sealed class JournalContext
{
    /// <summary>The entries the buffer holds before it first grows.</summary>
    public const int InitialCapacity = 50;

    // Room for a battle event's payload, which runs to about a hundred bytes.
    private const int BytesPerEntry = 128;

    private readonly List<JournalRecord> _records;
    private readonly List<JournalEntry> _made;
    private readonly JournalPayloadStore _payloads;
    private readonly Utf8JsonWriter _writer;
    private readonly ArrayBufferWriter<byte> _message = new(256);

    /// <summary>A context accepting every kind, started now.</summary>
    public JournalContext(string name)
        : this(name, null, InitialCapacity)
    {
    }

    /// <summary>A context accepting only the kinds of <paramref name="whiteList"/> (exact case), started now.</summary>
    public JournalContext(string name, IEnumerable<string> whiteList)
        : this(name, whiteList ?? throw new ArgumentNullException(nameof(whiteList)), InitialCapacity)
    {
    }

    /// <param name="capacity">The entries the buffer holds before it first grows.</param>
    public JournalContext(string name, int capacity)
        : this(name, null, capacity)
    {
    }

    private JournalContext(string name, IEnumerable<string>? whiteList, int capacity)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(capacity);
        Name = name;
        this.whiteList = whiteList == null ? null : new HashSet<string>(whiteList, StringComparer.Ordinal);
        _records = new List<JournalRecord>(capacity);
        _made = new List<JournalEntry>();
        _payloads = new JournalPayloadStore(capacity * BytesPerEntry);
        _writer = new Utf8JsonWriter(_payloads, JsonBridge.WriterOptions);
        BufferedEntries = new JournalEntries(this);
        StartNow();
    }

    /// <summary>The context's name, the journal id of its entries.</summary>
    public string Name { get; }

    /// <summary>The scene clock at the start: seconds since the current scene was loaded.</summary>
    public float StartTime { get; private set; }

    /// <summary>What <see cref="StartTime"/> stands for: the expected server time when known, else UTC now.</summary>
    public DateTime StartDateTime { get; private set; }

    /// <summary>The kinds accepted; none accepts every kind.</summary>
    public IReadOnlySet<string>? whiteList { get; }

    /// <summary>The entries not yet flushed, oldest first.</summary>
    public IReadOnlyList<JournalEntry> BufferedEntries { get; }

    internal int Count => _records.Count;

    /// <summary>Anchors the scene clock's present to the server's time, or the device's while that is unknown.</summary>
    public void StartNow()
    {
        StartTime = Time.timeSinceLevelLoad;
        StartDateTime = WorldClock.Current.GetUtcNow().UtcDateTime;
        if (ServerTimeFetcher.Available && ServerTimeFetcher.Instance!.Clock.CurrentExpectedServerTime is { } server)
        {
            StartDateTime = server;
        }
    }

    /// <summary>The date-time a scene clock reading stands for.</summary>
    public DateTime MakeTime(float time) => StartDateTime.AddSeconds(time - StartTime);

    /// <summary>Buffers the JSON text as an entry of the kind; a kind off the white list is dropped silently.</summary>
    public void AddJsonEntry(string kind, string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        if (!Accepts(kind)) return;
        int start = _payloads.Length;
        int length = Encoding.UTF8.GetBytes(json, _payloads.GetSpan(Encoding.UTF8.GetMaxByteCount(json.Length)));
        _payloads.Advance(length);
        _records.Add(new JournalRecord(kind, MakeTime(Time.timeSinceLevelLoad), start, length));
    }

    /// <summary>
    /// Buffers the object in the JSON form of its message under the kind. One that cannot be converted is logged
    /// with the error's whole text and left out.
    /// </summary>
    public void AddEntry<T>(string kind, T obj)
    {
        if (!Accepts(kind)) return;
        int start = _payloads.Length;
        try
        {
            // A battle event, written many times a battle, skips the MessagePack round.
            if (obj is BattleEvent battle) BattleEventJson.Write(_writer, battle);
            else WriteMessage(obj);
            _writer.Flush();
            _records.Add(new JournalRecord(kind, MakeTime(Time.timeSinceLevelLoad), start, _payloads.Length - start));
        }
        catch (Exception error)
        {
            _payloads.Truncate(start);
            Log.Error("Journal " + Name + ": entry " + kind + " not written: " + error);
        }
        finally
        {
            _writer.Reset();
        }
    }

    /// <summary>
    /// While the journal and tracking services are available, queues each buffered entry as a tracking event (its
    /// kind, its time as the creation time, its payload's text as the properties) and empties the buffer;
    /// otherwise keeps it.
    /// </summary>
    public void Flush()
    {
        if (!JournalService.Available || !TrackingService.Available) return;
        TrackingService tracking = TrackingService.Instance!;
        for (int i = 0; i < _records.Count; i++)
        {
            JournalRecord record = _records[i];
            tracking.QueueEvent(new Event
            {
                Kind = record.Kind,
                CreationTime = record.Time,
                Properties = Encoding.UTF8.GetString(_payloads.Slice(record.Start, record.Length)),
            });
        }
        Clear();
    }

    /// <summary>Anchors again and empties the buffer, keeping its storage; what was buffered is dropped.</summary>
    public void Restart()
    {
        StartNow();
        Clear();
    }

    /// <summary>The entry at <paramref name="index"/>, its record made at its first read.</summary>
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

    private bool Accepts(string kind) => whiteList == null || whiteList.Contains(kind);

    private void WriteMessage<T>(T obj)
    {
        _message.ResetWrittenCount();
        MessagePackSerializer.Serialize(_message, obj, MessagePackProtocol.Options);
        JsonBridge.ToJson(_message.WrittenMemory, _writer, MessagePackProtocol.Options);
    }

    private void Clear()
    {
        _records.Clear();
        _made.Clear();
        _payloads.Truncate(0);
    }
}
