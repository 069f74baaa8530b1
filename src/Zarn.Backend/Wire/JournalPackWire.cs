using MessagePack;

namespace Zarn.Backend.Wire;

/// <summary>The entries of a fetch by id.</summary>
[MessagePackObject]
public sealed class JournalPackWire
{
    [Key("entries")]
    public List<JournalEntryWire>? Entries { get; set; }
}
