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
}
