using MessagePack;

namespace Zarn.Backend.Wire;

/// <summary>A query of one journal over (start, end]; a missing bound is open.</summary>
[MessagePackObject]
public sealed class JournalQueryWire
{
    [Key("journalId")]
    public string? JournalId { get; set; }

    [Key("kind")]
    public string? Kind { get; set; }

    [Key("start")]
    public long? Start { get; set; }

    [Key("end")]
    public long? End { get; set; }

    [Key("ascending")]
    public bool Ascending { get; set; }
}
