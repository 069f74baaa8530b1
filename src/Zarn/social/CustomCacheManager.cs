using System.Text;
using Zarn.Game;

namespace Zarn.Social;

/// <summary>Keeps the timeline messages already seen, per journal, so a timeline shows without a download.</summary>
public sealed class CustomCacheManager
{
    private readonly Dictionary<string, List<TimeLineEventCache>> _byJournal = new(StringComparer.Ordinal);
    private readonly Dictionary<string, TimeLineEventCache> _index = new(StringComparer.Ordinal);

    /// <summary>Whether messages are cached.</summary>
    public bool isCachingEnabled { get; set; } = true;

    /// <summary>Caches a new entry under its journal id, indexed by journal id + "_" + entry id; an entry already
    /// cached, or any entry while caching is off, is left alone.</summary>
    public void CacheMessage(JournalEntry entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        string key = entry.JournalId + "_" + entry.Id;
        if (!isCachingEnabled || _index.ContainsKey(key)) return;
        var cached = new TimeLineEventCache
        {
            ID = entry.Id, payloadAsString = Encoding.UTF8.GetString(entry.Payload), date = entry.Date,
        };
        if (!_byJournal.TryGetValue(entry.JournalId, out List<TimeLineEventCache>? journal))
            _byJournal[entry.JournalId] = journal = new List<TimeLineEventCache>();
        journal.Add(cached);
        _index[key] = cached;
    }

    /// <summary>The cached entries of a journal, oldest first; empty when none.</summary>
    public IReadOnlyList<TimeLineEventCache> GetMessages(string journalId) =>
        _byJournal.TryGetValue(journalId, out List<TimeLineEventCache>? journal) ? journal : [];

    /// <summary>The cached entry of journal id + "_" + entry id, or none.</summary>
    public TimeLineEventCache? Find(string journalId, string entryId) =>
        _index.GetValueOrDefault(journalId + "_" + entryId);
}
