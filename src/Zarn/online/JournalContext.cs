using System.Globalization;
using System.Text.Json;
using Framework.Core;
using Zarn.Platform;

namespace Online;

/// <summary>
/// A named journal that buffers entries as JSON until it is flushed to the backend's tracking events. Main
/// thread only.
/// </summary>
public sealed class JournalContext
{
    /// <summary>The room the buffer starts with.</summary>
    public const int InitialCapacity = 50;

    // A vector's derived properties (its normalised copy, ...) would recurse: only its coordinates are written.
    private static readonly JsonSerializerOptions PayloadOptions = new()
    {
        Converters = { new VectorPayloadConverter() },
    };

    private readonly List<JournalEntry> _entries = new(InitialCapacity);

    public JournalContext(string name)
    {
        Name = name;
        StartTime = Now();
    }

    public string Name { get; }

    /// <summary>When the journal began: the server's time when known, else the world's universal time.</summary>
    public DateTime StartTime { get; }

    /// <summary>The entries waiting for the next flush, oldest first.</summary>
    public IReadOnlyList<JournalEntry> Entries => _entries;

    /// <summary>Buffers the object written as JSON under that kind; one that cannot be written is logged.</summary>
    public void AddEntry<T>(string kind, T obj)
    {
        // A non-finite number (a NaN position) is an argument error of the writer, not a JSON one.
        try
        {
            _entries.Add(new JournalEntry(kind, Now(), JsonSerializer.Serialize(obj, PayloadOptions)));
        }
        catch (Exception error) when (error is NotSupportedException or JsonException or ArgumentException
                                          or InvalidOperationException)
        {
            Log.Error("Journal {0}: entry {1} not written: {2}", Name, kind, error.Message);
        }
    }

    /// <summary>
    /// While the backend is available, sends every buffered entry as a tracking event (its kind, time and payload)
    /// and clears the buffer; otherwise keeps it.
    /// </summary>
    public void Flush()
    {
        if (!OnlineCore.IsOnlineEnabled || !OnlineCore.HasRootObject) return;
        foreach (JournalEntry entry in _entries)
        {
            TrackingManager.LogEvent(entry.Kind, new Dictionary<string, object?>
            {
                ["time"] = entry.Time.ToString("O", CultureInfo.InvariantCulture),
                ["payload"] = entry.Payload,
            });
        }
        _entries.Clear();
    }

    private static DateTime Now() =>
        ServerTimeFetcher.Instance?.Clock.CurrentExpectedServerTime ?? WorldClock.Current.GetUtcNow().UtcDateTime;
}

/// <summary>One buffered journal entry: its kind, when it was added and its JSON payload.</summary>
public sealed record JournalEntry(string Kind, DateTime Time, string Payload);
