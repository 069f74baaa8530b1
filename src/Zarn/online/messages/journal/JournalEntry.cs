using MessagePack;

namespace Online;

/// <summary>One entry of a journal.</summary>
[MessagePackObject(SuppressSourceGeneration = true)]
public sealed class JournalEntry
{
    /// <summary>Given by the backend; nil on a new entry.</summary>
    [Key("entryId")]
    public string? EntryId;

    [Key("journalId")]
    public string? JournalId;

    [Key("kind")]
    public string? Kind;

    /// <summary>Nil on a new entry: the backend sets it.</summary>
    [Key("time")]
    public DateTime? Time;

    /// <summary>UTF-8 JSON text in this game.</summary>
    [Key("payload")]
    public byte[]? Payload;

    /// <summary>
    /// Who wrote the entry, as the backend vouches for it (the system identity for what it writes itself); nil on
    /// a new entry and from a backend that does not say, and whatever a writer puts here is ignored.
    /// </summary>
    [Key("author")]
    public string? Author;
}
