using MessagePack;

namespace Online;

/// <summary>Asks for the entries of one journal in a time window; an open bound is nil.</summary>
[MessagePackObject(SuppressSourceGeneration = true)]
public sealed class JournalQuery
{
    [Key("journalId")]
    public string? JournalId;

    [Key("kind")]
    public string? Kind;

    [Key("start")]
    public DateTime? StartTime;

    [Key("end")]
    public DateTime? EndTime;

    /// <summary>Oldest first.</summary>
    [Key("ascending")]
    public bool Ascending;

    /// <summary>
    /// A new query for the window of <paramref name="span"/> that follows this one in its direction: ascending,
    /// from this end on; descending, up to this start. A missing bound to go on from gives a window open at both
    /// ends. This query is not changed.
    /// </summary>
    public JournalQuery MakeQueryForNextTimespan(TimeSpan span)
    {
        var next = new JournalQuery { JournalId = JournalId, Kind = Kind, Ascending = Ascending };
        if (Ascending)
        {
            next.StartTime = EndTime;
            next.EndTime = EndTime + span;
        }
        else
        {
            next.EndTime = StartTime;
            next.StartTime = StartTime - span;
        }
        return next;
    }
}
