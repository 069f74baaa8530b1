using MessagePack;

namespace Zarn.Backend.Wire;

/// <summary>
/// A journal entry as clients send and read it; times are milliseconds since 1970 UTC. "author" is the stand-in's
/// own on every answer: the profile whose session wrote the entry, or the system identity; what a writer puts
/// there is ignored.
/// </summary>
[MessagePackObject]
public sealed class JournalEntryWire
{
    [Key("entryId")]
    public string? EntryId { get; set; }

    [Key("journalId")]
    public string? JournalId { get; set; }

    [Key("kind")]
    public string? Kind { get; set; }

    [Key("time")]
    public long? Time { get; set; }

    [Key("payload")]
    public byte[]? Payload { get; set; }

    [Key("author")]
    public string? Author { get; set; }
}
