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
}
