using MessagePack;

namespace Zarn.Backend.Wire;

/// <summary>
/// The answer to a journal query: the page of entries, the window it was asked over, and whether the page holds
/// all of that window.
/// </summary>
[MessagePackObject]
public sealed class JournalSegmentWire
{
    [Key("entries")]
    public List<JournalEntryWire>? Entries { get; set; }

    [Key("startTime")]
    public long? StartTime { get; set; }

    [Key("endTime")]
    public long? EndTime { get; set; }

    [Key("complete")]
    public bool Complete { get; set; }
}
