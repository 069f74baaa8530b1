/*
 * Brings a journal's entries with the bounds of their time window; Complete reads as false when
 * its key is absent.
 */
using MessagePack;

namespace Online;

/// <summary>The answer to a journal query.</summary>
[MessagePackObject(SuppressSourceGeneration = true)]
public sealed class JournalSegment
{
    [Key("entries")]
    public List<JournalEntry>? Entries;

    [Key("startTime")]
    public DateTime? StartTime;

    [Key("endTime")]
    public DateTime? EndTime;

    [Key("complete")]
    public bool Complete;
}
