using System.Collections;
using System.Text;
using Online.Tracking;

namespace Online;

/// <summary>
/// The client of the backend's journals: adds or rewrites an entry, adds several in turn, reads one journal over
/// a time window and fetches entries by id; every call is reported as a tracking event. Operations are step
/// routines the caller starts on a component of its own. A component of the online object; main thread only.
/// </summary>
public sealed class JournalService : TrackedService<JournalService>
{
    /// <summary>The journal of a player's captain's log, the profile id in place of {0}.</summary>
    public const string CaptainLogFormat = "CaptainLog:{0}";

    /// <summary>The kind of a captain's log entry.</summary>
    public const string CaptainLogKind = "Text";

    private const string Service = "journal";

    /// <summary>
    /// A step routine: posts the entry to "/add", its stored form into the result. An entry that carries the id
    /// and time of a stored one rewrites that entry's payload. No result makes one without retries.
    /// </summary>
    public IEnumerator AddEntry(JournalEntry entry, OperationResult<JournalEntry>? result = null)
    {
        ArgumentNullException.ThrowIfNull(entry);
        result ??= new OperationResult<JournalEntry>();
        yield return DoRequest(HttpMethods.Post, Service, "/add", entry, result, finish: true);
        QueueEvent(MakeEvent("JournalAddEntry", new Dictionary<string, object?> { ["journalId"] = entry.JournalId }));
    }

    /// <summary>A step routine: the entries of one journal in the query's window, into the caller's result.</summary>
    public IEnumerator QueryJournal(JournalQuery query, OperationResult<JournalSegment> result)
    {
        ArgumentNullException.ThrowIfNull(query);
        ArgumentNullException.ThrowIfNull(result);
        yield return DoRequest(HttpMethods.Post, Service, "/query", query, result, finish: true);
        QueueEvent(MakeEvent("JournalQuery", new Dictionary<string, object?>
        {
            ["journalId"] = query.JournalId,
            ["count"] = result.Data?.Entries?.Count ?? 0,
        }));
    }

    /// <summary>A step routine: the entries named by id; unknown ids are absent from the pack.</summary>
    public IEnumerator QueryEntries(NamesList query, OperationResult<JournalPack> result)
    {
        ArgumentNullException.ThrowIfNull(query);
        ArgumentNullException.ThrowIfNull(result);
        yield return DoRequest(HttpMethods.Post, Service, "/entries", query, result, finish: true);
        QueueEvent(MakeEvent("JournalBatch", new Dictionary<string, object?>
        {
            ["count"] = result.Data?.Entries?.Count ?? 0,
        }));
    }

    /// <summary>
    /// A step routine: adds the entries one after the other, each waited for. The single outcomes are not
    /// collected, so the finished result only tells that every post has ended: it is never successful.
    /// </summary>
    public IEnumerator AddEntries(IEnumerable<JournalEntry> entries, OperationResult<DummyResult>? result = null)
    {
        ArgumentNullException.ThrowIfNull(entries);
        result ??= new OperationResult<DummyResult>();
        foreach (JournalEntry entry in entries) yield return AddEntry(entry);
        result.Finish();
    }

    /// <summary>
    /// A step routine: adds the text to the player's captain's log. Without a profile id it sends nothing and
    /// leaves the result unfinished.
    /// </summary>
    public IEnumerator PushCaptainLog(string log, OperationResult<JournalEntry>? result = null)
    {
        result ??= new OperationResult<JournalEntry>();
        string? profile = Core?.ProfileId ?? OnlineCore.Instance?.ProfileId;
        if (string.IsNullOrEmpty(profile)) yield break;
        var entry = new JournalEntry
        {
            JournalId = string.Format(System.Globalization.CultureInfo.InvariantCulture, CaptainLogFormat, profile),
            Kind = CaptainLogKind,
            Payload = Encoding.UTF8.GetBytes(MessagePack.SerializeJson(new TextEntry { Text = log })),
        };
        yield return AddEntry(entry, result);
    }

    /// <summary>Starts <see cref="PushCaptainLog"/> on this service without a result and returns at once.</summary>
    public void CaptainLog(string log) => StartCoroutine(PushCaptainLog(log));
}
